using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Input;

/// <summary>The engine counts pixels from the bottom left with y up; the window from the top left with y down.</summary>
public static class ScreenSpace
{
    public static Vector2 ToEngine(Vector2 window, float screenHeight) => new(window.X, screenHeight - window.Y);

    /// <summary>An engine rectangle as a window rectangle (x, top, width, height).</summary>
    public static (float X, float Y, float Width, float Height) ToWindow(ScreenRect r, float screenHeight) =>
        (r.X, screenHeight - (r.Y + r.Height), r.Width, r.Height);
}
