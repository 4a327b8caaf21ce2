/*
 * Follows the privacy panel from its first opening to its acceptance, and then into a second run
 * that uses the same stored settings. Reading the policy or the terms must leave the panel open
 * and store nothing; only the accept button writes PoliticaAceptada. Frames are stepped after each
 * click because windows are removed at the end of a frame.
 */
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
    public void The_policy_and_the_terms_open_over_the_panel_which_stays_until_accepted_then_never_shows_again()
    {
        using var p = EnNivel();
        var politica = sPrivacyPolicy.Abrir(p.Runtime);
        p.Step();
        var panel = politica.panel!;
        Assert.True(panel.IsAlive && panel.ActiveInHierarchy);

        // The policy is read in the game itself: what is kept, where, and that nothing is sent.
        UiFabrica.BuscarBoton(panel, sPrivacyPolicy.NombreBotonPolitica)!.Click();
        p.Step();
        var ventana = p.Runtime.FindObjectOfType<SVentanaPolitica>() ?? throw new InvalidOperationException("the policy did not open");
        string texto = ventana.texto!.Text;
        foreach (var dicho in new[] { p.Runtime.DataFolder, "settings.txt", "analytics.jsonl", "quibbo.log", "sync folder", "sends nothing" })
            Assert.Contains(dicho, texto);
        ventana.Cerrar();
        p.Step();
        Assert.Null(p.Runtime.FindObjectOfType<SVentanaPolitica>());

        // The terms stay a web page; a run with no browser says so and shows the address.
        UiFabrica.BuscarBoton(panel, sPrivacyPolicy.NombreBotonTerminos)!.Click();
        p.Step();
        // The run records the links it is asked to open, so the exact address can be checked
        // without a browser.
        Assert.Equal([GameLinks.TermsOfService], p.EnlacesAbiertos);
        var aviso = p.Runtime.FindObjectOfType<SMenuMensaje>() ?? throw new InvalidOperationException("no word that the page could not open");
        Assert.Contains(GameLinks.TermsOfService, aviso.textoMensaje!.Text);
        aviso.Cerrar();
        p.Step();
        Assert.True(panel.IsAlive);
        // The key must be absent, not just zero: looking at both documents does not count as
        // accepting them.
        Assert.False(p.Runtime.Settings.HasKey("PoliticaAceptada"));

        UiFabrica.BuscarBoton(panel, sPrivacyPolicy.NombreBotonAceptar)!.Click();
        p.Step();
        Assert.False(panel.IsAlive);
        Assert.Equal(1, p.Runtime.Settings.GetInt("PoliticaAceptada"));

        // Every later run removes the panel as soon as it is created.
        using var otra = p.Reabrir();
        // Reabrir starts another run over what the first one stored, so the acceptance has to come
        // from the saved settings, not from memory.
        otra.AbrirEscenaJuego(NivelDibujado.SobreSuelo("P.."));
        var deNuevo = sPrivacyPolicy.Abrir(otra.Runtime);
        // The panel is already marked for removal when Abrir returns, but stays alive until the
        // next step completes the destruction.
        Assert.True(deNuevo.panel!.IsDestroyPending);
        otra.Step();
        Assert.False(deNuevo.panel.IsAlive);
        Assert.DoesNotContain(otra.Runtime.Ui.DrawOrder, r => r.Object.Name == sPrivacyPolicy.NombreBotonAceptar);
    }

    /// <summary>
    /// Only numbers above zero count as accepted: 2 removes the panel, while 0 and -3 leave it up.
    /// The stored number must stay as it was in every case.
    /// </summary>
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
