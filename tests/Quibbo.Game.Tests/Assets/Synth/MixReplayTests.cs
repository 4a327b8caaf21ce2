/*
 * Runs stored level solutions headless and rebuilds the sound offline as one mono buffer, to
 * measure its peak and how hard the limiter works. RecordingDevice stands in as the audio backend:
 * Play, Louder and Stop fill Starts and Music with frame numbers during the run. Mix must come
 * after the run, since it closes any open music and turns frames into samples. The limiter then
 * works on that mix before the asserts read it.
 */
using Quibbo.Desktop.Audio;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Game.Assets.Synth;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Assets.Synth;

/// <summary>
/// What a player's speakers get: a level's stored solution played through the real game, every clip
/// start it makes (frame by frame, after the mixer's own rules) mixed as the device mixes them, with
/// the game's clips, gains and final limiter.
/// </summary>
[Collection(EstadoDeClase.Nombre)]
public class MixReplayTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(1, 53)]
    [InlineData(1, 88)]
    [InlineData(2, 50)]
    public void Guards_stepping_in_lockstep_never_clip_the_mix(int world, int number)
    {
        var device = new RecordingDevice();
        string moves = LevelContent.Solution(world, number)!;
        using (var run = new HeadlessRun(audio: device))
        {
            // The device is built before the runtime whose time it needs, so until this line its
            // clock reads frame 0.
            device.Clock = () => run.Runtime.Time.FrameCount;
            var play = run.Lanzar(new LaunchOptions { World = world, Level = number, Play = moves })!;
            int frames = 0;
            // The cap is 36000 frames, ten minutes at 60 a second, so a solution that never
            // finishes fails the Done check instead of hanging.
            while (!play.Done && frames++ < 60 * 60 * 10)
            {
                play.BeforeFrame(run.Runtime);
                if (!play.Done) run.Step();
            }
            Assert.True(play.Done);
        }

        float[] mix = device.Mix();
        // Groups by frame and clip name but not by source, so two guards stepping in the same
        // frame must have produced a single start.
        int mostAtOnce = device.Starts.GroupBy(s => (s.Frame, s.Clip)).Max(g => g.Count());
        var limiter = new PeakLimiter(Rate, 1, RaylibAudioBackend.FinalCeilingDb);
        limiter.Process(mix);

        Assert.Equal(1, mostAtOnce);
        Assert.True(Loudness.PeakDb(mix) <= -1, $"the mix peaks at {Loudness.PeakDb(mix):F1} dBFS");
        // The limiter is a safety net: levels set by loudness and one start per clip keep it from pumping hard.
        Assert.True(Loudness.ToDb(limiter.LowestGain) >= -9, $"the limiter had to take {Loudness.ToDb(limiter.LowestGain):F1} dB");
    }

    /// <summary>A sound device that keeps what it was asked to play, and when.</summary>
    private sealed class RecordingDevice : IAudioBackend
    {
        private readonly SynthSoundBank _bank = new();
        private readonly Dictionary<string, float> _mixer = new(StringComparer.Ordinal);
        /// <summary>
        /// Music playing now, by source. An entry becomes a finished span in Music when its source
        /// stops.
        /// </summary>
        private readonly Dictionary<AudioSource, (string Clip, long From, float Gain)> _music = new();

        public Func<long> Clock { get; set; } = () => 0;
        public List<(long Frame, AudioSource Source, string Clip, float Gain)> Starts { get; } = new();
        public List<(string Clip, long From, long To, float Gain)> Music { get; } = new();

        /// <summary>
        /// A one-shot or a non-music clip is a single start; other music opens a span, after
        /// closing the one its source already had. The gain is taken at this moment, so a later
        /// mixer change does not alter what was recorded.
        /// </summary>
        public void Play(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
        {
            float gain = RaylibAudioBackend.Gain(source, _mixer);
            if (oneShot || !clip.IsMusic) Starts.Add((Clock(), source, clip.Name, gain * volumeScale));
            else
            {
                Stop(source);
                _music[source] = (clip.Name, Clock(), gain);
            }
        }

        public void Louder(AudioSource source, AudioClip clip, float volumeScale)
        {
            // Searches from the end for this source's latest start of the clip in the current
            // frame. That entry is replaced, not joined by a second one, so the clip is still
            // mixed once.
            int i = Starts.FindLastIndex(s => s.Source == source && s.Clip == clip.Name && s.Frame == Clock());
            Assert.True(i >= 0, "a louder start with no start this frame");
            Starts[i] = Starts[i] with { Gain = RaylibAudioBackend.Gain(source, _mixer) * volumeScale };
        }

        public void Stop(AudioSource source)
        {
            // A source with no open music is left alone, and starts already recorded are not cut
            // short.
            if (_music.Remove(source, out var m)) Music.Add((m.Clip, m.From, Clock(), m.Gain));
        }

        public bool IsPlaying(AudioSource source) => _music.ContainsKey(source);
        public void SourceChanged(AudioSource source) { }
        public void MixerChanged(string parameter, float decibels) => _mixer[parameter] = decibels;
        public void Tick() { }

        public void StopAll()
        {
            // Stop removes entries from _music, so the loop runs over a copy of the keys.
            foreach (var s in _music.Keys.ToList()) Stop(s);
        }

        public float[] Mix()
        {
            StopAll();
            // Ends 180 frames, or three seconds, after the last start or music end, to leave room
            // for tails. With nothing recorded both maxima are 0 and the mix is three seconds of
            // silence.
            long end = Math.Max(Starts.Select(s => s.Frame).DefaultIfEmpty().Max(), Music.Select(m => m.To).DefaultIfEmpty().Max()) + 180;
            var mix = new float[end * Rate / 60];
            foreach (var (frame, _, clip, gain) in Starts)
            {
                short[] pcm = _bank.Render(clip, out _);
                // One frame is 44100 / 60 = 735 samples, so frame 100 begins at sample 73500.
                // Samples are summed without clamping, so overlaps can pass 1 and reach the
                // limiter.
                long at = frame * Rate / 60;
                for (int i = 0; i < pcm.Length && at + i < mix.Length; i++) mix[at + i] += pcm[i] / 32767f * gain;
            }
            foreach (var (clip, from, to, gain) in Music)
            {
                short[] pcm = _bank.Render(clip, out _);
                // An empty clip would make the modulo below divide by zero.
                if (pcm.Length == 0) continue;
                // The index wraps at the clip's length, so music repeats until its stop frame.
                for (long at = from * Rate / 60, i = 0; at < to * Rate / 60 && at < mix.Length; at++, i++) mix[at] += pcm[i % pcm.Length] / 32767f * gain;
            }
            return mix;
        }
    }
}
