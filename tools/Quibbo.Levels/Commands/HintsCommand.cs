using System.CommandLine;
using System.Text.Json;
using Quibbo.Game.Core;
using Quibbo.Levels.Hints;
using Quibbo.Levels.Model;

namespace Quibbo.Levels.Commands;

/// <summary><c>hints FILE</c>: the rock, spell and diamond-order hints of a level, from its stored solution, as JSON.</summary>
internal static class HintsCommand
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    public static Command Create()
    {
        var file = new Argument<string>("file") { Description = "level file (NNN.txt) or its solution (NNN.solution)" };
        var command = new Command("hints", "derive the hints of a level from its solution") { file };
        command.SetAction(parse => Run(parse.GetValue(file)!, Console.Out, Console.Error));
        return command;
    }

    public static int Run(string path, TextWriter output, TextWriter error)
    {
        var file = LevelFile.FromPath(LevelFile.LevelPathFor(path));
        try
        {
            var level = file.Load();
            string moves = SolutionText.Moves(File.ReadAllText(file.SolutionPath));
            var hints = HintExtractor.Extract(Board.FromLevel(level, out _), moves);
            output.WriteLine(JsonSerializer.Serialize(hints, Json));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelFormatException)
        {
            error.WriteLine(e.Message);
            return 2;
        }
    }
}
