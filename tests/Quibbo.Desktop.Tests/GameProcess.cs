using System.Diagnostics;

namespace Quibbo.Desktop.Tests;

/// <summary>Runs the built game (quibbo.dll beside the tests) as a child process and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "quibbo.dll");

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120) =>
        Run(args, null, environment, timeoutSeconds);

    /// <summary>
    /// As <see cref="Run(IEnumerable{string}, IDictionary{string, string?}?, int)"/>, and tells
    /// <paramref name="watch"/> each line the game writes to standard error as it comes, with the
    /// game's process id (to find its window and play it).
    /// </summary>
    public static Result Run(IEnumerable<string> args, Action<string, int>? watch, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120)
    {
        var result = RunOnce(args, environment, timeoutSeconds, watch);
        // A busy virtual display now and then refuses a new connection, and raylib cannot survive that:
        // it says nothing about the game, so such a run is made again (a few times at most). A test that
        // names its own display is asking about that display, and gets its answer at once.
        bool suiteDisplay = environment == null || !environment.ContainsKey("DISPLAY");
        for (int i = 0; i < 3 && suiteDisplay && DisplayRefused(result); i++) result = RunOnce(args, environment, timeoutSeconds, watch);
        return result;
    }

    private static bool DisplayRefused(Result r) =>
        r.ExitCode != 0 && (r.Stderr.Contains("Failed to open display", StringComparison.Ordinal) || r.Stderr.Contains("could not open a window", StringComparison.Ordinal));

    private static Result RunOnce(IEnumerable<string> args, IDictionary<string, string?>? environment, int timeoutSeconds, Action<string, int>? watch)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(GameDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment != null)
        {
            foreach (var (k, v) in environment)
            {
                if (v == null) info.Environment.Remove(k);
                else info.Environment[k] = v;
            }
        }
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = watch == null ? p.StandardError.ReadToEndAsync() : Watch(p, watch);
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"quibbo {string.Join(' ', args)} did not finish in {timeoutSeconds} s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    private static async Task<string> Watch(Process p, Action<string, int> watch)
    {
        var all = new System.Text.StringBuilder();
        while (await p.StandardError.ReadLineAsync() is { } line)
        {
            all.AppendLine(line);
            watch(line, p.Id);
        }
        return all.ToString();
    }
}
