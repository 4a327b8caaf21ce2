namespace Quibbo.Game.Platform;

/// <summary>Network reachability, and one GET request whose only outcome is whether it finished without an error.</summary>
public interface INetworkProbe
{
    /// <summary>True when the system reports a network it could reach.</summary>
    bool NetworkAvailable();

    /// <summary>Completes with true when a GET of the address finished without an error; never faults.</summary>
    Task<bool> Probe(string url);
}
