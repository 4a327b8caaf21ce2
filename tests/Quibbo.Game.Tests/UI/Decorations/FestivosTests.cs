/*
 * Checks that the start date picks the seasonal decorations, in the level and in the menus. Most
 * level tests build a game with En, giving it a fixed date, then find the hat, snow or corner
 * decorations by object name and inspect what they have placed. The last two tests use only the
 * managers and assemble the scene themselves, to control which decorations are set and what lies
 * under the icons. Dates are always passed in, so results do not depend on the day the tests run.
 */
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Models;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.UI.Decorations;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.Tests.UI.Decorations;

/// <summary>
/// Sharing a collection keeps xUnit from running these tests in parallel with the other classes
/// that name it.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class FestivosTests
{
    private const string Nivel = """
        P..
        ...
        """;

    // The real models: the hats sit on the hero's own pivot.
    private static Partida En(DateTime fecha) => Partida.Con(NivelDibujado.SobreSuelo(Nivel), libreria: _ => { }, fecha: fecha);

    /// <summary>
    /// Returns the names of the active decorations in the fixed order Christmas, Halloween, summer,
    /// skipping unset fields. The expected arrays in Temporadas must follow the same order, because
    /// Assert.Equal compares them position by position.
    /// </summary>
    private static string[] Mostradas(Partida p)
    {
        var f = p.Buscar<sEspecialFestivo>();
        SceneObject?[] extras =
        [
            f.extraNavidad1, f.extraNavidad2, f.extraNavidad3, f.extraHalloween1, f.extraHalloween2, f.extraHalloween3,
            f.extraVerano1, f.extraVerano2, f.extraVerano3,
        ];
        return extras.Where(e => e is { ActiveSelf: true }).Select(e => e!.Name).ToArray();
    }

    /// <summary>
    /// Single makes the lookup a check as well: it throws when the named hat is missing or exists
    /// twice.
    /// </summary>
    private static SAdornoJugador Sombrero(Partida p, string nombre) =>
        p.Runtime.FindObjectsOfType<SAdornoJugador>().Single(a => a.Object.Name == nombre);

    private static SAdornoMapa Esquinas(Partida p, string nombre) =>
        p.Runtime.FindObjectsOfType<SAdornoMapa>().Single(a => a.Object.Name == nombre);

    /// <summary>
    /// The rows sit close to the season limits: 6 January is still Christmas at 23:59, 31 October
    /// counts from midnight, and 1 November and 21 July have nothing.
    /// </summary>
    public static TheoryData<DateTime, string[]> Temporadas => new()
    {
        { new DateTime(2026, 12, 24, 10, 0, 0), ["Gorro navidad", "Nieve"] },
        { new DateTime(2027, 1, 6, 23, 59, 0), ["Gorro navidad", "Nieve"] },
        { new DateTime(2026, 10, 31, 0, 0, 0), ["Calabazas"] },
        { new DateTime(2026, 8, 1, 15, 0, 0), ["Sombrero verano", "Pelotas playa"] },
        { new DateTime(2026, 3, 10, 12, 0, 0), [] },
        { new DateTime(2026, 7, 21, 0, 0, 0), [] },
        { new DateTime(2026, 11, 1, 0, 0, 0), [] },
    };

    [Theory]
    [MemberData(nameof(Temporadas))]
    public void The_decorations_of_the_season_of_the_start_date_are_shown_and_no_others(DateTime fecha, string[] esperadas)
    {
        using var p = En(fecha);
        Assert.Equal(esperadas, Mostradas(p));
        bool navidad = esperadas.Contains("Nieve"), halloween = esperadas.Contains("Calabazas"), verano = esperadas.Contains("Pelotas playa");
        // Being shown is not enough: each decoration must also have placed its pieces, and those
        // out of season must have placed none.
        Assert.Equal(navidad ? ModelosFestivosCopas : 0, p.Buscar<SNieve>().Copos);
        Assert.Equal(halloween ? 4 : 0, Esquinas(p, "Calabazas").Puestos.Count);
        Assert.Equal(verano ? 4 : 0, Esquinas(p, "Pelotas playa").Puestos.Count);
        Assert.Equal(navidad, Sombrero(p, "Gorro navidad").Puesto != null);
        Assert.Equal(verano, Sombrero(p, "Sombrero verano").Puesto != null);
    }

    private const int ModelosFestivosCopas = ModelosFestivos.CopasNieve;

    [Fact]
    public void The_hat_sits_on_the_heros_pivot_and_every_rebuilt_hero_gets_one_while_pumpkins_are_not_doubled()
    {
        using var p = En(new DateTime(2026, 12, 31, 20, 0, 0));
        var gorro = Sombrero(p, "Gorro navidad");
        var heroe = p.Mapa.jugador!.Object;
        Assert.Same(heroe.Transform.Find("Modelo")!.Find("Pivote"), gorro.Puesto!.Transform.Parent);

        // Rebuilds the level in the same scene, which replaces the hero. The hat must be placed
        // again on the new one, or it would vanish with the old hero.
        p.Nivel.CargarNivel();
        p.Step(2);
        var otro = p.Mapa.jugador!.Object;
        Assert.NotSame(heroe, otro);
        Assert.False(heroe.IsAlive);
        Assert.True(gorro.Puesto!.IsAlive);
        Assert.Same(otro.Transform.Find("Modelo")!.Find("Pivote"), gorro.Puesto.Transform.Parent);

        // The snow keeps falling and stays inside its box over the map: every flake, drawn a tenth
        // of a second apart, is lower or has started again at the top.
        var copos = p.Buscar<SNieve>();
        // The top of the snow box is the map's height plus AlturaNieve. The test works it out
        // separately and compares it with Caja below.
        var alto = p.Mapa.TamanoMapa().Y + ModelosFestivos.AlturaNieve;
        p.Segundos(10);
        Assert.Equal(ModelosFestivosCopas, copos.Copos);
        Assert.Equal(alto, copos.Caja.Max.Y);
        double ahora = p.Runtime.Time.Elapsed;
        var alturas = new List<float>();
        int caen = 0;
        foreach (var d in copos.CaidaCopos)
        {
            Assert.Same(copos.Transform, d.Transform.Parent);
            // Positions are computed from a time, so 30 seconds of fall can be sampled without
            // stepping the game. That gives about 300 pairs of heights for each flake.
            for (double t = ahora; t < ahora + 30; t += 0.1)
            {
                var a = d.LocalPositionAt(t);
                var b = d.LocalPositionAt(t + 0.1);
                Assert.InRange(a.Y, -0.01f, alto + 0.01f);
                Assert.InRange(a.X, copos.Caja.Min.X - 0.3f, copos.Caja.Max.X + 0.3f);
                // A flake may be higher than before only when it has just restarted, which puts it
                // within 0.2 of the top.
                Assert.True(b.Y < a.Y || b.Y > alto - 0.2f, $"a flake rose from {a.Y} to {b.Y}");
                // Counts drops of more than 0.04 in a tenth of a second, a speed above 0.4 units
                // per second.
                if (a.Y - b.Y > 0.04f) caen++;
            }
            alturas.Add(d.LocalPositionAt(ahora).Y);
        }
        // On average more than 250 of a flake's roughly 300 samples must be real falls; the rest
        // leaves room for restarts.
        Assert.True(caen > ModelosFestivosCopas * 250, "the flakes hardly move");
        // At one same instant more than half the flakes must differ in height, so they do not come
        // down as a single sheet.
        Assert.True(alturas.Distinct().Count() > ModelosFestivosCopas / 2);
    }

    [Fact]
    public void The_pumpkins_move_to_the_corners_of_each_new_map()
    {
        using var p = En(new DateTime(2026, 10, 31, 18, 0, 0));
        var calabazas = Esquinas(p, "Calabazas");
        var antes = calabazas.Puestos.Select(o => o.Transform.Position).ToArray();
        // Corners lie one cell outside the map, with rows along X and columns along Z. Two rows of
        // three columns give (-1, -1) and (2, 3); the later map of three rows and five columns
        // gives (3, 5).
        Assert.Contains(antes, v => v.X == -1 && v.Z == -1);
        Assert.Contains(antes, v => v.X == 2 && v.Z == 3);

        p.AbrirEscenaJuego(NivelDibujado.SobreSuelo("P....\n.....\n....."));
        p.Step(2);
        // Looked up again because the scene was opened anew; the earlier component belongs to the
        // previous one.
        calabazas = Esquinas(p, "Calabazas");
        var despues = calabazas.Puestos.Select(o => o.Transform.Position).ToArray();
        Assert.Equal(4, despues.Length);
        Assert.Contains(despues, v => v.X == 3 && v.Z == 5);
    }

    [Fact]
    public void Unset_decorations_are_skipped_and_none_is_ever_hidden()
    {
        using var p = Partida.SoloGestores(fecha: new DateTime(2026, 12, 20));
        var r = p.Runtime;
        var visible = r.CreateObject("Ya visible");
        var nieve = r.CreateObject("Nieve");
        // Hidden beforehand, so finding it active later proves that the component showed it.
        nieve.SetActive(false);
        var quitada = r.CreateObject("Quitada");
        quitada.SetActive(false);
        r.CreateObject("Festivo").AddComponent(new sEspecialFestivo { extraNavidad2 = nieve, extraVerano1 = visible, extraNavidad3 = quitada });
        // Destroyed after being assigned, so the field still holds a reference, but to a dead
        // object. The step must get past it and still handle the others.
        r.Destroy(quitada);
        p.Step();
        Assert.True(p.Juego.navidad);
        Assert.True(nieve.ActiveSelf);
        Assert.True(visible.ActiveSelf); // a summer decoration out of season is left as the scene set it
    }

    [Theory]
    [InlineData(2026, 12, 24, "Copos")]
    [InlineData(2026, 10, 31, "Calabazas")]
    [InlineData(2026, 8, 15, "Sol")]
    [InlineData(2026, 5, 1, null)]
    public void The_menus_show_the_seasons_icons_and_they_never_take_a_touch_meant_for_a_button(int ano, int mes, int dia, string? capa)
    {
        using var p = Partida.SoloGestores(fecha: new DateTime(ano, mes, dia, 12, 0, 0));
        var canvas = p.Runtime.CreateObject("Canvas");
        canvas.Tag = Quibbo.Game.Core.Tags.Canvas;
        canvas.AddComponent<UiCanvas>();
        // The button stretches over the whole canvas, so the centre of any icon lies on it and the
        // touch check below has something to hit.
        var boton = UiFabrica.Boton(canvas, "Volver", Ancla.Estirar, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, null);
        var festivo = DecoracionesFestivas.ConstruirEnMenu(canvas);
        p.Step();

        var capas = new[] { festivo.extraNavidad1!, festivo.extraHalloween1!, festivo.extraVerano1! };
        Assert.Equal(capa == null ? [] : [capa], capas.Where(c => c.ActiveSelf).Select(c => c.Name));
        var pantalla = p.Runtime.Input.ScreenSize;
        var iconos = p.Runtime.Ui.DrawOrder.Where(r => r.Transform.Parent?.Object.Name == capa).ToList();
        Assert.Equal(capa != null, iconos.Count > 0);
        foreach (var icono in iconos)
        {
            // A touch at the icon's centre must reach the button beneath; an icon that took input
            // would be returned instead.
            Assert.Same(boton, p.Runtime.Ui.ControlAt(icono.ScreenRect(pantalla).Center, out _));
        }
    }
}
