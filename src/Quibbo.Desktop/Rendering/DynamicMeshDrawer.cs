using System.Numerics;
using Quibbo.Engine.Rendering;

namespace Quibbo.Desktop.Rendering;

/// <summary>Draws the moving renderers one by one; see-through ones last, far to near.</summary>
public sealed class DynamicMeshDrawer
{
    private readonly List<(float Distance, MeshRenderer Renderer)> _transparent = new();

    public void DrawOpaque(IReadOnlyList<MeshRenderer> renderers, MeshLibrary meshes, LitShader shader, Vector3 eye)
    {
        _transparent.Clear();
        foreach (var r in renderers)
        {
            var material = r.SharedMaterial;
            var color = material.Color;
            if (color.A <= 0f) continue;
            var world = r.Transform.WorldMatrix;
            if (color.A < 1f)
            {
                _transparent.Add((Vector3.DistanceSquared(world.Translation, eye), r));
                continue;
            }
            DrawOne(r, world, meshes, shader, transparent: false);
        }
    }

    /// <summary>The see-through renderers met by the last <see cref="DrawOpaque"/>, far to near.</summary>
    public void DrawTransparent(MeshLibrary meshes, LitShader shader)
    {
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, r) in _transparent) DrawOne(r, r.Transform.WorldMatrix, meshes, shader, transparent: true);
    }

    private static void DrawOne(MeshRenderer r, Matrix4x4 world, MeshLibrary meshes, LitShader shader, bool transparent) =>
        shader.Draw(meshes[r.Shape], r.SharedMaterial, Matrix4x4.Transpose(world), transparent);
}
