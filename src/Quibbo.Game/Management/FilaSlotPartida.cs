using System.Globalization;

namespace Quibbo.Game.Management;

/// <summary>The two texts of one row of the slot menu: the level reached and the diamonds collected.</summary>
public readonly record struct FilaSlotPartida(string nivel, string diamantes)
{
    /// <summary>Rows never show a level above this (nor diamonds out of more than three times it).</summary>
    public const int NivelMaximoMostrado = 100;

    /// <summary>The tutorial's levels (T1 to T20), three diamonds each.</summary>
    public const int NivelesTutorial = 20;

    /// <summary>
    /// <paramref name="ultimoSinTutorial"/> is the last open map level's number minus 1; a slot that
    /// has not reached the map shows "1" and its tutorial diamonds out of the tutorial's (as the
    /// map's tutorial sign does) once any diamond was collected, "-" and "-" before. A row that read
    /// "0/0" after a tutorial level was won with three diamonds told the player their diamonds were lost.
    /// </summary>
    public static FilaSlotPartida Calcular(int ultimoSinTutorial, int diamantesSinTutorial, int diamantesConseguidos)
    {
        if (ultimoSinTutorial != 0)
        {
            int mostrado = Math.Min(ultimoSinTutorial + 1, NivelMaximoMostrado);
            return new FilaSlotPartida(
                mostrado.ToString(CultureInfo.InvariantCulture),
                diamantesSinTutorial.ToString(CultureInfo.InvariantCulture) + "/" + (3 * mostrado).ToString(CultureInfo.InvariantCulture));
        }
        return diamantesConseguidos != 0
            ? new FilaSlotPartida("1", diamantesConseguidos.ToString(CultureInfo.InvariantCulture) + "/" + (3 * NivelesTutorial).ToString(CultureInfo.InvariantCulture))
            : new FilaSlotPartida("-", "-");
    }
}
