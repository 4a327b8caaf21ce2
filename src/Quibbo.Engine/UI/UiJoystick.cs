using System.Numerics;

namespace Quibbo.Engine.UI;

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
