using Quibbo.Engine.Core;

namespace Quibbo.Engine.Rendering;

/// <summary>A perspective camera at its object's transform, looking along the object's forward axis.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 45f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 200f;
    public Color Background { get; set; } = Color.FromHex(0x8fd3ff);

    /// <summary>The camera the backend draws from: the most recent enabled one.</summary>
    public static Camera? Main(Runtime r)
    {
        Camera? found = null;
        foreach (var o in r.Objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<Camera>();
            if (c != null && c.Enabled) found = c;
        }
        return found;
    }
}
