using Quibbo.Game.Core;

namespace Quibbo.Levels;

/// <summary>A level file on disk and, when its path says so (<c>levels/basic/007.txt</c>), its world and number.</summary>
public sealed record LevelFile(string Path, int? World, int? Number)
{
    private static readonly string[] Folders = ["basic", "divoroda", "skarrowlands", "virorurizi"];

    public static LevelFile FromPath(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        string folder = System.IO.Path.GetFileName(System.IO.Path.GetDirectoryName(full) ?? "");
        string stem = System.IO.Path.GetFileNameWithoutExtension(full);
        int world = Array.IndexOf(Folders, folder) + 1;
        if (world > 0 && stem.Length == 3 && int.TryParse(stem, out int n)) return new LevelFile(full, world, n);
        return new LevelFile(full, null, null);
    }

    /// <summary>The level file beside a solution file (<c>007.solution</c> → <c>007.txt</c>), or the path itself.</summary>
    public static string LevelPathFor(string path) =>
        path.EndsWith(".solution", StringComparison.Ordinal) ? System.IO.Path.ChangeExtension(path, ".txt") : path;

    public string SolutionPath => System.IO.Path.ChangeExtension(Path, ".solution");

    public string Label => World is int w && Number is int n ? $"{LevelContent.Folder(w)}/{n:000}" : System.IO.Path.GetFileName(Path);

    public DatosNivel Load() => LevelContent.LoadFile(Path);

    /// <summary>The rules of the catalogue: those of its place when the path names one, the general ones otherwise.</summary>
    public IReadOnlyList<string> Check(DatosNivel level) =>
        World is int w && Number is int n ? LevelRules.Check(level, w, n) : LevelRules.CheckContent(level);

    /// <summary>The folder holding the game's level files: found upwards from the working folder, then from the tool's own folder.</summary>
    public static string? ContentRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                string candidate = System.IO.Path.Combine(dir.FullName, "src", "Quibbo.Game", "content", "levels");
                if (Directory.Exists(candidate)) return candidate;
            }
        }
        return null;
    }

    /// <summary>Every level file of the game, world by world in level order.</summary>
    public static IReadOnlyList<LevelFile> All(string root)
    {
        var list = new List<LevelFile>();
        foreach (var folder in Folders)
        {
            string dir = System.IO.Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            list.AddRange(Directory.GetFiles(dir, "*.txt").Order(StringComparer.Ordinal).Select(FromPath));
        }
        return list;
    }
}
