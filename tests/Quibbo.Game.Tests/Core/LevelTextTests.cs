/*
 * Checks the text form of a level in both directions. LevelText.Parse turns look, size and layer
 * rows into a level, and LevelText.Write turns it back into text that must parse to the same
 * content. Bad input must end in a LevelFormatException that carries the file name, the line and
 * the problem. The tests share just the Tiny sample and keep no state between them.
 */
using Quibbo.Game.Core;

namespace Quibbo.Game.Tests.Core;

public class LevelTextTests
{
    // A small well-formed file (sizes here break the catalogue's rules on purpose: the parser does not judge them).
    private const string Tiny = """
        # a comment line
        look CAVE
        size 2 2 3   # trailing comment

        layer 0
        1 1 1
        3 1 7
        layer 1
        9 0 8
        2 49 6
        """;

    /// <summary>
    /// Sizes are read as x, layers, z: "2 2 3" gives two layers of two rows with three values.
    /// Codigo takes (x, y, z), so row 1 of layer 0, "3 1 7", answers 3 at (1, 0, 0) and 7 at (1, 0,
    /// 2).
    /// </summary>
    [Fact]
    public void Parses_look_size_and_cells_in_y_x_z_order()
    {
        var level = LevelText.Parse(Tiny, "tiny.txt");
        Assert.Equal(DatosNivel.TiposMundo.CAVE, level.tipoMundo);
        Assert.Equal([2, 2, 3], level.tamanoNivel);
        Assert.Equal(3, level.Codigo(1, 0, 0));
        Assert.Equal(7, level.Codigo(1, 0, 2));
        Assert.Equal(9, level.Codigo(0, 1, 0));
        Assert.Equal(49, level.Codigo(1, 1, 1));
        Assert.Equal("tiny.txt", level.Nombre);
    }

    [Fact]
    public void Written_text_reads_back_as_the_same_level()
    {
        var level = LevelText.Parse(Tiny, "tiny.txt");
        string text = LevelText.Write(level);
        var again = LevelText.Parse(text, "again.txt");
        Assert.Equal(level.tipoMundo, again.tipoMundo);
        Assert.Equal(level.tamanoNivel, again.tamanoNivel);
        Assert.Equal(level.contenidoNivel, again.contenidoNivel);
        // Comparing the two texts also shows that the file name stays out of the output, since the
        // levels were parsed under different names.
        Assert.Equal(text, LevelText.Write(again));
    }

    [Theory]
    [InlineData("look FOREST\nsize 2 1 2\nlayer 0\n1 1\n1 1\n", 0, "")] // control: fine
    [InlineData("look MARS\nsize 2 1 2\nlayer 0\n1 1\n1 1\n", 1, "unknown look 'MARS'")]
    [InlineData("look FOREST,DESERT\nsize 2 1 2\nlayer 0\n1 1\n1 1\n", 1, "unknown look")]
    [InlineData("look FOREST\nsize 2 1 2\nlayer 0\n1 1\n1 1 1\n", 5, "row has 3 values, expected 2")]
    [InlineData("look FOREST\nsize 2 1 2\nlayer 0\n1\n1 1\n", 4, "row has 1 values, expected 2")]
    [InlineData("look FOREST\nsize 2 2 2\nlayer 0\n1 1\n1 1\n", 5, "layer 1 is missing")]
    [InlineData("look FOREST\nsize 2 1 2\nlayer 0\n1 1\n\n# gone\n", 4, "layer 0 (line 3) has 1 rows, expected 2")]
    [InlineData("look FOREST\nsize 2 2 2\nlayer 0\n1 1\nlayer 1\n0 0\n0 0\n", 5, "layer 0 (line 3) has 1 rows, expected 2")]
    [InlineData("look FOREST\nsize 2 1 2\nlayer 0\n1 x\n1 1\n", 4, "'x' is not a whole number")]
    [InlineData("look FOREST\nsize 2 1 2\nlayer 0\n1 1.5\n1 1\n", 4, "'1.5' is not a whole number")]
    [InlineData("look FOREST\nsize 2 1 2\nlayer 0\n1 50\n1 1\n", 4, "cell code 50 is outside 0..49")]
    [InlineData("look FOREST\nsize 2 1 2\nlayer 0\n1 1\n-1 1\n", 5, "cell code -1 is outside 0..49")]
    [InlineData("look FOREST\nsize 2 2 2\nlayer 0\n1 1\n1 1\nlayer 0\n1 1\n1 1\n", 6, "layer 0 given twice")]
    [InlineData("look FOREST\nsize 2 1 2\nlayer 0\n1 1\n1 1\n1 1\n", 6, "unexpected '1' after the 2 rows of layer 0")]
    [InlineData("look FOREST\nsize 2 1 2\nlayer 0\n1 1\n1 1\nend\n", 6, "unexpected 'end'")]
    [InlineData("look FOREST\nsize 2 1 2\nlayer 1\n1 1\n1 1\n", 3, "layer 1 is outside 0..0")]
    [InlineData("size 2 1 2\nlayer 0\n1 1\n1 1\n", 2, "'look' is missing")]
    [InlineData("look FOREST\nlayer 0\n1 1\n1 1\n", 2, "'size' is missing")]
    [InlineData("look FOREST\nsize 2 one 2\n", 2, "size value 'one' is not a whole number")]
    [InlineData("look FOREST\nsize 2 0 2\n", 2, "size value 0 is outside 1..64")]
    [InlineData("look FOREST\nsize 2 1\n", 2, "expected 'size sizeX sizeY sizeZ'")]
    [InlineData("look FOREST\nlook CAVE\n", 2, "'look' given twice")]
    [InlineData("look FOREST\nsize 2 1 2\n1 1\n", 3, "cell rows must follow a 'layer N' line")]
    [InlineData("look FOREST\nsize 2 1 2\nlayers 0\n", 3, "unknown keyword 'layers'")]
    [InlineData("look FOREST\nsize 2 1 2\n", 2, "no layers")]
    [InlineData("", 1, "'look' is missing")]
    public void Malformed_files_are_rejected_with_their_line(string text, int line, string message)
    {
        if (line == 0)
        {
            LevelText.Parse(text, "ok.txt");
            return;
        }
        var e = Assert.Throws<LevelFormatException>(() => LevelText.Parse(text, "bad.txt"));
        Assert.Equal("bad.txt", e.FileName);
        Assert.Equal(line, e.Line);
        // Contains lets a row give just part of the problem text, such as "unknown look".
        Assert.Contains(message, e.Problem);
        Assert.StartsWith($"bad.txt:{line}: ", e.Message);
    }

    [Fact]
    public void Windows_line_endings_are_read()
    {
        // The last value of the row stands right before the carriage return, so reading it as 3
        // shows that the return is not taken as part of the number.
        var level = LevelText.Parse("look JUNGLE\r\nsize 1 1 2\r\nlayer 0\r\n1 3\r\n", "crlf.txt");
        Assert.Equal(3, level.Codigo(0, 0, 1));
    }
}
