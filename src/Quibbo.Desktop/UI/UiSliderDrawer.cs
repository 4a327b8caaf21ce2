/*
 * Paints a slider in two steps. Draw first turns the normalized value into a track, a filled part
 * and a knob position, with separate geometry for vertical and horizontal sliders. Shared calls
 * then paint them back to front, so the knob covers the end of the fill.
 */
using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.UI;
using Raylib_cs;
using EngineColor = Quibbo.Engine.Rendering.Color;

namespace Quibbo.Desktop.UI;

/// <summary>A slider: a track, the part up to the value filled, and a round knob at the value.</summary>
public static class UiSliderDrawer
{
    public static void Draw(UiSlider slider, Rectangle rect, ControlTint tint)
    {
        float t = Math.Clamp(slider.NormalizedValue, 0, 1);
        Rectangle track, filled;
        Vector2 knob;
        float radius;
        if (slider.Vertical)
        {
            float w = rect.Width * 0.35f;
            track = new Rectangle(rect.X + (rect.Width - w) / 2, rect.Y, w, rect.Height);
            // Screen Y grows downwards, so a vertical slider fills from the bottom: with height
            // 100 and t 0.25, the fill starts 75 down and is 25 high.
            filled = track with { Y = rect.Y + rect.Height * (1 - t), Height = rect.Height * t };
            knob = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height * (1 - t));
            radius = rect.Width * 0.5f;
        }
        else
        {
            float h = rect.Height * 0.35f;
            track = new Rectangle(rect.X, rect.Y + (rect.Height - h) / 2, rect.Width, h);
            filled = track with { Width = rect.Width * t };
            knob = new Vector2(rect.X + rect.Width * t, rect.Y + rect.Height / 2);
            radius = rect.Height * 0.5f;
        }
        UiImageDrawer.Panel(track, 0.5f, RaylibColor.From(tint.Apply(new EngineColor(0, 0, 0, 0.35f))));
        UiImageDrawer.Panel(filled, 0.5f, RaylibColor.From(tint.Apply(new EngineColor(1f, 0.8f, 0.25f))));
        Raylib.DrawCircleV(knob, radius, RaylibColor.From(tint.Apply(new EngineColor(0.2f, 0.22f, 0.28f))));
        // The smaller white disc leaves the dark one showing as a rim.
        Raylib.DrawCircleV(knob, radius * 0.78f, RaylibColor.From(tint.Apply(EngineColor.White)));
    }
}
