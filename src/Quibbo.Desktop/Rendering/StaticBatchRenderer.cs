using System.Numerics;
using Quibbo.Engine.Rendering;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Draws the static renderers as one merged mesh per material, rebuilt only when the set of static
/// objects changes. Colours stay live: each batch reads its material at draw time.
/// </summary>
public sealed class StaticBatchRenderer : IDisposable
{
    private readonly StaticSet _set = new();
    private readonly List<(Quibbo.Engine.Rendering.Material Material, Mesh Mesh)> _batches = new();

    /// <summary>How many times the batches were rebuilt (a level load should cost one).</summary>
    public int Rebuilds { get; private set; }

    public int BatchCount => _batches.Count;

    public void Sync(IReadOnlyList<MeshRenderer> statics, MeshLibrary meshes)
    {
        if (!_set.Update(statics)) return;
        Unload();
        foreach (var (material, geometry) in StaticMerge.Build(statics, meshes.Geometry))
        {
            if (geometry.VertexCount > 0) _batches.Add((material, GpuMesh.Upload(geometry)));
        }
        Rebuilds++;
    }

    /// <summary>Draws the opaque batches, or the see-through ones.</summary>
    public void Draw(LitShader shader, bool transparent)
    {
        foreach (var (material, mesh) in _batches)
        {
            var color = material.Color;
            if ((color.A < 1f) != transparent || color.A <= 0f) continue;
            shader.Draw(mesh, material, Matrix4x4.Identity, transparent);
        }
    }

    private void Unload()
    {
        foreach (var (_, mesh) in _batches) Raylib.UnloadMesh(mesh);
        _batches.Clear();
    }

    public void Dispose() => Unload();
}
