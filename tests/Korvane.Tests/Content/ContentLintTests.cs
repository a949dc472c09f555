// Checks the authored stage files and item file against every name the game looks up in them.
using System.Reflection;
using System.Text.RegularExpressions;

namespace Korvane.Tests.Content;

/// <summary>
/// Loads the authored content through the game's own StageDB and asserts on what comes out, so a
/// misspelt name or an odd value in a data file fails here instead of during play. Every test
/// starts with LoadContent, which empties and refills the static StageDB. The assertions then read
/// its Stages and Items, or the raw file text kept by the returned FakeResources. Names written as
/// text in the stage files are checked against the defines table, built by reflection from the int
/// constants of Defines.
/// </summary>
public class ContentLintTests
{
    // Items named by the game's rules: starting weapons, the pool fallback, gifts, boss drops, display exceptions.
    public static readonly string[] ItemsTheGameNames =
    {
        "wooden_sword", "nail_plank", "chopper", "sai", "gold_clucker",
        "scratch_normal", "scratch_hard", "scratch", "dragonblaze", "the_harbinger", "lightsaber",
    };

    /// <summary>
    /// IsLiteral lets in const fields only, so a static readonly int would not count as a known
    /// name. Lookups are case-sensitive: a stage file must spell the constant exactly.
    /// </summary>
    static readonly Dictionary<string, int> defines = typeof(Defines)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(int))
        .ToDictionary(f => f.Name, f => (int)f.GetRawConstantValue()!);

    static string ContentRoot()
    {
        // Climbs from the test binaries towards the drive root. Looking for the item file, not
        // just the folder, makes the climb go on past a content folder that lacks it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "Data", "items.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("content/ not found above " + AppContext.BaseDirectory);
    }

    static FakeResources LoadContent()
    {
        // StageDB is static and outlives a test, so both tables are emptied to keep entries of an
        // earlier load out of the counts. The folder has to be installed before Init runs.
        StageDB.Stages.Clear();
        StageDB.Items.Clear();
        var fake = FakeResources.FromFolder(ContentRoot()).Install();
        StageDB.Init();
        return fake;
    }

    [Fact]
    public void Every_stage_file_is_present_and_parses_into_a_playable_stage()
    {
        var fake = LoadContent();
        // Walks the ids the game knows, not the files on disk, so a missing file is noticed.
        foreach (int id in StageDB.StageIDs)
        {
            string path = "Data/stage" + id;
            Assert.True(fake.texts.ContainsKey(path), path + " is missing");
            // Parses the text once more on its own, because the top level has to be a JSON object
            // and not a list or a bare value.
            Assert.IsType<Dictionary<string, object?>>(SimpleJson.Parse(fake.texts[path]));
            var s = StageDB.Stages[id];
            Assert.True(s.paintMap.Count > 0 && s.borderRight >= 1100 && s.spawnPlayerX > 0, path + " has no floor or border");
            // Both ends are allowed, and a stage without blockers passes.
            Assert.All(s.blockerX, b => Assert.InRange(b, 1, (int)s.borderRight));
            int bosses = s.spawners.Count(sp => sp.isBoss);
            // survival waves and the betting line-up bring their own fighters
            Assert.True(id is 102 or 103 ? s.spawners.Count == 0 : bosses == 1, path + " has " + bosses + " bosses");
        }
    }

    [Fact]
    public void Every_name_in_the_stage_files_resolves_through_the_constants_table()
    {
        LoadContent();
        foreach (var (id, s) in StageDB.Stages)
        {
            foreach (var sp in s.spawners)
            {
                Assert.True(defines.TryGetValue(sp.enemyType, out int kind), $"stage {id}: unknown kind '{sp.enemyType}'");
                // "and" binds tighter than "or", so this reads as two closed ranges: BOSSBROCK to
                // ENEMYPOLIANA, or ALLIE1 to ALLIE3.
                Assert.True(kind is >= Defines.BOSSBROCK and <= Defines.ENEMYPOLIANA or >= Defines.ALLIE1 and <= Defines.ALLIE3,
                    $"stage {id}: '{sp.enemyType}' is no fighter");
                Assert.True(sp.spawnCount > 0 && sp.scale > 0, $"stage {id}: spawner of {sp.enemyType} never spawns");
            }
            // An empty action marks a plain tile. This asks only that the constant exists;
            // StageFileChecks also asks that it runs a script.
            foreach (var t in s.tiles)
                Assert.True(t.action == "" || defines.ContainsKey(t.action), $"stage {id}: unknown action '{t.action}'");
        }
    }

    [Fact]
    public void Every_item_the_game_names_is_in_the_item_file()
    {
        LoadContent();
        foreach (var name in ItemsTheGameNames) Assert.NotNull(StageDB.GetItem(name));
        // the empty pet slot must stay a non-item, or it would count as equipment
        Assert.Null(StageDB.GetItem("no_pet"));
    }

    [Fact]
    public void Item_records_are_unique_well_typed_and_raw_utf8()
    {
        var fake = LoadContent();
        string raw = fake.texts["Data/items"];
        // Looks for a backslash followed by u in the undecoded text, so accented and Asian letters
        // must stand in the file as themselves.
        Assert.DoesNotContain("\\u", raw);
        var records = Assert.IsType<List<object?>>(SimpleJson.Parse(raw));
        Assert.Equal(records.Count, StageDB.Items.Count); // no name twice

        // "item_weapon_7.png" gives number 7 with the second group unmatched;
        // "item_weapon_19_0.png" gives 19 with it matched.
        var weaponSprite = new Regex(@"^item_weapon_(\d+)(_0)?\.png$");
        foreach (var item in StageDB.Items.Values)
        {
            // Types form two bands, equipment and pets. A type above TYPE_RING but below
            // PET_DRAGON falls in neither and fails.
            bool pet = item.type >= Defines.PET_DRAGON;
            Assert.True(pet ? item.type <= Defines.PET_SCRATCH : item.type is >= Defines.TYPE_SWORD and <= Defines.TYPE_RING,
                item.name + " has type " + item.type);
            Assert.InRange(item.element1, Defines.EL_NONE, Defines.EL_KNOCKBACK);
            Assert.InRange(item.element2, Defines.EL_NONE, Defines.EL_KNOCKBACK);
            Assert.InRange(item.level, 1, Defines.MAX_LV);
            Assert.EndsWith(".png", item.url);
            Assert.EndsWith("_icon.png", item.iconURL);
            if (item.type > Defines.TYPE_DAGGER) continue;
            // held weapons find their picture by number; numbers 19 to 33 are the three-frame animated ones
            var m = weaponSprite.Match(item.url);
            Assert.True(m.Success, item.name + ": " + item.url);
            int n = int.Parse(m.Groups[1].Value);
            // Compares both ways: a number from 19 to 33 without "_0" fails, and so does any other
            // number that has it.
            Assert.Equal(n is >= 19 and <= 33, m.Groups[2].Success);
        }
    }

    [Fact]
    public void Every_drop_pool_can_hand_out_every_kind_it_is_asked_for()
    {
        LoadContent();
        var items = StageDB.Items.Values.ToList();
        bool Has(int pool, Func<ItemData, bool> kind) => items.Any(i => i.poolID == pool && kind(i));

        // Each round covers two pools: round 3 wants a weapon, an armour and a ring in pool 3 and
        // a weapon in pool 8. Pools 6 to 10 are asked for weapons alone.
        for (int pool = 1; pool <= 5; pool++)
        {
            Assert.True(Has(pool, i => i.type <= Defines.TYPE_DAGGER), "weapon pool " + pool);
            Assert.True(Has(pool, i => i.type == Defines.TYPE_ARMOR), "armour pool " + pool);
            Assert.True(Has(pool, i => i.type == Defines.TYPE_RING), "ring pool " + pool);
            Assert.True(Has(pool + 5, i => i.type <= Defines.TYPE_DAGGER), "better weapon pool " + (pool + 5));
        }
        for (int pool = 11; pool <= 13; pool++)
            Assert.True(Has(pool, i => i.type >= Defines.PET_DRAGON), "pet pool " + pool);
        // The pool does not matter here; one item of each pet kind is enough.
        for (int kind = Defines.PET_DRAGON; kind <= Defines.PET_SCRATCH; kind++)
            Assert.True(items.Any(i => i.type == kind), "no item for pet kind " + kind);
    }
}
