using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Player;

namespace Quibbo.Game.Enemies;

/// <summary>
/// An enemy that walks a route: the first frame, the walking rule and the turn when blocked are
/// the same for patrols, guards and the guard boss.
/// </summary>
public abstract class SCaminante : SLogicaEnemigo, ITriggerEnter
{
    protected abstract int Ruta { get; }

    public override void Start()
    {
        base.Start();
        direccionMirada = Direcciones.Adelante;
        var inicio = RutaPatrulla.DireccionInicial(Ruta);
        if (inicio != null) direccionMovimiento = inicio.Value;
        RotarModelo(direccionMovimiento);
        estado = Estados.ESPERANDO;
    }

    protected virtual string AnimacionPaso => "Mover";

    /// <summary>Tries to step in the current direction; turns or waits when the way is not good.</summary>
    public void MoverEnDireccionActual()
    {
        var em = elementoMapa!;
        if (em.BordeMapa(direccionMovimiento))
        {
            CambiarDireccionMovimiento();
            return;
        }
        var n = em.GetPosition() + direccionMovimiento;
        var b = n + Direcciones.Abajo;
        var enN = em.ObjetoEnLaPosicion(n);
        var enB = (int)b.Y >= 0 ? em.ObjetoEnLaPosicion(b) : null;
        bool sueloBueno = enB != null && (enB.GetComponent<SElementoMapa>()?.Walkable() ?? false);
        if (enN == null)
        {
            if (!sueloBueno || enB!.CompareTag(Tags.Recogible))
            {
                CambiarDireccionMovimiento();
                return;
            }
            AntesDePasoLibre();
            Paso(AnimacionPaso);
            return;
        }
        switch (enN.Tag)
        {
            case Tags.Obstaculo:
            case Tags.ObstaculoMovil:
            case Tags.Enemigo:
            case Tags.EnemigoBloquea:
            case Tags.Recogible:
                CambiarDireccionMovimiento();
                return;
            case Tags.Jugador:
                if (sueloBueno) Paso(AnimacionPaso);
                return;
            default:
                return;
        }
    }

    /// <summary>Called before a step into a free cell.</summary>
    protected virtual void AntesDePasoLibre() { }

    /// <summary>
    /// The hero only dies by touching enemies it may walk into; a guard, which the hero cannot walk
    /// into, still charges into the hero's cell, and that contact has to kill as well.
    /// </summary>
    public void OnTriggerEnter(TriggerVolume other)
    {
        if (!Object.CompareTag(Tags.EnemigoBloquea) || !other.Object.CompareTag(Tags.Jugador)) return;
        other.Object.GetComponent<SJugador>()?.Morir();
    }

    public virtual void CambiarDireccionMovimiento()
    {
        direccionMovimiento = RutaPatrulla.Siguiente(Ruta, direccionMovimiento);
        RotarModelo(direccionMovimiento);
    }
}
