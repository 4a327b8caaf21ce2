using System.Runtime.CompilerServices;

namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// Oscillator shapes evaluated at a phase in cycles. Given the phase step per sample, the square and
/// saw smooth their jumps (PolyBLEP), which keeps high notes from aliasing into a harsh buzz.
/// </summary>
public static class Oscillator
{
    /// <summary>One sample of <paramref name="shape"/> at <paramref name="phase"/> (any real; only the fraction counts).</summary>
    /// <param name="duty">Share of the cycle the pulse is high (square only).</param>
    /// <param name="noise">Source for the noise shape; required for <see cref="Waveform.Noise"/>.</param>
    /// <param name="step">Phase advance per sample (frequency / sample rate); 0 leaves the edges hard.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Sample(Waveform shape, double phase, float duty = 0.5f, NoiseSource? noise = null, double step = 0)
    {
        double p = phase - Math.Floor(phase);
        switch (shape)
        {
            case Waveform.Sine:
                return (float)Math.Sin(p * 2 * Math.PI);
            case Waveform.Square:
                {
                    double v = p < duty ? 1 : -1;
                    if (step > 0)
                    {
                        v += Blep(p, step);
                        double q = p - duty;
                        v -= Blep(q < 0 ? q + 1 : q, step);
                    }
                    // Centred, so narrow pulses carry no DC offset into the mix.
                    return (float)(v + 1 - 2 * duty);
                }
            case Waveform.Triangle:
                return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
            case Waveform.Saw:
                return (float)(2 * p - 1 - (step > 0 ? Blep(p, step) : 0));
            case Waveform.Noise:
                return (noise ?? throw new ArgumentNullException(nameof(noise))).Next();
            default:
                return 0f;
        }
    }

    // Polynomial band-limited step: the correction near a jump at phase 0, spread over one sample each side.
    private static double Blep(double p, double step)
    {
        if (p < step)
        {
            double t = p / step;
            return t + t - t * t - 1;
        }
        if (p > 1 - step)
        {
            double t = (p - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>Frequency in hertz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
