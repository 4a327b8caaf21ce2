using Quibbo.Engine.Core;
using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Platform;

/// <summary>The desktop's platform facilities, one set per run, handed to the game through the launch options.</summary>
public static class DesktopPlatform
{
    /// <summary>
    /// The cloud is a folder in the data folder, the review flow a log line and analytics a file of
    /// JSON lines in the data folder. Only a run with a
    /// window hands links to the system's browser: the player can see what a button opened there.
    /// A run without one only notes them.
    /// </summary>
    public static PlatformServices Create(Runtime runtime, bool window) => new()
    {
        UrlOpener = window ? new XdgUrlOpener(runtime.Log.Write) : new LoggedUrlOpener(),
        CloudClient = new DesktopCloudGamesClient(runtime.DataFolder, runtime.Log.Write),
        ReviewClient = new DesktopReviewClient(runtime.Log.Write),
        Analytics = new DesktopAnalytics(runtime.DataFolder),
        Network = new DesktopNetworkProbe(),
        FolderPicker = new SystemFolderPicker(runtime.Log.Write),
    };
}
