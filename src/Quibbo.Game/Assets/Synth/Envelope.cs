using System.Runtime.CompilerServices;

namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// Attack-decay-sustain-release amplitude curve. The gate is the time the note is held; the release
/// follows it, so a note sounds for gate + release seconds.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A percussive shape: quick rise, then an exponential-looking fall to silence.</summary>
    public static Envelope Pluck(double decay) => new(0.002, decay, 0, 0.01);

    /// <summary>Flat held tone with soft edges.</summary>
    public static Envelope Pad(double attack, double release) => new(attack, 0, 1, release);

    /// <summary>Level in [0, 1] at <paramref name="t"/> seconds after note-on for a note held <paramref name="gate"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Level(double t, double gate)
    {
        if (t < 0) return 0;
        double held = HeldLevel(Math.Min(t, gate));
        if (t <= gate) return held;
        if (Release <= 0) return 0;
        double r = (t - gate) / Release;
        return r >= 1 ? 0 : held * (1 - r) * (1 - r);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private double HeldLevel(double t)
    {
        if (Attack > 0 && t < Attack) return t / Attack;
        double d = t - Attack;
        if (Decay <= 0) return Sustain;
        if (d >= Decay) return Sustain;
        double k = d / Decay;
        // A squared fall reads as a natural decay and still reaches the sustain level exactly.
        return Sustain + (1 - Sustain) * (1 - k) * (1 - k);
    }
}
