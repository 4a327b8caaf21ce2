using System.Numerics;

namespace Quibbo.Engine.Core;

/// <summary>
/// Finds trigger volumes that began to overlap this frame and reports each contact once.
/// Static volumes (blocks that do not move by themselves) are kept in a cell index and cost nothing
/// per frame: only moving volumes look for contacts, among themselves and in the cells around them.
/// Moving volumes are swept along x (sort and sweep), so they cost about their number, not its
/// square; their order is kept from frame to frame so the sort has little to do.
/// </summary>
public sealed class TriggerSystem
{
    private struct Box
    {
        public TriggerVolume Volume;
        public Vector3 Min;
        public Vector3 Max;
        public Vector3 Centre;
        public bool Live;
    }

    private readonly List<TriggerVolume> _volumes = new();
    private readonly Dictionary<long, List<TriggerVolume>> _static = new();
    // Largest half extent of any static volume: how far around a moving box its neighbours can reach.
    private Vector3 _staticReach;
    private Box[] _boxes = new Box[16];
    private HashSet<long> _touching = new();
    private HashSet<long> _next = new();
    private readonly List<ITriggerEnter> _handlers = new();
    private readonly List<(long Key, TriggerVolume A, TriggerVolume B)> _began = new();
    private int _nextId;
    private int _staticCount;
    private int _lastCount;

    public int Count => _volumes.Count + _staticCount;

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
            if (_static.TryGetValue(Key(cell), out var list) && list.Remove(v)) _staticCount--;
            v.IndexedCell = null;
        }
        else _volumes.Remove(v);
    }

    /// <summary>Moves a volume between the static index and the moving list (a block that starts to move).</summary>
    internal void Reclassify(TriggerVolume v)
    {
        // Not yet added, or already removed with its object: nothing to move.
        if (v.Id < 0 || v.RemovePending || v.Object.IsDestroyed || v.Object.IsBeingRemoved) return;
        Remove(v);
        if (v.Static) AddStatic(v);
        else _volumes.Add(v);
    }

    private void AddStatic(TriggerVolume v)
    {
        var cell = CellOf(v.Transform.Position + v.Center);
        if (!_static.TryGetValue(Key(cell), out var list))
        {
            list = new List<TriggerVolume>(1);
            _static[Key(cell)] = list;
        }
        _staticReach = Vector3.Max(_staticReach, v.Size * 0.5f);
        list.Add(v);
        v.IndexedCell = cell;
        _staticCount++;
    }

    private static (int, int, int) CellOf(Vector3 p) => ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));

    /// <summary>Packs a cell into one number (21 bits an axis), a cheaper dictionary key than a tuple.</summary>
    private static long Key((int X, int Y, int Z) c) => Key(c.X, c.Y, c.Z);

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    internal void Detect()
    {
        _next.Clear();
        _began.Clear();
        int n = Gather();
        for (int i = 0; i < n; i++)
        {
            ref readonly var a = ref _boxes[i];
            if (!a.Live) continue;
            for (int j = i + 1; j < n && _boxes[j].Min.X < a.Max.X; j++)
            {
                ref readonly var b = ref _boxes[j];
                if (b.Live && Overlap(a.Min, a.Max, b.Min, b.Max)) Touch(a.Volume, b.Volume);
            }
            if (_staticCount > 0) TestStatic(in a);
        }
        (_touching, _next) = (_next, _touching);
        // Contacts are told in the order the volumes were created, older side first, whatever their positions.
        SortBegan();
        // Report after the sweep so handlers that move or remove objects cannot disturb it.
        for (int i = 0; i < _began.Count; i++)
        {
            var (_, a, b) = _began[i];
            Report(a, b);
            Report(b, a);
        }
    }

    private void TestStatic(in Box a)
    {
        // Only the cells whose static volumes could reach this box.
        var (x0, y0, z0) = CellOf(a.Min - _staticReach);
        var (x1, y1, z1) = CellOf(a.Max + _staticReach);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    if (!_static.TryGetValue(Key(x, y, z), out var list)) continue;
                    for (int k = 0; k < list.Count; k++)
                    {
                        var b = list[k];
                        // The moving box's centre was worked out this frame and nothing moved since.
                        if (Live(b) && a.Volume.Overlaps(a.Centre, b)) Touch(a.Volume, b);
                    }
                }
    }

    private static bool Overlap(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        bMin.X < aMax.X && aMin.X < bMax.X && bMin.Y < aMax.Y && aMin.Y < bMax.Y && bMin.Z < aMax.Z && aMin.Z < bMax.Z;

    private void Touch(TriggerVolume a, TriggerVolume b)
    {
        // Two volumes of one object are one body: they do not touch each other.
        if (a.Object == b.Object) return;
        var (lo, hi) = a.Id < b.Id ? (a, b) : (b, a);
        long key = ((long)lo.Id << 32) | (uint)hi.Id;
        if (!_next.Add(key)) return;
        if (!_touching.Contains(key)) _began.Add((key, lo, hi));
    }

    /// <summary>Fills the boxes of the moving volumes, sorts them by their low x and keeps that order for the next frame.</summary>
    private int Gather()
    {
        int n = _volumes.Count;
        if (_boxes.Length < n) _boxes = new Box[Math.Max(n, _boxes.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            var v = _volumes[i];
            var centre = v.Transform.Position + v.Center;
            var half = v.Size * 0.5f;
            _boxes[i] = new Box { Volume = v, Min = centre - half, Max = centre + half, Centre = centre, Live = Live(v) };
        }
        for (int i = 1; i < n; i++)
        {
            var k = _boxes[i];
            int j = i - 1;
            while (j >= 0 && _boxes[j].Min.X > k.Min.X)
            {
                _boxes[j + 1] = _boxes[j];
                j--;
            }
            _boxes[j + 1] = k;
        }
        for (int i = 0; i < n; i++) _volumes[i] = _boxes[i].Volume;
        // Boxes past the end would keep removed volumes reachable.
        if (_lastCount > n) Array.Clear(_boxes, n, _lastCount - n);
        _lastCount = n;
        return n;
    }

    private void SortBegan()
    {
        for (int i = 1; i < _began.Count; i++)
        {
            var k = _began[i];
            int j = i - 1;
            while (j >= 0 && _began[j].Key > k.Key)
            {
                _began[j + 1] = _began[j];
                j--;
            }
            _began[j + 1] = k;
        }
    }

    /// <summary>Objects on their way out touch nothing: a level being rebuilt must not act on the new one.</summary>
    private static bool Live(TriggerVolume v) => v.Enabled && !v.Object.IsDestroyed && v.Object.ActiveInHierarchy && !v.Object.IsRemovalPending;

    private void Report(TriggerVolume self, TriggerVolume other)
    {
        if (!Live(self) || !Live(other)) return;
        _handlers.Clear();
        var components = self.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerEnter h && components[i].Enabled) _handlers.Add(h);
        }
        for (int i = 0; i < _handlers.Count; i++) _handlers[i].OnTriggerEnter(other);
        _handlers.Clear();
    }
}
