using System.Diagnostics;

namespace Quibbo.Desktop.Tests;

/// <summary>Runs the built game (quibbo.dll beside the tests) as a child process and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "quibbo.dll");

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120)
    {
        var result = RunOnce(args, environment, timeoutSeconds);
        // A busy virtual display now and then refuses a new connection, and raylib cannot survive that:
        // it says nothing about the game, so such a run is made again (a few times at most). A test that
        // names its own display is asking about that display, and gets its answer at once.
        bool suiteDisplay = environment == null || !environment.ContainsKey("DISPLAY");
        for (int i = 0; i < 3 && suiteDisplay && DisplayRefused(result); i++) result = RunOnce(args, environment, timeoutSeconds);
        return result;
    }

    private static bool DisplayRefused(Result r) =>
        r.ExitCode != 0 && (r.Stderr.Contains("Failed to open display", StringComparison.Ordinal) || r.Stderr.Contains("could not open a window", StringComparison.Ordinal));

    private static Result RunOnce(IEnumerable<string> args, IDictionary<string, string?>? environment, int timeoutSeconds)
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
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"quibbo {string.Join(' ', args)} did not finish in {timeoutSeconds} s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
