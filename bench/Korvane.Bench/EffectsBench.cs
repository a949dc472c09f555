// Effects and pickups in the in-game tick: 150 coins and foods resting on the floor, spinning and bobbing, then a fight's
// churn (every tick a hit spark, a hurt flash and a damage number; every fifth a coin picked up and flown to the
// corner). Reports time and bytes allocated per tick.
using System.Diagnostics;
using Korvane.Platform.Headless;

namespace Korvane.Bench;

public static class EffectsBench
{
    const int COINS = 100, FOODS = 50;

    public static void Run()
    {
        using var stage = new BenchStage();
        var host = stage.host;
        var game = stage.game;
        // the camera scrolls to the first blocker, 700 along, and stays
        host.Run(450);
        var hero = game.SpawnChar("char1walk0.png", "char1", Defines.STAND, 1700f, 100f, 0f, 1f, "me");
        hero.hp = hero.maxHP = 1000f;
        hero.defaultState = Defines.STANDPLAYER;
        game.player = hero;
        BenchStage.Unbeatable(hero);
        game.SetObjState(hero, Defines.STANDPLAYER);
        var pickups = new Obj[COINS + FOODS];
        for (int i = 0; i < pickups.Length; i++)
        {
            bool coin = i < COINS;
            pickups[i] = game.SpawnObj(coin ? "loot_coingold_0.png" : "loot_apple.png", PickupX(i), coin ? 150f : 180f, 0f,
                coin ? Defines.COIN20 : Defines.LOOT_APPLE, "pickup" + i);
            pickups[i].coinDie = 20;
            pickups[i].scale = 2f;
        }
        // past their throw, set down where they were made
        host.Step();
        for (int i = 0; i < pickups.Length; i++)
        {
            var p = pickups[i];
            p.x = PickupX(i);
            p.z = p.velX = p.velY = p.velZ = 0f;
        }
        Measure(game, "pickups at rest, " + (COINS + FOODS), 500, 20_000, null);
        var target = game.SpawnObj("fxhurt0.png", 1400f, 100f, 0f, Defines.DUMMY, "target");
        Measure(game, "a fight's churn", 2000, 20_000, target);
        // what the churn allocates is the new objects' ids, "id_" and a counter that never repeats
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) game.GetNextID();
        Console.WriteLine($"effects, one object id: {(GC.GetAllocatedBytesForCurrentThread() - before) / 1000.0:0.#} bytes; the churn makes 3.2 a tick");
        if (Game.missingSpriteWarnings.Count > 0) Console.WriteLine("missing sprites: " + string.Join(", ", Game.missingSpriteWarnings));
    }

    static float PickupX(int i) => i < COINS ? 750f + 5f * i : 750f + 10f * (i - COINS);

    /// <summary>Ticks with the churn when a target for its numbers is given.</summary>
    static void Measure(Game game, string what, int warm, int n, Obj? target)
    {
        for (int i = 0; i < warm; i++) Step(game, i, target);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < n; i++) Step(game, i, target);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"effects, {what} ({game.objectMap.Count} objects): {sw.Elapsed.TotalMilliseconds * 1000 / n:0.0} us a tick, {bytes / (double)n:0.##} bytes a tick");
    }

    static void Step(Game game, int i, Obj? target)
    {
        if (target != null)
        {
            var spark = game.SpawnObj("fxhit1_0.png", 1400f, 100f, 60f, Defines.FXHIT, game.GetNextID());
            spark.animID = 1;
            game.SpawnObj("fxhurt0.png", 1400f, 100f, 60f, Defines.FXHURT, game.GetNextID());
            game.SpawnDeductText(target, 10 + i % 90, i % 4);
            if (i % 5 == 0) game.SpawnObj("loot_coinbronze_0.png", 1700f, 100f, 0f, Defines.COIN1, game.GetNextID()).coinDie = 2;
        }
        game.FixedTick();
    }
}
