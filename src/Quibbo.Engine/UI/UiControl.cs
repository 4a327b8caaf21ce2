using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.UI;

/// <summary>Base of everything that takes the pointer.</summary>
public abstract class UiControl : Component
{
    /// <summary>A control that is not interactable ignores the pointer and is drawn dimmed.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; internal set; }
    public bool IsHovered { get; internal set; }

    internal virtual void PointerDown(Vector2 p, ScreenRect rect) { }
    internal virtual void PointerDrag(Vector2 p, ScreenRect rect) { }
    internal virtual void PointerUp(Vector2 p, ScreenRect rect, bool inside) { }
}
