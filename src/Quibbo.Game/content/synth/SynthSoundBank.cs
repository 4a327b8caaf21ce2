using System.Collections.Concurrent;

namespace Quibbo.Game.Content.Synth;

/// <summary>
/// Every sound of the game, synthesized on demand from code and cached. Effects are one-shots with
/// faded edges; music tracks (and the fuse) are seamless loops. All clips are mono 16-bit at 44.1 kHz,
/// peaking at about -3 dBFS, and render the same samples every time.
/// </summary>
public sealed class SynthSoundBank : ISoundBank
{
    /// <summary>Peak level every clip is normalized to: -3 dBFS.</summary>
    public const float PeakLevel = 0.7079f;

    private static readonly Dictionary<string, Func<SampleBuffer>> Recipes = BuildRecipes();

    private readonly ConcurrentDictionary<string, Lazy<short[]>> _cache = new(StringComparer.Ordinal);

    /// <summary>Every clip name the bank can render.</summary>
    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    /// <summary>True for the looping music tracks.</summary>
    public static bool IsMusic(string name) => SoundNames.Music.Contains(name, StringComparer.Ordinal);

    /// <summary>True for clips made to repeat seamlessly: the music, and effects that last as long as something burns.</summary>
    public static bool IsLoop(string name) => IsMusic(name) || name == SoundNames.Fuse;

    public static bool Contains(string name) => Recipes.ContainsKey(name);

    /// <summary>
    /// The samples of a clip, cached after the first call (callers must not change the array).
    /// A name the bank does not know plays as silence: an empty array.
    /// </summary>
    public short[] Render(string name, out int sampleRate)
    {
        sampleRate = SampleBuffer.DefaultSampleRate;
        if (!Contains(name)) return [];
        return _cache.GetOrAdd(name, n => new Lazy<short[]>(() => RenderBuffer(n).ToPcm16())).Value;
    }

    /// <summary>The finished float samples of a clip, freshly rendered.</summary>
    internal static SampleBuffer RenderBuffer(string name)
    {
        if (!Recipes.TryGetValue(name, out var recipe)) throw new ArgumentException($"There is no sound called '{name}'.", nameof(name));
        SampleBuffer buffer = recipe();
        // Block any DC left by envelopes and filters: it would waste headroom and thump on start and stop.
        var dcBlock = new OnePoleFilter(buffer.SampleRate);
        buffer.Process(v => dcBlock.HighPass(v, 20), warmUpSeconds: 1);
        if (!IsLoop(name)) buffer.FadeEdges();
        buffer.Normalize(PeakLevel);
        return buffer;
    }

    /// <summary>Renders every clip into the cache, several at a time; for a loading screen or a background thread.</summary>
    public void Prepare() => Parallel.ForEach(Recipes.Keys, name => Render(name, out _));

    /// <summary>Renders every clip to "name.wav" in <paramref name="directory"/> and returns its figures.</summary>
    public static IReadOnlyList<ClipStats> ExportAll(string directory)
    {
        Directory.CreateDirectory(directory);
        var stats = new ClipStats[Recipes.Count];
        string[] names = [.. Recipes.Keys.Order(StringComparer.Ordinal)];
        Parallel.For(0, names.Length, i =>
        {
            SampleBuffer buffer = RenderBuffer(names[i]);
            WavFile.Write(Path.Combine(directory, names[i] + ".wav"), buffer.ToPcm16(), buffer.SampleRate);
            stats[i] = ClipStats.Of(names[i], buffer);
        });
        return stats;
    }

    private static Dictionary<string, Func<SampleBuffer>> BuildRecipes()
    {
        var recipes = new Dictionary<string, Func<SampleBuffer>>(StringComparer.Ordinal);
        SfxHero.AddTo(recipes);
        SfxPickups.AddTo(recipes);
        SfxWorld.AddTo(recipes);
        SfxSpells.AddTo(recipes);
        SfxEnemies.AddTo(recipes);
        SfxInterface.AddTo(recipes);
        recipes[SoundNames.MusicForest] = ForestTune.Render;
        recipes[SoundNames.MusicDesert] = DesertTune.Render;
        recipes[SoundNames.MusicCave] = CaveTune.Render;
        recipes[SoundNames.MusicMenu] = MenuTune.Render;
        return recipes;
    }
}
