/*
 * Lays out and paints text through the shared font atlas. The UiText overload settles the size,
 * shrinking it if asked, and passes plain values to the general overload. That one splits the text
 * into lines, centres the block vertically and aligns each line by its own measured width.
 */
using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.UI;
using Raylib_cs;

namespace Quibbo.Desktop.UI;

/// <summary>Draws text inside a rectangle: aligned left, centre or right, centred vertically, optionally wrapped and shadowed.</summary>
public sealed class UiTextDrawer(FontAtlas atlas)
{
    private const float LineSpacing = 1.15f;

    public void Draw(UiText text, Rectangle rect, float scale)
    {
        float size = text.FontSize * scale;
        // Wrapped text keeps its size, since wrapping already handles the width.
        if (text.ShrinkToFit && !text.Wrap) size = FittingSize(text.Text, size, rect.Width);
        Draw(text.Text, rect, size, text.Align, RaylibColor.From(text.Color), text.Shadow, text.Wrap, scale);
    }

    /// <summary>The size at which the widest line of the text fits the width (never larger than asked).</summary>
    public float FittingSize(string text, float size, float width)
    {
        if (text.Length == 0 || size <= 0.5f || width <= 0) return size;
        float widest = 0;
        foreach (var line in text.Split('\n')) widest = MathF.Max(widest, atlas.Measure(line, size));
        // Scales in proportion: a widest line of 200 in a width of 100 turns size 20 into 10.
        return widest > width ? size * width / widest : size;
    }

    public void Draw(string text, Rectangle rect, float size, TextAlign align, Raylib_cs.Color color, bool shadow, bool wrap, float scale)
    {
        if (text.Length == 0 || size <= 0.5f || color.A == 0) return;
        var lines = TextLayout.Lines(text, wrap, rect.Width, s => atlas.Measure(s, size));
        float lineHeight = size * LineSpacing;
        // The last term centres the glyphs within their line height. For height 100, size 20 and
        // two lines: 27 + 1.5 = 28.5.
        float y = rect.Y + (rect.Height - lineHeight * lines.Count) / 2 + (lineHeight - size) / 2;
        var shadowColor = new Raylib_cs.Color(0, 0, 0, (int)(color.A * 0.45f));
        var shadowOffset = new Vector2(2, 2) * MathF.Max(0.5f, scale);
        foreach (var line in lines)
        {
            float width = atlas.Measure(line, size);
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) / 2,
            };
            // Only the drawn position is rounded; y keeps its fraction, so rounding errors don't
            // build up over the lines.
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (shadow) atlas.DrawLine(line, at + shadowOffset, size, shadowColor);
            atlas.DrawLine(line, at, size, color);
            y += lineHeight;
        }
    }
}
