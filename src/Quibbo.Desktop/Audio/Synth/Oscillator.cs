namespace Quibbo.Desktop.Audio.Synth;

/// <summary>Band-unlimited but cheap oscillator shapes, evaluated at a phase in cycles.</summary>
public static class Oscillator
{
    /// <summary>One sample of <paramref name="shape"/> at <paramref name="phase"/> (any real; only the fraction counts).</summary>
    /// <param name="duty">Share of the cycle the pulse is high (square only).</param>
    /// <param name="noise">Source for the noise shape; required for <see cref="Waveform.Noise"/>.</param>
    public static float Sample(Waveform shape, double phase, float duty = 0.5f, NoiseSource? noise = null)
    {
        double p = phase - Math.Floor(phase);
        return shape switch
        {
            Waveform.Sine => (float)Math.Sin(p * 2 * Math.PI),
            Waveform.Square => p < duty ? 1f : -1f,
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1),
            Waveform.Noise => (noise ?? throw new ArgumentNullException(nameof(noise))).Next(),
            _ => 0f,
        };
    }

    /// <summary>Frequency in hertz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
