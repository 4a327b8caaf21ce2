namespace Quibbo.Game.Platform;

/// <summary>
/// The platform facilities the menus use. A run starts with the logged opener, so nothing opens
/// unless the front end puts the desktop's own in place (the window does; tests and --headless do not).
/// </summary>
public static class PlatformServices
{
    public static IUrlOpener UrlOpener { get; set; } = new LoggedUrlOpener();

    public static void OpenUrl(string url) => UrlOpener.Open(url);
}
