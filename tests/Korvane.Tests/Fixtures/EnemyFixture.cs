// Fighters for the enemy tests: a body of a given kind set up on the flat test stage, and a hero to fight.

namespace Korvane.Tests.Fixtures;

public static class EnemyFixture
{
    /// <summary>A body of the kind, set up as the spawners do (boss flag first), facing left.</summary>
    public static Obj Fighter(WorldGame w, int kind, string id, float x, float y = 200f, bool boss = false, float scale = 1f, string skin = "enemygoblin")
    {
        var g = w.game;
        var obj = g.SpawnAllie("body.png", skin, kind, x, y, 0f, scale, id, kind > Defines.ALLIE3);
        obj.isBoss = boss;
        g.SetEnemy(obj, kind);
        return obj;
    }

    /// <summary>Runs ticks until the object's state is the given one; false when it was not reached in time.</summary>
    public static bool TickUntilState(WorldGame w, Obj obj, int state, int maxTicks) =>
        w.host.Until(() => obj.state == state, maxTicks);

    /// <summary>Runs ticks to the point where the next tick chooses an attack (frameCount mod interval is 1).</summary>
    public static void AlignToAttackTick(WorldGame w)
    {
        while (w.game.frameCount % w.game.aiAttackInterval != 0) w.Tick();
    }
}
