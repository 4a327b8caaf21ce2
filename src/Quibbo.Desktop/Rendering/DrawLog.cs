using System.Numerics;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// What one frame of the scene renderer sent to raylib: the camera, the light and every mesh draw.
/// The render benchmark replays it with bare raylib calls to see what our own bookkeeping costs.
/// </summary>
public sealed class DrawLog
{
    public List<DrawCall> Calls { get; } = new();
    public Raylib_cs.Color Background { get; set; }
    public Matrix4x4 Projection { get; set; }
    public Matrix4x4 View { get; set; }
    public Vector3 LightDirection { get; set; }
    public Vector3 LightColor { get; set; }
    public Vector3 Ambient { get; set; }
    public Vector3 Eye { get; set; }

    /// <summary>Index of the first see-through draw (they run with depth writes off).</summary>
    public int FirstTransparent { get; set; }

    /// <summary>Index of the first draw seen through the walls (they run without the depth test).</summary>
    public int FirstOverWalls { get; set; } = int.MaxValue;

    public void Clear()
    {
        Calls.Clear();
        FirstTransparent = 0;
        FirstOverWalls = int.MaxValue;
    }
}
