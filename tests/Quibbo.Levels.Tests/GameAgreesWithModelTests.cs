using Quibbo.Game.Core;
using Quibbo.Game.Solver;
using Quibbo.Levels.Replay;

namespace Quibbo.Levels.Tests;

/// <summary>
/// The real game, played headless, ends each move string the way the puzzle model says: the same result
/// (finished, died, unfinished) with the same diamonds. Stored solutions are checked elsewhere; these are
/// wanderings that push rocks into corners, walk into water and bump into walls.
/// </summary>
[Collection(RealGameCollection.Name)]
public sealed class GameAgreesWithModelTests : IDisposable
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> Solutions = new();

    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("quibbo-agree-");

    public void Dispose() => dir.Delete(recursive: true);

    public static TheoryData<int, int> Wanderings()
    {
        var data = new TheoryData<int, int>();
        foreach (int level in LevelContent.Available(LevelRules.BasicWorld))
        {
            // Enemies and traps run on the game's clock, which the model does not have: such levels can only be
            // checked by replaying their stored solutions.
            Board.FromLevel(LevelContent.Load(LevelRules.BasicWorld, level)!, out var unmodelled);
            if (unmodelled.Count > 0) continue;
            for (int seed = 1; seed <= 2; seed++) data.Add(level, seed);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Wanderings))]
    public void A_random_wander_ends_alike_in_game_and_model(int number, int seed)
    {
        var level = LevelContent.Load(LevelRules.BasicWorld, number)!;
        var board = Board.FromLevel(level, out _);

        // Start along the stored solution for a while, then wander: the wander then begins somewhere interesting.
        string solution = LevelContent.Solution(LevelRules.BasicWorld, number)!;
        var random = new Random(seed * 1000 + number);
        string moves = solution[..random.Next(solution.Length / 2, solution.Length)]
            + new string(Enumerable.Range(0, 25).Select(_ => "UDLR"[random.Next(4)]).ToArray());

        var model = Playback.Play(board, moves);
        string file = Path.Combine(dir.FullName, $"{number:000}.txt");
        File.WriteAllText(file, LevelContent.Text(LevelRules.BasicWorld, number));
        var game = GameReplay.Run(file, moves);

        Assert.True((model.Result, model.Diamonds) == (game.Result, game.Diamonds),
            $"moves {moves}: model {model.Result} with {model.Diamonds}, game {game.Result} with {game.Diamonds}");
    }

    /// <summary>Three-layer fixtures for what the basic levels do not hold: lifts, holes, falling rocks and pickups, water on layer 1, spells.</summary>
    [Theory]
    [InlineData("lift.txt", 0)]
    [InlineData("lift.txt", 1)]
    [InlineData("lift.txt", 2)]
    [InlineData("holes.txt", 0)]
    [InlineData("holes.txt", 1)]
    [InlineData("holes.txt", 2)]
    [InlineData("holes.txt", 3)]
    [InlineData("water.txt", 0)]
    [InlineData("water.txt", 1)]
    [InlineData("water.txt", 2)]
    [InlineData("spells.txt", 0)]
    [InlineData("spells.txt", 1)]
    [InlineData("spells.txt", 2)]
    [InlineData("spells.txt", 3)]
    public void Lifts_holes_and_falls_end_alike_in_game_and_model(string fixture, int seed)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "Fixtures", fixture);
        var board = Board.FromLevel(LevelContent.LoadFile(file), out _);
        string moves = Solutions.GetOrAdd(fixture, _ => Solver.Solve(board).Moves);
        Assert.NotEqual("", moves);

        // Seed 0 plays the shortest solution; the others break off from it and wander.
        if (seed > 0)
        {
            var random = new Random(seed);
            string letters = board.HasSpells ? "UDLRUDLRcn" : "UDLR";
            moves = moves[..random.Next(moves.Length)] + new string(Enumerable.Range(0, 30).Select(_ => letters[random.Next(letters.Length)]).ToArray());
        }
        var model = Playback.Play(board, moves);
        var game = GameReplay.Run(file, moves);
        Assert.True((model.Result, model.Diamonds) == (game.Result, game.Diamonds),
            $"moves {moves}: model {model.Result} with {model.Diamonds}, game {game.Result} with {game.Diamonds}");
        if (seed == 0) Assert.Equal(("finished", board.Count(Cell.Diamond)), (game.Result, game.Diamonds));
    }
}
