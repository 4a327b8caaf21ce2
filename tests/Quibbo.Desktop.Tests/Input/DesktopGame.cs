using System.Numerics;
using Quibbo.Desktop.Input;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Launch;
using Quibbo.Game.Player;
using Raylib_cs;

namespace Quibbo.Desktop.Tests.Input;

/// <summary>
/// The real game on the headless runtime, fed by the desktop input mapping from a scripted window
/// system. Each frame reads the input, steps, then polls as raylib does at the end of drawing;
/// events a test schedules are seen by the next poll.
/// </summary>
public sealed class DesktopGame : IDisposable
{
    public const float Dt = 1f / 60f;
    private readonly TempFolder _data = new();

    /// <param name="firstStart">A fresh data folder as a new player has it; otherwise the privacy notice was accepted on an earlier run.</param>
    public DesktopGame(LaunchOptions launch, bool firstStart = false)
    {
        Runtime = new Runtime(new RuntimeOptions { DataFolder = _data.Path, Seed = 7, LogSink = _ => { } });
        if (!firstStart) Runtime.Settings.SetInt("PoliticaAceptada", 1);
        Input = new DesktopInput(Device);
        GameLauncher.Start(Runtime, launch);
        Device.Poll();
        Input.Collect();
    }

    /// <summary>A level file played as with --level-file.</summary>
    public static DesktopGame LevelText(string text)
    {
        var level = LevelTextParse(text);
        var g = new DesktopGame(new LaunchOptions { LevelData = level });
        g.Until(() => g.Runtime.FindObjectOfType<SGestorMapa>()?.TieneMapa == true, 60);
        g.Frames(2);
        return g;
    }

    /// <summary>A level of the game, entered as with --world W --level N (the menus exist behind it).</summary>
    public static DesktopGame Level(int world, int level, bool firstStart = false, Func<Runtime, Quibbo.Game.Platform.PlatformServices>? platform = null)
    {
        var g = new DesktopGame(new LaunchOptions { World = world, Level = level, Platform = platform }, firstStart);
        g.Until(() => g.Runtime.FindObjectOfType<SGestorMapa>()?.TieneMapa == true, 120);
        g.Frames(2);
        return g;
    }

    /// <summary>The game started as a new player starts it (a fresh data folder), run until the slot menu is up.</summary>
    public static DesktopGame AsAPlayer()
    {
        var g = new DesktopGame(new LaunchOptions(), firstStart: true);
        g.Until(() => g.Scene == Quibbo.Game.Scenes.NombresEscena.MenuSlots, 600);
        g.Frames(2);
        return g;
    }

    public string Scene => Runtime.Scenes.ActiveScene;

    /// <summary>Taps a key and runs a few frames for it to take effect.</summary>
    public void Press(KeyboardKey key, int frames = 3)
    {
        Device.Tap(key);
        Frames(frames);
    }

    public string? FocusedName => Runtime.Ui.Focus.Focused?.Object.Name;

    private static DatosNivel LevelTextParse(string text) => Quibbo.Game.Core.LevelText.Parse(text, "test.txt");

    public Runtime Runtime { get; }
    public ScriptedInputDevice Device { get; } = new();
    public DesktopInput Input { get; }

    public void Frame()
    {
        Input.Read(Runtime.Input);
        Runtime.Step(Dt);
        Device.Poll();
        Input.Collect();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    public void Until(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !done(); i++) Frame();
        Assert.True(done(), $"not reached within {maxFrames} frames");
    }

    public SJugador Hero => Runtime.FindObjectOfType<SJugador>() ?? throw new InvalidOperationException("no hero");

    public Vector3 HeroCell => Hero.elementoMapa!.GetPosition();

    /// <summary>Frames until the hero stands still (for a few frames running).</summary>
    public void UntilHeroRests(int maxFrames = 240)
    {
        int still = 0;
        for (int i = 0; i < maxFrames && still < 5; i++)
        {
            Frame();
            still = Hero.EnReposo ? still + 1 : 0;
        }
        Assert.True(still >= 5, "the hero never came to rest");
    }

    /// <summary>The centre of a live control, in window pixels (y down), as the mouse would point at it.</summary>
    public Vector2 WindowCentreOf(string name)
    {
        var o = Runtime.Find(name) ?? throw new InvalidOperationException($"no control '{name}'");
        var r = o.GetComponent<UiRect>()!.ScreenRect(Device.ScreenSize);
        return new Vector2(r.X + r.Width / 2, Device.ScreenSize.Y - (r.Y + r.Height / 2));
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        Quibbo.Game.Scenes.EscenaJuego.NivelSuelto = null;
        _data.Dispose();
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameInProcess
{
    /// <summary>Tests that run the game in this process share its class-level state (event bus, language table).</summary>
    public const string Name = "game in process";
}
