using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;

namespace Quibbo.Engine.UI;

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

    /// <summary>The outline's colour; null draws it in a darker shade of the panel's own.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>
    /// A visible image keeps the pointer from the controls drawn below it (a dialog's panel over the
    /// level buttons). An image inside a control hands the pointer to that control. Turn it off for
    /// decorations that must let touches through.
    /// </summary>
    public bool BlocksPointer { get; set; } = true;
}
