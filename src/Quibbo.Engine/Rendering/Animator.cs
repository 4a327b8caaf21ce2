using Quibbo.Engine.Core;

namespace Quibbo.Engine.Rendering;

/// <summary>
/// An animation controller: a current named state with the time since it (re)started, and named
/// parameters. The animations themselves are procedural; components or renderers read the state.
/// </summary>
public sealed class Animator : Component, IUpdate
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    public string State { get; private set; } = "Idle";

    /// <summary>Scaled seconds since the state began.</summary>
    public float StateTime { get; private set; }

    /// <summary>Times a state has been (re)started; lets a reader notice a restart of the same state.</summary>
    public int Restarts { get; private set; }

    /// <summary>Restarts a named state from its beginning.</summary>
    public void Play(string state)
    {
        State = state;
        StateTime = 0;
        Restarts++;
    }

    public void SetInteger(string name, int v) => _ints[name] = v;
    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;
    public void SetFloat(string name, float v) => _floats[name] = v;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0;
    public void SetBool(string name, bool v) => _bools[name] = v;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void Update() => StateTime += Time.DeltaTime;
}
