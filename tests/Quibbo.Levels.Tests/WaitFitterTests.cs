/*
 * Tests the fitting of waits into a route and the solve and replay commands around it. The first
 * theory drives WaitFitter with a simulated game, so its expected strings can be worked out by
 * hand. The two corridor tests write a small level to a temporary folder, then run the commands on
 * it and read back the solution file they leave. The last theory checks that bad option
 * combinations are refused before any file is read.
 */
using Quibbo.Levels.Commands;
using Quibbo.Levels.Replay;

namespace Quibbo.Levels.Tests;

/// <summary>
/// Belongs to the real-game collection because GameReplay uses process-wide state. xUnit builds a
/// new instance for each test case, so every case gets its own folder, and Dispose removes it
/// afterwards.
/// </summary>
[Collection(RealGameCollection.Name)]
public sealed class WaitFitterTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("quibbo-fit-");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// A stand-in for the game: the hero dies on the n-th move of the route unless at least w waits
    /// were made before it; every other letter is harmless.
    /// </summary>
    private static Func<string, ReplayResult> Hazards(params (int Move, int Waits)[] hazards) => moves =>
    {
        // Waits are totalled over the whole string, not per place: with hazards (2, 1) and (6, 3),
        // the one wait put in before move 2 also counts towards the three needed before move 6, so
        // two more are enough there.
        int route = 0, waits = 0;
        for (int i = 0; i < moves.Length; i++)
        {
            if (moves[i] == '.')
            {
                waits++;
                continue;
            }
            foreach (var h in hazards)
                if (h.Move == route && waits < h.Waits) return new ReplayResult("died", 0, i, "", i + 1);
            // Only letters other than waits advance the route index, so a hazard stays tied to the
            // same move however many waits go in before it.
            route++;
        }
        // Three diamonds are reported whatever the route, to match the count the theory passes to
        // Fit.
        return new ReplayResult("finished", 3, moves.Length, "", moves.Length);
    };

    [Theory]
    [InlineData("UUUUUU", new[] { 3, 2 }, true, "UUU..UUU")]       // two waits just before the fatal step
    [InlineData("UUUUUUUU", new[] { 2, 1, 6, 3 }, true, "UU.UUUU..UU")] // a second hazard needs two more
    [InlineData("UUUU", new[] { 1, 9 }, false, null)]               // more waits than it may put in one place
    public void Waits_go_in_before_each_fatal_step_until_the_route_survives(string moves, int[] pairs, bool fitted, string? expected)
    {
        // Attribute arguments cannot hold tuples, so the pairs arrive flat: { 2, 1, 6, 3 } becomes
        // (2, 1) and (6, 3).
        var hazards = Enumerable.Range(0, pairs.Length / 2).Select(i => (pairs[2 * i], pairs[2 * i + 1])).ToArray();
        var (timed, result, ok) = new WaitFitter(Hazards(hazards)).Fit(moves, diamonds: 3);
        Assert.Equal(fitted, ok);
        if (expected != null) Assert.Equal(expected, timed);
        if (!ok) Assert.Equal("died", result.Result);
    }

    /// <summary>The hero walks along row 4; a patrol paces column 5 from row 1 down to row 8 and back, starting at <paramref name="patrolRow"/>.</summary>
    private string CorridorLevel(int patrolRow)
    {
        // The inner ToArray gives each row an array of its own, so the writes below change one row
        // at a time. The corridor and the patrol's column are cleared first, and the special cells
        // are then set on top of them.
        var top = Enumerable.Range(0, 10).Select(_ => Enumerable.Repeat(2, 10).ToArray()).ToArray();
        for (int x = 1; x < 9; x++) top[x][5] = 0;
        for (int z = 1; z < 9; z++) top[4][z] = 0;
        (top[4][1], top[4][2], top[4][3], top[4][7], top[4][8], top[5][8], top[patrolRow][5]) = (9, 8, 8, 8, 49, 6, 11);
        string floor = string.Join("\n", Enumerable.Repeat("1 1 1 1 1 1 1 1 1 1", 10));
        string level = Path.Combine(dir.FullName, "basic", "005.txt");
        // The folder must exist before the write, since File.WriteAllText does not create it.
        Directory.CreateDirectory(Path.GetDirectoryName(level)!);
        File.WriteAllText(level, $"look FOREST\nsize 10 2 10\nlayer 0\n{floor}\nlayer 1\n{string.Join("\n", top.Select(r => string.Join(" ", r)))}\n");
        return level;
    }

    [Fact]
    public void A_patrol_standing_in_the_corridor_is_walked_through_by_the_solver_only_when_asked()
    {
        string level = CorridorLevel(patrolRow: 4);
        var output = new StringWriter();
        // Starting at row 4, the patrol stands in column 5 of the corridor. Read as solid, it cuts
        // the only way through, so the exit code is 1.
        Assert.Equal(1, SolveCommand.Run(level, write: false, limit: 100_000, output, TextWriter.Null));
        Assert.Contains("unsolvable", output.ToString());

        output = new StringWriter();
        Assert.Equal(0, SolveCommand.Run(level, write: true, limit: 100_000, output, TextWriter.Null, walkThroughEnemies: true));
        // Seven U lead from column 1 to column 8 and R then goes from row 4 to row 5, straight
        // through the patrol's cell.
        Assert.Equal("UUUUUUUR", Quibbo.Game.Core.SolutionText.Moves(File.ReadAllText(Path.ChangeExtension(level, ".solution"))));
    }

    [Fact]
    public void A_patrol_crossing_the_corridor_is_waited_for_in_the_real_game()
    {
        string level = CorridorLevel(patrolRow: 1);
        string solution = Path.ChangeExtension(level, ".solution");
        File.WriteAllText(solution, "UUUUUUUR\n");
        // Shows that the route is fatal without waits; otherwise the fit below would have nothing
        // to prove.
        Assert.Equal("died", GameReplay.Run(level, "UUUUUUUR").Result);

        var output = new StringWriter();
        Assert.Equal(0, ReplayCommand.Run([solution], false, output, TextWriter.Null, fit: true, write: true));

        string timed = Quibbo.Game.Core.SolutionText.Moves(File.ReadAllText(solution));
        Assert.Contains('.', timed);
        // Where the waits land depends on the game's timing, so the test pins only that some were
        // added and that the route itself is unchanged.
        Assert.Equal("UUUUUUUR", timed.Replace(".", ""));
        var replayed = GameReplay.Run(level, timed);
        Assert.Equal(("finished", 3), (replayed.Result, replayed.Diamonds));
    }

    [Theory]
    [InlineData(false, 1, "--fit")]     // only a timed solution is written
    [InlineData(true, 2, "seed")]       // the tests replay with seed 1: a solution timed for another would fail there
    [InlineData(true, 1, "--reach", -1)]
    [InlineData(true, 1, "--most-waits", 8, 0)]
    public void Replay_options_that_would_write_the_wrong_thing_or_make_no_sense_are_refused(bool fit, int seed, string message, int reach = 8, int mostWaits = 6)
    {
        var error = new StringWriter();
        Assert.Equal(2, ReplayCommand.Run(["x.solution"], false, TextWriter.Null, error, fit: fit, write: true, seed: seed, reach: reach, mostWaits: mostWaits));
        Assert.Contains(message, error.ToString());
    }
}
