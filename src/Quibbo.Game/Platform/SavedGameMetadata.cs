namespace Quibbo.Game.Platform;

/// <summary>
/// One named saved game as the client last saw it. <see cref="Version"/> is what a commit is made
/// against: a commit over a newer stored version is a conflict.
/// </summary>
public sealed record SavedGameMetadata(string Name, TimeSpan TotalPlayedTime, string Description, long Version);
