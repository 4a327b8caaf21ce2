namespace Quibbo.Desktop.UI;

/// <summary>A line of text turned into positioned glyphs; <see cref="Width"/> in ems.</summary>
public sealed record ShapedLine(IReadOnlyList<ShapedGlyph> Glyphs, float Width);
