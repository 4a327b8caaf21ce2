/*
 * Decides, each time the enemy is idle, whether to aim at the hero, and then leaves the step
 * itself to the kind's MoverEnDireccionActual. That method looks at Vecinos and either calls Paso
 * or gives up the direction through CambiarDireccionMovimiento.
 */
using Quibbo.Game.Core;

namespace Quibbo.Game.Enemies;

/// <summary>The chasers' shared rules: the chase aim when idle and the random turn when blocked.</summary>
public abstract class SPerseguidor : SLogicaEnemigo
{
    public float tiempoMovimientoPersiguiendo = AjustesEnemigos.TiempoMovimientoPersiguiendo;

    protected override float DuracionPaso => persiguiendo ? tiempoMovimientoPersiguiendo : tiempoMovimiento;

    protected override void Decidir()
    {
        var heroe = JugadorVivo;
        if (heroe == null) return;
        var propia = elementoMapa!.GetPosition();
        // Without a free path the old direction and persiguiendo both stay, so a charge runs on
        // until a blocked step clears the flag.
        if (elementoMapa.CaminoLibre(propia, heroe.GetPosition()))
        {
            persiguiendo = true;
            direccionMovimiento = Apuntar.Hacia(propia, heroe.GetPosition());
            RotarModelo(direccionMovimiento);
        }
        MoverEnDireccionActual();
    }

    public abstract void MoverEnDireccionActual();

    public void CambiarDireccionMovimiento()
    {
        persiguiendo = false;
        direccionMovimiento = Apuntar.Aleatoria(Runtime.Random);
        RotarModelo(direccionMovimiento);
        estado = Estados.ESPERANDO;
    }

    protected (SElementoMapa Em, Quibbo.Engine.Core.SceneObject? N, Quibbo.Engine.Core.SceneObject? B) Vecinos()
    {
        var em = elementoMapa!;
        var n = em.GetPosition() + direccionMovimiento;
        var b = n + Direcciones.Abajo;
        // Below layer 0 there is no lookup: an enemy at Y = 0 gets -1 and a null B, which
        // SueloPisable rejects.
        return (em, em.ObjetoEnLaPosicion(n), (int)b.Y >= 0 ? em.ObjetoEnLaPosicion(b) : null);
    }

    protected static bool EsBloqueo(string tag) =>
        tag is Tags.Obstaculo or Tags.ObstaculoMovil or Tags.Enemigo or Tags.EnemigoBloquea or Tags.Recogible;

    protected static bool SueloPisable(Quibbo.Engine.Core.SceneObject? b) =>
        b != null && (b.GetComponent<SElementoMapa>()?.Walkable() ?? false) && !b.CompareTag(Tags.Recogible);
}
