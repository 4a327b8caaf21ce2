namespace Quibbo.Game.Platform;

/// <summary>
/// The cloud game service: sign-in and named saved games whose conflicts the service resolves by
/// the longest play time. Every answer is a task that the game polls from a routine on the frame
/// loop, so the answers are applied there and nothing waits on them.
/// </summary>
public interface ICloudGamesClient
{
    /// <summary>Sets the client up; it must come before a sign-in.</summary>
    void Configure(CloudClientConfig config);

    /// <summary>True once <see cref="Configure"/> has run.</summary>
    bool IsActive { get; }

    Task<SignInResult> Authenticate();

    bool IsAuthenticated { get; }

    /// <summary>Opens (or creates) the saved game of that name, with conflicts settled by the longest play time.</summary>
    Task<SavedGameResult> Open(string name);

    Task<SavedGameData> Read(SavedGameMetadata metadata);

    /// <summary>Writes new bytes, played time and description over the saved game the metadata came from.</summary>
    Task<SavedGameResult> Commit(SavedGameMetadata metadata, TimeSpan playedTime, string description, byte[] data);
}
