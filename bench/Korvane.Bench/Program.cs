// Benchmarks run by hand: tick cost and allocations, draw-list cost and allocations, the in-game tick at load, effects
// and pickups, what the hero adds, the whole Normal campaign; with --campaign [hero] only the campaign, with
// --save-kill-test [rounds] the save file's crash test instead.
using System.Diagnostics;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Bench;

/// <summary>
/// Picks one run from the first argument and returns its exit code. The two save-test switches hand
/// over to SaveKillTest, whose result becomes the exit code, so a script can see a failed test; the
/// campaign switch and the full run return 0. Without a known switch the benchmarks run one after
/// another in this process, beginning with the two defined here, which warm up untimed and then
/// measure a fixed number of rounds.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Log.ToStandardError = false;
        // The kill test starts this same program with the switch, a directory and the first value
        // to save. With fewer than three arguments the switch does not match here and falls
        // through to the full run.
        if (args.Length >= 3 && args[0] == SaveKillTest.ChildSwitch) return SaveKillTest.SaveLoop(args[1], int.Parse(args[2]));
        if (args.Length >= 1 && args[0] == SaveKillTest.Switch)
            return SaveKillTest.Run(args.Length >= 2 ? int.Parse(args[1]) : 200);
        if (args.Length >= 1 && args[0] == CampaignBench.Switch)
        {
            CampaignBench.Run(args.Length >= 2 ? int.Parse(args[1]) : 1);
            return 0;
        }
        IdleTick();
        DrawList2000();
        WorldTickBench.Run();
        EnemyBench.Run();
        BossFightBench.Run();
        EffectsBench.Run();
        ControlBench.Run();
        HeroTickBench.Run();
        CampaignBench.Run();
        return 0;
    }

    static void IdleTick()
    {
        var dir = Path.Combine(Path.GetTempPath(), "korvane-bench-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(dir);
        var game = host.Boot();
        // Untimed rounds first, so that JIT compilation and first-use allocations stay mostly out
        // of the figures.
        for (int i = 0; i < 2000; i++) { game.Frame(); game.FixedTick(); }
        const int N = 100_000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < N; i++) { game.Frame(); game.FixedTick(); }
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"idle frame+tick: {sw.Elapsed.TotalMilliseconds * 1000 / N:0.000} us, {bytes / (double)N:0.##} bytes/tick");
        Directory.Delete(dir, true);
    }

    static void DrawList2000()
    {
        var tex = new HeadlessTexture("page", 2048, 2048);
        // Scaled by 1.2, positions below 1100 by 740 spread over the 1320 by 888 passed to the
        // camera context.
        var root = new Node("root") { localScale = new System.Numerics.Vector3(1.2f, 1.2f, 1) };
        // A fixed seed, so runs measure the same layout.
        var rnd = new Random(1);
        for (int i = 0; i < 2000; i++)
        {
            var n = new Node("s" + i, root) { localPosition = new System.Numerics.Vector3(rnd.Next(1100), rnd.Next(740), 0), rotationZ = rnd.Next(360) };
            new SpriteRenderer(n, new Sprite("s", tex, 0, 0, 64, 64, 1), 3200 - rnd.Next(740));
        }
        var list = new DrawList();
        var roots = new[] { root };
        var ctx = DrawContext.ForCamera(660, 444, 1320, 888);
        for (int i = 0; i < 200; i++) list.Build(roots, ctx);
        const int N = 2000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < N; i++) list.Build(roots, ctx);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"draw list, 2000 sprites: {sw.Elapsed.TotalMilliseconds / N:0.000} ms/frame, {bytes / (double)N:0.##} bytes/frame");
    }
}
