// Stage 1 booted headless in a fresh data directory with its spawners off: the set-up every tick benchmark shares.
using Korvane.Platform.Headless;

namespace Korvane.Bench;

public sealed class BenchStage : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "korvane-bench-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost host;
    public readonly Game game;

    /// <param name="beforeBoot">changes to the host's services before the game starts</param>
    /// <param name="beforeStage">settings of the game before the stage is built</param>
    public BenchStage(Action<HeadlessHost>? beforeBoot = null, Action<Game>? beforeStage = null)
    {
        host = new HeadlessHost(dir);
        beforeBoot?.Invoke(host);
        game = host.Boot();
        beforeStage?.Invoke(game);
        game.StartInStage(1, 1, 1);
        host.Step();
        game.spawners.Clear();
    }

    /// <summary>A hero that enemies cannot beat, so a measured fight never stops at the defeat wall.</summary>
    public static void Unbeatable(Obj hero) => hero.hp = hero.maxHP = 1e9f;

    /// <summary>Keeps a stage with no hero running: the defeat check would freeze it at the game-over wall.</summary>
    public static void HoldOffDefeat(Game game) => game.gameOverFrame = 0;

    public void Dispose() => Directory.Delete(dir, true);
}
