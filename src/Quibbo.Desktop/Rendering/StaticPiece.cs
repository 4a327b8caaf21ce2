using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>A static renderer as it was when it joined its batch: what it looked like and where it stands.</summary>
public sealed class StaticPiece
{
    public StaticPiece(MeshRenderer renderer)
    {
        Renderer = renderer;
        Note();
    }

    public MeshRenderer Renderer { get; }
    public SurfaceKey Key { get; private set; }
    public MeshShape Shape { get; private set; }

    /// <summary>The grid cell of a plain unit cube on whole numbers; null for any other piece.</summary>
    public (int X, int Y, int Z)? Cell { get; private set; }

    /// <summary>An opaque grid cube hides the faces of its neighbours pressed against it.</summary>
    public bool Solid => Cell != null && !Key.Transparent;

    internal int Seen { get; set; }

    private Material _material = null!;
    private int _version;
    private float _gloss;
    private float _emission;

    /// <summary>True when the material (object or values) or the shape changed since it was noted.</summary>
    public bool Changed()
    {
        var m = Renderer.SharedMaterial;
        return !ReferenceEquals(m, _material) || m.Version != _version || m.Gloss != _gloss || m.Emission != _emission || Renderer.Shape != Shape;
    }

    /// <summary>Notes the current look; true when the piece now belongs elsewhere (another batch or solidity).</summary>
    public bool Note()
    {
        var m = Renderer.SharedMaterial;
        _material = m;
        _version = m.Version;
        _gloss = m.Gloss;
        _emission = m.Emission;
        var key = SurfaceKey.Of(m);
        var cell = Renderer.Shape == MeshShape.Cube ? GridCell(Renderer.Transform.WorldMatrix) : null;
        bool moved = key != Key || Renderer.Shape != Shape || cell != Cell;
        Key = key;
        Shape = Renderer.Shape;
        Cell = cell;
        return moved;
    }

    private static (int X, int Y, int Z)? GridCell(System.Numerics.Matrix4x4 m)
    {
        const float eps = 1e-3f;
        bool unit = MathF.Abs(m.M11 - 1) < eps && MathF.Abs(m.M22 - 1) < eps && MathF.Abs(m.M33 - 1) < eps
            && MathF.Abs(m.M12) < eps && MathF.Abs(m.M13) < eps && MathF.Abs(m.M21) < eps
            && MathF.Abs(m.M23) < eps && MathF.Abs(m.M31) < eps && MathF.Abs(m.M32) < eps;
        if (!unit) return null;
        var t = m.Translation;
        var cell = (X: MathF.Round(t.X), Y: MathF.Round(t.Y), Z: MathF.Round(t.Z));
        if (MathF.Abs(t.X - cell.X) > eps || MathF.Abs(t.Y - cell.Y) > eps || MathF.Abs(t.Z - cell.Z) > eps) return null;
        return ((int)cell.X, (int)cell.Y, (int)cell.Z);
    }
}
