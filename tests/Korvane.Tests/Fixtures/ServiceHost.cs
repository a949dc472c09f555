// The platform of a headless host without a game, for the static services; frames run only the game thread's inbox.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

public sealed class ServiceHost : IDisposable
{
    public readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-svc-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost host;

    public ServiceHost()
    {
        host = new HeadlessHost(dataDir);
        Platform.Platform.Set(host.services);
        AnalyticsManager.Reset();
        AdsManager.Reset();
        Log.ClearRecent();
    }

    public RecordingAnalytics Analytics => host.analytics;
    public ScriptedAdService Ads => host.ads;

    public void Frame() => host.services.gameThread.RunFrame();

    public static bool Logged(string line)
    {
        foreach (var l in Log.Recent)
            if (l == line) return true;
        return false;
    }

    /// <summary>"name a=1 b="x"": an event with its parameters in order, texts quoted.</summary>
    public static string Describe(string name, IReadOnlyList<AnalyticsParam> ps)
    {
        var parts = new List<string> { name };
        foreach (var p in ps) parts.Add(p.IsText ? p.name + "=\"" + p.text + "\"" : p.name + "=" + p.number);
        return string.Join(" ", parts);
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
