using System.Globalization;

namespace Quibbo.Game.Core;

/// <summary>
/// The content rules every level of the catalogue keeps: its size and look by world and number, the
/// single hero, key and exit, the diamonds, what the bottom layer may hold, and the codes that never
/// occur. Returns the problems found; an empty list means the level is fine.
/// </summary>
public static class LevelRules
{
    public const int BasicWorld = 1;
    public const int DivOroda = 2;
    public const int SkarrowLands = 3;
    public const int VirorUrizi = 4;

    /// <summary>Codes no level may hold: unnamed 29..31, and named models never placed in a level.</summary>
    public static readonly IReadOnlySet<int> AbsentCodes = new HashSet<int> { 26, 27, 29, 30, 31, 32, 33, 34, 43, 46, 47 };

    /// <summary>What the bottom layer may hold (no holes there either): everything the hero meets stands on layer 1 and above.</summary>
    public static readonly IReadOnlySet<int> BottomCodes = new HashSet<int>
    {
        (int)TiposBloque.FLOOR, (int)TiposBloque.LIQUID, (int)TiposBloque.LIFT, (int)TiposBloque.ARENA,
    };

    private readonly record struct Band(int First, int Last, int Side, int Height, DatosNivel.TiposMundo Look);

    private static readonly Band[] BasicBands =
    [
        new(1, 20, 10, 2, DatosNivel.TiposMundo.FOREST),
        new(21, 28, 10, 3, DatosNivel.TiposMundo.FOREST),
        new(29, 29, 15, 2, DatosNivel.TiposMundo.FOREST),
        new(30, 40, 15, 3, DatosNivel.TiposMundo.FOREST),
        new(41, 47, 10, 3, DatosNivel.TiposMundo.CAVE),
        new(48, 54, 15, 3, DatosNivel.TiposMundo.CAVE),
        new(55, 60, 20, 3, DatosNivel.TiposMundo.CAVE),
        new(61, 65, 10, 3, DatosNivel.TiposMundo.DESERT),
        new(66, 73, 15, 3, DatosNivel.TiposMundo.DESERT),
        new(74, 77, 20, 3, DatosNivel.TiposMundo.DESERT),
        new(78, 80, 20, 4, DatosNivel.TiposMundo.DESERT),
        new(81, 85, 10, 3, DatosNivel.TiposMundo.DESERT),
        new(86, 94, 15, 3, DatosNivel.TiposMundo.DESERT),
        new(95, 98, 20, 3, DatosNivel.TiposMundo.DESERT),
        new(99, 100, 20, 4, DatosNivel.TiposMundo.DESERT),
        new(101, 107, 10, 3, DatosNivel.TiposMundo.CAVE),
        new(108, 113, 15, 3, DatosNivel.TiposMundo.CAVE),
    ];

    private static readonly Band[] DivOrodaBands =
    [
        new(1, 7, 10, 3, DatosNivel.TiposMundo.JUNGLE),
        new(8, 13, 15, 3, DatosNivel.TiposMundo.JUNGLE),
        new(14, 20, 20, 3, DatosNivel.TiposMundo.JUNGLE),
        new(21, 26, 10, 3, DatosNivel.TiposMundo.JUNGLE),
        new(27, 32, 15, 3, DatosNivel.TiposMundo.JUNGLE),
        new(33, 40, 20, 3, DatosNivel.TiposMundo.JUNGLE),
        new(41, 45, 10, 3, DatosNivel.TiposMundo.JUNGLE),
        new(46, 46, 10, 4, DatosNivel.TiposMundo.JUNGLE),
        new(47, 52, 15, 4, DatosNivel.TiposMundo.JUNGLE),
        new(53, 56, 20, 4, DatosNivel.TiposMundo.JUNGLE),
    ];

    private static readonly Band[] SingleForest = [new(1, 1, 10, 2, DatosNivel.TiposMundo.FOREST)];

    /// <summary>How many levels the world holds (0 for a world that does not exist).</summary>
    public static int LevelCount(int world) => world switch
    {
        BasicWorld => 113,
        DivOroda => 56,
        SkarrowLands or VirorUrizi => 1,
        _ => 0,
    };

    /// <summary>The size (sizeX, sizeY, sizeZ) and look a level must have, or null when the world has no such level.</summary>
    public static (int[] Size, DatosNivel.TiposMundo Look)? Expected(int world, int level)
    {
        Band[]? bands = world switch
        {
            BasicWorld => BasicBands,
            DivOroda => DivOrodaBands,
            SkarrowLands or VirorUrizi => SingleForest,
            _ => null,
        };
        if (bands == null) return null;
        foreach (var b in bands)
            if (level >= b.First && level <= b.Last) return ([b.Side, b.Height, b.Side], b.Look);
        return null;
    }

