using Quibbo.Levels.Hints;

namespace Quibbo.Levels.Tests;

/// <summary>Hints of a level with enemies come from the solution played in the real game.</summary>
[Collection(RealGameCollection.Name)]
public sealed class GameHintRecorderTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("quibbo-hints-");

    public void Dispose() => dir.Delete(recursive: true);

    // Row x = 1: hero, fire spell, diamond; a room below with a rock, two diamonds and the key;
    // a patrol walled into its own pocket makes the level one the model does not cover.
    private static readonly string[] Top =
    [
        "2 2 2 2 2 2 2 2 2 2",
        "2 9 40 8 0 0 0 0 0 2",
        "2 2 2 2 2 0 2 2 2 2",
        "2 0 0 0 0 0 0 0 8 2",
        "2 0 0 0 0 4 0 0 0 2",
        "2 8 0 0 0 0 0 0 0 2",
        "2 0 0 0 0 0 0 0 49 6",
        "2 2 2 2 2 2 2 2 2 2",
        "2 2 2 2 2 2 2 2 10 2",
        "2 2 2 2 2 2 2 2 2 2",
    ];

    private LevelFile Write(string moves)
    {
        string path = Path.Combine(dir.FullName, "basic", "005.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string floor = string.Join("\n", Enumerable.Repeat("1 1 1 1 1 1 1 1 1 1", 10));
        File.WriteAllText(path, $"look FOREST\nsize 10 2 10\nlayer 0\n{floor}\nlayer 1\n{string.Join("\n", Top)}\n");
        File.WriteAllText(Path.ChangeExtension(path, ".solution"), moves + "\n");
        return LevelFile.FromPath(path);
    }

    [Fact]
    public void The_game_tells_the_order_of_the_diamonds_the_cast_and_where_the_rock_ends()
    {
        var hints = HintContent.Hints(Write("UUcUURRRDDDDRLLUUUUUUURRRU"));

        Assert.Equal([[5, 1, 5]], hints.Rocks);
        var cast = Assert.Single(hints.Spells);
        Assert.Equal("FLECHA 1,1,3 0,0,1", $"{cast.Symbol} {string.Join(",", cast.Position)} {string.Join(",", cast.Direction)}");
        Assert.Equal([[1, 1, 3], [5, 1, 1], [3, 1, 8]], hints.Diamonds.Select(d => d.Position));
        Assert.Equal([1, 2, 3], hints.Diamonds.Select(d => d.Ordinal));
    }

    [Fact]
    public void A_solution_the_game_does_not_finish_gives_no_hints()
    {
        var e = Assert.Throws<InvalidOperationException>(() => HintContent.Hints(Write("UUcUU")));
        Assert.Contains("unfinished", e.Message);
    }
}
