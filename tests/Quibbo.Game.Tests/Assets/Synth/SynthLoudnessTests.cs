/*
 * Renders every clip once and holds it to ranges of loudness, true peak and loss through a small
 * speaker. Two tests check the meter itself on waves whose reading is known, because the other
 * limits rest on it. The rest compare clips with one another, mix steps into a walk or match a
 * length to a game setting. Clips is shared by the tests, so nothing may write into its buffers.
 */
using Quibbo.Game.Assets;
using Quibbo.Game.Assets.Synth;

namespace Quibbo.Game.Tests.Assets.Synth;

/// <summary>The levels a player hears: every clip measured as the game plays it, by loudness and true peak.</summary>
public class SynthLoudnessTests
{
    /// <summary>
    /// Static because xUnit builds a new instance for each case, and an instance field would render
    /// the whole bank every time.
    /// </summary>
    private static readonly Dictionary<string, float[]> Clips = SynthSoundBank.Names.ToDictionary(n => n, n => SynthSoundBank.RenderBuffer(n).Data);

    private static double Lufs(string name) => Loudness.Integrated(Clips[name], SampleBuffer.DefaultSampleRate);

    /// <summary>
    /// Sounds that repeat during play; they must sit at -26 to -22 LUFS, below the range of the
    /// other effects.
    /// </summary>
    private static readonly string[] Background =
        [.. SoundNames.HeroSteps, SoundNames.HeroPush, SoundNames.Push, SoundNames.EnemyStep, SoundNames.RollStep];

    private static readonly string[] Pickups = [SoundNames.Diamond, SoundNames.Key, SoundNames.SpellPickup];

    public static TheoryData<string> Effects() => [.. SynthSoundBank.Names.Where(n => !SynthSoundBank.IsMusic(n)).Order()];

    /// <summary>
    /// The mean square of a sine is 3 dB below its peak, so a tone at -20 dBFS reads -23 and one at
    /// full scale reads -3.
    /// </summary>
    [Theory]
    [InlineData(997, -20, -23.0)]
    [InlineData(997, 0, -3.0)]
    public void The_meter_reads_a_tone_as_the_broadcast_meters_do(double hz, double dbfs, double lufs)
    {
        float[] tone = Sine(hz, dbfs, seconds: 3);

        Assert.Equal(lufs, Loudness.Integrated(tone, 44100), 1);
    }

