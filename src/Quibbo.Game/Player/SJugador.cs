/*
 * Runs the hero as a state machine: Update acts on the current state, and the timed states share
 * one countdown. From the waiting state the hero checks the ground first, then a state requested
 * by other code, then the held direction. Each command that starts a step sets state, countdown
 * and direction together, and Paso brings the hero back to waiting when the time is up. The grid
 * cell held by the map element is the reference for every rule, while the transform only catches
 * up with it. Pausing stores the state and resuming restores it, so a half-finished step carries
 * on.
 */
using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Models;
using Quibbo.Game.World;

namespace Quibbo.Game.Player;

/// <summary>
/// The hero, the Quibbo block: turns to the held direction, walks one cell per step, pushes rocks,
/// falls, sinks, rides lifts, dozes when idle, freezes in a pause and dies. Its cell in the grid
/// changes when a step begins; the visible object then slides over the step's duration.
/// </summary>
public sealed class SJugador : Component, IStart, IUpdate, ITriggerEnter
{
    public enum Estados
    {
        ESPERANDO = 0,
        MOVIENDO = 1,
        EMPUJANDO = 2,
        GIRANDO = 3,
        CAYENDO = 4,
        CAYENDOAGUA = 5,
        DORMIDO = 6,
        PAUSADO = 7,
        MUERTO = 8,
        SUBIENDO = 9,
    }

    public const string AnimMover = "Mover";
    public const string AnimPush = "Push";

    public Estados estado = Estados.ESPERANDO;
    public Estados estadoAnterior = Estados.ESPERANDO;
    /// <summary>
    /// A request from outside, read only while waiting on firm ground, so it never cuts a step
    /// short; ESPERANDO means that nothing is pending.
    /// </summary>
    public Estados estadoSiguiente = Estados.ESPERANDO;
    /// <summary>
    /// Used only by a MUERTO request, where it becomes the delay before Morir.
    /// </summary>
    public float duracionEstadoSolicitado;

    // The hero's timings have one home, with the rest of its tuning: the model (ModelosJugador).
    public float tiempoMovimiento = ModelosJugador.TiempoMovimiento;
    public float tiempoMovimientoEmpujando = ModelosJugador.TiempoMovimientoEmpujando;
    public float tiempoCaida = ModelosJugador.TiempoCaida;
    public float tiempoCaidaAgua = ModelosJugador.TiempoCaidaAgua;
    public float tiempoAscenso = ModelosJugador.TiempoAscenso;
    public float tiempoSueño = ModelosJugador.TiempoSueño;

    /// <summary>
    /// Time left in the current state: the rest of a step, the idle time before dozing or the delay
    /// before death. Code that enters a timed state must reload it, or the new state inherits the
    /// old remainder.
    /// </summary>
    public float cuentaAtras;
    public Vector3 direccionMovimiento = Direcciones.Adelante;
    public Vector3 direccionMirada = Direcciones.Adelante;

    public SGestorInput? gestoInput;
    public SElementoMapa? elementoMapa;
    public SceneObject? modeloJugador;
    public Animator? gestorAnimaciones;
    public Model? particulasMuerte;
    public Model? particulasDormir;
    /// <summary>
    /// Holds the doze effect while asleep and the death burst after dying.
    /// </summary>
    public SceneObject? go;

    public AudioClip? sonidoMuerte;
    public AudioClip? sonidoCaer;
    public AudioClip? sonidoCaerAgua;
    public AudioClip? sonidoSaltar;
    public AudioClip? sonidoEmpujar;

    /// <summary>Other takes of the step sound, played in turn with <see cref="sonidoSaltar"/> so a long walk does not repeat one sample.</summary>
    public AudioClip[] variantesSaltar = [];
    private int pasosDados;

    /// <summary>Move commands answered so far (walk, push or only a turn); lets a driver see that one was taken.</summary>
    public int comandosRecibidos;

    // Set once the hero has died, so that two killers in one frame do not end the level twice.
    private bool muerto;

    /// <summary>
    /// Each subscription here needs its match in OnDestroy; the events are static and would
    /// otherwise keep calling a destroyed hero.
    /// </summary>
    public override void Awake()
    {
        SGestorEventos.OnPausa += Pausar;
        SGestorEventos.OnSalirPausa += SalirDePausa;
        SGestorEventos.OnDestruirMapa += Despertar;
        SGestorEventos.OnEnemigoInvocado += Anunciarse;
        elementoMapa ??= GetComponent<SElementoMapa>();
        gestoInput ??= Runtime.FindObjectOfType<SGestorInput>();
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnPausa -= Pausar;
        SGestorEventos.OnSalirPausa -= SalirDePausa;
        SGestorEventos.OnDestruirMapa -= Despertar;
        SGestorEventos.OnEnemigoInvocado -= Anunciarse;
    }

