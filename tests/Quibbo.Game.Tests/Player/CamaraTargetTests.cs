/*
 * Runs the level scene without a window and checks where the camera target ends up after turns,
 * pans, mode changes, hero movement and menu clicks. Each test builds its own EntornoNivel, which
 * loads a 10 × 10 map, and disposes it at the end. Input goes in through keys, mouse clicks or
 * direct calls, and Paso then runs the frames in which the target takes its new position. The
 * smoothed target follows that point, so tests on it either let it settle first or allow a wider
 * tolerance.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Player;

namespace Quibbo.Game.Tests.Player;

/// <summary>The target point's three modes and bounds, the smoothed target, and the side menu that switches them.</summary>
[Collection(EstadoDeClase.Nombre)]
public class CamaraTargetTests
{
    /// <summary>
    /// Compares by the length of the difference, so small rounding errors pass on any axis; a
    /// distance equal to the tolerance already fails.
    /// </summary>
    private static void Cerca(Vector3 esperado, Vector3 real, float tolerancia = 1e-3f) =>
        Assert.True((esperado - real).Length() < tolerancia, $"expected {esperado}, got {real}");

    /// <summary>
    /// One coordinate stays at 4.5 while the other is 2.5 or 7.5, and the axis that shifts swaps
    /// with each turn. The points are therefore not the plain middle of the map but depend on the
    /// viewing angle.
    /// </summary>
    public static TheoryData<int, Vector3> Centros => new()
    {
        // quarter turns → map-centre point of a 10 × 10 map
        { 0, new(2.5f, 0, 4.5f) },
        { 1, new(4.5f, 0, 2.5f) },
        { 2, new(7.5f, 0, 4.5f) },
        { 3, new(4.5f, 0, 7.5f) },
    };

    /// <summary>
    /// With zero turns the loop is skipped and the centre set by loading is checked. Otherwise each
    /// turn runs to its end before the next one starts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Centros))]
    public void In_map_mode_every_quarter_turn_recentres_for_the_new_angle(int giros, Vector3 centro)
    {
        using var e = new EntornoNivel();
        for (int i = 0; i < giros; i++)
        {
            e.Camara.GirarCamaraHorario();
            e.EsperarGiro();
        }
        Cerca(centro, e.Target.centroMapa);
        // centroMapa is read before this frame and the Transform after it, because the target
        // moves to its point when a frame runs.
        e.Paso();
        Cerca(centro, e.Target.Transform.Position);
    }

    /// <summary>
    /// No frame runs between the turn and the check, so centroMapa has to be recomputed within the
    /// call itself. The expected point is the row for three turns in Centros.
    /// </summary>
    [Fact]
    public void A_counter_clockwise_turn_from_the_start_centres_as_three_clockwise_turns()
    {
        using var e = new EntornoNivel();
        e.Camara.GirarCamaraAntihorario();
        Cerca(new Vector3(4.5f, 0, 7.5f), e.Target.centroMapa);
    }

    /// <summary>
    /// X and Z are clamped to 0..10 while Y passes through: (-3, 1, 4) gives (0, 1, 4) and (6, 2,
    /// 14) gives (6, 2, 10). After the death event the last point stays, even though the hero's
    /// element still moves.
    /// </summary>
    [Fact]
    public void The_hero_is_followed_only_up_to_the_map_rectangle_and_no_further_after_its_death()
    {
        using var e = new EntornoNivel();
        e.Input.SetModoCamara(3);
        // A stand-in for the hero's element, greeted as the map does after loading.
        var heroe = e.Runtime.CreateObject("Heroe").AddComponent<SElementoMapa>();
        SGestorEventos.EventoJugadorSaluda(heroe);
        heroe.Transform.Position = new Vector3(-3f, 1f, 4f);
        e.Paso();
        Cerca(new Vector3(0f, 1f, 4f), e.Target.Transform.Position);
        heroe.Transform.Position = new Vector3(6f, 2f, 14f);
        e.Paso();
        Cerca(new Vector3(6f, 2f, 10f), e.Target.Transform.Position);

        SGestorEventos.EventoMuerte();
        heroe.Transform.Position = new Vector3(2f, 1f, 2f);
        e.Paso(3);
        Cerca(new Vector3(6f, 2f, 10f), e.Target.Transform.Position);
    }

    /// <summary>
    /// A pan asked for in map mode is dropped, not saved for later. In free mode it adds to the
    /// centre, (2.5, 0, 4.5) + (3, 0, -2) = (5.5, 0, 2.5), and leaving the mode and coming back
    /// discards it.
    /// </summary>
    [Fact]
    public void Free_mode_always_starts_from_the_map_centre_and_pans_only_in_free_mode()
    {
        using var e = new EntornoNivel();
        var centro = e.Target.centroMapa;
        e.Target.MoverModoLibre(new Vector3(3, 0, 3));
        e.Paso();
        Cerca(centro, e.Target.Transform.Position);

        e.Target.SetMode(2);
        e.Target.MoverModoLibre(new Vector3(3, 0, -2));
        e.Paso();
        Cerca(centro + new Vector3(3, 0, -2), e.Target.Transform.Position);
        // Panning is held to the map as well.
        e.Target.MoverModoLibre(new Vector3(50, 0, 0));
        // X would reach 5.5 + 50 = 55.5 and is cut to the map edge at 10.
        e.Paso();
        Assert.Equal(10f, e.Target.Transform.Position.X);

        e.Target.SetMode(3);
        e.Target.SetMode(2);
        e.Paso();
        Cerca(centro, e.Target.Transform.Position);
    }

    [Fact]
    public void A_stored_mode_outside_one_to_three_keeps_the_current_mode_and_is_stored_again()
    {
        using var e = new EntornoNivel(ajustes: r => r.Settings.SetInt("ModoCamara", 4));
        Assert.Equal(STargetTarget.Modos.MAPA, e.Target.modo);
        e.Target.SetMode(2);
        // The invalid value is written after SetMode(2), so Iniciar meets it while LIBRE is
        // current. Falling back to MAPA instead of keeping the current mode would fail here.
        e.Runtime.Settings.SetInt("ModoCamara", 4);
        e.Target.Iniciar();
        Assert.Equal(STargetTarget.Modos.LIBRE, e.Target.modo);
        Assert.Equal(4, e.Runtime.Settings.GetInt("ModoCamara"));
    }

    /// <summary>
    /// Starting from a stored mode 2 makes keys 1 and 3 real changes, while key 2 picks the mode
    /// already on. Just one of the three frames may be active afterwards.
    /// </summary>
    [Theory]
    [InlineData("1", STargetTarget.Modos.MAPA)]
    [InlineData("2", STargetTarget.Modos.LIBRE)]
    [InlineData("3", STargetTarget.Modos.JUGADOR)]
    public void Keys_one_to_three_choose_the_mode_and_the_side_menu_frames_it(string tecla, STargetTarget.Modos modo)
    {
        using var e = new EntornoNivel(ajustes: r => r.Settings.SetInt("ModoCamara", 2));
        e.Teclas(tecla);
        e.Paso();
        Assert.Equal(modo, e.Target.modo);
        var menu = e.MenuLateral;
        Assert.Equal(modo == STargetTarget.Modos.MAPA, menu.modoMapaActivado!.ActiveSelf);
        Assert.Equal(modo == STargetTarget.Modos.LIBRE, menu.modoLibreActivado!.ActiveSelf);
        Assert.Equal(modo == STargetTarget.Modos.JUGADOR, menu.modoJugadorActivado!.ActiveSelf);
    }

    /// <summary>
    /// The 200 frames let the smoothed target settle, so desde is its resting point. Each frame
    /// then covers the fraction f of what is left: with f at 0.1, a 4-unit pan would give 0.4 and
    /// then 0.4 + 3.6 × 0.1 = 0.76. The first frame already shows 4 × f, so the pan has to reach
    /// the smoothed target within that same frame.
    /// </summary>
    [Fact]
    public void The_smoothed_target_covers_a_fixed_fraction_of_the_way_each_frame()
    {
        using var e = new EntornoNivel();
        e.Paso(200);
        var desde = e.TargetCamara.Transform.Position;
        e.Target.SetMode(2);
        e.Target.MoverModoLibre(new Vector3(4, 0, 0));
        const float f = AjustesCamara.VelocidadInterpolacion;
        e.Paso();
        Cerca(desde + new Vector3(4 * f, 0, 0), e.TargetCamara.Transform.Position);
        e.Paso();
        Cerca(desde + new Vector3(4 * f + (4 - 4 * f) * f, 0, 0), e.TargetCamara.Transform.Position);
    }

    [Fact]
    public void Clicking_the_side_menu_switches_the_mode_and_the_rotate_button_jumps_to_the_new_centre()
    {
        using var e = new EntornoNivel();
        Click(e, "Modo jugador");
        Assert.Equal(STargetTarget.Modos.JUGADOR, e.Target.modo);
        Assert.True(e.MenuLateral.modoJugadorActivado!.ActiveSelf);
        Assert.False(e.MenuLateral.modoMapaActivado!.ActiveSelf);
        Assert.Equal(3, e.Runtime.Settings.GetInt("ModoCamara"));

        // Going back to map mode first matters, as the expected centre after the turn is the
        // map-mode one for a single turn.
        Click(e, "Modo mapa");
        Click(e, "Girar horario");
        Assert.True(e.Camara.Girando);
        Assert.Equal(1, e.Input.GetCantidadGirosCamara());
        // The smoothed target sits on the new centre at once, without gliding.
        Cerca(new Vector3(4.5f, 0, 2.5f), e.TargetCamara.Transform.Position, 0.05f);

        e.EsperarGiro();
        Click(e, "Girar antihorario");
        e.EsperarGiro();
        Assert.Equal(0, e.Input.GetCantidadGirosCamara());

        // One step closer and one step back must restore the distance exactly, so no tolerance is
        // used.
        float zoom = e.Camara.distanciaZoom;
        Click(e, "Acercar");
        Assert.Equal(zoom - AjustesInput.PasoZoomBoton, e.Camara.distanciaZoom);
        Click(e, "Alejar");
        Assert.Equal(zoom, e.Camara.distanciaZoom);
    }

    /// <summary>
    /// Finds the button by object name and plays two frames at its centre, pressed and then
    /// released. A name that is not in the scene ends in a null reference error.
    /// </summary>
    private static void Click(EntornoNivel e, string boton)
    {
        var p = e.Runtime.Find(boton)!.GetComponent<UiRect>()!.ScreenRect(e.Entrada.ScreenSize).Center;
        e.Raton(p, true);
        e.Raton(p, false);
    }
}
