namespace Quibbo.Desktop.Tests.Session;

/// <summary>The console is for warnings and errors: traces go to quibbo.log in the data folder.</summary>
[Collection(WindowProcesses.Name)]
public class ConsoleTests
{
    private const string Trace = "Evento. mundo";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trace_lines_go_to_the_log_file_and_to_the_console_only_with_verbose(bool verbose)
    {
        using var data = new TempFolder();
        var args = new List<string> { "--headless", "--world", "1", "--level", "1", "--frames", "30", "--data-dir", data.Path };
        if (verbose) args.Add("--verbose");
        var r = GameProcess.Run(args);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.Contains(Trace, File.ReadAllText(Path.Combine(data.Path, "quibbo.log")));
        Assert.Equal(verbose, r.Stderr.Contains(Trace, StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_grown_too_big_is_moved_aside_when_a_run_starts()
    {
        using var data = new TempFolder();
        var log = Path.Combine(data.Path, "quibbo.log");
        File.WriteAllText(log, new string('x', (1 << 20) + 10));
        var r = GameProcess.Run(["--headless", "--world", "1", "--level", "1", "--frames", "30", "--data-dir", data.Path]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Equal((1 << 20) + 10, new FileInfo(log + ".1").Length);
        Assert.Contains(Trace, File.ReadAllText(log));
        Assert.True(new FileInfo(log).Length < 10_000);
    }
}

/// <summary>Game windows opened one at a time: many at once on one virtual display sometimes find it refusing.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowProcesses
{
    public const string Name = "window processes";
}
