/*
 * Loads one level file, turns it into the solver's board and searches that board for a shortest
 * solution. Create only declares the options and hands the parsed values to Run, which does the
 * work and returns the exit code: 0 when solved, 1 when unsolvable or given up, 2 when the level
 * cannot be read. Verdicts and notes go to the output writer, and only the load failure goes to
 * the error writer.
 */
using System.CommandLine;
using Quibbo.Game.Core;
using Quibbo.Game.Solver;

namespace Quibbo.Levels.Commands;

/// <summary><c>solve FILE</c>: a shortest way through the puzzle model that takes every diamond to the exit, or a proof there is none.</summary>
internal static class SolveCommand
{
    public static Command Create()
    {
        var file = new Argument<string>("file") { Description = "level file (NNN.txt)" };
        var write = new Option<bool>("--write") { Description = "store the solution in NNN.solution beside the level" };
        var limit = new Option<int>("--limit") { Description = "positions to try before giving up", DefaultValueFactory = _ => Solver.DefaultLimit };
        var traps = new Option<bool>("--traps") { Description = "also count the reachable positions from which the level can no longer be finished with every diamond" };
        var wanderers = new Option<bool>("--walk-through-enemies") { Description = "read enemies that walk or roll as empty cells (time the route past them with replay --fit)" };
        var command = new Command("solve", "search the level for a shortest solution") { file, write, limit, traps, wanderers };
        command.SetAction(parse => Run(parse.GetValue(file)!, parse.GetValue(write), parse.GetValue(limit), Console.Out, Console.Error, parse.GetValue(traps), parse.GetValue(wanderers)));
        return command;
    }

    public static int Run(string path, bool write, int limit, TextWriter output, TextWriter error, bool traps = false, bool walkThroughEnemies = false)
    {
        var file = LevelFile.FromPath(path);
        DatosNivel level;
        try
        {
            level = file.Load();
        }
        catch (LevelFormatException e)
        {
            error.WriteLine(e.Message);
            return 2;
        }
        // Notes on unsupported cells do not stop the search, so a verdict of unsolvable holds for
        // the model's reading of the level, not for the real game.
        var board = Board.FromLevel(level, out var unsupported, walkThroughEnemies);
        foreach (var u in unsupported) output.WriteLine($"{file.Label}: note: {u}");
        var result = Solver.Solve(board, limit);
        if (traps)
        {
            // This is a second search with its own use of the limit, and its outcome leaves the
            // exit code alone. DeadEnds is null when the limit cut it short, since a partial count
            // would mislead.
            var t = TrapAnalysis.Count(board, limit);
            output.WriteLine(t.DeadEnds is int dead
                ? $"{file.Label}: {t.Reachable} reachable positions, {dead} of them dead ends"
                : $"{file.Label}: search cut short after {t.Reachable} reachable positions (--limit); dead ends not counted");
        }
        switch (result.Status)
        {
            case SolveStatus.Solved:
                output.WriteLine($"{file.Label}: solved with all {result.Diamonds} diamonds in {result.Length} moves, {result.Pushes} pushes ({result.PositionsSeen} positions)");
                output.WriteLine(result.Moves);
                if (write)
                {
                    // Replaces any solution already stored; 85 moves become the header and lines
                    // of 40, 40 and 5.
                    File.WriteAllText(file.SolutionPath, SolutionFile.Format(result.Moves));
                    output.WriteLine($"wrote {file.SolutionPath}");
                }
                return 0;
            case SolveStatus.Unsolvable:
                output.WriteLine($"{file.Label}: unsolvable: no way takes all {result.Diamonds} diamonds to the exit ({result.PositionsSeen} positions, all tried)");
                break;
            default:
                output.WriteLine($"{file.Label}: gave up after {result.PositionsSeen} positions");
                break;
        }
        // Only the unsolved cases get here, because the solved case has returned; a null
        // BestPartial means there is no lesser finish to show.
        if (result.BestPartial != null)
            output.WriteLine($"best finish: {result.BestPartialDiamonds} diamonds: {result.BestPartial}");
        return 1;
    }
}
