using System.Diagnostics;
using Quibbo.Desktop.Platform;
using Quibbo.Desktop.Rendering;
using Quibbo.Desktop.UI;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.UI.Level;
using Raylib_cs;

namespace Quibbo.RenderBench;

/// <summary>
/// How soon a level is on the screen (--first-frame): the time from the request to the end of the
/// first frame that draws the level (the step that builds it, the scene with its merged batches and
/// the interface, the buffer swap). Cold is the first level of the process (its scene load and the
/// first merging included, the window and fonts already open); then a level never built before
/// (basic 100) with everything else warm, as a level first chosen on the map; warm is the restart
/// button of the top bar clicked, then the level catalogue building the same level again. Goals: ≤ 150 ms cold,
/// ≤ 50 ms warm. Each figure is split into the step, the scene's draw and the rest.
/// </summary>
public static class FirstFrameBenchmark
{
    private const float Step = 1f / 60f;

    public static int Run(BenchOptions options, TextWriter stdout, TextWriter stderr)
    {
        var data = Directory.CreateTempSubdirectory("quibbo-first-frame-");
        RaylibLog.Install();
        if (!SoftwareRenderer.TryOpenWindow(options.Width, options.Height, "Quibbo first frame", 0, options.Msaa, out _))
        {
            stderr.WriteLine($"render-bench: {SoftwareRenderer.NoWindowMessage()}");
            return 2;
        }
        var runtime = new Runtime(new RuntimeOptions { DataFolder = data.FullName, Headless = false, Seed = 1, LogSink = _ => { } });
        var scene = new SceneRenderer();
        var ui = new UiRenderer(FontAtlas.BundledFontPath());
        try
        {
            var cold = Timed(runtime, scene, ui, () => GameLauncher.Start(runtime, new LaunchOptions { LevelFile = options.LevelFile }),
                () => runtime.FindObjectOfType<SGestorMapa>() is { TieneMapa: true } && scene.Statics.BatchCount > 0);
            // Let the level settle (the loading picture goes, the first steps are taken).
            for (int i = 0; i < options.Warmup; i++) Frame(runtime, scene, ui);

            var restart = runtime.Find(InterfazNivel.NombreBotonReintentar)?.GetComponent<UiButton>()
                ?? throw new InvalidOperationException("no restart button");
            var levels = runtime.FindObjectOfType<SGestorNivel>() ?? throw new InvalidOperationException("no level catalogue");
            var level = LevelContent.LoadFile(options.LevelFile);
            var restarts = new List<Split>();
            var builds = new List<Split>();
            for (int round = 0; round < options.Rounds; round++)
            {
                restarts.Add(Timed(runtime, scene, ui, restart.Click, null));
                for (int i = 0; i < 10; i++) Frame(runtime, scene, ui);
                builds.Add(Timed(runtime, scene, ui, () => levels.ConstruirNivel(level), null));
                for (int i = 0; i < 10; i++) Frame(runtime, scene, ui);
            }
            // A level never built in this process, with the window, the shaders and the code warm:
            // what a player meets choosing a new level on the map.
            var unseen = LevelContent.Load(1, 100) ?? throw new InvalidOperationException("no basic 100");
            var fresh = Timed(runtime, scene, ui, () => levels.ConstruirNivel(unseen), null);
            stdout.WriteLine($"first frame of {Path.GetFileName(options.LevelFile)} after the request, window {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} ({SoftwareRenderer.Name()}), objects {runtime.Objects.Count}, static batches {scene.Statics.BatchCount} (merged {scene.Statics.Rebuilds} times, kept {scene.Statics.Kept} times)");
            stdout.WriteLine($"cold (the process's first level, {cold.Frames} frames)  {cold}");
            stdout.WriteLine($"first build of basic 100 (never built before, all else warm)  {fresh}");
            stdout.WriteLine(Summary("warm, restart button", restarts));
            stdout.WriteLine(Summary("warm, level built again", builds));
            return 0;
        }
        finally
        {
            runtime.Shutdown();
            ui.Dispose();
            scene.Dispose();
            Raylib.CloseWindow();
            try { data.Delete(recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Milliseconds from the request to the end of the first frame that draws the level, and where they went.</summary>
    private readonly record struct Split(double Total, double Steps, double Scene, int Frames)
    {
        public override string ToString() => FormattableString.Invariant(
            $"total {Total,7:F1} ms  (steps {Steps,6:F1} ms, scene draw {Scene,6:F1} ms, interface and swap {Total - Steps - Scene,6:F1} ms)");
    }

    /// <summary>
    /// Makes the request, then draws frames until <paramref name="shown"/> holds after a frame (null:
    /// the first frame draws the rebuilt level, the build taking effect in its step).
    /// </summary>
    private static Split Timed(Runtime runtime, SceneRenderer scene, UiRenderer ui, Action request, Func<bool>? shown)
    {
        long start = Stopwatch.GetTimestamp();
        request();
        double steps = 0, draw = 0;
        int frames = 0;
        do
        {
            long s = Stopwatch.GetTimestamp();
            runtime.Step(Step);
            steps += Stopwatch.GetElapsedTime(s).TotalMilliseconds;
            Raylib.BeginDrawing();
            s = Stopwatch.GetTimestamp();
            scene.Draw(runtime);
            draw += Stopwatch.GetElapsedTime(s).TotalMilliseconds;
            ui.Draw(runtime);
            Raylib.EndDrawing();
            frames++;
        }
        while (shown != null && !shown() && frames < 600);
        return new Split(Stopwatch.GetElapsedTime(start).TotalMilliseconds, steps, draw, frames);
    }

    private static void Frame(Runtime runtime, SceneRenderer scene, UiRenderer ui)
    {
        runtime.Step(Step);
        Raylib.BeginDrawing();
        scene.Draw(runtime);
        ui.Draw(runtime);
        Raylib.EndDrawing();
    }

    private static string Summary(string name, List<Split> runs)
    {
        var totals = runs.Select(r => r.Total).Order().ToList();
        var median = runs.OrderBy(r => r.Total).ElementAt(runs.Count / 2);
        return FormattableString.Invariant(
            $"{name,-26} min / median / max {totals[0],6:F1} / {median.Total,6:F1} / {totals[^1],6:F1} ms over {runs.Count}; the median run: {median}");
    }
}
