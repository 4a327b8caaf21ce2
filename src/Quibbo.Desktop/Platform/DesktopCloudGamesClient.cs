using System.Text.Json;
using Quibbo.Engine.Storage;
using Quibbo.Game.Management.Save;
using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Platform;

/// <summary>
/// The desktop's cloud client. There is no service to reach: the "cloud" is a sync folder, one
/// file per saved game, and the player signed in is the local user. The folder is "cloud" inside the
/// data folder until the player chooses another in the preferences (kept in sync-folder.txt); a
/// folder that a file-sync tool shares carries the copies to other computers. Nothing goes over the
/// network. Files are written atomically; one that cannot be read is moved aside (kept for
/// inspection) and the saved game starts afresh.
/// </summary>
public sealed class DesktopCloudGamesClient : ICloudGamesClient, ISyncFolder
{
    public const string ChoiceFile = "sync-folder.txt";

    /// <summary>A stored choice is one path; anything far longer is not one of ours.</summary>
    public const long MaxChoiceBytes = 16 * 1024;

    private readonly string _dataFolder;
    private readonly Action<string> _log;

    public DesktopCloudGamesClient(string dataFolder, Action<string> log)
    {
        _dataFolder = dataFolder;
        _log = log;
        DefaultFolder = Path.Combine(dataFolder, FolderName);
        Folder = StoredChoice() ?? DefaultFolder;
    }

    public const string FolderName = "cloud";
    public const string Extension = ".sav";
    public const string ErrorNotConfigured = "CLIENT_NOT_CONFIGURED";
    public const string ErrorFolderUnavailable = "CLOUD_FOLDER_UNAVAILABLE";

    /// <summary>A saved game holds a slot file's bytes, capped like the slot files themselves.</summary>
    public const long MaxDataBytes = SlotFile.MaxBytes;

    /// <summary>The stored file: the bytes in base 64 and a few short fields.</summary>
    public const long MaxFileBytes = MaxDataBytes * 2;

    private CloudClientConfig? _config;

    public string Folder { get; private set; }

    public string DefaultFolder { get; }

    public string? Choose(string folder)
    {
        string full;
        try
        {
            if (string.IsNullOrWhiteSpace(folder) || !Path.IsPathFullyQualified(folder)) return $"\"{folder}\" is not a full folder path";
            full = Path.GetFullPath(folder);
            Directory.CreateDirectory(full);
            // A folder the game cannot write to is refused now, not at the next save.
            var probe = Path.Combine(full, ".quibbo-write-test");
            AtomicFile.WriteAllBytes(probe, [1]);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log($"cloud: the folder {folder} cannot be used ({e.Message})");
            return e.Message;
        }
        try
        {
            string choice = Path.Combine(_dataFolder, ChoiceFile);
            if (full == DefaultFolder)
            {
                if (File.Exists(choice)) File.Delete(choice);
            }
            else AtomicFile.WriteAllText(choice, full + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"cloud: the choice of {full} could not be kept for the next runs ({e.Message})");
        }
        Folder = full;
        _log($"cloud: copies go to {full}");
        return null;
    }

    /// <summary>The folder a previous run chose, or null (none, or a file that is not one path).</summary>
    private string? StoredChoice()
    {
        string choice = Path.Combine(_dataFolder, ChoiceFile);
        try
        {
            if (!File.Exists(choice)) return null;
            var text = System.Text.Encoding.UTF8.GetString(BoundedFile.ReadAllBytes(choice, MaxChoiceBytes)).Trim();
            if (text.Length > 0 && !text.Contains('\n') && Path.IsPathFullyQualified(text)) return text;
            _log($"cloud: {choice} does not hold one full folder path; the copies go to {DefaultFolder}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DamagedFileException)
        {
            _log($"cloud: {choice} could not be read ({e.Message}); the copies go to {DefaultFolder}");
        }
        return null;
    }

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
            _log($"cloud: the folder {Folder} cannot be used ({e.Message})");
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
            _log($"cloud: cannot open \"{name}\" ({e.Message})");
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
            _log($"cloud: cannot read \"{metadata.Name}\" ({e.Message})");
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
            _log($"cloud: \"{metadata.Name}\" not written: {data.Length} bytes is more than a saved game holds");
            return Task.FromResult(new SavedGameResult(CloudRequestStatus.BadInputError, null));
        }
        try
        {
            var stored = ReadFile(path, metadata.Name);
            long version = stored?.Metadata.Version ?? 0;
            if (stored != null && version != metadata.Version && stored.Metadata.TotalPlayedTime > playedTime)
            {
                _log($"cloud: \"{metadata.Name}\" changed since it was opened; the stored version has played longer and stays");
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
            _log($"cloud: cannot write \"{metadata.Name}\" ({e.Message})");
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
        _log($"cloud: the saved game \"{name}\" could not be read ({reason}); kept as {aside}, starting afresh");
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