    [Fact]
    public void The_meter_finds_the_peak_between_samples()
    {
        // A quarter of the rate at 45 degrees: every sample sits at 0.707 while the wave reaches 1.
        float[] wave = [.. Enumerable.Range(0, 4000).Select(i => (float)Math.Sin(Math.PI / 2 * i + Math.PI / 4))];

        Assert.Equal(-3.0, Loudness.PeakDb(wave), 1);
        // Zero decimals accepts an error of about half a decibel, as the peak between samples is
        // an estimate.
        Assert.Equal(0.0, Loudness.TruePeakDb(wave), 0);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_sits_at_its_loudness_and_survives_a_laptop_speaker(string name)
    {
        double lufs = Lufs(name);
        // Positive when the speaker makes the clip quieter: from -18 to -22 LUFS is a loss of 4.
        double lost = lufs - Loudness.Integrated(Loudness.ThroughSmallSpeaker(Clips[name], 44100), 44100);

        if (Background.Contains(name)) Assert.InRange(lufs, -26, -22);
        else if (name != SoundNames.Fuse) Assert.InRange(lufs, -21, -15);
        Assert.True(Loudness.TruePeakDb(Clips[name]) <= -1, $"{name} true peak {Loudness.TruePeakDb(Clips[name]):F1} dBTP");
        Assert.True(lost <= 6, $"{name} loses {lost:F1} LU through a small speaker");
    }

    [Fact]
    public void Loud_moments_outrank_their_neighbours()
    {
        Assert.True(Lufs(SoundNames.Blast) - Lufs(SoundNames.Fuse) >= 6, "the fuse is not 6 LU under the blast");
        foreach (string pickup in Pickups)
        {
            Assert.True(Lufs(SoundNames.LevelFinish) - Lufs(pickup) >= 2, $"finishing a level is not 2 LU over {pickup}");
        }
    }

    [Fact]
    public void A_walk_of_five_steps_a_second_stays_in_the_background()
    {
        // Three seconds hold 15 steps, one every 8820 samples. Steps longer than that overlap and
        // add up, and a tail past the end is dropped.
        var walk = new float[44100 * 3];
        for (int k = 0; k < 15; k++)
        {
            float[] step = Clips[SoundNames.HeroSteps[k % 4]];
            int at = k * 44100 / 5;
            for (int i = 0; i < step.Length && at + i < walk.Length; i++) walk[at + i] += step[i];
        }

        Assert.True(Loudness.Integrated(walk, 44100) <= -21);
    }

    [Fact]
    public void The_music_loops_sit_together_under_the_effects()
    {
        double[] loops = [.. SoundNames.Music.Select(Lufs)];

        // The top of this range is 2 LU under the -21 floor of the ordinary effects, though
        // background sounds may be level with the music.
        Assert.All(loops, l => Assert.InRange(l, -25, -23));
        Assert.True(loops.Max() - loops.Min() <= 2);
    }

    [Fact]
    public void The_four_steps_are_four_different_feet()
    {
        string[] steps = SoundNames.HeroSteps;
        for (int a = 0; a < steps.Length; a++)
        {
            // Starting at a + 1 compares each pair once and never a clip with itself; four names
            // give six pairs.
            for (int b = a + 1; b < steps.Length; b++)
            {
                double r = BestCorrelation(Clips[steps[a]], Clips[steps[b]]);
                Assert.True(r <= 0.85, $"{steps[a]} and {steps[b]} correlate {r:F2}");
            }
        }
    }

    [Fact]
    public void The_fuse_burns_as_long_as_a_lit_bomb_waits()
    {
        double seconds = Clips[SoundNames.Fuse].Length / 44100.0;

        // The sound may stop up to 50 ms before the bomb goes off, or run up to 100 ms past it.
        Assert.InRange(seconds, Quibbo.Game.Enemies.AjustesEnemigos.TiempoExplosion - 0.05, Quibbo.Game.Enemies.AjustesEnemigos.TiempoExplosion + 0.1);
    }

    /// <summary>The highest normalised correlation of two clips over lags of up to 5 ms either way.</summary>
    private static double BestCorrelation(float[] x, float[] y)
    {
        // Starting from 0 means that silent clips, or clips that only correlate negatively, score
        // 0.
        double best = 0;
        // 220 samples are 5 ms at 44100 Hz. Trying each lag stops a small shift from hiding that
        // two clips are the same.
        for (int lag = -220; lag <= 220; lag++)
        {
            double xy = 0, xx = 0, yy = 0;
            for (int i = 0; i < x.Length; i++)
            {
                int j = i + lag;
                // As a uint a negative j becomes huge, so one comparison rejects both ends;
                // outside y the clip counts as silence.
                double b = (uint)j < (uint)y.Length ? y[j] : 0;
                xy += x[i] * b;
                xx += x[i] * x[i];
                // Sums only the part of y under x at this lag, so the score is normalised by the
                // samples really compared.
                yy += b * b;
            }
            if (xx > 0 && yy > 0) best = Math.Max(best, xy / Math.Sqrt(xx * yy));
        }
        return best;
    }

    private static float[] Sine(double hz, double dbfs, double seconds)
    {
        // Decibels to amplitude: -20 gives 0.1 and 0 gives 1.
        double a = Math.Pow(10, dbfs / 20);
        return [.. Enumerable.Range(0, (int)(44100 * seconds)).Select(i => (float)(a * Math.Sin(2 * Math.PI * hz * i / 44100)))];
    }
}
