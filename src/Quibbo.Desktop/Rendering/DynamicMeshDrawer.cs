using System.Numerics;
using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Draws the moving renderers: the opaque ones merged per look (see <see cref="DynamicBatch"/>),
/// the see-through ones one by one, far to near, and last of all those drawn over the walls.
/// </summary>
public sealed class DynamicMeshDrawer : IDisposable
{
    private readonly List<(float Distance, MeshRenderer Renderer, int Detail)> _transparent = new();
    private readonly List<(float Distance, MeshRenderer Renderer, int Detail)> _overWalls = new();
    private readonly SeeThroughRuns _overWallRuns = new();
    private readonly Dictionary<(SurfaceKey Key, int Part), DynamicBatch> _batches = new();
    private readonly List<DynamicBatch> _order = new();
    private readonly SeeThroughRuns _seeThrough = new();
    /// <summary>
    /// Round pieces seen smaller than these heights on screen (pixels) take the next coarser form:
    /// a rock's veins or an eye a dozen pixels high cannot show 500 triangles, and a software
    /// rasterizer pays for every one of them.
    /// </summary>
    public static readonly float[] DetailPixels = [80f, 40f, 16f];

    public int BatchCount => _order.Count;

    /// <param name="pixelsPerUnit">Screen pixels a unit covers one unit in front of the eye (for the level of detail).</param>
    public void DrawOpaque(IReadOnlyList<MeshRenderer> renderers, MeshLibrary meshes, LitShader shader, Vector3 eye, float pixelsPerUnit)
    {
        _transparent.Clear();
        _overWalls.Clear();
        foreach (var b in _order) b.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var material = r.SharedMaterial;
            var key = SurfaceKey.Of(material);
            var pass = PassOf(r, key);
            if (pass == DrawPass.None) continue;
            var world = r.Transform.WorldMatrix;
            float distanceSquared = Vector3.DistanceSquared(world.Translation, eye);
            float distance = MathF.Max(0.01f, MathF.Sqrt(distanceSquared));
            int detail = Detail(LargestSide(world) * pixelsPerUnit / distance);
            if (pass != DrawPass.Opaque)
            {
                // Sparks are a few pixels across: the coarse form, like any small round piece.
                (pass == DrawPass.OverWalls ? _overWalls : _transparent).Add((distanceSquared, r, detail));
                continue;
            }
            var shape = meshes.Indexed(r.Shape, detail);
            for (int part = 0; ; part++)
            {
                if (!_batches.TryGetValue((key, part), out var b))
                {
                    b = new DynamicBatch(key, material);
                    _batches[(key, part)] = b;
                    _order.Add(b);
                }
                if (!b.Fits(shape.Positions.Length) && b.PieceCount > 0) continue;
                b.Add(r, shape, world);
                break;
            }
        }
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var b = _order[i];
            if (b.PieceCount > 0) continue;
            b.Dispose();
            _order.RemoveAt(i);
            foreach (var (k, v) in _batches)
            {
                if (!ReferenceEquals(v, b)) continue;
                _batches.Remove(k);
                break;
            }
        }
        foreach (var b in _order) b.Draw(shader);
    }

    /// <summary>The pass a moving renderer is drawn in.</summary>
    public static DrawPass PassOf(MeshRenderer r) => PassOf(r, SurfaceKey.Of(r.SharedMaterial));

    private static DrawPass PassOf(MeshRenderer r, SurfaceKey key) =>
        key.Invisible ? DrawPass.None
        : r.OverWalls ? DrawPass.OverWalls
        : key.Transparent ? DrawPass.SeeThrough
        : DrawPass.Opaque;

    /// <summary>The level of detail for a piece that many pixels high.</summary>
    public static int Detail(float pixels)
    {
        int d = 0;
        while (d < DetailPixels.Length && pixels < DetailPixels[d]) d++;
        return d;
    }

    private static float LargestSide(Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        MathF.Max(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13, m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
        m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));

    /// <summary>The see-through renderers met by the last <see cref="DrawOpaque"/>, far to near.</summary>
    public void DrawTransparent(MeshLibrary meshes, LitShader shader)
    {
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        _seeThrough.Draw(_transparent, meshes, shader);
    }

    /// <summary>
    /// The renderers to be seen through the walls met by the last <see cref="DrawOpaque"/>, far to near,
    /// blended like the see-through ones; the caller turns the depth test off around it.
    /// </summary>
    public void DrawOverWalls(MeshLibrary meshes, LitShader shader)
    {
        _overWalls.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        _overWallRuns.Draw(_overWalls, meshes, shader);
    }

    public void Dispose()
    {
        _seeThrough.Dispose();
        _overWallRuns.Dispose();
        foreach (var b in _order) b.Dispose();
        _order.Clear();
        _batches.Clear();
    }
}

/// <summary>Where a moving renderer goes in a frame: nowhere, with the solid pieces, with the see-through ones, or over everything.</summary>
public enum DrawPass
{
    None,
    Opaque,
    SeeThrough,
    OverWalls,
}
