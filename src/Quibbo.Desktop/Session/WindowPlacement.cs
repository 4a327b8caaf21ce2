using System.Numerics;
using Quibbo.Desktop.Input;
using Quibbo.Engine.Storage;
using Raylib_cs;

namespace Quibbo.Desktop.Session;

/// <summary>
/// The window's size, position and fullscreen, remembered in the settings, with a smallest size the
/// layout is made for. Fullscreen is borderless at the desktop's size (no video mode change), toggled
/// by F11 or Alt+Enter.
/// </summary>
public sealed class WindowPlacement
{
    public const int MinWidth = 960, MinHeight = 540;
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const string KeyWidth = "VentanaAncho", KeyHeight = "VentanaAlto", KeyX = "VentanaX", KeyY = "VentanaY", KeyFullscreen = "PantallaCompleta";

    // The windowed rectangle, kept while fullscreen so leaving it restores the window.
    private (int X, int Y, int W, int H)? _windowed;

    public bool Fullscreen { get; private set; }

    /// <summary>F11, or Enter with Alt held, pressed since the last look (which this is).</summary>
    public static bool WantsToggle(DesktopInput input)
    {
        bool wants = Pressed(input);
        input.ForgetPresses();
        return wants;
    }

    private static bool Pressed(DesktopInput input)
    {
        var d = input.Device;
        // Alt may already be up again when a quick chord is read.
        bool alt = d.IsKeyDown(KeyboardKey.LeftAlt) || d.IsKeyDown(KeyboardKey.RightAlt)
            || input.PressedSinceCheck(KeyboardKey.LeftAlt) || input.PressedSinceCheck(KeyboardKey.RightAlt);
        return input.PressedSinceCheck(KeyboardKey.F11)
            || (alt && (input.PressedSinceCheck(KeyboardKey.Enter) || input.PressedSinceCheck(KeyboardKey.KpEnter)));
    }

    /// <summary>
    /// A stored window rectangle made to fit the monitor: at least the smallest size, at most the
    /// monitor, and wholly on it; a rectangle never stored (or off every edge) is centred.
    /// </summary>
    public static (int X, int Y, int W, int H) Fit(int? x, int? y, int? w, int? h, (int X, int Y, int W, int H) monitor)
    {
        int maxW = Math.Max(MinWidth, monitor.W), maxH = Math.Max(MinHeight, monitor.H);
        int width = Math.Clamp(w ?? Math.Min(DefaultWidth, maxW), MinWidth, maxW);
        int height = Math.Clamp(h ?? Math.Min(DefaultHeight, maxH), MinHeight, maxH);
        int cx = monitor.X + Math.Max(0, (monitor.W - width) / 2), cy = monitor.Y + Math.Max(0, (monitor.H - height) / 2);
        if (x is not int px || y is not int py) return (cx, cy, width, height);
        px = Math.Clamp(px, monitor.X, Math.Max(monitor.X, monitor.X + monitor.W - width));
        py = Math.Clamp(py, monitor.Y, Math.Max(monitor.Y, monitor.Y + monitor.H - height));
        return (px, py, width, height);
    }

    private static int? Stored(StoredSettings s, string key) => s.HasKey(key) ? s.GetInt(key) : null;

    /// <summary>Puts the window where the settings say (or centred at the default size), then fullscreen if it was.</summary>
    public void Restore(StoredSettings s)
    {
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        var monitor = Monitor();
        var r = Fit(Stored(s, KeyX), Stored(s, KeyY), Stored(s, KeyWidth), Stored(s, KeyHeight), monitor);
        if (r.W != Raylib.GetScreenWidth() || r.H != Raylib.GetScreenHeight()) Raylib.SetWindowSize(r.W, r.H);
        Raylib.SetWindowPosition(r.X, r.Y);
        if (s.GetInt(KeyFullscreen) == 1) Toggle(s);
    }

    public void Update(DesktopInput input, StoredSettings s)
    {
        if (WantsToggle(input)) Toggle(s);
    }

    public void Toggle(StoredSettings s)
    {
        if (!Fullscreen) _windowed = Current();
        Raylib.ToggleBorderlessWindowed();
        Fullscreen = !Fullscreen;
        if (!Fullscreen && _windowed is { } w)
        {
            Raylib.SetWindowSize(w.W, w.H);
            Raylib.SetWindowPosition(w.X, w.Y);
        }
        Save(s);
    }

    /// <summary>Stores the windowed rectangle (the one from before fullscreen while fullscreen) and the fullscreen flag.</summary>
    public void Save(StoredSettings s)
    {
        var w = Fullscreen ? _windowed ?? Current() : Current();
        s.SetInt(KeyX, w.X);
        s.SetInt(KeyY, w.Y);
        s.SetInt(KeyWidth, Math.Max(MinWidth, w.W));
        s.SetInt(KeyHeight, Math.Max(MinHeight, w.H));
        s.SetInt(KeyFullscreen, Fullscreen ? 1 : 0);
    }

    private static (int X, int Y, int W, int H) Current()
    {
        Vector2 p = Raylib.GetWindowPosition();
        return ((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static (int X, int Y, int W, int H) Monitor()
    {
        int m = Raylib.GetCurrentMonitor();
        Vector2 p = Raylib.GetMonitorPosition(m);
        return ((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
    }
}
