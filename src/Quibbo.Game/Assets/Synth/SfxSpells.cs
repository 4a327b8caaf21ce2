
namespace Quibbo.Game.Assets.Synth;

/// <summary>The six spells being cast, and a cast that finds nothing.</summary>
public static class SfxSpells
{
    public static void AddTo(IDictionary<string, Func<SampleBuffer>> recipes)
    {
        recipes[SoundNames.FireCast] = FireCast;
        recipes[SoundNames.IceCast] = IceCast;
        recipes[SoundNames.SleepCast] = SleepCast;
        recipes[SoundNames.MoveSpell] = MoveSpell;
        recipes[SoundNames.BreakSpell] = BreakSpell;
        recipes[SoundNames.WaterSpell] = WaterSpell;
        recipes[SoundNames.SpellFizzle] = SpellFizzle;
    }

    // A roaring whoosh that opens up, crackling as it goes.
    private static SampleBuffer FireCast()
    {
        var b = SampleBuffer.OneShot(0.65);
        Voices.Noise(b, 0, 0.3, new Envelope(0.04, 0.2, 0.5, 0.2), 1f, 700, 3500, highPassHz: 150, seed: 171);
        Voices.Play(b, 0, new Tone { Shape = Waveform.Saw, Hz = 110, EndHz = 180, Gate = 0.3, Envelope = new(0.03, 0.2, 0.3, 0.15), Gain = 0.3f, LowPassHz = 500 });
        SfxParts.Scatter(b, 0.05, 0.5, 12, 1500, 5000, 172, (buf, at, hz, g, s) =>
            Voices.Noise(buf, at, 0.003, new Envelope(0.0005, 0.006, 0, 0.003), g * 0.5f, hz * 2, highPassHz: hz, seed: s));
        return b;
    }

    // A cold, thin swoosh with shimmering bells falling behind it.
    private static SampleBuffer IceCast()
    {
        var b = SampleBuffer.OneShot(0.65);
        Voices.Noise(b, 0, 0.2, new Envelope(0.03, 0.15, 0.3, 0.15), 0.6f, 9000, 4000, highPassHz: 2500, seed: 181);
        SfxParts.BellRun(b, 0.02, 0.05, 0.35, 0.35f, 2.76, 1.8, 103, 98, 95, 91);
        return b;
    }

    // A little music-box lullaby with a soft falling shimmer.
    private static SampleBuffer SleepCast()
    {
        var b = SampleBuffer.OneShot(1.45);
        (double At, int Midi)[] tune = [(0, 79), (0.18, 76), (0.36, 79), (0.54, 76), (0.75, 72), (0.93, 74), (1.1, 72)];
        foreach ((double at, int midi) in tune) Voices.Bell(b, at, Oscillator.MidiToHz(midi), 0.35, 0.45f, 5, 0.7);
        Voices.Play(b, 0, new Tone { Hz = 523, Gate = 1.1, Envelope = new(0.2, 0.3, 0.5, 0.3), Gain = 0.12f, VibratoHz = 3, VibratoDepth = 0.3 });
        var dream = new Echo(0.21, 0.35f, 0.3f, 0.3f);
        b.Process(dream.Process);
        return b;
    }

    // A warm rising glow: a wavering fifth that brightens.
    private static SampleBuffer MoveSpell()
    {
        var b = SampleBuffer.OneShot(0.85);
        foreach (double ratio in new[] { 1.0, 1.5 })
        {
            Voices.Play(b, 0, new Tone { Shape = Waveform.Triangle, Hz = 300 * ratio, EndHz = 600 * ratio, Gate = 0.5, Envelope = new(0.1, 0.2, 0.7, 0.3), Gain = 0.4f, VibratoHz = 8, VibratoDepth = 0.25 });
        }
        Voices.Bell(b, 0.45, 1200, 0.35, 0.25f, 2, 0.8);
        return b;
    }

    // Stone giving way: a crack, a thud, and a spill of rubble.
    private static SampleBuffer BreakSpell()
    {
        var b = SampleBuffer.OneShot(0.95);
        Voices.Noise(b, 0, 0.02, new Envelope(0.001, 0.06, 0, 0.02), 0.7f, 6000, highPassHz: 800, seed: 191);
        SfxParts.Thud(b, 0.01, 100, 0.2, 0.8f, 192);
        SfxParts.Scatter(b, 0.05, 0.75, 18, 200, 900, 193, (buf, at, hz, g, s) => SfxParts.Chunk(buf, at, hz, g * 0.55f, s), 1, 0.15);
        return b;
    }

    // Running water settling, and a harp glissando as the surface turns to a path.
    private static SampleBuffer WaterSpell()
    {
        var b = SampleBuffer.OneShot(1.25);
        Voices.Noise(b, 0, 0.7, new Envelope(0.1, 0.3, 0.5, 0.35), 0.35f, 1500, 700, highPassHz: 300, seed: 201);
        SfxParts.Scatter(b, 0.05, 0.8, 10, 400, 1100, 202, (buf, at, hz, g, _) => SfxParts.Bubble(buf, at, hz, g * 0.3f));
        int[] harp = [60, 64, 67, 71, 72, 76, 79, 83, 84];
        for (int i = 0; i < harp.Length; i++)
        {
            Voices.Pluck(b, 0.05 + i * 0.05, Oscillator.MidiToHz(harp[i]), 0.7, 0.35f, 0.8f, (uint)i + 203);
        }
        return b;
    }

    // A spark that sputters out: a short drooping blip and a fading hiss.
    private static SampleBuffer SpellFizzle()
    {
        var b = SampleBuffer.OneShot(0.4);
        Voices.Play(b, 0, new Tone { Shape = Waveform.Square, Duty = 0.25f, Hz = 620, EndHz = 210, Gate = 0.16, Envelope = new(0.005, 0.12, 0.2, 0.06), Gain = 0.4f, LowPassHz = 2500 });
        Voices.Noise(b, 0.02, 0.2, new Envelope(0.01, 0.2, 0, 0.1), 0.4f, 7000, 2500, highPassHz: 2000, seed: 211);
        return b;
    }
}
