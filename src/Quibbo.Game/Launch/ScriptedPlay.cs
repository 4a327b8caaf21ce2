using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Player;
using Quibbo.Game.Spells;
using Quibbo.Game.UI.Level;
using Quibbo.Game.World;

namespace Quibbo.Game.Launch;

/// <summary>
/// Drives a level from a string of play letters. The front end calls <see cref="BeforeFrame"/>
/// before every runtime step and stops when <see cref="Done"/> is set, printing <see cref="ResultJson"/>.
/// </summary>
/// <remarks>
/// <c>U D L R</c> hold a screen direction, as the on-screen pad would, until the hero answers it
/// (walks, pushes or only turns); then the direction is released and the script waits until the
/// hero, the blocks and the pickups have been at rest for a few frames. <c>c</c> casts, <c>n</c>
/// selects the next spell, <c>&lt;</c> <c>&gt;</c> turn the camera, <c>.</c> waits one walking step,
/// <c>r</c> clicks the level's restart button (pointer down one frame, up the next) and waits for the
/// rebuilt level to settle. <c>z</c> clicks the undo button the same way (right after a death, the
/// death panel's: a death the next letter undoes does not end the run).
/// </remarks>
public sealed class ScriptedPlay : IScriptedRun
{
    public const string Letras = "UDLRcn<>.rz";

    /// <summary>
    /// The preferences a scripted run keeps to itself, so that the letters mean the same on every
    /// machine (a stored joystick choice would leave the pad dead, a stored camera turn would rotate
    /// every move, a stored speed would change the timing): each starts from its default and what
    /// the run changes is never stored.
    /// </summary>
    public static readonly IReadOnlyList<string> AjustesPropios =
    [
        ClavesAjustes.Joystick.Nombre, ClavesAjustes.GirosCamara.Nombre, ClavesAjustes.ModoCamara.Nombre,
        ClavesAjustes.ContadorTilt.Nombre, ClavesAjustes.Zoom.Nombre, ClavesAjustes.Velocidad.Nombre,
    ];

    /// <summary>Frames at rest in a row that count as "settled".</summary>
    public const int FramesEnReposo = 3;

    /// <summary>Frames one letter may take before the script gives up as stuck.</summary>
    public const int FramesPorLetra = 1200;


    private enum Fase
    {
        Cargando,
        Siguiente,
        Retener,
        Reposar,
        Esperar,
        Girar,
        Soltar,
    }

    private readonly string letras;
    private int indice;
    private Fase fase = Fase.Cargando;
    private int framesQuieto;
    private int framesLetra;
    private int comandosAlRetener;
    private double esperarHasta;
    private Vector3 direccionRetenida;
    private Vector2 puntoPulsado;
    private string? resultado;
    private int diamantesFinales;
    private Runtime? runtime;

    public ScriptedPlay(string moves)
    {
        Moves = moves;
        letras = new string(moves.Where(c => !char.IsWhiteSpace(c)).ToArray());
        SGestorEventos.OnTerminarNivel += AlTerminar;
        SGestorEventos.OnFinalFinal += AlTerminar;
        SGestorEventos.OnMuerte += AlMorir;
    }

    public string Moves { get; }

    /// <summary>The letters to play, without white space.</summary>
    public string LetrasAJugar => letras;

    /// <summary>How many letters have begun so far.</summary>
    public int LetrasEmpezadas => indice;
    public bool Done { get; private set; }
    public string ResultJson { get; private set; } = "";

    /// <summary>A message for the player when the letters hold something the script does not know; null when fine.</summary>
    public static string? Validar(string moves)
    {
        foreach (char c in moves)
        {
            if (char.IsWhiteSpace(c) || Letras.Contains(c, StringComparison.Ordinal)) continue;
            return $"--play: unknown move letter '{c}' (use U D L R c n < > . r z)";
        }
        return null;
    }

