using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;

namespace Quibbo.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A coloured rectangle, optionally showing a named icon drawn by the backend.</summary>
public sealed class UiImage : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Name of an icon the backend draws inside the rectangle (null: a plain panel).</summary>
    public string? Icon { get; set; }

    public Color IconColor { get; set; } = Color.White;

    /// <summary>Corner radius as a fraction of the shorter side (0 = square corners).</summary>
    public float Roundness { get; set; } = 0.25f;

    /// <summary>Fill amount (0..1) along x, for bars.</summary>
    public float Fill { get; set; } = 1f;

    public bool Outline { get; set; }

    /// <summary>
    /// A visible image keeps the pointer from the controls drawn below it (a dialog's panel over the
    /// level buttons). An image inside a control hands the pointer to that control. Turn it off for
    /// decorations that must let touches through.
    /// </summary>
    public bool BlocksPointer { get; set; } = true;
}

/// <summary>A line or block of text inside its rectangle.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Shadow { get; set; }
    public bool Wrap { get; set; }
}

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

public sealed class UiToggle : UiControl
{
    private bool _on;

    public event Action<bool>? ValueChanged;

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
        if (inside) IsOn = !IsOn;
    }
}

public sealed class UiSlider : UiControl
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>Sliders laid out bottom-to-top instead of left-to-right.</summary>
    public bool Vertical { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, MinValue, MaxValue);
            if (WholeNumbers) v = MathF.Round(v);
            if (v.Equals(_value)) return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;

    public void SetWithoutNotify(float v)
    {
        v = Math.Clamp(v, MinValue, MaxValue);
        _value = WholeNumbers ? MathF.Round(v) : v;
    }

    internal override void PointerDown(Vector2 p, ScreenRect rect) => PointerDrag(p, rect);

    internal override void PointerDrag(Vector2 p, ScreenRect rect)
    {
        float t = Vertical
            ? (rect.Height > 0 ? (p.Y - rect.Y) / rect.Height : 0)
            : (rect.Width > 0 ? (p.X - rect.X) / rect.Width : 0);
        Value = MinValue + Math.Clamp(t, 0, 1) * (MaxValue - MinValue);
    }
}

public sealed class UiDropdown : UiControl
{
    private int _value;

    public List<string> Options { get; } = new();
    public bool Expanded { get; set; }

    public event Action<int>? ValueChanged;

    public int Value
    {
        get => _value;
        set
        {
            var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (v == _value) return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    public void SetWithoutNotify(int v) => _value = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);

    /// <summary>The rectangle of option i when the list is open: rows below the control.</summary>
    public static ScreenRect OptionRect(ScreenRect control, int i) =>
        new(control.X, control.Y - (i + 1) * control.Height, control.Width, control.Height);

    internal override void PointerUp(Vector2 p, ScreenRect rect, bool inside)
    {
        if (Expanded)
        {
            for (int i = 0; i < Options.Count; i++)
            {
                if (OptionRect(rect, i).Contains(p))
                {
                    Expanded = false;
                    Value = i;
                    return;
                }
            }
            Expanded = false;
            return;
        }
        if (inside) Expanded = true;
    }

    internal bool HitsOptions(Vector2 p, ScreenRect rect)
    {
        if (!Expanded) return false;
        for (int i = 0; i < Options.Count; i++) if (OptionRect(rect, i).Contains(p)) return true;
        return false;
    }
}

/// <summary>An on-screen stick: dragging from its centre gives a deflection in [-1, 1] on each axis.</summary>
public sealed class UiJoystick : UiControl
{
    public float Horizontal { get; private set; }
    public float Vertical { get; private set; }

    /// <summary>Fraction of the rectangle's half size that counts as full deflection.</summary>
    public float Range { get; set; } = 0.8f;

    internal override void PointerDown(Vector2 p, ScreenRect rect) => PointerDrag(p, rect);

    internal override void PointerDrag(Vector2 p, ScreenRect rect)
    {
        var half = new Vector2(rect.Width, rect.Height) * 0.5f * Range;
        var d = p - rect.Center;
        var v = new Vector2(half.X > 0 ? d.X / half.X : 0, half.Y > 0 ? d.Y / half.Y : 0);
        if (v.LengthSquared() > 1) v = Vector2.Normalize(v);
        Horizontal = v.X;
        Vertical = v.Y;
    }

    internal override void PointerUp(Vector2 p, ScreenRect rect, bool inside) => SetDeflection(0, 0);

    /// <summary>Sets the deflection directly (scripted input and tests).</summary>
    public void SetDeflection(float h, float v)
    {
        Horizontal = Math.Clamp(h, -1, 1);
        Vertical = Math.Clamp(v, -1, 1);
    }
}
