/*
 * Checks that CameraMatrices.View carries world points into OpenGL's eye space. The engine's
 * camera looks along its own +z and eye space looks along -z, so the matrix has to reverse depth
 * while leaving right and up as they are.
 */
using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Core;

namespace Quibbo.Desktop.Tests.Rendering;

public class CameraMatricesTests
{
    /// <summary>In OpenGL's eye space the camera looks down -z, with +x to the right and +y up.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(5f, 9f, -6f)]
    [InlineData(-3f, 2f, 10f)]
    public void What_the_camera_sees_ahead_right_and_up_lands_where_opengl_expects(float x, float y, float z)
    {
        var cam = new SceneObject("cam");
        cam.Transform.Position = new Vector3(x, y, z);
        // The offset (2, -3, 4) lies on no axis, so the rotation has both yaw and pitch to get
        // right.
        cam.Transform.LookAt(new Vector3(x + 2, y - 3, z + 4));
        var view = CameraMatrices.View(cam.Transform.Position, cam.Transform.Rotation);
        var t = cam.Transform;

        // The distances 5, 2 and 3 differ, so swapped axes cannot pass unnoticed.
        var ahead = Vector3.Transform(t.Position + t.Forward * 5, view);
        var right = Vector3.Transform(t.Position + t.Right * 2, view);
        var up = Vector3.Transform(t.Position + t.Up * 3, view);

        Assert.Equal(new Vector3(0, 0, -5), Round(ahead));
        Assert.Equal(new Vector3(2, 0, 0), Round(right));
        Assert.Equal(new Vector3(0, 3, 0), Round(up));
    }

    [Fact]
    public void The_scene_is_not_mirrored_a_point_to_the_worlds_right_stays_right_for_a_camera_looking_along_z()
    {
        // Turning the camera half way round y would also send +z to -z, but would put this point
        // at x = -1, a mirrored picture.
        var view = CameraMatrices.View(new Vector3(0, 0, -10), Quaternion.Identity);
        Assert.True(Vector3.Transform(new Vector3(1, 0, 0), view).X > 0);
    }

    /// <summary>
    /// Rounding to three decimals removes the float error of the rotation, which exact vector
    /// equality would reject.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
