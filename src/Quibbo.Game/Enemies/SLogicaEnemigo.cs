/*
 * Runs an enemy as a state machine: Update advances the current state by one frame, and moves
 * slide the model along direccionMovimiento until cuentaAtras runs out. When idle, Esperando
 * checks the ground, then pending requests, and hands over to the kind's Decidir, which can start
 * a step through Paso. The grid reference in elementoMapa changes as soon as a move starts, while
 * the model catches up over the following frames. Update does nothing until Start has found
 * elementoMapa. Events from SGestorEventos pause the enemy, request sleep, and supply or remove
 * the hero.
 */
using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.World;

namespace Quibbo.Game.Enemies;

/// <summary>
/// What every enemy on the grid shares: the states and timers, the two-cell step, turning with a
/// count of consecutive turns, falling, sinking, lift rides, pause, sleep, freezing and death.
/// Each kind adds its decision when idle and may change the ends of a fall and a sink.
/// </summary>
public abstract class SLogicaEnemigo : Component, IStart, IUpdate
{
    /// <summary>
    /// PAUSADO, HIBERNANDO and MUERTO have no case in Update, so the state step leaves the enemy
    /// still until something else changes estado; PorFotograma still runs.
    /// </summary>
    public enum Estados
    {
        ESPERANDO = 0,
        MOVIENDO = 1,
        GIRANDO = 2,
        CAYENDO = 3,
        CAYENDOAGUA = 4,
        DORMIDO = 5,
        PAUSADO = 6,
        MUERTO = 7,
        CONGELADO = 8,
        HIBERNANDO = 9,
        SUBIENDO = 10,
    }

    public Estados estado = Estados.ESPERANDO;
    public Estados estadoAnterior = Estados.ESPERANDO;
    /// <summary>
    /// A requested state waiting for the enemy to be idle; ESPERANDO here means that nothing is
    /// requested.
    /// </summary>
    public Estados estadoSiguiente = Estados.ESPERANDO;
    public float duracionEstadoSolicitado;

    public SElementoMapa? elementoMapa;
    /// <summary>
    /// Time left in the current timed state. Steps, falls, rides, sleep and freezing share it, so
    /// starting one overwrites what remained of another.
    /// </summary>
    public float cuentaAtras;
    public Vector3 direccionMovimiento;
    public Vector3 direccionMirada = Direcciones.Adelante;
    public Vector3 direccionMovimientoPreCaida;

    public float tiempoMovimiento = AjustesEnemigos.TiempoMovimiento;
    public float tiempoCaida = AjustesEnemigos.TiempoCaida;
    public float tiempoCaidaAgua = AjustesEnemigos.TiempoCaidaAgua;
    public float tiempoAscenso = AjustesEnemigos.TiempoAscenso;
    public int tiempoDormido = AjustesEnemigos.TiempoDormido;

    public SceneObject? modeloEnemigo;
    public Animator? gestorAnimaciones;
    public Model? particulasMuerte;
    public Model? particulasDormir;
    public Model? modeloCuboHielo;
    /// <summary>
    /// Holds the sleep particles or the last ice cube; Despertar destroys whatever it refers to.
    /// </summary>
    public SceneObject? go;
    public bool persiguiendo;
    public SElementoMapa? jugador;

    public AudioClip? sonidoMuerte;
    public AudioClip? sonidoCaer;
    public AudioClip? sonidoCaerAgua;
    public AudioClip? sonidoMover;
    public AudioClip? sonidoDormir;
    public AudioClip? sonidoDespertar;

    public bool enAgua;
    public SceneObject? cuboAgua;
    public int contadorGiros;

    /// <summary>Consecutive turns that send the kind to sleep; 0 for kinds without a limit.</summary>
    protected virtual int LimiteGiros => 4;

    /// <summary>Kinds that take up requested states (lift rides, sleep) when idle.</summary>
    protected virtual bool AceptaSolicitudes => true;

    /// <summary>Whether a pickup below makes the enemy fall onto it (the bomb waits instead).</summary>
    protected virtual bool CaeSobreRecogible => true;

