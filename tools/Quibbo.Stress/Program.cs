/*
 * Parses the command line and turns the result of a fuzz or soak into an exit code. Main gathers
 * the options as name and value pairs, then hands the numbers to Fuzz or Soak, which print a
 * report and at most ten failures. Bad arguments, whether found here or by DecoderFuzz.Create, end
 * in Usage.
 */
using System.Globalization;

namespace Quibbo.Stress;

/// <summary>
/// Long runs against the save layer and the game, for a person to start by hand:
///   fuzz [--cases N] [--seed S] [--target slot|hints|settings|cloud|level]   damaged copies through every decoder
///   soak [--frames N] [--seed S]                                            random play across levels with enemies
/// Exit code 0 when nothing broke, 1 when something did, 2 for a bad argument.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is not ("fuzz" or "soak")) return Usage("name a command: fuzz or soak");
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 1; i < args.Length; i += 2)
        {
            // Options come in pairs: "fuzz --cases" stops here because index 2 is past the end. A
            // repeated option keeps its last value.
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length) return Usage($"'{args[i]}' needs a value");
            options[args[i]] = args[i + 1];
        }
        try
        {
            // Inside the try because Number reports a bad value by throwing ArgumentException,
            // which becomes the usage text and code 2.
            int seed = Number(options, "--seed", 1);
            return args[0] == "fuzz"
                ? Fuzz(Number(options, "--cases", 100_000), seed, options.GetValueOrDefault("--target"))
                : Soak(Number(options, "--frames", 1_000_000), seed);
        }
        catch (ArgumentException e)
        {
            return Usage(e.Message);
        }
    }

    private static int Fuzz(int cases, int seed, string? only)
    {
        // A name given by the user is not checked here; DecoderFuzz.Create refuses an unknown one
        // by throwing.
        var targets = only == null ? DecoderFuzz.Targets : [only];
        bool failed = false;
        foreach (var name in targets)
        {
            var report = DecoderFuzz.Run(name, cases, seed, keepFailures: Path.Combine(Path.GetTempPath(), "quibbo-fuzz-failures"));
            Console.WriteLine(report);
            foreach (var f in report.Failures.Take(10)) Console.WriteLine("  " + f);
            // Accumulates rather than returning, so the remaining targets still run after one
            // fails.
            failed |= report.Failures.Count > 0;
        }
        return failed ? 1 : 0;
    }

    private static int Soak(int frames, int seed)
    {
        var report = RandomPlaySoak.Run(frames, seed, Console.WriteLine);
        Console.WriteLine(report);
        foreach (var f in report.Failures.Take(10)) Console.WriteLine("  " + f);
        return report.Failures.Count > 0 ? 1 : 0;
    }

    private static int Number(Dictionary<string, string> options, string name, int fallback)
    {
        if (!options.TryGetValue(name, out var text)) return fallback;
        // "-3" parses but is refused as negative, "3000000000" overflows int and fails to parse,
        // and "0" is accepted.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) || value < 0)
            throw new ArgumentException($"{name} must be a whole number of 0 or more (got '{text}')");
        return value;
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"quibbo-stress: {problem}");
        Console.Error.WriteLine("usage: fuzz [--cases N] [--seed S] [--target slot|hints|settings|cloud|level] | soak [--frames N] [--seed S]");
        return 2;
    }
}
