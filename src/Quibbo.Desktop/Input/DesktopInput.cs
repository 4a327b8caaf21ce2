using System.Numerics;
using Quibbo.Engine.Input;
using Raylib_cs;

namespace Quibbo.Desktop.Input;

/// <summary>
/// The desktop input mapping: copies the window's keyboard, mouse, touches and size into the
/// runtime's input once a frame. Presses come from the window system's event queue as well as
/// from the held state, so a key or a click that goes down and up between two frames still counts.
/// </summary>
/// <remarks>
/// The window loop calls <see cref="Collect"/> after each of raylib's own polls (the end of
/// drawing), and <see cref="Read"/> before a step; frames without a step just collect, so nothing
/// pressed meanwhile is lost. A loop that waits for its next frame may call
/// <see cref="PollBetweenFrames"/> while it waits: mouse clicks have no queue in raylib, so only
/// polling more often than drawing catches a click shorter than a frame.
/// </remarks>
public sealed class DesktopInput(IInputDevice device)
{
    private readonly TouchTracker _touches = new();
    private readonly List<(int, Vector2)> _points = new();
    // Presses from the queue not yet handed to a frame, by key: two taps of one key between two
    // frames are two presses, so the second is handed to the next frame rather than merged.
    // Room made up front, so the first key of a run makes no garbage in its frame.
    private readonly Dictionary<KeyboardKey, int> _queued = new(16);
    private readonly List<KeyboardKey> _handed = new(16);
    private bool _mousePressed, _mouseReleased, _rightPressed;
    private float _wheel;
    private readonly HashSet<KeyboardKey> _sinceCheck = new(16);

    public DesktopInput() : this(new RaylibInputDevice())
    {
    }

    public IInputDevice Device => device;

    /// <summary>Fetches the window's events now and keeps their edges for the next <see cref="Read"/>.</summary>
    public void PollBetweenFrames()
    {
        device.Poll();
        Collect();
    }

    /// <summary>Keeps the edges of the poll just made (raylib's at the end of drawing, or ours) for the next <see cref="Read"/>.</summary>
    public void Collect()
    {
        for (var k = device.NextPressedKey(); k != KeyboardKey.Null; k = device.NextPressedKey())
        {
            _queued[k] = _queued.GetValueOrDefault(k) + 1;
            _sinceCheck.Add(k);
        }
        _mousePressed |= device.IsMouseButtonPressed(MouseButton.Left);
        _mouseReleased |= device.IsMouseButtonReleased(MouseButton.Left);
        _rightPressed |= device.IsMouseButtonPressed(MouseButton.Right);
        _wheel += device.MouseWheel;
    }

    /// <summary>The key went down since the last <see cref="ForgetPresses"/> (window keys such as F11 act on it once).</summary>
    public bool PressedSinceCheck(KeyboardKey key) => _sinceCheck.Contains(key);

    public void ForgetPresses() => _sinceCheck.Clear();

    public void Read(InputState input)
    {
        int pad = PadMap.FirstPad(device);
        // Indexed: an enumerator taken through the interface would be a new object every frame.
        var map = KeyMap.Keys;
        for (int m = 0; m < map.Count; m++)
        {
            var (name, keys) = map[m];
            bool down = PadMap.Holds(device, pad, name), queued = false;
            foreach (var k in keys)
            {
                down |= device.IsKeyDown(k);
                queued |= _queued.ContainsKey(k);
            }
            input.SetKey(name, down, queued);
        }
        // One press of each key per frame; the rest wait for the frames after.
        _handed.Clear();
        _handed.AddRange(_queued.Keys);
        foreach (var k in _handed)
        {
            if (_queued[k] > 1) _queued[k]--;
            else _queued.Remove(k);
        }

        var screen = device.ScreenSize;
        input.ScreenSize = screen;
        input.MousePosition = ScreenSpace.ToEngine(device.MousePosition, screen.Y);
        input.MouseWheel = _wheel;
        bool mouseDown = device.IsMouseButtonDown(MouseButton.Left);
        input.SetMouseButton(mouseDown, _mousePressed, _mouseReleased);
        _mousePressed = _mouseReleased = false;
        // The right button reads as a key: only the level editor uses it (to erase).
        input.SetKey(Quibbo.Game.Assets.KeyNames.MouseRight, device.IsMouseButtonDown(MouseButton.Right), _rightPressed);
        _rightPressed = false;
        _wheel = 0;

        _points.Clear();
        int count = device.TouchPointCount;
        // On the desktop a held mouse button is also reported as one touch point: that one is the mouse.
        bool mouseEcho = count == 1 && mouseDown;
        if (count > 0 && !mouseEcho)
        {
            for (int i = 0; i < count; i++)
            {
                var (id, pos) = device.TouchPoint(i);
                _points.Add((id, ScreenSpace.ToEngine(pos, screen.Y)));
            }
        }
        input.SetTouches(_touches.Update(_points));
    }
}
