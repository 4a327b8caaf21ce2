using Quibbo.Desktop.UI;

namespace Quibbo.Desktop.Tests.UI;

public class TextLayoutTests
{
    // One unit per character keeps the widths easy to read.
    private static float Measure(string s) => s.Length;

    [Theory]
    [InlineData("short", true, 10, new[] { "short" })]
    [InlineData("one two three four", true, 9, new[] { "one two", "three", "four" })]
    [InlineData("one two three four", false, 9, new[] { "one two three four" })]
    [InlineData("first\nsecond line here", true, 11, new[] { "first", "second line", "here" })]
    [InlineData("unbreakableword fits", true, 5, new[] { "unbreakableword", "fits" })]
    [InlineData("", true, 5, new[] { "" })]
    public void Lines_break_at_line_breaks_and_between_words_that_overflow(string text, bool wrap, float width, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Lines(text, wrap, width, Measure));
    }
}
