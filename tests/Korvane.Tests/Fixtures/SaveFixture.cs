// A fresh data directory and preference store installed as the platform, with a Game that was never started.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

public sealed class SaveFixture : IDisposable
{
    public readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-save-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost host;
    public readonly Game game = new();

    public SaveFixture()
    {
        host = new HeadlessHost(dataDir);
        Platform.Platform.Set(host.services);
        SaveSystem.WasAdjusted = false;
        SaveSystem.LoadedFromBackup = false;
        Log.ClearRecent();
    }

    public IPreferences Prefs => host.services.preferences;

    /// <summary>A game written with <paramref name="coin"/> gold, so the file a load took can be told apart.</summary>
    public void SaveWithCoin(int coin)
    {
        game.myCoin = coin;
        Assert.True(SaveSystem.Save(game));
    }

    public static int CoinIn(string path)
    {
        var r = SaveSystem.ReadFile(path, out var body);
        Assert.Equal(SaveSystem.ReadResult.Ok, r);
        return SaveCodec.GetInt(SaveCodec.Parse(body), "myCoin", -1);
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
