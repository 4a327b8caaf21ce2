using Quibbo.Game.Core;
using Quibbo.Levels.Audit;

namespace Quibbo.Levels.Tests;

public sealed class AuditTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("quibbo-audit-");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// The hero walks along row 4 and must cross column 5, which a patrol paces from row 1 to row 8 and back:
    /// after the first two steps, 4 to 14 waits get the hero across (3 and 15 walk it into the patrol).
    /// </summary>
    private LevelFile Corridor(string solution, bool walledOff = false)
    {
        var top = Enumerable.Range(0, 10).Select(_ => Enumerable.Repeat(2, 10).ToArray()).ToArray();
        for (int x = 1; x < 9; x++) top[x][5] = 0;
        for (int z = 1; z < 9; z++) top[4][z] = 0;
        (top[4][1], top[4][2], top[4][3], top[4][7], top[4][8], top[5][8], top[1][5]) = (9, 8, 8, 8, 49, 6, 11);
        if (walledOff) top[3][5] = 2;
        string floor = string.Join("\n", Enumerable.Repeat("1 1 1 1 1 1 1 1 1 1", 10));
        string path = Path.Combine(dir.FullName, "basic", "005.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"look FOREST\nsize 10 2 10\nlayer 0\n{floor}\nlayer 1\n{string.Join("\n", top.Select(r => string.Join(" ", r)))}\n");
        File.WriteAllText(Path.ChangeExtension(path, ".solution"), solution + "\n");
        return LevelFile.FromPath(path);
    }

    [Theory]
    [InlineData(6, 3, 3, "")]                // waits in the middle of the window: a person gets through
    [InlineData(13, 2, 2, "late, window")]   // one step late or one wait more still wins, two do not
    [InlineData(14, 1, 1, "late, window")]   // the last wait that wins: no room at all
    [InlineData(3, 0, 0, "solution")]        // one wait short: the stored solution itself dies
    public void Timing_windows_are_measured_in_the_real_game(int waits, int startWindow, int runWindow, string rules)
    {
        var level = Corridor("UU" + new string('.', waits) + "UUUUUR");
        var measures = AuditRun.Measure([level], workers: 2);
        var m = Assert.Single(measures);
        Assert.Equal((startWindow, runWindow), (m.StartWindow, m.WaitRuns.Single().Window));
        Assert.False(m.Chance); // a patrol paces the same way on every seed
        Assert.True(m.HasEnemies);
        Assert.Equal(rules, string.Join(", ", AuditRules.Judge(measures, acrossLevels: false).Select(f => f.Rule)));
    }

    [Fact]
    public void A_route_the_patrol_never_meets_is_a_blind_win_and_a_long_idle_is_reported()
    {
        // A wall in column 5 keeps the patrol to rows 1 and 2, away from the hero's row.
        var m = Assert.Single(AuditRun.Measure([Corridor("UU" + new string('.', 16) + "UUUUUR", walledOff: true)], workers: 2));
        Assert.Equal("UUUUUUUR", m.BlindRoute);
        Assert.True(m.BlindWins);
        Assert.Equal(16, m.LongestIdle);
        Assert.Equal(["blind", "idle"], AuditRules.Judge([m], acrossLevels: false).Select(f => f.Rule).Order());
    }

    private static DatosNivel Level(string top) => Drawn.Level("#####/#####/#####/#####", top);

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    public void A_turned_or_mirrored_copy_with_two_cells_changed_differs_in_two(int turns, bool mirror, bool change)
    {
        const string original = "P..D./.##../R..K./...DE";
        var level = Level(original);
        var rows = original.Split('/').Select(r => r.ToCharArray()).ToArray();
        for (int t = 0; t < turns; t++) rows = Turn(rows);
        if (mirror) rows = [.. rows.Reverse()];
        if (change) (rows[0][0], rows[^1][^1]) = (rows[0][0] == '#' ? '.' : '#', rows[^1][^1] == '#' ? '.' : '#');
        var copy = Drawn.Level(string.Join('/', rows.Select(_ => new string('#', rows[0].Length))), string.Join('/', rows.Select(r => new string(r))));
        Assert.Equal(change ? 2 : 0, Similarity.Difference(level, copy));
    }

    private static char[][] Turn(char[][] rows) =>
        [.. Enumerable.Range(0, rows[0].Length).Select(z => Enumerable.Range(0, rows.Length).Select(x => rows[rows.Length - 1 - x][z]).ToArray())];

    [Fact]
    public void Levels_of_other_heights_are_never_alike() =>
        Assert.Null(Similarity.Difference(Level("P..D./.##../R..K./...DE"), Drawn.Level("#####/#####/#####/#####", "P..D./.##../R..K./...DE", "...../...../...../.....")));

    [Fact]
    public void The_baseline_reports_new_failures_and_listed_ones_now_met()
    {
        string path = Path.Combine(dir.FullName, Baseline.FileName);
        File.WriteAllText(path, "# known\nbasic/039 blind  the route wins\nbasic/050 casts  wins without a cast\n\ndivoroda/041-056 pushes  median 0\n");
        var baseline = Baseline.Read(path);
        var failures = new[]
        {
            new AuditFailure("basic/039", "blind", "the 67-move route wins"),
            new AuditFailure("basic/039", "late", "dies when started 1 step(s) late"),
        };
        var (fresh, met) = baseline.Compare(failures, new HashSet<string> { "basic/039", "basic/050" });
        Assert.Equal(["basic/039 late"], fresh.Select(f => f.Id));
        Assert.Equal(["basic/050 casts"], met); // divoroda/041-056 was not audited, so its line stands
    }

    [Theory]
    [InlineData("basic/039\n", ":1: expected 'level rule'")]
    [InlineData("basic/039 luck\n", ":1: expected 'level rule'")]
    [InlineData("# c\nbasic/039 late a\nbasic/039 late b\n", ":3: basic/039 late is listed twice")]
    public void A_malformed_baseline_is_refused_with_its_line(string text, string message)
    {
        string path = Path.Combine(dir.FullName, Baseline.FileName);
        File.WriteAllText(path, text);
        Assert.Contains(message, Assert.Throws<FormatException>(() => Baseline.Read(path)).Message);
    }
}
