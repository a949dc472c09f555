// A test stage for the moving hazards: the flat floor held still, or a long one the camera scrolls along, the hazard
// pictures at their drawn sizes and the crash sound, hazards made the way the stage file makes them, and bodies to stand in their way.

namespace Korvane.Tests.Fixtures;

public sealed class HazardGame : IDisposable
{
    /// <summary>A floor 6000 long without blockers, so the camera scrolls 3 a tick from the 151st tick of the stage.</summary>
    public const string ScrollingStage = """
        {"tiles": [], "spawners": [], "paintMap": [{"x": 0, "y": 0, "w": 6000, "h": 460, "top": 0}],
         "blockerX": [], "camera": [], "speedRatioSky": 0.1, "speedRatioBG": 0.5, "speedRatioFront": 1.5,
         "borderRight": 6000, "spawnPlayerX": 100, "spawnPlayerY": 200}
        """;

    static readonly (string name, int w, int h)[] Pictures =
    {
        ("bg5_cart1", 120, 90), ("bg5_cart2", 120, 90), ("bg9_chandelier0", 130, 110), ("bg9_chandelier1", 130, 110),
        ("bg9_chandelier2", 130, 110), ("bg10_boulder", 130, 130), ("bg10_chess", 80, 140), ("bg10_rock0", 220, 200),
        ("bg10_rock1", 220, 200), ("bg10_rock2", 220, 200), ("bg10_rock3", 220, 200), ("bg10_rock4", 220, 200),
        ("bg11_barrel", 44, 44), ("fxdebris0", 20, 20), ("fxdebris1", 20, 20), ("fxdebris2", 20, 20),
        ("fxdebris3", 20, 20), ("fxdebris4", 20, 20),
    };

    public readonly WorldGame world;
    public readonly Game g;

    public HazardGame(bool scrolling = false)
    {
        world = new WorldGame(res =>
        {
            if (scrolling) res.texts["Data/stage1"] = ScrollingStage;
            foreach (var (name, w, h) in Pictures) res.textures["Sprites/" + name] = (w, h);
            res.clips["Audio/barrel"] = new FakeClip("barrel", 0.3f);
        });
        g = world.Enter();
        world.Tick();
    }

    public void Tick(int n = 1) => world.Tick(n);

    /// <summary>A hazard as a stage tile of that action makes it.</summary>
    public Obj Hazard(int action, string url, float x, float y, float z = 0f, float sx = 1f, float sy = 1f) =>
        g.SpawnObjFromTileData(url, "", x, y, z, 0.5f, 0.1f, sx, sy, action);

    public Obj Hero(float x, float y = 200f) => world.Hero(x, y);

    /// <summary>An enemy standing still (its AI is not run).</summary>
    public Obj Enemy(string id, float x, float y = 200f)
    {
        var e = world.Enemy(id, x, y);
        e.hp = e.maxHP = 1000f;
        e.defaultState = Defines.DUMMY;
        g.SetObjState(e, Defines.DUMMY);
        return e;
    }

    public List<Col> Boxes(Obj obj) => BoxesOf(g, obj);

    /// <summary>Gone from the stage with nothing of it left behind: no object under its id, and every box left owned by a live one.</summary>
    public void AssertGone(string id)
    {
        Assert.Null(g.GetObj(id));
        var live = g.objectMap.Values.ToHashSet();
        foreach (var list in new[] { g.attack, g.prone, g.proneAI })
            Assert.All(list, c => Assert.True(c.obj == null || live.Contains(c.obj)));
    }

    /// <summary>Runs ticks until the object under the id is gone; the ticks it took, or -1.</summary>
    public int TickUntilGone(string id, int maxTicks)
    {
        for (int i = 1; i <= maxTicks; i++)
        {
            Tick();
            if (g.GetObj(id) == null) return i;
        }
        return -1;
    }

    public static string? SpriteName(Obj obj) => obj.sprite?.sprite == null ? null : obj.sprite.sprite.name + ".png";

    public void Dispose() => world.Dispose();
}