    public void Start()
    {
        direccionMirada = Direcciones.Adelante;
        direccionMovimiento = Direcciones.Adelante;
        elementoMapa = GetComponent<SElementoMapa>();
        // A pause that began before the first frame keeps the hero frozen.
        if (estado != Estados.PAUSADO) estado = Estados.ESPERANDO;
        cuentaAtras = tiempoSueño;
    }

    /// <summary>
    /// The same conditions that make Esperando start a fall or a sinking; here they only wake the
    /// hero, and the fall begins on the next waiting frame.
    /// </summary>
    private bool SinSueloFirme()
    {
        var em = Elemento;
        return !em.SueloDebajo() || em.RecogibleDebajo() || em.AguaDebajo();
    }

    private SElementoMapa Elemento => elementoMapa ??= GetComponent<SElementoMapa>() ?? throw new InvalidOperationException("the hero has no map element");

    // ------------------------------------------------------------ input

    private bool InputMover() => gestoInput != null && gestoInput.Object.IsAlive && gestoInput.Mover();

    /// <summary>
    /// Call only after InputMover has returned true, since that is where a missing or destroyed
    /// input manager is ruled out.
    /// </summary>
    private Vector3 InputDireccion() => gestoInput!.DireccionMover();

    // ------------------------------------------------------------ per frame

    public void Update()
    {
        float dt = Time.DeltaTime;
        // PAUSADO has no branch, so the countdown and the slide stand still until the pause ends.
        switch (estado)
        {
            case Estados.ESPERANDO:
                Esperando(dt);
                break;
            case Estados.MOVIENDO:
                Paso(dt, tiempoMovimiento);
                break;
            case Estados.EMPUJANDO:
                Paso(dt, tiempoMovimientoEmpujando);
                break;
            case Estados.CAYENDO:
                Paso(dt, tiempoCaida);
                break;
            case Estados.SUBIENDO:
                Paso(dt, tiempoAscenso);
                break;
            case Estados.CAYENDOAGUA:
                if (!CuentaAtras.Deslizar(Transform, ref cuentaAtras, direccionMovimiento, tiempoCaidaAgua, dt))
                {
                    Esperar();
                    Morir();
                }
                break;
            case Estados.DORMIDO:
                // The doze is only for show: ground that gives way (water whose spell ran out, say) still takes the hero.
                if (InputMover() || SinSueloFirme()) Despertar();
                break;
            case Estados.MUERTO:
                if (CuentaAtras.Corre(cuentaAtras)) cuentaAtras -= dt;
                else Morir();
                break;
        }
    }

    private void Esperando(float dt)
    {
        var em = Elemento;
        // Ground comes before requests and input, so a hero in the air can't walk, and a pending
        // request waits until it lands. A collectible underneath doesn't count as floor: the hero
        // drops into its cell.
        if (!em.SueloDebajo() || em.RecogibleDebajo())
        {
            Caer();
            return;
        }
        if (em.AguaDebajo())
        {
            CaerAgua();
            return;
        }
        switch (estadoSiguiente)
        {
            case Estados.ESPERANDO:
                if (CuentaAtras.Corre(cuentaAtras)) cuentaAtras -= dt;
                else Dormir();
                if (InputMover()) MoverRespuestaAComando(InputDireccion());
                break;
            case Estados.SUBIENDO:
                Ascender();
                estadoSiguiente = Estados.ESPERANDO;
                break;
            case Estados.MUERTO:
                estado = Estados.MUERTO;
                cuentaAtras = duracionEstadoSolicitado;
                estadoSiguiente = Estados.ESPERANDO;
                break;
            case Estados.DORMIDO:
                estadoSiguiente = Estados.ESPERANDO;
                break;
        }
    }

    /// <summary>One timed step: slide while the countdown runs, snap onto the cell on the first frame after.</summary>
    private void Paso(float dt, float duracion)
    {
        // The slide adds up fractions of frame time, so the snap below puts the model exactly on
        // its cell before the next step starts from there.
        if (CuentaAtras.Deslizar(Transform, ref cuentaAtras, direccionMovimiento, duracion, dt)) return;
        CentrarModeloEnPosicionReferencia();
        estado = Estados.ESPERANDO;
        cuentaAtras = tiempoSueño;
    }

    // ------------------------------------------------------------ commands

