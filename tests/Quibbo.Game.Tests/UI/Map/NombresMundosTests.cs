/*
 * Follows the worlds' names from the stored language choice to the text on the map. For each
 * selector index the game starts with that choice in its settings and opens the map; each world's
 * tab and title are then compared with the name in the language table. The language is static, so
 * it returns to English after each case.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.Tests.Management;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Map;
using Idioma = Quibbo.Game.UI.Languages.SGestorDeIdiomas.Idiomas;

namespace Quibbo.Game.Tests.UI.Map;

/// <summary>The worlds' names on the map's titles and tabs come from the language table, in the language the player chose.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class NombresMundosTests : IDisposable
{
    public void Dispose() => SGestorDeIdiomas.idioma = Idioma.Ingles;

    /// <summary>
    /// Cases are indices and not languages because the index is what the settings store.
    /// </summary>
    public static TheoryData<int> IndicesSelector() => new(Enumerable.Range(0, SGestorDeIdiomas.OrdenSelector.Count));

    [Theory]
    [MemberData(nameof(IndicesSelector))]
    public void Titles_and_tabs_show_the_world_names_of_the_chosen_language(int indice)
    {
        // The callback writes the choice into the settings during construction, so it is there
        // before the map opens.
        using var a = new ArranquePrueba(r => ClavesAjustes.Idioma.Escribir(r.Settings, indice));
        a.AbrirMapa(1);
        a.Paso();
        var idioma = SGestorDeIdiomas.OrdenSelector[indice];
        Assert.Equal(idioma, SGestorDeIdiomas.idioma);

        foreach (int mundo in SSelectorMapa.Mundos)
        {
            string nombre = SGestorDeIdiomas.tablaIdioma[(int)idioma, MapaMundos.IdNombre(mundo)];
            Assert.False(string.IsNullOrWhiteSpace(nombre), $"no name for world {mundo} in {idioma}");
            // Objects are looked up by MapaMundos.Nombre whatever the language; only the text they
            // show comes from the table.
            var tab = a.Boton("Pestana " + MapaMundos.Nombre(mundo)).Object.Transform.Find("Texto")!.Object.GetComponent<UiText>()!;
            Assert.Equal(nombre, tab.Text);
            // Many objects can be called "Titulo", so the parent's name picks the right one.
            // Single also fails if a map has two such titles or none.
            var titulo = a.Runtime.FindObjectsOfType<UiText>().Single(t => t.Object.Name == "Titulo" && t.Object.Transform.Parent?.Object.Name == "Mapa " + MapaMundos.Nombre(mundo));
            Assert.Equal(nombre, titulo.Text);
        }
        // An English name copied into another row would pass the checks above, so the first
        // world's name must also differ from it.
        if (idioma != Idioma.Ingles)
            Assert.NotEqual("Quibbo island", SGestorDeIdiomas.tablaIdioma[(int)idioma, MapaMundos.IdNombre(SGestorDeJuego.MUNDOBASICO)]);
    }
}
