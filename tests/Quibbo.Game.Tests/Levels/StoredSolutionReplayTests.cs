/*
 * Replays each level's stored moves from start to end in a headless runtime. The level text is
 * written to a temporary folder, the launcher is given that file and the moves, and frames are
 * stepped until the play reports it is done; its JSON result is then compared with the level's own
 * diamond count.
 */
using System.Text.Json;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;

namespace Quibbo.Game.Tests.Levels;

/// <summary>Every built-in level is finished with every diamond by its stored solution, played through the real game with no window.</summary>
[Collection(EstadoDeClase.Nombre)]
public class StoredSolutionReplayTests
{
    /// <summary>
    /// At 60 steps a second this is 36,000 frames, ten minutes of game time, so a solution that
    /// gets stuck fails instead of looping forever.
    /// </summary>
    private const int MaxFrames = 60 * 60 * 10;

    [Theory]
    [MemberData(nameof(EmbeddedLevelsTests.AllLevels), MemberType = typeof(EmbeddedLevelsTests))]
    public void Stored_solution_finishes_the_level_with_every_diamond(int world, int number)
    {
        var level = LevelContent.Load(world, number)!;
        string moves = LevelContent.Solution(world, number)!;
        var data = Directory.CreateTempSubdirectory("quibbo-replay-");
        try
        {
            string file = Path.Combine(data.FullName, $"{number:000}.txt");
            File.WriteAllText(file, LevelContent.Text(world, number));
            // The fixed seed and the private data folder keep runs repeatable and apart from any
            // saved progress.
            var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.Combine(data.FullName, "data"), Seed = 1, Headless = true, LogSink = _ => { } });
            var play = GameLauncher.Start(runtime, new LaunchOptions { LevelFile = file, Play = moves, Headless = true })!;
            int frames = 0;
            while (!play.Done && frames++ < MaxFrames)
            {
                play.BeforeFrame(runtime);
                // BeforeFrame can itself end the play, so Done is asked again before another step
                // is taken.
                if (!play.Done) runtime.Step(1f / 60f);
            }
            runtime.Shutdown();
            Assert.True(play.Done, $"the play did not end within {MaxFrames} frames");
            using var result = JsonDocument.Parse(play.ResultJson);
            Assert.Equal("finished", result.RootElement.GetProperty("result").GetString());
            Assert.Equal(level.Contar((int)TiposBloque.DIAMOND), result.RootElement.GetProperty("diamonds").GetInt32());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
