using Quibbo.Game.Assets;

namespace Quibbo.Desktop.Audio;

/// <summary>
/// Stands in until the real synthesizer exists: each effect name gets a short beep of its own
/// pitch, and each music name a soft looping four-note figure.
/// </summary>
public sealed class PlaceholderSoundBank : ISoundBank
{
    private const int Rate = 22050;

    public short[] Render(string name, out int sampleRate)
    {
        sampleRate = Rate;
        uint hash = Fnv(name);
        bool music = name.Contains("music", StringComparison.OrdinalIgnoreCase) || name.Contains("musica", StringComparison.OrdinalIgnoreCase);
        return music ? Figure(220f * (1 + hash % 5 / 8f)) : Beep(440f * MathF.Pow(2, hash % 12 / 12f), 0.12f);
    }

    /// <summary>A stable hash (string hashes change between runs).</summary>
    private static uint Fnv(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) h = (h ^ c) * 16777619;
        return h;
    }

    private static short[] Beep(float frequency, float seconds)
    {
        int n = (int)(Rate * seconds);
        var samples = new short[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float envelope = MathF.Min(1, i / 200f) * (1 - i / (float)n);
            samples[i] = (short)(MathF.Sin(2 * MathF.PI * frequency * t) * envelope * 9000);
        }
        return samples;
    }

    private static short[] Figure(float root)
    {
        float[] steps = [1f, 1.25f, 1.5f, 1.25f];
        int note = Rate / 2;
        var samples = new short[note * steps.Length];
        for (int k = 0; k < steps.Length; k++)
        {
            for (int i = 0; i < note; i++)
            {
                float t = i / (float)Rate;
                float envelope = MathF.Min(1, i / 400f) * MathF.Min(1, (note - i) / 400f);
                samples[k * note + i] = (short)(MathF.Sin(2 * MathF.PI * root * steps[k] * t) * envelope * 4000);
            }
        }
        return samples;
    }
}
