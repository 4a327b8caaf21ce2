/*
 * Runs the game through GameProcess with one command line per case and judges it by its exit code,
 * its two output streams and the files it leaves. A refused command line must end with 2 and say
 * why on stderr; a run that does its work must end with 0. Stdout is kept for what was asked for,
 * such as the help or the result of a scripted play, so scripts can read it without filtering.
 * Runs that reach the game's data get a TempFolder, which keeps them apart from each other's
 * saves.
 */
using System.Text.Json;

namespace Quibbo.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// The null stands for a DISPLAY that is not set, so a run given this cannot lean on the screen
    /// of the machine the tests run on.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null };

    [Fact]
    public void Unknown_flag_is_refused_with_one_line_naming_it()
    {
        var r = GameProcess.Run(["--headless", "--frames", "1", "--bogus"]);
        Assert.Equal(2, r.ExitCode);
        // The newline at the end leaves an empty piece after the split; dropping it is what lets
        // Single mean exactly one line.
        var line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--bogus", line);
        Assert.Equal("", r.Stdout);
    }

    /// <summary>
    /// The rows cover numbers out of range or not numbers, a missing file, options without their
    /// partner (--world without --level, --size or --look without --edit) and options that exclude
    /// each other (--edit with --world). The sizes 10 3 15, 12 3 12 and 10 5 10 are refused, while
    /// 15 4 15 is accepted in the editor's test below.
    /// </summary>
    [Theory]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "many")]
    [InlineData("--dt", "0")]
    [InlineData("--dt", "-0.02")]
    [InlineData("--dt", "fast")]
    [InlineData("--slot", "0")]
    [InlineData("--slot", "4")]
    [InlineData("--level-file", "/no/such/level.txt")]
    [InlineData("--world", "9", "--level", "1")]
    [InlineData("--world", "1")]
    [InlineData("--seed", "x")]
    [InlineData("--edit", "new.txt", "--size", "10", "3", "15")]
    [InlineData("--edit", "new.txt", "--size", "12", "3", "12")]
    [InlineData("--edit", "new.txt", "--size", "10", "5", "10")]
    [InlineData("--edit", "new.txt", "--size", "10", "three", "10")]
    [InlineData("--edit", "new.txt", "--size", "10", "3")]
    [InlineData("--edit", "new.txt", "--look", "SWAMP")]
    [InlineData("--edit", "new.txt", "--look", "2")]
    [InlineData("--size", "10", "3", "10")]
    [InlineData("--look", "CAVE")]
    [InlineData("--edit", "new.txt", "--world", "1", "--level", "1")]
    [InlineData("--edit", "/")]
    public void Bad_values_exit_with_2_and_a_message(params string[] bad)
    {
        using var data = new TempFolder();
        // A frame limit keeps a wrongly accepted case from running forever.
        string[] limit = bad.Contains("--frames") ? [] : ["--frames", "1"];
        // A row that tests --frames brings its own value, so the limit is left out there and the
        // bad value is the only one on the line.
        var r = GameProcess.Run(["--headless", "--data-dir", data.Path, .. limit, .. bad], NoDisplay);
        Assert.Equal(2, r.ExitCode);
        Assert.StartsWith("quibbo: ", r.Stderr);
        // Only lines with the prefix are counted, so other lines on stderr are allowed here,
        // unlike in the test of the unknown flag.
        Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("quibbo: ", StringComparison.Ordinal));
        Assert.Equal("", r.Stdout);
    }

    [Fact]
    public void Edit_opens_the_editor_on_a_new_file_without_writing_it_and_leaves_a_damaged_one_as_it_was()
    {
        using var data = new TempFolder();
        // Neither the file nor its folder "mine" exists, so the run shows that opening a new level
        // needs nothing on disk.
        string fresh = Path.Combine(data.Path, "mine", "new.txt");
        var r = GameProcess.Run(["--headless", "--data-dir", data.Path, "--frames", "5", "--edit", fresh, "--size", "15", "4", "15", "--look", "cave", "--verbose"], NoDisplay);
        Assert.Equal(0, r.ExitCode);
        Assert.Contains($"editor: {fresh}", r.Stderr);
        Assert.False(File.Exists(fresh));

        string damaged = Path.Combine(data.Path, "damaged.txt");
        // The header promises rows of 10 cells, but the layer holds a single row of 3. The editor
        // must still open, and the bytes are compared afterwards so that even a change of line
        // endings would show.
        File.WriteAllText(damaged, "look FOREST\nsize 10 2 10\nlayer 0\n1 1 1\n");
        var before = File.ReadAllBytes(damaged);
        r = GameProcess.Run(["--headless", "--data-dir", data.Path, "--frames", "5", "--edit", damaged, "--verbose"], NoDisplay);
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("nothing is written until you save", r.Stderr);
        Assert.Equal(before, File.ReadAllBytes(damaged));
    }

    /// <summary>
    /// One row for each reason: no window to take a picture of, a file type that is not accepted,
    /// and a folder that is not there.
    /// </summary>
    [Theory]
    [InlineData("shot.png", "--headless")]
    [InlineData("shot.bmp")]
    [InlineData("/no/such/folder/shot.png")]
    public void Screenshot_that_cannot_be_written_is_refused_before_a_window_opens(string file, params string[] more)
    {
        var r = GameProcess.Run(["--frames", "1", "--screenshot", file, .. more], NoDisplay);
        Assert.Equal(2, r.ExitCode);
        // With no display, a run that got as far as its window would end with 2 as well, so this
        // word is what tells the two refusals apart.
        Assert.Contains("screenshot", r.Stderr);
    }

    [Fact]
    public void Headless_run_stops_after_the_frames_and_prints_nothing_on_stdout()
    {
        using var data = new TempFolder();
        var r = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", data.Path], NoDisplay);
        // Written as a condition with stderr as its message, so a failure shows what the game said
        // and not just the wrong code.
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Equal("", r.Stdout);
    }

    [Fact]
    public void Scripted_play_prints_exactly_one_json_line()
    {
        using var data = new TempFolder();
        // A single move need not finish the level, so the frame limit ends the play and any of the
        // three results is accepted; the test is about the form of the output.
        var r = GameProcess.Run(["--headless", "--world", "1", "--level", "1", "--play", "U", "--frames", "3000", "--data-dir", data.Path], NoDisplay);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var line = Assert.Single(r.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var json = JsonDocument.Parse(line);
        Assert.Contains(json.RootElement.GetProperty("result").GetString(), new[] { "finished", "died", "unfinished" });
    }

    [Fact]
    public void Help_lists_the_options_and_exits_0()
    {
        var r = GameProcess.Run(["--help"], NoDisplay);
        Assert.Equal(0, r.ExitCode);
        foreach (var option in new[] { "--world", "--level", "--slot", "--level-file", "--headless", "--dt", "--play", "--frames", "--screenshot", "--seed", "--data-dir", "--editor", "--no-msaa" })
            Assert.Contains(option, r.Stdout);
    }

    [Fact]
    public void Window_without_a_display_is_refused_instead_of_crashing()
    {
        using var data = new TempFolder();
        var r = GameProcess.Run(["--frames", "1", "--data-dir", data.Path], NoDisplay);
        Assert.Equal(2, r.ExitCode);
        // The message must name both the variable that is missing and a tool that supplies a
        // virtual display.
        Assert.Contains("DISPLAY", r.Stderr);
        Assert.Contains("xvfb-run", r.Stderr);
    }

    [Fact]
    public void A_display_that_refuses_the_window_gets_one_line_and_exit_2_instead_of_a_crash()
    {
        using var data = new TempFolder();
        // A display number no X server is listening on: GLFW cannot open it.
        var r = GameProcess.Run(["--frames", "30", "--data-dir", data.Path], new Dictionary<string, string?> { ["DISPLAY"] = ":4321" });
        Assert.Equal(2, r.ExitCode);
        // Here DISPLAY has a value, so the refusal comes from the failed attempt to open the
        // window and not from a missing variable.
        var line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("quibbo: could not open a window", line, StringComparison.Ordinal);
        Assert.Equal("", r.Stdout);
    }
}
