using System.Numerics;

namespace Quibbo.Desktop.Rendering;

/// <summary>A primitive shape as distinct corners plus triangle indices, ready to be copied into batches.</summary>
public sealed class IndexedShape
{
    public IndexedShape(ShapeGeometry geometry)
    {
        var (positions, normals, indices) = GpuMesh.Index(geometry);
        Positions = positions.ToArray();
        Normals = normals.ToArray();
        Indices = indices?.ToArray() ?? throw new ArgumentException("a primitive shape has more corners than 16-bit indices reach");
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public ushort[] Indices { get; }
}
