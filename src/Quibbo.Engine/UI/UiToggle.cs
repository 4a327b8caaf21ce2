using System.Numerics;

namespace Quibbo.Engine.UI;

public sealed class UiToggle : UiControl
{
    private bool _on;

    public event Action<bool>? ValueChanged;

    /// <summary>Drawn as a sliding switch between two choices (both valid) rather than a box ticked when on.</summary>
    public bool Switch { get; set; }

    public bool IsOn
    {
        get => _on;
        set
        {
            if (_on == value) return;
            _on = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without telling the listeners (for restoring a stored state).</summary>
    public void SetWithoutNotify(bool on) => _on = on;

    internal override void PointerUp(Vector2 p, ScreenRect rect, bool inside)
    {
        if (!inside) return;
        IsOn = !IsOn;
        Object?.Runtime?.Ui.NotifyUsed(this);
    }
}
