using System.Numerics;
using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Merges static pieces into one geometry, each piece moved to its world place. Plain cubes standing
/// on whole-number cells drop the faces pressed against an opaque neighbour cube: inside a block of
/// terrain nothing of them can be seen, and they would cost the most.
/// </summary>
public static class StaticMerge
{
    public static ShapeGeometry Build(IEnumerable<StaticPiece> pieces, Func<MeshShape, ShapeGeometry> shapes, Func<(int X, int Y, int Z), bool> solid)
    {
        var g = new ShapeGeometry();
        foreach (var p in pieces)
        {
            Func<Vector3, bool>? keep = null;
            if (p.Cell is var (x, y, z))
            {
                keep = n => !solid((x + (int)MathF.Round(n.X), y + (int)MathF.Round(n.Y), z + (int)MathF.Round(n.Z)));
            }
            g.AddTransformed(shapes(p.Shape), p.Renderer.Transform.WorldMatrix, keep);
        }
        return g;
    }
}
