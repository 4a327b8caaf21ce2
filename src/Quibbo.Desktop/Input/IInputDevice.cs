using System.Numerics;
using Raylib_cs;

namespace Quibbo.Desktop.Input;

/// <summary>
/// What the input mapping asks of the window system. The window reads raylib; tests stand a
/// scripted device in its place and drive the same mapping with synthetic events.
/// </summary>
public interface IInputDevice
{
    /// <summary>Fetches the window system's pending events (raylib does this once a frame in EndDrawing too).</summary>
    void Poll();

    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key of the presses queued since the last poll, or <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextPressedKey();

    Vector2 MousePosition { get; }

    /// <summary>Wheel steps since the last poll.</summary>
    float MouseWheel { get; }

    bool IsMouseButtonDown(MouseButton button);

    /// <summary>The button went down (or up) between the last two polls.</summary>
    bool IsMouseButtonPressed(MouseButton button);

    bool IsMouseButtonReleased(MouseButton button);

    int TouchPointCount { get; }

    (int Id, Vector2 Position) TouchPoint(int index);

    /// <summary>The drawable size in pixels.</summary>
    Vector2 ScreenSize { get; }

    bool IsGamepadAvailable(int pad);

    bool IsGamepadButtonDown(int pad, GamepadButton button);

    float GamepadAxis(int pad, GamepadAxis axis);
}
