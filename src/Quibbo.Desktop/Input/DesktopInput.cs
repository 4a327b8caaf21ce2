using System.Numerics;
using Quibbo.Engine.Input;
using Raylib_cs;

namespace Quibbo.Desktop.Input;

/// <summary>Copies the window's keyboard, mouse, touches and size into the runtime's input, once per frame.</summary>
public sealed class DesktopInput
{
    private readonly TouchTracker _touches = new();
    private readonly List<(int, Vector2)> _points = new();

    public void Read(InputState input)
    {
        foreach (var (name, keys) in KeyMap.Keys)
        {
            bool down = false;
            foreach (var k in keys) down |= Raylib.IsKeyDown(k);
            input.SetKey(name, down);
        }

        var screen = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        input.ScreenSize = screen;
        input.MousePosition = ScreenSpace.ToEngine(Raylib.GetMousePosition(), screen.Y);
        input.MouseWheel = Raylib.GetMouseWheelMove();
        input.SetMouseButton(Raylib.IsMouseButtonDown(MouseButton.Left));

        _points.Clear();
        int count = Raylib.GetTouchPointCount();
        // On the desktop a held mouse button is also reported as one touch point: that one is the mouse.
        bool mouseEcho = count == 1 && Raylib.IsMouseButtonDown(MouseButton.Left);
        if (count > 0 && !mouseEcho)
        {
            for (int i = 0; i < count; i++)
                _points.Add((Raylib.GetTouchPointId(i), ScreenSpace.ToEngine(Raylib.GetTouchPosition(i), screen.Y)));
        }
        input.SetTouches(_touches.Update(_points));
    }
}
