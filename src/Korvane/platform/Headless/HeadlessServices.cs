// Scripted platform services for tests and the headless runner: analytics that records what it is sent, and an
// advert service that answers at once the way the script says.
namespace Korvane.Platform.Headless;

public sealed class RecordingAnalytics : IAnalyticsService
{
    public readonly List<(string name, AnalyticsParam[] parameters)> events = new();
    /// <summary>What the availability check answers.</summary>
    public bool usable = true;
    public string status = "ok";
    /// <summary>When set, the check waits for <see cref="AnswerCheck"/>.</summary>
    public bool holdCheck;
    public bool checkFails;
    public bool crashReportsFail;
    public bool crashReportsOn;
    public bool sendFails;
    Action<bool, string>? heldAnswer;

    public void CheckAvailability(Action<bool, string> onAnswer)
    {
        if (checkFails) throw new InvalidOperationException("services missing");
        if (holdCheck) heldAnswer = onAnswer;
        else onAnswer(usable, status);
    }

    /// <summary>Gives the held check its answer.</summary>
    public void AnswerCheck()
    {
        var answer = heldAnswer;
        heldAnswer = null;
        answer?.Invoke(usable, status);
    }

    public void ReportUncaughtFailuresAsFatal()
    {
        if (crashReportsFail) throw new InvalidOperationException("crash reports are not configured");
        crashReportsOn = true;
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParam> parameters)
    {
        if (sendFails) throw new IOException("disk full");
        var copy = new AnalyticsParam[parameters.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = parameters[i];
        events.Add((name, copy));
    }
}

/// <summary>How a scripted advert behaves when shown.</summary>
public enum ScriptedShow
{
    /// <summary>The reward notice, then the display closes.</summary>
    Earned,
    /// <summary>The display closes before any reward.</summary>
    ClosedEarly,
    /// <summary>The display fails, then also reports that it closed.</summary>
    FailedThenClosed,
    /// <summary>Showing throws.</summary>
    Throws,
}

public sealed class ScriptedAdService : IRewardedAdService
{
    public bool startFails;
    /// <summary>Loads answer with an advert; otherwise with <see cref="loadError"/> (none: no advert).</summary>
    public bool fill = true;
    public string? loadError;
    /// <summary>When set, load answers wait for <see cref="AnswerLoads"/>.</summary>
    public bool holdLoads;
    public ScriptedShow show = ScriptedShow.Earned;
    public int loadRequests, shows;
    public readonly List<string> testDevices = new();
    public readonly List<ScriptedAd> loaded = new();
    readonly List<Action<IRewardedAd?, string?>> heldLoads = new();

    public void SetTestDevices(IReadOnlyList<string> deviceIds)
    {
        testDevices.Clear();
        testDevices.AddRange(deviceIds);
    }

    public void Start(Action onStarted)
    {
        if (startFails) throw new InvalidOperationException("no advert service");
        onStarted();
    }

    public void Load(string unitId, Action<IRewardedAd?, string?> onAnswer)
    {
        loadRequests++;
        if (holdLoads) heldLoads.Add(onAnswer);
        else Answer(onAnswer);
    }

    /// <summary>Answers every held load request, oldest first.</summary>
    public void AnswerLoads()
    {
        var held = heldLoads.ToArray();
        heldLoads.Clear();
        foreach (var answer in held) Answer(answer);
    }

    void Answer(Action<IRewardedAd?, string?> onAnswer)
    {
        if (!fill)
        {
            onAnswer(null, loadError);
            return;
        }
        var ad = new ScriptedAd(this);
        loaded.Add(ad);
        onAnswer(ad, null);
    }

    public sealed class ScriptedAd : IRewardedAd
    {
        readonly ScriptedAdService service;
        public bool shown, destroyed;

        public ScriptedAd(ScriptedAdService service) => this.service = service;

        public bool CanShow => !shown && !destroyed;
        public event Action? Closed;
        public event Action<string>? ShowFailed;

        public void Show(Action onReward)
        {
            shown = true;
            service.shows++;
            switch (service.show)
            {
                case ScriptedShow.Earned:
                    onReward();
                    Closed?.Invoke();
                    break;
                case ScriptedShow.ClosedEarly:
                    Closed?.Invoke();
                    break;
                case ScriptedShow.FailedThenClosed:
                    ShowFailed?.Invoke("display failed");
                    Closed?.Invoke();
                    break;
                default:
                    throw new InvalidOperationException("cannot show");
            }
        }

        public void Destroy() => destroyed = true;
    }
}
