/*
 * Counts dead ends in two passes over the graph of positions. The forward pass numbers each new
 * position, and that number indexes keys, back and good alike, so the lists must grow together.
 * The backward pass floods from the positions marked good along the reversed moves, and whatever
 * it misses is a dead end.
 */
namespace Quibbo.Game.Solver;

/// <summary>Explores every reachable position, then walks back from those that finish with every diamond.</summary>
public static class TrapAnalysis
{
    public static TrapCount Count(Board level, int limit = 500_000)
    {
        var start = Mechanics.Start(level);
        int total = level.Count(Cell.Diamond);
        var index = new Dictionary<byte[], int>(ByteKeyComparer.Instance);
        var keys = new List<byte[]>();
        // Holds the predecessors of each position; one may appear twice when two letters lead to
        // the same place.
        var back = new List<List<int>>();
        var good = new List<bool>();
        index[start.Key()] = 0;
        keys.Add(start.Key());
        back.Add([]);
        good.Add(false);
        bool complete = true;
        // The list doubles as the queue: positions appended in the loop body are visited later by
        // this same loop.
        for (int head = 0; head < keys.Count; head++)
        {
            var board = start.FromKey(keys[head]);
            foreach (var (_, outcome, next) in Mechanics.Successors(board))
            {
                if (outcome == StepOutcome.Died) continue;
                if (outcome == StepOutcome.Finished)
                {
                    // The mark goes on the position before the finishing move, since the finish
                    // itself gets no number.
                    if (next.DiamondsTaken >= total) good[head] = true;
                    continue;
                }
                byte[] key = next.Key();
                if (!index.TryGetValue(key, out int child))
                {
                    if (keys.Count >= limit)
                    {
                        complete = false;
                        continue;
                    }
                    child = keys.Count;
                    index[key] = child;
                    keys.Add(key);
                    back.Add([]);
                    good.Add(false);
                }
                back[child].Add(head);
            }
        }
        // Positions beyond the limit were never explored, so any of those counted might still lead to a finish.
        if (!complete) return new TrapCount(keys.Count, null);
        var alive = new bool[keys.Count];
        var queue = new Queue<int>();
        for (int i = 0; i < keys.Count; i++)
            if (good[i])
            {
                alive[i] = true;
                queue.Enqueue(i);
            }
        // If 0 leads to 1 and 2, and only 1 can finish, the flood marks 1 and then 0, leaving one
        // dead end out of three.
        while (queue.Count > 0)
            foreach (int p in back[queue.Dequeue()])
                if (!alive[p])
                {
                    alive[p] = true;
                    queue.Enqueue(p);
                }
        return new TrapCount(keys.Count, alive.Count(a => !a));
    }
}
