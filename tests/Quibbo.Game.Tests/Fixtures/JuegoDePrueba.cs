using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Time;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Fixtures;

/// <summary>
/// A level drawn as text (<see cref="NivelDibujado"/>, the one legend) and played through the real
/// game scene on the headless runtime, as a level played from a file is.
/// </summary>
public sealed class JuegoDePrueba : HeadlessRun
{
    /// <summary>The one legend of drawn levels (<see cref="NivelDibujado.Leyenda"/>).</summary>
    public static IReadOnlyDictionary<char, TiposBloque> Leyenda => NivelDibujado.Leyenda;

    private JuegoDePrueba(DatosNivel nivel, int semilla, string? jugada) : base(semilla: semilla)
    {
        Jugada = GameLauncher.Start(R, Opciones(new LaunchOptions { LevelData = nivel, Play = jugada }));
        // The catalogue waits its start delay, then the map is built.
        for (int i = 0; i < 30 && !Cargado; i++) R.Step(Dt);
        if (!Cargado) throw new InvalidOperationException("the level was not built");
    }

    public Runtime R => Runtime;
    public ScriptedPlay? Jugada { get; }
    public SGestorMapa Mapa => R.FindObjectOfType<SGestorMapa>()!;
    public bool Cargado => R.FindObjectOfType<SGestorMapa>()?.TieneMapa ?? false;

    /// <summary>Builds the level from drawn layers (bottom first) and plays it.</summary>
    public static JuegoDePrueba Con(params string[] capas) => new(Dibujar(capas), 7, null);

    public static JuegoDePrueba ConJugada(string jugada, params string[] capas) => new(Dibujar(capas), 7, jugada);

    public static DatosNivel Dibujar(string[] capas, DatosNivel.TiposMundo look = DatosNivel.TiposMundo.FOREST) =>
        NivelDibujado.Capas(look, Leyenda, "prueba", capas);

    public void Frames(int n) => Step(n);

    public void Segundos(float s) => Frames((int)MathF.Ceiling(s / Dt));

    public SceneObject? En(int x, int y, int z) => Mapa.Contenido(new Vector3(x, y, z));

    public T Unico<T>() where T : class => R.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    public List<T> Todos<T>() where T : class => R.FindObjectsOfType<T>();
}
