/*
 * Pins the order in which the runtime gives objects their Awake, Start, Update, contact and
 * Destroy steps. The probes made through the Harness write lines such as "A.Start" to one journal.
 * Frame() runs a frame and returns the lines written during it, while Take() hands over those
 * written between frames, so the tests compare whole lists and a missing, extra or misplaced step
 * fails them. The scenes cover objects made before a frame, inside Awake, Start and Update, and
 * ones that are inactive, disabled or removed before they start.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Tests.Support;

namespace Quibbo.Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly Harness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The root carries two probes and its child one, so creation order can be checked both within
    /// an object and across the hierarchy. Nothing is built until the model's factory runs.
    /// </summary>
    private Model TreeModel(string root, string second, string child) => new("tree", () =>
    {
        var o = new SceneObject(root);
        o.AddComponent(new Probe(_h.Journal, root));
        o.AddComponent(new Probe(_h.Journal, second));
        var c = new SceneObject(child);
        c.Transform.SetParent(o.Transform);
        c.AddComponent(new Probe(_h.Journal, child));
        return o;
    });

    [Fact]
    public void Creation_steps_run_at_instantiate_and_first_frame_steps_next_frame_in_creation_order()
    {
        // The child gets no offset of its own, so its world position must equal the root's (1, 2,
        // 3).
        var tree = _h.Runtime.Instantiate(TreeModel("A", "B", "C"), new Vector3(1, 2, 3));
        _h.Spawn("D");

        Assert.Equal(["A.Awake", "B.Awake", "C.Awake", "D.Awake"], _h.Take());
        Assert.Equal(new Vector3(1, 2, 3), tree.Transform.Position);
        Assert.Equal(new Vector3(1, 2, 3), tree.Transform.Children[0].Position);

        // The Start steps of all four probes come before the first Update. Mixing them per object
        // would let A update while D had not started.
        Assert.Equal(
            ["A.Start", "B.Start", "C.Start", "D.Start", "A.Update", "B.Update", "C.Update", "D.Update"],
            _h.Frame());
        Assert.Equal(["A.Update", "B.Update", "C.Update", "D.Update"], _h.Frame());
    }

    [Fact]
    public void A_creation_step_that_creates_objects_keeps_the_first_frame_steps_in_creation_order()
    {
        // The spawning component has no probe, so A itself never shows in the journal. X is
        // created from inside A's Awake, when B is already attached, and must still line up behind
        // B.
        var model = new Model("nested", () =>
        {
            var o = new SceneObject("A");
            o.AddComponent(new SpawnOnAwake(() => _h.Spawn("X")));
            o.AddComponent(new Probe(_h.Journal, "B"));
            return o;
        });
        _h.Runtime.Instantiate(model, Vector3.Zero);

        // B was created with A, before X: it starts first.
        Assert.Equal(["B.Start", "X.Start", "B.Update", "X.Update"], _h.Frame());
    }

    [Fact]
    public void An_object_created_during_a_frame_first_updates_on_the_next_frame()
    {
        var a = _h.Spawn("A");
        var b = _h.Spawn("B");
        // This frame gets the Start steps of A and B out of the way, so the lists below hold only
        // what the handler causes.
        _h.Frames();
        // Clearing OnUpdate at the end makes the handler run once. Without that, the second frame
        // would spawn another E and A2.
        a.OnUpdate = p =>
        {
            _h.Spawn("E");
            p.Object.AddComponent(new Probe(_h.Journal, "A2"));
            p.OnUpdate = null;
        };

        // Awake runs at once, in the middle of A's Update and before B's. Start and Update wait
        // for the next frame, for the new object and for the component added to an old one alike.
        Assert.Equal(["A.Update", "E.Awake", "A2.Awake", "B.Update"], _h.Frame());
        Assert.Equal(["E.Start", "A2.Start", "A.Update", "B.Update", "E.Update", "A2.Update"], _h.Frame());
    }

    [Fact]
    public void A_first_frame_step_that_creates_an_object_starts_it_in_the_same_frame()
    {
        var a = _h.Spawn("A");
        var started = false;
        a.OnUpdate = null;
        a.Object.AddComponent(new SpawnOnStart(() => { _h.Spawn("S"); started = true; }));

        var frame = _h.Frame();

        Assert.True(started);
        // S is born during the Start phase, so it still gets its Start and Update in this frame,
        // unlike an object born during Update.
        Assert.Equal(["A.Start", "S.Awake", "S.Start", "A.Update", "S.Update"], frame);
    }

    [Fact]
    public void An_inactive_object_gets_no_steps_and_no_contacts_keeps_its_state_and_resumes()
    {
        var idle = _h.SpawnTrigger("I", Vector3.Zero);
        var other = _h.SpawnTrigger("O", new Vector3(0.3f, 0, 0));
        var child = _h.Spawn("C", parent: idle.Object);
        idle.Object.SetActive(false);

        Assert.Equal(["O.Start", "O.Update"], _h.Frame());
        Assert.Equal(["O.Update"], _h.Frame());
        // A child of an inactive parent is inactive in the hierarchy while its own flag stays set,
        // which is why it comes back with the parent.
        Assert.False(child.Object.ActiveInHierarchy);
        Assert.True(child.Object.ActiveSelf);
        Assert.Equal(2, idle.Object.Components.Count);

        idle.Object.SetActive(true);
        Assert.Equal(
            ["I.Start", "C.Start", "O.Update", "I.Update", "C.Update", "I.Enter:O", "O.Enter:I"],
            _h.Frame());

        // Started objects pause too, and pick up where they were.
        idle.Object.SetActive(false);
        _h.Frames(3);
        Assert.Equal(1, idle.Updates);
        idle.Object.SetActive(true);
        // Start is not repeated, but the contact is reported afresh: being inactive ended the old
        // one.
        Assert.Equal(["O.Update", "I.Update", "C.Update", "I.Enter:O", "O.Enter:I"], _h.Frame());
        Assert.Equal(2, idle.Updates);
        Assert.Equal(1, idle.Starts);
    }

    [Fact]
    public void An_object_removed_before_its_first_frame_never_starts_or_updates()
    {
        // A scene built between frames holds a second single-instance manager that removes itself at once.
        _h.Runtime.Scenes.Register("Start", _ =>
        {
            _h.Spawn("M1");
            var second = _h.Spawn("M2");
            _h.Spawn("M2 child", parent: second.Object);
            _h.Runtime.Destroy(second.Object);
        });
        _h.Runtime.Scenes.LoadNow("Start");
        _h.Take();

        // M2 and its child were removed between frames, so they get neither Start nor Update, yet
        // their Destroy still runs at the end of the frame.
        Assert.Equal(["M1.Start", "M1.Update", "M2.Destroy", "M2 child.Destroy"], _h.Frame());
        Assert.Equal(["M1.Update"], _h.Frame());
    }

    [Fact]
    public void A_disabled_component_gets_no_steps_until_enabled()
    {
        var a = _h.Spawn("A");
        // Disabling comes before the first frame, so Start is postponed until the component is
        // enabled, not lost.
        a.Enabled = false;
        Assert.Empty(_h.Frame());
        a.Enabled = true;
        Assert.Equal(["A.Start", "A.Update"], _h.Frame());
    }

    private sealed class SpawnOnAwake(Action spawn) : Component
    {
        public override void Awake() => spawn();
    }

    private sealed class SpawnOnStart(Action spawn) : Component, IStart
    {
        public void Start() => spawn();
    }
}
