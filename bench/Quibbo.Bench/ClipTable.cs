using System.Globalization;
using Quibbo.Game.Assets.Synth;

namespace Quibbo.Bench;

/// <summary>
/// `dotnet run -c Release --project bench/Quibbo.Bench -- clips`: one line per clip as the game plays
/// it — length, loudness (LUFS), true peak (dBTP), sample peak, what a laptop speaker loses (LU), and
/// the level of the first and last millisecond and of the 30 ms before the final fade.
/// </summary>
public static class ClipTable
{
    public static void Print(TextWriter output)
    {
        var bank = new SynthSoundBank();
        var c = CultureInfo.InvariantCulture;
        output.WriteLine("| clip | s | LUFS | dBTP | peak dBFS | laptop loss LU | first ms dBFS | last ms dBFS | 30 ms before fade dBFS |");
        output.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (string name in SynthSoundBank.Names.Order(StringComparer.Ordinal))
        {
            float[] x = Floats(bank.Render(name, out int rate));
            int ms = rate / 1000;
            double lufs = Loudness.Integrated(x, rate);
            double laptop = Loudness.Integrated(Loudness.ThroughSmallSpeaker(x, rate), rate);
            output.WriteLine(string.Format(c, "| {0} | {1:F2} | {2:F1} | {3:F1} | {4:F1} | {5:F1} | {6:F0} | {7:F0} | {8:F0} |",
                name, x.Length / (double)rate, lufs, Loudness.TruePeakDb(x), Loudness.PeakDb(x), lufs - laptop,
                Loudness.PeakDb(x.AsSpan(0, ms)), Loudness.PeakDb(x.AsSpan(x.Length - ms)),
                Loudness.PeakDb(x.AsSpan(x.Length - 40 * ms, 30 * ms))));
        }
    }

    private static float[] Floats(short[] pcm)
    {
        var x = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) x[i] = pcm[i] / 32767f;
        return x;
    }
}
