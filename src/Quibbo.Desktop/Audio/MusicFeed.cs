namespace Quibbo.Desktop.Audio;

/// <summary>
/// The samples a music stream plays, chunk by chunk: silence while the loop is still being made,
/// then the loop faded in, round and round, and faded out when asked to stop. Every change of music
/// is a fade, never a cut.
/// </summary>
public sealed class MusicFeed(Func<short[]?> samples, int sampleRate)
{
    public const double FadeInSeconds = 0.02;
    public const double FadeOutSeconds = 0.06;

    private readonly int _fadeIn = (int)(FadeInSeconds * sampleRate);
    private readonly int _fadeOut = (int)(FadeOutSeconds * sampleRate);
    private short[]? _loop;
    private int _position;
    private int _sounded;
    private int _outLeft = -1;

    /// <summary>True once a fade-out has ended: everything after it is silence.</summary>
    public bool Finished => _outLeft == 0;

    /// <summary>Starts the fade-out; the stream can go once <see cref="Finished"/>.</summary>
    public void FadeOut()
    {
        if (_outLeft < 0) _outLeft = _loop == null ? 0 : _fadeOut;
    }

    /// <summary>Writes the next chunk of samples.</summary>
    public void Fill(Span<short> chunk)
    {
        _loop ??= samples() is { Length: > 0 } ready ? ready : null;
        for (int i = 0; i < chunk.Length; i++)
        {
            if (_loop == null || _outLeft == 0)
            {
                chunk[i] = 0;
                continue;
            }
            float gain = 1f;
            if (_sounded < _fadeIn) gain = Curve(_sounded / (float)_fadeIn);
            if (_outLeft > 0) gain *= Curve(--_outLeft / (float)_fadeOut);
            chunk[i] = (short)MathF.Round(_loop[_position] * gain);
            _sounded++;
            _position = (_position + 1) % _loop.Length;
        }
    }

    private static float Curve(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
