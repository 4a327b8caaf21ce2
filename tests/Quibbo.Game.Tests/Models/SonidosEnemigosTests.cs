/*
 * Builds enemy models from the object library and checks the sounds attached to their
 * `SLogicaEnemigo`, without running a level. Walkers share one step sound and the rotating rock
 * has a rolling one, while the fall and splash sounds are the same for each code listed.
 */
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.Models;

namespace Quibbo.Game.Tests.Models;

/// <summary>Everything that walks or rolls is heard doing it, dies with a sound and lands with one.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class SonidosEnemigosTests
{
    [Theory]
    [InlineData(TiposBloque.VERTICALPATROL, SoundNames.EnemyStep)]
    [InlineData(TiposBloque.CAVEPATROL, SoundNames.EnemyStep)]
    [InlineData(TiposBloque.LEFTGUARD, SoundNames.EnemyStep)]
    [InlineData(TiposBloque.JEFEGUARDIAH, SoundNames.EnemyStep)]
    [InlineData(TiposBloque.HORIZONTALSORCERER, SoundNames.EnemyStep)]
    [InlineData(TiposBloque.CREEDPLAYFULL, SoundNames.EnemyStep)]
    [InlineData(TiposBloque.MARAUDER, SoundNames.EnemyStep)]
    [InlineData(TiposBloque.MAGICCHASER, SoundNames.EnemyStep)]
    [InlineData(TiposBloque.PALMERAMOVIL, SoundNames.EnemyStep)]
    [InlineData(TiposBloque.ROTATINGROCK, SoundNames.RollStep)]
    public void Each_moving_enemy_has_its_step_death_and_fall_sounds(TiposBloque code, string paso)
    {
        // The library has to be configured before it is asked for an object, since `Configurar`
        // supplies it with the models.
        var lib = new SLibreriaObjetos();
        BibliotecaModelos.Configurar(lib);
        var o = lib.ObjetoDeLibreria(code, DatosNivel.TiposMundo.JUNGLE)!.Build();
        // The logic may sit on a child of the built object, hence the search downwards. The
        // exception names the code, which a bare null failure would not.
        var e = o.GetComponentInChildren<SLogicaEnemigo>() ?? throw new InvalidOperationException($"{code} has no enemy logic");
        // With `?.` a sound that was never assigned compares as null and fails as a readable
        // mismatch. The death sound is only required to exist, so it may differ between enemies.
        Assert.Equal(paso, e.sonidoMover?.Name);
        Assert.NotNull(e.sonidoMuerte);
        Assert.Equal(SoundNames.Fall, e.sonidoCaer?.Name);
        Assert.Equal(SoundNames.Splash, e.sonidoCaerAgua?.Name);
    }
}
