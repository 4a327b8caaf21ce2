using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Launch;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Enemies;

/// <summary>A rolling rock that stops becomes a rock of the level's own look.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class RocaRodanteAspectoTests
{
    private static Color ColorCuerpo(SceneObject roca) =>
        roca.Transform.Find("cuerpo")!.Object.GetComponent<MeshRenderer>()!.SharedMaterial.Color;

    [Fact]
    public void In_a_cave_level_a_thrown_rock_that_stops_is_a_cave_rock()
    {
        // Basic 53 is a cave level whose rock launcher throws rocks at the hero that roll until they hit something.
        using var run = new HeadlessRun();
        var r = run.Runtime;
        // Played with its stored solution, so the launcher sees the hero and throws.
        var jugada = run.Lanzar(new LaunchOptions { World = 1, Level = 53, Play = LevelContent.Solution(1, 53)! })!;
        // The rocks standing in the map before any thrown one stops (the map is built after the start delay).
        HashSet<SceneObject>? antes = null;
        SceneObject? hecha = null;
        for (int i = 0; i < 60 * 120 && hecha == null && !jugada.Done; i++)
        {
            jugada.BeforeFrame(r);
            run.Step();
            var rocas = r.FindObjectsOfType<SElementoMapa>().Where(e => e.Object.Name == "Roca" && e.Object.IsAlive).Select(e => e.Object);
            if (antes == null)
            {
                if (r.FindObjectOfType<SGestorMapa>() is { TieneMapa: true }) antes = rocas.ToHashSet();
                continue;
            }
            hecha = rocas.FirstOrDefault(o => !antes.Contains(o));
        }
        Assert.NotNull(hecha);
        var mapa = r.FindObjectOfType<SGestorMapa>()!;
        Assert.Equal(DatosNivel.TiposMundo.CAVE, mapa.NivelActual!.tipoMundo);
        var cueva = mapa.libreria!.ObjetoDeLibreria(TiposBloque.MOVING, DatosNivel.TiposMundo.CAVE)!.Build();
        var bosque = mapa.libreria.ObjetoDeLibreria(TiposBloque.MOVING, DatosNivel.TiposMundo.FOREST)!.Build();
        Assert.NotEqual(ColorCuerpo(bosque), ColorCuerpo(cueva));
        Assert.Equal(ColorCuerpo(cueva), ColorCuerpo(hecha!));
    }
}
