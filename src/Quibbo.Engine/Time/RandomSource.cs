namespace Quibbo.Engine.Time;

/// <summary>The one uniform random source of a run; seeded, a run replays exactly.</summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int? seed = null)
    {
#pragma warning disable RS0030 // the one place that creates a generator
        _random = seed is int s ? new Random(s) : new Random();
#pragma warning restore RS0030
    }

    public void Reseed(int seed)
    {
#pragma warning disable RS0030
        _random = new Random(seed);
#pragma warning restore RS0030
    }

    /// <summary>An int in [min, max).</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public float Value => (float)_random.NextDouble();
}
