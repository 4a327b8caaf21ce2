/*
 * Checks when a RunDriver stops and where a session keeps its saves. The run tests build a
 * Runtime, wrap it in a driver and let HeadlessLoop.Run step it at 1/60 s until the frame limit or
 * the game's own Quit ends it. The folder test calls GameSession.DataFolder alone and needs no
 * runtime.
 */
using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Session;
using Quibbo.Engine.Core;

namespace Quibbo.Desktop.Tests.Session;

public class RunDriverTests
{
    private sealed class QuitAtFrame(int frame) : Component, IUpdate
    {
        public void Update()
        {
            // Using >= rather than == keeps asking to quit on later frames, should the exact one
            // be missed.
            if (Time.FrameCount >= frame) Runtime.Quit();
        }
    }

    private static Runtime NewRuntime() => new(new RuntimeOptions { DataFolder = Path.GetTempPath(), LogSink = _ => { } });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_frame_limit_runs_exactly_that_many_frames(int frames)
    {
        var runtime = NewRuntime();
        var driver = new RunDriver(runtime, null, frames);
        HeadlessLoop.Run(driver, 1 / 60f);
        Assert.Equal(frames, driver.FramesRun);
        Assert.Equal(frames, runtime.Time.FrameCount);
        Assert.Null(driver.ResultLine);
    }

    [Fact]
    public void The_run_ends_on_the_frame_the_game_asks_to_quit()
    {
        var runtime = NewRuntime();
        runtime.CreateObject("quitter").AddComponent(new QuitAtFrame(4));
        // Without a limit, only the component's Quit can end this loop, so a driver that ignored
        // it would hang here.
        var driver = new RunDriver(runtime, null, frameLimit: null);
        HeadlessLoop.Run(driver, 1 / 60f);
        Assert.Equal(4, driver.FramesRun);
    }

    [Theory]
    [InlineData(null, false, "DEFAULT")]
    [InlineData(null, true, "./data")]
    [InlineData("/tmp/q-saves", false, "/tmp/q-saves")]
    [InlineData("/tmp/q-saves", true, "/tmp/q-saves")]
    public void Saves_go_to_the_data_dir_else_the_project_folder_in_the_editor_else_the_players_folder(string? dataDir, bool editor, string expected)
    {
        var folder = GameSession.DataFolder(new DesktopOptions { DataDir = dataDir, Editor = editor });
        // Attribute arguments must be constants, so "DEFAULT" and "./data" are markers turned into
        // paths that depend on the machine and working directory; other values are compared as
        // they stand.
        var want = expected switch
        {
            "DEFAULT" => RuntimeOptions.DefaultDataFolder(),
            "./data" => Path.GetFullPath("data"),
            _ => expected,
        };
        Assert.Equal(want, folder);
    }
}
