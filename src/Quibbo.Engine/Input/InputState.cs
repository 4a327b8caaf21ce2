using System.Numerics;

namespace Quibbo.Engine.Input;

/// <summary>
/// The input of the current frame. Screen positions are in pixels with the origin at the bottom
/// left and y growing upwards. Backends (window, tests, scripted play) write it before a frame.
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<string, KeyFlags> _keys = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private readonly List<Touch> _touches = new();

    [Flags]
    private enum KeyFlags : byte
    {
        None = 0,
        Held = 1,
        Pressed = 2,
        Released = 4,
    }

    private static readonly Touch[] NoTouches = [];
    private float _wheel;
    private bool _mouseHeld, _mousePressed, _mouseReleased;

    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public Vector2 MousePosition { get; set; }
    public float MouseWheel { get => Quiet ? 0 : _wheel; set => _wheel = value; }
    public bool MousePresent { get; set; } = true;
    public bool MouseHeld => !Quiet && _mouseHeld;
    public bool MousePressed => !Quiet && _mousePressed;
    public bool MouseReleased => !Quiet && _mouseReleased;

    /// <summary>
    /// While set, the game reads no keys, buttons, wheel or touches (the runtime sets it while a game
    /// re-runs recorded steps); what the backend wrote is kept, edges included, for the next real frame.
    /// </summary>
    public bool Quiet { get; internal set; }

    public IReadOnlyList<Touch> Touches => Quiet ? NoTouches : _touches;
    public int TouchCount => Quiet ? 0 : _touches.Count;

    /// <summary>True while the key is down.</summary>
    public bool GetKey(string name) => !Quiet && _keys.TryGetValue(name, out var f) && (f & KeyFlags.Held) != 0;

    /// <summary>True on the frame the key went down.</summary>
    public bool GetKeyDown(string name) => !Quiet && _keys.TryGetValue(name, out var f) && (f & KeyFlags.Pressed) != 0;

    /// <summary>True on the frame the key went up.</summary>
    public bool GetKeyUp(string name) => !Quiet && _keys.TryGetValue(name, out var f) && (f & KeyFlags.Released) != 0;

    /// <summary>
    /// Reports a key for this frame. Edges follow from the last report and are kept until the frame
    /// ends, so a backend may report several times between two frames (a press and a release in
    /// between still count). <paramref name="pressedSinceLastReport"/> is a press the backend's event
    /// queue saw although the key may already be up again: a tap shorter than a frame.
    /// </summary>
    public void SetKey(string name, bool down, bool pressedSinceLastReport = false)
    {
        if (!_keys.TryGetValue(name, out var f))
        {
            f = KeyFlags.None;
            _names.Add(name);
        }
        bool before = (f & KeyFlags.Held) != 0;
        f &= ~KeyFlags.Held;
        if (down) f |= KeyFlags.Held;
        if ((down && !before) || pressedSinceLastReport) f |= KeyFlags.Pressed;
        // Queued while held or while up at the end: the key also went up in between.
        if ((!down && before) || (pressedSinceLastReport && (before || !down))) f |= KeyFlags.Released;
        _keys[name] = f;
    }

    /// <summary>
    /// Reports the left button for this frame; like keys, edges follow from the last report and last
    /// until the frame ends. The two flags carry edges the backend saw between reports (a click
    /// shorter than a frame is pressed and released with the button up again).
    /// </summary>
    public void SetMouseButton(bool down, bool pressedSinceLastReport = false, bool releasedSinceLastReport = false)
    {
        bool before = _mouseHeld;
        if ((down && !before) || pressedSinceLastReport) _mousePressed = true;
        if ((!down && before) || releasedSinceLastReport) _mouseReleased = true;
        _mouseHeld = down;
    }

    /// <summary>The button went down and up again within this frame: a click the held state never shows.</summary>
    public bool MouseTapped => MousePressed && MouseReleased && !MouseHeld;

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    public void ClearTouches() => _touches.Clear();

    /// <summary>A pixel position as a fraction of the screen (0..1 on each axis).</summary>
    public Vector2 ScreenToViewport(Vector2 pixels) =>
        new(ScreenSize.X > 0 ? pixels.X / ScreenSize.X : 0, ScreenSize.Y > 0 ? pixels.Y / ScreenSize.Y : 0);

    /// <summary>Ends the frame: edges become history and the wheel resets. Keys stay down until set up.</summary>
    internal void EndFrame()
    {
        if (Quiet) return;
        for (int i = 0; i < _names.Count; i++)
        {
            var n = _names[i];
            _keys[n] &= KeyFlags.Held;
        }
        _mousePressed = false;
        _mouseReleased = false;
        _wheel = 0;
    }
}
