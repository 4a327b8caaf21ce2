/*
 * Writes single drum hits into a caller's buffer at a time in seconds, layering pitch-swept tones
 * and filtered noise through Voices. The envelopes all have zero sustain, so a hit dies away by
 * itself or is cut short by its gate. Hits with noise take a seed; callers that leave it out get
 * the same fixed seed each time, so the tunes pass a changing one where hits should differ.
 */
namespace Quibbo.Game.Assets.Synth;

/// <summary>Drum and hand-percussion hits built from swept sines and shaped noise.</summary>
public static class Drums
{
    public static void Kick(SampleBuffer b, double at, float gain, uint seed = 11)
    {
        // The 0.12 s gate ends the 0.25 s decay early, at about 0.27 of full level; the 0.02 s
        // release then brings silence at 0.14 s.
        Voices.Play(b, at, new Tone { Hz = 150, EndHz = 45, Gate = 0.12, Envelope = new(0.001, 0.25, 0, 0.02), Gain = gain });
        Voices.Noise(b, at, 0.01, Envelope.Pluck(0.012), gain * 0.25f, 3000, seed: seed);
    }

    public static void Snare(SampleBuffer b, double at, float gain, uint seed = 12)
    {
        // Gain is split unevenly, 0.5 to the tone and 0.8 to the noise, so the noise dominates.
        Voices.Play(b, at, new Tone { Hz = 220, EndHz = 160, Gate = 0.05, Envelope = new(0.001, 0.08, 0, 0.02), Gain = gain * 0.5f });
        Voices.Noise(b, at, 0.05, new Envelope(0.001, 0.16, 0, 0.03), gain * 0.8f, 7000, 3500, highPassHz: 900, seed: seed);
    }

    public static void Hat(SampleBuffer b, double at, float gain, bool open = false, uint seed = 13)
    {
        // Open and closed hats differ in this decay alone; the filter and the other envelope times
        // are shared.
        double decay = open ? 0.18 : 0.04;
        Voices.Noise(b, at, 0.01, new Envelope(0.001, decay, 0, 0.01), gain, 14000, highPassHz: 7000, seed: seed);
    }

    /// <summary>A soft shaker: a short swell of bright noise.</summary>
    public static void Shaker(SampleBuffer b, double at, float gain, uint seed = 14)
    {
        // The 0.015 s attack, against 0.001 s for a hat, makes the swell.
        Voices.Noise(b, at, 0.02, new Envelope(0.015, 0.05, 0, 0.02), gain, 10000, highPassHz: 4500, seed: seed);
    }

    /// <summary>The deep centre stroke of a goblet drum.</summary>
    public static void Dum(SampleBuffer b, double at, float gain)
    {
        Voices.Play(b, at, new Tone { Hz = 120, EndHz = 85, Gate = 0.15, Envelope = new(0.002, 0.32, 0, 0.03), Gain = gain });
        // Both ends of this sweep are twice those of the tone above, so the overtone stays an
        // octave up. Its short gate leaves the low tone to ring alone.
        Voices.Play(b, at, new Tone { Hz = 240, EndHz = 170, Gate = 0.05, Envelope = new(0.001, 0.08, 0, 0.02), Gain = gain * 0.25f });
    }

    /// <summary>The dry rim stroke of a goblet drum.</summary>
    public static void Tek(SampleBuffer b, double at, float gain, uint seed = 15)
    {
        Voices.Play(b, at, new Tone { Hz = 680, EndHz = 600, Gate = 0.02, Envelope = new(0.001, 0.05, 0, 0.01), Gain = gain * 0.6f });
        Voices.Noise(b, at, 0.01, new Envelope(0.001, 0.04, 0, 0.01), gain * 0.6f, 9000, highPassHz: 2500, seed: seed);
    }

    /// <summary>A muffled low tom, for sparse, distant beats.</summary>
    public static void Tom(SampleBuffer b, double at, float gain, double hz = 90)
    {
        // The end pitch scales with the start, so each tuning falls by the same interval: 90 Hz
        // drops to 63, 70 to 49.
        Voices.Play(b, at, new Tone { Hz = hz, EndHz = hz * 0.7, Gate = 0.2, Envelope = new(0.003, 0.45, 0, 0.05), Gain = gain, Shape = Waveform.Sine });
    }
}
