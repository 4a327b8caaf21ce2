using BenchmarkDotNet.Attributes;
using Quibbo.Engine.Core;
using Quibbo.Engine.Time;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;

namespace Quibbo.Bench;

/// <summary>
/// What the Christmas snow costs a headless frame of a real level: the same level on a day in the
/// season and on a day outside every season, side by side in one run so the machine's noise falls on both.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SnowBenchmark
{
    private Runtime _runtime = null!;
    private string _folder = null!;

    /// <summary>A small forest level and a 20×4×20 desert level (the snow's box grows with the map).</summary>
    [Params("1/21", "1/99")]
    public string Level { get; set; } = "1/21";

    /// <summary>
    /// A day in May (no decoration), Christmas Eve (snow and the hero's hat), or Christmas Eve with
    /// the snow taken away after the load (the hat alone): the last two side by side give the snow's own cost.
    /// </summary>
    [Params("none", "christmas", "christmas, no snow")]
    public string Season { get; set; } = "none";

    [GlobalSetup]
    public void Setup()
    {
        var parts = Level.Split('/');
        var level = LevelContent.Load(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture))
            ?? throw new InvalidOperationException($"no level {Level}");
        _folder = Directory.CreateTempSubdirectory("quibbo-bench-").FullName;
        var day = Season == "none" ? new DateTime(2026, 5, 12, 12, 0, 0) : new DateTime(2026, 12, 24, 12, 0, 0);
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, Seed = 1, Headless = true, Clock = new ManualClock(day), LogSink = static _ => { } });
        GameLauncher.Start(_runtime, new LaunchOptions { LevelData = level, Headless = true });
        for (int i = 0; i < 180; i++) _runtime.Step(1f / 60f);
        if (Season == "christmas, no snow")
        {
            var snow = _runtime.FindObjectOfType<Quibbo.Game.UI.Decorations.SNieve>() ?? throw new InvalidOperationException("no snow at Christmas");
            _runtime.Destroy(snow.Object);
            _runtime.Step(1f / 60f);
        }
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
