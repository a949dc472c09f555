// Boots the whole game headless in a fresh data directory.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Shell;

public sealed class HeadlessGame : IDisposable
{
    public readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-test-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost host;
    public readonly Game game;

    /// <param name="withLayouts">false hides every canvas layout, so each screen is sprite-drawn.</param>
    public HeadlessGame(bool withLayouts = true)
    {
        host = new HeadlessHost(dataDir);
        if (!withLayouts) host.services.resources = new Korvane.Tests.CanvasLayouts.WithoutLayouts(host.services.resources);
        game = host.Boot();
    }

    public void Tick(int n = 1) => host.Run(n);

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
