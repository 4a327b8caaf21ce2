using System.Diagnostics;
using System.Text;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Game.Management.Save;

namespace Quibbo.Stress;

/// <summary>
/// Random play through the real game, headless: one level with enemies after another, straight in
/// from the command-line path with a save slot, random pad, spell and camera letters, until the
/// frames are spent. Checks that nothing throws or stalls, that memory stays flat, and that every
/// slot and hint file left in the data folder still reads.
/// </summary>
public static class RandomPlaySoak
{
    private const float Dt = 1f / 60f;

    /// <summary>Frames one level may run; a script that gives up earlier ends it sooner.</summary>
    private const int FramesPerRun = 20_000;

    private static readonly HashSet<int> EnemyCodes =
    [
        .. Enumerable.Range((int)TiposBloque.VERTICALPATROL, (int)TiposBloque.PALMERAMOVIL - (int)TiposBloque.VERTICALPATROL + 1),
        .. Enumerable.Range((int)TiposBloque.CREEDPLAYFULL, (int)TiposBloque.SUMMONTRAP - (int)TiposBloque.CREEDPLAYFULL + 1),
    ];

    public sealed record Report(long Frames, int Runs, int Finished, int Died, long StartBytes, long PeakBytes, long EndBytes, long PeakResidentBytes, IReadOnlyList<string> Failures, TimeSpan Elapsed)
    {
        public override string ToString() =>
            $"soak: {Frames} frames in {Runs} runs ({Finished} finished, {Died} died), managed memory after start {StartBytes / 1024} KiB, " +
            $"peak {PeakBytes / 1024} KiB, end {EndBytes / 1024} KiB, peak resident {PeakResidentBytes >> 20} MiB, {Failures.Count} failures, {Elapsed.TotalSeconds:F0} s";
    }

    public static IReadOnlyList<(int World, int Level)> LevelsWithEnemies()
    {
        var levels = new List<(int, int)>();
        for (int world = 1; world <= 4; world++)
        {
            foreach (int n in LevelContent.Available(world))
            {
                var level = LevelContent.Load(world, n);
                if (level != null && level.contenidoNivel.Any(l => l.Any(row => row.Any(EnemyCodes.Contains)))) levels.Add((world, n));
            }
        }
        return levels;
    }

    public static Report Run(long frames, int seed, Action<string> progress)
    {
        var random = new Random(seed);
        var levels = LevelsWithEnemies();
        var folder = Directory.CreateTempSubdirectory("quibbo-soak-").FullName;
        var failures = new List<string>();
        long done = 0, start = 0, peak = 0, nextReport = 100_000;
        int runs = 0, finished = 0, died = 0;
        var recorded = new HashSet<(int World, int Level, int Slot)>();
        var clock = Stopwatch.StartNew();
        try
        {
            while (done < frames)
            {
                var (world, level) = levels[random.Next(levels.Count)];
                int slot = random.Next(1, 4);
                // A third of the runs follow the level's stored solution with a few random slips, so
                // levels get finished and progress saved; the rest are random from the start.
                var solution = LevelContent.Solution(world, level);
                bool following = solution != null && random.Next(3) == 0;
                var letters = following ? Slipped(random, solution!) : RandomLetters(random, random.Next(20, 200));
                var runtime = new Runtime(new RuntimeOptions { DataFolder = folder, Seed = random.Next(), LogSink = _ => { } });
                string result = "";
                try
                {
                    var play = GameLauncher.Start(runtime, new LaunchOptions { World = world, Level = level, Slot = slot, Play = letters, Headless = true })!;
                    int n = 0;
                    while (!play.Done && n < FramesPerRun && done < frames)
                    {
                        play.BeforeFrame(runtime);
                        if (play.Done) break;
                        runtime.Step(Dt);
                        n++;
                        done++;
                    }
                    result = play.ResultJson;
                    runtime.Shutdown();
                }
                catch (Exception e)
                {
                    failures.Add($"world {world} level {level} slot {slot} letters {letters}: {e.GetType().Name}: {e.Message}");
                }
                runs++;
                if (result.Contains("\"finished\"", StringComparison.Ordinal))
                {
                    finished++;
                    if (world is 1 or 2) recorded.Add((world, level, slot));
                }
                if (result.Contains("\"died\"", StringComparison.Ordinal)) died++;
                if (runs == 1)
                {
                    start = Memory();
                    peak = start;
                }
                if (done >= nextReport)
                {
                    long now = Memory();
                    peak = Math.Max(peak, now);
                    progress($"  {done} frames, {runs} runs, {now / 1024} KiB managed");
                    nextReport += 100_000;
                }
            }
            failures.AddRange(CheckFiles(folder));
            failures.AddRange(CheckProgress(folder, recorded));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        long end = Memory();
        using var process = Process.GetCurrentProcess();
        return new Report(done, runs, finished, died, start, Math.Max(peak, end), end, process.PeakWorkingSet64, failures, clock.Elapsed);
    }

    private static string RandomLetters(Random random, int count)
    {
        // Mostly moves, as a player plays; now and then a spell, a turn of the camera or a wait.
        const string weighted = "UUUDDDLLLRRRccn<>..";
        var sb = new StringBuilder(count);
        for (int i = 0; i < count; i++) sb.Append(weighted[random.Next(weighted.Length)]);
        return sb.ToString();
    }

    /// <summary>The stored solution, one time in three with one to three letters dropped, doubled or replaced.</summary>
    private static string Slipped(Random random, string solution)
    {
        var letters = new StringBuilder(solution);
        for (int n = random.Next(3) == 0 ? random.Next(1, 4) : 0; n > 0 && letters.Length > 0; n--)
        {
            int at = random.Next(letters.Length);
            switch (random.Next(3))
            {
                case 0: letters.Remove(at, 1); break;
                case 1: letters.Insert(at, letters[at]); break;
                default: letters[at] = ScriptedPlay.Letras[random.Next(ScriptedPlay.Letras.Length)]; break;
            }
        }
        return letters.ToString();
    }

    /// <summary>Every level finished in a basic-world or Div Oroda run is recorded in its slot: the next level is open.</summary>
    private static IEnumerable<string> CheckProgress(string folder, HashSet<(int World, int Level, int Slot)> finished)
    {
        foreach (var (world, level, slot) in finished)
        {
            string prefix = world == 1 ? "AdvLevs" : "FC";
            List<NivelAvance> records;
            try
            {
                records = SlotFile.Read(Path.Combine(folder, $"{prefix}{slot}.gd"));
            }
            catch (Exception e)
            {
                records = [];
                Console.Error.WriteLine(e.Message);
            }
            if (level < records.Count && records[level].bloqueado) yield return $"world {world} level {level} was finished in slot {slot} but the next level is not open in the file";
        }
    }

    private static IEnumerable<string> CheckFiles(string folder)
    {
        foreach (var path in Directory.EnumerateFiles(folder, "*.gd"))
        {
            string? problem = null;
            try
            {
                if (Path.GetFileName(path) == "Pts.gd") Quibbo.Game.Hints.HintStreamCodec.Decode(File.ReadAllBytes(path));
                else SlotFile.Read(path);
            }
            catch (Exception e)
            {
                problem = $"{Path.GetFileName(path)} does not read after the soak: {e.Message}";
            }
            if (problem != null) yield return problem;
        }
        foreach (var path in Directory.EnumerateFiles(folder, "*.damaged*")) yield return $"{Path.GetFileName(path)}: a file of ours was found damaged";
    }

    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
