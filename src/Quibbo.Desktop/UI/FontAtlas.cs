using Raylib_cs;

namespace Quibbo.Desktop.UI;

/// <summary>
/// A font rasterized into one atlas for the characters the texts use. Any .ttf and any starting
/// set work; when a text brings new characters the atlas is rebuilt (a few times at most). Without
/// the font file, raylib's built-in font is used.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterized at; larger texts are scaled from it.</summary>
    public const int BaseSize = 64;

    private readonly string? _path;
    private bool _owned;

    public FontAtlas(string? path, CodepointSet codepoints)
    {
        _path = path != null && File.Exists(path) ? path : null;
        Codepoints = codepoints;
        if (_path == null) Console.Error.WriteLine($"font '{path}' not found; using the built-in font");
        Load();
    }

    public CodepointSet Codepoints { get; }
    public Font Font { get; private set; }

    /// <summary>Notes a text's characters; call <see cref="Refresh"/> once all texts of the frame are noted.</summary>
    public void Require(string text) => Codepoints.Require(text);

    public void Refresh()
    {
        if (_path != null && Codepoints.TakeReload()) Load();
    }

    private void Load()
    {
        Unload();
        if (_path == null)
        {
            Font = Raylib.GetFontDefault();
            return;
        }
        var cps = Codepoints.ToArray();
        var font = Raylib.LoadFontEx(_path, BaseSize, cps, cps.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Console.Error.WriteLine($"font '{_path}' could not be loaded; using the built-in font");
            Font = Raylib.GetFontDefault();
            return;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Font = font;
        _owned = true;
    }

    private void Unload()
    {
        if (_owned) Raylib.UnloadFont(Font);
        _owned = false;
    }

    public void Dispose() => Unload();

    /// <summary>The font shipped beside the executable.</summary>
    public static string BundledFontPath() => Path.Combine(AppContext.BaseDirectory, "fonts", "NotoSans-Bold.ttf");
}
