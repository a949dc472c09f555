/*
 * Checks how sprites are tied to atlas pages and which pages are prepared as the game moves
 * between the world map, stages and stories. Each test builds a RuntimeGame over a small made-up
 * manifest, picks a stage and hero, then changes state. SetState begins a fade and ApplyState
 * enters the state directly; the tests then compare the list of prepared pages. The expected lists
 * depend on the stage, the hero and the ending chosen before the change.
 */
using Korvane.Platform;

namespace Korvane.Tests.Core;

public class AtlasPageTests
{
    /// <summary>
    /// A sprite's first manifest number is an index into this array: bg3_far has 2 and so lies on
    /// bg3_0. Reordering the names changes both the sprites' pages and the groups tested below.
    /// </summary>
    static readonly string[] Pages = { "ui_0", "ui_1", "bg3_0", "bg3_1", "bg4_0", "char2_0", "char1_0", "fight_0", "story_0" };

    /// <summary>The pages above, with stage 3 and hero 2 chosen.</summary>
    static RuntimeGame WithPages()
    {
        var g = new RuntimeGame();
        g.res.texts["Data/atlas_manifest"] = "{\"pages\": [" + string.Join(", ", Pages.Select(p => "\"" + p + "\"")) + "], " +
            "\"sprites\": {\"bg3_far\": [2, 0, 0, 8, 8, 1], \"bg4_rock\": [4, 0, 0, 8, 8, 1], \"btnok\": [0, 0, 0, 8, 8, 1]}}";
        // stage 3 borrows a picture of stage 4
        g.res.texts["Data/stage3"] = "{\"tiles\": [{\"layer\": \"layerMain\", \"url\": \"bg4_rock.png\", \"x\": 0, \"y\": 0}]}";
        foreach (var p in Pages) g.res.textures["AtlasPages/" + p] = (64, 64);
        g.LoadContent();
        StageDB.Stages.Clear(); // the boot read the stages before the test wrote stage 3
        g.game.currentStageID = 3;
        g.game.currentCharID = 2;
        return g;
    }

    /// <summary>
    /// Sorted by ordinal order, so expected lists must be written in that order too.
    /// </summary>
    static string[] Prepared(RuntimeGame g) =>
        g.res.loaded.Values.Where(t => t.prepared).Select(t => t.Name["AtlasPages/".Length..]).Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void A_sprite_is_cut_from_its_page_without_reading_the_pixels()
    {
        using var g = WithPages();
        var s = SpriteDB.Get("bg3_far")!;
        Assert.Equal("AtlasPages/bg3_0", s.texture.Name);
        Assert.False(((FakeTexture)s.texture).prepared);
    }

    /// <summary>
    /// A number past the end of the page list gives an empty group instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "ui")]
    [InlineData(3, "bg3")]
    [InlineData(7, "fight")]
    [InlineData(99, "")]
    public void A_page_group_is_its_name_before_the_last_underscore(int page, string group)
    {
        using var g = WithPages();
        Assert.Equal(group, SpriteDB.PageGroup(page));
    }

    [Fact]
    public void A_fade_toward_a_stage_prepares_its_scenery_borrowed_pictures_hero_fighters_and_interface_and_leaving_it_lets_them_go()
    {
        using var g = WithPages();
        g.game.ApplyState(Defines.ST_WORLDMAP);
        g.game.SetState(Defines.ST_GAME); // from the world map: a fade, and the pages start before it is black
        Assert.Equal(1, g.game.fadePhase);
        // bg4_0 is here only because stage 3 has a tile that uses bg4_rock. The other hero's page
        // and the story page stay out.
        Assert.Equal(new[] { "bg3_0", "bg3_1", "bg4_0", "char2_0", "fight_0", "ui_0", "ui_1" }, Prepared(g));

        g.game.ApplyState(Defines.ST_GAME);
        g.game.ApplyState(Defines.ST_WORLDMAP);
        Assert.Equal(new[] { "ui_0", "ui_1" }, Prepared(g));
        Assert.All(new[] { "bg3_0", "char2_0", "fight_0" }, p => Assert.Equal(1, g.res.loaded["AtlasPages/" + p].releases));
    }

    /// <summary>
    /// bg4_0 was borrowed by stage 3 and is stage 4's own scenery, so it stays while both bg3 pages
    /// go.
    /// </summary>
    [Fact]
    public void The_next_stage_drops_the_scenery_and_hero_of_the_last_one()
    {
        using var g = WithPages();
        g.game.ApplyState(Defines.ST_GAME);
        g.game.currentStageID = 4;
        g.game.currentCharID = 1;
        g.game.ApplyState(Defines.ST_GAME);
        Assert.Equal(new[] { "bg4_0", "char1_0", "fight_0", "ui_0", "ui_1" }, Prepared(g));
    }

    /// <summary>
    /// With ending 0 the list is the stage's pages plus the story's. With ending 1 no stage
    /// follows, and even the interface pages are left out.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "bg3_0", "bg3_1", "bg4_0", "char2_0", "fight_0", "story_0", "ui_0", "ui_1" })] // a stage follows
    [InlineData(1, new[] { "story_0" })]                                                          // an ending
    public void A_story_prepares_its_pictures_and_the_stage_after_it(int ending, string[] expected)
    {
        using var g = WithPages();
        g.game.endingID = ending;
        g.game.ApplyState(Defines.ST_WORLDMAP);
        g.game.SetState(Defines.ST_STORY);
        Assert.Equal(expected, Prepared(g));
    }
}
