/*
 * Runs the bundled fonts through TextShaper and FontFile to check glyph coverage, font choice per
 * script, Devanagari joining and the refusal of bad files. xUnit creates the class anew for each
 * test case, so every case builds its own shaper and Dispose releases it. The shaper's font order
 * matters, because the tests compare the font index on each glyph with the constants below.
 */
using Quibbo.Desktop.UI;

namespace Quibbo.Desktop.Tests.UI;

/// <summary>The fonts shipped with the game against the texts of every language: nothing draws as a box, Devanagari joins.</summary>
public sealed class BundledFontTests : IDisposable
{
    private static readonly string Folder = Path.GetDirectoryName(FontAtlas.BundledFontPath())!;

    /// <summary>
    /// The main font is prepended, so it has index 0 and the fallback files follow in their listed
    /// order.
    /// </summary>
    private readonly TextShaper _shaper = new(
        FontAtlas.FallbackFiles.Prepend(Path.GetFileName(FontAtlas.BundledFontPath()))
            .Select(f => new FontFile(Path.Combine(Folder, f))).ToList());

    public void Dispose() => _shaper.Dispose();

    /// <summary>
    /// Indexes into the shaper's font list; reordering FontAtlas.FallbackFiles means changing these
    /// too.
    /// </summary>
    private const int Main = 0, Devanagari = 1, Cjk = 2;

    [Fact]
    public void EveryCharacterOfEveryTextHasAGlyph()
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var text in FontAtlas.GameTexts())
            foreach (var rune in text.EnumerateRunes())
            {
                // A line break is never drawn, so no font needs a glyph for it.
                if (rune.Value == '\n') continue;
                // One font having the character is enough. Misses are collected, so a failure
                // names them all at once.
                if (!_shaper.Fonts.Any(f => f.HasGlyph(rune.Value))) missing.Add($"U+{rune.Value:X4} {rune}");
            }
        Assert.True(missing.Count == 0, "no bundled font has: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryTextShapesWithoutTheMissingGlyphBox()
    {
        foreach (var text in FontAtlas.GameTexts())
            foreach (var line in text.Split('\n'))
            {
                var shaped = _shaper.Shape(line);
                // Glyph 0 is the missing-glyph box in a TrueType font.
                Assert.True(shaped.Glyphs.All(g => g.Glyph != 0), $"\"{line}\" shapes to a missing glyph");
                // Blank lines may have no width.
                Assert.True(line.Trim().Length == 0 || shaped.Width > 0, $"\"{line}\" has no width");
            }
    }

    [Theory]
    [InlineData("X", Main)]
    [InlineData("Уровень", Main)]
    [InlineData("Ñandú", Main)]
    [InlineData("लेवल", Devanagari)]
    [InlineData("关卡", Cjk)]
    [InlineData("チュートリアル", Cjk)]
    public void EachScriptGoesToItsFont(string text, int font) =>
        Assert.All(_shaper.Shape(text).Glyphs, g => Assert.Equal(font, g.Font));

    [Fact]
    public void MixedLineKeepsBlanksAndDigitsWithTheScriptAroundThem()
    {
        var glyphs = _shaper.Shape("लाल X तक 2 उंगलियों").Glyphs;
        // लाल and its blank → Devanagari; X and the blank after it → main; तक, 2, उंगलियों → Devanagari (it has blanks and digits).
        var fonts = string.Concat(glyphs.Select(g => g.Font == Main ? "m" : g.Font == Devanagari ? "d" : "c"));
        // Exactly two main-font glyphs, X and its blank, must sit between the Devanagari runs.
        Assert.Matches("^d+mmd+$", fonts);
        Assert.True(glyphs.Zip(glyphs.Skip(1)).All(p => p.Second.X >= p.First.X - 0.5f), "glyphs run backwards");
    }

    [Theory]
    [InlineData("क्व")] // half form of ka before va
    [InlineData("स्क्रीन")]
    [InlineData("द्वीप")]
    public void ConjunctsJoinIntoFewerGlyphs(string word)
    {
        // The first word has three code points (ka, virama, va), so it must shape to two glyphs at
        // most.
        int characters = word.EnumerateRunes().Count();
        Assert.True(_shaper.Shape(word).Glyphs.Count < characters, $"\"{word}\" was not joined: drawn character by character");
    }

    [Fact]
    public void VowelSignIShowsBeforeItsConsonant()
    {
        // Ka shaped alone gives the glyph number to look for. The text stores ka before the vowel
        // sign, yet ka must come second in the shaped output.
        var ka = _shaper.Shape("क").Glyphs.Single().Glyph;
        var ki = _shaper.Shape("कि").Glyphs;
        Assert.Equal(2, ki.Count);
        Assert.Equal(ka, ki[1].Glyph);
        Assert.True(ki[0].X < ki[1].X);
    }

    [Fact]
    public void RasterCopyReachesEveryGlyphByNumber()
    {
        using var temp = new TempFolder();
        foreach (var font in _shaper.Fonts)
        {
            var copy = Path.Combine(temp.Path, Path.GetFileName(font.Path));
            File.WriteAllBytes(copy, font.WithGlyphCodepoints());
            // Disposed at the end of each pass, before the temp folder is deleted.
            using var remapped = new FontFile(copy);
            Assert.Equal(font.GlyphCount, remapped.GlyphCount);
            Assert.Equal((font.UnitsPerEm, font.Ascender, font.Descender), (remapped.UnitsPerEm, remapped.Ascender, remapped.Descender));
            // Glyph n answers to codepoint base + n; the first after glyph 0 and the last are
            // probed.
            Assert.True(remapped.HasGlyph(FontFile.GlyphCodepointBase + 1));
            Assert.True(remapped.HasGlyph(FontFile.GlyphCodepointBase + font.GlyphCount - 1));
            // The copy drops the ordinary character mapping, so glyphs are reachable only by
            // number.
            Assert.False(remapped.HasGlyph('A'));
        }
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 1 })] // a collection
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 3, 0, 0, 0, 0, 0, 0 })] // directory cut short
    public void FileThatIsNoSingleTrueTypeFontIsRefused(byte[] bytes)
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "bad.ttf");
        File.WriteAllBytes(path, bytes);
        // The message must carry the path, so a failed load tells which file was refused.
        var e = Assert.Throws<InvalidDataException>(() => new FontFile(path));
        Assert.Contains(path, e.Message);
    }
}
