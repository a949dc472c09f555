// The shipped map and story layouts name every element their controllers use and every page the stories need;
// without a layout, or with one that names no controller, the sprite screens serve; a missing element is left out.
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// MapStoryGame without arguments runs on the shipped layouts. Given a dictionary, it takes layout
/// text from there by path, which is how the tests below drop or damage a layout.
/// </summary>
public class MapStoryLayoutTests
{
    const string MAP = "UI/WorldMapMenu", STORY = "UI/StoryMenu";

    /// <summary>
    /// A fault in loading is logged with the layout's path, so no recent line may mention either
    /// path. The null checks then cover the controllers' fields, and missingRefs the refs the
    /// layouts list themselves.
    /// </summary>
    [Fact]
    public void The_shipped_layouts_resolve_every_element_page_and_picture()
    {
        using var m = new MapStoryGame();
        Assert.DoesNotContain(Log.Recent, l => l.Contains(MAP, StringComparison.Ordinal) || l.Contains(STORY, StringComparison.Ordinal));
        var map = m.Map;
        Assert.Empty(map.screen.layout.missingRefs);
        Assert.NotNull(map.btnEnding);
        Assert.NotNull(map.btnBackWorldMap);
        Assert.NotNull(map.btnStartWorldMap);
        Assert.NotNull(map.imgMapThumb);
        Assert.NotNull(map.txtMapName);
        Assert.NotNull(map.txtMapDescription);
        Assert.NotNull(map.imgClock);
        Assert.NotNull(map.txtTime);
        // && binds tighter than ||, so a button is wanted for indexes below MAX_STAGE and for 100
        // to 102. Any other index up to 103 must be null, which also catches a button the map
        // should not have.
        for (int i = 0; i < 104; i++) Assert.Equal(i < Defines.MAX_STAGE || i >= 100 && i <= 102, map.btnMap[i] != null);
        var story = m.Story;
        Assert.Empty(story.screen.layout.missingRefs);
        Assert.NotNull(story.btnBackStory);
        Assert.NotNull(story.btnPrevStory);
        Assert.NotNull(story.btnNextStory);
        // StoryMaxPage and EndingMaxPage give the index of the last page, not the number of pages.
        foreach (int stage in Game.StoryStages) AssertPages(story, "Story" + stage, "story" + stage + "_", Game.StoryMaxPage(stage));
        for (int ending = 1; ending <= 3; ending++) AssertPages(story, "Ending" + ending, "ending" + ending + "_", Game.EndingMaxPage(ending));
        // every picture but the full-bleed backings names a sprite that exists
        foreach (var root in new[] { map.screen.layout.root, story.screen.layout.root })
            foreach (var img in Images(root))
                Assert.True(img.sprite != null || img.node.name == "backing", img.node.name + " has no picture");
    }

    /// <summary>
    /// Pages count from 0, so a lastPage of 2 needs exactly Page0, Page1 and Page2, with sprites
    /// such as story1_0 to story1_2. The count catches surplus children, the loop wrong names or
    /// pictures.
    /// </summary>
    static void AssertPages(StoryMenuController story, string group, string prefix, int lastPage)
    {
        var g = story.pagesRoot!.Find(group);
        Assert.True(g != null, "no " + group);
        Assert.Equal(lastPage + 1, g.children.Count);
        for (int p = 0; p <= lastPage; p++)
        {
            // A missing page, image or sprite turns into a null name here, so it fails the
            // comparison instead of throwing.
            var img = g.Find("Page" + p)?.drawable as CanvasImage;
            Assert.Equal(prefix + p, img?.sprite?.name);
        }
    }

    /// <summary>
    /// Walks the tree depth first, a node before its children, and does not look at the active
    /// flag, so pages hidden at the start are checked too.
    /// </summary>
    static IEnumerable<CanvasImage> Images(Node n)
    {
        if (n.drawable is CanvasImage img) yield return img;
        foreach (var c in n.children)
            foreach (var i in Images(c)) yield return i;
    }

