/*
 * Plays single voices into sample buffers and measures what comes out: pitch, offset, decay and
 * the shape of an envelope. Pitch counts upward zero crossings, which works for tones that cross
 * once a period. The plucked string has overtones that add crossings, so its period is found as
 * the lag at which it best matches itself. Positions are in samples at 44100 Hz.
 */
using Quibbo.Game.Assets.Synth;

namespace Quibbo.Game.Tests.Assets.Synth;

public class SynthVoiceTests
{
    // Upward zero crossings per second = the fundamental, for shapes without extra crossings.
    private static double Pitch(float[] data, int from, int to)
    {
        int crossings = 0;
        // A sample of exactly 0 counts as already above, so -0.1, 0, 0.1 is one crossing and not
        // two.
        for (int i = from + 1; i < to; i++) if (data[i - 1] < 0 && data[i] >= 0) crossings++;
        // One crossing more or less shifts the result by 44100 / (to - from): 1 Hz over a second,
        // but 20 Hz over 2205 samples.
        return crossings * 44100.0 / (to - from);
    }

    [Theory]
    [InlineData(Waveform.Sine, 440)]
    [InlineData(Waveform.Square, 440)]
    [InlineData(Waveform.Triangle, 261.63)]
    [InlineData(Waveform.Saw, 110)]
    public void A_tone_sounds_at_its_pitch_and_carries_no_offset(Waveform shape, double hz)
    {
        var b = SampleBuffer.OfSeconds(1);
        // A quarter-duty pulse between -1 and 1 averages -0.5 by itself, so for the square the
        // mean check shows that the offset is taken out.
        Voices.Play(b, 0, new Tone { Shape = shape, Hz = hz, Gate = 1, Envelope = Envelope.Pad(0, 0), Duty = 0.25f });

        Assert.InRange(Pitch(b.Data, 0, b.Length), hz - 2, hz + 2);
        Assert.InRange(b.Data.Average(), -0.01, 0.01);
    }

    [Fact]
    public void A_glide_starts_at_its_first_pitch_and_ends_at_its_last()
    {
        var b = SampleBuffer.OfSeconds(1);
        // The glide takes the gate; the release then holds the last pitch.
        Voices.Play(b, 0, new Tone { Hz = 200, EndHz = 800, Gate = 0.5, Envelope = new(0, 0, 1, 0.5) });

        // The first 50 ms: the glide has already left 200 Hz a little, and so short a window
        // counts in steps of 20 Hz, hence the wide range.
        Assert.InRange(Pitch(b.Data, 0, 2205), 190, 225);
        // From 0.5 s to 0.8 s, after the gate, when the pitch must stand at 800.
        Assert.InRange(Pitch(b.Data, 22050, 35280), 795, 805);
    }

    [Fact]
    public void A_plucked_string_rings_at_its_pitch_and_dies_away()
    {
        var b = SampleBuffer.OfSeconds(1.5);
        Voices.Pluck(b, 0, 220, 1.5, 1f);

        // Strongest self-similarity lag within 100..400 Hz is one period of the string.
        int best = 0;
        double bestScore = double.MinValue;
        // Lags run from 110 to 441 samples; a 220 Hz string repeats about every 200.
        for (int lag = 44100 / 400; lag <= 44100 / 100; lag++)
        {
            double score = 0;
            // Starts 2000 samples in, past the pluck itself.
            for (int i = 2000; i < 12000; i++) score += b.Data[i] * b.Data[i + lag];
            if (score > bestScore) { bestScore = score; best = lag; }
        }
        Assert.InRange(44100.0 / best, 215, 225);
        // The loudest sample of a tenth of a second near the start, against the same length taken
        // from 0.2 s before the end.
        float early = b.Data.Skip(1000).Take(4410).Max(Math.Abs);
        float late = b.Data.Skip(b.Length - 8820).Take(4410).Max(Math.Abs);
        Assert.True(late < early * 0.5f, $"string still rings at {late} against {early}");
    }

    /// <summary>
    /// Columns are attack, decay, sustain, release and gate, in seconds except for sustain, which
    /// is a level.
    /// </summary>
    [Theory]
    [InlineData(0.01, 0.1, 0.5, 0.2, 0.2)]
    [InlineData(0, 0, 1, 0, 0.05)]
    [InlineData(0.002, 0.3, 0, 0.01, 0.3)]
    public void An_envelope_starts_and_ends_silent_and_stays_in_range(double a, double d, double s, double r, double gate)
    {
        var env = new Envelope(a, d, s, r);
        Assert.Equal(0, env.Level(-0.001, gate));
        // The release follows the gate, so silence is due just after their sum.
        Assert.Equal(0, env.Level(gate + r + 1e-6, gate), 6);
        for (double t = 0; t < gate + r; t += 0.001) Assert.InRange(env.Level(t, gate), 0, 1);
        // The attack ends at full level. With no attack there is no rise to check, so that row is
        // skipped.
        if (a > 0) Assert.Equal(1, env.Level(a, gate), 6);
    }
}
