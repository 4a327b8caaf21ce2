namespace Quibbo.Engine.Core;

/// <summary>Finds trigger volumes that began to overlap this frame and reports each contact once.</summary>
public sealed class TriggerSystem
{
    private readonly List<TriggerVolume> _volumes = new();
    private HashSet<long> _touching = new();
    private HashSet<long> _next = new();
    private readonly List<ITriggerEnter> _handlers = new();
    private readonly List<(TriggerVolume A, TriggerVolume B)> _began = new();
    private int _nextId;

    public int Count => _volumes.Count;

    internal void Add(TriggerVolume v)
    {
        v.Id = _nextId++;
        _volumes.Add(v);
    }

    internal void Remove(TriggerVolume v) => _volumes.Remove(v);

    internal void Detect()
    {
        _next.Clear();
        _began.Clear();
        var n = _volumes.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _volumes[i];
            if (!Live(a)) continue;
            for (int j = i + 1; j < n; j++)
            {
                var b = _volumes[j];
                if (!Live(b) || !a.Overlaps(b)) continue;
                long key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
                _next.Add(key);
                if (!_touching.Contains(key)) _began.Add((a, b));
            }
        }
        (_touching, _next) = (_next, _touching);
        // Report after the sweep so handlers that move or remove objects cannot disturb it.
        for (int i = 0; i < _began.Count; i++)
        {
            var (a, b) = _began[i];
            Report(a, b);
            Report(b, a);
        }
    }

    private static bool Live(TriggerVolume v) => v.Enabled && !v.Object.IsDestroyed && v.Object.ActiveInHierarchy;

    private void Report(TriggerVolume self, TriggerVolume other)
    {
        if (!Live(self) || !Live(other)) return;
        _handlers.Clear();
        foreach (var c in self.Object.Components)
        {
            if (c is ITriggerEnter h && c.Enabled) _handlers.Add(h);
        }
        foreach (var h in _handlers) h.OnTriggerEnter(other);
    }
}
