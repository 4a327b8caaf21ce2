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
    /// <summary>How long each screen is looked at once its warm-up is over (the frames counted).</summary>
    private static readonly TimeSpan Counted = TimeSpan.FromSeconds(3);

    [Fact]
    public async Task A_level_and_the_map_draw_frames_without_allocating_once_settled()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window test needs a display: run it under xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test");
        using var data = new TempFolder();
        // A returning player: the privacy notice was accepted, so Escape leaves the level for the map.
        File.WriteAllText(Path.Combine(data.Path, "settings.txt"), "int PoliticaAceptada 1\n");
        // The player's way: Escape from the level to the map, Escape from the map to the slot menu,
        // each a while after the screen's warm-up was over (said in the log), however slow the frames;
        // then quit from the slot menu (Escape, Yes). The frame budget ends the run if that does not.
        var presses = new List<Task>();
        var r = GameProcess.Run(
            ["--world", "1", "--level", "21", "--frames", "2400", "--verbose", "--no-msaa", "--data-dir", data.Path],
            (line, pid) =>
            {
                if (line.Contains($"frames on \"{NombresEscena.Juego}\": warm-up over", StringComparison.Ordinal))
                    presses.Add(Task.Run(() => Press(pid, Counted, "Escape")));
                if (line.Contains($"frames on \"{NombresEscena.Menu}\": warm-up over", StringComparison.Ordinal))
                    presses.Add(Task.Run(() => Press(pid, Counted, "Escape", "Escape", "Left", "Return")));
            },
            timeoutSeconds: 180);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.Equal(2, presses.Count);
        await Task.WhenAll(presses);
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

    /// <summary>Keys sent to the game's own window (the display may hold other tests' windows) after a wait, a second apart.</summary>
    private static void Press(int pid, TimeSpan after, params string[] keys)
    {
        Thread.Sleep(after);
        var window = Xdotool("search", "--sync", "--pid", pid.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
        Assert.False(string.IsNullOrEmpty(window), $"no window of process {pid} was found");
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0) Thread.Sleep(TimeSpan.FromSeconds(1));
            Xdotool("key", "--window", window, keys[i]);
        }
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
