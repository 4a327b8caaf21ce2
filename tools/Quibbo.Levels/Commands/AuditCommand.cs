/*
 * Measures the chosen levels, judges the figures against the audit's rules and reports the
 * failures, split into new ones and ones the baseline already lists. Create turns the command line
 * into an Options record, and Run does the work in a fixed order: check options, resolve levels,
 * read the baseline, measure, judge, compare, print, then write whatever files were asked for. Bad
 * options, unresolved levels or an unreadable baseline end the run with 2 before anything is
 * measured. After that the result is 1 while a new failure or an outdated baseline line remains,
 * and 0 otherwise.
 */
using System.CommandLine;
using Quibbo.Engine.Storage;
using Quibbo.Levels.Audit;

namespace Quibbo.Levels.Commands;

/// <summary>
/// <c>audit [files|--all]</c>: measures each level in the real game and the model and reports the rules it
/// does not meet, against the committed list of known failures (<see cref="Baseline"/>).
/// </summary>
internal static class AuditCommand
{
    public static Command Create()
    {
        var files = new Argument<string[]>("files") { Description = "level files (NNN.txt) or their solutions", Arity = ArgumentArity.ZeroOrMore };
        var all = new Option<bool>("--all") { Description = "every level of the game (the rules across levels need it)" };
        var table = new Option<bool>("--table") { Description = "print the audit table (markdown) on standard output; the verdicts go to standard error" };
        var docs = new Option<string?>("--docs") { Description = "write the audit table into this file's audit block (docs/levels.md)" };
        var baseline = new Option<string?>("--baseline") { Description = $"the list of known failures (default tools/Quibbo.Levels/{Baseline.FileName})" };
        var noBaseline = new Option<bool>("--no-baseline") { Description = "judge every failure as new" };
        var shrink = new Option<bool>("--shrink-baseline") { Description = "delete the baseline's lines of rules that levels now meet" };
        var list = new Option<bool>("--list") { Description = "print every failure as a baseline line" };
        var jobs = new Option<int>("--jobs") { Description = "levels audited side by side", DefaultValueFactory = _ => GamePool.DefaultWorkers };
        var limit = new Option<int>("--limit") { Description = "positions the enemy-blind search may try per level", DefaultValueFactory = _ => LevelAuditor.DefaultLimit };
        var trapLimit = new Option<int>("--trap-limit") { Description = "positions the dead-end count of basic 1-40 may reach", DefaultValueFactory = _ => LevelAuditor.DefaultTrapLimit };
        var command = new Command("audit", "check that each level is fair to a person: no luck, wide timing windows, needed casts, the curriculum")
        {
            files, all, table, docs, baseline, noBaseline, shrink, list, jobs, limit, trapLimit,
        };
        // Options takes these values by position and several neighbours share a type, so a swapped
        // pair would still compile; keep the order of the record.
        command.SetAction(parse => Run(new Options(parse.GetValue(files), parse.GetValue(all), parse.GetValue(table), parse.GetValue(docs),
            parse.GetValue(baseline), parse.GetValue(noBaseline), parse.GetValue(shrink), parse.GetValue(list), parse.GetValue(jobs),
            parse.GetValue(limit), parse.GetValue(trapLimit)), Console.Out, Console.Error));
        return command;
    }

    /// <summary>
    /// Jobs defaults to 4 for callers that build the record themselves, while the command line
    /// passes GamePool.DefaultWorkers.
    /// </summary>
    public sealed record Options(string[]? Files, bool All, bool Table = false, string? Docs = null, string? Baseline = null, bool NoBaseline = false,
        bool Shrink = false, bool List = false, int Jobs = 4, int Limit = LevelAuditor.DefaultLimit, int TrapLimit = LevelAuditor.DefaultTrapLimit);

