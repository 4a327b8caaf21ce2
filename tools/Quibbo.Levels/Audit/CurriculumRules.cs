using Quibbo.Game.Core;

namespace Quibbo.Levels.Audit;

/// <summary>The plan the levels follow: where each spell is first met and explained, and how the worlds split into areas.</summary>
public static class CurriculumRules
{
    public const int Basic = 1;
    public const int DivOroda = 2;

    /// <summary>The tutorial: basic T1–T20 (levels 1 to 20 of the basic world).</summary>
    public const int TutorialLast = 20;

    /// <summary>Div Oroda opens from a new slot's first minute, so its first area holds no spell it does not explain itself.</summary>
    public const int DivOrodaFirstAreaLast = 20;

    /// <summary>The level whose pickup shows a spell's one-time explanation; the spell is first met there.</summary>
    public static readonly IReadOnlyList<(TiposBloque Spell, int World, int Level)> Explained =
    [
        (TiposBloque.ICESPELL, Basic, 24),
        (TiposBloque.BREAKSPELL, Basic, 46),
        (TiposBloque.FIRESPELL, Basic, 66),
        (TiposBloque.SLEEPSPELL, Basic, 107),
        (TiposBloque.WATERSPELL, DivOroda, 8),
    ];

    /// <summary>The areas of twenty levels after the tutorial, each with a pushing median of its own.</summary>
    public static IReadOnlyList<(int World, int First, int Last)> Areas(IEnumerable<LevelFile> levels)
    {
        var list = new List<(int, int, int)>();
        foreach (var world in new[] { Basic, DivOroda })
        {
            int last = levels.Where(l => l.World == world).Select(l => l.Number ?? 0).DefaultIfEmpty(0).Max();
            for (int first = world == Basic ? TutorialLast + 1 : 1; first <= last; first += 20)
                list.Add((world, first, Math.Min(last, first + 19)));
        }
        return list;
    }

    public static string AreaLabel(int world, int first, int last) => $"{LevelContent.Folder(world)}/{first:000}-{last:000}";

    public static string SpellName(TiposBloque spell) => spell switch
    {
        TiposBloque.FIRESPELL => "fire",
        TiposBloque.SLEEPSPELL => "sleep",
        TiposBloque.ICESPELL => "ice",
        TiposBloque.MOVABLESPELL => "move",
        TiposBloque.BREAKSPELL => "break",
        _ => "water",
    };

    /// <summary>Where a level may hold a spell, or why not.</summary>
    public static string? SpellProblem(int world, int level, TiposBloque spell)
    {
        if (world == Basic && spell == TiposBloque.WATERSPELL) return "holds a water spell: the basic world has none (it is first met in divoroda/008)";
        if (world == DivOroda && level <= DivOrodaFirstAreaLast && spell != TiposBloque.WATERSPELL)
            return $"holds a {SpellName(spell)} spell: Div Oroda's first area is open from the start and explains only the water spell";
        foreach (var (s, w, at) in Explained)
            if (s == spell && w == world && level < at)
                return $"holds a {SpellName(spell)} spell before {LevelContent.Folder(w)}/{at:000}, which explains it";
        return null;
    }
}
