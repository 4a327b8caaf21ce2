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
    /// out: the picture is the same. Returns a line for the user when multisampling was given up.
    /// </summary>
    public static string? OpenWindow(int width, int height, string title, ConfigFlags flags, bool msaa)
    {
        bool software = msaa && ProbeIsSoftware();
        Raylib.SetConfigFlags(flags | (msaa && !software ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(width, height, title);
        // raylib keeps the probe's flags: show the real window.
        if (software && Raylib.IsWindowHidden() && (flags & ConfigFlags.HiddenWindow) == 0) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (software) return "software renderer: drawing without multisampling (it costs too much here)";
        if (msaa && SingleSampleIfSoftware()) return "software renderer: drawing one sample per pixel (multisampling costs too much here)";
        return null;
    }

    /// <summary>Opens a small hidden window for a moment to read the GL renderer's name.</summary>
    private static bool ProbeIsSoftware()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(16, 16, "Quibbo");
        bool software = Raylib.IsWindowReady() && IsSoftware(Name());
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
