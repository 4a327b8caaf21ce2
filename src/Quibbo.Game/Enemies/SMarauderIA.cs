/*
 * Steers by two cells, the one ahead and the one below it, and starts a step or takes a new random
 * direction through SPerseguidor. Stepping over a gap or water is deliberate: the base class
 * begins the fall or sinking at the next idle frame, and both endings lead to ConvertirseEnBloque,
 * which replaces the enemy.
 */
using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.Enemies;

/// <summary>
/// The marauder: a chaser that does enter the hero's cell, walks off ledges and into water, and
/// turns into a block wherever it lands or sinks.
/// </summary>
public sealed class SMarauderIA : SPerseguidor
{
    public Model? modeloMarauderCubo;

    protected override int LimiteGiros => 40;

    public override void Start()
    {
        base.Start();
        direccionMovimiento = Direcciones.Adelante;
        direccionMirada = Direcciones.Adelante;
        RotarModelo(Direcciones.Adelante);
        estado = Estados.ESPERANDO;
    }

    public override void MoverEnDireccionActual()
    {
        var (em, n, b) = Vecinos();
        if (em.BordeMapa(direccionMovimiento))
        {
            CambiarDireccionMovimiento();
            return;
        }
        if (n != null)
        {
            // The hero's cell is entered only over walkable ground; with any other tag ahead the
            // marauder waits without turning.
            if (EsBloqueo(n.Tag)) CambiarDireccionMovimiento();
            else if (n.CompareTag(Tags.Jugador) && b != null && (b.GetComponent<SElementoMapa>()?.Walkable() ?? false)) Paso("Mover");
            return;
        }
        var bem = b?.GetComponent<SElementoMapa>();
        if (SueloPisable(b) || b == null || (bem?.Liquid() ?? false)) Paso("Mover");
        else CambiarDireccionMovimiento();
    }

    protected override void FinCaida()
    {
        base.FinCaida();
        ConvertirseEnBloque();
    }

    protected override void FinCaidaAgua()
    {
        // The base version, which would kill the enemy, is not called, and sinking has not centred
        // the model yet.
        CentrarModeloEnPosicionReferencia();
        ConvertirseEnBloque();
    }

    private void ConvertirseEnBloque()
    {
        estado = Estados.ESPERANDO;
        var em = elementoMapa!;
        var celda = em.GetPosition();
        // The enemy's own entry is cleared before the block is written to the same cell.
        em.BorrarDePosicionEnMapa(celda);
        if (modeloMarauderCubo != null)
        {
            var rotacion = (modeloEnemigo ?? Object).Transform.Rotation;
            go = Runtime.Instantiate(modeloMarauderCubo, celda, rotacion, Transform.Parent);
            var bloque = go.GetComponent<SElementoMapa>();
            bloque?.SetPosition(celda);
            bloque?.AsignarAPosicionEnMapa(celda, go);
        }
        Runtime.Destroy(Object);
    }
}
