
/*
 * Builds the interface clips as recipes: `AddTo` only stores the methods under their sound names,
 * and a clip is synthesized when `SynthSoundBank` invokes its recipe. Each recipe creates its own
 * one-shot buffer, layers voices at start times in seconds and returns it, sharing no state, so
 * the bank can render several in parallel. The bank levels the finished clip to a loudness target,
 * so gains here chiefly set the balance between layers.
 */
namespace Quibbo.Game.Assets.Synth;

/// <summary>Menu and interface sounds, and the celebration.</summary>
public static class SfxInterface
{
    public static void AddTo(IDictionary<string, Func<SampleBuffer>> recipes)
    {
        recipes[SoundNames.UiClick] = UiClick;
        recipes[SoundNames.UiBack] = UiBack;
        recipes[SoundNames.UiToggle] = UiToggle;
        recipes[SoundNames.Pause] = Pause;
        recipes[SoundNames.CameraTurn] = CameraTurn;
        recipes[SoundNames.Celebration] = Celebration;
    }

    private static SampleBuffer UiClick()
    {
        var b = SampleBuffer.OneShot(0.12);
        // The tick and a short woody body under it, so the press is heard at the loudness of the game's events.
        Voices.Play(b, 0, new Tone { Shape = Waveform.Triangle, Hz = 1500, EndHz = 1100, Gate = 0.03, Envelope = new(0.001, 0.035, 0, 0.01), Gain = 1f });
        Voices.Play(b, 0.002, new Tone { Hz = 520, EndHz = 430, Gate = 0.08, Envelope = new(0.003, 0.1, 0, 0.02), Gain = 0.9f });
        return b;
    }

    private static SampleBuffer UiBack()
    {
        var b = SampleBuffer.OneShot(0.18);
        Voices.Play(b, 0, new Tone { Shape = Waveform.Triangle, Hz = 900, Gate = 0.04, Envelope = new(0.002, 0.05, 0, 0.01), Gain = 0.8f });
        // Starts 0.02 s after the first tone's gate closes, and a fifth lower (900 to 600 Hz), so
        // the pair reads as a step back.
        Voices.Play(b, 0.06, new Tone { Shape = Waveform.Triangle, Hz = 600, Gate = 0.06, Envelope = new(0.002, 0.08, 0, 0.02), Gain = 0.8f });
        return b;
    }

    private static SampleBuffer UiToggle()
    {
        var b = SampleBuffer.OneShot(0.12);
        // The pitch glides up by half, 700 to 1050 Hz.
        Voices.Play(b, 0, new Tone { Shape = Waveform.Square, Duty = 0.5f, Hz = 700, EndHz = 1050, Gate = 0.04, Envelope = new(0.002, 0.05, 0, 0.02), Gain = 0.5f, LowPassHz = 2000 });
        return b;
    }

    // Two soft bells stepping down: time holds its breath.
    private static SampleBuffer Pause()
    {
        var b = SampleBuffer.OneShot(0.55);
        // The second bell starts at 0.12 s, five semitones lower (88 to 83); with its 0.4 s decay
        // it ends near 0.52 s, inside the buffer.
        SfxParts.BellRun(b, 0, 0.12, 0.4, 0.5f, 1, 1, 88, 83);
        return b;
    }

    private static SampleBuffer CameraTurn()
    {
        var b = SampleBuffer.OneShot(0.3);
        Voices.Noise(b, 0, 0.15, new Envelope(0.08, 0.05, 0.5, 0.1), 1f, 700, 2200, highPassHz: 400, seed: 311);
        return b;
    }

    // A bigger fanfare with a drum roll and a sparkling shower: the whole game is done.
    private static SampleBuffer Celebration()
    {
        var b = SampleBuffer.OneShot(2.0);
        // Hits run from 0 to 0.28 s, growing from 0.15 to 0.36 in gain, and finish before the tune
        // enters at 0.35 s. Each has its own seed, 321 to 328.
        for (int i = 0; i < 8; i++) Drums.Snare(b, i * 0.04, 0.15f + 0.03f * i, (uint)i + 321);
        (double At, double Gate, int Midi)[] tune = [(0.35, 0.12, 72), (0.5, 0.12, 76), (0.65, 0.12, 79), (0.8, 0.3, 84), (1.15, 0.1, 79), (1.28, 0.55, 84)];
        foreach ((double at, double gate, int midi) in tune) Instruments.Lead(b, at, gate, midi, 0.7f);
        // A C-major triad under the tune's last note, so its 1.28 s start, and the kick's, must
        // move with that note.
        foreach (int m in new[] { 60, 64, 67 })
        {
            Voices.Play(b, 1.28, new Tone { Shape = Waveform.Square, Duty = 0.25f, Hz = Oscillator.MidiToHz(m), Gate = 0.45, Envelope = new(0.01, 0.2, 0.5, 0.2), Gain = 0.12f, LowPassHz = 2500 });
        }
        Drums.Kick(b, 1.28, 0.7f);
        // The last bell starts before 1.8 s, leaving its 0.18 s decay room within the 2 s buffer.
        SfxParts.Scatter(b, 1.3, 1.8, 12, 2000, 6000, 331, (buf, at, hz, g, _) => Voices.Bell(buf, at, hz, 0.18, g * 0.18f, 3.5, 1));
        return b;
    }
}
