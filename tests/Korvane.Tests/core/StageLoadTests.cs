/*
 * Each test writes a stage file as JSON text, puts it among the resource texts under "Data/stage"
 * and the stage number, and enters that stage to see what the game built from it. Tile and Stage
 * make the JSON, and a test passes further sections as extra text. The text has to be in place
 * before Enter, so it is set in the callback given to WorldGame. The checks then read the game's
 * own lists, the floor map and the camera values.
 */
using System.Text;

namespace Korvane.Tests.Core;

public class StageLoadTests
{
    /// <summary>
    /// The two dollar signs make a single brace plain JSON and a double brace a value to fill in.
    /// Values go in unescaped, so the strings passed here must hold no quotes or backslashes.
    /// </summary>
    static string Tile(string layer, string url, float x = 0, float y = 0, string action = "", float anchorY = 0) =>
        $$"""{"layer": "{{layer}}", "url": "{{url}}", "x": {{x}}, "y": {{y}}, "z": 0, "anchorX": 0, "anchorY": {{anchorY}}, "rot": 0, "sx": 1, "sy": 1, "action": "{{action}}", "skin": "sk", "endFrame": 4, "animSpeed": 3}""";

    /// <summary>
    /// The extra text is joined straight after the closing bracket of paintMap, so it has to bring
    /// its own leading comma. The one paintMap entry lays a floor of height 0 over x 0 to 3000.
    /// </summary>
    static string Stage(IEnumerable<string> tiles, string extra = "") =>
        "{\"tiles\": [" + string.Join(",", tiles) + "], \"paintMap\": [{\"x\": 0, \"y\": 0, \"w\": 3000, \"h\": 460, \"top\": 0}]" +
        extra + ", \"borderRight\": 3000, \"spawnPlayerX\": 150, \"spawnPlayerY\": 220, \"speedRatioSky\": 0.1, \"speedRatioBG\": 0.4, \"speedRatioFront\": 1.3}";

    [Fact]
    public void Tiles_take_their_layer_and_a_running_order_per_layer()
    {
        var tiles = new[]
        {
            Tile("layerSky", "body.png"), Tile("layerBG", "body.png"), Tile("layerBG", "body.png", 1100),
            Tile("layerMain", "body.png"), Tile("layerFront", "body.png"), Tile("anything", "body.png"),
        };
        using var w = new WorldGame(res => res.texts["Data/stage1"] = Stage(tiles));
        var g = w.Enter();
        Assert.Equal(6, g.tiles.Count);
        // each layer name counts on its own; an unknown name draws in the main layer
        Assert.Equal(new[] { 100, 500, 501, 1000, 6000, 1000 }, g.tiles.Select(t => t.sprite!.sortingOrder));
        Assert.Same(g.layerSky, g.tiles[0].sprite!.node.parent);
        Assert.Same(g.layerBG, g.tiles[2].sprite!.node.parent);
        Assert.Same(g.layerMain, g.tiles[5].sprite!.node.parent);
        Assert.Same(g.layerFront, g.tiles[4].sprite!.node.parent);
        Assert.Equal((0.1f, 0.4f, 1.3f), (g.speedRatioSky, g.speedRatioBG, g.speedRatioFront));
        Assert.Equal((3000, 150, 220), (g.borderRight, g.spawnPlayerX, g.spawnPlayerY));
        // a tile is placed by its anchor: bottom left at (1100, 0)
        var s = g.tiles[2].sprite!;
        // A sprite's node sits at its centre, so a tile anchored at its bottom left lands half a
        // picture further on: 50 across and 100 up.
        Assert.Equal(1100f + 50f, s.node.localPosition.X, 3);
        Assert.Equal(100f, s.node.localPosition.Y, 3);
    }

    [Theory]
    [InlineData(2, 47, 3400, 1000)]   // stage 2's tile 47 is drawn in the foreground
    [InlineData(3, 90, 8400, 6000)]   // stage 3 draws the main layer in front
    public void Listed_tiles_go_to_the_foreground(int stage, int index, int foregroundOrder, int mainOrder)
    {
        // The foreground is chosen by stage and by the tile's index in the file, so index + 1
        // equal tiles are written and the last one is the listed tile.
        var tiles = Enumerable.Range(0, index + 1).Select(_ => Tile("layerMain", "body.png"));
        using var w = new WorldGame(res => res.texts["Data/stage" + stage] = Stage(tiles));
        var g = w.Enter(stage);
        Assert.Equal(foregroundOrder, g.tiles[index].sprite!.sortingOrder);
        Assert.Same(g.layerForeground, g.tiles[index].sprite!.node.parent);
        // The first tile is not listed, so it shows where the rest of the main layer stays: from
        // 1000 on stage 2, but from 6000 on stage 3, the order layerFront starts at on stage 1.
        Assert.Equal(mainOrder, g.tiles[0].sprite!.sortingOrder);
    }

