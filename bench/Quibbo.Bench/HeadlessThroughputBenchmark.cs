using BenchmarkDotNet.Attributes;
using Quibbo.Engine.Core;
using Quibbo.Game.Launch;

namespace Quibbo.Bench;

/// <summary>
/// Fixed steps of a real level headless, as an undo re-runs an attempt and the level tools replay
/// one: 10,000 steps of basic 100 (the largest basic level, its enemies and lifts at work) per
/// operation, past the start-up. Goal: 100,000 steps a second, 10 µs a step.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class HeadlessThroughputBenchmark
{
    private const int Steps = 10_000;
    private Runtime _runtime = null!;
    private string _folder = null!;

    [Params("1/100", "2/56")]
    public string Level { get; set; } = "1/100";

    [GlobalSetup]
    public void Setup()
    {
        var parts = Level.Split('/');
        _folder = Directory.CreateTempSubdirectory("quibbo-bench-steps-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, Seed = 1, Headless = true, LogSink = static _ => { } });
        GameLauncher.Start(_runtime, new LaunchOptions
        {
            World = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture),
            Level = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture),
            Headless = true,
        });
        for (int i = 0; i < 60; i++) _runtime.StepFixed();
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public void Step()
    {
        for (int i = 0; i < Steps; i++) _runtime.StepFixed();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Shutdown();
        Directory.Delete(_folder, recursive: true);
    }
}
