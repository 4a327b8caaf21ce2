using System.Globalization;

namespace Quibbo.Game.Management;

/// <summary>The two texts of one row of the slot menu: the level reached and the diamonds collected.</summary>
public readonly record struct FilaSlotPartida(string nivel, string diamantes)
{
    /// <summary>Rows never show a level above this (nor diamonds out of more than three times it).</summary>
    public const int NivelMaximoMostrado = 100;

    /// <summary>
    /// <paramref name="ultimoSinTutorial"/> is the last open map level's number minus 1; a slot that
    /// has not reached the map shows "1" and "0/0" once any diamond was collected, "-" and "-" before.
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
        return diamantesConseguidos != 0 ? new FilaSlotPartida("1", "0/0") : new FilaSlotPartida("-", "-");
    }
}
