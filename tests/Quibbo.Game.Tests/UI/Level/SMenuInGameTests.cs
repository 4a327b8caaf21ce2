/*
 * Runs the in-game menu on a small level drawn as text. The tests raise the end of a level or a
 * death through the static events of SGestorEventos, then check which panels show, whether the
 * game is paused and what the menu's buttons load. Events and pause state are static, so the class
 * shares a collection with others that must not run beside it. The label test calls a static
 * method and needs no level.
 */
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Level;

namespace Quibbo.Game.Tests.UI.Level;

[Collection(EstadoDeClase.Nombre)]
public sealed class SMenuInGameTests
{
    private const string Suelo = """
        _____
        _____
        _____
        """;

    private const string Nivel = """
        P....
        .....
        ....K
        """;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void Finishing_a_level_pauses_and_shows_the_score_diamonds(int diamantes)
    {
        using var j = JuegoDePrueba.Con(Suelo, Nivel);
        var menu = j.Unico<SMenuInGame>();
        // The count goes in before the level ends, because the end panel shows the diamonds held
        // at that moment.
        j.Unico<SGestorNivel>().SetContadorDiamantes(diamantes);
        SGestorEventos.EventoTerminarNivel();
        j.Frames(1);
        Assert.True(SGestorEventos.EstaPausado);
        Assert.True(menu.finNivel!.ActiveSelf);
        Assert.False(menu.panelMandos!.ActiveSelf);
        // The first diamond needs a count of 1 and the third a count of 3, so 2 shows the first
        // without the third.
        Assert.Equal(diamantes >= 1, menu.menuFinNivel!.diamante1!.Object.ActiveSelf);
        Assert.Equal(diamantes >= 3, menu.menuFinNivel.diamante3!.Object.ActiveSelf);
    }

    [Fact]
    public void A_death_shows_the_death_panel_and_a_retry_rebuilds_the_level_unpaused()
    {
        using var j = JuegoDePrueba.Con(Suelo, Nivel);
        var menu = j.Unico<SMenuInGame>();
        // Kept to tell a rebuild from a reset: afterwards this object must be dead and another
        // must stand in the same cell.
        var antes = j.En(0, 1, 0);
        int reintentos = 0;
        void Contar(int _) => reintentos++;
        // The event is static and would go on calling Contar after the test, so the finally block
        // takes it off even when an assertion fails.
        SGestorEventos.OnNivelTerminadoReintentar += Contar;
        try
        {
            SGestorEventos.EventoMuerte();
            // No frame has passed since the event, so the panel must open while the event is being
            // raised.
            Assert.True(menu.muerte!.ActiveSelf);
            menu.CargarNivelActual();
            j.Frames(2);
            Assert.Equal(1, reintentos);
            Assert.False(menu.muerte.ActiveSelf);
            Assert.True(menu.panelMandos!.ActiveSelf);
            Assert.False(SGestorEventos.EstaPausado);
            Assert.False(antes!.IsAlive);
            Assert.NotNull(j.En(0, 1, 0));
        }
        finally
        {
            SGestorEventos.OnNivelTerminadoReintentar -= Contar;
        }
    }

    /// <summary>
    /// In world 1 the first 20 levels are the tutorial and later ones count from 1 again, so 23
    /// becomes 23 - 20 = 3. World 2 has no tutorial, and its level 5 stays 5.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "Tutorial 3", 3)]
    [InlineData(1, 20, "Tutorial 20", 20)]
    [InlineData(1, 21, "Level 1", 1)]
    [InlineData(1, 23, "Level 3", 3)]
    [InlineData(2, 5, "Level 5", 5)]
    public void The_level_label_counts_tutorial_and_map_levels_apart(int mundo, int nivel, string texto, int numero)
    {
        Assert.Equal(texto, SLevelInfo.Etiqueta(mundo, nivel, out int n));
        Assert.Equal(numero, n);
    }

    [Fact]
    public void Next_level_after_a_level_played_from_a_file_leads_back_to_its_start()
    {
        using var j = JuegoDePrueba.Con(Suelo, Nivel);
        var menu = j.Unico<SMenuInGame>();
        SGestorEventos.EventoTerminarNivel();
        menu.NivelSiguiente();
        j.Frames(2);
        // The level played came from a drawing and not from a numbered one, so the selection
        // becomes level 1 instead of a number counted up from it.
        Assert.Equal(1, SGestorDeJuego.Instance!.NivelSeleccionado());
        Assert.False(menu.finNivel!.ActiveSelf);
        Assert.False(SGestorEventos.EstaPausado);
    }
}
