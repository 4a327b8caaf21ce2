namespace Quibbo.Desktop.Cli;

/// <summary>Everything the command line asked for, already checked.</summary>
public sealed record DesktopOptions
{
    public int? World { get; init; }
    public int? Level { get; init; }
    public int Slot { get; init; } = 1;
    public string? LevelFile { get; init; }
    public bool Headless { get; init; }

    /// <summary>Frame time of a headless run, in seconds, when --dt gave one; otherwise the run takes fixed steps.</summary>
    public float? FrameTime { get; init; }

    public string? Play { get; init; }

    /// <summary>Where to write the attempt when the level ends (--record).</summary>
    public string? Record { get; init; }

    /// <summary>The recorded attempt to play back (--replay), already read.</summary>
    public Quibbo.Game.Intentos.Intento? Replay { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public bool Editor { get; init; }

    /// <summary>The level file to open in the level editor (--edit), with the size and look of a new one.</summary>
    public string? Edit { get; init; }
    public int[]? EditSize { get; init; }
    public Quibbo.Game.Core.DatosNivel.TiposMundo? EditLook { get; init; }

    /// <summary>
    /// Asked every frame: pace it with raylib's own limiter (sleep for the rest of the frame) instead
    /// of deadlines. Only the render benchmark sets it, to compare the two in one window.
    /// </summary>
    public Func<bool>? RaylibFrameLimiter { get; init; }

    /// <summary>Ask for 4x multisampling when the window opens (off with --no-msaa).</summary>
    public bool Msaa { get; init; } = true;

    /// <summary>Trace lines on standard error as well as in the log file.</summary>
    public bool Verbose { get; init; }
}
