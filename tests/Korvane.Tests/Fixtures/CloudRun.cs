// A game booted headless on the built content with a cloud provider of the test's choice, driven frame by frame on
// the scripted real-time clock (no fixed ticks run unless asked), and a provider that counts and can hold answers.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

/// <summary>The fake provider's slot, with fetches counted, answers that can be held back and pushes that can fail.</summary>
public sealed class CountingProvider : ICloudSaveProvider
{
    public readonly FakeCloudSaveProvider fake = new();
    public int fetches;
    public bool holdFetches;
    public bool failPushes;
    Action? held;

    public string Name => fake.Name;
    public void SignIn(Action<bool> done) => fake.SignIn(done);

    public void Fetch(Action<FetchResult> done)
    {
        fetches++;
        if (holdFetches) held = () => fake.Fetch(done);
        else fake.Fetch(done);
    }

    /// <summary>Gives the held fetch its answer now.</summary>
    public void Answer()
    {
        var a = held;
        held = null;
        a?.Invoke();
    }

    public void Push(byte[] envelope, int playSeconds, Action<bool> done)
    {
        if (failPushes) done(false);
        else fake.Push(envelope, playSeconds, done);
    }
}

public sealed class CloudRun : IDisposable
{
    readonly RealContentRun run = new();
    public readonly HeadlessHost host;
    public readonly Game game;

    /// <param name="provider">Cloud sync's provider; none: the saved-games service <paramref name="savedGames"/>.</param>
    public CloudRun(ICloudSaveProvider? provider, ISavedGamesService? savedGames = null, bool mobile = false)
    {
        host = run.Host();
        host.cloudProvider = provider;
        if (savedGames != null) host.services.savedGames = savedGames;
        host.system.IsMobile = mobile;
        game = host.Boot();
    }

    public string DataDir => run.dir;
    public double Now => host.clock.RealSeconds;

    /// <summary>One rendered frame at <paramref name="seconds"/> of real time.</summary>
    public void FrameAt(double seconds)
    {
        host.clock.RealSeconds = seconds;
        host.services.gameThread.RunFrame();
    }

    /// <summary>The game saves, as any of its screens would.</summary>
    public void Save() => game.SaveRecord();

    public static bool Logged(string line)
    {
        foreach (var l in Log.Recent)
            if (l == line) return true;
        return false;
    }

    public void Dispose()
    {
        CloudSync.Reset();
        CloudSync.ProviderOverride = null;
        run.Dispose();
    }
}
