using System.Text.Json;
using Quibbo.Engine.Storage;
using Quibbo.Game.Management.Save;
using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Platform;

/// <summary>
/// The desktop's cloud client. There is no service to reach: the "cloud" is a folder inside the
/// data folder, one file per saved game, and the player signed in is the local user. Nothing goes
/// over the network. Files are written atomically; one that cannot be read is moved aside (kept for
/// inspection) and the saved game starts afresh.
/// </summary>
public sealed class DesktopCloudGamesClient(string dataFolder, Action<string> log) : ICloudGamesClient
{
    public const string FolderName = "cloud";
    public const string Extension = ".sav";
    public const string ErrorNotConfigured = "CLIENT_NOT_CONFIGURED";
    public const string ErrorFolderUnavailable = "CLOUD_FOLDER_UNAVAILABLE";

    /// <summary>A saved game holds a slot file's bytes, capped like the slot files themselves.</summary>
    public const long MaxDataBytes = SlotFile.MaxBytes;

    /// <summary>The stored file: the bytes in base 64 and a few short fields.</summary>
    public const long MaxFileBytes = MaxDataBytes * 2;

    private CloudClientConfig? _config;

    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    public bool IsActive => _config != null;

    public bool IsAuthenticated { get; private set; }

    public void Configure(CloudClientConfig config) => _config = config;

    public Task<SignInResult> Authenticate()
    {
        if (_config == null) return Task.FromResult(new SignInResult(false, ErrorNotConfigured));
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsAuthenticated = false;
            log($"cloud: the folder {Folder} cannot be used ({e.Message})");
            return Task.FromResult(new SignInResult(false, ErrorFolderUnavailable));
        }
        IsAuthenticated = true;
        return Task.FromResult(new SignInResult(true, ""));
    }

    public Task<SavedGameResult> Open(string name)
    {
        if (Refused() is { } status) return Task.FromResult(new SavedGameResult(status, null));
        if (PathOf(name) is not { } path) return Task.FromResult(new SavedGameResult(CloudRequestStatus.BadInputError, null));
        try
        {
            var stored = ReadFile(path, name);
            return Task.FromResult(new SavedGameResult(CloudRequestStatus.Success, stored?.Metadata ?? Fresh(name)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"cloud: cannot open \"{name}\" ({e.Message})");
            return Task.FromResult(new SavedGameResult(CloudRequestStatus.InternalError, null));
        }
    }

    public Task<SavedGameData> Read(SavedGameMetadata metadata)
    {
        if (Refused() is { } status) return Task.FromResult(new SavedGameData(status, []));
        if (PathOf(metadata.Name) is not { } path) return Task.FromResult(new SavedGameData(CloudRequestStatus.BadInputError, []));
        try
        {
            var stored = ReadFile(path, metadata.Name);
            return Task.FromResult(new SavedGameData(CloudRequestStatus.Success, stored?.Data ?? []));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"cloud: cannot read \"{metadata.Name}\" ({e.Message})");
            return Task.FromResult(new SavedGameData(CloudRequestStatus.InternalError, []));
        }
    }

    /// <summary>
    /// A commit made against an older version than the one stored (another device committed since
    /// the open) is a conflict: the version with the longer total play time is kept.
    /// </summary>
    public Task<SavedGameResult> Commit(SavedGameMetadata metadata, TimeSpan playedTime, string description, byte[] data)
    {
        if (Refused() is { } status) return Task.FromResult(new SavedGameResult(status, null));
        if (PathOf(metadata.Name) is not { } path) return Task.FromResult(new SavedGameResult(CloudRequestStatus.BadInputError, null));
        if (data.Length > MaxDataBytes)
        {
            log($"cloud: \"{metadata.Name}\" not written: {data.Length} bytes is more than a saved game holds");
            return Task.FromResult(new SavedGameResult(CloudRequestStatus.BadInputError, null));
        }
        try
        {
            var stored = ReadFile(path, metadata.Name);
            long version = stored?.Metadata.Version ?? 0;
            if (stored != null && version != metadata.Version && stored.Metadata.TotalPlayedTime > playedTime)
            {
                log($"cloud: \"{metadata.Name}\" changed since it was opened; the stored version has played longer and stays");
                return Task.FromResult(new SavedGameResult(CloudRequestStatus.Success, stored.Metadata));
            }
            // Versions are only compared for equality: after the last one the count starts again.
            long next = version == long.MaxValue ? 1 : version + 1;
            var written = new SavedGameMetadata(metadata.Name, playedTime, description, next);
            AtomicFile.WriteAllBytes(path, Serialize(written, data));
            return Task.FromResult(new SavedGameResult(CloudRequestStatus.Success, written));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"cloud: cannot write \"{metadata.Name}\" ({e.Message})");
            return Task.FromResult(new SavedGameResult(CloudRequestStatus.InternalError, null));
        }
    }

    private CloudRequestStatus? Refused() =>
        !IsAuthenticated || _config is not { SavedGamesEnabled: true } ? CloudRequestStatus.AuthenticationError : null;

    /// <summary>The file of a saved game; null for a name that is not a plain file name.</summary>
    private string? PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        try
        {
            DataFiles.Resolve(Folder, name);
            return DataFiles.Resolve(Folder, name + Extension);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static SavedGameMetadata Fresh(string name) => new(name, TimeSpan.Zero, "", 0);

    private sealed record Stored(SavedGameMetadata Metadata, byte[] Data);

    private Stored? ReadFile(string path, string name)
    {
        if (!File.Exists(path)) return null;
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (DamagedFileException e)
        {
            return SetAside(path, name, e.Message);
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            var metadata = new SavedGameMetadata(name,
                TimeSpan.FromSeconds(root.GetProperty("playedTimeSeconds").GetDouble()),
                root.GetProperty("description").GetString() ?? "",
                root.GetProperty("version").GetInt64());
            var data = root.GetProperty("data").GetBytesFromBase64();
            if (metadata.Version < 1 || metadata.TotalPlayedTime < TimeSpan.Zero) throw new FormatException("bad version or play time");
            return new Stored(metadata, data);
        }
        catch (Exception e)
        {
            // The bytes are in memory: whatever parsing them throws says they are damaged.
            return SetAside(path, name, e.Message);
        }
    }

    private Stored? SetAside(string path, string name, string reason)
    {
        var aside = AtomicFile.MoveAside(path);
        log($"cloud: the saved game \"{name}\" could not be read ({reason}); kept as {aside}, starting afresh");
        return null;
    }

    private static byte[] Serialize(SavedGameMetadata metadata, byte[] data)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", metadata.Version);
            w.WriteNumber("playedTimeSeconds", metadata.TotalPlayedTime.TotalSeconds);
            w.WriteString("description", metadata.Description);
            w.WriteBase64String("data", data);
            w.WriteEndObject();
        }
        return ms.ToArray();
    }
}
