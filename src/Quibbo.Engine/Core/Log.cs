namespace Quibbo.Engine.Core;

/// <summary>Plain-text log lines. They go to the sink (standard error by default) and the last ones are kept for tests.</summary>
public sealed class Log(Action<string>? sink)
{
    private readonly Queue<string> _recent = new();
    private readonly Action<string> _sink = sink ?? (line => Console.Error.WriteLine(line));

    public IReadOnlyCollection<string> Recent => _recent;

    public void Write(string line)
    {
        _recent.Enqueue(line);
        while (_recent.Count > 200) _recent.Dequeue();
        _sink(line);
    }

    public bool Contains(string fragment)
    {
        foreach (var l in _recent) if (l.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }
}
