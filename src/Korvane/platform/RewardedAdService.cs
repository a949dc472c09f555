// The rewarded-video advertising service as the game sees it: start, load one advert, show it, its events;
// and the stand-in used when a host has none.
namespace Korvane.Platform;

public interface IRewardedAdService
{
    /// <summary>From now on every callback and event of the service is raised on the game thread. Services that
    /// only ever run there have nothing to do.</summary>
    void RaiseEventsOnGameThread() { }

    /// <summary>Devices whose requests the service serves as test requests.</summary>
    void SetTestDevices(IReadOnlyList<string> deviceIds);

    /// <summary>Starts the service; <paramref name="onStarted"/> is called once it has. Throws when it cannot start.</summary>
    void Start(Action onStarted);

    /// <summary>Requests one rewarded advert. The answer is the advert, or none with the error's message (none
    /// when there simply was no advert). Throws when the request itself fails.</summary>
    void Load(string unitId, Action<IRewardedAd?, string?> onAnswer);
}

public interface IRewardedAd
{
    /// <summary>The service can show this advert now.</summary>
    bool CanShow { get; }

    /// <summary>The full-screen display was closed.</summary>
    event Action? Closed;

    /// <summary>The full-screen display failed, with the error's message.</summary>
    event Action<string>? ShowFailed;

    /// <summary>Shows the advert full screen; <paramref name="onReward"/> is the service's notice that the reward
    /// was earned. Throws when showing fails outright.</summary>
    void Show(Action onReward);

    /// <summary>Releases the advert; it is never shown afterwards.</summary>
    void Destroy();
}

/// <summary>A host without adverts: it starts, and every request answers that there is no advert.</summary>
public sealed class NoRewardedAdService : IRewardedAdService
{
    public void SetTestDevices(IReadOnlyList<string> deviceIds) { }
    public void Start(Action onStarted) => onStarted();
    public void Load(string unitId, Action<IRewardedAd?, string?> onAnswer) => onAnswer(null, null);
}
