/*
 * Forwards each query straight to raylib's global input state and keeps none of its own, so
 * answers change only as raylib polls or its key queue is drained.
 */
using System.Numerics;
using Raylib_cs;

namespace Quibbo.Desktop.Input;

/// <summary>The window's keyboard, mouse, touches and pads, as raylib reports them.</summary>
public sealed class RaylibInputDevice : IInputDevice
{
    /// <summary>
    /// Each poll replaces raylib's pressed and released edges and its wheel movement, so
    /// DesktopInput collects them after every call.
    /// </summary>
    public void Poll() => Raylib.PollInputEvents();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    /// <summary>
    /// Takes one key off raylib's queue; an empty queue gives 0, which is KeyboardKey.Null and ends
    /// the loop in Collect.
    /// </summary>
    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public float MouseWheel => Raylib.GetMouseWheelMove();

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public bool IsMouseButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);

    public bool IsMouseButtonReleased(MouseButton button) => Raylib.IsMouseButtonReleased(button);

    public int TouchPointCount => Raylib.GetTouchPointCount();

    public (int Id, Vector2 Position) TouchPoint(int index) => (Raylib.GetTouchPointId(index), Raylib.GetTouchPosition(index));

    public Vector2 ScreenSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public bool IsGamepadAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public float GamepadAxis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
