namespace Quibbo.Game.Platform;

/// <summary>The answer to an open or a commit: a status and, on success, the saved game's metadata.</summary>
public sealed record SavedGameResult(CloudRequestStatus Status, SavedGameMetadata? Metadata);
