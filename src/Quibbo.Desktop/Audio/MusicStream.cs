using Raylib_cs;

namespace Quibbo.Desktop.Audio;

/// <summary>A music feed played through an audio stream from the main thread, one chunk whenever the device has used one.</summary>
public sealed unsafe class MusicStream : IDisposable
{
    /// <summary>Frames per sub-buffer; set as raylib's default before the stream is made.</summary>
    public const int Chunk = 4096;

    private readonly MusicFeed _feed;
    private readonly short[] _chunk = new short[Chunk];
    private readonly AudioStream _stream;
    private int _silentChunks;

    public MusicStream(MusicFeed feed, int sampleRate)
    {
        _feed = feed;
        Raylib.SetAudioStreamBufferSizeDefault(Chunk);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
        Feed();
        Raylib.PlayAudioStream(_stream);
    }

    public bool IsPlaying => Raylib.IsAudioStreamPlaying(_stream);

    /// <summary>True when a fade-out has been played to its end (both sub-buffers have gone silent).</summary>
    public bool Drained => _silentChunks >= 2;

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(_stream, pitch);

    public void FadeOut() => _feed.FadeOut();

    /// <summary>Refills the used sub-buffers (at most the two there are).</summary>
    public void Feed()
    {
        for (int round = 0; round < 2 && Raylib.IsAudioStreamProcessed(_stream); round++)
        {
            bool wasFinished = _feed.Finished;
            _feed.Fill(_chunk);
            if (wasFinished) _silentChunks++;
            fixed (short* p = _chunk) Raylib.UpdateAudioStream(_stream, p, Chunk);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
