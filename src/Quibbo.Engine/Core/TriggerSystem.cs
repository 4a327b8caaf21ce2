namespace Quibbo.Engine.Core;

/// <summary>
/// Finds trigger volumes that began to overlap this frame and reports each contact once.
/// Static volumes (blocks that do not move by themselves) are kept in a cell index and cost nothing
/// per frame: only moving volumes look for contacts, among themselves and in the cells around them.
/// </summary>
public sealed class TriggerSystem
{
    private readonly List<TriggerVolume> _volumes = new();
    private readonly Dictionary<(int, int, int), List<TriggerVolume>> _static = new();
    private HashSet<long> _touching = new();
    private HashSet<long> _next = new();
    private readonly List<ITriggerEnter> _handlers = new();
    private readonly List<(TriggerVolume A, TriggerVolume B)> _began = new();
    private int _nextId;

    public int Count => _volumes.Count + _staticCount;

    private int _staticCount;

    internal void Add(TriggerVolume v)
    {
        v.Id = _nextId++;
        if (v.Static) AddStatic(v);
        else _volumes.Add(v);
    }

    internal void Remove(TriggerVolume v)
    {
        if (v.IndexedCell is { } cell)
        {
            if (_static.TryGetValue(cell, out var list) && list.Remove(v)) _staticCount--;
            v.IndexedCell = null;
        }
        else _volumes.Remove(v);
    }

    /// <summary>Moves a volume between the static index and the moving list (a block that starts to move).</summary>
    internal void Reclassify(TriggerVolume v)
    {
        if (v.Id < 0) return;
        Remove(v);
        if (v.Static) AddStatic(v);
        else _volumes.Add(v);
    }

    private void AddStatic(TriggerVolume v)
    {
        var cell = CellOf(v);
        if (!_static.TryGetValue(cell, out var list))
        {
            list = new List<TriggerVolume>(1);
            _static[cell] = list;
        }
        list.Add(v);
        v.IndexedCell = cell;
        _staticCount++;
    }

    private static (int, int, int) CellOf(TriggerVolume v)
    {
        var p = v.Transform.Position + v.Center;
        return ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
    }

    internal void Detect()
    {
        _next.Clear();
        _began.Clear();
        var n = _volumes.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _volumes[i];
            if (!Live(a)) continue;
            for (int j = i + 1; j < n; j++) Test(a, _volumes[j]);
            if (_staticCount == 0) continue;
            var (cx, cy, cz) = CellOf(a);
            for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            for (int dz = -1; dz <= 1; dz++)
            {
                if (!_static.TryGetValue((cx + dx, cy + dy, cz + dz), out var list)) continue;
                for (int k = 0; k < list.Count; k++) Test(a, list[k]);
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

    private void Test(TriggerVolume a, TriggerVolume b)
    {
        if (!Live(b) || !a.Overlaps(b)) return;
        long key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        if (!_next.Add(key)) return;
        if (!_touching.Contains(key)) _began.Add((a, b));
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
