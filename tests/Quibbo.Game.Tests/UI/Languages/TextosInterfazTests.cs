/*
 * Tests the captions that TextosInterfaz keeps under their English wording instead of a numeric
 * id. The first tests look at the caption sets and the file reader alone; the last opens the hint
 * menu in a running level and switches language while it is open. The language in use is static,
 * so it is put back to English after each case.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Hints;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.Tests.Hints;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Level;
using Idioma = Quibbo.Game.UI.Languages.SGestorDeIdiomas.Idiomas;

namespace Quibbo.Game.Tests.UI.Languages;

/// <summary>Our own captions (hint menu, privacy panel, loading screen) in every language the selector offers.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class TextosInterfazTests : IDisposable
{
    public void Dispose() => SGestorDeIdiomas.idioma = Idioma.Ingles;

    /// <summary>
    /// English is left out because its captions are the keys themselves, and the test below demands
    /// a text that differs from its key.
    /// </summary>
    public static TheoryData<Idioma> Seleccionables() => new(SGestorDeIdiomas.OrdenSelector.Where(i => i != Idioma.Ingles));

    [Theory]
    [MemberData(nameof(Seleccionables))]
    public void Every_caption_is_translated_into_every_selectable_language(Idioma idioma)
    {
        var textos = TextosInterfaz.De(idioma);
        foreach (var clave in TextosInterfaz.Claves)
        {
            // TryGetValue lets a missing caption fail with its language and key in the message
            // instead of a lookup exception.
            Assert.True(textos.TryGetValue(clave, out var t) && t.Trim().Length > 0, $"{idioma} lacks \"{clave}\"");
            Assert.NotEqual(clave, t);
        }
    }

    /// <summary>
    /// A repeated key is reported on its second line, a key must match a known caption exactly, and
    /// a space does not replace the tab.
    /// </summary>
    [Theory]
    [InlineData("Hints\tPistas\nHints\tAyudas", "line 2: \"Hints\" appears twice")]
    [InlineData("Hintz\tPistas", "line 1: \"Hintz\" is not a caption of ours")]
    [InlineData("Hints Pistas", "line 1: expected")]
    public void A_malformed_caption_file_names_its_line(string contenido, string mensaje)
    {
        var e = Assert.Throws<InvalidDataException>(() => TextosInterfaz.LeerArchivo("interfaz/X.txt", new StringReader(contenido)));
        Assert.Contains(mensaje, e.Message);
    }

    [Fact]
    public void Arabic_which_has_no_texts_shows_our_captions_in_english()
    {
        SGestorDeIdiomas.idioma = Idioma.Arabe;
        // The table's GetTexto gives an empty string for Arabic, whereas Get falls back to the
        // key, which is the English caption.
        Assert.Equal("Diamond order", TextosInterfaz.Get("Diamond order"));
    }

    [Fact]
    public void The_hint_menu_speaks_the_language_in_use_and_follows_a_change()
    {
        using var p = EscenaPistas.Con(1, 7, basico: EscenaPistas.Lista(20, 7, EscenaPistas.SoloCubos));
        // Set on the static field before the menu opens, so its first texts are Spanish without
        // going through a selector.
        SGestorDeIdiomas.idioma = Idioma.Español;
        p.Buscar<SMenuInGame>().MenuPistas();
        p.Step();
        // Passes over a menu that is already marked for destruction but can still be found.
        var menu = p.Runtime.FindObjectsOfType<sMenuPistas>().First(m => !m.Object.IsDestroyPending);
        // Walks one Find per path part: "Tarjeta/Titulo" looks for Tarjeta under the menu, then
        // for Titulo under Tarjeta.
        UiText Texto(string ruta) => ruta.Split('/').Aggregate(menu.Object.Transform, (t, nombre) => t.Find(nombre)!).Object.GetComponent<UiText>()!;
        Assert.Equal("Pistas", Texto("Tarjeta/Titulo").Text);
        Assert.Equal("Rocas", Texto("Tarjeta/Panel Rocks/Titulo").Text);
        Assert.Equal("Ver", menu.panelCubos!.textoShow!.GetComponent<UiText>()!.Text);

        var selector = p.Runtime.CreateObject("Selector idioma").AddComponent(new UiDropdown());
        selector.Options.AddRange(SGestorDeIdiomas.NombresSelector);
        SGestorDeIdiomas.Crear(p.Runtime, selector);
        p.Step();
        // No step follows, so the open menu must rewrite its captions during the change, in the
        // same objects checked in Spanish above.
        selector.Value = 7; // Russian
        Assert.Equal("Подсказки", Texto("Tarjeta/Titulo").Text);
        Assert.Equal("Показать", menu.panelCubos.textoShow.GetComponent<UiText>()!.Text);
    }
}
