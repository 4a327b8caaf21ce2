/*
 * Replays the stored solution of each built-in level and compares the diamonds taken with the
 * number in the level's data. The level's text is written to a temporary file and played through
 * LevelFile, so the text reader is exercised as well.
 */
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Tests.Fixtures;

namespace Quibbo.Game.Tests.Levels;

/// <summary>Every built-in level is finished with every diamond by its stored solution, played through the real game with no window.</summary>
[Collection(EstadoDeClase.Nombre)]
public class StoredSolutionReplayTests
{
    /// <summary>
    /// 36,000 frames, ten minutes of play at 60 frames a second.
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
            // Scoped to the try block, so the run is disposed before the finally block deletes the
            // folder.
            using var run = new ScriptedRun(new LaunchOptions { LevelFile = file, Play = moves });
            var result = run.Jugar(MaxFrames);
            Assert.Equal("finished", result.GetProperty("result").GetString());
            Assert.Equal(level.Contar((int)TiposBloque.DIAMOND), result.GetProperty("diamonds").GetInt32());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
