/*
 * Replays solutions in the real game and, on request, re-times their waits until they win. Run
 * first rejects options that contradict each other, then replays recorded attempts, and then takes
 * each level through exactly one mode: widen, fit over several seeds, fit on one seed, or a plain
 * replay beside the model. Each mode adds to the same failure count and moves on to the next
 * level, so one bad level does not stop the rest. The exit code is 2 for bad options or unresolved
 * levels, 1 if anything failed and 0 otherwise.
 */
using System.CommandLine;
using Quibbo.Engine.Storage;
using Quibbo.Game.Core;
using Quibbo.Game.Intentos;
using Quibbo.Game.Solver;
using Quibbo.Levels.Replay;

namespace Quibbo.Levels.Commands;

/// <summary><c>replay FILE.solution</c>: plays a stored solution through the real game and through the model, and compares.</summary>
internal static class ReplayCommand
{
    public static Command Create()
    {
        var files = new Argument<string[]>("files") { Description = "solution files (NNN.solution) or level files", Arity = ArgumentArity.ZeroOrMore };
        var all = new Option<bool>("--all") { Description = "every level of the game" };
        var fit = new Option<bool>("--fit") { Description = "where the hero dies, put waits (.) before the fatal move until the game finishes the level" };
        var write = new Option<bool>("--write") { Description = "with --fit: store the timed solution in NNN.solution" };
        var seed = new Option<int>("--seed") { Description = "seed of the game's random choices (enemies that wander); stored solutions are timed for 1", DefaultValueFactory = _ => 1 };
        var reach = new Option<int>("--reach") { Description = "with --fit: how many letters before a fatal move a wait may go", DefaultValueFactory = _ => 8 };
        var waits = new Option<int>("--most-waits") { Description = "with --fit: most waits put in at one place", DefaultValueFactory = _ => 6 };
        var seeds = new Option<int>("--seeds") { Description = "with --fit: time the solution for every seed from 1 to N at once (waits put in or taken out where any seed dies)", DefaultValueFactory = _ => 0 };
        var widen = new Option<bool>("--widen") { Description = "with --fit: re-time the waits so that starting one or two steps late, or any run of waits one or two steps longer, still wins (seed 1)" };
        var trace = new Option<bool>("--trace") { Description = "print where the hero and every enemy stand as each letter begins" };
        var command = new Command("replay", "play stored solutions through the real game, headless") { files, all, fit, write, seed, reach, waits, seeds, trace, widen };
        // Run takes these by position, with trace before widen, which differs from the order in
        // which the command lists its options.
        command.SetAction(parse => Run(parse.GetValue(files), parse.GetValue(all), Console.Out, Console.Error, parse.GetValue(fit), parse.GetValue(write), parse.GetValue(seed),
            parse.GetValue(reach), parse.GetValue(waits), parse.GetValue(seeds), parse.GetValue(trace), parse.GetValue(widen)));
        return command;
    }

