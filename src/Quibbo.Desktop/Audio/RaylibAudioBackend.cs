using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quibbo.Engine.Audio;
using Quibbo.Game.Assets;
using Quibbo.Game.Assets.Synth;
using Raylib_cs;

namespace Quibbo.Desktop.Audio;

/// <summary>
/// Plays the runtime's sources through raylib. Effects are sounds made once per clip name and
/// played through per-source aliases (so pitch and volume stay per source); music streams and
/// loops. A source's loudness is its volume times the linear gains of its mixer parameters. The
/// final mix goes through a limiter, so however many sounds meet it never clips.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Overlapping one-shots kept at once; the oldest is cut when more are asked for.</summary>
    public const int MaxOneShots = 32;

    private readonly ISoundBank _bank;
    private readonly Dictionary<string, (short[] Samples, int Rate)> _rendered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Sound> _effects = new();
    private readonly Dictionary<AudioSource, MusicStream> _music = new();
    private readonly Dictionary<AudioSource, (string Name, Task<(short[] Samples, int Rate)> Render)> _musicComing = new();
    private readonly List<MusicStream> _musicLeaving = new();
    private readonly Dictionary<AudioSource, string> _musicNames = new();
    private readonly Dictionary<string, Task<(short[] Samples, int Rate)>> _musicRenders = new(StringComparer.Ordinal);
    private readonly List<(AudioSource Source, string Clip, Sound Alias, float Scale)> _oneShots = new();

    /// <summary>The final mix's limiter; it runs on the device's thread, inside raylib's mixer.</summary>
    private static readonly PeakLimiter MixLimiter = new(MixRate, channels: 2, ceilingDb: FinalCeilingDb);

    /// <summary>The highest sample the speakers are sent, in dBFS.</summary>
    public const float FinalCeilingDb = -1.2f;

    private const int MixRate = 48000;
    private readonly Dictionary<string, float> _mixer = new(StringComparer.Ordinal);

    private RaylibAudioBackend(ISoundBank bank) => _bank = bank;

    /// <summary>Opens the sound device; null (the runtime then stays silent) when there is none.</summary>
    public static RaylibAudioBackend? TryCreate(ISoundBank bank, TextWriter log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.AttachAudioMixedProcessor(&LimitMix);
            return new RaylibAudioBackend(bank);
        }
        log.WriteLine("no sound device: playing silently");
        return null;
    }

    public void Play(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        if (oneShot || !clip.IsMusic)
        {
            var sound = SoundFor(clip.Name);
            if (sound == null) return;
            var alias = Raylib.LoadSoundAlias(sound.Value);
            if (oneShot)
            {
                if (_oneShots.Count >= MaxOneShots) DropOneShot(0);
                _oneShots.Add((source, clip.Name, alias, volumeScale));
            }
            else
            {
                Stop(source);
                _effects[source] = alias;
            }
            Apply(source, alias, oneShot ? volumeScale : 1f);
            Raylib.PlaySound(alias);
            return;
        }
        Stop(source);
        // A loop is made off the main thread (no frame, not even the first, waits for it) and starts
        // playing, faded in, on the first frame after it is ready.
        _musicComing[source] = (clip.Name, MusicRender(clip.Name));
    }

    /// <summary>
    /// The loops kept made: the one asked for now and the one before it (the map's and a level's),
    /// so going back and forth costs nothing, while the other loops take no memory.
    /// </summary>
    private Task<(short[] Samples, int Rate)> MusicRender(string name)
    {
        if (!_musicRenders.TryGetValue(name, out var render))
        {
            render = Task.Run(() =>
            {
                var made = RenderNow(name);
                GameSoundBank.ReturnScratchMemory();
                return made;
            });
            _musicRenders[name] = render;
        }
        var kept = new HashSet<string>(StringComparer.Ordinal) { name };
        foreach (var (n, _) in _musicComing.Values) kept.Add(n);
        foreach (var n in _musicNames.Values) kept.Add(n);
        foreach (var n in _musicRenders.Keys.ToList())
        {
            if (!kept.Contains(n) && _musicRenders.Count > 2) _musicRenders.Remove(n);
        }
        return render;
    }


    public void Louder(AudioSource source, AudioClip clip, float volumeScale)
    {
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var (s, name, alias, _) = _oneShots[i];
            if (!ReferenceEquals(s, source) || name != clip.Name) continue;
            _oneShots[i] = (s, name, alias, volumeScale);
            Apply(s, alias, volumeScale);
            return;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LimitMix(void* buffer, uint frames) =>
        MixLimiter.Process(new Span<float>(buffer, (int)frames * 2));

    public void Stop(AudioSource source)
    {
        if (_effects.Remove(source, out var alias))
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
        _musicComing.Remove(source);
        _musicNames.Remove(source);
        if (_music.Remove(source, out var stream))
        {
            stream.FadeOut();
            _musicLeaving.Add(stream);
        }
    }

    public bool IsPlaying(AudioSource source) =>
        (_effects.TryGetValue(source, out var alias) && (Raylib.IsSoundPlaying(alias) || source.Loop))
        || (_music.TryGetValue(source, out var stream) && stream.IsPlaying)
        || _musicComing.ContainsKey(source);

    public void SourceChanged(AudioSource source) => Apply(source);

    public void MixerChanged(string parameter, float decibels)
    {
        _mixer[parameter] = decibels;
        foreach (var s in _effects.Keys) Apply(s);
        foreach (var s in _music.Keys) Apply(s);
        foreach (var (s, _, alias, scale) in _oneShots) Apply(s, alias, scale);
    }

    public void Tick()
    {
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsSoundPlaying(_oneShots[i].Alias)) DropOneShot(i);
        }
        foreach (var (source, alias) in _effects)
        {
            if (source.Loop && !Raylib.IsSoundPlaying(alias)) Raylib.PlaySound(alias);
        }
        foreach (var (source, (name, render)) in _musicComing.ToList())
        {
            if (!render.IsCompleted) continue;
            _musicComing.Remove(source);
            var (samples, rate) = render.Result;
            if (samples.Length == 0) continue;
            _music[source] = new MusicStream(new MusicFeed(() => samples, rate), rate);
            _musicNames[source] = name;
            Apply(source);
        }
        foreach (var stream in _music.Values) stream.Feed();
        for (int i = _musicLeaving.Count - 1; i >= 0; i--)
        {
            _musicLeaving[i].Feed();
            if (!_musicLeaving[i].Drained) continue;
            _musicLeaving[i].Dispose();
            _musicLeaving.RemoveAt(i);
        }
    }

    public void StopAll()
    {
        foreach (var s in _effects.Keys.ToList()) Stop(s);
        foreach (var s in _music.Keys.ToList()) Stop(s);
        _musicComing.Clear();
        foreach (var stream in _musicLeaving) stream.Dispose();
        _musicLeaving.Clear();
        while (_oneShots.Count > 0) DropOneShot(_oneShots.Count - 1);
    }

    /// <summary>The linear gain of a source: its volume times each of its mixer parameters (unset ones count as 0 dB).</summary>
    public static float Gain(AudioSource source, IReadOnlyDictionary<string, float> mixer)
    {
        float gain = source.Volume;
        foreach (var p in source.MixerParameters)
        {
            // A parameter with no stored value is skipped, which leaves the gain as it was.
            if (mixer.TryGetValue(p, out var db)) gain *= AudioMixer.ToLinear(db);
        }
        return gain;
    }

    private void Apply(AudioSource source)
    {
        if (_effects.TryGetValue(source, out var alias)) Apply(source, alias, 1f);
        if (_music.TryGetValue(source, out var stream))
        {
            stream.SetVolume(Gain(source, _mixer));
            stream.SetPitch(source.Pitch);
        }
        foreach (var (s, _, a, scale) in _oneShots)
        {
            if (ReferenceEquals(s, source)) Apply(s, a, scale);
        }
    }

    private void Apply(AudioSource source, Sound sound, float scale)
    {
        // The scaled gain is limited to 0 to 1: volume 0.8 with no mixer values and a scale of 1.5
        // gives 1.2, which becomes 1.
        Raylib.SetSoundVolume(sound, Math.Clamp(Gain(source, _mixer) * scale, 0f, 1f));
        Raylib.SetSoundPitch(sound, source.Pitch);
    }

    private void DropOneShot(int index)
    {
        var alias = _oneShots[index].Alias;
        _oneShots.RemoveAt(index);
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }

    private (short[] Samples, int Rate) Rendered(string name)
    {
        if (_rendered.TryGetValue(name, out var r)) return r;
        r = RenderNow(name);
        _rendered[name] = r;
        return r;
    }

    private (short[] Samples, int Rate) RenderNow(string name)
    {
        short[] samples;
        int rate;
        try
        {
            samples = _bank.Render(name, out rate);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            Console.Error.WriteLine($"sound \"{name}\" could not be made: {e.Message}");
            samples = [];
            rate = 22050;
        }
        return (samples, rate > 0 ? rate : 22050);
    }

    private Sound? SoundFor(string name)
    {
        if (_sounds.TryGetValue(name, out var s)) return s;
        var (samples, rate) = Rendered(name);
        // No base sound is stored for an empty clip; null tells Play to return without making an
        // alias.
        if (samples.Length == 0) return null;
        fixed (short* p = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)rate,
                SampleSize = 16,
                Channels = 1,
                Data = p,
            };
            // raylib copies the samples, so the pinned managed array may move again afterwards.
            s = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[name] = s;
        return s;
    }

    public void Dispose()
    {
        StopAll();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.DetachAudioMixedProcessor(&LimitMix);
        Raylib.CloseAudioDevice();
    }
}
