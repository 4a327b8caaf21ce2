/*
 * Checks how the game deals with a data folder already in use and with input paths that are empty,
 * endless, blocking or oversized. The games run as real processes, because the lock under test
 * lives between processes and a hang must not take the test run with it. OneLineAndExit2 states
 * the form of a refusal, and SpecialInput builds the odd file and hands it to the option under
 * test.
 */
using System.Diagnostics;
using Mono.Unix.Native;
using Quibbo.Engine.Storage;

namespace Quibbo.Desktop.Tests.Cli;

/// <summary>The command line meeting the file system: one game per data folder, and inputs that are not what they claim.</summary>
public class DataFolderTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null };

    /// <summary>
    /// Stricter than a check of the exit code: stderr must hold exactly one line, with the prefix
    /// and the expected words, and stdout must be empty.
    /// </summary>
    private static void OneLineAndExit2(GameProcess.Result r, string said)
    {
        Assert.Equal(2, r.ExitCode);
        var line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("quibbo: ", line, StringComparison.Ordinal);
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.Equal("", r.Stdout);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_and_exits_2()
    {
        using var data = new TempFolder();
        // Started directly and not through GameProcess.Run, since it has to stay alive while other
        // games are tried. It gets no frame limit, so it runs until the test kills it.
        var first = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { GameProcess.GameDll, "--headless", "--dt", "1", "--data-dir", data.Path },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = AppContext.BaseDirectory,
        })!;
        try
        {
            // The first game holds the folder once its lock file is locked.
            var until = Stopwatch.StartNew();
            while (until.Elapsed < TimeSpan.FromSeconds(60) && !first.HasExited)
            {
                // Null means that another holder has the lock, which is the sign waited for. A
                // probe that succeeds is let go before the sleep, because the game could not take
                // the folder while the test holds it.
                using var probe = DataFolderLock.TryAcquire(data.Path);
                if (probe == null) break;
                probe.Dispose();
                Thread.Sleep(50);
            }
            Assert.False(first.HasExited, "the first game ended early");

            var second = GameProcess.Run(["--headless", "--frames", "1", "--data-dir", data.Path], NoDisplay);
            OneLineAndExit2(second, "already running");
            // This run keeps the display settings of the test's surroundings, and further lines on
            // stderr are allowed.
            var windowed = GameProcess.Run(["--frames", "1", "--data-dir", data.Path]);
            Assert.Equal(2, windowed.ExitCode);
            Assert.Contains("already running", windowed.Stderr, StringComparison.Ordinal);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            // Waiting for the end matters: the next run expects the lock to be gone, and Kill
            // returns before the process has necessarily ended.
            first.WaitForExit();
        }
        // The lock goes with the process, however it ended.
        var after = GameProcess.Run(["--headless", "--frames", "1", "--data-dir", data.Path], NoDisplay);
        Assert.True(after.ExitCode == 0, after.Stderr);
    }

    [Theory]
    [InlineData("--data-dir", "", "--data-dir")]
    [InlineData("--data-dir", "   ", "--data-dir")]
    [InlineData("--level-file", "", "--level-file")]
    public void Empty_names_are_refused_with_one_line(string option, string value, string said)
    {
        var r = GameProcess.Run(["--headless", "--frames", "1", option, value], NoDisplay);
        OneLineAndExit2(r, said);
    }

    [Theory]
    [InlineData("zero", "not a level file")]
    [InlineData("fifo", "not a level file")]
    [InlineData("huge", "not a level file")]
    public void A_level_file_that_is_a_device_a_pipe_or_huge_is_refused_at_once(string kind, string said) => SpecialInput("--level-file", kind, said);

    [Theory]
    [InlineData("zero", "not a recorded attempt")]
    [InlineData("fifo", "not a recorded attempt")]
    public void A_recording_that_is_a_device_or_a_pipe_is_refused_at_once(string kind, string said) => SpecialInput("--replay", kind, said);

    /// <summary>
    /// Each kind would trap a plain read to the end: /dev/zero never ends, and a pipe with no
    /// writer blocks when it is opened. The run therefore has a time limit, and a hang fails the
    /// test.
    /// </summary>
    private static void SpecialInput(string option, string kind, string said)
    {
        using var data = new TempFolder();
        var path = Path.Combine(data.Path, "level.txt");
        switch (kind)
        {
            case "zero":
                // The link gives the device an ordinary .txt path, so the name alone cannot give
                // it away.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "fifo":
                Assert.Equal(0, Syscall.mkfifo(path, FilePermissions.DEFFILEMODE));
                break;
            default:
                // Parses as a level as far as it goes, but far larger than any level could be.
                File.WriteAllText(path, "look FOREST\nsize 1 1 1\nlayer 0\n1\n" + string.Concat(Enumerable.Repeat("# padding padding padding\n", 300_000)));
                break;
        }
        // The data folder is a subfolder of its own, apart from the input file. The padding of the
        // huge file is 300,000 lines of 26 characters, about 7.8 million.
        var r = GameProcess.Run(["--headless", "--frames", "1", option, path, "--data-dir", Path.Combine(data.Path, "d")], NoDisplay, timeoutSeconds: 60);
        OneLineAndExit2(r, said);
    }
}
