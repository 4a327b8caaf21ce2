using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>Uploads a geometry as a raylib mesh (positions, normals, empty texture coordinates).</summary>
public static class GpuMesh
{
    public static Mesh Upload(ShapeGeometry geometry)
    {
        var mesh = new Mesh(geometry.VertexCount, geometry.VertexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        // raylib uploads texture coordinates unconditionally; give it zeros rather than nothing.
        mesh.AllocTexCoords();
        var positions = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        var uv = mesh.TexCoordsAs<float>();
        for (int i = 0; i < geometry.VertexCount; i++)
        {
            var p = geometry.Positions[i];
            var n = geometry.Normals[i];
            positions[3 * i] = p.X;
            positions[3 * i + 1] = p.Y;
            positions[3 * i + 2] = p.Z;
            normals[3 * i] = n.X;
            normals[3 * i + 1] = n.Y;
            normals[3 * i + 2] = n.Z;
            uv[2 * i] = 0;
            uv[2 * i + 1] = 0;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
