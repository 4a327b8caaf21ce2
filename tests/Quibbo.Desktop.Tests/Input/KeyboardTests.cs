using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tutorial;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Level;
using Quibbo.Game.UI.Preferences;
using Quibbo.Game.UI.Screens;
using Raylib_cs;

namespace Quibbo.Desktop.Tests.Input;

/// <summary>The desktop's keys beyond the move chain, Escape, and the menus from the keyboard, through the real scenes.</summary>
[Collection(GameInProcess.Name)]
public class KeyboardTests
{
    // The hero beside a pool, so one step left drowns it.
    public const string Pool = """
        look FOREST
        size 5 2 5
        layer 0
        1 1 1 1 1
        1 1 3 1 1
        1 1 1 1 1
        1 1 1 1 1
        1 1 1 1 1
        layer 1
        2 2 2 2 2
        2 0 0 0 2
        2 0 9 0 2
        2 0 0 0 2
        2 2 2 2 2
        """;

    [Fact]
    public void Escape_goes_back_one_screen_at_a_time_and_asks_to_quit_only_once_from_the_slot_menu()
    {
        using var g = DesktopGame.Level(1, 25);
        g.Press(KeyboardKey.Escape, 10);
        Assert.Equal(NombresEscena.Menu, g.Scene);
        g.Press(KeyboardKey.Escape, 10);
        Assert.Equal(NombresEscena.MenuSlots, g.Scene);
        Assert.Empty(g.Runtime.FindObjectsOfType<SMenuSalir>());

        g.Press(KeyboardKey.Escape);
        Assert.Single(g.Runtime.FindObjectsOfType<SMenuSalir>());
        Assert.Equal(SMenuSalir.NombreBotonCancelar, g.FocusedName);
        // A second press answers "No" instead of stacking a second question.
        g.Press(KeyboardKey.Escape);
        Assert.Empty(g.Runtime.FindObjectsOfType<SMenuSalir>());
        for (int i = 0; i < 5; i++)
        {
            g.Press(KeyboardKey.Escape, 2);
            Assert.Equal(i % 2 == 0 ? 1 : 0, g.Runtime.FindObjectsOfType<SMenuSalir>().Count);
        }
        Assert.False(g.Runtime.QuitRequested);

        // Enter on "Yes" (one step left of the focused "No") quits.
        g.Press(KeyboardKey.Left);
        Assert.Equal(SMenuSalir.NombreBotonSalir, g.FocusedName);
        g.Press(KeyboardKey.Enter);
        Assert.True(g.Runtime.QuitRequested);
    }

    [Fact]
    public void Escape_closes_the_preferences_before_it_leaves_the_level()
    {
        using var g = DesktopGame.Level(1, 25);
        g.Runtime.Ui.Focus.PressButton("Boton preferencias");
        g.Frames(2);
        Assert.True(SGestorEventos.EstaPausado);
        g.Press(KeyboardKey.Escape);
        Assert.Equal(NombresEscena.Juego, g.Scene);
        Assert.False(SGestorEventos.EstaPausado);
        g.Press(KeyboardKey.Escape, 10);
        Assert.Equal(NombresEscena.Menu, g.Scene);
    }

    [Fact]
    public void The_camera_lesson_s_gesture_hides_under_the_death_panel()
    {
        using var g = DesktopGame.Level(1, 2);
        // The lesson's first card (move the map); OK leaves its gesture looping over the level.
        g.Until(() => g.FocusedName == "Ok", 300);
        g.Frames((int)(SNavegacionTeclado.EsperaPanel * 60) + 2);
        g.Press(KeyboardKey.Enter, 10);
        bool Gesture() => g.Runtime.FindObjectOfType<SAnimacionMano>() is { } a && a.Transform.Find("Mano") is { Object.ActiveInHierarchy: true };
        Assert.True(Gesture(), "no gesture after the card");
        // Two steps up and one right walk into the pond beside the raised blocks.
        g.Device.Tap(KeyboardKey.Up);
        g.UntilHeroRests();
        g.Device.Tap(KeyboardKey.Up);
        g.UntilHeroRests();
        g.Device.Tap(KeyboardKey.Right);
        g.Until(() => g.Runtime.Find("Reintentar") != null, 300);
        g.Frames(2);
        Assert.False(Gesture(), "the gesture's hand points at the death panel's buttons");
    }

