/*
 * Decides from finished measures which rules each level or area breaks; it plays no game itself.
 * Judge gathers the failures of PerLevel for each level and, on request, those of the checks that
 * compare levels, then merges and sorts them. The result has at most one failure per key and rule,
 * which Baseline relies on when it matches failures by Id. The checks are lazy iterators over the
 * same measures and change nothing in them, so their order affects only the order of merged
 * details.
 */
using System.Globalization;
using Quibbo.Game.Core;

namespace Quibbo.Levels.Audit;

/// <summary>The audit's rules, judged from the measures of every level.</summary>
public static class AuditRules
{
    /// <summary>
    /// The longest run that still passes: 15 waits are accepted, 16 fail "idle".
    /// </summary>
    public const int MostWaits = 15;

    /// <summary>Two levels that differ in this many cells or fewer are one level twice.</summary>
    public const int SameWithin = 10;

    /// <summary>
    /// The order here is the order of a level's failures in the output. Baseline.Read accepts only
    /// these names, so a check that yields a new rule name needs an entry here before its failures
    /// can be listed.
    /// </summary>
    public static readonly IReadOnlyList<(string Rule, string Text)> All =
    [
        ("solution", "the stored solution finishes the level with every diamond (seed 1)"),
        ("seeds", "it wins with every diamond on every seed from 1 to 20"),
        ("late", "it still wins when the player starts one or two steps late"),
        ("window", "it still wins when any run of waits is one or two steps longer"),
        ("idle", $"no run of more than {MostWaits} waits"),
        ("casts", "every cast is needed: the solution without it fails"),
        ("blind", "with enemies, the model's shortest route that reads them as empty does not win the game"),
        ("similar", $"no two levels differ in {SameWithin} cells or fewer, under turns and mirrors"),
        ("spells", "each spell is first met where it is explained, and built around there"),
        ("ramp", "each tutorial level is gentler (solver pushes, dead-end share) than the median of basic 21-40"),
        ("pushes", "no area after the tutorial has a median below 4 pushes"),
    ];

    /// <param name="acrossLevels">Also judge the rules between levels (likeness, the curriculum's order, the areas): only meaningful over every level.</param>
    public static IReadOnlyList<AuditFailure> Judge(IReadOnlyList<LevelMeasure> measures, bool acrossLevels = true)
    {
        var failures = new List<AuditFailure>();
        foreach (var m in measures) failures.AddRange(PerLevel(m));
        if (acrossLevels)
        {
            failures.AddRange(Similar(measures));
            // Can repeat a "spells" failure from PerLevel: basic 24 holding a fire spell but no
            // ice spell breaks both checks, and the grouping below joins the two details.
            failures.AddRange(ExplainedLevels(measures));
            failures.AddRange(Ramp(measures));
            failures.AddRange(AreaPushes(measures));
        }
        // One failure per level and rule: a rule can fail for more than one reason.
        return [.. failures.GroupBy(f => f.Id).Select(g => new AuditFailure(g.First().Key, g.First().Rule, string.Join("; ", g.Select(f => f.Detail))))
            .OrderBy(f => f.Key, StringComparer.Ordinal).ThenBy(f => RuleOrder(f.Rule))];
    }

