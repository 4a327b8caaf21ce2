/*
 * Records the engine's component callbacks as text lines in a list supplied by the caller. Probes
 * that share one list show the order of steps across objects, and optional hooks let a test act
 * from inside a callback.
 */
using Quibbo.Engine.Core;

namespace Quibbo.Engine.Tests.Support;

/// <summary>Writes every step it receives to a journal ("A.Awake", "A.Start", "A.Update", "A.Enter:B", "A.Destroy").</summary>
internal sealed class Probe(List<string> journal, string name) : Component, IStart, IUpdate, ITriggerEnter
{
    public string Name { get; } = name;
    public int Updates { get; private set; }
    public int Starts { get; private set; }
    public int Destroys { get; private set; }

    /// <summary>Extra work done inside the per-frame step (after it is journaled).</summary>
    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe, TriggerVolume>? OnContact { get; set; }
    public Action<Probe>? OnRemoved { get; set; }

    public override void Awake() => journal.Add($"{Name}.Awake");

    public void Start()
    {
        Starts++;
        journal.Add($"{Name}.Start");
    }

    public void Update()
    {
        Updates++;
        journal.Add($"{Name}.Update");
        // The hook runs after the count and the journal entry, so whatever it triggers is
        // journaled later. It may clear itself here.
        OnUpdate?.Invoke(this);
    }

    public void OnTriggerEnter(TriggerVolume other)
    {
        // The entry names the object that was touched, not its component.
        journal.Add($"{Name}.Enter:{other.Object.Name}");
        OnContact?.Invoke(this, other);
    }

    public override void OnDestroy()
    {
        Destroys++;
        journal.Add($"{Name}.Destroy");
        OnRemoved?.Invoke(this);
    }
}
