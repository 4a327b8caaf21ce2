namespace Quibbo.Desktop.Platform;

/// <summary>
/// The game's trace lines, kept in quibbo.log in the data folder so the console is left for
/// warnings and errors. A log that has grown past <see cref="MaxBytes"/> is moved to quibbo.log.1
/// (the one before that is dropped) when a run starts, so the two files never hold more than
/// twice that. A folder that cannot be written keeps no log; the game plays on.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "quibbo.log";
    public const long MaxBytes = 1 << 20;

    private readonly StreamWriter? _writer;
    private readonly Lock _lock = new();

    private LogFile(StreamWriter? writer, string? problem)
    {
        _writer = writer;
        Problem = problem;
    }

    /// <summary>Why no log is kept (null when it is).</summary>
    public string? Problem { get; }

    public static LogFile Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxBytes) File.Move(path, path + ".1", overwrite: true);
            var writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            return new LogFile(writer, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LogFile(null, $"no log file {path}: {e.Message}");
        }
    }

    public void Write(string line)
    {
        if (_writer == null) return;
        lock (_lock)
        {
            try
            {
                _writer.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk loses log lines, never the game.
            }
        }
    }

    public void Dispose()
    {
        lock (_lock) _writer?.Dispose();
    }
}
