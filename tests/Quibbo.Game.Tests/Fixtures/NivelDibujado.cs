using Quibbo.Game.Core;

namespace Quibbo.Game.Tests.Fixtures;

/// <summary>
/// Levels drawn as text for tests, with the one legend every fixture draws with. Each layer is a
/// block of rows, one row per x (top row x = 0), one character per z (left column z = 0). Layers
/// are given from the bottom (y = 0) up.
/// <code>
/// .  empty         _  floor           #  wall           ~  water          d  decoration     =  bridge
/// P  hero          E  exit            K  key            D  diamond        R  pushable rock  A  lift
/// S  sand          O  rotating rock
/// F  fire spell    I  ice spell       Z  sleep spell    M  move spell     B  break spell    W  water spell
/// v  h  r  l  patrols: vertical, horizontal, right, left        V  H  guards: vertical, horizontal
/// J  gold boss     N  T  sorcerers: vertical, horizontal      c  creed      X  marauder
/// y  moving palm   C  sentinel        m  magic trap     b  bomb trap      k  rock trap      i  summon trap
/// </code>
/// For codes without a letter, write the level in the game's own text format and use <see cref="Texto"/>.
/// </summary>
public static class NivelDibujado
{
    /// <summary>What each character stands for (see the table above).</summary>
    public static readonly IReadOnlyDictionary<char, TiposBloque> Leyenda = new Dictionary<char, TiposBloque>
    {
        ['.'] = TiposBloque.EMPTY,
        ['_'] = TiposBloque.FLOOR,
        ['#'] = TiposBloque.OBSTACLE,
        ['~'] = TiposBloque.LIQUID,
        ['d'] = TiposBloque.DECORATIVE,
        ['='] = TiposBloque.PUENTEH,
        ['P'] = TiposBloque.PLAYER,
        ['E'] = TiposBloque.DESTINY,
        ['K'] = TiposBloque.LLAVE,
        ['D'] = TiposBloque.DIAMOND,
        ['R'] = TiposBloque.MOVING,
        ['A'] = TiposBloque.LIFT,
        ['S'] = TiposBloque.ARENA,
        ['O'] = TiposBloque.ROTATINGROCK,
        ['F'] = TiposBloque.FIRESPELL,
        ['I'] = TiposBloque.ICESPELL,
        ['Z'] = TiposBloque.SLEEPSPELL,
        ['M'] = TiposBloque.MOVABLESPELL,
        ['B'] = TiposBloque.BREAKSPELL,
        ['W'] = TiposBloque.WATERSPELL,
        ['v'] = TiposBloque.VERTICALPATROL,
        ['h'] = TiposBloque.HORIZONTALPATROL,
        ['r'] = TiposBloque.RIGHTPATROL,
        ['l'] = TiposBloque.LEFTPATROL,
        ['V'] = TiposBloque.VERTICALGUARD,
        ['H'] = TiposBloque.HORIZONTALGUARD,
        ['J'] = TiposBloque.JEFEGUARDIAH,
        ['N'] = TiposBloque.VERTICALSORCERER,
        ['T'] = TiposBloque.HORIZONTALSORCERER,
        ['c'] = TiposBloque.CREEDPLAYFULL,
        ['X'] = TiposBloque.MARAUDER,
        ['y'] = TiposBloque.PALMERAMOVIL,
        ['C'] = TiposBloque.SENTINEL,
        ['m'] = TiposBloque.MAGICTRAP,
        ['b'] = TiposBloque.BOMBTRAP,
        ['k'] = TiposBloque.ROCKTRAP,
        ['i'] = TiposBloque.SUMMONTRAP,
    };

    /// <summary>A level from drawn layers, bottom first; every layer must have the same rows and columns.</summary>
    public static DatosNivel Capas(DatosNivel.TiposMundo look, params string[] capas) => Capas(look, Leyenda, "drawn", capas);

    /// <summary>The same drawing with other letters (a fixture that needs a code the legend lacks).</summary>
    public static DatosNivel Capas(DatosNivel.TiposMundo look, IReadOnlyDictionary<char, TiposBloque> letras, string nombre, string[] capas)
    {
        if (capas.Length == 0) throw new ArgumentException("a level needs at least one layer", nameof(capas));
        var filas = capas.Select(Filas).ToArray();
        int sx = filas[0].Length, sz = filas[0][0].Length;
        var contenido = new int[capas.Length][][];
        for (int y = 0; y < capas.Length; y++)
        {
            if (filas[y].Length != sx) throw new ArgumentException($"layer {y} has {filas[y].Length} rows, expected {sx}");
            contenido[y] = new int[sx][];
            for (int x = 0; x < sx; x++)
            {
                var fila = filas[y][x];
                if (fila.Length != sz) throw new ArgumentException($"layer {y}, row {x} has {fila.Length} cells, expected {sz}");
                contenido[y][x] = new int[sz];
                for (int z = 0; z < sz; z++)
                {
                    if (!letras.TryGetValue(fila[z], out var code)) throw new ArgumentException($"unknown cell letter '{fila[z]}' (layer {y}, row {x})");
                    contenido[y][x][z] = (int)code;
                }
            }
        }
        return new DatosNivel(look, [sx, capas.Length, sz], contenido, nombre);
    }

    /// <summary>A forest level whose bottom layer is all floor, with the given layers drawn above it.</summary>
    public static DatosNivel SobreSuelo(params string[] capasEncima) => SobreSuelo(DatosNivel.TiposMundo.FOREST, capasEncima);

    public static DatosNivel SobreSuelo(DatosNivel.TiposMundo look, params string[] capasEncima)
    {
        var primera = Filas(capasEncima[0]);
        var suelo = string.Join("\n", primera.Select(f => new string('_', f.Length)));
        return Capas(look, [suelo, .. capasEncima]);
    }

    /// <summary>A level of the given size, every cell of the bottom layer floor and the rest empty.</summary>
    public static DatosNivel Vacio(int sx, int sy, int sz, DatosNivel.TiposMundo look = DatosNivel.TiposMundo.FOREST)
    {
        var contenido = new int[sy][][];
        for (int y = 0; y < sy; y++)
        {
            contenido[y] = new int[sx][];
            for (int x = 0; x < sx; x++) contenido[y][x] = Enumerable.Repeat(y == 0 ? (int)TiposBloque.FLOOR : 0, sz).ToArray();
        }
        return new DatosNivel(look, [sx, sy, sz], contenido, "empty");
    }

    /// <summary>A level in the game's own text format.</summary>
    public static DatosNivel Texto(string texto) => LevelText.Parse(texto, "test");

    private static string[] Filas(string capa) =>
        capa.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).ToArray();
}
