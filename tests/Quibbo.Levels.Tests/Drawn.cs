using Quibbo.Game.Core;
using Quibbo.Game.Solver;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Levels.Tests;

/// <summary>
/// Small levels drawn as text with the game tests' one legend (<see cref="NivelDibujado.Leyenda"/>:
/// '#' wall, '.' empty, '~' water, 'R' rock, 'A' lift, 'D' diamond, 'K' key, 'E' exit, 'P' hero,
/// 'B' break spell, 'F' fire spell...), written on one line: one string per layer from the bottom,
/// rows separated by '/', one row per x, one character per z.
/// </summary>
internal static class Drawn
{
    public static DatosNivel Level(params string[] layers) =>
        NivelDibujado.Capas(DatosNivel.TiposMundo.FOREST, [.. layers.Select(l => l.Replace('/', '\n'))]);

    /// <summary>A one-row level on a floor: the bottom layer is wall under every cell except under '~' (water).</summary>
    public static Board Row(string row) =>
        Board.FromLevel(Level(new string(row.Select(c => c == '~' ? '~' : '#').ToArray()), row.Replace('~', '.')), out _);

    public static Board Board2(string bottom, string top) => Board.FromLevel(Level(bottom, top), out _);
}
