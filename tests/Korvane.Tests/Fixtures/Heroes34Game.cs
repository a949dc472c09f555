// The hero fixture with the pictures of heroes 3 and 4, their decoys, guardian, rabbits and effects, and helpers to
// put still enemies on the flat stage and to run a state tick by tick.

namespace Korvane.Tests.Fixtures;

public sealed class Heroes34Game : IDisposable
{
    public readonly HeroGame h;
    public Game g => h.game;

    public Heroes34Game() => h = new HeroGame(r =>
    {
        foreach (var (name, w, ht) in Pictures()) r.textures["Sprites/" + name] = (w, ht);
    });

    static IEnumerable<(string name, int w, int h)> Pictures()
    {
        for (int hero = 3; hero <= 4; hero++)
        {
            for (int f = 0; f < 8; f++) yield return ("char" + hero + "walk" + f, 179, 170);
            for (int p = 0; p < 3; p++) yield return ("char" + hero + "spell" + p, 179, 182);
        }
        for (int k = 0; k < 7; k++) yield return ("char3attack" + k, 150, 160);
        for (int f = 0; f < 8; f++) yield return ("char3decoy" + f, 100, 180);
        for (int f = 0; f < 5; f++) yield return ("char3decoyattack_" + f, 120, 180);
        for (int f = 0; f < 7; f++) yield return ("char3decoyarrow_" + f, 120, 180);
        for (int f = 0; f < 9; f++) yield return ("char4spin" + f, 160, 160);
        for (int v = 1; v <= 4; v++) yield return ("char4magic" + v, 300, 400);
        for (int f = 0; f < 5; f++) yield return ("rabbit" + f, 60, 50);
        for (int n = 0; n < 5; n++) yield return ("fxdebris" + n, 32, 32);
        foreach (var n in new[] { "char3decoyhead", "char3decoybody", "fxflamearrow", "fxsparkle", "fxcrit2", "fxcharge1", "fxslash", "fxhurt0" })
            yield return (n, 40, 40);
    }

    /// <summary>Enters stage 1 with hero 3 or 4 holding daggers.</summary>
    public Obj Enter(int hero, int level = 1) => h.Enter(hero, "chopper", level);

    public void Tick(int n = 1) => h.Tick(n);

    /// <summary>An enemy that stands where it is put (its kind's own state does nothing).</summary>
    public Obj Enemy(string id, float x, float y = 200f, float hp = 1000f)
    {
        var e = h.w.Enemy(id, x, y);
        e.hp = e.maxHP = hp;
        e.defaultState = Defines.DUMMY;
        g.SetObjState(e, Defines.DUMMY);
        return e;
    }

    public List<Obj> All(int state) => InState(g, state);

    public int Count(int state) => CountIn(g, state);

    /// <summary>The ids of every object now on the stage, to tell afterwards that a skill left nothing behind.</summary>
    public HashSet<string> Ids() => g.objectMap.Keys.ToHashSet();

    public void Dispose() => h.Dispose();
}
