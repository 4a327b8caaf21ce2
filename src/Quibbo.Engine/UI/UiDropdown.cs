using System.Numerics;

namespace Quibbo.Engine.UI;

public sealed class UiDropdown : UiControl
{
    private int _value;

    public List<string> Options { get; } = new();
    public bool Expanded
    {
        get => _expanded;
        set
        {
            _expanded = value;
            Highlighted = _value;
        }
    }

    private bool _expanded;

    /// <summary>The option the keyboard points at while the list is open.</summary>
    public int Highlighted { get; private set; }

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

    /// <summary>
    /// The rectangle of option i of <paramref name="count"/> when the list is open: rows below the
    /// control; when they do not fit there, rows above it (so the list never hides its own value);
    /// when they fit on neither side, below and lifted as far as needed to keep the last row on the screen.
    /// </summary>
    public static ScreenRect OptionRect(ScreenRect control, int i, int count, float screenHeight = float.PositiveInfinity)
    {
        float h = control.Height;
        float above = screenHeight - (control.Y + control.Height);
        if (count * h > control.Y && count * h <= above)
            return new(control.X, control.Y + control.Height + (count - 1 - i) * h, control.Width, h);
        float lift = MathF.Max(0, count * h - control.Y);
        return new(control.X, control.Y - (i + 1) * h + lift, control.Width, h);
    }

    private ScreenRect Option(ScreenRect control, int i) =>
        OptionRect(control, i, Options.Count, Object?.Runtime?.Input.ScreenSize.Y ?? float.PositiveInfinity);

    internal override void PointerUp(Vector2 p, ScreenRect rect, bool inside)
    {
        if (Expanded)
        {
            for (int i = 0; i < Options.Count; i++)
            {
                if (Option(rect, i).Contains(p))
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

    internal override void Activate(ScreenRect rect)
    {
        if (!Expanded)
        {
            Expanded = true;
            return;
        }
        int chosen = Highlighted;
        Expanded = false;
        Value = chosen;
    }

    internal override bool Step(int dx, int dy)
    {
        if (!Expanded || dy == 0 || Options.Count == 0) return false;
        // Options run downwards from the control: up on the keyboard is the one above.
        Highlighted = Math.Clamp(Highlighted - dy, 0, Options.Count - 1);
        return true;
    }

    internal override bool Dismiss()
    {
        if (!Expanded) return false;
        Expanded = false;
        return true;
    }

    internal bool HitsOptions(Vector2 p, ScreenRect rect)
    {
        if (!Expanded) return false;
        for (int i = 0; i < Options.Count; i++) if (Option(rect, i).Contains(p)) return true;
        return false;
    }
}
