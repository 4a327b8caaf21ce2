namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// One synthesized note: a waveform whose pitch glides exponentially from <see cref="Hz"/> to
/// <see cref="EndHz"/> over the note, shaped by an envelope, with optional vibrato and a low-pass.
/// </summary>
public sealed record Tone
{
    public Waveform Shape { get; init; } = Waveform.Sine;
    public double Hz { get; init; } = 440;

    /// <summary>Pitch at the end of the gate; equal to <see cref="Hz"/> (the default, 0) for a steady note.</summary>
    public double EndHz { get; init; }

    /// <summary>Held time in seconds; the envelope's release follows.</summary>
    public double Gate { get; init; } = 0.2;
    public Envelope Envelope { get; init; } = new(0.005, 0.05, 0.7, 0.08);
    public float Gain { get; init; } = 1f;
    public float Duty { get; init; } = 0.5f;
    public double VibratoHz { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public double VibratoDepth { get; init; }

    /// <summary>Low-pass cutoff in hertz; 0 leaves the tone unfiltered.</summary>
    public double LowPassHz { get; init; }

    /// <summary>Cutoff at the end of the note, for filter sweeps; 0 keeps <see cref="LowPassHz"/>.</summary>
    public double EndLowPassHz { get; init; }

    /// <summary>Seed for the noise shape.</summary>
    public uint Seed { get; init; } = 1;

    public double Length => Gate + Envelope.Release;
}