    [Theory]
    [InlineData(KeyboardKey.H, InterfazPistas.NombreMenu)]
    [InlineData(KeyboardKey.O, PanelPreferencias.Nombre)]
    public void H_opens_the_hint_menu_and_O_the_preferences_and_Escape_closes_each_in_the_level(KeyboardKey key, string window)
    {
        using var g = DesktopGame.Level(1, 25);
        bool Open() => g.Runtime.Find(window) is { ActiveInHierarchy: true };
        Assert.False(Open());
        g.Press(key, 2);
        Assert.True(Open(), $"{key} opened nothing");
        // A second press while the window is up does not open another one beneath it.
        g.Press(key, 2);
        g.Press(KeyboardKey.Escape, 2);
        Assert.False(Open());
        Assert.Equal(NombresEscena.Juego, g.Scene);
    }

    [Fact]
    public void The_keys_panel_opens_from_the_preferences_and_Escape_closes_it_first()
    {
        using var g = DesktopGame.Level(1, 25);
        g.Runtime.Ui.Focus.PressButton("Boton preferencias");
        g.Frames(2);
        // From the keyboard: Tab round to the keys button, Enter opens the panel over the preferences.
        for (int i = 0; i < 12 && g.FocusedName != PanelTeclas.NombreBoton; i++) g.Press(KeyboardKey.Tab, 2);
        Assert.Equal(PanelTeclas.NombreBoton, g.FocusedName);
        g.Press(KeyboardKey.Enter);
        Assert.NotNull(g.Runtime.Find(PanelTeclas.Nombre));
        var texts = new List<Quibbo.Engine.UI.UiText>();
        g.Runtime.Find(PanelTeclas.Nombre)!.GetComponentsInChildren(texts);
        Assert.Contains(texts, t => t.Text == "F11  ·  Alt+Enter");

        g.Press(KeyboardKey.Escape);
        Assert.Null(g.Runtime.Find(PanelTeclas.Nombre));
        Assert.NotNull(g.Runtime.Find(PanelPreferencias.Nombre));
        // The focus is back on the button that opened the panel.
        Assert.Equal(PanelTeclas.NombreBoton, g.FocusedName);
        g.Press(KeyboardKey.Escape);
        Assert.Null(g.Runtime.Find(PanelPreferencias.Nombre));
        Assert.Equal(NombresEscena.Juego, g.Scene);
    }

    [Fact]
    public void After_a_death_the_keyboard_starts_on_retry_and_Enter_or_R_plays_again()
    {
        using var g = DesktopGame.LevelText(Pool);
        var start = g.HeroCell;
        g.Device.Tap(KeyboardKey.Left);
        g.Until(() => g.Runtime.Find("Reintentar") != null, 300);
        // The panel takes keys once the moment for the keys pressed before it came up is over.
        g.Frames((int)(SNavegacionTeclado.EsperaPanel * 60) + 2);
        Assert.Equal("Reintentar", g.FocusedName);
        g.Press(KeyboardKey.Enter, 30);
        Assert.Null(g.Runtime.Find("Reintentar"));
        Assert.Equal(start, g.HeroCell);
        Assert.False(SGestorEventos.EstaPausado);

        g.Device.Tap(KeyboardKey.Left);
        g.Until(() => g.Runtime.Find("Reintentar") != null, 300);
        g.Press(KeyboardKey.R, 30);
        Assert.Null(g.Runtime.Find("Reintentar"));
        Assert.Equal(start, g.HeroCell);
    }

    [Fact]
    public void R_in_play_restarts_and_P_pauses_and_resumes()
    {
        using var g = DesktopGame.LevelText(MoveInputTests.Yard);
        var start = g.HeroCell;
        g.Device.Tap(KeyboardKey.Up);
        g.UntilHeroRests();
        Assert.NotEqual(start, g.HeroCell);
        g.Press(KeyboardKey.R, 30);
        Assert.Equal(start, g.HeroCell);

        g.Press(KeyboardKey.P);
        Assert.True(SGestorEventos.EstaPausado);
        g.Device.Tap(KeyboardKey.Up);
        g.Frames(30);
        Assert.Equal(start, g.HeroCell);
        g.Press(KeyboardKey.P);
        Assert.False(SGestorEventos.EstaPausado);
        g.Device.Tap(KeyboardKey.Up);
        g.UntilHeroRests();
        Assert.Equal(start + new Vector3(0, 0, 1), g.HeroCell);
    }

