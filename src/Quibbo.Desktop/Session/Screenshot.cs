using Raylib_cs;

namespace Quibbo.Desktop.Session;

/// <summary>
/// Writes the window to a PNG. The frame is drawn once more and read back before the buffers swap,
/// because after a swap the back buffer holds nothing defined.
/// </summary>
public static class Screenshot
{
    public static bool Write(string path, Action draw, TextWriter stderr)
    {
        Raylib.BeginDrawing();
        draw();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var full = Path.GetFullPath(path);
            if (!Raylib.ExportImage(image, full))
            {
                stderr.WriteLine($"quibbo: could not write screenshot '{path}'");
                return false;
            }
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
