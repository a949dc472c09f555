// Asks the player, at most twice and rarely, to rate the game: counts app starts, decides after a cleared stage
// whether the moment has come and asks 1.2 s of real time later; the settings screen's rate entry asks at once.
// Writes no field of Game; its memory is the preference store's "rate_" keys.
using System.Globalization;
using Korvane.Platform;

namespace Korvane;

public static class ReviewPrompt
{
    public const string KeyInstall = "rate_install";
    public const string KeySessions = "rate_sessions";
    public const string KeyAsks = "rate_asks";
    public const string KeyLast = "rate_last";
    public const string KeyVersion = "rate_version";
    public const string KeyEntryUsed = "rate_entry_used";

    public const int MinStage = 3;
    public const int MinSessions = 3;
    public const int MinPlaySeconds = 900;
    public const int MinInstallDays = 2;
    public const int DaysBetweenAsks = 60;
    public const int MaxAsks = 2;
    public const double ShowDelaySeconds = 1.2;
    const long SECONDS_PER_DAY = 86400;

    /// <summary>The follow-up key of the game's own rating question (a Yes opens the store page).</summary>
    public const string MsgBoxStateRate = "rateGame";
    /// <summary>The question the desktop asks in place of a phone's rating sheet.</summary>
    public const string QuestionKey = "MSG_RATE_QUESTION";

    static IPreferences Prefs => Platform.Platform.Preferences;

    /// <summary>The current UTC time in Unix seconds.</summary>
    public static long Now => new DateTimeOffset(Platform.Platform.Clock.UtcNow).ToUnixTimeSeconds();

    /// <summary>At start-up, after analytics: remembers the first start and counts this one.</summary>
    public static void OnAppStart()
    {
        var p = Prefs;
        if (!p.HasKey(KeyInstall)) p.SetString(KeyInstall, Now.ToString(CultureInfo.InvariantCulture));
        p.SetInt(KeySessions, p.GetInt(KeySessions, 0) + 1);
        p.Save();
    }

    /// <summary>After a cleared stage: schedules the question when every threshold holds.</summary>
    public static void OnStageCleared(Game? game, int stageID)
    {
        if (!ShouldAsk(game, stageID)) return;
        ReviewPromptRunner.Schedule(stageID);
    }

    /// <summary>The thresholds, tested in order: stage, game and unused entry; a new version; fewer than two asks;
    /// three starts; fifteen minutes of play; two days since the install; sixty days since the last ask.</summary>
    public static bool ShouldAsk(Game? game, int stageID)
    {
        if (stageID < MinStage || game == null || HasUsedEntry) return false;
        var p = Prefs;
        if (p.GetString(KeyVersion) == AppVersion) return false;
        if (p.GetInt(KeyAsks, 0) > MaxAsks - 1) return false;
        if (p.GetInt(KeySessions, 0) < MinSessions) return false;
        if (game.playSeconds < MinPlaySeconds) return false;
        long now = Now, install = GetLong(KeyInstall);
        if (install <= 0 || now - install < MinInstallDays * SECONDS_PER_DAY) return false;
        long last = GetLong(KeyLast);
        return last <= 0 || now - last >= DaysBetweenAsks * SECONDS_PER_DAY;
    }

    public static bool HasUsedEntry => Prefs.GetInt(KeyEntryUsed, 0) != 0;

    /// <summary>Some hero at some difficulty may play stage 4 or later.</summary>
    public static bool HasClearedStage3(Game? game)
    {
        if (game == null) return false;
        for (int c = 1; c <= Defines.MAX_CHAR; c++)
            for (int d = 1; d <= 3; d++)
                if (game.unlockedStageID[c, d] > MinStage) return true;
        return false;
    }

    /// <summary>The settings screen's rate entry: no threshold, and no automatic question ever after.</summary>
    public static void OpenReviewEntry()
    {
        AnalyticsManager.ReviewRequest(0);
        MarkEntryUsed();
        ShowNative(false);
    }

    /// <summary>The preference text of key read as a whole number; 0 when missing or unreadable.</summary>
    public static long GetLong(string key) =>
        long.TryParse(Prefs.GetString(key) ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0;

    /// <summary>The moment has come: dropped while a message box is up, else counted and asked.</summary>
    public static void Present(int stageID)
    {
        var game = Game.I;
        if (game == null || game.msgBoxActive) return;
        AnalyticsManager.ReviewRequest(stageID);
        var p = Prefs;
        p.SetInt(KeyAsks, p.GetInt(KeyAsks, 0) + 1);
        p.SetString(KeyLast, Now.ToString(CultureInfo.InvariantCulture));
        p.SetString(KeyVersion, AppVersion);
        p.Save();
        ShowNative(true);
    }

    /// <summary>The desktop has no rating sheet of the system: an automatic request asks the game's own question
    /// (its Yes opens the store page), while the player's own press on the rate entry opens the page at once.</summary>
    public static void ShowNative(bool automatic)
    {
        var game = Game.I;
        if (!automatic || game == null)
        {
            OpenStorePage();
            return;
        }
        game.msgBoxState = MsgBoxStateRate;
        game.ShowMsgBoxYesNo(Localization.Get(QuestionKey));
    }

    public static void OpenStorePage() => MakerLinks.Open(MakerLinks.StorePageUrl(PlatformName));

    public static void MarkEntryUsed()
    {
        var p = Prefs;
        if (p.GetInt(KeyEntryUsed, 0) != 0) return;
        p.SetInt(KeyEntryUsed, 1);
        p.Save();
    }

    static string AppVersion => Platform.Platform.System.AppVersion;
    static string PlatformName => Platform.Platform.System.PlatformName;
}

/// <summary>Waits the prompt's delay in real time (running on through pauses of the game), then asks once and goes.</summary>
public sealed class ReviewPromptRunner : IFrameListener
{
    public readonly int stageID;
    double startedAt = -1;

    ReviewPromptRunner(int stageID) => this.stageID = stageID;

    public static ReviewPromptRunner Schedule(int stageID)
    {
        var runner = new ReviewPromptRunner(stageID);
        Platform.Platform.GameThread.AddFrameListener(runner);
        return runner;
    }

    public void OnFrame()
    {
        double now = Platform.Platform.Clock.RealSeconds;
        // the wait starts on the runner's first frame
        if (startedAt < 0) startedAt = now;
        if (now - startedAt < ReviewPrompt.ShowDelaySeconds) return;
        Platform.Platform.GameThread.RemoveFrameListener(this);
        ReviewPrompt.Present(stageID);
    }
}
