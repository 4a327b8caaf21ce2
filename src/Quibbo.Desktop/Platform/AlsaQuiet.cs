using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quibbo.Desktop.Platform;

/// <summary>
/// With no sound card, the sound library (libasound) prints some thirty lines of its own probing
/// before raylib says that there is no device. Its error handler is replaced by one that says
/// nothing; raylib's own warning and ours ("no sound device") still tell the player.
/// </summary>
public static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    /// <summary>True when the handler is in place (false without libasound: nothing prints then anyway).</summary>
    public static bool Install()
    {
        try
        {
            return SetHandler(&Ignore) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The library calls it as a variadic function; the fixed arguments are all it reads here (none).
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr format)
    {
    }
}
