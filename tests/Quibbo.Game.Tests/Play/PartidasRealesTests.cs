/*
 * Plays built-in levels from a scripted string of moves, without a window, and judges them by the
 * JSON result. `Jugar` starts the runtime, steps it until the script is done and then clears the
 * state it leaves behind; the tests supply the world, the level and the moves.
 */
using System.Text.Json;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Scenes;

namespace Quibbo.Game.Tests.Play;

/// <summary>Built-in levels played as <c>--play</c> plays them, for what a player meets on the way.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class PartidasRealesTests
{
    private static JsonElement Jugar(int mundo, int nivel, string jugada, Action<Runtime>? antes = null, Action<Runtime>? despues = null)
    {
        var carpeta = Directory.CreateTempSubdirectory("quibbo-partida-");
        // A fixed seed and a new data folder keep runs alike and free of stored settings.
        var runtime = new Runtime(new RuntimeOptions { DataFolder = carpeta.FullName, Seed = 1, Headless = true, LogSink = _ => { } });
        try
        {
            antes?.Invoke(runtime);
            var play = GameLauncher.Start(runtime, new LaunchOptions { World = mundo, Level = nivel, Play = jugada, Headless = true })!;
            // The limit is 36,000 frames, ten minutes of play at 60 a second, so a stuck script
            // fails and does not hang.
            for (int i = 0; i < 60 * 60 * 10 && !play.Done; i++)
            {
                play.BeforeFrame(runtime);
                // `BeforeFrame` can itself end the script, in which case no further frame is run.
                if (!play.Done) runtime.Step(1f / 60);
            }
            Assert.True(play.Done, "the script never ended");
            despues?.Invoke(runtime);
            return JsonDocument.Parse(play.ResultJson).RootElement.Clone();
        }
        finally
        {
            runtime.Shutdown();
            // Events and the loose level are static and would otherwise reach the next test.
            SGestorEventos.Reiniciar();
            EscenaJuego.NivelSuelto = null;
            carpeta.Delete(recursive: true);
        }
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
}
