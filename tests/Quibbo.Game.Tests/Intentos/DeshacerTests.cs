using System.Globalization;
using System.Text;
using System.Text.Json;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Intentos;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Intentos;

/// <summary>
/// Undo through the paths a player takes: the --play letters, which click the real buttons (the top
/// bar's undo, the death panel's), and the undo key, on built-in levels with enemies.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class DeshacerTests
{
    /// <summary>Basic 23: the first patrol. Its stored route with the waits left out walks into the patrol on the third step up.</summary>
    private const string HaciaLaPatrulla = "RRRRRUUU";
    private const string RestoDeLaRuta = ".....UUUURURUURDDDDLRUUULULLLLLLL";

    private sealed class Corrida : HeadlessRun
    {
        public Corrida(int mundo, int nivel, string jugada)
        {
            var opciones = new LaunchOptions { World = mundo, Level = nivel, Play = jugada };
            Assert.Null(GameLauncher.Validate(opciones));
            Jugada = Lanzar(opciones)!;
        }

        public ScriptedPlay Jugada { get; }
        public SGestorIntentos Intentos => SGestorIntentos.Instance!;

        public JsonElement Jugar(Action? antesDeCadaPaso = null)
        {
            for (int i = 0; i < 60 * 60 * 10 && !Jugada.Done; i++)
            {
                Jugada.BeforeFrame(Runtime);
                antesDeCadaPaso?.Invoke();
                if (!Jugada.Done) Runtime.StepFixed();
            }
            Assert.True(Jugada.Done, "the script never ended");
            return JsonDocument.Parse(Jugada.ResultJson).RootElement;
        }
    }

    /// <summary>Every map element's cell and place on screen, the enemies' states and countdowns, and the next random draw.</summary>
    private static string Foto(Runtime r)
    {
        var sb = new StringBuilder();
        foreach (var e in r.FindObjectsOfType<SElementoMapa>())
        {
            var t = e.Transform.Position;
            sb.Append(CultureInfo.InvariantCulture, $"{e.Object.Name} {e.GetPosition()} {t.X:F4} {t.Y:F4} {t.Z:F4}");
            if (e.GetComponent<SLogicaEnemigo>() is { } enemigo) sb.Append(CultureInfo.InvariantCulture, $" {enemigo.estado} {enemigo.cuentaAtras:F4}");
            sb.Append('\n');
        }
        sb.Append(r.FindObjectOfType<SGestorNivel>()?.diamantesRecogidos);
        return sb.ToString();
    }

    [Fact]
    public void After_walking_into_the_patrol_the_death_panels_undo_puts_everything_back_and_the_level_is_still_finished()
    {
        using var c = new Corrida(1, 23, HaciaLaPatrulla + "z" + RestoDeLaRuta);
        var vistas = new Dictionary<int, string>();
        string? alDevolver = null;
        int pasoDevuelto = -1;
        bool murio = false;
        SGestorEventos.OnMuerte += () => murio = true;
        c.Runtime.StepStarting += () =>
        {
            var g = SGestorIntentos.Instance;
            if (g?.Actual == null || SGestorIntentos.Rehaciendo) return;
            if (g.PasosRehechos > 0 && alDevolver == null)
            {
                // The first step after the undo handed control back: the level as it stood before the step up.
                alDevolver = Foto(c.Runtime);
                pasoDevuelto = g.Paso;
            }
            vistas.TryAdd(g.Paso, Foto(c.Runtime));
        };

        var resultado = c.Jugar();

        Assert.True(murio, "the route never reached the patrol");
        Assert.Equal("finished", resultado.GetProperty("result").GetString());
        Assert.Equal(3, resultado.GetProperty("diamonds").GetInt32());
        Assert.NotNull(alDevolver);
        Assert.Equal(c.Intentos.PasosRehechos, pasoDevuelto);
        Assert.Equal(vistas[pasoDevuelto], alDevolver);
    }

    [Fact]
    public void Undos_in_a_row_go_back_one_move_each_down_to_the_start()
    {
        using var c = new Corrida(1, 23, "RRz");
        var celdas = new List<System.Numerics.Vector3>();
        c.Runtime.StepStarting += () =>
        {
            if (!SGestorIntentos.Rehaciendo && c.Runtime.FindObjectOfType<Quibbo.Game.Player.SJugador>() is { elementoMapa: { } e }) celdas.Add(e.GetPosition());
        };
        c.Jugar();
        var heroe = c.Runtime.FindObjectOfType<Quibbo.Game.Player.SJugador>()!;
        Assert.Equal(celdas[0] + new System.Numerics.Vector3(1, 0, 0), heroe.elementoMapa!.GetPosition());

        c.Intentos.Deshacer();
        c.Runtime.StepFixed();
        Assert.Equal(celdas[0], c.Runtime.FindObjectOfType<Quibbo.Game.Player.SJugador>()!.elementoMapa!.GetPosition());
        Assert.Empty(c.Intentos.Actual!.Entradas.FindAll(e => e.Movimiento));

        // Nothing left to undo: the attempt goes back to its start (its build step re-run), and stays there.
        c.Intentos.Deshacer();
        c.Runtime.StepFixed();
        Assert.Equal(1, c.Intentos.PasosRehechos);
        Assert.Equal(2, c.Intentos.Paso);
        Assert.Equal(celdas[0], c.Runtime.FindObjectOfType<Quibbo.Game.Player.SJugador>()!.elementoMapa!.GetPosition());
    }

    [Fact]
    public void The_undo_key_takes_the_last_move_back_and_leaves_the_save_slot_alone()
    {
        var ruta = LevelContent.Solution(SGestorDeJuego.MUNDOBASICO, 5)!;
        using var c = new Corrida(1, 5, ruta[..12]);
        Assert.Equal("unfinished", c.Jugar().GetProperty("result").GetString());
        var slots = Directory.GetFiles(c.Carpeta, "*.gd").ToDictionary(f => f, File.ReadAllBytes);

        // The undo key (Z or Backspace on the desktop) takes back the last move; the slot files stay as they were.
        c.Runtime.Input.SetKey("undo", true);
        c.Runtime.StepFixed();
        c.Runtime.Input.SetKey("undo", false);
        c.Runtime.StepFixed();
        c.Runtime.StepFixed();
        Assert.True(c.Intentos.PasosRehechos > 0, "the undo key did nothing");
        foreach (var (f, antes) in slots) Assert.Equal(antes, File.ReadAllBytes(f));

    }

    [Fact]
    public void A_finished_level_cannot_be_undone()
    {
        var ruta = LevelContent.Solution(SGestorDeJuego.MUNDOBASICO, 5)!;
        using var c = new Corrida(1, 5, ruta);
        Assert.Equal("finished", c.Jugar().GetProperty("result").GetString());
        var celda = c.Runtime.FindObjectOfType<Quibbo.Game.Player.SJugador>()?.elementoMapa?.GetPosition();
        c.Runtime.Input.SetKey("undo", true);
        for (int i = 0; i < 5; i++) c.Runtime.StepFixed();
        Assert.Equal(0, c.Intentos.PasosRehechos);
        Assert.Equal("finished", c.Intentos.Actual!.Resultado);
        Assert.Equal(celda, c.Runtime.FindObjectOfType<Quibbo.Game.Player.SJugador>()?.elementoMapa?.GetPosition());
    }
    [Fact]
    public void An_undo_in_the_first_tutorial_level_leaves_the_cards_the_player_closed_closed()
    {
        using var c = new Corrida(1, 1, "Uz");
        var mensajes = () => c.Runtime.FindObjectsOfType<Quibbo.Game.Tutorial.SMensajeTutorial>().Where(m => m.Object.IsAlive && !m.Object.IsDestroyPending).ToList();
        // The player reads the opening cards and closes each with its button, then walks and takes the step back.
        for (int i = 0; i < 600; i++)
        {
            if (mensajes() is [var m, ..]) m.botonOk!.Click();
            c.Runtime.StepFixed();
            if (i > 120 && mensajes().Count == 0) break;
        }
        Assert.Empty(mensajes());
        var tutorial = c.Runtime.FindObjectOfType<Quibbo.Game.Tutorial.SGestorTutorialJuego>()!;
        var estado = tutorial.estado;

        c.Jugar();

        Assert.True(c.Intentos.PasosRehechos > 0, "the undo never ran");
        Assert.Equal(estado, c.Runtime.FindObjectOfType<Quibbo.Game.Tutorial.SGestorTutorialJuego>()!.estado);
        Assert.Empty(mensajes());
    }
}
