using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.Tests.Support;

/// <summary>A runtime on its own temporary data folder, plus a journal that probes write to.</summary>
internal sealed class Harness : IDisposable
{
    public Harness()
    {
        Folder = Directory.CreateTempSubdirectory("quibbo-engine-tests-").FullName;
        Runtime = NewRuntime();
    }

    public string Folder { get; }
    public Runtime Runtime { get; private set; }
    public List<string> Journal { get; } = new();
    public List<string> LogLines { get; } = new();

    /// <summary>A fresh runtime on the same data folder, as after a restart of the game.</summary>
    public Runtime NewRuntime()
    {
        Runtime = new Runtime(new RuntimeOptions { DataFolder = Folder, Seed = 7, LogSink = LogLines.Add });
        return Runtime;
    }

    /// <summary>Creates a live object with a probe of the same name.</summary>
    public Probe Spawn(string name, Vector3 position = default, SceneObject? parent = null)
    {
        var o = Runtime.CreateObject(name, parent?.Transform);
        o.Transform.Position = position;
        return o.AddComponent(new Probe(Journal, name));
    }

    /// <summary>Like <see cref="Spawn"/>, with a trigger volume of the default size.</summary>
    public Probe SpawnTrigger(string name, Vector3 position)
    {
        var p = Spawn(name, position);
        p.Object.AddComponent(new TriggerVolume());
        return p;
    }

    public void Frames(int count = 1, float dt = 0.1f)
    {
        for (int i = 0; i < count; i++) Runtime.Step(dt);
    }

    /// <summary>Runs one frame and returns what the probes wrote during it.</summary>
    public List<string> Frame(float dt = 0.1f)
    {
        Journal.Clear();
        Runtime.Step(dt);
        return new List<string>(Journal);
    }

    public List<string> Take()
    {
        var l = new List<string>(Journal);
        Journal.Clear();
        return l;
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
