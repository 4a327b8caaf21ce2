namespace Quibbo.Levels.Hints;

/// <summary>One spell marker: where the hero stands when casting and the way it faces.</summary>
public sealed record SpellPlace(string Symbol, int[] Position, int[] Direction);
