using System.Numerics;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Tests.Fixtures;
using Quibbo.Game.World;

namespace Quibbo.Game.Tests.UI.Screens;

/// <summary>The hero's friends in a real level: where they wait, and their jump when the player takes the key.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class AmigosEnNivelTests
{
    private static Vector3 Salida(DatosNivel d)
    {
        for (int y = 0; y < d.SizeY; y++)
            for (int x = 0; x < d.SizeX; x++)
                for (int z = 0; z < d.SizeZ; z++)
                    if (d.Codigo(x, y, z) == (int)TiposBloque.DESTINY) return new Vector3(x, y, z);
        throw new InvalidOperationException("the level has no exit");
    }

    [Fact]
    public void In_the_first_level_the_friends_wait_outside_the_map_by_the_exit_and_jump_once_the_key_is_taken()
    {
        // The first level's solution up to the key (it lies on the last cell before the exit).
        string solucion = LevelContent.Solution(1, 1)!;
        using var run = new ScriptedRun(new LaunchOptions { World = 1, Level = 1, Play = solucion[..^1] });
        run.Jugar();
        var r = run.Runtime;
        var mapa = r.FindObjectOfType<SGestorMapa>()!;
        var amigos = r.FindObjectsOfType<sQuibbies>();
        Assert.Equal(SAmigosNivel.Cantidad, amigos.Count);
        var salida = Salida(mapa.NivelActual!);
        foreach (var a in amigos)
        {
            var p = a.Transform.Position;
            Assert.False(mapa.DentroDelMapa(new Vector3(MathF.Round(p.X), 0, MathF.Round(p.Z))), $"a friend stands in the map at {p}");
            Assert.True(Vector3.Distance(p with { Y = 0 }, salida with { Y = 0 }) < 3f, $"a friend at {p} is far from the exit at {salida}");
        }
        Assert.All(amigos, a => Assert.Equal(sQuibbies.Estados.SALTANDO, a.estado));
        run.Step(60);
        Assert.All(amigos, a => Assert.True(a.gestorAnimaciones!.Restarts >= 2));
    }
}
