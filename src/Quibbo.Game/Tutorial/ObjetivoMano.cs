namespace Quibbo.Game.Tutorial;

/// <summary>
/// The on-screen control a pointing hand shows: the names the control may carry under the canvas
/// (the first live, visible one is taken) and the hand's rotation in degrees (0 points up, −90
/// points right). A phase whose control is not on the screen is passed over.
/// </summary>
public sealed record ObjetivoMano(float Giro, params string[] Nombres);
