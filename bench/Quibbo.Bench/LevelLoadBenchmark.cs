using BenchmarkDotNet.Attributes;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.UI.Level;

namespace Quibbo.Bench;

/// <summary>
/// Building a level in the game scene while another attempt stands, headless: <see cref="Load"/> is
/// the level catalogue's build (the old level's removal, every cell instantiated) and the frame after
/// it (every new object's first step); <see cref="Restart"/> is the restart button of the top bar
/// pressed, and the same frame. Warm: the level was built many times before. Goals on the largest
/// levels: load ≤ 3 ms, restart ≤ 5 ms, ≤ 1 MiB allocated.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class LevelLoadBenchmark
{
    private Runtime _runtime = null!;
    private string _folder = null!;
    private SGestorNivel _levels = null!;
    private DatosNivel _data = null!;
    private UiButton _restart = null!;

    /// <summary>World and level: basic 100 and Div Oroda 56 are the largest, basic 21 a small forest level.</summary>
    [Params("1/100", "2/56", "1/21")]
    public string Level { get; set; } = "1/100";

    [GlobalSetup]
    public void Setup()
    {
        var parts = Level.Split('/');
        int world = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        int level = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        _folder = Directory.CreateTempSubdirectory("quibbo-bench-load-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, Seed = 1, Headless = true, LogSink = static _ => { } });
        GameLauncher.Start(_runtime, new LaunchOptions { World = world, Level = level, Headless = true });
        for (int i = 0; i < 30; i++) _runtime.StepFixed();
        _levels = _runtime.FindObjectOfType<SGestorNivel>() ?? throw new InvalidOperationException("no level catalogue");
        _data = _levels.LeerDatosNivel(level) ?? throw new InvalidOperationException($"no level {Level}");
        _restart = _runtime.Find(InterfazNivel.NombreBotonReintentar)?.GetComponent<UiButton>()
            ?? throw new InvalidOperationException("no restart button");
    }

    [Benchmark]
    public void Load()
    {
        _levels.ConstruirNivel(_data);
        _runtime.StepFixed();
    }

    [Benchmark]
    public void Restart()
    {
        _restart.Click();
        _runtime.StepFixed();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Shutdown();
        Directory.Delete(_folder, recursive: true);
    }
}
