/*
 * Wires the parsed command line to Run, which resolves the inputs, checks the files one by one and
 * turns the number of bad files into the exit code. Findings and the summary go to output; error
 * is only handed to the input resolution.
 */
using System.CommandLine;
using Quibbo.Game.Core;

namespace Quibbo.Levels.Commands;

/// <summary><c>validate [files|--all]</c>: the catalogue's content rules; exit 1 when any file breaks one.</summary>
internal static class ValidateCommand
{
    public static Command Create()
    {
        var files = new Argument<string[]>("files") { Description = "level files (NNN.txt)", Arity = ArgumentArity.ZeroOrMore };
        var all = new Option<bool>("--all") { Description = "every level file of the game" };
        var command = new Command("validate", "check level files against the content rules") { files, all };
        command.SetAction(parse => Run(parse.GetValue(files), parse.GetValue(all), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string[]? files, bool all, TextWriter output, TextWriter error)
    {
        var inputs = Inputs.Resolve(files, all, error);
        // Exit code 2 means nothing was checked, distinct from 1 for broken rules.
        if (inputs == null) return 2;
        int bad = 0;
        foreach (var file in inputs)
        {
            IReadOnlyList<string> problems;
            try
            {
                problems = file.Check(file.Load());
                // Check returns a read-only list, so the extra problem goes into a new one.
                if (!File.Exists(file.SolutionPath)) problems = [.. problems, $"no solution file {Path.GetFileName(file.SolutionPath)}"];
            }
            catch (LevelFormatException e)
            {
                // Replaces the whole list: a malformed level reports this message alone, without
                // the solution check, and the loop goes on.
                problems = [e.Message];
            }
            if (problems.Count == 0) continue;
            // Counts files, not problems: three problems in one file print three lines but add one
            // here.
            bad++;
            foreach (var p in problems) output.WriteLine($"{file.Label}: {p}");
        }
        output.WriteLine(bad == 0 ? $"{inputs.Count} level(s) fine" : $"{bad} of {inputs.Count} level(s) have problems");
        return bad == 0 ? 0 : 1;
    }
}
