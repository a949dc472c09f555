// The busiest tick of stage 1: the boss and 12 enemies awake and fighting a hero that never falls, with their
// swings, the boss's stone and thrown bodies. Reports time and bytes allocated per tick.
using System.Diagnostics;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Bench;

public static class EnemyBench
{
    const int ENEMIES = 12;

    public static void Run()
    {
        // the headless recorder would count its own log of every sound
        using var stage = new BenchStage(beforeBoot: h => h.services.audio = new SilentAudio());
        var host = stage.host;
        var game = stage.game;
        // the fight is set up by hand at the stage's end, the camera at the boss's place
        game.cameraX = game.borderRight - game.cameraWidth;
        var hero = game.player ?? StandInHero(game);
        for (int i = 0; i < ENEMIES; i++)
        {
            bool goblin = i % 2 == 0;
            var e = game.SpawnEnemy(goblin ? "enemygoblinwalk0.png" : "enemygilliuswalk0.png", goblin ? "enemygoblin" : "enemygillius",
                goblin ? Defines.ENEMYGOBLIN : Defines.ENEMYGILLIUS, game.cameraX + 150f + 70f * i, 60f + 25f * i, 0f, 1f, "foe" + i);
            game.SetEnemy(e, e.charID);
            e.targetID = "me";
        }
        var brock = game.SpawnEnemy("bossbrockwalk0.png", "bossbrock", Defines.BOSSBROCK, game.cameraX + 900f, 260f, 0f, 1f, "boss");
        brock.isBoss = true;
        game.SetEnemy(brock, Defines.BOSSBROCK);
        brock.targetID = "me";
        game.bossIntroFrame = game.frameCount;

        const int WARM = 3000, N = 20_000;
        for (int i = 0; i < WARM; i++) Step(game, hero);
        int spawned = game.uniqueID, states = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < N; i++)
        {
            Step(game, hero);
            if (brock.state == Defines.BROCKCHUCK) states++;
        }
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int made = game.uniqueID - spawned;
        int fighting = 0;
        foreach (var o in game.objectMap.Values) if (o.isEnemy && o.state != Defines.AIIDLE) fighting++;
        if (Game.missingSpriteWarnings.Count > 0) Console.WriteLine("missing sprites: " + string.Join(", ", Game.missingSpriteWarnings));
        Console.WriteLine($"boss and {ENEMIES} enemies fighting: {sw.Elapsed.TotalMilliseconds * 1000 / N:0.0} us a tick, {bytes} bytes over {N} ticks " +
            $"({made} objects made, {fighting} fighters awake, {game.colHits} box hits, boss throwing on {states} ticks)");
    }

    // the hero stands still in the middle of the fight and never falls
    static void Step(Game game, Obj hero)
    {
        hero.hp = hero.maxHP;
        game.FixedTick();
    }

    internal sealed class SilentAudio : IAudio
    {
        public IAudioChannel CreateChannel() => new SilentChannel();
        public void Update() { }
    }

    sealed class SilentChannel : IAudioChannel
    {
        public IAudioClip? Clip { get; set; }
        public bool Loop { get; set; }
        public float Volume { get; set; }
        public bool IsPlaying { get; private set; }
        public float Time { get; set; }
        public void Play() => IsPlaying = Clip != null;
        public void Stop() => IsPlaying = false;
    }

    static Obj StandInHero(Game game)
    {
        var hero = game.SpawnChar("char1walk0.png", "char1", Defines.STAND, game.cameraX + 500f, 240f, 0f, 1f, "me");
        hero.charID = 1;
        hero.hp = hero.maxHP = 1000f;
        hero.defaultState = Defines.STANDPLAYER;
        game.player = hero;
        BenchStage.Unbeatable(hero);
        game.AddProne(hero, 0f, 0f, 40f, 20f, 20f, 40f);
        game.SetObjState(hero, Defines.STANDPLAYER);
        return hero;
    }
}
