// The two arenas on the flat test stage: survival (102) and the betting arena (103) entered with a seeded random
// source, and small helpers to read what they spawned.

namespace Korvane.Tests.Fixtures;

public static class ArenaFixture
{
    /// <summary>Stage 102 or 103 built from the flat test stage, with a hero standing by in survival.</summary>
    public static WorldGame Enter(int stage, int seed = 7)
    {
        var w = new WorldGame(res => res.texts["Data/stage" + stage] = WorldGame.FlatStage);
        Game.random = new Random(seed);
        w.Enter(stage);
        if (stage == Game.SURVIVAL_STAGE) w.Hero(550f, 200f);
        return w;
    }

    /// <summary>Living enemies of the field in spawn order (ids count up).</summary>
    public static List<Obj> Enemies(Game g) =>
        g.objectMap.Values.Where(o => o.isEnemy && o.hp > 0f).OrderBy(o => o.spawnFrame).ThenBy(o => IdNumber(o.objectID)).ToList();

    static int IdNumber(string id)
    {
        int n = 0;
        foreach (char c in id)
            if (c >= '0' && c <= '9') n = n * 10 + (c - '0');
        return n;
    }

    /// <summary>Every fighter stands still from now on, so nothing but the test decides the fight.</summary>
    public static void Freeze(Game g)
    {
        foreach (var o in g.objectMap.Values)
            if (o.isEnemy || o.isAllie)
            {
                o.defaultState = Defines.DUMMY;
                g.SetObjState(o, Defines.DUMMY);
            }
    }

    /// <summary>The betting arena's bosses of one side: A fights as the enemy side, B as the allies.</summary>
    public static List<Obj> Side(Game g, bool sideB) => g.objectMap.Values.Where(o => o.isBoss && o.isAllie == sideB).ToList();
}
