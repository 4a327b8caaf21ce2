using System.Runtime.CompilerServices;

namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// An exponential glide from one value to another over a number of samples, then held: pitch and
/// cutoff sweeps sound even when each octave takes the same time. One multiply per sample.
/// </summary>
public struct Glide(double from, double to, int samples)
{
    private readonly double _ratio = from > 0 && to > 0 && samples > 0 ? Math.Pow(to / from, 1.0 / samples) : 1;
    private int _left = samples;

    public double Value { get; private set; } = from;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Step()
    {
        if (_left <= 0) return;
        Value *= _ratio;
        if (--_left == 0) Value = to;
    }
}
