using System.Text.Json;
using Quibbo.Engine.Core;
using Quibbo.Game.Launch;

namespace Quibbo.Game.Tests.Fixtures;

/// <summary>
/// A run started through the launcher as <c>--headless --play</c> starts it (<see cref="HeadlessRun"/>
/// underneath), played until its script ends.
/// <code>
/// using var run = new ScriptedRun(new LaunchOptions { World = 1, Level = 1, Play = "UUR" });
/// var result = run.Jugar();
/// </code>
/// </summary>
public sealed class ScriptedRun : HeadlessRun
{
    /// <param name="antes">Runs on the fresh runtime before the launch (stored settings a test plants).</param>
    public ScriptedRun(LaunchOptions opciones, Action<Runtime>? antes = null, string? carpeta = null) : base(carpeta)
    {
        Assert.Null(GameLauncher.Validate(opciones));
        antes?.Invoke(Runtime);
        Jugada = GameLauncher.Start(Runtime, Opciones(opciones)) ?? throw new ArgumentException("the options hold no --play letters", nameof(opciones));
    }

    public ScriptedPlay Jugada { get; }

    /// <summary>Plays the script to its end, as the headless loop does, and returns its result line.</summary>
    public JsonElement Jugar(int maxFrames = 60 * 60 * 10)
    {
        for (int i = 0; i < maxFrames && !Jugada.Done; i++)
        {
            Jugada.BeforeFrame(Runtime);
            if (!Jugada.Done) Runtime.Step(Dt);
        }
        Assert.True(Jugada.Done, $"the script did not end within {maxFrames} frames");
        return JsonDocument.Parse(Jugada.ResultJson).RootElement.Clone();
    }
}
