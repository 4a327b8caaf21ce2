using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.UI.Map;

namespace Quibbo.Game.UI.Screens;

/// <summary>
/// How far one save slot has come on the island, for the slot menu's picture: the area the hero
/// stands at (the area of the last open level, as the map shows it), and per area the diamonds won
/// out of those it holds and whether it is completed.
/// </summary>
public sealed class SlotJourney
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

    /// <summary>Whether the slot has begun at all: anything won, or anything open past the two opening levels.</summary>
    public bool Started { get; private set; }

    /// <summary>The area the hero stands at (0 for a slot not begun).</summary>
    public int HeroArea { get; private set; }

    /// <summary>Per area, the diamonds won in it (each level's count capped at three).</summary>
    public int[] Diamonds { get; } = new int[Areas];

    /// <summary>Per area, three diamonds for every level it holds.</summary>
    public int[] Possible { get; } = new int[Areas];

    /// <summary>Per area, every level won with three diamonds (the map's green area).</summary>
    public bool[] Completed { get; } = new bool[Areas];

    public bool Opened(int area) => Started && area <= HeroArea;

    /// <summary>Reads the journey of the store's selected slot into this one; the menu refreshes often, so nothing is made anew.</summary>
    public SlotJourney Read(SGestorAvance avance)
    {
        int registros = avance.cantidadNiveles;
        int ultimo = avance.UltimoNivelDesbloqueado();
        for (int a = 0; a < Areas; a++)
        {
            int desde = a * MapaMundos.NivelesPorArea;
            int hasta = Math.Min(desde + MapaMundos.NivelesPorArea, registros);
            int diamantes = 0;
            for (int i = desde; i < hasta; i++) diamantes += avance.DiamantesNivelEnPosicion(i);
            Diamonds[a] = diamantes;
            Possible[a] = 3 * Math.Max(0, hasta - desde);
            Completed[a] = hasta > desde && diamantes >= Possible[a];
        }
        Started = avance.DiamantesConseguidos() != 0 || (registros > 1 && !avance.BloqueadoNivelEnPosicion(1)) || ultimo > MapaMundos.NivelesPorArea;
        HeroArea = Started ? Math.Clamp(ultimo / MapaMundos.NivelesPorArea, 0, Areas - 1) : 0;
        return this;
    }
}
