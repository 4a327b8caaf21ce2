/*
 * Plays a level drawn as text on the real game, without a screen. Con and ConJugada turn the
 * layers into level data; the constructor launches the game with it and steps until the map
 * exists, so callers receive a built level or an exception. Tests then advance time with Frames or
 * Segundos and look objects up by cell or by type. Dispose has to run before the next game starts,
 * because the level also sits in a static slot.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Time;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Apoyo;

/// <summary>
/// A level drawn as text and played through the real game scene on the headless runtime.
/// Each layer is drawn as sizeX rows (x = 0, 1, ...) of sizeZ characters (z = 0, 1, ...).
/// </summary>
public sealed class JuegoDePrueba : IDisposable
{
    /// <summary>
    /// Loading and both stepping methods use this step, so 60 frames are one simulated second.
    /// </summary>
    public const float Dt = 1f / 60f;

    /// <summary>What each character stands for; tests may add their own.</summary>
    public static readonly IReadOnlyDictionary<char, TiposBloque> Leyenda = new Dictionary<char, TiposBloque>
    {
        ['.'] = TiposBloque.EMPTY,
        ['_'] = TiposBloque.FLOOR,
        ['#'] = TiposBloque.OBSTACLE,
        ['~'] = TiposBloque.LIQUID,
        ['o'] = TiposBloque.MOVING,
        ['E'] = TiposBloque.DESTINY,
        ['L'] = TiposBloque.LIFT,
        ['D'] = TiposBloque.DIAMOND,
        ['P'] = TiposBloque.PLAYER,
        ['K'] = TiposBloque.LLAVE,
        ['s'] = TiposBloque.ARENA,
        ['v'] = TiposBloque.VERTICALPATROL,
        ['h'] = TiposBloque.HORIZONTALPATROL,
        ['r'] = TiposBloque.RIGHTPATROL,
        ['l'] = TiposBloque.LEFTPATROL,
        ['V'] = TiposBloque.VERTICALGUARD,
        ['H'] = TiposBloque.HORIZONTALGUARD,
        ['J'] = TiposBloque.JEFEGUARDIAH,
        ['='] = TiposBloque.PUENTEH,
        ['m'] = TiposBloque.MAGICTRAP,
        ['b'] = TiposBloque.BOMBTRAP,
        ['k'] = TiposBloque.ROCKTRAP,
        ['S'] = TiposBloque.VERTICALSORCERER,
        ['T'] = TiposBloque.HORIZONTALSORCERER,
        ['c'] = TiposBloque.CREEDPLAYFULL,
        ['M'] = TiposBloque.MARAUDER,
        ['y'] = TiposBloque.PALMERAMOVIL,
        ['R'] = TiposBloque.ROTATINGROCK,
        ['C'] = TiposBloque.SENTINEL,
        ['i'] = TiposBloque.SUMMONTRAP,
        ['f'] = TiposBloque.FIRESPELL,
        ['z'] = TiposBloque.SLEEPSPELL,
        ['x'] = TiposBloque.ICESPELL,
        ['q'] = TiposBloque.BREAKSPELL,
        ['w'] = TiposBloque.WATERSPELL,
    };

    private readonly string _carpeta;

    private JuegoDePrueba(DatosNivel nivel, int semilla, string? jugada)
    {
        // The random name gives each game its own data folder, so saved settings cannot pass from
        // one test to another.
        _carpeta = Path.Combine(Path.GetTempPath(), "quibbo-prueba-" + Guid.NewGuid().ToString("N"));
        // The clock and the seed are fixed, so neither the real date nor chance makes runs differ.
        Reloj = new ManualClock(new DateTime(2026, 3, 10, 12, 0, 0));
        R = new Runtime(new RuntimeOptions { DataFolder = _carpeta, Seed = semilla, Clock = Reloj, LogSink = _ => { } });
        Jugada = GameLauncher.Start(R, new LaunchOptions { LevelData = nivel, Play = jugada, Headless = true });
        // The catalogue waits its start delay, then the map is built.
        for (int i = 0; i < 30 && !Cargado; i++) R.Step(Dt);
        // The loop allows 30 frames, half a second of game time. Failing here is clearer than a
        // null map later in some test.
        if (!Cargado) throw new InvalidOperationException("the level was not built");
    }

    public Runtime R { get; }
    public ManualClock Reloj { get; }
    public ScriptedPlay? Jugada { get; }
    /// <summary>
    /// Looked up anew on each use; it relies on the constructor having seen a map manager in the
    /// scene.
    /// </summary>
    public SGestorMapa Mapa => R.FindObjectOfType<SGestorMapa>()!;
    /// <summary>
    /// False both while there is no map manager and while the manager has no map yet.
    /// </summary>
    public bool Cargado => R.FindObjectOfType<SGestorMapa>()?.TieneMapa ?? false;

    /// <summary>Builds the level from drawn layers (bottom first) and plays it.</summary>
    public static JuegoDePrueba Con(params string[] capas) => new(Dibujar(capas), 7, null);

    /// <summary>
    /// Same seed as Con, but the launcher also receives a scripted play.
    /// </summary>
    public static JuegoDePrueba ConJugada(string jugada, params string[] capas) => new(Dibujar(capas), 7, jugada);

    public static DatosNivel Dibujar(string[] capas, DatosNivel.TiposMundo look = DatosNivel.TiposMundo.FOREST) =>
        NivelDibujado.Capas(look, Leyenda, "prueba", capas);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) R.Step(Dt);
    }

    /// <summary>
    /// Rounds up, so a short time still steps: 0.01 s is 0.6 of a frame and runs one.
    /// </summary>
    public void Segundos(float s) => Frames((int)MathF.Ceiling(s / Dt));

    public SceneObject? En(int x, int y, int z) => Mapa.Contenido(new Vector3(x, y, z));

    public T Unico<T>() where T : class => R.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    public List<T> Todos<T>() where T : class => R.FindObjectsOfType<T>();

    public void Dispose()
    {
        // Shutdown comes before the folder is deleted, since it can still write pending settings
        // there.
        R.Shutdown();
        // The drawn level stays behind in the game scene's class-level slot; later runs must not find it.
        Quibbo.Game.Scenes.EscenaJuego.NivelSuelto = null;
        // Cleaning up is best effort: a missing folder or a locked file must not fail a test that
        // has already passed.
        try
        {
            Directory.Delete(_carpeta, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
