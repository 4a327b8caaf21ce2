namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// A look-ahead peak limiter: the gain falls smoothly before a peak arrives, so nothing leaves it above
/// the ceiling, and recovers over the release. Channels are linked (interleaved frames share one gain).
/// Used on each clip as it is made and on the game's final mix.
/// </summary>
public sealed class PeakLimiter
{
    private readonly float _ceiling;
    private readonly int _channels;
    private readonly int _look;
    private readonly float _release;
    private readonly float[] _delay;
    private readonly float[] _need;
    private readonly float[] _held;
    private int _at;
    private float _gain = 1f;

    public PeakLimiter(int sampleRate, int channels = 1, float ceilingDb = -1.2f, double lookAheadSeconds = 0.0015, double releaseSeconds = 0.08)
    {
        _ceiling = MathF.Pow(10, ceilingDb / 20);
        _channels = channels;
        _look = Math.Max(2, (int)(lookAheadSeconds * sampleRate));
        _release = 1f - MathF.Exp(-1f / (float)(releaseSeconds * sampleRate));
        _delay = new float[_look * channels];
        _need = new float[_look];
        _held = new float[_look];
        Array.Fill(_need, 1f);
        Array.Fill(_held, 1f);
    }

    /// <summary>Frames of delay the look-ahead adds.</summary>
    public int Latency => _look - 1;

    /// <summary>The lowest gain applied so far (1 = never limited).</summary>
    public float LowestGain { get; private set; } = 1f;

    /// <summary>Limits interleaved frames in place.</summary>
    public void Process(Span<float> frames)
    {
        for (int f = 0; f + _channels <= frames.Length; f += _channels)
        {
            float peak = 0;
            for (int c = 0; c < _channels; c++) peak = MathF.Max(peak, MathF.Abs(frames[f + c]));
            float need = peak > _ceiling ? _ceiling / peak : 1f;
            // The least gain any frame of the window needs, then its average over the window: the
            // average never rises above what the loudest frame needs by the time that frame comes out.
            _need[_at] = need;
            float min = 1f;
            foreach (float n in _need) min = MathF.Min(min, n);
            _held[_at] = min;
            float sum = 0;
            foreach (float h in _held) sum += h;
            float smooth = MathF.Min(1f, sum / _look);
            _gain = smooth < _gain ? smooth : MathF.Min(smooth, _gain + (1f - _gain) * _release);
            LowestGain = MathF.Min(LowestGain, _gain);
            int slot = (_at + 1) % _look;
            for (int c = 0; c < _channels; c++)
            {
                float delayed = _delay[slot * _channels + c];
                _delay[_at * _channels + c] = frames[f + c];
                frames[f + c] = delayed * _gain;
            }
            _at = slot;
        }
    }
}
