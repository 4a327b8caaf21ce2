namespace Quibbo.Game.Hints;

/// <summary>Which hints of one level the player has taken. All false when created.</summary>
public record struct PistasAdquiridasNivel
{
    /// <summary>The diamond-order hint was taken.</summary>
    public bool diamantes;

    /// <summary>The spell hint was taken.</summary>
    public bool hechizos;

    /// <summary>The rock hint was taken.</summary>
    public bool cubos;

    public PistasAdquiridasNivel(bool diamantes, bool hechizos, bool cubos)
    {
        this.diamantes = diamantes;
        this.hechizos = hechizos;
        this.cubos = cubos;
    }
}
