namespace Quibbo.Engine.Audio;

/// <summary>What the runtime asks of a sound device. The headless runtime uses none.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source, AudioClip clip, bool oneShot, float volumeScale);
    /// <summary>The one-shot of this clip the source started this frame plays at a new volume scale.</summary>
    void Louder(AudioSource source, AudioClip clip, float volumeScale);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);
    void SourceChanged(AudioSource source);
    void MixerChanged(string parameter, float decibels);
    void Tick();
    void StopAll();
}
