/*
 * Checks routines, which are enumerators that a component starts and the runtime resumes as frames
 * pass. Starting one runs it to its first yield at once. After that, yielding null waits one
 * frame, yielding WaitSeconds waits for time to pass, and yielding another enumerator waits for
 * that one to finish. A routine belongs to the component that started it, so it pauses and ends
 * with its owner.
 */
using System.Collections;
using Quibbo.Engine.Tests.Support;
using Quibbo.Engine.Time;

namespace Quibbo.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly Harness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Never ends by itself. The list gets one number at the start and one per resume, so [0, 1, 2]
    /// means two resumes.
    /// </summary>
    private static IEnumerator Count(List<int> into)
    {
        for (int i = 0; ; i++)
        {
            into.Add(i);
            yield return null;
        }
    }

    private static IEnumerator WaitThen(float seconds, bool unscaled, Action done)
    {
        yield return new WaitSeconds(seconds, unscaled);
        done();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_runs_to_its_first_yield_at_once_then_resumes_once_per_frame(bool startedInFrame)
    {
        var owner = _h.Spawn("A");
        var seen = new List<int>();
        if (startedInFrame)
        {
            // The routine starts during Update and must not be resumed again later in that frame,
            // so the list still holds only 0 afterwards.
            owner.OnUpdate = p =>
            {
                p.StartRoutine(Count(seen));
                p.OnUpdate = null;
            };
            _h.Frames();
        }
        else
        {
            owner.StartRoutine(Count(seen));
        }
        Assert.Equal([0], seen);

        _h.Frames(3);
        Assert.Equal([0, 1, 2, 3], seen);
    }

    [Theory]
    // time scale, wait, unscaled, frame time, frames until resumed
    [InlineData(1f, 1f, false, 0.1f, 10)]
    [InlineData(1f, 0.3f, false, 0.1f, 3)]
    [InlineData(0.5f, 1f, false, 0.1f, 20)]
    [InlineData(0.5f, 1f, true, 0.1f, 10)]
    [InlineData(1f, 0.5f, false, 1f / 60, 30)]
    [InlineData(0f, 0.1f, true, 0.05f, 2)]
    public void WaitSeconds_counts_scaled_time_unless_asked_otherwise(float scale, float wait, bool unscaled, float dt, int expectedFrames)
    {
        // Scale 0.5 with 0.1 s frames passes 0.05 s per frame, so a 1 s wait takes 20 frames, or
        // 10 when unscaled. At scale 0 an unscaled wait of 0.1 s still ends, after two frames of
        // 0.05 s.
        _h.Runtime.Time.TimeScale = scale;
        var owner = _h.Spawn("A");
        bool done = false;
        owner.StartRoutine(WaitThen(wait, unscaled, () => done = true));
        Assert.Equal(expectedFrames, FramesUntil(() => done, dt));

        // Started inside a frame, the wait counts from the next frame on.
        var other = _h.Spawn("B");
        bool doneInFrame = false;
        other.OnUpdate = p =>
        {
            p.StartRoutine(WaitThen(wait, unscaled, () => doneInFrame = true));
            p.OnUpdate = null;
        };
        // This frame only starts the routine. It is left out of the count, so both ways of
        // starting expect the same number.
        _h.Frames(1, dt);
        Assert.Equal(expectedFrames, FramesUntil(() => doneInFrame, dt));
    }

    /// <summary>
    /// Gives 0 if the condition already holds, and stops at 1000 so that a wait that never ends
    /// fails the comparison instead of hanging.
    /// </summary>
    private int FramesUntil(Func<bool> done, float dt)
    {
        int frames = 0;
        while (!done() && frames < 1000)
        {
            _h.Frames(1, dt);
            frames++;
        }
        return frames;
    }

    [Fact]
    public void Routines_stop_with_their_owner_and_pause_while_it_is_inactive()
    {
        var owner = _h.Spawn("A");
        var seen = new List<int>();
        var routine = owner.StartRoutine(Count(seen));
        _h.Frames();

        owner.Object.SetActive(false);
        _h.Frames(2);
        // The 1 comes from the frame before the pause; the two inactive frames add nothing.
        Assert.Equal([0, 1], seen);
        owner.Object.SetActive(true);
        _h.Frames();
        Assert.Equal([0, 1, 2], seen);

        _h.Runtime.Destroy(owner.Object);
        _h.Frames(); // still resumed in the frame of the request
        _h.Frames(3);
        // Only the frame that carried out the removal added the 3; the three frames after it added
        // nothing.
        Assert.Equal([0, 1, 2, 3], seen);
        // The enumerator itself has no end, so it counts as done only because its owner was
        // removed.
        Assert.True(routine.IsDone);
        Assert.Equal(0, _h.Runtime.Routines.Count);
    }

    [Fact]
    public void Removing_the_owning_component_stops_its_routines_but_not_those_of_its_neighbours()
    {
        var keeper = _h.Spawn("A");
        // Both probes sit on one object, which shows that a routine is tied to its component and
        // not to the object.
        var leaver = keeper.Object.AddComponent(new Probe(_h.Journal, "B"));
        var kept = new List<int>();
        var stopped = new List<int>();
        keeper.StartRoutine(Count(kept));
        leaver.StartRoutine(Count(stopped));

        _h.Runtime.Destroy(leaver);
        _h.Frames(3);

        Assert.Equal([0, 1, 2, 3], kept);
        // The leaver's routine is resumed once more, in the frame that removes the component, and
        // then stops.
        Assert.Equal([0, 1], stopped);
    }

    [Fact]
    public void A_routine_waits_for_a_nested_routine_and_can_be_stopped()
    {
        var owner = _h.Spawn("A");
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner 1");
            yield return null;
            log.Add("inner 2");
        }
        IEnumerator Outer()
        {
            log.Add("outer");
            // The inner enumerator runs to its own first yield within the same StartRoutine call,
            // so "inner 1" is logged before any frame.
            yield return Inner();
            log.Add("after");
            yield return null;
            log.Add("never");
        }

        var r = owner.StartRoutine(Outer());
        Assert.Equal(["outer", "inner 1"], log);
        _h.Frames();
        // Once the inner routine finishes, the outer one goes on in the same frame, with no extra
        // frame between "inner 2" and "after".
        Assert.Equal(["outer", "inner 1", "inner 2", "after"], log);
        owner.StopRoutine(r);
        _h.Frames(2);
        Assert.Equal(4, log.Count);
    }
}
