using System.Globalization;
using System.Text;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.Storage;

/// <summary>
/// The stored settings: int and float values by key, kept in one file ("settings.txt") of the data
/// folder. Changes are written at the end of the frame in which they were made, atomically.
/// A file whose content cannot be parsed is moved aside and the defaults are used; a file that
/// cannot be read for a moment is left alone and not written over.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.txt";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly string _folder;
    private readonly Log _log;
    private bool _dirty;
    private bool _writeBlocked;
    private bool _saveFailing;

    // Keys this run keeps to itself (a scripted run's preferences): read and set here only, never
    // taken from the file nor written to it, which keeps what it held.
    private readonly HashSet<string> _runOnly = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _runInts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _runFloats = new(StringComparer.Ordinal);

    public StoredSettings(string folder, Log log)
    {
        _folder = folder;
        _log = log;
        Load();
    }

    public string FilePath => Path.Combine(_folder, FileName);

    /// <summary>
    /// From now on this run keeps the key to itself: it reads as absent (so its default) until it is
    /// set, and what is set is never written to the file, which keeps the value it held.
    /// </summary>
    public void KeepForThisRun(string key)
    {
        CheckKey(key);
        _runOnly.Add(key);
        _runInts.Remove(key);
        _runFloats.Remove(key);
    }

    private (Dictionary<string, int> Ints, Dictionary<string, float> Floats) Store(string key) =>
        _runOnly.Contains(key) ? (_runInts, _runFloats) : (_ints, _floats);

    public bool HasKey(string key)
    {
        var (ints, floats) = Store(key);
        return ints.ContainsKey(key) || floats.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0) => Store(key).Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Store(key).Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        CheckKey(key);
        if (_runOnly.Contains(key))
        {
            _runFloats.Remove(key);
            _runInts[key] = value;
            return;
        }
        _floats.Remove(key);
        if (_ints.TryGetValue(key, out var old) && old == value) return;
        _ints[key] = value;
        _dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        CheckKey(key);
        if (_runOnly.Contains(key))
        {
            _runInts.Remove(key);
            _runFloats[key] = value;
            return;
        }
        _ints.Remove(key);
        if (_floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        _floats[key] = value;
        _dirty = true;
    }

    /// <summary>A key the file could not hold back (empty, with white space, or read as a comment) would damage the whole file.</summary>
    private static void CheckKey(string key)
    {
        if (string.IsNullOrEmpty(key) || key[0] == '#')
            throw new ArgumentException($"stored setting key \"{key}\" is empty or starts with '#'", nameof(key));
        for (int i = 0; i < key.Length; i++)
        {
            if (char.IsWhiteSpace(key[i]) || char.IsControl(key[i]))
                throw new ArgumentException($"stored setting key \"{key}\" contains white space", nameof(key));
        }
    }

    public void DeleteKey(string key)
    {
        if (_runOnly.Contains(key))
        {
            _runInts.Remove(key);
            _runFloats.Remove(key);
            return;
        }
        if (_ints.Remove(key) | _floats.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _runInts.Clear();
        _runFloats.Clear();
        _dirty = true;
    }

    public void Save()
    {
        if (_writeBlocked)
        {
            _dirty = false;
            return;
        }
        var sb = new StringBuilder("# Quibbo stored settings: type key value\n");
        foreach (var (k, v) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal))
            sb.Append("int ").Append(k).Append(' ').Append(v.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (k, v) in _floats.OrderBy(p => p.Key, StringComparer.Ordinal))
            sb.Append("float ").Append(k).Append(' ').Append(v.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        try
        {
            AtomicFile.WriteAllText(FilePath, sb.ToString());
            _dirty = false;
            _saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only or full disk fails every retry: say so once, and again only after a
            // save has gone through and a later one fails anew.
            if (!_saveFailing) _log.Write($"settings not saved: {e.Message}");
            _saveFailing = true;
        }
    }

    /// <summary>
    /// Shortest time between two writes made at the end of frames. A gesture that changes a value on
    /// every frame (a pinch zoom, a held wheel) would otherwise rewrite and flush the file sixty times
    /// a second; its last value is written once the interval has passed, and at shutdown in any case.
    /// </summary>
    public const double MinSecondsBetweenWrites = 0.5;

    private double _lastWrite = double.NegativeInfinity;

    /// <summary>Writes pending changes now (at shutdown).</summary>
    internal void FlushIfDirty()
    {
        if (_dirty) Save();
    }

    /// <summary>At the end of a frame: writes pending changes unless the last such write was less than <see cref="MinSecondsBetweenWrites"/> ago.</summary>
    internal void FlushIfDue(double now)
    {
        if (!_dirty || now - _lastWrite < MinSecondsBetweenWrites) return;
        Save();
        _lastWrite = now;
    }

    /// <summary>A settings file holds a few dozen short lines; anything near this size is not ours.</summary>
    public const long MaxBytes = 1 << 20;

    private void Load()
    {
        var path = FilePath;
        if (!File.Exists(path)) return;
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(BoundedFile.ReadAllBytes(path, MaxBytes));
        }
        catch (Exception e) when (e is DamagedFileException or DecoderFallbackException)
        {
            SetAside(path, e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may be fine and only out of reach for a moment: keep it, and do not write
            // this run's defaults over it.
            _writeBlocked = true;
            _log.Write($"stored settings could not be read ({e.Message}); defaults used for this run, the file is left as it is");
            return;
        }
        try
        {
            Parse(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            SetAside(path, e.Message);
        }
    }

    private void Parse(string text)
    {
        // A file saved by an editor may start with a byte-order mark.
        if (text.StartsWith('\uFEFF')) text = text[1..];
        var lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3) throw new FormatException($"line {lineNo}: expected \"type key value\"");
            switch (parts[0])
            {
                case "int":
                    _ints[parts[1]] = int.Parse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture);
                    break;
                case "float":
                    var f = float.Parse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture);
                    if (!float.IsFinite(f)) throw new FormatException($"line {lineNo}: not a finite number");
                    _floats[parts[1]] = f;
                    break;
                default:
                    throw new FormatException($"line {lineNo}: unknown type \"{parts[0]}\"");
            }
        }
    }

    /// <summary>Content that is not a settings file: kept aside for inspection, defaults used.</summary>
    private void SetAside(string path, string reason)
    {
        _ints.Clear();
        _floats.Clear();
        try
        {
            var aside = AtomicFile.MoveAside(path);
            _log.Write($"stored settings could not be read ({reason}); moved to {aside}, defaults used");
        }
        catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
        {
            // Never write over a file we could neither read nor keep.
            _writeBlocked = true;
            _log.Write($"stored settings could not be read ({reason}) nor moved aside ({e2.Message}); defaults used, the file is left as it is");
        }
    }
}