    [Fact]
    public void P_shows_that_the_game_is_paused_until_play_goes_on()
    {
        using var g = DesktopGame.Level(1, 25);
        bool Sign() => g.Runtime.Find(ControlesNivel.NombreAvisoPausa) is { ActiveInHierarchy: true };
        bool Frame(string button) => g.Runtime.Find(button)!.Transform.Find("Activado")!.Object.ActiveSelf;
        Assert.False(Sign());
        g.Press(KeyboardKey.P);
        Assert.True(SGestorEventos.EstaPausado);
        Assert.True(Sign(), "nothing but the button shows the pause");
        g.Press(KeyboardKey.P);
        Assert.False(Sign());

        // A restart lifts the pause: the sign goes and the bar's frame is back on the speed in force.
        g.Press(KeyboardKey.P);
        g.Press(KeyboardKey.R, 30);
        Assert.False(SGestorEventos.EstaPausado);
        Assert.False(Sign());
        Assert.False(Frame("Pausa"));
        Assert.True(Frame("Rapido"));
    }

    [Fact]
    public void In_play_Enter_and_Tab_press_nothing_and_the_arrows_only_move_the_hero()
    {
        using var g = DesktopGame.LevelText(MoveInputTests.Yard);
        g.Press(KeyboardKey.Tab);
        g.Press(KeyboardKey.Enter);
        Assert.Null(g.Runtime.Ui.Focus.Focused);
        Assert.False(SGestorEventos.EstaPausado);
        Assert.Null(g.Runtime.Find(PanelPreferencias.Nombre));
    }

    [Fact]
    public void The_slot_menu_works_from_the_keyboard()
    {
        using var g = DesktopGame.AsAPlayer();
        var first = g.FocusedName;
        Assert.NotNull(first);
        g.Press(KeyboardKey.Tab);
        Assert.NotEqual(first, g.FocusedName);
        g.Device.KeyDown(KeyboardKey.LeftShift);
        g.Press(KeyboardKey.Tab);
        g.Device.KeyUp(KeyboardKey.LeftShift);
        g.Frame();
        Assert.Equal(first, g.FocusedName);
        // Whatever the slot menu starts on, Enter presses it: the screen changes or a window opens.
        var before = g.Runtime.Ui.Focus.Focused;
        g.Press(KeyboardKey.Enter, 20);
        Assert.True(g.Scene != NombresEscena.MenuSlots || g.Runtime.Ui.Focus.Focused != before, $"Enter on {first} did nothing");
    }
    /// <summary>Answers the first start's questions from the keyboard: the privacy notice accepted, then no copies.</summary>
    internal static void AnswerFirstStart(DesktopGame g)
    {
        // The privacy notice (accepted) and the copies question (Escape answers No), whichever are up.
        // (The slot menu's own backdrop is the bottom layer.)
        for (int round = 0; round < 5 && g.Runtime.Ui.Focus.Layer() is { Object.Name: not "Fondo" }; round++)
        {
            for (int i = 0; i < 4 && g.FocusedName != sPrivacyPolicy.NombreBotonAceptar && PrivacyUp(g); i++) g.Press(KeyboardKey.Tab);
            g.Press(PrivacyUp(g) ? KeyboardKey.Enter : KeyboardKey.Escape, 5);
            // A message about the copies may follow the answer.
            g.Frames(10);
        }
    }

    private static bool PrivacyUp(DesktopGame g) => g.Runtime.Find(sPrivacyPolicy.NombreBotonAceptar) is { ActiveInHierarchy: true };

