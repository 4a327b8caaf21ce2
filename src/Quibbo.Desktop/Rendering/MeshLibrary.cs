using Quibbo.Engine.Rendering;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>One GPU mesh per primitive shape, built after the window opens and shared by every renderer.</summary>
public sealed class MeshLibrary : IDisposable
{
    private readonly Dictionary<MeshShape, Mesh> _meshes = new();
    private readonly Dictionary<MeshShape, ShapeGeometry> _geometry = new();
    private readonly Dictionary<MeshShape, IndexedShape> _indexed = new();
    private readonly Dictionary<MeshShape, IndexedShape> _coarse = new();

    public MeshLibrary()
    {
        foreach (var shape in Enum.GetValues<MeshShape>())
        {
            var g = ShapeFactory.Build(shape);
            _geometry[shape] = g;
            _indexed[shape] = new IndexedShape(g);
            _coarse[shape] = new IndexedShape(ShapeFactory.Build(shape, coarse: true));
            _meshes[shape] = GpuMesh.UploadIndexed(g);
        }
    }

    public Mesh this[MeshShape shape] => _meshes[shape];

    /// <summary>The CPU copy, for merging static objects into one mesh.</summary>
    public ShapeGeometry Geometry(MeshShape shape) => _geometry[shape];

    /// <summary>The distinct corners and indices, for batching moving pieces.</summary>
    public IndexedShape Indexed(MeshShape shape) => _indexed[shape];

    /// <summary>The same with far fewer triangles for round shapes, for small pieces.</summary>
    public IndexedShape Coarse(MeshShape shape) => _coarse[shape];

    public IndexedShape Indexed(MeshShape shape, bool coarse) => coarse ? _coarse[shape] : _indexed[shape];

    public void Dispose()
    {
        foreach (var m in _meshes.Values) Raylib.UnloadMesh(m);
        _meshes.Clear();
    }
}
