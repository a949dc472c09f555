// The hero fixture with every pet at its three tiers in the item file, the pictures and sounds of pets and dogs,
// and helpers to wear a pet, put still or hunting enemies on the flat stage, and count what is on the stage.
using System.Reflection;
using System.Text;

namespace Korvane.Tests.Fixtures;

public sealed class PetsGame : IDisposable
{
    public readonly HeroGame h;
    public Game g => h.game;

    /// <summary>The item names of the kinds, PET_DRAGON first; "_normal" is tier 1, "_hard" tier 2, the bare name tier 3.</summary>
    public static readonly string[] PetNames =
        { "dragon", "clucker", "monkey", "burger", "wormuloid", "blob", "toxicus", "owl", "blossom", "gold_clucker", "scratch" };

    static readonly int[] PetPictureNumber = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 };

    public static readonly string[] Sounds = { "pickupdog1", "pickupdog2", "pickupdog3", "dog1attack", "dog2grab", "dog3shoot", "boom2" };

    public PetsGame(Action<FakeResources>? content = null) => h = new HeroGame(r =>
    {
        r.texts["Data/items"] = Items();
        foreach (var (name, w, ht) in Pictures()) r.textures["Sprites/" + name] = (w, ht);
        foreach (var s in Sounds) r.clips["Audio/" + s] = new FakeClip(s, 0.5f);
        content?.Invoke(r);
    });

    public static string PetItem(int kind, int tier)
    {
        string name = PetNames[kind - Defines.PET_DRAGON];
        return tier switch { 1 => name + "_normal", 2 => name + "_hard", _ => name };
    }

    static string Items()
    {
        var sb = new StringBuilder(HeroGame.Items.TrimEnd().TrimEnd(']'));
        for (int k = 0; k < PetNames.Length; k++)
            for (int tier = 1; tier <= 3; tier++)
                sb.Append(",\n{\"name\": \"").Append(PetItem(Defines.PET_DRAGON + k, tier)).Append("\", \"url\": \"item_pet")
                    .Append(PetPictureNumber[k]).Append("_0.png\", \"type\": ").Append(Defines.PET_DRAGON + k)
                    .Append(", \"poolID\": ").Append(10 + tier).Append('}');
        return sb.Append("\n]").ToString();
    }

    static IEnumerable<(string name, int w, int h)> Pictures()
    {
        for (int p = 1; p <= 11; p++)
            for (int f = 0; f <= 12; f++) yield return ("item_pet" + p + "_" + f, 60, 60);
        for (int d = 1; d <= 3; d++)
        {
            for (int f = 0; f < 8; f++) yield return ("dog" + d + "_" + f, 120, 90);
            for (int f = 0; f < 2; f++) yield return ("dog" + d + "_idle" + f, 120, 90);
        }
        foreach (var n in new[] { "dog1attack0", "dog1attack1", "dog1attack2", "dog2grab0", "dog2grab1", "dog2grab2", "dog2grab3", "dog3shoot0", "dog3shoot1" })
            yield return (n, 120, 90);
        yield return ("char1mount", 150, 160);
        for (int f = 0; f < 5; f++) yield return ("rabbit" + f, 60, 50);
        foreach (var n in new[] { "fxflame1", "fxbolt", "fxpoison", "fxpoisonpool", "fxrock1", "fxrock2", "fxbomb", "fxcharge1", "fxsmokebrown",
                     "fxscarfire0", "fxhurt0", "fxhit1_0", "fxhit2_0", "enemygoblinmount", "enemygoblinhurt0", "enemygoblinfall0", "enemygoblinfall1" })
            yield return (n, 40, 40);
        for (int f = 0; f < 8; f++) yield return ("enemygoblinwalk" + f, 100, 150);
    }

    /// <summary>Enters stage 1 with hero 1 wearing the pet of that kind and tier; the pet is returned with the hero.</summary>
    public (Obj hero, Obj? pet) Enter(int kind, int tier = 3, int level = 1)
    {
        g.equipList[1, Game.SLOT_PET] = PetItem(kind, tier);
        var hero = h.Enter(1, "wooden_sword", level);
        return (hero, g.GetObj(hero.partID[2]));
    }

    /// <summary>Enters stage 1 with hero 1 and no pet.</summary>
    public Obj EnterOnFoot(int level = 1)
    {
        g.equipList[1, Game.SLOT_PET] = Game.NO_PET;
        return h.Enter(1, "wooden_sword", level);
    }

    public void Tick(int n = 1) => h.Tick(n);

    // The pet's spawn and reload are the game's own hooks (the hero's creation and the inventory's close call them).
    public void SpawnPet(Obj owner, string name) => Hook("SpawnPlayerPet", owner, name);

    public void ReloadPet() => Hook("ReloadPlayerPet");

    void Hook(string name, params object[] args) =>
        typeof(Game).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(g, args);

    /// <summary>An enemy that stands where it is put (its kind's own state does nothing).</summary>
    public Obj StillEnemy(string id, float x, float y = 200f, float hp = 1000f, int kind = Defines.ENEMYGOBLIN)
    {
        var e = g.SpawnAllie("body.png", "enemygoblin", kind, x, y, 0f, 1f, id, true);
        e.hp = e.maxHP = hp;
        e.ownerID = Game.HERO_ID;
        e.fallState = Defines.FALL;
        e.dieState = Defines.REMOVE;
        e.defaultState = Defines.DUMMY;
        g.SetObjState(e, Defines.DUMMY);
        return e;
    }

    public List<Obj> All(int state) => InState(g, state);

    public int Count(int state) => CountIn(g, state);

    public HashSet<string> Ids() => g.objectMap.Keys.ToHashSet();

    public List<string> SoundsPlayed() => h.w.host.audio.calls.Where(c => c.StartsWith("play ", StringComparison.Ordinal)).ToList();

    public string Picture(Obj o) => h.Picture(o);

    public void Dispose() => h.Dispose();
}
