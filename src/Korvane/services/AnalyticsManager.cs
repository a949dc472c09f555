// Analytics: starts the platform's analytics service once, holds events back (at most 100) until it reports
// itself usable, and builds every event of the game's catalogue from plain values. Writes no field of Game.
using Korvane.Platform;

namespace Korvane;

/// <summary>
/// Catalogue methods turn plain values into a name and a parameter list and hand both to Log, which
/// drops, queues or forwards them depending on how far start-up has come. Init has to run first,
/// because events logged before it are discarded. The availability answer arrives in
/// OnAvailability, which replays the queue in its original order when the service is usable and
/// empties it either way. Events reach the service through Send, which turns an exception into a
/// warning so that a failing event does not disturb the caller.
/// </summary>
public sealed class AnalyticsEvent
{
    public string name = "";
    public List<AnalyticsParam> parameters = new();
}

public static class AnalyticsManager
{
    public const int MAX_PENDING = 100;

    static bool initialized;
    /// <summary>
    /// Becomes true only on a positive availability answer; from then on Log bypasses the queue.
    /// </summary>
    static bool ready;
    static readonly List<AnalyticsEvent> pending = new();
    static IAnalyticsService? service;

    public static bool Initialized => initialized;
    public static bool Ready => ready;
    public static IReadOnlyList<AnalyticsEvent> Pending => pending;

    /// <summary>Forgets everything, as at process start. For hosts that boot the game more than once.</summary>
    public static void Reset()
    {
        initialized = ready = false;
        pending.Clear();
        service = null;
    }

    public static void Init()
    {
        if (initialized) return;
        // Set before the attempt, so a start that throws is not tried again until Reset clears the
        // flag.
        initialized = true;
        try
        {
            var platform = Platform.Platform.Current;
            service = platform.analytics;
            var gameThread = platform.gameThread;
            // the check may answer from another thread; its answer is handled on the game thread
            service.CheckAvailability((usable, status) => gameThread.Post(() => OnAvailability(usable, status)));
        }
        catch (Exception e)
        {
            Platform.Log.Warn("[ANALYTICS] analytics service failed to start: " + e.Message);
        }
    }

    /// <summary>
    /// On a refusal ready stays false, so later events gather in the emptied queue again, up to the
    /// limit, and wait there.
    /// </summary>
    static void OnAvailability(bool usable, string status)
    {
        if (usable)
        {
            ready = true;
            try { service!.ReportUncaughtFailuresAsFatal(); }
            catch (Exception e) { Platform.Log.Warn("[ANALYTICS] crash reports failed to start: " + e.Message); }
            // Send catches failures event by event, so one that throws does not keep the rest from
            // going out.
            for (int i = 0; i < pending.Count; i++) Send(pending[i].name, pending[i].parameters);
        }
        else
        {
            Platform.Log.Warn("[ANALYTICS] analytics service unavailable: " + status);
        }
        pending.Clear();
    }

    public static void Log(string name, List<AnalyticsParam> parameters)
    {
        if (!initialized) return;
        if (ready)
        {
            Send(name, parameters);
            return;
        }
        // A full queue keeps its earliest events: with 100 waiting, the 101st is dropped.
        if (pending.Count >= MAX_PENDING) return;
        // The list is held by reference, so a caller must not change it after logging.
        pending.Add(new AnalyticsEvent { name = name, parameters = parameters });
    }

    public static void Send(string name, List<AnalyticsParam> parameters)
    {
        try { service!.LogEvent(name, parameters); }
        catch (Exception e) { Platform.Log.Warn("[ANALYTICS] LogEvent " + name + " failed: " + e.Message); }
    }

    /// <summary>The analytics name of a screen state; null for states without a screen.</summary>
    public static string? ScreenName(int state) => state switch
    {
        Defines.ST_TITLE => "Title",
        Defines.ST_SELECT => "Character Selection",
        Defines.ST_WORLDMAP => "Stage Selection",
        Defines.ST_STORY => "Story",
        Defines.ST_GAME => "Game",
        Defines.ST_GALLERY => "Gallery",
        Defines.ST_HELP => "Help",
        Defines.ST_SETTINGS => "Settings",
        _ => null,
    };

    /// <summary>
    /// A state without a screen name logs nothing.
    /// </summary>
    public static void ScreenView(int state)
    {
        string? screen = ScreenName(state);
        if (screen == null) return;
        Log("screen_view", new List<AnalyticsParam> { new("screen_name", screen), new("screen_class", screen) });
    }

    public static void SelectCharacter(int charID) =>
        Log("select_character", new List<AnalyticsParam> { new("character_id", charID) });

    public static void LevelStart(int stageID, float difficulty, int charID) =>
        Log("level_start", LevelParams(stageID, difficulty, charID));

    public static void LevelEnd(int stageID, float difficulty, int charID, bool success)
    {
        // LevelParams builds a new list on each call, so adding the outcome here touches no other
        // event.
        var p = LevelParams(stageID, difficulty, charID);
        p.Add(new AnalyticsParam("success", success ? 1 : 0));
        Log("level_end", p);
    }

    /// <summary>
    /// Shared by level start and end so that both carry the same fields. Stage 7 gives "stage7" and
    /// 7; the cast cuts off the fraction of the difficulty, so 1.5 is sent as 1.
    /// </summary>
    static List<AnalyticsParam> LevelParams(int stageID, float difficulty, int charID) => new()
    {
        new("level_name", "stage" + stageID),
        new("stage_id", stageID),
        new("difficulty", (long)difficulty),
        new("character_id", charID),
    };

    public static void SpinSlot(int cost) => Log("spin_slot", new List<AnalyticsParam> { new("cost", cost) });

    public static void SpinSlotNoGold(int cost, int gold) =>
        Log("spin_slot_no_gold", new List<AnalyticsParam> { new("cost", cost), new("gold", gold) });

    /// <summary>
    /// A null prize or item is sent as empty text, so the event has the same five parameters
    /// whatever the outcome.
    /// </summary>
    public static void SlotResult(string prize, int matches, int amount, string? item, int cost) =>
        Log("slot_result", new List<AnalyticsParam>
        {
            new("prize", prize ?? ""), new("matches", matches), new("amount", amount), new("item", item ?? ""), new("cost", cost),
        });

    public static void BetResult(string result, int amount) =>
        Log("bet_result", new List<AnalyticsParam> { new("result", result ?? ""), new("amount", amount) });

    /// <summary>
    /// The settings screen's rate entry passes 0; the automatic prompt passes the stage that was
    /// cleared.
    /// </summary>
    public static void ReviewRequest(int stageID) =>
        Log("rate_request", new List<AnalyticsParam> { new("stage_id", stageID) });
}