    public void BeforeFrame(Runtime runtime)
    {
        this.runtime = runtime;
        // The level's end and a death settle the result inside the frame they happen in.
        if (Done) return;
        framesLetra++;
        if (framesLetra > FramesPorLetra)
        {
            Terminar("unfinished");
            return;
        }
        var jugador = Consultas.Jugadores.First(runtime);
        switch (fase)
        {
            case Fase.Cargando:
                if (jugador != null && Reposo(runtime, jugador)) SiguienteLetra();
                break;
            case Fase.Retener:
                if (jugador == null || jugador.comandosRecibidos != comandosAlRetener)
                {
                    Soltar(runtime);
                    Reposar();
                }
                break;
            case Fase.Girar:
                if (runtime.FindObjectOfType<SCamara>() is not { Girando: true }) Reposar();
                break;
            case Fase.Reposar:
                if (Reposo(runtime, jugador)) SiguienteLetra();
                break;
            case Fase.Esperar:
                if (runtime.Time.Elapsed + 1e-6 >= esperarHasta) Reposar();
                break;
            case Fase.Soltar:
                // The release on the button completes the click, inside the frame's interface step.
                runtime.Input.MousePosition = puntoPulsado;
                runtime.Input.SetMouseButton(false);
                Reposar();
                break;
        }
        if (fase == Fase.Siguiente) Empezar(runtime, jugador);
    }

    private void SiguienteLetra()
    {
        fase = Fase.Siguiente;
        framesLetra = 0;
    }

    private void Reposar()
    {
        fase = Fase.Reposar;
        framesQuieto = 0;
    }

    private void Empezar(Runtime runtime, SJugador? jugador)
    {
        if (indice >= letras.Length)
        {
            Terminar("unfinished");
            return;
        }
        char letra = letras[indice++];
        switch (letra)
        {
            case 'U' or 'D' or 'L' or 'R':
                if (jugador == null)
                {
                    Reposar();
                    return;
                }
                var input = runtime.FindObjectOfType<SGestorInput>();
                if (input == null)
                {
                    Reposar();
                    return;
                }
                comandosAlRetener = jugador.comandosRecibidos;
                direccionRetenida = DireccionPantalla(letra);
                input.PulsarPad(direccionRetenida, true);
                fase = Fase.Retener;
                break;
            case 'c':
                SGestorEventos.EventoUsarHechizo();
                Reposar();
                break;
            case '<' or '>':
                GirarCamara(runtime, letra == '>');
                fase = Fase.Girar;
                break;
            case '.':
                Esperar(runtime, jugador?.tiempoMovimiento ?? 0.2f);
                break;
            case 'r':
                PulsarReintentar(runtime);
                break;
            case 'z':
                // After a death, the death panel's undo; otherwise the top bar's.
                PulsarBoton(runtime, InterfazNivel.NombreDeshacerMuerte, InterfazNivel.NombreBotonDeshacer);
                break;
            default:
                runtime.FindObjectOfType<SGestorHechizos>()?.SiguienteHechizo();
                Reposar();
                break;
        }
    }

    /// <summary>Puts the pointer down on the top bar's restart button, as a player's click begins; a level without one shown is left as it is.</summary>
    private void PulsarReintentar(Runtime runtime) => PulsarBoton(runtime, InterfazNivel.NombreBotonReintentar);

    /// <summary>Puts the pointer down on the first shown button of those names, as a player's click begins.</summary>
    private void PulsarBoton(Runtime runtime, params string[] nombres)
    {
        var botones = runtime.FindObjectsOfType<UiButton>();
        UiButton? boton = null;
        foreach (var nombre in nombres)
        {
            boton ??= botones.Find(b => b.Object.Name == nombre && b.Object.ActiveInHierarchy);
        }
        if (boton?.GetComponent<UiRect>() is not { } rect)
        {
            Reposar();
            return;
        }
        puntoPulsado = rect.ScreenRect(runtime.Input.ScreenSize).Center;
        runtime.Input.MousePosition = puntoPulsado;
        runtime.Input.SetMouseButton(true);
        fase = Fase.Soltar;
    }

    private void Esperar(Runtime runtime, float segundos)
    {
        esperarHasta = runtime.Time.Elapsed + segundos;
        fase = Fase.Esperar;
    }

    private static void GirarCamara(Runtime runtime, bool horario)
    {
        var camara = runtime.FindObjectOfType<SCamara>();
        if (camara == null) return;
        if (horario) camara.GirarCamaraHorario();
        else camara.GirarCamaraAntihorario();
    }

