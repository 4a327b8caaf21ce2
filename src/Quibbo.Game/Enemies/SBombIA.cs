using Quibbo.Engine.Audio;
using Quibbo.Game.Core;
using Quibbo.Game.Player;

namespace Quibbo.Game.Enemies;

/// <summary>The rolling bomb: rolls until something stops it, burns its fuse, and blasts a square of columns through every layer.</summary>
public sealed class SBombIA : SLogicaEnemigo
{
    public float tiempoExplosion = AjustesEnemigos.TiempoExplosion;
    public float tiempoDestrucion = AjustesEnemigos.TiempoDestrucion;
    public bool activada;
    public bool explotada;
    public int rango = AjustesEnemigos.RangoBomba;
    public AudioClip? sonidoMecha;

    protected override int LimiteGiros => 0;
    protected override bool AceptaSolicitudes => false;
    protected override bool CaeSobreRecogible => false;

    /// <summary>The first blast has gone off and the bomb's removal is under way.</summary>
    private bool _estallando;

    protected override void Decidir()
    {
        if (activada && !explotada)
        {
            if (tiempoExplosion > 0) tiempoExplosion -= Time.DeltaTime;
            else
            {
                // As dying with the object removed after the blast, but the removal only starts with
                // the first blast: a pause in between must not take the bomb away unexploded.
                EfectoMuerte();
                Sonar(sonidoMuerte);
                explotada = true;
            }
        }
        else if (!activada && !explotada) MoverEnDireccionActual();
        else
        {
            if (tiempoDestrucion > 0) tiempoDestrucion -= Time.DeltaTime;
            else
            {
                Destruir();
                if (!_estallando) Runtime.Destroy(Object, 0.2f);
                _estallando = true;
            }
        }
    }

    public void MoverEnDireccionActual()
    {
        var em = elementoMapa!;
        if (em.BordeMapa(direccionMovimiento))
        {
            ComenzarCuentaAtras();
            return;
        }
        // Landed on the bottom layer: below it lies the map's floor, which lights the fuse as a floor block would.
        if ((int)(em.GetPosition() + direccionMovimiento).Y < 0)
        {
            ComenzarCuentaAtras();
            return;
        }
        var n = em.ObjetoEnLaPosicion(em.GetPosition() + direccionMovimiento);
        if (n == null)
        {
            var bPos = em.GetPosition() + direccionMovimiento + Direcciones.Abajo;
            var b = (int)bPos.Y >= 0 ? em.ObjetoEnLaPosicion(bPos)?.GetComponent<SElementoMapa>() : null;
            bool bVacio = (int)bPos.Y < 0 || em.ObjetoEnLaPosicion(bPos) == null;
            if (bVacio || (b != null && (b.Walkable() || b.Liquid()))) Paso("Rotation1");
            else ComenzarCuentaAtras();
            return;
        }
        switch (n.Tag)
        {
            case Tags.Obstaculo:
            case Tags.ObstaculoMovil:
            case Tags.Enemigo:
            case Tags.EnemigoBloquea:
            case Tags.Recogible:
            case Tags.Jugador:
                ComenzarCuentaAtras();
                break;
        }
    }

    public void ComenzarCuentaAtras()
    {
        if (activada) return;
        activada = true;
        gestorAnimaciones?.Play("Explode");
        Sonar(sonidoMecha);
    }

    protected override void FinCaida()
    {
        CentrarModeloEnPosicionReferencia();
        estado = Estados.ESPERANDO;
    }

    protected override void FinCaidaAgua()
    {
        ComenzarCuentaAtras();
        estado = Estados.ESPERANDO;
    }

    /// <summary>The blast: every layer of the (2·rango + 1)² columns around the bomb.</summary>
    public void Destruir()
    {
        var em = elementoMapa!;
        if (enAgua) em.AsignarAPosicionEnMapa(em.GetPosition(), cuboAgua);
        var size = em.TamanoMapa();
        int bx = (int)em.GetPosition().X, bz = (int)em.GetPosition().Z;
        for (int y = 0; y < (int)size.Y; y++)
            for (int x = bx - rango; x <= bx + rango; x++)
                for (int z = bz - rango; z <= bz + rango; z++)
                {
                    if (x < 0 || z < 0 || x >= (int)size.X || z >= (int)size.Z) continue;
                    var o = em.ObjetoEnLaPosicion(new System.Numerics.Vector3(x, y, z));
                    if (o == null || o == Object) continue;
                    var oem = o.GetComponent<SElementoMapa>();
                    switch (o.Tag)
                    {
                        case Tags.Jugador:
                            o.GetComponent<SJugador>()?.Morir();
                            break;
                        case Tags.Obstaculo:
                        case Tags.Recogible:
                            if (oem?.Explodes() ?? false) oem.Destruir();
                            break;
                        case Tags.Enemigo:
                        case Tags.EnemigoBloquea:
                        case Tags.ObstaculoMovil:
                            if (oem?.Explodes() ?? false) o.GetComponent<SLogicaEnemigo>()?.Morir();
                            break;
                    }
                }
    }
}
