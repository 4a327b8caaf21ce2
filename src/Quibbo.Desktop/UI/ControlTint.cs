using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.UI;

/// <summary>How a control's state shades what it draws: lighter under the pointer, darker pressed, grey and faint when disabled.</summary>
public readonly record struct ControlTint(bool Hovered, bool Pressed, bool Disabled)
{
    public static readonly ControlTint None = default;

    public static ControlTint For(UiControl? control, UiControl? hovered) => control == null
        ? None
        : new ControlTint(ReferenceEquals(control, hovered), control.IsPressed, !control.Interactable || !control.Enabled);

    public Color Apply(Color c)
    {
        if (Disabled) return Color.Lerp(c, new Color(0.55f, 0.55f, 0.55f, c.A), 0.6f).WithAlpha(c.A * 0.6f);
        if (Pressed) return c.Scaled(0.78f);
        if (Hovered) return Color.Lerp(c, Color.White.WithAlpha(c.A), 0.15f);
        return c;
    }
}
