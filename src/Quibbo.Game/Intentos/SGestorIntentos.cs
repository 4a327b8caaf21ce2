using Quibbo.Engine.Core;
using Quibbo.Engine.Storage;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Game.Player;
using Quibbo.Game.Spells;

namespace Quibbo.Game.Intentos;

/// <summary>
/// Keeps the attempt at the level being played. Every build of the level starts a new attempt,
/// between two steps, with a fresh seed for the random source; from then on each input the game
/// receives is recorded with its step number and the point of the step it came in. Because the
/// game is deterministic, the attempt can be played again: an undo rebuilds the level and re-runs
/// the recorded inputs without drawing, up to the step where the last move began, then hands
/// control back; a replay (--replay) feeds a recorded attempt's inputs instead of the player's.
/// </summary>
/// <remarks>
/// A move is a direction press that made the hero walk or push, or a cast that cast. An undo never
/// touches the save slot (the attempt's own steps write nothing there until the level ends) and a
/// finished level cannot be undone.
/// </remarks>
public sealed class SGestorIntentos : Component
{
    public static SGestorIntentos? Instance { get; private set; }

    /// <summary>Where the attempt is written when the level ends (--record); set by the launcher.</summary>
    public static string? ArchivoGrabacion { get; set; }

    /// <summary>The recorded attempt to play back instead of the player's input (--replay); set by the launcher.</summary>
    public static Intento? Repeticion { get; set; }

    /// <summary>The level file of the run (--level-file), written into the attempt so its replay finds the level.</summary>
    public static string? ArchivoNivel { get; set; }

    private DatosNivel? datos;
    private DatosNivel? construirTrasInterfaz;
    private Intento? rehecho;
    private List<EntradaIntento> entradasRehechas = new();
    private bool primero = true;
    private long inicio;
    private bool reproduciendo;
    private bool deshacerPedido;
    private List<EntradaIntento> porReproducir = new();
    private int siguiente;
    private SGestorInput? input;

    /// <summary>The attempt being played (its inputs so far); null before the level is first built.</summary>
    public Intento? Actual { get; private set; }

    /// <summary>Steps taken by undos in this run: each re-ran this many steps without drawing.</summary>
    public int PasosRehechos { get; private set; }

    /// <summary>True while recorded inputs drive the game (an undo re-running, or a replay).</summary>
    public static bool Reproduciendo => Instance?.reproduciendo == true;

    /// <summary>True while an undo re-runs the attempt: nothing is drawn or heard and nothing is reported.</summary>
    public static bool Rehaciendo { get; private set; }

    /// <summary>The step of the attempt the runtime is in (between steps: the step about to run).</summary>
    public int Paso => (int)(Time.FrameCount - inicio) - (Runtime.Phase == FramePhase.BetweenSteps ? 0 : 1);

    /// <summary>An undo has something to go back to: an attempt that has not finished the level, and not a replay.</summary>
    public bool PuedeDeshacer => Actual != null && Actual.Resultado != "finished" && Repeticion == null && datos != null;

    public override void Awake()
    {
        Instance = this;
        // First on the bus, so that the end of the attempt is known before the menus react to it.
        SGestorEventos.OnTerminarNivel += AlTerminar;
        SGestorEventos.OnFinalFinal += AlTerminar;
        SGestorEventos.OnMuerte += AlMorir;
        SGestorEventos.OnUsarHechizo += AlLanzar;
        Runtime.StepStarting += AntesDelPaso;
        Runtime.InterfaceProcessed += TrasInterfaz;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnTerminarNivel -= AlTerminar;
        SGestorEventos.OnFinalFinal -= AlTerminar;
        SGestorEventos.OnMuerte -= AlMorir;
        SGestorEventos.OnUsarHechizo -= AlLanzar;
        Runtime.StepStarting -= AntesDelPaso;
        Runtime.InterfaceProcessed -= TrasInterfaz;
        if (Actual is { Resultado: null } && Repeticion == null) Cerrar("unfinished");
        if (Instance == this) Instance = null;
    }

    // ------------------------------------------------------------ attempts

