using System.Runtime.CompilerServices;

namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// A one-pole low-pass with its high-pass complement. Gentle (6 dB per octave), which suits
/// softening noise and taking the fizz off square waves; chain two for a steeper slope.
/// </summary>
public sealed class OnePoleFilter(int sampleRate)
{
    private float _low;

    /// <summary>Low-passes one sample with the given cutoff in hertz (may change per sample for sweeps).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float LowPass(float input, double cutoffHz)
    {
        _low += Coefficient(cutoffHz) * (input - _low);
        return _low;
    }

    /// <summary>Low-passes one sample with a coefficient from <see cref="Coefficient"/> (cheaper in tight loops).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float LowPassWith(float input, float coefficient)
    {
        _low += coefficient * (input - _low);
        return _low;
    }

    /// <summary>High-passes one sample: the input minus its low-passed part.</summary>
    public float HighPass(float input, double cutoffHz) => input - LowPass(input, cutoffHz);

    public void Reset() => _low = 0;

    /// <summary>The smoothing coefficient for a cutoff in hertz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Coefficient(double cutoffHz)
    {
        double c = Math.Clamp(cutoffHz, 1.0, sampleRate * 0.49);
        return (float)(1 - Math.Exp(-2 * Math.PI * c / sampleRate));
    }
}
