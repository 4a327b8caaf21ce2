using Quibbo.Levels.Hints;

namespace Quibbo.Levels.Tests;

public class HintExtractorTests
{
    [Fact]
    public void Hints_follow_the_solution_rocks_where_they_end_diamonds_in_the_order_taken()
    {
        // Row x = 0: diamond behind the hero, a rock to sink, a second diamond, key, exit.
        var board = Drawn.Row("DP.R~DKE");
        var hints = HintExtractor.Extract(board, "DUUUUUUU");
        Assert.Equal([[0, 0, 4]], hints.Rocks); // sunk into the water cell
        Assert.Equal([1, 2], hints.Diamonds.Select(d => d.Ordinal));
        Assert.Equal([0, 1, 0], hints.Diamonds[0].Position);
        Assert.Equal([0, 1, 5], hints.Diamonds[1].Position);
        Assert.Empty(hints.Spells);
    }

    [Fact]
    public void A_break_marks_the_block_it_breaks_and_a_projectile_an_arrow_from_the_hero()
    {
        // Take the fire spell behind, turn, walk to the wall, take the break spell (selected), break, walk on.
        var board = Drawn.Row("FPB#DKE");
        var hints = HintExtractor.Extract(board, "DUUcUUUnc");
        Assert.Equal(["CUBO", "FLECHA"], hints.Spells.Select(s => s.Symbol));
        Assert.Equal([0, 1, 3], hints.Spells[0].Position);
        Assert.Equal([0, 1, 5], hints.Spells[1].Position);
        Assert.Equal([0, 0, 1], hints.Spells[1].Direction);
    }
}
