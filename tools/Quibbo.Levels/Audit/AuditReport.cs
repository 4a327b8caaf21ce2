/*
 * Turns the audit's measures and failures into Markdown text, keeping no state between calls.
 * Section puts the fixed prose of Intro before the marked block found in the current docs, so that
 * rewriting the section does not lose a generated table. Table builds a table of worlds, a table
 * of levels and a list of failing areas. It judges nothing itself: rule names come from the
 * failures passed in, matched to levels by label, so both lists must describe the same run.
 */
using System.Globalization;
using System.Text;

namespace Quibbo.Levels.Audit;

/// <summary>The audit's tables: one row per level, and the figures of each world.</summary>
public static class AuditReport
{
    /// <summary>
    /// The "## Audit" section of docs/levels.md: what the rules are, then the block that <c>audit --docs</c>
    /// writes, kept as it stands in <paramref name="docs"/> (the current file) when the table command rewrites the rest.
    /// </summary>
    public static string Section(string docs)
    {
        // Used when the docs hold no complete block: an empty pair of marks gives
        // DocsBlock.Replace a place inside this section, not at the end of the document.
        string block = DocsBlock.Begin("audit") + "\n" + DocsBlock.End("audit");
        int b = docs.IndexOf(DocsBlock.Begin("audit"), StringComparison.Ordinal);
        // The end mark is searched from the begin mark onwards, so one that stands earlier in the
        // text is not paired with it.
        int e = b < 0 ? -1 : docs.IndexOf(DocsBlock.End("audit"), b, StringComparison.Ordinal);
        if (b >= 0 && e >= 0) block = docs[b..(e + DocsBlock.End("audit").Length)];
        // Intro ends in one line break, from the empty line before its closing quotes; the one
        // added here makes the blank line before the block.
        return Intro + "\n" + block + "\n\n";
    }

    /// <summary>
    /// Plain text without interpolation: the 15 waits, ten cells and spell levels are written by
    /// hand and must change together with the constants in AuditRules and CurriculumRules. Section
    /// puts this text out whole, so wording edited only in the docs is lost when the section is
    /// rewritten.
    /// </summary>
    private const string Intro = """
        ## Audit

        `dotnet run -c Release --project tools/Quibbo.Levels -- audit --all` measures every level, in the real game
        (headless, several copies of the game side by side in one process) and in the model, and checks that
        it is fair to a person:

        | Rule | The level passes when |
        |---|---|
        | `solution` | the stored solution finishes the level with every diamond on seed 1 |
        | `seeds` | it wins with every diamond on every seed from 1 to 20 (marauders, chasers, the palm and summoned creatures turn at random; a level without them plays every seed like seed 1, checked on seed 2) |
        | `late` | it still wins when the player starts one or two steps late (one or two waits put in front) |
        | `window` | it still wins when any run of waits is one or two steps longer: every timing window is at least three steps wide |
        | `idle` | no run of more than 15 waits (3 s standing still) |
        | `casts` | every cast is needed: without it the game ends died, unfinished or with fewer diamonds |
        | `blind` | in a level with enemies or traps, the model's shortest route with walking enemies read as empty does not win the real game unchanged (the enemies shape the way) |
        | `similar` | no two levels of the basic world and Div Oroda differ in ten cells or fewer, under the quarter turns and mirrors of the map (Skarrow lands and Viror Urizi hold basic 1 on purpose) |
        | `spells` | each spell is first met in the level that explains it (ice basic 24, break basic 46, fire basic 66, sleep basic 107, water Div Oroda 8), that level's solution needs a cast, and the basic world holds no water spell. Div Oroda is open from a new slot's first minute, so its first area (1–20) holds no spell but the water spell it explains itself |
        | `ramp` | each tutorial level (T1–T20, basic 1–20) is gentler than the median of area 1 (basic 21–40): no more solver pushes and no larger share of dead-end positions |
        | `pushes` | no area of twenty levels after the tutorial has a median below 4 pushes (stored solution, in the model) |

        The searches stop at documented limits: the enemy-blind route at 100,000 positions (`--limit`; a search
        cut short counts as "no blind route"), the dead-end count of basic 1–40 at 250,000 (`--trap-limit`; a
        tutorial level whose count is cut short fails `ramp`, an area-1 level is left out of the median).

        Known failures. Most levels do not meet every rule yet, so the audit reads a committed list of the rules
        each level does not meet: `tools/Quibbo.Levels/audit-baseline.txt`, one `level rule` a line (an area is
        named `basic/041-060`), followed by what was measured when the line was written. Every line is an honest
        "not yet met", not an exemption. The test suite (`LevelAuditTests`, one case per level and area) runs the
        audit and fails on a failure that is not listed (a new fault) and on a listed line that the level now
        meets (so the list only shrinks: when you fix a rule, delete its line; `audit --all --shrink-baseline`
        does it for you). Never add a line to make the suite green. `audit --all --list` prints every failure in
        the list's form; `audit --table` prints the table below, and
        `audit --all --docs docs/levels.md` writes it into its block here (the `table` command keeps the block).

        Re-timing. `replay --fit --seeds 20` times a solution for seeds 1 to 20 at once (waits put in or taken out
        where any seed dies; it only helps where chance moves a hazard by a step or two, not where a marauder may be
        anywhere); `replay --fit --widen` moves the waits so that a late start or a longer run of waits still wins,
        where the level leaves that room; `replay --trace` prints where the hero and every enemy stand as each
        letter begins, to see why a seed is lost.

        """;