    [Fact]
    public void A_barrel_tile_becomes_a_breakable_object_with_a_hurt_box_and_a_floor()
    {
        var tiles = new[] { Tile("layerMain", "barrel.png", 900, 120, "BG1_BARREL2", 0.3f), Tile("layerMain", "barrel.png", 1500, 300, "BG1_BARREL2HP") };
        using var w = new WorldGame(res => res.texts["Data/stage1"] = Stage(tiles));
        var g = w.Enter();
        // A barrel becomes an object instead of a tile, and it is found by a name made of "ai" and
        // its x and y from the file.
        Assert.Empty(g.tiles);
        var coins = g.GetObj("ai900_120")!;
        short coinDie = (short)(g.coinRatio * 15); // a fresh profile starts at 1.8
        Assert.Equal((Defines.BG1_BARREL2, 5f, Defines.SMASH_MED, coinDie, true), (coins.charID, coins.hp, coins.dieState, coins.coinDie, coins.isAI));
        var food = g.GetObj("ai1500_300")!;
        Assert.Equal((Defines.LOOT_DRUMSTICK, "loot_drumstick.png"), ((int)food.lootID, food.lootURL));
        var box = g.proneAI.Single(c => c.obj == coins);
        // The centre is half the picture, 56 / 2 = 28 and 66 / 2 = 33. U is the part above the
        // anchor, 66 × 0.7 = 46.2, and its whole part 46 is the box's upright range and the floor
        // height below.
        Assert.Equal((28f, 33f, 20f), (box.x, box.y, box.z));        // W 56, H 66, U 46.2
        Assert.Equal((28f, 46f, 25f), (box.rangeX, box.rangeY, box.rangeZ));
        // below the anchor is depth on the floor (y 100 to 119), above it height (46)
        Assert.Equal(46, g.GetMap(910, 105));
        // The barrel covers x 900 to 956, so 970 is past its right edge. Its depth is 66 × 0.3 =
        // 19.8 down from y 120, so y 125 on the next line is outside as well.
        Assert.Equal(0, g.GetMap(970, 105));
        Assert.Equal(0, g.GetMap(910, 125));
        Assert.Equal(0, g.GetMap(1510, 305));   // anchored at its bottom: no depth, no floor
    }

    [Fact]
    public void Spawners_blockers_and_triggers_come_from_the_file_with_names_resolved()
    {
        // The first spawner leaves isBoss out and the second has an enemy name that no constant
        // carries, so optional fields and failed lookups are both covered.
        var extra = """
            , "spawners": [
              {"url": "body.png", "skin": "enemygoblin", "enemyType": "ENEMYGOBLIN", "x": 1400, "y": 150, "z": 0, "scale": 1, "spawnOffset": 1150, "spawnCount": 3, "spawnDelay": 0, "spawnInterval": 80, "mountID": 0, "introState": 0, "afterlife": 0},
              {"url": "body.png", "skin": "x", "enemyType": "NO_SUCH_KIND", "x": 1500, "y": 150, "z": 0, "scale": 1, "spawnOffset": 1150, "spawnCount": 1, "spawnDelay": 0, "spawnInterval": 80, "mountID": 0, "introState": 0, "afterlife": 0, "isBoss": true}],
            "blockerX": [{"x": 0}, {"x": 1800}, {"x": 2400}],
            "camera": [{"x": 500, "y": 40}]
            """;
        using var w = new WorldGame(res => res.texts["Data/stage1"] = Stage(Array.Empty<string>(), extra));
        var g = w.Enter();
        // An unknown enemy name gives 0 and the spawner is still kept, so the list matches the
        // file entry for entry.
        Assert.Equal(new[] { Defines.ENEMYGOBLIN, 0 }, g.spawners.Select(s => s.enemyType));
        Assert.True(g.spawners[1].isBoss);
        // The zero entry takes up no slot: the blockers after it move down, and 1800 lands in slot
        // 0.
        Assert.Equal(new[] { 1800, 2400, 0 }, g.blockerX[..3]);   // a blocker at 0 is an empty slot
        Assert.Equal(new System.Numerics.Vector2(500, 40), Assert.Single(g.cameraTriggers));
    }

