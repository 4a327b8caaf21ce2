/*
 * Runs the desktop cloud-save client against a temporary folder: signing in, opening, committing
 * and reading saved games, and choosing the folder that holds them. A saved game is a JSON file
 * with version, played time, description and base64 data, named after the game plus Extension.
 * Calls go in order: Configure, Authenticate, then Open, whose metadata is handed to Commit and
 * Read; Conectado does the first two. Several tests plant a file before the client reads it, then
 * check the answer and what became of the file.
 */
using Quibbo.Desktop.Platform;
using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Tests.Platform;

public sealed class DesktopCloudGamesClientTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's folder or log, and
    /// Dispose removes the folder afterwards.
    /// </summary>
    private readonly string _carpeta = Directory.CreateTempSubdirectory("quibbo-nube-").FullName;
    private readonly List<string> _log = new();

    public void Dispose() => Directory.Delete(_carpeta, recursive: true);

    /// <summary>
    /// Configure has to come first, since Authenticate without it answers ErrorNotConfigured. Tests
    /// write straight into c.Folder after this call, so they rely on the folder existing by then.
    /// </summary>
    private async Task<DesktopCloudGamesClient> Conectado()
    {
        var c = new DesktopCloudGamesClient(_carpeta, _log.Add);
        c.Configure(new CloudClientConfig(SavedGamesEnabled: true, DebugLogging: false));
        Assert.True((await c.Authenticate()).Success);
        return c;
    }

    private static TimeSpan S(double s) => TimeSpan.FromSeconds(s);

    [Fact]
    public async Task Nothing_is_served_before_set_up_and_sign_in()
    {
        var c = new DesktopCloudGamesClient(_carpeta, _log.Add);
        Assert.Equal(new SignInResult(false, DesktopCloudGamesClient.ErrorNotConfigured), await c.Authenticate());
        Assert.Equal(CloudRequestStatus.AuthenticationError, (await c.Open("Quibbo")).Status);
        // Refused calls must leave no trace on disk, not even an empty folder.
        Assert.False(Directory.Exists(c.Folder));
    }

    /// <summary>
    /// Two devices open the same saved game, both commit: the second commit was made against an older
    /// version, and the version that has played longer is the one kept.
    /// </summary>
    [Theory]
    [InlineData(30, 50, "second")]
    [InlineData(50, 30, "first")]
    [InlineData(40, 40, "second")]
    public async Task A_conflicting_commit_keeps_the_longest_play_time(double primero, double segundo, string gana)
    {
        var c = await Conectado();
        // Both opens come before either commit, so a and b hold the same version and committing a
        // makes b out of date.
        var a = (await c.Open("Quibbo")).Metadata!;
        var b = (await c.Open("Quibbo")).Metadata!;
        Assert.Equal(CloudRequestStatus.Success, (await c.Commit(a, S(primero), "first", [1])).Status);
        // With 30 and 50 seconds the second commit wins, with 50 and 30 the first stays, and a tie
        // at 40 goes to the later commit.
        var resultado = await c.Commit(b, S(segundo), "second", [2]);

        // The losing commit reports Success as well, so only opening the game again tells which
        // version was kept.
        Assert.Equal(CloudRequestStatus.Success, resultado.Status);
        var abierto = (await c.Open("Quibbo")).Metadata!;
        Assert.Equal(gana, abierto.Description);
        Assert.Equal(gana == "first" ? new byte[] { 1 } : new byte[] { 2 }, (await c.Read(abierto)).Data);

        // Without a conflict a commit always lands, even with less play time.
        Assert.Equal("third", (await c.Commit(abierto, S(1), "third", [3])).Metadata!.Description);
        Assert.Equal(new byte[] { 3 }, (await c.Read((await c.Open("Quibbo")).Metadata!)).Data);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("../Quibbo")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    public async Task Names_that_are_not_plain_file_names_are_bad_input_and_touch_nothing(string nombre)
    {
        var c = await Conectado();
        Assert.Equal(CloudRequestStatus.BadInputError, (await c.Open(nombre)).Status);
        // Built by hand because Open gives no usable metadata for such a name; Commit has to check
        // the name by itself.
        var meta = new SavedGameMetadata(nombre, TimeSpan.Zero, "", 0);
        Assert.Equal(CloudRequestStatus.BadInputError, (await c.Commit(meta, S(1), "x", [1])).Status);
        // The search starts above the client's own folder, so a file that got out through
        // "../Quibbo" would be found too.
        Assert.Empty(Directory.GetFiles(_carpeta, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Each case breaks at a different point: no JSON, no data field, data that is not base64, a
    /// version that is not a number, and version 0, which belongs to a game with nothing stored
    /// yet.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"version\": 1, \"playedTimeSeconds\": 3, \"description\": \"x\"}")]
    [InlineData("{\"version\": 1, \"playedTimeSeconds\": 3, \"description\": \"x\", \"data\": \"@@@\"}")]
    [InlineData("{\"version\": \"one\", \"playedTimeSeconds\": 3, \"description\": \"x\", \"data\": \"AQ==\"}")]
    [InlineData("{\"version\": 0, \"playedTimeSeconds\": 3, \"description\": \"x\", \"data\": \"AQ==\"}")]
    public async Task A_damaged_saved_game_is_moved_aside_and_the_game_starts_afresh(string contenido)
    {
        var c = await Conectado();
        string archivo = Path.Combine(c.Folder, "Quibbo" + DesktopCloudGamesClient.Extension);
        File.WriteAllText(archivo, contenido);

        var abierto = await c.Open("Quibbo");

        Assert.Equal(CloudRequestStatus.Success, abierto.Status);
        Assert.Equal(TimeSpan.Zero, abierto.Metadata!.TotalPlayedTime);
        Assert.Empty((await c.Read(abierto.Metadata)).Data);
        // The unreadable text is kept unchanged under a new name, so nothing the player had is
        // lost.
        Assert.Equal(contenido, File.ReadAllText(archivo + ".damaged"));
        Assert.Contains(_log, l => l.Contains("could not be read", StringComparison.Ordinal));

        // The fresh game must be fully usable: the commit writes a new file under the old name and
        // leaves the damaged copy alone.
        Assert.Equal(CloudRequestStatus.Success, (await c.Commit(abierto.Metadata, S(5), "new", [4])).Status);
        Assert.Equal(new byte[] { 4 }, (await c.Read((await c.Open("Quibbo")).Metadata!)).Data);
        Assert.Equal(contenido, File.ReadAllText(archivo + ".damaged"));
    }

    [Fact]
    public async Task A_stored_version_at_the_very_last_number_commits_and_the_next_open_keeps_the_save()
    {
        var c = await Conectado();
        string archivo = Path.Combine(c.Folder, "Quibbo" + DesktopCloudGamesClient.Extension);
        // The next version would not fit in a long; plain addition would wrap round to a negative
        // number. That is why the test opens the game again after the commit and checks that the
        // save is read and not moved aside as damaged.
        File.WriteAllText(archivo, $"{{\"version\": {long.MaxValue}, \"playedTimeSeconds\": 3, \"description\": \"x\", \"data\": \"AQ==\"}}");

        var abierto = (await c.Open("Quibbo")).Metadata!;
        Assert.Equal(long.MaxValue, abierto.Version);
        Assert.Equal(CloudRequestStatus.Success, (await c.Commit(abierto, S(9), "after", [7, 7])).Status);

        var otra = (await c.Open("Quibbo")).Metadata!;
        Assert.Equal("after", otra.Description);
        Assert.Equal(new byte[] { 7, 7 }, (await c.Read(otra)).Data);
        Assert.False(File.Exists(archivo + ".damaged"));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    [InlineData("huge")]
    public async Task A_pipe_a_device_or_a_huge_file_as_a_saved_game_is_moved_aside_at_once(string tipo)
    {
        var c = await Conectado();
        string archivo = Path.Combine(c.Folder, "Quibbo" + DesktopCloudGamesClient.Extension);
        switch (tipo)
        {
            case "fifo":
                // Opening a pipe to read waits for a writer that never comes. The call returns 0
                // when the pipe was made.
                Assert.Equal(0, Mono.Unix.Native.Syscall.mkfifo(archivo, Mono.Unix.Native.FilePermissions.DEFFILEMODE));
                break;
            case "zero":
                // Reading this device never reaches an end, and the link makes it look like an
                // ordinary saved game.
                File.CreateSymbolicLink(archivo, "/dev/zero");
                break;
            default:
                // One byte over the limit; setting the length is enough, no data has to be
                // written.
                using (var f = File.Create(archivo)) f.SetLength(DesktopCloudGamesClient.MaxFileBytes + 1);
                break;
        }

        // Run on another thread because a blocking read could hold the caller before Open even
        // returns its task. The time limit turns a hang into a failure.
        var abierto = await Task.Run(() => c.Open("Quibbo")).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(CloudRequestStatus.Success, abierto.Status);
        Assert.Equal(0, abierto.Metadata!.Version);
        // What was moved aside may be a link, so being a link counts as well as existing.
        Assert.True(File.Exists(archivo + ".damaged") || new FileInfo(archivo + ".damaged").LinkTarget != null);
        // One byte too many is refused, and the refusal does not spoil the metadata: the small
        // commit after it succeeds.
        Assert.Equal(CloudRequestStatus.BadInputError, (await c.Commit(abierto.Metadata, S(1), "big", new byte[DesktopCloudGamesClient.MaxDataBytes + 1])).Status);
        Assert.Equal(CloudRequestStatus.Success, (await c.Commit(abierto.Metadata, S(1), "small", [1])).Status);
    }

    [Theory]
    [InlineData("relative/folder\n")]
    [InlineData("/one\n/two\n")]
    [InlineData("")]
    public void A_stored_sync_folder_that_is_not_one_full_path_leaves_the_default_in_use_and_the_file_as_it_was(string stored)
    {
        // The choice is a text file beside the default sync folder, and the constructor reads it,
        // so it must be written before the client is made.
        var file = Path.Combine(_carpeta, DesktopCloudGamesClient.ChoiceFile);
        File.WriteAllText(file, stored);
        var c = new DesktopCloudGamesClient(_carpeta, _log.Add);
        Assert.Equal(Path.Combine(_carpeta, DesktopCloudGamesClient.FolderName), c.Folder);
        Assert.Equal(stored, File.ReadAllText(file));
    }

    [Fact]
    public void A_chosen_folder_is_kept_for_the_next_runs_and_the_default_again_removes_the_choice()
    {
        // The parent folder does not exist either, so Choose has to create both levels.
        var chosen = Path.Combine(_carpeta, "elsewhere", "Quibbo");
        var c = new DesktopCloudGamesClient(_carpeta, _log.Add);
        // Null means the choice was accepted; a refusal returns something else, as "relative" does
        // below, and keeps the earlier folder.
        Assert.Null(c.Choose(chosen));
        Assert.True(Directory.Exists(chosen));
        // A second client on the same base folder plays the next run: it can know the choice only
        // from disk.
        Assert.Equal(chosen, new DesktopCloudGamesClient(_carpeta, _log.Add).Folder);
        Assert.NotNull(c.Choose("relative"));
        Assert.Equal(chosen, c.Folder);
        // Choosing the default deletes the stored choice instead of writing the default path into
        // it.
        Assert.Null(c.Choose(c.DefaultFolder));
        Assert.False(File.Exists(Path.Combine(_carpeta, DesktopCloudGamesClient.ChoiceFile)));
        Assert.Equal(c.DefaultFolder, new DesktopCloudGamesClient(_carpeta, _log.Add).Folder);
    }
}
