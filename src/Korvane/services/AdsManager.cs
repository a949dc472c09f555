// Rewarded adverts: keeps one advert loaded from the platform's advert service, shows it on request and answers
// exactly once whether the reward was earned. Writes no field of Game.
using Korvane.Platform;

namespace Korvane;

public static class AdsManager
{
    static IRewardedAd? rewarded;
    static bool initialized;
    static IRewardedAdService? service;

    public static bool Initialized => initialized;

    /// <summary>Forgets everything, as at process start. For hosts that boot the game more than once.</summary>
    public static void Reset()
    {
        rewarded = null;
        initialized = false;
        service = null;
    }

    public static void Init()
    {
        if (initialized) return;
        initialized = true;
        try
        {
            service = Platform.Platform.Ads;
            service.RaiseEventsOnGameThread();
            service.SetTestDevices(AdsConfig.TestDeviceIds);
            service.Start(LoadRewarded);
        }
        catch (Exception e)
        {
            Platform.Log.Warn("[ADS] advert service failed to start: " + e.Message);
        }
    }

    /// <summary>An advert is held and the service can show it.</summary>
    public static bool IsRewardedReady => rewarded != null && rewarded.CanShow;

    /// <summary>Drops the held advert and requests a new one.</summary>
    public static void LoadRewarded()
    {
        if (rewarded != null)
        {
            rewarded.Destroy();
            rewarded = null;
        }
        if (service == null) return;
        try { service.Load(AdsConfig.RewardedId, OnLoaded); }
        catch (Exception e) { Platform.Log.Warn("[ADS] rewarded load failed: " + e.Message); }
    }

    static void OnLoaded(IRewardedAd? ad, string? error)
    {
        if (ad == null)
        {
            Platform.Log.Info("[ADS] rewarded load failed: " + (error ?? "no ad"));
            return;
        }
        Platform.Log.Info("[ADS] rewarded loaded");
        // after a show two requests are under way; the later answer is kept and the earlier one released
        if (rewarded != null && rewarded != ad) rewarded.Destroy();
        rewarded = ad;
        ad.Closed += LoadRewarded;
        ad.ShowFailed += ReloadAfterFailure;
    }

    static void ReloadAfterFailure(string message) => LoadRewarded();

    /// <summary>Shows the held advert; <paramref name="onResult"/> hears exactly once whether the reward was earned.</summary>
    public static void ShowRewarded(Action<bool>? onResult)
    {
        var ad = rewarded;
        if (ad == null || !ad.CanShow)
        {
            onResult?.Invoke(false);
            return;
        }
        rewarded = null;
        var answer = new ShowAnswer(onResult);
        ad.Closed += answer.OnClosed;
        ad.ShowFailed += answer.OnFailed;
        try { ad.Show(answer.OnReward); }
        catch (Exception e)
        {
            Platform.Log.Warn("[ADS] rewarded show failed: " + e.Message);
            answer.Finish(false);
        }
    }

    /// <summary>The one-shot answer of one show: the first value wins, then a new advert is requested.</summary>
    sealed class ShowAnswer
    {
        readonly Action<bool>? onResult;
        bool earned, done;

        public ShowAnswer(Action<bool>? onResult) => this.onResult = onResult;

        public void OnReward() => earned = true;
        public void OnClosed() => Finish(earned);
        public void OnFailed(string message) => Finish(false);

        public void Finish(bool value)
        {
            if (done) return;
            done = true;
            try { onResult?.Invoke(value); }
            finally { LoadRewarded(); }
        }
    }
}