    /// <summary>
    /// The level is being built (its start, retry, next level, or an undo's rebuild): a new attempt
    /// begins. It draws its seed from the run's random source, the first one of a run given --seed
    /// takes that seed itself (so a seeded run plays as it always did); a replay and an undo take the
    /// recorded one. The step the level is built in is step 0 of the attempt (built between two
    /// steps, the step that follows).
    /// </summary>
    public void AlEmpezarNivel(DatosNivel nivel)
    {
        var repeticion = Repeticion;
        var base_ = rehecho ?? repeticion;
        int semilla = base_?.Semilla ?? (primero && Runtime.Options.Seed is int s ? s : Runtime.Random.Range(1, int.MaxValue));
        primero = false;
        int giros = base_?.GirosCamara ?? ClavesAjustes.GirosCamara.Leer(Runtime.Settings);
        // The camera and the direction keys read the turns from the setting when the level is built.
        if (base_ != null) ClavesAjustes.GirosCamara.Escribir(Runtime.Settings, giros);
        Runtime.Random.Reseed(semilla);
        var juego = SGestorDeJuego.Instance;
        bool suelto = nivel == EscenaSuelta;
        var fase = Runtime.Phase == FramePhase.EndOfFrame ? FramePhase.Updates : Runtime.Phase;
        Actual = new Intento
        {
            Mundo = suelto ? 0 : juego?.mundoSeleccionado ?? 0,
            Nivel = suelto ? 1 : juego?.nivelSeleccionado ?? 1,
            ArchivoNivel = suelto ? ArchivoNivel ?? "(a level given directly)" : null,
            Semilla = semilla,
            GirosCamara = giros,
            FaseInicio = fase,
        };
        datos = nivel;
        inicio = fase == FramePhase.BetweenSteps ? Time.FrameCount : Time.FrameCount - 1;
        reproduciendo = false;
        if (rehecho != null) Reproducir(entradasRehechas);
        else if (repeticion != null) Reproducir(repeticion.Entradas);
    }

    private static DatosNivel? EscenaSuelta => Scenes.EscenaJuego.NivelSuelto;

    private void Reproducir(List<EntradaIntento> entradas)
    {
        porReproducir = entradas;
        siguiente = 0;
        reproduciendo = true;
    }

    /// <summary>
    /// The scene's first build of the level, when a replay's attempt began elsewhere in its step
    /// (a retry's click, or between steps): the level is built there instead. True when it took it over.
    /// </summary>
    public bool AplazarPrimeraCarga(SGestorNivel gestor)
    {
        if (Repeticion is not { } r || r.FaseInicio == FramePhase.Updates) return false;
        var nivel = gestor.LeerDatosNivel(SGestorDeJuego.Instance?.nivelSeleccionado ?? 1);
        if (nivel == null) return false;
        if (r.FaseInicio == FramePhase.Interface) construirTrasInterfaz = nivel;
        else Runtime.BetweenSteps(() => gestor.ConstruirNivel(nivel));
        return true;
    }

    // ------------------------------------------------------------ undo

    /// <summary>Asks for an undo; it runs at the start of the next step. Nothing happens when nothing can be undone.</summary>
    public void Deshacer()
    {
        if (!PuedeDeshacer || deshacerPedido) return;
        deshacerPedido = true;
        Runtime.BetweenSteps(Rehacer);
    }

    private void Rehacer()
    {
        deshacerPedido = false;
        var intento = Actual;
        if (intento == null || datos == null || !PuedeDeshacer) return;
        int marca = intento.Entradas.FindLastIndex(e => e.Movimiento);
        int hasta = marca >= 0 ? intento.Entradas[marca].Paso : 0;
        RehacerHasta(intento, intento.Entradas.FindAll(e => e.Paso < hasta), hasta);
    }

    /// <summary>
    /// Rebuilds the attempt at the point of the step it began in and re-runs the given inputs up to
    /// the start of step <paramref name="hasta"/>, unseen and unheard.
    /// </summary>
    private void RehacerHasta(Intento intento, List<EntradaIntento> entradas, int hasta)
    {
        var gestor = Runtime.FindObjectOfType<SGestorNivel>();
        if (gestor == null) return;
        bool mudo = Runtime.Audio.MuteOneShots;
        Runtime.Audio.MuteOneShots = true;
        Rehaciendo = true;
        rehecho = intento;
        entradasRehechas = entradas;
        try
        {
            int pasos = hasta;
            switch (intento.FaseInicio)
            {
                case FramePhase.BetweenSteps:
                    gestor.ConstruirNivel(datos!);
                    break;
                case FramePhase.Interface:
                    construirTrasInterfaz = datos;
                    pasos = Math.Max(1, hasta);
                    break;
                default:
                    gestor.reconstruir = datos;
                    pasos = Math.Max(1, hasta);
                    break;
            }
            for (int i = 0; i < pasos; i++) Runtime.StepFixed();
            PasosRehechos = pasos;
        }
        finally
        {
            reproduciendo = false;
            Rehaciendo = false;
            rehecho = null;
            construirTrasInterfaz = null;
            Runtime.Audio.MuteOneShots = mudo;
        }
        // From here on the player goes on with the same attempt: its inputs so far are the kept ones.
        if (Actual != intento) Actual?.Entradas.AddRange(entradas);
    }

    // ------------------------------------------------------------ recording

    /// <summary>Records an input the game received (the input manager, the spell bar, the camera, pause and speed call this).</summary>
    public static void Anotar(OrdenIntento orden, char argumento = ' ') => Instance?.Grabar(orden, argumento);

