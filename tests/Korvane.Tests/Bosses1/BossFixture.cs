// Bosses on the flat test stage: a boss of a kind set up as the spawner does and put straight into the state
// under test, hunting the hero; a blow delivered through the collision pass; and the objects a boss has made.
using Korvane.Tests.World;

namespace Korvane.Tests.Bosses1;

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

    /// <summary>One blow onto the victim's body, resolved now by the collision pass.</summary>
    public static void Strike(Game g, Obj attacker, Obj victim, float damage, int fallDamage = 35)
    {
        attacker.damage = damage;
        attacker.fallDamage = fallDamage;
        g.AddAttack(attacker, victim.x - attacker.x, victim.y - attacker.y, victim.z + 40f - attacker.z, 10f, 10f, 10f);
        g.DoAllCol();
    }

    public static string Picture(Obj o) => o.sprite?.sprite?.name ?? "";

    public static List<Col> BoxesOf(Game g, Obj obj) => g.attack.FindAll(c => c.obj == obj);

    public static List<Obj> InState(Game g, int state) => g.objectMap.Values.Where(o => o.state == state).ToList();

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
