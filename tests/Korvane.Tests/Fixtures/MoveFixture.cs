// A flat stage whose pictures for the enemies' special moves are known by name, fighters of a kind on it, and a
// recorder that steps one object through a move and notes, tick by tick, what it was and what it made.

namespace Korvane.Tests.Fixtures;

public sealed class MoveGame : IDisposable
{
    public readonly WorldGame world;
    public readonly Game g;

    /// <summary>The frames the tests read back by name.</summary>
    static readonly string[] Pictures =
    [
        "enemyspectrejump0", "enemyspectrespell0", "enemyspectrespell1", "enemyspectrestaff6", "enemyspectrestaff7",
        "enemycoralinewalk0", "enemycoralineharpoon0", "enemycoralineharpoon1", "enemycoralineharpoon2",
        "enemycoralinewhip0", "enemycoralinewhip1", "enemycoralinewhip2", "enemycoralinewhip3", "enemycoralinewhip4",
        "enemyarseniusbreath0", "enemyarseniusbreath1", "enemyarseniusbreath2",
        "enemybarnabee0", "enemybarnabee1", "enemybarnabee2", "enemybarnabee3",
        "fxsonicboom0", "fxsonicboom1", "fxsonicboom2", "fxsonicboom3", "fxsonicboom4", "fxsonicboom5", "fxsonicboom6", "fxsonicboom7",
    ];

    public MoveGame()
    {
        world = new WorldGame(res =>
        {
            foreach (var p in Pictures) res.textures["Sprites/" + p] = (100, 100);
            for (int i = 0; i < 16; i++) res.textures["Sprites/enemysethwalk" + i] = (100, 100);
        });
        g = world.Enter();
    }

    public void Tick(int n = 1) => world.Tick(n);

    public Obj Hero(float x = 400f, float y = 200f) => world.Hero(x, y);

    /// <summary>A fighter of the kind and skin set up as the spawners do, awake and hunting the hero.</summary>
    public Obj Fighter(int kind, string skin, float x, float y = 200f, string id = "e", float scale = 1f)
    {
        var e = g.SpawnAllie(skin + "walk0.png", skin, kind, x, y, 0f, scale, id, true);
        g.SetEnemy(e, kind);
        e.ownerID = Game.HERO_ID;
        return e;
    }

    public void Dispose() => world.Dispose();
}
