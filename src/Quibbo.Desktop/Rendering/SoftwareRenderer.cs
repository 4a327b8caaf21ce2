using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Multisampling is nearly free on a graphics card but costs a software rasterizer (Mesa's
/// llvmpipe) several milliseconds a frame. The window is opened without multisampling when a hidden
/// probe window finds a software GL; should the probe not tell, a multisampled window on a software
/// GL still rasterizes one sample per pixel.
/// </summary>
public static partial class SoftwareRenderer
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlMultisample = 0x809D;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GlGetString(uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    private static partial void GlDisable(uint cap);

    /// <summary>The GL renderer's name, or "" when it cannot be read (no libGL, no context).</summary>
    public static string Name()
    {
        try
        {
            var p = GlGetString(GlRenderer);
            return p == IntPtr.Zero ? "" : Marshal.PtrToStringAnsi(p) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ||
        renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase) ||
        renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Opens the window, asking for 4× multisampling when <paramref name="msaa"/> is set, unless the
    /// GL is a software rasterizer. There even one sample per pixel in a multisampled buffer pays for
    /// clearing and resolving four (about 2.5 ms a frame at 1280×720), so the buffer itself is left
    /// out: the picture is the same. Returns false when no window could be opened (see
    /// <see cref="InitWindowChecked"/>); <paramref name="note"/> is a line for the user when
    /// multisampling was given up.
    /// </summary>
    public static bool TryOpenWindow(int width, int height, string title, ConfigFlags flags, bool msaa, out string? note)
    {
        note = null;
        bool software = msaa && ProbeIsSoftware();
        Raylib.SetConfigFlags(flags | (msaa && !software ? ConfigFlags.Msaa4xHint : 0));
        if (!InitWindowChecked(width, height, title)) return false;
        // raylib keeps the probe's flags: show the real window.
        if (software && Raylib.IsWindowHidden() && (flags & ConfigFlags.HiddenWindow) == 0) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (software) note = "software renderer: drawing without multisampling (it costs too much here)";
        else if (msaa && SingleSampleIfSoftware()) note = "software renderer: drawing one sample per pixel (multisampling costs too much here)";
        return true;
    }

    /// <summary>
    /// <c>InitWindow</c> does not fail loudly: when the display refuses (seen now and then on a busy
    /// machine, even right after the probe window opened) GLFW logs "Failed to open display" and
    /// raylib crashes in its first GL call, or returns without a window. So the display is asked
    /// first, and the window checked after; each gets one more try after a moment. False when
    /// there is still no window: nothing may be drawn, nor the window closed, after that.
    /// </summary>
    public static bool InitWindowChecked(int width, int height, string title)
    {
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            if (attempt > 1) Thread.Sleep(RetryDelay);
            if (!DisplayAnswers()) continue;
            Raylib.InitWindow(width, height, title);
            if (Raylib.IsWindowReady()) return true;
        }
        return false;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Whether the X display named by DISPLAY accepts a connection now (true where there is no X library to ask).</summary>
    public static bool DisplayAnswers()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(300);

    /// <summary>The line a front end prints when <see cref="TryOpenWindow"/> gave up.</summary>
    public static string NoWindowMessage() =>
        $"could not open a window on display '{Environment.GetEnvironmentVariable("DISPLAY")}' (tried twice); use --headless, or check the display";

    /// <summary>Opens a small hidden window for a moment to read the GL renderer's name.</summary>
    private static bool ProbeIsSoftware()
    {
        // A display that does not answer leaves the probe out; the real window asks again.
        if (!DisplayAnswers()) return false;
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(16, 16, "Quibbo");
        // A window that did not open must not be closed: there is no GL to release.
        if (!Raylib.IsWindowReady()) return false;
        bool software = IsSoftware(Name());
        Raylib.CloseWindow();
        return software;
    }

    /// <summary>Turns multisampled rasterization off on a software renderer; returns whether it did.</summary>
    public static bool SingleSampleIfSoftware()
    {
        if (!IsSoftware(Name())) return false;
        try
        {
            GlDisable(GlMultisample);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
