/*
 * Answers two independent questions, whether the system reports a network and whether one address
 * responds, with the network failures caught here becoming false.
 */
using System.Net.NetworkInformation;
using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Platform;

/// <summary>The system's own network report, and a plain HTTP GET with a ten-second limit.</summary>
public sealed class DesktopNetworkProbe : INetworkProbe
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    public bool NetworkAvailable()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    public async Task<bool> Probe(string url)
    {
        using var client = new HttpClient { Timeout = Timeout };
        try
        {
            using var response = await client.GetAsync(url).ConfigureAwait(false);
            // Any HTTP answer counts, even a 404 or 500, because the status code is not checked.
            return true;
        }
        catch (HttpRequestException)
        {
            return false;
        }
        catch (TaskCanceledException)
        {
            // HttpClient reports its own timeout as a cancellation, not as an
            // HttpRequestException.
            return false;
        }
    }
}
