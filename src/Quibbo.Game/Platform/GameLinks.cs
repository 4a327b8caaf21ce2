namespace Quibbo.Game.Platform;

/// <summary>
/// Every address the game can open, in one place: the store page (web and store app), the privacy
/// policy and the terms of service. Nothing opens them but a button the player pressed.
/// </summary>
public static class GameLinks
{
    public const string PackageName = "com.quibbogames.quibbo";

    /// <summary>The game's page on the store website.</summary>
    public const string StorePage = "https://play.google.com/store/apps/details?id=" + PackageName;

    /// <summary>The game's page in the store app (the store's own link scheme).</summary>
    public const string StoreApp = "market://details?id=" + PackageName;

    /// <summary>
    /// Where the rating dialog sends a player who wants to rate the game. A desktop has no phone
    /// store to rate in: the game's own page takes the ratings.
    /// </summary>
    public const string RatingPage = "https://quibbo.example/rate";

    public const string PrivacyPolicy = "https://quibbo.example/privacy";
    public const string TermsOfService = "https://quibbo.example/terms";

    /// <summary>Schemes the game ever hands to the system; anything else is refused before it leaves the game.</summary>
    public static readonly IReadOnlyList<string> AllowedSchemes = ["https", "http", "market"];

    /// <summary>True for an absolute address with one of the allowed schemes and nothing that a command line could misread.</summary>
    public static bool IsAllowed(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.StartsWith('-')) return false;
        if (url.Any(char.IsControl) || url.Any(char.IsWhiteSpace)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);
    }
}
