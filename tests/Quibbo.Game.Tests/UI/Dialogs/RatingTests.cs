/*
 * Covers the two ways of rating the game: the dialog with its three answers, and the store button
 * that needs no dialog. The tests click real buttons on a level's canvas, step a frame, then read
 * the stored settings and the links the run was asked to open. The language test changes a static
 * setting and must put it back, since that value outlives the game it was changed in.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Platform;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Tests.UI.Dialogs;

/// <summary>
/// The chosen language is static, so classes sharing this collection must not run at the same time
/// as one another.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class RatingTests
{
    /// <summary>
    /// The settings an answer may write; all must be absent before a button is pressed, so whatever
    /// is found later came from that answer.
    /// </summary>
    private static readonly string[] Claves = ["HasRated", "WantsToRate", "RateLater"];

    private static Partida EnNivel() => Partida.Con(NivelDibujado.SobreSuelo("P.."));

    /// <summary>
    /// Opens the dialog through its own button instead of creating it, and fails unless exactly one
    /// results.
    /// </summary>
    private static SPleaseRateUs AbrirDialogo(Partida p)
    {
        var boton = SBotonRateUs.Construir(p.Runtime.FindWithTag(Tags.Canvas)!, Ancla.AbajoDerecha, new(-20, 20));
        boton.GetComponent<UiButton>()!.Click();
        return Assert.Single(p.Runtime.FindObjectsOfType<SPleaseRateUs>());
    }

    /// <summary>
    /// Null means the key was never written, which the tests must tell apart from a stored 0: Never
    /// stores WantsToRate as 0, while Sure leaves it unset.
    /// </summary>
    private static int? Guardado(Partida p, string clave) => p.Runtime.Settings.HasKey(clave) ? p.Runtime.Settings.GetInt(clave) : null;

    [Theory]
    [InlineData(SPleaseRateUs.NombreBotonSure, 1, null, true)]
    [InlineData(SPleaseRateUs.NombreBotonNever, null, 0, false)]
    [InlineData(SPleaseRateUs.NombreBotonLater, null, 1, false)]
    public void Each_answer_is_stored_closes_the_dialog_and_only_Sure_opens_the_rating_page(string boton, int? hasRated, int? wantsToRate, bool abre)
    {
        using var p = EnNivel();
        var dialogo = AbrirDialogo(p);
        Assert.Same(p.Runtime.FindWithTag(Tags.Canvas)!.Transform, dialogo.Transform.Parent);
        Assert.All(Claves, c => Assert.Null(Guardado(p, c)));

        var pulsado = UiFabrica.BuscarBoton(dialogo.Object, boton)!;
        pulsado.Click();
        pulsado.Click(); // a second press in the same frame, before the window is gone
        p.Step();

        Assert.Empty(p.Runtime.FindObjectsOfType<SPleaseRateUs>());
        Assert.Equal(hasRated, Guardado(p, "HasRated"));
        Assert.Equal(wantsToRate, Guardado(p, "WantsToRate"));
        Assert.Equal(1, Guardado(p, "RateLater"));
        // The list must hold exactly one link for Sure, so the second press in the same frame must
        // not have opened the page again.
        Assert.Equal(abre ? [GameLinks.RatingPage] : [], p.EnlacesAbiertos);
        // A run with no browser says where the page is instead of doing nothing.
        Assert.Equal(abre, p.Runtime.FindObjectOfType<SMenuMensaje>()?.textoMensaje?.Text.Contains(GameLinks.RatingPage) == true);

        // The answers outlive the run.
        using var otra = p.Reabrir();
        Assert.Equal(1, otra.Runtime.Settings.GetInt("RateLater"));
    }

    [Fact]
    public void The_dialog_shows_its_texts_in_the_chosen_language_and_follows_a_change()
    {
        using var p = EnNivel();
        var dialogo = AbrirDialogo(p);
        p.Step();
        var textos = new List<UiText>();
        // Collected once and reused after the change of language: the existing texts must be
        // updated in place, without reopening the dialog.
        dialogo.Object.GetComponentsInChildren(textos);
        foreach (var id in new[] { SPleaseRateUs.IdTitulo, SPleaseRateUs.IdMensaje, SPleaseRateUs.IdSure, SPleaseRateUs.IdNever, SPleaseRateUs.IdLater })
        {
            Assert.Contains(textos, t => t.Text == SGestorDeIdiomas.GetTexto(id) && t.Text.Length > 0);
        }
        // Kept so the finally block can restore it even when an assertion fails; otherwise later
        // tests would run in Spanish.
        var anterior = SGestorDeIdiomas.idioma;
        var gestor = p.Buscar<SGestorDeIdiomas>();
        try
        {
            // The level's preferences panel binds its language list to the manager: choose through it.
            SGestorDeIdiomas.idioma = SGestorDeIdiomas.Idiomas.Español;
            gestor.selectorIdioma?.SetWithoutNotify(SGestorDeIdiomas.IntDesdeIdioma());
            gestor.CambiarIdioma();
            // The comparison with "Never" rules out a lookup that kept returning English, which
            // would satisfy the first condition alone.
            Assert.Contains(textos, t => t.Text == SGestorDeIdiomas.GetTexto(SPleaseRateUs.IdNever) && t.Text != "Never");
        }
        finally
        {
            SGestorDeIdiomas.idioma = anterior;
            gestor.selectorIdioma?.SetWithoutNotify(SGestorDeIdiomas.IntDesdeIdioma());
            gestor.CambiarIdioma();
        }
    }

    [Fact]
    public void The_store_button_opens_the_store_app_link_and_marks_the_game_rated_without_a_dialog()
    {
        using var p = EnNivel();
        var canvas = p.Runtime.FindWithTag(Tags.Canvas)!;
        var boton = UiFabrica.Boton(canvas, "Boton rate", Ancla.Centro, default, new(100, 100), "star");
        boton.Object.AddComponent<SBotonRate>();
        boton.Click();
        p.Step();
        Assert.Equal([GameLinks.StoreApp], p.EnlacesAbiertos);
        Assert.Equal(1, p.Runtime.Settings.GetInt("HasRated"));
        Assert.Empty(p.Runtime.FindObjectsOfType<SPleaseRateUs>());
        // Unlike the dialog's answers, which all set RateLater to 1, this button leaves that key
        // unwritten.
        Assert.False(p.Runtime.Settings.HasKey("RateLater"));
    }
}
