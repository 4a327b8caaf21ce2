using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.Rendering;

/// <summary>A perspective camera at its object's transform, looking along the object's forward axis.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 45f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 200f;
    public Color Background { get; set; } = Color.FromHex(0x8fd3ff);

    public override void Awake() => Runtime.AddCamera(this);

    public override void OnDestroy() => Runtime.RemoveCamera(this);

    /// <summary>
    /// Where a world point shows on a screen of the given size: pixels from the bottom left with y up,
    /// as the interface counts them, and the depth in front of the camera (negative behind it). The
    /// same perspective as the backend draws with: the vertical field of view, the screen's aspect.
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world, Vector2 screen)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float depth = local.Z;
        if (depth <= 1e-4f) return new Vector3(float.NaN, float.NaN, depth);
        float tan = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 360f);
        float aspect = screen.Y > 0 ? screen.X / screen.Y : 1f;
        float x = local.X / (depth * tan * aspect);
        float y = local.Y / (depth * tan);
        return new Vector3((x + 1) * 0.5f * screen.X, (y + 1) * 0.5f * screen.Y, depth);
    }

    /// <summary>The camera the backend draws from: the most recent enabled one. Looks at cameras only, not at every object.</summary>
    public static Camera? Main(Runtime r)
    {
        var cameras = r.Cameras;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var c = cameras[i];
            if (c.Enabled && !c.Object.IsDestroyed && c.Object.ActiveInHierarchy) return c;
        }
        return null;
    }
}
