using System.CommandLine;
using System.Text.Json;
using Quibbo.Game.Core;
using Quibbo.Levels.Hints;
using Quibbo.Levels.Model;

namespace Quibbo.Levels.Commands;

/// <summary>
/// <c>hints FILE</c>: the rock, spell and diamond-order hints of a level, from its stored solution, as JSON.
/// With <c>--all</c>, one object keyed by level ("basic/007") for every level of the game.
/// </summary>
internal static class HintsCommand
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    public static Command Create()
    {
        var files = new Argument<string[]>("files") { Description = "level files (NNN.txt) or their solutions (NNN.solution)", Arity = ArgumentArity.ZeroOrMore };
        var all = new Option<bool>("--all") { Description = "every level of the game" };
        var command = new Command("hints", "derive the hints of levels from their solutions") { files, all };
        command.SetAction(parse => Run(parse.GetValue(files), parse.GetValue(all), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string[]? files, bool all, TextWriter output, TextWriter error)
    {
        var inputs = Inputs.Resolve(files, all, error);
        if (inputs == null) return 2;
        var hints = new SortedDictionary<string, LevelHints>(StringComparer.Ordinal);
        foreach (var file in inputs)
        {
            try
            {
                var level = file.Load();
                string moves = SolutionText.Moves(File.ReadAllText(file.SolutionPath));
                hints[file.Label] = HintExtractor.Extract(Board.FromLevel(level, out _), moves);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelFormatException)
            {
                error.WriteLine(e.Message);
                return 2;
            }
        }
        output.WriteLine(inputs.Count == 1 && !all
            ? JsonSerializer.Serialize(hints.Values.Single(), Json)
            : JsonSerializer.Serialize(hints, Json));
        return 0;
    }
}
