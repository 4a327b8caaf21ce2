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
    private readonly StaticBatches _batches;

    public StaticBatchRenderer(SceneSavings? savings = null)
    {
        _batches = new StaticBatches(savings);
    }

    /// <summary>How many batch meshes were merged again since the start (each level load adds its batch count).</summary>
    public int Rebuilds { get; private set; }

    /// <summary>How many times a batch asked to merge again found its pieces as they were and kept its meshes.</summary>
    public int Kept { get; private set; }

    public int BatchCount => _batches.Batches.Count;

    /// <summary>The opaque static draws of the latest frame: the first draws of every frame.</summary>
    public int OpaqueDraws { get; private set; }

    public StaticBatches Batches => _batches;

    public void Sync(IReadOnlyList<MeshRenderer> statics, MeshLibrary meshes)
    {
        var changed = _batches.Sync(statics);
        for (int i = 0; i < changed.Count; i++)
        {
            var b = changed[i];
            var inputs = b.Pieces.Count == 0 ? null : _batches.Inputs(b);
            // The same pieces back in the same places (a restart): the meshes already show them.
            if (inputs != null && b.MergedFrom is { } before && inputs.AsSpan().SequenceEqual(before))
            {
                Kept++;
                continue;
            }
            Unload(b);
            Rebuilds++;
            if (inputs == null) continue;
            b.MergedFrom = inputs;
            var geometry = _batches.Geometry(b, meshes.Geometry);
            // See-through batches stay whole: their triangles blend in the order they were merged.
            var (rest, below) = b.Key.Transparent ? (geometry, new Underside()) : Underside.Split(geometry);
            if (rest.VertexCount > 0)
            {
                b.Mesh = GpuMesh.Upload(rest);
                b.Uploaded = true;
            }
            if (below.Geometry.VertexCount > 0)
            {
                b.UndersideMesh = GpuMesh.Upload(below.Geometry);
                b.Underside = below;
            }
        }
    }

    /// <summary>Draws the opaque batches, or the see-through ones, seen from the eye.</summary>
    public void Draw(LitShader shader, bool transparent, Vector3 eye)
    {
        var batches = _batches.Batches;
        int draws = 0;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Key.Transparent != transparent || b.Key.Invisible) continue;
            if (b.Uploaded)
            {
                shader.Draw(b.Mesh, b.Material, Matrix4x4.Identity, transparent);
                draws++;
            }
            if (b.Underside != null && b.Underside.Faces(eye))
            {
                shader.Draw(b.UndersideMesh, b.Material, Matrix4x4.Identity, transparent);
                draws++;
            }
        }
        if (!transparent) OpaqueDraws = draws;
    }

    private static void Unload(StaticBatch b)
    {
        b.MergedFrom = null;
        if (b.Uploaded) Raylib.UnloadMesh(b.Mesh);
        b.Uploaded = false;
        if (b.Underside != null) Raylib.UnloadMesh(b.UndersideMesh);
        b.Underside = null;
    }

    public void Dispose()
    {
        foreach (var b in _batches.Batches) Unload(b);
    }
}
