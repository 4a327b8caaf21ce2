/*
 * Takes a run from parsed options to an exit code. Everything that can refuse the run goes first:
 * the level file, the launch request, the lock on the data folder and, for a window, the display.
 * Only then are the log opened and the runtime options built, and the headless or the window loop
 * takes over. Refusals share one path, which writes a line to stderr and yields the bad-arguments
 * code; the window loop uses that path and the result printing too.
 */
using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Platform;
using Quibbo.Engine.Core;
using Quibbo.Engine.Storage;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;

namespace Quibbo.Desktop.Session;

/// <summary>Turns checked options into a runtime and a game, then runs the headless or the window loop.</summary>
public static class GameSession
{
    public static int Run(DesktopOptions options, TextWriter stdout, TextWriter stderr)
    {
        // The level file is read and parsed once, here; the game plays what was read.
        DatosNivel? nivel = null;
        if (options.LevelFile != null)
        {
            try
            {
                nivel = LevelContent.LoadFile(options.LevelFile);
            }
            catch (LevelFormatException e)
            {
                return Refuse(stderr, e.Message);
            }
        }
        // Without a size or look, an edit request gets 10, 3 and FOREST. Platform is a factory
        // because no runtime exists yet at this point.
        var launch = new LaunchOptions
        {
            LevelData = nivel,
            World = options.World,
            Level = options.Level,
            Slot = options.Slot,
            LevelFile = options.LevelFile,
            Play = options.Play,
            Replay = options.Replay,
            Record = options.Record,
            Headless = options.Headless,
            Edit = options.Edit == null ? null : new Quibbo.Game.Editor.EditorRequest(Path.GetFullPath(options.Edit),
                options.EditSize?[0] ?? 10, options.EditSize?[1] ?? 3, options.EditLook ?? DatosNivel.TiposMundo.FOREST),
            Platform = runtime => DesktopPlatform.Create(runtime, window: !options.Headless),
        };
        // Checked before the data folder is locked, so a bad request is refused without taking the
        // lock or opening the log.
        var problem = GameLauncher.Validate(launch);
        if (problem != null) return Refuse(stderr, problem);

        string folder = DataFolder(options);
        // Held until this method returns, so the lock covers the whole run; the log, declared
        // later, is disposed before it.
        using var folderLock = DataFolderLock.TryAcquire(folder);
        if (folderLock == null) return Refuse(stderr, $"another game is already running on the data folder {folder}; close it first, or use --data-dir");
        // A note means the lock came with a reservation, so the leftovers in the folder are then
        // left alone.
        if (folderLock.Note != null) stderr.WriteLine($"{folderLock.Note}; saves may not be kept");
        else AtomicFile.RemoveLeftovers(folder);
        if (!options.Headless && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return Refuse(stderr, "no display to open a window on (DISPLAY is not set); use --headless, or run under xvfb-run");
        }

        // Traces go to the log file (and the console with --verbose); warnings to both.
        using var log = LogFile.Open(folder);
        if (log.Problem != null) stderr.WriteLine($"quibbo: {log.Problem}");
        bool verbose = options.Verbose;
        var runtimeOptions = new RuntimeOptions
        {
            DataFolder = folder,
            Seed = options.Seed,
            Editor = options.Editor,
            Headless = options.Headless,
            LogSink = line =>
            {
                log.Write(line);
                if (verbose) stderr.WriteLine(line);
            },
            WarningSink = line =>
            {
                log.Write(line);
                stderr.WriteLine(line);
            },
        };
        // The headless path builds its runtime from these options directly; the window loop copies
        // them into new ones to add its audio backend.
        return options.Headless
            ? RunHeadless(options, runtimeOptions, launch, stdout, stderr)
            : WindowLoop.Run(options, runtimeOptions, launch, stdout, stderr);
    }

    /// <summary>--data-dir, else the project folder ./data in the editor, else the player's data folder.</summary>
    public static string DataFolder(DesktopOptions options) =>
        options.DataDir != null ? Path.GetFullPath(options.DataDir)
        : options.Editor ? Path.GetFullPath("data")
        : RuntimeOptions.DefaultDataFolder();

    private static int RunHeadless(DesktopOptions options, RuntimeOptions runtimeOptions, LaunchOptions launch, TextWriter stdout, TextWriter stderr)
    {
        var runtime = new Runtime(runtimeOptions);
        IScriptedRun? play;
        try
        {
            // Only these three exception types become a refusal; anything else propagates to the
            // caller.
            play = GameLauncher.StartRun(runtime, launch);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or IOException)
        {
            return Refuse(stderr, e.Message);
        }
        var driver = new RunDriver(runtime, play, options.Frames);
        HeadlessLoop.Run(driver, options.FrameTime);
        // Shutting down first loses nothing: the driver already stored the result line when it saw
        // the script done.
        runtime.Shutdown();
        Finish(driver, play, stdout, stderr);
        return 0;
    }

    /// <summary>Prints the script's result line (the only thing a run writes to standard output).</summary>
    internal static void Finish(RunDriver driver, IScriptedRun? play, TextWriter stdout, TextWriter stderr)
    {
        if (driver.ResultLine != null)
        {
            stdout.WriteLine(driver.ResultLine);
            stdout.Flush();
        }
        else if (play != null)
        {
            // With a limit of 100 frames and a script still going after the 100th, this reports
            // 100. A script done on that very frame still prints its result, because the driver
            // checks the script before the limit.
            stderr.WriteLine($"the run stopped after {driver.FramesRun} frames, before the script ended");
        }
    }

    internal static int Refuse(TextWriter stderr, string message)
    {
        stderr.WriteLine($"quibbo: {message}");
        return Program.BadArguments;
    }
}
