using System.Globalization;
using System.Text;
using System.Text.Json;
using Quibbo.Desktop.Session;
using Quibbo.Desktop.Tests.Input;
using Quibbo.Engine.Core;
using Quibbo.Engine.Time;
using Quibbo.Game.Core;
using Quibbo.Game.Intentos;
using Quibbo.Game.Launch;

namespace Quibbo.Desktop.Tests.Session;

/// <summary>
/// The same inputs and seed give the same game step for step, whether the window's loop runs it
/// (fixed steps out of uneven frames) or the headless loop does, and a recorded attempt replays to the
/// same end. Played on basic 23 (a patrol), into a death, undone and finished.
/// </summary>
[Collection(GameInProcess.Name)]
public sealed class DeterminismTests
{
    private const string IntoThePatrolUndoneAndFinished = "RRRRRUUUz.....UUUURURUURDDDDLRUUULULLLLLLL";

    private sealed record Run(string Result, List<string> Steps, Dictionary<int, string> ByAttemptStep, Intento? Attempt);

    /// <summary>Every map element's cell and place, each step, as the step begins.</summary>
    private static string Picture(Runtime r)
    {
        var sb = new StringBuilder();
        foreach (var e in r.FindObjectsOfType<SElementoMapa>())
        {
            var t = e.Transform.Position;
            sb.Append(CultureInfo.InvariantCulture, $"{e.Object.Name} {e.GetPosition()} {t.X:F5} {t.Y:F5} {t.Z:F5};");
        }
        return sb.ToString();
    }

    /// <param name="frameTimes">Real frame times for the window's loop, used in turn; null runs the headless loop.</param>
    private static Run Play(LaunchOptions launch, double[]? frameTimes)
    {
        using var data = new TempFolder();
        var runtime = new Runtime(new RuntimeOptions { DataFolder = data.Path, Seed = 5, Headless = true, LogSink = _ => { } });
        var steps = new List<string>();
        var byAttemptStep = new Dictionary<int, string>();
        var run = GameLauncher.StartRun(runtime, launch);
        runtime.StepStarting += () =>
        {
            if (SGestorIntentos.Rehaciendo) return;
            var picture = Picture(runtime);
            steps.Add(picture);
            // After an undo the attempt goes on from an earlier step: the later steps are played anew.
            if (SGestorIntentos.Instance is { Actual: not null } g) byAttemptStep[g.Paso] = picture;
        };
        var driver = new RunDriver(runtime, run, 20_000);
        if (frameTimes == null) HeadlessLoop.Run(driver, null);
        else
        {
            var clock = new FixedStepClock();
            for (int i = 0; !driver.Finished; i++) WindowLoop.StepsOfFrame(driver, clock, frameTimes[i % frameTimes.Length], runtime.Time, () => { });
        }
        var attempt = SGestorIntentos.Instance?.Actual;
        runtime.Shutdown();
        Quibbo.Game.Scenes.EscenaJuego.NivelSuelto = null;
        return new Run(driver.ResultLine ?? "", steps, byAttemptStep, attempt);
    }

    private static string Field(string json, string name) => JsonDocument.Parse(json).RootElement.GetProperty(name).ToString();

    [Fact]
    public void The_window_loop_and_the_headless_loop_play_the_same_steps_and_a_recording_replays_them()
    {
        var launch = new LaunchOptions { World = 1, Level = 23, Play = IntoThePatrolUndoneAndFinished, Headless = true };
        // Uneven frames: a 144 Hz display, a stall, a slow frame, vsync jitter.
        var window = Play(launch, [0.0069, 0.0069, 0.0069, 0.050, 0.0166, 0.0168, 0.033, 0.0125]);
        var headless = Play(launch, null);

        Assert.Equal("finished", Field(headless.Result, "result"));
        Assert.Equal(headless.Result, window.Result);
        Assert.Equal(headless.Steps.Count, window.Steps.Count);
        for (int i = 0; i < headless.Steps.Count; i++) Assert.True(headless.Steps[i] == window.Steps[i], $"step {i} differs");

        var attempt = TextoIntento.Leer(TextoIntento.Escribir(window.Attempt!), "recorded");
        var replay = Play(new LaunchOptions { World = attempt.Mundo, Level = attempt.Nivel, Replay = attempt, Headless = true }, null);
        Assert.Equal("finished", Field(replay.Result, "result"));
        Assert.Equal(Field(window.Result, "diamonds"), Field(replay.Result, "diamonds"));
        Assert.Equal(Field(window.Result, "steps"), Field(replay.Result, "steps"));
        // The replay sees every step of the attempt, from the build of the level on, as the play saw it.
        for (int k = 1; k < attempt.Pasos; k++) Assert.True(window.ByAttemptStep[k] == replay.ByAttemptStep[k], $"attempt step {k} differs");
    }
}
