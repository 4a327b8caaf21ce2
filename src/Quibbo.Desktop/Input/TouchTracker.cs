using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Desktop.Input;

/// <summary>
/// Turns the touch points a window reports each frame (id and position only) into touches with
/// phases: a new id began, a known id moved or stayed, and a vanished id ends for one frame.
/// </summary>
public sealed class TouchTracker
{
    private readonly Dictionary<int, Vector2> _last = new();
    private readonly List<Touch> _touches = new();
    private readonly HashSet<int> _seen = new();

    public IReadOnlyList<Touch> Update(IReadOnlyList<(int Id, Vector2 Position)> points)
    {
        _touches.Clear();
        _seen.Clear();
        for (int i = 0; i < points.Count; i++)
        {
            var (id, pos) = points[i];
            if (!_seen.Add(id)) continue;
            if (_last.TryGetValue(id, out var before))
            {
                var delta = pos - before;
                _touches.Add(new Touch(id, pos, delta, delta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary));
            }
            else _touches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Began));
        }
        foreach (var (id, pos) in _last)
        {
            if (!_seen.Contains(id)) _touches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Ended));
        }
        _last.Clear();
        foreach (var t in _touches)
        {
            if (t.Phase != TouchPhase.Ended) _last[t.FingerId] = t.Position;
        }
        return _touches;
    }
}
