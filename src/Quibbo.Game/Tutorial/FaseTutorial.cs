namespace Quibbo.Game.Tutorial;

/// <summary>
/// What closing the message of a tutorial state leads to: the next state and what it shows —
/// a message (text id, 0 for none), one of the hand animations of the camera lesson, and the
/// control the hand points at.
/// </summary>
public sealed record FaseTutorial(
    SGestorTutorialJuego.estados Hacia,
    int Texto = 0,
    FaseTutorial.Animaciones? Animacion = null,
    ObjetivoMano? Mano = null)
{
    public enum Animaciones
    {
        MOVER = 0,
        SLIDE = 1,
        ZOOM = 2,
    }
}
