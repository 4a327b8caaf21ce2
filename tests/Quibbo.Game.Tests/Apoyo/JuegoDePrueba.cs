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
public sealed class JuegoDePrueba : HeadlessRun
{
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

    /// <summary>
    /// Both factories pass 7 as the seed, so their runs start from the same one.
    /// </summary>
    private JuegoDePrueba(DatosNivel nivel, int semilla, string? jugada) : base(semilla: semilla)
    {
        Jugada = GameLauncher.Start(R, Opciones(new LaunchOptions { LevelData = nivel, Play = jugada }));
        // The catalogue waits its start delay, then the map is built.
        for (int i = 0; i < 30 && !Cargado; i++) R.Step(Dt);
        // The loop stops as soon as the map exists, with 30 frames as the limit. Failing here
        // names the cause, where a later use of Mapa would only hit a null.
        if (!Cargado) throw new InvalidOperationException("the level was not built");
    }

    public Runtime R => Runtime;
    public ScriptedPlay? Jugada { get; }
    public SGestorMapa Mapa => R.FindObjectOfType<SGestorMapa>()!;
    /// <summary>
    /// False both while there is no SGestorMapa and while it has no map yet.
    /// </summary>
    public bool Cargado => R.FindObjectOfType<SGestorMapa>()?.TieneMapa ?? false;

    /// <summary>Builds the level from drawn layers (bottom first) and plays it.</summary>
    public static JuegoDePrueba Con(params string[] capas) => new(Dibujar(capas), 7, null);

    public static JuegoDePrueba ConJugada(string jugada, params string[] capas) => new(Dibujar(capas), 7, jugada);

    /// <summary>
    /// Only makes the data and starts nothing, so it also serves tests that need a level without a
    /// running game.
    /// </summary>
    public static DatosNivel Dibujar(string[] capas, DatosNivel.TiposMundo look = DatosNivel.TiposMundo.FOREST) =>
        NivelDibujado.Capas(look, Leyenda, "prueba", capas);

    public void Frames(int n) => Step(n);

    /// <summary>
    /// Rounds up so that at least s seconds pass: with a Dt of 0.1, 0.25 seconds would take 3
    /// frames.
    /// </summary>
    public void Segundos(float s) => Frames((int)MathF.Ceiling(s / Dt));

    public SceneObject? En(int x, int y, int z) => Mapa.Contenido(new Vector3(x, y, z));

    /// <summary>
    /// Throws with the type's name when there is none. It does not count them: with several in the
    /// scene it returns the one FindObjectOfType picks.
    /// </summary>
    public T Unico<T>() where T : class => R.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    public List<T> Todos<T>() where T : class => R.FindObjectsOfType<T>();
}