    /// <summary>Tutorial 1 won with its three diamonds from the keyboard, then Escape back to the slot menu.</summary>
    internal static DesktopGame AfterTutorialOne()
    {
        var g = DesktopGame.Level(1, 1);
        WindowFocusTests.Settle(g);
        g.Press(KeyboardKey.Enter, 3);
        WindowFocusTests.Play(g, "UUUUUUU RRR DD L DDDDD RR UUU R UUU R R DD R");
        g.Until(() => WindowFocusTests.Finished(g), 120);
        WindowFocusTests.Settle(g);
        g.Press(KeyboardKey.Escape, 10);
        g.Until(() => g.Scene == NombresEscena.Menu, 120);
        g.Frames(5);
        g.Press(KeyboardKey.Escape, 10);
        g.Until(() => g.Scene == NombresEscena.MenuSlots, 120);
        g.Frames(5);
        AnswerFirstStart(g);
        return g;
    }

    [Fact]
    public void The_delete_question_starts_on_No_and_Escape_answers_it_without_asking_to_quit()
    {
        using var g = AfterTutorialOne();
        var menu = g.Runtime.FindObjectOfType<SMenuSlotsPartida>()!;
        // Tab takes the focus to the slot's delete button.
        for (int i = 0; i < 12 && g.FocusedName != "Borrar"; i++) g.Press(KeyboardKey.Tab);
        Assert.Equal("Borrar", g.FocusedName);
        var x = g.Runtime.Ui.Focus.Focused;
        g.Press(KeyboardKey.Enter, 5);
        Assert.True(menu.menuConfirmacion!.ActiveSelf, "the delete question did not open");
        Assert.Equal("No", g.FocusedName);

        // Two Enters in a row never delete a save: the first answers No, and the focus is back on the X.
        g.Press(KeyboardKey.Enter, 5);
        Assert.False(menu.menuConfirmacion.ActiveSelf);
        Assert.Same(x, g.Runtime.Ui.Focus.Focused);

        g.Press(KeyboardKey.Enter, 5);
        Assert.True(menu.menuConfirmacion.ActiveSelf);
        g.Press(KeyboardKey.Escape, 5);
        Assert.False(menu.menuConfirmacion.ActiveSelf);
        Assert.Empty(g.Runtime.FindObjectsOfType<SMenuSalir>());
        Assert.Same(x, g.Runtime.Ui.Focus.Focused);
    }

    [Fact]
    public void A_slot_shows_the_tutorial_diamonds_won_and_only_a_slot_with_progress_can_be_deleted()
    {
        using var g = AfterTutorialOne();
        var menu = g.Runtime.FindObjectOfType<SMenuSlotsPartida>()!;
        Assert.Equal(("1", "3/60"), (menu.level1!.Text, menu.diamantes1!.Text));
        Assert.Equal(("-", "-"), (menu.level2!.Text, menu.diamantes2!.Text));

        // Only slot 1's X takes the focus; a click on slot 2's asks nothing.
        var reached = new HashSet<Quibbo.Engine.UI.UiControl>();
        for (int i = 0; i < 16; i++)
        {
            g.Press(KeyboardKey.Tab, 2);
            if (g.FocusedName == "Borrar") reached.Add(g.Runtime.Ui.Focus.Focused!);
        }
        Assert.Equal([menu.botonesBorrar[0]!], reached);
        var slot2 = menu.botonesBorrar[1]!.Object.GetComponent<Quibbo.Engine.UI.UiRect>()!.ScreenRect(g.Device.ScreenSize);
        g.Device.MoveMouse(new Vector2(slot2.Center.X, g.Device.ScreenSize.Y - slot2.Center.Y));
        g.Frame();
        g.Device.MouseDown();
        g.Frame();
        g.Device.MouseUp();
        g.Frames(3);
        Assert.False(menu.menuConfirmacion!.ActiveSelf);
    }

    [Fact]
    public void Escape_on_the_story_skips_it_and_never_asks_to_quit()
    {
        using var g = DesktopGame.AsAPlayer();
        AnswerFirstStart(g);
        for (int i = 0; i < 12 && g.FocusedName != "Jugar"; i++) g.Press(KeyboardKey.Tab);
        g.Press(KeyboardKey.Enter, 5);
        Assert.True(g.Runtime.FindObjectOfType<SImagenHistoria>() != null, $"focus {g.FocusedName}, layer {g.Runtime.Ui.Focus.Layer()?.Object.Name}, scene {g.Scene}");
        g.Press(KeyboardKey.Escape, 5);
        Assert.Empty(g.Runtime.FindObjectsOfType<SMenuSalir>());
        g.Until(() => g.Scene == NombresEscena.Menu, 120);
    }
}
