// The stage and item database on small fixtures: field mapping, fallbacks and caching.
using Korvane.Platform;

namespace Korvane.Tests.Data;

/// <summary>
/// StageDB keeps its stages and items in static collections, so a test that loads anything goes
/// through Fresh first. The fixture is installed as the resource source there, and no game is
/// started.
/// </summary>
public class StageDBTests
{
    /// <summary>
    /// The fractions 2.9, -1.7 and 2000.9 sit under whole-number fields to show the rounding. The
    /// bare 42, the numeric skin and the nearly empty second spawner check that bad or missing
    /// parts do not spoil the rest of the stage.
    /// </summary>
    const string Stage = """
    {
      "tiles": [
        {"layer": "layerBG", "url": "bg1_back.png", "x": 10.5, "y": 20, "z": 3, "anchorX": 0.5, "anchorY": 1,
         "rot": 90, "sx": -1, "sy": 2, "action": "ANIMTILE", "skin": "bg1anim", "endFrame": 2.9, "animSpeed": -1.7},
        {"layer": "layerMain", "url": "rock.png", "skin": 5},
        42
      ],
      "spawners": [
        {"url": "enemygoblinwalk0.png", "skin": "enemygoblin", "enemyType": "ENEMYGOBLIN", "x": 900, "y": 200,
         "z": 0, "scale": 1.2, "spawnOffset": 1150, "spawnCount": 3, "spawnDelay": 20, "spawnInterval": 80,
         "mountID": 2, "introState": 4093, "afterlife": 4112},
        {"enemyType": "BOSSBROCK", "isBoss": true}
      ],
      "paintMap": [{"x": 0, "y": 0, "w": 6000, "h": 460, "top": 15}],
      "blockerX": [{"x": 2000.9}, {"x": 4000}],
      "camera": [{"x": 100, "y": -40}],
      "speedRatioSky": 0.05, "speedRatioBG": 0.3, "speedRatioFront": 1.2,
      "borderRight": 6000, "spawnPlayerX": 100, "spawnPlayerY": 240
    }
    """;

    /// <summary>
    /// Both collections are emptied because the tests rely on Init loading again afterwards, and
    /// cached stages would hide the new texts. The log is cleared so that only this test's warnings
    /// are seen. The returned object lists the paths read, in order.
    /// </summary>
    static FakeResources Fresh(Dictionary<string, string> texts)
    {
        StageDB.Stages.Clear();
        StageDB.Items.Clear();
        Log.ClearRecent();
        return new FakeResources(texts).Install();
    }

    [Fact]
    public void A_stage_file_fills_every_record()
    {
        Fresh(new() { ["Data/stage7"] = Stage });
        var s = StageDB.LoadStage(7);

        Assert.Equal(2, s.tiles.Count); // the number in the list carries no tile
        var t = s.tiles[0];
        Assert.Equal(("layerBG", "bg1_back.png", "ANIMTILE", "bg1anim"), (t.layer, t.url, t.action, t.skin));
        Assert.Equal((10.5f, 20f, 3f, 0.5f, 1f, 90f, -1f, 2f), (t.x, t.y, t.z, t.anchorX, t.anchorY, t.rot, t.sx, t.sy));
        // 2.9 becomes 2 and -1.7 becomes -1; rounding down would give -2.
        Assert.Equal((2, -1), (t.endFrame, t.animSpeed)); // truncated toward zero
        Assert.Null(s.tiles[1].skin);                      // a skin that is not a text is none
        // A missing action reads as an empty text, whereas the unusable skin above reads as null.
        // Code that tests for "none" has to treat the two fields differently.
        Assert.Equal("", s.tiles[1].action);

        var sp = s.spawners[0];
        Assert.Equal(("enemygoblinwalk0.png", "enemygoblin", "ENEMYGOBLIN"), (sp.url, sp.skin, sp.enemyType));
        Assert.Equal((900f, 200f, 0f, 1.2f), (sp.x, sp.y, sp.z, sp.scale));
        Assert.Equal((1150, 3, 20, 80), (sp.spawnOffset, sp.spawnCount, sp.spawnDelay, sp.spawnInterval));
        Assert.Equal((false, 2, 4093, 4112), (sp.isBoss, sp.mountID, sp.introState, sp.afterlife));
        Assert.True(s.spawners[1].isBoss);

        var r = Assert.Single(s.paintMap);
        Assert.Equal((0f, 0f, 6000f, 460f, 15f), (r.x, r.y, r.w, r.h, r.top));
        // Each blocker record is reduced to its x as a whole number, so 2000.9 becomes 2000.
        Assert.Equal(new[] { 2000, 4000 }, s.blockerX);
        Assert.Equal(new System.Numerics.Vector2(100, -40), Assert.Single(s.camera));
        Assert.Equal((0.05f, 0.3f, 1.2f), (s.speedRatioSky, s.speedRatioBG, s.speedRatioFront));
        Assert.Equal((6000f, 100f, 240f), (s.borderRight, s.spawnPlayerX, s.spawnPlayerY));
    }

