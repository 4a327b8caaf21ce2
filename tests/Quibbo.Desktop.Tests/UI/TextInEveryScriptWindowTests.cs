using System.Numerics;
using Quibbo.Desktop.UI;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Level;
using Raylib_cs;
using Xunit.Abstractions;
using Idioma = Quibbo.Game.UI.Languages.SGestorDeIdiomas.Idiomas;

namespace Quibbo.Desktop.Tests.UI;

/// <summary>Draws a line of every language through the interface's text path in a real (hidden) window and looks at the picture.</summary>
public sealed class TextInEveryScriptWindowTests(ITestOutputHelper output)
{
    private const int Width = 1280, Height = 720, LineHeight = 56;

    private static readonly Idioma[] Orden =
    [
        Idioma.Ingles, Idioma.Español, Idioma.Aleman, Idioma.Frances, Idioma.Italiano, Idioma.Portugues,
        Idioma.Ruso, Idioma.Hindi, Idioma.Chino, Idioma.Japones,
    ];

    /// <summary>The screenshot stays beside the test binaries so it can be looked at after a run.</summary>
    public static string ShotPath => Path.Combine(AppContext.BaseDirectory, "text-in-every-script.png");

    [Fact]
    public unsafe void EveryLanguageDrawsALineOfInk()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window test needs a display: run it under xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test");
        var tabla = SGestorDeIdiomas.Construir();
        var lines = Orden.Select(i => tabla[(int)i, 70].Split('\n')[0]).Append("क्विबो द्वीप स्क्रीन — 简体中文 日本語 Русский").ToList();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "text test");
        var image = new Image();
        try
        {
            var built = System.Diagnostics.Stopwatch.StartNew();
            using var atlas = new FontAtlas(FontAtlas.BundledFontPath(), new CodepointSet(UiRenderer.MaxFontReloads));
            output.WriteLine($"atlases built in {built.ElapsedMilliseconds} ms");
            Assert.True(atlas.Shaped, "the bundled fonts were not found");
            foreach (var a in atlas.Atlases) output.WriteLine($"{a.Font}: {a.Glyphs} glyphs, {a.Width}x{a.Height}");
            // As the interface does each frame: note the texts, then let the atlas take their new glyphs.
            int before = atlas.Atlases.Sum(a => a.Glyphs);
            foreach (var line in lines) atlas.Require(line);
            atlas.Refresh();
            // The last line brings a dash the table never uses: the atlas took it in.
            Assert.True(atlas.Atlases.Sum(a => a.Glyphs) > before, "new glyphs did not rebuild the atlas");
            var drawer = new UiTextDrawer(atlas);
            var target = Raylib.LoadRenderTexture(Width, Height);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.White);
            for (int i = 0; i < lines.Count; i++)
            {
                var rect = new Rectangle(20, 20 + i * LineHeight, Width - 40, LineHeight);
                drawer.Draw(lines[i], rect, 34, TextAlign.Left, Color.Black, shadow: false, wrap: false, scale: 1);
            }
            Raylib.EndTextureMode();
            image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            Raylib.UnloadRenderTexture(target);
            Raylib.ExportImage(image, ShotPath);

            var colors = Raylib.LoadImageColors(image);
            try
            {
                for (int i = 0; i < lines.Count; i++)
                {
                    int ink = 0;
                    for (int y = 20 + i * LineHeight; y < 20 + (i + 1) * LineHeight; y++)
                        for (int x = 0; x < Width; x++)
                        {
                            if (colors[y * Width + x].R < 96) ink++;
                        }
                    // A line of 30-odd characters at this size leaves thousands of dark pixels; boxes or nothing leave few.
                    Assert.True(ink > 1500, $"line {i} (\"{lines[i]}\") left only {ink} dark pixels");
                }
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
        finally
        {
            if (image.Width > 0) Raylib.UnloadImage(image);
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Our own captions of the hint menu and the privacy panel, in every language: a caption that
    /// does not wrap fits its box on a 1280x720 screen (at the size it is drawn, shrunk where it may be).
    /// </summary>
    [Fact]
    public void Our_single_line_captions_fit_their_boxes_in_every_language()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window test needs a display: run it under xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test");
        using var carpeta = new TempFolder();
        var runtime = new Runtime(new RuntimeOptions { DataFolder = carpeta.Path, Seed = 1, Headless = true, LogSink = _ => { } });
        var canvas = runtime.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        runtime.Instantiate(InterfazPistas.Menu, Vector3.Zero, canvas.Transform);
        runtime.Instantiate(sPrivacyPolicy.Modelo, Vector3.Zero, canvas.Transform);
        var pantalla = new Vector2(Width, Height);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "caption test");
        try
        {
            using var atlas = new FontAtlas(FontAtlas.BundledFontPath(), new CodepointSet(UiRenderer.MaxFontReloads));
            var drawer = new UiTextDrawer(atlas);
            var fallos = new List<string>();
            foreach (var idioma in SGestorDeIdiomas.OrdenSelector)
            {
                SGestorDeIdiomas.idioma = idioma;
                var textos = runtime.FindObjectsOfType<STextoInterfaz>();
                foreach (var t in textos) t.Actualizar();
                foreach (var t in textos) atlas.Require(t.texto!.Text);
                atlas.Refresh();
                foreach (var t in textos)
                {
                    var texto = t.texto!;
                    if (texto.Wrap) continue;
                    float ancho = texto.GetComponent<UiRect>()!.ScreenRect(pantalla).Width;
                    float tamano = texto.ShrinkToFit ? drawer.FittingSize(texto.Text, texto.FontSize, ancho) : texto.FontSize;
                    float medido = atlas.Measure(texto.Text, tamano);
                    if (medido > ancho + 0.5f) fallos.Add($"{idioma}: \"{texto.Text}\" is {medido:0} px wide in a box of {ancho:0}");
                }
            }
            Assert.Empty(fallos);
        }
        finally
        {
            SGestorDeIdiomas.idioma = Idioma.Ingles;
            runtime.Shutdown();
            Raylib.CloseWindow();
        }
    }
}