    /// <summary>
    /// With --fit, widen takes precedence over seeds, and seeds over the plain fit. Without --fit,
    /// widen has no effect.
    /// </summary>
    public static int Run(string[]? files, bool all, TextWriter output, TextWriter error, bool fit = false, bool write = false, int seed = 1,
        int reach = 8, int mostWaits = 6, int seeds = 0, bool trace = false, bool widen = false)
    {
        // Zero means that fitting over several seeds is off, so only a positive count needs --fit.
        if (seeds < 0 || (seeds > 0 && !fit))
        {
            error.WriteLine("--seeds N times a solution for seeds 1 to N: use it with --fit, and N 1 or more");
            return 2;
        }
        if (reach < 0 || mostWaits < 1)
        {
            error.WriteLine("--reach must be 0 or more and --most-waits 1 or more");
            return 2;
        }
        if (write && !fit)
        {
            error.WriteLine("--write stores a timed solution: use it with --fit");
            return 2;
        }
        // A solution timed for another seed could lose on seed 1, the one stored solutions are
        // timed for.
        if (write && seed != 1)
        {
            error.WriteLine("--write stores a solution for the seed the tests replay with, 1");
            return 2;
        }
        // A player's recorded attempt (the game's --record file) replays as it was played.
        var recorded = (files ?? []).Where(IsRecordedAttempt).ToList();
        int failed = 0;
        foreach (var file in recorded) failed += ReplayRecorded(file, output);
        // Recorded attempts are taken out because the code below would treat their paths as level
        // files. Except also drops paths named twice.
        files = files?.Except(recorded).ToArray();
        // When only recorded attempts were named, the work is done. Going on would make
        // Inputs.Resolve complain about an empty list and turn the result into 2.
        if (recorded.Count > 0 && !all && (files == null || files.Length == 0)) return failed == 0 ? 0 : 1;
        var inputs = Inputs.Resolve(files, all, error);
        if (inputs == null) return 2;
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
                // A level that cannot be read counts as failed, and its message goes to the normal
                // output among the other verdicts.
                output.WriteLine($"{file.Label}: {e.Message}");
                failed++;
                continue;
            }
            // The level's own diamond count is the target that every mode below has to reach.
            int diamonds = level.Contar((int)TiposBloque.DIAMOND);
            if (fit && widen)
            {
                // The pool lives for this level only and is disposed when the branch is left,
                // continue included.
                using var pool = new Audit.GamePool(Audit.GamePool.DefaultWorkers);
                string path = file.Path;
                output.WriteLine($"{file.Label}:");
                // Run is synchronous, so it blocks here until the widening ends. GetResult
                // rethrows a failure as it is, not wrapped in an AggregateException.
                var score = new WindowWidener(m => pool.RunAsync(path, m, seed)).Widen(moves, diamonds, output).GetAwaiter().GetResult();
                // Winning is not enough to pass: a single late or longer variant that still fails
                // marks the level as failed.
                if (!score.Wins || score.Failing > 0) failed++;
                output.WriteLine($"{file.Label}: {(score.Wins ? "wins" : "fails")}; {score.Failing} late or longer variants fail");
                output.WriteLine($"  {score.Moves}");
                // Storing asks only for a win, so a solution with some failing variants is still
                // saved while its level counts as failed. An unchanged solution is not rewritten.
                if (write && score.Wins && score.Moves != moves) AtomicFile.WriteAllText(file.SolutionPath, SolutionFile.Format(score.Moves));
                continue;
            }
            if (fit && seeds > 0)
            {
                using var pool = new Audit.GamePool(Audit.GamePool.DefaultWorkers);
                string path = file.Path;
                output.WriteLine($"{file.Label}:");
                var fitter = new SeedFitter((m, s) => pool.RunAsync(path, m, s)) { Seeds = seeds, Reach = reach, MostWaits = mostWaits };
                var score = fitter.Fit(moves, diamonds, output).GetAwaiter().GetResult();
                // True when every requested seed wins, whatever their number: with --seeds 5 it
                // takes 5 of 5.
                bool all20 = score.Won == seeds;
                if (!all20) failed++;
                output.WriteLine($"{file.Label}: wins on {score.Won} of {seeds} seeds{(all20 ? "" : "  <-- FAIL (lost: " + string.Join(", ", score.Lost.Select(l => $"{l.Seed} {l.Result.Result} at letter {l.Result.Letters}")) + ")")}");
                output.WriteLine($"  {score.Moves}");
                // Only a solution that wins on every seed, seed 1 among them, replaces the stored one.
                if (write && all20 && score.Moves != moves) AtomicFile.WriteAllText(file.SolutionPath, SolutionFile.Format(score.Moves));
                continue;
            }
            if (fit)
            {
                string path = file.Path;
                // The fitter gets the game as a function from moves to a result, with path and
                // seed fixed, so each trial it makes is a full replay.
                var (timed, timedResult, fitted) = new WaitFitter(m => GameReplay.Run(path, m, seed: seed)) { Reach = reach, MostWaits = mostWaits }.Fit(moves, diamonds);
                // Even without success the fitter hands back moves and their result, which are
                // printed to show how far the hero came.
                if (!fitted)
                {
                    failed++;
                    output.WriteLine($"{file.Label}: no waits get the hero through; game {timedResult.Result} with {timedResult.Diamonds} diamonds after {timedResult.Letters} letters  <-- FAIL");
                    output.WriteLine($"  best: {timed}");
                    continue;
                }
                // The difference in dots is the number of waits added: 5 in the timed solution
                // against 3 in the stored one gives 2.
                output.WriteLine($"{file.Label}: timed with {timed.Count(c => c == '.') - moves.Count(c => c == '.')} more waits, {timedResult.Frames} frames");
                output.WriteLine($"  {timed}");
                if (write && timed != moves) AtomicFile.WriteAllText(file.SolutionPath, SolutionFile.Format(timed));
                continue;
            }
            // The model reads wandering enemies as empty cells, so it can finish where the game
            // kills the hero. Its result is printed for comparison and does not decide the
            // verdict.
            var model = Playback.Play(Board.FromLevel(level, out _, wanderersAsEmpty: true), moves);
            var game = GameReplay.Run(file.Path, moves, seed: seed, watcher: trace ? new EnemyTracer(output) : null);
            // The diamond count must match exactly, and a finished run that left one behind fails.
            bool ok = game.Result == "finished" && game.Diamonds == diamonds;
            if (!ok) failed++;
            output.WriteLine($"{file.Label}: game {game.Result} with {game.Diamonds} diamonds in {game.Frames} frames{(game.Result == "finished" ? "" : $" at letter {game.Letters}")}; model {model.Result} with {model.Diamonds}{(ok ? "" : "  <-- FAIL")}");
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Tells a recorded attempt by its content, not its extension. Text after # is cut off and
    /// empty lines are skipped, so comments may stand before the header. The first line with text
    /// decides, and the rest is not read.
    /// </summary>
    private static bool IsRecordedAttempt(string path)
    {
        try
        {
            using var reader = new StreamReader(path);
            for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
            {
                var text = line.Split('#')[0].Trim();
                if (text.Length > 0) return text == TextoIntento.Cabecera;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not readable here: the level path takes it and says why.
        }
        // Reached for a file that cannot be read and for one with nothing but blanks and comments.
        return false;
    }

    /// <summary>Replays a recorded attempt; it passes when the game ends it as it was recorded (result, diamonds, steps). Returns 1 on a failure.</summary>
    private static int ReplayRecorded(string path, TextWriter output)
    {
        Intento attempt;
        try
        {
            // The path goes along with the text, and a malformed attempt is caught below as
            // InvalidDataException and counted as one failure.
            attempt = TextoIntento.Leer(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            output.WriteLine($"{path}: {e.Message}");
            return 1;
        }
        var game = GameReplay.RunRecorded(attempt);
        // An attempt recorded without a result has nothing to compare with, so it is shown as "no
        // end" and fails however the replay goes.
        string recorded = attempt.Resultado == null ? "no end" : $"{attempt.Resultado} with {attempt.Diamantes} diamonds in {attempt.Pasos} steps";
        // Frames of the replay are held against the recorded steps, so an attempt with the same
        // result and diamonds but one step more or less still fails.
        bool ok = attempt.Resultado != null && game.Result == attempt.Resultado && game.Diamonds == attempt.Diamantes && game.Frames == attempt.Pasos;
        output.WriteLine($"{path}: game {game.Result} with {game.Diamonds} diamonds in {game.Frames} steps; recorded {recorded}{(ok ? "" : "  <-- FAIL")}");
        return ok ? 0 : 1;
    }
}
