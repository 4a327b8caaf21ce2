using Quibbo.Desktop.Platform;
using Quibbo.Engine.Core;
using Quibbo.Engine.Time;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Game.Platform;
using Quibbo.Game.Scenes;

namespace Quibbo.Game.Tests.Fixtures;

/// <summary>
/// A headless run (<see cref="HeadlessRun"/>: fresh data folder, hand-set clock, class-level state
/// reset) with the managers that live for the whole run and, when a level is given, the game scene
/// playing it. Tests using it belong to the <see cref="EstadoDeClase"/> collection.
/// <code>
/// using var p = Partida.Con(NivelDibujado.SobreSuelo("""
///     #####
///     #P.D#
///     #####
///     """));
/// var hero = p.Elemento(1, 1, 1);
/// </code>
/// </summary>
public sealed class Partida : HeadlessRun
{
    private readonly bool _preguntarNube;

    private Partida(string? carpeta, DateTime? fecha, bool gestores, bool preguntarNube = false) : base(carpeta, fecha)
    {
        _preguntarNube = preguntarNube;
        Runtime.Scenes.Register(NombresEscena.Juego, EscenaJuego.Construir);
        // A run starts as if the cloud question had been answered no, so its window covers nothing.
        if (!preguntarNube && !Runtime.Settings.HasKey(ClavesAjustes.GooglePlay.Nombre)) ClavesAjustes.GooglePlay.Escribir(Runtime.Settings, 0);
        if (gestores) Gestores.Crear(Runtime);
    }

    /// <summary>
    /// Only the managers of the start-up scene; nothing stepped yet. With <paramref name="preguntarNube"/>
    /// a folder that holds no answer gets the cloud question, as a first start does.
    /// </summary>
    public static Partida SoloGestores(string? carpeta = null, DateTime? fecha = null, bool preguntarNube = false) =>
        new(carpeta, fecha, gestores: true, preguntarNube);

    /// <summary>
    /// The managers and the game scene with the level, after its first frame (so the level is built).
    /// <paramref name="libreria"/> adjusts the block library before the load; by default every code
    /// of the block table gets a plain object (<see cref="ModelosPrueba.Simples"/>).
    /// </summary>
    public static Partida Con(DatosNivel nivel, Action<SLibreriaObjetos>? libreria = null, string? carpeta = null,
        DateTime? fecha = null, bool cargar = true, Action<Partida>? antesDeCargar = null)
    {
        var p = new Partida(carpeta, fecha, gestores: true);
        p.AbrirEscenaJuego(nivel);
        (libreria ?? ModelosPrueba.Simples)(p.Libreria);
        antesDeCargar?.Invoke(p);
        if (cargar) p.Step();
        return p;
    }

    /// <summary>The run's analytics: the desktop's file of JSON lines in this run's data folder.</summary>
    public DesktopAnalytics Analitica => (DesktopAnalytics)Plataforma.Analytics;

    /// <summary>The addresses the game asked to open in this run, in order (a run without a window only notes them).</summary>
    public IReadOnlyList<string> EnlacesAbiertos => ((LoggedUrlOpener)PlatformServices.Current.UrlOpener).Opened;

    public SGestorDeJuego Juego => SGestorDeJuego.Instance ?? throw new InvalidOperationException("no game manager");
    public SGestorDeAnuncios Anuncios => SGestorDeAnuncios.Instance ?? throw new InvalidOperationException("no rating manager");
    public sGooglePlayReview Review => Buscar<sGooglePlayReview>();
    public SGestorMapa Mapa => Buscar<SGestorMapa>();
    public SGestorNivel Nivel => Buscar<SGestorNivel>();
    public SLibreriaObjetos Libreria => Buscar<SLibreriaObjetos>();

    /// <summary>Builds the game scene for a level; the catalogue requests it on the next frame.</summary>
    public void AbrirEscenaJuego(DatosNivel nivel)
    {
        EscenaJuego.NivelSuelto = nivel;
        try
        {
            Runtime.Scenes.LoadNow(NombresEscena.Juego);
        }
        finally
        {
            EscenaJuego.NivelSuelto = null;
        }
        Nivel.contadorInicio = 0;
    }

    public T Buscar<T>() where T : class =>
        Runtime.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    /// <summary>The object the grid holds in a cell, or null.</summary>
    public SceneObject? En(float x, float y, float z) => Mapa.Contenido(new(x, y, z));

    /// <summary>The map element in a cell; fails when the cell is empty.</summary>
    public SElementoMapa Elemento(float x, float y, float z) =>
        En(x, y, z)?.GetComponent<SElementoMapa>() ?? throw new InvalidOperationException($"no map element at ({x}, {y}, {z})");

    /// <summary>
    /// Ends this run as quitting the game would (stored settings written) and starts another on the
    /// same data folder, which then belongs to the new run. Only the managers are created.
    /// </summary>
    public Partida Reabrir(DateTime? fecha = null)
    {
        Cerrar();
        var otra = new Partida(Carpeta, fecha ?? Reloj.Now, gestores: true, _preguntarNube);
        Traspasar(otra);
        return otra;
    }
}
