using System.Numerics;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// The downward-facing triangles of a static batch (the undersides of slabs, the lower bevels of
/// stones), kept in a mesh of their own with, for each of their few directions, how far along it the
/// triangles reach. From an eye above them every one faces away and would be culled: the whole mesh
/// is then skipped instead of having its vertices shaded only to be thrown away.
/// </summary>
public sealed class Underside
{
    /// <summary>More directions than this (round pieces) stay in the main mesh: they are few and the test would not pay.</summary>
    public const int MaxDirections = 16;

    private readonly List<(Vector3 Normal, float Nearest)> _directions = new();

    public ShapeGeometry Geometry { get; } = new();

    /// <summary>Splits a merged geometry into what faces down (in a known direction) and the rest.</summary>
    public static (ShapeGeometry Others, Underside Below) Split(ShapeGeometry geometry)
    {
        var rest = new ShapeGeometry();
        var below = new Underside();
        var p = geometry.Positions;
        var n = geometry.Normals;
        for (int i = 0; i < geometry.VertexCount; i += 3)
        {
            var normal = n[i];
            int d = normal.Y < -1e-3f ? below.Direction(normal) : -1;
            var target = d < 0 ? rest : below.Geometry;
            target.AddCorners(p[i], p[i + 1], p[i + 2], n[i], n[i + 1], n[i + 2]);
            if (d < 0) continue;
            float nearest = MathF.Min(Vector3.Dot(normal, p[i]), MathF.Min(Vector3.Dot(normal, p[i + 1]), Vector3.Dot(normal, p[i + 2])));
            if (nearest < below._directions[d].Nearest) below._directions[d] = (below._directions[d].Normal, nearest);
        }
        return (rest, below);
    }

    /// <summary>True when some triangle may face the eye (the eye is past the plane of a triangle in its direction).</summary>
    public bool Faces(Vector3 eye)
    {
        foreach (var (normal, nearest) in _directions)
        {
            if (Vector3.Dot(normal, eye) > nearest - 1e-4f) return true;
        }
        return false;
    }

    private int Direction(Vector3 normal)
    {
        for (int i = 0; i < _directions.Count; i++)
        {
            if (Vector3.DistanceSquared(_directions[i].Normal, normal) < 1e-8f) return i;
        }
        if (_directions.Count == MaxDirections) return -1;
        _directions.Add((normal, float.MaxValue));
        return _directions.Count - 1;
    }
}