    public void MoverRespuestaAComando(Vector3 d)
    {
        // Counted before any check, so a blocked command counts too: SGestorInput compares this
        // number with the one at the key press to know that its remembered move is spent.
        comandosRecibidos++;
        RotarModelo(d);
        var em = Elemento;
        // The turn has already happened, so a hero stopped by the border or an obstacle still
        // faces the way it was told.
        if (em.BordeMapa(d)) return;
        if (!em.EspacioLibre(d))
        {
            var otro = em.ObjetoEnLaPosicion(em.GetPosition() + d);
            if (otro == null) return;
            switch (otro.Tag)
            {
                case Tags.Obstaculo:
                    var bloque = otro.GetComponent<SLogicaObstaculo>();
                    // The hero follows only if the block accepts the push; otherwise it has merely
                    // turned.
                    if (bloque != null && bloque.EmpujarBloque(d, tiempoMovimiento)) Empujar(d);
                    return;
                // Enemies and collectibles don't block the step: the hero walks into their cell
                // and OnTriggerEnter settles the meeting.
                case Tags.Enemigo:
                case Tags.Recogible:
                    break;
                default:
                    return;
            }
        }
        if (!em.SueloOkDestino(d)) return;
        direccionMovimiento = d;
        estado = Estados.MOVIENDO;
        cuentaAtras = tiempoMovimiento;
        Intentos.SGestorIntentos.MovimientoEmpezado();
        em.MoverRefereniciaEnMapa(d);
        gestorAnimaciones?.Play(AnimMover);
        Sonar(SonidoPaso());
    }

    /// <summary>
    /// Makes no checks of its own; the caller must already have got the block moving out of the
    /// cell in this direction.
    /// </summary>
    public void Empujar(Vector3 d)
    {
        Intentos.SGestorIntentos.MovimientoEmpezado();
        direccionMovimiento = d;
        estado = Estados.EMPUJANDO;
        cuentaAtras = tiempoMovimientoEmpujando;
        Elemento.MoverRefereniciaEnMapa(d);
        gestorAnimaciones?.Play(AnimPush);
        Sonar(sonidoEmpujar);
    }

    /// <summary>
    /// Falls one cell at a time. After each one Esperando tests the ground again, so a drop of
    /// three cells is three falls, each with its sound.
    /// </summary>
    public void Caer()
    {
        estado = Estados.CAYENDO;
        cuentaAtras = tiempoCaida;
        direccionMovimiento = Direcciones.Abajo;
        Elemento.MoverRefereniciaEnMapa(Direcciones.Abajo);
        Sonar(sonidoCaer);
    }

    /// <summary>
    /// Unlike Caer, this leaves the grid cell alone: only the model sinks, and Morir later clears
    /// the cell the hero stood in.
    /// </summary>
    public void CaerAgua()
    {
        estado = Estados.CAYENDOAGUA;
        cuentaAtras = tiempoCaidaAgua;
        direccionMovimiento = Direcciones.Abajo;
        Sonar(sonidoCaerAgua);
    }

    public void Ascender()
    {
        estado = Estados.SUBIENDO;
        cuentaAtras = tiempoAscenso;
        direccionMovimiento = Direcciones.Arriba;
        var em = Elemento;
        em.MoverRefereniciaEnMapa(Direcciones.Arriba);
        // The hero's cell has already gone up, so the lift is two below: from height 1 on a lift
        // at 0, the hero is now at 2, and 2 - 2 = 0.
        var ascensor = em.ObjetoEnLaPosicion(em.GetPosition() + 2 * Direcciones.Abajo);
        ascensor?.GetComponent<SLogicaObstaculo>()?.ComenzarMovimientoModeloAscenso();
    }

    public void Dormir()
    {
        estado = Estados.DORMIDO;
        if (particulasDormir == null) return;
        go = Runtime.Instantiate(particulasDormir, Elemento.GetPosition(), Quaternion.Identity);
        go.Transform.SetParent(Transform, keepWorld: true);
    }

    /// <summary>
    /// Also runs when the map is destroyed, so it must cope with a hero that isn't dozing and has
    /// no effect to remove.
    /// </summary>
    public void Despertar()
    {
        if (go != null) Runtime.Destroy(go);
        go = null;
        estado = Estados.ESPERANDO;
        cuentaAtras = tiempoSueño;
    }

    public void Esperar()
    {
        estado = Estados.ESPERANDO;
        cuentaAtras = tiempoSueño;
    }

    public void Pausar()
    {
        // A second pause would store PAUSADO as the state to return to, and resuming would leave
        // the hero frozen.
        if (estado == Estados.PAUSADO) return;
        estadoAnterior = estado;
        estado = Estados.PAUSADO;
        if (gestorAnimaciones != null) gestorAnimaciones.Enabled = false;
    }

