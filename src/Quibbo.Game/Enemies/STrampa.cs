/*
 * Waits for the hero to come into line, then releases whatever its model's tag calls for. Events
 * supply and clear the hero reference and switch the pause state, while Update runs the reload,
 * tests the line and aims. InstanciarProyectil then picks the release by tag and restarts the
 * reload, leaving to Invocar whatever must be entered in the map.
 */
using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Spells;

namespace Quibbo.Game.Enemies;

/// <summary>A magic trap: when the hero lines up with it, it fires a projectile, releases a rolling obstacle or summons an enemy.</summary>
public sealed class STrampa : Component, IStart, IUpdate
{
    public enum TiposTrampa
    {
        VISION = 0,
        CAMINOLIBREANIVEL = 1,
        CAMINOLIBREADESNIVEL = 2,
        PROXIMIDAD = 3,
    }

    public enum Estados
    {
        ESPERA = 0,
        PAUSA = 1,
    }

    public TiposTrampa tipoTrampa;
    public Model? proyectilAInstanciar;
    public SceneObject? instancia;
    public Vector3 direccionDisparo;
    public float tiempoRecarga = AjustesEnemigos.RecargaTrampa;
    public float cuentaAtrasRecarga;
    public Estados estado;
    public SElementoMapa? jugador;
    public SElementoMapa? elementoMapa;
    public AudioClip? sonidoActivacion;

    /// <summary>The tag of what the trap releases.</summary>
    private string? _tagLiberado;

    public override void Awake()
    {
        // These events belong to the class, not to an instance, so OnDestroy must remove each
        // handler or a destroyed trap would go on being called.
        SGestorEventos.OnJugadorSaluda += AsignarJugador;
        SGestorEventos.OnMuerte += EliminarReferenciaJugador;
        SGestorEventos.OnPausa += Pausar;
        SGestorEventos.OnSalirPausa += Depausar;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnJugadorSaluda -= AsignarJugador;
        SGestorEventos.OnMuerte -= EliminarReferenciaJugador;
        SGestorEventos.OnPausa -= Pausar;
        SGestorEventos.OnSalirPausa -= Depausar;
    }

    public void Start()
    {
        elementoMapa = GetComponent<SElementoMapa>();
        cuentaAtrasRecarga = 0;
        // The tag is read once, so a model swapped in later is still released by the old tag's
        // rule. With no model the tag is null and matches no case below, which is why the cases
        // can use the model unchecked.
        _tagLiberado = proyectilAInstanciar?.Tag;
    }

    public void AsignarJugador(SElementoMapa em) => jugador = em;

    public void EliminarReferenciaJugador() => jugador = null;

    public void Pausar() => estado = Estados.PAUSA;

    public void Depausar() => estado = Estados.ESPERA;

    public void Update()
    {
        // A pause freezes the reload too, since this returns before the countdown.
        if (estado == Estados.PAUSA || elementoMapa == null) return;
        if (cuentaAtrasRecarga > 0)
        {
            cuentaAtrasRecarga -= Time.DeltaTime;
            return;
        }
        // The reference can outlive the hero's object, so a dead one is treated as no hero.
        var heroe = jugador != null && jugador.Object.IsAlive ? jugador : null;
        if (heroe == null) return;
        var propia = elementoMapa.GetPosition();
        bool dispara = tipoTrampa switch
        {
            TiposTrampa.VISION => elementoMapa.VisionLibre(propia, heroe.GetPosition()),
            TiposTrampa.CAMINOLIBREANIVEL => elementoMapa.CaminoLibre(propia, heroe.GetPosition()),
            _ => false,
        };
        if (!dispara) return;
        // The aim must be set before the release, which uses it for the starting cell, the flight
        // and the facing.
        direccionDisparo = Apuntar.Hacia(propia, heroe.GetPosition());
        InstanciarProyectil();
        if (sonidoActivacion != null) SGestorDeJuego.Instance?.ReproducirSFX(sonidoActivacion);
    }

    public void InstanciarProyectil()
    {
        var propia = elementoMapa!.GetPosition();
        var c = propia + direccionDisparo;
        // Measured from the trap, not from the release point. Contact holds back the moving
        // obstacle and the blocking enemy, but not a projectile or a plain enemy.
        bool heroeAlLado = jugador != null && SElementoMapa.EnContacto(propia, jugador.GetPosition());
        switch (_tagLiberado)
        {
            case Tags.Proyectil:
                instancia = Runtime.Instantiate(proyectilAInstanciar!, c, Quaternion.Identity);
                instancia.GetComponent<SProjectile>()?.LanzarProyectil(direccionDisparo);
                break;
            case Tags.ObstaculoMovil:
                if (!heroeAlLado) Invocar(c);
                break;
            case Tags.Enemigo:
                Invocar(c);
                SGestorEventos.EventoEnemigoInvocado();
                break;
            case Tags.EnemigoBloquea:
                if (!heroeAlLado)
                {
                    Invocar(c);
                    SGestorEventos.EventoEnemigoInvocado();
                }
                break;
        }
        // The reload restarts even when contact held the release back, so the next attempt also
        // waits the full time.
        cuentaAtrasRecarga = tiempoRecarga;
    }

    /// <summary>
    /// Creates the object under the trap's own parent, then sets its map position and enters it in
    /// the cell at c, so that lookups of that cell find it.
    /// </summary>
    private void Invocar(Vector3 c)
    {
        instancia = Runtime.Instantiate(proyectilAInstanciar!, c, Quaternion.Identity, Transform.Parent);
        var em = instancia.GetComponent<SElementoMapa>();
        em?.SetPosition(c);
        em?.AsignarAPosicionEnMapa(c, instancia);
        var enemigo = instancia.GetComponent<SLogicaEnemigo>();
        // A released object without enemy logic, such as a plain obstacle, needs no facing and is
        // finished here.
        if (enemigo == null) return;
        enemigo.direccionMovimiento = direccionDisparo;
        enemigo.direccionMirada = Direcciones.Adelante;
        enemigo.RotarModelo(direccionDisparo);
    }
}
