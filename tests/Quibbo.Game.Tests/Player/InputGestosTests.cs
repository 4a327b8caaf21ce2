/*
 * Plays mouse and finger gestures frame by frame on a 15 × 15 level and checks the zoom, the turns
 * and the pans they cause. The constructor subscribes two counters to the static camera events and
 * sets a zoom of 16, from which the expected distances are worked out. Each call to Raton or
 * Toques runs one frame, so a gesture is the difference between successive calls: the first sets
 * the starting point and later ones move from it. Most pan tests switch to free mode first, so
 * that a pan shows in the target's position.
 */
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Core;
using Quibbo.Game.Player;
using Quibbo.Game.Tests.Player;

namespace Quibbo.Game.Tests.Player;

/// <summary>Wheel and drag with the mouse, swipe, pan and pinch with fingers, and the band of screen they are taken in.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class InputGestosTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every row of a theory starts with a
    /// fresh scene and counters at zero.
    /// </summary>
    private readonly EntornoNivel e = new(tamano: 15);
    private int zooms, movidas;

    /// <summary>
    /// The handlers are attached before SetZoom, yet tests expect zooms to be 0 afterwards: setting
    /// the zoom directly does not count as a zoom gesture.
    /// </summary>
    public InputGestosTests()
    {
        SGestorEventos.OnHechoZoomCamara += ContarZoom;
        SGestorEventos.OnMovidoMapa += ContarMovida;
        e.Camara.SetZoom(16);
    }

    /// <summary>
    /// The events are static, so handlers left on them would keep this instance alive and go on
    /// counting in later tests.
    /// </summary>
    public void Dispose()
    {
        SGestorEventos.OnHechoZoomCamara -= ContarZoom;
        SGestorEventos.OnMovidoMapa -= ContarMovida;
        e.Dispose();
    }

    private void ContarZoom() => zooms++;

    private void ContarMovida() => movidas++;

    /// <summary>
    /// The third Touch argument is zero in every call, so the gestures tested here have to be
    /// worked out from the positions alone.
    /// </summary>
    private static Touch Dedo(int id, float x, float y, TouchPhase fase) => new(id, new Vector2(x, y), Vector2.Zero, fase);

    /// <summary>
    /// The limits are 0.27 × 1280 = 345.6 and 0.87 × 1280 = 1113.6, and each pair of rows takes the
    /// whole pixels on both sides of one.
    /// </summary>
    [Theory]
    [InlineData(345f, false)] // the pad strip ends at 27 % of 1280 pixels
    [InlineData(346f, true)]
    [InlineData(1113f, true)] // the menu strip starts 13 % from the right edge
    [InlineData(1114f, false)]
    public void The_gesture_band_lies_between_the_pad_strip_and_the_menu_strip(float x, bool dentro)
    {
        Assert.Equal(dentro, e.Input.EnBandaDeGestos(x));
    }

    /// <summary>
    /// Two wheel steps take the distance from 16 to 14. The event is raised once for the frame, not
    /// once per step.
    /// </summary>
    [Fact]
    public void The_wheel_zooms_one_unit_a_step_closer_when_scrolled_up()
    {
        e.Raton(new Vector2(640, 360), false, rueda: 2);
        Assert.Equal(14f, e.Camara.distanciaZoom);
        Assert.Equal(14f, e.Runtime.Settings.GetFloat("Zoom"));
        Assert.Equal(1, zooms);
    }

    /// <summary>
    /// The pointer covers 128 of 1280 pixels, a share of 0.1, and the view moves by that share of
    /// the speed toward smaller X. The press only sets the start and the release adds no distance,
    /// so one pan is counted.
    /// </summary>
    [Fact]
    public void A_left_drag_in_the_band_pans_the_free_camera_against_the_pointer()
    {
        e.Input.SetModoCamara(2);
        e.Paso();
        var antes = e.Target.Transform.Position;
        e.Raton(new Vector2(600, 300), true);
        e.Raton(new Vector2(728, 300), true); // a tenth of the screen to the right
        e.Raton(new Vector2(728, 300), false);
        var despues = e.Target.Transform.Position;
        Assert.Equal(1, movidas);
        Assert.Equal(antes.X - 0.1f * AjustesInput.VelocidadMoverMapaRaton, despues.X, 3);
        Assert.Equal(antes.Z, despues.Z, 3);
    }

    /// <summary>
    /// After one turn, right on the screen is +Z on the grid, so a drag to the right pans toward
    /// smaller Z and leaves X alone.
    /// </summary>
    [Fact]
    public void After_a_quarter_turn_the_same_drag_pans_along_the_turned_axis()
    {
        e.Input.GirarCamaraHorario();
        e.EsperarGiro();
        e.Input.SetModoCamara(2);
        e.Paso();
        var antes = e.Target.Transform.Position;
        e.Raton(new Vector2(600, 300), true);
        e.Raton(new Vector2(728, 300), true);
        e.Raton(new Vector2(728, 300), false);
        var paso = e.Target.Transform.Position - antes;
        Assert.Equal(0f, paso.X, 3);
        Assert.Equal(-0.1f * AjustesInput.VelocidadMoverMapaRaton, paso.Z, 3);
    }

    [Fact]
    public void A_drag_outside_the_band_or_begun_on_a_control_does_not_pan()
    {
        e.Input.SetModoCamara(2);
        e.Paso();
        var antes = e.Target.Transform.Position;
        // Begun on the pad strip and dragged into the band.
        e.Raton(new Vector2(200, 400), true);
        e.Raton(new Vector2(500, 400), true);
        // This step runs from 500 to 700, wholly inside the band, so only the place where the drag
        // began can rule it out. The same holds for the step from 900 to 700 below.
        e.Raton(new Vector2(700, 400), true);
        e.Raton(new Vector2(700, 400), false);
        // Begun on a button of the top of the side menu and dragged into the band.
        var boton = e.Runtime.Find("Modo libre")!.GetComponent<Quibbo.Engine.UI.UiRect>()!.ScreenRect(e.Entrada.ScreenSize).Center;
        e.Raton(boton, true);
        e.Raton(new Vector2(900, 400), true);
        e.Raton(new Vector2(700, 400), true);
        e.Raton(new Vector2(700, 400), false);
        Assert.Equal(antes, e.Target.Transform.Position);
        Assert.Equal(0, movidas);
    }

    [Fact]
    public void In_map_mode_a_mouse_drag_frees_the_view_from_where_it_is_and_pans_it()
    {
        var target = e.Runtime.FindObjectOfType<Quibbo.Game.Player.STargetTarget>()!;
        var antes = e.Target.Transform.Position;
        e.Raton(new Vector2(600, 300), true);
        // The press alone leaves map mode on; the switch to free mode comes with the first
        // movement.
        Assert.Equal(Quibbo.Game.Player.STargetTarget.Modos.MAPA, target.modo);
        e.Raton(new Vector2(700, 250), true);
        e.Raton(new Vector2(700, 250), false);
        Assert.True(movidas >= 1);
        Assert.Equal(Quibbo.Game.Player.STargetTarget.Modos.LIBRE, target.modo);
        Assert.NotEqual(antes, e.Target.Transform.Position);
        // Only a step away from where the view was, not back at the map's centre.
        Assert.True(Vector3.Distance(antes, e.Target.Transform.Position) < 3f);
    }

    /// <summary>
    /// dx is the distance covered between two frames, and the threshold lies so that 40 pixels
    /// still pan while 41 swipe. A swipe right goes from 0 back to 3 turns and one to the left goes
    /// to 1; neither pans the view as well.
    /// </summary>
    [Theory]
    [InlineData(41f, 3, false)]  // a flick to the right turns counter-clockwise
    [InlineData(-41f, 1, false)] // to the left, clockwise
    [InlineData(40f, 0, true)]   // slower than the swipe threshold: a pan
    [InlineData(-25f, 0, true)]
    public void A_one_finger_move_is_a_swipe_above_the_threshold_and_a_pan_below_it(float dx, int giros, bool pan)
    {
        e.Input.SetModoCamara(2);
        e.Paso();
        var antes = e.Target.Transform.Position;
        e.Toques(Dedo(4, 700, 300, TouchPhase.Began));
        e.Toques(Dedo(4, 700 + dx, 300, TouchPhase.Moved));
        e.Entrada.ClearTouches();
        e.Paso();
        Assert.Equal(giros, e.Input.GetCantidadGirosCamara());
        Assert.Equal(pan ? 1 : 0, movidas);
        Assert.Equal(pan, e.Target.Transform.Position != antes);
    }

    /// <summary>
    /// The tap first lets finger 0 begin inside the band. The same id then comes down on the pad
    /// strip, so a permission remembered from the tap would let it through: the 300-pixel jump
    /// would count as a swipe and the last 10 pixels as a pan.
    /// </summary>
    [Fact]
    public void A_finger_that_came_down_on_the_pad_strip_neither_swipes_nor_pans_in_the_band()
    {
        e.Input.SetModoCamara(2);
        e.Toques(Dedo(0, 700, 300, TouchPhase.Began));
        e.Toques(Dedo(0, 700, 300, TouchPhase.Ended));
        e.Entrada.ClearTouches();
        e.Paso();
        e.Toques(Dedo(0, 200, 300, TouchPhase.Began));
        e.Toques(Dedo(0, 500, 300, TouchPhase.Moved));
        e.Toques(Dedo(0, 510, 300, TouchPhase.Moved));
        Assert.Equal(0, e.Input.GetCantidadGirosCamara());
        Assert.Equal(0, movidas);
    }

    [Fact]
    public void A_pinch_only_records_the_fingers_on_its_first_frame_and_zooms_from_the_second()
    {
        e.Toques(Dedo(0, 500, 300, TouchPhase.Began), Dedo(1, 700, 300, TouchPhase.Began));
        Assert.Equal(16f, e.Camara.distanciaZoom);
        Assert.Equal(0, zooms);

        // The fingers go from 200 to 300 pixels apart, and that change of 100 times
        // EscalaTouchZoom is added to the distance.
        e.Toques(Dedo(0, 450, 300, TouchPhase.Moved), Dedo(1, 750, 300, TouchPhase.Moved));
        Assert.Equal(16f + 100 * AjustesInput.EscalaTouchZoom, e.Camara.distanciaZoom, 4);
        Assert.Equal(1, zooms);

        // One finger lifted ends the pinch: the next two-finger frame starts over.
        e.Toques(Dedo(0, 450, 300, TouchPhase.Stationary));
        // The spread is now 400 against 300 before, so carrying on the old pinch would raise a
        // second zoom event.
        e.Toques(Dedo(0, 400, 300, TouchPhase.Moved), Dedo(1, 800, 300, TouchPhase.Began));
        Assert.Equal(1, zooms);
    }

    /// <summary>
    /// The outer finger stays outside the band in both frames, at 300 and 260 or at 1200 and 1240.
    /// The spread grows by 80 pixels, which would zoom if both fingers were inside.
    /// </summary>
    [Theory]
    [InlineData(300f, 700f)]  // one finger on the pad strip
    [InlineData(600f, 1200f)] // one finger on the menu strip
    public void A_pinch_with_a_finger_outside_the_band_does_nothing(float x0, float x1)
    {
        e.Toques(Dedo(0, x0, 300, TouchPhase.Began), Dedo(1, x1, 300, TouchPhase.Began));
        e.Toques(Dedo(0, x0 - 40, 300, TouchPhase.Moved), Dedo(1, x1 + 40, 300, TouchPhase.Moved));
        Assert.Equal(16f, e.Camara.distanciaZoom);
        Assert.Equal(0, zooms);
    }

    /// <summary>
    /// Without the pause, three wheel steps would bring the distance to 13 and the 100-pixel move
    /// would be a swipe that changes the turn count.
    /// </summary>
    [Fact]
    public void Gestures_are_ignored_while_paused()
    {
        SGestorEventos.EventoPausar(true);
        e.Raton(new Vector2(640, 360), false, rueda: 3);
        e.Toques(Dedo(2, 700, 300, TouchPhase.Began));
        e.Toques(Dedo(2, 800, 300, TouchPhase.Moved));
        Assert.Equal(16f, e.Camara.distanciaZoom);
        Assert.Equal(0, e.Input.GetCantidadGirosCamara());
    }
}
