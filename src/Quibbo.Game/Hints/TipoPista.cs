namespace Quibbo.Game.Hints;

/// <summary>The three kinds of hint a level may offer.</summary>
public enum TipoPista
{
    CUBOS = 0,
    HECHIZOS = 1,
    DIAMANTES = 2,
}
