using Quibbo.Game.Platform;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.Tests.UI.Dialogs;

[Collection(EstadoDeClase.Nombre)]
public sealed class PrivacidadTests
{
    private static Partida EnNivel(string? carpeta = null) => Partida.Con(NivelDibujado.SobreSuelo("P.."), carpeta: carpeta);

    [Fact]
    public void The_links_open_their_pages_and_leave_the_panel_until_it_is_accepted_then_it_never_shows_again()
    {
        using var p = EnNivel();
        var politica = sPrivacyPolicy.Abrir(p.Runtime);
        p.Step();
        var panel = politica.panel!;
        Assert.True(panel.IsAlive && panel.ActiveInHierarchy);

        VentanaDialogo.BuscarBoton(panel, sPrivacyPolicy.NombreBotonPolitica)!.Click();
        VentanaDialogo.BuscarBoton(panel, sPrivacyPolicy.NombreBotonTerminos)!.Click();
        p.Step();
        Assert.Equal([GameLinks.PrivacyPolicy, GameLinks.TermsOfService], p.EnlacesAbiertos);
        Assert.True(panel.IsAlive);
        Assert.False(p.Runtime.Settings.HasKey("PoliticaAceptada"));

        VentanaDialogo.BuscarBoton(panel, sPrivacyPolicy.NombreBotonAceptar)!.Click();
        p.Step();
        Assert.False(panel.IsAlive);
        Assert.Equal(1, p.Runtime.Settings.GetInt("PoliticaAceptada"));

        // Every later run removes the panel as soon as it is created.
        using var otra = p.Reabrir();
        otra.AbrirEscenaJuego(NivelDibujado.SobreSuelo("P.."));
        var deNuevo = sPrivacyPolicy.Abrir(otra.Runtime);
        Assert.True(deNuevo.panel!.IsDestroyPending);
        otra.Step();
        Assert.False(deNuevo.panel.IsAlive);
        Assert.DoesNotContain(otra.Runtime.Ui.DrawOrder, r => r.Object.Name == sPrivacyPolicy.NombreBotonAceptar);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-3, true)]
    [InlineData(2, false)]
    public void A_stored_acceptance_above_zero_removes_the_panel(int guardado, bool visible)
    {
        using var p = EnNivel();
        p.Runtime.Settings.SetInt("PoliticaAceptada", guardado);
        var politica = sPrivacyPolicy.Abrir(p.Runtime);
        p.Step();
        Assert.Equal(visible, politica.panel!.IsAlive);
        Assert.Equal(guardado, p.Runtime.Settings.GetInt("PoliticaAceptada"));
    }
}
