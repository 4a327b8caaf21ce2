using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>The static pieces that look alike, merged into one mesh.</summary>
public sealed class StaticBatch
{
    public StaticBatch(SurfaceKey key, Material look)
    {
        Key = key;
        // A material of our own carrying the shared look, so the batch never follows one member's material.
        Material = new Material("static batch", look.Color) { Gloss = look.Gloss, Emission = look.Emission };
    }

    public SurfaceKey Key { get; }
    public Material Material { get; }
    public HashSet<StaticPiece> Pieces { get; } = new();

    /// <summary>Mean height of its pieces, for drawing the batches top down.</summary>
    public float Height { get; set; }

    /// <summary>The uploaded mesh, when there is one; owned by the renderer.</summary>
    public Raylib_cs.Mesh Mesh { get; set; }
    public bool Uploaded { get; set; }

    /// <summary>The downward-facing part, drawn only when the eye can see some of it; owned by the renderer.</summary>
    public Raylib_cs.Mesh UndersideMesh { get; set; }
    public Underside? Underside { get; set; }

    /// <summary>What the meshes were merged from (see <see cref="StaticBatches.Inputs"/>); null when they are not there.</summary>
    public StaticBatches.MergeInput[]? MergedFrom { get; set; }
}
