using System.Runtime.CompilerServices;

namespace Quibbo.Game.Content.Synth;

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

    /// <summary>A buffer of the given duration in seconds.</summary>
    public static SampleBuffer OfSeconds(double seconds, bool loop = false) =>
        new((int)Math.Round(seconds * DefaultSampleRate), loop);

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
