using System.Diagnostics;
using Quibbo.Desktop.Platform;
using Quibbo.Desktop.Rendering;
using Quibbo.Desktop.Session;
using Quibbo.Desktop.UI;
using Quibbo.Engine.Core;
using Quibbo.Game.Launch;
using Raylib_cs;

namespace Quibbo.RenderBench;

/// <summary>
/// The modes take turns in one window: "game" (a runtime step, the scene and the interface, as the
/// player sees it), "scene" (only the scene renderer, the world held still), "bare" (the draws the
/// scene renderer made in its last frame, replayed with plain raylib calls), "bare+ui" (the same and
/// the interface over it, as the game draws it) and "simple" / "simple+ui" (the level drawn the
/// plainest raylib way, one model per piece, see <see cref="SimpleLoop"/>). scene / bare is what the
/// renderer's own bookkeeping costs on top of the GPU work it asks for, game / bare+ui what the whole
/// game frame costs on top of the same drawing, and game / simple+ui how far the renderer is from a
/// program that merges nothing.
/// </summary>
public static partial class RenderBenchmark
{
    /// <summary>
    /// World time per game frame, whatever the frame really took. With the defaults, 60 warmup and
    /// 600 measured frames advance the world by 660 steps, or 11 seconds.
    /// </summary>
    private const float Step = 1f / 60f;

