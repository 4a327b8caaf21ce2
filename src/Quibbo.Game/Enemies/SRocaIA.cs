using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Player;

namespace Quibbo.Game.Enemies;

/// <summary>The rolling rock: rolls until stopped, then becomes a rock block where it stands.</summary>
public sealed class SRocaIA : SLogicaEnemigo, ITriggerEnter
{
    /// <summary>The rock it becomes when the level's look has none in the block library.</summary>
    public Model? roca;
    public SceneObject? rocaInstancia;

    /// <summary>Rocks placed by the level roll from their first frame along this direction.</summary>
    public System.Numerics.Vector3? direccionInicial;

    protected override int LimiteGiros => 0;
    protected override bool AceptaSolicitudes => false;

    public override void Start()
    {
        base.Start();
        if (direccionInicial is { } d) direccionMovimiento = d;
    }

    protected override void Decidir() => MoverEnDireccionActual();

    public void MoverEnDireccionActual()
    {
        var em = elementoMapa!;
        if (em.BordeMapa(direccionMovimiento))
        {
            Detenerse();
            return;
        }
        var nPos = em.GetPosition() + direccionMovimiento;
        // Landed on the bottom layer: below it lies the map's floor, which stops the rock as a floor block would.
        if ((int)nPos.Y < 0)
        {
            Detenerse();
            return;
        }
        var bPos = nPos + Direcciones.Abajo;
        var n = em.ObjetoEnLaPosicion(nPos);
        var b = (int)bPos.Y >= 0 ? em.ObjetoEnLaPosicion(bPos)?.GetComponent<SElementoMapa>() : null;
        if (n != null)
        {
            switch (n.Tag)
            {
                case Tags.Obstaculo:
                case Tags.ObstaculoMovil:
                case Tags.Enemigo:
                case Tags.EnemigoBloquea:
                case Tags.Recogible:
                    Detenerse();
                    return;
                case Tags.Jugador:
                    if (b != null && !b.Walkable()) return;
                    Paso("Rotation1");
                    return;
                default:
                    return;
            }
        }
        if (b != null && !b.Walkable() && !b.Liquid())
        {
            Detenerse();
            return;
        }
        Paso("Rotation1");
    }

    /// <summary>
    /// The rock rolls on into the hero's cell; without this the hero would be left standing in a cell
    /// the grid no longer gives it, and a launcher next to the hero would bury it in a rock a frame.
    /// </summary>
    public void OnTriggerEnter(TriggerVolume other)
    {
        if (other.Object.CompareTag(Tags.Jugador)) other.Object.GetComponent<SJugador>()?.Morir();
    }

    public void Detenerse()
    {
        if (!Object.IsAlive || Object.IsDestroyPending) return;
        Sonar(sonidoMuerte);
        var em = elementoMapa!;
        var celda = em.GetPosition();
        var modelo = RocaDelAspecto() ?? roca;
        if (modelo != null)
        {
            rocaInstancia = Runtime.Instantiate(modelo, celda, System.Numerics.Quaternion.Identity, Transform.Parent);
            var rem = rocaInstancia.GetComponent<SElementoMapa>();
            rem?.SetPosition(celda);
            rem?.AsignarAPosicionEnMapa(celda, rocaInstancia);
        }
        Runtime.Destroy(Object);
    }

    /// <summary>The pushable rock of the level's own look, as the block library builds it; null outside a built map.</summary>
    private Model? RocaDelAspecto()
    {
        var mapa = Runtime.FindObjectOfType<SGestorMapa>();
        if (mapa?.NivelActual is not { } nivel) return null;
        var libreria = mapa.libreria ?? Runtime.FindObjectOfType<SLibreriaObjetos>();
        return libreria?.ObjetoDeLibreria(TiposBloque.MOVING, nivel.tipoMundo);
    }

    protected override void FinCaida()
    {
        CentrarModeloEnPosicionReferencia();
        estado = Estados.ESPERANDO;
    }

    protected override void FinCaidaAgua() => Detenerse();
}
