namespace Quibbo.Engine.Core;

/// <summary>
/// Plain-text log lines: traces (what the game is doing) and warnings (something went wrong and
/// the player or a maintainer should hear of it). Each goes to its sink (both to standard error by
/// default); the last lines are kept for tests.
/// </summary>
public sealed class Log(Action<string>? sink, Action<string>? warningSink = null)
{
    private readonly Queue<string> _recent = new();
    private readonly Action<string> _sink = sink ?? (line => Console.Error.WriteLine(line));
    private readonly Action<string>? _warningSink = warningSink;

    public IReadOnlyCollection<string> Recent => _recent;

    /// <summary>A trace line.</summary>
    public void Write(string line)
    {
        Keep(line);
        _sink(line);
    }

    /// <summary>A warning: a file that could not be read or written, a request that failed, content that is not there.</summary>
    public void Warn(string line)
    {
        Keep(line);
        (_warningSink ?? _sink)(line);
    }

    private void Keep(string line)
    {
        _recent.Enqueue(line);
        while (_recent.Count > 200) _recent.Dequeue();
    }

    public bool Contains(string fragment)
    {
        foreach (var l in _recent) if (l.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }
}