    public void SalirDePausa()
    {
        // Every map load ends with a resume; one that finds the hero running leaves it as it is.
        if (estado != Estados.PAUSADO) return;
        estado = estadoAnterior;
        estadoAnterior = Estados.ESPERANDO;
        if (gestorAnimaciones != null) gestorAnimaciones.Enabled = true;
    }

    public void Morir()
    {
        if (muerto) return;
        muerto = true;
        Sonar(sonidoMuerte);
        // Read once, before the hero is destroyed, because both the burst and the clearing of the
        // grid cell need it.
        var pos = Elemento.GetPosition();
        if (particulasMuerte != null)
        {
            // Not parented to the hero, whose object is destroyed just below, so the burst can
            // play on.
            go = Runtime.Instantiate(particulasMuerte, pos, Quaternion.Identity);
            Runtime.Destroy(go, 5f);
        }
        SGestorEventos.EventoMuerte();
        Runtime.Destroy(Object);
        Elemento.BorrarDePosicionEnMapa(pos);
    }

    public bool Muerto => muerto;

    /// <summary>Standing (or dozing) with no request pending: no step, fall, sink or ride under way.</summary>
    public bool EnReposo => (estado is Estados.ESPERANDO or Estados.DORMIDO) && estadoSiguiente == Estados.ESPERANDO;

    /// <summary>
    /// Esperando answers only SUBIENDO, MUERTO and DORMIDO, the last by just dropping it. Any other
    /// state except ESPERANDO would stay pending and keep input from being read. A newer request
    /// replaces an older one.
    /// </summary>
    public void SolicitarCambioEstado(Estados nuevo, int duracion)
    {
        estadoSiguiente = nuevo;
        duracionEstadoSolicitado = duracion;
    }

    public Vector3 DireccionMovimiento() => direccionMovimiento;

    public Vector3 DireccionMirada() => direccionMirada;

    public void Anunciarse() => SGestorEventos.EventoJugadorSaluda(Elemento);

    // ------------------------------------------------------------ the visible object

    public void RotarModelo(Vector3 dir)
    {
        // The turn is relative to the old facing, so direccionMirada may change only after the
        // angle is taken, or model and facing drift apart.
        float grados = AnguloConSigno(direccionMirada, dir);
        if (modeloJugador != null)
        {
            var giro = Quaternion.CreateFromAxisAngle(Vector3.UnitY, grados * MathF.PI / 180f);
            modeloJugador.Transform.LocalRotation = Quaternion.Normalize(giro * modeloJugador.Transform.LocalRotation);
        }
        direccionMirada = dir;
    }

    /// <summary>The angle from one facing to another about the vertical axis, in degrees; + turns forward towards right.</summary>
    public static float AnguloConSigno(Vector3 desde, Vector3 hacia)
    {
        // From (0,0,1) to (1,0,0) the dot product is 0, giving 90 degrees, and the cross product's
        // Y is 1, so the result is +90; the reverse gives -90. Opposite directions give +180 and a
        // zero vector gives 0. The clamp keeps rounding from pushing Acos out of its range.
        float longitudes = desde.Length() * hacia.Length();
        float angulo = longitudes < 1e-15f
            ? 0f
            : MathF.Acos(Math.Clamp(Vector3.Dot(desde, hacia) / longitudes, -1f, 1f)) * 180f / MathF.PI;
        return Vector3.Cross(desde, hacia).Y >= 0 ? angulo : -angulo;
    }

    /// <summary>
    /// Moves by this frame's share of the step: calls over t seconds add up to one whole dir.
    /// </summary>
    public void MoverModelo(Vector3 dir, float t) => Transform.Position += dir * (Time.DeltaTime / t);

    public void TransportarModeloAPosicion(Vector3 pos) => Transform.Position = pos;

    public void CentrarModeloEnPosicionReferencia() => TransportarModeloAPosicion(Elemento.GetPosition());

    // ------------------------------------------------------------ contacts

    public void OnTriggerEnter(TriggerVolume other)
    {
        var otro = other.Object;
        if (otro.CompareTag(Tags.Enemigo)) Morir();
        if (otro.CompareTag(Tags.Recogible))
        {
            // Collected before it is destroyed, while its component can still respond.
            otro.GetComponent<SLogicaRecogible>()?.Recoger();
            Runtime.Destroy(otro);
        }
    }

    private AudioClip? SonidoPaso()
    {
        // With two variants the index runs 0, 1, 2, 0: the main sound, then each variant. With
        // none, the remainder is always 0 and the main sound repeats.
        int i = pasosDados++ % (variantesSaltar.Length + 1);
        return i == 0 ? sonidoSaltar : variantesSaltar[i - 1];
    }

    private static void Sonar(AudioClip? clip)
    {
        if (clip != null) SGestorDeJuego.Instance?.ReproducirSFX(clip);
    }
}
