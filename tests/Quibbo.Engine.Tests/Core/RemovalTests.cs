using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Tests.Support;

namespace Quibbo.Engine.Tests.Core;

public sealed class RemovalTests : IDisposable
{
    private readonly Harness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Removed_object_answers_until_the_frame_ends_then_reads_as_removed()
    {
        var killer = _h.Spawn("K");
        var victim = _h.Spawn("V");
        _h.Frames();
        bool aliveAfterRequest = false, foundAfterRequest = false, pending = false, answers = false;
        killer.OnUpdate = k =>
        {
            k.Runtime.Destroy(victim.Object);
            k.Runtime.Destroy(victim.Object); // asking twice changes nothing
            aliveAfterRequest = victim.Object.IsAlive;
            foundAfterRequest = k.Runtime.Find("V") == victim.Object && k.Runtime.FindObjectOfType<Probe>() != null;
            pending = victim.Object.IsDestroyPending && victim.Object.IsRemovalPending;
            answers = victim.Name == "V";
        };

        var frame = _h.Frame();

        Assert.True(aliveAfterRequest);
        Assert.True(foundAfterRequest);
        Assert.True(pending);
        Assert.True(answers);
        // Asked for by an earlier step of the same frame: its own step of that frame no longer runs.
        Assert.Equal(["K.Update", "V.Destroy"], frame);
        Assert.False(victim.Object.IsAlive);
        Assert.False(SceneObject.Exists(victim.Object));
        Assert.Null(_h.Runtime.Find("V"));
        Assert.DoesNotContain(victim.Object, _h.Runtime.Objects);

        killer.OnUpdate = null;
        _h.Runtime.Destroy(victim.Object); // removing a removed object is harmless
        Assert.Equal(["K.Update"], _h.Frame());
        Assert.Equal(1, victim.Destroys);
    }

    /// <summary>
    /// What a level rebuilt by a button does: the old objects are asked to go before the frame's steps
    /// run, the new ones are created in their cells. Until the frame ends the old ones (and their
    /// children) neither step nor touch anything, old or new, and still answer calls.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Objects_waiting_for_removal_and_their_children_neither_step_nor_touch(bool askedInsideTheFrame)
    {
        // The button's step runs before the old level's steps, as the interface step does.
        var rebuild = _h.Spawn("Rebuild");
        var oldLevel = _h.Spawn("Old");
        var oldHero = _h.SpawnTrigger("OldHero", Vector3.Zero);
        oldHero.Transform.SetParent(oldLevel.Transform);
        var oldChild = _h.Spawn("OldChild", parent: oldHero.Object);
        oldChild.Object.AddComponent(new TriggerVolume());
        var walker = _h.SpawnTrigger("Walker", new Vector3(5, 0, 0));
        _h.Frames(2);

        void Rebuild()
        {
            _h.Runtime.Destroy(oldLevel.Object);
            _h.SpawnTrigger("NewGem", Vector3.Zero);
            // Something that stays walks into the old hero's cell in the same frame.
            walker.Transform.Position = Vector3.Zero;
        }
        if (askedInsideTheFrame) rebuild.OnUpdate = _ => Rebuild();
        else Rebuild();
        var frame = _h.Frame();

        Assert.DoesNotContain(frame, e => e.StartsWith("Old", StringComparison.Ordinal) && !e.EndsWith(".Destroy", StringComparison.Ordinal));
        Assert.DoesNotContain(frame, e => e.Contains(":Old", StringComparison.Ordinal));
        Assert.Equal(["Old.Destroy", "OldHero.Destroy", "OldChild.Destroy"], frame.Where(e => e.EndsWith(".Destroy", StringComparison.Ordinal)));
        // What stays and what is new are in play at once.
        Assert.Contains("Walker.Update", frame);
        Assert.Contains("NewGem.Enter:Walker", frame);
        Assert.Contains("Walker.Enter:NewGem", frame);
    }

