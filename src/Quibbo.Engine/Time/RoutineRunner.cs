using System.Collections;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.Time;

/// <summary>Resumes every running routine once per frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _started = new();

    public int Count => _routines.Count + _started.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var time = owner.Runtime.Time;
        var r = new Routine(owner, body) { StartFrame = time.FrameCount };
        // The first resume happens at once, as a freshly started routine runs up to its first yield;
        // the next one comes on the next frame, not again in this one.
        if (r.Resume(time)) _started.Add(r);
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Stop();
        foreach (var r in _started) if (r.Owner == owner) r.Stop();
    }

    internal void StopAll(SceneObject owner)
    {
        foreach (var r in _routines) if (r.Owner.Object == owner) r.Stop();
        foreach (var r in _started) if (r.Owner.Object == owner) r.Stop();
    }

    internal void Tick(FrameTime time)
    {
        if (_started.Count > 0)
        {
            _routines.AddRange(_started);
            _started.Clear();
        }
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            var owner = r.Owner;
            if (!owner.Object.IsAlive) { r.Stop(); continue; }
            if (!owner.Object.ActiveInHierarchy || r.StartFrame == time.FrameCount) continue;
            r.Resume(time);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }
}
