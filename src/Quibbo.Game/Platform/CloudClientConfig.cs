namespace Quibbo.Game.Platform;

/// <summary>What the game asks of the cloud client when it sets it up.</summary>
public sealed record CloudClientConfig(bool SavedGamesEnabled, bool DebugLogging);
