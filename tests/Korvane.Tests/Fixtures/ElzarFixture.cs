// Elzar on the flat test stage: the boss set up as the spawner does and left in the state under test, the hero made
// unhittable where a test watches the boss alone, the two sounds of its moves recorded by the tick they start on.

namespace Korvane.Tests.Fixtures;

public static class ElzarFixture
{
    public const string SKIN = "bosselzar";
    public static readonly string[] Sounds = ["bosselzarburrow", "bosselzarspit"];

    /// <summary>Every picture its states show, so that the sprite names can be read back.</summary>
    static readonly string[] Pictures =
    [
        .. Numbered("bosselzarwalk", 4), .. Numbered("bosselzarattack", 3), .. Numbered("bosselzardive", 8),
        .. Numbered("bosselzardie", 5), .. Numbered("bosselzarhurt", 3), .. Numbered("fxdebris", 5), "fxblob", "fxsmokebrown",
    ];

    static IEnumerable<string> Numbered(string name, int n) => Enumerable.Range(0, n).Select(i => name + i);

    /// <summary>A game on the flat stage entered as `stage`, with Elzar's sounds as clips.</summary>
    public static WorldGame Stage(out Game g, int stage = 5)
    {
        var w = new WorldGame(res =>
        {
            res.texts["Data/stage" + stage] = WorldGame.FlatStage;
            foreach (var name in Sounds) res.clips["Audio/" + name] = new FakeClip(name, 1f);
            foreach (var name in Pictures) res.textures["Sprites/" + name] = (100, 100);
        });
        g = w.Enter(stage);
        return w;
    }

    /// <summary>A hero that nothing can hurt, so that no hit-stop holds the boss's ticks back.</summary>
    public static Obj SafeHero(WorldGame w, float x = 300f, float y = 200f)
    {
        var hero = w.Hero(x, y);
        hero.invFrame = int.MaxValue / 2;
        return hero;
    }

    public static Obj SpawnElzar(WorldGame w, float x, int state, float y = 200f, bool boss = true) =>
        BossFixture.Boss(w, Defines.BOSSELZAR, SKIN, x, state, Defines.ELZARWALK, y, boss: boss);

    /// <summary>The picture the object shows, by its sprite name.</summary>
    public static string Shows(Obj o) => Picture(o) + ".png";

    /// <summary>How many times the clip was started so far.</summary>
    public static int Played(WorldGame w, string clip) => w.host.audio.calls.Count(c => c.Contains(" " + clip + " "));

    /// <summary>A table index whose per-object draw of 100 comes out below 70 (or not), for steering a 70 % choice.</summary>
    public static short RndIDBefore(Game g, bool below70)
    {
        for (int i = 0; i < 100; i++)
            if (MathF.Truncate(g.rndList[i] * 100f) < 70f == below70) return (short)((i + 99) % 100);
        throw new InvalidOperationException("no such draw in the random table");
    }
}

/// <summary>Floats compared within a tolerance, for angles and speeds worked out in another order.</summary>
public sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
    public int GetHashCode(float v) => 0;
}
