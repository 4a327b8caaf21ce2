namespace Quibbo.Game.Intentos;

/// <summary>
/// One recorded input: the step of the attempt it came in (from 0, the step the level was built
/// before), where in that step, what it was, and its argument. <see cref="Movimiento"/> marks a
/// press that made the hero walk or push, or a cast that cast: the points an undo goes back to.
/// </summary>
public sealed record EntradaIntento(int Paso, FaseEntrada Fase, OrdenIntento Orden, char Argumento = ' ')
{
    public bool Movimiento { get; set; }
}
