// Bosses on the flat test stage: a boss of a kind set up as the spawner does and put straight into the state
// under test, hunting the hero, and the ticks it spends in a state (the blows and boxes are in Bodies).

namespace Korvane.Tests.Fixtures;

public static class BossFixture
{
    /// <summary>A game on the flat stage, entered as stage `stage` (the stage number decides some intro lengths), with the named pictures.</summary>
    public static WorldGame Stage(out Game g, int stage = 1, params string[] sprites)
    {
        var w = new WorldGame(res =>
        {
            res.texts["Data/stage" + stage] = WorldGame.FlatStage;
            foreach (var name in sprites) res.textures["Sprites/" + name] = (100, 100);
        });
        g = w.Enter(stage);
        return w;
    }

    /// <summary>A boss of the kind facing left, woken (hunting the hero) and left in `state` with `defaultState` behind it.</summary>
    public static Obj Boss(WorldGame w, int kind, string skin, float x, int state, int defaultState = Defines.DUMMY,
        float y = 200f, float scale = 1f, bool boss = true, string id = "boss")
    {
        var g = w.game;
        var b = g.SpawnAllie("body.png", skin, kind, x, y, 0f, scale, id, true);
        b.isBoss = boss;
        g.SetEnemy(b, kind);
        b.ownerID = Game.HERO_ID;
        b.scaleX = -1f;
        b.spriteScaleX = -b.scale;
        b.defaultState = defaultState;
        g.SetObjState(b, state);
        return b;
    }

    /// <summary>Ticks until the object leaves the state; the ticks it spent there (its last t), or -1 when it stayed.</summary>
    public static int TicksIn(WorldGame w, Obj obj, int state, int maxTicks, Action<int>? eachTick = null)
    {
        int entry = w.game.frameCount;
        for (int i = 0; i < maxTicks; i++)
        {
            w.Tick();
            int t = w.game.frameCount - entry;
            if (obj.state != state) return t;
            eachTick?.Invoke(t);
        }
        return -1;
    }
}
