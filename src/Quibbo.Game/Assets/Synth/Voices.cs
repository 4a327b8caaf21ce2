using System.Runtime.CompilerServices;

namespace Quibbo.Game.Assets.Synth;

/// <summary>The voices everything is built from: swept tones, filtered noise, FM bells and plucked strings.</summary>
public static class Voices
{
    /// <summary>Mixes a tone into the buffer starting at <paramref name="at"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Play(SampleBuffer target, double at, Tone tone)
    {
        int rate = target.SampleRate;
        long start = target.IndexOf(at);
        int count = (int)Math.Ceiling(tone.Length * rate);
        int gateSamples = Math.Max(1, (int)Math.Round(tone.Gate * rate));
        double endHz = tone.EndHz > 0 ? tone.EndHz : tone.Hz;
        var noise = new NoiseSource(tone.Seed);
        var filter = new OnePoleFilter(rate);
        var cutoff = new Glide(tone.LowPassHz, tone.EndLowPassHz > 0 ? tone.EndLowPassHz : tone.LowPassHz, gateSamples);
        var pitch = new Glide(tone.Hz, endHz, gateSamples);
        double phase = 0;
        double secondsPerSample = 1.0 / rate;
        float coefficient = 0;
        Envelope envelope = tone.Envelope;
        Waveform shape = tone.Shape;
        float duty = tone.Duty;
        double gate = tone.Gate;
        double gain = tone.Gain;
        double vibratoDepth = tone.VibratoDepth;
        double vibratoRate = 2 * Math.PI * tone.VibratoHz;
        bool filtered = tone.LowPassHz > 0;
        for (int i = 0; i < count; i++)
        {
            double t = i * secondsPerSample;
            double hz = pitch.Value;
            if (vibratoDepth > 0)
            {
                // Vibrato eases in so short notes stay clean and long ones sing.
                double depth = vibratoDepth * Math.Min(t / 0.15, 1);
                hz *= Math.Pow(2, depth * Math.Sin(vibratoRate * t) / 12);
            }
            double step = hz * secondsPerSample;
            phase += step;
            if (phase >= 1) phase -= Math.Floor(phase);
            float v = Oscillator.Sample(shape, phase, duty, noise, step);
            if (filtered)
            {
                if ((i & 31) == 0) coefficient = filter.Coefficient(cutoff.Value);
                v = filter.LowPassWith(v, coefficient);
            }
            target.Add(start + i, v * (float)(envelope.Level(t, gate) * gain));
            pitch.Step();
            cutoff.Step();
        }
    }

    /// <summary>
    /// Noise through a band between <paramref name="highPassHz"/> and a low-pass that glides from
    /// <paramref name="lowPassHz"/> to <paramref name="endLowPassHz"/>: whooshes, hisses, scrapes and splashes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(SampleBuffer target, double at, double gate, Envelope envelope, float gain,
        double lowPassHz, double endLowPassHz = 0, double highPassHz = 0, uint seed = 7)
    {
        int rate = target.SampleRate;
        long start = target.IndexOf(at);
        double length = gate + envelope.Release;
        int count = (int)Math.Ceiling(length * rate);
        var cutoff = new Glide(lowPassHz, endLowPassHz > 0 ? endLowPassHz : lowPassHz, Math.Max(1, (int)Math.Round(gate * rate)));
        var noise = new NoiseSource(seed);
        var low1 = new OnePoleFilter(rate);
        var low2 = new OnePoleFilter(rate);
        var high = new OnePoleFilter(rate);
        float lowCoefficient = 0;
        float highCoefficient = high.Coefficient(highPassHz);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / rate;
            if ((i & 31) == 0) lowCoefficient = low1.Coefficient(cutoff.Value);
            float v = low2.LowPassWith(low1.LowPassWith(noise.Next(), lowCoefficient), lowCoefficient);
            if (highPassHz > 0) v -= high.LowPassWith(v, highCoefficient);
            target.Add(start + i, v * (float)(envelope.Level(t, gate) * gain));
            cutoff.Step();
        }
    }

    /// <summary>
    /// Two-operator FM bell: a sine carrier modulated at <paramref name="ratio"/> times its pitch with an
    /// index that fades, so the strike is bright and the ring pure. Non-integer ratios give metallic bells.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bell(SampleBuffer target, double at, double hz, double decay, float gain,
        double ratio = 3.5, double index = 2.5, double attack = 0.002)
    {
        int rate = target.SampleRate;
        long start = target.IndexOf(at);
        int count = (int)Math.Ceiling(decay * rate);
        double fallStep = Math.Exp(-5.0 / (decay * rate));
        double fall = 1;
        double carrier = 2 * Math.PI * hz / rate;
        double modulator = carrier * ratio;
        for (int i = 0; i < count; i++)
        {
            double env = Math.Min(i / (attack * rate), 1) * fall * (1 - (double)i / count);
            double mod = index * fall * Math.Sin(modulator * i);
            target.Add(start + i, (float)(Math.Sin(carrier * i + mod) * env * gain));
            fall *= fallStep;
        }
    }

    /// <summary>
    /// A plucked string (Karplus-Strong): a burst of noise circulating in a tuned, slightly lossy delay.
    /// Warm and woody; <paramref name="brightness"/> near 1 rings longer and brighter.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
