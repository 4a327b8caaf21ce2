/*
 * Puts damaged bytes where the desktop cloud client keeps one saved game, then checks that the
 * client can still work from there. The constructor commits one good game and keeps its file as
 * the seed. Each run overwrites that file, opens it, commits a new payload and reads it back
 * through a second open, with one client and path shared by all runs.
 */
using Quibbo.Desktop.Platform;
using Quibbo.Game.Platform;

namespace Quibbo.Stress;

/// <summary>A cloud copy of a saved game: opened, then committed over and read back.</summary>
public sealed class CloudTarget : FuzzTarget
{
    private const string Name_ = "Partida";
    private readonly DesktopCloudGamesClient _client;
    private readonly string _path;

    public CloudTarget()
    {
        _client = new DesktopCloudGamesClient(Folder, _ => { });
        _client.Configure(new CloudClientConfig(SavedGamesEnabled: true, DebugLogging: false));
        _client.Authenticate().GetAwaiter().GetResult();
        _path = Path.Combine(_client.Folder, Name_ + DesktopCloudGamesClient.Extension);
        var opened = _client.Open(Name_).GetAwaiter().GetResult().Metadata!;
        _client.Commit(opened, TimeSpan.FromMinutes(42), "Saved at noon", [1, 2, 3, 4, 5, 6, 7, 8, 9]).GetAwaiter().GetResult();
        Seed = File.ReadAllBytes(_path);
    }

    public override string Name => "cloud";

    public override byte[] Seed { get; }

    public override FuzzOutcome Run(byte[] file, int caseNumber)
    {
        File.WriteAllBytes(_path, file);
        var opened = _client.Open(Name_).GetAwaiter().GetResult();
        if (opened.Status != CloudRequestStatus.Success) throw new FuzzFailure($"the saved game cannot be opened ({opened.Status})");
        // Must come before the commit: KeptAside deletes the copy made by the first open, so a
        // ".damaged" file found at the end comes from the later calls.
        var outcome = KeptAside(_path, file);
        // Differs per case, so a payload left by an earlier case cannot pass for this commit.
        byte[] data = BitConverter.GetBytes(caseNumber);
        var committed = _client.Commit(opened.Metadata!, opened.Metadata!.TotalPlayedTime + TimeSpan.FromSeconds(1), "fuzz", data).GetAwaiter().GetResult();
        if (committed.Status != CloudRequestStatus.Success) throw new FuzzFailure($"the saved game cannot be committed ({committed.Status})");
        var again = _client.Open(Name_).GetAwaiter().GetResult();
        var back = _client.Read(again.Metadata!).GetAwaiter().GetResult();
        if (!back.Data.AsSpan().SequenceEqual(data)) throw new FuzzFailure("the commit did not survive the next open");
        if (File.Exists(_path + ".damaged")) throw new FuzzFailure("our own commit was read back as damaged");
        return outcome;
    }
}
