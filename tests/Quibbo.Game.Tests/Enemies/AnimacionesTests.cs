/*
 * Checks that procedural animation visibly moves, turns or colours the models of rock, sorcerer
 * and bomb. Each test takes the SAnimadorProcedural parts, notes their resting values, then runs
 * frame by frame and compares with those values. Results are gathered over all frames as flags or
 * maxima, because a movement may show in only a few of them.
 */
using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.Enemies;

[Collection(EstadoDeClase.Nombre)]
public sealed class AnimacionesTests
{
    [Fact]
    public void A_rolling_rock_spins_while_it_rolls_and_a_sorcerer_recoils_when_it_shoots()
    {
        // The first string is the floor and the second the layer above it. Hero and sorcerer share
        // a row with nothing between them.
        using var j = JuegoDePrueba.Con("_______\n_______", ".O.....\nP.....T");
        var roca = j.Unico<SRocaIA>();
        var hechicero = j.Unico<SSorcererIA>();
        var cuerpoRoca = roca.GetComponent<SAnimadorProcedural>()!.objetivo!;
        var cuerpoHechicero = hechicero.GetComponent<SAnimadorProcedural>()!.objetivo!;
        var reposo = cuerpoHechicero.LocalPosition;
        bool giro = false, retroceso = false;
        for (int i = 0; i < 12; i++)
        {
            j.Frames(1);
            // For unit quaternions the dot product with the identity is the cosine of half the
            // angle, so a value under 0.999 means a turn of more than about 5 degrees. The
            // absolute value is needed because q and -q are the same rotation.
            giro |= roca.estado == SLogicaEnemigo.Estados.MOVIENDO && MathF.Abs(Quaternion.Dot(cuerpoRoca.LocalRotation, Quaternion.Identity)) < 0.999f;
            retroceso |= hechicero.gestorAnimaciones!.State == "Disparar" && Vector3.Distance(cuerpoHechicero.LocalPosition, reposo) > 0.01f;
        }
        Assert.True(giro);
        Assert.True(retroceso);
    }

    [Fact]
    public void A_bomb_with_a_burning_fuse_swells_and_flushes_red_and_a_casting_sorcerer_lifts_its_orb()
    {
        using var j = JuegoDePrueba.Con("_______\n_______", ".......\nP.....T");
        var pos = new Vector3(3, 1, 0);
        var bombaObj = j.R.Instantiate(Quibbo.Game.Models.ModelosTiradores.BombaRodante, pos, j.Mapa.Transform);
        // Instantiate only creates the object in the scene; this call gives its map element the
        // position on the grid.
        bombaObj.GetComponent<SElementoMapa>()!.AsignarAPosicionEnMapa(pos);
        var bomba = bombaObj.GetComponent<SBombIA>()!;
        var anim = bombaObj.GetComponent<SAnimadorProcedural>()!;
        var hechicero = j.Unico<SSorcererIA>().GetComponent<SAnimadorProcedural>()!;
        // One frame passes before the resting values are read, and the fuse is lit only after
        // that, so the differences below are measured from the unlit bomb.
        j.Frames(1);
        var negro = anim.destello!.Material.Color;
        var escala = anim.objetivo!.LocalScale;
        var brazo = hechicero.brazo!.LocalPosition;
        bomba.ComenzarCuentaAtras();
        float rojo = 0, crece = 0, subida = 0;
        for (int i = 0; i < 60; i++)
        {
            j.Frames(1);
            var c = anim.destello.Material.Color;
            // Gain in red minus the change in green. A shell that merely gets brighter, say 0.5 in
            // both, scores 0, while 0.5 in red alone scores 0.5.
            rojo = MathF.Max(rojo, c.R - negro.R - MathF.Abs(c.G - negro.G));
            crece = MathF.Max(crece, anim.objetivo.LocalScale.Y - escala.Y);
            subida = MathF.Max(subida, hechicero.brazo.LocalPosition.Y - brazo.Y);
        }
        Assert.True(rojo > 0.3f, $"the shell did not flush red ({rojo})");
        Assert.True(crece > 0.05f, $"the bomb did not swell ({crece})");
        Assert.True(subida > 0.05f, $"the sorcerer did not lift its orb ({subida})");
    }
}
