using Quibbo.Game.Core;
using Quibbo.Game.Solver;

namespace Quibbo.Levels.Tests;

/// <summary>
/// Small levels drawn as text, one string per layer from the bottom, rows separated by '/', one row per x,
/// one character per z: '#' wall or floor, '.' empty, '~' water, 'o' rock, 'l' lift, '*' diamond, 'k' key,
/// 'E' exit, '@' hero, 'b' break spell, 'f' fire spell.
/// </summary>
internal static class Drawn
{
    public static DatosNivel Level(params string[] layers)
    {
        var rows = layers.Select(l => l.Split('/')).ToArray();
        int sx = rows[0].Length, sz = rows[0][0].Length;
        var content = new int[layers.Length][][];
        for (int y = 0; y < layers.Length; y++)
        {
            content[y] = new int[sx][];
            for (int x = 0; x < sx; x++)
                content[y][x] = rows[y][x].Select(Code).ToArray();
        }
        return new DatosNivel(DatosNivel.TiposMundo.FOREST, [sx, layers.Length, sz], content);
    }

    /// <summary>A one-row level on a floor: the bottom layer is floor except under '~' (water).</summary>
    public static Board Row(string row) =>
        Board.FromLevel(Level(new string(row.Select(c => c == '~' ? '~' : '#').ToArray()), row.Replace('~', '.')), out _);

    public static Board Board2(string bottom, string top) => Board.FromLevel(Level(bottom, top), out _);

    private static int Code(char c) => c switch
    {
        '#' => (int)TiposBloque.OBSTACLE,
        '.' => (int)TiposBloque.EMPTY,
        '~' => (int)TiposBloque.LIQUID,
        'o' => (int)TiposBloque.MOVING,
        'l' => (int)TiposBloque.LIFT,
        '*' => (int)TiposBloque.DIAMOND,
        'k' => (int)TiposBloque.LLAVE,
        'E' => (int)TiposBloque.DESTINY,
        '@' => (int)TiposBloque.PLAYER,
        'b' => (int)TiposBloque.BREAKSPELL,
        'f' => (int)TiposBloque.FIRESPELL,
        _ => throw new ArgumentException($"no cell for '{c}'"),
    };
}
