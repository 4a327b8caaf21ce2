/*
 * Builds a level that keeps every rule, breaks one thing at a time and looks for the matching text
 * among the problems LevelRules reports. Good fills the cells, Level applies a change to them and
 * wraps the result, and Cases pairs each level with its place and the expected message. Cells are
 * indexed layer first, as [y][x][z], while sizes and messages go x, y, z. The remaining tests
 * check the limits of one special code and the size and look expected at each place.
 */
using Quibbo.Game.Core;

namespace Quibbo.Game.Tests.Core;

public class LevelRulesTests
{
    /// <summary>A 10 x 2 x 10 forest level that keeps every rule; each case breaks one thing.</summary>
    private static int[][][] Good(int[] size)
    {
        // Layer first, so c[1][3][3] is reported as (3, 1, 3). A size needs at least two layers
        // and five cells each way, or the fixed cells below fall outside the arrays.
        var c = new int[size[1]][][];
        for (int y = 0; y < size[1]; y++)
        {
            c[y] = new int[size[0]][];
            for (int x = 0; x < size[0]; x++) c[y][x] = new int[size[2]];
        }
        foreach (var row in c[0]) Array.Fill(row, 1);
        // One hero (9), three diamonds (8), one key (49) and one exit (6) are what a first level
        // must hold; the cases below remove or repeat them.
        c[1][1][1] = 9;
        c[1][1][2] = 8;
        c[1][1][3] = 8;
        c[1][1][4] = 8;
        c[1][2][2] = 49;
        c[1][3][3] = 6;
        return c;
    }

    private static DatosNivel Level(Action<int[][][]> change, int[]? size = null, DatosNivel.TiposMundo look = DatosNivel.TiposMundo.FOREST)
    {
        size ??= [10, 2, 10];
        // Each call gets new arrays, so one case's change cannot leak into another.
        var c = Good(size);
        change(c);
        return new DatosNivel(look, size, c);
    }

