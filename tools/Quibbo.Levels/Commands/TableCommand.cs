using System.CommandLine;
using System.Text;
using Quibbo.Engine.Storage;
using Quibbo.Game.Core;
using Quibbo.Game.Solver;
using Quibbo.Levels.Audit;
using Quibbo.Levels.Replay;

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
        sb.Append(Curriculum.Section(Curriculum.Load()));
        sb.Append(AuditReport.Section(File.Exists(path) ? File.ReadAllText(path) : ""));
        sb.Append(TableIntro).Append('\n');
        sb.Append("| Level | Size | Look | Stored moves | Stored pushes | Shortest moves | Shortest pushes | Positions | Mechanics |\n");
        sb.Append("|---|---|---|---|---|---|---|---|---|\n");
        // The searches are independent and run side by side; the game replays share the game's
        // process-wide state and run one after another.
        var rows = inputs.AsParallel().AsOrdered().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Select(file => Row(file, limit)).ToList();
        int failures = 0;
        foreach (var row in rows)
        {
            if (row.Error != null)
            {
                error.WriteLine(row.Error);
                failures++;
                continue;
            }
            var (file, level, stored, storedOk, pushes, best, unmodelled) = (row.File, row.Level!, row.Stored, row.StoredOk, row.Pushes, row.Best!, row.Unmodelled);
            if (unmodelled)
            {
                // The model cannot follow enemies: the real game judges the stored solution.
                var game = GameReplay.Run(file.Path, stored);
                storedOk = game.Result == "finished" && game.Diamonds == level.Contar((int)TiposBloque.DIAMOND);
            }
            // Where enemies, traps or the water spell are part of the answer (a marauder filling a pit, ice pushed as a block) the model finds none.
            string shortest = best.Status == SolveStatus.Solved ? best.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : unmodelled && best.Status == SolveStatus.Unsolvable ? "game only"
                : best.Status.ToString().ToLowerInvariant();
            int waits = stored.Count(c => c == '.');
            string storedText = waits == 0 ? $"{stored.Length}" : $"{stored.Length - waits} + {waits} waits";
            string shortestPushes = best.Status == SolveStatus.Solved ? best.Pushes.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
            sb.Append($"| {file.Label} | {level.SizeX}×{level.SizeY}×{level.SizeZ} | {level.tipoMundo} | {storedText}{(storedOk ? "" : " (fails)")} | {pushes} | {shortest} | {shortestPushes} | {best.PositionsSeen} | {Mechanics(level)} |\n");
            if (!storedOk) failures++;
            output.WriteLine($"{file.Label}: stored {stored.Length}{(storedOk ? "" : " (fails)")}, shortest {shortest}");
        }
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        AtomicFile.WriteAllText(path, sb.ToString());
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

        `src/Quibbo.Game/Solver` holds a model of the deterministic mechanics, written apart from the
        game's components (the level editor runs it too) so that the game can be checked against it: `solve` searches it breadth-first (so a solution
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

        """;

    private const string TableIntro = """
        ## Table

        "Stored" is the solution kept beside the level (replayed through the game by the tests), its
        moves and the waits that time it past enemies; "shortest" is what the solver finds in the model,
        with walking enemies' cells read as empty ("game only" where the way uses what enemies, traps
        or the water spell do, which only the game can prove; "gaveup" where the search stopped at its
        limit). "Positions" counts the positions the search visited.

        """;

    /// <summary>The mechanics a level uses, read from its cells.</summary>
    private sealed record TableRow(LevelFile File, DatosNivel? Level, string Stored, bool StoredOk, int Pushes, SolveResult? Best, bool Unmodelled, string? Error);

    /// <summary>What the model says of one level: its stored solution played in the model and a shortest search.</summary>
    private static TableRow Row(LevelFile file, int limit)
    {
        try
        {
            var level = file.Load();
            Board.FromLevel(level, out var unmodelled);
            var board = Board.FromLevel(level, out _, wanderersAsEmpty: true);
            string stored = File.Exists(file.SolutionPath) ? SolutionText.Moves(File.ReadAllText(file.SolutionPath)) : "";
            var played = Playback.Play(board, stored);
            bool storedOk = played.Result == "finished" && played.Diamonds == board.Count(Cell.Diamond);
            return new TableRow(file, level, stored, storedOk, played.Pushes, Solver.Solve(board, limit), unmodelled.Count > 0, null);
        }
        catch (LevelFormatException e)
        {
            return new TableRow(file, null, "", false, 0, null, false, e.Message);
        }
    }

    /// <summary>Enemy and trap kinds by the first code of each family, for the table's last column.</summary>
    private static readonly (int From, int To, string Name)[] Kinds =
    [
        (10, 13, "patrols"), (21, 21, "cave patrols"), (14, 17, "guards"), (26, 27, "boss"), (22, 25, "sorcerers"),
        (28, 28, "palm"), (34, 34, "creed"), (35, 35, "marauders"), (36, 36, "magic chasers"), (37, 37, "rolling rocks"),
        (38, 38, "sentinels"), (18, 18, "magic traps"), (19, 19, "rock traps"), (20, 20, "bomb traps"), (39, 39, "summon traps"),
        (48, 48, "sand"),
    ];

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
        var codes = level.contenidoNivel.SelectMany(layer => layer).SelectMany(row => row).ToHashSet();
        var spells = codes.Where(c => c is >= 40 and <= 45).Order().Select(c => ((TiposBloque)c) switch
        {
            TiposBloque.FIRESPELL => "fire",
            TiposBloque.SLEEPSPELL => "sleep",
            TiposBloque.ICESPELL => "ice",
            TiposBloque.MOVABLESPELL => "move",
            TiposBloque.BREAKSPELL => "break",
            _ => "water",
        }).ToList();
        if (spells.Count > 0) used.Add($"spells ({string.Join(", ", spells)})");
        foreach (var (from, to, name) in Kinds)
            if (codes.Any(c => c >= from && c <= to)) used.Add(name);
        return used.Count == 0 ? "walking" : string.Join(", ", used);
    }
}
