using System.Numerics;
using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Merges static renderers into one geometry per material, each piece moved to its world place.
/// Plain cubes standing on whole-number cells drop the faces pressed against an opaque neighbour
/// cube: inside a block of terrain nothing of them can be seen, and they would cost the most.
/// </summary>
public static class StaticMerge
{
    public static List<(Material Material, ShapeGeometry Geometry)> Build(IReadOnlyList<MeshRenderer> statics, Func<MeshShape, ShapeGeometry> shapes)
    {
        var solid = new HashSet<(int, int, int)>();
        foreach (var r in statics)
        {
            if (r.SharedMaterial.Color.A >= 1f && GridCell(r) is { } cell) solid.Add(cell);
        }

        var groups = new Dictionary<Material, ShapeGeometry>(ReferenceEqualityComparer.Instance);
        var order = new List<Material>();
        foreach (var r in statics)
        {
            var material = r.SharedMaterial;
            if (!groups.TryGetValue(material, out var g))
            {
                g = new ShapeGeometry();
                groups[material] = g;
                order.Add(material);
            }
            Func<Vector3, bool>? keep = null;
            if (GridCell(r) is var (x, y, z))
            {
                keep = n => !solid.Contains((x + (int)MathF.Round(n.X), y + (int)MathF.Round(n.Y), z + (int)MathF.Round(n.Z)));
            }
            g.AddTransformed(shapes(r.Shape), r.Transform.WorldMatrix, keep);
        }
        return order.ConvertAll(m => (m, groups[m]));
    }

    /// <summary>The cell of an unrotated, unit-sized cube placed on whole numbers; null for anything else.</summary>
    private static (int X, int Y, int Z)? GridCell(MeshRenderer r)
    {
        if (r.Shape != MeshShape.Cube) return null;
        var m = r.Transform.WorldMatrix;
        const float eps = 1e-3f;
        bool unit = MathF.Abs(m.M11 - 1) < eps && MathF.Abs(m.M22 - 1) < eps && MathF.Abs(m.M33 - 1) < eps
            && MathF.Abs(m.M12) < eps && MathF.Abs(m.M13) < eps && MathF.Abs(m.M21) < eps
            && MathF.Abs(m.M23) < eps && MathF.Abs(m.M31) < eps && MathF.Abs(m.M32) < eps;
        if (!unit) return null;
        var t = m.Translation;
        var cell = (X: MathF.Round(t.X), Y: MathF.Round(t.Y), Z: MathF.Round(t.Z));
        if (MathF.Abs(t.X - cell.X) > eps || MathF.Abs(t.Y - cell.Y) > eps || MathF.Abs(t.Z - cell.Z) > eps) return null;
        return ((int)cell.X, (int)cell.Y, (int)cell.Z);
    }
}
