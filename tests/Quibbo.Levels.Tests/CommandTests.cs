/*
 * Runs the validate and solve commands in-process on level files written to a temporary folder,
 * then checks the exit code and the text they print. Most tests start from one small winnable
 * level, either as it is or with one deliberate defect. The folder and file name passed to the
 * write helper matter as much as the text, because validation picks a level's rules from its
 * place. The last test reads a shipped level instead.
 */
using Quibbo.Levels.Commands;

namespace Quibbo.Levels.Tests;

public sealed class CommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own folder and files
    /// cannot leak between cases.
    /// </summary>
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("quibbo-levels-");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// Row x = 0 of layer 1 holds hero, three diamonds, key and exit in a line, so five U steps win
    /// without a push.
    /// </summary>
    private const string Good = """
        look FOREST
        size 10 2 10
        layer 0
        1 1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1 1
        layer 1
        9 8 8 8 49 6 0 0 0 0
        0 0 0 0 0 0 0 0 0 0
        0 0 0 0 0 0 0 0 0 0
        0 0 0 0 0 0 0 0 0 0
        0 0 0 0 0 0 0 0 0 0
        0 0 0 0 0 0 0 0 0 0
        0 0 0 0 0 0 0 0 0 0
        0 0 0 0 0 0 0 0 0 0
        0 0 0 0 0 0 0 0 0 0
        0 0 0 0 0 0 0 0 0 0
        """;

    private string Write(string folder, string name, string text)
    {
        string path = Path.Combine(dir.FullName, folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    [Theory]
    [InlineData("basic", "005.txt", "", 0, "1 level(s) fine")]
    [InlineData("basic", "021.txt", "", 1, "level 21 of world 1 must be 10 x 3 x 10")] // its place asks for three layers
    [InlineData("divoroda", "001.txt", "", 1, "must be JUNGLE")]
    [InlineData("mine", "level.txt", "", 0, "fine")] // outside the game's folders only the general rules apply
    [InlineData("basic", "006.txt", "9 8 8 8 49 6", 1, "2 PLAYER cells")]
    [InlineData("basic", "007.txt", "layer 1", 1, "layer 1 given twice")]
    public void Validate_reports_each_problem_and_fails(string folder, string name, string extra, int code, string message)
    {
        string path = Write(folder, name, extra.Length == 0 ? Good : Mangle(extra));
        // The solution goes beside the level, here 005.solution for 005.txt; without it the cases
        // expecting code 0 would fail.
        Write(folder, Path.ChangeExtension(name, ".solution"), "UUUUU\n");
        var output = new StringWriter();
        int rc = ValidateCommand.Run([path], all: false, output, new StringWriter());
        Assert.Equal(code, rc);
        Assert.Contains(message, output.ToString());
    }

    [Fact]
    public void Validate_requires_a_solution_beside_the_level()
    {
        string path = Write("basic", "005.txt", Good);
        var output = new StringWriter();
        Assert.Equal(1, ValidateCommand.Run([path], all: false, output, new StringWriter()));
        Assert.Contains("no solution file 005.solution", output.ToString());
    }

    private static string Mangle(string extra)
    {
        var lines = Good.Split('\n').ToList();
        int top = lines.IndexOf("layer 1");
        if (extra == "layer 1")
        {
            // ToList copies the tail before AddRange runs, so the list is not read while it grows.
            lines.AddRange(lines.Skip(top).ToList());
            return string.Join('\n', lines);
        }
        lines[top + 2] = extra + " 0 0 0 0"; // a second hero, diamonds, key and exit on row x = 1
        return string.Join('\n', lines);
    }

    [Fact]
    public void Solve_writes_a_solution_that_the_model_finishes()
    {
        string path = Write("basic", "005.txt", Good);
        var output = new StringWriter();
        // With write on, the solution lands next to the level, where the last assertion reads it
        // back.
        Assert.Equal(0, SolveCommand.Run(path, write: true, limit: 10_000, output, new StringWriter()));
        Assert.Contains("solved with all 3 diamonds in 5 moves, 0 pushes", output.ToString());
        Assert.Equal("UUUUU", Quibbo.Game.Core.SolutionText.Moves(File.ReadAllText(Path.ChangeExtension(path, ".solution"))));
    }

    [Fact]
    public void A_malformed_file_is_a_bad_input_for_solve_and_a_problem_for_validate()
    {
        // "layer 0" is the third line of the level text, hence the 3 in both messages. Solve
        // answers 2 on the error writer, validate 1 on the normal output.
        string path = Write("basic", "005.txt", Good.Replace("layer 0", "layer zero"));
        var error = new StringWriter();
        Assert.Equal(2, SolveCommand.Run(path, write: false, limit: 10, new StringWriter(), error));
        Assert.Contains("005.txt:3: expected 'layer N'", error.ToString());
        var output = new StringWriter();
        Assert.Equal(1, ValidateCommand.Run([path], all: false, output, new StringWriter()));
        Assert.Contains("005.txt:3:", output.ToString());
    }

    [Fact]
    public void A_dead_end_count_cut_short_counts_nothing()
    {
        string basic11 = Path.Combine(LevelFile.ContentRoot()!, "basic", "011.txt");
        var output = new StringWriter();
        // The limit of 1000 positions stops the search early; a dead-end count from a partial
        // search would mislead, so none may be printed.
        SolveCommand.Run(basic11, write: false, limit: 1000, output, new StringWriter(), traps: true);
        Assert.Contains("basic/011: search cut short after 1000 reachable positions", output.ToString());
        Assert.DoesNotContain("of them dead ends", output.ToString());
    }
}
