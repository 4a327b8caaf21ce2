/*
 * Drives the game as a child process with real pointer and key events, then judges it by its exit
 * code, its log and the files it leaves. The constructor settles on a display, and both the game
 * and the xdotool calls are pointed at it. While the test waits in GameProcess.Run, a log line
 * starts Play on a background task, which sends the input. Play's assertions only reach the test
 * when that task is awaited after the game has ended.
 */
using System.Diagnostics;
using System.Globalization;
using Quibbo.Game.Core;
using Quibbo.Game.Scenes;

namespace Quibbo.Desktop.Tests.Session;

/// <summary>
/// The level editor in the game's window, played with the mouse and keys of the window system: a
/// corridor is drawn on a new file, saved with Ctrl+S, test-played with F5 and won, and the win kept.
/// The game gets a virtual display of its own, so the pointer is not shared with other tests' windows.
/// </summary>
public sealed class EditorWindowTests : IDisposable
{
    private readonly Process? _xvfb;
    private readonly string _display;

    /// <summary>
    /// Falls back to the DISPLAY of the test run, or to an empty string that the test rejects, when
    /// Xvfb cannot be started or reports no number.
    /// </summary>
    public EditorWindowTests()
    {
        _display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        try
        {
            // -displayfd: the server takes a free display number and says which.
            var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // Descriptor 1 is standard output, where the number is read below. With -noreset the
            // server does not reset when its last client disconnects, as short-lived xdotool calls
            // do.
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "+extension", "GLX", "+render", "-noreset", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            _xvfb = Process.Start(info);
            if (_xvfb != null)
            {
                // Standard error is redirected, so it has to be drained: a full pipe would block
                // the server.
                _xvfb.ErrorDataReceived += (_, _) => { };
                _xvfb.BeginErrorReadLine();
            }
            // Blocks until the server writes its number, or gives null if it closes its output
            // first. A number 7 makes the display ":7".
            var number = _xvfb?.StandardOutput.ReadLine();
            if (!string.IsNullOrWhiteSpace(number)) _display = ":" + number.Trim();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No Xvfb: the display the tests run on.
        }
    }

    public void Dispose()
    {
        if (_xvfb is { HasExited: false }) _xvfb.Kill();
        _xvfb?.Dispose();
    }

    // The window is 1280x720, the interface's own size: a point of the layout is a pixel of the window.
    private static (int X, int Y) Cell(int x, int z) => (352 + 44 * x + 22, 560 - 44 * z - 22);

    private static readonly (int X, int Y) Hero = (55, 227), Exit = (200, 227), Diamond = (66, 277), TheKey = (200, 277);
    private static readonly (int X, int Y) KeepSolution = (800, 674);

    [Fact]
    public async Task A_level_is_drawn_saved_test_played_and_its_win_kept_in_a_real_window()
    {
        Assert.False(string.IsNullOrEmpty(_display),
            "the window test needs a display: run it under xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test");
        using var data = new TempFolder();
        // The test does not create the "levels" folder, so saving has to.
        string file = Path.Combine(data.Path, "levels", "corridor.txt");
        Task? player = null;
        var r = GameProcess.Run(
            ["--edit", file, "--size", "10", "2", "10", "--frames", "2400", "--verbose", "--no-msaa", "--data-dir", data.Path],
            (line, pid) =>
            {
                // The null check lets only the first such line start the player, even if the
                // editor scene is drawn again later.
                if (player == null && line.Contains($"scene \"{NombresEscena.Editor}\" drawn", StringComparison.Ordinal))
                    player = Task.Run(() => Play(pid, file));
            },
            new Dictionary<string, string?> { ["DISPLAY"] = _display },
            timeoutSeconds: 240);

        // The exit code comes first so that a crash shows the game's own errors; awaiting the
        // player then rethrows any failure from Play.
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.NotNull(player);
        await player;
        Assert.Contains($"editor: saved {file}", r.Stderr);
        var level = LevelContent.LoadFile(file);
        Assert.Equal((int)TiposBloque.PLAYER, level.Codigo(0, 1, 0));
        Assert.Equal((int)TiposBloque.DESTINY, level.Codigo(5, 1, 0));
        string solution = Path.ChangeExtension(file, ".solution");
        Assert.True(File.Exists(solution), $"the win was not kept:\n{r.Stderr}");
        // Hero in column 0 and exit in column 5 make five moves right. Dots are removed first, so
        // they do not affect the match.
        Assert.Equal("RRRRR", SolutionText.Moves(File.ReadAllText(solution)).Replace(".", ""));
    }

    /// <summary>
    /// The sleeps add up to about 14.4 seconds, which must fit in the run's 2400 frames along with
    /// the xdotool calls themselves.
    /// </summary>
    private void Play(int pid, string file)
    {
        Thread.Sleep(1500);
        // The search waits for a match and may print several ids, one a line; the last is used.
        var window = Xdotool("search", "--sync", "--pid", pid.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
        Assert.False(string.IsNullOrEmpty(window), $"no window of process {pid} was found");
        void Click((int X, int Y) p)
        {
            Xdotool("mousemove", "--window", window, p.X.ToString(CultureInfo.InvariantCulture), p.Y.ToString(CultureInfo.InvariantCulture));
            Thread.Sleep(120);
            Xdotool("mousedown", "--window", window, "1");
            Thread.Sleep(120);
            Xdotool("mouseup", "--window", window, "1");
            Thread.Sleep(150);
        }
        void Press(string key) => Xdotool("key", "--window", window, key);

        Click(Hero);
        Click(Cell(0, 0));
        Click(Diamond);
        // A drag: press on the first cell, move over the others, release on the last.
        var first = Cell(1, 0);
        Xdotool("mousemove", "--window", window, first.X.ToString(CultureInfo.InvariantCulture), first.Y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(120);
        Xdotool("mousedown", "--window", window, "1");
        // The diamond tool covers cells 1 to 3, leaving 4 for the key and 5 for the exit.
        for (int x = 1; x <= 3; x++)
        {
            var c = Cell(x, 0);
            Xdotool("mousemove", "--window", window, c.X.ToString(CultureInfo.InvariantCulture), c.Y.ToString(CultureInfo.InvariantCulture));
            Thread.Sleep(150);
        }
        Xdotool("mouseup", "--window", window, "1");
        Thread.Sleep(150);
        Click(TheKey);
        Click(Cell(4, 0));
        Click(Exit);
        Click(Cell(5, 0));

        Xdotool("keydown", "--window", window, "ctrl");
        Thread.Sleep(150);
        Press("s");
        Thread.Sleep(150);
        Xdotool("keyup", "--window", window, "ctrl");
        Thread.Sleep(300);
        // Checked while the game still runs, so a failed save is reported here and not as a
        // missing level later.
        Assert.True(File.Exists(file), "Ctrl+S wrote nothing");

        Press("F5");
        Thread.Sleep(2500);
        // One long hold has to produce all five moves of the expected solution.
        Xdotool("keydown", "--window", window, "Right");
        Thread.Sleep(4000);
        Xdotool("keyup", "--window", window, "Right");
        Thread.Sleep(1500);
        Click(KeepSolution);
        Thread.Sleep(500);
    }

    private string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = _display;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool could not be started");
        // Read to the end before waiting: a child blocked on a full pipe would never exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}
