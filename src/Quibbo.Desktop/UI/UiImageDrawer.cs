using Quibbo.Desktop.Rendering;
using Quibbo.Engine.UI;
using Raylib_cs;

namespace Quibbo.Desktop.UI;

/// <summary>Draws an image: a rounded panel in its colour (cut to its fill amount), an optional outline and its icon.</summary>
public static class UiImageDrawer
{
    public static void Draw(UiImage image, Rectangle rect, float scale, ControlTint tint)
    {
        var color = tint.Apply(image.Color);
        if (color.A > 0 && image.Fill > 0)
        {
            var filled = rect with { Width = rect.Width * Math.Clamp(image.Fill, 0, 1) };
            Panel(filled, image.Roundness, RaylibColor.From(color));
        }
        if (image.Outline)
        {
            var edge = image.OutlineColor is { } own
                ? RaylibColor.From(tint.Apply(own))
                : RaylibColor.From(tint.Apply(image.Color.Scaled(0.55f)).WithAlpha(MathF.Max(0.6f, image.Color.A)));
            Outline(rect, image.Roundness, MathF.Max(1f, 3f * scale), edge);
        }
        if (image.Icon != null) IconPainter.Draw(image.Icon, rect, RaylibColor.From(tint.Apply(image.IconColor)));
    }

    /// <summary>The engine's roundness is the corner radius over the shorter side; raylib's is over half of it.</summary>
    public static float RaylibRoundness(float roundness) => Math.Clamp(roundness * 2f, 0f, 1f);

    public static void Panel(Rectangle rect, float roundness, Raylib_cs.Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        if (roundness <= 0) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, RaylibRoundness(roundness), 8, color);
    }

    public static void Outline(Rectangle rect, float roundness, float thickness, Raylib_cs.Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        if (roundness <= 0) Raylib.DrawRectangleLinesEx(rect, thickness, color);
        else Raylib.DrawRectangleRoundedLinesEx(rect, RaylibRoundness(roundness), 8, thickness, color);
    }
}
