using BenchmarkDotNet.Attributes;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;

namespace Quibbo.Bench;

/// <summary>
/// One frame of a real built-in level, headless: the game's components as they run while the
/// player looks on (enemies walking, shooting and turning, water and lights ticking, the interface
/// refreshing), without the drawing. Shows what the game itself costs per frame and what it allocates.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LevelFrameBenchmark
{
    private Runtime _runtime = null!;
    private string _folder = null!;

    /// <summary>World and level: a small forest level, the cave's 20×3×20 finale, a 20×4×20 desert level, a jungle level with sentinels and chasers.</summary>
    [Params("1/21", "1/60", "1/99", "2/52")]
    public string Level { get; set; } = "1/21";

    [GlobalSetup]
    public void Setup()
    {
        var parts = Level.Split('/');
        var level = LevelContent.Load(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture))
            ?? throw new InvalidOperationException($"no level {Level}");
        _folder = Directory.CreateTempSubdirectory("quibbo-bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, Seed = 1, Headless = true, LogSink = static _ => { } });
        GameLauncher.Start(_runtime, new LaunchOptions { LevelData = level, Headless = true });
        // Past the load and the first seconds, so every enemy is on its way.
        for (int i = 0; i < 180; i++) _runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _runtime.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Shutdown();
        Directory.Delete(_folder, recursive: true);
    }
}
