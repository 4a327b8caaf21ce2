/*
 * Draws a drop-down in two passes, because its open list must cover controls that come later in
 * the draw order. UiRenderer calls DrawBox in that order, notes the rectangle and scale of an
 * expanded one, and calls DrawList after the other controls and the focus ring. Both passes write
 * their labels through the same UiTextDrawer.
 */
using Quibbo.Desktop.Input;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Raylib_cs;
using EngineColor = Quibbo.Engine.Rendering.Color;

namespace Quibbo.Desktop.UI;

/// <summary>A drop-down list: a box showing the chosen option with a small arrow, and, when open, the options below it.</summary>
public sealed class UiDropdownDrawer(UiTextDrawer text)
{
    private static readonly EngineColor Ink = new(0.14f, 0.15f, 0.2f);

    public void DrawBox(UiDropdown dropdown, Rectangle rect, bool hasImage, float scale, ControlTint tint)
    {
        // An enabled image on the same object has already been painted and serves as the
        // background.
        if (!hasImage) UiImageDrawer.Panel(rect, 0.2f, RaylibColor.From(tint.Apply(EngineColor.White)));
        // A value out of range still shows an option: 7 with three options gives index 2. The
        // count is tested first because Math.Clamp throws when its maximum is -1.
        var label = dropdown.Options.Count > 0 ? dropdown.Options[Math.Clamp(dropdown.Value, 0, dropdown.Options.Count - 1)] : "";
        float pad = rect.Height * 0.3f;
        // In a box 200 wide and 40 high the label ends at 164 and the arrow starts at 174.
        var labelRect = new Rectangle(rect.X + pad, rect.Y, rect.Width - pad * 2 - rect.Height * 0.6f, rect.Height);
        text.Draw(label, labelRect, rect.Height * 0.5f, TextAlign.Left, RaylibColor.From(tint.Apply(Ink)), false, false, scale);
        float s = rect.Height * 0.35f;
        var arrow = new Rectangle(rect.X + rect.Width - pad - s, rect.Y + (rect.Height - s) / 2, s, s);
        IconPainter.Draw(dropdown.Expanded ? IconNames.ArrowUp : IconNames.ArrowDown, arrow, RaylibColor.From(tint.Apply(Ink)));
    }

    /// <summary>The open list, drawn after everything else so it lies on top.</summary>
    public void DrawList(UiDropdown dropdown, ScreenRect control, float screenHeight, System.Numerics.Vector2 pointer, float scale, bool keyboard)
    {
        for (int i = 0; i < dropdown.Options.Count; i++)
        {
            // The row stays in engine screen coordinates for the pointer test; drawing uses its
            // window rectangle.
            var option = UiDropdown.OptionRect(control, i, dropdown.Options.Count, screenHeight);
            var (x, y, w, h) = ScreenSpace.ToWindow(option, screenHeight);
            var rect = new Rectangle(x, y, w, h);
            // The chosen row keeps its colour even under the pointer.
            var fill = i == dropdown.Value ? new EngineColor(0.82f, 0.9f, 1f)
                : option.Contains(pointer) ? new EngineColor(0.92f, 0.93f, 0.95f)
                : EngineColor.White;
            Raylib.DrawRectangleRec(rect, RaylibColor.From(fill));
            Raylib.DrawRectangleLinesEx(rect, 1, RaylibColor.From(new EngineColor(0.7f, 0.72f, 0.78f)));
            // The keyboard's choice in an open list wears the focus ring.
            if (i == dropdown.Highlighted && dropdown.Expanded && keyboard) FocusRing.Draw(rect, scale);
            float pad = h * 0.3f;
            text.Draw(dropdown.Options[i], new Rectangle(x + pad, y, w - 2 * pad, h), h * 0.5f, TextAlign.Left, RaylibColor.From(Ink), false, false, scale);
        }
    }
}
