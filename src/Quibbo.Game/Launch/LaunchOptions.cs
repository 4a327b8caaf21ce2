using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Launch;

/// <summary>What the command line asked for; filled by the desktop front end.</summary>
public sealed class LaunchOptions
{
    /// <summary>World to enter directly (1 basic, 2 Div Oroda, 3 Skarrow lands, 4 Viror Urizi); null starts as a player would.</summary>
    public int? World { get; init; }

    public int? Level { get; init; }

    /// <summary>Save slot (1..3) used for direct level play.</summary>
    public int Slot { get; init; } = 1;

    /// <summary>Path of a level file to play (not recorded in any save slot).</summary>
    public string? LevelFile { get; init; }

    /// <summary>A level given directly (tests and the level tools); played like a level file.</summary>
    public DatosNivel? LevelData { get; init; }

    /// <summary>Scripted play letters (U D L R c n &lt; &gt; . r z).</summary>
    public string? Play { get; init; }

    public bool Headless { get; init; }

    /// <summary>A level file to open in the level editor (--edit), and the size and look of a new one.</summary>
    public Editor.EditorRequest? Edit { get; init; }

    /// <summary>A recorded attempt to play back instead of the player's input (--replay); the level is given as for any run.</summary>
    public Intentos.Intento? Replay { get; init; }

    /// <summary>Where to write the attempt when the level ends (--record).</summary>
    public string? Record { get; init; }

    /// <summary>
    /// Makes the run's platform facilities once its runtime exists (the desktop's, or a test's own);
    /// null gives the offline ones of <see cref="PlatformServices"/>.
    /// </summary>
    public Func<Runtime, PlatformServices>? Platform { get; init; }
}
