/*
 * Checks when a scene change takes effect and which objects outlive it. The constructor registers
 * two scenes by name; each test loads "First", steps frames through the harness, then reads the
 * probes' journal, the object list or the active scene. Outside a frame, LoadNow must have built
 * the scene by the time it returns. Inside a frame, both kinds of request wait until that frame's
 * updates are over.
 */
using Quibbo.Engine.Tests.Support;

namespace Quibbo.Engine.Tests.Scenes;

public sealed class SceneLoadTests : IDisposable
{
    private readonly Harness _h = new();

    public SceneLoadTests()
    {
        _h.Runtime.Scenes.Register("First", _ =>
        {
            _h.Spawn("plain");
            var keeper = _h.Spawn("keeper");
            keeper.Object.SurvivesSceneLoad = true;
            // Only the parent carries the survival flag; the child is expected to outlive the load
            // through it.
            _h.Spawn("kept child", parent: keeper.Object);
            var doomed = _h.Spawn("doomed parent");
            _h.Spawn("doomed child", parent: doomed.Object);
        });
        _h.Runtime.Scenes.Register("Second", _ => _h.Spawn("fresh"));
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_load_asked_during_a_frame_keeps_the_survivors_and_removes_the_rest_at_the_end_of_the_frame()
    {
        _h.Runtime.Scenes.LoadNow("First");
        _h.Frames();
        var plain = _h.Runtime.Find("plain")!;
        var keeper = _h.Runtime.Find("keeper")!.GetComponent<Probe>()!;
        bool stillThereDuringFrame = false;
        keeper.OnUpdate = p =>
        {
            p.Runtime.Scenes.Load("Second");
            stillThereDuringFrame = plain.IsAlive && p.Runtime.Scenes.ActiveScene == "First";
            // The keeper survives the load, so without this its hook would ask for "Second" again
            // on the next frame.
            p.OnUpdate = null;
        };

        var frame = _h.Frame();

        Assert.True(stillThereDuringFrame);
        Assert.Equal("Second", _h.Runtime.Scenes.ActiveScene);
        Assert.Contains("plain.Update", frame);
        Assert.Contains("plain.Destroy", frame);
        Assert.Contains("doomed child.Destroy", frame);
        Assert.DoesNotContain("keeper.Destroy", frame);
        // The old objects go before the new scene is built, so the new Awake is the last entry;
        // its Start waits for the next frame.
        Assert.Equal("fresh.Awake", frame[^1]);
        Assert.False(plain.IsAlive);
        var names = _h.Runtime.Objects.Select(o => o.Name).ToList();
        Assert.Equal(["keeper", "kept child", "fresh"], names);

        Assert.Equal(["fresh.Start", "keeper.Update", "kept child.Update", "fresh.Update"], _h.Frame());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_scene_is_logged_and_nothing_changes(bool now)
    {
        _h.Runtime.Scenes.LoadNow("First");
        if (now) _h.Runtime.Scenes.LoadNow("Nowhere");
        else _h.Runtime.Scenes.Load("Nowhere");
        _h.Frames();

        Assert.Equal("First", _h.Runtime.Scenes.ActiveScene);
        // The five are plain, keeper, kept child, doomed parent and doomed child.
        Assert.Equal(5, _h.Runtime.Objects.Count);
        Assert.Contains(_h.LogLines, l => l.Contains("\"Nowhere\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_at_once_asked_inside_a_frame_still_waits_for_the_end_of_the_frame()
    {
        _h.Runtime.Scenes.LoadNow("First");
        var plain = _h.Runtime.Find("plain")!.GetComponent<Probe>()!;
        var doomed = _h.Runtime.Find("doomed parent")!.GetComponent<Probe>()!;
        // Plain is spawned before the doomed pair, so an immediate load here would cost them their
        // Update entries.
        plain.OnUpdate = p => p.Runtime.Scenes.LoadNow("Second");

        var frame = _h.Frame();

        // Every object of the old scene still had its step in the frame of the request.
        Assert.Contains("doomed parent.Update", frame);
        Assert.Contains("doomed child.Update", frame);
        Assert.False(doomed.Object.IsAlive);
        Assert.Equal("Second", _h.Runtime.Scenes.ActiveScene);
    }
}
