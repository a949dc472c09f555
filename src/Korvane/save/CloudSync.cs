// Keeps the local save and the player's cloud copy in step: sign-in after start-up, a fetch after saves at most every
// 180 s of real time, on resume and on pause; merged records applied only on the title screen, nothing during a
// stage. Writes (through the save system and LoadRecord): the record's fields of Game, when a merge changed them.
using System.Globalization;
using Korvane.Platform;

namespace Korvane;

public static class CloudSync
{
    public const double MinSyncInterval = 180.0;
    public const double SignInDelay = 3.0;
    public const string DeviceIdKey = "__kv_dev";

    static ICloudSaveProvider? provider;
    /// <summary>Used instead of the saved-games provider when set before <see cref="Init"/>; set by hosts, never
    /// by the game.</summary>
    public static ICloudSaveProvider? ProviderOverride;
    static bool signedIn, busy, dirty, signInScheduled, signInStarted, waitingForTitle;
    // seconds of real time since start-up
    static double signInAt, lastSync = -MinSyncInterval;

    /// <summary>The cloud holds a save of a later version than this build.</summary>
    public static bool BlockedByNewerBuild { get; private set; }
    /// <summary>The local save changed since the last sync, or a sync must be retried.</summary>
    public static bool Dirty => dirty;
    /// <summary>A merged record waits for the title screen.</summary>
    public static bool WaitingForTitle => waitingForTitle;

    /// <summary>Forgets everything but the override, as at process start. For hosts that boot the game more than once.</summary>
    public static void Reset()
    {
        provider = null;
        signedIn = busy = dirty = signInScheduled = signInStarted = waitingForTitle = false;
        signInAt = 0;
        lastSync = -MinSyncInterval;
        BlockedByNewerBuild = false;
        CloudSyncRunner.instance = null;
        SavedGamesCloudSaveProvider.Reset();
    }

    /// <summary>Once at start-up, after the record is loaded.</summary>
    public static void Init()
    {
        if (provider != null) return;
        provider = ProviderOverride ?? CreateProvider();
        CloudSyncRunner.Ensure();
    }

    static ICloudSaveProvider CreateProvider() => new SavedGamesCloudSaveProvider(Platform.Platform.SavedGames);

    /// <summary>The local save changed; the next window syncs it.</summary>
    public static void RequestSync() => dirty = true;

    public static bool Enabled => provider != null && signedIn;

    /// <summary>The settings screen's status line.</summary>
    public static string StatusText =>
        provider == null ? "Cloud save: off"
        : !signedIn ? "Cloud save: not signed in"
        : BlockedByNewerBuild ? "Cloud save: update the app to sync"
        : "Cloud save: on";

    /// <summary>A phone signs in a few seconds after start so the first frames stay smooth; elsewhere at once.</summary>
    public static double FirstSignInDelay => Platform.Platform.System.IsMobile ? SignInDelay : 0.0;

    static double Now => Platform.Platform.Clock.RealSeconds;

    /// <summary>This installation's id, made once and kept in the preference store.</summary>
    public static string DeviceId()
    {
        var prefs = Platform.Platform.Preferences;
        string? id = prefs.GetString(DeviceIdKey);
        if (!string.IsNullOrEmpty(id)) return id;
        id = Guid.NewGuid().ToString("N");
        prefs.SetString(DeviceIdKey, id);
        prefs.Save();
        return id;
    }

    static void Log(string msg) => Platform.Log.Info("[CLOUD] " + msg);

    /// <summary>Every rendered frame.</summary>
    public static void Tick()
    {
        if (provider == null) return;
        double now = Now;
        if (!signInStarted)
        {
            if (!signInScheduled)
            {
                signInScheduled = true;
                signInAt = now + FirstSignInDelay;
            }
            if (now < signInAt) return;
            signInStarted = true;
            SignInThenSync();
            return;
        }
        if (!Enabled || busy) return;
        if (waitingForTitle)
        {
            if (Game.I != null && Game.I.currentState == Defines.ST_TITLE)
            {
                waitingForTitle = false;
                Sync();
            }
            return;
        }
        if (dirty && now - lastSync >= MinSyncInterval) Sync();
    }

    /// <summary>The application paused (or is quitting) or resumed.</summary>
    public static void OnPause(bool paused)
    {
        if (provider == null) return;
        if (!paused)
        {
            if (!signInStarted) return;
            if (!signedIn) SignInThenSync();
            else Sync();
        }
        else if (dirty && signedIn) Sync();
    }

    static void SignInThenSync()
    {
        var p = provider!;
        try
        {
            p.SignIn(ok =>
            {
                signedIn = ok;
                Log("signed in to " + p.Name + ": " + (ok ? "True" : "False"));
                if (ok) Sync();
            });
        }
        catch (Exception e)
        {
            signedIn = false;
            Platform.Log.Warn("[CLOUD] sign-in failed: " + e.Message);
        }
    }

