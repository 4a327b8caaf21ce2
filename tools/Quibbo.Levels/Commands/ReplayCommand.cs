using System.CommandLine;
using Quibbo.Game.Core;
using Quibbo.Levels.Model;
using Quibbo.Levels.Replay;

namespace Quibbo.Levels.Commands;

/// <summary><c>replay FILE.solution</c>: plays a stored solution through the real game and through the model, and compares.</summary>
internal static class ReplayCommand
{
    public static Command Create()
    {
        var files = new Argument<string[]>("files") { Description = "solution files (NNN.solution) or level files", Arity = ArgumentArity.ZeroOrMore };
        var all = new Option<bool>("--all") { Description = "every level of the game" };
        var command = new Command("replay", "play stored solutions through the real game, headless") { files, all };
        command.SetAction(parse => Run(parse.GetValue(files), parse.GetValue(all), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string[]? files, bool all, TextWriter output, TextWriter error)
    {
        var inputs = Inputs.Resolve(files, all, error);
        if (inputs == null) return 2;
        int failed = 0;
        foreach (var file in inputs)
        {
            string moves;
            DatosNivel level;
            try
            {
                moves = SolutionText.Moves(File.ReadAllText(file.SolutionPath));
                level = file.Load();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelFormatException)
            {
                output.WriteLine($"{file.Label}: {e.Message}");
                failed++;
                continue;
            }
            var model = Playback.Play(Board.FromLevel(level, out _), moves);
            var game = GameReplay.Run(file.Path, moves);
            bool ok = game.Result == "finished" && game.Diamonds == level.Contar((int)TiposBloque.DIAMOND);
            if (!ok) failed++;
            output.WriteLine($"{file.Label}: game {game.Result} with {game.Diamonds} diamonds in {game.Frames} frames; model {model.Result} with {model.Diamonds}{(ok ? "" : "  <-- FAIL")}");
        }
        return failed == 0 ? 0 : 1;
    }
}
