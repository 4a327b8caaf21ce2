
namespace Quibbo.Game.Assets.Synth;

/// <summary>Enemies, projectiles, bombs and traps.</summary>
public static class SfxEnemies
{
    public static void AddTo(IDictionary<string, Func<SampleBuffer>> recipes)
    {
        recipes[SoundNames.EnemyStep] = EnemyStep;
        recipes[SoundNames.RollStep] = RollStep;
        recipes[SoundNames.EnemyDeath] = EnemyDeath;
        recipes[SoundNames.EnemyMagic] = EnemyMagic;
        recipes[SoundNames.Impact] = Impact;
        recipes[SoundNames.Fuse] = Fuse;
        recipes[SoundNames.Blast] = Blast;
        recipes[SoundNames.RockLaunch] = RockLaunch;
        recipes[SoundNames.GuardCharge] = GuardCharge;
        recipes[SoundNames.BossHit] = BossHit;
        recipes[SoundNames.Snore] = Snore;
        recipes[SoundNames.Wake] = Wake;
    }

    /// <summary>The fuse burns exactly as long as a lit bomb waits before it blows.</summary>
    public const double FuseSeconds = Quibbo.Game.Enemies.AjustesEnemigos.TiempoExplosion;

    // Heavier and lower than the hero's step.
    private static SampleBuffer EnemyStep()
    {
        var b = SampleBuffer.OneShot(0.18);
        SfxParts.Thud(b, 0, 120, 0.12, 1f, 221);
        return b;
    }

    // Stone turning over on stone: a low gritty rumble with a knock as it lands.
    private static SampleBuffer RollStep()
    {
        var b = SampleBuffer.OneShot(0.3);
        Voices.Noise(b, 0, 0.2, new Envelope(0.02, 0.12, 0.3, 0.08), 0.5f, 700, 250, highPassHz: 60, seed: 227);
        SfxParts.Thud(b, 0.16, 90, 0.1, 0.7f, 229);
        return b;
    }

    // A pop and a soft cloud of smoke.
    private static SampleBuffer EnemyDeath()
    {
        var b = SampleBuffer.OneShot(0.55);
        Voices.Play(b, 0, new Tone { Hz = 500, EndHz = 1300, Gate = 0.05, Envelope = new(0.001, 0.06, 0, 0.02), Gain = 0.6f });
        Voices.Noise(b, 0.02, 0.15, new Envelope(0.03, 0.3, 0, 0.1), 0.9f, 3000, 400, highPassHz: 100, seed: 231);
        return b;
    }

    // A wobbling zap dropping in pitch, tinged with a bell.
    private static SampleBuffer EnemyMagic()
    {
        var b = SampleBuffer.OneShot(0.5);
        Voices.Play(b, 0, new Tone { Shape = Waveform.Square, Duty = 0.4f, Hz = 1400, EndHz = 300, Gate = 0.3, Envelope = new(0.005, 0.2, 0.4, 0.12), Gain = 0.4f, VibratoHz = 30, VibratoDepth = 1.5, LowPassHz = 3500, EndLowPassHz = 1200 });
        Voices.Bell(b, 0, 880, 0.3, 0.2f, 1.41, 3);
        return b;
    }

    private static SampleBuffer Impact()
    {
        var b = SampleBuffer.OneShot(0.3);
        Voices.Noise(b, 0, 0.03, new Envelope(0.001, 0.1, 0, 0.03), 0.9f, 5000, 800, highPassHz: 200, seed: 241);
        Voices.Play(b, 0, new Tone { Hz = 320, EndHz = 80, Gate = 0.1, Envelope = new(0.001, 0.14, 0, 0.03), Gain = 0.8f });
        return b;
    }

    // Sizzle and spit, from lighting to the blast: it swells in and dies away just as the bomb goes off.
    private static SampleBuffer Fuse()
    {
        var b = SampleBuffer.OneShot(FuseSeconds);
        var rnd = new NoiseSource(251);
        var hiss = new NoiseSource(252);
        var flicker = new OnePoleFilter(b.SampleRate);
        int burning = b.IndexOf(FuseSeconds);
        int swell = b.IndexOf(0.03);
        int die = b.IndexOf(0.06);
        for (int i = 0; i < burning; i++)
        {
            // Flicker: the hiss swells and dips at random, a few times a second.
            float wobble = 0.55f + 0.45f * flicker.LowPass(rnd.Next() * 4, 12);
            float edge = Math.Min(1f, Math.Min(i / (float)swell, (burning - i) / (float)die));
            b.Data[i] = hiss.Next() * Math.Clamp(wobble, 0.1f, 1.2f) * edge;
        }
        var band = new OnePoleFilter(b.SampleRate);
        b.Process(v => band.HighPass(v, 3000));
        SfxParts.Scatter(b, 0.02, FuseSeconds - 0.08, 21, 2500, 7000, 253, (buf, at, hz, g, s) =>
            Voices.Noise(buf, at, 0.002, new Envelope(0.0005, 0.008, 0, 0.003), g * 1.5f, hz * 2, highPassHz: hz, seed: s));
        return b;
    }

