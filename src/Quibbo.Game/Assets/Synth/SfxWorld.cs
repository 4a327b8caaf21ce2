
namespace Quibbo.Game.Assets.Synth;

/// <summary>Lifts, bridges and ice.</summary>
public static class SfxWorld
{
    public static void AddTo(IDictionary<string, Func<SampleBuffer>> recipes)
    {
        recipes[SoundNames.Lift] = Lift;
        recipes[SoundNames.BridgeCreak] = BridgeCreak;
        recipes[SoundNames.BridgeBreak] = BridgeBreak;
        recipes[SoundNames.IceFreeze] = IceFreeze;
        recipes[SoundNames.IceBreak] = IceBreak;
    }

    // A clunk as the lift lets go, then a motor spinning up: a filtered buzz whose pitch rises, with a soft hum an octave up.
    private static SampleBuffer Lift()
    {
        var b = SampleBuffer.OneShot(1.0);
        SfxParts.Thud(b, 0, 160, 0.1, 1f, 125);
        SfxParts.Chunk(b, 0.005, 900, 0.5f, 126);
        Voices.Play(b, 0, new Tone { Shape = Waveform.Saw, Hz = 70, EndHz = 120, Gate = 0.7, Envelope = new(0.12, 0.2, 0.7, 0.28), Gain = 0.3f, LowPassHz = 400, EndLowPassHz = 900, VibratoHz = 9, VibratoDepth = 0.3 });
        Voices.Play(b, 0, new Tone { Hz = 140, EndHz = 240, Gate = 0.7, Envelope = new(0.12, 0.2, 0.7, 0.28), Gain = 0.2f });
        return b;
    }

    // Wood fibres giving: a slow train of clicks speeding up, ending in a small crack.
    private static SampleBuffer BridgeCreak()
    {
        var b = SampleBuffer.OneShot(0.55);
        Voices.Play(b, 0, new Tone { Shape = Waveform.Square, Duty = 0.06f, Hz = 28, EndHz = 70, Gate = 0.38, Envelope = new(0.04, 0.1, 0.8, 0.06), Gain = 0.7f, LowPassHz = 1400, VibratoHz = 11, VibratoDepth = 2 });
        SfxParts.Chunk(b, 0.4, 500, 0.6f, 131);
        return b;
    }

    // A sharp crack, planks knocking as they tumble, and a dull rumble below.
    private static SampleBuffer BridgeBreak()
    {
        var b = SampleBuffer.OneShot(1.2);
        Voices.Noise(b, 0, 0.02, new Envelope(0.001, 0.08, 0, 0.02), 0.9f, 9000, highPassHz: 1200, seed: 141);
        SfxParts.Scatter(b, 0.06, 0.85, 10, 180, 450, 142, (buf, at, hz, g, s) => SfxParts.Chunk(buf, at, hz, g * 0.6f, s), 1, 0.25);
        Voices.Noise(b, 0.05, 0.5, new Envelope(0.05, 0.3, 0.4, 0.3), 0.4f, 300, 150, seed: 143);
        b.Saturate(2f);
        return b;
    }

    // Frost spreading: a rising icy hiss and a cluster of glassy, slightly inharmonic bells.
    private static SampleBuffer IceFreeze()
    {
        var b = SampleBuffer.OneShot(0.9);
        Voices.Noise(b, 0, 0.4, new Envelope(0.25, 0.15, 0.3, 0.2), 0.5f, 6000, 12000, highPassHz: 3500, seed: 151);
        SfxParts.BellRun(b, 0.05, 0.04, 0.6, 0.3f, 2.76, 2.2, 91, 95, 98, 102, 103);
        return b;
    }

    // Ice shattering: a crack and a shower of tiny high shards.
    private static SampleBuffer IceBreak()
    {
        var b = SampleBuffer.OneShot(0.8);
        Voices.Noise(b, 0, 0.03, new Envelope(0.001, 0.1, 0, 0.03), 0.8f, 10000, 3000, highPassHz: 800, seed: 161);
        SfxParts.Scatter(b, 0.01, 0.45, 14, 1800, 6000, 162, (buf, at, hz, g, _) => Voices.Bell(buf, at, hz, 0.18, g * 0.3f, 2.76, 1.5));
        return b;
    }
}
