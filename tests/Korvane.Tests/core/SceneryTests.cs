/*
 * Checks the moving parts of a stage's scenery: tile animation, walking villagers and arena
 * conveyors. TileFrame is called directly with tick numbers, while the other tests place a small
 * JSON stage in the resources before entering it and then read g.tiles. Enter already runs one
 * tick, so expected positions include one more step than the ticks a test asks for.
 */
namespace Korvane.Tests.Core;

public class SceneryTests
{
    /// <summary>
    /// The frame is tick / animSpeed modulo endFrame in integer arithmetic: at speed 3 with 4
    /// frames, tick 11 gives 3 and tick 12 wraps to 0. Speed 0 must not divide and stays on frame
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4, new[] { 0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 0 })]
    [InlineData(0, 4, new[] { 0, 0, 0 })]
    [InlineData(1, 0, new[] { 0, 1, 2, 3, 4, 5 })]      // endFrame 0: no wrap
    [InlineData(2, -1, new[] { 0, 0, 0, 0 })]           // endFrame -1: always the first
    [InlineData(-1, 3, new[] { 0, -1, -2, 0, -1 })]     // backwards, remainder keeps the sign
    public void Animated_tiles_pick_their_frame_from_the_tick(int animSpeed, int endFrame, int[] frames)
    {
        var tile = new Tile { animSpeed = animSpeed, endFrame = endFrame };
        for (int t = 0; t < frames.Length; t++) Assert.Equal(frames[t], Game.TileFrame(tile, t));
    }

    /// <summary>
    /// Builds a stage with one villager tile per x, in the order given. Pass whole numbers, because
    /// fractions are formatted by the current culture and a decimal comma would break the JSON.
    /// </summary>
    static string Villagers(params float[] xs) =>
        "{\"tiles\": [" + string.Join(",", xs.Select(x =>
            $$"""{"layer": "layerMain", "url": "body.png", "x": {{x}}, "y": 200, "z": 0, "anchorX": 0.5, "anchorY": 0, "rot": 0, "sx": 1, "sy": 1, "action": "PROPVILLAGER1", "skin": "villager", "endFrame": 4, "animSpeed": 3}""")) +
        "], \"paintMap\": [{\"x\": 0, \"y\": 0, \"w\": 3000, \"h\": 460, \"top\": 0}], \"borderRight\": 1100}";

    [Fact]
    public void Villagers_form_sets_where_the_gap_exceeds_250()
    {
        using var w = new WorldGame(res => res.texts["Data/stage1"] = Villagers(800, 100, 300, 700));
        var g = w.Enter();
        // Sorted, the villagers stand at 100, 300, 700 and 800, with gaps of 200, 400 and 100. The
        // 400 alone exceeds 250, so 100 and 300 form set 0 and 700 and 800 set 1, reported here in
        // file order.
        Assert.Equal(new[] { 1, 0, 0, 1 }, g.tiles.Select(t => t.villagerSet));
        Assert.Equal(2, g.villagerSetCount);
    }

    [Fact]
    public void Villagers_walk_left_at_their_own_pace_and_leave_for_good()
    {
        using var w = new WorldGame(res => res.texts["Data/stage1"] = Villagers(600, 600, 600, 600));
        var g = w.Enter();
        w.Hero();  // a stage without a hero is lost after 60 ticks
        w.Tick(10);
        var xs = g.tiles.Select(t => t.x).ToArray();
        // The pace depends on the place in the list, 3 to 6 units a tick. The first villager is at
        // 600 - 33 = 567 after 11 ticks.
        Assert.Equal(new[] { 600f - 3 * 11, 600f - 4 * 11, 600f - 5 * 11, 600f - 6 * 11 }, xs);
        Assert.Equal(g.TileDepthOrder(200f), g.tiles[0].sprite!.sortingOrder);
        w.Tick(240);   // the slowest needs 700 / 3 ticks to pass 100 beyond the left edge
        Assert.All(g.tiles, t => Assert.False(t.used));
        Assert.All(g.tiles, t => Assert.Null(t.sprite));
        Assert.Equal(4, g.tiles.Count);  // removed tiles keep their places until the next stage
    }

    [Fact]
    public void Static_tiles_are_left_alone_by_the_scenery_pass()
    {
        using var w = new WorldGame(res => res.texts["Data/stage1"] =
            """{"tiles": [{"layer": "layerBG", "url": "body.png", "x": 10, "y": 20, "z": 0, "anchorX": 0, "anchorY": 0, "rot": 0, "sx": 1, "sy": 1, "action": "", "skin": null, "endFrame": 1, "animSpeed": 3}], "borderRight": 1100}""");
        var g = w.Enter();
        var node = g.tiles[0].sprite!.node;
        var before = node.localPosition;
        // Moving the tile's data exposes any pass that places it again: the node must stay where
        // it was built.
        g.tiles[0].x = 500f;
        w.Tick(5);
        Assert.Equal(before, node.localPosition);
    }

    [Fact]
    public void Arena_conveyors_move_left_only_on_wide_screens()
    {
        string crowd = """{"tiles": [{"layer": "layerFront", "url": "body.png", "x": 100, "y": 0, "z": 0, "anchorX": 0, "anchorY": 0, "rot": 0, "sx": 1, "sy": 1, "action": "BG102CROWD", "skin": "crowd", "endFrame": 2, "animSpeed": 8}], "borderRight": 1100}""";
        using var w = new WorldGame(res => res.texts["Data/stage102"] = crowd);
        var g = w.game;
        g.ReanchorArenaConveyors();
        w.Enter(102);
        Assert.Equal(102f, g.tiles[0].x);   // built at 100, then one tick of its conveyor
        w.host.screen.Width = 1500;
        w.Tick();
        w.Enter(102);
        // Entering again rebuilds the tile at 100. At width 1500 it is shifted 200 to the left and
        // then moves 2 in the first tick, ending at -98.
        Assert.Equal(100f - 200f + 2f, g.tiles[0].x);
    }
}
