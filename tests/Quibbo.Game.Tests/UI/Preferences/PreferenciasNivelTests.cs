/*
 * Runs a small level and works its buttons, panel and selectors, then checks the pause, the
 * visible controls, the stored settings and the layout. Each test builds its own game from the two
 * text maps with JuegoDePrueba.Con and releases it through using. Controls are found by object
 * name through En, so renaming an object in the scene breaks the lookup. The chosen language is
 * static and outlives a game, so Dispose puts it back after each test.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Player;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Level;
using Quibbo.Game.UI.Preferences;
using Idioma = Quibbo.Game.UI.Languages.SGestorDeIdiomas.Idiomas;

namespace Quibbo.Game.Tests.UI.Preferences;

/// <summary>The level's own buttons: the preferences panel (sound, language, pad or joystick), the map and the retry.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class PreferenciasNivelTests : IDisposable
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

    /// <summary>
    /// xUnit calls this after each test, failed ones included. Without it the Russian chosen in the
    /// language test would carry over into whichever test runs next.
    /// </summary>
    public void Dispose() => SGestorDeIdiomas.idioma = Idioma.Ingles;

    /// <summary>
    /// Single throws unless exactly one object carries the name, so a duplicate fails here rather
    /// than picking one at random. A missing component comes back as null and only fails where the
    /// caller uses it.
    /// </summary>
    private static T En<T>(JuegoDePrueba j, string nombre) where T : class =>
        j.R.FindObjectsOfType<UiRect>().Single(r => r.Object.Name == nombre).Object.GetComponent<T>()!;

    [Fact]
    public void The_gear_pauses_into_the_panel_and_its_close_button_plays_on()
    {
        using var j = JuegoDePrueba.Con(Suelo, Nivel);
        var menu = j.Unico<SMenuInGame>();
        En<UiButton>(j, "Boton preferencias").Click();
        Assert.True(SGestorEventos.EstaPausado);
        Assert.True(menu.playerPreferences!.ActiveSelf);
        Assert.False(menu.panelMandos!.ActiveSelf);

        menu.playerPreferences.Transform.Find("Tarjeta")!.Find("Cerrar")!.Object.GetComponent<UiButton>()!.Click();
        Assert.False(SGestorEventos.EstaPausado);
        Assert.False(menu.playerPreferences.ActiveSelf);
        Assert.True(menu.panelMandos.ActiveSelf);
    }

    [Fact]
    public void A_pause_the_player_set_outlasts_the_panel()
    {
        using var j = JuegoDePrueba.Con(Suelo, Nivel);
        var menu = j.Unico<SMenuInGame>();
        // The pause comes from the player's own button before the panel opens, so closing the
        // panel must restore that state instead of simply resuming.
        En<UiButton>(j, "Pausa").Click();
        Assert.True(SGestorEventos.EstaPausado);

        En<UiButton>(j, "Boton preferencias").Click();
        menu.playerPreferences!.Transform.Find("Tarjeta")!.Find("Cerrar")!.Object.GetComponent<UiButton>()!.Click();
        j.Frames(1);
        // The top bar still shows the pause in force, so the game must still be paused.
        Assert.True(j.Unico<sMenuSuperior>().pausado!.ActiveSelf);
        Assert.True(SGestorEventos.EstaPausado);
    }

    [Fact]
    public void The_switch_plays_with_the_joystick_remembers_it_and_the_next_level_keeps_it()
    {
        using var j = JuegoDePrueba.Con(Suelo, Nivel);
        var menu = j.Unico<SMenuInGame>();
        var input = j.Unico<SGestorInput>();
        Assert.False(input.joystickInput);
        Assert.True(menu.pad!.ActiveSelf);

        menu.PlayerPreferences();
        // Setting the property stands for the player's tap; the checks below hold only if the
        // change reaches the input manager, the menu and the settings.
        En<UiToggle>(j, PanelPreferencias.NombreSelectorMando).IsOn = true;
        Assert.True(input.joystickInput);
        Assert.True(menu.joystick!.ActiveSelf);
        Assert.False(menu.pad.ActiveSelf);
        Assert.Equal(1, ClavesAjustes.Joystick.Leer(j.R.Settings));

        // Reloads the level and gives it three frames to come up. The toggle is looked up again
        // afterwards, while input and menu are the references taken before the reload.
        menu.CargarNivelActual();
        j.Frames(3);
        Assert.True(input.joystickInput);
        Assert.True(En<UiToggle>(j, PanelPreferencias.NombreSelectorMando).IsOn);
        Assert.False(menu.pad.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_language_in_the_level_relabels_it_and_is_stored()
    {
        using var j = JuegoDePrueba.Con(Suelo, Nivel);
        var menu = j.Unico<SMenuInGame>();
        menu.PlayerPreferences();
        var lista = En<UiDropdown>(j, PanelPreferencias.NombreSelectorIdioma);
        Assert.Equal(0, lista.Value);

        // The list works with positions in OrdenSelector, so the language has to be turned into
        // its index there first.
        lista.Value = SGestorDeIdiomas.OrdenSelector.ToList().IndexOf(Idioma.Ruso);
        Assert.Equal(Idioma.Ruso, SGestorDeIdiomas.idioma);
        // The literal pins the number written to the settings; with another number, a choice saved
        // earlier would no longer read back as Russian.
        Assert.Equal(7, ClavesAjustes.Idioma.Leer(j.R.Settings));
        menu.Normal();
        j.Frames(1);
        Assert.StartsWith("Уровень", j.Unico<SLevelInfo>().nivel!.Text);
        // One language manager however often a menu binds its list.
        Assert.Single(j.Todos<SGestorDeIdiomas>());
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: with one
    /// spanning 0 to 10 and the next starting at 10, the test 10 &lt; 10 is false.
    /// </summary>
    private static bool Solapan(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static readonly string[] Botones =
    [
        "Lento", "Rapido", "Pausa", "Boton preferencias", "Boton pistas", "Boton reintentar",
        "Girar antihorario", "Girar horario", "Modo mapa", "Modo libre", "Modo jugador", "Acercar", "Alejar",
    ];

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1440, 900, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(1024, 768, false)] // narrower: the label may run under its neighbours' boxes, it shrinks its text instead
    [InlineData(800, 600, false)]
    public void The_level_buttons_keep_clear_of_each_other_and_of_the_level_label(int ancho, int alto, bool conEtiqueta)
    {
        using var j = JuegoDePrueba.Con(Suelo, Nivel);
        // The size is only handed to ScreenRect, so the layout is computed for that screen without
        // resizing the running game.
        var pantalla = new Vector2(ancho, alto);
        var nombres = conEtiqueta ? Botones.Append("Nivel") : Botones;
        var rects = nombres.Select(n => (n, r: j.R.FindObjectsOfType<UiRect>().Single(r => r.Object.Name == n).ScreenRect(pantalla))).ToList();
        // Starting b at a + 1 checks each pair once and keeps a box from being compared with
        // itself, which would count as an overlap. The 13 buttons give 78 pairs, 91 with the
        // label.
        for (int a = 0; a < rects.Count; a++)
            for (int b = a + 1; b < rects.Count; b++)
                Assert.False(Solapan(rects[a].r, rects[b].r), $"{rects[a].n} overlaps {rects[b].n} at {ancho}x{alto}");
    }
}
