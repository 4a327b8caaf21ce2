/*
 * Starts a step or turn along its route each time it is idle, handing rutaPatrulla to SCaminante
 * as a number.
 */
namespace Quibbo.Game.Enemies;

/// <summary>A patrol: walks its route for ever.</summary>
public sealed class SPatrullaIA : SCaminante
{
    public enum TiposDeRutaPatrulla
    {
        VERTICAL = 0,
        HORIZONTAL = 1,
        DERECHA = 2,
        IZQUIERDA = 3,
    }

    public TiposDeRutaPatrulla rutaPatrulla;

    protected override int Ruta => (int)rutaPatrulla;

    protected override void Decidir() => MoverEnDireccionActual();
}
