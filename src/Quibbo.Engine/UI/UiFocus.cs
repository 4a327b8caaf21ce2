using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.UI;

/// <summary>
/// Keyboard and pad navigation of the interface. A control can take the focus when the pointer
/// could press it: it is live, interactable, and the middle of its rectangle hits it (so whatever a
/// dialog's veil or a panel covers is out of reach, as it is for the mouse). Full-screen controls
/// (veils that only swallow clicks) never take it.
/// </summary>
public sealed class UiFocus
{
    private readonly UiSystem ui;
    private readonly Runtime runtime;

    public UiFocus(UiSystem ui, Runtime runtime)
    {
        this.ui = ui;
        this.runtime = runtime;
        ui.Used += _ => PlayerActed();
    }


    private readonly List<UiControl> _candidates = new();
    private readonly List<UiButton> _buttons = new();

    /// <summary>The control Enter or Space presses; null when nothing can be focused.</summary>
    public UiControl? Focused { get; private set; }

    private Vector2 Screen => runtime.Input.ScreenSize;

    /// <summary>True when the pointer could press this control now.</summary>
    public bool Reachable(UiControl c)
    {
        if (!c.Enabled || !c.Interactable || c.Object.IsDestroyed || !c.Object.ActiveInHierarchy) return false;
        var r = c.Object.GetComponent<UiRect>();
        if (r == null) return false;
        var rect = r.ScreenRect(Screen);
        if (rect.Width <= 0 || rect.Height <= 0) return false;
        return ui.ControlAt(rect.Center, out _) == c;
    }

    private bool Candidate(UiControl c) => c.Focusable && !FullScreen(c) && Reachable(c) && InLayer(c);

    // The layer that owns the keys now (as of the last Refresh), and the focus each layer under it had.
    private UiRect? _layer;
    private int _layerIndex = -1;
    private readonly List<(UiRect? Layer, UiControl? Focused)> _below = new();

    /// <summary>The unscaled time at which the layer that owns the keys now came up.</summary>
    public double LayerSince { get; private set; }

    /// <summary>The layer on top came up by itself as play went on (the end of a level, a card), not from a key press on the screen under it.</summary>
    public bool LayerOpenedByItself { get; private set; }

    private bool InLayer(UiControl c)
    {
        if (_layer == null) return true;
        var order = ui.DrawOrder;
        for (int i = order.Count - 1; i > _layerIndex && i >= 0; i--)
            if (order[i].Object == c.Object) return true;
        return false;
    }

    /// <summary>
    /// The window or panel on top, which takes the keys: the topmost live full-screen rectangle that
    /// takes the pointer (a window's veil), or a rectangle marked <see cref="UiRect.TakesKeys"/> (a
    /// card that leaves the play in sight). Only controls drawn above it take the focus. Null when
    /// the screen itself has the keys.
    /// </summary>
    public UiRect? Layer() => FindLayer(out _);

