namespace Quibbo.Engine.Storage;

/// <summary>Resolves the game's file names (written as "/Name.gd") inside the data folder, and nowhere else.</summary>
public static class DataFiles
{
    public static string Resolve(string dataFolder, string fileName)
    {
        var name = fileName.TrimStart('/', '\\');
        if (name.Length == 0 || name.Contains('/') || name.Contains('\\') || name == "." || name == ".." ||
            name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"not a plain file name: \"{fileName}\"", nameof(fileName));
        }
        return Path.Combine(dataFolder, name);
    }
}