    private void Soltar(Runtime runtime)
    {
        if (direccionRetenida == Vector3.Zero) return;
        runtime.FindObjectOfType<SGestorInput>()?.PulsarPad(direccionRetenida, false);
        direccionRetenida = Vector3.Zero;
    }

    public static Vector3 DireccionPantalla(char letra) => letra switch
    {
        'U' => Direcciones.Adelante,
        'D' => Direcciones.Atras,
        'R' => Direcciones.Derecha,
        'L' => Direcciones.Izquierda,
        _ => Vector3.Zero,
    };

    /// <summary>Hero, blocks and pickups have been still (no step, fall, sink, ride or pending request) for a few frames.</summary>
    private bool Reposo(Runtime runtime, SJugador? jugador)
    {
        framesQuieto = TodoQuieto(runtime, jugador) ? framesQuieto + 1 : 0;
        return framesQuieto >= FramesEnReposo;
    }

    /// <summary>In this frame the hero (when there is one), every block and every pickup are still.</summary>
    public static bool TodoQuieto(Runtime runtime, SJugador? jugador)
    {
        if (jugador != null && !jugador.EnReposo) return false;
        var consultas = Consultas;
        var bloques = consultas.Bloques.All(runtime);
        for (int i = 0; i < bloques.Count; i++)
        {
            if (!bloques[i].EnReposo) return false;
        }
        var recogibles = consultas.Recogibles.All(runtime);
        for (int i = 0; i < recogibles.Count; i++)
        {
            if (!recogibles[i].EnReposo) return false;
        }
        return true;
    }

    /// <summary>The searches asked every frame, kept while the scene's objects stay the same (one set per thread, as each runs its own game).</summary>
    private sealed class ConsultasEscena
    {
        public readonly SceneQuery<SJugador> Jugadores = new();
        public readonly SceneQuery<SLogicaObstaculo> Bloques = new();
        public readonly SceneQuery<SLogicaRecogible> Recogibles = new();
    }

    [ThreadStatic] private static ConsultasEscena? _consultas;

    private static ConsultasEscena Consultas => _consultas ??= new ConsultasEscena();

    private void AlTerminar()
    {
        diamantesFinales = Diamantes();
        resultado ??= "finished";
        Cerrar();
    }

    private void AlMorir()
    {
        // A death the next letter undoes does not end the run.
        if (indice < letras.Length && letras[indice] == 'z')
        {
            if (fase == Fase.Retener && runtime != null) Soltar(runtime);
            // The fallen hero never comes to rest: the death panel's undo comes next at once.
            SiguienteLetra();
            return;
        }
        diamantesFinales = Diamantes();
        resultado ??= "died";
        Cerrar();
    }

    private int Diamantes() => (runtime ?? Runtime.Current)?.FindObjectOfType<SGestorNivel>()?.diamantesRecogidos ?? 0;

    private void Terminar(string res)
    {
        diamantesFinales = Diamantes();
        resultado = res;
        Cerrar();
    }

    /// <summary>Steps of the attempt being played (from the level's last build), as a replay of it counts them.</summary>
    private static int PasosDelIntento() =>
        Intentos.SGestorIntentos.Instance is { Actual: { } a } g ? (a.Resultado != null ? a.Pasos : g.Paso) : 0;

    /// <summary>Settles the result line at once: the run ends on the frame the level ends.</summary>
    private void Cerrar()
    {
        if (Done) return;
        if (runtime != null) Soltar(runtime);
        SGestorEventos.OnTerminarNivel -= AlTerminar;
        SGestorEventos.OnFinalFinal -= AlTerminar;
        SGestorEventos.OnMuerte -= AlMorir;
        var juego = SGestorDeJuego.Instance;
        long frames = (runtime ?? Runtime.Current)?.Time.FrameCount ?? 0;
        ResultJson = string.Create(CultureInfo.InvariantCulture,
            $"{{\"result\":\"{resultado}\",\"world\":{juego?.mundoSeleccionado ?? 0},\"level\":{juego?.nivelSeleccionado ?? 0},\"diamonds\":{diamantesFinales},\"frames\":{frames},\"letters\":{indice},\"steps\":{PasosDelIntento()}}}");
        Done = true;
    }
}
