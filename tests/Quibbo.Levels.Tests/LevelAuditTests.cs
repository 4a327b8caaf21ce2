using Quibbo.Levels.Audit;

namespace Quibbo.Levels.Tests;

/// <summary>The whole audit, run once over every level of the game (side by side, in isolated copies of the game).</summary>
public sealed class LevelAuditFixture
{
    public LevelAuditFixture()
    {
        string root = LevelFile.ContentRoot() ?? throw new InvalidOperationException("no level content above the test folder");
        Files = LevelFile.All(root);
        Measures = AuditRun.Measure(Files, Math.Max(2, Environment.ProcessorCount - 1));
        Failures = AuditRules.Judge(Measures);
        Baseline = Baseline.Read(Audit.Baseline.DefaultPath()!);
    }

    public IReadOnlyList<LevelFile> Files { get; }
    public IReadOnlyList<LevelMeasure> Measures { get; }
    public IReadOnlyList<AuditFailure> Failures { get; }
    public Baseline Baseline { get; }
}

/// <summary>
/// Each level and area meets every audit rule, except those listed as not yet met in the committed baseline;
/// a listed rule the level now meets must leave the list, so the list only shrinks.
/// </summary>
public sealed class LevelAuditTests(LevelAuditFixture audit) : IClassFixture<LevelAuditFixture>
{
    public static TheoryData<string> Keys()
    {
        var files = LevelFile.All(LevelFile.ContentRoot()!);
        var keys = new TheoryData<string>();
        foreach (var f in files) keys.Add(f.Label);
        foreach (var (w, first, last) in CurriculumRules.Areas(files)) keys.Add(CurriculumRules.AreaLabel(w, first, last));
        return keys;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Meets_every_rule_not_listed_as_known(string key)
    {
        var (fresh, met) = audit.Baseline.Compare([.. audit.Failures.Where(f => f.Key == key)], new HashSet<string> { key });
        var problems = fresh.Select(f => $"new failure: {f}")
            .Concat(met.Select(id => $"{id}: now met; delete its line from tools/Quibbo.Levels/{Baseline.FileName}"))
            .ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_baseline_names_only_levels_and_areas_that_exist()
    {
        var keys = ((IEnumerable<object[]>)Keys()).Select(row => (string)row[0]).ToHashSet();
        var strays = audit.Baseline.Entries.Keys.Where(id => !keys.Contains(id.Split(' ')[0])).ToList();
        Assert.True(strays.Count == 0, "listed but no such level or area: " + string.Join(", ", strays));
    }
}
