/*
 * Checks how TextLayout.Lines splits text into lines. Measure is passed in as the width function
 * and counts one unit per UTF-16 unit, so each width in the rows is a number of characters.
 */
using Quibbo.Desktop.UI;

namespace Quibbo.Desktop.Tests.UI;

public class TextLayoutTests
{
    // One unit per character keeps the widths easy to read.
    private static float Measure(string s) => s.Length;

    /// <summary>
    /// In "一二三。四五" at width 3 the full stop may not open a line, so 三 moves down with it. A space
    /// at a break is dropped, a no-break space never splits, and a word wider than the line
    /// overflows whole.
    /// </summary>
    [Theory]
    [InlineData("short", true, 10, new[] { "short" })]
    [InlineData("one two three four", true, 9, new[] { "one two", "three", "four" })]
    [InlineData("one two three four", false, 9, new[] { "one two three four" })]
    [InlineData("first\nsecond line here", true, 11, new[] { "first", "second line", "here" })]
    [InlineData("unbreakableword fits", true, 5, new[] { "unbreakableword", "fits" })]
    [InlineData("", true, 5, new[] { "" })]
    [InlineData("if  you need", true, 8, new[] { "if  you", "need" })]
    [InlineData("一二三四五六", true, 4, new[] { "一二三四", "五六" })]
    [InlineData("一二三。四五", true, 3, new[] { "一二", "三。四", "五" })]
    [InlineData("「一二」三", true, 2, new[] { "「一", "二」", "三" })]
    [InlineData("Skarrow 袭击了 Quibbo", true, 10, new[] { "Skarrow 袭击", "了 Quibbo" })]
    [InlineData("Bien joué\u00a0!", true, 6, new[] { "Bien", "joué\u00a0!" })]
    public void Lines_break_at_line_breaks_and_between_words_or_cjk_characters_that_overflow(string text, bool wrap, float width, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Lines(text, wrap, width, Measure));
    }
}
