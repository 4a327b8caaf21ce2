namespace Quibbo.Game.Tests.Fixtures;

/// <summary>Level 1 of the basic world, also the single level of Skarrow lands and of Viror Urizi, as the catalogue defines it.</summary>
public static class PrimerNivel
{
    /// <summary>Layer 1: one row per x, z = 0..9.</summary>
    public static readonly int[][] Capa1 =
    [
        [2, 2, 2, 2, 2, 2, 2, 2, 2, 2],
        [2, 9, 0, 0, 0, 0, 0, 0, 8, 2],
        [2, 2, 2, 2, 2, 2, 2, 2, 0, 2],
        [2, 8, 0, 0, 0, 0, 0, 2, 0, 2],
        [2, 0, 2, 2, 2, 2, 8, 0, 0, 2],
        [2, 0, 0, 0, 0, 2, 2, 2, 2, 2],
        [2, 2, 2, 2, 0, 0, 0, 0, 0, 2],
        [2, 0, 0, 0, 0, 0, 0, 49, 0, 2],
        [2, 0, 0, 0, 0, 0, 0, 0, 0, 2],
        [2, 2, 2, 2, 2, 6, 2, 2, 2, 2],
    ];
}
