/*
 * Checks the level and diamond texts of a slot row against the three progress numbers they are
 * calculated from.
 */
using Quibbo.Game.Management;

namespace Quibbo.Game.Tests.Management;

public class FilaSlotPartidaTests
{
    /// <summary>
    /// At 0 the second number is ignored and the third is shown out of 60; at 1 the total is (1 +
    /// 1) × 3 = 6; from 99 on it stays 300.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "-", "-")]
    [InlineData(0, 0, 2, "1", "2/60")]
    [InlineData(0, 7, 2, "1", "2/60")]
    [InlineData(1, 3, 5, "2", "3/6")]
    [InlineData(98, 250, 300, "99", "250/297")]
    [InlineData(99, 290, 300, "100", "290/300")]
    [InlineData(140, 300, 360, "100", "300/300")]
    public void A_row_shows_the_next_map_level_and_the_diamonds_out_of_three_per_level(
        int ultimoSinTutorial, int diamantesSinTutorial, int diamantesConseguidos, string nivel, string diamantes)
    {
        Assert.Equal(new FilaSlotPartida(nivel, diamantes), FilaSlotPartida.Calcular(ultimoSinTutorial, diamantesSinTutorial, diamantesConseguidos));
    }
}
