using System.Numerics;
using Quibbo.Desktop.Input;
using Raylib_cs;

namespace Quibbo.Desktop.Tests.Input;

/// <summary>
/// A window system played by a test. Events happen between polls, as they do for raylib: a poll
/// applies them in order, queues key presses, and compares the mouse button with the last poll.
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    private readonly List<Action> _events = new();
    private readonly HashSet<KeyboardKey> _down = new();
    private readonly Queue<KeyboardKey> _queue = new();
    private readonly HashSet<(int, GamepadButton)> _padButtons = new();
    private readonly Dictionary<(int, GamepadAxis), float> _axes = new();
    private bool _button, _buttonBefore, _right, _rightBefore;
    private float _wheel, _wheelPending;

    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public Vector2 MousePosition { get; private set; }
    public float MouseWheel => _wheel;
    public int PadsConnected { get; set; }
    public int Polls { get; private set; }

    public void KeyDown(KeyboardKey k) => _events.Add(() =>
    {
        if (_down.Add(k)) _queue.Enqueue(k);
    });

    public void KeyUp(KeyboardKey k) => _events.Add(() => _down.Remove(k));

    /// <summary>Down and up again before the next poll: a press shorter than a frame.</summary>
    public void Tap(KeyboardKey k)
    {
        KeyDown(k);
        KeyUp(k);
    }

    public void MoveMouse(Vector2 windowPixels) => _events.Add(() => MousePosition = windowPixels);

    public void MouseDown() => _events.Add(() => _button = true);

    public void MouseUp() => _events.Add(() => _button = false);

    public void RightDown() => _events.Add(() => _right = true);

    public void RightUp() => _events.Add(() => _right = false);

    public void Scroll(float steps) => _events.Add(() => _wheelPending += steps);

    public void PadButton(int pad, GamepadButton b, bool down) => _events.Add(() =>
    {
        if (down) _padButtons.Add((pad, b));
        else _padButtons.Remove((pad, b));
    });

    public void PadAxis(int pad, GamepadAxis a, float value) => _events.Add(() => _axes[(pad, a)] = value);

    public void Poll()
    {
        Polls++;
        _buttonBefore = _button;
        _rightBefore = _right;
        _queue.Clear();
        _wheelPending = 0;
        foreach (var e in _events) e();
        _events.Clear();
        _wheel = _wheelPending;
    }

    public bool IsKeyDown(KeyboardKey key) => _down.Contains(key);

    public KeyboardKey NextPressedKey() => _queue.Count > 0 ? _queue.Dequeue() : KeyboardKey.Null;

    public bool IsMouseButtonDown(MouseButton button) => Now(button);

    public bool IsMouseButtonPressed(MouseButton button) => Now(button) && !Before(button);

    public bool IsMouseButtonReleased(MouseButton button) => !Now(button) && Before(button);

    private bool Now(MouseButton b) => b == MouseButton.Left ? _button : b == MouseButton.Right && _right;

    private bool Before(MouseButton b) => b == MouseButton.Left ? _buttonBefore : b == MouseButton.Right && _rightBefore;

    public int TouchPointCount => 0;

    public (int Id, Vector2 Position) TouchPoint(int index) => throw new ArgumentOutOfRangeException(nameof(index));

    public bool IsGamepadAvailable(int pad) => pad < PadsConnected;

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => _padButtons.Contains((pad, button));

    public float GamepadAxis(int pad, GamepadAxis axis) => _axes.GetValueOrDefault((pad, axis));
}
