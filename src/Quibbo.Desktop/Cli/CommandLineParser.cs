/*
 * Turns the command-line arguments into a checked DesktopOptions, or into a ParseOutcome with the
 * first problem found. The constructor gathers the option objects into Root, and Parse looks
 * values up by those same objects, so the ParseResult it is given has to come from the Root of the
 * same instance. Parse runs its checks in a fixed order and returns at the first failure, so of
 * several bad values only the earliest checked is reported. The checks do touch the disk: files
 * and folders are tested, and a recording named by --replay is read and decoded here, its level
 * then standing in for the level options. Nothing is kept between two calls of Parse.
 */
using System.CommandLine;
using System.Globalization;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// The game's command line. Parsing and checking are kept apart from running, so that every bad
/// value gets one clear message before a window or a runtime exists.
/// </summary>
public sealed class CommandLineParser
{
    /// <summary>
    /// The value types are nullable so that Parse can tell an option that was left out (null) from
    /// one given as 0.
    /// </summary>
    private readonly Option<int?> _world = new("--world") { Description = "World to enter directly (1 to 4); needs --level" };
    private readonly Option<int?> _level = new("--level") { Description = "Level number in that world (from 1)" };
    private readonly Option<int?> _slot = new("--slot") { Description = "Save slot used for direct level play (1 to 3, default 1)" };
    private readonly Option<string?> _levelFile = new("--level-file") { Description = "Play a level file (not recorded in any save slot)" };
    private readonly Option<bool> _headless = new("--headless") { Description = "No window and no audio; fixed frame time" };
    /// <summary>
    /// Kept as text rather than a number, so that Parse reads it with the invariant culture and
    /// words the error itself.
    /// </summary>
    private readonly Option<string?> _dt = new("--dt") { Description = "Frame time of a headless run in seconds (default 1/60)" };
    private readonly Option<string?> _play = new("--play") { Description = "Scripted play letters (U D L R c n < > . r z); prints one JSON result line" };
    private readonly Option<int?> _frames = new("--frames") { Description = "Stop after this many frames" };
    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Write a PNG of the window when the run ends" };
    private readonly Option<int?> _seed = new("--seed") { Description = "Seed of the random source, for reproducible runs" };
    private readonly Option<string?> _dataDir = new("--data-dir") { Description = "Folder for saves and settings" };
    private readonly Option<bool> _noMsaa = new("--no-msaa") { Description = "Draw without 4x multisampling (much faster on a software renderer)" };
    private readonly Option<string?> _record = new("--record") { Description = "Write the attempt (level, seed, inputs by step) to this file when the level ends" };
    private readonly Option<string?> _replay = new("--replay") { Description = "Play a recorded attempt back; prints the same JSON result line as --play" };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Trace lines on standard error too (they always go to quibbo.log in the data folder)" };
    private readonly Option<string?> _edit = new("--edit") { Description = "Open a level file in the level editor (a new level when it does not exist)" };
    /// <summary>
    /// The arity takes exactly three values, and they may follow a single --size, as in "--size 10
    /// 3 10". They stay text here so that a bad one gets the message Parse writes for the whole
    /// triple.
    /// </summary>
    private readonly Option<string[]> _size = new("--size") { Description = "Size of a new level for --edit: X Y Z (X = Z of 10, 15 or 20; Y of 2 to 4)", Arity = new ArgumentArity(3, 3), AllowMultipleArgumentsPerToken = true };
    private readonly Option<string?> _look = new("--look") { Description = "Look of a new level for --edit: FOREST, DESERT, CAVE or JUNGLE" };
    private readonly Option<bool> _editor = new("--editor") { Description = "Editor branches: project data folder ./data, slot 3 fully open" };

    public CommandLineParser()
    {
        // An option is recognised only if it is in this list; a new one needs its field, an entry
        // here and its reading in Parse.
        Root = new RootCommand("Quibbo: a block puzzle in three dimensions.")
        {
            _world, _level, _slot, _levelFile, _headless, _dt, _play, _frames, _screenshot, _seed, _dataDir, _editor, _noMsaa, _record, _replay, _verbose, _edit, _size, _look,
        };
    }

    public RootCommand Root { get; }

