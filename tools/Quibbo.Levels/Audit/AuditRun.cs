namespace Quibbo.Levels.Audit;

/// <summary>
/// Measures many levels side by side: every level's replays go to one queue served by the game workers,
/// so even the longest level spreads over all of them; the model's searches run beside them.
/// </summary>
public static class AuditRun
{
    public static IReadOnlyList<LevelMeasure> Measure(IReadOnlyList<LevelFile> files, int workers, int limit = LevelAuditor.DefaultLimit,
        int trapLimit = LevelAuditor.DefaultTrapLimit)
    {
        using var pool = new GamePool(workers);
        // The costliest levels queue their replays first, so that none is left running alone at the end.
        var order = Enumerable.Range(0, files.Count).OrderByDescending(i => LevelAuditor.Cost(files[i])).ToList();
        var measures = new Task<LevelMeasure>[files.Count];
        foreach (int i in order)
        {
            var file = files[i];
            measures[i] = Task.Run(() => LevelAuditor.MeasureAsync(file, (moves, seed) => pool.RunAsync(file.Path, moves, seed), limit, trapLimit));
        }
        return Task.WhenAll(measures).GetAwaiter().GetResult();
    }
}
