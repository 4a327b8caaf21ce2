/*
 * Tests three pieces of scenery: the turning light, the shading of blocks by layer and the friends
 * that jump once a key is taken. The light and the friends are created by hand in a minimal level
 * and stepped frame by frame or in seconds, while the shading is read from blocks the map itself
 * builds. GradosEntre serves the light test by turning two rotations into the angle between them.
 */
using System.Numerics;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.World;

[Collection(EstadoDeClase.Nombre)]
public sealed class EscenarioTests
{
    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle, hence the factor 2.
    /// Abs is needed because q and -q are the same rotation, and the clamp keeps a rounding error
    /// above 1 from making Acos return NaN.
    /// </summary>
    private static float GradosEntre(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1)) * 180 / MathF.PI;

    [Fact]
    public void The_light_turns_one_degree_every_three_frames_with_a_step_every_two_frames_and_360_steps()
    {
        using var j = JuegoDePrueba.Con("_P");
        var o = j.R.CreateObject("luz de prueba");
        var luz = o.AddComponent(new SLuz { ciclosCalculoVueltaCompleta = 360, actualizarCadaXFrames = 2 });
        var inicio = o.Transform.LocalRotation;
        var giros = new List<float>();
        for (int i = 0; i < 9; i++)
        {
            j.Frames(1);
            giros.Add(MathF.Round(GradosEntre(inicio, o.Transform.LocalRotation), 3));
        }
        Assert.Equal(1f, luz.anguloPorCicloCalculo);
        // With actualizarCadaXFrames at 2, two frames pass between turns, so the light turns on
        // frames 1, 4 and 7. Each turn is 360 / 360 = 1 degree.
        Assert.Equal([1f, 1f, 1f, 2f, 2f, 2f, 3f, 3f, 3f], giros);
        // About the vertical axis.
        Assert.Equal(Vector3.UnitY, Vector3.Round(Vector3.Transform(Vector3.UnitY, o.Transform.LocalRotation)));
    }

    [Fact]
    public void In_a_three_layer_level_blocks_are_shaded_white_on_top_and_darker_by_a_fifth_per_layer_below()
    {
        using var j = JuegoDePrueba.Con("##", "#.", "#P");
        j.Frames(1);
        Color Tono(int y) => j.En(0, y, 0)!.GetComponentInChildren<STonoCubo>()!.GetComponent<MeshRenderer>()!.Material.Color;
        var arriba = Tono(2);
        // On a nearly black block the products below would match whatever the factor, so each
        // channel must be large enough to tell.
        Assert.True(arriba.R > 0.05f && arriba.G > 0.05f && arriba.B > 0.05f);
        // The shade multiplies the block's own colour: 0.6 on layer 0, 0.8 on layer 1, 1 on the top layer.
        foreach (var (y, factor) in new[] { (0, 0.6f), (1, 0.8f) })
        {
            var c = Tono(y);
            Assert.Equal(arriba.R * factor, c.R, 3);
            Assert.Equal(arriba.G * factor, c.G, 3);
            Assert.Equal(arriba.B * factor, c.B, 3);
        }
    }

    [Fact]
    public void Friends_start_jumping_on_the_first_key_and_keep_jumping_at_their_own_pace()
    {
        using var j = JuegoDePrueba.Con("_P");
        var amigos = Enumerable.Range(0, 2).Select(i =>
        {
            var o = j.R.CreateObject("amigo " + i);
            var anim = o.AddComponent(new Animator());
            return o.AddComponent(new sQuibbies { gestorAnimaciones = anim });
        }).ToList();
        j.Segundos(2);
        Assert.All(amigos, a =>
        {
            Assert.Equal(sQuibbies.Estados.ESPERANDO, a.estado);
            Assert.Equal(0, a.gestorAnimaciones!.Restarts);
            Assert.InRange(a.tiempoEntreSaltos, 0.5f, 1f);
            Assert.Equal(Direcciones.Atras, a.direccionMirada);
        });

        SGestorEventos.EventoRecogerLlave();
        j.Frames(1);
        Assert.All(amigos, a => Assert.Equal(1, a.gestorAnimaciones!.Restarts));
        j.Segundos(3);
        Assert.All(amigos, a =>
        {
            // Each jump takes the friend's own interval plus a frame. With an interval of 0.75, 3
            // seconds hold a little under 4 of them, cut to 3; with the first jump that makes 4,
            // and one either way is allowed.
            int esperados = 1 + (int)(3 / (a.tiempoEntreSaltos + JuegoDePrueba.Dt));
            Assert.InRange(a.gestorAnimaciones!.Restarts, esperados - 1, esperados + 1);
            Assert.Equal("Mover", a.gestorAnimaciones.State);
        });
        Assert.NotEqual(amigos[0].tiempoEntreSaltos, amigos[1].tiempoEntreSaltos);
    }
}
