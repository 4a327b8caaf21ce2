using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.UI;

/// <summary>
/// Sends the pointer (mouse, or the first touch) to the topmost interactable control under it.
/// Controls are ordered as they are drawn: canvases by sort order, then depth first, later on top.
/// Controls that are not interactable (or disabled) let the pointer through; an image that blocks
/// the pointer stops it unless it belongs to a control. The draw order is built only when asked
/// for (a press, a hit test, the backend drawing), at most once per half frame.
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime runtime;

    public UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        Focus = new UiFocus(this, runtime);
    }

    /// <summary>Keyboard and pad navigation: the focused control and the moves between controls.</summary>
    public UiFocus Focus { get; }

    /// <summary>A player pressed a button, flipped a toggle or let go of a slider (by pointer, key or pad).</summary>
    public event Action<UiControl>? Used;

    internal void NotifyUsed(UiControl control) => Used?.Invoke(control);

    private readonly List<UiRect> _drawOrder = new();
    private readonly List<UiCanvas> _canvases = new();
    private readonly List<UiCanvas> _registered = new();
    private UiControl? _captured;
    private UiRect? _capturedRect;
    private bool _wasDown;
    private UiControl? _hovered;
    private int _touchId = -1;
    private long _stamp;
    private long _builtAt = -1;

    /// <summary>True when the pointer went down on a control this gesture (gesture code leaves it alone).</summary>
    public bool PointerCaptured => _captured != null;

    public UiControl? Captured => _captured;

    /// <summary>The control under the mouse pointer (none while fingers are on the screen or the pointer is away).</summary>
    public UiControl? Hovered => _hovered;

    /// <summary>Every live rectangle in draw order (back to front), as of the start or the end of the current frame.</summary>
    public IReadOnlyList<UiRect> DrawOrder
    {
        get
        {
            EnsureBuilt();
            return _drawOrder;
        }
    }

    /// <summary>The runtime calls this when a frame starts and when it ends: the draw order may have changed.</summary>
    internal void FrameBoundary() => _stamp++;

    private void EnsureBuilt()
    {
        if (_builtAt != _stamp) Rebuild();
    }

    internal void Register(UiCanvas c) => _registered.Add(c);

    internal void Unregister(UiCanvas c) => _registered.Remove(c);

    public void Rebuild()
    {
        _builtAt = _stamp;
        _drawOrder.Clear();
        _canvases.Clear();
        for (int i = 0; i < _registered.Count; i++)
        {
            var c = _registered[i];
            if (c.Enabled && !c.Object.IsDestroyed && c.Object.ActiveInHierarchy) _canvases.Add(c);
        }
        // Stable insertion sort keeps the allocation-free path.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var k = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > k.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = k;
        }
        for (int i = 0; i < _canvases.Count; i++)
        {
            // A window that brings its own canvas keeps its veil on the canvas object itself: drawn first, under its children.
            if (_canvases[i].Object.GetComponent<UiRect>() is { } own) _drawOrder.Add(own);
            Collect(_canvases[i].Transform);
        }
    }

    private void Collect(Transform t)
    {
        for (int i = 0; i < t.Children.Count; i++)
        {
            var child = t.Children[i];
            var o = child.Object;
            if (o.IsDestroyed || !o.ActiveSelf) continue;
            var r = o.GetComponent<UiRect>();
            if (r != null) _drawOrder.Add(r);
            Collect(child);
        }
    }

    /// <summary>The topmost interactable control at a screen point, or null.</summary>
    public UiControl? ControlAt(Vector2 p, out UiRect? rect)
    {
        EnsureBuilt();
        var screen = runtime.Input.ScreenSize;
        // Open drop-down lists lie above everything else.
        for (int i = _drawOrder.Count - 1; i >= 0; i--)
        {
            var r = _drawOrder[i];
            if (r.Object.GetComponent<UiDropdown>() is { Expanded: true } dd && dd.HitsOptions(p, r.ScreenRect(screen)))
            {
                rect = r;
                return dd;
            }
        }
        for (int i = _drawOrder.Count - 1; i >= 0; i--)
        {
            var r = _drawOrder[i];
            var ctl = r.Object.GetComponent<UiControl>();
            if (ctl == null && !Blocks(r.Object.GetComponent<UiImage>())) continue;
            if (!r.ScreenRect(screen).Contains(p)) continue;
            var target = r;
            if (ctl == null)
            {
                // An icon or label image inside a button belongs to the button; a bare panel stops the pointer.
                ctl = ControlAbove(r.Transform, out target);
                if (ctl == null) break;
            }
            if (!ctl.Interactable || !ctl.Enabled) continue;
            rect = target;
            return ctl;
        }
        rect = null;
        return null;
    }

    private static bool Blocks(UiImage? image) => image != null && image.Enabled && image.BlocksPointer && image.Color.A > 0;

    private static UiControl? ControlAbove(Transform t, out UiRect rect)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            if (p.Object.GetComponent<UiCanvas>() != null) break;
            var ctl = p.Object.GetComponent<UiControl>();
            var r = p.Object.GetComponent<UiRect>();
            if (ctl != null && r != null)
            {
                rect = r;
                return ctl;
            }
        }
        rect = null!;
        return null;
    }

    /// <summary>Any visible rectangle (control or panel with an image) under the point.</summary>
    public bool IsOverUi(Vector2 p)
    {
        EnsureBuilt();
        var screen = runtime.Input.ScreenSize;
        for (int i = _drawOrder.Count - 1; i >= 0; i--)
        {
            var r = _drawOrder[i];
            if ((r.Object.GetComponent<UiControl>() != null || r.Object.GetComponent<UiImage>() != null) && r.ScreenRect(screen).Contains(p))
                return true;
        }
        return false;
    }

    internal void Process()
    {
        var input = runtime.Input;
        bool down;
        bool tapped = false;
        Vector2 p;
        if (input.TouchCount > 0 && (_touchId < 0 || FindTouch(_touchId, out _)))
        {
            var t = _touchId >= 0 && FindTouch(_touchId, out var tt) ? tt : input.Touches[0];
            _touchId = t.FingerId;
            p = t.Position;
            down = t.Phase != Input.TouchPhase.Ended && t.Phase != Input.TouchPhase.Canceled;
        }
        else
        {
            _touchId = -1;
            p = input.MousePosition;
            down = input.MouseHeld;
            // A click shorter than a frame: the button is up again, but it was pressed in between.
            tapped = !_wasDown && input.MouseTapped;
        }
        var screen = input.ScreenSize;
        if ((down && !_wasDown) || tapped)
        {
            _captured = ControlAt(p, out _capturedRect);
            if (_captured != null && _capturedRect != null)
            {
                _captured.IsPressed = true;
                _captured.PointerDown(p, _capturedRect.ScreenRect(screen));
            }
            if (tapped) Release(p, screen);
        }
        else if (down && _captured != null && _capturedRect != null)
        {
            if (_captured.Object.IsDestroyed || !_captured.Object.ActiveInHierarchy)
            {
                _captured.IsPressed = false;
                _captured = null;
            }
            else _captured.PointerDrag(p, _capturedRect.ScreenRect(screen));
        }
        else if (!down && _wasDown) Release(p, screen);
        if (!down) _touchId = -1;
        _wasDown = down;
        UpdateHover(input.TouchCount == 0 && input.MousePresent ? ControlAt(input.MousePosition, out _) : null);
        // The wheel walks an open list, as the arrows do.
        if (input.MouseWheel != 0 && Focus.OpenList() is { } lista) lista.Step(0, input.MouseWheel > 0 ? 1 : -1);
    }

    private void UpdateHover(UiControl? now)
    {
        if (_hovered != null && !ReferenceEquals(_hovered, now)) _hovered.IsHovered = false;
        _hovered = now != null && !now.Object.IsDestroyed && now.Object.ActiveInHierarchy ? now : null;
        if (_hovered != null) _hovered.IsHovered = true;
    }

    private void Release(Vector2 p, Vector2 screen)
    {
        if (_captured == null || _capturedRect == null) return;
        var rect = _capturedRect.ScreenRect(screen);
        var ctl = _captured;
        _captured = null;
        ctl.IsPressed = false;
        if (!ctl.Object.IsDestroyed) ctl.PointerUp(p, rect, rect.Contains(p));
    }

    private bool FindTouch(int id, out Input.Touch touch)
    {
        var touches = runtime.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.FingerId == id)
            {
                touch = t;
                return true;
            }
        }
        touch = default;
        return false;
    }
}