    /// <summary>The duration of the current step.</summary>
    protected virtual float DuracionPaso => tiempoMovimiento;

    public override void Awake()
    {
        SGestorEventos.OnPausa += Pausar;
        SGestorEventos.OnSalirPausa += SalirDePausa;
        SGestorEventos.OnJugadorSaluda += AsignarJugador;
        SGestorEventos.OnMuerte += EliminarReferenciaJugador;
        SGestorEventos.OnLanzarDormir += HechizoDormir;
        gestorAnimaciones ??= Object.GetComponentInChildren<Animator>();
    }

    /// <summary>
    /// The events are static and keep a reference to each subscriber, so every subscription made in
    /// Awake is undone here; otherwise a destroyed enemy would still be called.
    /// </summary>
    public override void OnDestroy()
    {
        SGestorEventos.OnPausa -= Pausar;
        SGestorEventos.OnSalirPausa -= SalirDePausa;
        SGestorEventos.OnJugadorSaluda -= AsignarJugador;
        SGestorEventos.OnMuerte -= EliminarReferenciaJugador;
        SGestorEventos.OnLanzarDormir -= HechizoDormir;
    }

    /// <summary>The kind's first frame; the default takes the element and stands still.</summary>
    public virtual void Start()
    {
        elementoMapa = GetComponent<SElementoMapa>();
        estado = Estados.ESPERANDO;
    }

    public void Update()
    {
        if (elementoMapa == null) return;
        // RotarModelo adds to the count and starting a step resets it. With a limit of 4, four
        // turns without a step between them request a sleep of 10, which begins once the enemy is
        // idle.
        if (LimiteGiros > 0 && contadorGiros == LimiteGiros)
        {
            SolicitarCambioEstado(Estados.DORMIDO, 10);
            contadorGiros = 0;
        }
        float dt = Time.DeltaTime;
        switch (estado)
        {
            case Estados.ESPERANDO:
                Esperando();
                break;
            case Estados.MOVIENDO:
                if (!CuentaAtras.Deslizar(Transform, ref cuentaAtras, direccionMovimiento, DuracionPaso, dt))
                {
                    // Snapping to the cell removes the error left by the last frame's slide.
                    // AcabarMovimiento finds the source cell from direccionMovimiento, so the
                    // direction must stay unchanged from the start of a step until this point.
                    CentrarModeloEnPosicionReferencia();
                    AcabarMovimiento();
                    estado = Estados.ESPERANDO;
                    AlAcabarPaso();
                }
                break;
            case Estados.CAYENDO:
                if (!CuentaAtras.Deslizar(Transform, ref cuentaAtras, direccionMovimiento, tiempoCaida, dt))
                {
                    CentrarModeloEnPosicionReferencia();
                    FinCaida();
                }
                break;
            case Estados.CAYENDOAGUA:
                // Unlike a fall on land, sinking does not centre the model here; a kind that needs
                // it does so in FinCaidaAgua.
                if (!CuentaAtras.Deslizar(Transform, ref cuentaAtras, direccionMovimiento, tiempoCaidaAgua, dt)) FinCaidaAgua();
                break;
            case Estados.DORMIDO:
                if (CuentaAtras.Corre(cuentaAtras)) cuentaAtras -= dt;
                else Despertar();
                break;
            case Estados.CONGELADO:
                if (CuentaAtras.Corre(cuentaAtras)) cuentaAtras -= dt;
                else estado = Estados.ESPERANDO;
                break;
            case Estados.SUBIENDO:
                if (!CuentaAtras.Deslizar(Transform, ref cuentaAtras, direccionMovimiento, tiempoAscenso, dt))
                {
                    CentrarModeloEnPosicionReferencia();
                    // The ride left the direction pointing up, so the heading is taken back from
                    // the facing, which the ride did not touch.
                    direccionMovimiento = direccionMirada;
                    estado = Estados.ESPERANDO;
                }
                break;
        }
        PorFotograma();
    }

