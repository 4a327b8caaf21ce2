namespace Quibbo.Game.Management;

/// <summary>One level's progress in a save slot: its position in the list, best diamond count, locked or not.</summary>
public record struct NivelAvance
{
    /// <summary>Position of the record in its list (level number − 1).</summary>
    public int nivel;

    /// <summary>Best number of diamonds collected in one finished play of the level.</summary>
    public int diamantes;

    /// <summary>True = the level cannot be started from the map yet.</summary>
    public bool bloqueado;

    public NivelAvance(int nivel, int diamantes, bool bloqueado)
    {
        this.nivel = nivel;
        this.diamantes = diamantes;
        this.bloqueado = bloqueado;
    }
}
