/*
 * Turns the command line into one BenchOptions and runs a single benchmark with it. The options
 * are declared first and gathered under the root command, whose action reads them, checks them and
 * picks the benchmark. Parse errors are handled before the action is invoked, and the benchmark's
 * return value becomes the exit code of the process. Every refusal goes through Fail, so nothing
 * opens a window until the input has passed.
 */
using System.CommandLine;
using Quibbo.RenderBench;

var level = new Option<string?>("--level") { Description = "Level file to render (default: the 20x4x20 benchmark level)" };
var frames = new Option<int?>("--frames") { Description = "Measured frames per mode (default 600)" };
var warmup = new Option<int?>("--warmup") { Description = "Unmeasured frames per mode first (default 60)" };
var rounds = new Option<int?>("--rounds") { Description = "Turns the modes take (default 5)" };
var noMsaa = new Option<bool>("--no-msaa") { Description = "Open the window without 4x multisampling" };
var keepMsaa = new Option<bool>("--keep-msaa-on-software") { Description = "Keep multisampled rasterization on a software renderer (the game turns it off there)" };
var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the game's frame at the end" };
var plain = new Option<bool>("--compare-plain") { Description = "Also draw the scene with the static batches built plain (every bevel kept), in the same rounds" };
var gameLoop = new Option<bool>("--game-loop") { Description = "Run the game's own window loop with its 60 fps cap instead, log each present, and compare its pacing with raylib's limiter" };
var editor = new Option<bool>("--editor") { Description = "Measure the level editor's frame while its solver searches, against the frame idle" };
var firstFrame = new Option<bool>("--first-frame") { Description = "Time the first frame of the level after its request instead: cold (the first level of the process) and warm (restart button, level built again); --rounds warm requests of each" };
var listDraws = new Option<bool>("--list-draws") { Description = "Also print the recorded draws by mesh size" };
var root = new RootCommand("Renders a level with the game's renderer and with a bare raylib loop; prints frame-time percentiles.")
{
    level, frames, warmup, rounds, noMsaa, keepMsaa, screenshot, listDraws, plain, gameLoop, editor, firstFrame,
};
root.SetAction(result =>
{
    // The default level is found beside the program, so it works from any folder; a relative
    // --level is resolved against the current one.
    var levelFile = result.GetValue(level) ?? Path.Combine(AppContext.BaseDirectory, "levels", "big-20x4x20.txt");
    if (!File.Exists(levelFile)) return Fail($"cannot read level file '{levelFile}': no such file");
    // Only an omitted number takes its default: --frames 0 stays 0 and is refused below.
    var options = new BenchOptions
    {
        LevelFile = levelFile,
        Frames = result.GetValue(frames) ?? 600,
        Warmup = result.GetValue(warmup) ?? 60,
        Rounds = result.GetValue(rounds) ?? 5,
        Msaa = !result.GetValue(noMsaa),
        KeepMsaaOnSoftware = result.GetValue(keepMsaa),
        Screenshot = result.GetValue(screenshot),
        ListDraws = result.GetValue(listDraws),
        ComparePlain = result.GetValue(plain),
    };
    // The render benchmark splits the frames over the rounds (600 over 5 gives 120 each), so more
    // rounds than frames would leave some rounds empty. The check also holds for --first-frame,
    // which ignores --frames: --rounds 700 there needs --frames raised too.
    if (options.Frames < 1 || options.Warmup < 0 || options.Rounds < 1 || options.Rounds > options.Frames)
        return Fail("--frames must be 1 or more, --warmup 0 or more, --rounds between 1 and --frames");
    if (options.Screenshot != null && !options.Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        return Fail($"--screenshot must name a .png file (got '{options.Screenshot}')");
    if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        return Fail("no display to open a window on; run under xvfb-run -a -s \"-screen 0 1280x720x24\"");
    // The order decides when several mode flags are given: --editor wins over --first-frame, and
    // that over --game-loop.
    if (result.GetValue(editor)) return EditorBenchmark.Run(options, Console.Out, Console.Error);
    if (result.GetValue(firstFrame)) return FirstFrameBenchmark.Run(options, Console.Out, Console.Error);
    if (result.GetValue(gameLoop)) return GameLoopBenchmark.Run(options, Console.Out, Console.Error);
    return RenderBenchmark.Run(options, Console.Out, Console.Error);
});
var parsed = root.Parse(args);
// Reports just the first parse error, in the same form and with the same exit code as the action's
// own checks.
if (parsed.Errors.Count > 0) return Fail(parsed.Errors[0].Message);
return parsed.Invoke();

// Writes to stderr, keeping stdout for results. Code 2 is also what the benchmarks return when no
// window opens, while a failed screenshot gives 1.
static int Fail(string message)
{
    Console.Error.WriteLine($"render-bench: {message}");
    return 2;
}