    private void Esperando()
    {
        // The order matters: missing ground and water come before requests, so an enemy asked to
        // sleep over a gap falls first and dozes after landing. A request taken up here uses the
        // frame in place of Decidir.
        var em = elementoMapa!;
        if (!em.SueloDebajo() || (CaeSobreRecogible && em.RecogibleDebajo()))
        {
            Caer();
            return;
        }
        if (em.AguaDebajo())
        {
            CaerAgua();
            return;
        }
        // Reached by kinds that do not fall onto pickups: they stand still, taking no request or
        // decision, while the pickup remains below.
        if (!CaeSobreRecogible && em.RecogibleDebajo())
        {
            return;
        }
        if (AceptaSolicitudes && estadoSiguiente != Estados.ESPERANDO)
        {
            if (estadoSiguiente == Estados.SUBIENDO) Ascender();
            else if (estadoSiguiente == Estados.DORMIDO) Dormir(duracionEstadoSolicitado);
            return;
        }
        Decidir();
    }

    /// <summary>The kind's decision when standing idle on firm ground with nothing requested.</summary>
    protected abstract void Decidir();

    /// <summary>Runs after the state step every frame (kinds that watch the hero continuously).</summary>
    protected virtual void PorFotograma() { }

    /// <summary>Called when a step has ended and the source cell was released.</summary>
    protected virtual void AlAcabarPaso() { }

    /// <summary>
    /// Update has already centred the model; this brings back the heading Caer saved, since
    /// direccionMovimiento still points down.
    /// </summary>
    protected virtual void FinCaida()
    {
        direccionMovimiento = direccionMovimientoPreCaida;
        RotarModelo(direccionMovimiento);
        estado = Estados.ESPERANDO;
    }

    protected virtual void FinCaidaAgua()
    {
        estado = Estados.ESPERANDO;
        Morir();
    }

    // ------------------------------------------------------------ steps and turns

    public void EmpezarMovimiento()
    {
        contadorGiros = 0;
        var em = elementoMapa!;
        // Claims the target cell while the source stays held until AcabarMovimiento, so nothing
        // else can be given either cell mid-step. From (2, 0, 3) with direction (1, 0, 0), it
        // claims (3, 0, 3); at the end 3 - 1 gives X = 2, the cell to release.
        em.AsignarAPosicionEnMapa(em.GetPosition() + direccionMovimiento);
        Sonar(sonidoMover);
    }

    public void AcabarMovimiento()
    {
        var em = elementoMapa;
        if (em == null) return;
        em.BorrarDePosicionEnMapa(em.GetPosition() - direccionMovimiento);
    }

    /// <summary>Starts a step of the kind's duration in the current direction, with its animation.</summary>
    protected void Paso(string animacion)
    {
        cuentaAtras = DuracionPaso;
        estado = Estados.MOVIENDO;
        EmpezarMovimiento();
        gestorAnimaciones?.Play(animacion);
    }

