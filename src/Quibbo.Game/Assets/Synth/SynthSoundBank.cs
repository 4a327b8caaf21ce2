using System.Collections.Concurrent;

namespace Quibbo.Game.Assets.Synth;

/// <summary>
/// Every sound of the game, synthesized on demand from code and cached. Effects are one-shots with
/// faded edges that ring out; music tracks are seamless loops. All clips are mono 16-bit at 44.1 kHz,
/// levelled by loudness (<see cref="TargetLufs"/>) with their true peak kept under -1 dBTP, and render
/// the same samples every time.
/// </summary>
public sealed class SynthSoundBank : ISoundBank
{
    /// <summary>Loudness of an event effect (a pickup, a spell, a death), in LUFS.</summary>
    public const double EventLufs = -18;

    /// <summary>Loudness of the sounds that repeat all the time (steps, pushes, rolls) and of the music.</summary>
    public const double BackgroundLufs = -24.5;

    /// <summary>Highest sample peak a clip leaves the bank with, in dBFS (its true peak stays under -1 dBTP).</summary>
    public const float CeilingDb = -1.6f;

    /// <summary>The most a clip may lose through a small laptop speaker before it gets harmonics above 200 Hz.</summary>
    public const double SmallSpeakerLossLu = 5;

    private static readonly Dictionary<string, double> Levels = new(StringComparer.Ordinal)
    {
        [SoundNames.HeroStep] = BackgroundLufs,
        [SoundNames.HeroStep2] = BackgroundLufs,
        [SoundNames.HeroStep3] = BackgroundLufs,
        [SoundNames.HeroStep4] = BackgroundLufs,
        [SoundNames.HeroPush] = BackgroundLufs,
        [SoundNames.Push] = BackgroundLufs,
        [SoundNames.EnemyStep] = BackgroundLufs,
        [SoundNames.RollStep] = BackgroundLufs,
        // The fuse announces the blast and must not outshout it.
        [SoundNames.Fuse] = EventLufs - 7,
        // Interface clicks sit a little under the game's events.
        [SoundNames.UiClick] = EventLufs,
        [SoundNames.UiBack] = EventLufs - 2,
        [SoundNames.UiToggle] = EventLufs - 1,
        [SoundNames.CameraTurn] = EventLufs - 2,
        // Finishing a level is the biggest moment of a level: above any pickup.
        [SoundNames.LevelFinish] = EventLufs + 2,
        [SoundNames.Diamond] = EventLufs - 1,
        [SoundNames.Key] = EventLufs - 1,
        [SoundNames.SpellPickup] = EventLufs - 1,
        [SoundNames.Celebration] = EventLufs + 2,
    };

    /// <summary>The loudness a clip is levelled to, in LUFS.</summary>
    public static double TargetLufs(string name) =>
        IsMusic(name) ? BackgroundLufs : Levels.TryGetValue(name, out double lufs) ? lufs : EventLufs;

    private static readonly Dictionary<string, Func<SampleBuffer>> Recipes = BuildRecipes();

    private readonly ConcurrentDictionary<string, Lazy<short[]>> _cache = new(StringComparer.Ordinal);

    /// <summary>Every clip name the bank can render.</summary>
    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    /// <summary>True for the looping music tracks.</summary>
    public static bool IsMusic(string name) => SoundNames.Music.Contains(name, StringComparer.Ordinal);

    /// <summary>True for clips made to repeat seamlessly: the music.</summary>
    public static bool IsLoop(string name) => IsMusic(name);

    public static bool Contains(string name) => Recipes.ContainsKey(name);

    /// <summary>
    /// Whether music loops are kept once made. A player that keeps the loops it plays itself (and
    /// only those) turns this off: four loops held at once are most of the bank's memory.
    /// </summary>
    public bool KeepMusic { get; init; } = true;

    /// <summary>
    /// The samples of a clip, cached after the first call (callers must not change the array).
    /// A name the bank does not know plays as silence: an empty array.
    /// </summary>
    public short[] Render(string name, out int sampleRate)
    {
        sampleRate = SampleBuffer.DefaultSampleRate;
        if (!Contains(name)) return [];
        if (!KeepMusic && IsMusic(name)) return RenderBuffer(name).ToPcm16();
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
        // Cut to where the sound has died away first, so it is measured at the length it will play.
        if (!IsLoop(name)) buffer = buffer.RungOut(Loudness.ToDbF(buffer.Peak()) - 50);
        if (!IsMusic(name)) buffer.AddHarmonicsForSmallSpeakers(SmallSpeakerLossLu);
        // Levelled by ear, then held under the ceiling; limiting takes a little loudness back, so again.
        double target = TargetLufs(name);
        for (int round = 0; round < 4; round++)
        {
            buffer.NormalizeLoudness(target);
            buffer.Limit(CeilingDb);
            if (Math.Abs(Loudness.Integrated(buffer.Data, buffer.SampleRate) - target) < 0.3) break;
        }
        // Harsh sounds peak between samples well above their samples: that is what the ceiling is about.
        double over = Loudness.TruePeakDb(buffer.Data) - (CeilingDb + 0.4);
        if (over > 0) buffer.Scale((float)Math.Pow(10, -over / 20));
        if (!IsLoop(name)) buffer = buffer.RungOut().WithQuietEdges();
        return buffer;
    }

    /// <summary>Renders every clip kept into the cache, several at a time; for a loading screen or a background thread.</summary>
    public void Prepare() => Parallel.ForEach(Recipes.Keys.Where(n => KeepMusic || !IsMusic(n)), name => Render(name, out _));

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
