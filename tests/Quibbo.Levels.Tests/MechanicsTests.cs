using Quibbo.Game.Solver;

namespace Quibbo.Levels.Tests;

public class MechanicsTests
{
    private static string Top(Board b)
    {
        var sb = new System.Text.StringBuilder();
        for (int z = 0; z < b.SizeZ; z++) sb.Append(Board.Glyph(b[0, b.SizeY - 1, z]));
        return sb.ToString();
    }

    [Theory]
    [InlineData("PR.#", 'U', StepOutcome.Pushed, ".PR#")]
    [InlineData("P.R#", 'U', StepOutcome.Walked, ".PR#")]
    [InlineData(".PR", 'U', StepOutcome.Refused, ".PR")] // the rock stands at the map's edge
    [InlineData("PRR.", 'U', StepOutcome.Refused, "PRR.")] // one rock at a time
    [InlineData("PR#", 'U', StepOutcome.Refused, "PR#")]
    [InlineData("PRD", 'U', StepOutcome.Refused, "PRD")] // a pickup stops a rock
    [InlineData("PRE", 'U', StepOutcome.Refused, "PRE")]
    [InlineData("PE", 'U', StepOutcome.Refused, "PE")] // closed until the key is taken
    [InlineData("P#", 'U', StepOutcome.Refused, "P#")]
    [InlineData("P.", 'D', StepOutcome.Refused, "P.")] // edge: only turns
    [InlineData("PD.", 'U', StepOutcome.Walked, ".P.")]
    [InlineData("P~", 'U', StepOutcome.Died, ".P")] // walked above water and drowned
    [InlineData("PR~.", 'U', StepOutcome.Pushed, ".P..")] // the rock sank and fills the water
    public void One_step_on_a_row(string row, char letter, StepOutcome expected, string after)
    {
        var board = Mechanics.Start(Drawn.Row(row));
        var outcome = Mechanics.Step(board, Direction.FromLetter(letter)!.Value, out var next);
        Assert.Equal(expected, outcome);
        Assert.Equal(after, Top(next));
    }

    [Fact]
    public void A_sunk_rock_is_ground_to_walk_on_and_the_water_is_gone()
    {
        var board = Mechanics.Start(Drawn.Row("PR~."));
        Assert.Equal(StepOutcome.Pushed, Mechanics.Step(board, Direction.Up, out board));
        Assert.Equal(Cell.Rock, board[0, 0, 2]);
        Assert.Equal(StepOutcome.Walked, Mechanics.Step(board, Direction.Up, out board));
        Assert.False(board.Dead);
        Assert.Equal((0, 1, 2), board.Hero);
        Assert.Equal(StepOutcome.Walked, Mechanics.Step(board, Direction.Up, out board));
    }

    [Fact]
    public void The_key_opens_the_exit_and_the_exit_ends_the_level()
    {
        var board = Mechanics.Start(Drawn.Row("PKDE"));
        var events = new Events();
        Assert.Equal(StepOutcome.Walked, Mechanics.Step(board, Direction.Up, out board, events));
        Assert.True(board.KeyTaken);
        Assert.Equal(StepOutcome.Walked, Mechanics.Step(board, Direction.Up, out board, events));
        Assert.Equal(StepOutcome.Finished, Mechanics.Step(board, Direction.Up, out board, events));
        Assert.Equal(1, board.DiamondsTaken);
        Assert.Equal([(0, 1, 2)], events.Diamonds);
    }

    [Fact]
    public void Hero_and_rocks_fall_one_layer_at_a_time_into_holes()
    {
        // Three layers: a hole two deep at z = 2 and one deep at z = 3.
        var level = Board.FromLevel(Drawn.Level("#####", "##..#", "PR..."), out _);
        var board = Mechanics.Start(level);
        Assert.Equal(StepOutcome.Pushed, Mechanics.Step(board, Direction.Up, out board));
        Assert.Equal(Cell.Rock, board[0, 1, 2]); // fell from layer 2 to layer 1, onto the floor
        Assert.Equal(Cell.Empty, board[0, 2, 2]);
        Assert.Equal(StepOutcome.Walked, Mechanics.Step(board, Direction.Up, out board)); // over the rock
        Assert.Equal((0, 2, 2), board.Hero);
        Assert.Equal(StepOutcome.Walked, Mechanics.Step(board, Direction.Up, out board)); // into the hole
        Assert.Equal((0, 1, 3), board.Hero);
        Assert.Equal(StepOutcome.Refused, Mechanics.Step(board, Direction.Down, out _)); // no climbing back
    }

    [Fact]
    public void A_pickup_on_a_pushed_rock_drops_onto_the_hero_and_is_taken_as_the_hero_walks_on()
    {
        var level = Board.FromLevel(Drawn.Level("####", "PR..", ".D.."), out _);
        var board = Mechanics.Start(level);
        Assert.Equal(Cell.Diamond, board[0, 2, 1]); // at rest on the rock
        Assert.Equal(StepOutcome.Pushed, Mechanics.Step(board, Direction.Up, out board));
        Assert.Equal(Cell.Diamond, board[0, 2, 1]); // now resting on the hero, who took the rock's cell
        Assert.Equal(0, board.DiamondsTaken);
        Assert.Equal(StepOutcome.Walked, Mechanics.Step(board, Direction.Down, out board));
        Assert.Equal(1, board.DiamondsTaken); // it fell into the cell the hero was leaving and met it there
        Assert.Equal(Cell.Empty, board[0, 1, 1]);
    }

    [Fact]
    public void A_lift_carries_the_hero_up_and_comes_down_when_its_top_is_free()
    {
        // Bottom: floor, lift at z = 1. Layer 1: hero, (lift cell above is empty), wall. Layer 2: empty.
        var level = Board.FromLevel(Drawn.Level("#A##", "P.#.", "...."), out _);
        var board = Mechanics.Start(level);
        Assert.Equal(StepOutcome.Walked, Mechanics.Step(board, Direction.Up, out board));
        Assert.Equal((0, 2, 1), board.Hero); // ridden up
        Assert.Equal(Cell.LiftUp, board[0, 1, 1]);
        Assert.Equal(Cell.Empty, board[0, 0, 1]);
        Assert.Equal(StepOutcome.Walked, Mechanics.Step(board, Direction.Up, out board)); // onto the wall's top
        Assert.Equal((0, 2, 2), board.Hero);
        Assert.Equal(Cell.LiftDown, board[0, 0, 1]); // back down
        Assert.Equal(StepOutcome.Walked, Mechanics.Step(board, Direction.Down, out board)); // over the lift: fall, ride again
        Assert.Equal((0, 2, 1), board.Hero);
    }
}
