using Quibbo.Desktop.Audio;
using Quibbo.Game.Assets;
using Quibbo.Game.Assets.Synth;

namespace Quibbo.Desktop.Tests.Audio;

/// <summary>Every change of music fades: in over at least 10 ms, out over at least 30 ms, never a cut.</summary>
public class MusicFeedTests
{
    private const int Rate = 44100;
    private static readonly short[] Loop = new SynthSoundBank().Render(SoundNames.MusicDesert, out _);

    [Fact]
    public void Music_fades_in_from_silence_and_fades_out_to_silence()
    {
        bool ready = false;
        var feed = new MusicFeed(() => ready ? Loop : null, Rate);
        var waiting = new short[4096];
        feed.Fill(waiting);
        ready = true;
        var start = new short[4096];
        feed.Fill(start);
        feed.FadeOut();
        var end = new short[8192];
        feed.Fill(end);

        // Nothing while the loop is still being made, then a rise with no step larger than the loop's own.
        Assert.All(waiting, s => Assert.Equal(0, s));
        int largest = LargestStep(Loop);
        Assert.True(LargestStep([0, .. start]) <= largest);
        Assert.True(LargestStep([.. start, .. end]) <= largest);
        // At least 10 ms to reach the loop's level, at least 30 ms to leave it; then silence.
        int ms = Rate / 1000;
        Assert.True(PeakDb(start.AsSpan(0, ms)) < PeakDb(Loop.AsSpan(0, ms)) - 20);
        Assert.True(PeakDb(end.AsSpan(25 * ms, ms)) > -60, "the music is gone less than 30 ms into the fade-out");
        Assert.True(feed.Finished);
        Assert.All(end[(int)(MusicFeed.FadeOutSeconds * Rate)..], s => Assert.Equal(0, s));
    }

    [Fact]
    public void Music_stopped_before_it_was_ready_never_sounds()
    {
        var feed = new MusicFeed(() => null, Rate);
        feed.FadeOut();
        var chunk = new short[4096];
        feed.Fill(chunk);

        Assert.True(feed.Finished);
        Assert.All(chunk, s => Assert.Equal(0, s));
    }

    private static int LargestStep(ReadOnlySpan<short> x)
    {
        int largest = 0;
        for (int i = 1; i < x.Length; i++) largest = Math.Max(largest, Math.Abs(x[i] - x[i - 1]));
        return largest;
    }

    private static double PeakDb(ReadOnlySpan<short> x)
    {
        int peak = 0;
        foreach (short s in x) peak = Math.Max(peak, Math.Abs((int)s));
        return peak == 0 ? -180 : 20 * Math.Log10(peak / 32767.0);
    }
}
