/*
 * Collects one mode's frame times and sorts a copy for each percentile, leaving the samples in
 * arrival order.
 */
namespace Quibbo.RenderBench;

/// <summary>Frame times of one mode, in milliseconds, and their percentiles (nearest rank).</summary>
public sealed class FrameStats(string name)
{
    private readonly List<double> _ms = new();

    public string Name { get; } = name;
    public int Count => _ms.Count;

    public void Add(double milliseconds) => _ms.Add(milliseconds);

    public double Percentile(double p)
    {
        if (_ms.Count == 0) return double.NaN;
        var sorted = _ms.Order().ToList();
        // With 10 samples, p95 gives rank 10 and index 9; p50 gives rank 5 and index 4.
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Count);
        // The clamp covers p = 0, whose rank 0 would give index -1.
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    public double Mean => _ms.Count == 0 ? double.NaN : _ms.Average();

    public string Line() =>
        FormattableString.Invariant($"{Name,-12} frames {Count,5}  p50 {Percentile(50),6:F2} ms  p95 {Percentile(95),6:F2} ms  p99 {Percentile(99),6:F2} ms  mean {Mean,6:F2} ms  (p95 {1000 / Percentile(95),5:F0} fps)");
}
