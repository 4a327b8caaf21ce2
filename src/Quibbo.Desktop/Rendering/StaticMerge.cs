using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Merges static pieces into one geometry, each piece moved to its world place, less the flat box
/// faces pressed against an opaque neighbour: inside a wall or a floor nothing of them can be seen,
/// and a software rasterizer would still pay for every one. A rounded block that runs on into a
/// like neighbour takes the form without bevels on that side (see <see cref="ShapeFactory.JoinedRoundedCube"/>).
/// </summary>
public static class StaticMerge
{
    public static ShapeGeometry Build(IEnumerable<StaticPiece> pieces, Func<MeshShape, ShapeGeometry> shapes, Func<StaticPiece, BoxFace, bool> hidden,
        Func<StaticPiece, int>? joinedSides = null, Func<StaticPiece, int>? likeNeighbourSides = null)
    {
        var g = new ShapeGeometry();
        var runs = new Dictionary<RunKey, List<StaticPiece>>();
        foreach (var p in pieces)
        {
            int joined = joinedSides?.Invoke(p) ?? 0;
            int hiddenFaces = HiddenFaces(p, joined, hidden);
            if (likeNeighbourSides != null && RunAxis(likeNeighbourSides(p)) is int axis)
            {
                var key = RunKey.Of(p, axis, joined, hiddenFaces);
                if (!runs.TryGetValue(key, out var run)) runs[key] = run = new List<StaticPiece>();
                run.Add(p);
                continue;
            }
            Add(g, p, 1, 0, p.Renderer.Transform.WorldMatrix, joined, hiddenFaces, shapes);
        }
        foreach (var (key, run) in runs) AddRuns(g, key, run, shapes);
        return g;
    }

    /// <summary>The faces of a box piece that an opaque neighbour hides (bits by face index), taken as far as they reach.</summary>
    public static int HiddenFaces(StaticPiece p, int joined, Func<StaticPiece, BoxFace, bool> hidden)
    {
        int mask = 0;
        for (int i = 0; i < p.Faces.Length; i++)
        {
            if (hidden(p, p.Reaching(p.Faces[i], joined))) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>The axis (0 x, 2 z) a block with like neighbours on both sides of it lies along in a row; x first.</summary>
    private static int? RunAxis(int likeSides)
    {
        foreach (int axis in (ReadOnlySpan<int>)[0, 2])
        {
            int both = ShapeFactory.SideBit(axis, -1) | ShapeFactory.SideBit(axis, 1);
            if ((likeSides & both) == both) return axis;
        }
        return null;
    }

    /// <summary>
    /// Blocks in the middle of a row that are alike in every way (size, joined sides, hidden faces)
    /// and follow each other without a gap become one block stretched along the row: its faces
    /// along the row and the bevels beside them are one long quad each instead of one per block.
    /// Stretching is exact because such a block has no face or bevel across the row's axis.
    /// </summary>
    private static void AddRuns(ShapeGeometry g, RunKey key, List<StaticPiece> run, Func<MeshShape, ShapeGeometry> shapes)
    {
        run.Sort((a, b) => Along(a, key.Axis).CompareTo(Along(b, key.Axis)));
        int start = 0;
        for (int i = 1; i <= run.Count; i++)
        {
            if (i < run.Count && MathF.Abs(Along(run[i], key.Axis) - Along(run[i - 1], key.Axis) - key.Length) < 1e-3f) continue;
            var first = run[start];
            int count = i - start;
            float middle = (Along(first, key.Axis) + Along(run[i - 1], key.Axis)) / 2;
            Add(g, first, count, middle, first.Renderer.Transform.WorldMatrix, key.Joined, key.HiddenFaces, shapes, key.Axis);
            start = i;
        }
    }

    private static void Add(ShapeGeometry g, StaticPiece p, int count, float middle, System.Numerics.Matrix4x4 world, int joined, int hiddenFaces,
        Func<MeshShape, ShapeGeometry> shapes, int axis = 0)
    {
        if (count > 1)
        {
            if (axis == 0)
            {
                world.M11 *= count;
                world.M41 = middle;
            }
            else
            {
                world.M33 *= count;
                world.M43 = middle;
            }
        }
        Func<System.Numerics.Vector3, bool>? keep = null;
        if (p.Faces.Length > 0) keep = n => p.FaceIndexAlong(n) is not int face || (hiddenFaces & 1 << face) == 0;
        var shape = joined != 0 ? ShapeFactory.JoinedRoundedCube(joined) : shapes(p.Shape);
        g.AddTransformed(shape, world, keep);
    }

    private static float Along(StaticPiece p, int axis)
    {
        var t = p.Renderer.Transform.WorldMatrix.Translation;
        return axis == 0 ? t.X : t.Z;
    }

    /// <summary>What blocks must share to be merged in one row: the row's line, their size, look of the sides and hidden faces.</summary>
    private readonly record struct RunKey(int Axis, MeshShape Shape, int Across, int Height, int SizeX, int SizeY, int SizeZ, int Joined, int HiddenFaces)
    {
        public float Length => (Axis == 0 ? SizeX : SizeZ) / 1000f;

        public static RunKey Of(StaticPiece p, int axis, int joined, int hiddenFaces)
        {
            var m = p.Renderer.Transform.WorldMatrix;
            static int Milli(float v) => (int)MathF.Round(v * 1000f);
            return new RunKey(axis, p.Shape, Milli(axis == 0 ? m.M43 : m.M41), Milli(m.M42), Milli(m.M11), Milli(m.M22), Milli(m.M33), joined, hiddenFaces);
        }
    }
}
