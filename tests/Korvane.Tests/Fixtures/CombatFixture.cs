// A flat test stage with a hero and bodies made with SpawnObj, and a blow delivered the way the stage delivers one:
// an attack box over the victim's hurt box, resolved by the collision pass.

namespace Korvane.Tests.Fixtures;

public sealed class CombatGame : IDisposable
{
    public readonly WorldGame world;
    public readonly Game g;

    public CombatGame(Action<FakeResources>? content = null, int stage = 1)
    {
        world = new WorldGame(res =>
        {
            res.texts["Data/stage" + stage] = WorldGame.FlatStage;
            content?.Invoke(res);
        });
        g = world.Enter(stage);
        world.Tick();
    }

    public void Tick(int n = 1) => world.Tick(n);

    public Obj Hero(float x = 400f, float y = 200f) => world.Hero(x, y);

    /// <summary>An enemy body with the given health, standing still (its AI is not run here).</summary>
    public Obj Enemy(string id, float x, float hp = 100f, float y = 200f)
    {
        var e = world.Enemy(id, x, y);
        e.hp = e.maxHP = hp;
        e.defaultState = Defines.DUMMY;
        g.SetObjState(e, Defines.DUMMY);
        return e;
    }

    /// <summary>An enemy boss, counted on the boss bar.</summary>
    public Obj Boss(string id, float x, float hp)
    {
        var b = Enemy(id, x, hp);
        b.isBoss = true;
        g.UpdateBossBar();
        return b;
    }

    /// <summary>A fighter of the hero's side other than the hero.</summary>
    public Obj Ally(string id, float x)
    {
        var a = g.SpawnAllie("body.png", "allie1", Defines.ALLIE1, x, 200f, 0f, 1f, id, false);
        a.defaultState = Defines.DUMMY;
        g.SetObjState(a, Defines.DUMMY);
        return a;
    }

    /// <summary>One blow of the attacker's current damage onto the victim, resolved now by the collision pass.</summary>
    public void Strike(Obj attacker, Obj victim, float damage, int fallDamage = 35) => Bodies.Strike(g, attacker, victim, damage, fallDamage);

    public int Count(int state) => CountIn(g, state);

    /// <summary>The messages of the floating texts whose names start with the prefix, oldest first.</summary>
    public List<string> Numbers(string prefix) =>
        g.texts.Where(kv => kv.Key.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(kv => kv.Key.Length).ThenBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => kv.Value.msg).ToList();

    public void Dispose() => world.Dispose();
}
