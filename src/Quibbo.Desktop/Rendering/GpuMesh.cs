using System.Numerics;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>Uploads a geometry as a raylib mesh (positions, normals, empty texture coordinates).</summary>
public static class GpuMesh
{
    /// <summary>One vertex per triangle corner, no index buffer: for merged meshes of any size.</summary>
    public static Mesh Upload(ShapeGeometry geometry)
    {
        var mesh = new Mesh(geometry.VertexCount, geometry.VertexCount / 3);
        Fill(ref mesh, geometry.Positions, geometry.Normals);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Corners that share position and normal become one indexed vertex. A smooth sphere drawn this
    /// way runs its vertex shader about five times less, which is most of what a software
    /// rasterizer spends on the small round pieces. Falls back to <see cref="Upload"/> past 65 536 vertices.
    /// </summary>
    public static Mesh UploadIndexed(ShapeGeometry geometry)
    {
        var (positions, normals, indices) = Index(geometry);
        if (indices == null) return Upload(geometry);
        var mesh = new Mesh(positions.Count, geometry.VertexCount / 3);
        Fill(ref mesh, positions, normals);
        mesh.AllocIndices();
        var target = mesh.IndicesAs<ushort>();
        for (int i = 0; i < indices.Count; i++) target[i] = indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The distinct corners and the index of each triangle corner; null indices when they do not fit 16 bits.</summary>
    public static (List<Vector3> Positions, List<Vector3> Normals, List<ushort>? Indices) Index(ShapeGeometry geometry)
    {
        var seen = new Dictionary<(Vector3, Vector3), int>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>(geometry.VertexCount);
        for (int i = 0; i < geometry.VertexCount; i++)
        {
            var key = (geometry.Positions[i], geometry.Normals[i]);
            if (!seen.TryGetValue(key, out int index))
            {
                index = positions.Count;
                if (index > ushort.MaxValue) return (positions, normals, null);
                seen[key] = index;
                positions.Add(key.Item1);
                normals.Add(key.Item2);
            }
            indices.Add((ushort)index);
        }
        return (positions, normals, indices);
    }

    private static void Fill(ref Mesh mesh, IReadOnlyList<Vector3> positionList, IReadOnlyList<Vector3> normalList)
    {
        mesh.AllocVertices();
        mesh.AllocNormals();
        // raylib uploads texture coordinates unconditionally; give it zeros rather than nothing.
        mesh.AllocTexCoords();
        var positions = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        var uv = mesh.TexCoordsAs<float>();
        for (int i = 0; i < positionList.Count; i++)
        {
            var p = positionList[i];
            var n = normalList[i];
            positions[3 * i] = p.X;
            positions[3 * i + 1] = p.Y;
            positions[3 * i + 2] = p.Z;
            normals[3 * i] = n.X;
            normals[3 * i + 1] = n.Y;
            normals[3 * i + 2] = n.Z;
            uv[2 * i] = 0;
            uv[2 * i + 1] = 0;
        }
    }
}
