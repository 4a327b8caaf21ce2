/*
 * Drives one decoder target through a repeatable series of damaged files. Run builds the target by
 * name, asks one Mutator for a damaged copy of the target's seed per case, and sorts the endings
 * into read, set aside or failed. A failure is recorded and the loop goes on, so one run can
 * report many.
 */
using System.Diagnostics;

namespace Quibbo.Stress;

/// <summary>Runs fixed-seed damaged copies of a good file through one target and counts how each ended.</summary>
public static class DecoderFuzz
{
    /// <summary>Every decoder of the save layer, by name.</summary>
    public static readonly IReadOnlyList<string> Targets = ["slot", "hints", "settings", "cloud", "level"];

    public static FuzzTarget Create(string name) => name switch
    {
        "slot" => new SlotFileTarget(),
        "hints" => new HintFileTarget(),
        "settings" => new SettingsTarget(),
        "cloud" => new CloudTarget(),
        "level" => new LevelTextTarget(),
        _ => throw new ArgumentException($"no fuzz target '{name}' (targets: {string.Join(", ", Targets)})", nameof(name)),
    };

    /// <param name="keepFailures">Folder to write failing inputs to, or null.</param>
    public static FuzzReport Run(string name, int cases, int seed, string? keepFailures = null)
    {
        using var target = Create(name);
        // Shared by all cases, so case 7 depends on the draws of cases 0 to 6; replaying it takes
        // the same seed and at least 8 cases.
        var mutator = new Mutator(seed);
        var failures = new List<string>();
        int read = 0, aside = 0;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < cases; i++)
        {
            var file = mutator.Damage(target.Seed);
            try
            {
                if (target.Run(file, i) == FuzzOutcome.Read) read++;
                else aside++;
            }
            catch (Exception e)
            {
                // Broken rules show their message alone, while other exceptions, such as a crash
                // in a decoder, also show their type.
                string kind = e is FuzzFailure ? "" : e.GetType().Name + ": ";
                failures.Add($"case {i} ({file.Length} bytes): {kind}{e.Message}");
                if (keepFailures != null)
                {
                    Directory.CreateDirectory(keepFailures);
                    File.WriteAllBytes(Path.Combine(keepFailures, $"{name}-{seed}-{i}.bin"), file);
                }
            }
        }
        return new FuzzReport(name, cases, read, aside, failures, clock.Elapsed);
    }
}
