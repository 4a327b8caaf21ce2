/*
 * Drives pushable rocks and lifts through small levels and checks that the grid, the block's state
 * and its position agree. The strings given to NivelPrueba are layers from the bottom up, with
 * rows along x and characters along z, and n.En(x, y, z) reads the grid. A test usually presses a
 * direction, runs a few frames to look at a move under way or calls HastaReposo to let it finish,
 * and then compares. The grid changes ahead of the visible move, so the checks in between look at
 * cells and the final ones at positions too.
 */
using System.Numerics;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Player;
using Quibbo.Game.Tests.Player;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.World;

[Collection(EstadoDeClase.Nombre)]
public sealed class BloquesTests
{
    /// <summary>
    /// Positions go through the game's own comparison, so the tests count as equal what the game
    /// does.
    /// </summary>
    private static bool Igual(Vector3 a, Vector3 b) => Direcciones.Igual(a, b);

    [Fact]
    public void A_rock_pushed_over_a_hole_falls_cell_by_cell_holding_both_cells_while_it_falls()
    {
        // Floor, then a pit two layers deep under (1,*,2), hero and rock on top.
        using var n = new NivelPrueba(
            "___\n___\n___",
            "___\n__.\n___",
            "___\n__.\n___",
            "...\nPR.\n...");
        var roca = n.En(1, 3, 1)!;
        var logica = roca.GetComponent<SLogicaObstaculo>()!;

        n.Pulsar(Direcciones.Adelante);
        // Rock and hero already hold their new cells here, before the slide has had its time to
        // finish.
        Assert.Same(roca, n.En(1, 3, 2));
        Assert.Same(n.Jugador.Object, n.En(1, 3, 1));
        // The slide lasts tiempoMovimiento; two more frames let the fall begin without letting it
        // end.
        n.Segundos(n.Jugador.tiempoMovimiento + 2 * NivelPrueba.Dt);

        Assert.Equal(SLogicaObstaculo.Estados.CAYENDO, logica.estado);
        Assert.Same(roca, n.En(1, 3, 2));
        // During the fall from layer 3 to layer 2 the rock keeps both cells, so nothing else can
        // take either of them.
        Assert.Same(roca, n.En(1, 2, 2));
        n.HastaReposo();

        Assert.Same(roca, n.En(1, 1, 2));
        Assert.Null(n.En(1, 2, 2));
        Assert.Null(n.En(1, 3, 2));
        Assert.True(Igual(roca.Transform.Position, new Vector3(1, 1, 2)));
        Assert.Equal(SLogicaObstaculo.Estados.ESPERANDO, logica.estado);
        // The rock drops two cells, from layer 3 to layer 1, and the landing sound is expected
        // twice.
        Assert.Equal(2, n.VecesSonado(SoundNames.Land));
    }

    [Fact]
    public void A_rock_pushed_onto_water_sinks_into_it_and_the_hero_then_walks_over_it()
    {
        using var n = new NivelPrueba("___~_", "PR...");
        var heroe = n.Jugador;
        var roca = n.En(0, 1, 1)!;
        // Taken before the push, since the rock later replaces the water in this grid cell.
        var agua = n.En(0, 0, 3)!;
        var logica = roca.GetComponent<SLogicaObstaculo>()!;

        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();
        // The first push took the rock from z 1 to z 2; this one takes it to z 3, over the water.
        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();
        Assert.True(logica.CaidoEnAgua());
        Assert.Same(roca, n.En(0, 0, 3));
        Assert.Same(agua, logica.referenciaBloqueAgua);
        // The water object leaves the grid but not the game: the rock keeps it in
        // referenciaBloqueAgua.
        Assert.True(agua.IsAlive);
        Assert.Null(n.En(0, 1, 3));
        Assert.True(Igual(roca.Transform.Position, new Vector3(0, 0, 3)));
        Assert.Equal(1, n.VecesSonado(SoundNames.Splash));

        // The sunk rock is ground now: the hero crosses the water cell and lives.
        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();
        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();
        Assert.Same(heroe.Object, n.En(0, 1, 4));
        Assert.False(heroe.Muerto);
    }

    [Fact]
    public void A_busy_block_refuses_a_push_and_raises_nothing()
    {
        using var n = new NivelPrueba("____", "PR..");
        int empujes = 0;
        SGestorEventos.OnRocaEmpujada += () => empujes++;
        var logica = n.En(0, 1, 1)!.GetComponent<SLogicaObstaculo>()!;

        Assert.True(logica.EmpujarBloque(Direcciones.Adelante, 0.2f));
        // No frame runs between the two calls, so the rock is still busy with the first push. The
        // refusal must leave the event count at one and the rock one cell on, not two.
        Assert.False(logica.EmpujarBloque(Direcciones.Adelante, 0.2f));
        Assert.Equal(1, empujes);
        Assert.Same(logica.Object, n.En(0, 1, 2));
    }

