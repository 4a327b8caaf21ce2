using Raylib_cs;

namespace Quibbo.Desktop.Tests.Session;

/// <summary>Opens the real game in a window (under xvfb-run in CI) and looks at what it drew.</summary>
public class WindowTests
{
    [Fact]
    public unsafe void Game_window_draws_a_level_and_writes_a_screenshot()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window test needs a display: run it under xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test (CI does this through .ci/run)");
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "shot.png");

        // ALSA's null device: the sound path runs for real (CI has no sound card) and nothing is heard.
        var alsa = Path.Combine(data.Path, "asound.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");

        var r = GameProcess.Run(
            ["--world", "1", "--level", "1", "--frames", "30", "--screenshot", shot, "--data-dir", data.Path],
            new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = alsa });

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.DoesNotContain("no sound device", r.Stderr);
        Assert.Equal("", r.Stdout);
        Assert.True(File.Exists(shot), "no screenshot was written");
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var colors = Raylib.LoadImageColors(image);
            var counts = new Dictionary<int, int>();
            int samples = 0;
            for (int i = 0; i < image.Width * image.Height; i += 97, samples++)
            {
                var c = colors[i];
                int key = (c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3);
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
            Raylib.UnloadImageColors(colors);
            // A level drawn with flat lighting gives a handful of colours; a blank window gives one.
            Assert.True(counts.Count >= 4, $"the screenshot looks blank: {counts.Count} distinct colours");
            Assert.True(counts.Values.Max() < samples * 0.9, "one colour covers nearly the whole screenshot");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
