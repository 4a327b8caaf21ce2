namespace Quibbo.Levels.Replay;

/// <summary>
/// Times a solution for every seed at once: the game's random choices (a marauder's turn when it is
/// blocked) differ from seed to seed, so a route timed on one seed may die on another. Each round looks
/// at the earliest death over the seeds and tries waits put in a little before it, or taken out of the
/// run of waits before it, and keeps the try that wins on the most seeds (then the fewest letters);
/// repeated until every seed wins or no try helps. No run of waits grows past <see cref="MostIdle"/>.
/// </summary>
public sealed class SeedFitter
{
    private readonly Func<string, int, Task<ReplayResult>> play;

    public SeedFitter(Func<string, int, Task<ReplayResult>> play) => this.play = play;

    public int Seeds { get; init; } = 20;
    public int Reach { get; init; } = 10;
    public int MostWaits { get; init; } = 6;
    public int MostIdle { get; init; } = 15;
    public int MostRounds { get; init; } = 30;

    /// <summary>What a solution does over the seeds: how many it wins and, for each lost seed, the letters begun before the end.</summary>
    public sealed record Score(string Moves, int Won, IReadOnlyList<(int Seed, ReplayResult Result)> Lost);

    /// <summary>Tries played on every seed each round, picked by how they do on the seeds lost so far.</summary>
    public int Shortlist { get; init; } = 4;

    public async Task<Score> Evaluate(string moves, int diamonds, IReadOnlyList<int>? seeds = null)
    {
        seeds ??= [.. Enumerable.Range(1, Seeds)];
        var runs = seeds.Select(async seed => (seed, await play(moves, seed))).ToList();
        var results = await Task.WhenAll(runs);
        var lost = results.Where(r => !(r.Item2.Result == "finished" && r.Item2.Diamonds >= diamonds)).ToList();
        return new Score(moves, seeds.Count - lost.Count, lost);
    }

    public async Task<Score> Fit(string moves, int diamonds, TextWriter? log = null)
    {
        var best = await Evaluate(moves, diamonds);
        log?.WriteLine($"  start: {best.Won} of {Seeds} seeds");
        for (int round = 0; round < MostRounds && best.Lost.Count > 0; round++)
        {
            int death = best.Lost.Min(l => Math.Max(1, l.Result.Letters));
            int idle = Math.Max(MostIdle, LongestIdle(best.Moves));
            var tries = Candidates(best.Moves, death).Distinct().Where(m => m != best.Moves && LongestIdle(m) <= idle).ToList();
            // Each try is first played on the seeds now lost only; the few that do best there are played on every seed.
            var lostSeeds = best.Lost.Select(l => l.Seed).ToList();
            var onLost = await Task.WhenAll(tries.Select(async m => (m, await Evaluate(m, diamonds, lostSeeds))));
            var promising = onLost.OrderByDescending(t => t.Item2.Won).ThenByDescending(t => EarliestDeath(t.Item2)).Take(Shortlist).Select(t => t.m);
            var scores = await Task.WhenAll(promising.Select(m => Evaluate(m, diamonds)));
            var better = scores.Where(s => Better(s, best)).OrderByDescending(s => s.Won).ThenBy(s => LatestDeath(s)).ThenBy(s => s.Moves.Length).FirstOrDefault();
            if (better == null) break;
            best = better;
            log?.WriteLine($"  round {round + 1}: {best.Won} of {Seeds} seeds");
        }
        return best;

        // Winning more seeds is better; with as many, dying later on the worst seed is progress.
        bool Better(Score s, Score than) => s.Won > than.Won || (s.Won == than.Won && s.Won < Seeds && EarliestDeath(s) > EarliestDeath(than) + 0);
    }

    private static int EarliestDeath(Score s) => s.Lost.Count == 0 ? int.MaxValue : s.Lost.Min(l => l.Result.Letters);

    private static int LatestDeath(Score s) => s.Lost.Count == 0 ? 0 : -s.Lost.Sum(l => l.Result.Letters);

    private IEnumerable<string> Candidates(string moves, int death)
    {
        for (int back = 0; back <= Reach; back++)
        {
            int at = death - 1 - back;
            if (at < 0) break;
            for (int w = 1; w <= MostWaits; w++) yield return moves.Insert(at, new string('.', w));
            if (moves[at] == '.')
            {
                int end = at;
                while (end < moves.Length && moves[end] == '.') end++;
                int startRun = at;
                while (startRun > 0 && moves[startRun - 1] == '.') startRun--;
                for (int w = 1; w <= Math.Min(MostWaits, end - startRun); w++) yield return moves.Remove(startRun, w);
            }
        }
    }

    public static int LongestIdle(string moves)
    {
        int longest = 0, run = 0;
        foreach (char c in moves)
        {
            run = c == '.' ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }
}
