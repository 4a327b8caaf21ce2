using System.Numerics;

namespace Quibbo.Engine.UI;

public sealed class UiButton : UiControl
{
    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    /// <summary>Makes no interface click when pressed: its action sounds for itself (a cast, a turn).</summary>
    public bool Quiet { get; set; }

    /// <summary>Closes a panel or goes back; the game may sound it apart from the other buttons.</summary>
    public bool Back { get; set; }

    public void Click() { if (Interactable) Clicked?.Invoke(); }

    internal override void PointerDown(Vector2 p, ScreenRect rect) => Pressed?.Invoke();

    internal override void PointerUp(Vector2 p, ScreenRect rect, bool inside)
    {
        Released?.Invoke();
        if (!inside) return;
        // A button that only holds something while pressed (a pad direction) does not click.
        if (!Quiet && Clicked != null) Object?.Runtime?.Ui.NotifyUsed(this);
        Clicked?.Invoke();
    }
}
