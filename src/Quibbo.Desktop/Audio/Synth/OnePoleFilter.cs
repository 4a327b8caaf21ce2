namespace Quibbo.Desktop.Audio.Synth;

/// <summary>
/// A one-pole low-pass with its high-pass complement. Gentle (6 dB per octave), which suits
/// softening noise and taking the fizz off square waves; chain two for a steeper slope.
/// </summary>
public sealed class OnePoleFilter(int sampleRate)
{
    private float _low;

    /// <summary>Low-passes one sample with the given cutoff in hertz (may change per sample for sweeps).</summary>
    public float LowPass(float input, double cutoffHz)
    {
        _low += Coefficient(cutoffHz) * (input - _low);
        return _low;
    }

    /// <summary>High-passes one sample: the input minus its low-passed part.</summary>
    public float HighPass(float input, double cutoffHz) => input - LowPass(input, cutoffHz);

    public void Reset() => _low = 0;

    private float Coefficient(double cutoffHz)
    {
        double c = Math.Clamp(cutoffHz, 1.0, sampleRate * 0.49);
        return (float)(1 - Math.Exp(-2 * Math.PI * c / sampleRate));
    }
}
