using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Launch;

/// <summary>The one door from a front end into the game: registers the scenes and starts the first one.</summary>
public static class GameLauncher
{
    /// <summary>Checks the options against the game's content; returns a message for the player, or null when they are fine.</summary>
    public static string? Validate(LaunchOptions options)
    {
        if (options.World is int w && (w < 1 || w > 4)) return $"there is no world {w} (worlds are 1 to 4)";
        if (options.Slot < 1 || options.Slot > 3) return $"there is no save slot {options.Slot} (slots are 1 to 3)";
        return null;
    }

    /// <summary>Registers every scene and loads the first one. Returns the scripted play when one was asked for.</summary>
    public static ScriptedPlay? Start(Runtime runtime, LaunchOptions options)
    {
        runtime.Scenes.Register("Inicio", BuildPlaceholder);
        runtime.Scenes.LoadNow("Inicio");
        return options.Play != null ? new ScriptedPlay(options.Play) : null;
    }

    private static void BuildPlaceholder(Runtime r)
    {
        var cam = r.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(5, 9, -6);
        cam.Transform.LookAt(new Vector3(5, 0, 5));
        var light = r.CreateObject("Light");
        light.AddComponent<Light>();
        light.Transform.LookAt(new Vector3(0.4f, -1, 0.3f));
        var floor = new Material("floor", Color.FromHex(0x7cc25a));
        for (int x = 0; x < 10; x++)
        for (int z = 0; z < 10; z++)
        {
            var o = r.CreateObject($"floor {x},{z}");
            o.Transform.Position = new Vector3(x, 0, z);
            o.AddComponent(new MeshRenderer(MeshShape.Cube, floor) { IsStatic = true });
        }
        var canvasObj = r.CreateObject("Canvas");
        canvasObj.Tag = "Canvas";
        canvasObj.AddComponent<UiCanvas>();
        var title = r.CreateObject("Title", canvasObj.Transform);
        title.AddComponent(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 80) });
        title.AddComponent(new UiText { Text = "Quibbo", FontSize = 48, Shadow = true });
    }
}
