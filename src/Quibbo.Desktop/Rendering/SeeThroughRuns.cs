using System.Numerics;
using Quibbo.Engine.Rendering;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// The see-through moving pieces, already sorted far to near, merged into as few meshes as keep that
/// order: consecutive pieces with the same gloss and emission share one mesh, each carrying its own
/// colour and transparency in its vertices. A cloud of fading sparks costs one draw, not one each.
/// Rebuilt every frame (the order and the fades change all the time).
/// </summary>
public sealed class SeeThroughRuns : IDisposable
{
    private static readonly Quibbo.Engine.Rendering.Material White = new("see-through run", Quibbo.Engine.Rendering.Color.White);

    private readonly List<Mesh> _meshes = new();
    private readonly List<(MeshRenderer Renderer, IndexedShape Shape)> _run = new();

    public void Draw(IReadOnlyList<(float Distance, MeshRenderer Renderer)> sorted, MeshLibrary meshes, LitShader shader)
    {
        Unload();
        int vertices = 0;
        float gloss = float.NaN, emission = float.NaN;
        foreach (var (_, r) in sorted)
        {
            var m = r.SharedMaterial;
            var shape = meshes.Indexed(r.Shape);
            bool sameSurface = m.Gloss == gloss && m.Emission == emission;
            if (_run.Count > 0 && (!sameSurface || vertices + shape.Positions.Length > DynamicBatch.MaxVertices))
            {
                Flush(shader, gloss, emission, vertices);
                vertices = 0;
            }
            gloss = m.Gloss;
            emission = m.Emission;
            _run.Add((r, shape));
            vertices += shape.Positions.Length;
        }
        if (_run.Count > 0) Flush(shader, gloss, emission, vertices);
    }

    private void Flush(LitShader shader, float gloss, float emission, int vertices)
    {
        int indices = 0;
        foreach (var (_, s) in _run) indices += s.Indices.Length;
        var mesh = new Mesh(vertices, indices / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        mesh.TexCoordsAs<float>().Clear();
        var positions = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        var colors = mesh.ColorsAs<byte>();
        var target = mesh.IndicesAs<ushort>();
        int corner = 0, at = 0;
        foreach (var (r, s) in _run)
        {
            var world = r.Transform.WorldMatrix;
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var c = RaylibColor.From(r.SharedMaterial.Color);
            foreach (var i in s.Indices) target[at++] = (ushort)(corner + i);
            for (int v = 0; v < s.Positions.Length; v++, corner++)
            {
                var q = Vector3.Transform(s.Positions[v], world);
                var n = Vector3.TransformNormal(s.Normals[v], normalMatrix);
                n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                positions[3 * corner] = q.X;
                positions[3 * corner + 1] = q.Y;
                positions[3 * corner + 2] = q.Z;
                normals[3 * corner] = n.X;
                normals[3 * corner + 1] = n.Y;
                normals[3 * corner + 2] = n.Z;
                colors[4 * corner] = c.R;
                colors[4 * corner + 1] = c.G;
                colors[4 * corner + 2] = c.B;
                colors[4 * corner + 3] = c.A;
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        _meshes.Add(mesh);
        White.Gloss = gloss;
        White.Emission = emission;
        shader.Draw(mesh, White, Matrix4x4.Identity, transparent: true);
        _run.Clear();
    }

    private void Unload()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        _meshes.Clear();
    }

    public void Dispose() => Unload();
}
