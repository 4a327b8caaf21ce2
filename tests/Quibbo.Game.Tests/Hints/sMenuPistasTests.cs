/*
 * Drives the hint menu as a player does: Abrir opens it, Pulsar clicks a panel's button, and a
 * further step lets the closed menu go. Showing a hint places its markers, sets the taken flag in
 * sGestorArchivoPistas and saves it; hiding removes the markers but leaves the flag. EscenaPistas
 * supplies the level and its hint records, so each test decides which panels should appear.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Hints;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Level;

namespace Quibbo.Game.Tests.Hints;

[Collection(EstadoDeClase.Nombre)]
public sealed class sMenuPistasTests
{
    /// <summary>
    /// A closed menu can still be found while its destruction is pending, so those are skipped;
    /// null means no menu is open.
    /// </summary>
    private static sMenuPistas? Abierto(Partida p) =>
        p.Runtime.FindObjectsOfType<sMenuPistas>().FirstOrDefault(m => !m.Object.IsDestroyPending);

    private static sMenuPistas Abrir(Partida p)
    {
        p.Buscar<SMenuInGame>().MenuPistas();
        p.Step(); // first frame: the menu picks its panels, the panels their captions
        return Abierto(p) ?? throw new InvalidOperationException("the hint menu did not open");
    }

    private static void Pulsar(sPanelPista panel) => panel.Object.Transform.Find("Boton")!.Object.GetComponent<UiButton>()!.Click();

    [Fact]
    public void A_rock_only_level_offers_the_rock_panel_which_shows_records_and_then_hides()
    {
        using var p = EscenaPistas.Con(1, 7, basico: EscenaPistas.Lista(20, 7, EscenaPistas.SoloCubos));
        var archivo = sGestorArchivoPistas.Instance!;
        var menu = Abrir(p);
        Assert.True(menu.panelCubos!.Object.ActiveSelf);
        Assert.False(menu.panelHechizos!.Object.ActiveSelf);
        Assert.False(menu.panelDiamantes!.Object.ActiveSelf);
        Assert.True(menu.panelCubos.textoShow!.ActiveSelf);
        Assert.False(menu.panelCubos.textoHide!.ActiveSelf);

        Pulsar(menu.panelCubos);
        p.Step();
        Assert.Null(Abierto(p));
        // SoloCubos lists two rock places, hence two markers.
        Assert.Equal(2, p.Marcadores(TipoPista.CUBOS).Count);
        // Level 7 is entry 6 of the basic world's array.
        Assert.True(archivo.desbloqueadasMundoBasico[6].cubos);
        Assert.False(archivo.desbloqueadasMundoBasico[6].hechizos || archivo.desbloqueadasMundoBasico[6].diamantes);
        Assert.True(HintStreamCodec.Decode(File.ReadAllBytes(archivo.RutaArchivo))[0][6].cubos);

        menu = Abrir(p);
        // The markers are still up, so the reopened panel offers to hide them and carries its
        // taken mark.
        Assert.True(menu.panelCubos!.textoHide!.ActiveSelf);
        Assert.False(menu.panelCubos.textoShow!.ActiveSelf);
        Assert.True(menu.panelCubos.marcaAdquirida!.ActiveSelf);
        Pulsar(menu.panelCubos);
        p.Step();
        Assert.Null(Abierto(p));
        Assert.Empty(p.Marcadores());
        Assert.True(p.Buscar<sGestorPistas>().PistaCubosAdquirida()); // taking a hint is never undone
    }

    [Fact]
    public void Showing_a_kind_already_taken_writes_nothing_to_the_file()
    {
        using var p = EscenaPistas.Con(1, 5);
        var archivo = sGestorArchivoPistas.Instance!;
        SGestorEventos.SolicitarPistaDiamantes();
        // Raising the event is enough to record and save the hint, with no menu involved; level 5
        // is entry 4.
        Assert.True(HintStreamCodec.Decode(File.ReadAllBytes(archivo.RutaArchivo))[0][4].diamantes);

        // Put other bytes in its place: a second save would bring the flag back.
        byte[] otro = HintStreamCodec.Encode([new PistasAdquiridasNivel[120], new PistasAdquiridasNivel[60]]);
        File.WriteAllBytes(archivo.RutaArchivo, otro);
        SGestorEventos.SolicitarOcultarPistaDiamantes();
        SGestorEventos.SolicitarPistaDiamantes();
        // The manager still remembers the hint as taken, so showing it again skips the save and
        // the planted bytes survive, while the markers below do return.
        Assert.Equal(otro, File.ReadAllBytes(archivo.RutaArchivo));
        Assert.Equal(2, p.Marcadores(TipoPista.DIAMANTES).Count);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_hint_button_shows_only_in_levels_with_hints_and_closing_the_menu_changes_nothing(int nivel, bool visible)
    {
        using var p = EscenaPistas.Con(1, nivel, basico: EscenaPistas.Lista(20, 5, EscenaPistas.Completa));
        var boton = p.Buscar<sBotonPista>();
        // Only level 5 has a filled record in this list; level 6 has an empty one, so its button
        // stays hidden and the case ends here.
        Assert.Equal(visible, boton.Object.ActiveSelf);
        if (!visible) return;

        boton.Object.GetComponent<UiButton>()!.Click();
        p.Step();
        var menu = Abierto(p)!;
        Assert.True(menu.panelCubos!.Object.ActiveSelf && menu.panelHechizos!.Object.ActiveSelf && menu.panelDiamantes!.Object.ActiveSelf);
        p.Buscar<SMenuInGame>().MenuPistas(); // a second press while it is open does not stack another
        Assert.Single(p.Runtime.FindObjectsOfType<sMenuPistas>());
        menu.Cerrar();
        p.Step();
        Assert.Null(Abierto(p));
        Assert.Empty(p.Marcadores());
        // Opening the menu and closing it again must not count as taking a hint.
        Assert.False(sGestorArchivoPistas.Instance!.DesbloqueadaPistaCubos());
    }
}
