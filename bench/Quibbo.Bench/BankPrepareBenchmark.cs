using BenchmarkDotNet.Attributes;
using Quibbo.Game.Assets.Synth;

namespace Quibbo.Bench;

/// <summary>How long filling the whole bank takes when it renders several clips at a time.</summary>
[ShortRunJob]
public class BankPrepareBenchmark
{
    [Benchmark]
    public void PrepareEverything() => new SynthSoundBank().Prepare();
}
