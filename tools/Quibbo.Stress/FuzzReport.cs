namespace Quibbo.Stress;

/// <summary>What a fuzz of one decoder found.</summary>
public sealed record FuzzReport(string Target, int Cases, int Read, int SetAside, IReadOnlyList<string> Failures, TimeSpan Elapsed)
{
    public override string ToString() =>
        $"{Target}: {Cases} cases, {Read} read, {SetAside} kept aside, {Failures.Count} failures, {Elapsed.TotalSeconds:F1} s";
}