    [Fact]
    public void Only_twenty_blockers_are_kept()
    {
        // One blocker more than fit, at 100, 200 and so on to 2100. The one at 2100 is dropped
        // without an error, and the check against the whole array also fixes its length at 20.
        var blockers = string.Join(",", Enumerable.Range(1, 21).Select(i => "{\"x\": " + i * 100 + "}"));
        using var w = new WorldGame(res => res.texts["Data/stage1"] = Stage(Array.Empty<string>(), ", \"blockerX\": [" + blockers + "]"));
        var g = w.Enter();
        Assert.Equal(Enumerable.Range(1, 20).Select(i => i * 100), g.blockerX);
    }

    [Fact]
    public void Stage_6_widens_the_view_by_its_main_scale()
    {
        using var w = new WorldGame(res => res.texts["Data/stage6"] = Stage(Array.Empty<string>(), ", \"blockerX\": [{\"x\": 2000}]"));
        var g = w.game;
        // Set before the stage is entered, because entering works out dragRatio from this saved
        // value.
        g.dragRatioSaved = 4f;
        w.Enter(6);
        // The main layer is scaled by 0.8, so the view grows to 1100 / 0.8 = 1375 by 740 / 0.8 =
        // 925. The middles are halves without their fraction: 687.5 gives 687 and 462.5 gives 462.
        // The drag ratio grows alike, 4 / 0.8 = 5.
        Assert.Equal((1375, 925, 687, 462), (g.cameraWidth, g.cameraHeight, g.cameraMidX, g.cameraMidY));
        Assert.Equal(5f, g.dragRatio, 4);
        Assert.Equal(0.8f, g.layerMain.localScale.X);
        // The fade point is one widened view to the left of the blocker, 2000 - 1375 = 625.
        Assert.Equal(2000f - 1375f, g.stage6ArchFadeX);
    }

    [Fact]
    public void A_new_stage_starts_from_nothing()
    {
        var tiles = new[] { Tile("layerMain", "barrel.png", 900, 120, "BG1_BARREL2"), Tile("layerBG", "body.png") };
        using var w = new WorldGame(res => { res.texts["Data/stage1"] = Stage(tiles); res.texts["Data/stage2"] = "{}"; });
        var g = w.Enter();
        // Held on to because the list is emptied on the next entry, and the tile itself must also
        // have let go of its sprite. The barrel is not in this list, so index 0 is the body.png
        // tile.
        var oldTile = g.tiles[0];
        w.Hero();
        // The hero, this attack and the barrel fill the lists first; without them the empty checks
        // below would prove nothing.
        g.AddAttack(g.player!, 0, 0, 0, 1, 1, 1);
        w.Enter(2);
        Assert.Empty(g.objectMap);
        Assert.Empty(g.tiles);
        Assert.Empty(g.attack);
        Assert.Empty(g.proneAI);
        Assert.Null(g.player);
        Assert.Null(oldTile.sprite);
        Assert.Equal(1299, g.GetMap(100, 100));   // no file content: no floor anywhere
    }

    /// <summary>
    /// The rows break the file in different ways: wrong types and huge numbers inside sound JSON,
    /// sections of the wrong kind, an array that is never closed, and text that is no JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"tiles": [{"layer": 5, "url": null, "action": "NOT_A_DEFINE", "x": "abc"}], "spawners": [{"enemyType": "???", "spawnCount": 2}], "paintMap": [{"x": -1e30, "w": 1e30, "h": 1e9, "top": 1}]}""")]
    [InlineData("""{"tiles": "none", "spawners": [1, 2, "x"], "blockerX": [{"x": -400}], "borderRight": -5, "spawnPlayerX": 1e40}""")]
    [InlineData("""[1, 2, 3""")]
    [InlineData("""not json at all""")]
    public void A_broken_stage_file_still_loads_and_plays(string json)
    {
        using var w = new WorldGame(res => res.texts["Data/stage1"] = json);
        var g = w.Enter();
        w.Hero();   // so the stage keeps playing rather than resting at the defeat wall
        w.Tick(400);
        Assert.Equal(Defines.ST_GAME, g.currentState);
        Assert.Equal(0, g.gameOverFrame);
    }
}
