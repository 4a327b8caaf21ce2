namespace Quibbo.Game.Solver;

/// <summary>
/// Shortest-first (A*) search over the hero's moves in the puzzle model, guided by a distance that never
/// overstates the moves left. Positions are compared whole (every cell, the key and the diamonds taken), so
/// the first way found to finish with every diamond is a shortest one in moves (with the fewest pushes among
/// those), and an exhausted search proves that there is none.
/// </summary>
public static class Solver
{
    public const int DefaultLimit = 4_000_000;

    // A move costs this much and a push one more: the search finds the fewest moves, and among those the fewest pushes.
    private const int PushWeight = 1000;

    /// <param name="cancel">Stops the search (it throws <see cref="OperationCanceledException"/>): the level editor's next edit.</param>
    /// <param name="progress">Told the positions seen now and then, for a progress bar against <paramref name="limit"/>.</param>
    public static SolveResult Solve(Board level, int limit = DefaultLimit, CancellationToken cancel = default, Action<int>? progress = null)
    {
        var start = Mechanics.Start(level);
        int total = level.Count(Cell.Diamond);
        if (start.Dead) return new SolveResult(SolveStatus.Unsolvable, "", 0, 1, total, null, 0);

        var seen = new Dictionary<byte[], int>(ByteKeyComparer.Instance);
        var parent = new List<int>();
        var letter = new List<char>();
        var keys = new List<byte[]>();
        var cost = new List<int>();
        var open = new PriorityQueue<int, (int F, int G)>();
        byte[] startKey = start.Key();
        seen[startKey] = 0;
        parent.Add(-1);
        letter.Add(' ');
        keys.Add(startKey);
        cost.Add(0);
        open.Enqueue(0, (Estimate(start) * PushWeight, 0));

        int bestPartialNode = -1, bestPartialDiamonds = -1;
        char bestPartialLetter = ' ';
        var closed = new HashSet<int>();
        int taken = 0;
        while (open.TryDequeue(out int head, out var priority))
        {
            if ((++taken & 1023) == 0)
            {
                cancel.ThrowIfCancellationRequested();
                progress?.Invoke(seen.Count);
            }
            if (priority.G != cost[head] || !closed.Add(head)) continue;
            var board = start.FromKey(keys[head]);
            foreach (var (move, outcome, next) in Mechanics.Successors(board))
            {
                if (outcome == StepOutcome.Died) continue;
                if (outcome == StepOutcome.Finished)
                {
                    if (next.DiamondsTaken >= total)
                    {
                        // The estimate never overstates, so the first finish taken from the queue's front is a shortest one;
                        // a finish is one move past its parent, which left the queue with the smallest estimate.
                        string moves = Path(parent, letter, head) + move;
                        return new SolveResult(SolveStatus.Solved, moves, CountPushes(start, moves), seen.Count, total, null, 0);
                    }
                    if (next.DiamondsTaken > bestPartialDiamonds)
                    {
                        bestPartialDiamonds = next.DiamondsTaken;
                        bestPartialNode = head;
                        bestPartialLetter = move;
                    }
                    continue;
                }
                byte[] key = next.Key();
                int g = cost[head] + PushWeight + (outcome == StepOutcome.Pushed ? 1 : 0);
                if (seen.TryGetValue(key, out int known))
                {
                    if (g >= cost[known] || closed.Contains(known)) continue;
                    cost[known] = g;
                    parent[known] = head;
                    letter[known] = move;
                    open.Enqueue(known, (g + Estimate(next) * PushWeight, g));
                    continue;
                }
                if (seen.Count >= limit)
                    return new SolveResult(SolveStatus.GaveUp, "", 0, seen.Count, total, Partial(), bestPartialDiamonds);
                seen[key] = keys.Count;
                parent.Add(head);
                letter.Add(move);
                keys.Add(key);
                cost.Add(g);
                open.Enqueue(keys.Count - 1, (g + Estimate(next) * PushWeight, g));
            }
        }
        return new SolveResult(SolveStatus.Unsolvable, "", 0, seen.Count, total, Partial(), Math.Max(0, bestPartialDiamonds));

        string? Partial() => bestPartialNode < 0 ? null : Path(parent, letter, bestPartialNode) + bestPartialLetter;
    }

    /// <summary>
    /// A lower bound on the moves left: the hero must still stand on every diamond and the key not yet taken,
    /// and end on the exit, so for each of them at least the way there (along x and z) and on from there to the
    /// exit. Each move changes the bound by at most one, so the search stays shortest-first.
    /// </summary>
    public static int Estimate(Board b)
    {
        var (hx, _, hz) = b.Hero;
        int ex = hx, ez = hz;
        for (int i = 0; i < b.CellCount; i++)
            if (b[i] is Cell.ExitClosed or Cell.ExitOpen)
            {
                (ex, _, ez) = b.Position(i);
                break;
            }
        int far = Math.Abs(ex - hx) + Math.Abs(ez - hz);
        for (int i = 0; i < b.CellCount; i++)
        {
            if (b[i] is not (Cell.Diamond or Cell.Key)) continue;
            var (x, _, z) = b.Position(i);
            far = Math.Max(far, Math.Abs(x - hx) + Math.Abs(z - hz) + Math.Abs(ex - x) + Math.Abs(ez - z));
        }
        return far;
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
