/*
 * Checks the central game manager: volumes and muting, the rating date, game speed, seasonal
 * periods, the back key and exit window, the final celebration and the tutorial flag. Most
 * settings tests start the managers alone through Arrancada, and those that need a level build one
 * with Partida.Con. Results are read from the audio mixer, the stored settings and the live
 * objects, and several tests reopen the same game to show that a value survived. The manager and
 * the level events are static, so a second manager or a leftover subscription would affect
 * everything that follows.
 */
using System.Globalization;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Tests.Management;

/// <summary>
/// Keeps tests that use the static manager instance and static events from running at the same
/// time.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class SGestorDeJuegoTests
{
    /// <summary>
    /// Fails by name when the parameter was not set, so a missing value cannot pass for 0 dB, which
    /// means full volume.
    /// </summary>
    private static float Mezclador(Partida p, string parametro)
    {
        Assert.True(p.Runtime.Audio.Mixer.GetFloat(parametro, out var db), $"the mixer never got {parametro}");
        return db;
    }

    /// <summary>
    /// The one step lets the manager finish its start-up, in which it reads the settings and
    /// decides the season from the given date.
    /// </summary>
    private static Partida Arrancada(DateTime? fecha = null)
    {
        var p = Partida.SoloGestores(fecha: fecha);
        p.Step();
        return p;
    }

    [Fact]
    public void A_first_start_sounds_both_channels_slightly_below_full_and_shows_the_sliders_half_way()
    {
        using var p = Arrancada();
        var juego = p.Juego;
        Assert.True(juego.Listo);
        Assert.Equal((1, 1), (juego.mundoSeleccionado, juego.nivelSeleccionado));
        // The starting volume and the starting slider are independent values: half way on the
        // slider would be about -6 dB, yet the channel starts at -0.1 dB. They agree only once the
        // player moves the slider.
        Assert.Equal(-0.1f, Mezclador(p, "VolumenMusica"));
        Assert.Equal(-0.1f, Mezclador(p, "VolumenEfectos"));
        Assert.Equal(0f, Mezclador(p, "VolumenMusicaOn"));
        Assert.Equal(0f, Mezclador(p, "VolumenEfectosOn"));
        Assert.Equal(0.5f, juego.LeerSliderVolumenMusica());
        Assert.Equal(0.5f, juego.LeerSliderVolumenEfectos());
        Assert.True(juego.LeerMusicaOn() && juego.LeerEfectoOn());
        Assert.True(juego.RatingDisponible()); // stored date 1 January 1900
        Assert.Equal(Gestores.MusicaMenu.Name, p.Runtime.Audio.Played[^1]);

        // Start-up stores the audio settings at once, so a later reader finds them.
        var s = p.Runtime.Settings;
        // The fallback of 99 is a value no volume or slider takes, so an absent key would fail
        // here.
        Assert.Equal(-0.1f, s.GetFloat("VolumenMusica", 99));
        Assert.Equal(0.5f, s.GetFloat("ValorSlicerEfectos", 99));
        Assert.Equal(0f, s.GetFloat("EfectosActivados", 99));

        // Sets the slider to where it already stands, which now brings the music down to
        // 20·log10(0.5), about -6.02 dB. The effects channel must stay as it was.
        juego.SetVolumenMusica(0.5f);
        Assert.Equal(-6.0206f, Mezclador(p, "VolumenMusica"), 3);
        Assert.Equal(-0.1f, Mezclador(p, "VolumenEfectos"));
    }

    /// <summary>
    /// The level is 20·log10 of the position with a floor of -80 dB, so 0.1 gives -20. The position
    /// is first held between 0 and 1, with NaN taken as 0. For 0.00001 the formula gives -100,
    /// which the floor raises to -80, while the stored slider keeps its small value.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, -6.0206f, 0.5f)]
    [InlineData(0.1f, -20f, 0.1f)]
    [InlineData(0f, -80f, 0f)]               // the slider's left end is silence, not minus infinity
    [InlineData(0.00001f, -80f, 0.00001f)]
    [InlineData(-0.2f, -80f, 0f)]
    [InlineData(1.5f, 0f, 1f)]
    [InlineData(float.NaN, -80f, 0f)]
    public void A_slider_position_becomes_decibels_on_its_channel_and_is_stored(float posicion, float db, float guardada)
    {
        using var p = Arrancada();
        p.Juego.SetVolumenMusica(posicion);
        p.Juego.SetVolumenSFX(posicion);
        // Each entry holds the mixer parameter, the settings key for the decibels and the settings
        // key for the slider position. Both numbers are stored, so the slider need not be worked
        // out from a level that the floor has cut off.
        foreach (var (parametro, clave, slider) in new[] { ("VolumenMusica", "VolumenMusica", "ValorSlicerMusica"), ("VolumenEfectos", "VolumenEfectos", "ValorSlicerEfectos") })
        {
            Assert.Equal(db, Mezclador(p, parametro), 3);
            Assert.Equal(db, p.Runtime.Settings.GetFloat(clave), 3);
            Assert.Equal(guardada, p.Runtime.Settings.GetFloat(slider));
        }
        Assert.True(float.IsFinite(p.Juego.volumenMusica));

        // The stored file stays readable for the next start.
        p.Step();
        // Reopens the game on the same stored settings, so the values checked next come from
        // storage and not from memory.
        using var otra = p.Reabrir();
        otra.Step();
        Assert.Equal(guardada, otra.Juego.LeerSliderVolumenMusica());
        Assert.Equal(db, Mezclador(otra, "VolumenEfectos"), 3);
    }

    /// <summary>
    /// Muting uses a mixer parameter of its own, 0 dB when on and -80 dB when off, apart from the
    /// volume parameter. That is how the -20 dB chosen here is still there while muted and after a
    /// restart.
    /// </summary>
    [Fact]
    public void Muting_is_stored_survives_a_restart_and_keeps_the_chosen_volume()
    {
        using var p = Arrancada();
        p.Juego.SetVolumenMusica(0.1f);
        p.Juego.SetMusicaOn(false);
        Assert.False(p.Juego.LeerMusicaOn());
        Assert.True(p.Juego.LeerEfectoOn());
        // The stored switch is a level in decibels, not a yes or no: -80 means muted and 0 means
        // on.
        Assert.Equal(-80f, p.Runtime.Settings.GetFloat("MusicaActivada"));
        Assert.Equal(-80f, Mezclador(p, "VolumenMusicaOn"));
        Assert.Equal(-20f, Mezclador(p, "VolumenMusica"), 3);

        p.Step();
        using var otra = p.Reabrir();
        otra.Step();
        Assert.False(otra.Juego.LeerMusicaOn());
        Assert.Equal(-80f, Mezclador(otra, "VolumenMusicaOn"));
        Assert.Equal(-20f, Mezclador(otra, "VolumenMusica"), 3);

        // Opposite changes on the two channels show that neither switch moves the other.
        otra.Juego.SetMusicaOn(true);
        otra.Juego.SetEfectosOn(false);
        Assert.Equal(0f, Mezclador(otra, "VolumenMusicaOn"));
        Assert.Equal(-80f, otra.Runtime.Settings.GetFloat("EfectosActivados"));
        Assert.False(otra.Juego.LeerEfectoOn());
    }

    [Fact]
    public void The_rating_date_is_stored_to_the_second_and_reopens_the_request_after_a_restart()
    {
        // The 700 milliseconds are there to be dropped: three days later is stored as 4 May
        // 10:20:30 exactly.
        using var p = Arrancada(new DateTime(2026, 5, 1, 10, 20, 30, 700));
        p.Juego.diasEntreRating = 3;
        p.Juego.ConsumirRating();
        Assert.False(p.Juego.RatingDisponible());
        var s = p.Runtime.Settings;
        // The date is kept as six separate whole numbers, so nothing finer than a second can
        // survive a restart.
        Assert.Equal([2026, 5, 4, 10, 20, 30],
            new[] { "AñoRating", "MesRating", "DiaRating", "HoraRating", "MinutoRating", "SegundoRating" }.Select(k => s.GetInt(k, -1)));
        p.Step();
        Assert.False(p.Juego.RatingDisponible());

        p.Step();
        // Restarts at exactly the stored second, where the request is still closed. One
        // millisecond later it opens, so the clock has to be past the date and not merely at it.
        using var otra = p.Reabrir(new DateTime(2026, 5, 4, 10, 20, 30));
        otra.Step();
        Assert.False(otra.Juego.RatingDisponible());
        otra.Reloj.Advance(TimeSpan.FromMilliseconds(1));
        otra.Step();
        Assert.True(otra.Juego.RatingDisponible());
    }

    [Fact]
    public void A_stored_rating_date_that_cannot_exist_is_reported_and_the_request_allowed()
    {
        string carpeta = Directory.CreateTempSubdirectory("quibbo-test-").FullName;
        try
        {
            // Written before the game starts, one setting per line as type, name and value. Month
            // 13 makes the date impossible, and the speed beside it shows that one bad value does
            // not discard the rest.
            File.WriteAllText(Path.Combine(carpeta, "settings.txt"), "int MesRating 13\nint Velocidad 1\n");
            using var p = Partida.SoloGestores(carpeta);
            p.Step();
            Assert.True(p.Juego.RatingDisponible());
            Assert.Contains(p.Log, l => l.Contains("not a date", StringComparison.Ordinal));
            Assert.Equal(1, p.Runtime.Settings.GetInt("Velocidad")); // nothing else lost
        }
        finally
        {
            Directory.Delete(carpeta, recursive: true);
        }
    }

    /// <summary>
    /// The effects pitch lies half way between 1 and the time scale: at speed 2 the scale is 0.65
    /// and the pitch (1 + 0.65) / 2 = 0.825. Speeds outside 1 to 4, here 0 and 5, act as speed 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.75f)]
    [InlineData(1, 0.5f, 0.75f)]
    [InlineData(2, 0.65f, 0.825f)]
    [InlineData(3, 0.8f, 0.9f)]
    [InlineData(4, 1f, 1f)]
    [InlineData(5, 0.5f, 0.75f)]
    public void The_game_speed_sets_the_time_scale_and_the_effects_follow_it_by_half_but_not_the_music(int velocidad, float escala, float tono)
    {
        using var p = Arrancada();
        // Goes to full speed first, so a slow scale found afterwards must come from the tested
        // call and not from the start-up.
        p.Juego.SetVelocidadJuego(4);
        p.Juego.SetVelocidadJuego(velocidad);
        Assert.Equal(escala, p.Runtime.Time.TimeScale);
        // A full octave down at half speed would put a blast's weight under 30 Hz, where no speaker plays it.
        Assert.Equal(tono, p.Juego.sfx!.Pitch, 4);
        Assert.Equal(1f, p.Juego.musica!.Pitch);
    }

    /// <summary>
    /// The dates sit on the edges of each period. The periods navidad and verano begin just after
    /// midnight of 15 December and 21 July, so one tick (100 ns) decides, and they end before 7
    /// January and 10 September. The period halloween covers the whole of 31 October, midnight
    /// included. The first rows also show that navidad carries on across the new year.
    /// </summary>
    [Theory]
    [InlineData("2026-01-06T23:59:00", 0, "navidad")]
    [InlineData("2026-01-01T00:00:00", 0, "navidad")]
    [InlineData("2026-01-07T00:00:00", 0, "")]
    [InlineData("2026-12-15T00:00:00", 0, "")]
    [InlineData("2026-12-15T00:00:00", 1, "navidad")]
    [InlineData("2026-12-31T23:59:59", 0, "navidad")]
    [InlineData("2026-10-30T23:59:59", 0, "")]
    [InlineData("2026-10-31T00:00:00", 0, "halloween")]
    [InlineData("2026-10-31T23:59:59", 0, "halloween")]
    [InlineData("2026-11-01T00:00:00", 0, "")]
    [InlineData("2026-07-21T00:00:00", 0, "")]
    [InlineData("2026-07-21T00:00:00", 1, "verano")]
    [InlineData("2026-09-09T23:59:59", 0, "verano")]
    [InlineData("2026-09-10T00:00:00", 0, "")]
    [InlineData("2026-03-10T12:00:00", 0, "")]
    public void The_seasonal_periods_are_decided_from_the_date_at_start_up(string fecha, long ticks, string periodo)
    {
        var ahora = DateTime.Parse(fecha, CultureInfo.InvariantCulture).AddTicks(ticks);
        using var p = Arrancada(ahora);
        // Joining the names of the active periods also catches two of them being on together,
        // which a single flag check would miss.
        var activos = new[] { ("navidad", p.Juego.navidad), ("halloween", p.Juego.halloween), ("verano", p.Juego.verano) }
            .Where(f => f.Item2).Select(f => f.Item1);
        Assert.Equal(periodo, string.Join(",", activos));
    }

    /// <summary>
    /// The season is decided once at start-up. Two days later the date is well into November, yet
    /// the flag holds, so a game in progress does not change its looks midway.
    /// </summary>
    [Fact]
    public void A_seasonal_period_stays_on_while_the_game_runs_past_its_end()
    {
        using var p = Arrancada(new DateTime(2026, 10, 31, 23, 59, 0));
        p.Reloj.Advance(TimeSpan.FromDays(2));
        p.Step(3);
        Assert.True(p.Juego.halloween);
    }

    /// <summary>
    /// Press and release each get a frame of their own, because the game reacts to a change between
    /// frames. Without the release, the next call would look like a key still held.
    /// </summary>
    private static void Pulsar(Partida p, string tecla)
    {
        p.Runtime.Input.SetKey(tecla, true);
        p.Step();
        p.Runtime.Input.SetKey(tecla, false);
        p.Step();
    }

    [Fact]
    public void In_a_level_played_alone_the_back_key_asks_once_and_a_second_press_answers_no()
    {
        // A level file has no map to go back to: its back key asks whether to quit, never twice.
        using var p = Partida.Con(NivelDibujado.SobreSuelo("P.."));
        // The first level's tutorial card is on top: the back key closes it first.
        Assert.NotEmpty(p.Runtime.FindObjectsOfType<Quibbo.Game.Tutorial.SMensajeTutorial>());
        Pulsar(p, "escape");
        Assert.Empty(p.Runtime.FindObjectsOfType<Quibbo.Game.Tutorial.SMensajeTutorial>());
        Assert.Empty(p.Runtime.FindObjectsOfType<SMenuSalir>());
        p.Runtime.Input.SetKey("escape", true);
        p.Step(3); // held: one press
        var ventana = Assert.Single(p.Runtime.FindObjectsOfType<SMenuSalir>());
        p.Runtime.Input.SetKey("escape", false);
        p.Step();
        // Its own canvas, above the level's interface and any window already open.
        Assert.True(ventana.Transform.Parent!.Object.GetComponent<UiCanvas>()!.SortOrder > VentanaDialogo.OrdenCanvasPropio);
        var textos = new List<UiText>();
        ventana.Object.GetComponentsInChildren(textos);
        Assert.Contains(textos, t => t.Text == SGestorDeIdiomas.GetTexto(SMenuSalir.IdPregunta));

        // The second press closes the question without quitting. The window has to be opened again
        // before its exit button can be clicked, and only that click asks the game to quit.
        Pulsar(p, "escape");
        Assert.Empty(p.Runtime.FindObjectsOfType<SMenuSalir>());
        Assert.False(p.Runtime.QuitRequested);
        Pulsar(p, "escape");
        Assert.Single(p.Runtime.FindObjectsOfType<SMenuSalir>())!.Boton(SMenuSalir.NombreBotonSalir)!.Click();
        Assert.True(p.Runtime.QuitRequested);
    }

    [Fact]
    public void The_exit_window_opens_once_on_a_canvas_of_its_own_whose_veil_takes_the_pointer()
    {
        using var p = Arrancada();
        // Both calls come before any step, so the second must recognise a window opened in the
        // same frame.
        p.Juego.AbrirConfirmacionSalir();
        p.Juego.AbrirConfirmacionSalir();
        p.Step();
        var ventana = Assert.Single(p.Runtime.FindObjectsOfType<SMenuSalir>());
        var lienzo = ventana.Transform.Parent!.Object;
        Assert.True(lienzo.GetComponent<UiCanvas>()!.SortOrder > VentanaDialogo.OrdenCanvasPropio);
        // The veil is drawn and takes the pointer, so nothing under the question reacts.
        Assert.Contains(p.Runtime.Ui.DrawOrder, r => r.Object == ventana.Object);
        Assert.Contains(p.Runtime.Ui.DrawOrder, r => r.Object.Name == SMenuSalir.NombreBotonSalir);
        // The point lies near a corner, away from the question itself. The control found there is
        // the button on the window's own object, so the veil covers that area too.
        Assert.Same(ventana.Object.GetComponent<UiButton>(), p.Runtime.Ui.ControlAt(new System.Numerics.Vector2(5, 5), out _));

        // Closing must remove the canvas along with the window; otherwise each opening would leave
        // another one behind.
        ventana.Cerrar();
        p.Step();
        Assert.False(lienzo.IsAlive);
    }

    [Fact]
    public void The_final_exit_brings_the_celebration_five_seconds_later_at_the_slow_speed()
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("P.."));
        // A small substitute scene with one named object, so that its arrival can be checked
        // without the real celebration.
        p.Runtime.Scenes.Register(NombresEscena.Celebracion, r => r.CreateObject("celebracion"));
        // Starts from full speed, so the slow scale checked next is the work of the event.
        p.Juego.SetVelocidadJuego(4);
        SGestorEventos.EventoFinalFinal();
        Assert.Equal(p.Juego.escalaTiempo1, p.Runtime.Time.TimeScale);

        p.Step(590, dt: 1f / 60); // 9.83 s of real time, 4.92 s of game time
        Assert.Equal(NombresEscena.Juego, p.Runtime.Scenes.ActiveScene);
        // Ten more frames make 600, which is 10 s of real time and 5 s of game time at half speed.
        // The delay therefore follows the time scale, and a change to that scale would move the
        // celebration.
        p.Step(10, dt: 1f / 60);
        Assert.Equal(NombresEscena.Celebracion, p.Runtime.Scenes.ActiveScene);
        Assert.NotNull(p.Runtime.Find("celebracion"));
        // The manager must outlive the scene change, since settings and progress of the session
        // hang on it.
        Assert.Same(SGestorDeJuego.Instance, p.Juego);
        Assert.True(p.Juego.Object.IsAlive);
    }

    [Theory]
    [InlineData(0, true)] // a level finished without a diamond does not reach the tutorial flag
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void A_level_finished_with_stars_turns_the_tutorial_flag_off(int diamantes, bool queda)
    {
        using var p = Partida.Con(NivelDibujado.SobreSuelo("P.."));
        SGestorEventos.OnTerminarNivel += () => { };
        p.Juego.showTutorial = true;
        // Diamonds have to be collected before the level ends, because the event that ends it
        // looks at the number gathered so far.
        for (int i = 0; i < diamantes; i++) SGestorEventos.EventoRecogerDiamante();
        SGestorEventos.EventoTerminarNivel();
        Assert.Equal(queda, p.Juego.showTutorial);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_its_subscriptions()
    {
        using var p = Arrancada();
        var primero = p.Juego;
        // A value far from the starting -0.1 dB, so a second manager that stored its own defaults
        // would be noticed.
        primero.SetVolumenMusica(0.1f);
        var segundo = p.Runtime.CreateObject("otro").AddComponent<SGestorDeJuego>();
        p.Step();
        Assert.False(segundo.Object.IsAlive);
        Assert.Equal(-20f, p.Runtime.Settings.GetFloat("VolumenMusica"), 3);
        Assert.Same(primero, SGestorDeJuego.Instance);
        primero.showTutorial = true;
        // The managers alone have no level, so an SGestorNivel already marked as started is added
        // before the level events are raised. One diamond is enough to reach the tutorial flag,
        // which changes only if the first manager is still subscribed.
        p.Runtime.CreateObject("Catalogo").AddComponent(new SGestorNivel { mapaIniciado = true });
        SGestorEventos.OnTerminarNivel += () => { };
        SGestorEventos.EventoRecogerDiamante();
        SGestorEventos.EventoTerminarNivel();
        Assert.False(primero.showTutorial);
    }

    [Fact]
    public void Going_straight_into_a_level_keeps_the_chosen_world_through_the_start_up()
    {
        using var run = new HeadlessRun(semilla: null);
        // A plain start selects world 1 and level 1, so world 3 is used here to show any
        // overwriting by the start-up.
        run.Lanzar(new Quibbo.Game.Launch.LaunchOptions { World = SGestorDeJuego.MUNDOSKARROLANDS, Level = 1 });
        // Thirty frames leave room for the start-up to run and the level to begin; the log line
        // confirms that the level really started with the chosen world.
        run.Step(30);
        Assert.Equal((3, 1), (SGestorDeJuego.Instance!.mundoSeleccionado, SGestorDeJuego.Instance.nivelSeleccionado));
        Assert.Contains("Evento. mundo: Skarrow lands Nivel: 1", run.Log);
    }
}
