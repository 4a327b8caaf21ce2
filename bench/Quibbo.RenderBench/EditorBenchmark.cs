using System.Diagnostics;
using Quibbo.Desktop.Platform;
using Quibbo.Desktop.Rendering;
using Quibbo.Desktop.UI;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Editor;
using Quibbo.Game.Launch;
using Raylib_cs;

namespace Quibbo.RenderBench;

/// <summary>
/// The level editor's frame while its solver searches on the worker thread, against the same frame idle.
/// Each round makes an edit (the search starts after the editor's pause), measures every frame while the
/// search runs, then as many frames with nothing searching. The level is a wide open floor full of rocks
/// with its exit walled off, so each search goes on to the editor's position limit.
/// </summary>
public static class EditorBenchmark
{
    private const float Step = 1f / 60f;

    public static int Run(BenchOptions options, TextWriter stdout, TextWriter stderr)
    {
        var data = Directory.CreateTempSubdirectory("quibbo-editor-bench-");
        RaylibLog.Install();
        if (!SoftwareRenderer.TryOpenWindow(options.Width, options.Height, "Quibbo editor benchmark", 0, options.Msaa, out _))
        {
            stderr.WriteLine($"render-bench: {SoftwareRenderer.NoWindowMessage()}");
            return 2;
        }
        var runtime = new Runtime(new RuntimeOptions { DataFolder = data.FullName, Headless = false, Seed = 1 });
        var scene = new SceneRenderer();
        var ui = new UiRenderer(FontAtlas.BundledFontPath());
        try
        {
            string file = Path.Combine(data.FullName, "rocks.txt");
            File.WriteAllText(file, LevelText.Write(Heavy()));
            GameLauncher.Start(runtime, new LaunchOptions { Edit = new EditorRequest(file) });
            void Frame()
            {
                runtime.Step(Step);
                Raylib.BeginDrawing();
                scene.Draw(runtime);
                ui.Draw(runtime);
                Raylib.EndDrawing();
            }
            for (int i = 0; i < options.Warmup; i++) Frame();
            var editor = runtime.FindObjectOfType<SEditorNivel>()!;
            var solver = runtime.FindObjectOfType<SResolutorEditor>()!;
            var idle = new FrameStats("idle");
            var solving = new FrameStats("solving");
            var searchSeconds = new List<double>();
            for (int round = 0; round < options.Rounds; round++)
            {
                // The search of the level as opened (or of the last round's edit) ends first, so that the
                // search timed is the one the edit starts and the idle frames have nothing searching.
                while (solver.Buscando) Frame();
                // An edit and its undo: the level is the same, but it has changed, so it is searched again.
                editor.Nivel!.Paint(0, 19, (int)TiposBloque.OBSTACLE);
                editor.Nivel.Undo();
                int guard = 0;
                while (!solver.Buscando && guard++ < 600) Frame();
                long started = Stopwatch.GetTimestamp();
                int measured = 0;
                while (solver.Buscando && measured < 20_000)
                {
                    long start = Stopwatch.GetTimestamp();
                    Frame();
                    solving.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    measured++;
                }
                searchSeconds.Add(Stopwatch.GetElapsedTime(started).TotalSeconds);
                for (int i = 0; i < Math.Max(measured, options.Frames / options.Rounds); i++)
                {
                    long start = Stopwatch.GetTimestamp();
                    Frame();
                    idle.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
            }
            stdout.WriteLine($"editor on a 20x2x20 level of rocks  window {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}  msaa {(options.Msaa ? "4x asked" : "off")} ({SoftwareRenderer.Name()})  cores {Environment.ProcessorCount}");
            stdout.WriteLine(FormattableString.Invariant($"search: {solver.Ultimo?.Estado} after {solver.Ultimo?.Posiciones} positions, {searchSeconds.Average():F2} s a search ({options.Rounds} searches)"));
            stdout.WriteLine(idle.Line());
            stdout.WriteLine(solving.Line());
            stdout.WriteLine(FormattableString.Invariant($"ratio solving/idle  p50 {solving.Percentile(50) / idle.Percentile(50):F3}  p95 {solving.Percentile(95) / idle.Percentile(95):F3}"));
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

    /// <summary>Hero, three diamonds and the key on an open floor scattered with rocks; the exit walled in.</summary>
    private static DatosNivel Heavy()
    {
        var e = LevelEditor.New(20, 2, DatosNivel.TiposMundo.FOREST);
        e.Paint(1, 1, (int)TiposBloque.PLAYER);
        e.Paint(17, 3, (int)TiposBloque.DIAMOND);
        e.Paint(3, 16, (int)TiposBloque.DIAMOND);
        e.Paint(10, 10, (int)TiposBloque.DIAMOND);
        e.Paint(15, 15, (int)TiposBloque.LLAVE);
        e.Paint(19, 19, (int)TiposBloque.DESTINY);
        e.Fill(18, 18, 18, 19, (int)TiposBloque.OBSTACLE);
        e.Fill(19, 18, 19, 18, (int)TiposBloque.OBSTACLE);
        for (int x = 3; x < 17; x += 3)
            for (int z = 3; z < 17; z += 4)
                if (e.Code(x, 1, z) == 0) e.Paint(x, z, (int)TiposBloque.MOVING);
        return e.Snapshot();
    }
}
