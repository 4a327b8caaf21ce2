using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;

namespace Quibbo.Bench;

/// <summary>
/// One frame of a level-sized scene: 1,600 static blocks (a renderer, no per-frame step, with or
/// without a static trigger volume), 50 ticking objects that move a little every frame, trigger
/// volumes on some of the movers, a camera and a canvas with a button. Static objects must cost nothing and a steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmark
{
    private Runtime _runtime = null!;
    private string _folder = null!;

    /// <summary>How many of the ticking objects carry a trigger volume.</summary>
    [Params(4, 50)]
    public int TriggerVolumes { get; set; }

    /// <summary>Every static block also carries a static trigger volume (kept in the cell index).</summary>
    [Params(false, true)]
    public bool BlockVolumes { get; set; }

    private sealed class Bobber : Component, IUpdate
    {
        private float _phase;

        public void Update()
        {
            _phase += Time.DeltaTime;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, 1 + 0.1f * MathF.Sin(_phase), p.Z);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("quibbo-bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, Seed = 1, LogSink = static _ => { } });
        var stone = new Material("stone", Color.FromHex(0x9a8f7d));
        for (int x = 0; x < 40; x++)
        {
            for (int z = 0; z < 40; z++)
            {
                var o = _runtime.CreateObject("block");
                o.Transform.Position = new Vector3(x, 0, z);
                o.AddComponent(new MeshRenderer(MeshShape.Cube, stone) { IsStatic = true });
                if (BlockVolumes) o.AddComponent(new TriggerVolume { Static = true });
            }
        }
        for (int i = 0; i < 50; i++)
        {
            var o = _runtime.CreateObject("mover");
            // Movers stand in every other cell of a diagonal band; neighbours never touch.
            o.Transform.Position = new Vector3(i % 25 * 1.5f, 1, i / 25 * 3);
            o.AddComponent(new MeshRenderer(MeshShape.Sphere, stone));
            o.AddComponent(new Bobber());
            if (i < TriggerVolumes) o.AddComponent(new TriggerVolume());
        }
        _runtime.CreateObject("camera").AddComponent(new Camera());
        var canvas = _runtime.CreateObject("Canvas");
        canvas.AddComponent(new UiCanvas());
        var button = _runtime.CreateObject("button", canvas.Transform);
        button.AddComponent(new UiRect());
        button.AddComponent(new UiButton());
        for (int i = 0; i < 10; i++) _runtime.Step(1f / 60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Shutdown();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The runtime's frame plus the lookup a backend makes to draw it.</summary>
    [Benchmark]
    public Camera? Frame()
    {
        _runtime.Step(1f / 60);
        return Camera.Main(_runtime);
    }
}
