using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;

namespace Quibbo.Engine.UI;

/// <summary>A line or block of text inside its rectangle.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Shadow { get; set; }
    public bool Wrap { get; set; }

    /// <summary>A line wider than the rectangle is drawn smaller to fit it (for labels whose words vary by language).</summary>
    public bool ShrinkToFit { get; set; }
}
