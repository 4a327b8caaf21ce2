namespace Quibbo.Levels.Model;

/// <summary>
/// Breadth-first search over the hero's moves in the puzzle model. Positions are compared whole
/// (every cell, the key and the diamonds taken), so the first way found to finish with every diamond is a
/// shortest one in moves, and an exhausted search proves that there is none.
/// </summary>
public static class Solver
{
    public const int DefaultLimit = 4_000_000;

    public static SolveResult Solve(Board level, int limit = DefaultLimit)
    {
        var start = Mechanics.Start(level);
        int total = level.Count(Cell.Diamond);
        if (start.Dead) return new SolveResult(SolveStatus.Unsolvable, "", 0, 1, total, null, 0);

        var seen = new Dictionary<byte[], int>(ByteKeyComparer.Instance);
        var parent = new List<int>();
        var letter = new List<char>();
        var keys = new List<byte[]>();
        byte[] startKey = start.Key();
        seen[startKey] = 0;
        parent.Add(-1);
        letter.Add(' ');
        keys.Add(startKey);

        int bestPartialNode = -1, bestPartialDiamonds = -1;
        char bestPartialLetter = ' ';
        for (int head = 0; head < keys.Count; head++)
        {
            var board = start.FromKey(keys[head]);
            foreach (var d in Direction.All)
            {
                var outcome = Mechanics.Step(board, d, out var next);
                if (outcome is StepOutcome.Refused or StepOutcome.Died) continue;
                if (outcome == StepOutcome.Finished)
                {
                    if (next.DiamondsTaken >= total)
                    {
                        string moves = Path(parent, letter, head) + d.Letter;
                        return new SolveResult(SolveStatus.Solved, moves, CountPushes(start, moves), seen.Count, total, null, 0);
                    }
                    if (next.DiamondsTaken > bestPartialDiamonds)
                    {
                        bestPartialDiamonds = next.DiamondsTaken;
                        bestPartialNode = head;
                        bestPartialLetter = d.Letter;
                    }
                    continue;
                }
                byte[] key = next.Key();
                if (seen.ContainsKey(key)) continue;
                if (seen.Count >= limit)
                    return new SolveResult(SolveStatus.GaveUp, "", 0, seen.Count, total, Partial(), bestPartialDiamonds);
                seen[key] = keys.Count;
                parent.Add(head);
                letter.Add(d.Letter);
                keys.Add(key);
            }
        }
        return new SolveResult(SolveStatus.Unsolvable, "", 0, seen.Count, total, Partial(), Math.Max(0, bestPartialDiamonds));

        string? Partial() => bestPartialNode < 0 ? null : Path(parent, letter, bestPartialNode) + bestPartialLetter;
    }

    private static string Path(List<int> parent, List<char> letter, int node)
    {
        var sb = new System.Text.StringBuilder();
        for (int n = node; n > 0; n = parent[n]) sb.Insert(0, letter[n]);
        return sb.ToString();
    }

    /// <summary>Counts the accepted pushes of a move string played from the board.</summary>
    public static int CountPushes(Board start, string moves) => Playback.Play(start, moves).Pushes;
}
