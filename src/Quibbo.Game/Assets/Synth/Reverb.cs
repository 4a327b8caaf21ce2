using System.Runtime.CompilerServices;

namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// A small room: four damped comb filters in parallel into two all-pass filters. Enough to put a
/// dry synth voice in a space (a glade, a tent, a cave) without sounding metallic.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombTimes = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassTimes = [556, 441];

    private readonly float[][] _combs;
    private readonly float[] _combLow;
    private readonly int[] _combPos;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassPos;
    private readonly float _feedback;
    private readonly float _damping;
    private readonly float _wet;

    /// <param name="size">0 (small room) to 1 (large hall): how long the tail rings.</param>
    /// <param name="wet">Level of the reverberated sound against the dry input.</param>
    /// <param name="damping">How quickly the treble dies in the tail, 0 to 1.</param>
    public Reverb(float size, float wet, float damping = 0.4f, float spread = 1f)
    {
        _feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        _damping = Math.Clamp(damping, 0f, 0.95f);
        _wet = wet;
        _combs = [.. CombTimes.Select(t => new float[(int)(t * spread)])];
        _combLow = new float[CombTimes.Length];
        _combPos = new int[CombTimes.Length];
        _allPasses = [.. AllPassTimes.Select(t => new float[(int)(t * spread)])];
        _allPassPos = new int[AllPassTimes.Length];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        float sum = 0;
        float feed = input * 0.15f;
        for (int i = 0; i < _combs.Length; i++)
        {
            float[] line = _combs[i];
            float output = line[_combPos[i]];
            _combLow[i] = output * (1 - _damping) + _combLow[i] * _damping;
            line[_combPos[i]] = feed + _combLow[i] * _feedback;
            if (++_combPos[i] == line.Length) _combPos[i] = 0;
            sum += output;
        }
        for (int i = 0; i < _allPasses.Length; i++)
        {
            float[] line = _allPasses[i];
            float buffered = line[_allPassPos[i]];
            float output = buffered - sum;
            line[_allPassPos[i]] = sum + buffered * 0.5f;
            if (++_allPassPos[i] == line.Length) _allPassPos[i] = 0;
            sum = output;
        }
        return input + sum * _wet;
    }
}