    [Fact]
    public void Removing_a_parent_removes_its_children_and_the_parent_still_sees_them_in_its_removal_step()
    {
        var parent = _h.Spawn("P");
        var child = _h.Spawn("C", parent: parent.Object);
        var grandchild = _h.Spawn("G", parent: child.Object);
        bool childAliveInParentStep = false;
        parent.OnRemoved = _ => childAliveInParentStep = child.Object.IsAlive && parent.Transform.Children.Count == 1;
        _h.Frames();

        _h.Runtime.Destroy(parent.Object);
        var frame = _h.Frame();

        Assert.Equal(["P.Destroy", "C.Destroy", "G.Destroy"], frame);
        Assert.True(childAliveInParentStep);
        Assert.All(new[] { parent, child, grandchild }, p => Assert.False(p.Object.IsAlive));
        Assert.Empty(_h.Runtime.Objects);
    }

    [Fact]
    public void Removing_a_child_leaves_the_parent_and_detaches_the_child()
    {
        var parent = _h.Spawn("P");
        var child = _h.Spawn("C", parent: parent.Object);

        _h.Runtime.Destroy(child.Object);
        _h.Frames();

        Assert.True(parent.Object.IsAlive);
        // The removed child must also leave the parent's list, or the parent would keep pointing
        // at a dead object.
        Assert.Empty(parent.Transform.Children);
        Assert.False(child.Object.IsAlive);
    }

    [Theory]
    // time scale, delay (scaled s), frame time, asked inside a frame, frames until removed
    [InlineData(1f, 1f, 0.1f, false, 10)]
    [InlineData(1f, 1f, 0.1f, true, 10)]
    [InlineData(0.5f, 1f, 0.1f, false, 20)]
    [InlineData(0.5f, 1f, 0.1f, true, 20)]
    [InlineData(2f, 1f, 0.1f, true, 5)]
    [InlineData(1f, 0.5f, 1f / 60, true, 30)]
    [InlineData(1f, 0f, 0.1f, true, 0)]
    public void Delayed_removal_counts_scaled_seconds_from_the_request(float scale, float delay, float dt, bool askedInFrame, int expectedFrames)
    {
        // The delay is spent in scaled time. At scale 0.5 a 0.1 s frame uses up 0.05 s, so a delay
        // of 1 s takes 20 frames; at scale 2 it takes 5.
        _h.Runtime.Time.TimeScale = scale;
        var asker = _h.Spawn("A");
        var victim = _h.Spawn("V");
        if (askedInFrame)
        {
            asker.OnUpdate = a =>
            {
                a.Runtime.Destroy(victim.Object, delay);
                // Cleared after one call so that the request is not repeated on later frames.
                a.OnUpdate = null;
            };
        }
        else
        {
            _h.Runtime.Destroy(victim.Object, delay);
        }

        int frames = 0;
        // The cap of 1000 turns a victim that is never removed into a wrong count instead of an
        // endless loop.
        while (victim.Object.IsAlive && frames < 1000)
        {
            _h.Frames(1, dt);
            // The frame that makes the request is counted too, hence the extra one below. With a
            // delay of 0 the victim goes at the end of that same frame: 0 + 1 = 1.
            frames++;
        }

        // Inside a frame the request comes after that frame's time has passed, so the count starts on the next one.
        Assert.Equal(askedInFrame ? expectedFrames + 1 : expectedFrames, frames);
        Assert.Equal(1, victim.Destroys);
    }

    [Fact]
    public void Removal_steps_may_remove_more_objects_in_the_same_frame()
    {
        var a = _h.Spawn("A");
        var b = _h.Spawn("B");
        // The request for B is made while A is being removed. Only one frame runs afterwards, so B
        // must go in the same removal pass.
        a.OnRemoved = p => p.Runtime.Destroy(b.Object);

        _h.Runtime.Destroy(a.Object);
        _h.Frames();

        Assert.False(b.Object.IsAlive);
    }

    [Fact]
    public void A_removed_component_stops_at_the_end_of_the_frame_and_the_object_stays()
    {
        var a = _h.Spawn("A");
        var other = a.Object.AddComponent(new Probe(_h.Journal, "A2"));
        _h.Frames();

        _h.Runtime.Destroy(other);
        _h.Runtime.Destroy(other);
        // Unlike a pending object, a component whose removal was asked for before the frame gets
        // no Update in it, only its Destroy. The second request adds no second Destroy.
        Assert.Equal(["A.Update", "A2.Destroy"], _h.Frame());
        Assert.Equal(["A.Update"], _h.Frame());
        Assert.Equal(1, other.Destroys);
        Assert.Single(a.Object.Components);
    }
}