    /// <summary>Reads the arguments into checked options, or returns the first problem as one line.</summary>
    public ParseOutcome Parse(ParseResult result)
    {
        // This has to come first: GetValue throws for an option whose text could not be converted,
        // such as "--frames abc". Once there are no errors, the lookups below can be made.
        if (result.Errors.Count > 0) return ParseOutcome.Fail(result.Errors[0].Message);

        float? dt = null;
        if (result.GetValue(_dt) is { } dtText)
        {
            // TryParse accepts "NaN" and "Infinity", and NaN would slip through both comparisons
            // because each is false for it, hence the IsFinite test. "0.02" and "1" pass; "0",
            // "1.5" and "0,02" fail, the last because this number style allows no comma.
            if (!float.TryParse(dtText, NumberStyles.Float, CultureInfo.InvariantCulture, out var given) || !float.IsFinite(given) || given <= 0 || given > 1)
                return ParseOutcome.Fail($"--dt must be a number of seconds above 0 and at most 1 (got '{dtText}')");
            dt = given;
        }

        var frames = result.GetValue(_frames);
        // Comparing null with 0 gives false, so a missing --frames passes and stays null; 0 is
        // accepted as well.
        if (frames < 0) return ParseOutcome.Fail($"--frames must be 0 or more (got {frames})");

        // The default is filled in before the range check, so the options hold a slot from 1 to 3
        // and not null.
        var slot = result.GetValue(_slot) ?? 1;
        if (slot < 1 || slot > 3) return ParseOutcome.Fail($"--slot must be 1, 2 or 3 (got {slot})");

        var world = result.GetValue(_world);
        var level = result.GetValue(_level);
        var levelFile = result.GetValue(_levelFile);
        if (levelFile != null)
        {
            if (world != null) return ParseOutcome.Fail("--level-file cannot be combined with --world");
            // The name is tested before the file is looked for, because File.Exists answers false
            // for a malformed path too and the user would be told "no such file" instead.
            if (levelFile.Length == 0 || !IsPath(levelFile)) return ParseOutcome.Fail($"--level-file '{levelFile}' is not a usable file name");
            if (!File.Exists(levelFile)) return ParseOutcome.Fail($"cannot read level file '{levelFile}': no such file");
        }

        bool headless = result.GetValue(_headless);
        var screenshot = result.GetValue(_screenshot);
        if (screenshot != null)
        {
            if (headless) return ParseOutcome.Fail("--screenshot needs a window; drop --headless");
            // IsPath has to succeed before GetFullPath is called below, which would throw on a
            // malformed name. The ending is compared without case, so "Shot.PNG" passes.
            if (!screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || !IsPath(screenshot))
                return ParseOutcome.Fail($"--screenshot must name a .png file (got '{screenshot}')");
            // The full path is taken first so that a bare name such as "shot.png" is checked
            // against the current folder. GetDirectoryName gives null for a root, and then there
            // is no folder to look for.
            var folder = Path.GetDirectoryName(Path.GetFullPath(screenshot));
            if (folder != null && !Directory.Exists(folder))
                return ParseOutcome.Fail($"cannot write screenshot '{screenshot}': folder '{folder}' does not exist");
        }

        var dataDir = result.GetValue(_dataDir);
        if (dataDir != null)
        {
            if (string.IsNullOrWhiteSpace(dataDir)) return ParseOutcome.Fail("--data-dir needs a folder name");
            if (!IsPath(dataDir)) return ParseOutcome.Fail($"--data-dir '{dataDir}' is not a usable folder name");
            // Only an existing file of that name is refused; a folder that does not exist yet
            // passes.
            if (File.Exists(dataDir)) return ParseOutcome.Fail($"--data-dir '{dataDir}' is a file, not a folder");
        }

        var play = result.GetValue(_play);
        if (play != null && play.Length == 0) return ParseOutcome.Fail("--play needs at least one letter");

        var record = result.GetValue(_record);
        if (record != null)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(record));
            if (folder != null && !Directory.Exists(folder))
                return ParseOutcome.Fail($"cannot write '{record}': folder '{folder}' does not exist");
            // A file that already exists passes; only a folder of that name is refused.
            if (Directory.Exists(record)) return ParseOutcome.Fail($"--record '{record}' is a folder, not a file");
        }
        Quibbo.Game.Intentos.Intento? replay = null;
        if (result.GetValue(_replay) is { } replayFile)
        {
            // These must be absent because the recording fills in the same level variables further
            // down; a value from the command line would be silently replaced or mixed with it.
            if (play != null || world != null || level != null || levelFile != null)
                return ParseOutcome.Fail("--replay names its own level and inputs: drop --play, --world, --level and --level-file");
            if (!File.Exists(replayFile)) return ParseOutcome.Fail($"cannot read recorded attempt '{replayFile}': no such file");
            try
            {
                // Only a regular file, and capped: a pipe would hang the start, a device fill the memory.
                var text = System.Text.Encoding.UTF8.GetString(Quibbo.Engine.Storage.BoundedFile.ReadAllBytes(replayFile, MaxRecordingBytes));
                replay = Quibbo.Game.Intentos.TextoIntento.Leer(text, replayFile);
            }
            catch (Quibbo.Engine.Storage.DamagedFileException e)
            {
                // The message of a damaged file gets the file name put in front; the exceptions
                // caught below are reported in their own words.
                return ParseOutcome.Fail($"'{replayFile}' is not a recorded attempt: {e.Message}");
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                return ParseOutcome.Fail(e.Message);
            }
            // A recording names its level either by file or by world and number. Whichever it is
            // goes into the same variables the options use, so the later code need not know where
            // the level came from.
            if (replay.ArchivoNivel is { } f)
            {
                // The check made for --level-file has already been passed by now, so the file
                // named in the recording needs its own. A relative name is looked up from the
                // current folder.
                if (!File.Exists(f)) return ParseOutcome.Fail($"the recorded attempt '{replayFile}' was played on level file '{f}', which cannot be read");
                levelFile = f;
            }
            else
            {
                world = replay.Mundo;
                level = replay.Nivel;
            }
        }
        // A recording counts fixed steps; frames of another length would not replay alike.
        if (dt != null && (record != null || replay != null)) return ParseOutcome.Fail("--record and --replay count fixed steps: drop --dt");

        var edit = result.GetValue(_edit);
        // A missing --size may come back as an empty array, so both empty and null become null and
        // one test is enough below.
        var sizeText = result.GetValue(_size) is { Length: > 0 } given3 ? given3 : null;
        var lookText = result.GetValue(_look);
        int[]? size = null;
        Quibbo.Game.Core.DatosNivel.TiposMundo? look = null;
        if (edit == null && (sizeText != null || lookText != null)) return ParseOutcome.Fail("--size and --look describe a new level for --edit: add --edit FILE");
        if (edit != null)
        {
            // Conflicts are looked for only after a replay has been loaded, so with both --edit
            // and an unreadable recording the user hears about the recording first.
            if (world != null || level != null || levelFile != null || play != null || replay != null || record != null)
                return ParseOutcome.Fail("--edit opens the level editor: drop --world, --level, --level-file, --play, --replay and --record");
            if (edit.Length == 0 || !IsPath(edit)) return ParseOutcome.Fail($"--edit '{edit}' is not a usable file name");
            // A file that does not exist is let through, since --edit may name a new level.
            if (Directory.Exists(edit)) return ParseOutcome.Fail($"--edit '{edit}' is a folder, not a level file");
            if (sizeText != null)
            {
                // NumberStyles.None allows digits only, so "-5", "+10" or "x" becomes -1 and is
                // turned down by the checks that follow. "10 3 10" becomes 10, 3, 10 and passes;
                // "10 3 15" fails because X and Z differ. Z is not looked up in Sides, as it must
                // equal X.
                var n = sizeText.Select(t => int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : -1).ToArray();
                if (n.Length != 3 || n[0] != n[2] || !Quibbo.Game.Editor.LevelEditor.Sides.Contains(n[0]) || !Quibbo.Game.Editor.LevelEditor.Heights.Contains(n[1]))
                    return ParseOutcome.Fail($"--size must be X Y Z with X = Z of 10, 15 or 20 and Y of 2 to 4 (got '{string.Join(" ", sizeText)}')");
                size = n;
            }
            if (lookText != null)
            {
                // TryParse also takes numbers, even ones no member has. IsDefined drops values
                // without a member, and the digit test refuses numeric text such as "1" that might
                // match one. Names are read without case, so "forest" passes.
                if (!Enum.TryParse<Quibbo.Game.Core.DatosNivel.TiposMundo>(lookText, ignoreCase: true, out var l) || !Enum.IsDefined(l) || lookText.Any(char.IsDigit))
                    return ParseOutcome.Fail($"--look must be FOREST, DESERT, CAVE or JUNGLE (got '{lookText}')");
                look = l;
            }
        }

        // Reached only when no check has failed, so the error is null. Options left out stay null
        // apart from the slot and the flags, and Msaa is the reverse of its flag: true unless
        // --no-msaa is given.
        return new ParseOutcome(new DesktopOptions
        {
            Edit = edit,
            EditSize = size,
            EditLook = look,
            World = world,
            Level = level,
            Slot = slot,
            LevelFile = levelFile,
            Headless = headless,
            FrameTime = dt,
            Play = play,
            Record = record,
            Replay = replay,
            Frames = frames,
            Screenshot = screenshot,
            Seed = result.GetValue(_seed),
            DataDir = dataDir,
            Editor = result.GetValue(_editor),
            Msaa = !result.GetValue(_noMsaa),
            Verbose = result.GetValue(_verbose),
        }, null);
    }

    /// <summary>A recording holds a line per step of input; hours of play stay far below this.</summary>
    public const long MaxRecordingBytes = 64 << 20;

    /// <summary>Whether the system can make a full path of <paramref name="path"/> (no NUL, not empty).</summary>
    private static bool IsPath(string path)
    {
        // GetFullPath is called only for the exceptions it throws, and its result is dropped. It
        // does not require the path to exist, so callers test for the file or folder themselves.
        try
        {
            Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }
}
