// The whole Normal campaign of one hero, headless from a new profile on a fixed seed, as the automated player plays it
// through the screens: wall time, ticks, and how much faster than real time the game ran.
using System.Diagnostics;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Bench;

public static class CampaignBench
{
    public const string Switch = "--campaign";
    const int SEED = 1;

    public static void Run(int hero = 1)
    {
        var dir = Path.Combine(Path.GetTempPath(), "korvane-bench-" + Guid.NewGuid().ToString("N"));
        Game.Seed(SEED);
        var host = new HeadlessHost(dir, autoPlay: true);
        var campaign = host.campaign = new CampaignPlayer(host.autoPlayer!, hero, 1);
        long before = GC.GetTotalAllocatedBytes(true);
        var sw = Stopwatch.StartNew();
        host.Boot();
        while (campaign.outcome == CampaignOutcome.Playing) host.Step();
        sw.Stop();
        long bytes = GC.GetTotalAllocatedBytes(true) - before;
        double wall = sw.Elapsed.TotalSeconds, game = campaign.ticks * FixedTicker.TICK_SECONDS;
        Console.WriteLine($"Normal campaign, hero {hero}, seed {SEED}: {campaign.outcome}, {campaign.ClearedCount} stages, " +
            $"{wall:0.00} s wall, {campaign.ticks} ticks ({game / 60:0.0} min of play), {game / wall:0} x real time, " +
            $"{campaign.ticks / wall:0} ticks/s, {bytes / (double)campaign.ticks:0} bytes/tick");
        Console.WriteLine("  " + campaign.Totals());
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
