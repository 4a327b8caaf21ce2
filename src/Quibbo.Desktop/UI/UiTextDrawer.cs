using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.UI;
using Raylib_cs;

namespace Quibbo.Desktop.UI;

/// <summary>Draws text inside a rectangle: aligned left, centre or right, centred vertically, optionally wrapped and shadowed.</summary>
public sealed class UiTextDrawer(FontAtlas atlas)
{
    private const float LineSpacing = 1.15f;

    /// <summary>Laid-out texts kept before the cache starts over (a screen shows a few dozen).</summary>
    private const int LayoutLimit = 1024;

    /// <summary>
    /// The lines of each text as last laid out: the same texts are drawn every frame, and breaking
    /// them into lines anew would make new strings and lists each time.
    /// </summary>
    private readonly Dictionary<(string Text, bool Wrap, float Width, float Size), List<string>> _layouts = new();

    public void Draw(UiText text, Rectangle rect, float scale)
    {
        float size = text.FontSize * scale;
        if (text.ShrinkToFit && !text.Wrap) size = FittingSize(text.Text, size, rect.Width);
        Draw(text.Text, rect, size, text.Align, RaylibColor.From(text.Color), text.Shadow, text.Wrap, scale);
    }

    /// <summary>The size at which the widest line of the text fits the width (never larger than asked).</summary>
    public float FittingSize(string text, float size, float width)
    {
        if (text.Length == 0 || size <= 0.5f || width <= 0) return size;
        float widest = 0;
        var lines = Lines(text, false, 0, size);
        for (int i = 0; i < lines.Count; i++) widest = MathF.Max(widest, atlas.Measure(lines[i], size));
        return widest > width ? size * width / widest : size;
    }

    public void Draw(string text, Rectangle rect, float size, TextAlign align, Raylib_cs.Color color, bool shadow, bool wrap, float scale)
    {
        if (text.Length == 0 || size <= 0.5f || color.A == 0) return;
        var lines = Lines(text, wrap, rect.Width, size);
        float lineHeight = size * LineSpacing;
        float y = rect.Y + (rect.Height - lineHeight * lines.Count) / 2 + (lineHeight - size) / 2;
        var shadowColor = new Raylib_cs.Color(0, 0, 0, (int)(color.A * 0.45f));
        var shadowOffset = new Vector2(2, 2) * MathF.Max(0.5f, scale);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float width = atlas.Measure(line, size);
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) / 2,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (shadow) atlas.DrawLine(line, at + shadowOffset, size, shadowColor);
            atlas.DrawLine(line, at, size, color);
            y += lineHeight;
        }
    }

    private List<string> Lines(string text, bool wrap, float width, float size)
    {
        // Without wrapping the width and size change nothing: one entry serves every size.
        var key = wrap ? (text, true, width, size) : (text, false, 0f, 0f);
        if (_layouts.TryGetValue(key, out var lines)) return lines;
        if (_layouts.Count >= LayoutLimit) _layouts.Clear();
        lines = Layout(text, wrap, width, size);
        _layouts[key] = lines;
        return lines;
    }

    // Apart from Lines, so that a text already laid out does not pay for the closure over the size.
    private List<string> Layout(string text, bool wrap, float width, float size) =>
        TextLayout.Lines(text, wrap, width, s => atlas.Measure(s, size));
}
