/*
 * Runs a block as a state machine that slides it one cell at a time. Starting a move sets the
 * state, the countdown and the direction and updates the map at once; Update then slides the
 * visible object until the countdown runs out and snaps it to the cell the map already holds.
 * Update starts falls and sinks by itself from ESPERANDO, while pushes and lift rides begin with a
 * call from outside. A pause swaps the state for PAUSADO, which Update ignores, so countdown and
 * direction survive until the resume.
 */
using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;

namespace Quibbo.Game.World;

/// <summary>
/// Block logic: a block with <c>moves</c> can be pushed one cell, one with <c>falls</c> drops a cell
/// at a time while nothing is below it and sinks into water, where it stays as ground. Lifts use
/// the rise, the wait at the top and the descent.
/// </summary>
public sealed class SLogicaObstaculo : Component, IStart, IUpdate
{
    public enum Estados
    {
        ESPERANDO = 0,
        MOVIENDO = 1,
        CAYENDO = 2,
        CAYENDOAGUA = 3,
        PAUSADO = 4,
        SUBIENDO = 5,
        BAJANDO = 6,
        ARRIBA = 7,
    }

    public SElementoMapa? elementoMapa;
    public Estados estado = Estados.ESPERANDO;
    public Estados estadoAnterior = Estados.ESPERANDO;
    /// <summary>
    /// Set when the slide into water is over, not at its start; SLogicaCuboHielo reads it to decide
    /// whether the thawed enemy dies.
    /// </summary>
    public bool caidoEnAgua;
    /// <summary>
    /// The object found in the water cell before the block took it over, kept so that a thawing ice
    /// cube can put it back on the map.
    /// </summary>
    public SceneObject? referenciaBloqueAgua;

    public float tiempoCaida = 0.15f;
    public float tiempoCaidaAgua = 0.5f;
    public float tiempoAscenso = 0.4f;
    public float tiempoDescenso = 0.4f;
    public float tiempoMovimiento;
    public float cuentaAtras;
    public Vector3 direccionMovimiento;

    public AudioClip? sonidoMovimiento;
    public AudioClip? sonidoCaer;
    public AudioClip? sonidoCaerAgua;
    public AudioClip? sonidoAscensor;

    public override void Awake()
    {
        SGestorEventos.OnPausa += Pausar;
        SGestorEventos.OnSalirPausa += SalirDePausa;
    }

    public override void OnDestroy()
    {
        // The events are static, so a subscription left behind would go on calling a destroyed
        // block.
        SGestorEventos.OnPausa -= Pausar;
        SGestorEventos.OnSalirPausa -= SalirDePausa;
    }

    public void Start() => elementoMapa = GetComponent<SElementoMapa>();

    /// <summary>
    /// Looks the map element up on first use, so a push or a vertical move does not depend on Start
    /// having run.
    /// </summary>
    private SElementoMapa Elemento => elementoMapa ??= GetComponent<SElementoMapa>() ?? throw new InvalidOperationException("a block without a map element");

    /// <summary>True while the block is neither sliding, falling nor riding: at rest or waiting at the top of a lift.</summary>
    public bool EnReposo => estado is Estados.ESPERANDO or Estados.ARRIBA;

    /// <summary>
    /// Tries to push the block by d over t seconds. The tests come before the first change, so a
    /// refused push starts no move; a block that is moving, paused or waiting at the top of a lift
    /// refuses too.
    /// </summary>
    public bool EmpujarBloque(Vector3 d, float t)
    {
        var em = Elemento;
        if (estado != Estados.ESPERANDO) return false;
        if (!em.Moves()) return false;
        if (em.BordeMapa(d)) return false;
        if (!em.EspacioLibre(d)) return false;
        if (!em.SueloOkDestino(d)) return false;
        tiempoMovimiento = t;
        cuentaAtras = t;
        estado = Estados.MOVIENDO;
        direccionMovimiento = d;
        // The map moves now and the model follows: GetPosition already gives the destination,
        // where the end of the slide snaps the model.
        em.MoverRefereniciaEnMapa(d);
        Sonar(sonidoMovimiento);
        SGestorEventos.EmpujarRoca();
        return true;
    }

