using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Intentos;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;

namespace Quibbo.Bench;

/// <summary>
/// One undo at the end of the longest stored solution (basic 79): the stored route is played up to
/// its last letters, then an undo rebuilds the level and re-runs every recorded step up to the last
/// move, unseen and unheard, and the game takes the step after it. Each iteration starts from a
/// freshly played attempt, so every undo re-runs the whole attempt. Goal: 100 ms.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 8, invocationCount: 1)]
public class UndoBenchmark
{
    private Runtime _runtime = null!;
    private string _folder = null!;

    /// <summary>World and level of the attempt: basic 79 is the longest stored solution, basic 23 a short one with a patrol.</summary>
    [Params("1/79", "1/23")]
    public string Level { get; set; } = "1/79";

    /// <summary>Steps the last undo re-ran (printed once, for the README).</summary>
    public static int StepsReRun { get; private set; }

    [IterationSetup]
    public void PlayAlmostToTheEnd()
    {
        var parts = Level.Split('/');
        int world = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        int level = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        var route = LevelContent.Solution(world, level) ?? throw new InvalidOperationException($"no stored solution for {Level}");
        _folder = Directory.CreateTempSubdirectory("quibbo-bench-undo-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, Seed = 1, Headless = true, LogSink = static _ => { } });
        // The route without its last two letters: the level is not finished, so it can be undone.
        var play = GameLauncher.Start(_runtime, new LaunchOptions { World = world, Level = level, Play = route[..^2], Headless = true })!;
        while (!play.Done)
        {
            play.BeforeFrame(_runtime);
            if (!play.Done) _runtime.StepFixed();
        }
    }

    [Benchmark]
    public int Undo()
    {
        var attempts = SGestorIntentos.Instance!;
        attempts.Deshacer();
        _runtime.StepFixed();
        StepsReRun = attempts.PasosRehechos;
        return StepsReRun;
    }

    [IterationCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// undo of {Level} re-ran {StepsReRun} steps");
        _runtime.Shutdown();
        Directory.Delete(_folder, recursive: true);
    }
}
