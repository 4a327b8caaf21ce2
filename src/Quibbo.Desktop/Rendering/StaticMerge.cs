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
        Func<StaticPiece, int>? joinedSides = null)
    {
        var g = new ShapeGeometry();
        foreach (var p in pieces)
        {
            int joined = joinedSides?.Invoke(p) ?? 0;
            Func<System.Numerics.Vector3, bool>? keep = null;
            if (p.Faces.Length > 0) keep = n => p.FaceAlong(n) is not { } face || !hidden(p, p.Reaching(face, joined));
            var shape = joined != 0 ? ShapeFactory.JoinedRoundedCube(joined) : shapes(p.Shape);
            g.AddTransformed(shape, p.Renderer.Transform.WorldMatrix, keep);
        }
        return g;
    }
}