    [Fact]
    public void A_lift_raises_the_hero_stays_up_while_it_stands_there_and_comes_down_unwalkable_when_left()
    {
        // The hero on a ledge at layer 2, the lift beside it in layer 1, a higher ledge beyond.
        using var n = new NivelPrueba(
            "____",
            "_A##",
            "P..#",
            "....");
        var heroe = n.Jugador;
        var ascensor = n.En(0, 1, 1)!;
        var logica = ascensor.GetComponent<SLogicaObstaculo>()!;
        var elemento = ascensor.GetComponent<SElementoMapa>()!;

        // One key press gives two moves: the hero steps from z 0 to z 1 above the lift, and the
        // lift then carries it from layer 2 to layer 3 while rising from layer 1 to layer 2
        // itself.
        n.Pulsar(Direcciones.Adelante);
        n.HastaReposo();

        Assert.Same(heroe.Object, n.En(0, 3, 1));
        Assert.Same(ascensor, n.En(0, 2, 1));
        Assert.Null(n.En(0, 1, 1));
        Assert.Equal(SLogicaObstaculo.Estados.ARRIBA, logica.estado);
        Assert.True(Igual(heroe.Transform.Position, new Vector3(0, 3, 1)));
        Assert.True(Igual(ascensor.Transform.Position, new Vector3(0, 2, 1)));
        Assert.Equal(1, n.VecesSonado(SoundNames.Lift));

        // Staying on it keeps it up.
        n.Segundos(1f);
        Assert.Equal(SLogicaObstaculo.Estados.ARRIBA, logica.estado);

        // Stepping off onto the wall beyond sends it down; meanwhile it is no ground and cannot be pushed.
        n.Pulsar(Direcciones.Adelante);
        // Three frames are enough for the hero to hold the next cell and the lift to start down,
        // and few enough to catch it still moving.
        n.Step(3);
        Assert.Same(heroe.Object, n.En(0, 3, 2));
        Assert.Equal(SLogicaObstaculo.Estados.BAJANDO, logica.estado);
        Assert.False(elemento.Walkable());
        Assert.False(logica.EmpujarBloque(Direcciones.Derecha, 0.2f));
        n.HastaReposo();

        Assert.Equal(SLogicaObstaculo.Estados.ESPERANDO, logica.estado);
        Assert.True(elemento.Walkable());
        Assert.Same(ascensor, n.En(0, 1, 1));
        Assert.Null(n.En(0, 2, 1));
        Assert.True(Igual(ascensor.Transform.Position, new Vector3(0, 1, 1)));
    }

    [Fact]
    public void A_paused_lift_asks_for_no_ride_and_the_ride_follows_the_resume()
    {
        using var n = new NivelPrueba("___", "_A#", "P..", "...");
        var heroe = n.Jugador;
        var logica = n.En(0, 1, 1)!.GetComponent<SLogicaObstaculo>()!;

        n.Pulsar(Direcciones.Adelante);
        // The pause comes right after the key press, when the hero already holds the cell above
        // the lift but has not been raised.
        SGestorEventos.EventoPausar(true);
        n.Segundos(1f);
        Assert.Equal(SLogicaObstaculo.Estados.PAUSADO, logica.estado);
        // The hero has no next move queued: a paused lift must not ask for the ride, or the hero
        // would go up without it.
        Assert.Equal(SJugador.Estados.ESPERANDO, heroe.estadoSiguiente);
        Assert.Same(heroe.Object, n.En(0, 2, 1));

        SGestorEventos.EventoPausar(false);
        n.HastaReposo();
        Assert.Same(heroe.Object, n.En(0, 3, 1));
        Assert.Equal(SLogicaObstaculo.Estados.ARRIBA, logica.estado);
    }

    [Fact]
    public void A_paused_fall_stops_where_it_is_and_ends_after_the_resume()
    {
        // The rock has nothing below it: it starts falling on its first frame.
        using var n = new NivelPrueba("__", "_.", "PR");
        var roca = n.En(0, 2, 1)!;
        var logica = roca.GetComponent<SLogicaObstaculo>()!;
        // The falling rock still holds its upper cell, which is why it was found at layer 2.
        Assert.Equal(SLogicaObstaculo.Estados.CAYENDO, logica.estado);

        SGestorEventos.EventoPausar(true);
        // Read after the pause is raised, so that the exact comparison below covers only paused
        // frames.
        var donde = roca.Transform.Position;
        n.Segundos(1f);
        Assert.Equal(SLogicaObstaculo.Estados.PAUSADO, logica.estado);
        Assert.Equal(donde, roca.Transform.Position);

        SGestorEventos.EventoPausar(false);
        n.HastaReposo();
        Assert.Same(roca, n.En(0, 1, 1));
        Assert.Null(n.En(0, 2, 1));
        Assert.True(Igual(roca.Transform.Position, new Vector3(0, 1, 1)));
    }
}
