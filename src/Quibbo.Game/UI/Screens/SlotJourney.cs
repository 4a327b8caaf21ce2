using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.UI.Map;

namespace Quibbo.Game.UI.Screens;

/// <summary>
/// How far one save slot has come on the island, for the slot menu's picture: the area the hero
/// stands at (the area of the last open level, as the map shows it), and per area the diamonds won
/// out of those it holds and whether it is completed.
/// </summary>
public sealed record SlotJourney(bool Started, int HeroArea, int[] Diamonds, int[] Possible, bool[] Completed)
{
    /// <summary>The areas of the basic world the map shows: the tutorial and five areas of twenty levels.</summary>
    public const int Areas = 6;

    /// <summary>
    /// The look the levels of each area share (the tutorial and the first area are forest, then the
    /// cave, two deserts and the deep cave); a test pins it to the level files.
    /// </summary>
    public static readonly DatosNivel.TiposMundo[] AreaLooks =
    [
        DatosNivel.TiposMundo.FOREST, DatosNivel.TiposMundo.FOREST, DatosNivel.TiposMundo.CAVE,
        DatosNivel.TiposMundo.DESERT, DatosNivel.TiposMundo.DESERT, DatosNivel.TiposMundo.CAVE,
    ];

    public bool Opened(int area) => Started && area <= HeroArea;

    /// <summary>The journey of the store's selected slot; a slot with nothing won and nothing past the opening levels has not started.</summary>
    public static SlotJourney Of(SGestorAvance avance)
    {
        int registros = avance.cantidadNiveles;
        int ultimo = avance.UltimoNivelDesbloqueado();
        var diamantes = new int[Areas];
        var posibles = new int[Areas];
        var completas = new bool[Areas];
        for (int a = 0; a < Areas; a++)
        {
            int desde = a * MapaMundos.NivelesPorArea;
            int hasta = Math.Min(desde + MapaMundos.NivelesPorArea, registros);
            for (int i = desde; i < hasta; i++) diamantes[a] += avance.DiamantesNivelEnPosicion(i);
            posibles[a] = 3 * Math.Max(0, hasta - desde);
            completas[a] = hasta > desde && diamantes[a] >= posibles[a];
        }
        bool empezado = avance.DiamantesConseguidos() != 0 || (registros > 1 && !avance.BloqueadoNivelEnPosicion(1)) || ultimo > MapaMundos.NivelesPorArea;
        int area = empezado ? Math.Clamp(ultimo / MapaMundos.NivelesPorArea, 0, Areas - 1) : 0;
        return new SlotJourney(empezado, area, diamantes, posibles, completas);
    }
}
