/*
 * Measures the bytes allocated while a busy but unchanging scene runs 100 frames, and demands
 * zero. The scene mixes static blocks, moving triggers, animators, routines, an inactive object, a
 * camera and a button under the mouse, so many parts of the frame do real work. Building it and
 * running a few warm-up frames allocate freely, because the count is taken only afterwards.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.Tests.Support;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Tests.Performance;

/// <summary>A frame in which nothing is created or removed must not allocate (no garbage collector pauses while playing).</summary>
public sealed class SteadyFrameTests : IDisposable
{
    private readonly Harness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Moves a little on each update, so positions and trigger lookups have to be refreshed and the
    /// frame is not trivially idle.
    /// </summary>
    private sealed class Drifter : Component, IUpdate
    {
        public void Update() => Transform.Position += new Vector3(0.001f, 0, 0);
    }

    /// <summary>
    /// The enumerator is created once, at the start. Yielding null creates nothing, so resuming it
    /// adds no allocation of its own.
    /// </summary>
    private static System.Collections.IEnumerator Idle()
    {
        while (true) yield return null;
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var r = _h.Runtime;
        var stone = new Material("stone", Color.White);
        for (int i = 0; i < 200; i++)
        {
            var o = r.CreateObject($"block {i}");
            // Rows of 20: i / 20 is an integer division, so block 45 stands at (5, 0, 2).
            o.Transform.Position = new Vector3(i % 20, 0, i / 20);
            o.AddComponent(new MeshRenderer(MeshShape.Cube, stone) { IsStatic = true });
            if (i % 2 == 0) o.AddComponent(new TriggerVolume { Static = true });
        }
        for (int i = 0; i < 10; i++)
        {
            var o = r.CreateObject($"mover {i}");
            // Movers are 1 apart and 1 above the blocks, and all drift at the same pace, so no
            // contact begins during the measurement.
            o.Transform.Position = new Vector3(i, 1, 0);
            o.AddComponent(new Drifter());
            o.AddComponent(new TriggerVolume());
            o.AddComponent(new Animator());
            o.AddComponent(new Drifter()).StartRoutine(Idle());
        }
        var sleeper = r.CreateObject("asleep");
        sleeper.AddComponent(new Drifter());
        sleeper.SetActive(false);
        r.CreateObject("camera").AddComponent(new Camera());
        var canvas = r.CreateObject("Canvas");
        canvas.AddComponent(new UiCanvas());
        var button = r.CreateObject("button", canvas.Transform);
        button.AddComponent(new UiRect());
        button.AddComponent(new UiButton());
        r.Input.SetKey("left", true);
        r.Input.MousePosition = new Vector2(640, 360);
        r.Input.SetMouseButton(true);
        // Gets the Start steps and other first-time work done before counting.
        _h.Frames(5);

        // Counts this thread only, which is the one that calls Step below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Input is reported again in each frame, as a backend would do, so its cost is
            // measured as well.
            r.Input.SetKey("left", true);
            r.Input.SetMouseButton(true);
            r.Step(1f / 60);
            _ = Camera.Main(r);
        }
        // Read before the assert, so that nothing the assert allocates is counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
