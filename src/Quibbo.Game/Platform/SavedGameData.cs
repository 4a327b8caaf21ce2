namespace Quibbo.Game.Platform;

/// <summary>The answer to a read: a status and, on success, the saved game's bytes.</summary>
public sealed record SavedGameData(CloudRequestStatus Status, byte[] Data);
