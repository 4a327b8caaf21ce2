using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Material = Raylib_cs.Material;

namespace Quibbo.RenderBench;

/// <summary>
/// The second reference, independent of the scene renderer: the level drawn as the plainest raylib
/// program would draw it, one model per piece. raylib's own meshes (GenMeshCube and its kin, one per
/// shape), its default material and shader (unlit, tinted with the piece's colour), one DrawMesh per
/// visible piece every frame, the see-through pieces after the opaque ones in scene order. It shares
/// only the camera with the game, so game / simple says what the renderer's merging is worth.
/// </summary>
public sealed class SimpleLoop : IDisposable
{
    private readonly Dictionary<MeshShape, Mesh> _meshes = new()
    {
        [MeshShape.Cube] = Raylib.GenMeshCube(1, 1, 1),
        [MeshShape.RoundedCube] = Raylib.GenMeshCube(1, 1, 1),
        [MeshShape.Sphere] = Raylib.GenMeshSphere(0.5f, 16, 16),
        [MeshShape.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1, 16),
        [MeshShape.Cone] = Raylib.GenMeshCone(0.5f, 1, 16),
        [MeshShape.Plane] = Raylib.GenMeshPlane(1, 1, 1, 1),
        [MeshShape.Gem] = Raylib.GenMeshSphere(0.5f, 3, 4),
        [MeshShape.Torus] = Raylib.GenMeshTorus(0.25f, 1, 16, 16),
    };

    private readonly List<(MeshRenderer Renderer, Color Color)> _opaque = new();
    private readonly List<(MeshRenderer Renderer, Color Color)> _seeThrough = new();
    private Material _material = Raylib.LoadMaterialDefault();

    /// <summary>Draws calls made in the latest frame.</summary>
    public int Draws { get; private set; }

    /// <summary>Draws the scene's pieces from the camera the scene renderer used in its recorded frame.</summary>
    public unsafe void Draw(Runtime runtime, DrawLog camera)
    {
        Raylib.ClearBackground(camera.Background);
        Collect(runtime);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(camera.Projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(camera.View);
        Rlgl.EnableDepthTest();
        // The view's z flip turns the winding around, as in the game.
        Rlgl.SetCullFace(0);
        Draws = 0;
        DrawAll(_opaque);
        Rlgl.DisableDepthMask();
        DrawAll(_seeThrough);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    private unsafe void DrawAll(List<(MeshRenderer Renderer, Color Color)> pieces)
    {
        foreach (var (r, color) in pieces)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            // raylib takes its matrices transposed against System.Numerics.
            Raylib.DrawMesh(_meshes[r.Shape], _material, Matrix4x4.Transpose(r.Transform.WorldMatrix));
            Draws++;
        }
    }

    private void Collect(Runtime runtime)
    {
        _opaque.Clear();
        _seeThrough.Clear();
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not MeshRenderer { Enabled: true, Visible: true } r) continue;
                var color = RaylibColor.From(r.SharedMaterial.Color);
                if (color.A == 0) continue;
                (color.A < 255 ? _seeThrough : _opaque).Add((r, color));
            }
        }
    }

    public void Dispose()
    {
        foreach (var m in _meshes.Values) Raylib.UnloadMesh(m);
        _meshes.Clear();
    }
}
