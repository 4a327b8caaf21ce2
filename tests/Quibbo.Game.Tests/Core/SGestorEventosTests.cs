/*
 * Checks the static event hub SGestorEventos: who is called, in what order, and what is sent to
 * analytics on the way. Tests subscribe handlers that write to a shared list or counter, raise an
 * event through its method, then compare the list, the log and the analytics lines. Several
 * outcomes depend on whether anybody is subscribed, so the exact set of listeners is part of each
 * setup. Because the hub is static, it is reset before and after each test.
 */
using System.Text.Json;
using Quibbo.Desktop.Platform;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Core;

/// <summary>
/// Keeps these tests from running in parallel with others of the same xunit collection, which could
/// otherwise subscribe to or reset the static hub halfway through a test.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class SGestorEventosTests : IDisposable
{
    /// <summary>
    /// A closed room with one diamond. The star counts in these tests come from raising the pickup
    /// event, so they can exceed what the room holds.
    /// </summary>
    private static readonly DatosNivel Pequeno = NivelDibujado.SobreSuelo("""
        #####
        #P.D#
        #####
        """);

    /// <summary>
    /// Collects the labels written by handlers, in call order. xunit creates a new instance of the
    /// class for each test, so it starts empty.
    /// </summary>
    private readonly List<string> _orden = new();

    /// <summary>
    /// Drops whatever an earlier test left in the static hub. Without it, a leftover listener could
    /// make an event fire that should find nobody.
    /// </summary>
    public SGestorEventosTests() => SGestorEventos.Reiniciar();

    /// <summary>
    /// Runs after the test's own Partida is disposed and removes the handlers, which hold on to
    /// this instance through _orden.
    /// </summary>
    public void Dispose() => SGestorEventos.Reiniciar();

    /// <summary>
    /// Clone gives values that do not depend on the parsed JsonDocument, so they can be kept and
    /// read later.
    /// </summary>
    private static (string Evento, JsonElement Valores)[] Eventos(DesktopAnalytics a) =>
        a.Lines.Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => (e.GetProperty("event").GetString()!, e.GetProperty("values").Clone())).ToArray();

    /// <summary>
    /// Leaves out the other events, such as the level start that a load writes, so the tests can
    /// count attempts alone.
    /// </summary>
    private static (string Evento, JsonElement Valores)[] FinesDeIntento(DesktopAnalytics a) =>
        Eventos(a).Where(e => e.Evento == "FinIntento").ToArray();

    // ------------------------------------------------------------------ pause

    [Fact]
    public void Pause_toggle_without_subscribers_keeps_the_flag_so_the_next_toggle_pauses()
    {
        // With no OnPausa handler the flag stays false. The toggle picks its direction from that
        // flag, so the next call tries to pause again instead of resuming.
        SGestorEventos.EventoPausar();
        Assert.False(SGestorEventos.EstaPausado);

        int pausas = 0;
        bool pausadoDurante = true;
        Action enPausa = () => { pausas++; pausadoDurante = SGestorEventos.EstaPausado; };
        SGestorEventos.OnPausa += enPausa;
        SGestorEventos.EventoPausar();
        Assert.Equal(1, pausas);
        Assert.False(pausadoDurante); // the toggle changes the flag after the handlers ran
        Assert.True(SGestorEventos.EstaPausado);

        // Paused with nobody listening for the resume: the toggle stays paused.
        SGestorEventos.EventoPausar();
        Assert.True(SGestorEventos.EstaPausado);
        Assert.Equal(1, pausas);
        SGestorEventos.OnPausa -= enPausa;
    }

    [Fact]
    public void Explicit_pause_twice_pauses_once_and_resuming_while_running_raises_nothing()
    {
        int pausas = 0, reanudaciones = 0;
        bool pausadoDurante = false;
        SGestorEventos.OnPausa += () => { pausas++; pausadoDurante = SGestorEventos.EstaPausado; };
        SGestorEventos.OnSalirPausa += () => reanudaciones++;

        // Resuming a running game returns without raising anything.
        SGestorEventos.EventoPausar(false);
        Assert.Equal(0, reanudaciones);

        SGestorEventos.EventoPausar(true);
        // The flag is already set, so the repeated request does not reach the handlers.
        SGestorEventos.EventoPausar(true);
        Assert.Equal(1, pausas);
        Assert.True(pausadoDurante); // the explicit form changes the flag before the handlers run

        SGestorEventos.EventoPausar(false);
        SGestorEventos.EventoPausar(false);
        Assert.Equal(1, reanudaciones);
        Assert.False(SGestorEventos.EstaPausado);
    }

    [Fact]
    public void Explicit_pause_without_subscribers_does_not_set_the_flag()
    {
        // The explicit form also needs an OnPausa handler before it sets the flag; the hub was
        // reset, so there is none.
        SGestorEventos.EventoPausar(true);
        Assert.False(SGestorEventos.EstaPausado);
    }

    [Fact]
    public void The_end_of_a_load_resumes_every_pausable_subscriber_even_when_nothing_was_paused()
    {
        // The load is held back so that both handlers are subscribed before it ends. The first
        // step completes it and raises the resume event once, which makes two calls.
        using var p = Partida.Con(Pequeno, cargar: false);
        int reanudaciones = 0;
        SGestorEventos.OnSalirPausa += () => reanudaciones++;
        SGestorEventos.OnSalirPausa += () => reanudaciones++;
        p.Step();
        Assert.Equal(2, reanudaciones);

        // Pausing needs a listener, so this empty handler is what allows the flag to be set.
        SGestorEventos.OnPausa += () => { };
        SGestorEventos.EventoPausar(true);
        Assert.True(SGestorEventos.EstaPausado);
        // Two resume events reach two handlers each, which adds four calls to the two already
        // counted and gives six.
        p.Nivel.CargarNivel();
        Assert.False(SGestorEventos.EstaPausado);
        // The level overlay resumes the paused game as the load ends, then the load end resumes everyone again.
        Assert.Equal(6, reanudaciones);
    }

    // ------------------------------------------------------------------ level end

    private void Registrar()
    {
        // Listens to the four star results, not just the expected one, so a wrong score would show
        // up as a different label. The number passed along is the selected level.
        SGestorEventos.OnNivelTerminadoCeroEstrellas += n => _orden.Add($"cero {n}");
        SGestorEventos.OnNivelTerminadoUnaEstrella += n => _orden.Add($"una {n}");
        SGestorEventos.OnNivelTerminadoDosEstrellas += n => _orden.Add($"dos {n}");
        SGestorEventos.OnNivelTerminadoTresEstrellas += n => _orden.Add($"tres {n}");
        SGestorEventos.OnTerminarNivel += () => _orden.Add("terminar");
        SGestorEventos.OnFinalFinal += () => _orden.Add("final");
    }

    /// <summary>A run where any finished level asks for a rating, so the decision leaves a log line.</summary>
    private static Partida PartidaQuePideRating()
    {
        // The two rating limits are set to zero so that neither holds the request back. The level
        // number is changed after the load, so 7 appears in the events raised from here on.
        var p = Partida.Con(Pequeno);
        p.Anuncios.nivelMinimoParaRating = 0;
        p.Anuncios.frecuenciaCargasMinimaParaRating = 0;
        p.Juego.nivelSeleccionado = 7;
        return p;
    }

    private static void Diamantes(int n)
    {
        // Each raise counts as one collected diamond. In these tests 2 diamonds score two stars,
        // while 4 and 5 both score three.
        for (int i = 0; i < n; i++) SGestorEventos.EventoRecogerDiamante();
    }

    [Fact]
    public void An_exit_with_four_diamonds_scores_three_stars_sends_the_attempt_decides_and_ends()
    {
        using var p = PartidaQuePideRating();
        Registrar();
        Diamantes(4);
        SGestorEventos.EventoTerminarNivel();
        // Single also fails if the attempt is sent twice.
        var (_, valores) = Assert.Single(FinesDeIntento(p.Analitica));
        Assert.Equal(3, valores.GetProperty("estrellas").GetInt32());
        Assert.Equal(["tres 7", "terminar"], _orden);
        Assert.Contains(SGestorDeAnuncios.LineaRatingSolicitado, p.Log);
    }

    [Fact]
    public void An_exit_with_two_diamonds_sends_the_attempt_then_the_star_event_then_the_end()
    {
        using var p = PartidaQuePideRating();
        // The handlers look at the analytics and the log while they run, which fixes the order
        // inside one raise: the attempt is written before the star event, and the rating is
        // decided before the end event.
        SGestorEventos.OnNivelTerminadoDosEstrellas += n => _orden.Add($"dos {n} tras {FinesDeIntento(p.Analitica).Length} intento(s)");
        SGestorEventos.OnTerminarNivel += () => _orden.Add($"terminar, rating {(p.Log.Contains(SGestorDeAnuncios.LineaRatingSolicitado) ? "ya decidido" : "sin decidir")}");
        Diamantes(2);
        SGestorEventos.EventoTerminarNivel();

        Assert.Equal(["dos 7 tras 1 intento(s)", "terminar, rating ya decidido"], _orden);
        var (_, valores) = Assert.Single(FinesDeIntento(p.Analitica));
        // The comparison follows the order of the properties, so reordering the fields of the
        // attempt breaks this test.
        Assert.Equal(["nivel", "estrellas", "resultado"], valores.EnumerateObject().Select(v => v.Name));
        Assert.Equal(7, valores.GetProperty("nivel").GetInt32());
        Assert.Equal(2, valores.GetProperty("estrellas").GetInt32());
        Assert.Equal("superado", valores.GetProperty("resultado").GetString());
    }

    [Fact]
    public void A_level_exit_without_end_subscribers_does_nothing_at_all()
    {
        using var p = PartidaQuePideRating();
        // The level overlay and the attempt listen for the level's end: take them away so that nobody does.
        var menu = p.Runtime.FindObjectOfType<Quibbo.Game.UI.Level.SMenuInGame>();
        if (menu != null) p.Runtime.Destroy(menu.Object);
        if (p.Runtime.FindObjectOfType<Quibbo.Game.Intentos.SGestorIntentos>() is { } intentos) p.Runtime.Destroy(intentos.Object);
        // Gives the game one step after the destruction, before the exit is raised.
        p.Step();
        // A listener for one star is present and one diamond is collected, so the empty result
        // comes from the missing end listener. That listener is the condition for the whole exit:
        // score, attempt, rating and end.
        SGestorEventos.OnNivelTerminadoUnaEstrella += n => _orden.Add("una");
        Diamantes(1);
        SGestorEventos.EventoTerminarNivel();
        Assert.Empty(_orden);
        Assert.Empty(FinesDeIntento(p.Analitica));
        Assert.DoesNotContain(SGestorDeAnuncios.LineaRatingSolicitado, p.Log);
    }

    /// <summary>
    /// The last number is the count of attempts expected. The star event and the attempt go
    /// together, while OnFinalFinal is raised in all three cases. With two diamonds the star
    /// listener is the one subscribed in the test.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "final" }, 0)] // nothing listens for no stars: no attempt is sent
    [InlineData(2, new[] { "dos 7", "final" }, 1)]
    [InlineData(5, new[] { "final" }, 1)] // five score three stars, which the game manager listens for
    public void The_final_exit_sends_the_attempt_only_with_a_star_listener_and_never_asks_for_a_rating(int diamantes, string[] orden, int intentos)
    {
        using var p = PartidaQuePideRating();
        SGestorEventos.OnNivelTerminadoDosEstrellas += n => _orden.Add($"dos {n}");
        SGestorEventos.OnFinalFinal += () => _orden.Add("final");
        Diamantes(diamantes);
        SGestorEventos.EventoFinalFinal();
        Assert.Equal(orden, _orden);
        Assert.Equal(intentos, FinesDeIntento(p.Analitica).Length);
        // The limits are zero in this setup, so a missing request shows that this exit does not
        // ask, not that a limit stopped it.
        Assert.DoesNotContain(SGestorDeAnuncios.LineaRatingSolicitado, p.Log);
    }

    // ------------------------------------------------------------------ death and retry

    [Fact]
    public void A_death_is_announced_but_sends_no_attempt_while_nothing_listens_for_it()
    {
        // OnMuerte and OnNivelTerminadoMuerte are separate events of one death. The first is
        // raised by itself; the attempt is sent only once the second has a listener.
        using var p = Partida.Con(Pequeno);
        int muertes = 0;
        SGestorEventos.OnMuerte += () => muertes++;
        SGestorEventos.EventoMuerte();
        Assert.Equal(1, muertes);
        Assert.Empty(FinesDeIntento(p.Analitica));

        SGestorEventos.OnNivelTerminadoMuerte += n => _orden.Add($"muerte {n}");
        SGestorEventos.EventoMuerte();
        // The second death adds one label and one attempt. The first death is not sent afterwards.
        // The level is 1 because this test does not change the selection.
        Assert.Equal(["muerte 1"], _orden);
        Assert.Equal("muerte", Assert.Single(FinesDeIntento(p.Analitica)).Valores.GetProperty("resultado").GetString());
    }

    [Fact]
    public void A_death_with_nobody_subscribed_at_all_is_harmless()
    {
        // No game is started here, so after the reset the lists are empty and both calls must get
        // through without a listener or a level.
        SGestorEventos.EventoMuerte();
        SGestorEventos.ReintentarNivel();
        Assert.False(SGestorEventos.EstaPausado);
    }

    [Fact]
    public void A_retry_sends_its_attempt_only_when_someone_listens()
    {
        using var p = Partida.Con(Pequeno);
        // As with a death, the attempt depends on a listener for this particular result. The first
        // retry has none and leaves no trace in the analytics.
        SGestorEventos.ReintentarNivel();
        Assert.Empty(FinesDeIntento(p.Analitica));
        SGestorEventos.OnNivelTerminadoReintentar += n => _orden.Add($"reintentar {n}");
        SGestorEventos.ReintentarNivel();
        Assert.Equal(["reintentar 1"], _orden);
        var valores = Assert.Single(FinesDeIntento(p.Analitica)).Valores;
        Assert.Equal(0, valores.GetProperty("estrellas").GetInt32());
        Assert.Equal("reintentar", valores.GetProperty("resultado").GetString());
    }

    // ------------------------------------------------------------------ handler lists

    [Fact]
    public void Handlers_that_unsubscribe_during_a_raise_are_still_called_in_that_raise()
    {
        // Both variables exist before the lambdas are written because the first handler names
        // itself and the second one. A lambda reads a captured variable when it runs, so by then
        // both hold their delegates.
        Action? a = null, b = null;
        a = () => { _orden.Add("a"); SGestorEventos.OnRecogerLlave -= a; SGestorEventos.OnRecogerLlave -= b; };
        b = () => _orden.Add("b");
        Action c = () => { _orden.Add("c"); SGestorEventos.OnRecogerLlave += () => _orden.Add("nuevo"); };
        SGestorEventos.OnRecogerLlave += a;
        SGestorEventos.OnRecogerLlave += b;
        SGestorEventos.OnRecogerLlave += c;

        // The raise walks the list as it stood at the start. Handler b is still called although a
        // has just removed it, and the handler added by c has to wait for the next raise.
        SGestorEventos.EventoRecogerLlave();
        Assert.Equal(["a", "b", "c"], _orden);

        _orden.Clear();
        // Removing c keeps it from adding another handler. As a and b removed themselves from the
        // list earlier, just the one added during the first raise is left.
        SGestorEventos.OnRecogerLlave -= c;
        SGestorEventos.EventoRecogerLlave();
        Assert.Equal(["nuevo"], _orden);
    }

    [Fact]
    public void A_handler_subscribed_twice_is_called_twice_and_unsubscribing_removes_one_entry()
    {
        int llamadas = 0;
        Action h = () => llamadas++;
        SGestorEventos.OnRecogerDiamante += h;
        SGestorEventos.OnRecogerDiamante += h;
        SGestorEventos.EventoRecogerDiamante();
        Assert.Equal(2, llamadas);
        // Takes out one of the two entries, so the next raise adds one call: 2 + 1 = 3.
        SGestorEventos.OnRecogerDiamante -= h;
        SGestorEventos.OnRecogerDiamante -= () => llamadas += 100; // not in the list: no change
        SGestorEventos.EventoRecogerDiamante();
        Assert.Equal(3, llamadas);
    }

    // ------------------------------------------------------------------ world names

    [Theory]
    [InlineData(0, "Mundo basico")]
    [InlineData(1, "Mundo basico")]
    [InlineData(2, "Div oroda")]
    [InlineData(3, "Skarrow lands")]
    [InlineData(4, "Viror urizi")]
    [InlineData(5, "Mundo basico")]
    public void The_load_end_names_the_world_in_the_log_and_the_level_start_event(int mundo, string nombre)
    {
        // The selection is set before the load because the log line and the start event are
        // written as the load ends. Worlds 2, 3 and 4 have names of their own; 0, 1 and 5 show the
        // fallback name.
        using var p = Partida.Con(Pequeno, antesDeCargar: q =>
        {
            q.Juego.mundoSeleccionado = mundo;
            q.Juego.nivelSeleccionado = 3;
        });
        Assert.Contains("Evento. mundo: " + nombre + " Nivel: 3", p.Log);
        // A load writes one event that is not an attempt, the level start, and Single checks that
        // there is no second one.
        var inicio = Assert.Single(Eventos(p.Analitica), e => e.Evento != "FinIntento");
        Assert.Equal(nombre, inicio.Valores.GetProperty("level_name").GetString());
        Assert.Equal(3, inicio.Valores.GetProperty("level").GetInt32());
    }

    [Fact]
    public void Analytics_lines_land_in_the_data_folder_one_json_object_per_line()
    {
        using var p = PartidaQuePideRating();
        // The level exit does nothing without an end listener, so this empty handler guarantees
        // one.
        SGestorEventos.OnTerminarNivel += () => { };
        Diamantes(3);
        SGestorEventos.EventoTerminarNivel();
        var lineas = File.ReadAllLines(Path.Combine(p.Carpeta, DesktopAnalytics.FileName));
        // The file must match the lines kept in memory, in content and order, while the game is
        // still open.
        Assert.Equal(p.Analitica.Lines, lineas);
        Assert.Equal(2, lineas.Length); // the level start, then the attempt
        // Parsing is the check itself, since JsonDocument.Parse throws on a line that is not one
        // complete JSON value.
        Assert.All(lineas, l => JsonDocument.Parse(l).Dispose());
    }
}