    public static int Run(Options o, TextWriter output, TextWriter error)
    {
        if (o.Jobs < 1 || o.Limit < 1 || o.TrapLimit < 1)
        {
            error.WriteLine("--jobs, --limit and --trap-limit must be 1 or more");
            return 2;
        }
        // Shrinking deletes lines that the comparison with the baseline finds met, and without a
        // baseline there is no comparison.
        if (o.Shrink && o.NoBaseline)
        {
            error.WriteLine("--shrink-baseline needs the baseline: drop --no-baseline");
            return 2;
        }
        var inputs = Inputs.Resolve(o.Files, o.All, error);
        if (inputs == null) return 2;
        Baseline? known = null;
        string? baselinePath = o.NoBaseline ? null : o.Baseline ?? Audit.Baseline.DefaultPath();
        // A baseline named by the user is read even if it does not exist, so a mistyped path ends
        // with 2. A missing default file only leaves known null.
        if (baselinePath != null && (o.Baseline != null || File.Exists(baselinePath)))
        {
            try
            {
                known = Audit.Baseline.Read(baselinePath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                error.WriteLine(e.Message);
                return 2;
            }
        }

        var measures = AuditRun.Measure(inputs, o.Jobs, o.Limit, o.TrapLimit);
        var failures = AuditRules.Judge(measures, acrossLevels: o.All);
        var audited = measures.Select(m => m.File.Label).ToHashSet(StringComparer.Ordinal);
        // Area labels join the checked keys only with --all, the same condition under which the
        // rules across levels are judged.
        if (o.All)
            foreach (var (w, first, last) in CurriculumRules.Areas(inputs)) audited.Add(CurriculumRules.AreaLabel(w, first, last));
        // Without a baseline every failure counts as new and nothing can be listed as met.
        var (fresh, met) = known?.Compare(failures, audited) ?? (failures, []);
        var freshIds = fresh.Select(f => f.Id).ToHashSet(StringComparer.Ordinal);

        // With --table the verdicts move to the error stream, so that standard output can be piped
        // as clean markdown.
        var verdicts = o.Table ? error : output;
        foreach (var key in audited.Order(StringComparer.Ordinal))
        {
            var mine = failures.Where(f => f.Key == key).ToList();
            // An id is a key and a rule parted by a space, so word 0 picks the level or area and
            // word 1, below, names the rule.
            var cleared = met.Where(id => id.Split(' ')[0] == key).ToList();
            if (mine.Count == 0 && cleared.Count == 0)
            {
                verdicts.WriteLine($"{key}: ok");
                continue;
            }
            foreach (var f in mine) verdicts.WriteLine($"{key}: {f.Rule}: {f.Detail}{(freshIds.Contains(f.Id) ? "  <-- NEW" : "  (known)")}");
            foreach (var id in cleared) verdicts.WriteLine($"{key}: {id.Split(' ')[1]}: now met  <-- delete its line from the baseline");
        }
        verdicts.WriteLine($"{audited.Count} checked, {failures.Count} failure(s): {fresh.Count} new, {met.Count} listed but now met");

        if (o.List) output.Write(Audit.Baseline.Format(failures));
        if (o.Table) output.Write(AuditReport.Table(measures, failures));
        if (o.Docs != null)
        {
            // A missing docs file counts as empty text, so the block is then written into a new
            // file.
            string text = File.Exists(o.Docs) ? File.ReadAllText(o.Docs) : "";
            AtomicFile.WriteAllText(o.Docs, DocsBlock.Replace(text, "audit", AuditReport.Table(measures, failures)));
            verdicts.WriteLine($"wrote the audit table into {o.Docs}");
        }
        if (o.Shrink && known != null && baselinePath != null && met.Count > 0)
        {
            var gone = met.ToHashSet(StringComparer.Ordinal);
            var kept = File.ReadAllLines(baselinePath).Where(line =>
            {
                // Only the first two words identify a line: "basic/007 rule some detail" is looked
                // up as "basic/007 rule". Comments, blank lines and single words are kept.
                var parts = line.Trim().Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
                return parts.Length < 2 || line.TrimStart().StartsWith('#') || !gone.Contains($"{parts[0]} {parts[1]}");
            });
            AtomicFile.WriteAllText(baselinePath, string.Join('\n', kept) + "\n");
            verdicts.WriteLine($"deleted {met.Count} line(s) from {baselinePath}");
            // The outdated lines are gone from the file now, so they must not turn the exit code
            // into 1.
            met = [];
        }
        return fresh.Count == 0 && met.Count == 0 ? 0 : 1;
    }
}