    /// <summary>
    /// Turns the model by the signed angle between direccionMirada and dir, on top of its present
    /// rotation, so the stored facing has to match the model. Acos gives 0 to 180 and the sign of
    /// the cross product's Y gives the side: from (0, 0, 1) to (1, 0, 0) is +90, the reverse is
    /// -90. A zero vector on either side gives no rotation, yet the call still counts as a turn.
    /// </summary>
    public void RotarModelo(Vector3 dir)
    {
        contadorGiros++;
        float lengths = direccionMirada.Length() * dir.Length();
        float angulo = 0;
        if (lengths >= 1e-15f)
        {
            // Rounding can push the quotient just past 1, where Acos returns NaN; the clamp
            // prevents that.
            float cos = Math.Clamp(Vector3.Dot(direccionMirada, dir) / lengths, -1f, 1f);
            angulo = MathF.Acos(cos) * 180f / MathF.PI;
        }
        if (Vector3.Cross(direccionMirada, dir).Y < 0) angulo = -angulo;
        var modelo = modeloEnemigo ?? Object;
        modelo.Transform.LocalRotation = Quaternion.Normalize(
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, angulo * MathF.PI / 180f) * modelo.Transform.LocalRotation);
        direccionMirada = dir;
    }

    public void MoverModelo(Vector3 dir, float t)
    {
        // A zero or negative duration would divide by zero or move the model backwards.
        if (t <= 0) return;
        Transform.Position += dir * Time.DeltaTime / t;
    }

    public void TransportarModeloAPosicion(Vector3 pos) => Transform.Position = pos;

    public void CentrarModeloEnPosicionReferencia()
    {
        if (elementoMapa != null) Transform.Position = elementoMapa.GetPosition();
    }

    public void SetDireccionMovimiento(Vector3 dir) => direccionMovimiento = dir;

    public void SetDireccionMirada(Vector3 dir) => direccionMirada = dir;

    public void SetJugador(SElementoMapa? j) => jugador = j;

    /// <summary>The hero's element while the hero is alive and on the map.</summary>
    protected SElementoMapa? JugadorVivo => jugador != null && jugador.Object.IsAlive ? jugador : null;

    // ------------------------------------------------------------ falls, sinking, lifts

    public void Caer()
    {
        estado = Estados.CAYENDO;
        cuentaAtras = tiempoCaida;
        // Saved before the direction is overwritten, for FinCaida to restore. The grid reference
        // drops at once, so there is no source cell to release when the fall ends.
        direccionMovimientoPreCaida = direccionMovimiento;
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
        // Must be read before the reference moves down into that cell; Morir writes this object
        // back so that the water outlives the enemy.
        cuboAgua = em.ObjetoEnLaPosicion(em.GetPosition() + Direcciones.Abajo);
        enAgua = true;
        em.MoverRefereniciaEnMapa(Direcciones.Abajo);
        Sonar(sonidoCaerAgua);
    }

    public void Ascender()
    {
        // Clears the request so that the ride does not start again on arrival.
        estadoSiguiente = Estados.ESPERANDO;
        estado = Estados.SUBIENDO;
        cuentaAtras = tiempoAscenso;
        direccionMovimiento = Direcciones.Arriba;
        var em = elementoMapa!;
        em.MoverRefereniciaEnMapa(Direcciones.Arriba);
        // The reference has already risen, so the lift is two cells below it: an enemy at Y = 1 is
        // now at 2, and the lift is at 0.
        var ascensor = em.ObjetoEnLaPosicion(em.GetPosition() + 2 * Direcciones.Abajo);
        ascensor?.GetComponent<SLogicaObstaculo>()?.ComenzarMovimientoModeloAscenso();
    }

    // ------------------------------------------------------------ requests, pause, sleep

    public virtual void Pausar()
    {
        // cuentaAtras is left alone, so a step or fall interrupted by the pause carries on with
        // its remaining time.
        estadoAnterior = estado;
        estado = Estados.PAUSADO;
        if (gestorAnimaciones != null) gestorAnimaciones.Enabled = false;
    }

    public virtual void SalirDePausa()
    {
        estado = estadoAnterior;
        estadoAnterior = Estados.ESPERANDO;
        if (gestorAnimaciones != null) gestorAnimaciones.Enabled = true;
    }

    public virtual void Hibernar() => estado = Estados.HIBERNANDO;

    public virtual void SalirHibernacion() => estado = Estados.ESPERANDO;

    /// <summary>
    /// Only records the request; Esperando acts on it later, and a newer request replaces one still
    /// waiting.
    /// </summary>
    public virtual void SolicitarCambioEstado(Estados nuevo, int duracion)
    {
        estadoSiguiente = nuevo;
        duracionEstadoSolicitado = duracion;
    }

    public virtual void Dormir(float t)
    {
        cuentaAtras = t;
        estado = Estados.DORMIDO;
        estadoSiguiente = Estados.ESPERANDO;
        Sonar(sonidoDormir);
        if (particulasDormir != null && elementoMapa != null)
        {
            go = Runtime.Instantiate(particulasDormir, elementoMapa.GetPosition(), Transform);
        }
    }

    public virtual void Despertar()
    {
        // Congelar and Morir call this for a sleeping enemy, so the particles go before the enemy
        // is frozen or destroyed.
        if (go != null) Runtime.Destroy(go);
        go = null;
        if (estado == Estados.DORMIDO) Sonar(sonidoDespertar);
        estado = Estados.ESPERANDO;
    }

    private void AsignarJugador(SElementoMapa em) => jugador = em;

    private void EliminarReferenciaJugador() => jugador = null;

    private void HechizoDormir() => SolicitarCambioEstado(Estados.DORMIDO, tiempoDormido);

    // ------------------------------------------------------------ ice

    public virtual void Congelar(Vector3 posicionInstanciarCuboHielo, float t)
    {
        // An enemy caught mid-step holds two cells; this releases the one behind and the next
        // lines its own, before the cube is written to the grid.
        AcabarMovimiento();
        var em = elementoMapa;
        em?.BorrarDePosicionEnMapa(em.GetPosition());
        // Has to come before go is reused for the cube, or the reference to the sleep particles
        // would be lost.
        if (estado == Estados.DORMIDO) Despertar();
        estado = Estados.ESPERANDO;
        // A ride or a doze asked for before the ice belongs to the cell it was asked in: the enemy
        // thaws wherever its cube was pushed, so nothing asked before carries over.
        estadoSiguiente = Estados.ESPERANDO;
        if (modeloCuboHielo != null)
        {
            go = Runtime.Instantiate(modeloCuboHielo, posicionInstanciarCuboHielo, Transform.Parent);
            var cuboEm = go.GetComponent<SElementoMapa>();
            cuboEm?.SetPosition(posicionInstanciarCuboHielo);
            cuboEm?.AsignarAPosicionEnMapa(posicionInstanciarCuboHielo, go);
            var cubo = go.GetComponent<SLogicaCuboHielo>();
            if (cubo != null)
            {
                // The enemy is deactivated and not destroyed, so the cube keeps a reference to it
                // for the thaw.
                cubo.refEnemy = Object;
                cubo.SetCountDown(t);
            }
        }
        Object.SetActive(false);
    }

    public virtual void Descongelar(Vector3 posicionReaparecer)
    {
        Transform.Position = posicionReaparecer;
        elementoMapa?.AsignarAPosicionEnMapa(posicionReaparecer);
        // The cube's countdown runs through a pause; an enemy let out then waits for the resume.
        if (estado == Estados.PAUSADO) estadoAnterior = Estados.ESPERANDO;
        else estado = Estados.ESPERANDO;
        // Freezing may have interrupted a fall or a ride, whose direction is vertical, so the
        // heading restarts from the facing.
        direccionMovimiento = direccionMirada;
    }

    // ------------------------------------------------------------ death

    public virtual void Morir()
    {
        // Stops a second death in the same frame, or during a delayed destruction, from repeating
        // the sound and effect.
        if (!Object.IsAlive || Object.IsDestroyPending) return;
        if (estado == Estados.DORMIDO) Despertar();
        // Gives the cell back to the water the enemy sank into.
        if (enAgua && elementoMapa != null) elementoMapa.AsignarAPosicionEnMapa(elementoMapa.GetPosition(), cuboAgua);
        EfectoMuerte();
        Sonar(sonidoMuerte);
        Runtime.Destroy(Object);
    }

    /// <summary>
    /// Same death with the object kept for t more, and without writing cuboAgua back to the grid.
    /// </summary>
    public virtual void Morir(float t)
    {
        if (!Object.IsAlive || Object.IsDestroyPending) return;
        if (estado == Estados.DORMIDO) Despertar();
        EfectoMuerte();
        Sonar(sonidoMuerte);
        Runtime.Destroy(Object, t);
    }

    protected void EfectoMuerte()
    {
        if (particulasMuerte == null || elementoMapa == null) return;
        // Parented beside the enemy and not under it, so the effect survives the enemy's
        // destruction and is removed after 5.
        var efecto = Runtime.Instantiate(particulasMuerte, elementoMapa.GetPosition(), Transform.Parent);
        Runtime.Destroy(efecto, 5f);
    }

    protected static void Sonar(AudioClip? clip)
    {
        if (clip != null) SGestorDeJuego.Instance?.ReproducirSFX(clip);
    }
}
