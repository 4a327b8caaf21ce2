/*
 * Runs the game as a separate process and judges it by exit code, standard output and standard
 * error. A successful run prints one JSON result, which Line parses so that a recording and its
 * replay can be compared field by field. Refused input must instead give exit code 2, a message on
 * standard error and nothing on standard output.
 */
using System.Text.Json;

namespace Quibbo.Desktop.Tests.Session;

/// <summary>--record and --replay on the real binary: an attempt recorded in a window replays headless to the same end.</summary>
[Collection(WindowProcesses.Name)]
public class RecordReplayTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null };

    /// <summary>
    /// Checks the exit code before parsing, so a failed run shows its errors and not a JSON
    /// exception. The document is not disposed because the returned element still reads from it.
    /// </summary>
    private static JsonElement Line(GameProcess.Result r)
    {
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        return JsonDocument.Parse(r.Stdout.Trim()).RootElement;
    }

    [Fact]
    public void An_attempt_recorded_in_the_window_replays_headless_to_the_same_result_diamonds_and_steps()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "this test needs a display: run it under xvfb-run");
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "attempt.txt");
        // Basic 23: into the patrol, the death panel's undo, then the stored route.
        string[] args = ["--world", "1", "--level", "23", "--play", "RRRRRUUUz.....UUUURURUURDDDDLRUUULULLLLLLL", "--record", file, "--data-dir", data.Path, "--no-msaa"];
        var played = Line(GameProcess.Run(args));
        Assert.Equal("finished", played.GetProperty("result").GetString());
        // The leading line break requires the ending to start a line of its own.
        Assert.Contains("\nend finished ", File.ReadAllText(file));

        // World and level are not passed, so they must come from the recording. The separate data
        // folder keeps the first run's saved data out of the replay.
        var replayed = Line(GameProcess.Run(["--headless", "--replay", file, "--data-dir", Path.Combine(data.Path, "replay")], NoDisplay));
        Assert.Equal("finished", replayed.GetProperty("result").GetString());
        Assert.Equal((1, 23), (replayed.GetProperty("world").GetInt32(), replayed.GetProperty("level").GetInt32()));
        Assert.Equal(played.GetProperty("diamonds").GetInt32(), replayed.GetProperty("diamonds").GetInt32());
        Assert.Equal(played.GetProperty("steps").GetInt32(), replayed.GetProperty("steps").GetInt32());
    }

    [Theory]
    [InlineData("quibbo-attempt 1\nworld 1\nlevel 3\nseed 1\n10 update hop\n", "line 5: unknown input 'hop'")]
    [InlineData("hello\n", "line 1: not a recorded attempt")]
    public void A_malformed_recording_is_refused_with_its_line(string text, string message)
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "bad.txt");
        File.WriteAllText(file, text);
        var r = GameProcess.Run(["--headless", "--replay", file, "--data-dir", data.Path], NoDisplay);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains(message, r.Stderr);
        Assert.Equal("", r.Stdout);
    }

    /// <summary>
    /// In order: a missing recording, a replay combined with moves, a replay combined with a level
    /// choice, a recording into a missing folder, and a recording with a custom --dt.
    /// </summary>
    [Theory]
    [InlineData("--replay", "{dir}/none.txt")]
    [InlineData("--replay", "{file}", "--play", "U")]
    [InlineData("--replay", "{file}", "--world", "1", "--level", "2")]
    [InlineData("--record", "{dir}/no/such/folder/a.txt")]
    [InlineData("--record", "{dir}/a.txt", "--dt", "0.02")]
    public void Record_and_replay_refuse_what_they_cannot_do(params string[] args)
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "ok.txt");
        File.WriteAllText(file, "quibbo-attempt 1\nworld 1\nlevel 3\nseed 1\n");
        // Attribute arguments must be constants, so the temporary paths are filled in here.
        var bad = args.Select(a => a.Replace("{dir}", data.Path).Replace("{file}", file)).ToArray();
        // The single frame keeps the run short if the arguments are wrongly accepted.
        var r = GameProcess.Run(["--headless", "--frames", "1", "--data-dir", data.Path, .. bad], NoDisplay);
        Assert.Equal(2, r.ExitCode);
        Assert.StartsWith("quibbo: ", r.Stderr);
        Assert.Equal("", r.Stdout);
    }
}
