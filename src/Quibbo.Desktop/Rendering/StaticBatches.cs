using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Sorts the static renderers into batches of pieces that look alike and says which batches must be
/// merged again: those a piece joined or left (removed, hidden, made movable, re-skinned), and those
/// whose pieces lost or gained an opaque neighbour face, since hidden faces depend on the neighbours.
/// Nothing on the GPU here, so the rules can be tested without a window.
/// </summary>
public sealed class StaticBatches
{
    private readonly Dictionary<MeshRenderer, StaticPiece> _pieces = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SurfaceKey, StaticBatch> _batches = new();
    private readonly List<StaticBatch> _order = new();
    private readonly Dictionary<(int, int, int, int, int), List<(StaticPiece Piece, BoxFace Face)>> _planes = new();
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
        for (int i = 0; i < current.Count; i++)
        {
            var r = current[i];
            if (!_pieces.TryGetValue(r, out var p))
            {
                p = new StaticPiece(r);
                _pieces[r] = p;
                Join(p);
            }
            else if (p.Changed())
            {
                var before = p.Key;
                var faces = p.Faces;
                bool hides = p.Hides;
                if (p.Note())
                {
                    Leave(p, before, faces, hides);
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
            else b.Height = b.Pieces.Average(p => p.Renderer.Transform.WorldMatrix.M42);
            _changed.Add(b);
        }
        _dirty.Clear();
        // Highest first: the camera looks down, so walls drawn before the floor hide floor pixels
        // from the depth test before they are shaded, which is most of a software rasterizer's work.
        _order.Sort(static (a, b) => b.Height.CompareTo(a.Height));
        return _changed;
    }

    public StaticBatches(SceneSavings? savings = null)
    {
        Options = savings ?? SceneSavings.All;
    }

    public SceneSavings Options { get; }

    /// <summary>
    /// What merging a batch reads of each of its pieces, in the order it reads them. Equal inputs give
    /// the same merged geometry, so a batch whose pieces come back as they were (a level rebuilt by a
    /// restart: new objects, the same cells) can keep the mesh it has.
    /// </summary>
    public MergeInput[] Inputs(StaticBatch batch)
    {
        var inputs = new MergeInput[batch.Pieces.Count];
        int i = 0;
        foreach (var p in batch.Pieces)
        {
            int joined = Options.JoinBevels ? JoinedSides(p) : 0;
            inputs[i++] = new MergeInput(p.Shape, p.Renderer.Transform.WorldMatrix, joined, StaticMerge.HiddenFaces(p, joined, IsHidden),
                Options.MergeRuns ? LikeNeighbourSides(p) : 0);
        }
        return inputs;
    }

    /// <summary>One piece as the merge sees it: its shape and place, the sides joined to like neighbours, the faces hidden.</summary>
    public readonly record struct MergeInput(MeshShape Shape, System.Numerics.Matrix4x4 World, int Joined, int HiddenFaces, int LikeSides);

    /// <summary>The merged geometry of a batch, less the faces its opaque neighbours hide.</summary>
    public ShapeGeometry Geometry(StaticBatch batch, Func<MeshShape, ShapeGeometry> shapes) =>
        StaticMerge.Build(batch.Pieces, shapes, IsHidden, Options.JoinBevels ? JoinedSides : null, Options.MergeRuns ? LikeNeighbourSides : null);

    /// <summary>
    /// The sides (bits of <see cref="ShapeFactory.SideBit"/>) on which an opaque rounded block meets
    /// another opaque rounded block face to face, edge on edge, beside it: two walls in a row. The
    /// bevels there would only cut a groove between them. Stacked blocks keep theirs: the groove
    /// between layers is part of the look.
    /// </summary>
    public int JoinedSides(StaticPiece piece) => piece.Shape == MeshShape.RoundedCube ? LikeNeighbourSides(piece) : 0;

    /// <summary>The sides on which an opaque box of the same shape and size sits face to face beside this opaque box.</summary>
    public int LikeNeighbourSides(StaticPiece piece)
    {
        if ((piece.Shape != MeshShape.RoundedCube && piece.Shape != MeshShape.Cube) || !piece.Hides) return 0;
        int sides = 0;
        foreach (var face in piece.Faces)
        {
            if (face.Axis == 1 || !_planes.TryGetValue(face.OppositeKey, out var list)) continue;
            foreach (var (other, f) in list)
            {
                if (ReferenceEquals(other, piece) || other.Shape != piece.Shape || !other.Hides || !f.Matches(face)) continue;
                sides |= ShapeFactory.SideBit(face.Axis, face.Sign);
                break;
            }
        }
        return sides;
    }

    /// <summary>True when another opaque box's face lies against this face and covers it.</summary>
    public bool IsHidden(StaticPiece piece, BoxFace face)
    {
        if (!_planes.TryGetValue(face.OppositeKey, out var list)) return false;
        foreach (var (other, f) in list)
        {
            if (!ReferenceEquals(other, piece) && other.Hides && f.Covers(face)) return true;
        }
        return false;
    }

    private void DropUnseen()
    {
        _gone.Clear();
        foreach (var p in _pieces.Values) if (p.Seen != _frame) _gone.Add(p);
        foreach (var p in _gone)
        {
            _pieces.Remove(p.Renderer);
            Leave(p, p.Key, p.Faces, p.Hides);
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
        foreach (var f in p.Faces)
        {
            if (!_planes.TryGetValue(f.Key, out var list)) _planes[f.Key] = list = new(1);
            list.Add((p, f));
            if (p.Hides) DirtyAgainst(f);
        }
    }

    private void Leave(StaticPiece p, SurfaceKey key, BoxFace[] faces, bool hides)
    {
        var b = _batches[key];
        b.Pieces.Remove(p);
        _dirty.Add(b);
        foreach (var f in faces)
        {
            if (!_planes.TryGetValue(f.Key, out var list)) continue;
            list.RemoveAll(e => ReferenceEquals(e.Piece, p));
            if (list.Count == 0) _planes.Remove(f.Key);
            if (hides) DirtyAgainst(f);
        }
    }

    /// <summary>The batches of the pieces whose faces lie against this one: what they hide has changed.</summary>
    private void DirtyAgainst(BoxFace face)
    {
        if (!_planes.TryGetValue(face.OppositeKey, out var list)) return;
        foreach (var (n, f) in list)
        {
            if (f.Overlaps(face)) _dirty.Add(_batches[n.Key]);
        }
    }
}