    private static int RuleOrder(string rule)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].Rule == rule) return i;
        // A name missing from the list sorts after the known ones.
        return All.Count;
    }

    private static string Label(LevelMeasure m) => m.File.Label;

    private static IEnumerable<AuditFailure> PerLevel(LevelMeasure m)
    {
        string key = Label(m);
        // Without measures there is nothing else to judge, so the error itself becomes the one
        // failure from here.
        if (m.Error != null)
        {
            yield return new AuditFailure(key, "solution", m.Error);
            yield break;
        }
        // Seeds, late starts, longer waits and casts are judged only for a solution that wins, as
        // each asks whether a win survives a change. The checks after this branch apply either
        // way.
        if (!m.Wins)
        {
            yield return new AuditFailure(key, "solution", $"game {m.Result} with {m.ResultDiamonds} of {m.Diamonds} diamonds");
        }
        else
        {
            if (m.SeedsLost.Count > 0)
                yield return new AuditFailure(key, "seeds", $"wins on {m.SeedsWon} of {LevelAuditor.Seeds} seeds (loses on {string.Join(", ", m.SeedsLost)})");
            if (m.StartWindow < 3)
                yield return new AuditFailure(key, "late", $"dies or fails when started {m.StartWindow} step(s) late");
            // Window counts the winning lengths from the stored one up: a run of 4 with window 2
            // wins with 4 and 5 and is reported as failing with 6.
            var narrow = m.WaitRuns.Where(r => r.Window < 3).ToList();
            if (narrow.Count > 0)
                yield return new AuditFailure(key, "window", $"{narrow.Count} of {m.WaitRuns.Count} runs of waits fail when longer: " +
                    string.Join(", ", narrow.Take(6).Select(r => $"{r.Length} at letter {r.At} fails with {r.Length + r.Window}")) + (narrow.Count > 6 ? ", ..." : ""));
            if (m.UnneededCasts.Count > 0)
                yield return new AuditFailure(key, "casts", $"wins without the cast at letter {string.Join(", ", m.UnneededCasts)}");
        }
        if (m.LongestIdle > MostWaits)
            yield return new AuditFailure(key, "idle", $"waits {m.LongestIdle} steps running");
        if (m.BlindWins)
            yield return new AuditFailure(key, "blind", $"the {m.BlindRoute.Length}-move route that ignores the enemies wins the game unchanged");
        if (m.File.World is int w && m.File.Number is int n)
        {
            // SpellProblem returns null for an allowed spell, and OfType drops those nulls.
            var problems = m.Spells.Select(s => CurriculumRules.SpellProblem(w, n, s)).OfType<string>().ToList();
            if (problems.Count > 0) yield return new AuditFailure(key, "spells", string.Join("; ", problems));
        }
    }

    /// <summary>The level that explains a spell holds it, and its solution needs a cast.</summary>
    private static IEnumerable<AuditFailure> ExplainedLevels(IReadOnlyList<LevelMeasure> measures)
    {
        foreach (var (spell, world, level) in CurriculumRules.Explained)
        {
            var m = measures.FirstOrDefault(x => x.File.World == world && x.File.Number == level);
            // A level that is absent from the measures is no failure, and one with an error
            // already fails "solution".
            if (m == null || m.Error != null) continue;
            string name = CurriculumRules.SpellName(spell);
            if (!m.Spells.Contains(spell))
                yield return new AuditFailure(Label(m), "spells", $"explains the {name} spell but holds none");
            else if (m.Casts == 0 || m.UnneededCasts.Count >= m.Casts)
                yield return new AuditFailure(Label(m), "spells", $"explains the {name} spell but its solution needs no cast");
        }
    }

    private static IEnumerable<AuditFailure> Similar(IReadOnlyList<LevelMeasure> measures)
    {
        // Skarrow lands and Viror Urizi hold level 1 of the basic world on purpose.
        var levels = measures.Where(m => m.Level != null && m.File.World is CurriculumRules.Basic or CurriculumRules.DivOroda).ToList();
        var found = new List<AuditFailure>();
        // Each pair comes once, with i before j, so 4 levels give 6 pairs and the later level
        // carries the failure.
        var pairs = from i in Enumerable.Range(0, levels.Count) from j in Enumerable.Range(i + 1, levels.Count - i - 1) select (i, j);
        // Only the comparisons run in parallel; ToList gathers them first, so the loop adds to the
        // plain list from one thread.
        foreach (var (i, j, diff) in pairs.AsParallel()
                     .Select(p => (p.i, p.j, diff: Similarity.Difference(levels[p.i].Level!, levels[p.j].Level!, SameWithin)))
                     .Where(p => p.diff <= SameWithin).ToList())
            found.Add(new AuditFailure(Label(levels[j]), "similar", $"differs from {Label(levels[i])} in {diff} cells"));
        return found.GroupBy(f => f.Key).Select(g => new AuditFailure(g.Key, "similar", string.Join("; ", g.Select(f => f.Detail))));
    }

    private static IEnumerable<AuditFailure> Ramp(IReadOnlyList<LevelMeasure> measures)
    {
        var area = measures.Where(m => m.File.World == CurriculumRules.Basic && m.File.Number is > CurriculumRules.TutorialLast and <= CurriculumRules.TutorialLast + 20).ToList();
        var pushes = area.Select(m => m.ShortestPushes).OfType<int>().Select(p => (double)p).ToList();
        var shares = area.Select(m => m.DeadEndShare).OfType<double>().ToList();
        // Without a push count from basic 21-40 there is no yardstick, and no tutorial level is
        // judged.
        if (pushes.Count == 0) yield break;
        double pushMedian = Median(pushes);
        double? shareMedian = shares.Count > 0 ? Median(shares) : null;
        foreach (var m in measures.Where(m => m.File.World == CurriculumRules.Basic && m.File.Number <= CurriculumRules.TutorialLast && m.Error == null))
        {
            var why = new List<string>();
            // Equal to the median still passes, and an unknown push count is not held against the
            // level.
            if (m.ShortestPushes is int p && p > pushMedian) why.Add($"{p} pushes against a median of {pushMedian.ToString("0.#", CultureInfo.InvariantCulture)} in basic 21-40");
            // An uncounted share fails a tutorial level, while in the area above it is only left
            // out of the median.
            if (m.DeadEndShare is not double s) why.Add("its dead ends could not all be counted (search cut short)");
            else if (shareMedian is double sm && s > sm) why.Add($"{Percent(s)} dead ends against a median of {Percent(sm)} in basic 21-40");
            if (why.Count > 0) yield return new AuditFailure(Label(m), "ramp", string.Join("; ", why));
        }
    }

    private static IEnumerable<AuditFailure> AreaPushes(IReadOnlyList<LevelMeasure> measures)
    {
        foreach (var (world, first, last) in CurriculumRules.Areas(measures.Select(m => m.File)))
        {
            // Takes the pushes of the stored solution, where Ramp compares the shortest ones.
            var pushes = measures.Where(m => m.File.World == world && m.File.Number >= first && m.File.Number <= last && m.Error == null)
                .Select(m => (double)m.Pushes).ToList();
            // Median gives 0 for an empty list, which would otherwise report an unmeasured area as
            // below 4.
            if (pushes.Count == 0) continue;
            double median = Median(pushes);
            if (median < 4)
                yield return new AuditFailure(CurriculumRules.AreaLabel(world, first, last), "pushes", $"median of {median.ToString("0.#", CultureInfo.InvariantCulture)} pushes");
        }
    }

    /// <summary>
    /// Rounds to whole percent, so 0.204 and 0.201 both print as "20 %".
    /// </summary>
    public static string Percent(double share) => (share * 100).ToString("0", CultureInfo.InvariantCulture) + " %";

    public static double Median(IReadOnlyList<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        // An odd count takes the middle value, an even one the mean of the middle two: 2, 3, 4, 9
        // give 3.5.
        return n == 0 ? 0 : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
