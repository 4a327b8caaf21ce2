using Quibbo.Levels.Hints;

namespace Quibbo.Levels.Tests;

public class HintExtractorTests
{
    [Fact]
    public void Hints_follow_the_solution_rocks_where_they_end_diamonds_in_the_order_taken()
    {
        // Row x = 0: diamond behind the hero, a rock to sink, a second diamond, key, exit.
        var board = Drawn.Row("*@.o~*kE");
        var hints = HintExtractor.Extract(board, "DUUUUUUU");
        Assert.Equal([[0, 0, 4]], hints.Rocks); // sunk into the water cell
        Assert.Equal([1, 2], hints.Diamonds.Select(d => d.Ordinal));
        Assert.Equal([0, 1, 0], hints.Diamonds[0].Position);
        Assert.Equal([0, 1, 5], hints.Diamonds[1].Position);
        Assert.Empty(hints.Spells);
    }

    [Fact]
    public void A_cast_is_marked_where_the_hero_stands_facing_its_last_direction()
    {
        var board = Drawn.Row("@..*kE");
        var hints = HintExtractor.Extract(board, "UUcUUU");
        var spell = Assert.Single(hints.Spells);
        Assert.Equal([0, 1, 2], spell.Position);
        Assert.Equal([0, 0, 1], spell.Direction);
    }
}
