namespace Quibbo.Desktop.UI;

/// <summary>
/// Breaks a text into lines: at its own line breaks, and (when wrapping) where the next piece would
/// overflow. Pieces end at blanks and, in Chinese and Japanese, which have no blanks, between any two
/// characters, except before closing punctuation (。、！…) and after opening brackets.
/// </summary>
public static class TextLayout
{
    private const string NoBreakBefore = "。、，．！？：；）」』】〕〉》ー・…々ぁぃぅぇぉっゃゅょァィゥェォッャュョ！？：；，．）";
    private const string NoBreakAfter = "（「『【〔〈《";

    public static List<string> Lines(string text, bool wrap, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0 || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var (gap, piece) in Pieces(paragraph))
            {
                var candidate = line.Length == 0 ? piece : line + gap + piece;
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = piece;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>The pieces a line may break between, each with the blanks before it (dropped at a break).</summary>
    public static IEnumerable<(string Gap, string Piece)> Pieces(string paragraph)
    {
        var gap = new System.Text.StringBuilder();
        var piece = new System.Text.StringBuilder();
        foreach (var c in paragraph)
        {
            if (c == ' ' && piece.Length == 0)
            {
                gap.Append(c);
                continue;
            }
            if (c == ' ' || piece.Length > 0 && BreaksBetween(piece[^1], c))
            {
                yield return (gap.ToString(), piece.ToString());
                gap.Clear();
                piece.Clear();
                if (c == ' ')
                {
                    gap.Append(c);
                    continue;
                }
            }
            piece.Append(c);
        }
        // Blanks at the end of a wrapped line are dropped.
        if (piece.Length > 0) yield return (gap.ToString(), piece.ToString());
    }

    private static bool BreaksBetween(char before, char after) =>
        (IsCjk(before) || IsCjk(after)) && !char.IsWhiteSpace(before)
        && !NoBreakBefore.Contains(after) && !NoBreakAfter.Contains(before)
        && !(char.IsAsciiLetterOrDigit(before) && char.IsAsciiLetterOrDigit(after));

    private static bool IsCjk(char c) => c is >= '\u3000' and <= '\u30ff' or >= '\u3400' and <= '\u9fff' or >= '\uf900' and <= '\ufaff' or >= '\uff00' and <= '\uffef';
}
