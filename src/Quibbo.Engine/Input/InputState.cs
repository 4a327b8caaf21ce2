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
    private bool _mouseWasHeld;

    [Flags]
    private enum KeyFlags : byte
    {
        None = 0,
        Held = 1,
        Pressed = 2,
        Released = 4,
        WasHeld = 8,
    }

    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public Vector2 MousePosition { get; set; }
    public float MouseWheel { get; set; }
    public bool MousePresent { get; set; } = true;
    public bool MouseHeld { get; private set; }
    public bool MousePressed { get; private set; }
    public bool MouseReleased { get; private set; }

    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;

    /// <summary>True while the key is down.</summary>
    public bool GetKey(string name) => _keys.TryGetValue(name, out var f) && (f & KeyFlags.Held) != 0;

    /// <summary>True on the frame the key went down.</summary>
    public bool GetKeyDown(string name) => _keys.TryGetValue(name, out var f) && (f & KeyFlags.Pressed) != 0;

    /// <summary>True on the frame the key went up.</summary>
    public bool GetKeyUp(string name) => _keys.TryGetValue(name, out var f) && (f & KeyFlags.Released) != 0;

    /// <summary>Sets whether a key is down for this frame; the pressed/released edges follow from the last frame.</summary>
    public void SetKey(string name, bool down)
    {
        if (!_keys.TryGetValue(name, out var f))
        {
            f = KeyFlags.None;
            _names.Add(name);
        }
        bool was = (f & KeyFlags.WasHeld) != 0;
        f &= KeyFlags.WasHeld;
        if (down) f |= KeyFlags.Held;
        if (down && !was) f |= KeyFlags.Pressed;
        if (!down && was) f |= KeyFlags.Released;
        _keys[name] = f;
    }

    /// <summary>Sets whether the left button is down for this frame; like keys, the edges follow from the last frame.</summary>
    public void SetMouseButton(bool down)
    {
        MousePressed = down && !_mouseWasHeld;
        MouseReleased = !down && _mouseWasHeld;
        MouseHeld = down;
    }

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
        for (int i = 0; i < _names.Count; i++)
        {
            var n = _names[i];
            var f = _keys[n];
            bool held = (f & KeyFlags.Held) != 0;
            _keys[n] = held ? KeyFlags.Held | KeyFlags.WasHeld : KeyFlags.None;
        }
        _mouseWasHeld = MouseHeld;
        MousePressed = false;
        MouseReleased = false;
        MouseWheel = 0;
    }
}
