/*
 * Loads a level with its top bar and operates it as a player would, by moving and pressing the
 * mouse at screen positions. Each test builds its own EntornoNivel, acts through Click, raw mouse
 * calls or the input manager, then compares several places that must agree: the pause flag in
 * SGestorEventos, the time scale, the stored "Velocidad" setting and the indicator shown on the
 * bar. Speed 1 runs at scale 0.5 and speed 4 at scale 1. SGestorEventos is static, so a handler
 * added to it has to be taken off again.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Player;
using Quibbo.Game.Tests.Player;
using Quibbo.Game.UI.Level;

namespace Quibbo.Game.Tests.Player;

/// <summary>The game speed kept in "Velocidad" and the top bar that switches slow, fast and pause.</summary>
[Collection(EstadoDeClase.Nombre)]
public class InputVelocidadTests
{
    /// <summary>
    /// Presses and releases at the centre of the button's rectangle for the current screen size, so
    /// both ends of the click land on the same control. The named object must exist and carry a
    /// UiRect, otherwise the lookup throws.
    /// </summary>
    private static void Click(EntornoNivel e, string boton)
    {
        var p = e.Runtime.Find(boton)!.GetComponent<UiRect>()!.ScreenRect(e.Entrada.ScreenSize).Center;
        e.Raton(p, true);
        e.Raton(p, false);
    }

    /// <summary>
    /// The null row leaves "Velocidad" unwritten and so checks the default, which is fast. For a
    /// stored 2 the manager must report 4, run at scale 1 and write 4 back over the 2.
    /// </summary>
    [Theory]
    [InlineData(null, 4, 1f)]
    [InlineData(1, 1, 0.5f)]
    [InlineData(2, 4, 1f)] // speeds 2 and 3 are no longer offered: fast instead, and stored so
    [InlineData(3, 4, 1f)]
    [InlineData(4, 4, 1f)]
    public void The_speed_manager_starts_from_the_stored_speed_and_replaces_a_retired_one(int? guardada, int velocidad, float escala)
    {
        using var e = new EntornoNivel(ajustes: r =>
        {
            if (guardada is int g) r.Settings.SetInt("Velocidad", g);
        });
        var gestor = e.Runtime.FindObjectOfType<SGestorDeVelocidad>()!;
        Assert.Equal(velocidad, gestor.GetVelocidad());
        Assert.Equal(escala, e.Runtime.Time.TimeScale);
        if (guardada is not null) Assert.Equal(velocidad, e.Runtime.Settings.GetInt("Velocidad"));
        var barra = e.Runtime.FindObjectOfType<sMenuSuperior>()!;
        // Exactly one indicator may be lit after loading: the fast one for 4, the slow one for 1,
        // and not the pause one.
        Assert.Equal(velocidad == 4, barra.rapido!.ActiveSelf);
        Assert.Equal(velocidad == 1, barra.lento!.ActiveSelf);
        Assert.False(barra.pausado!.ActiveSelf);
    }

    [Fact]
    public void Every_speed_button_says_what_the_game_does_slow_and_fast_resume_and_pause_toggles()
    {
        using var e = new EntornoNivel();
        var barra = e.Runtime.FindObjectOfType<sMenuSuperior>()!;
        Click(e, "Pausa");
        Assert.True(SGestorEventos.EstaPausado);
        Assert.True(e.Input.pausa);
        Assert.True(barra.pausado!.ActiveSelf);

        // Slow while paused used to keep the pause under the slow indicator: it resumes at slow now.
        Click(e, "Lento");
        Assert.False(SGestorEventos.EstaPausado);
        Assert.Equal(0.5f, e.Runtime.Time.TimeScale);
        Assert.Equal(1, e.Runtime.Settings.GetInt("Velocidad"));
        Assert.True(barra.lento!.ActiveSelf);
        Assert.False(barra.pausado.ActiveSelf);

        Click(e, "Rapido");
        Assert.False(SGestorEventos.EstaPausado);
        Assert.False(e.Input.pausa);
        Assert.Equal(1f, e.Runtime.Time.TimeScale);
        Assert.Equal(4, e.Runtime.Settings.GetInt("Velocidad"));
        Assert.True(barra.rapido!.ActiveSelf);
        Assert.False(barra.lento.ActiveSelf);

        // Pause twice: paused, then playing again at the speed in force, with its frame back.
        Click(e, "Pausa");
        Assert.True(SGestorEventos.EstaPausado && barra.pausado.ActiveSelf && !barra.rapido.ActiveSelf);
        Click(e, "Pausa");
        Assert.False(SGestorEventos.EstaPausado);
        Assert.False(e.Input.pausa);
        Assert.True(barra.rapido.ActiveSelf);
        Assert.False(barra.pausado.ActiveSelf);
    }

    [Fact]
    public void A_drag_begun_on_the_top_bar_does_not_pan_the_map()
    {
        using var e = new EntornoNivel();
        int movidas = 0;
        void Contar() => movidas++;
        // A local function is subscribed instead of a lambda so that the finally block can remove
        // the very same handler, even when an assertion fails.
        SGestorEventos.OnMovidoMapa += Contar;
        try
        {
            e.Input.SetModoCamara(2);
            e.Paso();
            var antes = e.Target.Transform.Position;
            // Pressed on the pause button, which lies in the band; the drag ends off the button, so nothing is clicked.
            var p = e.Runtime.Find("Pausa")!.GetComponent<UiRect>()!.ScreenRect(e.Entrada.ScreenSize).Center;
            // Confirms the premise of the test: if the press began outside the band, an unmoved
            // map would prove nothing about it.
            Assert.True(e.Input.EnBandaDeGestos(p.X));
            e.Raton(p, true);
            e.Raton(p + new Vector2(0, -200), true);
            e.Raton(p + new Vector2(150, -300), true);
            e.Raton(p + new Vector2(150, -300), false);
            Assert.False(SGestorEventos.EstaPausado);
            Assert.Equal(0, movidas);
            Assert.Equal(antes, e.Target.Transform.Position);
        }
        finally
        {
            SGestorEventos.OnMovidoMapa -= Contar;
        }
    }

    [Fact]
    public void The_volume_operations_reach_the_game_manager()
    {
        using var e = new EntornoNivel();
        var juego = SGestorDeJuego.Instance!;
        // The two volumes differ, so a call that reached the wrong slider value would show.
        e.Input.SetVolumentMusica(0.25f);
        e.Input.SetVolumenEfectos(0.75f);
        Assert.Equal(0.25f, juego.valorSliderMusica);
        Assert.Equal(0.75f, juego.valorSliderEfectos);
    }
}
