using BenchmarkDotNet.Attributes;
using Quibbo.Game.Assets.Synth;

namespace Quibbo.Bench;

/// <summary>How long every synthesized effect takes to make from scratch (no cache).</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class SoundEffectsBenchmark
{
    private static readonly string[] Effects = [.. SynthSoundBank.Names.Where(n => !SynthSoundBank.IsMusic(n)).Order(StringComparer.Ordinal)];

    [Benchmark]
    public int AllEffects()
    {
        var bank = new SynthSoundBank();
        int samples = 0;
        foreach (string name in Effects) samples += bank.Render(name, out _).Length;
        return samples;
    }
}
