// The analytics and crash-report service as the game sees it, the parameter of an event, and the stand-in used
// when a host has none.
namespace Korvane.Platform;

/// <summary>One named event parameter: a text, or else a 64-bit integer.</summary>
public readonly struct AnalyticsParam
{
    public readonly string name;
    public readonly string? text;
    public readonly long number;

    public AnalyticsParam(string name, string text)
    {
        this.name = name;
        this.text = text ?? "";
        number = 0;
    }

    public AnalyticsParam(string name, long number)
    {
        this.name = name;
        text = null;
        this.number = number;
    }

    public bool IsText => text != null;
}

public interface IAnalyticsService
{
    /// <summary>Checks that everything the service needs on this device is present. The answer (usable, and the
    /// status the check gave) may come later and from any thread.</summary>
    void CheckAvailability(Action<bool, string> onAnswer);

    /// <summary>Makes crash reports treat uncaught failures as fatal.</summary>
    void ReportUncaughtFailuresAsFatal();

    /// <summary>Sends one event; throws when it cannot.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParam> parameters);
}

/// <summary>A host without analytics: the check says so, and nothing is ever sent.</summary>
public sealed class NoAnalyticsService : IAnalyticsService
{
    public void CheckAvailability(Action<bool, string> onAnswer) => onAnswer(false, "no analytics service on this host");
    public void ReportUncaughtFailuresAsFatal() { }
    public void LogEvent(string name, IReadOnlyList<AnalyticsParam> parameters) { }
}
