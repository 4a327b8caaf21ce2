/*
 * Steps a drawn level with a rolling rock and a sorcerer facing the hero, and checks that their
 * procedural animators visibly move the bodies.
 */
using System.Numerics;
using Quibbo.Game.Enemies;
using Quibbo.Game.Tests.Apoyo;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.Enemigos;

[Collection(EstadoDeClase.Nombre)]
public sealed class AnimacionesTests
{
    [Fact]
    public void A_rolling_rock_spins_while_it_rolls_and_a_sorcerer_recoils_when_it_shoots()
    {
        using var j = JuegoDePrueba.Con("_______\n_______", ".R.....\nP.....T");
        var roca = j.Unico<SRocaIA>();
        var hechicero = j.Unico<SSorcererIA>();
        var cuerpoRoca = roca.GetComponent<SAnimadorProcedural>()!.objetivo!;
        var cuerpoHechicero = hechicero.GetComponent<SAnimadorProcedural>()!.objetivo!;
        // Taken before the loop's frames, as the reference the recoil is measured from.
        var reposo = cuerpoHechicero.LocalPosition;
        bool giro = false, retroceso = false;
        for (int i = 0; i < 12; i++)
        {
            j.Frames(1);
            // The dot product with the identity is the cosine of half the angle; below 0.999 means
            // over about 5 degrees. The absolute value is needed because q and -q are the same
            // rotation.
            giro |= roca.estado == SLogicaEnemigo.Estados.MOVIENDO && MathF.Abs(Quaternion.Dot(cuerpoRoca.LocalRotation, Quaternion.Identity)) < 0.999f;
            retroceso |= hechicero.gestorAnimaciones!.State == "Disparar" && Vector3.Distance(cuerpoHechicero.LocalPosition, reposo) > 0.01f;
        }
        Assert.True(giro);
        Assert.True(retroceso);
    }
}