    /// <summary>
    /// One decimal is enough for a median of whole numbers: 4 prints as "4" and 4.5 as "4.5".
    /// </summary>
    private static string N(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    public static string Table(IReadOnlyList<LevelMeasure> measures, IReadOnlyList<AuditFailure> failures)
    {
        // Judge leaves one failure per key and rule, so with its result no rule name repeats in a
        // cell.
        var byKey = failures.GroupBy(f => f.Key).ToDictionary(g => g.Key, g => string.Join(", ", g.Select(f => f.Rule)));
        var sb = new StringBuilder();
        sb.Append("Per world (moves and waits of the stored solutions; pushes in the model; seeds won of 1–20; the timing window ");
        sb.Append("counts the start delays 0, 1, 2 and the lengths k, k+1, k+2 of each run of waits that still win, 3 meaning three or more):\n\n");
        // Eleven columns, to be kept in step with the separator line and the three appends that
        // make one row.
        sb.Append("| World | Levels | Moves median / max | Pushes median / max | Waits median / max | Longest idle | Win all 20 seeds | Fewest seeds won | Window ≥ 3 | Narrowest window | Levels failing a rule |\n");
        sb.Append("|---|---|---|---|---|---|---|---|---|---|---|\n");
        // Levels that could not be measured are left out of these figures and appear only in the
        // table per level. A group holds at least one level, which Max, Min and Pair rely on.
        foreach (var world in measures.Where(m => m.Error == null).GroupBy(m => m.File.World ?? 0))
        {
            var list = world.ToList();
            string name = world.Key > 0 ? Quibbo.Game.Core.LevelContent.Folder(world.Key) : "other";
            // Counts levels, not failures: a level that breaks three rules adds 1.
            int failing = list.Count(m => byKey.ContainsKey(m.File.Label));
            sb.Append(CultureInfo.InvariantCulture, $"| {name} | {list.Count} | {Pair(list, m => m.Steps)} | {Pair(list, m => m.Pushes)} | {Pair(list, m => m.Waits)} | ");
            sb.Append(CultureInfo.InvariantCulture, $"{list.Max(m => m.LongestIdle)} | {list.Count(m => m.SeedsWon == LevelAuditor.Seeds)} | {list.Min(m => m.SeedsWon)} | ");
            sb.Append(CultureInfo.InvariantCulture, $"{list.Count(m => m.NarrowestWindow >= 3)} | {list.Min(m => m.NarrowestWindow)} | {failing} |\n");
        }
        sb.Append("\nPer level (\"blind\": the model's shortest route with walking enemies read as empty — \"wins\" when the game lets it ");
        sb.Append("through unchanged, \"dies\" when the enemies stop it, \"none\" when the model has no such route, \"gave up\" at the search limit):\n\n");
        sb.Append("| Level | Moves | Waits | Longest idle | Pushes | Seeds won | Window | Casts needed | Blind | Fails |\n");
        sb.Append("|---|---|---|---|---|---|---|---|---|---|\n");
        foreach (var m in measures)
        {
            string fails = byKey.GetValueOrDefault(m.File.Label, "");
            if (m.Error != null)
            {
                // Eight empty cells stand for the missing figures and keep the rule names in the
                // tenth column.
                sb.Append(CultureInfo.InvariantCulture, $"| {m.File.Label} |  |  |  |  |  |  |  |  | {fails} |\n");
                continue;
            }
            // A found route reads "wins" or "dies" by BlindWins; any other status is printed as it
            // stands.
            string blind = !m.HasEnemies ? "" : m.BlindStatus == "found" ? (m.BlindWins ? "wins" : "dies") : m.BlindStatus;
            // With 3 casts, 1 of them unneeded, the cell reads "2 of 3".
            string casts = m.Casts == 0 ? "" : $"{m.Casts - m.UnneededCasts.Count} of {m.Casts}";
            // The note needs both a level without chance and a winning solution; a losing level
            // shows the bare number.
            string seeds = m.Chance || !m.Wins ? $"{m.SeedsWon}" : $"{m.SeedsWon} (no chance)";
            sb.Append(CultureInfo.InvariantCulture, $"| {m.File.Label} | {m.Steps} | {m.Waits} | {m.LongestIdle} | {m.Pushes} | {seeds} | {m.NarrowestWindow} | {casts} | {blind} | {fails} |\n");
        }
        // The hyphen of the range, as in "basic/041-060", tells an area from a level, so a level
        // label must not contain one. Judge yields area failures only when it also judges across
        // levels.
        var areas = failures.Where(f => f.Key.Contains('-', StringComparison.Ordinal)).ToList();
        if (areas.Count > 0)
        {
            sb.Append("\nAreas:\n\n");
            foreach (var f in areas) sb.Append(CultureInfo.InvariantCulture, $"- {f.Key}: {f.Rule}, {f.Detail}\n");
        }
        return sb.ToString();
    }

    /// <summary>
    /// Median and maximum of one figure: 2 and 5 give "3.5 / 5". The list must not be empty, since
    /// Max throws without values.
    /// </summary>
    private static string Pair(List<LevelMeasure> list, Func<LevelMeasure, int> value)
    {
        var values = list.Select(m => (double)value(m)).ToList();
        return $"{N(AuditRules.Median(values))} / {N(values.Max())}";
    }
}
