/*
 * Lets a patrol stand on a lift between two walls and checks that the map grid has both one layer
 * higher once the ride is over.
 */
using System.Numerics;
using Quibbo.Game.Enemies;
using Quibbo.Game.Tests.Apoyo;

namespace Quibbo.Game.Tests.Enemigos;

[Collection(EstadoDeClase.Nombre)]
public sealed class AscensorTests
{
    [Fact]
    public void An_enemy_standing_on_a_lift_rides_it_up_one_layer()
    {
        using var j = JuegoDePrueba.Con("__L__", ".#v#P", ".....");
        var patrulla = j.Unico<SPatrullaIA>();
        var ascensor = j.En(0, 0, 2)!;
        bool subio = false;
        // Runs until a ride has been seen and has ended; the 120 frames only bound the wait for
        // one that never comes.
        for (int i = 0; i < 120 && !(subio && patrulla.estado != SLogicaEnemigo.Estados.SUBIENDO); i++)
        {
            j.Frames(1);
            subio |= patrulla.estado == SLogicaEnemigo.Estados.SUBIENDO;
        }
        Assert.True(subio);
        Assert.Equal(2, patrulla.elementoMapa!.GetPosition().Y);
        Assert.Same(ascensor, j.En(0, 1, 2));
        Assert.Equal(new Vector3(0, 2, 2), patrulla.Transform.Position);
    }
}
