using System.CommandLine;
using Quibbo.Engine.Storage;
using Quibbo.Game.Core;
using Quibbo.Levels.Hints;

namespace Quibbo.Levels.Commands;

/// <summary>
/// <c>hints [files|--all] [--write]</c>: the rock, spell and diamond-order hints of levels, derived
/// from their stored solutions, in the game's hint-file form. With --write the files go into
/// content/pistas, where the game reads them.
/// </summary>
internal static class HintsCommand
{
    public static Command Create()
    {
        var files = new Argument<string[]>("files") { Description = "level files (NNN.txt) or their solutions (NNN.solution)", Arity = ArgumentArity.ZeroOrMore };
        var all = new Option<bool>("--all") { Description = "every level of the game that offers hints" };
        var write = new Option<bool>("--write") { Description = "write content/pistas/<world>/NNN.json instead of printing" };
        var command = new Command("hints", "derive the hints of levels from their solutions") { files, all, write };
        command.SetAction(parse => Run(parse.GetValue(files), parse.GetValue(all), parse.GetValue(write), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string[]? files, bool all, bool write, TextWriter output, TextWriter error)
    {
        var inputs = Inputs.Resolve(files, all, error);
        if (inputs == null) return 2;
        if (all) inputs = [.. inputs.Where(HintContent.HasHints)];
        string? root = write ? LevelFile.ContentRoot() : null;
        if (write && root == null)
        {
            error.WriteLine("cannot find src/Quibbo.Game/content/levels above the working folder");
            return 2;
        }
        int failed = 0;
        foreach (var file in inputs)
        {
            try
            {
                string text = HintContent.Derive(file);
                if (!write)
                {
                    if (inputs.Count > 1) output.WriteLine($"# {file.Label}");
                    output.Write(text);
                    continue;
                }
                if (!HintContent.HasHints(file))
                {
                    error.WriteLine($"{file.Label}: only levels of the basic world and Div Oroda have hint files");
                    failed++;
                    continue;
                }
                AtomicFile.WriteAllText(HintContent.PathFor(root!, file), text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelFormatException)
            {
                error.WriteLine($"{file.Label}: {e.Message}");
                failed++;
            }
        }
        if (write) output.WriteLine($"{inputs.Count - failed} hint file(s) written");
        return failed == 0 ? 0 : 2;
    }
}
