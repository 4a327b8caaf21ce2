using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Game;
using Quibbo.Game.Player;
using Quibbo.Game.Scenes;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.Jugador;

/// <summary>
/// A level drawn as text, played headless in the real game scene with the real models. Layers are
/// given bottom first; in each, one row per x (top row x = 0), one character per z (left column z = 0).
/// <code>
/// .  empty   _  floor   #  wall   ~  water   R  rock   A  lift   P  hero
/// D  diamond K  key     E  exit   F  fire spell
/// </code>
/// </summary>
public sealed class NivelPrueba : IDisposable
{
    public const float Dt = 1f / 60;

    private static readonly Dictionary<char, TiposBloque> Letras = new()
    {
        ['.'] = TiposBloque.EMPTY, ['_'] = TiposBloque.FLOOR, ['#'] = TiposBloque.OBSTACLE,
        ['~'] = TiposBloque.LIQUID, ['R'] = TiposBloque.MOVING, ['A'] = TiposBloque.LIFT,
        ['P'] = TiposBloque.PLAYER, ['D'] = TiposBloque.DIAMOND, ['K'] = TiposBloque.LLAVE,
        ['E'] = TiposBloque.DESTINY, ['F'] = TiposBloque.FIRESPELL,
    };

    private readonly string carpeta;

    public NivelPrueba(params string[] capas) : this(Dibujar(capas)) { }

    public NivelPrueba(DatosNivel nivel, int mundo = 0, int numero = 1)
    {
        SGestorEventos.Reiniciar();
        carpeta = Directory.CreateTempSubdirectory("quibbo-jugador-").FullName;
        ServicioAnalitica.Actual = new ServicioAnalitica(null);
        Runtime = new Runtime(new RuntimeOptions { DataFolder = carpeta, Seed = 1, LogSink = _ => { } });
        Runtime.Scenes.Register(NombresEscena.Juego, EscenaJuego.Construir);
        Gestores.Crear(Runtime);
        SGestorDeJuego.Instance!.mundoSeleccionado = mundo;
        SGestorDeJuego.Instance!.nivelSeleccionado = numero;
        EscenaJuego.NivelSuelto = nivel;
        try
        {
            Runtime.Scenes.LoadNow(NombresEscena.Juego);
        }
        finally
        {
            EscenaJuego.NivelSuelto = null;
        }
        Runtime.FindObjectOfType<SGestorNivel>()!.contadorInicio = 0;
        // The load frame, then the first frame of everything the load created.
        Step(2);
    }

    public Runtime Runtime { get; }

    public SGestorMapa Mapa => Runtime.FindObjectOfType<SGestorMapa>()!;

    public SGestorInput Input => Runtime.FindObjectOfType<SGestorInput>()!;

    public SJugador Jugador => Runtime.FindObjectOfType<SJugador>() ?? throw new InvalidOperationException("no hero");

    public SJugador? JugadorVivo => Runtime.FindObjectOfType<SJugador>();

    public int Diamantes => Runtime.FindObjectOfType<SGestorNivel>()!.diamantesRecogidos;

    public SceneObject? En(float x, float y, float z) => Mapa.Contenido(new Vector3(x, y, z));

    public T En<T>(float x, float y, float z) where T : class =>
        En(x, y, z)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at ({x}, {y}, {z})");

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Dt);
    }

    public void Segundos(float s)
    {
        double fin = Runtime.Time.Elapsed + s;
        while (Runtime.Time.Elapsed < fin - 1e-6) Runtime.Step(Dt);
    }

    /// <summary>Holds a grid direction on the pad (the camera is unturned) until the hero answers it, then releases it.</summary>
    public void Pulsar(Vector3 dir)
    {
        var heroe = Jugador;
        int antes = heroe.comandosRecibidos;
        Input.PulsarPad(dir, true);
        for (int i = 0; i < 120 && heroe.comandosRecibidos == antes; i++) Step();
        Input.PulsarPad(dir, false);
    }

    /// <summary>Runs until hero, blocks and pickups are still (or the hero is gone), at most a few seconds.</summary>
    public void HastaReposo()
    {
        int quieto = 0;
        for (int i = 0; i < 600 && quieto < 3; i++)
        {
            Step();
            bool q = (JugadorVivo?.EnReposo ?? true)
                && Runtime.FindObjectsOfType<SLogicaObstaculo>().All(b => b.EnReposo)
                && Runtime.FindObjectsOfType<SLogicaRecogible>().All(r => r.EnReposo);
            quieto = q ? quieto + 1 : 0;
        }
    }

    public int VecesSonado(string clip) => Runtime.Audio.Played.Count(n => n == clip);

    public static DatosNivel Dibujar(params string[] capas)
    {
        var filas = capas.Select(c => c.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).ToArray()).ToArray();
        int sx = filas[0].Length, sz = filas[0][0].Length;
        var contenido = new int[capas.Length][][];
        for (int y = 0; y < capas.Length; y++)
        {
            contenido[y] = new int[sx][];
            for (int x = 0; x < sx; x++)
            {
                if (filas[y][x].Length != sz) throw new ArgumentException($"layer {y}, row {x}: expected {sz} cells");
                contenido[y][x] = filas[y][x].Select(c => (int)Letras[c]).ToArray();
            }
        }
        return new DatosNivel(DatosNivel.TiposMundo.FOREST, [sx, capas.Length, sz], contenido, "drawn");
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        SGestorEventos.Reiniciar();
        try
        {
            Directory.Delete(carpeta, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
