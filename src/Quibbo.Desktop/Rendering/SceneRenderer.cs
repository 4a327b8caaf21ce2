/*
 * Renders one frame of the scene with raylib. Draw walks the runtime's objects once to gather
 * renderers and a light, syncs the static batches, then sets light and matrices and issues the
 * passes between Begin and End. Pass order matters: opaque pieces fill the depth buffer first, and
 * see-through ones then test against it without writing to it. The two collected lists are kept
 * between frames and refilled by each Draw.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera: static batches, then moving objects, then see-through
/// ones, then those seen through the walls (without the depth test).
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Quibbo.Engine.Rendering.Color NoCameraBackground = new(0.08f, 0.09f, 0.12f);

    /// <summary>
    /// Uploads its meshes in a field initialiser, so the window must already be open when a
    /// SceneRenderer is constructed.
    /// </summary>
    private readonly MeshLibrary _meshes = new();
    private readonly LitShader _shader;
    private readonly StaticBatchRenderer _statics;
    private readonly DynamicMeshDrawer _dynamics = new();
    private readonly List<MeshRenderer> _static = new();
    private readonly List<MeshRenderer> _dynamic = new();

    public SceneRenderer(SceneSavings? savings = null)
    {
        savings ??= SceneSavings.All;
        _statics = new StaticBatchRenderer(savings);
        _shader = new LitShader(savings.MatteProgram);
    }

    public StaticBatchRenderer Statics => _statics;

    public DynamicMeshDrawer Dynamics => _dynamics;

    /// <summary>The shader every scene draw goes through.</summary>
    public LitShader Shader => _shader;

    /// <summary>When set, the next frames write what they draw into it (cleared at each frame).</summary>
    public DrawLog? Log
    {
        get => _shader.Log;
        set => _shader.Log = value;
    }

    public void Draw(Runtime runtime)
    {
        var camera = Camera.Main(runtime);
        var background = RaylibColor.From(camera?.Background ?? NoCameraBackground);
        Raylib.ClearBackground(background);
        if (Log != null)
        {
            Log.Clear();
            Log.Background = background;
        }
        var light = Collect(runtime);
        // Runs even without a camera, so the batches still follow the scene; the frame then stays
        // at the cleared background.
        _statics.Sync(_static, _meshes);
        if (camera == null) return;

        // Read after Collect, so that a Drift applied there to the camera's object is already in
        // the position.
        var eye = camera.Transform.Position;
        SetLight(light, eye);
        Begin(camera, Log);
        _statics.Draw(_shader, transparent: false, eye);
        // Pixels covered by one world unit at distance 1: a height of 720 at 90 degrees gives 720
        // / (2 × tan 45°) = 360. The clamp keeps the tangent finite and above zero.
        float pixelsPerUnit = Raylib.GetRenderHeight() / (2f * MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f));
        _dynamics.DrawOpaque(_dynamic, _meshes, _shader, eye, pixelsPerUnit);
        Rlgl.DisableDepthMask();
        _statics.Draw(_shader, transparent: true, eye);
        _dynamics.DrawTransparent(_meshes, _shader);
        if (Log != null) Log.FirstOverWalls = Log.Calls.Count;
        Rlgl.DisableDepthTest();
        _dynamics.DrawOverWalls(_meshes, _shader);
        Rlgl.EnableDepthTest();
        // ClearBackground clears depth only while depth writes are on, so leaving them off would
        // spoil the next frame.
        Rlgl.EnableDepthMask();
        End();
    }

    private Light? Collect(Runtime runtime)
    {
        _static.Clear();
        _dynamic.Clear();
        Light? light = null;
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer { Enabled: true, Visible: true } r:
                        (r.IsStatic ? _static : _dynamic).Add(r);
                        break;
                    case Light { Enabled: true } l:
                        // The first enabled light in object order wins; later ones are ignored.
                        light ??= l;
                        break;
                    case Drift { Enabled: true } d:
                        // A drift moves its object only for the picture; the renderers collected read their place at draw time.
                        d.Apply();
                        break;
                }
            }
        }
        return light;
    }

    private void SetLight(Light? light, Vector3 eye)
    {
        if (light == null)
        {
            _shader.SetLight(new Vector3(0.3f, -1f, 0.4f), new Vector3(0.8f), new Vector3(0.45f), eye);
            return;
        }
        var c = light.Color;
        var a = light.Ambient;
        // Intensity scales the direct colour only; the ambient is passed on as it is.
        _shader.SetLight(light.Transform.Forward, new Vector3(c.R, c.G, c.B) * light.Intensity, new Vector3(a.R, a.G, a.B), eye);
    }

    private static void Begin(Camera camera, DrawLog? log)
    {
        // Flushes what raylib still holds batched, so that it is drawn with the old matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        float aspect = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetRenderHeight());
        float near = Math.Max(0.01f, camera.Near);
        // Keeps far beyond near, since equal planes would divide by zero in the projection: near 0
        // and far 0 become 0.01 and 0.02.
        float far = Math.Max(near + 0.01f, camera.Far);
        var projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, near, far);
        var view = CameraMatrices.ViewForRaylib(camera.Transform.Position, camera.Transform.Rotation);
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        if (log != null)
        {
            log.Projection = projection;
            log.View = view;
        }
        Rlgl.EnableDepthTest();
        // The z flip of the view turns the winding around: front faces now read as clockwise.
        Rlgl.SetCullFace(0);
    }

    private static void End()
    {
        // Restores raylib's usual back-face culling; EndMode3D then pops the projection pushed in
        // Begin and turns the depth test off.
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _statics.Dispose();
        _dynamics.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
    }
}
