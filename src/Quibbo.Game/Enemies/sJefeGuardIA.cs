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

    public override void Morir() => Golpe(retardo: null);

    public override void Morir(float t) => Golpe(t);

    /// <summary>
    /// One hit: the shield and plume go first (only the plume for a delayed death), then the helmet;
    /// the last hit hands over the key and the boss dies, now or after the delay.
    /// </summary>
    private void Golpe(float? retardo)
    {
        if (!Object.IsAlive || Object.IsDestroyPending) return;
        vidas--;
        Sonar(sonidoMuerte);
        switch (vidas)
        {
            case 2:
                if (retardo == null) escudo?.SetActive(false);
                pelosCasco?.SetActive(false);
                break;
            case 1:
                casco?.SetActive(false);
                break;
            case 0:
                SGestorEventos.EventoRecogerLlave();
                if (estado == Estados.DORMIDO) Despertar();
                if (retardo == null && enAgua && elementoMapa != null) elementoMapa.AsignarAPosicionEnMapa(elementoMapa.GetPosition(), cuboAgua);
                EfectoMuerte();
                if (retardo is float t) Runtime.Destroy(Object, t);
                else Runtime.Destroy(Object);
                break;
        }
    }
}
