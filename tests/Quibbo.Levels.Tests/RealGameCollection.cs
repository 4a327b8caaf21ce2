namespace Quibbo.Levels.Tests;

/// <summary>Tests that run the real game share its process-wide state (the current runtime, the event bus), so they take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealGameCollection
{
    public const string Name = "Real game";
}
