/*
 * Loads levels by world and number and compares them with known cells. Level 1 of three worlds
 * must be the same forest map, whose upper layer comes from a fixture. Coordinates go x, y, z with
 * y as the layer, while the fixture is indexed by x, then z. The second test covers the list of
 * levels, a missing level and repeated loads.
 */
using Quibbo.Game.Core;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Core;

public class LevelContentTests
{
    private static readonly int[][] FirstLevelLayer1 = PrimerNivel.Capa1;

    [Theory]
    [InlineData(LevelRules.BasicWorld)]
    [InlineData(LevelRules.SkarrowLands)]
    [InlineData(LevelRules.VirorUrizi)]
    public void First_level_is_the_forest_walk_cell_for_cell(int world)
    {
        var level = LevelContent.Load(world, 1);
        Assert.NotNull(level);
        Assert.Equal(DatosNivel.TiposMundo.FOREST, level.tipoMundo);
        Assert.Equal([10, 2, 10], level.tamanoNivel);
        for (int x = 0; x < 10; x++)
            for (int z = 0; z < 10; z++)
            {
                // The bottom layer is code 1 throughout.
                Assert.Equal(1, level.Codigo(x, 0, z));
                Assert.Equal(FirstLevelLayer1[x][z], level.Codigo(x, 1, z));
            }
        // Ties the raw numbers to the enum by naming the cells of the hero and the exit.
        Assert.Equal((int)TiposBloque.PLAYER, level.Codigo(1, 1, 1));
        Assert.Equal((int)TiposBloque.DESTINY, level.Codigo(9, 1, 5));
    }

    [Fact]
    public void Worlds_list_their_levels_in_order_and_a_missing_one_is_null()
    {
        var basic = LevelContent.Available(LevelRules.BasicWorld);
        Assert.Equal(1, basic[0]);
        Assert.Equal(basic.Order(), basic);
        Assert.Equal([1], LevelContent.Available(LevelRules.SkarrowLands));
        Assert.Null(LevelContent.Load(LevelRules.SkarrowLands, 2));
        // Both loads return one shared object, so a change made to a loaded level would show up
        // for every other caller.
        Assert.Same(LevelContent.Load(LevelRules.BasicWorld, 1), LevelContent.Load(LevelRules.BasicWorld, 1));
    }
}
