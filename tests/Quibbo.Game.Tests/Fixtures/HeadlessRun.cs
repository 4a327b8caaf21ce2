using Quibbo.Desktop.Platform;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.Time;
using Quibbo.Game.Launch;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Tests.Fixtures;

/// <summary>
/// The base of every harness that runs the game: the one place a test makes a runtime and resets
/// the class-level state (the bus, the language, the loose level, the platform facilities: see
/// <see cref="GameLauncher.ResetClassLevelState"/>). A run gets a fresh data folder of its own
/// (deleted afterwards) unless it is given one, a hand-set clock, a fixed seed, its log lines, and
/// the platform of a headless desktop run (the cloud is a folder in the data folder). Disposing it
/// shuts the runtime down and leaves the class-level state as a new game would find it. Tests using
/// it belong to the <see cref="EstadoDeClase"/> collection.
/// </summary>
public class HeadlessRun : IDisposable
{
    /// <summary>The frame time every game test steps with unless it says otherwise.</summary>
    public const float Dt = 1f / 60;

    /// <summary>The clock every run starts on unless told otherwise: a plain weekday in spring.</summary>
    public static readonly DateTime FechaInicial = new(2026, 3, 10, 12, 0, 0);

    private readonly List<string> _log = new();
    private bool _carpetaPropia;
    private bool _cerrada;
    private bool _traspasada;

    /// <param name="carpeta">A data folder to use (it is left in place); null makes a fresh one.</param>
    /// <param name="antesDeCrear">Runs on the data folder before the runtime reads it (files a test plants).</param>
    /// <param name="audio">A sound device that listens to the run (none: the run is silent).</param>
    public HeadlessRun(string? carpeta = null, DateTime? fecha = null, int? semilla = 1, bool editor = false,
        Action<string>? antesDeCrear = null, IAudioBackend? audio = null)
    {
        _carpetaPropia = carpeta == null;
        Carpeta = carpeta ?? Directory.CreateTempSubdirectory("quibbo-test-").FullName;
        antesDeCrear?.Invoke(Carpeta);
        Reloj = new ManualClock(fecha ?? FechaInicial);
        Runtime = new Runtime(new RuntimeOptions { DataFolder = Carpeta, Clock = Reloj, Seed = semilla, Editor = editor, LogSink = _log.Add, AudioBackend = audio });
        Plataforma = DesktopPlatform.Create(Runtime, window: false);
        GameLauncher.ResetClassLevelState(Plataforma);
    }

    public string Carpeta { get; }
    public ManualClock Reloj { get; }
    public Runtime Runtime { get; }

    /// <summary>The platform facilities of this run, installed at creation; pass <see cref="Opciones"/> to the launcher to keep them.</summary>
    public PlatformServices Plataforma { get; }

    /// <summary>Everything the game wrote to its log in this run.</summary>
    public IReadOnlyList<string> Log => _log;

    /// <summary>Launch options that keep this run's platform facilities.</summary>
    public LaunchOptions Opciones(LaunchOptions? pedidas = null)
    {
        var o = pedidas ?? new LaunchOptions();
        return new LaunchOptions
        {
            World = o.World,
            Level = o.Level,
            Slot = o.Slot,
            LevelFile = o.LevelFile,
            LevelData = o.LevelData,
            Play = o.Play,
            Headless = true,
            Platform = _ => Plataforma,
        };
    }

    /// <summary>Starts the game through the launcher, as the command line does, on this run's platform.</summary>
    public ScriptedPlay? Lanzar(LaunchOptions opciones) => GameLauncher.Start(Runtime, Opciones(opciones));

    public void Step(int frames = 1, float dt = Dt)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(dt);
    }

    /// <summary>Runs frames until the given game seconds have passed.</summary>
    public void Segundos(float segundos, float dt = Dt)
    {
        double fin = Runtime.Time.Elapsed + segundos;
        while (Runtime.Time.Elapsed < fin - 1e-6) Runtime.Step(dt);
    }

    /// <summary>
    /// Shuts this runtime down as quitting would (stored settings written); the data folder stays until
    /// the run is disposed, so another run can be started on it (<c>carpeta:</c>) to see what this one stored.
    /// </summary>
    public void Cerrar()
    {
        if (_cerrada) return;
        _cerrada = true;
        Runtime.Shutdown();
    }

    /// <summary>
    /// Hands the data folder and the class-level state to another run on the same folder (a restart of
    /// the game): this one is shut down and its disposal then leaves both alone.
    /// </summary>
    protected void Traspasar(HeadlessRun otra)
    {
        otra._carpetaPropia = _carpetaPropia;
        _carpetaPropia = false;
        _traspasada = true;
    }

    public void Dispose()
    {
        Cerrar();
        // The class-level state now belongs to the run that took over.
        if (_traspasada) return;
        GameLauncher.ResetClassLevelState(new PlatformServices());
        if (!_carpetaPropia) return;
        try
        {
            Directory.Delete(Carpeta, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
