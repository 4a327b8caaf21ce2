using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Player;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Player;

/// <summary>
/// A level drawn as text (<see cref="NivelDibujado"/>: layers bottom first, one row per x, one
/// character per z) played headless in the real game scene with the real models, and the pad the
/// hero is steered with.
/// </summary>
public sealed class NivelPrueba : IDisposable
{
    public const float Dt = Partida.Dt;

    private readonly Partida partida;

    public NivelPrueba(params string[] capas) : this(Dibujar(capas)) { }

    public NivelPrueba(DatosNivel nivel, int mundo = 0, int numero = 1)
    {
        partida = Partida.Con(nivel, ModelosPrueba.CompletarHuecos, antesDeCargar: p =>
        {
            p.Juego.mundoSeleccionado = mundo;
            p.Juego.nivelSeleccionado = numero;
        });
        // The load frame ran; now the first frame of everything the load created.
        Step();
    }

    public Runtime Runtime => partida.Runtime;

    public SGestorMapa Mapa => partida.Mapa;

    public SGestorInput Input => Runtime.FindObjectOfType<SGestorInput>()!;

    public SJugador Jugador => Runtime.FindObjectOfType<SJugador>() ?? throw new InvalidOperationException("no hero");

    public SJugador? JugadorVivo => Runtime.FindObjectOfType<SJugador>();

    public int Diamantes => Runtime.FindObjectOfType<SGestorNivel>()!.diamantesRecogidos;

    public SceneObject? En(float x, float y, float z) => Mapa.Contenido(new Vector3(x, y, z));

    public void Step(int frames = 1) => partida.Step(frames);

    public void Segundos(float s) => partida.Segundos(s);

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
            quieto = ScriptedPlay.TodoQuieto(Runtime, JugadorVivo) ? quieto + 1 : 0;
        }
    }

    public int VecesSonado(string clip) => Runtime.Audio.Played.Count(n => n == clip);

    public static DatosNivel Dibujar(params string[] capas) => NivelDibujado.Capas(DatosNivel.TiposMundo.FOREST, capas);

    public void Dispose() => partida.Dispose();
}
