using Quibbo.Engine.Rendering;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>One GPU mesh per primitive shape, built after the window opens and shared by every renderer.</summary>
public sealed class MeshLibrary : IDisposable
{
    private readonly Dictionary<MeshShape, Mesh> _meshes = new();
    private readonly Dictionary<MeshShape, ShapeGeometry> _geometry = new();
    private readonly Dictionary<(MeshShape, int), IndexedShape> _indexed = new();

    public MeshLibrary()
    {
        foreach (var shape in Enum.GetValues<MeshShape>())
        {
            var g = ShapeFactory.Build(shape);
            _geometry[shape] = g;
            _indexed[(shape, 0)] = new IndexedShape(g);
            for (int d = 1; d < ShapeFactory.DetailSegments.Length; d++)
            {
                _indexed[(shape, d)] = new IndexedShape(ShapeFactory.Build(shape, ShapeFactory.DetailSegments[d]));
            }
            _meshes[shape] = GpuMesh.UploadIndexed(g);
        }
    }

    public Mesh this[MeshShape shape] => _meshes[shape];

    /// <summary>The CPU copy, for merging static objects into one mesh.</summary>
    public ShapeGeometry Geometry(MeshShape shape) => _geometry[shape];

    /// <summary>The distinct corners and indices, for batching moving pieces.</summary>
    /// <param name="detail">0 for the finest; see <see cref="ShapeFactory.DetailSegments"/>.</param>
    public IndexedShape Indexed(MeshShape shape, int detail = 0) => _indexed[(shape, detail)];

    public void Dispose()
    {
        foreach (var m in _meshes.Values) Raylib.UnloadMesh(m);
        _meshes.Clear();
    }
}
