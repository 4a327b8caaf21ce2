/*
 * Stands in for the cloud service without any waiting: a request gets an already completed task,
 * unless an open is held back by a pending source. Tests set the answers before or between
 * requests and read the counters afterwards.
 */
using Quibbo.Game.Platform;

namespace Quibbo.Game.Tests.Management.Cloud;

/// <summary>A cloud client whose answers a test chooses; an answer left pending keeps its request running.</summary>
public sealed class ClienteNubeFalso : ICloudGamesClient
{
    public SignInResult RespuestaLogin { get; set; } = new(true, "");
    public CloudRequestStatus EstadoApertura { get; set; } = CloudRequestStatus.Success;
    /// <summary>When set, opens answer only when the test completes this source.</summary>
    public TaskCompletionSource<SavedGameResult>? AperturaPendiente { get; set; }

    public int Logins { get; private set; }
    public int Aperturas { get; private set; }

    public bool IsActive { get; private set; }
    public bool IsAuthenticated { get; private set; }

    public void Configure(CloudClientConfig config) => IsActive = true;

    public Task<SignInResult> Authenticate()
    {
        Logins++;
        // Follows the latest answer, so a failed login after a good one signs the client out
        // again.
        IsAuthenticated = RespuestaLogin.Success;
        return Task.FromResult(RespuestaLogin);
    }

    public Task<SavedGameResult> Open(string name)
    {
        Aperturas++;
        if (AperturaPendiente != null) return AperturaPendiente.Task;
        // Only a successful open carries metadata; a failed one answers with null.
        var meta = EstadoApertura == CloudRequestStatus.Success ? new SavedGameMetadata(name, TimeSpan.Zero, "", 0) : null;
        return Task.FromResult(new SavedGameResult(EstadoApertura, meta));
    }

    /// <summary>
    /// The content is a fixed single byte 7, which a test can recognise as having come through a
    /// read.
    /// </summary>
    public Task<SavedGameData> Read(SavedGameMetadata metadata) => Task.FromResult(new SavedGameData(CloudRequestStatus.Success, [7]));

    public Task<SavedGameResult> Commit(SavedGameMetadata metadata, TimeSpan playedTime, string description, byte[] data) =>
        Task.FromResult(new SavedGameResult(CloudRequestStatus.Success, metadata));
}
