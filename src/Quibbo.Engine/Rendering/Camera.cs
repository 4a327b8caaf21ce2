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
