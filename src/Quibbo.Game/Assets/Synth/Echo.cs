using System.Runtime.CompilerServices;

namespace Quibbo.Game.Assets.Synth;

/// <summary>A feedback delay: repeats of the input, each quieter and a little duller than the last.</summary>
public sealed class Echo
{
    private readonly float[] _line;
    private readonly float _feedback;
    private readonly float _wet;
    private readonly float _damping;
    private float _low;
    private int _pos;

    /// <param name="delaySeconds">Time between repeats.</param>
    /// <param name="feedback">Share of each repeat fed into the next (below 1).</param>
    /// <param name="wet">Level of the repeats against the dry input.</param>
    /// <param name="damping">0 keeps repeats bright; towards 1 each repeat loses more treble.</param>
    public Echo(double delaySeconds, float feedback, float wet, float damping = 0.3f, int sampleRate = SampleBuffer.DefaultSampleRate)
    {
        _line = new float[Math.Max(1, (int)Math.Round(delaySeconds * sampleRate))];
        _feedback = Math.Clamp(feedback, 0f, 0.95f);
        _wet = wet;
        _damping = Math.Clamp(damping, 0f, 0.95f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        float delayed = _line[_pos];
        _low += (1 - _damping) * (delayed - _low);
        _line[_pos] = input + _low * _feedback;
        if (++_pos == _line.Length) _pos = 0;
        return input + delayed * _wet;
    }
}
