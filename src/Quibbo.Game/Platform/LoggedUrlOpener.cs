namespace Quibbo.Game.Platform;

/// <summary>
/// The opener of runs without a window (tests, the headless command line): it only notes the
/// address, so nothing leaves the machine.
/// </summary>
public sealed class LoggedUrlOpener(Action<string>? log = null) : IUrlOpener
{
    private readonly List<string> _opened = new();

    /// <summary>Addresses asked for in this run, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        if (!GameLinks.IsAllowed(url))
        {
            log?.Invoke($"not opening {url}: not a web or store address");
            return false;
        }
        _opened.Add(url);
        log?.Invoke($"open {url}: no browser in this run");
        return false;
    }
}
