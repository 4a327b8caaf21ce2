namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// Loudness as the ear hears it: K-weighted, gated integrated loudness in LUFS (the broadcast
/// meters' recipe, mono), true peak by 4x oversampling, and a laptop-speaker model (a 200 Hz
/// high-pass). Clips get their levels by loudness, so that a spiky click and a long hiss at the
/// same peak do not end up 13 LU apart.
/// </summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;

    /// <summary>Integrated loudness in LUFS; a clip shorter than one 400 ms block is measured as played once in silence.</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        int block = (int)(BlockSeconds * sampleRate);
        int step = (int)(StepSeconds * sampleRate);
        int length = Math.Max(samples.Length, block);
        var weighted = new double[length];
        var shelf = Biquad.KShelf(sampleRate);
        var high = Biquad.KHighPass(sampleRate);
        for (int i = 0; i < length; i++)
        {
            double x = i < samples.Length ? samples[i] : 0;
            double y = high.Next(shelf.Next(x));
            weighted[i] = y * y;
        }
        var blocks = new List<double>();
        double sum = 0;
        for (int i = 0; i < block; i++) sum += weighted[i];
        for (int start = 0; start + block <= length; start += step)
        {
            blocks.Add(sum / block);
            for (int i = 0; i < step && start + block + i < length; i++) sum += weighted[start + block + i] - weighted[start + i];
            if (start + block + step > length) break;
        }
        double absolute = Math.Pow(10, (-70 + 0.691) / 10);
        var loud = blocks.Where(z => z > absolute).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        double relative = loud.Average() * Math.Pow(10, -10.0 / 10);
        var kept = loud.Where(z => z > relative).ToList();
        return -0.691 + 10 * Math.Log10(kept.Average());
    }

    /// <summary>True peak in dBTP: the highest level between samples too, found by 4x windowed-sinc oversampling.</summary>
    public static double TruePeakDb(ReadOnlySpan<float> samples)
    {
        const int taps = 16;
        double peak = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
            for (int phase = 1; phase < 4; phase++)
            {
                double t = phase / 4.0;
                double v = 0;
                for (int k = -taps + 1; k <= taps; k++)
                {
                    int j = i + k;
                    if ((uint)j >= (uint)samples.Length) continue;
                    double x = t - k;
                    double sinc = Math.Sin(Math.PI * x) / (Math.PI * x);
                    double window = 0.5 + 0.5 * Math.Cos(Math.PI * x / (taps + 1));
                    v += samples[j] * sinc * window;
                }
                peak = Math.Max(peak, Math.Abs(v));
            }
        }
        return ToDb(peak);
    }

    /// <summary>The samples as a small laptop speaker plays them: nothing much below 200 Hz.</summary>
    public static float[] ThroughSmallSpeaker(ReadOnlySpan<float> samples, int sampleRate)
    {
        var hp = Biquad.HighPass(sampleRate, 200, Math.Sqrt(0.5));
        var output = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) output[i] = (float)hp.Next(samples[i]);
        return output;
    }

    /// <summary>Peak level in dBFS of a span of samples.</summary>
    public static double PeakDb(ReadOnlySpan<float> samples)
    {
        double peak = 0;
        foreach (float v in samples) peak = Math.Max(peak, Math.Abs(v));
        return ToDb(peak);
    }

    public static double ToDb(double linear) => linear <= 1e-9 ? -180 : 20 * Math.Log10(linear);

    public static float ToDbF(float linear) => (float)ToDb(linear);

    /// <summary>A second-order filter section (direct form I).</summary>
    public sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            double y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
            return y;
        }

        /// <summary>The head's high shelf (+4 dB above about 1.7 kHz) of the K-weighting.</summary>
        public static Biquad KShelf(int rate)
        {
            const double f0 = 1681.974450955533, gain = 3.999843853973347, q = 0.7071752369554196;
            double k = Math.Tan(Math.PI * f0 / rate);
            double vh = Math.Pow(10, gain / 20);
            double vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1 + k / q + k * k;
            return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        /// <summary>The low cut (about 38 Hz) of the K-weighting.</summary>
        public static Biquad KHighPass(int rate)
        {
            const double f0 = 38.13547087602444, q = 0.5003270373238773;
            double k = Math.Tan(Math.PI * f0 / rate);
            double a0 = 1 + k / q + k * k;
            return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        /// <summary>A resonant high-pass (bilinear transform); Q = 0.707 is Butterworth.</summary>
        public static Biquad HighPass(int rate, double hz, double q)
        {
            double w = 2 * Math.PI * hz / rate;
            double alpha = Math.Sin(w) / (2 * q);
            double cos = Math.Cos(w);
            double a0 = 1 + alpha;
            return new Biquad((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
        }
    }
}
