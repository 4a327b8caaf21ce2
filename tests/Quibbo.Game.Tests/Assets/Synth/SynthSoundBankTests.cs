/*
 * Holds the string constants of SoundNames and the clips of SynthSoundBank to each other, then
 * checks the rendered samples. DeclaredNames reads the constants by reflection and feeds the
 * theories, so a new constant is tested without being listed here. One-shots must be quiet at both
 * ends, while loops must join end to start without a jump. Other tests cover repeatable rendering
 * and unknown names.
 */
using System.Reflection;
using Quibbo.Game.Assets;
using Quibbo.Game.Assets.Synth;

namespace Quibbo.Game.Tests.Assets.Synth;

public class SynthSoundBankTests
{
    public static TheoryData<string> AllNames() => [.. DeclaredNames()];

    public static TheoryData<string> LoopNames() => [.. DeclaredNames().Where(SynthSoundBank.IsLoop)];

    private static IEnumerable<string> DeclaredNames() =>
        typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void Every_declared_name_has_a_clip_and_every_clip_is_declared()
    {
        string[] declared = [.. DeclaredNames()];
        // Two constants with the same text would share one clip without notice, so they fail here.
        Assert.Equal(declared.Length, declared.Distinct().Count());
        // Sorting both sides makes this a comparison of sets: a name missing on either side fails.
        Assert.Equal(declared.Order(), SynthSoundBank.Names.Order());
        Assert.All(SoundNames.Music, n => Assert.True(SynthSoundBank.IsMusic(n)));
        Assert.Equal(4, declared.Count(SynthSoundBank.IsMusic));
        Assert.All(SoundNames.HeroSteps.Concat(SoundNames.Stars), n => Assert.Contains(n, declared));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_has_its_length_headroom_no_offset_and_quiet_edges(string name)
    {
        SampleBuffer clip = SynthSoundBank.RenderBuffer(name);

        // Comes first because a NaN or an infinity would make the measurements below meaningless.
        Assert.All(clip.Data, v => Assert.True(float.IsFinite(v)));
        (double min, double max) = SynthSoundBank.IsMusic(name) ? (30.0, 60.0) : (0.05, 3.0);
        Assert.InRange(clip.Seconds, min, max);
        Assert.InRange(Loudness.TruePeakDb(clip.Data), -40, -1);
        // Something actually sounds, not one lone spike.
        Assert.InRange(clip.Data.Average(), -0.005, 0.005);
        // A single spike in silence has a high peak but almost no RMS, so it falls under 2% of the
        // peak.
        Assert.True(clip.Rms() > clip.Peak() * 0.02, $"RMS {clip.Rms()} is too small against peak {clip.Peak()}");
        if (!SynthSoundBank.IsLoop(name))
        {
            // No click at either end, and the sound has died away before the final fade, not been cut by it.
            int ms = clip.SampleRate / 1000;
            // A millisecond is 44 samples, and -60 dB is an amplitude of 0.001.
            Assert.InRange(Loudness.PeakDb(clip.Data.AsSpan(0, ms)), -180, -60);
            Assert.InRange(Loudness.PeakDb(clip.Data.AsSpan(clip.Length - ms)), -180, -60);
            // Looks at the 30 ms that end 10 ms before the clip does, where -45 dB is about 0.006.
            // The minimum length of 0.05 s checked above ensures that the 40 ms exist.
            Assert.InRange(Loudness.PeakDb(clip.Data.AsSpan(clip.Length - 40 * ms, 30 * ms)), -180, -45);
        }
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loop_runs_from_its_last_sample_into_its_first_without_a_jump(string name)
    {
        float[] d = SynthSoundBank.RenderBuffer(name).Data;
        float[] steps = new float[d.Length - 1];
        for (int i = 1; i < d.Length; i++) steps[i - 1] = Math.Abs(d[i] - d[i - 1]);
        Array.Sort(steps);
        // The 99th percentile of the sorted steps rather than the largest, so a few sharp attacks
        // cannot excuse a click at the seam.
        float typical = steps[(int)(steps.Length * 0.99)];

        // Playback goes from the last sample straight to the first, so this is the step heard on
        // each repeat.
        float seam = Math.Abs(d[0] - d[^1]);

        Assert.True(seam <= typical, $"seam {seam:F4} is larger than 99% of steps ({typical:F4})");
        // The loop really sounds at the seam: tails wrap around instead of fading to silence.
        Assert.True(d.Take(2000).Max(Math.Abs) > 0.005f, "the loop starts silent; the wrap-around tail is missing");
    }

    [Fact]
    public void Rendering_is_repeatable_and_every_clip_is_its_own()
    {
        // Two banks are needed because one bank hands back the same array on a second call, as
        // Assert.Same checks below, which would prove nothing about rendering.
        var first = new SynthSoundBank();
        var second = new SynthSoundBank();
        var seen = new Dictionary<string, string>();
        foreach (string name in SynthSoundBank.Names)
        {
            short[] a = first.Render(name, out int rate);
            short[] b = second.Render(name, out _);
            Assert.Equal(44100, rate);
            Assert.True(a.AsSpan().SequenceEqual(b), $"{name} rendered differently twice");
            Assert.Same(a, first.Render(name, out _));
            // A hash of the raw sample bytes serves as the key, and the stored name lets a failure
            // say which clip is the twin.
            string key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(a.AsSpan())));
            Assert.False(seen.TryGetValue(key, out string? twin), $"{name} is identical to {twin}");
            seen[key] = name;
        }
    }

    [Fact]
    public void An_unknown_name_plays_as_silence()
    {
        ISoundBank bank = new SynthSoundBank();

        // Through the bank an unknown name gives an empty array and a usable rate, while
        // RenderBuffer, asked directly, throws.
        Assert.Empty(bank.Render("hero_sneeze", out int rate));
        Assert.Equal(44100, rate);
        Assert.False(SynthSoundBank.IsMusic("hero_sneeze"));
        Assert.Throws<ArgumentException>(() => SynthSoundBank.RenderBuffer("hero_sneeze"));
    }
}
