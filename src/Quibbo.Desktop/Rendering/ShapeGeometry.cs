using System.Numerics;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Triangles on the CPU: three vertices per triangle (no index buffer, so merged meshes have no
/// 65 536-vertex limit), each with a normal. Front faces wind counter-clockwise around their normal.
/// </summary>
public sealed class ShapeGeometry
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();

    public IReadOnlyList<Vector3> Positions => _positions;
    public IReadOnlyList<Vector3> Normals => _normals;
    public int VertexCount => _positions.Count;

    /// <summary>Adds a triangle, turning it so that it faces the way its normals point.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        var face = Vector3.Cross(b - a, c - a);
        if (face.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(face, na + nb + nc) < 0)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }
        _positions.Add(a);
        _positions.Add(b);
        _positions.Add(c);
        _normals.Add(Vector3.Normalize(na));
        _normals.Add(Vector3.Normalize(nb));
        _normals.Add(Vector3.Normalize(nc));
    }

    /// <summary>Adds a triangle exactly as given (already wound to face its normals).</summary>
    public void AddCorners(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        _positions.Add(a);
        _positions.Add(b);
        _positions.Add(c);
        _normals.Add(na);
        _normals.Add(nb);
        _normals.Add(nc);
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) => AddTriangle(a, b, c, normal, normal, normal);

    /// <summary>Adds a flat convex polygon (points in any order) facing along the normal.</summary>
    public void AddPolygon(IReadOnlyList<Vector3> points, Vector3 normal)
    {
        var centre = Vector3.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Count;
        normal = Vector3.Normalize(normal);
        var u = Vector3.Normalize(points[0] - centre);
        var v = Vector3.Cross(normal, u);
        var sorted = points.OrderBy(p => MathF.Atan2(Vector3.Dot(p - centre, v), Vector3.Dot(p - centre, u))).ToList();
        for (int i = 1; i + 1 < sorted.Count; i++) AddTriangle(sorted[0], sorted[i], sorted[i + 1], normal);
    }

    /// <summary>Adds every triangle of another geometry, moved by a world matrix (normals by its inverse transpose).</summary>
    public void AddTransformed(ShapeGeometry source, Matrix4x4 world, Func<Vector3, bool>? keepFace = null)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < source._positions.Count; i += 3)
        {
            // A triangle's first normal stands for its face (flat faces share one normal).
            if (keepFace != null && !keepFace(source._normals[i])) continue;
            for (int k = i; k < i + 3; k++)
            {
                _positions.Add(Vector3.Transform(source._positions[k], world));
                var n = Vector3.TransformNormal(source._normals[k], normalMatrix);
                _normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            }
        }
    }
}
