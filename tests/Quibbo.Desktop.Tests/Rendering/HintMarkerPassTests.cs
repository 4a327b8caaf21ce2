using Quibbo.Desktop.Rendering;
using Quibbo.Desktop.Tests.Input;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Hints;
using Quibbo.Game.Player;

namespace Quibbo.Desktop.Tests.Rendering;

/// <summary>
/// A hint's markers are drawn over the walls: basic level 4 puts the spell's arrow in the corridor
/// behind the back wall and a rock's box by the key, both out of sight of the camera the level starts with.
/// </summary>
[Collection(GameInProcess.Name)]
public class HintMarkerPassTests
{
    [Theory]
    [InlineData("Spells")]
    [InlineData("Rocks")]
    public void The_markers_a_hint_shows_are_drawn_without_the_depth_test(string row)
    {
        using var g = DesktopGame.Level(1, 24);
        Click(g, g.Runtime.Find("Boton pistas")!);
        var show = g.Runtime.Find("Panel " + row)!.Transform.Find("Boton")!.Object;
        Click(g, show);
        g.Frames(5);

        var pieces = new List<MeshRenderer>();
        foreach (var m in g.Runtime.FindObjectsOfType<sPista>().Where(m => !m.Object.IsRemovalPending))
            m.Object.GetComponentsInChildren(pieces);
        Assert.NotEmpty(pieces);
        Assert.All(pieces, p => Assert.Equal(DrawPass.OverWalls, DynamicMeshDrawer.PassOf(p)));

        // Only the markers: the hero and the level stay in the passes that hide what lies behind.
        var hero = new List<MeshRenderer>();
        g.Runtime.FindObjectOfType<SJugador>()!.Object.GetComponentsInChildren(hero);
        Assert.Contains(hero, p => DynamicMeshDrawer.PassOf(p) == DrawPass.Opaque);
        Assert.DoesNotContain(g.Runtime.Objects.SelectMany(o => o.Components).OfType<MeshRenderer>(),
            r => r.OverWalls && !pieces.Contains(r));
    }

    private static void Click(DesktopGame g, SceneObject control)
    {
        var r = control.GetComponent<UiRect>()!.ScreenRect(g.Device.ScreenSize);
        g.Device.MoveMouse(new System.Numerics.Vector2(r.X + r.Width / 2, g.Device.ScreenSize.Y - (r.Y + r.Height / 2)));
        g.Frames(1);
        g.Device.MouseDown();
        g.Frames(1);
        g.Device.MouseUp();
        g.Frames(3);
    }
}