    /// <summary>
    /// World and number matter as much as the cells, since the same good level fails as level 74,
    /// which needs four diamonds, or as level 21, which needs three layers. An empty last column
    /// means that no problem may be reported. For "two heroes" a second 9 at [1][5][5] gives a
    /// count of 2 and the positions (1, 1, 1) and (5, 1, 5).
    /// </summary>
    public static TheoryData<string, DatosNivel, int, int, string> Cases => new()
    {
        { "fine", Level(_ => { }), 1, 1, "" },
        { "fine in another world", Level(_ => { }), LevelRules.VirorUrizi, 1, "" },
        { "no hero", Level(c => c[1][1][1] = 0), 1, 1, "0 PLAYER cells, must be 1" },
        { "two heroes", Level(c => c[1][5][5] = 9), 1, 1, "2 PLAYER cells, must be 1 (at (1, 1, 1), (5, 1, 5))" },
        { "two keys", Level(c => c[1][5][5] = 49), 1, 1, "2 LLAVE cells" },
        { "no exit", Level(c => c[1][3][3] = 0), 1, 1, "0 DESTINY cells" },
        { "two diamonds", Level(c => c[1][1][4] = 0), 1, 1, "2 DIAMOND cells, must be 3" },
        { "three diamonds in level 74", Level(_ => { }), 1, 74, "3 DIAMOND cells, must be 4" },
        { "wall on the bottom layer", Level(c => c[0][4][4] = 2), 1, 1, "code 2 (OBSTACLE) at (4, 0, 4): the bottom layer holds only" },
        { "water on the bottom layer", Level(c => c[0][4][4] = 3), 1, 1, "" },
        { "hole in the bottom layer", Level(c => c[0][4][4] = 0), 1, 1, "code 0 (EMPTY) at (4, 0, 4): the bottom layer holds only" },
        { "bridge", Level(c => c[1][6][6] = 46), 1, 1, "code 46 (PUENTEH) at (6, 1, 6) never occurs" },
        { "unnamed code", Level(c => c[1][6][6] = 30), 1, 1, "code 30 at (6, 1, 6) never occurs" },
        { "code 38 in the basic world", Level(c => c[1][6][6] = 38), 1, 1, "code 38 at (6, 1, 6) occurs only in Div Oroda levels 43 to 56" },
        { "wrong look", Level(_ => { }, look: DatosNivel.TiposMundo.CAVE), 1, 1, "look is CAVE, level 1 of world 1 must be FOREST" },
        { "wrong size for its place", Level(_ => { }), 1, 21, "size is 10 x 2 x 10, level 21 of world 1 must be 10 x 3 x 10" },
        { "Div Oroda is jungle", Level(_ => { }), LevelRules.DivOroda, 1, "look is FOREST, level 1 of world 2 must be JUNGLE" },
        { "number past the end", Level(_ => { }), LevelRules.SkarrowLands, 2, "world 3 has levels 1..1, not 2" },
        { "not square", Level(_ => { }, [10, 2, 15]), 1, 1, "sizeX (10) and sizeZ (15) differ" },
        { "too tall", Level(_ => { }, [10, 5, 10]), 1, 1, "sizeY is 5, must be 2, 3 or 4" },
        { "odd width", Level(_ => { }, [12, 2, 12]), 1, 1, "sizeX is 12, must be 10, 15 or 20" },
        { "cells short of the size", new DatosNivel(DatosNivel.TiposMundo.FOREST, [10, 2, 10], Good([10, 2, 10])[..1]), 1, 1, "the cells do not fill the size 10 x 2 x 10" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Broken_levels_are_reported(string name, DatosNivel level, int world, int number, string problem)
    {
        var problems = LevelRules.Check(level, world, number);
        // A good level must report nothing at all. A broken one may report several problems, as
        // one change can break more than one rule, so a single message containing the text is
        // enough.
        if (problem.Length == 0)
            Assert.True(problems.Count == 0, name + ": " + string.Join("; ", problems));
        else
            Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Sentinel_codes_are_allowed_in_late_Div_Oroda()
    {
        var level = Level(c => c[1][6][6] = 38);
        // 43 is the first level that allows the code and 42 the last that does not. Only messages
        // about code 38 are looked at, so other complaints about this small forest level do not
        // matter.
        Assert.DoesNotContain(LevelRules.CheckContent(level, LevelRules.DivOroda, 43), p => p.Contains("code 38"));
        Assert.Contains(LevelRules.CheckContent(level, LevelRules.DivOroda, 42), p => p.Contains("code 38"));
    }

    /// <summary>
    /// Columns are world, number, side, height and look. Within a world the size and look change
    /// with the number: in world 1, level 29 is a 15-wide forest and level 60 a 20-wide cave.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10, 2, DatosNivel.TiposMundo.FOREST)]
    [InlineData(1, 29, 15, 2, DatosNivel.TiposMundo.FOREST)]
    [InlineData(1, 60, 20, 3, DatosNivel.TiposMundo.CAVE)]
    [InlineData(1, 80, 20, 4, DatosNivel.TiposMundo.DESERT)]
    [InlineData(1, 113, 15, 3, DatosNivel.TiposMundo.CAVE)]
    [InlineData(2, 46, 10, 4, DatosNivel.TiposMundo.JUNGLE)]
    [InlineData(2, 56, 20, 4, DatosNivel.TiposMundo.JUNGLE)]
    [InlineData(4, 1, 10, 2, DatosNivel.TiposMundo.FOREST)]
    public void Expected_size_and_look_follow_the_catalogue(int world, int number, int side, int height, DatosNivel.TiposMundo look)
    {
        var e = LevelRules.Expected(world, number);
        Assert.NotNull(e);
        // Size goes x, y, z, and levels are square, so the side stands at both ends.
        Assert.Equal([side, height, side], e.Value.Size);
        Assert.Equal(look, e.Value.Look);
    }

    /// <summary>
    /// World 1 ends at 113 and world 2 at 56, both of which have a shape above, so 114 and 57 are
    /// the first numbers past the end. Numbering starts at 1, so 0 has no shape, and neither does
    /// world 5.
    /// </summary>
    [Theory]
    [InlineData(1, 114)]
    [InlineData(2, 57)]
    [InlineData(1, 0)]
    [InlineData(5, 1)]
    public void Levels_outside_the_catalogue_have_no_expected_shape(int world, int number) =>
        Assert.Null(LevelRules.Expected(world, number));
}
