namespace Quibbo.Game.Intentos;

/// <summary>
/// One attempt at a level: which level, the seed the random source got when it was built, the
/// camera's quarter turns it began with, and every input by step number. Re-running the same
/// attempt on the same level gives the same game, step for step.
/// </summary>
public sealed class Intento
{
    /// <summary>World 1 to 4, or 0 for a level played from a file (then <see cref="ArchivoNivel"/> names it).</summary>
    public int Mundo { get; init; }

    public int Nivel { get; init; }

    public string? ArchivoNivel { get; init; }

    public int Semilla { get; init; }

    public int GirosCamara { get; init; }

    /// <summary>Where in its step the level was built: an undo and a replay build it at the same point.</summary>
    public Quibbo.Engine.Core.FramePhase FaseInicio { get; init; } = Quibbo.Engine.Core.FramePhase.Updates;

    public List<EntradaIntento> Entradas { get; init; } = new();

    /// <summary>"finished", "died" or "unfinished" once the attempt is over; null while it runs.</summary>
    public string? Resultado { get; set; }

    /// <summary>Steps the attempt ran (to its end when it is over).</summary>
    public int Pasos { get; set; }

    public int Diamantes { get; set; }
}
