/*
 * Checks lifts together with those who ride them or stand in their way. In the drawings each
 * string is a layer from the bottom up, its lines run along x and its letters along z. The tests
 * order the hero about with MoverRespuestaAComando, wait for lift or enemy to change state within
 * a limited number of frames, and then compare the grid with what the objects say of their own
 * positions.
 */
using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Player;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.Enemies;

[Collection(EstadoDeClase.Nombre)]
public sealed class AscensorTests
{
    [Fact]
    public void An_enemy_standing_on_a_lift_rides_it_up_one_layer()
    {
        // The patrol starts right above the lift at (0, 0, 2), and the walls on both sides keep it
        // there.
        using var j = JuegoDePrueba.Con("__A__", ".#v#P", ".....");
        var patrulla = j.Unico<SPatrullaIA>();
        var ascensor = j.En(0, 0, 2)!;
        bool subio = false;
        // Runs until the patrol has been seen rising and has finished, with 120 frames as the
        // limit. Without the flag the loop would stop at once, since it is not rising at the
        // start.
        for (int i = 0; i < 120 && !(subio && patrulla.estado != SLogicaEnemigo.Estados.SUBIENDO); i++)
        {
            j.Frames(1);
            subio |= patrulla.estado == SLogicaEnemigo.Estados.SUBIENDO;
        }
        Assert.True(subio);
        Assert.Equal(2, patrulla.elementoMapa!.GetPosition().Y);
        // The lift has moved up into the cell where the patrol stood, and the patrol is one layer
        // higher still.
        Assert.Same(ascensor, j.En(0, 1, 2));
        Assert.Equal(new Vector3(0, 2, 2), patrulla.Transform.Position);
    }

    [Fact]
    public void A_lift_up_waits_while_its_old_cell_is_taken_and_comes_down_once_it_is_free()
    {
        // The hero rides the lift at (1, 1, 3) up from layer 2; meanwhile a patrol on layer 1 walks
        // back and forth along x = 1, through the cell the lift left.
        using var j = JuegoDePrueba.Con("""
            _______
            _______
            _______
            """, """
            #######
            v..A...
            .......
            """, """
            ..P....
            .......
            .......
            """, """
            .......
            .......
            .......
            """);
        var heroe = j.Unico<SJugador>();
        var patrulla = j.Unico<SPatrullaIA>();
        // Holds on to the component itself, because the lift leaves this cell and could not be
        // found here later.
        var ascensor = j.En(1, 1, 3)!.GetComponent<SLogicaObstaculo>()!;
        var celdaVieja = new Vector3(1, 1, 3);
        j.Frames(1);
        // Adelante is +z and Derecha is +x: from (0, 2, 2) the hero goes to (0, 2, 3) and then to
        // (1, 2, 3), on top of the lift. The pause between them lets the first step finish.
        heroe.MoverRespuestaAComando(Direcciones.Adelante);
        j.Segundos(0.4f);
        heroe.MoverRespuestaAComando(Direcciones.Derecha);
        for (int i = 0; i < 120 && ascensor.estado != SLogicaObstaculo.Estados.ARRIBA; i++) j.Frames(1);
        Assert.Equal(new Vector3(1, 3, 3), heroe.elementoMapa!.GetPosition());

        // Step off the top while the patrol is in the lift's old cell.
        for (int i = 0; i < 600 && j.En(1, 1, 3) != patrulla.Object; i++) j.Frames(1);
        Assert.Same(patrulla.Object, j.En(1, 1, 3));
        // Takes the hero from (1, 3, 3) to (0, 3, 3), off the lift, at a moment when the lift
        // cannot go down.
        heroe.MoverRespuestaAComando(Direcciones.Izquierda);
        bool bajo = false;
        for (int i = 0; i < 600 && !bajo; i++)
        {
            j.Frames(1);
            // Checked in every frame: the patrol's cell may be empty for a while, but it must
            // never hold another object, such as a lift that came down onto it.
            if (patrulla.Object.IsAlive && j.Mapa.Contenido(patrulla.elementoMapa!.GetPosition()) is { } celda)
                Assert.Same(patrulla.Object, celda);
            // ESPERANDO is the state of a lift at rest at the bottom, so it marks the end of the
            // descent.
            bajo = ascensor.estado == SLogicaObstaculo.Estados.ESPERANDO;
        }

        Assert.True(bajo);
        Assert.Same(ascensor.Object, j.En(1, 1, 3));
        Assert.NotEqual(celdaVieja, patrulla.elementoMapa!.GetPosition());
        Assert.Same(patrulla.Object, j.Mapa.Contenido(patrulla.elementoMapa.GetPosition()));
    }

    [Fact]
    public void A_lift_under_a_hero_on_the_top_layer_gives_no_ride()
    {
        // The map has only two layers, so a rider on layer 1 would have to be lifted to a layer 2
        // that does not exist.
        using var j = JuegoDePrueba.Con("___\n_A_\n___", "P..\n...\n...");
        var heroe = j.Unico<SJugador>();
        var ascensor = j.En(1, 0, 1)!.GetComponent<SLogicaObstaculo>()!;
        j.Frames(1);
        heroe.MoverRespuestaAComando(Direcciones.Derecha);
        j.Segundos(0.4f);
        // The second step brings the hero from (1, 1, 0) to (1, 1, 1), right above the lift.
        heroe.MoverRespuestaAComando(Direcciones.Adelante);
        for (int i = 0; i < 120; i++)
        {
            j.Frames(1);
            // Tested in each of the 120 frames, so even a short rise that was taken back would be
            // noticed.
            Assert.Equal(1, heroe.elementoMapa!.GetPosition().Y);
            Assert.Equal(SLogicaObstaculo.Estados.ESPERANDO, ascensor.estado);
        }
        Assert.Same(heroe.Object, j.En(1, 1, 1));
        // The hero must also be at rest and not left in the middle of a ride that never starts.
        Assert.True(heroe.EnReposo);
    }
}
