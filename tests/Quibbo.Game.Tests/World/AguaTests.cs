/*
 * Follows water that a spell makes walkable for a limited time, from the cast until it turns back
 * and a hero on it dies. Nivel builds one floor cell and two water cells in a row and sets the
 * walkable time to 12 seconds, from which the times in the tests are worked out. The tests raise
 * the spell through the static SGestorEventos, run the game forward and read the state of the
 * water and the hero.
 */
using Quibbo.Game.Core;
using Quibbo.Game.Player;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.World;

/// <summary>
/// xUnit runs the classes of one collection one after another. The events are static, so a cast
/// raised by a test running in parallel could reach this level too.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class AguaTests
{
    private static (JuegoDePrueba J, sAgua Agua) Nivel()
    {
        var j = JuegoDePrueba.Con("""
            _~~
            """, """
            P..
            """);
        j.Frames(1);
        // Set before any cast, because the countdown starts from this value.
        foreach (var a in j.Todos<sAgua>()) a.tiempoCaminable = 12;
        return (j, j.Todos<sAgua>()[0]);
    }

    [Fact]
    public void Walkable_water_counts_down_in_colour_bands_and_turns_back_into_water_under_the_hero()
    {
        var (j, agua) = Nivel();
        using var _ = j;
        var heroe = j.Unico<SJugador>();
        // Kept awake: this is about the water, not the hero's doze.
        heroe.tiempoSueño = 60;
        var elemento = agua.GetComponent<SElementoMapa>()!;
        SGestorEventos.EventoLanzarAgua();
        // No frame runs between the cast and these checks: the cell must change within the event
        // call itself.
        Assert.True(elemento.Walkable());
        Assert.False(elemento.Liquid());
        heroe.MoverRespuestaAComando(Direcciones.Adelante);

        // Seconds since the spell, and the colour then; the bands are two seconds wide below ten left.
        (float Tras, sAgua.Colores Color)[] bandas =
        [
            (1f, sAgua.Colores.HECHIZO), (1.9f, sAgua.Colores.HECHIZO),
            (3f, sAgua.Colores.TRANSICION1), (5f, sAgua.Colores.TRANSICION2), (7f, sAgua.Colores.TRANSICION3),
            (9f, sAgua.Colores.TRANSICION4), (11f, sAgua.Colores.TRANSICION5), (11.95f, sAgua.Colores.NORMAL),
        ];
        // The times count from the cast, so each turn of the loop runs only the difference. After
        // 3 seconds 9 are left, in the band from 10 to 8; after 11.95 only 0.05 is left, and the
        // colour is back to NORMAL while the cell is still walkable.
        float pasado = 0;
        foreach (var (tras, color) in bandas)
        {
            j.Segundos(tras - pasado);
            pasado = tras;
            Assert.Equal(color, agua.colorActual);
            Assert.Equal(agua.ColorDe(color), agua.agua!.Color);
            Assert.True(elemento.Walkable());
        }
        Assert.True(heroe.Object.IsAlive);
        Assert.Equal(1, heroe.GetComponent<SElementoMapa>()!.GetPosition().Z);

        // This makes 12.15 seconds since the cast, just past the 12 that the water lasts.
        j.Segundos(0.2f);
        Assert.False(agua.caminable);
        Assert.False(elemento.Walkable());
        Assert.True(elemento.Liquid());
        j.Segundos(2);
        Assert.False(heroe.Object.IsAlive);
    }

    [Fact]
    public void A_second_water_spell_restarts_the_countdown_and_keeps_the_colour_until_its_band_changes()
    {
        var (j, agua) = Nivel();
        using var _ = j;
        SGestorEventos.EventoLanzarAgua();
        j.Segundos(5);
        Assert.Equal(sAgua.Colores.TRANSICION2, agua.colorActual);

        SGestorEventos.EventoLanzarAgua();
        Assert.Equal(12, agua.cuentaAtras);
        // The countdown restarts at once, but the colour waits for the next frame: it was set with
        // 7 seconds left and no frame has run since.
        Assert.Equal(sAgua.Colores.TRANSICION2, agua.colorActual);
        Assert.Equal(agua.transicion2, agua.agua!.Color);
        j.Frames(1);
        Assert.Equal(sAgua.Colores.HECHIZO, agua.colorActual);

        // Walkable past the end of the first spell, and water again at the end of the second.
        j.Segundos(11.5f);
        Assert.True(agua.GetComponent<SElementoMapa>()!.Walkable());
        j.Segundos(0.7f);
        Assert.True(agua.GetComponent<SElementoMapa>()!.Liquid());
        Assert.All(j.Todos<sAgua>(), a => Assert.False(a.caminable));
    }

    [Fact]
    public void A_hero_dozing_on_walkable_water_still_sinks_when_the_water_turns_back()
    {
        var (j, agua) = Nivel();
        using var _ = j;
        var heroe = j.Unico<SJugador>();
        SGestorEventos.EventoLanzarAgua();
        heroe.MoverRespuestaAComando(Direcciones.Adelante);
        j.Segundos(heroe.tiempoSueño + 1);
        Assert.Equal(SJugador.Estados.DORMIDO, heroe.estado);
        Assert.True(agua.caminable);
        // Runs out what is left of the countdown, then two seconds more for the hero to sink.
        j.Segundos(agua.cuentaAtras + 2);
        Assert.False(heroe.Object.IsAlive);
    }
}
