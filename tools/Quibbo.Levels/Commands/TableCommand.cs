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
        sb.Append(Header).Append('\n');
        sb.Append("| Level | Size | Look | Stored moves | Stored pushes | Shortest moves | Shortest pushes | Positions | Mechanics |\n");
        sb.Append("|---|---|---|---|---|---|---|---|---|\n");
        int failures = 0;
        foreach (var file in inputs)
        {
            try
            {
                var level = file.Load();
                var board = Board.FromLevel(level, out _, wanderersAsEmpty: true);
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

    private const string Header = """
        # Levels

        Written by `dotnet run --project tools/Quibbo.Levels -- table`; do not edit by hand.

        ## Play letters

        Solutions are written in the `--play` letters. With the camera unturned (no quarter turns, the
        stored "GirosCamara" at 0) a screen direction is this grid step:

        | Letter | Screen direction | Grid step |
        |---|---|---|
        | `U` | up | forward (0, 0, +1) |
        | `D` | down | back (0, 0, -1) |
        | `R` | right | right (+1, 0, 0) |
        | `L` | left | left (-1, 0, 0) |

        In a level file the rows are x and the columns z, so `U` moves one column to the right in the file's
        text and `R` one row down.

        ## The puzzle model

        `tools/Quibbo.Levels/Model` holds a model of the deterministic mechanics, written apart from the
        game so that the game can be checked against it: `solve` searches it breadth-first (so a solution
        found is a shortest one in moves, and an exhausted search proves a level unsolvable), `replay`
        plays a stored solution through both the real game (headless) and the model. Each letter goes from
        one position at rest to the next:

        - The hero steps one cell; it never leaves the map and never climbs. It enters an empty cell, a
          pickup (taken) or the open exit (the level ends); walls, floor blocks, water, lifts and the closed
          exit block it; a rock is pushed.
        - A destination above something that cannot be walked on (a pickup) is refused; above water the
          hero walks in and drowns; above a hole it walks in and falls.
        - A rock moves one cell when it is not at the map's edge, the cell beyond is empty and what lies
          below that cell is empty, water or walkable; the hero takes the rock's old cell. One rock at a time.
        - At rest, rocks and pickups fall one layer at a time and sink into water, taking the water's cell
          for good: a sunk rock is ground to walk on.
        - The hero falls into holes and onto pickups below it; above water it drowns. A pickup resting on
          the hero's head drops as the hero walks away and is taken on the way.
        - A hero standing on a lift rides it up one layer; the lift comes down once its top is empty.
        - The key opens the exit; taking the open exit ends the level with the diamonds taken so far.
        - Spells: a pickup adds a charge to its slot (or a new slot, selected); `n` selects the next slot;
          `c` casts at the cell the hero faces (it turns even when a step is refused). A break spell removes
          a wall or rock there and spends its charge only then. Fire, ice and sleep act on enemies and the
          water spell runs on a clock; the model has neither, so those casts only spend the charge.
          Enemies, traps and bridges are not modelled (the solver notes such cells and treats them as walls).

        Enemies run on the game's clock, so a route the model proves may walk the hero into a patrol.
        `replay --fit` times it: wherever the real game ends in a death, it tries waits (`.`) a little
        before the fatal move, fewest and nearest first, keeps the first try that gets further, and
        repeats until the level is finished (`--write` stores the timed solution). The game's random
        choices come from a fixed seed in every replay, so a timed solution replays the same way.

        Enemies that walk or roll (patrols, guards, sorcerers, chasers, marauders, the palm, rolling
        rocks) leave the cell they start on, so `solve --walk-through-enemies` and this table read their
        cells as empty; traps, launchers and the sentinel stay solid. The hints of a level with enemies
        or traps come from its solution played in the real game, which alone knows what they do (ice
        pushed as a block, a marauder filling a pit): the diamonds in the order taken, every cast that
        spent a charge, and where the pushable blocks end up.

        The bottom layer holds only floor, water, lifts and sand, so a two-layer level has no holes: there
        the hazards are water and rocks pushed where they can no longer move.

        ## Table

        "Stored" is the solution kept beside the level (replayed through the game by the tests);
        "shortest" is what the solver finds in the model. "Positions" counts the positions the search
        visited to find it.

        """;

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
