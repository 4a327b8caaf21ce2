namespace Quibbo.RenderBench;

/// <summary>What to render and for how long.</summary>
public sealed record BenchOptions
{
    public required string LevelFile { get; init; }

    /// <summary>Measured frames per mode, spread over the rounds.</summary>
    public int Frames { get; init; } = 600;

    /// <summary>Frames drawn in each mode before measuring.</summary>
    public int Warmup { get; init; } = 60;

    /// <summary>The modes take turns this many times, so a busy moment on the machine hits them alike.</summary>
    public int Rounds { get; init; } = 5;

    public bool Msaa { get; init; } = true;

    /// <summary>Keep multisampled rasterization even on a software renderer (the game turns it off there).</summary>
    public bool KeepMsaaOnSoftware { get; init; }
    /// <summary>Also draw the scene with plainly built static batches (every bevel kept), in the same rounds.</summary>
    public bool ComparePlain { get; init; }

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? Screenshot { get; init; }

    /// <summary>Also print the recorded draws, grouped by mesh size, and every see-through one.</summary>
    public bool ListDraws { get; init; }
}
