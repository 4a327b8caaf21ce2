using System.Numerics;
using Quibbo.Game.Player;
using Quibbo.Game.Tutorial;
using Raylib_cs;

namespace Quibbo.Desktop.Tests.Input;

/// <summary>The camera lesson of the second tutorial level, taken with a mouse and a keyboard as a desktop player would.</summary>
[Collection(GameInProcess.Name)]
public class TutorialDesktopTests
{
    private static SGestorTutorialJuego Tutorial(DesktopGame g) => g.Runtime.FindObjectOfType<SGestorTutorialJuego>()!;

    private static string CardText(DesktopGame g) =>
        g.Runtime.FindObjectsOfType<SMensajeTutorial>().Single(m => m.Object.IsAlive && !m.Object.IsDestroyPending).textoMensajeTutorial!.Text;

    /// <summary>Waits out the lesson's pause after an action and reads the card that follows.</summary>
    private static string NextCard(DesktopGame g)
    {
        g.Until(() => g.Runtime.FindObjectsOfType<SMensajeTutorial>().Any(m => m.Object.IsAlive && !m.Object.IsDestroyPending), 400);
        return CardText(g);
    }

    [Fact]
    public void Each_camera_step_names_the_mouse_or_key_that_does_it_and_that_input_moves_the_view_and_the_lesson()
    {
        using var g = DesktopGame.Level(1, 2);
        var lesson = Tutorial(g);
        var view = g.Runtime.FindObjectOfType<STargetTarget>()!;
        Assert.Equal(STargetTarget.Modos.MAPA, view.modo);
        string first = CardText(g);
        Assert.Contains("mouse", first);
        Assert.DoesNotContain("finger", first);
        // A card that comes up by itself takes keys after a short moment.
        g.Frames(30);
        g.Press(KeyboardKey.Enter, 5);
        Assert.Equal(SGestorTutorialJuego.estados.PANTALLAMOVER, lesson.estado);

        // A drag in the default camera mode moves the view, and the lesson hears it.
        var before = view.Transform.Position;
        var from = new Vector2(640, 420);
        g.Device.MoveMouse(from);
        g.Frames(2);
        g.Device.MouseDown();
        g.Frames(2);
        for (int i = 1; i <= 10; i++)
        {
            g.Device.MoveMouse(from + new Vector2(18 * i, 6 * i));
            g.Frames(1);
        }
        g.Device.MouseUp();
        g.Frames(3);
        Assert.True(Vector3.Distance(before, view.Transform.Position) > 0.5f, $"the drag did not move the view ({before} → {view.Transform.Position})");
        Assert.Equal(SGestorTutorialJuego.estados.SLIDEMAPA, lesson.estado);

        string turn = NextCard(g);
        Assert.Contains("A or D", turn);
        Assert.DoesNotContain("finger", turn);
        g.Frames(30);
        g.Press(KeyboardKey.Enter, 5);
        g.Press(KeyboardKey.D, 5);
        Assert.Equal(SGestorTutorialJuego.estados.ZOOMMAPA, lesson.estado);

        string zoom = NextCard(g);
        Assert.Contains("mouse wheel", zoom);
        Assert.DoesNotContain("finger", zoom);
        g.Frames(30);
        g.Press(KeyboardKey.Enter, 5);
        g.Device.Scroll(2);
        g.Frames(3);
        Assert.Equal(SGestorTutorialJuego.estados.TILTMAPA, lesson.estado);
    }
}
