using Raylib_cs;

namespace Quibbo.Desktop.Audio;

/// <summary>A looping music clip fed to an audio stream from the main thread, one chunk whenever the device has used one.</summary>
public sealed unsafe class MusicStream : IDisposable
{
    /// <summary>Frames per sub-buffer; set as raylib's default before the stream is made.</summary>
    public const int Chunk = 4096;

    private readonly short[] _samples;
    private readonly short[] _chunk = new short[Chunk];
    private readonly AudioStream _stream;
    private int _position;

    public MusicStream(short[] samples, int sampleRate)
    {
        _samples = samples;
        Raylib.SetAudioStreamBufferSizeDefault(Chunk);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
        Feed();
        Raylib.PlayAudioStream(_stream);
    }

    public bool IsPlaying => Raylib.IsAudioStreamPlaying(_stream);

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(_stream, pitch);

    /// <summary>Refills the used sub-buffers (at most the two there are).</summary>
    public void Feed()
    {
        for (int round = 0; round < 2 && Raylib.IsAudioStreamProcessed(_stream); round++)
        {
            for (int i = 0; i < Chunk; i++)
            {
                _chunk[i] = _samples.Length == 0 ? (short)0 : _samples[_position];
                if (_samples.Length > 0) _position = (_position + 1) % _samples.Length;
            }
            fixed (short* p = _chunk) Raylib.UpdateAudioStream(_stream, p, Chunk);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
