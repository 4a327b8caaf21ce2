using Quibbo.Engine.Core;

namespace Quibbo.Engine.Audio;

/// <summary>A channel that plays a clip (looping or not) or overlapping one-shots, with volume and pitch.</summary>
public sealed class AudioSource : Component
{
    private float _pitch = 1f;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Mixer parameters that scale this channel, for example "VolumenMusica" and "VolumenMusicaOn".</summary>
    public string[] MixerParameters { get; set; } = [];

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Notify(); }
    }

    public float Pitch
    {
        get => _pitch;
        set { _pitch = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 4f) : 1f; Notify(); }
    }

    public bool IsPlaying => Object.Runtime?.Audio.IsPlaying(this) ?? false;

    public void Play()
    {
        if (Clip != null) Runtime.Audio.Play(this, Clip, oneShot: false, 1f);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip != null) Runtime.Audio.Play(this, clip, oneShot: true, volumeScale);
    }

    public void Stop() => Object.Runtime?.Audio.Stop(this);

    public override void OnDestroy() => Stop();

    private void Notify() => Object?.Runtime?.Audio.SourceChanged(this);
}
