
namespace Quibbo.Game.Assets.Synth;

/// <summary>The hero's sounds: steps, pushes, falls, water and death.</summary>
public static class SfxHero
{
    public static void AddTo(IDictionary<string, Func<SampleBuffer>> recipes)
    {
        // Four feet that differ in pitch, weight, shape and where the brush of leaves falls, so a walk never sounds looped.
        recipes[SoundNames.HeroStep] = () => Step(1.0, 1, Waveform.Sine, 0.004, 1800, 0);
        recipes[SoundNames.HeroStep2] = () => Step(0.8, 2, Waveform.Sine, 0.014, 2700, 0);
        recipes[SoundNames.HeroStep3] = () => Step(1.25, 3, Waveform.Triangle, 0, 1300, 0);
        recipes[SoundNames.HeroStep4] = () => Step(0.9, 4, Waveform.Sine, 0.008, 3300, 0.028);
        recipes[SoundNames.HeroPush] = HeroPush;
        recipes[SoundNames.Push] = Push;
        recipes[SoundNames.Fall] = Fall;
        recipes[SoundNames.Land] = Land;
        recipes[SoundNames.Splash] = Splash;
        recipes[SoundNames.Drown] = Drown;
        recipes[SoundNames.Death] = Death;
    }

    // A soft hop onto grass: a low knock plus a little brush of leaves, pitched per variant.
    // A variant may add a second, lighter tap (a foot settling) after <paramref name="tapAt"/> seconds.
    private static SampleBuffer Step(double pitch, uint seed, Waveform shape, double brushAt, double brushHz, double tapAt)
    {
        var b = SampleBuffer.OneShot(0.14);
        Voices.Play(b, 0, new Tone { Shape = shape, Hz = 210 * pitch, EndHz = 95 * pitch, Gate = 0.06, Envelope = new(0.002, 0.07, 0, 0.02), Gain = 1f, LowPassHz = 2000 });
        Voices.Noise(b, brushAt, 0.03, new Envelope(0.004, 0.05, 0, 0.02), 0.35f, brushHz, 900, highPassHz: 300, seed: seed * 17);
        if (tapAt > 0) Voices.Play(b, tapAt, new Tone { Hz = 240 * pitch, EndHz = 120 * pitch, Gate = 0.03, Envelope = new(0.002, 0.04, 0, 0.02), Gain = 0.45f });
        return b;
    }

    // The hero leaning in: a short "hup" of effort and a scuff of feet, light enough to sit on top of the scrape.
    private static SampleBuffer HeroPush()
    {
        var b = SampleBuffer.OneShot(0.25);
        Voices.Play(b, 0, new Tone { Shape = Waveform.Triangle, Hz = 330, EndHz = 250, Gate = 0.08, Envelope = new(0.01, 0.08, 0.2, 0.04), Gain = 0.6f, LowPassHz = 1500, VibratoHz = 18, VibratoDepth = 0.6 });
        Voices.Noise(b, 0.02, 0.08, new Envelope(0.01, 0.1, 0, 0.04), 0.4f, 2500, 900, highPassHz: 400, seed: 35);
        return b;
    }

    // Stone dragged over stone: gritty low noise with a wobble, a knock at the start.
    private static SampleBuffer Push()
    {
        var b = SampleBuffer.OneShot(0.42);
        SfxParts.Thud(b, 0, 110, 0.12, 0.8f, 31);
        Voices.Noise(b, 0.01, 0.28, new Envelope(0.03, 0.05, 0.8, 0.1), 0.8f, 900, 500, highPassHz: 140, seed: 32);
        SfxParts.Scatter(b, 0.02, 0.32, 9, 250, 600, 33, (buf, at, hz, g, s) => SfxParts.Chunk(buf, at, hz, g * 0.35f, s));
        return b;
    }

    // Air rushing past: a noise swell opening up, and a falling whistle underneath.
    private static SampleBuffer Fall()
    {
        var b = SampleBuffer.OneShot(0.55);
        Voices.Noise(b, 0, 0.35, new Envelope(0.25, 0.1, 0.6, 0.18), 1f, 500, 2600, highPassHz: 200, seed: 41);
        Voices.Play(b, 0, new Tone { Shape = Waveform.Triangle, Hz = 900, EndHz = 260, Gate = 0.4, Envelope = new(0.05, 0.3, 0.3, 0.12), Gain = 0.25f });
        return b;
    }

    private static SampleBuffer Land()
    {
        var b = SampleBuffer.OneShot(0.32);
        SfxParts.Thud(b, 0, 130, 0.22, 1f, 51);
        Voices.Noise(b, 0.005, 0.05, new Envelope(0.002, 0.12, 0, 0.03), 0.3f, 1200, 400, seed: 52);
        return b;
    }

    // A body meeting water: a bright slap that darkens, then bubbles rising.
    private static SampleBuffer Splash()
    {
        var b = SampleBuffer.OneShot(0.75);
        Voices.Noise(b, 0, 0.12, new Envelope(0.003, 0.3, 0, 0.1), 1f, 6000, 900, highPassHz: 250, seed: 61);
        SfxParts.Thud(b, 0, 90, 0.15, 0.4f, 62);
        SfxParts.Scatter(b, 0.12, 0.6, 7, 350, 900, 63, (buf, at, hz, g, _) => SfxParts.Bubble(buf, at, hz, g * 0.35f));
        return b;
    }

    private static SampleBuffer Drown()
    {
        var b = SampleBuffer.OneShot(1.35);
        SfxParts.Scatter(b, 0, 1.1, 16, 250, 800, 71, (buf, at, hz, g, _) => SfxParts.Bubble(buf, at, hz, g * 0.45f), 1, 0.4);
        Voices.Play(b, 0.05, new Tone { Shape = Waveform.Triangle, Hz = 520, EndHz = 130, Gate = 1.0, Envelope = new(0.05, 0.4, 0.5, 0.2), Gain = 0.35f, VibratoHz = 7, VibratoDepth = 0.6, LowPassHz = 1500 });
        return b;
    }

    // A little sad "wah-wah-waaah", cartoonish rather than gory.
    private static SampleBuffer Death()
    {
        var b = SampleBuffer.OneShot(1.3);
        Voices.Noise(b, 0, 0.05, new Envelope(0.002, 0.15, 0, 0.05), 0.5f, 4000, 600, seed: 81);
        double[] notes = [392, 370, 349];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            var tone = new Tone
            {
                Shape = Waveform.Triangle,
                Hz = notes[i],
                EndHz = last ? notes[i] * 0.8 : notes[i] * 0.97,
                Gate = last ? 0.6 : 0.18,
                Envelope = new(0.01, 0.1, 0.7, last ? 0.25 : 0.05),
                Gain = 0.5f,
                VibratoHz = last ? 6 : 0,
                VibratoDepth = last ? 0.35 : 0,
            };
            // A muted square on top gives the cartoon horn its reedy edge.
            Voices.Play(b, 0.08 + i * 0.25, tone);
            Voices.Play(b, 0.08 + i * 0.25, tone with { Shape = Waveform.Square, Duty = 0.35f, Gain = 0.18f, LowPassHz = 1800, EndLowPassHz = 700 });
        }
        return b;
    }
}
