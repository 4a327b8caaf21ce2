namespace Quibbo.Levels.Commands;

/// <summary>Resolves the files a command works on: those named, or every level of the game with --all.</summary>
internal static class Inputs
{
    public static IReadOnlyList<LevelFile>? Resolve(IEnumerable<string>? files, bool all, TextWriter error)
    {
        if (all)
        {
            string? root = LevelFile.ContentRoot();
            if (root == null)
            {
                error.WriteLine("cannot find src/Quibbo.Game/content/levels above the working folder");
                return null;
            }
            return LevelFile.All(root);
        }
        var list = (files ?? []).Select(f => LevelFile.FromPath(LevelFile.LevelPathFor(f))).ToList();
        if (list.Count == 0)
        {
            error.WriteLine("name level files or pass --all");
            return null;
        }
        return list;
    }
}
