/*
 * Tests the maps of the two worlds that have three areas, Div Oroda and Viror Urizi. ConDivOroda
 * starts the game and fills the Div Oroda store for slot 1, from which both maps draw; Dibujo then
 * turns the visible buttons and routes into a short string to compare. The later tests go on from
 * the map into a level panel, and from there to a level or to the message for one that is not
 * built.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Management;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Map;
using Quibbo.Game.UI.Preferences;

namespace Quibbo.Game.Tests.UI.Map;

[Collection(EstadoDeClase.Nombre)]
public sealed class MapasTresAreasTests
{
    /// <summary>
    /// Gives three areas, then two routes: N normal, V green, - hidden, and ? if both buttons of an
    /// area show at once. "NVNRR" means that only the second area is green and both routes are
    /// drawn.
    /// </summary>
    private static string Dibujo(SMapaTresAreas m, UiButton?[] normales, UiButton?[] verdes)
    {
        var c = new char[5];
        for (int k = 0; k < 3; k++)
        {
            bool n = normales[k]!.Object.ActiveInHierarchy, v = verdes[k]!.Object.ActiveInHierarchy;
            c[k] = n && v ? '?' : n ? 'N' : v ? 'V' : '-';
        }
        c[3] = m.ruta1!.ActiveInHierarchy ? 'R' : '-';
        c[4] = m.ruta2!.ActiveInHierarchy ? 'R' : '-';
        return new string(c);
    }

    /// <summary>Opens Div Oroda records 1 … <paramref name="ultimo"/> of slot 1 (with three diamonds in area 1 when asked).</summary>
    private static ArranquePrueba ConDivOroda(int ultimo, bool area1Ganada = false)
    {
        var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        // The calls below name a position but no slot, so the slot must be chosen first.
        a.AvanceDivOroda.slotSeleccionado = 1;
        // Runs from position 0 up to and including ultimo, so 25 opens 26 positions.
        for (int i = 0; i <= ultimo; i++) a.AvanceDivOroda.SetBloqueadoNivelEnPosicion(i, false);
        // Areas hold 20 levels each, which makes positions 20 to 39 the whole of area 1.
        if (area1Ganada) for (int i = 20; i < 40; i++) a.AvanceDivOroda.SetDiamantesNivelEnPosicion(i, 3);
        return a;
    }

    /// <summary>
    /// The last open position divided by 20 gives the last area drawn: 25 gives area 1 with one
    /// route, 45 gives area 2 with two.
    /// </summary>
    [Theory]
    [InlineData(0, false, "N----")]
    [InlineData(25, false, "NN-R-")]
    [InlineData(45, false, "NNNRR")]
    [InlineData(45, true, "NVNRR")]
    public void Div_Oroda_draws_its_areas_from_the_Div_Oroda_store(int ultimo, bool ganada, string dibujo)
    {
        using var a = ConDivOroda(ultimo, ganada);
        // Selecting the world before the map opens decides which map shows first; without it the
        // basic world comes up, as the next test shows.
        a.Juego.SeleccionarMundo(SGestorDeJuego.MUNDODIVORODA);
        a.AbrirMapa(1);
        var selector = a.Unico<SSelectorMapa>();
        Assert.Equal(SGestorDeJuego.MUNDODIVORODA, selector.mundoMostrado);
        var m = a.Unico<sMapaDivOroda>();
        Assert.Equal(ultimo, m.ultimoNivelDesbloqueado);
        // Both arrays must run in area order, the normal buttons before the green ones.
        Assert.Equal(dibujo, Dibujo(m, [m.divOrodaR, m.divOrodaR1, m.divOrodaR2], [m.divOrodaV, m.divOrodaV1, m.divOrodaV2]));
        Assert.False(m.menuElegirNivelDivOroda!.ActiveInHierarchy);
        Assert.False(a.Runtime.FindObjectOfType<SPreferenciasMapa>()!.Object.ActiveInHierarchy);
    }

    [Fact]
    public void Viror_Urizi_reads_the_same_store_and_starts_its_own_levels()
    {
        using var a = ConDivOroda(25);
        a.AbrirMapa(1);
        var selector = a.Unico<SSelectorMapa>();
        Assert.Equal(SGestorDeJuego.MUNDOBASICO, selector.mundoMostrado);
        a.Pulsar(a.Boton("Pestana Viror Urizi"));
        var m = a.Unico<sMapaVirorUrizi>();
        // This is the same drawing Div Oroda gives for position 25, though nothing was stored for
        // Viror Urizi itself.
        Assert.Equal("NN-R-", Dibujo(m, [m.VirorUriziR, m.VirorUriziR1, m.VirorUriziR2], [m.VirorUriziV, m.VirorUriziV1, m.VirorUriziV2]));
        Assert.False(a.Unico<SMapaMundo>().Object.ActiveInHierarchy);

        a.Pulsar(m.VirorUriziR!);
        // Viror Urizi's panel carries the Div Oroda panel component. The selected world, checked
        // next, is what sends its buttons to Viror Urizi's own levels.
        var panel = m.menuElegirNivelVirorUrizi!.GetComponent<sMenuNivelesDivOroda>()!;
        Assert.Equal(SGestorDeJuego.MUNDOVIRORURIZI, a.Juego.MundoSeleccionado());
        // Labels run from 1 to 20 without the T that marks the tutorial levels of the basic world.
        Assert.Equal(("1", "20"), (panel.botones[0].numeroNivel!.Text, panel.botones[19].numeroNivel!.Text));
        Assert.Equal(SGestorDeIdiomas.GetTexto(41), panel.titulo!.Text);
        a.Pulsar(panel.botones[0].boton!);
        Assert.Equal(NombresEscena.Juego, a.Escena);
        Assert.Equal((SGestorDeJuego.MUNDOVIRORURIZI, 1), (a.Juego.MundoSeleccionado(), a.Juego.NivelSeleccionado()));
    }

    [Fact]
    public void A_Div_Oroda_level_that_is_not_built_gets_the_message_instead_of_an_empty_level()
    {
        using var a = ConDivOroda(3);
        a.Juego.SeleccionarMundo(SGestorDeJuego.MUNDODIVORODA);
        a.AbrirMapa(1);
        var m = a.Unico<sMapaDivOroda>();
        // CargarNivel takes a position within an area, so an area has to be opened first.
        m.AbriMenuElegirNivel(0);
        int construidos = MapaMundos.UltimoIncluido(SGestorDeJuego.MUNDODIVORODA);
        // Positions count from 0 while levels count from 1, so the number of the last built level,
        // used as a position, points to the level after it.
        m.CargarNivel(construidos);
        a.Paso();
        Assert.Equal(NombresEscena.Menu, a.Escena);
        Assert.Equal(MapaMundos.TextoEnConstruccion, a.Unico<SMenuMensaje>().textoMensaje!.Text);
    }
}
