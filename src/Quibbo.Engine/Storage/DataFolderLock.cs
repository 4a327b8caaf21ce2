using Mono.Unix.Native;

namespace Quibbo.Engine.Storage;

/// <summary>
/// One game per data folder: two games on one folder would each write their own idea of the
/// progress over the other's. The lock is an exclusive lock on "quibbo.lock" in the folder, held
/// while the game runs; the system drops it when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "quibbo.lock";

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream, string? note)
    {
        _stream = stream;
        Note = note;
    }

    /// <summary>Why the folder could not be locked though no other game holds it (a read-only folder); null when it is locked.</summary>
    public string? Note { get; }

    /// <summary>
    /// Locks <paramref name="folder"/>, creating it when needed. Returns null when another process
    /// holds it. A folder that cannot hold a lock file at all (read-only, unusable) is not held by
    /// anyone: the game runs, and the returned lock says why it is not really locked.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite), null);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only folder may still hold the lock file: a read handle can be locked too.
            try
            {
                return new DataFolderLock(Open(path, FileMode.Open, FileAccess.Read), null);
            }
            catch (IOException e2) when (HeldElsewhere(e2))
            {
                return null;
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                return new DataFolderLock(null, $"the data folder {folder} cannot be locked ({e.Message})");
            }
        }
    }

    // FileShare.None takes an exclusive, non-waiting lock on the file itself (flock on Unix).
    private static FileStream Open(string path, FileMode mode, FileAccess access) => new(path, mode, access, FileShare.None, 1);

    private static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) == 32 : e.HResult == NativeConvert.FromErrno(Errno.EWOULDBLOCK);

    public void Dispose() => _stream?.Dispose();
}
