using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Quibbo.Game.Scenes;

namespace Quibbo.Desktop.Tests.Session;

/// <summary>
/// The game in its window, drawing a level and then the map, allocates nothing in a frame once the
/// screen has settled. The window loop counts the bytes of each frame itself (bytes, not time) and
/// says so with --verbose; what a frame leaves behind would make the collector stop the game now
/// and then.
/// </summary>
public sealed partial class SteadyWindowFrameTests
{
    /// <summary>How long the level is played before Escape takes the player back to the map.</summary>
    private static readonly TimeSpan OnTheLevel = TimeSpan.FromSeconds(6);

    [Fact]
    public async Task A_level_and_the_map_draw_frames_without_allocating_once_settled()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window test needs a display: run it under xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test");
        using var data = new TempFolder();
        // A returning player: the privacy notice was accepted, so Escape leaves the level for the map.
        File.WriteAllText(Path.Combine(data.Path, "settings.txt"), "int PoliticaAceptada 1\n");
        Task? escape = null;
        var r = GameProcess.Run(
            ["--world", "1", "--level", "21", "--frames", "900", "--verbose", "--no-msaa", "--data-dir", data.Path],
            (line, pid) =>
            {
                if (escape == null && line.Contains($"scene \"{NombresEscena.Juego}\" drawn", StringComparison.Ordinal))
                    escape = Task.Run(() => PressEscape(pid));
            },
            timeoutSeconds: 180);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.NotNull(escape);
        await escape;
        var reports = r.Stderr.Split('\n').Select(l => (Line: l, Match: Report().Match(l))).Where(x => x.Match.Success)
            .ToDictionary(x => x.Match.Groups["scene"].Value);
        foreach (var screen in new[] { NombresEscena.Juego, NombresEscena.Menu })
        {
            Assert.True(reports.TryGetValue(screen, out var report), $"no frames were counted on \"{screen}\":\n{r.Stderr}");
            int steady = int.Parse(report.Match.Groups["steady"].Value, CultureInfo.InvariantCulture);
            // Half a second of settled frames at least, however busy the machine.
            Assert.True(steady >= 30, $"only {steady} steady frames on \"{screen}\": {report.Line}");
            Assert.True(report.Match.Groups["bytes"].Value == "0", $"\"{screen}\" allocates in its steady frames: {report.Line}");
        }
    }

    /// <summary>Escape, a while after the level was first drawn, sent to the game's own window (the display may hold other tests' windows).</summary>
    private static void PressEscape(int pid)
    {
        Thread.Sleep(OnTheLevel);
        var window = Xdotool("search", "--sync", "--pid", pid.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
        Assert.False(string.IsNullOrEmpty(window), $"no window of process {pid} was found");
        Xdotool("key", "--window", window, "Escape");
    }

    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool could not be started");
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    [GeneratedRegex("""frames on "(?<scene>[^"]+)" after warm-up: (?<steady>\d+) steady, (?<bytes>\d+) B allocated""")]
    private static partial Regex Report();
}
