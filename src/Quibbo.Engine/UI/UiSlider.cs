/*
 * Maps the pointer's position along the rectangle to Value; a press is handled as a drag, and
 * ValueChanged is raised only when the stored number changes.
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
            // Math.Clamp throws if MinValue is greater than MaxValue.
            var v = Math.Clamp(value, MinValue, MaxValue);
            if (WholeNumbers) v = MathF.Round(v);
            if (v.Equals(_value)) return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>
    /// An empty range gives 0 instead of dividing by zero.
    /// </summary>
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
        // With bounds 0 and 10, a pointer a quarter of the way along gives 2.5, which WholeNumbers
        // stores as 2 because midpoints round to even.
        Value = MinValue + Math.Clamp(t, 0, 1) * (MaxValue - MinValue);
    }
}
