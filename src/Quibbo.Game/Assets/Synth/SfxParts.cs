namespace Quibbo.Game.Assets.Synth;

/// <summary>Small building blocks shared by several sound effects.</summary>
public static class SfxParts
{
    /// <summary>A water bubble: a tiny sine chirping upwards.</summary>
    public static void Bubble(SampleBuffer b, double at, double hz, float gain) =>
        Voices.Play(b, at, new Tone { Hz = hz, EndHz = hz * 2.2, Gate = 0.035, Envelope = new(0.002, 0.03, 0.3, 0.015), Gain = gain });

    /// <summary>A dull knock, for feet, bodies and blocks.</summary>
    public static void Thud(SampleBuffer b, double at, double hz, double decay, float gain, uint seed = 21)
    {
        Voices.Play(b, at, new Tone { Hz = hz, EndHz = hz * 0.4, Gate = decay, Envelope = new(0.001, decay, 0, 0.02), Gain = gain });
        Voices.Noise(b, at, decay * 0.4, new Envelope(0.001, decay * 0.4, 0, 0.01), gain * 0.35f, hz * 8, seed: seed);
    }

    /// <summary>A small chunk of stone or wood knocking: band-limited noise with a short tonal body.</summary>
    public static void Chunk(SampleBuffer b, double at, double hz, float gain, uint seed)
    {
        Voices.Noise(b, at, 0.02, new Envelope(0.001, 0.05, 0, 0.01), gain, hz * 6, highPassHz: hz, seed: seed);
        Voices.Play(b, at, new Tone { Hz = hz, EndHz = hz * 0.8, Gate = 0.04, Envelope = new(0.001, 0.05, 0, 0.01), Gain = gain * 0.5f });
    }

    /// <summary>A scatter of short events at seeded random times and pitches within a window.</summary>
    public static void Scatter(SampleBuffer b, double from, double to, int count, double lowHz, double highHz,
        uint seed, Action<SampleBuffer, double, double, float, uint> hit, double startGain = 1, double endGain = 0.3)
    {
        var rnd = new NoiseSource(seed);
        for (int i = 0; i < count; i++)
        {
            double k = (i + rnd.NextUnit() * 0.8) / count;
            double at = from + (to - from) * k;
            double hz = lowHz * Math.Pow(highHz / lowHz, rnd.NextUnit());
            float gain = (float)(startGain + (endGain - startGain) * k) * (0.6f + 0.4f * rnd.NextUnit());
            hit(b, at, hz, gain, seed * 31 + (uint)i);
        }
    }

    /// <summary>A quick arpeggio of bell notes, each <paramref name="gap"/> seconds after the last.</summary>
    public static void BellRun(SampleBuffer b, double at, double gap, double decay, float gain, double ratio, double index, params int[] midis)
    {
        for (int i = 0; i < midis.Length; i++)
        {
            Voices.Bell(b, at + i * gap, Oscillator.MidiToHz(midis[i]), decay, gain, ratio, index);
        }
    }
}
