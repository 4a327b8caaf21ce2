namespace Quibbo.Desktop.Audio.Synth;

/// <summary>The voices everything is built from: swept tones, filtered noise, FM bells and plucked strings.</summary>
public static class Voices
{
    /// <summary>Mixes a tone into the buffer starting at <paramref name="at"/> seconds.</summary>
    public static void Play(SampleBuffer target, double at, Tone tone)
    {
        int rate = target.SampleRate;
        long start = target.IndexOf(at);
        int count = (int)Math.Ceiling(tone.Length * rate);
        double endHz = tone.EndHz > 0 ? tone.EndHz : tone.Hz;
        double endCut = tone.EndLowPassHz > 0 ? tone.EndLowPassHz : tone.LowPassHz;
        var noise = new NoiseSource(tone.Seed);
        var filter = new OnePoleFilter(rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / rate;
            double k = Math.Min(t / Math.Max(tone.Gate, 1e-6), 1);
            double hz = tone.Hz * Math.Pow(endHz / tone.Hz, k);
            if (tone.VibratoDepth > 0)
            {
                // Vibrato eases in so short notes stay clean and long ones sing.
                double depth = tone.VibratoDepth * Math.Min(t / 0.15, 1);
                hz *= Math.Pow(2, depth * Math.Sin(2 * Math.PI * tone.VibratoHz * t) / 12);
            }
            phase += hz / rate;
            float v = Oscillator.Sample(tone.Shape, phase, tone.Duty, noise);
            if (tone.LowPassHz > 0)
            {
                v = filter.LowPass(v, tone.LowPassHz * Math.Pow(endCut / tone.LowPassHz, k));
            }
            target.Add(start + i, v * (float)(tone.Envelope.Level(t, tone.Gate) * tone.Gain));
        }
    }

    /// <summary>
    /// Noise through a band between <paramref name="highPassHz"/> and a low-pass that glides from
    /// <paramref name="lowPassHz"/> to <paramref name="endLowPassHz"/>: whooshes, hisses, scrapes and splashes.
    /// </summary>
    public static void Noise(SampleBuffer target, double at, double gate, Envelope envelope, float gain,
        double lowPassHz, double endLowPassHz = 0, double highPassHz = 0, uint seed = 7)
    {
        int rate = target.SampleRate;
        long start = target.IndexOf(at);
        double length = gate + envelope.Release;
        int count = (int)Math.Ceiling(length * rate);
        double endCut = endLowPassHz > 0 ? endLowPassHz : lowPassHz;
        var noise = new NoiseSource(seed);
        var low1 = new OnePoleFilter(rate);
        var low2 = new OnePoleFilter(rate);
        var high = new OnePoleFilter(rate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / rate;
            double k = Math.Min(t / Math.Max(gate, 1e-6), 1);
            double cut = lowPassHz * Math.Pow(endCut / lowPassHz, k);
            float v = low2.LowPass(low1.LowPass(noise.Next(), cut), cut);
            if (highPassHz > 0) v = high.HighPass(v, highPassHz);
            target.Add(start + i, v * (float)(envelope.Level(t, gate) * gain));
        }
    }

    /// <summary>
    /// Two-operator FM bell: a sine carrier modulated at <paramref name="ratio"/> times its pitch with an
    /// index that fades, so the strike is bright and the ring pure. Non-integer ratios give metallic bells.
    /// </summary>
    public static void Bell(SampleBuffer target, double at, double hz, double decay, float gain,
        double ratio = 3.5, double index = 2.5, double attack = 0.002)
    {
        int rate = target.SampleRate;
        long start = target.IndexOf(at);
        int count = (int)Math.Ceiling(decay * rate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / rate;
            double fall = Math.Exp(-5.0 * t / decay);
            double env = Math.Min(t / attack, 1) * fall * (1 - (double)i / count);
            double mod = index * fall * Math.Sin(2 * Math.PI * hz * ratio * t);
            target.Add(start + i, (float)(Math.Sin(2 * Math.PI * hz * t + mod) * env * gain));
        }
    }

    /// <summary>
    /// A plucked string (Karplus-Strong): a burst of noise circulating in a tuned, slightly lossy delay.
    /// Warm and woody; <paramref name="brightness"/> near 1 rings longer and brighter.
    /// </summary>
    public static void Pluck(SampleBuffer target, double at, double hz, double length, float gain,
        float brightness = 0.5f, uint seed = 3)
    {
        int rate = target.SampleRate;
        long start = target.IndexOf(at);
        int period = Math.Max(2, (int)Math.Round(rate / hz));
        var line = new float[period];
        var noise = new NoiseSource(seed);
        var soften = new OnePoleFilter(rate);
        for (int i = 0; i < period; i++) line[i] = soften.LowPass(noise.Next(), 2000 + 6000 * brightness);
        float loss = 0.5f * (0.985f + 0.0149f * Math.Clamp(brightness, 0f, 1f));
        int count = (int)Math.Ceiling(length * rate);
        int fade = Math.Min(count / 4, rate / 50);
        int pos = 0;
        for (int i = 0; i < count; i++)
        {
            int next = (pos + 1) % period;
            float v = line[pos];
            line[pos] = (line[pos] + line[next]) * loss;
            pos = next;
            float edge = i < 20 ? i / 20f : i > count - fade ? (float)(count - i) / fade : 1f;
            target.Add(start + i, v * gain * edge);
        }
    }
}
