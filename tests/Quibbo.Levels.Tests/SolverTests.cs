using Quibbo.Game.Solver;

namespace Quibbo.Levels.Tests;

public class SolverTests
{
    // Two rows: the diamond beyond the water can only be reached over the rock, pushed in from the left.
    private const string WaterBottom = "####~#/######/######";
    private const string WaterTop = "P.R.~D/....##/KE####";

    [Theory]
    [InlineData("PR~DKE", SolveStatus.Solved)]
    [InlineData("P.~DKE", SolveStatus.Unsolvable)] // no rock to fill the water
    [InlineData("RP~DKE", SolveStatus.Unsolvable)] // the rock stands at the map's edge, behind the hero
    [InlineData("PEKD", SolveStatus.Unsolvable)] // the closed exit stands between the hero and the key
    [InlineData("PB#DKE", SolveStatus.Solved)] // break the wall
    [InlineData("PB##DKE", SolveStatus.Unsolvable)] // one charge breaks one wall
    [InlineData("#BP#DKE", SolveStatus.Solved)] // a refused step into the wall turns the hero back towards it
    [InlineData("PF#DKE", SolveStatus.Unsolvable)] // fire does not break walls
    public void Solves_or_proves_unsolvable(string row, SolveStatus expected)
    {
        var board = Drawn.Row(row);
        var result = Solver.Solve(board);
        Assert.Equal(expected, result.Status);
        if (expected == SolveStatus.Solved)
        {
            var played = Playback.Play(board, result.Moves);
            Assert.Equal("finished", played.Result);
            Assert.Equal(board.Count(Cell.Diamond), played.Diamonds);
            Assert.Equal(result.Pushes, played.Pushes);
        }
    }

    [Fact]
    public void Finds_a_shortest_way_and_counts_its_pushes()
    {
        var board = Drawn.Board2(WaterBottom, WaterTop.Replace('~', '.'));
        var result = Solver.Solve(board);
        Assert.Equal(SolveStatus.Solved, result.Status);
        // Two pushes sink the rock, the hero walks over it to the diamond, back (7 steps either way) to the key, then the exit.
        Assert.Equal(13, result.Length);
        Assert.StartsWith("UUUUU", result.Moves);
        Assert.Equal(2, result.Pushes);
    }

    [Fact]
    public void Among_the_shortest_ways_takes_the_one_with_fewest_pushes()
    {
        // Pushing the rock first or walking round it both take six moves; walking round pushes nothing.
        var board = Drawn.Board2("#####/#####", "PR.KE/.....");
        var result = Solver.Solve(board);
        Assert.Equal(SolveStatus.Solved, result.Status);
        Assert.Equal(6, result.Length);
        Assert.Equal(0, result.Pushes);
    }

    [Fact]
    public void Reports_the_best_finish_when_not_every_diamond_can_be_taken()
    {
        var board = Drawn.Row("DPKE~D");
        var result = Solver.Solve(board);
        Assert.Equal(SolveStatus.Unsolvable, result.Status);
        Assert.Equal(1, result.BestPartialDiamonds);
        Assert.Equal("DUUU", result.BestPartial);
    }

    [Fact]
    public void Gives_up_at_the_position_limit()
    {
        var result = Solver.Solve(Drawn.Row("P.........DKE"), limit: 3);
        Assert.Equal(SolveStatus.GaveUp, result.Status);
    }

    [Fact]
    public void Counts_the_dead_ends_of_pushing_the_rock_into_the_corner()
    {
        var board = Drawn.Board2(WaterBottom, WaterTop.Replace('~', '.'));
        var traps = TrapAnalysis.Count(board);
        Assert.True(traps.Complete);
        Assert.InRange(traps.DeadEnds!.Value, 1, traps.Reachable - 1);

        // Walk round below the rock, push it back towards the start, twice: into the corner, for good.
        var played = Playback.Play(board, "RUUULDD");
        Assert.Equal(Cell.Rock, played.Final[0, 1, 0]);
        Assert.Equal(SolveStatus.Unsolvable, Solver.Solve(played.Final).Status);
    }
}
