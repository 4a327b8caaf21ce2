namespace Quibbo.Engine.Audio;

/// <summary>Routes sources and the mixer to the backend. Without one, it only remembers what was asked.</summary>
public sealed class AudioSystem
{
    private readonly IAudioBackend? _backend;
    private readonly Dictionary<AudioSource, AudioClip> _playing = new();
    private readonly List<string> _played = new();
    private readonly Dictionary<string, (AudioSource Source, int Starts, float Scale)> _startedThisFrame = new(StringComparer.Ordinal);

    /// <summary>
    /// How much louder a one-shot gets for each further start of the same clip in one frame:
    /// n starts sound n^<see cref="StackExponent"/> times as loud as one (four guards stepping together
    /// are a little louder than one, not four times).
    /// </summary>
    public const float StackExponent = 0.25f;

    public AudioSystem(IAudioBackend? backend)
    {
        _backend = backend;
        Mixer.Changed += (name, db) => _backend?.MixerChanged(name, db);
    }

    public AudioMixer Mixer { get; } = new();

    /// <summary>Names of the clips started, most recent last (kept short; for tests and the log).</summary>
    public IReadOnlyList<string> Played => _played;

    public void ClearPlayed() => _played.Clear();

    /// <summary>While set, one-shot sounds are not played (a game re-running steps it already showed); loops go on.</summary>
    public bool MuteOneShots { get; set; }

    internal void Play(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        if (oneShot && MuteOneShots) return;
        if (_played.Count > 256) _played.RemoveRange(0, 128);
        _played.Add(clip.Name);
        if (!oneShot) _playing[source] = clip;
        else if (_startedThisFrame.TryGetValue(clip.Name, out var started))
        {
            // In-phase copies of one clip would add up past full scale: one start per clip per frame.
            int starts = started.Starts + 1;
            float scale = Math.Max(started.Scale, volumeScale);
            _startedThisFrame[clip.Name] = (started.Source, starts, scale);
            _backend?.Louder(started.Source, clip, scale * MathF.Pow(starts, StackExponent));
            return;
        }
        else _startedThisFrame[clip.Name] = (source, 1, volumeScale);
        _backend?.Play(source, clip, oneShot, volumeScale);
    }

    internal void Stop(AudioSource source)
    {
        _playing.Remove(source);
        _backend?.Stop(source);
    }

    internal bool IsPlaying(AudioSource source)
    {
        if (_backend != null) return _backend.IsPlaying(source);
        return _playing.ContainsKey(source) && source.Loop;
    }

    internal void SourceChanged(AudioSource source) => _backend?.SourceChanged(source);

    internal void Tick()
    {
        _startedThisFrame.Clear();
        _backend?.Tick();
    }

    internal void StopAll()
    {
        _playing.Clear();
        _backend?.StopAll();
    }
}
