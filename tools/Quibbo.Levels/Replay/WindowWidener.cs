namespace Quibbo.Levels.Replay;

/// <summary>
/// Re-times a solution so that a person has room: it should still win when started one or two steps late
/// and when any run of waits is one or two steps longer. Each round tries every run of waits a few steps
/// shorter or longer, and a short new run before each of the first moves, and keeps the change that
/// leaves the fewest of those variants failing (then the fewest waits), while the solution itself still
/// wins; repeated until every variant wins or no change helps. No run grows past <see cref="MostIdle"/>.
/// </summary>
public sealed class WindowWidener
{
    private readonly Func<string, Task<ReplayResult>> play;

    public WindowWidener(Func<string, Task<ReplayResult>> play) => this.play = play;

    public int MostIdle { get; init; } = 15;
    public int MostRounds { get; init; } = 20;

    /// <summary>How far a run may be stretched or cut in one round.</summary>
    public int Step { get; init; } = 4;

    public sealed record Score(string Moves, bool Wins, int Failing);

    public async Task<Score> Evaluate(string moves, int diamonds)
    {
        bool Won(ReplayResult r) => r.Result == "finished" && r.Diamonds >= diamonds;
        var variants = new List<string> { moves, "." + moves, ".." + moves };
        foreach (var (at, _) in Audit.LevelAuditor.WaitRuns(moves))
        {
            variants.Add(moves.Insert(at, "."));
            variants.Add(moves.Insert(at, ".."));
        }
        var results = await Task.WhenAll(variants.Select(play));
        return new Score(moves, Won(results[0]), results.Skip(1).Count(r => !Won(r)));
    }

    public async Task<Score> Widen(string moves, int diamonds, TextWriter? log = null)
    {
        var best = await Evaluate(moves, diamonds);
        log?.WriteLine($"  start: {(best.Wins ? "wins" : "fails")}, {best.Failing} late or longer variants fail");
        for (int round = 0; round < MostRounds && best.Failing > 0; round++)
        {
            int idle = Math.Max(MostIdle, SeedFitter.LongestIdle(best.Moves));
            var tries = Candidates(best.Moves).Distinct().Where(m => m != best.Moves && SeedFitter.LongestIdle(m) <= idle).ToList();
            var scores = await Task.WhenAll(tries.Select(m => Evaluate(m, diamonds)));
            var better = scores.Where(s => s.Wins && (s.Failing < best.Failing || !best.Wins))
                .OrderBy(s => s.Failing).ThenBy(s => s.Moves.Count(c => c == '.')).FirstOrDefault();
            if (better == null) break;
            best = better;
            log?.WriteLine($"  round {round + 1}: {best.Failing} variants fail");
        }
        return best;
    }

    private IEnumerable<string> Candidates(string moves)
    {
        foreach (var (at, length) in Audit.LevelAuditor.WaitRuns(moves))
        {
            for (int d = 1; d <= Step; d++) yield return moves.Insert(at, new string('.', d));
            for (int d = 1; d <= Math.Min(Step, length); d++) yield return moves.Remove(at, d);
        }
        // A new short run before each of the first moves: room made early absorbs a late start.
        int made = 0;
        for (int i = 0; i < moves.Length && made < 12; i++)
        {
            if (moves[i] == '.' || (i > 0 && moves[i - 1] == '.')) continue;
            made++;
            for (int d = 1; d <= 3; d++) yield return moves.Insert(i, new string('.', d));
        }
    }
}
