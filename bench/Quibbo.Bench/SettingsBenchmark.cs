using BenchmarkDotNet.Attributes;
using Quibbo.Engine.Core;

namespace Quibbo.Bench;

/// <summary>
/// A frame in which one stored setting changes (the camera zoom while the player pinches): the
/// settings file is rewritten atomically at the end of that frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SettingsBenchmark
{
    private Runtime _runtime = null!;
    private string _folder = null!;
    private float _zoom;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("quibbo-bench-settings-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, Seed = 1, LogSink = static _ => { } });
        string[] keys = ["VolumenMusica", "VolumenEfectos", "ValorSlicerMusica", "ValorSlicerEfectos", "MusicaActivada", "EfectosActivados"];
        foreach (var k in keys) _runtime.Settings.SetFloat(k, -0.1f);
        _runtime.Step(1f / 60);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void FrameChangingOneSetting()
    {
        _zoom += 0.01f;
        _runtime.Settings.SetFloat("Zoom", _zoom);
        _runtime.Step(1f / 60);
    }
}
