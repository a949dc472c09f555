// A run of the whole game on the built content in a fresh data directory, with the content databases read anew
// (other tests may have filled them with fakes) and cleared again afterwards, on a fixed seed unless a test picks one.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

public sealed class RealContentRun : IDisposable
{
    public readonly string dir = Path.Combine(Path.GetTempPath(), "korvane-run-" + Guid.NewGuid().ToString("N"));

    /// <summary>The seed every run starts on, so that whole fights on the real content repeat.</summary>
    public const int DEFAULT_SEED = 1;

    public RealContentRun()
    {
        Game.Seed(DEFAULT_SEED);
        Localization.Reset();
        StageDB.Stages.Clear();
        StageDB.Items.Clear();
        SpriteDB.Reset();
        Game.missingSpriteWarnings.Clear();
        Korvane.Platform.Log.ClearRecent();
    }

    /// <summary>A host on this run's data directory; a second one on the same directory is a restart. Without
    /// layouts every screen is sprite-drawn.</summary>
    public HeadlessHost Host(bool autoPlay = false, bool withLayouts = true)
    {
        var host = new HeadlessHost(dir, autoPlay: autoPlay);
        if (!withLayouts) host.services.resources = new WithoutLayouts(host.services.resources);
        return host;
    }

    public void Dispose()
    {
        Game.random = new Random();
        StageDB.Stages.Clear();
        SpriteDB.Reset();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
