using Quibbo.Game.Core;
using Quibbo.Game.Solver;
using Quibbo.Levels.Replay;

namespace Quibbo.Levels.Audit;

/// <summary>Measures one level: its stored solution replayed in the real game on every seed, late, with longer waits and without each cast, and the model's enemy-blind route.</summary>
public static class LevelAuditor
{
    /// <summary>Positions the enemy-blind search may try before the audit calls the level free of a blind route.</summary>
    public const int DefaultLimit = 100_000;

    /// <summary>Positions the dead-end count of a tutorial or first-area level may reach before it is cut short.</summary>
    public const int DefaultTrapLimit = 250_000;

    public const int Seeds = 20;

    /// <summary>Codes whose behaviour draws on the game's random source: marauders, chasers, the palm's attacker, summoned creatures.</summary>
    private static readonly TiposBloque[] ChanceCodes =
        [TiposBloque.PALMERAMOVIL, TiposBloque.CREEDPLAYFULL, TiposBloque.MARAUDER, TiposBloque.MAGICCHASER, TiposBloque.SUMMONTRAP];

    public static bool IsEnemy(int code) => code is >= 10 and <= 28 or >= 34 and <= 39;

    public static async Task<LevelMeasure> MeasureAsync(LevelFile file, Func<string, int, Task<ReplayResult>> play, int limit = DefaultLimit, int trapLimit = DefaultTrapLimit)
    {
        DatosNivel level;
        string moves;
        try
        {
            level = file.Load();
            moves = SolutionText.Moves(File.ReadAllText(file.SolutionPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelFormatException)
        {
            return new LevelMeasure { File = file, Error = e.Message };
        }
        var codes = level.contenidoNivel.SelectMany(layer => layer).SelectMany(row => row).ToHashSet();
        int diamonds = level.Contar((int)TiposBloque.DIAMOND);
        bool hasEnemies = codes.Any(IsEnemy);
        var spells = codes.Where(c => c is >= 40 and <= 45).Order().Select(c => (TiposBloque)c).ToList();
        var blindBoard = Board.FromLevel(level, out _, wanderersAsEmpty: true);
        int pushes = Playback.Play(blindBoard, moves).Pushes;
        var runs = WaitRuns(moves);

        bool Wins(ReplayResult r) => r.Result == "finished" && r.Diamonds >= diamonds;

        var first = await play(moves, 1);
        bool chance = codes.Any(c => ChanceCodes.Contains((TiposBloque)c));
        var lost = new List<int>();
        int start = 0;
        var windows = new List<(int, int, int)>();
        var unneeded = new List<int>();
        var casts = Enumerable.Range(0, moves.Length).Where(i => moves[i] == 'c').ToList();
        // The model's searches run beside the replays.
        var model = Task.Run(() => Model(blindBoard, hasEnemies, file, limit, trapLimit));
        if (Wins(first))
        {
            if (!chance && hasEnemies)
            {
                // A second seed shows whether chance plays any part after all.
                var other = await play(moves, 2);
                chance = other.Result != first.Result || other.Frames != first.Frames || other.Diamonds != first.Diamonds;
            }
            // Every variant is queued at once (one and two steps longer together), so that a level's replays spread over the workers.
            var seeds = chance ? Enumerable.Range(2, Seeds - 1).Select(seed => (seed, play(moves, seed))).ToList() : [];
            var late = Longer(n => new string('.', n) + moves);
            var longer = runs.Select(r => (r, Longer(n => moves.Insert(r.At, new string('.', n))))).ToList();
            var without = casts.Select(at => (at, play(moves.Remove(at, 1), 1))).ToList();
            foreach (var (seed, run) in seeds)
                if (!Wins(await run)) lost.Add(seed);
            start = 1 + await Window(late);
            foreach (var (r, run) in longer) windows.Add((r.At, r.Length, 1 + await Window(run)));
            foreach (var (at, run) in without)
                if (Wins(await run)) unneeded.Add(at);
        }
        else
        {
            lost.AddRange(Enumerable.Range(1, Seeds));
            windows.AddRange(runs.Select(r => (r.At, r.Length, 0)));
        }

        (Task<ReplayResult> One, Task<ReplayResult> Two) Longer(Func<int, string> withExtra) => (play(withExtra(1), 1), play(withExtra(2), 1));

        async Task<int> Window((Task<ReplayResult> One, Task<ReplayResult> Two) runs) => !Wins(await runs.One) ? 0 : !Wins(await runs.Two) ? 1 : 2;

        var (best, deadEnds) = await model;
        string blindRoute = "", blindStatus = "";
        bool blindWins = false;
        int? shortestPushes = null;
        if (best != null)
        {
            blindStatus = best.Status switch
            {
                SolveStatus.Solved => "found",
                SolveStatus.Unsolvable => "none",
                _ => "gave up",
            };
            if (best.Status == SolveStatus.Solved)
            {
                shortestPushes = best.Pushes;
                if (hasEnemies)
                {
                    blindRoute = best.Moves;
                    blindWins = Wins(await play(best.Moves, 1));
                }
            }
        }
        if (Ramp(file)) shortestPushes ??= pushes;
        return new LevelMeasure
        {
            File = file,
            Level = level,
            Moves = moves,
            Diamonds = diamonds,
            LongestIdle = runs.Select(r => r.Length).DefaultIfEmpty(0).Max(),
            Pushes = pushes,
            Result = first.Result,
            ResultDiamonds = first.Diamonds,
            Chance = chance,
            SeedsLost = lost,
            StartWindow = start,
            WaitRuns = windows,
            UnneededCasts = unneeded,
            Casts = casts.Count,
            HasEnemies = hasEnemies,
            BlindRoute = blindRoute,
            BlindStatus = blindStatus,
            BlindWins = blindWins,
            Spells = spells,
            ShortestPushes = shortestPushes,
            DeadEndShare = deadEnds,
        };
    }

    /// <summary>The tutorial and the first area are measured for the ramp between them.</summary>
    private static bool Ramp(LevelFile file) => file.World == CurriculumRules.Basic && file.Number <= CurriculumRules.TutorialLast + 20;

    /// <summary>The model's enemy-blind shortest route (where it matters) and, for the ramp, the share of dead-end positions.</summary>
    private static (SolveResult? Best, double? DeadEnds) Model(Board board, bool hasEnemies, LevelFile file, int limit, int trapLimit)
    {
        bool ramp = Ramp(file);
        var best = hasEnemies || ramp ? Solver.Solve(board, limit) : null;
        double? deadEnds = null;
        if (ramp && TrapAnalysis.Count(board, trapLimit) is { DeadEnds: int dead, Reachable: > 0 } traps) deadEnds = (double)dead / traps.Reachable;
        return (best, deadEnds);
    }

    /// <summary>The runs of waits in a solution: where each begins and how long it is.</summary>
    public static IReadOnlyList<(int At, int Length)> WaitRuns(string moves)
    {
        var runs = new List<(int, int)>();
        for (int i = 0; i < moves.Length;)
        {
            if (moves[i] != '.')
            {
                i++;
                continue;
            }
            int j = i;
            while (j < moves.Length && moves[j] == '.') j++;
            runs.Add((i, j - i));
            i = j;
        }
        return runs;
    }

    /// <summary>A rough cost, so that the longest audits start first.</summary>
    public static long Cost(LevelFile file)
    {
        try
        {
            string text = File.ReadAllText(file.Path);
            string moves = SolutionText.Moves(File.ReadAllText(file.SolutionPath));
            bool chance = ChanceCodes.Any(c => text.Contains($" {(int)c} ", StringComparison.Ordinal) || text.Contains($" {(int)c}\n", StringComparison.Ordinal));
            return (long)moves.Length * ((chance ? Seeds : 2) + 2 * WaitRuns(moves).Count + moves.Count(c => c == 'c') + 3);
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
