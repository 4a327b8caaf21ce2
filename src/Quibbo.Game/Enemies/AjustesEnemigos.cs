namespace Quibbo.Game.Enemies;

/// <summary>Timing of the enemies, in scaled seconds: every tuning number of the enemy kinds is here.</summary>
public static class AjustesEnemigos
{
    /// <summary>A patrol step: a little slower than the hero's, so the player can read and outpace it.</summary>
    public const float TiempoMovimiento = 0.45f;

    /// <summary>A guard's charge: much faster than walking, the point of the guard.</summary>
    public const float TiempoMovimientoPersiguiendo = 0.16f;

    public const float TiempoCaida = 0.18f;
    public const float TiempoCaidaAgua = 0.6f;
    public const float TiempoAscenso = 0.4f;

    /// <summary>How long the sleep spell cast at everything keeps enemies asleep.</summary>
    public const int TiempoDormido = 8;

    /// <summary>Hits the guard boss survives (shield and plume, helmet, then down).</summary>
    public const int VidasJefe = 3;

    /// <summary>Seconds between a sorcerer's shots while it sees the hero.</summary>
    public const float RecargaHechicero = 1.6f;

    /// <summary>Seconds between a magic trap's releases.</summary>
    public const float RecargaTrampa = 2.5f;

    /// <summary>The palm creeps one cell this often while the hero looks away.</summary>
    public const float TiempoDisimulo = 1.2f;

    /// <summary>A rolling bomb's fuse and the pause before its blast.</summary>
    public const float TiempoExplosion = 1.5f;
    public const float TiempoDestrucion = 0.25f;
    public const int RangoBomba = 1;

    /// <summary>Rolling things move faster than walkers.</summary>
    public const float TiempoRodar = 0.22f;

    /// <summary>Thaw time of an ice cube made by the ice spell.</summary>
    public const float TiempoCongelado = 10f;
}
