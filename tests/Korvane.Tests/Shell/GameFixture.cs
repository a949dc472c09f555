// Boots the whole game headless in a fresh data directory.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Shell;

public sealed class HeadlessGame : IDisposable
{
    public readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-test-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost host;
    public readonly Game game;

    public HeadlessGame()
    {
        host = new HeadlessHost(dataDir);
        game = host.Boot();
    }

    public void Tick(int n = 1) => host.Run(n);

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
