/*
 * Plays the level from the map with its recorded solution and then looks at each place that shows
 * the result: the end panel, the diamond counter, the analytics event, the map button and the
 * progress store. The play itself must report four diamonds, while the stars and the stored count
 * must say three.
 */
using System.Text.Json;
using Quibbo.Desktop.Platform;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Platform;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Level;
using Quibbo.Game.UI.Map;

namespace Quibbo.Game.Tests.Management;

/// <summary>Basic level 74 holds four diamonds: taking them all is the best play, and it scores three stars.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class NivelDeCuatroDiamantesTests
{
    /// <summary>
    /// Level numbers start at 1 and positions at 0. Level 74 is position 73, which is page 73 / 20
    /// = 3 and button 73 % 20 = 13.
    /// </summary>
    private const int Nivel = 74;

    [Fact]
    public void Taking_all_four_diamonds_of_basic_74_counts_as_three_stars_everywhere_a_player_looks()
    {
        using var a = new ArranquePrueba();
        a.Hasta(NombresEscena.MenuSlots);
        a.Progreso(1, Nivel - 1);
        a.AbrirMapa(1);
        var mapa = a.Unico<SMapaMundo>();
        mapa.AbriMenuElegirNivel((Nivel - 1) / 20);
        a.Paso();
        a.Pulsar(mapa.menuElegirNivel!.GetComponent<SMenuNiveles>()!.botones[(Nivel - 1) % 20].boton!);
        a.Hasta(NombresEscena.Juego);

        // The end panel as last shown for an attempt without diamonds, so that only this result can light it.
        var menu = a.Unico<SMenuInGame>();
        menu.menuFinNivel!.MostrarScoreDiamantes(0);
        var jugada = new ScriptedPlay(LevelContent.Solution(1, Nivel)!);
        // At most 18,000 frames, so a solution that never ends cannot hang the test.
        for (int i = 0; i < 60 * 60 * 5 && !jugada.Done; i++)
        {
            // Input is set before the frame that uses it. This call may also end the play, so Done
            // is checked again before stepping.
            jugada.BeforeFrame(a.Runtime);
            if (!jugada.Done) a.Paso();
        }
        var resultado = JsonDocument.Parse(jugada.ResultJson).RootElement;
        Assert.Equal("finished", resultado.GetProperty("result").GetString());
        Assert.Equal(4, resultado.GetProperty("diamonds").GetInt32());
        a.Paso();

        Assert.True(menu.finNivel!.ActiveSelf);
        Assert.True(menu.menuFinNivel!.diamante3!.Object.ActiveSelf);
        Assert.True(a.Unico<SMenuDiamantes>().diamante3!.Object.ActiveSelf);
        // Single also demands that the attempt was reported only once.
        var fin = ((DesktopAnalytics)PlatformServices.Current.Analytics).Lines
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Single(e => e.GetProperty("event").GetString() == "FinIntento").GetProperty("values");
        Assert.Equal((Nivel, 3, "superado"), (fin.GetProperty("nivel").GetInt32(), fin.GetProperty("estrellas").GetInt32(), fin.GetProperty("resultado").GetString()));

        a.Pulsar(a.Boton("Mapa"));
        a.Hasta(NombresEscena.Menu);
        // The map is looked up again because the scene was loaded anew after the level.
        mapa = a.Unico<SMapaMundo>();
        mapa.AbriMenuElegirNivel((Nivel - 1) / 20);
        a.Paso();
        var boton = mapa.menuElegirNivel!.GetComponent<SMenuNiveles>()!.botones[(Nivel - 1) % 20];
        Assert.True(boton.diamante3!.Object.ActiveSelf);
        Assert.Equal(3, a.Avance.DiamantesNivelEnPosicion(Nivel - 1));
    }
}
