/*
 * Either Morir overload takes one life instead of killing outright: it lowers vidas, plays the
 * death sound and switches on the lives left. Counts 2 and 1 strip armour; 0 raises the key event,
 * runs the death effect and destroys the object. Both overloads share vidas, so their hits add up
 * to one death.
 */
using Quibbo.Engine.Core;
using Quibbo.Game.Core;

namespace Quibbo.Game.Enemies;

/// <summary>The guard boss: a guard that survives several hits, loses its armour piece by piece and hands over the key.</summary>
public sealed class sJefeGuardIA : SGuardIA
{
    public int vidas = AjustesEnemigos.VidasJefe;
    public SceneObject? escudo;
    public SceneObject? pelosCasco;
    public SceneObject? casco;

    public override void Morir()
    {
        // Without this, a hit during a pending destruction would replay the sound and push vidas
        // below 0.
        if (!Object.IsAlive || Object.IsDestroyPending) return;
        vidas--;
        Sonar(sonidoMuerte);
        switch (vidas)
        {
            case 2:
                escudo?.SetActive(false);
                pelosCasco?.SetActive(false);
                break;
            case 1:
                casco?.SetActive(false);
                break;
            case 0:
                SGestorEventos.EventoRecogerLlave();
                if (estado == Estados.DORMIDO) Despertar();
                // A boss in water hands its map cell to cuboAgua before it is destroyed.
                if (enAgua && elementoMapa != null) elementoMapa.AsignarAPosicionEnMapa(elementoMapa.GetPosition(), cuboAgua);
                EfectoMuerte();
                Runtime.Destroy(Object);
                break;
        }
    }

    public override void Morir(float t)
    {
        if (!Object.IsAlive || Object.IsDestroyPending) return;
        vidas--;
        Sonar(sonidoMuerte);
        switch (vidas)
        {
            case 2:
                pelosCasco?.SetActive(false);
                break;
            case 1:
                casco?.SetActive(false);
                break;
            case 0:
                SGestorEventos.EventoRecogerLlave();
                if (estado == Estados.DORMIDO) Despertar();
                EfectoMuerte();
                // The object lingers for t, with destruction pending, so the guard above ignores
                // further hits.
                Runtime.Destroy(Object, t);
                break;
        }
    }
}
