/*
 * Holds a number between two bounds that dragging or arrow keys change. Both routes end in the
 * Value setter, which limits, rounds and announces it. Changing a bound leaves the stored number
 * alone until the next set.
 */
using System.Numerics;

namespace Quibbo.Engine.UI;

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
            // Equals also matches NaN with NaN, so an unchanged value of any kind raises no event.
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

    internal override void PointerUp(Vector2 p, ScreenRect rect, bool inside) => Object?.Runtime?.Ui.NotifyUsed(this);

    /// <summary>Nothing to press: the arrows along the slider move it.</summary>
    internal override void Activate(ScreenRect rect) { }

    internal override bool Step(int dx, int dy)
    {
        int d = Vertical ? dy : dx;
        if (d == 0) return false;
        float step = WholeNumbers ? 1 : (MaxValue - MinValue) / 10;
        Value = Math.Clamp(Value + d * step, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        // True even at the end of the range, so UiFocus.Move keeps the focus here; only arrows
        // across the slider move it on.
        return true;
    }

    internal override void PointerDrag(Vector2 p, ScreenRect rect)
    {
        float t = Vertical
            ? (rect.Height > 0 ? (p.Y - rect.Y) / rect.Height : 0)
            : (rect.Width > 0 ? (p.X - rect.X) / rect.Width : 0);
        // With x 100, width 200 and bounds 0 to 10, a pointer at 150 gives 2.5; WholeNumbers makes
        // that 2, as halves round to even.
        Value = MinValue + Math.Clamp(t, 0, 1) * (MaxValue - MinValue);
    }
}
