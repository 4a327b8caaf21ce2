using System.Runtime.InteropServices;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Multisampling is nearly free on a graphics card but costs a software rasterizer (Mesa's
/// llvmpipe) several milliseconds a frame. When the GL context turns out to be a software one, the
/// window keeps its multisampled buffer but rasterizes one sample per pixel.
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
