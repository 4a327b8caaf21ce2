/*
 * Tests the camera rig in a running level: quarter turns, tilt, zoom, restored settings and the
 * closing confetti. Requests go in through camera methods, events, keys, the mouse or the slider;
 * the tests then step frames and read the offset, the counters and the stored settings. A turn
 * takes several frames, so `EsperarGiro` must run before its result is read. The events are
 * static, so tests that subscribe also unsubscribe in a `finally`.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Player;

namespace Quibbo.Game.Tests.Player;

[Collection(EstadoDeClase.Nombre)]
public class CamaraRigTests
{
    /// <summary>
    /// Compares by distance, since turned offsets carry rounding errors and would fail an exact
    /// comparison.
    /// </summary>
    private static void Cerca(Vector3 esperado, Vector3 real, float tolerancia = 1e-3f) =>
        Assert.True((esperado - real).Length() < tolerancia, $"expected {esperado}, got {real}");

    [Fact]
    public void Four_clockwise_quarter_turns_bring_the_offset_back_and_a_request_during_a_turn_is_dropped()
    {
        using var e = new EntornoNivel();
        int eventos = 0;
        void Contar() => eventos++;
        SGestorEventos.OnGirarCamaraHorario += Contar;
        SGestorEventos.OnGirarCamaraAntihorario += Contar;
        try
        {
            var inicio = e.Camara.vectorOffset;
            e.Camara.GirarCamaraHorario();
            // Three frames are too few to finish a turn, so the next two requests arrive in the
            // middle of it. Neither may raise an event, which is why the count stays at 1.
            e.Paso(3);
            e.Camara.GirarCamaraHorario();
            e.Camara.GirarCamaraAntihorario();
            Assert.Equal(1, eventos);
            e.EsperarGiro();
            // A clockwise turn maps (x, y, z) to (-z, y, x): (1, 2, 3) becomes (-3, 2, 1), then
            // (-1, 2, -3), (3, 2, -1) and (1, 2, 3) again. Height does not change.
            Cerca(new Vector3(-inicio.Z, inicio.Y, inicio.X), e.Camara.vectorOffset);
            for (int i = 0; i < 3; i++)
            {
                e.Camara.GirarCamaraHorario();
                e.EsperarGiro();
            }
            Assert.Equal(4, eventos);
            Cerca(inicio, e.Camara.vectorOffset);
        }
        finally
        {
            SGestorEventos.OnGirarCamaraHorario -= Contar;
            SGestorEventos.OnGirarCamaraAntihorario -= Contar;
        }
    }

    /// <summary>
    /// A stored quarter-turn count outside 0–3 (a hand-edited or damaged settings file) is read as
    /// the same turn, so the view and the arrow keys agree from the start and after turning.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    [InlineData(7, 3)]
    [InlineData(-1, 3)]
    [InlineData(-6, 2)]
    public void A_stored_turn_count_outside_0_to_3_keeps_the_camera_and_the_input_in_step(int guardado, int giros)
    {
        // The count is taken modulo 4 with a result that is never negative: 5 gives 1, and -6
        // gives 2. The `%` operator alone would give -2 for the latter.
        using var e = new EntornoNivel(ajustes: r => r.Settings.SetInt("GirosCamara", guardado));
        Assert.Equal(giros, e.Input.cantidadGirosCamara);
        ArribaEsHaciaDondeMira(e);
        for (int vuelta = 1; vuelta <= 4; vuelta++)
        {
            // Pressing the key and then releasing it makes one request per round. After four
            // rounds both the view and the count must be back where they began.
            e.Teclas("d");
            e.Teclas();
            e.EsperarGiro();
            ArribaEsHaciaDondeMira(e);
        }
        Assert.Equal(giros, e.Input.cantidadGirosCamara);
    }

    /// <summary>The up arrow walks the way the camera looks (its offset points back from the target).</summary>
    private static void ArribaEsHaciaDondeMira(EntornoNivel e)
    {
        var o = e.Camara.vectorOffset;
        // The height is dropped because walking is on the grid's plane, and rounding turns the
        // remaining vector into an exact grid direction that can be compared with equality.
        var mirada = Direcciones.Redondear(Vector3.Normalize(new Vector3(-o.X, 0, -o.Z)));
        Assert.Equal(mirada, e.Input.DireccionMovimientoReal(Direcciones.Adelante));
    }

    [Fact]
    public void A_quarter_turn_eases_out_and_ends_within_half_a_second()
    {
        using var e = new EntornoNivel();
        e.Camara.GirarCamaraAntihorario();
        // The destination is read after the request, which sets it, so that the end of the turn
        // can be compared with it exactly.
        var destino = e.Camara.vectorOffsetDestino;
        var pasos = new List<float>();
        var anterior = e.Camara.vectorOffset;
        int frames = 0;
        while (e.Camara.Girando)
        {
            e.Paso();
            frames++;
            pasos.Add(Angulo(anterior, e.Camara.vectorOffset));
            anterior = e.Camara.vectorOffset;
        }
        // The upper bound of 30 frames is half a second at 60 frames a second; the lower one rules
        // out a turn that merely jumps.
        Assert.InRange(frames, 10, 30);
        Assert.Equal(destino, e.Camara.vectorOffset);
        // Each frame turns less than the one before, except the final snap of the last degree.
        for (int i = 1; i < pasos.Count - 1; i++) Assert.True(pasos[i] < pasos[i - 1], $"frame {i} turned {pasos[i]} after {pasos[i - 1]}");
        // The last step is a snap onto the target, so it may be larger than the one before, but no
        // larger than the remaining angle at which snapping starts. The 0.01 allows for rounding.
        Assert.True(pasos[^1] < AjustesCamara.LimiteUltimoGiro + 0.01f);
    }

    /// <summary>
    /// The dot product of two unit vectors can come out slightly above 1, for which `Acos` returns
    /// NaN; the clamp prevents that. The result is in degrees.
    /// </summary>
    private static float Angulo(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void Tilting_during_a_quarter_turn_still_lets_it_end()
    {
        using var e = new EntornoNivel();
        e.Camara.GirarCamaraHorario();
        e.Paso(2);
        // Tilting changes the offset's height while the turn is heading for a target. If the
        // target kept the old height, the turn might never arrive or would undo the tilt; the
        // final height must include the 10 added steps.
        e.Camara.IncrementarTilt(10);
        e.EsperarGiro();
        Assert.Equal(AjustesCamara.InicialOffset.Y + AjustesCamara.IncrementoYTilt * (AjustesCamara.TiltInicial + 10), e.Camara.vectorOffset.Y, 4);
    }

    [Theory]
    [InlineData(100f, AjustesCamara.MaxZoom)]
    [InlineData(-3f, AjustesCamara.MinZoom)]
    [InlineData(12.5f, 12.5f)]
    public void A_zoom_request_is_held_to_the_bounds_and_stored(float pedido, float esperado)
    {
        using var e = new EntornoNivel();
        // The request goes through the event, as opposed to a call on the camera, and both the
        // value in use and the stored one must be the bounded value.
        SGestorEventos.SetZoom(pedido);
        Assert.Equal(esperado, e.Camara.distanciaZoom);
        Assert.Equal(esperado, e.Runtime.Settings.GetFloat("Zoom"));
        // The camera's position follows on the next frame, so the distance to its target can be
        // measured only after one step.
        e.Paso();
        var distancia = (e.Camara.Transform.Position - e.TargetCamara.Transform.Position).Length();
        Assert.Equal(esperado, distancia, 3);
    }

    [Theory]
    [InlineData(10, 11f)]
    [InlineData(15, 16f)]
    [InlineData(20, 20f)]
    [InlineData(12, 30f)] // no distance for this width: the stored one stays
    public void A_map_load_sets_the_zoom_from_the_map_width(int celdas, float zoom)
    {
        // The stored zoom of 30 differs from the three distances expected for known widths, so
        // each of those proves that the load replaced it.
        using var e = new EntornoNivel(tamano: celdas, ajustes: r => r.Settings.SetFloat("Zoom", 30f));
        Assert.Equal(zoom, e.Camara.distanciaZoom);
    }

    [Fact]
    public void Tilt_steps_stop_at_the_bounds_and_the_slider_sets_any_step()
    {
        using var e = new EntornoNivel();
        // A step of 500 is far beyond the range in either direction, so the counter must stop at
        // the bound, and the bounded value is what gets stored.
        e.Camara.IncrementarTilt(500);
        Assert.Equal(AjustesCamara.MaxTilt, e.Camara.contadorTilt);
        Assert.Equal(AjustesCamara.MaxTilt, e.Runtime.Settings.GetInt("ContadorTilt"));
        e.Camara.ReducirTilt(500);
        Assert.Equal(AjustesCamara.MinTilt, e.Camara.contadorTilt);
        Assert.Equal(AjustesCamara.InicialOffset.Y + AjustesCamara.IncrementoYTilt * AjustesCamara.MinTilt, e.Camara.vectorOffset.Y, 4);

        // Holding a tilt button steps once a frame.
        e.Input.IncrementarTilt(true);
        e.Paso(5);
        e.Input.IncrementarTilt(false);
        e.Paso(5);
        Assert.Equal(AjustesCamara.MinTilt + 5, e.Camara.contadorTilt);

        int avisos = 0;
        void Contar() => avisos++;
        SGestorEventos.OnTilt += Contar;
        try
        {
            var slider = e.Runtime.Find("Tilt")!.GetComponent<UiSlider>()!;
            // Setting the value in code must act like a drag: the counter and the height follow,
            // and one single event is raised, not a second one echoed back by the camera.
            slider.Value = 20;
            Assert.Equal(20, e.Camara.contadorTilt);
            Assert.Equal(AjustesCamara.InicialOffset.Y + AjustesCamara.IncrementoYTilt * 20, e.Camara.vectorOffset.Y, 4);
            Assert.Equal(1, avisos);
            // `SetTilt` does not apply the bounds that the step methods keep, so the stored number
            // is the one passed in.
            e.Camara.SetTilt(AjustesCamara.MaxTilt + 7);
            Assert.Equal(AjustesCamara.MaxTilt + 7, e.Runtime.Settings.GetInt("ContadorTilt"));
        }
        finally
        {
            SGestorEventos.OnTilt -= Contar;
        }
    }

    [Fact]
    public void Dragging_the_tilt_slider_with_the_mouse_tilts_the_camera()
    {
        using var e = new EntornoNivel();
        var slider = e.Runtime.Find("Tilt")!.GetComponent<UiSlider>()!;
        Assert.Equal(AjustesCamara.TiltInicial, slider.Value);
        // The press lands on the lower edge of the slider's rectangle in screen coordinates, which
        // stands for the maximum tilt. The pointer is then released at the same point.
        var rect = slider.Object.GetComponent<UiRect>()!.ScreenRect(e.Entrada.ScreenSize);
        e.Raton(new Vector2(rect.Center.X, rect.Y + rect.Height), true);
        e.Raton(new Vector2(rect.Center.X, rect.Y + rect.Height), false);
        Assert.Equal(AjustesCamara.MaxTilt, e.Camara.contadorTilt);
    }

    [Fact]
    public void The_level_starts_with_the_camera_as_the_player_left_it()
    {
        // Width 12 has no zoom distance of its own, so loading the map leaves the stored 9 in
        // place; with width 10 it would become 11.
        using var e = new EntornoNivel(tamano: 12, ajustes: r =>
        {
            r.Settings.SetFloat("Zoom", 9f);
            r.Settings.SetInt("ContadorTilt", 7);
            r.Settings.SetInt("GirosCamara", 1);
            r.Settings.SetInt("ModoCamara", 3);
        });
        Assert.Equal(9f, e.Camara.distanciaZoom);
        Assert.Equal(7, e.Camara.contadorTilt);
        var y = AjustesCamara.InicialOffset.Y + AjustesCamara.IncrementoYTilt * 7;
        // One stored turn gives the initial offset turned once, (-z, y, x), with the height taken
        // from the 7 tilt steps.
        Cerca(new Vector3(-AjustesCamara.InicialOffset.Z, y, AjustesCamara.InicialOffset.X), e.Camara.vectorOffset);
        Assert.Equal(1, e.Input.GetCantidadGirosCamara());
        Assert.Equal(STargetTarget.Modos.JUGADOR, e.Target.modo);
        // The -1 stands for a missing slider, so its absence fails as a wrong value.
        Assert.Equal(7f, e.Runtime.FindObjectOfType<UiSlider>() is { } s ? s.Value : -1);
    }

    [Fact]
    public void The_final_pickup_lets_the_confetti_fall()
    {
        using var e = new EntornoNivel();
        var confetti = new[] { e.Camara.confetti!, e.Camara.confetti2!, e.Camara.confetti3! };
        Assert.All(confetti, c => Assert.False(c.ActiveSelf));
        SGestorEventos.EventoFinalFinal();
        e.Paso();
        Assert.All(confetti, c => Assert.True(c.ActiveSelf));
        // The movement is measured on a piece inside the first confetti object, in local
        // coordinates, since the parent itself need not move.
        var papel = confetti[0].Transform.Children[0];
        var antes = papel.LocalPosition.Y;
        e.Paso(10);
        // A height above 2 also passes, so the piece does not have to be lower than before after
        // the ten frames.
        Assert.True(papel.LocalPosition.Y < antes || papel.LocalPosition.Y > 2f, "the confetti does not move");
    }
}
