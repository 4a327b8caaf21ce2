namespace Quibbo.Game.Platform;

/// <summary>
/// The platform facilities of one run, handed in by the front end through the launch options
/// (<c>LaunchOptions.Platform</c>): the desktop gives its own, tests give theirs, and a run that
/// gives none gets these offline ones (nothing opens, the cloud refuses, no review is shown, no
/// analytics event is kept, no network).
/// The launcher installs them as <see cref="Current"/> when a game starts; components take theirs
/// from there and never make one of their own.
/// </summary>
public sealed class PlatformServices
{
    public IUrlOpener UrlOpener { get; init; } = new LoggedUrlOpener();

    public ICloudGamesClient CloudClient { get; init; } = new OfflineCloudGamesClient();

    public IReviewClient ReviewClient { get; init; } = new OfflineReviewClient();

    public IAnalyticsService Analytics { get; init; } = new OfflineAnalyticsService();

    public INetworkProbe Network { get; init; } = new OfflineNetworkProbe();

    /// <summary>The window that chooses the sync folder in the preferences.</summary>
    public IFolderPicker FolderPicker { get; init; } = new NoFolderPicker();

    /// <summary>The facilities of the running game; offline ones until a game starts.</summary>
    public static PlatformServices Current { get; private set; } = new();

    /// <summary>Called by the launcher (and the tests' base harness) when a game starts.</summary>
    public static void Install(PlatformServices services) => Current = services;

    /// <summary>False when the address could not be handed to a browser (see <see cref="IUrlOpener.Open"/>).</summary>
    public static bool OpenUrl(string url) => Current.UrlOpener.Open(url);
}
