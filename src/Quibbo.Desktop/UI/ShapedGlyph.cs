namespace Quibbo.Desktop.UI;

/// <summary>One glyph of a shaped line: which font, which glyph, and where, in ems from the line's start and baseline (y grows down).</summary>
public readonly record struct ShapedGlyph(int Font, int Glyph, float X, float Y);
