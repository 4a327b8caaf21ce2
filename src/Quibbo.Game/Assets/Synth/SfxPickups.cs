
namespace Quibbo.Game.Assets.Synth;

/// <summary>Rewards: diamonds, the key, spells, the exit, the finish fanfare and the star chimes.</summary>
public static class SfxPickups
{
    public static void AddTo(IDictionary<string, Func<SampleBuffer>> recipes)
    {
        recipes[SoundNames.Diamond] = Diamond;
        recipes[SoundNames.Key] = Key;
        recipes[SoundNames.SpellPickup] = SpellPickup;
        recipes[SoundNames.ExitOpen] = ExitOpen;
        recipes[SoundNames.LevelFinish] = LevelFinish;
        recipes[SoundNames.Star1] = () => Star(0);
        recipes[SoundNames.Star2] = () => Star(1);
        recipes[SoundNames.Star3] = () => Star(2);
    }

    // A fast glassy run up an E-major chord, with a glitter of tiny high bells on top.
    private static SampleBuffer Diamond()
    {
        var b = SampleBuffer.OneShot(0.85);
        SfxParts.BellRun(b, 0, 0.055, 0.55, 0.5f, 4, 1.2, 88, 92, 95, 100);
        SfxParts.Scatter(b, 0.1, 0.5, 8, 4000, 8000, 91, (buf, at, hz, g, _) => Voices.Bell(buf, at, hz, 0.12, g * 0.15f, 1.5, 0.5));
        var shine = new Echo(0.09, 0.3f, 0.3f, 0.2f);
        b.Process(shine.Process);
        return b;
    }

    // Two shakes of a little bunch of keys, ringing on a bright major triad.
    private static SampleBuffer Key()
    {
        var b = SampleBuffer.OneShot(0.95);
        int[] chord = [84, 88, 91, 96];
        foreach (double at in new[] { 0.0, 0.14 })
        {
            for (int i = 0; i < chord.Length; i++)
            {
                Voices.Bell(b, at + i * 0.018, Oscillator.MidiToHz(chord[i]), 0.7, 0.3f, 1.41, 1.8);
            }
            Voices.Noise(b, at, 0.02, new Envelope(0.001, 0.06, 0, 0.02), 0.2f, 12000, highPassHz: 5000, seed: (uint)(at * 100) + 101);
        }
        Voices.Bell(b, 0.3, Oscillator.MidiToHz(100), 0.6, 0.35f, 2, 1);
        return b;
    }

    // A magical rising whoop that lands on a bell.
    private static SampleBuffer SpellPickup()
    {
        var b = SampleBuffer.OneShot(0.8);
        Voices.Play(b, 0, new Tone { Shape = Waveform.Triangle, Hz = 400, EndHz = 1600, Gate = 0.3, Envelope = new(0.02, 0.2, 0.6, 0.1), Gain = 0.4f, VibratoHz = 12, VibratoDepth = 0.5 });
        Voices.Play(b, 0, new Tone { Hz = 600, EndHz = 2400, Gate = 0.3, Envelope = new(0.02, 0.2, 0.5, 0.1), Gain = 0.2f });
        SfxParts.BellRun(b, 0.28, 0.06, 0.45, 0.45f, 3, 1.5, 84, 91);
        return b;
    }

    // A swelling chord opening like a door of light, sealed with a chime.
    private static SampleBuffer ExitOpen()
    {
        var b = SampleBuffer.OneShot(1.25);
        foreach (int m in new[] { 60, 64, 67, 72 })
        {
            Voices.Play(b, 0, new Tone { Shape = Waveform.Saw, Hz = Oscillator.MidiToHz(m), Gate = 0.75, Envelope = new(0.4, 0.2, 0.8, 0.4), Gain = 0.18f, LowPassHz = 300, EndLowPassHz = 3500 });
        }
        SfxParts.BellRun(b, 0.55, 0.07, 0.6, 0.4f, 3.5, 1.4, 79, 84, 88);
        return b;
    }

    // Ta-ta-ta-taaa: up the C-major chord to a held top note, with a chord under the last.
    private static SampleBuffer LevelFinish()
    {
        var b = SampleBuffer.OneShot(1.8);
        (double At, double Gate, int Midi)[] notes = [(0, 0.1, 67), (0.12, 0.1, 72), (0.24, 0.1, 76), (0.36, 0.1, 79), (0.5, 0.9, 84)];
        foreach ((double at, double gate, int midi) in notes)
        {
            Instruments.Lead(b, at, gate, midi, 0.8f);
        }
        foreach (int m in new[] { 60, 64, 67, 72 })
        {
            Voices.Play(b, 0.5, new Tone { Shape = Waveform.Square, Duty = 0.25f, Hz = Oscillator.MidiToHz(m), Gate = 0.8, Envelope = new(0.01, 0.3, 0.5, 0.3), Gain = 0.12f, LowPassHz = 2500 });
        }
        Drums.Snare(b, 0.5, 0.3f);
        SfxParts.BellRun(b, 0.55, 0.05, 0.6, 0.2f, 4, 1, 96, 100, 103, 108);
        return b;
    }

    // One chime per star, each a step higher up the chord; the third adds a sparkle.
    private static SampleBuffer Star(int index)
    {
        var b = SampleBuffer.OneShot(0.85);
        int[] pitches = [88, 91, 96];
        Voices.Bell(b, 0, Oscillator.MidiToHz(pitches[index]), 0.8, 0.6f, 2, 1.5);
        Voices.Bell(b, 0, Oscillator.MidiToHz(pitches[index] + 12), 0.4, 0.15f, 3.5, 1);
        if (index == 2)
        {
            SfxParts.Scatter(b, 0.05, 0.4, 6, 5000, 9000, 121, (buf, at, hz, g, _) => Voices.Bell(buf, at, hz, 0.1, g * 0.12f, 1.5, 0.5));
        }
        return b;
    }
}
