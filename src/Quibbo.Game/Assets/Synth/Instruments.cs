namespace Quibbo.Game.Assets.Synth;

/// <summary>The tuned instruments the music is played on.</summary>
public static class Instruments
{
    /// <summary>A round, slightly hollow lead: a soft pulse wave with gentle vibrato.</summary>
    public static void Lead(SampleBuffer b, double at, double gate, int midi, float gain)
    {
        double hz = Oscillator.MidiToHz(midi);
        var env = new Envelope(0.01, 0.12, 0.6, 0.12);
        Voices.Play(b, at, new Tone { Shape = Waveform.Square, Duty = 0.3f, Hz = hz, Gate = gate, Envelope = env, Gain = gain * 0.5f, VibratoHz = 5.5, VibratoDepth = 0.12, LowPassHz = 2600 });
        Voices.Play(b, at, new Tone { Shape = Waveform.Triangle, Hz = hz, Gate = gate, Envelope = env, Gain = gain * 0.6f, VibratoHz = 5.5, VibratoDepth = 0.12 });
    }

    /// <summary>A breathy wooden flute: a sine with a whisper of noise on the attack.</summary>
    public static void Flute(SampleBuffer b, double at, double gate, int midi, float gain)
    {
        double hz = Oscillator.MidiToHz(midi);
        Voices.Play(b, at, new Tone { Hz = hz, Gate = gate, Envelope = new(0.05, 0.1, 0.8, 0.15), Gain = gain, VibratoHz = 4.8, VibratoDepth = 0.2 });
        Voices.Play(b, at, new Tone { Hz = hz * 2, Gate = gate, Envelope = new(0.05, 0.1, 0.8, 0.15), Gain = gain * 0.12f });
        Voices.Noise(b, at, 0.04, new Envelope(0.01, 0.06, 0, 0.02), gain * 0.15f, hz * 3, highPassHz: hz, seed: (uint)midi);
    }

    /// <summary>A plucked round bass: a triangle with a short, soft filtered saw on top for definition.</summary>
    public static void Bass(SampleBuffer b, double at, double gate, int midi, float gain)
    {
        double hz = Oscillator.MidiToHz(midi);
        Voices.Play(b, at, new Tone { Shape = Waveform.Triangle, Hz = hz, Gate = gate, Envelope = new(0.004, 0.2, 0.55, 0.06), Gain = gain });
        Voices.Play(b, at, new Tone { Shape = Waveform.Saw, Hz = hz, Gate = gate, Envelope = new(0.004, 0.12, 0.15, 0.05), Gain = gain * 0.3f, LowPassHz = 900, EndLowPassHz = 300 });
    }

    /// <summary>A warm pad: two slightly detuned saws through a low-pass, slow to rise and fall.</summary>
    public static void Pad(SampleBuffer b, double at, double gate, int midi, float gain, double cutoff = 1200)
    {
        double hz = Oscillator.MidiToHz(midi);
        var env = new Envelope(0.4, 0.3, 0.8, 0.6);
        Voices.Play(b, at, new Tone { Shape = Waveform.Saw, Hz = hz * 1.003, Gate = gate, Envelope = env, Gain = gain * 0.5f, LowPassHz = cutoff });
        Voices.Play(b, at, new Tone { Shape = Waveform.Saw, Hz = hz * 0.997, Gate = gate, Envelope = env, Gain = gain * 0.5f, LowPassHz = cutoff });
    }

    /// <summary>A soft electric piano: an FM tine with a low modulation ratio.</summary>
    public static void Keys(SampleBuffer b, double at, double gate, int midi, float gain)
    {
        double hz = Oscillator.MidiToHz(midi);
        Voices.Bell(b, at, hz, Math.Max(gate + 0.3, 0.6), gain, ratio: 1, index: 1.2, attack: 0.004);
        Voices.Bell(b, at, hz * 2, 0.25, gain * 0.15f, ratio: 7, index: 0.8);
    }

    /// <summary>A short bright chord stab for off-beats.</summary>
    public static void Stab(SampleBuffer b, double at, int midi, float gain)
    {
        Voices.Play(b, at, new Tone { Shape = Waveform.Square, Duty = 0.5f, Hz = Oscillator.MidiToHz(midi), Gate = 0.05, Envelope = new(0.003, 0.12, 0, 0.04), Gain = gain, LowPassHz = 3000, EndLowPassHz = 900 });
    }

    /// <summary>A glassy bell, for sparkle and for dark, echoing places.</summary>
    public static void Glass(SampleBuffer b, double at, int midi, float gain, double decay = 1.5)
    {
        Voices.Bell(b, at, Oscillator.MidiToHz(midi), decay, gain, ratio: 3.5, index: 1.6);
    }

    /// <summary>A plucked string, oud-like in the low-mid range.</summary>
    public static void String(SampleBuffer b, double at, double gate, int midi, float gain, uint seed = 5)
    {
        Voices.Pluck(b, at, Oscillator.MidiToHz(midi), Math.Max(gate * 1.5, 0.4), gain, brightness: 0.6f, seed: seed + (uint)midi);
    }
}
