using System.Globalization;
using System.Text;

namespace Quibbo.Desktop.UI;

/// <summary>
/// Turns lines of text into glyphs: each stretch of the line goes to the first font that has its
/// characters (Latin and Cyrillic, then Devanagari, then CJK), and HarfBuzz shapes each stretch, so
/// Devanagari conjuncts and vowel signs come out joined. Blanks, digits and punctuation stay with
/// the stretch around them when its font has them. Shaped lines are kept for reuse.
/// </summary>
public sealed class TextShaper : IDisposable
{
    private const int CacheLimit = 4096;

    private readonly Dictionary<string, ShapedLine> _cache = new(StringComparer.Ordinal);

    public TextShaper(IReadOnlyList<FontFile> fonts)
    {
        if (fonts.Count == 0) throw new ArgumentException("at least one font is needed", nameof(fonts));
        Fonts = fonts;
    }

    /// <summary>The font chain; the first is the main font, whose metrics set the line's size and baseline.</summary>
    public IReadOnlyList<FontFile> Fonts { get; }

    public ShapedLine Shape(string line)
    {
        if (_cache.TryGetValue(line, out var shaped)) return shaped;
        if (_cache.Count >= CacheLimit) _cache.Clear();
        var glyphs = new List<ShapedGlyph>(line.Length);
        float pen = 0;
        int runFont = -1, runStart = 0;
        for (int i = 0; i < line.Length;)
        {
            Rune.DecodeFromUtf16(line.AsSpan(i), out var rune, out int used);
            int font = FontFor(rune, runFont);
            if (font != runFont && i > runStart)
            {
                Fonts[runFont].Shape(line, runStart, i - runStart, runFont, glyphs, ref pen);
                runStart = i;
            }
            runFont = font;
            i += used;
        }
        if (line.Length > runStart) Fonts[runFont].Shape(line, runStart, line.Length - runStart, runFont, glyphs, ref pen);
        shaped = new ShapedLine(glyphs, pen);
        _cache[line] = shaped;
        return shaped;
    }

    /// <summary>Index of the font that draws a character; characters no font has go to the main font (which shows its blank box).</summary>
    public int FontFor(Rune rune, int current)
    {
        if (current >= 0 && StaysInRun(rune) && Fonts[current].HasGlyph(rune.Value)) return current;
        if (current >= 0 && IsJoiner(rune)) return current;
        for (int f = 0; f < Fonts.Count; f++)
        {
            if (Fonts[f].HasGlyph(rune.Value)) return f;
        }
        return current >= 0 ? current : 0;
    }

    private static bool IsJoiner(Rune r) => r.Value is 0x200C or 0x200D;

    private static bool StaysInRun(Rune r) => Rune.GetUnicodeCategory(r) switch
    {
        UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter => false,
        _ => true,
    };

    public void Dispose()
    {
        foreach (var f in Fonts) f.Dispose();
    }
}
