using System.Numerics;
using Raylib_cs;

namespace Quibbo.Desktop.UI;

/// <summary>
/// Draws in an icon's own square: x and y run from -1 to 1 with y up, mapped onto a window
/// rectangle. Angles are degrees counter-clockwise from +x, as on paper.
/// </summary>
public readonly struct IconPen(Vector2 centre, float half, Color color)
{
    public Color Color { get; } = color;

    public float Size => half;

    public Vector2 At(float x, float y) => new(centre.X + x * half, centre.Y - y * half);

    public IconPen WithColor(Color c) => new(centre, half, c);

    /// <summary>A darker shade of the pen's colour, for details drawn over a filled shape.</summary>
    public IconPen Shade(float k) => WithColor(new Color((byte)(Color.R * k), (byte)(Color.G * k), (byte)(Color.B * k), Color.A));

    public void Line(float x1, float y1, float x2, float y2, float thickness) =>
        Raylib.DrawLineEx(At(x1, y1), At(x2, y2), thickness * half, Color);

    /// <summary>A polyline with round joints, so thick strokes do not show gaps at their corners.</summary>
    public void Stroke(float thickness, params ReadOnlySpan<float> xy)
    {
        for (int i = 0; i + 3 < xy.Length; i += 2) Line(xy[i], xy[i + 1], xy[i + 2], xy[i + 3], thickness);
        for (int i = 2; i + 3 < xy.Length; i += 2) Circle(xy[i], xy[i + 1], thickness / 2);
    }

    public void Circle(float x, float y, float r) =>
        Raylib.DrawCircleSector(At(x, y), r * half, 0, 360, Segments(r * half, 360), Color);

    /// <summary>
    /// Enough segments for a curve of that radius in pixels to look round at that size (about one per
    /// six pixels of its length), and no more: an interface full of small icons otherwise
    /// spends its time on edges nobody can see.
    /// </summary>
    public static int Segments(float radiusPixels, float degrees) =>
        Math.Clamp((int)MathF.Ceiling(radiusPixels * degrees * MathF.PI / 180f / 6f), 4, 32);

    public void Rect(float x1, float y1, float x2, float y2)
    {
        var a = At(MathF.Min(x1, x2), MathF.Max(y1, y2));
        var b = At(MathF.Max(x1, x2), MathF.Min(y1, y2));
        Raylib.DrawRectangleV(a, b - a, Color);
    }

    public void RoundRect(float x1, float y1, float x2, float y2, float roundness)
    {
        var a = At(MathF.Min(x1, x2), MathF.Max(y1, y2));
        var b = At(MathF.Max(x1, x2), MathF.Min(y1, y2));
        Raylib.DrawRectangleRounded(new Rectangle(a, b - a), roundness, 6, Color);
    }

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3)
    {
        // Culling is off while the interface draws, so the winding does not matter.
        Raylib.DrawTriangle(At(x1, y1), At(x2, y2), At(x3, y3), Color);
    }

    /// <summary>A filled convex polygon, points in order around it.</summary>
    public void Polygon(params ReadOnlySpan<float> xy)
    {
        for (int i = 2; i + 3 < xy.Length; i += 2) Triangle(xy[0], xy[1], xy[i], xy[i + 1], xy[i + 2], xy[i + 3]);
    }

    /// <summary>A ring between two radii from one angle to another (counter-clockwise).</summary>
    public void Arc(float x, float y, float inner, float outer, float fromDegrees, float toDegrees) =>
        Raylib.DrawRing(At(x, y), inner * half, outer * half, -toDegrees, -fromDegrees, Segments(outer * half, toDegrees - fromDegrees), Color);

    /// <summary>Rotates a point of the icon square by degrees counter-clockwise about its centre.</summary>
    public static (float X, float Y) Turn(float x, float y, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return (x * MathF.Cos(a) - y * MathF.Sin(a), x * MathF.Sin(a) + y * MathF.Cos(a));
    }
}
