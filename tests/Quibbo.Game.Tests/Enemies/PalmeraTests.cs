/*
 * Checks the palm that creeps towards the hero, and brings out a hidden attacker, only while the
 * hero faces away. Nivel builds a one-row map, turns the hero and then adds the palm at z = 0,
 * handing back the game, the palm and the hero; the calling test must dispose the game. The tests
 * steer the palm through the hero's facing and through tiempoDisimulo, where a value of 1000 in
 * effect switches creeping off.
 */
using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Player;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Enemies;

[Collection(EstadoDeClase.Nombre)]
public sealed class PalmeraTests
{
    /// <summary>
    /// The level's row with the palm's cell left empty; the palm is put in at z = 0 only once the
    /// hero has faced <paramref name="mirada"/>, so that its first decision already sees that facing.
    /// </summary>
    private static (JuegoDePrueba J, sLogicaPalmera Palmera, SJugador Heroe) Nivel(string fila, Vector3 mirada, float tiempoDisimulo, string? suelo = null)
    {
        // The first character of the row is replaced by an empty cell, so the 'y' in the tests'
        // rows only shows where the palm will stand.
        var j = JuegoDePrueba.Con(suelo ?? new string('_', fila.Length), "." + fila[1..]);
        j.Frames(1);
        var heroe = j.Unico<SJugador>();
        heroe.RotarModelo(mirada);
        var celda = new Vector3(0, 1, 0);
        var o = j.R.Instantiate(Quibbo.Game.Models.ModelosTiradores.Palmera, celda, j.Mapa.Transform);
        o.GetComponent<SElementoMapa>()!.AsignarAPosicionEnMapa(celda);
        var palmera = o.GetComponent<sLogicaPalmera>()!;
        palmera.tiempoDisimulo = tiempoDisimulo;
        palmera.SetJugador(heroe.GetComponent<SElementoMapa>());
        return (j, palmera, heroe);
    }

    /// <summary>
    /// The hero at z = 5 first faces -z, towards the palm. The palm ends at z = 2, still three
    /// cells away, which is too far for the attacker to appear.
    /// </summary>
    [Fact]
    public void The_palm_keeps_still_while_the_hero_looks_at_it_and_creeps_once_per_period_while_it_looks_away()
    {
        var (j, palmera, heroe) = Nivel("y....P", Direcciones.Atras, 1.2f);
        using var _ = j;
        j.Segundos(3 * palmera.tiempoDisimulo);
        Assert.Equal(new Vector3(0, 1, 0), palmera.elementoMapa!.GetPosition());
        // Despite its name the counter grows: after three watched periods it has passed
        // tiempoDisimulo and stays there, leaving the step due.
        Assert.True(palmera.cuentaAtrasDisimulo >= palmera.tiempoDisimulo);

        // The step that fell due while watched is taken on the first frame the hero looks away.
        heroe.RotarModelo(Direcciones.Adelante);
        j.Frames(1);
        Assert.Equal(new Vector3(0, 1, 1), palmera.elementoMapa.GetPosition());
        Assert.Equal(Direcciones.Adelante, palmera.miradaJugador);
        // The next period starts only when the step is over, so the second step is due after
        // tiempoMovimiento + 1.2 s. The two waits check 0.1 s before and 0.1 s after that moment.
        j.Segundos(palmera.tiempoMovimiento + palmera.tiempoDisimulo - 0.1f);
        Assert.Equal(new Vector3(0, 1, 1), palmera.elementoMapa.GetPosition());
        j.Segundos(0.2f);
        Assert.Equal(new Vector3(0, 1, 2), palmera.elementoMapa.GetPosition());
        Assert.Empty(j.Todos<SCreedIA>());
    }

    /// <summary>
    /// A celdaAtacante of -1 means that no attacker is expected; otherwise it is the attacker's z.
    /// In the adjacent case that is z = 1, the hero's own cell.
    /// </summary>
    [Theory]
    [InlineData("y.P...", false, 1, true)]    // two cells away: the attacker appears between them
    [InlineData("yP....", false, 1, false)]   // adjacent: it appears in the hero's cell, and the contact kills
    [InlineData("y.P...", true, -1, true)]    // watched: nothing appears
    public void The_palm_reveals_its_hidden_attacker_next_to_the_hero_only_while_the_hero_looks_away(
        string fila, bool mira, int celdaAtacante, bool heroeVivo)
    {
        var (j, palmera, heroe) = Nivel(fila, mira ? Direcciones.Atras : Direcciones.Adelante, 1000);
        using var _ = j;
        j.Segundos(0.5f);

        var atacantes = j.Todos<SCreedIA>();
        if (celdaAtacante < 0)
        {
            Assert.Empty(atacantes);
            Assert.Null(palmera.goInstancia);
        }
        else
        {
            var atacante = Assert.Single(atacantes);
            Assert.Same(palmera.goInstancia, atacante.Object);
            Assert.Equal(new Vector3(0, 1, celdaAtacante), atacante.elementoMapa!.GetPosition());
        }
        Assert.Equal(heroeVivo, heroe.Object.IsAlive);
        Assert.Equal(new Vector3(0, 1, 0), palmera.elementoMapa!.GetPosition());
    }

    /// <summary>
    /// The palm has to be standing over the water at z = 1 when the walkable time ends.
    /// </summary>
    [Fact]
    public void A_palm_that_sinks_when_walkable_water_runs_out_is_removed_and_the_water_is_water_again()
    {
        var (j, palmera, _) = Nivel("y...P", Direcciones.Adelante, 0.5f, "_~___");
        using var __ = j;
        var agua = j.En(0, 0, 1);
        Assert.NotNull(agua);
        // The walkable time is set before the event that starts it. Three seconds outlast the wait
        // of at most two for the palm to step on, and run out within the four that follow.
        foreach (var a in j.Todos<Quibbo.Game.World.sAgua>()) a.tiempoCaminable = 3;
        SGestorEventos.EventoLanzarAgua();
        var elemento = palmera.GetComponent<SElementoMapa>()!;
        for (int i = 0; i < 120 && elemento.GetPosition().Z < 1; i++) j.Frames(1);
        // Without this the palm would creep on after another half second and be off the water
        // before it turns liquid.
        palmera.tiempoDisimulo = 1000;
        Assert.Equal(new Vector3(0, 1, 1), elemento.GetPosition());

        j.Segundos(4);
        Assert.False(palmera.Object.IsAlive);
        Assert.Same(agua, j.En(0, 0, 1));
        Assert.True(agua!.GetComponent<SElementoMapa>()!.Liquid());
    }
}
