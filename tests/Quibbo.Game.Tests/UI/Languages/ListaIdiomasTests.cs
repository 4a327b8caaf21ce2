/*
 * Checks the geometry of the language dropdown at several screen sizes, and that the language
 * manager releases it when its scene goes. The first test takes the list from either the world map
 * or a level, then computes each row's rectangle and compares it with the screen and the list's
 * own box. The second moves from the map to a menu without a list and inspects what the manager
 * still holds.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.Tests.Management;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Preferences;

namespace Quibbo.Game.Tests.UI.Languages;

/// <summary>The open language list of the preferences panels keeps every language on the screen.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class ListaIdiomasTests
{
    private const string Suelo = """
        ___
        ___
        """;

    private const string Nivel = """
        P..
        ..K
        """;

    [Theory]
    [InlineData(true, 1280, 720)]
    [InlineData(true, 1920, 1080)]
    [InlineData(true, 2560, 1080)]
    [InlineData(true, 1024, 768)]
    [InlineData(false, 1280, 720)]
    [InlineData(false, 2560, 1080)]
    [InlineData(false, 800, 600)]
    public void Every_language_of_the_open_list_lies_on_the_screen(bool enMapa, int ancho, int alto)
    {
        // Only one of the two games is built, according to enMapa; a using declaration simply
        // skips disposal when its variable is null.
        using var mapa = enMapa ? new ArranquePrueba() : null;
        using var nivel = enMapa ? null : JuegoDePrueba.Con(Suelo, Nivel);
        Runtime r;
        if (mapa != null)
        {
            mapa.AbrirMapa(1);
            r = mapa.Runtime;
        }
        else r = nivel!.R;

        var lista = r.FindObjectsOfType<UiDropdown>().Single(d => d.Object.Name == PanelPreferencias.NombreSelectorIdioma);
        // The box is computed for the size under test, not the run's own screen, so no window has
        // to be resized.
        var caja = lista.GetComponent<UiRect>()!.ScreenRect(new Vector2(ancho, alto));
        for (int i = 0; i < lista.Options.Count; i++)
        {
            // Rows are placed from the box, their index, the number of options and the screen
            // height, so every row is checked, not only the first and last.
            var fila = UiDropdown.OptionRect(caja, i, lista.Options.Count, alto);
            Assert.True(fila.Y >= 0 && fila.Y + fila.Height <= alto, $"{lista.Options[i]} lies at y {fila.Y}..{fila.Y + fila.Height}, off a {ancho}x{alto} screen");
            // Where the list fits above or below its box it leaves the box's own value in sight.
            if (lista.Options.Count * caja.Height <= Math.Max(caja.Y, alto - caja.Y - caja.Height))
                Assert.False(fila.Y < caja.Y + caja.Height && fila.Y + fila.Height > caja.Y, $"{lista.Options[i]} covers the box");
        }
    }

    [Fact]
    public void Leaving_the_map_for_a_screen_without_a_list_lets_the_map_s_list_go()
    {
        using var a = new ArranquePrueba();
        a.AbrirMapa(1);
        var gestor = a.Unico<SGestorDeIdiomas>();
        var lista = gestor.selectorIdioma;
        // Makes sure the manager really held the map's list beforehand; otherwise the null check
        // at the end would pass without proving anything.
        Assert.Equal(PanelPreferencias.NombreSelectorIdioma, lista?.Object.Name);

        a.Runtime.Scenes.LoadNow(NombresEscena.MenuSlots);
        a.Paso();
        // The local variable keeps the old list reachable, so its destruction can be confirmed
        // separately from the manager's reference.
        Assert.True(lista!.Object.IsDestroyed);
        // The manager lives on through the scenes: holding the dead list would keep the whole map alive.
        Assert.Null(a.Unico<SGestorDeIdiomas>().selectorIdioma);
    }
}
