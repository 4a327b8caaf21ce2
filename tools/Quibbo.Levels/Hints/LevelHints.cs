namespace Quibbo.Levels.Hints;

/// <summary>The three hint kinds of a level, in grid coordinates (one unit per cell).</summary>
public sealed record LevelHints(IReadOnlyList<int[]> Rocks, IReadOnlyList<SpellPlace> Spells, IReadOnlyList<DiamondOrder> Diamonds);
