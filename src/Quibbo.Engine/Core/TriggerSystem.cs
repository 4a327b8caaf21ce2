using System.Numerics;

namespace Quibbo.Engine.Core;

/// <summary>
/// Finds trigger volumes that began to overlap this frame and reports each contact once.
/// The boxes are swept along x (sort and sweep), so a frame costs about the number of volumes,
/// not its square; the order of the volumes is kept from frame to frame so the sort has little to do.
/// </summary>
public sealed class TriggerSystem
{
    private struct Box
    {
        public TriggerVolume Volume;
        public Vector3 Min;
        public Vector3 Max;
        public bool Live;
    }

    private readonly List<TriggerVolume> _volumes = new();
    private Box[] _boxes = new Box[16];
    private HashSet<long> _touching = new();
    private HashSet<long> _next = new();
    private readonly List<ITriggerEnter> _handlers = new();
    private readonly List<(long Key, TriggerVolume A, TriggerVolume B)> _began = new();
    private int _nextId;
    private int _lastCount;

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
        int n = Gather();
        for (int i = 0; i < n; i++)
        {
            ref readonly var a = ref _boxes[i];
            if (!a.Live) continue;
            for (int j = i + 1; j < n && _boxes[j].Min.X < a.Max.X; j++)
            {
                ref readonly var b = ref _boxes[j];
                // Two volumes of one object are one body: they do not touch each other.
                if (!b.Live || b.Volume.Object == a.Volume.Object) continue;
                if (!(b.Min.Y < a.Max.Y && a.Min.Y < b.Max.Y && b.Min.Z < a.Max.Z && a.Min.Z < b.Max.Z)) continue;
                var (lo, hi) = a.Volume.Id < b.Volume.Id ? (a.Volume, b.Volume) : (b.Volume, a.Volume);
                long key = ((long)lo.Id << 32) | (uint)hi.Id;
                _next.Add(key);
                if (!_touching.Contains(key)) _began.Add((key, lo, hi));
            }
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

    /// <summary>Fills the boxes, sorts them by their low x and keeps that order for the next frame.</summary>
    private int Gather()
    {
        int n = _volumes.Count;
        if (_boxes.Length < n) _boxes = new Box[Math.Max(n, _boxes.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            var v = _volumes[i];
            var centre = v.Transform.Position + v.Center;
            var half = v.Size * 0.5f;
            _boxes[i] = new Box { Volume = v, Min = centre - half, Max = centre + half, Live = Live(v) };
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
        Array.Clear(_boxes, n, _lastCount > n ? _lastCount - n : 0);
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

    private static bool Live(TriggerVolume v) => v.Enabled && !v.Object.IsDestroyed && v.Object.ActiveInHierarchy;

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
