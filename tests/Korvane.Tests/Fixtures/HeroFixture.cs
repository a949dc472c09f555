// A flat stage over in-memory content with a small item file, the first hero's pictures and a weapon table whose
// every entry reads "the hand is 10 ahead and 50 up", so tests can tell where the parts were put.
using System.Text;
using Korvane.Platform;

namespace Korvane.Tests.Fixtures;

public sealed class HeroGame : IDisposable
{
    public readonly WorldGame w;
    public Game game => w.game;
    public FakeResources res => w.res;

    public const string Items = """
        [
          {"name": "wooden_sword", "url": "item_weapon_1.png", "type": 6, "attack": 1, "element1": 0},
          {"name": "ember_sword", "url": "item_weapon_50.png", "type": 6, "attack": 2, "element1": 2},
          {"name": "oak_staff", "url": "item_weapon_7.png", "type": 7, "attack": 1, "defense": 1},
          {"name": "chopper", "url": "item_weapon_3.png", "type": 8, "attack": 1},
          {"name": "lightsaber", "url": "item_weapon_19_0.png", "type": 6, "attack": 3, "speed": 1, "element1": 3},
          {"name": "chain_mail", "url": "item_armor_3.png", "type": 9, "defense": 2},
          {"name": "lucky_ring", "url": "item_ring_1.png", "type": 10, "luck": 3, "speed": 1},
          {"name": "pet_owl", "url": "pet_owl.png", "type": 800101, "attack": 1}
        ]
        """;

    /// <summary>Frame counts of the weapon functions the first hero's states use.</summary>
    public static readonly (string func, int frames)[] Functions =
    {
        ("char1walk", 8), ("char1mount", 1), ("char1sword", 28), ("char1swordstrong", 5), ("char1attack", 6),
    };

    public HeroGame(Action<FakeResources>? content = null)
    {
        AnimDB.Reset();
        w = new WorldGame(r =>
        {
            r.texts["Data/items"] = Items;
            r.texts["Data/char1anim"] = WeaponTable(Functions);
            foreach (var (name, w, h) in Pictures()) r.textures["Sprites/" + name] = (w, h);
            content?.Invoke(r);
        });
    }

    static IEnumerable<(string name, int w, int h)> Pictures()
    {
        for (int f = 0; f < 8; f++) yield return ("char1walk" + f, 179, 170);
        for (int g = 1; g <= 28; g++) yield return ("char1sword" + g, 120, 129);
        for (int f = 0; f < 5; f++) yield return ("char1swordstrong" + f, 120, 139);
        for (int k = 0; k < 6; k++) yield return ("char1attack" + k, 128, 141);
        for (int p = 0; p < 3; p++) yield return ("char1spell" + p, 179, 182);
        foreach (var n in new[] { "item_weapon_1", "item_weapon_50", "item_weapon_7", "item_weapon_3", "item_weapon_19_0", "item_weapon_19_1", "item_weapon_19_2", "ball" })
            yield return (n, 26, 68);
    }

    /// <summary>A weapon table over the functions whose every entry puts both weapon parts 10 ahead and 50 up.</summary>
    public static string WeaponTable((string func, int frames)[] functions)
    {
        const string part = """{"x": "obj->x + 10 * obj->scaleX", "y": "obj->y", "z": "obj->z + 50", "sprite.rotation": "30 * obj->scaleX", "sprite.scaleX": "obj->scaleX", "sprite.scaleY": "1"}""";
        var sb = new StringBuilder("{");
        for (int i = 0; i < functions.Length; i++)
        {
            var (func, frames) = functions[i];
            sb.Append(i == 0 ? "" : ",").Append('"').Append(func).Append("\": {");
            for (int f = 1; f <= frames; f++)
                sb.Append(f == 1 ? "" : ",").Append('"').Append(f).Append("\": {\"wep1\": ").Append(part).Append(", \"wep2\": ").Append(part).Append('}');
            sb.Append('}');
        }
        return sb.Append('}').ToString();
    }

    /// <summary>Enters stage 1 with the given hero and gear; the stage's first tick creates the hero.</summary>
    public Obj Enter(int hero = 1, string weapon = "wooden_sword", int level = 1)
    {
        game.equipList[hero, Game.SLOT_WEAPON] = weapon;
        game.charLevel[hero] = level;
        game.StartInStage(1, hero, 1);
        w.host.Step();
        return game.player ?? throw new InvalidOperationException("no hero was made");
    }

    public void Tick(int n = 1) => w.Tick(n);

    public Obj Part(Obj hero, int i) => game.GetObj(hero.partID[i]) ?? throw new InvalidOperationException("no part " + i);

    /// <summary>The attack boxes the hero made on this tick.</summary>
    public List<Col> BoxesMadeNow(Obj hero) =>
        game.attack.Where(b => b.obj == hero && b.endFrame == game.frameCount).ToList();

    public string Picture(Obj o) => Bodies.Picture(o);

    public void Dispose()
    {
        w.Dispose();
        AnimDB.Reset();
    }
}
