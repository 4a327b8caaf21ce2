using Quibbo.Desktop.Audio;
using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Input;
using Quibbo.Desktop.Platform;
using Quibbo.Desktop.Rendering;
using Quibbo.Desktop.UI;
using Quibbo.Engine.Core;
using Quibbo.Engine.Time;
using Quibbo.Game.Launch;
using Raylib_cs;

namespace Quibbo.Desktop.Session;

/// <summary>
/// The windowed run. Phases stay apart: open the window and load everything once, then per frame
/// read input, update, draw the scene and then the interface; finally unload before the window closes.
/// </summary>
public static class WindowLoop
{
    /// <param name="presented">Told the time (raylib's clock, seconds) each frame was presented; the render benchmark logs them.</param>
    /// <param name="device">Where the input comes from; the window's own keyboard, mouse and pads unless a test plays them.</param>
    public static int Run(DesktopOptions options, RuntimeOptions runtimeOptions, LaunchOptions launch, TextWriter stdout, TextWriter stderr,
        Action<double>? presented = null, IInputDevice? device = null)
    {
        RaylibLog.Install();
        // Multisampling is free on a graphics card; a software rasterizer pays for every sample (see bench/README.md).
        if (!SoftwareRenderer.TryOpenWindow(1280, 720, "Quibbo", ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint, options.Msaa, out var note))
            return GameSession.Refuse(stderr, SoftwareRenderer.NoWindowMessage());
        if (note != null) runtimeOptions.LogSink?.Invoke(note);
        // Escape belongs to the game (menus, back), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);

        var bank = new GameSoundBank();
        bank.PrepareInBackground();
        // Without --verbose the sound library's own probing stays quiet; what matters is said below.
        if (!options.Verbose) AlsaQuiet.Install();
        var audio = RaylibAudioBackend.TryCreate(bank, stderr);
        var runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = runtimeOptions.DataFolder,
            Seed = runtimeOptions.Seed,
            Editor = runtimeOptions.Editor,
            Headless = false,
            LogSink = runtimeOptions.LogSink,
            WarningSink = runtimeOptions.WarningSink,
            AudioBackend = audio,
        });
        var scene = new SceneRenderer();
        var ui = new UiRenderer(FontAtlas.BundledFontPath());
        var input = new DesktopInput(device ?? new RaylibInputDevice());
        var placement = new WindowPlacement();
        placement.Restore(runtime.Settings);

        int code = 0;
        try
        {
            IScriptedRun? play;
            try
            {
                play = GameLauncher.StartRun(runtime, launch);
            }
            catch (Exception e) when (e is InvalidDataException or FormatException or IOException)
            {
                return GameSession.Refuse(stderr, e.Message);
            }
            var driver = new RunDriver(runtime, play, options.Frames);
            var steps = new FixedStepClock();
            var pacer = new FramePacer();
            // Made once: a method group handed over each frame would be a new delegate each frame.
            Action pollBetweenFrames = input.PollBetweenFrames;
            // raylib would wait inside EndDrawing without looking at the events; the pacer waits instead.
            // (raylib's own limiter stays selectable for the render benchmark's comparison.)
            bool raylibLimiter = false;
            Raylib.SetTargetFPS(0);
            // The first frame steps once, so the start-up is not a frame late.
            double frameSeconds = FrameTime.FixedStep;
            string shown = "";
            var allocations = new FrameAllocations();
            while (!driver.Finished && !Raylib.WindowShouldClose())
            {
                allocations.Begin();
                if (options.RaylibFrameLimiter?.Invoke() is bool limiter && limiter != raylibLimiter)
                {
                    raylibLimiter = limiter;
                    Raylib.SetTargetFPS(limiter ? runtime.Time.TargetFrameRate : 0);
                }
                StepsOfFrame(driver, steps, frameSeconds, runtime.Time, () => input.Read(runtime.Input));
                Raylib.BeginDrawing();
                Draw(runtime, scene, ui);
                Raylib.EndDrawing();
                presented?.Invoke(Raylib.GetTime());
                if (runtime.Scenes.ActiveScene != shown)
                {
                    shown = runtime.Scenes.ActiveScene;
                    runtimeOptions.LogSink?.Invoke(StartupTrace.Line($"scene \"{shown}\" drawn"));
                }
                // Keep what the end of drawing's poll saw: a frame without a step reads nothing.
                input.Collect();
                placement.Update(input, runtime.Settings);
                // Vsync may be missing (virtual displays); the frame-rate target keeps the loop from spinning.
                if (raylibLimiter) input.PollBetweenFrames();
                else pacer.Wait(runtime.Time.TargetFrameRate, pollBetweenFrames);
                frameSeconds = Raylib.GetFrameTime();
                if (allocations.End(shown, runtime.SceneVersion) is { } report) runtimeOptions.LogSink?.Invoke(report);
            }
            if (allocations.Report() is { } last) runtimeOptions.LogSink?.Invoke(last);
            runtimeOptions.LogSink?.Invoke(StartupTrace.Line($"{runtime.Time.FrameCount} frames run"));
            if (options.Screenshot != null && !Screenshot.Write(options.Screenshot, () => Draw(runtime, scene, ui), stderr)) code = 1;
            GameSession.Finish(driver, play, stdout, stderr);
        }
        finally
        {
            placement.Save(runtime.Settings);
            runtime.Shutdown();
            audio?.Dispose();
            ui.Dispose();
            scene.Dispose();
            Raylib.CloseWindow();
        }
        return code;
    }

    /// <summary>
    /// Runs the fixed steps a frame of real time is worth (none, one or a few); the game speed
    /// decides how many steps a second holds. The input is read only when a step is due (a slow
    /// game skips frames), and goes to the first step of the frame.
    /// </summary>
    public static int StepsOfFrame(RunDriver driver, FixedStepClock steps, double realSeconds, FrameTime time, Action readInput)
    {
        int due = steps.Advance(realSeconds, time.TimeScale);
        if (due > 0) readInput();
        for (int i = 0; i < due && !driver.Finished; i++) driver.StepFixed();
        return due;
    }

    private static void Draw(Runtime runtime, SceneRenderer scene, UiRenderer ui)
    {
        scene.Draw(runtime);
        ui.Draw(runtime);
    }
}
