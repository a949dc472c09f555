// What the hero adds to the in-game tick on stage 1 (spawners off, camera held): no hero, the hero standing, the
// hero chaining sword combos and strong blows without a break, and the two skills. Reports time and bytes per tick.
using System.Diagnostics;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Bench;

public static class HeroTickBench
{
    const int WARM = 20_000, N = 50_000;

    public static void Run()
    {
        using var stage = new BenchStage();
        var host = stage.host;
        var game = stage.game;
        game.borderRight = 1100;
        // the headless channels write a line per sound played; the game's own side of playing one allocates nothing
        game.isSoundOn = false;

        RemoveHero(game);
        double none = Measure(game, null, out long noneBytes);
        Report("no hero", none, noneBytes, none);

        var hero = MakeHero(game);
        double standing = Measure(game, null, out long standBytes);
        Report("hero standing", standing, standBytes, none);

        host.input.SetKey(Key.N, true);
        int round = 0;
        double combos = Measure(game, g =>
        {
            if (hero.state != Defines.STANDPLAYER) return;
            g.SetObjState(hero, round++ % 3 == 2 ? Defines.SWORDSTRONG : Defines.RAPIDSWORD);
            RemoveSpellObjects(g);
        }, out long comboBytes);
        Report("hero chaining combos and strong blows", combos, comboBytes, none);
        host.input.SetKey(Key.N, false);

        double skills = Measure(game, g =>
        {
            if (hero.state != Defines.STANDPLAYER) return;
            g.SetObjState(hero, round++ % 2 == 0 ? Defines.CHAR1SPECIAL : Defines.CHAR1MAGIC);
            RemoveSpellObjects(g);
        }, out long skillBytes);
        Report("hero casting its special and magic (spawns effects, which are counted too)", skills, skillBytes, none);
    }

    static void Report(string what, double micros, long bytes, double baseline) =>
        Console.WriteLine($"{what}: {micros:0.0} us a tick ({micros - baseline:+0.0;-0.0} over no hero), {bytes / (double)N:0.##} bytes a tick");

    static Obj MakeHero(Game game)
    {
        game.CreatePlayer("me", "player", 1, "wooden_sword", "no_pet");
        BenchStage.Unbeatable(game.player!);
        return game.player!;
    }

    static void RemoveHero(Game game)
    {
        var hero = game.player!;
        game.RemoveObj(game.GetObj(hero.partID[0]));
        game.RemoveObj(game.target);
        game.RemoveObj(hero);
        game.player = game.target = null;
    }

    // Effects have no behaviour of their own here, so the ones the skills leave are cleared between casts.
    static readonly List<Obj> scratch = new();

    static void RemoveSpellObjects(Game game)
    {
        scratch.Clear();
        foreach (var o in game.objectMap.Values)
            if (o.charID == Defines.FXSMOKE || o.charID == Defines.FXSLASH || (o.charID >= Defines.CHAR1MAGIC1 && o.charID <= Defines.CHAR1MAGIC4))
                scratch.Add(o);
        foreach (var o in scratch) game.RemoveObj(o);
    }

    static double Measure(Game game, Action<Game>? each, out long bytes)
    {
        for (int i = 0; i < WARM; i++)
        {
            each?.Invoke(game);
            BenchStage.HoldOffDefeat(game);
            game.FixedTick();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < N; i++)
        {
            each?.Invoke(game);
            BenchStage.HoldOffDefeat(game);
            game.FixedTick();
        }
        sw.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return sw.Elapsed.TotalMilliseconds * 1000 / N;
    }
}
