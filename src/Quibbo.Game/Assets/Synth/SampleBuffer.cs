using System.Runtime.CompilerServices;

namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// A mono float buffer that voices are mixed into. A looping buffer wraps writes past its end
/// around to the start, so the tail of a note at the end of a loop rings on at its beginning.
/// </summary>
public sealed class SampleBuffer
{
    public const int DefaultSampleRate = 44100;

    public SampleBuffer(int length, bool loop = false, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Data = new float[length];
        Loop = loop;
        SampleRate = sampleRate;
    }

    /// <summary>Room a one-shot gets beyond its nominal length, so that releases and echoes ring out instead of being cut.</summary>
    public const double RingOutSeconds = 0.8;

    /// <summary>A buffer of the given duration in seconds.</summary>
    public static SampleBuffer OfSeconds(double seconds, bool loop = false) =>
        new((int)Math.Round(seconds * DefaultSampleRate), loop);

    /// <summary>
    /// A one-shot effect of about the given duration, with <see cref="RingOutSeconds"/> more room so that
    /// releases and echoes ring out instead of being cut; <see cref="RungOut"/> trims it back.
    /// </summary>
    public static SampleBuffer OneShot(double seconds) => OfSeconds(seconds + RingOutSeconds);

    public float[] Data { get; }
    public bool Loop { get; }
    public int SampleRate { get; }
    public int Length => Data.Length;
    public double Seconds => (double)Data.Length / SampleRate;

    /// <summary>Adds a value at an index; out-of-range indices wrap when looping and are dropped otherwise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(long index, float value)
    {
        if ((ulong)index < (ulong)Data.Length)
        {
            Data[index] += value;
        }
        else if (Loop)
        {
            long i = index % Data.Length;
            if (i < 0) i += Data.Length;
            Data[i] += value;
        }
    }

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Mixes another buffer in, starting at a time and scaled by a gain.</summary>
    public void Mix(SampleBuffer other, double atSeconds = 0, float gain = 1f)
    {
        long start = IndexOf(atSeconds);
        for (int i = 0; i < other.Length; i++) Add(start + i, other.Data[i] * gain);
    }

