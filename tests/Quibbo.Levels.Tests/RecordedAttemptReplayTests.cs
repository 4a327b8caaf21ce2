using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Levels.Commands;

namespace Quibbo.Levels.Tests;

/// <summary>The level tools' replay takes a player's recorded attempt (the game's --record file) as well as stored solutions.</summary>
[Collection(RealGameCollection.Name)]
public sealed class RecordedAttemptReplayTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("quibbo-recorded-");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>Plays basic 5 by its stored route with the game's recorder on, as --record does.</summary>
    private string Record()
    {
        string file = Path.Combine(dir.FullName, "win.txt");
        var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.Combine(dir.FullName, "data"), Seed = 3, Headless = true, LogSink = _ => { } });
        var play = GameLauncher.Start(runtime, new LaunchOptions
        {
            World = 1,
            Level = 5,
            Play = LevelContent.Solution(SGestorDeJuego.MUNDOBASICO, 5),
            Record = file,
            Headless = true,
        })!;
        while (!play.Done)
        {
            play.BeforeFrame(runtime);
            if (!play.Done) runtime.StepFixed();
        }
        runtime.Shutdown();
        return file;
    }

    [Fact]
    public void A_recorded_win_replays_to_its_recorded_end_and_a_doctored_one_fails()
    {
        string file = Record();
        var output = new StringWriter();
        Assert.Equal(0, ReplayCommand.Run([file], all: false, output, TextWriter.Null));
        Assert.Contains("game finished with 3 diamonds", output.ToString());

        // The same inputs claiming a different end are caught.
        string doctored = Path.Combine(dir.FullName, "doctored.txt");
        File.WriteAllText(doctored, File.ReadAllText(file).Replace(" diamonds 3", " diamonds 2", StringComparison.Ordinal));
        output = new StringWriter();
        Assert.Equal(1, ReplayCommand.Run([doctored], all: false, output, TextWriter.Null));
        Assert.Contains("<-- FAIL", output.ToString());
    }
}
