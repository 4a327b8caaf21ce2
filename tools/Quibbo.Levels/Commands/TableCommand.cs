using System.CommandLine;
using System.Text;
using Quibbo.Game.Core;
using Quibbo.Levels.Model;

namespace Quibbo.Levels.Commands;

/// <summary><c>table</c>: writes docs/levels.md, one row per level: size, look, stored solution, shortest solution, mechanics.</summary>
internal static class TableCommand
{
    public static Command Create()
    {
        var output = new Option<string>("--output") { Description = "file to write", DefaultValueFactory = _ => "docs/levels.md" };
        var limit = new Option<int>("--limit") { Description = "positions the shortest-solution search may try per level", DefaultValueFactory = _ => Solver.DefaultLimit };
        var command = new Command("table", "write the table of levels") { output, limit };
        command.SetAction(parse => Run(parse.GetValue(output)!, parse.GetValue(limit), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string path, int limit, TextWriter output, TextWriter error)
    {
        var inputs = Inputs.Resolve(null, all: true, error);
        if (inputs == null) return 2;
        var sb = new StringBuilder();
        sb.Append("# Levels\n\n");
        sb.Append("Written by `dotnet run --project tools/Quibbo.Levels -- table`. \"Stored\" is the solution kept beside the level\n");
        sb.Append("(replayed through the game by the tests); \"shortest\" is what the solver finds in the puzzle model, in moves\n");
        sb.Append("and pushes. Letters: U = +z, D = -z, R = +x, L = -x with the camera unturned.\n\n");
        sb.Append("| Level | Size | Look | Stored moves | Stored pushes | Shortest moves | Shortest pushes | Positions | Mechanics |\n");
        sb.Append("|---|---|---|---|---|---|---|---|---|\n");
        int failures = 0;
        foreach (var file in inputs)
        {
            try
            {
                var level = file.Load();
                var board = Board.FromLevel(level, out _);
                string stored = File.Exists(file.SolutionPath) ? SolutionText.Moves(File.ReadAllText(file.SolutionPath)) : "";
                var played = Playback.Play(board, stored);
                bool storedOk = played.Result == "finished" && played.Diamonds == board.Count(Cell.Diamond);
                var best = Solver.Solve(board, limit);
                string shortest = best.Status == SolveStatus.Solved ? best.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) : best.Status.ToString().ToLowerInvariant();
                string shortestPushes = best.Status == SolveStatus.Solved ? best.Pushes.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
                sb.Append($"| {file.Label} | {level.SizeX}×{level.SizeY}×{level.SizeZ} | {level.tipoMundo} | {stored.Length}{(storedOk ? "" : " (fails)")} | {played.Pushes} | {shortest} | {shortestPushes} | {best.PositionsSeen} | {Mechanics(level)} |\n");
                if (!storedOk) failures++;
                output.WriteLine($"{file.Label}: stored {stored.Length}, shortest {shortest}");
            }
            catch (LevelFormatException e)
            {
                error.WriteLine(e.Message);
                failures++;
            }
        }
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllText(path, sb.ToString());
        output.WriteLine($"wrote {path}");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The mechanics a level uses, read from its cells.</summary>
    public static string Mechanics(DatosNivel level)
    {
        var used = new List<string>();
        bool holes = false;
        for (int x = 0; x < level.SizeX; x++)
            for (int z = 0; z < level.SizeZ; z++)
                if (level.Codigo(x, 0, z) == (int)TiposBloque.EMPTY) holes = true;
        if (level.Contar((int)TiposBloque.MOVING) > 0) used.Add($"rocks ({level.Contar((int)TiposBloque.MOVING)})");
        if (level.Contar((int)TiposBloque.LIQUID) > 0) used.Add("water");
        if (holes) used.Add("holes");
        if (level.Contar((int)TiposBloque.LIFT) > 0) used.Add("lifts");
        int spells = 0, enemies = 0;
        foreach (var layer in level.contenidoNivel)
            foreach (var row in layer)
                foreach (var c in row)
                {
                    if (c is >= 40 and <= 45) spells++;
                    if (c is >= 10 and <= 39) enemies++;
                }
        if (spells > 0) used.Add("spells");
        if (enemies > 0) used.Add("enemies");
        return used.Count == 0 ? "walking" : string.Join(", ", used);
    }
}
