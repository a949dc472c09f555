// The heaviest boss ticks: Bruticus breathing fire over and over (a particle every other tick), then dying in its
// storm of five explosions a tick. Reports time and bytes allocated per tick for each.
using System.Diagnostics;

namespace Korvane.Bench;

public static class BossFightBench
{
    const int N = 5_000;

    public static void Run()
    {
        using var stage = new BenchStage(beforeBoot: h => h.services.audio = new EnemyBench.SilentAudio());
        var game = stage.game;
        game.cameraX = game.borderRight - game.cameraWidth;
        var hero = game.player;
        if (hero == null)
        {
            Console.WriteLine("Bruticus: no hero on the bench stage");
            return;
        }
        BenchStage.Unbeatable(hero);
        var boss = game.SpawnEnemy("bossbruticuswalk0.png", "bossbruticus", Defines.BOSSBRUTICUS, game.cameraX + 300f, 260f, 0f, 1f, "boss");
        boss.isBoss = true;
        game.SetEnemy(boss, Defines.BOSSBRUTICUS);
        boss.targetID = hero.objectID;
        boss.ownerID = Game.HERO_ID;
        boss.defaultState = Defines.DUMMY;
        Measure(game, hero, boss, Defines.SCARFLAME1, "fire breath");
        boss.hp = 0f;
        boss.canFallDie = false;   // the sinking body would fall out of the stage and end the storm
        Measure(game, hero, boss, Defines.SCARDEATH, "death");
    }

    static void Measure(Game game, Obj hero, Obj boss, int state, string what)
    {
        game.SetObjState(boss, state);
        for (int i = 0; i < 500; i++) Step(game, hero, boss, state);
        int spawned = game.uniqueID;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < N; i++) Step(game, hero, boss, state);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"Bruticus {what}: {sw.Elapsed.TotalMilliseconds * 1000 / N:0.0} us a tick, {bytes} bytes over {N} ticks " +
            $"({game.uniqueID - spawned} objects made, {game.objectMap.Count} live)");
    }

    // the move starts over whenever it ends; the hero never falls
    static void Step(Game game, Obj hero, Obj boss, int state)
    {
        hero.hp = hero.maxHP;
        hero.invFrame = game.frameCount + 10;
        if (boss.state != state || game.frameCount - boss.stateFrame > 200) game.SetObjState(boss, state);
        game.FixedTick();
    }
}
