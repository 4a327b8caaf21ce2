using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Sorts the static renderers into batches of pieces that look alike and says which batches must be
/// merged again: those a piece joined or left (removed, hidden, made movable, re-skinned), and those
/// whose pieces lost or gained a solid neighbour, since hidden faces depend on the neighbours.
/// Nothing on the GPU here, so the rules can be tested without a window.
/// </summary>
public sealed class StaticBatches
{
    private static readonly (int X, int Y, int Z)[] Around = [(1, 0, 0), (-1, 0, 0), (0, 1, 0), (0, -1, 0), (0, 0, 1), (0, 0, -1)];

    private readonly Dictionary<MeshRenderer, StaticPiece> _pieces = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SurfaceKey, StaticBatch> _batches = new();
    private readonly List<StaticBatch> _order = new();
    private readonly Dictionary<(int, int, int), List<StaticPiece>> _cells = new();
    private readonly HashSet<StaticBatch> _dirty = new();
    private readonly List<StaticBatch> _changed = new();
    private readonly List<StaticPiece> _gone = new();
    private int _frame;

    /// <summary>The live batches, in the order they were first made.</summary>
    public IReadOnlyList<StaticBatch> Batches => _order;

    public int PieceCount => _pieces.Count;

    public StaticBatch? BatchOf(MeshRenderer r) => _pieces.TryGetValue(r, out var p) ? _batches[p.Key] : null;

    /// <summary>
    /// Takes the static renderers seen this frame and returns the batches to merge again (live ones,
    /// and emptied ones that left <see cref="Batches"/> and only need their mesh unloaded).
    /// </summary>
    public IReadOnlyList<StaticBatch> Sync(IReadOnlyList<MeshRenderer> current)
    {
        _frame++;
        _changed.Clear();
        foreach (var r in current)
        {
            if (!_pieces.TryGetValue(r, out var p))
            {
                p = new StaticPiece(r);
                _pieces[r] = p;
                Join(p);
            }
            else if (p.Changed())
            {
                var before = p.Key;
                var cell = p.Cell;
                bool solid = p.Solid;
                if (Moves(p))
                {
                    Leave(p, before, cell, solid);
                    Join(p);
                }
            }
            p.Seen = _frame;
        }
        if (_pieces.Count > current.Count) DropUnseen();
        if (_dirty.Count == 0) return _changed;

        foreach (var b in _dirty)
        {
            if (b.Pieces.Count == 0)
            {
                _batches.Remove(b.Key);
                _order.Remove(b);
            }
            _changed.Add(b);
        }
        _dirty.Clear();
        return _changed;
    }

    /// <summary>The merged geometry of a batch, less the faces its solid neighbours hide.</summary>
    public ShapeGeometry Geometry(StaticBatch batch, Func<MeshShape, ShapeGeometry> shapes) =>
        StaticMerge.Build(batch.Pieces, shapes, IsSolid);

    public bool IsSolid((int X, int Y, int Z) cell)
    {
        if (!_cells.TryGetValue(cell, out var list)) return false;
        foreach (var p in list) if (p.Solid) return true;
        return false;
    }

    private static bool Moves(StaticPiece p) => p.Note();

    private void DropUnseen()
    {
        _gone.Clear();
        foreach (var p in _pieces.Values) if (p.Seen != _frame) _gone.Add(p);
        foreach (var p in _gone)
        {
            _pieces.Remove(p.Renderer);
            Leave(p, p.Key, p.Cell, p.Solid);
        }
    }

    private void Join(StaticPiece p)
    {
        if (!_batches.TryGetValue(p.Key, out var b))
        {
            b = new StaticBatch(p.Key, p.Renderer.SharedMaterial);
            _batches[p.Key] = b;
            _order.Add(b);
        }
        b.Pieces.Add(p);
        _dirty.Add(b);
        if (p.Cell is { } cell)
        {
            if (!_cells.TryGetValue(cell, out var list)) _cells[cell] = list = new List<StaticPiece>(1);
            list.Add(p);
            if (p.Solid) DirtyAround(cell);
        }
    }

    private void Leave(StaticPiece p, SurfaceKey key, (int X, int Y, int Z)? cell, bool solid)
    {
        var b = _batches[key];
        b.Pieces.Remove(p);
        _dirty.Add(b);
        if (cell is { } c && _cells.TryGetValue(c, out var list))
        {
            list.Remove(p);
            if (list.Count == 0) _cells.Remove(c);
            if (solid) DirtyAround(c);
        }
    }

    private void DirtyAround((int X, int Y, int Z) cell)
    {
        foreach (var (dx, dy, dz) in Around)
        {
            if (!_cells.TryGetValue((cell.X + dx, cell.Y + dy, cell.Z + dz), out var list)) continue;
            foreach (var n in list) _dirty.Add(_batches[n.Key]);
        }
    }
}
