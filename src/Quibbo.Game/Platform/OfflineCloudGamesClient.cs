namespace Quibbo.Game.Platform;

/// <summary>
/// The cloud client of a run whose front end gives none (the level tools, benchmarks): it can be
/// set up, but a sign-in always fails, so every saved-game request is refused.
/// </summary>
public sealed class OfflineCloudGamesClient : ICloudGamesClient
{
    public const string ErrorNoService = "NO_CLOUD_SERVICE";

    public bool IsActive { get; private set; }

    public bool IsAuthenticated => false;

    public void Configure(CloudClientConfig config) => IsActive = true;

    public Task<SignInResult> Authenticate() => Task.FromResult(new SignInResult(false, ErrorNoService));

    public Task<SavedGameResult> Open(string name) => Task.FromResult(new SavedGameResult(CloudRequestStatus.AuthenticationError, null));

    public Task<SavedGameData> Read(SavedGameMetadata metadata) => Task.FromResult(new SavedGameData(CloudRequestStatus.AuthenticationError, []));

    public Task<SavedGameResult> Commit(SavedGameMetadata metadata, TimeSpan playedTime, string description, byte[] data) =>
        Task.FromResult(new SavedGameResult(CloudRequestStatus.AuthenticationError, null));
}