    public static int Run(BenchOptions options, TextWriter stdout, TextWriter stderr)
    {
        var data = Directory.CreateTempSubdirectory("quibbo-render-bench-");
        RaylibLog.Install();
        bool opened;
        if (options.KeepMsaaOnSoftware)
        {
            Raylib.SetConfigFlags(options.Msaa ? ConfigFlags.Msaa4xHint : 0);
            opened = Quibbo.Desktop.Rendering.SoftwareRenderer.InitWindowChecked(options.Width, options.Height, "Quibbo render benchmark");
        }
        // As the game window does: no multisampling on a software renderer.
        else opened = Quibbo.Desktop.Rendering.SoftwareRenderer.TryOpenWindow(options.Width, options.Height, "Quibbo render benchmark", 0, options.Msaa, out _);
        if (!opened)
        {
            stderr.WriteLine($"render-bench: {Quibbo.Desktop.Rendering.SoftwareRenderer.NoWindowMessage()}");
            return 2;
        }
        var runtime = new Runtime(new RuntimeOptions { DataFolder = data.FullName, Headless = false, Seed = 1 });
        var scene = new SceneRenderer();
        // The same world with the static batches built plain, drawn in the same rounds: what the savings are worth.
        var plainScene = options.ComparePlain ? new SceneRenderer(SceneSavings.None) : null;
        var ui = new UiRenderer(FontAtlas.BundledFontPath());
        try
        {
            try
            {
                GameLauncher.Start(runtime, new LaunchOptions { LevelFile = options.LevelFile });
            }
            catch (Exception e) when (e is InvalidDataException or FormatException or IOException)
            {
                stderr.WriteLine($"render-bench: {e.Message}");
                return 2;
            }

            var game = new FrameStats("game");
            var still = new FrameStats("scene");
            var bare = new FrameStats("bare");
            var bareUi = new FrameStats("bare+ui");
            var simple = new FrameStats("simple");
            var simpleUi = new FrameStats("simple+ui");
            using var plain = new SimpleLoop();
            var empty = new FrameStats("empty");
            var sceneSubmit = new FrameStats("scene submit");
            var bareSubmit = new FrameStats("bare submit");
            bool measuring = false;
            var statics = new FrameStats("static");
            var log = new DrawLog();
            var replay = new BareLoop(log, scene.Shader);
            var plainLog = new DrawLog();
            var plainReplay = plainScene != null ? new BareLoop(plainLog, plainScene.Shader) : null;
            var plainStill = new FrameStats("scene plain");
            var plainStatics = new FrameStats("static plain");

            // Where the game frame's own time goes: the runtime step and the interface.
            var gameStep = new FrameStats("game step");
            var gameUi = new FrameStats("game ui");
            void GameFrame()
            {
                long start = Stopwatch.GetTimestamp();
                runtime.Step(Step);
                if (measuring) gameStep.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                Raylib.BeginDrawing();
                scene.Draw(runtime);
                start = Stopwatch.GetTimestamp();
                ui.Draw(runtime);
                if (measuring) gameUi.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                Raylib.EndDrawing();
            }
            // The submit times stop before the buffer swap: what the draw code itself costs the CPU,
            // including the vertex work the software rasterizer does inside each draw call.
            void SceneFrame()
            {
                Raylib.BeginDrawing();
                long start = Stopwatch.GetTimestamp();
                scene.Draw(runtime);
                if (measuring) sceneSubmit.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                Raylib.EndDrawing();
            }
            void BareFrame()
            {
                Raylib.BeginDrawing();
                long start = Stopwatch.GetTimestamp();
                replay.Draw();
                if (measuring) bareSubmit.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                Raylib.EndDrawing();
            }
            // The interface over the replay: the world is held still, so it is the game's own interface.
            void BareUiFrame()
            {
                Raylib.BeginDrawing();
                replay.Draw();
                ui.Draw(runtime);
                Raylib.EndDrawing();
            }
            void SimpleFrame()
            {
                Raylib.BeginDrawing();
                plain.Draw(runtime, log);
                Raylib.EndDrawing();
            }
            void SimpleUiFrame()
            {
                Raylib.BeginDrawing();
                plain.Draw(runtime, log);
                ui.Draw(runtime);
                Raylib.EndDrawing();
            }
            // Where the time goes: a cleared frame alone, and the static batches alone.
            void EmptyFrame()
            {
                Raylib.BeginDrawing();
                replay.Draw(0);
                Raylib.EndDrawing();
            }
            void StaticFrame()
            {
                Raylib.BeginDrawing();
                replay.Draw(scene.Statics.OpaqueDraws);
                Raylib.EndDrawing();
            }
            void PlainSceneFrame()
            {
                Raylib.BeginDrawing();
                plainScene!.Draw(runtime);
                Raylib.EndDrawing();
            }
            void PlainStaticFrame()
            {
                Raylib.BeginDrawing();
                plainReplay!.Draw(plainScene!.Statics.OpaqueDraws);
                Raylib.EndDrawing();
            }
            // The bare loop replays the scene renderer's latest frame, so both draw the same world.
            void Record()
            {
                scene.Log = log;
                SceneFrame();
                scene.Log = null;
                if (plainScene == null) return;
                plainScene.Log = plainLog;
                PlainSceneFrame();
                plainScene.Log = null;
            }

            Repeat(GameFrame, options.Warmup, null);
            Repeat(SceneFrame, options.Warmup, null);
            Record();
            Repeat(BareFrame, options.Warmup, null);
            Repeat(BareUiFrame, options.Warmup, null);
            Repeat(SimpleUiFrame, options.Warmup, null);
            if (plainScene != null)
            {
                Repeat(PlainSceneFrame, options.Warmup, null);
                Repeat(PlainStaticFrame, options.Warmup, null);
            }
            measuring = true;
            for (int round = 0; round < options.Rounds; round++)
            {
                int n = options.Frames / options.Rounds + (round < options.Frames % options.Rounds ? 1 : 0);
                Repeat(GameFrame, n, game);
                Repeat(SceneFrame, n, still);
                measuring = false;
                Record();
                measuring = true;
                Repeat(BareFrame, n, bare);
                Repeat(BareUiFrame, n, bareUi);
                Repeat(SimpleFrame, n, simple);
                Repeat(SimpleUiFrame, n, simpleUi);
                Repeat(EmptyFrame, n, empty);
                Repeat(StaticFrame, n, statics);
                if (plainScene == null) continue;
                Repeat(PlainSceneFrame, n, plainStill);
                Repeat(PlainStaticFrame, n, plainStatics);
            }

            int transparent = log.Calls.Count - Math.Min(log.FirstTransparent, log.Calls.Count);
            stdout.WriteLine($"level {Path.GetFileName(options.LevelFile)}  window {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}  msaa {(options.Msaa ? "4x asked" : "off")} ({Quibbo.Desktop.Rendering.SoftwareRenderer.Name()}, {Samples()} samples)  objects {runtime.Objects.Count}");
            stdout.WriteLine($"scene draws per frame {log.Calls.Count} ({transparent} see-through)  static batches {scene.Statics.BatchCount}  moving batches {scene.Dynamics.BatchCount}  batch rebuilds {scene.Statics.Rebuilds}");
            stdout.WriteLine($"triangles per frame {Triangles(log, log.Calls.Count)}  opaque static {Triangles(log, scene.Statics.OpaqueDraws)} in {scene.Statics.OpaqueDraws} draws"
                + (plainScene != null ? $"  (plain: {Triangles(plainLog, plainLog.Calls.Count)}, opaque static {Triangles(plainLog, plainScene.Statics.OpaqueDraws)} in {plainScene.Statics.OpaqueDraws} draws)" : ""));
            if (options.ListDraws)
            {
                for (int i = 0; i < log.Calls.Count; i++)
                {
                    var m = log.Calls[i].Mesh;
                    stdout.WriteLine($"  draw {i}: {m.VertexCount} vertices, {m.TriangleCount} triangles, colour {log.Calls[i].Color.R},{log.Calls[i].Color.G},{log.Calls[i].Color.B},{log.Calls[i].Color.A}");
                }
                foreach (var c in log.Calls.Where(c => c.Transparent)) stdout.WriteLine($"  see-through mesh of {c.Mesh.VertexCount} alpha {c.Color.A} scale {new System.Numerics.Vector3(c.Transform.M11, c.Transform.M22, c.Transform.M33)} at {new System.Numerics.Vector3(c.Transform.M14, c.Transform.M24, c.Transform.M34)}");
            }
            stdout.WriteLine($"simple: {plain.Draws} draws per frame, one per visible piece");
            var modes = new List<FrameStats> { game, still, bare, bareUi, simple, simpleUi, empty, statics, sceneSubmit, bareSubmit, gameStep, gameUi };
            if (plainScene != null) modes.AddRange([plainStill, plainStatics]);
            foreach (var s in modes) stdout.WriteLine(s.Line());
            stdout.WriteLine(FormattableString.Invariant(
                $"ratio scene/bare  p50 {still.Percentile(50) / bare.Percentile(50):F3}  p95 {still.Percentile(95) / bare.Percentile(95):F3}"));
            stdout.WriteLine(FormattableString.Invariant(
                $"ratio game/bare   p50 {game.Percentile(50) / bare.Percentile(50):F3}  p95 {game.Percentile(95) / bare.Percentile(95):F3}"));
            stdout.WriteLine(Ratio("game/bare+ui", game, bareUi));
            stdout.WriteLine(Ratio("scene/simple", still, simple));
            stdout.WriteLine(Ratio("game/simple+ui", game, simpleUi));

            if (options.Screenshot != null && !Screenshot.Write(options.Screenshot, () => { scene.Draw(runtime); ui.Draw(runtime); }, stderr)) return 1;
            return 0;
        }
        finally
        {
            plainScene?.Dispose();
            runtime.Shutdown();
            ui.Dispose();
            scene.Dispose();
            Raylib.CloseWindow();
            try { data.Delete(recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Asks the driver directly, so it needs a current context: call it between opening and closing
    /// the window.
    /// </summary>
    [System.Runtime.InteropServices.LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static partial void GlGetIntegerv(uint name, out int value);

    /// <summary>Samples per pixel of the window's buffer (0 when it is not multisampled).</summary>
    private static int Samples()
    {
        GlGetIntegerv(0x80A9, out int samples);
        return samples;
    }

    private static string Ratio(string name, FrameStats a, FrameStats b) => FormattableString.Invariant(
        $"ratio {name,-15} p50 {a.Percentile(50) / b.Percentile(50):F3}  p95 {a.Percentile(95) / b.Percentile(95):F3}");

    /// <summary>
    /// Sums the triangles of the first count calls. A count beyond the log is cut to its length.
    /// </summary>
    private static int Triangles(DrawLog log, int count)
    {
        int n = 0;
        for (int i = 0; i < Math.Min(count, log.Calls.Count); i++) n += log.Calls[i].Mesh.TriangleCount;
        return n;
    }

    /// <summary>
    /// Times each whole call, including the EndDrawing that presents the frame, so these figures
    /// are larger than the submit times. A null stats runs the frames unrecorded, as warmup does,
    /// and a count of 0 does nothing.
    /// </summary>
    private static void Repeat(Action frame, int count, FrameStats? stats)
    {
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            stats?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