    /// <summary>The hero began a walk or a push: the last direction press was a move.</summary>
    public static void MovimientoEmpezado() => Instance?.Marcar(OrdenIntento.Pulsar);

    /// <summary>A spell was cast: the last cast was a move.</summary>
    public static void HechizoLanzado() => Instance?.Marcar(OrdenIntento.Lanzar);

    private void Grabar(OrdenIntento orden, char argumento)
    {
        if (reproduciendo || Actual is not { Resultado: null } intento) return;
        var fase = Runtime.Phase switch
        {
            FramePhase.BetweenSteps => FaseEntrada.Antes,
            FramePhase.Interface => FaseEntrada.Interfaz,
            _ => FaseEntrada.Actualizacion,
        };
        intento.Entradas.Add(new EntradaIntento(Paso, fase, orden, argumento));
    }

    private void Marcar(OrdenIntento orden)
    {
        if (reproduciendo || Actual is not { Resultado: null } intento) return;
        int i = intento.Entradas.FindLastIndex(e => e.Orden == orden);
        if (i >= 0) intento.Entradas[i].Movimiento = true;
    }

    private void AlLanzar() => Grabar(OrdenIntento.Lanzar, ' ');

    private void AlTerminar() => Cerrar("finished");

    private void AlMorir() => Cerrar("died");

    /// <summary>The attempt is over: its result and length are kept, and the file of --record is written.</summary>
    private void Cerrar(string resultado)
    {
        if (Actual is not { Resultado: null } intento || Rehaciendo) return;
        intento.Resultado = resultado;
        intento.Pasos = Runtime.Phase == FramePhase.BetweenSteps ? Paso : Paso + 1;
        intento.Diamantes = Runtime.FindObjectOfType<SGestorNivel>()?.diamantesRecogidos ?? 0;
        reproduciendo = false;
        if (ArchivoGrabacion == null || Repeticion != null) return;
        try
        {
            AtomicFile.WriteAllText(ArchivoGrabacion, TextoIntento.Escribir(intento));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warn($"could not write the recorded attempt to '{ArchivoGrabacion}': {e.Message}");
        }
    }

    // ------------------------------------------------------------ playing inputs back

    private void AntesDelPaso() => Aplicar(FaseEntrada.Antes);

    private void TrasInterfaz()
    {
        if (construirTrasInterfaz is { } nivel)
        {
            construirTrasInterfaz = null;
            Runtime.FindObjectOfType<SGestorNivel>()?.ConstruirNivel(nivel);
        }
        Aplicar(FaseEntrada.Interfaz);
    }

    /// <summary>The input manager's turn: the recorded keys of this step instead of the window's.</summary>
    public void AplicarTeclas() => Aplicar(FaseEntrada.Actualizacion);

    private void Aplicar(FaseEntrada fase)
    {
        if (!reproduciendo) return;
        int paso = Paso;
        while (siguiente < porReproducir.Count)
        {
            var e = porReproducir[siguiente];
            if (e.Paso < paso || (e.Paso == paso && e.Fase < fase))
            {
                // An input of a point already past (a file edited by hand) is given now rather than lost.
                siguiente++;
                Dar(e);
                continue;
            }
            if (e.Paso != paso || e.Fase != fase) break;
            siguiente++;
            Dar(e);
        }
    }

    private void Dar(EntradaIntento e)
    {
        input ??= Runtime.FindObjectOfType<SGestorInput>();
        switch (e.Orden)
        {
            case OrdenIntento.Pulsar:
                input?.PulsarPad(ScriptedPlay.DireccionPantalla(e.Argumento), true);
                break;
            case OrdenIntento.Soltar:
                input?.PulsarPad(ScriptedPlay.DireccionPantalla(e.Argumento), false);
                break;
            case OrdenIntento.Lanzar:
                SGestorEventos.EventoUsarHechizo();
                break;
            case OrdenIntento.SiguienteHechizo:
                Runtime.FindObjectOfType<SGestorHechizos>()?.SiguienteHechizo();
                break;
            case OrdenIntento.GirarHorario:
                Runtime.FindObjectOfType<SCamara>()?.GirarCamaraHorario();
                break;
            case OrdenIntento.GirarAntihorario:
                Runtime.FindObjectOfType<SCamara>()?.GirarCamaraAntihorario();
                break;
            case OrdenIntento.Pausar:
                SGestorEventos.EventoPausar(true);
                break;
            case OrdenIntento.Reanudar:
                SGestorEventos.EventoPausar(false);
                break;
            case OrdenIntento.CerrarTutorial:
                SGestorEventos.AcabarFaseTutorial();
                break;
            case OrdenIntento.Velocidad:
                Runtime.FindObjectOfType<SGestorDeVelocidad>()?.SetVelocidad(e.Argumento == '1' ? SGestorDeVelocidad.Lento : SGestorDeVelocidad.Rapido);
                break;
        }
    }
}