    // A sharp crack, a deep boom and a long, darkening rumble with debris.
    private static SampleBuffer Blast()
    {
        var b = SampleBuffer.OneShot(1.6);
        Voices.Noise(b, 0, 0.05, new Envelope(0.001, 1.2, 0, 0.3), 1f, 7000, 250, highPassHz: 40, seed: 261);
        Voices.Play(b, 0, new Tone { Hz = 90, EndHz = 28, Gate = 0.6, Envelope = new(0.002, 0.7, 0, 0.1), Gain = 0.9f });
        SfxParts.Scatter(b, 0.1, 1.0, 10, 300, 1200, 262, (buf, at, hz, g, s) => SfxParts.Chunk(buf, at, hz, g * 0.3f, s), 1, 0.2);
        b.Saturate(3f);
        return b;
    }

    // The launcher's "whump", with a short whistle as the shot leaves.
    private static SampleBuffer RockLaunch()
    {
        var b = SampleBuffer.OneShot(0.55);
        SfxParts.Thud(b, 0, 200, 0.15, 1f, 271);
        Voices.Noise(b, 0, 0.05, new Envelope(0.002, 0.15, 0, 0.04), 0.5f, 2500, 600, seed: 272);
        Voices.Play(b, 0.05, new Tone { Hz = 700, EndHz = 1100, Gate = 0.25, Envelope = new(0.03, 0.15, 0.3, 0.1), Gain = 0.2f });
        return b;
    }

    // A gruff "hup!" and a rush forward.
    private static SampleBuffer GuardCharge()
    {
        var b = SampleBuffer.OneShot(0.6);
        Voices.Play(b, 0, new Tone { Shape = Waveform.Saw, Hz = 150, EndHz = 240, Gate = 0.12, Envelope = new(0.01, 0.1, 0.5, 0.05), Gain = 0.5f, LowPassHz = 1200, VibratoHz = 25, VibratoDepth = 0.8 });
        Voices.Play(b, 0.15, new Tone { Shape = Waveform.Saw, Hz = 200, EndHz = 320, Gate = 0.12, Envelope = new(0.01, 0.1, 0.5, 0.05), Gain = 0.5f, LowPassHz = 1400, VibratoHz = 25, VibratoDepth = 0.8 });
        Voices.Noise(b, 0.1, 0.25, new Envelope(0.1, 0.1, 0.4, 0.15), 0.4f, 800, 2500, highPassHz: 200, seed: 281);
        return b;
    }

    // A heavy clang: a low inharmonic bell over a thud.
    private static SampleBuffer BossHit()
    {
        var b = SampleBuffer.OneShot(0.95);
        Voices.Bell(b, 0, 196, 0.9, 0.6f, 1.41, 3.5);
        SfxParts.Thud(b, 0, 90, 0.25, 0.8f, 291);
        Voices.Noise(b, 0, 0.03, new Envelope(0.001, 0.1, 0, 0.03), 0.5f, 6000, 1500, highPassHz: 600, seed: 292);
        b.Saturate(2f);
        return b;
    }

    // A slow breath in and a fluttering breath out.
    private static SampleBuffer Snore()
    {
        var b = SampleBuffer.OneShot(1.6);
        Voices.Noise(b, 0, 0.5, new Envelope(0.3, 0.1, 0.7, 0.15), 0.35f, 900, 1800, highPassHz: 300, seed: 301);
        Voices.Play(b, 0.75, new Tone { Shape = Waveform.Triangle, Hz = 95, EndHz = 75, Gate = 0.5, Envelope = new(0.08, 0.2, 0.7, 0.25), Gain = 0.6f, LowPassHz = 900, VibratoHz = 22, VibratoDepth = 1.2 });
        Voices.Noise(b, 0.75, 0.5, new Envelope(0.08, 0.2, 0.6, 0.25), 0.25f, 600, 400, seed: 302);
        return b;
    }

    // A springy "boing" upward, and a blink.
    private static SampleBuffer Wake()
    {
        var b = SampleBuffer.OneShot(0.5);
        Voices.Play(b, 0, new Tone { Shape = Waveform.Triangle, Hz = 260, EndHz = 900, Gate = 0.22, Envelope = new(0.005, 0.2, 0.4, 0.15), Gain = 0.6f, VibratoHz = 14, VibratoDepth = 0.8 });
        Voices.Bell(b, 0.2, 1760, 0.2, 0.2f, 2, 0.5);
        return b;
    }
}
