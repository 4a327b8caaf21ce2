namespace Quibbo.Levels.Hints;

/// <summary>One diamond-order marker: the number and the diamond's cell as placed in the level.</summary>
public sealed record DiamondOrder(int Ordinal, int[] Position);
