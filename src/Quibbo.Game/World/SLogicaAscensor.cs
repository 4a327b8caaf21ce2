using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Player;

namespace Quibbo.Game.World;

/// <summary>
/// Turns a block into a lift: asks a hero or enemy standing on it to ride up (unless the rider is on
/// the top layer), waits at the top while the cell above is taken, and goes back down once it and
/// the lift's old cell below are free.
/// </summary>
public sealed class SLogicaAscensor : Component, IStart, IUpdate
{
    public SceneObject? elementoEncima;
    public SLogicaObstaculo? logicaObstaculo;
    public SElementoMapa? elementoMapa;

    public void Start()
    {
        logicaObstaculo = GetComponent<SLogicaObstaculo>();
        elementoMapa = GetComponent<SElementoMapa>();
    }

    public void Update()
    {
        if (logicaObstaculo == null || elementoMapa == null) return;
        var encima = elementoMapa.GetPosition() + Direcciones.Arriba;
        switch (logicaObstaculo.estado)
        {
            case SLogicaObstaculo.Estados.ARRIBA:
                elementoEncima = elementoMapa.ObjetoEnLaPosicion(encima);
                // Coming down takes the old cell again: whatever walked into it meanwhile keeps it until it leaves.
                if (elementoEncima == null && elementoMapa.ObjetoEnLaPosicion(elementoMapa.GetPosition() + Direcciones.Abajo) == null)
                    logicaObstaculo.ComenzarMovimientoModeloDescenso();
                break;
            case SLogicaObstaculo.Estados.ESPERANDO:
                elementoEncima = elementoMapa.ObjetoEnLaPosicion(encima);
                if (elementoEncima == null) break;
                // A rider on the top layer has the ceiling over its head: no ride.
                if ((int)encima.Y + 1 >= (int)elementoMapa.TamanoMapa().Y) break;
                if (elementoEncima.CompareTag(Tags.Enemigo)) elementoEncima.GetComponent<SLogicaEnemigo>()?.SolicitarCambioEstado(SLogicaEnemigo.Estados.SUBIENDO, 1);
                else if (elementoEncima.CompareTag(Tags.Jugador))
                    elementoEncima.GetComponent<SJugador>()?.SolicitarCambioEstado(SJugador.Estados.SUBIENDO, 1);
                break;
        }
    }
}
