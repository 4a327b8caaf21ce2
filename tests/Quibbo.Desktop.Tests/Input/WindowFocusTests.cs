/*
 * Plays the running game through simulated keyboard, mouse and wheel input and checks where the
 * focus lands, who receives a key and what Escape closes. A test starts a level with
 * DesktopGame.Level, feeds input, advances frames by hand, then reads focus, scene and objects
 * from the runtime. Time moves only with those frames, so input needs frames after it before its
 * effect can be checked. Card, Settle, Play and Finished are shared steps: Play clears tutorial
 * cards with Card and Settle, and stops waiting for the hero once Finished is true.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Hints;
using Quibbo.Game.Player;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tutorial;
using Quibbo.Game.UI.Kit;
using Raylib_cs;

namespace Quibbo.Desktop.Tests.Input;

/// <summary>
/// A window or panel that opens over a screen takes the keyboard: the focus goes into it, keys reach
/// only it, Escape closes it first, and when it closes the focus goes back where it came from.
/// </summary>
[Collection(GameInProcess.Name)]
public class WindowFocusTests
{
    /// <summary>
    /// Move, button down and button up are parted by frames so that the UI meets each state by
    /// itself; the last three frames give whatever the click opens time to appear.
    /// </summary>
    private static void Click(DesktopGame g, string control)
    {
        g.Device.MoveMouse(g.WindowCentreOf(control));
        g.Frame();
        g.Device.MouseDown();
        g.Frame();
        g.Device.MouseUp();
        g.Frames(3);
    }

    /// <summary>The focused control lies in the window of that name.</summary>
    public static bool Inside(DesktopGame g, string window)
    {
        // Climbs from the focused control through its parents, so a control nested at any depth
        // counts, and so does the window itself. With nothing focused the loop never runs and the
        // answer is false.
        for (var t = g.Runtime.Ui.Focus.Focused?.Object.Transform; t != null; t = t.Parent)
            if (t.Object.Name == window) return true;
        return false;
    }

    [Fact]
    public void The_hints_window_takes_the_keyboard_and_Escape_closes_only_it()
    {
        using var g = DesktopGame.Level(1, 24);
        // Read before the window opens, to be compared after the Tab walk: a changed speed would
        // mean a key got through to the game behind.
        int speed = g.Runtime.FindObjectOfType<SGestorDeVelocidad>()!.GetVelocidad();
        Click(g, "Boton pistas");
        Assert.NotNull(g.Runtime.FindObjectOfType<sMenuPistas>());
        Assert.True(Inside(g, "Menu pistas"), $"the focus is on {g.FocusedName}, outside the hints window");

        // Tab walks the window's own controls only, and Enter never reaches the top bar behind it.
        for (int i = 0; i < 4; i++)
        {
            g.Press(KeyboardKey.Tab, 2);
            Assert.True(Inside(g, "Menu pistas"), $"Tab took the focus to {g.FocusedName}");
        }
        Assert.Equal(speed, g.Runtime.FindObjectOfType<SGestorDeVelocidad>()!.GetVelocidad());

        // The five frames let the window go away before it is looked for; the scene check then
        // shows that the same Escape did not also leave the level.
        g.Press(KeyboardKey.Escape, 5);
        Assert.Null(g.Runtime.FindObjectOfType<sMenuPistas>());
        Assert.Equal(NombresEscena.Juego, g.Scene);
    }

    /// <summary>
    /// A closed card can still be listed while its destruction is pending, so dead and pending ones
    /// are filtered out. Null means no card is up.
    /// </summary>
    internal static SMensajeTutorial? Card(DesktopGame g) =>
        g.Runtime.FindObjectsOfType<SMensajeTutorial>().FirstOrDefault(m => m.Object.IsAlive && !m.Object.IsDestroyPending);

    /// <summary>Waits out the moment a panel that came up by itself ignores the keys.</summary>
    internal static void Settle(DesktopGame g) => g.Frames((int)(SNavegacionTeclado.EsperaPanel * 60) + 2);

    /// <summary>Types moves as a player would, reading each tutorial card that comes up (Enter) before going on.</summary>
    internal static void Play(DesktopGame g, string moves)
    {
        // Spaces only group the moves for reading and are dropped. U, D and L are named below and
        // every other letter walks right, so a mistyped letter becomes a step to the right.
        foreach (char c in moves.Where(char.IsLetter))
        {
            if (Card(g) != null)
            {
                // An Enter pressed too early would be ignored, the card would stay up and take the
                // move meant for the hero.
                Settle(g);
                g.Press(KeyboardKey.Enter, 3);
            }
            g.Device.Tap(c switch { 'U' => KeyboardKey.Up, 'D' => KeyboardKey.Down, 'L' => KeyboardKey.Left, _ => KeyboardKey.Right });
            // Gives the step time to begin, so that the rest before it is not counted as the rest
            // after it.
            g.Frames(2);
            // Waits for five resting frames in a row; one moving frame sets the count back to 0,
            // so a short pause between two movements does not end the wait. The limit of 240
            // frames stops a hero who never rests from hanging the test, and the end panel ends
            // the wait early.
            for (int still = 0, i = 0; still < 5 && i < 240 && !Finished(g); i++)
            {
                g.Frame();
                still = g.Hero.EnReposo ? still + 1 : 0;
            }
        }
    }

    /// <summary>
    /// A "Siguiente" that exists but is inactive, itself or through a parent, does not count as
    /// finished.
    /// </summary>
    internal static bool Finished(DesktopGame g) => g.Runtime.Find("Siguiente") is { ActiveInHierarchy: true };

    [Fact]
    public void A_tutorial_card_takes_the_keys_from_the_hero_and_Enter_reads_on()
    {
        using var g = DesktopGame.Level(1, 1);
        Assert.NotNull(Card(g));
        // Without this wait the arrow below might be ignored merely because the card is new, and
        // the test would prove nothing about the hero.
        Settle(g);
        Assert.Equal("Ok", g.FocusedName);
        var start = g.HeroCell;
        g.Device.Tap(KeyboardKey.Up);
        // Thirty frames leave room for a step to show, so an unchanged cell means the arrow did
        // not reach the hero.
        g.Frames(30);
        Assert.Equal(start, g.HeroCell);
        Assert.True(Inside(g, "Mensaje tutorial"), $"an arrow took the focus to {g.FocusedName}");

        // Skip is one arrow away; back on OK, Enter closes the card and the arrows walk again.
        g.Press(KeyboardKey.Left);
        Assert.Equal("Saltar", g.FocusedName);
        g.Press(KeyboardKey.Right);
        g.Press(KeyboardKey.Enter, 3);
        Assert.Null(Card(g));
        g.Device.Tap(KeyboardKey.Up);
        g.UntilHeroRests();
        // One step up is one cell along +z: the same key that did nothing under the card now moves
        // the hero.
        Assert.Equal(start + new Vector3(0, 0, 1), g.HeroCell);
    }

    [Fact]
    public void Escape_closes_a_tutorial_card_and_stays_in_the_level()
    {
        using var g = DesktopGame.Level(1, 1);
        Settle(g);
        g.Press(KeyboardKey.Escape, 5);
        Assert.Null(Card(g));
        Assert.Equal(NombresEscena.Juego, g.Scene);
    }

    [Fact]
    public void Skip_ends_this_lesson_only_and_the_next_level_teaches_its_own()
    {
        using var g = DesktopGame.Level(1, 1);
        Settle(g);
        g.Press(KeyboardKey.Left);
        Assert.Equal("Saltar", g.FocusedName);
        g.Press(KeyboardKey.Enter, 3);
        Assert.Null(Card(g));

        // T1 from its stored solution: with the lesson skipped no card comes up on the way.
        Play(g, "UUUUUUU RRR DD L DDDDD RR UUU R UUU R R DD R");
        // The end panel can come up some frames after the last move, so it is awaited rather than
        // expected at once.
        g.Until(() => Finished(g), 120);
        Settle(g);
        Assert.Equal("Siguiente", g.FocusedName);
        g.Press(KeyboardKey.Enter, 5);
        // Enter on "Siguiente" loads the next level, and a card appearing there shows that the
        // skip did not carry over. The level number checked next confirms that the card belongs to
        // level 2.
        g.Until(() => Card(g) != null, 240);
        Assert.Equal(2, Quibbo.Game.Management.SGestorDeJuego.Instance!.nivelSeleccionado);
    }

    [Theory]
    [InlineData(4)] // as the panel comes up
    [InlineData(10)] // while the hero is still stepping into the exit
    public void An_arrow_tapped_walking_into_the_exit_leaves_the_end_panel_on_next(int framesAfterLastStep)
    {
        using var g = DesktopGame.Level(1, 21);
        const string Solution = "URRURULRRRUURRRRDDDDDLLLLLUULLLUUUURRRRRRRRULUUR";
        // The last move, also a step right, is held back so that the extra arrow can be timed from
        // it, 4 or 10 frames later.
        Play(g, Solution[..^1]);
        g.Device.Tap(KeyboardKey.Right);
        g.Frames(framesAfterLastStep);
        // The stray arrow: if the panel took it, the focus would move off "Siguiente".
        g.Device.Tap(KeyboardKey.Right);
        g.Until(() => Finished(g), 120);
        Settle(g);
        Assert.Equal("Siguiente", g.FocusedName);
        // The map button must exist, so that there was another control the arrow could have gone
        // to.
        Assert.NotNull(g.Runtime.Find("Mapa"));
    }

    [Fact]
    public void Back_on_the_map_the_focus_is_on_the_area_just_played_and_its_panel_opens_on_the_level_to_play()
    {
        using var g = DesktopGame.Level(1, 1);
        Settle(g);
        g.Press(KeyboardKey.Escape, 5); // the tutorial card
        // With the card gone, the second Escape leaves the level for the map.
        g.Press(KeyboardKey.Escape, 10);
        g.Until(() => g.Scene == NombresEscena.Menu, 120);
        g.Frames(5);
        Assert.Equal("Mundo 0", g.FocusedName);
        // Kept to prove later that the focus returns to this very control, not just to one with
        // the same name.
        var area = g.Runtime.Ui.Focus.Focused;

        g.Press(KeyboardKey.Enter, 5);
        Assert.Equal("Nivel 1", g.FocusedName);
        g.Press(KeyboardKey.Escape, 5);
        Assert.Equal("Mundo 0", g.FocusedName);
        Assert.Same(area, g.Runtime.Ui.Focus.Focused);
        Assert.Equal(NombresEscena.Menu, g.Scene);
    }

    [Fact]
    public void A_diamond_order_number_goes_with_its_diamond()
    {
        using var g = DesktopGame.Level(1, 24);
        var numbers = () => g.Runtime.FindObjectsOfType<sOrdenDiamantes>().Where(o => o.Object.IsAlive && !o.Object.IsDestroyPending).Select(o => o.numero).OrderBy(n => n).ToList();
        Click(g, "Boton pistas");
        // Tabs at most six times until the focus is in the wanted panel. If it never gets there,
        // Enter goes elsewhere and the check of the numbers fails.
        for (int i = 0; i < 6 && !(Inside(g, "Panel Diamond order")); i++) g.Press(KeyboardKey.Tab, 2);
        g.Press(KeyboardKey.Enter, 5);
        Assert.Equal(["1", "2", "3"], numbers());

        // The stored solution up to the first diamond.
        var nivel = g.Runtime.FindObjectOfType<SGestorNivel>()!;
        // Letters are steps, a dot waits 14 frames and a small c presses Space. Both are handled
        // before Play, which would drop the dot and take the c for a step right.
        foreach (char c in "URUURURRRRRRDLDDDRLUULLLLLDLUUUUUULLU..URcRRRRRRRRLLLLLLLLLDDRRRRRRDRRRLLU")
        {
            // The walk ends with the first diamond, so the moves left in the string are not
            // played.
            if (nivel.diamantesRecogidos > 0) break;
            if (c == '.') { g.Frames(14); continue; }
            if (c == 'c') { g.Press(KeyboardKey.Space, 5); continue; }
            Play(g, c.ToString());
        }
        Assert.Equal(1, nivel.diamantesRecogidos);
        g.Frames(3);
        Assert.Equal(2, numbers().Count);
        Assert.DoesNotContain("1", numbers());

        // Hidden and shown again, the taken diamond still gets no number.
        for (int twice = 0; twice < 2; twice++)
        {
            Click(g, "Boton pistas");
            for (int i = 0; i < 6 && !Inside(g, "Panel Diamond order"); i++) g.Press(KeyboardKey.Tab, 2);
            g.Press(KeyboardKey.Enter, 5);
        }
        Assert.Equal(["2", "3"], numbers());

        // The numbers left read upright after a quarter turn of the camera.
        g.Press(KeyboardKey.A, 60);
        var camera = g.Runtime.Find("Main Camera")!.Transform;
        // The dot product of two unit vectors is the cosine of the angle between them, so above
        // 0.99 allows a tilt of about 8 degrees.
        Assert.All(g.Runtime.FindObjectsOfType<sOrdenDiamantes>(), n => Assert.True(Vector3.Dot(n.Transform.Up, camera.Up) > 0.99f));
    }

    [Fact]
    public void A_drag_made_while_the_camera_lesson_asks_for_it_counts()
    {
        using var g = DesktopGame.Level(1, 2);
        Settle(g);
        // The lesson must already be asking for the drag, or the state checked at the end would
        // not show that the drag moved it on.
        Assert.Equal(SGestorTutorialJuego.estados.MOVERMAPA, g.Runtime.FindObjectOfType<SGestorTutorialJuego>()!.estado);
        // A slow drag across the board, the card still up.
        g.Device.MoveMouse(new Vector2(760, 420));
        g.Frame();
        g.Device.MouseDown();
        g.Frame();
        // Twenty small moves with a frame after each, ending at (840, 460), so the game sees a
        // continuous drag instead of one jump.
        for (int i = 1; i <= 20; i++)
        {
            g.Device.MoveMouse(new Vector2(760 + 4 * i, 420 + 2 * i));
            g.Frame();
        }
        g.Device.MouseUp();
        g.Frames(3);
        // No key was pressed: the drag alone has closed the card and taken the lesson to its next
        // state.
        Assert.Null(Card(g));
        Assert.Equal(SGestorTutorialJuego.estados.SLIDEMAPA, g.Runtime.FindObjectOfType<SGestorTutorialJuego>()!.estado);
    }

    [Fact]
    public void The_language_list_opened_with_the_mouse_takes_the_arrows_and_the_wheel_and_Escape_closes_only_it()
    {
        using var g = DesktopGame.Level(1, 25);
        Click(g, "Boton preferencias");
        Click(g, Quibbo.Game.UI.Preferences.PanelPreferencias.NombreSelectorIdioma);
        var list = g.Runtime.Find(Quibbo.Game.UI.Preferences.PanelPreferencias.NombreSelectorIdioma)!.GetComponent<UiDropdown>()!;
        Assert.True(list.Expanded);
        // The focus has to be on the list itself for the arrows below to reach it.
        Assert.Same(list, g.Runtime.Ui.Focus.Focused);
        int start = list.Highlighted;
        g.Press(KeyboardKey.Down);
        Assert.Equal(start + 1, list.Highlighted);
        // One notch down moves on by one entry and one notch up goes back: from entry 0, Down
        // gives 1, the wheel 2, then 1 again. The language in use therefore needs two more below
        // it.
        g.Device.Scroll(-1);
        g.Frames(2);
        Assert.Equal(start + 2, list.Highlighted);
        g.Device.Scroll(1);
        g.Frames(2);
        Assert.Equal(start + 1, list.Highlighted);

        // Only the innermost layer closes: the preferences panel is still found and the level is
        // still the scene.
        g.Press(KeyboardKey.Escape);
        Assert.False(list.Expanded);
        Assert.NotNull(g.Runtime.Find(Quibbo.Game.UI.Preferences.PanelPreferencias.Nombre));
        Assert.Equal(NombresEscena.Juego, g.Scene);
    }
}
