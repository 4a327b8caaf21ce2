using System.ComponentModel;
using System.Diagnostics;
using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Platform;

/// <summary>
/// The desktop's opener: hands the address to xdg-open (or the given program) as one argument (no
/// shell, so nothing in it is ever read as a command). The store-app scheme has no handler on a desktop, so it goes to the
/// store's web page instead.
/// </summary>
public sealed class XdgUrlOpener(Action<string> log, string program = XdgUrlOpener.Program) : IUrlOpener
{
    public const string Program = "xdg-open";

    public bool Open(string url)
    {
        var target = DesktopTarget(url);
        if (target == null)
        {
            log($"not opening {url}: not a web or store address");
            return false;
        }
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(target);
        try
        {
            // Not waited for: the browser lives on its own.
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Win32Exception e)
        {
            log($"could not open {target}: {e.Message}");
            return false;
        }
    }

    /// <summary>What the desktop opens for an address, or null when it must not be opened.</summary>
    public static string? DesktopTarget(string url)
    {
        if (!GameLinks.IsAllowed(url)) return null;
        return url.StartsWith("market:", StringComparison.OrdinalIgnoreCase) ? GameLinks.StorePage : url;
    }
}
