/*
 * Runs every level listed for worlds 1 to 4 through LevelRules.Check and requires a stored
 * solution, as one test case per level.
 */
using Quibbo.Game.Core;

namespace Quibbo.Game.Tests.Levels;

public class EmbeddedLevelsTests
{
    public static TheoryData<int, int> AllLevels()
    {
        var data = new TheoryData<int, int>();
        for (int world = 1; world <= 4; world++)
            foreach (int n in LevelContent.Available(world)) data.Add(world, n);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_built_in_level_keeps_the_catalogue_rules_and_has_a_solution(int world, int number)
    {
        var level = LevelContent.Load(world, number)!;
        var problems = LevelRules.Check(level, world, number);
        // The problems are joined into the message, so one failing run names them all.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        var solution = LevelContent.Solution(world, number);
        Assert.False(string.IsNullOrEmpty(solution), $"level {number} of world {world} has no stored solution");
        // Checks only that the solution uses allowed symbols; it is not played here.
        Assert.Matches("^[UDLRcn<>.]+$", solution);
    }
}