    public float Peak()
    {
        float peak = 0;
        foreach (float v in Data) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    public float Rms()
    {
        double sum = 0;
        foreach (float v in Data) sum += (double)v * v;
        return (float)Math.Sqrt(sum / Data.Length);
    }

    /// <summary>Scales the buffer so its peak is <paramref name="peak"/> (linear); a silent buffer stays silent.</summary>
    public void Normalize(float peak)
    {
        float current = Peak();
        if (current <= 1e-9f || !float.IsFinite(current)) return;
        float gain = peak / current;
        for (int i = 0; i < Data.Length; i++) Data[i] *= gain;
    }

    /// <summary>
    /// Soft-clips the buffer (tanh) after bringing its peak to 1, so loud bodies come up against their
    /// transients: a blast sounds bigger at the same peak. <paramref name="drive"/> 1 is mild, 4 is heavy.
    /// </summary>
    public void Saturate(float drive)
    {
        Normalize(1f);
        float scale = 1f / MathF.Tanh(drive);
        for (int i = 0; i < Data.Length; i++) Data[i] = MathF.Tanh(Data[i] * drive) * scale;
    }

    /// <summary>Ramps the first and last samples so a one-shot starts and stops without a click.</summary>
    public void FadeEdges(double inSeconds = 0.003, double outSeconds = 0.01)
    {
        int fadeIn = Math.Min(IndexOf(inSeconds), Data.Length / 2);
        int fadeOut = Math.Min(IndexOf(outSeconds), Data.Length / 2);
        for (int i = 0; i < fadeIn; i++) Data[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) Data[Data.Length - 1 - i] *= (float)i / fadeOut;
    }

    /// <summary>
    /// Runs every sample through an effect. A looping buffer first feeds the effect the end of the loop
    /// (the last <paramref name="warmUpSeconds"/>, or all of it), so the state the effect carries into
    /// the start is the one it has at the end: tails of filters, echoes and rooms wrap around too.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Func<float, float> effect, double warmUpSeconds = double.PositiveInfinity)
    {
        if (Loop)
        {
            int warmUp = double.IsPositiveInfinity(warmUpSeconds) ? Data.Length : Math.Min(Data.Length, IndexOf(warmUpSeconds));
            for (int i = Data.Length - warmUp; i < Data.Length; i++) effect(Data[i]);
        }
        for (int i = 0; i < Data.Length; i++) Data[i] = effect(Data[i]);
    }

    /// <summary>A copy that ends 45 ms after the last sample above <paramref name="floorDb"/> dBFS: the tail has died away by then.</summary>
    public SampleBuffer RungOut(float floorDb = -50)
    {
        float floor = MathF.Pow(10, floorDb / 20);
        int last = Data.Length - 1;
        while (last > 0 && MathF.Abs(Data[last]) <= floor) last--;
        int length = Math.Min(Data.Length, last + 1 + IndexOf(0.045));
        var trimmed = new SampleBuffer(Math.Max(1, length), Loop, SampleRate);
        Array.Copy(Data, trimmed.Data, trimmed.Length);
        return trimmed;
    }

    /// <summary>
    /// A copy with 1.5 ms of silence before a 3 ms fade-in and a 10 ms fade-out at the end: the first
    /// and last millisecond are silent, so a one-shot never clicks however loud its attack.
    /// </summary>
    public SampleBuffer WithQuietEdges()
    {
        int lead = IndexOf(0.0015);
        var edged = new SampleBuffer(Data.Length + lead, Loop, SampleRate);
        Array.Copy(Data, 0, edged.Data, lead, Data.Length);
        int fadeIn = Math.Min(IndexOf(0.003), Data.Length / 2);
        int fadeOut = Math.Min(IndexOf(0.01), Data.Length / 2);
        for (int i = 0; i < fadeIn; i++) edged.Data[lead + i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
        for (int i = 0; i < fadeOut; i++) edged.Data[edged.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
        return edged;
    }

    /// <summary>Multiplies every sample by a gain.</summary>
    public void Scale(float gain)
    {
        for (int i = 0; i < Data.Length; i++) Data[i] *= gain;
    }

    /// <summary>Scales the buffer to a loudness in LUFS; a silent buffer stays silent.</summary>
    public void NormalizeLoudness(double lufs)
    {
        double now = Loudness.Integrated(Data, SampleRate);
        if (!double.IsFinite(now)) return;
        float gain = (float)Math.Pow(10, (lufs - now) / 20);
        for (int i = 0; i < Data.Length; i++) Data[i] *= gain;
    }

    /// <summary>Holds every sample under a ceiling in dBFS with a look-ahead limiter (a loop's end feeds its start).</summary>
    public void Limit(float ceilingDb)
    {
        if (Peak() <= MathF.Pow(10, ceilingDb / 20)) return;
        var limiter = new PeakLimiter(SampleRate, 1, ceilingDb);
        int latency = limiter.Latency;
        // Run the loop's end (or silence) through first, then the buffer, then enough to flush the delay.
        var run = new float[Data.Length * (Loop ? 2 : 1) + latency];
        if (Loop) Array.Copy(Data, 0, run, 0, Data.Length);
        Array.Copy(Data, 0, run, Loop ? Data.Length : 0, Data.Length);
        limiter.Process(run);
        Array.Copy(run, (Loop ? Data.Length : 0) + latency, Data, 0, Data.Length);
    }

    /// <summary>
    /// A sound made of low thumps all but vanishes on a laptop's small speakers. Its harmonics carry
    /// it there (the ear fills in the missing fundamental): a saturated copy, high-passed above 250 Hz,
    /// is mixed in, no more than needed for the speaker to lose at most <paramref name="maxLossLu"/>.
    /// </summary>
    public void AddHarmonicsForSmallSpeakers(double maxLossLu)
    {
        double full = Loudness.Integrated(Data, SampleRate);
        if (!double.IsFinite(full) || Loss(Data, full) <= maxLossLu) return;
        float peak = Peak();
        var harmonics = new float[Data.Length];
        var hp1 = Loudness.Biquad.HighPass(SampleRate, 250, Math.Sqrt(0.5));
        var hp2 = Loudness.Biquad.HighPass(SampleRate, 250, Math.Sqrt(0.5));
        for (int i = 0; i < Data.Length; i++)
        {
            float driven = MathF.Tanh(Data[i] / peak * 8f) * peak;
            harmonics[i] = (float)hp2.Next(hp1.Next(driven));
        }
        var mixed = new float[Data.Length];
        for (float amount = 0.05f; amount <= 16f; amount *= 1.25f)
        {
            for (int i = 0; i < Data.Length; i++) mixed[i] = Data[i] + harmonics[i] * amount;
            if (Loss(mixed, Loudness.Integrated(mixed, SampleRate)) <= maxLossLu) break;
        }
        Array.Copy(mixed, Data, Data.Length);
    }

    private double Loss(float[] samples, double full) =>
        full - Loudness.Integrated(Loudness.ThroughSmallSpeaker(samples, SampleRate), SampleRate);

    /// <summary>Converts to signed 16-bit samples, clamping anything beyond full scale.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Data.Length];
        for (int i = 0; i < Data.Length; i++)
        {
            float v = float.IsFinite(Data[i]) ? Math.Clamp(Data[i], -1f, 1f) : 0f;
            pcm[i] = (short)Math.Round(v * short.MaxValue);
        }
        return pcm;
    }
}
