using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Merges static pieces into one geometry, each piece moved to its world place, less the flat box
/// faces pressed against an opaque neighbour: inside a wall or a floor nothing of them can be seen,
/// and a software rasterizer would still pay for every one.
/// </summary>
public static class StaticMerge
{
    public static ShapeGeometry Build(IEnumerable<StaticPiece> pieces, Func<MeshShape, ShapeGeometry> shapes, Func<StaticPiece, BoxFace, bool> hidden)
    {
        var g = new ShapeGeometry();
        foreach (var p in pieces)
        {
            Func<System.Numerics.Vector3, bool>? keep = null;
            if (p.Faces.Length > 0) keep = n => p.FaceAlong(n) is not { } face || !hidden(p, face);
            g.AddTransformed(shapes(p.Shape), p.Renderer.Transform.WorldMatrix, keep);
        }
        return g;
    }
}
