using System.Reflection;
using System.Text;
using Quibbo.Engine.Storage;

namespace Quibbo.Game.Core;

/// <summary>
/// The level files built into the game: <c>levels/&lt;world folder&gt;/NNN.txt</c>, each with its
/// <c>NNN.solution</c> beside it. Parsed once and shared, like the rest of the level data.
/// </summary>
public static class LevelContent
{
    private static readonly Assembly Owner = typeof(LevelContent).Assembly;
    private static readonly Dictionary<string, DatosNivel> Cache = [];
    private static readonly Lock CacheLock = new();

    /// <summary>Folder of each world's level files, by world number (1..4).</summary>
    public static string Folder(int world) => world switch
    {
        LevelRules.BasicWorld => "basic",
        LevelRules.DivOroda => "divoroda",
        LevelRules.SkarrowLands => "skarrowlands",
        LevelRules.VirorUrizi => "virorurizi",
        _ => throw new ArgumentOutOfRangeException(nameof(world), world, "worlds are 1 to 4"),
    };

    /// <summary>The resource name of a level file, for example <c>levels/basic/001.txt</c>.</summary>
    public static string ResourceName(int world, int level, string extension = ".txt") =>
        $"levels/{Folder(world)}/{level:000}{extension}";

    /// <summary>The numbers of the levels of a world that are built into the game, in order.</summary>
    public static IReadOnlyList<int> Available(int world)
    {
        string prefix = $"levels/{Folder(world)}/";
        var numbers = new List<int>();
        foreach (var raw in Owner.GetManifestResourceNames())
        {
            string name = Normalise(raw);
            if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(".txt", StringComparison.Ordinal)) continue;
            string stem = name[prefix.Length..^4];
            if (stem.Length == 3 && int.TryParse(stem, out int n)) numbers.Add(n);
        }
        numbers.Sort();
        return numbers;
    }

    /// <summary>The level, or null when it is not built into the game. A malformed file throws <see cref="LevelFormatException"/>.</summary>
    public static DatosNivel? Load(int world, int level)
    {
        string name = ResourceName(world, level);
        lock (CacheLock)
        {
            if (Cache.TryGetValue(name, out var cached)) return cached;
        }
        string? text = ReadResource(name);
        if (text == null) return null;
        var parsed = LevelText.Parse(text, name);
        lock (CacheLock)
        {
            Cache[name] = parsed;
        }
        return parsed;
    }

    /// <summary>Every level of a world that is built into the game, in level order.</summary>
    public static IReadOnlyList<(int Number, DatosNivel Level)> LoadWorld(int world) =>
        [.. Available(world).Select(n => (n, Load(world, n)!))];

    /// <summary>The level file's text as built into the game, or null.</summary>
    public static string? Text(int world, int level) => ReadResource(ResourceName(world, level));

    /// <summary>The stored solution (play letters, comments and line breaks removed), or null.</summary>
    public static string? Solution(int world, int level)
    {
        string? text = ReadResource(ResourceName(world, level, ".solution"));
        return text == null ? null : SolutionText.Moves(text);
    }

    /// <summary>Reads a level file from disk; unreadable or malformed files throw with the path in the message.</summary>
    public static DatosNivel LoadFile(string path)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(BoundedFile.ReadAllBytes(path, MaxFileBytes));
        }
        catch (DamagedFileException e)
        {
            throw new LevelFormatException(path, 0, $"not a level file: {e.Message}");
        }
        catch (DecoderFallbackException)
        {
            throw new LevelFormatException(path, 0, "not a level file: the text is not UTF-8");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFormatException(path, 0, $"cannot read the file: {e.Message}");
        }
        if (text.StartsWith('\uFEFF')) text = text[1..];
        return LevelText.Parse(text, path);
    }

    /// <summary>
    /// The largest level the format allows (64 × 64 × 64 cells of two digits) is under a megabyte
    /// of text; no real level comes near this.
    /// </summary>
    public const long MaxFileBytes = 4 << 20;

    private static string? ReadResource(string name)
    {
        foreach (var raw in Owner.GetManifestResourceNames())
        {
            if (Normalise(raw) != name) continue;
            using var stream = Owner.GetManifestResourceStream(raw)!;
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        return null;
    }

    // The logical name comes from the folder path, which uses the build machine's separator.
    private static string Normalise(string name) => name.Replace('\\', '/');
}
