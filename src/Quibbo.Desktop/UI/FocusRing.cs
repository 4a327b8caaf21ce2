using Raylib_cs;

namespace Quibbo.Desktop.UI;

/// <summary>The ring round the control the keyboard or the pad would press: bright, thick, a little outside the control.</summary>
public static class FocusRing
{
    private static readonly Color Outer = new(20, 24, 40, 230);
    private static readonly Color Inner = new(255, 211, 77, 255);

    public static void Draw(Rectangle control, float scale)
    {
        float gap = 5 * scale, width = MathF.Max(3, 4 * scale);
        var ring = new Rectangle(control.X - gap, control.Y - gap, control.Width + 2 * gap, control.Height + 2 * gap);
        float round = MathF.Min(0.5f, 24 * scale / MathF.Max(1, MathF.Min(ring.Width, ring.Height)));
        // A dark edge under the yellow keeps the ring visible on light and dark backgrounds alike.
        Raylib.DrawRectangleRoundedLinesEx(Grow(ring, width * 0.5f), round, 8, width, Outer);
        Raylib.DrawRectangleRoundedLinesEx(ring, round, 8, width, Inner);
    }

    private static Rectangle Grow(Rectangle r, float d) => new(r.X - d, r.Y - d, r.Width + 2 * d, r.Height + 2 * d);
}
