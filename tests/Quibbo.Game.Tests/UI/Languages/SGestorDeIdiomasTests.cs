/*
 * Covers the language manager in two ways: directly, through its static language field and the
 * conversions between selector index and language, and in a running game with a dropdown and
 * labels. For a run, Selector builds the dropdown and the manager, Etiqueta builds a label bound
 * to a text id, and one step passes before the results are read. The current language is static,
 * so the tests share it; the class puts it back to English after each case and sits in a
 * collection whose classes do not run in parallel.
 */
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;
using Idioma = Quibbo.Game.UI.Languages.SGestorDeIdiomas.Idiomas;

namespace Quibbo.Game.Tests.UI.Languages;

/// <summary>The language manager in a run: the stored choice, the selector and the labels that follow it.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class SGestorDeIdiomasTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case but statics live on, so a language left here would
    /// change the texts the next test reads.
    /// </summary>
    public void Dispose() => SGestorDeIdiomas.idioma = Idioma.Ingles;

    /// <summary>
    /// The ten entries cover the languages except Arabic. Both directions are checked in one case,
    /// so an index that maps to the right language but not back still fails.
    /// </summary>
    [Theory]
    [InlineData(0, Idioma.Ingles)]
    [InlineData(1, Idioma.Español)]
    [InlineData(2, Idioma.Chino)]
    [InlineData(3, Idioma.Hindi)]
    [InlineData(4, Idioma.Aleman)]
    [InlineData(5, Idioma.Italiano)]
    [InlineData(6, Idioma.Portugues)]
    [InlineData(7, Idioma.Ruso)]
    [InlineData(8, Idioma.Japones)]
    [InlineData(9, Idioma.Frances)]
    public void SelectorEntryChoosesItsLanguageAndBack(int entrada, Idioma idioma)
    {
        SGestorDeIdiomas.IdiomaDesdeInt(entrada);
        Assert.Equal(idioma, SGestorDeIdiomas.idioma);
        Assert.Equal(entrada, SGestorDeIdiomas.IntDesdeIdioma());
        Assert.Equal(10, SGestorDeIdiomas.NombresSelector.Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    [InlineData(int.MaxValue)]
    public void IndexWithoutEntrySelectsEnglish(int entrada)
    {
        // Starts from Russian, so English can only come from the call and not from a value already
        // there.
        SGestorDeIdiomas.idioma = Idioma.Ruso;
        SGestorDeIdiomas.IdiomaDesdeInt(entrada);
        Assert.Equal(Idioma.Ingles, SGestorDeIdiomas.idioma);
    }

    [Fact]
    public void ArabicGivesEmptyTextsAndSelectorEntryZero()
    {
        SGestorDeIdiomas.idioma = Idioma.Arabe;
        // Covers the whole valid range, ids 0 to 99. Arabic has no selector entry, so its index
        // falls to 0, the same number English gives.
        Assert.All(Enumerable.Range(0, 100), id => Assert.Equal("", SGestorDeIdiomas.GetTexto(id)));
        Assert.Equal(0, SGestorDeIdiomas.IntDesdeIdioma());
    }

    [Fact]
    public void MissingTextIsEmptyWithoutFallingBackToEnglish()
    {
        SGestorDeIdiomas.idioma = Idioma.Español;
        // Id 71 has a text in the English row only. Id 34 then shows that the Spanish texts are in
        // use and that the empty result is a gap.
        Assert.Equal("", SGestorDeIdiomas.GetTexto(71));
        Assert.Equal("Nivel", SGestorDeIdiomas.GetTexto(34));
    }

    /// <summary>
    /// These are the nearest ids on either side of the valid range 0 to 99. A gap inside the range
    /// gives an empty text, while an id outside it throws.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(100)]
    public void IdOutsideTheTableIsACallersMistake(int id) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SGestorDeIdiomas.GetTexto(id));

    /// <summary>
    /// Fills the options before the manager gets the dropdown, so the entries are there when the
    /// stored choice is put into Value.
    /// </summary>
    private static UiDropdown Selector(Runtime r, out SGestorDeIdiomas gestor)
    {
        var o = r.CreateObject("Selector idioma");
        var selector = o.AddComponent(new UiDropdown());
        selector.Options.AddRange(SGestorDeIdiomas.NombresSelector);
        gestor = SGestorDeIdiomas.Crear(r, selector);
        return selector;
    }

    /// <summary>
    /// The UiText goes on first because STexto writes to the one on its own object, and idTexto is
    /// set before STexto is attached.
    /// </summary>
    private static UiText Etiqueta(Runtime r, int id)
    {
        var o = r.CreateObject("Etiqueta " + id);
        var texto = o.AddComponent(new UiText());
        o.AddComponent(new STexto { idTexto = id });
        return texto;
    }

    [Fact]
    public void FirstRunIsEnglishWithTheSelectorOnItsFirstEntry()
    {
        using var p = Partida.SoloGestores();
        var selector = Selector(p.Runtime, out _);
        var etiqueta = Etiqueta(p.Runtime, 44);
        p.Step();
        Assert.Equal(Idioma.Ingles, SGestorDeIdiomas.idioma);
        Assert.Equal(0, selector.Value);
        Assert.Equal("Preferences", etiqueta.Text);
    }

    [Fact]
    public void ChoosingFrenchRewritesLabelsAtOnceAndLastsIntoTheNextRun()
    {
        var p = Partida.SoloGestores();
        var selector = Selector(p.Runtime, out _);
        var etiqueta = Etiqueta(p.Runtime, 50);
        p.Step();
        Assert.Equal("Exit", etiqueta.Text);

        // Setting Value is the whole trigger: no step follows, so the language, the label and the
        // stored setting must change within the assignment.
        selector.Value = 9;
        Assert.Equal(Idioma.Frances, SGestorDeIdiomas.idioma);
        Assert.Equal("Quitter", etiqueta.Text);
        // What is stored is the selector index, 9 for French, and not the number of the enum
        // member.
        Assert.Equal(9, ClavesAjustes.Idioma.Leer(p.Runtime.Settings));

        using var siguiente = p.Reabrir();
        var otroSelector = Selector(siguiente.Runtime, out var gestor);
        var otra = Etiqueta(siguiente.Runtime, 50);
        siguiente.Step();
        Assert.Equal(9, gestor.numeroIdioma);
        Assert.Equal(Idioma.Frances, SGestorDeIdiomas.idioma);
        Assert.Equal(9, otroSelector.Value);
        Assert.Equal("Quitter", otra.Text);
    }

    [Theory]
    [InlineData(42)]
    [InlineData(-3)]
    public void StoredIndexWithoutEntryStartsInEnglish(int guardado)
    {
        using var p = Partida.SoloGestores();
        // Written before the manager exists, since it takes its first language from this setting.
        // Both 42 and -3 have no entry and must end at entry 0.
        ClavesAjustes.Idioma.Escribir(p.Runtime.Settings, guardado);
        var selector = Selector(p.Runtime, out _);
        var etiqueta = Etiqueta(p.Runtime, 58);
        p.Step();
        Assert.Equal(Idioma.Ingles, SGestorDeIdiomas.idioma);
        Assert.Equal(0, selector.Value);
        Assert.Equal("Later", etiqueta.Text);
    }

    [Fact]
    public void RemovedLabelStopsListeningAndManagerSurvivesSceneLoads()
    {
        using var p = Partida.SoloGestores();
        p.Runtime.Scenes.Register("Vacia", _ => { });
        var selector = Selector(p.Runtime, out var gestor);
        var etiqueta = Etiqueta(p.Runtime, 37);
        p.Step();
        p.Runtime.Destroy(etiqueta.Object);
        p.Step();

        // The label object is gone, but the test still holds its UiText. It keeps the English
        // "Yes" only if the label no longer hears the change to Russian.
        selector.Value = 7;
        Assert.Equal("Yes", etiqueta.Text);

        // The empty scene removes the dropdown with the old scene, while the manager's object and
        // the chosen language must outlast it.
        p.Runtime.Scenes.LoadNow("Vacia");
        p.Step();
        Assert.True(gestor.Object.IsAlive);
        Assert.False(selector.Object.IsAlive);
        Assert.Equal(Idioma.Ruso, SGestorDeIdiomas.idioma);
    }
}
