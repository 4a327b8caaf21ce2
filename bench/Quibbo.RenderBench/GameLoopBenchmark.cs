using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Session;
using Quibbo.Engine.Core;
using Quibbo.Game.Launch;

namespace Quibbo.RenderBench;

/// <summary>
/// The game's own window loop with its 60 fps cap (--game-loop): the level is played as the player
/// sees it, and each present (the end of drawing) is logged. Two ways of pacing take turns in the one
/// window, a block of frames each: the game's (absolute deadlines, a short spin, the events fetched
/// while it waits) and raylib's own limiter (sleep for the rest of the frame), so a busy moment on the
/// machine hits both alike. What counts is the interval between presents: p95 ≤ 17.5 ms, fewer than
/// 1 % over 20 ms.
/// </summary>
public static class GameLoopBenchmark
{
    public const double LateMs = 20;

    public static int Run(BenchOptions options, TextWriter stdout, TextWriter stderr)
    {
        var deadlines = new List<double>();
        var raylibCap = new List<double>();
        // Each mode gets Rounds blocks of this many frames, in turns.
        int block = Math.Max(2, options.Frames / options.Rounds);
        int frame = 0;
        int total = options.Warmup + 2 * block * options.Rounds + 1;
        bool Raylib() => frame >= options.Warmup && (frame - options.Warmup) / block % 2 == 1;
        double last = double.NaN;
        bool lastMode = false;
        void Presented(double t)
        {
            bool mode = Raylib();
            // The first interval of a block still belongs to the other way of pacing.
            if (frame > options.Warmup && mode == lastMode && !double.IsNaN(last)) (mode ? raylibCap : deadlines).Add((t - last) * 1000);
            last = t;
            lastMode = mode;
            // Frames drawn, not steps run, decide the end: a slow frame may run two steps.
            if (++frame >= total) Runtime.Current?.Quit();
        }
        var data = Directory.CreateTempSubdirectory("quibbo-game-loop-");
        try
        {
            var desk = new DesktopOptions
            {
                LevelFile = options.LevelFile,
                Msaa = options.Msaa,
                DataDir = data.FullName,
                RaylibFrameLimiter = Raylib,
            };
            var runtime = new RuntimeOptions { DataFolder = data.FullName, Seed = 1, Headless = false, LogSink = _ => { } };
            int code = WindowLoop.Run(desk, runtime, new LaunchOptions { LevelFile = options.LevelFile }, TextWriter.Null, stderr, Presented);
            if (code != 0) return code;
        }
        finally
        {
            try
            {
                data.Delete(recursive: true);
            }
            catch (IOException)
            {
            }
        }
        stdout.WriteLine($"present intervals in the game's window loop, capped at 60 fps, {Path.GetFileName(options.LevelFile)}, {options.Rounds} blocks of {block} frames each");
        stdout.WriteLine(Line("deadlines", deadlines));
        stdout.WriteLine(Line("raylib cap", raylibCap));
        return 0;
    }

    private static string Line(string name, List<double> ms)
    {
        var stats = new FrameStats(name);
        foreach (var m in ms) stats.Add(m);
        double late = ms.Count == 0 ? 0 : 100.0 * ms.Count(m => m > LateMs) / ms.Count;
        return FormattableString.Invariant(
            $"{name,-12} presents {ms.Count,5}  p50 {stats.Percentile(50),6:F2} ms  p95 {stats.Percentile(95),6:F2} ms  p99 {stats.Percentile(99),6:F2} ms  max {(ms.Count > 0 ? ms.Max() : 0),6:F2} ms  over {LateMs:F0} ms {late,5:F2} %");
    }
}
