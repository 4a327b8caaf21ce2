/*
 * Checks the state that drawing relies on: material colours, animation time, the frame clock and
 * the choice of main camera. The material test needs only bare renderers, while the others use the
 * runtime of the Harness and pass frame times to Frames() so the expected sums are exact. The
 * camera test follows one pair of cameras through several changes, so its steps depend on their
 * order.
 */
using Quibbo.Engine.Rendering;
using Quibbo.Engine.Tests.Support;

namespace Quibbo.Engine.Tests.Rendering;

public sealed class RenderingTests : IDisposable
{
    private readonly Harness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_shared_material_changes_every_renderer_and_an_own_copy_changes_one()
    {
        var stone = new Material("stone", Color.White);
        var a = new MeshRenderer(MeshShape.Cube, stone);
        var b = new MeshRenderer(MeshShape.Cube, stone);
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);

        // Both renderers hold the same material object, so a change made through one is seen
        // through the other.
        b.SharedMaterial.SetColor(Material.MainColor, blue);
        Assert.Equal(blue, a.SharedMaterial.Color);

        // Reading Material gives the renderer a copy of its own and puts it in the shared one's
        // place. Later reads return that same copy, so red stays with this renderer and stone
        // stays blue.
        var own = a.Material;
        own.Color = red;
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        // Color and the property named "_Color" are the same value.
        Assert.Equal(red, a.Material.GetColor("_Color"));
        Assert.Equal(blue, b.SharedMaterial.Color);
        Assert.Equal(blue, stone.Color);

        a.SharedMaterial = stone; // back to the shared one: a change reaches it again
        stone.Color = Color.Black;
        Assert.Equal(Color.Black, a.SharedMaterial.Color);
    }

    [Fact]
    public void Animator_play_restarts_the_state_time_even_for_the_same_state()
    {
        var o = _h.Runtime.CreateObject("anim");
        var anim = o.AddComponent(new Animator());
        anim.Play("Andar");
        _h.Frames(3, 0.25f);
        // Three frames of 0.25 s at scale 1.
        Assert.Equal(0.75f, anim.StateTime, 4);

        anim.Play("Andar");
        Assert.Equal(0, anim.StateTime);
        // The first Play counts as a restart too.
        Assert.Equal(2, anim.Restarts);
        _h.Runtime.Time.TimeScale = 0.5f;
        _h.Frames(1, 0.25f);
        // The animation follows scaled time: 0.25 × 0.5 = 0.125.
        Assert.Equal(0.125f, anim.StateTime, 4);
        Assert.Equal("Andar", anim.State);
    }

    [Theory]
    // time scale set, frame time, scale read back, scaled delta
    [InlineData(1f, 0.1f, 1f, 0.1f)]
    [InlineData(0.5f, 0.1f, 0.5f, 0.05f)]
    [InlineData(3f, 0.1f, 3f, 0.3f)]
    [InlineData(0f, 0.1f, 0f, 0f)]
    [InlineData(-2f, 0.1f, 0f, 0f)]
    [InlineData(float.NaN, 0.1f, 0f, 0f)]
    [InlineData(1f, -0.1f, 1f, 0f)]
    [InlineData(1f, float.NaN, 1f, 0f)]
    public void Frame_time_follows_the_time_scale(float scale, float dt, float scaleRead, float delta)
    {
        var t = _h.Runtime.Time;
        // A negative or NaN scale is stored as 0, so game time stands still and never runs
        // backwards.
        t.TimeScale = scale;
        // Two frames separate the last delta from the running total: scale 0.5 with 0.1 s gives a
        // delta of 0.05 and an elapsed time of 0.1.
        _h.Frames(2, dt);

        Assert.Equal(scaleRead, t.TimeScale);
        Assert.Equal(delta, t.DeltaTime, 5);
        Assert.Equal(2 * delta, t.Elapsed, 5);
        // Unscaled time ignores the scale, but a negative or NaN frame time adds nothing here
        // either.
        Assert.Equal(float.IsFinite(dt) && dt > 0 ? 2 * dt : 0, t.UnscaledElapsed, 5);
        // Frames are counted even when no time passes.
        Assert.Equal(2, t.FrameCount);
    }

    [Fact]
    public void The_main_camera_is_the_latest_enabled_active_one()
    {
        Assert.Null(Camera.Main(_h.Runtime));
        var first = _h.Runtime.CreateObject("first").AddComponent(new Camera());
        var second = _h.Runtime.CreateObject("second").AddComponent(new Camera());
        Assert.Same(second, Camera.Main(_h.Runtime));

        // Disabling the component and deactivating its object are tried separately, as either one
        // must hand the role back to the first camera.
        second.Enabled = false;
        Assert.Same(first, Camera.Main(_h.Runtime));
        second.Enabled = true;
        second.Object.SetActive(false);
        Assert.Same(first, Camera.Main(_h.Runtime));

        // Active again, the second camera would be chosen, so the fallback below is due to its
        // removal alone. The frame is needed because removal waits for its end.
        second.Object.SetActive(true);
        _h.Runtime.Destroy(second.Object);
        _h.Frames();
        Assert.Same(first, Camera.Main(_h.Runtime));
    }
}
