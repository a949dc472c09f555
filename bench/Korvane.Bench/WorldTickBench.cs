// The in-game tick at load: stage 1 with 200 tiles and 100 fighters (sprite, shadow and bars each) walking, dazed and
// trading boxes; and spawning and removing 100 fighters a tick. Reports time and bytes allocated per tick.
using System.Diagnostics;
using Korvane.Platform.Headless;

namespace Korvane.Bench;

/// <summary>
/// Loads stage 1 to a fixed size by hand, then takes three measurements on that same stage: ticks
/// with the walkers turning, building its draw list, and rounds of spawning and removing fighters.
/// The order matters, because each part works on what the one before left. The draw list shows the
/// scene as the ticks left it, and the spawning rounds also pay for ticking the fighters and tiles
/// already there.
/// </summary>
public static class WorldTickBench
{
    const int FIGHTERS = 100, TILES = 200;

    public static void Run()
    {
        using var stage = new BenchStage();
        var host = stage.host;
        var game = stage.game;
        // hold the camera still: the fighters are placed by hand
        game.borderRight = 1100;
        // Counting on from the tiles the stage already has tops it up to TILES; new ones stand 40
        // apart, so tile 150 is at x 6000.
        for (int i = game.tiles.Count; i < TILES; i++)
            game.AddStageTile("bg1_rock.png", "", "layerMain", 0, 1, 3, null, 40f * i, 445f, 0f, 0.5f, 0f, 0f, 1f, 1f, false, false);
        // One animated tile on top of the filled-up count, so the tick has at least one of that
        // kind to handle.
        game.AddStageTile("bg1_water_0.png", "bg1_water", "layerMain", Defines.ANIMTILE, 4, 8, null, 0f, 440f, 0f, 0f, 0f, 0f, 1f, 1f, false, false);
        var hero = game.SpawnChar("char1walk0.png", "char1", Defines.STAND, 550f, 200f, 0f, 1.3f, "me");
        // Walk tells the hero from the walkers by this field, so it is set before any measuring.
        game.player = hero;
        BenchStage.Unbeatable(hero);
        game.AddProne(hero, 0f, 0f, 40f, 20f, 20f, 40f);
        for (int i = 0; i < FIGHTERS; i++)
        {
            // Even numbers are dazed enemies and odd ones standing allies, 50 of each, on a
            // diagonal from (60, 30) to (1050, 426).
            bool enemy = i % 2 == 0;
            var f = game.SpawnAllie("enemygoblinwalk0.png", "enemygoblin", enemy ? Defines.ENEMYGOBLIN : Defines.ALLIE1,
                60f + 10f * i, 30f + 4f * i, 0f, 1f, "fighter" + i, enemy);
            f.defaultState = f.dieState = Defines.DUMMY;
            if (!enemy) f.charID = 1;  // walkers show the first hero's walk frames
            f.stunTime = 1000f;
            if (enemy) game.SetObjState(f, Defines.DIZZY);
            else game.SetObjState(f, Defines.STAND);
            // Multiples of ten are all even, so the ten attack boxes go to dazed enemies and none
            // to a walker.
            if (i % 10 == 0) game.AddAttack(f, 20f, 0f, 40f, 40f, 20f, 40f);
        }
        // The 20,000 ticks passed here are written out again in the printed text; change both
        // together.
        int allocated = Measure(host, game, 2000, 20_000, out double micros);
        if (Game.missingSpriteWarnings.Count > 0) Console.WriteLine("missing sprites: " + string.Join(", ", Game.missingSpriteWarnings));
        Console.WriteLine($"in-game tick, {game.objectMap.Count} objects and {game.tiles.Count} tiles: {micros:0.0} us, {allocated} bytes over 20000 ticks, {game.colHits} box hits");

        var sw = Stopwatch.StartNew();
        const int FRAMES = 2000;
        for (int i = 0; i < 200; i++) game.scene.BuildDrawList(host.drawList, 1280, 800);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Restarting drops the 200 warm-up builds from the time, and the stopwatch, made before
        // the counter is read, stays out of the bytes.
        sw.Restart();
        for (int i = 0; i < FRAMES; i++) game.scene.BuildDrawList(host.drawList, 1280, 800);
        sw.Stop();
        Console.WriteLine($"draw list of that stage ({host.drawList.Count} quads): {sw.Elapsed.TotalMilliseconds * 1000 / FRAMES:0.0} us/frame, {GC.GetAllocatedBytesForCurrentThread() - before} bytes over {FRAMES} frames");

        SpawnAndRemove(host, game);
    }

    static int Measure(HeadlessHost host, Game game, int warm, int n, out double micros)
    {
        // Nothing moves in this loop: it warms up Walk alone and leaves each walker a target 200
        // to the right, since the last turn, at 1920, is an even one (1920 / 80 = 24). The ticks
        // that follow then have walking to do.
        for (int i = 0; i < warm; i++) Walk(game, i);
        for (int i = 0; i < warm; i++) game.FixedTick();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < n; i++)
        {
            Walk(game, i);
            game.FixedTick();
        }
        sw.Stop();
        micros = sw.Elapsed.TotalMilliseconds * 1000 / n;
        return (int)(GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // the walkers turn round every 80 ticks
    static void Walk(Game game, int i)
    {
        if (i % 80 != 0) return;
        // Targets count from where the walker stands at that moment: +200 at tick 0, -200 at 80,
        // +200 at 160. The hero is left out by name because it was spawned with STAND as well.
        foreach (var o in game.objectMap.Values)
            if (o.state == Defines.STAND && o != game.player) o.targetX = o.x + ((i / 80) % 2 == 0 ? 200f : -200f);
    }

    static void SpawnAndRemove(HeadlessHost host, Game game)
    {
        // The ids are made once and used again each round, so building strings is not counted as a
        // cost of spawning. That works because a round removes its whole wave before the next one
        // takes the same ids.
        var ids = new string[FIGHTERS];
        for (int i = 0; i < FIGHTERS; i++) ids[i] = "wave" + i;
        var wave = new Obj[FIGHTERS];
        void Cycle()
        {
            for (int i = 0; i < FIGHTERS; i++)
                wave[i] = game.SpawnAllie("enemygoblinwalk0.png", "enemygoblin", Defines.ENEMYGOBLIN, 100f + i, 100f, 0f, 1f, ids[i], true);
            // Ticking between spawning and removing makes the new fighters live through a tick;
            // the second tick runs with the wave gone.
            game.FixedTick();
            for (int i = 0; i < FIGHTERS; i++) game.RemoveObj(wave[i]);
            game.FixedTick();
        }
        for (int i = 0; i < 200; i++) Cycle();
        const int N = 2000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < N; i++) Cycle();
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // A round is 100 spawns, 100 removals and two ticks of the whole stage, so this is not the
        // price of spawning alone.
        Console.WriteLine($"spawning and removing {FIGHTERS} fighters (two ticks each round): {sw.Elapsed.TotalMilliseconds * 1000 / N:0.0} us a round, {bytes / (double)N:0.##} bytes a round");
    }
}
