using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Preferences;
using Raylib_cs;

namespace Quibbo.Desktop.Tests.Input;

/// <summary>Every screen laid out at the window sizes players use: no two controls overlap, none leaves the screen.</summary>
[Collection(GameInProcess.Name)]
public class LayoutTests
{
    public static TheoryData<int, int> Sizes => new()
    {
        { 960, 540 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 1024, 768 },
    };

    /// <summary>The controls a player sees on top: those above the topmost full-screen veil, if a window or panel is open.</summary>
    private static List<(string Name, ScreenRect Rect)> Controls(DesktopGame g)
    {
        var screen = g.Device.ScreenSize;
        var order = g.Runtime.Ui.DrawOrder;
        int from = 0;
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var o = order[i].Object;
            var r = order[i].ScreenRect(screen);
            bool takes = o.GetComponent<UiControl>() != null || o.GetComponent<UiImage>() is { BlocksPointer: true, Color.A: > 0 };
            if (takes && r.Width * r.Height >= 0.8f * screen.X * screen.Y)
            {
                from = i + 1;
                break;
            }
        }
        var list = new List<(string, ScreenRect)>();
        for (int i = from; i < order.Count; i++)
        {
            var o = order[i].Object;
            if (o.GetComponent<UiControl>() is not { Enabled: true } c || !o.ActiveInHierarchy) continue;
            var r = order[i].ScreenRect(screen);
            if (r.Width * r.Height >= 0.8f * screen.X * screen.Y) continue;
            list.Add((o.Name, r));
        }
        return list;
    }

    private static void Check(DesktopGame g, string screenName, int w, int h)
    {
        g.Device.ScreenSize = new Vector2(w, h);
        g.Frames(3);
        var controls = Controls(g);
        Assert.NotEmpty(controls);
        var problems = new List<string>();
        foreach (var (name, r) in controls)
        {
            if (r.X < -0.5f || r.Y < -0.5f || r.X + r.Width > w + 0.5f || r.Y + r.Height > h + 0.5f) problems.Add($"{name} leaves the screen ({r})");
        }
        for (int i = 0; i < controls.Count; i++)
        {
            for (int j = i + 1; j < controls.Count; j++)
            {
                var (a, ra) = controls[i];
                var (b, rb) = controls[j];
                float ox = MathF.Min(ra.X + ra.Width, rb.X + rb.Width) - MathF.Max(ra.X, rb.X);
                float oy = MathF.Min(ra.Y + ra.Height, rb.Y + rb.Height) - MathF.Max(ra.Y, rb.Y);
                if (ox > 1 && oy > 1) problems.Add($"{a} overlaps {b}");
            }
        }
        Assert.True(problems.Count == 0, $"{screenName} at {w}x{h}: " + string.Join("; ", problems));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_level_its_panels_and_the_preferences_and_the_map(int w, int h)
    {
        using var g = DesktopGame.Level(1, 25);
        Check(g, "level", w, h);
        g.Runtime.Ui.Focus.PressButton("Boton preferencias");
        Check(g, "preferences", w, h);
        g.Runtime.Ui.Focus.PressButton(PanelTeclas.NombreBoton);
        Check(g, "keys", w, h);
        g.Press(KeyboardKey.Escape);
        g.Runtime.Ui.Focus.PressButton(SyncFolderPanel.NombreBoton);
        Check(g, "sync folder", w, h);
        g.Press(KeyboardKey.Escape);
        g.Press(KeyboardKey.Escape);
        g.Press(KeyboardKey.Escape, 10);
        Assert.Equal(NombresEscena.Menu, g.Scene);
        Check(g, "map", w, h);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_death_panel(int w, int h)
    {
        using var g = DesktopGame.LevelText(KeyboardTests.Pool);
        g.Device.Tap(KeyboardKey.Left);
        g.Until(() => g.Runtime.Find("Reintentar") != null, 300);
        Check(g, "death panel", w, h);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_first_questions_and_the_slot_menu(int w, int h)
    {
        using var g = DesktopGame.AsAPlayer();
        Check(g, "privacy", w, h);
        Assert.True(g.Runtime.Ui.Focus.PressButton(sPrivacyPolicy.NombreBotonPolitica));
        Check(g, "privacy policy", w, h);
        Assert.True(g.Runtime.Ui.Focus.PressButton(SVentanaPolitica.NombreBotonCerrar));
        g.Frames(2);
        Assert.True(g.Runtime.Ui.Focus.PressButton(sPrivacyPolicy.NombreBotonAceptar));
        Check(g, "cloud question", w, h);
        Assert.True(g.Runtime.Ui.Focus.PressButton("Boton rechazar"));
        Check(g, "slot menu", w, h);
    }
}
