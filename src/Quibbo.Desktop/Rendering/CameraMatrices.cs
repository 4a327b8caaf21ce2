using System.Numerics;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// The scene is laid out with +x right, +y up and +z forward (a left-handed frame); OpenGL looks
/// down -z in a right-handed one. The view matrix takes the camera's inverse placement and then
/// flips z, so the picture is not mirrored. Matrices here are System.Numerics (row vectors);
/// raylib wants them transposed.
/// </summary>
public static class CameraMatrices
{
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var placement = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(placement, out var inverse);
        return inverse * Matrix4x4.CreateScale(1, 1, -1);
    }

    /// <summary>The same view in raylib's layout.</summary>
    public static Matrix4x4 ViewForRaylib(Vector3 position, Quaternion rotation) => Matrix4x4.Transpose(View(position, rotation));
}