    private UiRect? FindLayer(out int index)
    {
        var order = ui.DrawOrder;
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var r = order[i];
            if ((r.TakesKeys && r.Object.ActiveInHierarchy) || Veil(r))
            {
                index = i;
                return r;
            }
        }
        index = -1;
        return null;
    }

    private bool Veil(UiRect r)
    {
        var o = r.Object;
        bool takesPointer = o.GetComponent<UiControl>() is { Enabled: true } || o.GetComponent<UiImage>() is { Enabled: true, BlocksPointer: true, Color.A: > 0 };
        if (!takesPointer) return false;
        var rect = r.ScreenRect(Screen);
        return rect.Width * rect.Height >= 0.8f * Screen.X * Screen.Y;
    }

    private long _activatedAtFrame = -10;

    /// <summary>
    /// The player pressed something that may open a window (a button by pointer, key or pad, or a
    /// key that goes back): a layer coming up now was opened by them, not by the play going on.
    /// </summary>
    public void PlayerActed() => _activatedAtFrame = runtime.Time.FrameCount;

    /// <summary>
    /// Follows the layer on top: a layer that comes up takes the focus from the screen under it (which
    /// is remembered), and when it goes the focus goes back to the control that had it.
    /// </summary>
    private void FollowLayer()
    {
        var layer = FindLayer(out _layerIndex);
        if (layer == _layer) return;
        // Layers of a scene that is gone never come back.
        _below.RemoveAll(e => e.Layer != null && e.Layer.Object.IsDestroyed);
        UiControl? back = null;
        int found = -1;
        for (int i = _below.Count - 1; i >= 0 && found < 0; i--)
            if (_below[i].Layer == layer) found = i;
        if (found >= 0)
        {
            // Back to a layer that was open under the one that went: its focus comes back.
            back = _below[found].Focused;
            _below.RemoveRange(found, _below.Count - found);
        }
        else
        {
            _below.Add((_layer, Focused));
            LayerSince = runtime.Time.UnscaledElapsed;
            // A press a frame or two ago opened it; otherwise it came up as play went on.
            LayerOpenedByItself = runtime.Time.FrameCount - _activatedAtFrame > 2;
        }
        _layer = layer;
        Focused = back;
    }

    private bool FullScreen(UiControl c)
    {
        var rect = c.Object.GetComponent<UiRect>()!.ScreenRect(Screen);
        return rect.Width * rect.Height >= 0.8f * Screen.X * Screen.Y;
    }

    /// <summary>The controls that can take the focus now, in reading order (top to bottom, then left to right).</summary>
    public IReadOnlyList<UiControl> Candidates()
    {
        _candidates.Clear();
        var order = ui.DrawOrder;
        for (int i = 0; i < order.Count; i++)
        {
            var c = order[i].Object.GetComponent<UiControl>();
            if (c != null && Candidate(c)) _candidates.Add(c);
        }
        _candidates.Sort((a, b) =>
        {
            var pa = Centre(a);
            var pb = Centre(b);
            // Rows a little apart read as one row.
            if (MathF.Abs(pa.Y - pb.Y) > 12) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
        return _candidates;
    }

    private Vector2 Centre(UiControl c) => c.Object.GetComponent<UiRect>()!.ScreenRect(Screen).Center;

    /// <summary>Keeps the focus on a control that can take it: else the one it had before the window on top opened, else the first default in reading order, else the first control.</summary>
    public UiControl? Refresh()
    {
        FollowLayer();
        // A list opened with the pointer takes the keys too: the arrows walk it, Enter picks, Escape closes it.
        if (OpenList() is { } lista && Reachable(lista)) Focused = lista;
        if (Focused != null && Candidate(Focused)) return Focused;
        var list = Candidates();
        Focused = null;
        for (int i = 0; i < list.Count && Focused == null; i++) if (list[i].DefaultFocus) Focused = list[i];
        if (Focused == null && list.Count > 0) Focused = list[0];
        return Focused;
    }

    public void Clear() => Focused = null;

    public void Set(UiControl? c) => Focused = c;

    /// <summary>An arrow: the focused control uses it (slider, open list), or the focus moves to the nearest control that way.</summary>
    public void Move(int dx, int dy)
    {
        if (Refresh() is not { } f) return;
        if (f.Step(dx, dy)) return;
        var from = Centre(f);
        var dir = new Vector2(dx, dy);
        UiControl? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in Candidates())
        {
            if (c == f) continue;
            var d = Centre(c) - from;
            float along = Vector2.Dot(d, dir);
            if (along <= 1) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + 2 * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        if (best != null) Focused = best;
    }

    /// <summary>Tab (+1) or Shift+Tab (−1): the next control in reading order, round the end.</summary>
    public void Next(int step)
    {
        var f = Refresh();
        var list = Candidates();
        if (list.Count == 0) return;
        int i = f == null ? -1 : IndexOf(list, f);
        Focused = list[((i + step) % list.Count + list.Count) % list.Count];
    }

    private static int IndexOf(IReadOnlyList<UiControl> list, UiControl c)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == c) return i;
        return -1;
    }

    /// <summary>Enter or Space: presses the focused control as a click in its middle would.</summary>
    public bool Activate()
    {
        if (Refresh() is not { } f) return false;
        PlayerActed();
        f.Activate(f.Object.GetComponent<UiRect>()!.ScreenRect(Screen));
        return true;
    }

    /// <summary>
    /// Escape: an open list under the focus closes, else the topmost reachable cancel control is
    /// pressed. False when there is none (the caller then goes back a screen).
    /// </summary>
    public bool Cancel()
    {
        if (Focused != null && Reachable(Focused) && Focused.Dismiss()) return true;
        if (OpenList() is { } lista && lista.Dismiss()) return true;
        var order = ui.DrawOrder;
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var c = order[i].Object.GetComponent<UiControl>();
            if (c is { IsCancel: true } && Reachable(c))
            {
                c.Activate(c.Object.GetComponent<UiRect>()!.ScreenRect(Screen));
                return true;
            }
        }
        return false;
    }

    /// <summary>The drop-down list open now, if any (only one is open at a time).</summary>
    public UiDropdown? OpenList()
    {
        var order = ui.DrawOrder;
        for (int i = order.Count - 1; i >= 0; i--)
            if (order[i].Object.GetComponent<UiDropdown>() is { Expanded: true } d && d.Object.ActiveInHierarchy) return d;
        return null;
    }

    /// <summary>Presses the reachable button of that name (a key doing what a visible button does); false when none is reachable.</summary>
    public bool PressButton(string name)
    {
        var order = ui.DrawOrder;
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var o = order[i].Object;
            if (o.Name != name) continue;
            var b = o.GetComponent<UiButton>();
            if (b != null && Reachable(b))
            {
                b.Activate(order[i].ScreenRect(Screen));
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A window or panel covers the screen: a live full-screen rectangle that takes the pointer (a
    /// veil with an image or a control). Keys then belong to it rather than to the play under it.
    /// </summary>
    public bool ModalOpen()
    {
        var order = ui.DrawOrder;
        for (int i = order.Count - 1; i >= 0; i--)
            if (Veil(order[i])) return true;
        return false;
    }

    /// <summary>Every reachable button of the screen, for tests and tools.</summary>
    public IReadOnlyList<UiButton> ReachableButtons()
    {
        _buttons.Clear();
        var order = ui.DrawOrder;
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i].Object.GetComponent<UiButton>() is { } b && Reachable(b)) _buttons.Add(b);
        }
        return _buttons;
    }
}
