/*
 * Paints a toggle from its current state and keeps nothing between frames. Draw chooses the look
 * by the Switch flag: a box with a tick, or a sliding track handed to DrawSwitch. UiRenderer calls
 * it after the object's image and before its text, so the shapes lie between the two.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Raylib_cs;

namespace Quibbo.Desktop.UI;

/// <summary>A toggle: a box at the left of its rectangle, ticked when on.</summary>
public static class UiToggleDrawer
{
    public static void Draw(UiToggle toggle, Rectangle rect, float scale, ControlTint tint)
    {
        if (toggle.Switch)
        {
            DrawSwitch(toggle, rect, scale, tint);
            return;
        }
        // The left inset is taken from the height, so it equals the top one: 200 by 40 gives a
        // side of 32, inset 4 both ways.
        float side = MathF.Min(rect.Height * 0.8f, rect.Width);
        var box = new Rectangle(rect.X + (rect.Height - side) / 2, rect.Y + (rect.Height - side) / 2, side, side);
        var fill = Rendering.RaylibColor.From(tint.Apply(toggle.IsOn ? new Quibbo.Engine.Rendering.Color(0.36f, 0.78f, 0.36f) : Quibbo.Engine.Rendering.Color.White));
        var edge = Rendering.RaylibColor.From(tint.Apply(new Quibbo.Engine.Rendering.Color(0.2f, 0.22f, 0.28f)));
        UiImageDrawer.Panel(box, 0.2f, fill);
        UiImageDrawer.Outline(box, 0.2f, MathF.Max(1f, 2.5f * scale), edge);
        if (toggle.IsOn) IconPainter.Draw(IconNames.Check, box, Rendering.RaylibColor.From(tint.Apply(Quibbo.Engine.Rendering.Color.White)));
    }

    /// <summary>A rounded track with the knob at the left (off) or the right (on); one colour, since either side is a choice.</summary>
    private static void DrawSwitch(UiToggle toggle, Rectangle rect, float scale, ControlTint tint)
    {
        // Half the width is the limit because the track is twice as wide as high: 60 by 100 gives
        // a track of 60 by 30.
        float h = MathF.Min(rect.Height * 0.7f, rect.Width / 2);
        var track = new Rectangle(rect.X + (rect.Width - 2 * h) / 2, rect.Y + (rect.Height - h) / 2, 2 * h, h);
        UiImageDrawer.Panel(track, 1f, Rendering.RaylibColor.From(tint.Apply(new Quibbo.Engine.Rendering.Color(0.31f, 0.56f, 0.84f))));
        UiImageDrawer.Outline(track, 1f, MathF.Max(1f, 2.5f * scale), Rendering.RaylibColor.From(tint.Apply(new Quibbo.Engine.Rendering.Color(0.2f, 0.22f, 0.28f))));
        float r = h * 0.4f;
        // The knob's centre lies half a track height from the end, which leaves a margin of 0.1 h:
        // with h 30, radius 12 and margin 3.
        float cx = toggle.IsOn ? track.X + track.Width - h / 2 : track.X + h / 2;
        Raylib.DrawCircleV(new System.Numerics.Vector2(cx, track.Y + h / 2), r, Rendering.RaylibColor.From(tint.Apply(Quibbo.Engine.Rendering.Color.White)));
    }
}
