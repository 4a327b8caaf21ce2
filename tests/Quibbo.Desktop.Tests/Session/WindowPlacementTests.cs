/*
 * Checks how WindowPlacement fits a stored window to a monitor and when it asks for a fullscreen
 * toggle. The fitting tests pass position, size and monitor straight to Fit and compare the whole
 * result. The toggle test drives a scripted device through DesktopInput, where each Poll must be
 * followed by Collect before WantsToggle is asked.
 */
using Quibbo.Desktop.Input;
using Quibbo.Desktop.Session;
using Quibbo.Desktop.Tests.Input;
using Raylib_cs;

namespace Quibbo.Desktop.Tests.Session;

public class WindowPlacementTests
{
    private static readonly (int, int, int, int) FullHd = (0, 0, 1920, 1080);

    /// <summary>
    /// Centring halves the space left over: (1920 - 1280) / 2 = 320 and (1080 - 720) / 2 = 180. An
    /// x of 3000 is pulled back to 1920 - 1280 = 640.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, 320, 180, 1280, 720)]      // first start: centred at the default size
    [InlineData(100, 50, 1600, 900, 100, 50, 1600, 900)]           // as stored
    [InlineData(100, 50, 640, 400, 100, 50, 960, 540)]             // never below the smallest size
    [InlineData(0, 0, 4000, 3000, 0, 0, 1920, 1080)]               // never above the monitor
    [InlineData(3000, -200, 1280, 720, 640, 0, 1280, 720)]         // pulled back onto the monitor
    [InlineData(null, null, 1000, 600, 460, 240, 1000, 600)]       // a size without a position is centred
    public void A_stored_window_is_fitted_to_the_monitor(int? x, int? y, int? w, int? h, int ex, int ey, int ew, int eh)
    {
        Assert.Equal((ex, ey, ew, eh), WindowPlacement.Fit(x, y, w, h, FullHd));
    }

    [Fact]
    public void A_monitor_smaller_than_the_smallest_window_still_gets_the_smallest_window()
    {
        // Plain centring would give x = (800 - 960) / 2 = -80; the expected corner stays at 0.
        Assert.Equal((0, 0, 960, 540), WindowPlacement.Fit(null, null, null, null, (0, 0, 800, 480)));
    }

    [Theory]
    [InlineData("f11", true)]
    [InlineData("alt+enter", true)]
    [InlineData("alt+kpenter", true)]
    [InlineData("enter", false)]
    [InlineData("alt", false)]
    public void F11_and_Alt_Enter_toggle_fullscreen_and_nothing_else_does(string keys, bool toggles)
    {
        var device = new ScriptedInputDevice();
        var input = new DesktopInput(device);
        if (keys.StartsWith("alt")) device.KeyDown(KeyboardKey.LeftAlt);
        device.Poll();
        input.Collect();
        Assert.False(WindowPlacement.WantsToggle(input));
        if (keys == "f11") device.Tap(KeyboardKey.F11);
        // "alt+kpenter" does not end in "+enter", so that case taps only the keypad key.
        if (keys.EndsWith("+enter") || keys == "enter") device.Tap(KeyboardKey.Enter);
        if (keys.EndsWith("kpenter")) device.Tap(KeyboardKey.KpEnter);
        device.Poll();
        input.Collect();
        Assert.Equal(toggles, WindowPlacement.WantsToggle(input));
        // Once: the next poll without a press does not toggle back.
        device.Poll();
        input.Collect();
        Assert.False(WindowPlacement.WantsToggle(input));
    }
}
