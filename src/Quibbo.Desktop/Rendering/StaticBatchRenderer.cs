using System.Numerics;
using Quibbo.Engine.Rendering;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Draws the static renderers as one merged mesh per look (colour, gloss, emission). Only the
/// batches a change touched are merged and uploaded again; a level load costs one pass over all.
/// </summary>
public sealed class StaticBatchRenderer : IDisposable
{
    private readonly StaticBatches _batches = new();

    /// <summary>How many batch meshes were merged again since the start (each level load adds its batch count).</summary>
    public int Rebuilds { get; private set; }

    public int BatchCount => _batches.Batches.Count;

    /// <summary>Opaque batches with a mesh: the first draws of every frame.</summary>
    public int OpaqueDraws
    {
        get
        {
            int n = 0;
            foreach (var b in _batches.Batches) if (b.Uploaded && !b.Key.Transparent) n++;
            return n;
        }
    }

    public StaticBatches Batches => _batches;

    public void Sync(IReadOnlyList<MeshRenderer> statics, MeshLibrary meshes)
    {
        foreach (var b in _batches.Sync(statics))
        {
            Unload(b);
            Rebuilds++;
            if (b.Pieces.Count == 0) continue;
            var geometry = _batches.Geometry(b, meshes.Geometry);
            if (geometry.VertexCount == 0) continue;
            b.Mesh = GpuMesh.Upload(geometry);
            b.Uploaded = true;
        }
    }

    /// <summary>Draws the opaque batches, or the see-through ones.</summary>
    public void Draw(LitShader shader, bool transparent)
    {
        var batches = _batches.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (!b.Uploaded || b.Key.Transparent != transparent || b.Key.Invisible) continue;
            shader.Draw(b.Mesh, b.Material, Matrix4x4.Identity, transparent);
        }
    }

    private static void Unload(StaticBatch b)
    {
        if (!b.Uploaded) return;
        Raylib.UnloadMesh(b.Mesh);
        b.Uploaded = false;
    }

    public void Dispose()
    {
        foreach (var b in _batches.Batches) Unload(b);
    }
}
