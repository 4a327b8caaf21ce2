/*
 * Checks which pairs of TriggerVolume components report a contact, in which frame and how often.
 * Each test places named probes through the Harness, moves them, and calls Contacts(), which steps
 * the runtime once and keeps the journal lines of the form "A.Enter:B". Every Contacts() call is
 * therefore also one simulated frame, and the order of moves and calls is the scenario itself.
 * What touched in one frame carries over to the next, so several tests first run a frame with the
 * volumes apart.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Tests.Support;

namespace Quibbo.Engine.Tests.Core;

public sealed class TriggerTests : IDisposable
{
    private readonly Harness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Harness.Frame clears the journal before stepping, so lines from spawning or earlier frames
    /// never show up here; the filter drops whatever else the probes log.
    /// </summary>
    private List<string> Contacts() => _h.Frame().FindAll(static e => e.Contains(".Enter:", StringComparison.Ordinal));

    [Fact]
    public void A_contact_is_reported_once_to_both_sides_and_again_only_after_separating()
    {
        var a = _h.SpawnTrigger("A", Vector3.Zero);
        var b = _h.SpawnTrigger("B", new Vector3(3, 0, 0));
        Assert.Empty(Contacts());

        b.Transform.Position = new Vector3(0.5f, 0, 0);
        Assert.Equal(["A.Enter:B", "B.Enter:A"], Contacts());
        // Still overlapping, so nothing new is reported; the small move below stays inside the
        // overlap and must not count as a new contact either.
        Assert.Empty(Contacts());
        b.Transform.Position = new Vector3(0.2f, 0, 0);
        Assert.Empty(Contacts());

        b.Transform.Position = new Vector3(3, 0, 0);
        // This frame spent apart ends the contact, which makes the next overlap a new one.
        Assert.Empty(Contacts());
        b.Transform.Position = Vector3.Zero;
        Assert.Equal(["A.Enter:B", "B.Enter:A"], Contacts());
        Assert.True(a.Object.IsAlive);
    }

    /// <summary>
    /// A step of 1 along any axis separates two default volumes, while 0.7 on all three axes at
    /// once still touches. The centres are then about 1.21 apart, farther than the neighbours that
    /// do not touch, so overlap is judged per axis and not by distance.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, false)]
    [InlineData(-1, 0, 0, false)]
    [InlineData(0, 1, 0, false)]
    [InlineData(0, 0, -1, false)]
    [InlineData(1, 1, 0, false)]
    [InlineData(1, 1, 1, false)]
    [InlineData(0, 0, 0, true)]
    [InlineData(0.5, 0, 0, true)]
    [InlineData(0.7, 0.7, 0.7, true)]
    public void Volumes_in_neighbouring_cells_never_touch(float dx, float dy, float dz, bool touches)
    {
        _h.SpawnTrigger("A", new Vector3(4, 1, 4));
        _h.SpawnTrigger("B", new Vector3(4 + dx, 1 + dy, 4 + dz));
        Assert.Equal(touches ? 2 : 0, Contacts().Count);
    }

    [Fact]
    public void A_handler_that_removes_the_other_side_leaves_it_no_contact_to_hear()
    {
        var hero = _h.SpawnTrigger("H", Vector3.Zero);
        var gem = _h.SpawnTrigger("G", new Vector3(0, 0, 0.1f));
        // The handler destroys the other object while the contacts of the frame are still being
        // reported.
        hero.OnContact = (p, other) => p.Runtime.Destroy(other.Object);

        // The gem is on its way out once taken: it hears nothing more, though it still exists.
        Assert.Equal(["H.Enter:G"], Contacts());
        Assert.False(gem.Object.IsAlive);
        Assert.Empty(Contacts());
    }

    [Fact]
    public void Disabled_volumes_and_volumes_of_children_follow_their_objects()
    {
        var a = _h.SpawnTrigger("A", Vector3.Zero);
        var carrier = _h.Spawn("P", new Vector3(10, 0, 0));
        var riding = _h.Spawn("R", parent: carrier.Object);
        // Spawn sets the world position after parenting, which leaves the child at the origin, 10
        // away from its carrier; zeroing the local position seats it on the carrier.
        riding.Transform.LocalPosition = Vector3.Zero;
        riding.Object.AddComponent(new TriggerVolume());
        a.Object.GetComponent<TriggerVolume>()!.Enabled = false;
        carrier.Transform.Position = Vector3.Zero;
        Assert.Empty(Contacts());

        // Enabling A where it already overlaps begins the contact, though nothing moves in this
        // frame.
        a.Object.GetComponent<TriggerVolume>()!.Enabled = true;
        Assert.Equal(["A.Enter:R", "R.Enter:A"], Contacts());
    }

    [Fact]
    public void Two_volumes_of_one_object_do_not_touch_each_other()
    {
        var body = _h.SpawnTrigger("A", Vector3.Zero);
        body.Object.AddComponent(new TriggerVolume { Size = new Vector3(0.3f, 0.3f, 0.3f) });
        Assert.Empty(Contacts());
        _h.SpawnTrigger("B", new Vector3(0.1f, 0, 0));
        // Both of A's volumes touch B: still one contact per pair of volumes.
        var contacts = Contacts();
        // The order between the pairs is not what is tested, so it is sorted away: 2 volumes of A
        // times 1 of B, heard on both sides, gives 4 lines.
        contacts.Sort(StringComparer.Ordinal);
        Assert.Equal(["A.Enter:B", "A.Enter:B", "B.Enter:A", "B.Enter:A"], contacts);
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(-1.9f, true)]
    [InlineData(2.5f, false)]
    public void A_static_volume_larger_than_a_cell_is_found_from_beyond_the_next_cell(float x, bool touches)
    {
        var pool = _h.Spawn("P", Vector3.Zero);
        // The pool reaches 1.6 to each side of x = 0. A mover at 1.9 only has to bridge 0.3, one
        // at 2.5 would have to bridge 0.9.
        pool.Object.AddComponent(new TriggerVolume { Static = true, Size = new Vector3(3.2f, 0.8f, 0.8f) });
        Assert.Empty(Contacts());
        _h.SpawnTrigger("M", new Vector3(x, 0, 0));
        Assert.Equal(touches ? 2 : 0, Contacts().Count);
    }

    [Fact]
    public void Many_volumes_report_exactly_the_pairs_that_began_to_overlap()
    {
        // A row of cells with a mover walking along it: each frame it begins to touch only the cell it enters.
        var cells = new List<Probe>();
        for (int x = 0; x < 40; x++) cells.Add(_h.SpawnTrigger($"c{x}", new Vector3(x, 0, 0)));
        var walker = _h.SpawnTrigger("w", new Vector3(-5, 0, 0));
        // The cells stand exactly 1 apart, so the row is silent by itself and later lines can only
        // come from the walker.
        Assert.Empty(Contacts());

        for (int x = 0; x < 40; x++)
        {
            walker.Transform.Position = new Vector3(x, 0, 0);
            var contacts = Contacts();
            contacts.Sort(StringComparer.Ordinal);
            Assert.Equal([$"c{x}.Enter:w", $"w.Enter:c{x}"], contacts);
        }
        Assert.All(cells, c => Assert.True(c.Object.IsAlive));
    }

    [Fact]
    public void Static_volumes_meet_moving_ones_but_never_each_other_and_can_start_moving()
    {
        var wall = _h.Spawn("W", new Vector3(2, 1, 0));
        var wallVolume = wall.Object.AddComponent(new TriggerVolume { Static = true });
        var floor = _h.Spawn("F", new Vector3(2, 1, 0.3f));
        floor.Object.AddComponent(new TriggerVolume { Static = true });
        // The two static volumes are only 0.3 apart and do overlap, yet stay silent.
        Assert.Empty(Contacts());

        var shot = _h.SpawnTrigger("S", new Vector3(0, 1, 0));
        Assert.Empty(Contacts());
        shot.Transform.Position = new Vector3(1.5f, 1, 0);
        // Contains rather than Equal, because the floor is within reach of the shot as well.
        Assert.Contains("S.Enter:W", Contacts());

        // A static block made to move is found where it goes.
        wallVolume.Static = false;
        wall.Transform.Position = new Vector3(6, 1, 0);
        var far = _h.SpawnTrigger("T", new Vector3(6.2f, 1, 0));
        Assert.Contains("T.Enter:W", Contacts());
        Assert.True(far.Object.IsAlive);
    }
}
