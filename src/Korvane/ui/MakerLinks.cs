// The maker's pages the title, help and settings screens and the review prompt link to (configuration), and the one way they are opened: through
// the platform's link opener, only for web and store addresses.
using Korvane.Platform;

namespace Korvane;

public static class MakerLinks
{
    public const string YoutubeUrl = "https://korvane.example/video";
    public const string DiscordUrl = "https://korvane.example/chat";
    public const string FacebookUrl = "https://korvane.example/social";
    public const string MoreGamesIosUrl = "https://korvane.example/games/ios";
    public const string MoreGamesAndroidUrl = "market://search?q=pub:Korvane";
    public const string MoreGamesWebUrl = "https://korvane.example/games";
    public const string PrivacyUrl = "https://korvane.example/privacy";
    public const string PackageId = "com.korvane.heroes";
    public const string StoreWebUrl = "https://korvane.example/games/korvane";

    /// <summary>The maker's other games in the store of the platform the game runs on, else on the web.</summary>
    public static string MoreGamesUrl(string? platformName)
    {
        if (string.Equals(platformName, "ios", StringComparison.OrdinalIgnoreCase)) return MoreGamesIosUrl;
        if (string.Equals(platformName, "android", StringComparison.OrdinalIgnoreCase)) return MoreGamesAndroidUrl;
        return MoreGamesWebUrl;
    }

    /// <summary>The game's own page in the store of the platform it runs on; on the desktop its web page.</summary>
    public static string StorePageUrl(string? platformName) =>
        string.Equals(platformName, "android", StringComparison.OrdinalIgnoreCase) ? "market://details?id=" + PackageId : StoreWebUrl;

    /// <summary>Opens an http(s) or market address; anything else is refused with a log line. False when not opened.</summary>
    public static bool Open(string? url)
    {
        if (!IsOpenable(url))
        {
            Log.Warn("[LINK] refused: " + url);
            return false;
        }
        try
        {
            Platform.Platform.Links.Open(url!);
            return true;
        }
        catch (Exception e)
        {
            Log.Warn("[LINK] cannot open " + url + ": " + e.Message);
            return false;
        }
    }

    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == "market");
}
