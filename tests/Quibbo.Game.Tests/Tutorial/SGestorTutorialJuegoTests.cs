/*
 * Plays the tutorial of levels one to four, and the one-time spell notes, in a headless level
 * built by TutorialEnNivel, and checks the state, the text, the animations and the pointing hand
 * after each input. Input comes as key presses, clicks on a message's or animation's buttons, or
 * events raised straight on SGestorEventos. The result is read only after a Step, a HastaReposo or
 * a stretch of game time has let the tutorial react. Expected texts are given by index through T,
 * so the tests do not depend on the wording.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Player;
using Quibbo.Game.Spells;
using Quibbo.Game.Tutorial;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Level;
using static Quibbo.Game.Tests.Tutorial.TutorialEnNivel;
using E = Quibbo.Game.Tutorial.SGestorTutorialJuego.estados;

namespace Quibbo.Game.Tests.Tutorial;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters here because the events
/// and SGestorDeJuego.Instance are static and shared by the whole process.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class SGestorTutorialJuegoTests
{
    /// <summary>
    /// The floor is five cells long, as are the rows laid over it. In "PDDK." each press moves P
    /// one cell along, so presses one and two meet a D and press three the K.
    /// </summary>
    private const string Suelo = "_____";

    /// <summary>
    /// The states run INICIAL (text 4), DIAMANTE (5), LLAVE (6). Closing only takes the message
    /// away; the pickup is what moves the state on.
    /// </summary>
    [Fact]
    public void Level_one_moves_on_with_the_first_diamond_then_the_key_and_a_close_leaves_the_state_alone()
    {
        using var t = new TutorialEnNivel(1, capas: [Suelo, "PDDK."]);
        Assert.Equal(E.INICIAL, t.Estado);
        Assert.Equal(T(4), t.Texto);

        t.Cerrar();
        Assert.Empty(t.Mensajes);
        Assert.Equal(E.INICIAL, t.Estado);

        t.Nivel.Pulsar(Direcciones.Adelante);
        t.Nivel.HastaReposo();
        Assert.Equal(E.DIAMANTE, t.Estado);
        Assert.Equal(T(5), t.Texto);
        var cinco = t.Mensajes.Single();

        // A second diamond shows nothing new: the same message stays.
        t.Nivel.Pulsar(Direcciones.Adelante);
        t.Nivel.HastaReposo();
        Assert.Equal(E.DIAMANTE, t.Estado);
        // Compares the object, not the text, so a new message with the same words would fail too.
        Assert.Same(cinco, t.Mensajes.Single());

        t.Nivel.Pulsar(Direcciones.Adelante);
        t.Nivel.HastaReposo();
        Assert.Equal(E.LLAVE, t.Estado);
        Assert.Equal(T(6), t.Texto);
    }

    /// <summary>
    /// With "PKD.." the key comes first, while the state is still INICIAL, so text 4 must stay up
    /// and LLAVE must not be reached.
    /// </summary>
    [Fact]
    public void Level_one_key_before_any_diamond_shows_nothing()
    {
        using var t = new TutorialEnNivel(1, capas: [Suelo, "PKD.."]);
        t.Nivel.Pulsar(Direcciones.Adelante);
        t.Nivel.HastaReposo();
        Assert.Equal(E.INICIAL, t.Estado);
        Assert.Equal(T(4), t.Texto);
    }

    /// <summary>
    /// Each lesson has two halves: closing the message brings up an animation, and the matching
    /// gesture removes it and sets the next state. The next message then waits for Espera, so the
    /// state is checked at once and the text through Esperar.
    /// </summary>
    [Fact]
    public void Level_two_walks_through_drag_turn_zoom_and_tilt_each_after_the_gesture_it_asks_for()
    {
        using var t = new TutorialEnNivel(2);
        Assert.Equal(E.MOVERMAPA, t.Estado);
        Assert.Equal(T(7), t.Texto);

        t.Cerrar();
        Assert.Equal(E.PANTALLAMOVER, t.Estado);
        Assert.Equal(FaseTutorial.Animaciones.MOVER, Assert.Single(t.Animaciones).tipo);
        Assert.Empty(t.Mensajes);

        // Only a drag moves on from the drag animation.
        t.R.FindObjectOfType<SCamara>()!.GirarCamaraHorario();
        SGestorEventos.HacerZoomCamara();
        t.Step();
        Assert.Equal(E.PANTALLAMOVER, t.Estado);

        SGestorEventos.MoverMapa();
        t.Step();
        Assert.Equal(E.SLIDEMAPA, t.Estado);
        Assert.Empty(t.Animaciones);
        Esperar(t, 8);

        t.Cerrar();
        Assert.Equal(FaseTutorial.Animaciones.SLIDE, Assert.Single(t.Animaciones).tipo);
        SGestorEventos.EventoOnGirarCamaraAntihorario();
        t.Step();
        Assert.Equal(E.ZOOMMAPA, t.Estado);
        Esperar(t, 9);

        t.Cerrar();
        Assert.Equal(FaseTutorial.Animaciones.ZOOM, Assert.Single(t.Animaciones).tipo);
        t.R.FindObjectOfType<SMenuLateralCamara>()!.AcercarZoom();
        t.Step();
        Assert.Equal(E.TILTMAPA, t.Estado);
        Esperar(t, 10);

        // The tilt message points right, at the slider's left edge.
        var mano = t.Mano!;
        // The hand must point right, so its tip belongs just left of the slider: with the slider's
        // edge at x = 1000, a tip from 980 to 1000 passes.
        var tilt = t.Rect(BuscarEnCanvas(t, "Tilt"));
        var punta = t.Punta(mano);
        Assert.Equal(Vector2.UnitX, mano.Direccion);
        Assert.InRange(punta.X, tilt.X - 20, tilt.X);
        Assert.InRange(punta.Y, tilt.Y, tilt.Y + tilt.Height);

        // Tilt has no animation or gesture to wait for: the close leads straight to the final
        // message, and closing that one keeps the state.
        t.Cerrar();
        Assert.Equal(E.FINALNIVEL2, t.Estado);
        Assert.Equal(T(11), t.Texto);
        t.Cerrar();
        Assert.Equal(E.FINALNIVEL2, t.Estado);
        Assert.Empty(t.Mensajes);
    }

    // The delayed message is not up just before three seconds and is just after.
    private static void Esperar(TutorialEnNivel t, int texto)
    {
        // Must follow directly on the step that handled the gesture, since the delay counts from
        // there. The two advances add up to Espera + 0.1, so the message has to appear within a
        // 0.2 second window.
        t.Nivel.Segundos(SGestorTutorialJuego.Espera - 0.1f);
        Assert.Empty(t.Mensajes);
        t.Nivel.Segundos(0.2f);
        Assert.Equal(T(texto), t.Texto);
    }

    /// <summary>
    /// Objects switched off keep their names, so the active check picks the visible one when two
    /// share a name, as the level four buttons do. First throws when none is found.
    /// </summary>
    private static Quibbo.Engine.Core.SceneObject BuscarEnCanvas(TutorialEnNivel t, string nombre) =>
        t.R.FindObjectsOfType<UiRect>().First(r => r.Object.Name == nombre && r.Object.ActiveInHierarchy).Object;

    /// <summary>
    /// At sixty steps a second, three seconds are 180 steps at full speed and 360 at half speed;
    /// each case checks five steps to either side.
    /// </summary>
    [Theory]
    [InlineData(1f, 175, 185)]
    [InlineData(0.5f, 355, 365)]
    public void The_delay_after_a_gesture_runs_on_game_time(float escala, int antes, int despues)
    {
        using var t = new TutorialEnNivel(2);
        t.Cerrar();
        SGestorEventos.MoverMapa();
        // Set before any step follows the gesture, so the whole delay runs at this scale.
        t.R.Time.TimeScale = escala;
        t.Step(antes);
        Assert.Empty(t.Mensajes);
        t.Step(despues - antes);
        Assert.Equal(T(8), t.Texto);
    }

    /// <summary>
    /// The press pushes R into the free cell beyond it. The push alone replaces text 12 with 13; no
    /// close is needed in between.
    /// </summary>
    [Fact]
    public void Level_three_pushing_a_rock_moves_on_to_the_closing_message()
    {
        using var t = new TutorialEnNivel(3, capas: [Suelo, "PR..."]);
        Assert.Equal(E.EMPUJAR, t.Estado);
        Assert.Equal(T(12), t.Texto);
        t.Nivel.Pulsar(Direcciones.Adelante);
        t.Nivel.HastaReposo();
        Assert.Equal(E.FINALNIVEL3, t.Estado);
        Assert.Equal(T(13), t.Texto);
    }

    public static TheoryData<string[], int[]> BotonesDelNivel4 => new()
    {
        // Every button on the screen: the hand visits each in turn.
        { ["Boton preferencias", "Boton pistas", "Boton mapa", "Boton reintentar"], [15, 16, 17, 18] },
        // Buttons the interface does not have are passed over.
        { ["Boton pistas"], [16] },
        { [], [] },
    };

    /// <summary>
    /// Texts and buttons pair up by index. The replacement buttons are 60 wide and 80 apart, which
    /// leaves a gap of 20 between neighbours.
    /// </summary>
    [Theory]
    [MemberData(nameof(BotonesDelNivel4))]
    public void Level_four_points_at_each_button_on_the_screen_then_says_goodbye(string[] botones, int[] textos)
    {
        using var t = new TutorialEnNivel(4);
        // Only the buttons of the case are on the screen: those the level interface already built step aside.
        string[] todos = ["Boton preferencias", "Boton pistas", "Boton mapa", "Boton reintentar"];
        foreach (var r in t.R.FindObjectsOfType<UiRect>().Where(r => todos.Contains(r.Object.Name))) r.Object.SetActive(false);
        // Buttons along the top right, as the level interface would place them.
        for (int i = 0; i < botones.Length; i++)
            UiFabrica.Boton(t.Canvas, botones[i], Ancla.CentradaEn(Ancla.ArribaDerecha), new Vector2(-400 + 80 * i, -300), new Vector2(60, 60), "hint");

        Assert.Equal(E.VELOCIDAD, t.Estado);
        Assert.Equal(T(14), t.Texto);
        Apunta(t, BuscarEnCanvas(t, "Menu superior"));

        // With no buttons the loop is skipped, and the one close after it must lead from text 14
        // straight to 19.
        for (int i = 0; i < textos.Length; i++)
        {
            t.Cerrar();
            Assert.Equal(T(textos[i]), t.Texto);
            Apunta(t, BuscarEnCanvas(t, botones[i]));
        }
        t.Cerrar();
        Assert.Equal(E.DESPEDIDA, t.Estado);
        Assert.Equal(T(19), t.Texto);
        Assert.Null(t.Mano);
        t.Cerrar();
        Assert.Equal(E.FUERATUTORIAL, t.Estado);
        Assert.Empty(t.Mensajes);
    }

    [Fact]
    public void Level_four_tours_the_level_interface_own_buttons()
    {
        using var t = new TutorialEnNivel(4);
        var paradas = new List<(int Texto, string Boton)> { (15, "Boton preferencias"), (16, "Boton pistas") };
        // The map stop is expected only when the interface has that button; otherwise text 18
        // follows 16.
        if (t.R.FindObjectsOfType<UiRect>().Any(r => r.Object.Name == "Boton mapa")) paradas.Add((17, "Boton mapa"));
        paradas.Add((18, "Boton reintentar"));
        foreach (var (texto, boton) in paradas)
        {
            t.Cerrar();
            Assert.Equal(T(texto), t.Texto);
            Apunta(t, BuscarEnCanvas(t, boton));
        }
        t.Cerrar();
        Assert.Equal(T(19), t.Texto);
    }

    // The hand rests against the control from a side where it covers no other control, or, with no
    // such side, a frame marks the control and the hand stays out of sight.
    private static void Apunta(TutorialEnNivel t, Quibbo.Engine.Core.SceneObject control)
    {
        var mano = t.Mano;
        Assert.NotNull(mano);
        var r = t.Rect(control);
        if (mano.Enmarcado)
        {
            Assert.All(mano.partes, p => Assert.False(p.Rect.Object.ActiveInHierarchy));
            // Two opposite corners inside the frame are enough to show that it holds the whole
            // rectangle.
            var m = mano.marco!.GetComponent<UiRect>()!.ScreenRect(t.R.Input.ScreenSize);
            Assert.True(m.Contains(new Vector2(r.X, r.Y)) && m.Contains(new Vector2(r.X + r.Width, r.Y + r.Height)), "the frame does not go round the control");
            return;
        }
        var p = t.Punta(mano);
        var d = mano.Direccion;
        // The fingertip, moved a little along the way it points, reaches the control.
        var dentro = p + d * 25;
        // The shorter reach serves thin controls: with the tip 5 pixels before a control 15 deep,
        // 25 overshoots it but 12 lands inside.
        Assert.True(r.Contains(dentro) || r.Contains(p + d * 12), $"the hand at {p} pointing {d} does not reach {control.Name}");
        var caja = mano.Caja(t.R.Input.ScreenSize);
        foreach (var otro in t.R.FindObjectsOfType<UiControl>().Where(c => c.Object.ActiveInHierarchy && c.Object != control))
        {
            var o = otro.GetComponent<UiRect>()!.ScreenRect(t.R.Input.ScreenSize);
            // Controls spanning nearly the full width, 1152 pixels or more on a 1280 screen, are
            // left out, as a hand could hardly avoid them.
            if (o.Width >= t.R.Input.ScreenSize.X * 0.9f) continue;
            // The comparisons are strict, so boxes that only share an edge do not count as
            // overlapping.
            bool solapa = caja.X < o.X + o.Width && o.X < caja.X + caja.Width && caja.Y < o.Y + o.Height && o.Y < caja.Y + caja.Height;
            Assert.False(solapa, $"the hand pointing at {control.Name} covers {otro.Object.Name}");
        }
    }

    /// <summary>
    /// The data gives the world first, but TutorialEnNivel takes the level first. Worlds 2 and 4
    /// reuse level numbers that have a lesson in world 1, so the level number alone must not start
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(1, 21)]
    [InlineData(2, 1)]
    [InlineData(2, 4)]
    [InlineData(4, 1)]
    public void Other_levels_and_worlds_show_no_tutorial(int mundo, int nivel)
    {
        using var t = new TutorialEnNivel(nivel, mundo, [Suelo, "PDK.."]);
        t.Nivel.Pulsar(Direcciones.Adelante);
        t.Nivel.HastaReposo();
        SGestorEventos.EmpujarRoca();
        t.Step();
        Assert.Empty(t.Mensajes);
        Assert.Empty(t.Animaciones);
    }

    /// <summary>
    /// Columns are spell, world, level and text, where 0 means no note. The last three rows miss by
    /// one thing each: the level, the world, or the spell.
    /// </summary>
    public static TheoryData<string, int, int, int> NotasDeHechizo => new()
    {
        { "Ice Spell", 1, 24, 21 },
        { "Fire Spell", 1, 66, 23 },
        { "Break Spell", 1, 46, 22 },
        { "Sleep Spell", 1, 107, 24 },
        { "Water Spell", 2, 8, 26 },
        { "Ice Spell", 1, 25, 0 },
        { "Water Spell", 1, 8, 0 },
        { "Move Spell", 1, 24, 0 },
    };

    [Theory]
    [MemberData(nameof(NotasDeHechizo))]
    public void A_spell_note_shows_only_in_the_level_that_introduces_the_spell(string hechizo, int mundo, int nivel, int texto)
    {
        using var t = new TutorialEnNivel(nivel, mundo);
        var h = Hechizos.Todos.First(x => x.name == hechizo);
        // The pickup is raised as an event, so the spell need not lie in the loaded map.
        SGestorEventos.EventoRecogerHechizo(h);
        t.Step();
        if (texto == 0)
        {
            Assert.Empty(t.Mensajes);
            return;
        }
        var m = Assert.Single(t.Mensajes);
        Assert.Equal(T(texto), m.textoMensajeTutorial!.Text);
        Assert.Equal(h.icon, m.imagenTutorial!.Icon);
        Assert.True(m.imagenTutorial.Object.ActiveSelf);
        // A note stands alone, with no lesson to skip, so it offers only the close.
        Assert.False(m.botonSaltar!.Object.ActiveSelf);
        t.Cerrar();
        Assert.Empty(t.Mensajes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Restarting_the_level_removes_what_the_tutorial_shows_and_starts_the_level_part_again(int nivel)
    {
        using var t = new TutorialEnNivel(nivel);
        // Level 2 is past its first message: the drag animation is on the screen.
        if (nivel == 2) t.Cerrar();
        // The objects are kept from before the reload, so the check below catches a leftover even
        // if the new message has the same text.
        var antes = t.R.FindObjectsOfType<SMensajeTutorial>().Select(m => m.Object).Concat(t.Animaciones.Select(a => a.Object)).ToList();
        Assert.NotEmpty(antes);

        t.R.FindObjectOfType<SMenuInGame>()!.CargarNivelActual();
        t.Step(3);

        Assert.All(antes, o => Assert.False(o.IsAlive));
        Assert.Empty(t.Animaciones);
        Assert.Equal(T(nivel == 1 ? 4 : 7), t.Texto);
    }

    /// <summary>
    /// Both clicks land before any step. Were each counted, the state would run past PANTALLAMOVER
    /// or a second animation would appear.
    /// </summary>
    [Fact]
    public void A_close_pressed_twice_in_one_frame_moves_on_once()
    {
        using var t = new TutorialEnNivel(2);
        var ok = t.Mensajes.Single().botonOk!;
        ok.Click();
        ok.Click();
        t.Step();
        Assert.Equal(E.PANTALLAMOVER, t.Estado);
        Assert.Single(t.Animaciones);
    }

    [Fact]
    public void Skip_ends_this_lesson_and_a_replay_of_the_level_teaches_it_again()
    {
        using var t = new TutorialEnNivel(1, capas: [Suelo, "PDK.."]);
        t.Mensajes.Single().botonSaltar!.Click();
        t.Step();
        Assert.Empty(t.Mensajes);
        Assert.Equal(E.FUERATUTORIAL, t.Estado);
        // The game-wide flag must stay false, or the reload below could not bring text 4 back.
        Assert.False(Quibbo.Game.Management.SGestorDeJuego.Instance!.tutorialSkiped);

        // The rest of this lesson stays quiet: the diamond brings no card.
        t.Nivel.Pulsar(Direcciones.Adelante);
        t.Nivel.HastaReposo();
        Assert.Empty(t.Mensajes);

        // Each map load sets the lesson anew, so a skip is never final.
        t.R.FindObjectOfType<SMenuInGame>()!.CargarNivelActual();
        t.Step(3);
        Assert.Equal(T(4), t.Texto);
    }

    [Fact]
    public void Skip_on_a_gesture_animation_ends_the_lesson_too()
    {
        using var t = new TutorialEnNivel(2);
        t.Cerrar();
        t.Animaciones.Single().botonSaltar!.Click();
        t.Step();
        Assert.Empty(t.Animaciones);
        Assert.Equal(E.FUERATUTORIAL, t.Estado);
        // Without the skip this drag would bring text 8 after Espera; waiting half a second longer
        // shows that nothing is merely late.
        SGestorEventos.MoverMapa();
        t.Nivel.Segundos(SGestorTutorialJuego.Espera + 0.5f);
        Assert.Empty(t.Mensajes);
    }

    /// <summary>
    /// Only the card is hidden: the same message object lives on and shows its card again after
    /// Normal. Each change needs a step before it can be seen.
    /// </summary>
    [Fact]
    public void A_message_steps_aside_while_another_panel_of_the_overlay_is_up()
    {
        using var t = new TutorialEnNivel(1);
        var m = t.Mensajes.Single();
        var menu = t.R.FindObjectOfType<SMenuInGame>()!;
        menu.Muerte();
        t.Step();
        Assert.False(m.tarjeta!.Object.ActiveInHierarchy);
        menu.Normal();
        t.Step();
        Assert.True(m.tarjeta.Object.ActiveInHierarchy);
    }
}
