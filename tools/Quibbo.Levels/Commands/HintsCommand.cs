/*
 * Derives hints from the stored solutions of levels and either prints them as JSON or writes them
 * as the game's hint files. Run resolves the levels and, without --write, collects all hints
 * before printing, so one unreadable level ends the run with 2 and no JSON. With --write it hands
 * over to Write, which carries on past a failing level and reports the failure in the exit code at
 * the end.
 */
using System.CommandLine;
using System.Text.Json;
using Quibbo.Engine.Storage;
using Quibbo.Game.Core;
using Quibbo.Game.Solver;
using Quibbo.Levels.Hints;

namespace Quibbo.Levels.Commands;

/// <summary>
/// <c>hints FILE</c>: the rock, spell and diamond-order hints of a level, from its stored solution, as JSON.
/// With <c>--all</c>, one object keyed by level ("basic/007") for every level of the game.
/// With <c>--write</c>, the game's hint files (content/pistas/&lt;world&gt;/NNN.json) of the levels
/// that offer hints are written instead.
/// </summary>
internal static class HintsCommand
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    public static Command Create()
    {
        var files = new Argument<string[]>("files") { Description = "level files (NNN.txt) or their solutions (NNN.solution)", Arity = ArgumentArity.ZeroOrMore };
        var all = new Option<bool>("--all") { Description = "every level of the game" };
        var write = new Option<bool>("--write") { Description = "write the game's hint files (content/pistas) instead of printing" };
        var command = new Command("hints", "derive the hints of levels from their solutions") { files, all, write };
        command.SetAction(parse => Run(parse.GetValue(files), parse.GetValue(all), parse.GetValue(write), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string[]? files, bool all, bool write, TextWriter output, TextWriter error)
    {
        var inputs = Inputs.Resolve(files, all, error);
        if (inputs == null) return 2;
        if (write) return Write(inputs, all, output, error);
        // Ordinal sorting by label makes the output independent of the order of the arguments, and
        // a level named twice gives one entry.
        var hints = new SortedDictionary<string, LevelHints>(StringComparer.Ordinal);
        foreach (var file in inputs)
        {
            try
            {
                hints[file.Label] = HintContent.Hints(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelFormatException or InvalidOperationException)
            {
                error.WriteLine(e.Message);
                return 2;
            }
        }
        // One named level prints as a bare object, and anything else as an object keyed by label.
        // With --all the keyed form is kept even for a single level, so a reader of the output can
        // rely on it.
        output.WriteLine(inputs.Count == 1 && !all
            ? JsonSerializer.Serialize(hints.Values.Single(), Json)
            : JsonSerializer.Serialize(hints, Json));
        return 0;
    }

    private static int Write(IReadOnlyList<LevelFile> inputs, bool all, TextWriter output, TextWriter error)
    {
        string? root = LevelFile.ContentRoot();
        if (root == null)
        {
            error.WriteLine("cannot find src/Quibbo.Game/content/levels above the working folder");
            return 2;
        }
        // With --all the levels of worlds without hints are simply passed over; named ones are an error.
        if (all) inputs = [.. inputs.Where(HintContent.HasHints)];
        int failed = 0;
        foreach (var file in inputs)
        {
            // Reached only for named levels, since --all has filtered these out above.
            if (!HintContent.HasHints(file))
            {
                error.WriteLine($"{file.Label}: only levels of the basic world and Div Oroda have hint files");
                failed++;
                continue;
            }
            try
            {
                AtomicFile.WriteAllText(HintContent.PathFor(root, file), HintContent.Derive(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelFormatException or InvalidOperationException)
            {
                error.WriteLine($"{file.Label}: {e.Message}");
                failed++;
            }
        }
        // Failed levels stay in inputs, so they are subtracted: 5 levels with 1 failure report 4
        // written.
        output.WriteLine($"{inputs.Count - failed} hint file(s) written");
        return failed == 0 ? 0 : 2;
    }
}
