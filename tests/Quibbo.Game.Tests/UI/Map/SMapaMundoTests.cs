/*
 * Plays through the basic world's map as a player would: progress is written to a slot, the map is
 * opened, and areas, level panels and buttons are then read or pressed. SMapaMundo decides which
 * areas and routes show and which button pulses, and its panel SMenuNiveles lists the twenty
 * levels of one area. Stored positions count from 0 and level numbers from 1, so position p is
 * level p + 1 in area p / 20. Tests that need progress go to the slot menu before writing it and
 * open the map only afterwards, since the drawing follows the store.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Management;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Level;
using Quibbo.Game.UI.Map;
using Quibbo.Game.UI.Preferences;

namespace Quibbo.Game.Tests.UI.Map;

[Collection(EstadoDeClase.Nombre)]
public sealed class SMapaMundoTests
{
    /// <summary>
    /// A missing button counts as hidden, so an area without one draws as "-" instead of failing
    /// the test.
    /// </summary>
    private static bool Visible(UiButton? b) => b != null && b.Object.ActiveInHierarchy;

    private static bool Visible(Quibbo.Engine.Core.SceneObject? o) => o != null && o.ActiveInHierarchy;

    /// <summary>The areas drawn, as a string: N normal, V green, - hidden; then the routes shown.</summary>
    private static (string Areas, string Rutas) Dibujo(SMapaMundo m)
    {
        var areas = new char[9];
        for (int k = 0; k <= 8; k++)
        {
            bool n = Visible(m.Normales[k]), v = Visible(m.Verdes[k]);
            areas[k] = n && v ? '?' : n ? 'N' : v ? 'V' : '-';
        }
        var rutas = new char[8];
        // Routes are numbered from 1, each by the area it leads to, so route k lands at index k -
        // 1 of the string.
        for (int k = 1; k <= 8; k++) rutas[k - 1] = Visible(m.Rutas[k]) ? 'R' : '-';
        return (new string(areas), new string(rutas));
    }

    /// <summary>
    /// The last open position divided by 20 names the last area drawn: 20 and 39 give area 1, 45
    /// gives 2 and 119 gives 5. The number of routes equals that area's number.
    /// </summary>
    [Theory]
    [InlineData(20, "NN-------", "R-------", 1)]
    [InlineData(39, "NN-------", "R-------", 1)]
    [InlineData(45, "NNN------", "RR------", 2)]
    [InlineData(119, "NNNNNN---", "RRRRR---", 5)]
    public void The_path_is_drawn_up_to_the_area_of_the_last_open_level_and_that_area_pulses(int ultimo, string areas, string rutas, int pulsa)
    {
        using var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        a.Progreso(1, ultimo);
        a.AbrirMapa(1);
        var mapa = a.Unico<SMapaMundo>();
        Assert.Equal(ultimo, mapa.ultimoNivelDesbloqueado);
        Assert.Equal((areas, rutas), Dibujo(mapa));
        Assert.Same(mapa.Normales[pulsa], mapa.botonUltimoMundoDesbloqueado);
        // Areas the slot has not reached show a locked placeholder in their place.
        Assert.Equal(pulsa < 5, Visible(mapa.areasBloqueadas[5]));
    }

    [Fact]
    public void A_new_slot_shows_the_tutorial_and_the_first_map_area()
    {
        using var a = new ArranquePrueba();
        a.AbrirMapa(2);
        var mapa = a.Unico<SMapaMundo>();
        Assert.Equal(("NN-------", "R-------"), Dibujo(mapa));
        // The tutorial is area 0 and the first map area is area 1. A slot with no progress already
        // has both open, and the later one pulses.
        Assert.Same(mapa.mundo1, mapa.botonUltimoMundoDesbloqueado);
        Assert.False(Visible(mapa.menuElegirNivel));
        Assert.Equal(SMapaMundo.TagMenu, mapa.Object.Tag);
    }

    [Fact]
    public void An_area_won_with_three_diamonds_everywhere_shows_green_and_its_hidden_normal_button_pulses()
    {
        using var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        a.Progreso(1, 41, diamantes: 3);
        // Gives area 2, positions 40 to 59, its diamonds although only 40 and 41 were opened. The
        // 5 at the end shows that a count above three also counts as won.
        for (int i = 40; i < 60; i++) a.Avance.SetDiamantesNivelEnPosicion(i, i == 59 ? 5 : 3);
        // One level of area 0 short of three diamonds: the tutorial area stays normal.
        a.Avance.SetDiamantesNivelEnPosicion(7, 2);
        a.AbrirMapa(1);
        var mapa = a.Unico<SMapaMundo>();
        Assert.Equal(("NVV------", "RR------"), Dibujo(mapa));
        // The pulse stays tied to the normal button even when the green one has taken its place on
        // screen.
        Assert.Same(mapa.mundo2, mapa.botonUltimoMundoDesbloqueado);
        Assert.False(Visible(mapa.mundo2));
    }

    [Fact]
    public void The_pulse_shrinks_first_snaps_back_waits_then_grows()
    {
        using var a = new ArranquePrueba();
        a.AbrirMapa(1);
        var mapa = a.Unico<SMapaMundo>();
        var boton = mapa.mundo1!;
        var tamano = EscenaMenu.TamanoArea;
        // Halfway through the first variation the scale must already be below 1, which tells
        // shrinking from growing.
        a.Segundos(mapa.tiempoVariacion / 2);
        Assert.True(mapa.escalaAnimacion < 1f);
        Assert.True(boton.GetComponent<UiRect>()!.SizeDelta.X < tamano.X);
        // Now one and a half variation times in: shrinking is over and the map is waiting. Scale
        // and size must be back at their exact starting values, hence no tolerance.
        a.Segundos(mapa.tiempoVariacion);
        Assert.True(mapa.esperandoAnimacion);
        Assert.Equal(1f, mapa.escalaAnimacion);
        Assert.Equal(tamano, boton.GetComponent<UiRect>()!.SizeDelta);
        // Part of the wait has already passed, so a full wait more is sure to end it and leaves at
        // least half a variation time for growing.
        a.Segundos(mapa.tiempoEspera + mapa.tiempoVariacion / 2);
        Assert.True(mapa.creciendoAnimacion);
        Assert.True(mapa.escalaAnimacion > 1f);
        // Growth is read from the transform's scale, to four decimals, while the shrinking above
        // was read from the rectangle's size.
        Assert.Equal(mapa.escalaAnimacion, boton.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// Area 0 puts a T before its numbers. Area 2 starts at position 40, which is level 41, and
    /// shows 41 - 20 = 21 because the tutorial levels are not counted.
    /// </summary>
    [Theory]
    [InlineData(0, "T1", "T20", 40)]
    [InlineData(2, "21", "40", 41)]
    public void A_level_panel_lists_its_twenty_levels_with_their_labels_and_title(int area, string primero, string ultimo, int idTitulo)
    {
        using var a = new ArranquePrueba();
        a.AbrirMapa(1);
        var mapa = a.Unico<SMapaMundo>();
        mapa.AbriMenuElegirNivel(area);
        var panel = mapa.menuElegirNivel!.GetComponent<SMenuNiveles>()!;
        Assert.True(Visible(mapa.menuElegirNivel));
        Assert.Equal(SGestorDeJuego.MUNDOBASICO, a.Juego.MundoSeleccionado());
        // Both ends are included: area 2 runs from 40 to 59.
        Assert.Equal((20 * area, 20 * area + 19), (panel.inicioContador, panel.finContador));
        Assert.Equal(primero, panel.botones[0].numeroNivel!.Text);
        Assert.Equal(ultimo, panel.botones[19].numeroNivel!.Text);
        Assert.Equal(SGestorDeIdiomas.GetTexto(idTitulo), panel.titulo!.Text);
        // The shadow is a separate text that has to be set along with the title.
        Assert.Equal(panel.titulo.Text, panel.tituloSombra!.Text);
        mapa.CerrarMenuElegirNivel();
        Assert.False(Visible(mapa.menuElegirNivel));
    }

    [Fact]
    public void Level_buttons_show_locks_and_diamonds_from_the_selected_slot()
    {
        using var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        // Opens positions 0 to 3, so the first four buttons are open and the other sixteen locked.
        // Position 3 gets no diamonds, which covers an open level not yet won.
        a.Progreso(2, 3);
        a.Avance.SetDiamantesNivelEnPosicion(0, 3);
        a.Avance.SetDiamantesNivelEnPosicion(1, 1);
        a.Avance.SetDiamantesNivelEnPosicion(2, 2);
        a.AbrirMapa(2);
        var mapa = a.Unico<SMapaMundo>();
        mapa.AbriMenuElegirNivel(0);
        a.Paso();
        var botones = mapa.menuElegirNivel!.GetComponent<SMenuNiveles>()!.botones;

        // Writes one character per diamond, a star when shown and a dot when hidden, so a wrong
        // button can be read from the failure text.
        string Diamantes(SBotonNivel b) => string.Concat(new[] { b.diamante1, b.diamante2, b.diamante3 }.Select(d => Visible(d!.Object) ? '*' : '.'));
        Assert.Equal(["***", "*..", "**.", "..."], botones[..4].Select(Diamantes));
        foreach (var b in botones[..4])
        {
            Assert.True(b.boton!.Interactable);
            Assert.False(Visible(b.bloqueado!.Object));
            Assert.True(Visible(b.numeroNivel!.Object));
        }
        foreach (var b in botones[4..])
        {
            Assert.False(b.boton!.Interactable);
            Assert.True(Visible(b.bloqueado!.Object));
            Assert.False(Visible(b.desbloqueado!.Object));
            Assert.False(Visible(b.numeroNivel!.Object));
            Assert.Equal("...", Diamantes(b));
        }
        // A locked button takes no click: nothing starts.
        a.Pulsar(botones[7].boton!);
        Assert.Equal(NombresEscena.Menu, a.Escena);
    }

    [Fact]
    public void Clicking_an_area_then_an_open_level_starts_it_in_the_game_scene()
    {
        using var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        a.Progreso(1, 4);
        a.AbrirMapa(1);
        var mapa = a.Unico<SMapaMundo>();
        a.Pulsar(mapa.mundo!);
        Assert.True(Visible(mapa.menuElegirNivel));
        // Button index 3 is the fourth level, hence level 4 in the check below.
        a.Pulsar(mapa.menuElegirNivel!.GetComponent<SMenuNiveles>()!.botones[3].boton!);
        Assert.Equal(NombresEscena.Juego, a.Escena);
        Assert.Equal((SGestorDeJuego.MUNDOBASICO, 4), (a.Juego.MundoSeleccionado(), a.Juego.NivelSeleccionado()));
    }

    [Fact]
    public void A_level_that_is_not_built_yet_says_so_and_changes_nothing()
    {
        using var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        // The first level past the built ones, unlocked so that its button can be pressed. Once every
        // level is built, the last one stands in for a level still under construction.
        if (a.Juego.ultimoNivelCreado >= 113) a.Juego.ultimoNivelCreado = 112;
        // As an example, a last built level of 112 makes this 113, whose position is 112: area 112
        // / 20 = 5 and button 112 % 20 = 12.
        int siguiente = a.Juego.ultimoNivelCreado + 1;
        a.Progreso(1, siguiente - 1);
        a.AbrirMapa(1);
        var mapa = a.Unico<SMapaMundo>();
        // A marker value: if the refused level had been selected anyway, the last selection check
        // would no longer find 5.
        a.Juego.SeleccionarNivel(5);
        mapa.AbriMenuElegirNivel((siguiente - 1) / 20);
        a.Paso();
        var boton = mapa.menuElegirNivel!.GetComponent<SMenuNiveles>()!.botones[(siguiente - 1) % 20];
        // The button stays pressable although its level is not built. The refusal happens on the
        // press and shows as a message.
        Assert.True(boton.boton!.Interactable);
        Assert.True(Visible(boton.enConstruccion!.Object));
        a.Pulsar(boton.boton);
        var mensaje = a.Unico<SMenuMensaje>();
        Assert.Equal("Under construction", mensaje.textoMensaje!.Text);
        // The map keeps the open message in go, so it must be the same object the search finds.
        Assert.Same(mensaje.Object, mapa.go);
        Assert.Equal(NombresEscena.Menu, a.Escena);
        Assert.Equal(5, a.Juego.NivelSeleccionado());

        a.Pulsar(a.Boton(SMenuMensaje.NombreBotonOk));
        Assert.Empty(a.Runtime.FindObjectsOfType<SMenuMensaje>());
    }

    [Fact]
    public void The_last_built_level_still_starts()
    {
        using var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        int ultimo = a.Juego.ultimoNivelCreado;
        // Opens at least position 20, the first of area 1, even when fewer levels than that are
        // built.
        a.Progreso(1, Math.Max(ultimo, 20));
        a.AbrirMapa(1);
        var mapa = a.Unico<SMapaMundo>();
        // Subtracting 1 matters at the end of an area: level 20 gives area 0, position 19, while
        // 20 / 20 would open area 1.
        mapa.AbriMenuElegirNivel((ultimo - 1) / 20);
        mapa.CargarNivel((ultimo - 1) % 20);
        a.Paso();
        Assert.Equal(NombresEscena.Juego, a.Escena);
        Assert.Equal(ultimo, a.Juego.NivelSeleccionado());
    }

    [Fact]
    public void The_map_button_of_a_finished_level_comes_back_to_the_map()
    {
        using var a = new ArranquePrueba();
        a.AbrirMapa(1);
        a.Unico<SMapaMundo>().AbriMenuElegirNivel(0);
        a.Unico<SMapaMundo>().CargarNivel(0);
        a.Hasta(NombresEscena.Juego);
        var menu = a.Unico<SMenuInGame>();
        // The level was started from the map, so the menu must know that there is a map to go back
        // to.
        Assert.True(menu.HayMapa);
        menu.SalirAlMenu();
        a.Hasta(NombresEscena.Menu);
        // Reaching the menu scene is not enough: the map of the world just played has to be the
        // one showing.
        Assert.Equal(SGestorDeJuego.MUNDOBASICO, a.Unico<SSelectorMapa>().mundoMostrado);
    }

    [Fact]
    public void The_preferences_panel_shows_the_stored_sound_settings_and_changes_them()
    {
        using var a = new ArranquePrueba();
        a.AbrirMapa(1);
        // Changed after the map opened but before the panel does, so the panel must read the
        // settings when it is shown.
        a.Juego.SetMusicaOn(false);
        a.Juego.SetVolumenSFX(0.25f);
        var mapa = a.Unico<SMapaMundo>();
        Assert.False(Visible(mapa.menuPreferenciasJugador));
        a.Pulsar(a.Boton("Preferencias"));
        var prefs = mapa.menuPreferenciasJugador!.GetComponent<SPreferenciasMapa>()!;
        Assert.True(Visible(mapa.menuPreferenciasJugador));
        Assert.False(prefs.musicaOn!.IsOn);
        Assert.True(prefs.efectosOn!.IsOn);
        Assert.Equal(0.25f, prefs.barraVolumenEfectos!.Value, 3);

        // One press on the toggle must change both the value the game reads and the stored
        // setting.
        a.Pulsar(prefs.musicaOn);
        Assert.True(a.Juego.LeerMusicaOn());
        // The setting holds 0 while music is on, so its number must not be read as a plain on
        // flag.
        Assert.Equal(0f, ClavesAjustes.MusicaActivada.Leer(a.Runtime.Settings));
        mapa.CerrarMenuPreferenciasJugador();
        Assert.False(Visible(mapa.menuPreferenciasJugador));
    }
}
