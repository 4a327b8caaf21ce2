/*
 * Turns level text into a DatosNivel and back. Parse walks the lines once, keeping track of the
 * open layer: look and size, in either order, must precede the first layer, and each layer line
 * opens a block whose rows go to ReadRow until sizeX of them are read. Layers may come in any
 * order, but each must appear exactly once. The first mistake ends the parse with a
 * LevelFormatException. Write puts layers in ascending order and has no comments to restore, so
 * rewriting a file loses its remarks.
 */
using System.Globalization;
using System.Text;

namespace Quibbo.Game.Core;

/// <summary>
/// Reads and writes the level text format:
/// <c>look NAME</c>, <c>size X Y Z</c>, then one <c>layer N</c> block per height layer holding sizeX rows
/// (x = 0..sizeX-1) of sizeZ cell codes (z = 0..sizeZ-1). <c>#</c> starts a comment; blank lines are ignored.
/// </summary>
public static class LevelText
{
    /// <summary>Largest size accepted on any axis; keeps a typo from allocating a huge grid.</summary>
    public const int MaxSize = 64;

    /// <summary>
    /// Highest cell code ReadRow accepts; Write's two-character columns rely on codes having at
    /// most two digits.
    /// </summary>
    public const int MaxCode = 49;

    /// <summary>
    /// Checks the format only. Permitted sizes and the number of heroes, keys or diamonds belong to
    /// LevelRules, so a level that parses may still break those.
    /// </summary>
    public static DatosNivel Parse(string text, string fileName)
    {
        DatosNivel.TiposMundo? look = null;
        int[]? size = null;
        int[][][]? content = null;
        // -1 until a layer opens. It keeps its value after the layer's last row, so that a surplus
        // row can be reported against it.
        int currentLayer = -1;
        int rowsRead = 0;
        int layerLine = 0;
        int lineNo = 0;
        int lastLine = 0;

        // Reads lineNo when called, so the exception names the line being parsed at that moment.
        LevelFormatException Error(string problem) => new(fileName, lineNo, problem);

        // Only too few rows need checking here, because the loop stops handing rows to ReadRow
        // once sizeX are read.
        void CloseLayer()
        {
            if (currentLayer >= 0 && rowsRead < size![0])
                throw Error($"layer {currentLayer} (line {layerLine}) has {rowsRead} rows, expected {size[0]}");
            currentLayer = -1;
        }

        using var reader = new StringReader(text);
        string? raw;
        while ((raw = reader.ReadLine()) != null)
        {
            lineNo++;
            int hash = raw.IndexOf('#');
            string line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            lastLine = lineNo;
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

            // While the layer is short, any line not starting with a keyword is a row, so a stray
            // word is reported by ReadRow with its layer. Keywords pass through, letting a
            // following layer line expose the missing rows.
            if (currentLayer >= 0 && rowsRead < size![0] && words[0] is not ("look" or "size" or "layer"))
            {
                ReadRow(words, content![currentLayer][rowsRead], size[2], currentLayer, Error);
                rowsRead++;
                continue;
            }

            switch (words[0])
            {
                case "look":
                    if (content != null) throw Error("'look' must come before the first layer");
                    if (look != null) throw Error("'look' given twice");
                    if (words.Length != 2) throw Error("expected 'look NAME' with NAME one of FOREST, DESERT, CAVE, JUNGLE");
                    // Compared by exact name first because Enum.Parse would also accept a number
                    // such as 2.
                    if (!Enum.GetNames<DatosNivel.TiposMundo>().Contains(words[1]))
                        throw Error($"unknown look '{words[1]}' (expected FOREST, DESERT, CAVE or JUNGLE)");
                    look = Enum.Parse<DatosNivel.TiposMundo>(words[1]);
                    break;
                case "size":
                    if (content != null) throw Error("'size' must come before the first layer");
                    if (size != null) throw Error("'size' given twice");
                    if (words.Length != 4) throw Error("expected 'size sizeX sizeY sizeZ'");
                    size = new int[3];
                    for (int i = 0; i < 3; i++)
                    {
                        // NumberStyles.None refuses signs, so -5 is reported as not a whole
                        // number, while 0 parses and fails the range check below.
                        if (!int.TryParse(words[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out size[i]))
                            throw Error($"size value '{words[i + 1]}' is not a whole number");
                        if (size[i] < 1 || size[i] > MaxSize) throw Error($"size value {size[i]} is outside 1..{MaxSize}");
                    }
                    break;
                case "layer":
                    if (look == null) throw Error("'look' is missing before the first layer");
                    if (size == null) throw Error("'size' is missing before the first layer");
                    // Must run before currentLayer and rowsRead are overwritten, as it checks the
                    // previous layer with them.
                    CloseLayer();
                    if (words.Length != 2 || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                        throw Error("expected 'layer N' with N a whole number");
                    if (n >= size[1]) throw Error($"layer {n} is outside 0..{size[1] - 1}");
                    // Null entries mark layers not yet given; the duplicate check and the final
                    // completeness check depend on that.
                    content ??= new int[size[1]][][];
                    if (content[n] != null) throw Error($"layer {n} given twice");
                    content[n] = new int[size[0]][];
                    for (int x = 0; x < size[0]; x++) content[n][x] = new int[size[2]];
                    currentLayer = n;
                    rowsRead = 0;
                    layerLine = lineNo;
                    break;
                default:
                    // An open layer that gets here already has all its rows, since a short one
                    // would have taken the line as a row.
                    if (currentLayer >= 0 && rowsRead == size![0])
                        throw Error($"unexpected '{words[0]}' after the {size[0]} rows of layer {currentLayer}");
                    if (IsNumber(words[0]) || words[0].StartsWith('-'))
                        throw Error(content == null ? "cell rows must follow a 'layer N' line" : $"unexpected row after the {size![0]} rows of layer {LastLayer(content)}");
                    throw Error($"unknown keyword '{words[0]}' (expected look, size or layer)");
            }
        }

        // The end of the text has no line of its own, so the remaining errors point at the last
        // line with content, or at 1 if there was none.
        lineNo = Math.Max(lastLine, 1);
        if (look == null) throw Error("'look' is missing");
        if (size == null) throw Error("'size' is missing");
        // No further layer line follows the last block, so its row count is checked here.
        CloseLayer();
        if (content == null) throw Error("no layers");
        // With height 3 and only layers 0 and 2 given, this reports layer 1.
        for (int y = 0; y < size[1]; y++)
            if (content[y] == null) throw Error($"layer {y} is missing");
        return new DatosNivel(look.Value, size, content, fileName);
    }

    private static int LastLayer(int[][][] content)
    {
        for (int y = content.Length - 1; y >= 0; y--)
            if (content[y] != null) return y;
        return 0;
    }

    private static bool IsNumber(string word) => word.Length > 0 && (char.IsAsciiDigit(word[0]) || (word[0] == '-' && word.Length > 1));

    /// <summary>
    /// Fills the row in place, so it must already hold sizeZ cells. The error factory comes from
    /// Parse, which knows the file and line.
    /// </summary>
    private static void ReadRow(string[] words, int[] row, int sizeZ, int layer, Func<string, LevelFormatException> error)
    {
        if (words.Length != sizeZ)
            throw error($"row has {words.Length} values, expected {sizeZ} (layer {layer})");
        for (int z = 0; z < sizeZ; z++)
        {
            // A leading sign is allowed so that -1 reaches the range check and gets its clearer
            // message.
            if (!int.TryParse(words[z], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code))
                throw error($"'{words[z]}' is not a whole number (layer {layer}, z = {z})");
            if (code < 0 || code > MaxCode)
                throw error($"cell code {code} is outside 0..{MaxCode} (layer {layer}, z = {z})");
            row[z] = code;
        }
    }

    /// <summary>The canonical text of a level: look, size, then every layer in order; columns aligned.</summary>
    public static string Write(DatosNivel level)
    {
        var sb = new StringBuilder();
        sb.Append("look ").Append(level.tipoMundo.ToString()).Append('\n');
        sb.Append(CultureInfo.InvariantCulture, $"size {level.SizeX} {level.SizeY} {level.SizeZ}\n");
        for (int y = 0; y < level.SizeY; y++)
        {
            sb.Append(CultureInfo.InvariantCulture, $"layer {y}\n");
            // Width is chosen per layer: one code of 10 or more pads the whole layer to two
            // characters, and Parse ignores the extra spaces.
            bool wide = level.contenidoNivel[y].Any(r => r.Any(c => c >= 10));
            for (int x = 0; x < level.SizeX; x++)
            {
                var row = level.contenidoNivel[y][x];
                for (int z = 0; z < row.Length; z++)
                {
                    if (z > 0) sb.Append(' ');
                    string s = row[z].ToString(CultureInfo.InvariantCulture);
                    sb.Append(wide ? s.PadLeft(2) : s);
                }
                sb.Append('\n');
            }
        }
        return sb.ToString();
    }
}