    /// <summary>Every rule, including the size and look that belong to this world and level number.</summary>
    public static IReadOnlyList<string> Check(DatosNivel level, int world, int number)
    {
        var problems = new List<string>();
        var expected = Expected(world, number);
        if (expected == null)
        {
            problems.Add(LevelCount(world) == 0
                ? $"there is no world {world}"
                : $"world {world} has levels 1..{LevelCount(world)}, not {number}");
        }
        else
        {
            var (size, look) = expected.Value;
            if (!level.tamanoNivel.SequenceEqual(size))
                problems.Add($"size is {SizeText(level.tamanoNivel)}, level {number} of world {world} must be {SizeText(size)}");
            if (level.tipoMundo != look)
                problems.Add($"look is {level.tipoMundo}, level {number} of world {world} must be {look}");
        }
        problems.AddRange(CheckContent(level, world, number));
        return problems;
    }

    /// <summary>The rules that hold for every level whatever its place in the catalogue (a level file played on its own).</summary>
    public static IReadOnlyList<string> CheckContent(DatosNivel level, int? world = null, int? number = null) =>
        [.. Problems(level, world, number).Select(p => p.Message)];

    /// <summary>
    /// The same rules with the cells each problem is about, for the level editor. With
    /// <paramref name="diamondsUpTo"/> fewer diamonds than the catalogue's count are fine (a level being drawn).
    /// </summary>
    public static IReadOnlyList<LevelProblem> Problems(DatosNivel level, int? world = null, int? number = null, bool diamondsUpTo = false)
    {
        var problems = new List<LevelProblem>();
        int sx = level.SizeX, sy = level.SizeY, sz = level.SizeZ;
        if (level.contenidoNivel.Length != sy || level.contenidoNivel.Any(l => l == null || l.Length != sx || l.Any(r => r == null || r.Length != sz)))
        {
            problems.Add(new($"the cells do not fill the size {SizeText(level.tamanoNivel)}", []));
            return problems;
        }
        if (sx != sz) problems.Add(new($"sizeX ({sx}) and sizeZ ({sz}) differ", []));
        if (sx is not (10 or 15 or 20)) problems.Add(new($"sizeX is {sx}, must be 10, 15 or 20", []));
        if (sy is not (2 or 3 or 4)) problems.Add(new($"sizeY is {sy}, must be 2, 3 or 4", []));

        int diamonds = world == BasicWorld && number == 74 ? 4 : 3;
        CountRule(level, TiposBloque.PLAYER, 1, false, problems);
        CountRule(level, TiposBloque.LLAVE, 1, false, problems);
        CountRule(level, TiposBloque.DESTINY, 1, false, problems);
        CountRule(level, TiposBloque.DIAMOND, diamonds, diamondsUpTo, problems);

        bool sentinelsAllowed = world == null || (world == DivOroda && number is >= 43 and <= 56);
        for (int y = 0; y < sy; y++)
            for (int x = 0; x < sx; x++)
                for (int z = 0; z < sz; z++)
                {
                    int c = level.Codigo(x, y, z);
                    var at = new LevelCell(x, y, z);
                    if (AbsentCodes.Contains(c))
                        problems.Add(new($"code {c}{Name(c)} at {at} never occurs in a level", [at], LevelProblemKind.AbsentCode, c));
                    else if (c is 38 or 39 && !sentinelsAllowed)
                        problems.Add(new($"code {c} at {at} occurs only in Div Oroda levels 43 to 56", [at], LevelProblemKind.Other, c));
                    else if (y == 0 && !BottomCodes.Contains(c))
                        problems.Add(new($"code {c}{Name(c)} at {at}: the bottom layer holds only FLOOR, LIQUID, LIFT and ARENA", [at], LevelProblemKind.BottomLayer, c));
                }
        return problems;
    }

    private static void CountRule(DatosNivel level, TiposBloque code, int wanted, bool upTo, List<LevelProblem> problems)
    {
        var cells = new List<LevelCell>();
        for (int y = 0; y < level.SizeY; y++)
            for (int x = 0; x < level.SizeX; x++)
                for (int z = 0; z < level.SizeZ; z++)
                    if (level.Codigo(x, y, z) == (int)code) cells.Add(new(x, y, z));
        if (upTo ? cells.Count > wanted : cells.Count != wanted)
            problems.Add(new($"{cells.Count} {code} cells, must be {(upTo ? "at most " : "")}{wanted}" + (cells.Count > 0 ? $" (at {string.Join(", ", cells)})" : ""), cells, LevelProblemKind.Count, (int)code, wanted));
    }

    private static string Name(int code) => Enum.IsDefined((TiposBloque)code) ? $" ({(TiposBloque)code})" : "";

    private static string SizeText(int[] s) => string.Join(" x ", s);
}

/// <summary>A cell of a level, written (x, y, z) as the level messages do.</summary>
public readonly record struct LevelCell(int X, int Y, int Z)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y}, {Z})");
}

/// <summary>
/// One broken rule and the cells it is about (none for rules of the whole level, such as its size);
/// the kind, code and wanted count let a screen say it in its own words.
/// </summary>
public sealed record LevelProblem(string Message, IReadOnlyList<LevelCell> Cells, LevelProblemKind Kind = LevelProblemKind.Other, int Code = 0, int Wanted = 0);
