// The canvas story screen: one page at a time, the previous button only past the first page, the story's end into
// the stage or, for an ending, its rewards once and the way back to the map.
namespace Korvane.Tests.UI;

/// <summary>
/// Each test brings a MapStoryGame to ST_STORY, either through the map's start button or by
/// SetState, and then compares ShownPages() with a one-element array. That comparison fails both
/// when the wrong page is up and when two pages are up together.
/// </summary>
public class StoryCanvasTests
{
    [Fact]
    public void A_stage_story_turns_its_pages_one_at_a_time_and_then_enters_the_stage()
    {
        using var m = new MapStoryGame().OnWorldMap();
        m.Click(m.Map.btnStartWorldMap);
        m.Settle(Defines.ST_STORY);
        var story = m.Story;
        Assert.Equal(new[] { "Story1/Page0" }, m.ShownPages());
        Assert.False(story.btnPrevStory!.rect.activeSelf);
        Assert.True(story.btnBackStory!.rect.activeSelf);
        m.Click(story.btnNextStory);
        Assert.Equal(new[] { "Story1/Page1" }, m.ShownPages());
        Assert.True(story.btnPrevStory.rect.activeSelf);
        m.Click(story.btnPrevStory);
        Assert.Equal(new[] { "Story1/Page0" }, m.ShownPages());
        Assert.False(story.btnPrevStory.rect.activeSelf);
        // The map's start button may already have played this sound, so the count so far is the
        // baseline for the press that ends the story.
        int starts = m.Plays("btnstart");
        // From page 0 this makes StoryMaxPage(1) clicks. They end on Page3 with the state still
        // ST_STORY, so it takes one more click to leave.
        for (int page = 1; page <= Game.StoryMaxPage(1); page++) m.Click(story.btnNextStory);
        Assert.Equal(Defines.ST_STORY, m.game.currentState);
        Assert.Equal(new[] { "Story1/Page3" }, m.ShownPages());
        m.Click(story.btnNextStory);
        Assert.Equal(Defines.ST_GAME, m.game.currentState);
        Assert.Equal(starts + 1, m.Plays("btnstart"));
        // The map start and the story's end are both behind us here, and together they must have
        // recorded a single start.
        Assert.Equal(1, m.Events("level_start"));
    }

    [Fact]
    public void Stage_six_shows_its_two_pages_and_back_returns_to_the_map()
    {
        using var m = new MapStoryGame();
        // The first index is the hero, the second the difficulty. It is set before the map opens
        // because entering picks the selection from it.
        m.game.unlockedStageID[1, 1] = 6;
        m.OnWorldMap();
        Assert.Equal(6, m.game.currentStageID);
        m.Click(m.Map.btnStartWorldMap);
        m.Settle(Defines.ST_STORY);
        Assert.Equal(new[] { "Story6/Page0" }, m.ShownPages());
        m.Click(m.Story.btnNextStory);
        Assert.Equal(new[] { "Story6/Page1" }, m.ShownPages());
        m.Click(m.Story.btnBackStory);
        m.Settle(Defines.ST_WORLDMAP);
        Assert.Equal(6, m.game.currentStageID);
    }

    [Fact]
    public void Outside_solo_play_there_is_no_way_back_from_the_story()
    {
        using var m = new MapStoryGame();
        m.game.isSolo = false;
        m.game.currentStageID = 2;
        m.game.SetState(Defines.ST_STORY);
        m.Settle(Defines.ST_STORY);
        Assert.False(m.Story.btnBackStory!.rect.activeSelf);
        // The hidden button cannot be clicked, so the handler is called directly: it has to refuse
        // by itself, and the five frames give a wrongly begun change time to show.
        m.Story.OnBack();
        m.host.Run(5);
        Assert.Equal(Defines.ST_STORY, m.game.currentState);
        Assert.Equal(new[] { "Story2/Page0" }, m.ShownPages());
    }

    [Fact]
    public void The_hard_ending_grants_its_continue_and_gamer_mode_once_and_tells_it_on_the_map()
    {
        using var m = new MapStoryGame();
        var g = m.game;
        g.savedDifficulty = 2f;
        // One past MAX_STAGE in the Hard column means that the whole road is cleared, which is
        // what makes the ending button appear.
        g.unlockedStageID[1, 2] = Defines.MAX_STAGE + 1;
        g.myContinue = 2;
        m.OnWorldMap();
        Assert.True(m.Map.btnEnding!.rect.activeSelf);
        // The second round replays the same ending: the continues go from 2 to 3 in the first
        // round and must still be 3 after the second, with no message.
        for (int round = 0; round < 2; round++)
        {
            m.Click(m.Map.btnEnding);
            m.Settle(Defines.ST_STORY);
            Assert.Equal(2, g.endingID);
            // The bound is inclusive because the click on the last page is the one that ends the
            // story.
            for (int page = 0; page <= Game.EndingMaxPage(2); page++)
            {
                Assert.Equal(new[] { "Ending2/Page" + page }, m.ShownPages());
                m.Click(m.Story.btnNextStory);
            }
            m.Settle(Defines.ST_WORLDMAP);
            Assert.Equal(3, g.myContinue);
            Assert.True(g.hasGamerMode && g.claimedBonus[1, 2]);
            Assert.False(g.hasWankerMode);
            Assert.Equal(round == 0 ? "Unlocked Gamer Mode! gain 1 Continue" : null, m.Message);
            // Closes the first round's box, so that the null expected in the second round is not
            // spoiled by the old message.
            g.HideMsgBox();
        }
        // The mode must be in the saved data too, not just in the running game.
        Assert.True(m.Restart().hasGamerMode);
    }

    [Fact]
    public void The_screen_takes_no_presses_while_the_message_box_is_up()
    {
        using var m = new MapStoryGame();
        m.game.currentStageID = 1;
        m.game.SetState(Defines.ST_STORY);
        m.Settle(Defines.ST_STORY);
        m.game.ShowMsgBox("hello");
        m.host.Run(2);
        Assert.False(m.Story.screen.inputEnabled);
        m.game.HideMsgBox();
        m.host.Run(2);
        Assert.True(m.Story.screen.inputEnabled);
    }
}
