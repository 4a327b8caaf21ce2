using System.Diagnostics;
using System.Globalization;

namespace Quibbo.Desktop.Session;

/// <summary>Trace lines that say how long after the process started something happened and how much memory it held then.</summary>
public static class StartupTrace
{
    /// <summary>"what: 412 ms after start, 131 MiB resident" (the bench's start-up command reads these).</summary>
    public static string Line(string what)
    {
        using var self = Process.GetCurrentProcess();
        double ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
        double mib = Environment.WorkingSet / (1024.0 * 1024.0);
        return string.Format(CultureInfo.InvariantCulture, "{0}: {1:F0} ms after start, {2:F0} MiB resident", what, ms, mib);
    }
}
