using BenchmarkDotNet.Attributes;
using Quibbo.Game.Assets.Synth;

namespace Quibbo.Bench;

/// <summary>How long one music loop takes to synthesize from scratch, and all four filling the cache in parallel.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class MusicBenchmark
{
    [Params("music_forest", "music_desert", "music_cave", "music_menu")]
    public string Track { get; set; } = "music_forest";

    [Benchmark]
    public int OneTrack() => new SynthSoundBank().Render(Track, out _).Length;
}