    static void Sync()
    {
        var g = Game.I;
        if (g == null || busy || !Enabled) return;
        if (g.currentState == Defines.ST_GAME)
        {
            dirty = true;
            return;
        }
        busy = true;
        lastSync = Now;
        try { provider!.Fetch(OnFetchAnswer); }
        catch (Exception e) { Failed(e); }
    }

    static void OnFetchAnswer(FetchResult result)
    {
        busy = false;
        try { OnFetched(Game.I, result); }
        catch (Exception e) { Failed(e); }
    }

    static void Failed(Exception e)
    {
        busy = false;
        dirty = true;
        Platform.Log.Warn("[CLOUD] sync failed: " + e.Message);
    }

    static void OnFetched(Game g, FetchResult result)
    {
        Log("fetched: " + result.Status + ", " + result.Versions.Count + " version(s)");
        if (result.Status == FetchStatus.NotSignedIn)
        {
            signedIn = false;
            return;
        }
        if (result.Status == FetchStatus.Error)
        {
            dirty = true;
            return;
        }
        var local = SaveSystem.Capture(g);
        var plan = SyncPlanner.PlanAll(local, result.Versions, SaveSystem.LoadSyncedBase(), SaveSystem.CurrentVersion);
        Log("plan: remote=" + plan.Remote + " applyLocally=" + Flag(plan.ApplyLocally) + " push=" + Flag(plan.Push));
        BlockedByNewerBuild = plan.Remote == RemoteState.NewerVersion;
        if (BlockedByNewerBuild)
        {
            dirty = false;
            return;
        }
        bool cloudReadable = KeepUnreadableCopies(result.Versions);
        var merged = plan.Result!;
        if (plan.ApplyLocally)
        {
            if (g.currentState != Defines.ST_TITLE)
            {
                Log("change waits for the title screen (state " + g.currentState + ")");
                waitingForTitle = true;
                dirty = true;
                return;
            }
            // Pushing the unchanged record over a cloud copy it failed to take in would lose the cloud's progress.
            if (!SaveSystem.Write(merged))
            {
                Platform.Log.Warn("[CLOUD] sync failed: the merged save could not be written");
                dirty = true;
                return;
            }
            g.LoadRecord();
            Log("applied the merged save");
        }
        if (plan.Remote == RemoteState.Tampered) SaveSystem.Adjust("cloud copy checksum mismatch");
        var synced = SaveSystem.Capture(g);
        dirty = false;
        // a profile started over a save that could not be read must not replace the progress the cloud still holds
        if (SaveSystem.UnreadableAtLoad && cloudReadable)
        {
            Log("nothing pushed: this profile started fresh over a save that cannot be read, and the cloud copy can be");
            return;
        }
        if (!plan.Push && SyncPlanner.Same(synced, merged, true))
        {
            SaveSystem.SaveSyncedBase(synced);
            return;
        }
        Push(g, synced);
    }

    /// <summary>Keeps every fetched copy that cannot be read in the data folder, before a push replaces it;
    /// true when at least one copy can be read.</summary>
    static bool KeepUnreadableCopies(List<byte[]> versions)
    {
        bool anyReadable = false;
        var nothing = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var copy in versions)
        {
            var state = SyncPlanner.Plan(nothing, copy, null, SaveSystem.CurrentVersion).Remote;
            if (state == RemoteState.Corrupt)
                SetAside.Keep(SaveSystem.CloudCopyPath, SetAside.Unreadable, copy, "fetched from the cloud cannot be read");
            else if (state == RemoteState.Ok || state == RemoteState.Tampered) anyReadable = true;
        }
        return anyReadable;
    }

    static void Push(Game g, OrderedDictionary<string, string> synced)
    {
        busy = true;
        var info = new EnvelopeInfo(SaveSystem.CurrentVersion, DeviceId(), g.playSeconds,
            Platform.Platform.Clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture));
        var envelope = CloudEnvelope.Wrap(SaveSystem.Encode(synced), info);
        provider!.Push(envelope, g.playSeconds, ok =>
        {
            busy = false;
            Log("pushed: " + Flag(ok));
            if (ok) SaveSystem.SaveSyncedBase(synced);
            else dirty = true;
        });
    }

    static string Flag(bool b) => b ? "True" : "False";
}

/// <summary>The driver that lives for the whole run: the platform's frames, pauses and quit reach cloud sync through it.</summary>
public sealed class CloudSyncRunner : IFrameListener, IPauseListener
{
    public static CloudSyncRunner? instance;

    public static void Ensure()
    {
        if (instance != null) return;
        instance = new CloudSyncRunner();
        Platform.Platform.GameThread.AddFrameListener(instance);
        Platform.Platform.GameThread.AddPauseListener(instance);
    }

    public void OnFrame() => CloudSync.Tick();
    public void OnPause(bool paused) => CloudSync.OnPause(paused);
}
