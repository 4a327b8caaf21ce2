/*
 * Checks that the world position, rotation and axes of a Transform agree with the local values
 * along its chain of parents. Rig builds a chain of three, base, arm and eye, with a turn on the
 * first two, so a wrong order of composition shows up. The tests then write world values, change
 * parents and aim with LookAt, and compare what reads back. No runtime is needed, as transforms
 * work on objects that were never added to one.
 */
using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.Tests.Core;

public sealed class TransformTests
{
    private static Quaternion Yaw(float deg) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, deg * MathF.PI / 180);
    private static Quaternion Pitch(float deg) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, deg * MathF.PI / 180);

    /// <summary>
    /// Compares by distance with a small tolerance, since chained rotations leave rounding errors
    /// that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>A camera rig: a turned base, a tilted arm, a camera one unit along the arm.</summary>
    private static (Transform Base, Transform Arm, Transform Eye) Rig(float yaw, float pitch)
    {
        var b = new SceneObject("base").Transform;
        var arm = new SceneObject("arm").Transform;
        var eye = new SceneObject("eye").Transform;
        arm.SetParent(b);
        eye.SetParent(arm);
        b.LocalPosition = new Vector3(5, 0, 5);
        b.LocalRotation = Yaw(yaw);
        arm.LocalRotation = Pitch(pitch);
        // Forward is +Z, so -1 puts the eye behind the arm.
        eye.LocalPosition = new Vector3(0, 0, -1);
        return (b, arm, eye);
    }

    [Theory]
    [InlineData(90, 90)]
    [InlineData(90, 30)]
    [InlineData(-45, 60)]
    [InlineData(180, -20)]
    [InlineData(0, 45)]
    public void World_rotation_composes_like_the_world_matrix(float yaw, float pitch)
    {
        var (_, arm, eye) = Rig(yaw, pitch);

        foreach (var t in new[] { arm, eye })
        {
            // The matrix serves as the independent reference. TransformNormal leaves out the
            // translation, so an axis passed through it gives a pure direction to hold against the
            // one built from rotations.
            var m = t.WorldMatrix;
            Near(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, m)), t.Forward);
            Near(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, m)), t.Right);
            Near(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, m)), t.Up);
            Near(m.Translation, t.Position);
        }
        // The eye sits one unit behind the base along the arm's forward axis.
        Near(new Vector3(5, 0, 5) - arm.Forward, eye.Position);
    }

    [Fact]
    public void Setting_world_values_under_a_turned_parent_reads_back_and_reparenting_can_keep_them()
    {
        var (b, arm, eye) = Rig(90, 30);
        // The right-hand factor applies first: pitch by 10 degrees, then yaw by -30.
        var wanted = Yaw(-30) * Pitch(10);

        // Both setters must convert from world to local through the turned base and arm. Checking
        // after both are set also shows that the position left the rotation alone.
        eye.Rotation = wanted;
        eye.Position = new Vector3(1, 2, 3);
        Near(new Vector3(1, 2, 3), eye.Position);
        Near(Vector3.Transform(Vector3.UnitZ, wanted), eye.Forward);
        Near(Vector3.Transform(Vector3.UnitY, wanted), eye.Up);

        var forward = eye.Forward;
        eye.SetParent(null, keepWorld: true);
        Near(new Vector3(1, 2, 3), eye.Position);
        Near(forward, eye.Forward);
        // The new parent is turned by 90 degrees, so the local values must change for the world
        // values to stay.
        eye.SetParent(b, keepWorld: true);
        Near(new Vector3(1, 2, 3), eye.Position);
        Near(forward, eye.Forward);
        // The eye now hangs under the base, so this call would close a loop of parents. It is
        // refused, and the base keeps its arm.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(eye));
        Assert.Same(arm, b.Find("arm"));
    }

    [Fact]
    public void LookAt_points_the_forward_axis_at_the_target()
    {
        var (_, arm, eye) = Rig(45, 20);
        var target = new Vector3(-3, 4, 8);
        eye.LookAt(target);
        Near(Vector3.Normalize(target - eye.Position), eye.Forward);
        // Rules out a result that aims correctly but is rolled upside down.
        Assert.True(eye.Up.Y > 0);
        Assert.NotNull(arm);
    }
}
