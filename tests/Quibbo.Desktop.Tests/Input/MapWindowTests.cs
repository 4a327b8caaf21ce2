using Quibbo.Engine.UI;
using Quibbo.Game.Editor;
using Quibbo.Game.Scenes;
using Raylib_cs;

namespace Quibbo.Desktop.Tests.Input;

/// <summary>The world map's level lists: while one is open, the map's own controls lie under its veil.</summary>
[Collection(GameInProcess.Name)]
public class MapWindowTests
{
    [Theory]
    [InlineData("Mundo 0")] // the tutorial's list
    [InlineData("Mundo 1")] // the first area's levels
    public void The_map_top_bar_is_out_of_reach_under_an_open_level_list(string area)
    {
        using var g = DesktopGame.Level(1, 25);
        g.Press(KeyboardKey.Escape, 10);
        Assert.Equal(NombresEscena.Menu, g.Scene);
        var mine = g.Runtime.FindObjectOfType<SMisNiveles>()!;
        Assert.True(g.Runtime.Ui.Focus.Reachable(mine.abrir!));

        Click(g, area);
        var list = g.Runtime.Find("Menu elegir nivel")!;
        Assert.True(list.ActiveInHierarchy);

        // Drawn under the list's veil, as the way back and the gear are: the mouse and the keys cannot get at it.
        var order = g.Runtime.Ui.DrawOrder.Select(r => r.Object).ToList();
        var veil = order.IndexOf(list);
        foreach (var name in new[] { SMisNiveles.NombreBoton, "Volver", "Preferencias" })
        {
            var control = g.Runtime.Find(name)!.GetComponent<UiControl>()!;
            Assert.True(order.IndexOf(control.Object) < veil, $"{name} is drawn over the level list");
            Assert.False(g.Runtime.Ui.Focus.Reachable(control), $"{name} can be pressed through the level list");
            Assert.DoesNotContain(control, g.Runtime.Ui.Focus.Candidates());
        }
        for (int i = 0; i < 12; i++) g.Press(KeyboardKey.Tab, 1);
        Assert.NotEqual(SMisNiveles.NombreBoton, g.FocusedName);

        // A click where the button shows goes to the list, never opens "My levels" behind it.
        Click(g, SMisNiveles.NombreBoton);
        Assert.False(mine.panel!.ActiveSelf);
        Assert.True(list.ActiveInHierarchy);
    }

    private static void Click(DesktopGame g, string control)
    {
        g.Device.MoveMouse(g.WindowCentreOf(control));
        g.Frames(1);
        g.Device.MouseDown();
        g.Frames(1);
        g.Device.MouseUp();
        g.Frames(2);
    }
}