    /// <summary>
    /// Only a text whose top level is not a map is reported. In the last row the top level is a
    /// map, so the wrong kinds inside it are read as empty lists without a warning.
    /// </summary>
    [Theory]
    [InlineData(null, false)]            // no file: empty, and nothing reported
    [InlineData("[1,2]", true)]          // not a map
    [InlineData("garbage", true)]
    [InlineData("{\"tiles\": 5, \"blockerX\": \"x\"}", false)] // wrong kinds under the keys read as empty
    public void A_missing_or_unusable_stage_file_gives_an_empty_stage(string? text, bool warns)
    {
        var texts = new Dictionary<string, string>();
        if (text != null) texts["Data/stage3"] = text;
        Fresh(texts);

        var s = StageDB.LoadStage(3);

        Assert.Empty(s.tiles); Assert.Empty(s.spawners); Assert.Empty(s.paintMap);
        Assert.Empty(s.blockerX); Assert.Empty(s.camera);
        Assert.Equal((0f, 0f, 0f), (s.borderRight, s.spawnPlayerX, s.speedRatioSky));
        // The comparison works both ways: it also fails when a silent case starts to log a warning
        // for this path.
        Assert.Equal(warns, Log.Recent.Any(l => l.Contains("[StageDB]") && l.Contains("Data/stage3")));
    }

    [Fact]
    public void GetStage_reads_an_unloaded_stage_once_and_caches_whatever_it_gave()
    {
        // Only stage 55 has a text, so 56 stands for a stage without a file.
        var fake = Fresh(new() { ["Data/stage55"] = Stage });

        var first = StageDB.GetStage(55);
        var missing = StageDB.GetStage(56);

        Assert.Same(first, StageDB.GetStage(55));
        Assert.Same(missing, StageDB.GetStage(56));
        // Four calls, two reads. The empty result for 56 is cached as well, so a file that appears
        // later is not noticed through GetStage.
        Assert.Equal(new[] { "Data/stage55", "Data/stage56" }, fake.reads);
    }

    [Fact]
    public void Init_loads_every_stage_in_order_then_the_items_and_only_once()
    {
        // The other sixteen stages have no text. They must still be asked for and entered as empty
        // stages, or the count of 17 below would fail.
        var fake = Fresh(new() { ["Data/stage2"] = Stage, ["Data/items"] = "[{\"name\": \"wooden_sword\", \"type\": 6}]" });

        StageDB.Init();
        StageDB.Init();

        var expected = new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 101, 102, 103 }
            .Select(i => "Data/stage" + i).Append("Data/items");
        // The exact list checks three things at once: the order, the items coming last, and no
        // second round of reads from the repeated Init.
        Assert.Equal(expected, fake.reads);
        Assert.Equal(17, StageDB.Stages.Count);
        Assert.Single(StageDB.Stages[2].spawners, s => s.isBoss);
        Assert.NotNull(StageDB.GetItem("wooden_sword"));
    }

    [Fact]
    public void Items_are_keyed_by_name_and_a_later_record_replaces_an_earlier_one()
    {
        Fresh(new()
        {
            ["Data/items"] = """
            [
              {"name": "ember_sword", "url": "item_weapon_50.png", "iconURL": "item_weapon_50_icon.png", "type": 6,
               "attack": 1, "defense": 0, "speed": 0, "luck": 0, "element1": 2, "element2": 0, "poolID": 6,
               "level": 5, "price": 700, "hp": 0},
              {"name": "ember_sword", "type": 6, "attack": 2.7, "defense": 1, "speed": 2, "luck": 3, "element1": 2,
               "element2": 5, "poolID": 6, "level": 5, "price": 700, "hp": -4.5},
              "not a record"
            ]
            """,
        });
        StageDB.Init();

        var item = StageDB.GetItem("ember_sword")!;
        Assert.Single(StageDB.Items);
        // The second record has no url or iconURL, and both are empty here: a later record
        // replaces the whole item and does not merge with the earlier one.
        Assert.Equal(("ember_sword", "", ""), (item.name, item.url, item.iconURL));
        Assert.Equal((6, 2, 1, 2, 3), (item.type, item.attack, item.defense, item.speed, item.luck));
        // hp is cut toward zero, from -4.5 to -4, as attack is from 2.7 to 2 above.
        Assert.Equal((2, 5, 6, 5, 700, -4), (item.element1, item.element2, item.poolID, item.level, item.price, item.hp));
        Assert.Null(StageDB.GetItem("no_such_item"));
        Assert.Null(StageDB.GetItem(null));
    }

    [Fact]
    public void A_missing_item_file_leaves_no_items_and_is_not_reported()
    {
        Fresh(new());
        StageDB.Init();
        Assert.Empty(StageDB.Items);
        Assert.Null(StageDB.GetItem("wooden_sword"));
        // No stage has a file here either, so this also holds Init to silence about absent stages.
        Assert.DoesNotContain(Log.Recent, l => l.Contains("[StageDB]"));
    }

    /// <summary>
    /// The tier is 1 for pool 11 and 2 for pool 12. Pool 0 shows that a pool outside 11 to 13 gets
    /// tier 3, not an error or a tier of 0.
    /// </summary>
    [Theory]
    [InlineData(11, 1)]
    [InlineData(12, 2)]
    [InlineData(13, 3)]
    [InlineData(0, 3)]
    public void PetTier_follows_the_drop_pool(int poolID, int tier) =>
        Assert.Equal(tier, StageDB.PetTier(new ItemData { poolID = poolID }));

    /// <summary>
    /// Null is accepted and gets the same tier as an unlisted pool, so a caller need not check the
    /// item first.
    /// </summary>
    [Fact]
    public void PetTier_of_no_item_is_the_top_tier() => Assert.Equal(3, StageDB.PetTier(null));
}
