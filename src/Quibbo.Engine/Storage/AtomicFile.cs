using System.Security.Cryptography;

namespace Quibbo.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: the bytes go to a temporary file
/// beside the target, are flushed to disk, and the temporary file is renamed over the target.
/// Each write takes a temporary name of its own and creates it new: two writers never share one,
/// and nothing already at that name (a link planted there) is opened or written through.
/// </summary>
public static class AtomicFile
{
    /// <summary>Names tried before giving up when something already sits at the chosen temporary name.</summary>
    private const int NameAttempts = 4;

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data) => WriteAllBytes(path, data, TemporaryName);

    internal static void WriteAllBytes(string path, ReadOnlySpan<byte> data, Func<string, string> temporaryName)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        for (int attempt = 1; ; attempt++)
        {
            var tmp = temporaryName(path);
            FileStream fs;
            try
            {
                // CreateNew fails on any existing entry, a link included, and never follows it.
                fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < NameAttempts && Occupied(tmp))
            {
                continue;
            }
            try
            {
                using (fs)
                {
                    fs.Write(data);
                    fs.Flush(flushToDisk: true);
                }
                File.Move(tmp, path, overwrite: true);
                return;
            }
            catch
            {
                // The target is untouched; do not leave our half of the write lying beside it.
                TryDelete(tmp);
                throw;
            }
        }
    }

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>"&lt;file&gt;.&lt;16 hex digits&gt;.tmp" beside the target.</summary>
    public static string TemporaryName(string path) => $"{path}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(8))}.tmp";

    /// <summary>Whether <paramref name="name"/> is one of the temporary names <see cref="TemporaryName"/> gives.</summary>
    public static bool IsTemporaryName(string name)
    {
        if (!name.EndsWith(".tmp", StringComparison.Ordinal) || name.Length < 22) return false;
        var hex = name.AsSpan(name.Length - 20, 16);
        return name[^21] == '.' && !hex.ContainsAnyExcept("0123456789ABCDEF");
    }

    /// <summary>
    /// Removes temporary files that writes cut short by a kill left in <paramref name="folder"/>.
    /// Only for the one game that holds the folder's lock: nobody else is writing there.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        int removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                if (IsTemporaryName(Path.GetFileName(file)) && TryDelete(file)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return removed;
    }

    private static bool Occupied(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return false;
    }

    /// <summary>Moves a file that could not be read out of the way, keeping it for inspection.</summary>
    public static string MoveAside(string path)
    {
        var target = path + ".damaged";
        for (int i = 1; File.Exists(target) || new FileInfo(target).LinkTarget != null; i++) target = $"{path}.damaged.{i}";
        File.Move(path, target);
        return target;
    }
}
