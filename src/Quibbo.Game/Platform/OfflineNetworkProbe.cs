namespace Quibbo.Game.Platform;

/// <summary>The network of a run whose front end gives none: there is no network, and no request is made.</summary>
public sealed class OfflineNetworkProbe : INetworkProbe
{
    public bool NetworkAvailable() => false;

    public Task<bool> Probe(string url) => Task.FromResult(false);
}
