using System.Numerics;
using Quibbo.Engine.Rendering;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Moving pieces of one look merged into one indexed mesh each frame, so a level's worth of small
/// parts (eyes, feet, rock veins) costs one draw instead of one each. The vertices are moved on the
/// CPU: a software rasterizer pays far more per draw call than for the few thousand corners.
/// When nothing in the batch moved, the mesh from the last frame is drawn as it is.
/// </summary>
public sealed class DynamicBatch : IDisposable
{
    /// <summary>Corners one batch may hold: its indices are 16-bit.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly List<(MeshRenderer Renderer, IndexedShape Shape, Matrix4x4 World)> _pending = new();
    private readonly List<(MeshRenderer Renderer, IndexedShape Shape, Matrix4x4 World)> _built = new();
    private Mesh _mesh;
    private bool _uploaded;

    public DynamicBatch(SurfaceKey key, Quibbo.Engine.Rendering.Material look)
    {
        Key = key;
        Material = new Quibbo.Engine.Rendering.Material("moving batch", look.Color) { Gloss = look.Gloss, Emission = look.Emission };
    }

    public SurfaceKey Key { get; }
    public Quibbo.Engine.Rendering.Material Material { get; }
    public int VertexCount { get; private set; }
    public int PieceCount => _pending.Count;

    /// <summary>Set when the mesh was refilled this frame (for the benchmark's counters).</summary>
    public bool Refilled { get; private set; }

    public bool Fits(int vertices) => VertexCount + vertices <= MaxVertices;

    public void Clear()
    {
        _pending.Clear();
        VertexCount = 0;
    }

    public void Add(MeshRenderer r, IndexedShape shape, Matrix4x4 world)
    {
        _pending.Add((r, shape, world));
        VertexCount += shape.Positions.Length;
    }

    /// <summary>Brings the mesh up to date with this frame's pieces and draws it.</summary>
    public void Draw(LitShader shader)
    {
        Refilled = false;
        if (_pending.Count == 0) return;
        if (!SameLayout()) Rebuild();
        else if (!SamePlaces()) Refill(upload: true);
        _built.Clear();
        _built.AddRange(_pending);
        shader.Draw(_mesh, Material, Matrix4x4.Identity, transparent: false);
    }

    private bool SameLayout()
    {
        if (!_uploaded || _built.Count != _pending.Count) return false;
        for (int i = 0; i < _pending.Count; i++)
        {
            if (!ReferenceEquals(_built[i].Renderer, _pending[i].Renderer) || !ReferenceEquals(_built[i].Shape, _pending[i].Shape)) return false;
        }
        return true;
    }

    private bool SamePlaces()
    {
        for (int i = 0; i < _pending.Count; i++) if (_built[i].World != _pending[i].World) return false;
        return true;
    }

    private void Rebuild()
    {
        Unload();
        int indices = 0;
        foreach (var p in _pending) indices += p.Shape.Indices.Length;
        _mesh = new Mesh(VertexCount, indices / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocTexCoords();
        _mesh.AllocIndices();
        _mesh.TexCoordsAs<float>().Clear();
        var target = _mesh.IndicesAs<ushort>();
        int corner = 0, at = 0;
        foreach (var p in _pending)
        {
            var s = p.Shape;
            foreach (var i in s.Indices) target[at++] = (ushort)(corner + i);
            corner += s.Positions.Length;
        }
        Refill(upload: false);
        Raylib.UploadMesh(ref _mesh, true);
        _uploaded = true;
    }

    private unsafe void Refill(bool upload)
    {
        var positions = _mesh.VerticesAs<float>();
        var normals = _mesh.NormalsAs<float>();
        int k = 0;
        foreach (var p in _pending)
        {
            var s = p.Shape;
            Matrix4x4.Invert(p.World, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (int v = 0; v < s.Positions.Length; v++, k += 3)
            {
                var q = Vector3.Transform(s.Positions[v], p.World);
                var n = Vector3.TransformNormal(s.Normals[v], normalMatrix);
                n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                positions[k] = q.X;
                positions[k + 1] = q.Y;
                positions[k + 2] = q.Z;
                normals[k] = n.X;
                normals[k + 1] = n.Y;
                normals[k + 2] = n.Z;
            }
        }
        Refilled = true;
        if (!upload) return;
        int bytes = VertexCount * 3 * sizeof(float);
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, bytes, 0);
        Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, bytes, 0);
    }

    private void Unload()
    {
        if (!_uploaded) return;
        Raylib.UnloadMesh(_mesh);
        _uploaded = false;
    }

    public void Dispose() => Unload();
}
