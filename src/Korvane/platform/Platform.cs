// Where the game finds its host: set once by the host before the game starts.
namespace Korvane.Platform;

public sealed class PlatformServices
{
    public required IResources resources;
    public required IAudio audio;
    public required IInput input;
    public required IClock clock;
    public required IScreen screen;
    public required IPreferences preferences;
    public required ISystemInfo system;
    public required ILinkOpener links;
    /// <summary>The persistent data directory (saves, preferences, logs).</summary>
    public required string dataDirectory;
    /// <summary>Answers of services and per-frame listeners, run by the host once per frame on the game thread.</summary>
    public GameThreadQueue gameThread = new();
    public IAnalyticsService analytics = new NoAnalyticsService();
    public IRewardedAdService ads = new NoRewardedAdService();
    /// <summary>The cloud saved games; without a folder the player stays signed out.</summary>
    public ISavedGamesService savedGames = new FolderSavedGames(null);
    /// <summary>The game asked to end the run; each host leaves its loop after the current frame.</summary>
    public bool quitRequested;
}

public static class Platform
{
    static PlatformServices? current;

    public static PlatformServices Current =>
        current ?? throw new InvalidOperationException("no platform host set");

    public static void Set(PlatformServices services) => current = services;

    public static IResources Resources => Current.resources;
    public static IAudio Audio => Current.audio;
    public static IInput Input => Current.input;
    public static IClock Clock => Current.clock;
    public static IScreen Screen => Current.screen;
    public static IPreferences Preferences => Current.preferences;
    public static ISystemInfo System => Current.system;
    public static ILinkOpener Links => Current.links;
    public static string DataDirectory => Current.dataDirectory;
    public static GameThreadQueue GameThread => Current.gameThread;
    public static IAnalyticsService Analytics => Current.analytics;
    public static IRewardedAdService Ads => Current.ads;
    public static ISavedGamesService SavedGames => Current.savedGames;

    /// <summary>Ends the run once the current frame is done.</summary>
    public static void Quit()
    {
        Log.Info("[HOST] quit requested");
        Current.quitRequested = true;
    }
}
