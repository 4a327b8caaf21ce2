using System.Numerics;
using Quibbo.Game.UI.Languages;
using Raylib_cs;

namespace Quibbo.Desktop.UI;

/// <summary>
/// The interface's fonts, rasterized into one atlas per font holding only the glyphs the texts use.
/// Texts are shaped (<see cref="TextShaper"/>) and drawn glyph by glyph, so every script of the
/// language table draws right, Devanagari conjuncts included. The atlases start with every text of
/// the language table, the language names and the Latin set; a text bringing new glyphs rebuilds
/// them (a few times at most). Without the font files, raylib's built-in font is used.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    /// <summary>Pixel size the main font is rasterized at; larger texts are scaled from it.</summary>
    public const int BaseSize = 64;

    /// <summary>Fonts tried after the main one for characters it lacks, found beside it.</summary>
    public static readonly string[] FallbackFiles = ["NotoSansDevanagari-Bold.ttf", "DroidSansFallback-Subset.ttf"];

    private const int NotedLimit = 4096;

    private readonly TextShaper? _shaper;
    private readonly Face[] _faces = [];
    private readonly HashSet<string> _noted = new(StringComparer.Ordinal);
    private bool _glyphsAdded;

    /// <summary>One font's glyphs in raylib: the set wanted, the loaded atlas and where each glyph sits in it.</summary>
    private sealed class Face(FontFile file, int pixelSize)
    {
        public readonly FontFile File = file;
        public readonly int PixelSize = pixelSize;
        public readonly SortedSet<int> Wanted = new();
        public readonly Dictionary<int, int> Index = new();
        public byte[]? Remapped;
        public Font Font;
        public bool Loaded;

        /// <summary>
        /// The CJK face has no bold cut: its glyphs are drawn twice, a hair apart, so Chinese and
        /// Japanese stand as heavy as the bold Latin beside them.
        /// </summary>
        public readonly bool Emboldened = Path.GetFileName(file.Path).StartsWith("DroidSansFallback", StringComparison.Ordinal);

        /// <summary>Atlas pixels per font unit, as raylib computes it (pixel height over ascender minus descender).</summary>
        public float Scale => PixelSize / (float)(File.Ascender - File.Descender);

        /// <summary>raylib adds the ascender, truncated, to every glyph's top offset.</summary>
        public int AscentPixels => (int)(File.Ascender * Scale);
    }

    public FontAtlas(string? path, CodepointSet codepoints)
    {
        Codepoints = codepoints;
        var fonts = OpenFonts(path);
        if (fonts.Count > 0)
        {
            _shaper = new TextShaper(fonts);
            var main = fonts[0];
            float emPixels = BaseSize * main.UnitsPerEm / (float)(main.Ascender - main.Descender);
            _faces = fonts.Select(f => new Face(f, (int)MathF.Round(emPixels * (f.Ascender - f.Descender) / f.UnitsPerEm))).ToArray();
            foreach (var c in codepoints.ToArray()) Note(char.ConvertFromUtf32(c));
            foreach (var text in GameTexts()) Require(text);
        }
        Load();
    }

    public CodepointSet Codepoints { get; }

    /// <summary>False when no font file could be read and raylib's built-in font stands in.</summary>
    public bool Shaped => _shaper != null;

    public TextShaper? Shaper => _shaper;

    /// <summary>Per font (main font first): glyphs held and the atlas texture's size.</summary>
    public IReadOnlyList<(string Font, int Glyphs, int Width, int Height)> Atlases =>
        _faces.Select(f => (Path.GetFileName(f.File.Path), f.Index.Count, f.Loaded ? f.Font.Texture.Width : 0, f.Loaded ? f.Font.Texture.Height : 0)).ToArray();

    /// <summary>Every text the game can show from its language table, our own captions, and the language names of the selector.</summary>
    public static IEnumerable<string> GameTexts()
    {
        var table = SGestorDeIdiomas.Construir();
        for (int row = 0; row < table.GetLength(0); row++)
            for (int id = 0; id < table.GetLength(1); id++)
                yield return table[row, id];
        foreach (var name in SGestorDeIdiomas.NombresSelector) yield return name;
        foreach (var caption in TextosInterfaz.Todos()) yield return caption;
    }

    private static List<FontFile> OpenFonts(string? path)
    {
        var fonts = new List<FontFile>();
        if (path == null || !File.Exists(path))
        {
            Console.Error.WriteLine($"font '{path}' not found; using the built-in font");
            return fonts;
        }
        var folder = Path.GetDirectoryName(path) ?? ".";
        foreach (var file in FallbackFiles.Select(f => Path.Combine(folder, f)).Prepend(path))
        {
            if (!File.Exists(file))
            {
                Console.Error.WriteLine($"font '{file}' not found; its script will show as boxes");
                continue;
            }
            try
            {
                fonts.Add(new FontFile(file));
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                Console.Error.WriteLine($"font '{file}' could not be read: {e.Message}");
            }
        }
        return fonts;
    }

    /// <summary>Notes a text's glyphs; call <see cref="Refresh"/> once all texts of the frame are noted.</summary>
    public void Require(string text)
    {
        if (text.Length == 0 || _noted.Contains(text)) return;
        Codepoints.Require(text);
        if (_shaper == null) return;
        if (_noted.Count > NotedLimit) _noted.Clear();
        _noted.Add(text);
        foreach (var line in text.Replace("\r\n", "\n").Split('\n'))
        {
            Note(line);
            // Wrapping breaks lines at blanks: the words shape alone too.
            if (line.Contains(' ')) foreach (var word in line.Split(' ')) Note(word);
        }
    }

    private void Note(string line)
    {
        if (_shaper == null || line.Length == 0) return;
        foreach (var g in _shaper.Shape(line).Glyphs)
        {
            if (_faces[g.Font].Wanted.Add(g.Glyph)) _glyphsAdded = true;
        }
    }

    public void Refresh()
    {
        if (!_glyphsAdded) return;
        Codepoints.MarkDirty();
        if (!Codepoints.TakeReload()) return;
        Load();
    }

    private void Load()
    {
        _glyphsAdded = false;
        foreach (var face in _faces)
        {
            if (face.Loaded && face.Index.Count == face.Wanted.Count) continue;
            Unload(face);
            if (face.Wanted.Count == 0) continue;
            face.Remapped ??= face.File.WithGlyphCodepoints();
            var cps = face.Wanted.Select(g => FontFile.GlyphCodepointBase + g).ToArray();
            var font = Raylib.LoadFontFromMemory(".ttf", face.Remapped, face.PixelSize, cps, cps.Length);
            if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            {
                Console.Error.WriteLine($"font '{face.File.Path}' could not be rasterized");
                continue;
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            face.Font = font;
            face.Loaded = true;
            unsafe
            {
                for (int i = 0; i < font.GlyphCount; i++) face.Index[font.Glyphs[i].Value - FontFile.GlyphCodepointBase] = i;
            }
        }
    }

    /// <summary>Pixels per em for a text size (the main font's ascender-to-descender height, as sizes always meant).</summary>
    private float EmPixels(float size)
    {
        var main = _faces[0].File;
        return size * main.UnitsPerEm / (main.Ascender - main.Descender);
    }

    public float Measure(string line, float size)
    {
        if (_shaper == null) return Raylib.MeasureTextEx(Raylib.GetFontDefault(), line, size, size / 10).X;
        return _shaper.Shape(line).Width * EmPixels(size);
    }

    /// <summary>Draws one line (no line breaks) with its top-left corner at <paramref name="at"/>.</summary>
    public unsafe void DrawLine(string line, Vector2 at, float size, Color color)
    {
        if (_shaper == null)
        {
            Raylib.DrawTextEx(Raylib.GetFontDefault(), line, at, size, size / 10, color);
            return;
        }
        var shaped = _shaper.Shape(line);
        float em = EmPixels(size);
        var main = _faces[0].File;
        float baseline = at.Y + size * main.Ascender / (main.Ascender - main.Descender);
        bool missing = false;
        var glyphs = shaped.Glyphs;
        for (int n = 0; n < glyphs.Count; n++)
        {
            var g = glyphs[n];
            var face = _faces[g.Font];
            if (!face.Loaded || !face.Index.TryGetValue(g.Glyph, out int i))
            {
                missing = true;
                continue;
            }
            var info = face.Font.Glyphs[i];
            var rec = face.Font.Recs[i];
            if (rec.Width <= 0 || rec.Height <= 0) continue;
            float k = em / face.File.UnitsPerEm / face.Scale;
            float pad = face.Font.GlyphPadding;
            var dst = new Rectangle(
                at.X + g.X * em + (info.OffsetX - pad) * k,
                baseline + g.Y * em + (info.OffsetY - face.AscentPixels - pad) * k,
                (rec.Width + 2 * pad) * k,
                (rec.Height + 2 * pad) * k);
            var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            Raylib.DrawTexturePro(face.Font.Texture, src, dst, Vector2.Zero, 0, color);
            if (face.Emboldened)
            {
                dst.X += MathF.Max(1f, size * EmboldenShare);
                Raylib.DrawTexturePro(face.Font.Texture, src, dst, Vector2.Zero, 0, color);
            }
        }
        if (missing) Note(line);
    }

    private static void Unload(Face face)
    {
        if (face.Loaded) Raylib.UnloadFont(face.Font);
        face.Loaded = false;
        face.Index.Clear();
    }

    public void Dispose()
    {
        foreach (var face in _faces) Unload(face);
        _shaper?.Dispose();
    }

    /// <summary>How far, as a share of the text size, the second stroke of an emboldened face lies to the right.</summary>
    public const float EmboldenShare = 0.035f;

    /// <summary>The font shipped beside the executable; its fallbacks lie in the same folder.</summary>
    public static string BundledFontPath() => Path.Combine(AppContext.BaseDirectory, "fonts", "NotoSans-Bold.ttf");
}
