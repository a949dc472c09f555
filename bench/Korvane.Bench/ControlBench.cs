// Player control's share of a frame and tick: an empty stage 1 with and without a hero, the hero idle, walking on
// the keys, and steered by the fixed joystick. Reports time and bytes allocated per frame and tick.
using System.Diagnostics;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Bench;

public static class ControlBench
{
    const int WARM = 2000, N = 20_000;

    public static void Run()
    {
        using var stage = new BenchStage(beforeStage: g => g.controlTypeIndex = 2);
        var host = stage.host;
        var game = stage.game;
        game.borderRight = 1100;
        Report("no hero", Measure(host, null));
        var hero = game.SpawnChar("char1walk0.png", "char1", Defines.STAND, 550f, 200f, 0f, 1.3f, "me");
        hero.charID = 1;
        hero.hp = hero.maxHP = 100f;
        hero.walkSpeedX = hero.walkSpeedY = 20f;
        hero.defaultState = Defines.STANDPLAYER;
        game.player = hero;
        BenchStage.Unbeatable(hero);
        game.target = game.SpawnObj("ball.png", 650f, 200f, 0f, Defines.DUMMY, "target");
        game.SetObjState(hero, Defines.STANDPLAYER);
        Report("hero idle", Measure(host, null));
        // up and down only, so no dust puffs are made (their ids are new strings)
        Report("hero walking on the keys", Measure(host, i => host.input.SetKey(i / 40 % 2 == 0 ? Key.W : Key.S, true)));
        host.input.SetKey(Key.W, false);
        host.input.SetKey(Key.S, false);
        game.JoyHome(out float hx, out float hy);
        game.BeginJoystick(Game.MOUSE_TOUCH_ID, hx, hy);
        Report("hero on the fixed joystick", Measure(host, i => game.MoveJoystick(hx, hy + (i / 40 % 2 == 0 ? 100f : -100f))));
    }

    static (double micros, long bytes) Measure(HeadlessHost host, Action<int>? script)
    {
        for (int i = 0; i < WARM; i++)
        {
            script?.Invoke(i);
            host.Step();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < N; i++)
        {
            script?.Invoke(i);
            host.Step();
        }
        sw.Stop();
        return (sw.Elapsed.TotalMilliseconds * 1000 / N, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static void Report(string what, (double micros, long bytes) r) =>
        Console.WriteLine($"frame + tick, {what}: {r.micros:0.00} us, {r.bytes} bytes over {N} ticks");
}
