namespace Quibbo.Desktop.Rendering;

/// <summary>
/// The savings the scene renderer makes for software rasterizers. The game uses <see cref="All"/>;
/// the render benchmark draws with <see cref="None"/> beside it in the same run to measure what
/// they are worth on a busy machine.
/// </summary>
public sealed record SceneSavings
{
    /// <summary>Rounded blocks pressed flat against a like neighbour drop the bevels on that side.</summary>
    public bool JoinBevels { get; init; } = true;

    /// <summary>A run of like blocks in a row is merged into one long block where nothing differs along it.</summary>
    public bool MergeRuns { get; init; } = true;

    /// <summary>Matte surfaces go through a program lit wholly per vertex.</summary>
    public bool MatteProgram { get; init; } = true;

    public static SceneSavings All { get; } = new();

    /// <summary>Every block on its own with all its bevels and one program for every surface, as before these savings.</summary>
    public static SceneSavings None { get; } = new() { JoinBevels = false, MergeRuns = false, MatteProgram = false };
}
