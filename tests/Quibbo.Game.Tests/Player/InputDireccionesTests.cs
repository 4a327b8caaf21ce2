/*
 * Checks how held keys, the on-screen pad and the joystick become one movement direction on the
 * grid, and how that direction turns with the camera. Input reaches SGestorInput through key
 * frames, mouse frames or direct calls, and the tests read it back with Mover and DireccionMover.
 * Only one direction is held at a time, so the tests release one before they expect another.
 * Further cases cover the stored count of camera turns, the pause, and what a map load resets.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Tests.Player;

namespace Quibbo.Game.Tests.Player;

/// <summary>
/// xUnit does not run classes of the same collection in parallel. That matters here because the
/// events of SGestorEventos and the level handed to EscenaJuego are static and shared by all tests
/// in the process.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public class InputDireccionesTests
{
    /// <summary>
    /// Directions as seen on the screen, with up along +Z and right along +X. They equal the grid
    /// directions while the camera has made no turns.
    /// </summary>
    private static readonly Vector3 Arriba = new(0, 0, 1), Abajo = new(0, 0, -1), Derecha = new(1, 0, 0), Izquierda = new(-1, 0, 0);

    /// <summary>
    /// Each further turn shifts the row by one place: up takes the direction that left had before,
    /// right takes that of up, and so on. After one turn, pressing up therefore walks along (-1, 0,
    /// 0).
    /// </summary>
    public static TheoryData<int, Vector3, Vector3, Vector3, Vector3> Tabla => new()
    {
        // quarter turns, then the grid direction of up, right, down, left on the screen
        { 0, new(0, 0, 1), new(1, 0, 0), new(0, 0, -1), new(-1, 0, 0) },
        { 1, new(-1, 0, 0), new(0, 0, 1), new(1, 0, 0), new(0, 0, -1) },
        { 2, new(0, 0, -1), new(-1, 0, 0), new(0, 0, 1), new(1, 0, 0) },
        { 3, new(1, 0, 0), new(0, 0, -1), new(-1, 0, 0), new(0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Tabla))]
    public void Each_pad_direction_walks_the_grid_direction_of_the_camera_turns(int giros, Vector3 arriba, Vector3 derecha, Vector3 abajo, Vector3 izquierda)
    {
        using var e = new EntornoNivel();
        for (int i = 0; i < giros; i++)
        {
            e.Input.GirarCamaraHorario();
            e.EsperarGiro();
        }
        Assert.Equal(giros, e.Input.GetCantidadGirosCamara());
        // Each direction is released before the next is pressed, since a second press would be
        // refused while the first is held.
        foreach (var (pantalla, rejilla) in new[] { (Arriba, arriba), (Derecha, derecha), (Abajo, abajo), (Izquierda, izquierda) })
        {
            e.Input.PulsarPad(pantalla, true);
            Assert.True(e.Input.Mover());
            Assert.True(Direcciones.Igual(rejilla, e.Input.DireccionMover()), $"{pantalla} after {giros} turns gave {e.Input.DireccionMover()}");
            e.Input.PulsarPad(pantalla, false);
            // The held state lets go; the press itself stays remembered until the hero takes it.
            Assert.False(e.Input.mover);
            Assert.Equal(Vector3.Zero, e.Input.direccionMovimientoSolicitada);
        }
    }

    /// <summary>
    /// In the second key frame "right" is refused altogether: moverDerecha stays false, so it is
    /// not queued behind "up".
    /// </summary>
    [Fact]
    public void The_first_held_direction_wins_until_it_is_released()
    {
        using var e = new EntornoNivel();
        e.Teclas("up");
        e.Teclas("up", "right");
        Assert.Equal(Arriba, e.Input.DireccionMover());
        Assert.False(e.Input.moverDerecha);

        // The pad follows the same rule: a refused press and its release change nothing.
        e.Teclas();
        e.Input.SetMoverIzquierda(true);
        e.Input.SetMoverAbajo(true);
        e.Input.SetMoverAbajo(false);
        Assert.Equal(Izquierda, e.Input.DireccionMover());
        e.Input.SetMoverIzquierda(false);
        Assert.False(e.Input.mover);

        e.Teclas("right");
        Assert.Equal(Derecha, e.Input.DireccionMover());
    }

    [Fact]
    public void Letting_go_of_the_held_arrow_while_another_is_down_hands_over_to_it()
    {
        // Rolling from "up" to "down": without this, "up" stayed held with no key down at all.
        using var e = new EntornoNivel();
        e.Teclas("up");
        e.Teclas("up", "down");
        Assert.Equal(Arriba, e.Input.DireccionMover());
        // "down" was already pressed in the frame before, so this frame brings no new press for
        // it. The handover has to come from the key being held, in the same frame that "up" is
        // released.
        e.Teclas("down");
        Assert.Equal(Abajo, e.Input.DireccionMover());
        e.Teclas();
        Assert.False(e.Input.mover);
    }

    /// <summary>
    /// The frame with "down" alone after each key releases that key, so every key in the list gets
    /// a fresh press. A cast, a turn or a mode other than 1 would show that one got through.
    /// </summary>
    [Fact]
    public void While_down_is_held_no_other_key_of_the_chain_is_seen()
    {
        using var e = new EntornoNivel();
        int lanzados = 0;
        void Contar() => lanzados++;
        SGestorEventos.OnUsarHechizo += Contar;
        try
        {
            e.Teclas("down");
            foreach (var k in new[] { "space", "a", "d", "3", "2" })
            {
                e.Teclas("down", k);
                e.Teclas("down");
            }
            Assert.Equal(0, lanzados);
            Assert.False(e.Camara.Girando);
            Assert.Equal(0, e.Input.GetCantidadGirosCamara());
            Assert.Equal(1, e.Target.NumeroModo());

            // Space pressed alone does cast, which proves that the zero above comes from holding
            // "down" and not from a dead key.
            e.Teclas();
            e.Teclas("space");
            Assert.Equal(1, lanzados);
        }
        finally
        {
            // The event is static and outlives the scene, so the handler is removed even when an
            // assertion fails.
            SGestorEventos.OnUsarHechizo -= Contar;
        }
    }

    /// <summary>
    /// The count changes and is stored as the turn starts, while Girando is still true. "d" goes
    /// back one from 0, which wraps to 3.
    /// </summary>
    [Theory]
    [InlineData("a", 1)]
    [InlineData("d", 3)]
    public void Keys_a_and_d_turn_the_camera_and_the_count_follows(string tecla, int esperado)
    {
        using var e = new EntornoNivel();
        e.Teclas(tecla);
        Assert.True(e.Camara.Girando);
        Assert.Equal(esperado, e.Input.GetCantidadGirosCamara());
        Assert.Equal(esperado, e.Runtime.Settings.GetInt("GirosCamara"));
    }

    /// <summary>
    /// The events are raised with no frames between them, so the count does not wait for a turn to
    /// finish: 1, 2, 3, 0, and then back to 3.
    /// </summary>
    [Fact]
    public void Four_clockwise_turns_count_back_to_zero_and_one_counter_clockwise_turn_from_zero_gives_three()
    {
        using var e = new EntornoNivel();
        for (int i = 0; i < 4; i++) SGestorEventos.EventoOnGirarCamaraHorario();
        Assert.Equal(0, e.Input.GetCantidadGirosCamara());
        SGestorEventos.EventoOnGirarCamaraAntihorario();
        Assert.Equal(3, e.Input.GetCantidadGirosCamara());
        Assert.Equal(3, e.Runtime.Settings.GetInt("GirosCamara"));
    }

    /// <summary>
    /// The release during the pause is ignored, so "up" is still held once play resumes and needs a
    /// second release to let go.
    /// </summary>
    [Fact]
    public void A_pause_freezes_presses_and_releases_and_the_cast()
    {
        using var e = new EntornoNivel();
        int lanzados = 0;
        void Contar() => lanzados++;
        SGestorEventos.OnUsarHechizo += Contar;
        try
        {
            e.Input.SetMoverArriba(true);
            SGestorEventos.EventoPausar(true);
            e.Input.SetMoverArriba(false);
            e.Input.LanzarHechizo();
            Assert.True(e.Input.Mover());
            Assert.Equal(0, lanzados);

            SGestorEventos.EventoPausar(false);
            Assert.Equal(Arriba, e.Input.DireccionMover());
            e.Input.SetMoverArriba(false);
            Assert.False(e.Input.Mover());
        }
        finally
        {
            SGestorEventos.OnUsarHechizo -= Contar;
        }
    }

    /// <summary>
    /// The setting is written directly, leaving the input's own count at 0 until CargarNivel reads
    /// it. Both checks follow without a frame, so the load resets this state within the call.
    /// </summary>
    [Fact]
    public void A_map_load_lets_go_of_the_direction_and_rereads_the_stored_turns()
    {
        using var e = new EntornoNivel();
        e.Input.SetMoverDerecha(true);
        e.Runtime.Settings.SetInt("GirosCamara", 2);
        e.Runtime.FindObjectOfType<SGestorNivel>()!.CargarNivel();
        Assert.False(e.Input.Mover());
        Assert.Equal(2, e.Input.GetCantidadGirosCamara());
    }

    [Fact]
    public void The_on_screen_pad_holds_its_direction_from_press_to_release()
    {
        using var e = new EntornoNivel();
        var boton = e.Runtime.Find("Arriba")!.GetComponent<UiRect>()!;
        var centro = boton.ScreenRect(e.Entrada.ScreenSize).Center;
        e.Raton(centro, true);
        Assert.Equal(Arriba, e.Input.DireccionMover());
        // Sliding off the button keeps it held; letting go anywhere releases it.
        e.Raton(centro + new Vector2(300, 200), true);
        Assert.True(e.Input.Mover());
        e.Raton(centro + new Vector2(300, 200), false);
        Assert.False(e.Input.Mover());
    }

    /// <summary>
    /// The axis with the larger deflection decides and its sign gives the way: (0.9, 0.3) is right
    /// and (0.2, -0.8) is down. At (0.1, 0.1) both are too small, and the direction is let go.
    /// </summary>
    [Fact]
    public void The_joystick_holds_the_axis_it_is_pushed_along_and_lets_go_at_rest()
    {
        using var e = new EntornoNivel(ajustes: r => r.Settings.SetInt("Joystick", 1));
        var stick = e.Input.refAJoystick!;
        Assert.True(stick.Object.ActiveSelf);
        Assert.False(e.Input.pad!.ActiveSelf);

        stick.SetDeflection(0.9f, 0.3f);
        e.Paso();
        Assert.Equal(Derecha, e.Input.DireccionMover());
        // Turning the stick over to the other axis lets go of the first direction and takes the new one.
        stick.SetDeflection(0.2f, -0.8f);
        e.Paso();
        Assert.Equal(Abajo, e.Input.DireccionMover());
        stick.SetDeflection(0.1f, 0.1f);
        e.Paso();
        Assert.False(e.Input.mover);

        // The arrows still work with the stick at rest.
        e.Teclas("left");
        e.Teclas("left");
        Assert.Equal(Izquierda, e.Input.DireccionMover());

        // The in-level menu switches back to the pad by the flag alone.
        e.Teclas();
        // The stick stays fully pushed during the switch, so the last check shows that the held
        // direction is dropped although the stick never returned to rest.
        stick.SetDeflection(1f, 0f);
        e.Paso();
        e.Input.joystickInput = false;
        e.Paso();
        Assert.True(e.Input.pad!.ActiveSelf);
        Assert.False(stick.Object.ActiveSelf);
        Assert.False(e.Input.mover);
    }

    [Fact]
    public void Dragging_the_on_screen_joystick_with_the_mouse_moves_the_hero_direction()
    {
        using var e = new EntornoNivel(ajustes: r => r.Settings.SetInt("Joystick", 1));
        var rect = e.Input.refAJoystick!.Object.GetComponent<UiRect>()!.ScreenRect(e.Entrada.ScreenSize);
        e.Raton(rect.Center, true);
        // Moving toward larger Y on the screen pushes the stick up, so the drag of 0.4 of its
        // height gives Arriba.
        e.Raton(rect.Center + new Vector2(0, rect.Height * 0.4f), true);
        e.Paso();
        Assert.Equal(Arriba, e.Input.DireccionMover());
        e.Raton(rect.Center, false);
        Assert.False(e.Input.Mover());
    }
}
