using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quibbo.Bench;

/// <summary>
/// `dotnet run -c Release --project bench/Quibbo.Bench -- startup [runs]`, on a display (DISPLAY set): starts
/// the built game in its window a few times with a fresh data folder and reads its start-up trace —
/// how long until the slot menu is first drawn, the memory held then, and the memory held four seconds
/// later (the effects made, the menu loop playing). Figures are min / median / max over the runs.
/// A machine with no sound card can be given ALSA's null device (ALSA_CONFIG_PATH to a file holding
/// <c>pcm.!default { type null }</c>) so that the sound is made and played as on a player's machine.
/// </summary>
public static partial class StartupTable
{
    private const string SlotMenu = "Escena menu slots";

    public static int Print(TextWriter output, int runs)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "quibbo");
        if (!File.Exists(game))
        {
            output.WriteLine($"no game at {game}: build the solution in Release first");
            return 2;
        }
        var drawn = new List<double>();
        var drawnMib = new List<double>();
        var laterMib = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var data = Directory.CreateTempSubdirectory("quibbo-startup-");
            try
            {
                var info = new ProcessStartInfo(game, ["--frames", "240", "--verbose", "--data-dir", data.FullName]) { RedirectStandardError = true, RedirectStandardOutput = true };
                using var p = Process.Start(info)!;
                string err = p.StandardError.ReadToEnd();
                p.WaitForExit();
                foreach (Match m in TraceLine().Matches(err))
                {
                    double ms = double.Parse(m.Groups["ms"].Value, CultureInfo.InvariantCulture);
                    double mib = double.Parse(m.Groups["mib"].Value, CultureInfo.InvariantCulture);
                    if (m.Groups["what"].Value == $"scene \"{SlotMenu}\" drawn") { drawn.Add(ms); drawnMib.Add(mib); }
                    else if (m.Groups["what"].Value.EndsWith("frames run", StringComparison.Ordinal)) laterMib.Add(mib);
                }
                if (err.Contains("no sound device", StringComparison.Ordinal)) output.WriteLine("(no sound device: the game ran silent)");
            }
            finally
            {
                data.Delete(recursive: true);
            }
        }
        output.WriteLine("| runs | slot menu drawn after | resident then | resident after 240 frames |");
        output.WriteLine("|---|---|---|---|");
        output.WriteLine($"| {drawn.Count} | {Spread(drawn)} ms | {Spread(drawnMib)} MiB | {Spread(laterMib)} MiB |");
        return 0;
    }

    private static string Spread(List<double> v)
    {
        if (v.Count == 0) return "—";
        v.Sort();
        return string.Format(CultureInfo.InvariantCulture, "{0:F0} / {1:F0} / {2:F0}", v[0], v[v.Count / 2], v[^1]);
    }

    [GeneratedRegex(@"(?<what>[^\n:]+): (?<ms>[0-9.]+) ms after start, (?<mib>[0-9.]+) MiB resident")]
    private static partial Regex TraceLine();
}
