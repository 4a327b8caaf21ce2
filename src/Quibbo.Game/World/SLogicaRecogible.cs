/*
 * Moves a waiting pickup down through the grid and reports its collection. Update tests the cell
 * below while the state is ESPERANDO; Caer and CaerAgua then move the map reference at once and
 * set the countdown by which later updates slide the model after it. Recoger raises the event for
 * the pickup's type and plays its sound, but does not remove the object. Pausing parks the state
 * in estadoAnterior, and the countdown stands still until the resume.
 */
using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Spells;

namespace Quibbo.Game.World;

/// <summary>
/// A pickup: tells the bus what was collected, and while it waits it falls a cell at a time when
/// nothing is below it and sinks into water.
/// </summary>
public class SLogicaRecogible : Component, IStart, IUpdate
{
    public enum TiposRecogibles
    {
        HECHIZO = 0,
        DIAMANTE = 1,
        LLAVE = 2,
        FINALNIVEL = 3,
        FINALFINAL = 4,
    }

    public enum Estados
    {
        ESPERANDO = 0,
        CAYENDO = 1,
        CAYENDOAGUA = 2,
        PAUSADO = 3,
    }

    public TiposRecogibles tipoDelRecogible;
    public Hechizo? hechizoRecogido;
    public AudioClip? sonidoRecoger;
    public Estados estado = Estados.ESPERANDO;
    public Estados estadoAnterior = Estados.ESPERANDO;
    public SElementoMapa? elementoMapa;
    public float cuentaAtras;
    public Vector3 direccionMovimiento = Direcciones.Abajo;
    public float tiempoCaida = 0.15f;
    public float tiempoCaidaAgua = 0.5f;
    public AudioClip? sonidoCaer;
    public AudioClip? sonidoCaerAgua;
    public bool enAgua;
    public SceneObject? cuboAgua;

    public override void Awake()
    {
        // Subscribing a virtual method calls a subclass's override, so an override has to keep the
        // pause state itself or call the base.
        SGestorEventos.OnPausa += Pausar;
        SGestorEventos.OnSalirPausa += SalirDePausa;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnPausa -= Pausar;
        SGestorEventos.OnSalirPausa -= SalirDePausa;
    }

    public void Start() => elementoMapa = GetComponent<SElementoMapa>();

    /// <summary>
    /// Also false during a pause, even if the pickup was at rest when it began.
    /// </summary>
    public bool EnReposo => estado == Estados.ESPERANDO;

    public void Recoger()
    {
        switch (tipoDelRecogible)
        {
            case TiposRecogibles.HECHIZO:
                // A spell pickup without a spell raises no event, but the sound below still plays.
                if (hechizoRecogido != null) SGestorEventos.EventoRecogerHechizo(hechizoRecogido);
                break;
            case TiposRecogibles.DIAMANTE:
                SGestorEventos.EventoRecogerDiamante();
                break;
            case TiposRecogibles.LLAVE:
                SGestorEventos.EventoRecogerLlave();
                break;
            case TiposRecogibles.FINALNIVEL:
                SGestorEventos.EventoTerminarNivel();
                break;
            case TiposRecogibles.FINALFINAL:
                SGestorEventos.EventoFinalFinal();
                break;
            default:
                // An unknown type leaves before the sound.
                return;
        }
        if (sonidoRecoger != null) SGestorDeJuego.Instance?.ReproducirSFX(sonidoRecoger);
    }

    public void Update()
    {
        // The open exit lives outside the grid: it stays where it was put.
        var em = elementoMapa;
        if (em == null) return;
        float dt = Time.DeltaTime;
        switch (estado)
        {
            case Estados.ESPERANDO:
                // The ground test comes first: water has to pass it as ground before AguaDebajo is
                // asked.
                if (!em.SueloDebajo()) Caer();
                else if (em.AguaDebajo()) CaerAgua();
                break;
            case Estados.CAYENDO:
                // Deslizar is true while the slide runs. When it ends, the model is set exactly on
                // its cell, so small errors of one fall don't carry into the next.
                if (!CuentaAtras.Deslizar(Transform, ref cuentaAtras, direccionMovimiento, tiempoCaida, dt))
                {
                    CentrarModeloEnPosicionReferencia();
                    estado = Estados.ESPERANDO;
                }
                break;
            case Estados.CAYENDOAGUA:
                if (!CuentaAtras.Deslizar(Transform, ref cuentaAtras, direccionMovimiento, tiempoCaidaAgua, dt)) estado = Estados.ESPERANDO;
                break;
        }
    }

    /// <summary>
    /// Starts a fall of one cell; a longer drop repeats it from ESPERANDO. It needs elementoMapa,
    /// which Update has checked.
    /// </summary>
    public void Caer()
    {
        estado = Estados.CAYENDO;
        cuentaAtras = tiempoCaida;
        direccionMovimiento = Direcciones.Abajo;
        elementoMapa!.MoverRefereniciaEnMapa(Direcciones.Abajo);
        Sonar(sonidoCaer);
    }

    public void CaerAgua()
    {
        estado = Estados.CAYENDOAGUA;
        cuentaAtras = tiempoCaidaAgua;
        direccionMovimiento = Direcciones.Abajo;
        var em = elementoMapa!;
        // Looked up before the move, since afterwards the pickup itself is in that cell.
        cuboAgua = em.ObjetoEnLaPosicion(em.GetPosition() + Direcciones.Abajo);
        // True from the start of the sinking, whereas a block's caidoEnAgua waits for its end.
        enAgua = true;
        em.MoverRefereniciaEnMapa(Direcciones.Abajo);
        Sonar(sonidoCaerAgua);
    }

    public void MoverModelo(Vector3 dir, float t) => Transform.Position += dir * (Time.DeltaTime / t);

    public void TransportarModeloAPosicion(Vector3 pos) => Transform.Position = pos;

    public void CentrarModeloEnPosicionReferencia()
    {
        if (elementoMapa != null) TransportarModeloAPosicion(elementoMapa.GetPosition());
    }

    public virtual void Pausar()
    {
        // Pausing twice must not save PAUSADO as the state to go back to.
        if (estado == Estados.PAUSADO) return;
        estadoAnterior = estado;
        estado = Estados.PAUSADO;
    }

    public virtual void SalirDePausa()
    {
        // Every map load ends with a resume; one that finds the pickup running leaves it as it is.
        if (estado != Estados.PAUSADO) return;
        estado = estadoAnterior;
        estadoAnterior = Estados.ESPERANDO;
    }

    private static void Sonar(AudioClip? clip)
    {
        if (clip != null) SGestorDeJuego.Instance?.ReproducirSFX(clip);
    }
}
