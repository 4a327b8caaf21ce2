using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.UI;

/// <summary>Base of everything that takes the pointer.</summary>
public abstract class UiControl : Component
{
    /// <summary>A control that is not interactable ignores the pointer and is drawn dimmed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Keyboard and pad navigation may land on this control (the pointer reaches it either way).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Takes the focus when its screen or panel comes up (the end panel's "next", the death panel's "retry").</summary>
    public bool DefaultFocus { get; set; }

    /// <summary>Escape presses this control when it is the topmost one reachable (a dialog's "No", a panel's close).</summary>
    public bool IsCancel { get; set; }

    public bool IsPressed { get; internal set; }
    public bool IsHovered { get; internal set; }

    internal virtual void PointerDown(Vector2 p, ScreenRect rect) { }
    internal virtual void PointerDrag(Vector2 p, ScreenRect rect) { }
    internal virtual void PointerUp(Vector2 p, ScreenRect rect, bool inside) { }

    /// <summary>Enter or Space on the focused control: what a click in its middle does.</summary>
    internal virtual void Activate(ScreenRect rect)
    {
        PointerDown(rect.Center, rect);
        PointerUp(rect.Center, rect, true);
    }

    /// <summary>An arrow key while focused; true when the control used it (a slider moves, an open list steps).</summary>
    internal virtual bool Step(int dx, int dy) => false;

    /// <summary>Escape while focused; true when the control used it (an open list closes).</summary>
    internal virtual bool Dismiss() => false;
}
