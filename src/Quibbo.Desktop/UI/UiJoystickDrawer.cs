using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.UI;
using Raylib_cs;
using EngineColor = Quibbo.Engine.Rendering.Color;

namespace Quibbo.Desktop.UI;

/// <summary>An on-screen stick: a faint round base and a knob pushed to the current deflection.</summary>
public static class UiJoystickDrawer
{
    public static void Draw(UiJoystick stick, Rectangle rect, ControlTint tint)
    {
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        float radius = MathF.Min(rect.Width, rect.Height) / 2;
        Raylib.DrawCircleV(centre, radius, RaylibColor.From(tint.Apply(new EngineColor(1, 1, 1, 0.22f))));
        Raylib.DrawRing(centre, radius * 0.94f, radius, 0, 360, 48, RaylibColor.From(tint.Apply(new EngineColor(1, 1, 1, 0.55f))));
        // Deflection is y-up like the engine's screen; the window's y grows downwards.
        var offset = new Vector2(stick.Horizontal * rect.Width, -stick.Vertical * rect.Height) * 0.5f * stick.Range;
        Raylib.DrawCircleV(centre + offset, radius * 0.42f, RaylibColor.From(tint.Apply(new EngineColor(1, 1, 1, 0.85f))));
    }
}