    public void Update()
    {
        float dt = Time.DeltaTime;
        switch (estado)
        {
            case Estados.ESPERANDO:
                var em = Elemento;
                // A block on the bottom layer, Y 0, has nowhere to fall.
                if (!em.Falls() || (int)em.GetPosition().Y <= 0) break;
                // Sinking is tried only when SueloDebajo is true, so water has to count as ground
                // there. After each cell the block is back in ESPERANDO and is tested again: a
                // drop of three cells is three falls of 0.15 s.
                if (!em.SueloDebajo()) ComenzarMovimientoModeloCaida();
                else if (em.AguaDebajo()) ComenzarMovimientoModeloCaidaAgua();
                break;
            case Estados.MOVIENDO:
                // Cuenta moves the model as well as testing the time, so it must run just once per
                // update.
                if (Cuenta(dt, tiempoMovimiento)) break;
                AjustarPosicionModeloAPosicionMapa();
                estado = Estados.ESPERANDO;
                break;
            case Estados.CAYENDO:
                if (!Cuenta(dt, tiempoCaida)) TerminarMovimientoModeloCaida();
                break;
            case Estados.CAYENDOAGUA:
                if (Cuenta(dt, tiempoCaidaAgua)) break;
                TerminarMovimientoModeloCaidaAgua();
                caidoEnAgua = true;
                break;
            case Estados.SUBIENDO:
                if (!Cuenta(dt, tiempoAscenso)) TerminarMovimientoModeloAscenso();
                break;
            case Estados.BAJANDO:
                if (!Cuenta(dt, tiempoDescenso)) TerminarMovimientoModeloDescenso();
                break;
        }
    }

    /// <summary>Moves the object while the countdown runs and answers true; false once it has run out.</summary>
    private bool Cuenta(float dt, float duracion) => CuentaAtras.Deslizar(Transform, ref cuentaAtras, direccionMovimiento, duracion, dt);

    // ------------------------------------------------------------ vertical moves

    private void Comenzar(Estados nuevo, float duracion, Vector3 dir)
    {
        estado = nuevo;
        cuentaAtras = duracion;
        direccionMovimiento = dir;
        var em = Elemento;
        // The old cell keeps its reference until the move ends: the block stands in both.
        em.AsignarAPosicionEnMapa(em.GetPosition() + dir);
    }

    public void ComenzarMovimientoModeloCaida() => Comenzar(Estados.CAYENDO, tiempoCaida, Direcciones.Abajo);

    public void ComenzarMovimientoModeloCaidaAgua()
    {
        var em = Elemento;
        // Read before Comenzar, which puts the block itself into that cell.
        referenciaBloqueAgua = em.ObjetoEnLaPosicion(em.GetPosition() + Direcciones.Abajo);
        Comenzar(Estados.CAYENDOAGUA, tiempoCaidaAgua, Direcciones.Abajo);
    }

    public void ComenzarMovimientoModeloAscenso()
    {
        Comenzar(Estados.SUBIENDO, tiempoAscenso, Direcciones.Arriba);
        Sonar(sonidoAscensor);
    }

    public void ComenzarMovimientoModeloDescenso()
    {
        Comenzar(Estados.BAJANDO, tiempoDescenso, Direcciones.Abajo);
        // Not walkable on the way down; TerminarMovimientoModeloDescenso turns it on again.
        Elemento.SetWalkable(false);
    }

    /// <summary>
    /// Ends a vertical move. celdaAnterior points from the new cell back to the old one, against
    /// the move: a block that fell from Y 3 to Y 2 passes Arriba, and the reference at Y 3 is
    /// cleared.
    /// </summary>
    private void Terminar(Estados nuevo, Vector3 celdaAnterior)
    {
        estado = nuevo;
        var em = Elemento;
        em.BorrarDePosicionEnMapa(em.GetPosition() + celdaAnterior);
        AjustarPosicionModeloAPosicionMapa();
    }

    public void TerminarMovimientoModeloCaida()
    {
        Terminar(Estados.ESPERANDO, Direcciones.Arriba);
        Sonar(sonidoCaer);
    }

    public void TerminarMovimientoModeloCaidaAgua()
    {
        Terminar(Estados.ESPERANDO, Direcciones.Arriba);
        Sonar(sonidoCaerAgua);
    }

    public void TerminarMovimientoModeloAscenso() => Terminar(Estados.ARRIBA, Direcciones.Abajo);

    public void TerminarMovimientoModeloDescenso()
    {
        Terminar(Estados.ESPERANDO, Direcciones.Arriba);
        Elemento.SetWalkable(true);
    }

    // ------------------------------------------------------------ the visible object

    public void MoverModelo(Vector3 dir, float t) => Transform.Position += dir * (Time.DeltaTime / t);

    public void ColocarModeloPosicion(Vector3 pos) => Transform.Position = pos;

    public void AjustarPosicionModeloAPosicionMapa() => ColocarModeloPosicion(Elemento.GetPosition());

    public void Pausar()
    {
        // A second pause would store PAUSADO as the state to return to, and the resume would leave
        // the block stuck.
        if (estado == Estados.PAUSADO) return;
        estadoAnterior = estado;
        estado = Estados.PAUSADO;
    }

    public void SalirDePausa()
    {
        // Every map load ends with a resume; one that finds the block running leaves it as it is.
        if (estado != Estados.PAUSADO) return;
        estado = estadoAnterior;
        estadoAnterior = Estados.ESPERANDO;
    }

    public bool CaidoEnAgua() => caidoEnAgua;

    private static void Sonar(AudioClip? clip)
    {
        if (clip != null) SGestorDeJuego.Instance?.ReproducirSFX(clip);
    }
}
