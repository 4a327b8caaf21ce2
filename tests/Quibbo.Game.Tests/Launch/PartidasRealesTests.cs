using System.Text.Json;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Launch;

/// <summary>Built-in levels played as <c>--play</c> plays them, for what a player meets on the way.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class PartidasRealesTests
{
    private static JsonElement Jugar(int mundo, int nivel, string jugada, Action<Runtime>? antes = null, Action<Runtime>? despues = null)
    {
        using var run = new ScriptedRun(new LaunchOptions { World = mundo, Level = nivel, Play = jugada }, antes);
        var r = run.Jugar();
        despues?.Invoke(run.Runtime);
        return r;
    }

    [Theory]
    // Right in front of the bomb launcher, and one cell further along its lane.
    [InlineData("UUU")]
    [InlineData("UUUD")]
    public void Standing_by_the_bomb_launcher_of_basic_85_is_deadly(string jugada)
    {
        var r = Jugar(1, 85, jugada + new string('.', 100));
        Assert.Equal("died", r.GetProperty("result").GetString());
    }

    [Fact]
    public void A_scripted_run_plays_from_the_default_input_and_camera_and_stores_none_of_its_changes()
    {
        var carpeta = Directory.CreateTempSubdirectory("quibbo-partida-");
        try
        {
            // A player's stored choices: joystick, a quarter turn, a camera mode, tilt, zoom and the slow speed.
            var guardados = new Dictionary<string, int>
            {
                [ClavesAjustes.Joystick.Nombre] = 1,
                [ClavesAjustes.GirosCamara.Nombre] = 1,
                [ClavesAjustes.ModoCamara.Nombre] = 3,
                [ClavesAjustes.ContadorTilt.Nombre] = 4,
                [ClavesAjustes.Velocidad.Nombre] = 1,
            };
            var previo = new Runtime(new RuntimeOptions { DataFolder = carpeta.FullName, Headless = true, LogSink = _ => { } });
            foreach (var (clave, valor) in guardados) previo.Settings.SetInt(clave, valor);
            previo.Settings.SetFloat(ClavesAjustes.Zoom.Nombre, 9f);
            previo.Shutdown();

            var runtime = new Runtime(new RuntimeOptions { DataFolder = carpeta.FullName, Seed = 1, Headless = true, LogSink = _ => { } });
            // Two turns that cancel out, then the level's own solution.
            var play = GameLauncher.Start(runtime, new LaunchOptions { World = 1, Level = 1, Play = "><" + LevelContent.Solution(1, 1), Headless = true })!;
            for (int i = 0; i < 60 * 60 * 5 && !play.Done; i++)
            {
                play.BeforeFrame(runtime);
                if (!play.Done) runtime.Step(1f / 60);
            }
            runtime.Shutdown();
            var r = JsonDocument.Parse(play.ResultJson).RootElement;
            Assert.Equal("finished", r.GetProperty("result").GetString());
            Assert.Equal(3, r.GetProperty("diamonds").GetInt32());

            var despues = new Runtime(new RuntimeOptions { DataFolder = carpeta.FullName, Headless = true, LogSink = _ => { } });
            foreach (var (clave, valor) in guardados) Assert.Equal(valor, despues.Settings.GetInt(clave, -100));
            Assert.Equal(9f, despues.Settings.GetFloat(ClavesAjustes.Zoom.Nombre));
            despues.Shutdown();
        }
        finally
        {
            SGestorEventos.Reiniciar();
            EscenaJuego.NivelSuelto = null;
            carpeta.Delete(recursive: true);
        }
    }
}