    [Theory]
    [InlineData(MAP, false)]     // no layout at all
    [InlineData(MAP, true)]      // a layout whose root names no controller
    [InlineData(STORY, false)]
    [InlineData(STORY, true)]
    public void Without_its_controller_a_screen_is_sprite_drawn_and_works(string path, bool layoutWithoutController)
    {
        // Left empty, this serves no layout at all. With one entry the other screen still has
        // none, which is why both controllers must be null in all four cases.
        var served = new Dictionary<string, string>();
        if (layoutWithoutController)
            served[path] = MapStoryGame.Shipped(path).Replace("Controller\", \"anchorMin\"", "Nothing\", \"anchorMin\"");
        using var m = new MapStoryGame(served);
        var g = m.game;
        Assert.Null(g.worldMapController);
        Assert.Null(g.storyController);
        if (layoutWithoutController) Assert.Contains(Log.Recent, l => l.Contains("layout " + path + " names no", StringComparison.Ordinal));
        Assert.NotNull(g.btnStartWorldMap);
        Assert.NotNull(g.btnNextStory);
        // the sprite map starts the first stage's story, whose sprite pages turn
        m.OnWorldMap();
        Assert.Equal("HIGH CREEK", g.txtMapName!.msg);
        // Starting the stage leads into the story state, which has to settle before its Next
        // button is clicked. One click turns page 0 to page 1, hence story1_1, and level_start is
        // still counted once.
        ClickSprite(m, g.btnStartWorldMap);
        m.Settle(Defines.ST_STORY);
        ClickSprite(m, g.btnNextStory);
        Assert.Equal("story1_1", g.imgStory!.sprite!.name);
        Assert.Equal(1, m.Events("level_start"));
    }

    static void ClickSprite(MapStoryGame m, UIButton? b) => m.Click(b);

    [Fact]
    public void A_map_layout_lacking_an_element_is_logged_and_works_without_it()
    {
        // Renaming the nodes leaves the refs pointing at names that no longer exist, so those
        // fields stay null in the controller.
        using var m = new MapStoryGame(new()
        {
            [MAP] = MapStoryGame.Shipped(MAP).Replace("\"name\": \"btnMap4\"", "\"name\": \"gone\"").Replace("\"name\": \"txtTime\"", "\"name\": \"gone2\""),
        });
        Assert.Contains(Log.Recent, l => l.Contains("lacks the element 'btnMap4'", StringComparison.Ordinal));
        var map = m.Map;
        Assert.Null(map.btnMap[4]);
        Assert.Null(map.txtTime);
        // Buttons count from 0 and stages from 1: stage 5 belongs to the missing btnMap[4], and
        // btnMap[2] selects stage 3. Stage 5 has a best time, so the clock shows even without its
        // text; stage 3 has none, so the clock goes away.
        m.game.unlockedStageID[1, 1] = 5;
        m.game.bestTime[1, 1, 5] = 1000;
        m.OnWorldMap();
        Assert.Equal(5, m.game.currentStageID);   // selected, though it has no button to show it
        Assert.True(map.imgClock!.node.activeSelf);
        m.Click(map.btnMap[2]);
        Assert.Equal(3, m.game.currentStageID);
        Assert.False(map.imgClock.node.activeSelf);
    }

    [Fact]
    public void A_story_layout_lacking_a_page_shows_nothing_for_it_and_goes_on()
    {
        using var m = new MapStoryGame(new()
        {
            [STORY] = MapStoryGame.Shipped(STORY).Replace("\"name\": \"Page1\", \"anchorMin\": [0, 0], \"anchorMax\": [1, 1], \"size\": [0, 0], \"image\": { \"sprite\": \"story1_1\"",
                "\"name\": \"Lost\", \"anchorMin\": [0, 0], \"anchorMax\": [1, 1], \"size\": [0, 0], \"image\": { \"sprite\": \"story1_1\""),
        });
        m.game.currentStageID = 1;
        m.game.SetState(Defines.ST_STORY);
        m.Settle(Defines.ST_STORY);
        Assert.Equal(new[] { "Story1/Page0" }, m.ShownPages());
        // The page number moves on though nothing can be shown for it, so the next click reaches
        // Page2 and the reader is not stuck.
        m.Click(m.Story.btnNextStory);
        Assert.Empty(m.ShownPages());
        Assert.Contains(Log.Recent, l => l.Contains("no page Story1/Page1", StringComparison.Ordinal));
        m.Click(m.Story.btnNextStory);
        Assert.Equal(new[] { "Story1/Page2" }, m.ShownPages());
    }
}
