using System.Text.Json;
using Quibbo.Engine.Core;
using Quibbo.Game.Launch;

namespace Quibbo.Levels.Replay;

/// <summary>
/// Plays a move string through the real game with no window, the way the desktop <c>--play</c> does:
/// a runtime on a throw-away data folder, a fixed 1/60 s frame, the scripted play asked before every frame.
/// </summary>
public static class GameReplay
{
    public const float FrameTime = 1f / 60f;

    /// <summary>
    /// The default limit of 200,000 frames at 1/60 s is about 3,333 s, or 55 minutes, of game time.
    /// </summary>
    public static ReplayResult Run(string levelPath, string moves, int maxFrames = 200_000, int seed = 1, IReplayWatcher? watcher = null)
    {
        var data = Directory.CreateTempSubdirectory("quibbo-replay-");
        try
        {
            var runtime = new Runtime(new RuntimeOptions { DataFolder = data.FullName, Seed = seed, Headless = true, LogSink = _ => { } });
            var options = new LaunchOptions { LevelFile = levelPath, Play = moves, Headless = true };
            string? invalid = GameLauncher.Validate(options);
            if (invalid != null) throw new InvalidOperationException(invalid);
            var play = GameLauncher.Start(runtime, options) ?? throw new InvalidOperationException("the game started no scripted play");
            for (int frame = 0; frame < maxFrames; frame++)
            {
                watcher?.Before(runtime, play);
                play.BeforeFrame(runtime);
                watcher?.After(runtime, play);
                // Checked before the engine step, so the game does not advance once the play is
                // done.
                if (play.Done) break;
                runtime.Step(FrameTime);
            }
            // Must come before Shutdown, as the watcher is promised a level still in place.
            watcher?.End(runtime);
            runtime.Shutdown();
            // A timeout is reported without reading ResultJson, with zero diamonds and letters.
            if (!play.Done) return new ReplayResult("timeout", 0, maxFrames, "");
            return Parse(play.ResultJson);
        }
        finally
        {
            try
            {
                data.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A left-over temporary folder is harmless.
            }
        }
    }

    /// <summary>
    /// <see cref="Run"/> with the result as plain text, for a copy of the game loaded in a context of its
    /// own (see <c>GamePool</c>), whose types are not this context's.
    /// </summary>
    public static string RunPacked(string levelPath, string moves, int seed)
    {
        var r = Run(levelPath, moves, seed: seed);
        return string.Join('\n', r.Result, r.Diamonds, r.Frames, r.Letters, r.Json);
    }

    public static ReplayResult Unpack(string packed)
    {
        var parts = packed.Split('\n', 5);
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        return new ReplayResult(parts[0], int.Parse(parts[1], invariant), long.Parse(parts[2], invariant), parts[4], int.Parse(parts[3], invariant));
    }

    /// <summary>
    /// Plays a recorded attempt (the game's --record file) back through the real game in fixed steps,
    /// as the game's --replay does; the result carries the attempt's steps in <see cref="ReplayResult.Frames"/>.
    /// </summary>
    public static ReplayResult RunRecorded(Quibbo.Game.Intentos.Intento attempt, int maxSteps = 200_000)
    {
        var data = Directory.CreateTempSubdirectory("quibbo-replay-");
        try
        {
            var runtime = new Runtime(new RuntimeOptions { DataFolder = data.FullName, Seed = 1, Headless = true, LogSink = _ => { } });
            var options = attempt.ArchivoNivel != null
                ? new LaunchOptions { LevelFile = attempt.ArchivoNivel, Replay = attempt, Headless = true }
                : new LaunchOptions { World = attempt.Mundo, Level = attempt.Nivel, Replay = attempt, Headless = true };
            string? invalid = GameLauncher.Validate(options);
            if (invalid != null) throw new InvalidOperationException(invalid);
            var run = GameLauncher.StartRun(runtime, options) ?? throw new InvalidOperationException("the game started no replay");
            for (int step = 0; step < maxSteps && !run.Done; step++)
            {
                run.BeforeFrame(runtime);
                if (!run.Done) runtime.StepFixed();
            }
            runtime.Shutdown();
            if (!run.Done) return new ReplayResult("timeout", 0, maxSteps, "");
            var result = Parse(run.ResultJson);
            using var doc = JsonDocument.Parse(run.ResultJson);
            return result with { Frames = doc.RootElement.GetProperty("steps").GetInt64() };
        }
        finally
        {
            try
            {
                data.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A left-over temporary folder is harmless.
            }
        }
    }

    public static ReplayResult Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        // Only "result" must be present; the other properties fall back to zero when missing.
        return new ReplayResult(
            root.GetProperty("result").GetString() ?? "",
            root.TryGetProperty("diamonds", out var d) ? d.GetInt32() : 0,
            root.TryGetProperty("frames", out var f) ? f.GetInt64() : 0,
            json,
            root.TryGetProperty("letters", out var l) ? l.GetInt32() : 0);
    }
}
