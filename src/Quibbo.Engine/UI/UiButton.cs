/*
 * Turns the pointer calls of UiSystem into events: a release raises Released first, then Clicked
 * only if the pointer is still inside the rectangle.
 */
using System.Numerics;

namespace Quibbo.Engine.UI;

public sealed class UiButton : UiControl
{
    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    public void Click() { if (Interactable) Clicked?.Invoke(); }

    internal override void PointerDown(Vector2 p, ScreenRect rect) => Pressed?.Invoke();

    internal override void PointerUp(Vector2 p, ScreenRect rect, bool inside)
    {
        Released?.Invoke();
        if (inside) Clicked?.Invoke();
    }
}
