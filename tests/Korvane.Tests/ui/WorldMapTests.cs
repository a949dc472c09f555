// The world map as a player meets it: what it selects on entry, the locked stages and arenas, the start with its
// story pages, the records it shows, and the way back.
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Drives the real game through a ScreenDriver and checks the world map by the game's own fields,
/// the sprites on its buttons and the analytics events it records. Each test builds its own driver,
/// seeds progress on d.game where it needs any, enters with OnWorldMap, then clicks buttons and
/// uses Settle or Tick to let the next state arrive. Progress has to be seeded before OnWorldMap,
/// because entering the map is what chooses the selection and dresses the buttons. Restart gives
/// the game as reloaded, which is how the tests see what was saved.
/// </summary>
public class WorldMapTests
{
    /// <summary>The picture shown, named as the game asks for it.</summary>
    static string? SpriteName(SpriteRenderer? sr) => sr?.sprite == null ? null : sr.sprite.name + ".png";

    [Fact]
    public void A_new_hero_finds_stage_one_selected_and_every_later_stage_and_arena_locked()
    {
        using var d = new ScreenDriver().OnWorldMap();
        var g = d.game;
        Assert.Equal(1, g.currentStageID);
        Assert.Equal("worldmapbtn1.png", SpriteName(g.btnMap[0]!.sr));
        // Buttons are indexed from 0 but stages are numbered from 1, so btnMap[1] must show
        // worldmapbtn2locked.png. The arenas sit at 100 to 102 by the same offset and have stage
        // IDs 101 to 103.
        for (int i = 1; i < Defines.MAX_STAGE; i++) Assert.Equal("worldmapbtn" + (i + 1) + "locked.png", SpriteName(g.btnMap[i]!.sr));
        Assert.Equal("btndungeonlocked.png", SpriteName(g.btnMap[100]!.sr));
        Assert.Equal("btnsurvivallocked.png", SpriteName(g.btnMap[101]!.sr));
        Assert.Equal("btnbettinglocked.png", SpriteName(g.btnMap[102]!.sr));
        Assert.False(g.btnEnding!.visible);
        Assert.Equal("HIGH CREEK", g.txtMapName!.msg);
        // Size marks the selection: the chosen button is at full scale, the others at 0.9.
        Assert.Equal(1f, g.btnMap[0]!.scaleX);
        Assert.Equal(0.9f, g.btnMap[1]!.scaleX);
        Assert.True(g.IsMusicPlaying("bgm0"));
    }

    [Theory]
    [InlineData(15, 0, 1)]     // every stage cleared and nothing chosen yet: the first stage
    [InlineData(9, 12, 9)]     // beyond what the hero may play: back to the highest unlocked
    [InlineData(9, 4, 4)]      // an earlier stage stays chosen
    [InlineData(5, 102, 102)]  // an arena stays chosen
    public void Entering_the_map_keeps_a_playable_selection(int unlocked, int selected, int expected)
    {
        using var d = new ScreenDriver();
        // The first index is the hero, so this must match the hero passed to OnWorldMap below;
        // progress stored for another hero would leave the selection rule untested.
        d.game.unlockedStageID[2, 1] = unlocked;
        d.game.currentStageID = selected;
        d.OnWorldMap(hero: 2);
        Assert.Equal(expected, d.game.currentStageID);
    }

    /// <summary>
    /// With stage 9 as the highest unlocked, 9 and 10 test both sides of the limit: 9 gives null,
    /// meaning it may start, and 10 is refused. Each arena has a condition of its own, so its
    /// message names a particular stage instead of the previous ones.
    /// </summary>
    [Theory]
    [InlineData(10, "You need to beat the previous stages first")]
    [InlineData(101, "You need to beat Scar's Keep on Hard Mode")]
    [InlineData(102, "You need to beat Desert City")]
    [InlineData(103, "You need to beat The Black Castle")]
    [InlineData(9, null)]
    public void Each_locked_stage_names_what_to_beat_first(int stage, string? refusal)
    {
        using var d = new ScreenDriver();
        d.game.currentCharID = 1;
        d.game.unlockedStageID[1, 1] = 9;
        Assert.Equal(refusal, d.game.StartRefusal(stage));
    }

    [Fact]
    public void Starting_a_locked_stage_stays_on_the_map_with_its_message_and_records_no_start()
    {
        using var d = new ScreenDriver();
        d.game.unlockedStageID[1, 1] = 9;
        d.OnWorldMap();
        d.Click(d.game.btnMap[9]);     // stage 10
        // A locked stage can still be selected and named; only the start button refuses it.
        Assert.Equal(10, d.game.currentStageID);
        Assert.Equal("VAULT OF SECRETS", d.game.txtMapName!.msg);
        d.Click(d.game.btnStartWorldMap);
        // Lets frames pass so that a delayed change of state would show before the checks below.
        d.Tick(20);
        Assert.Equal(Defines.ST_WORLDMAP, d.game.currentState);
        Assert.Equal(0, d.Events("level_start"));
        Assert.True(d.game.msgBoxActive);
        Assert.Equal("You need to beat the previous stages first", d.game.txtMsgBox!.msg.Replace('\n', ' '));   // wrapped to the box
    }

    [Fact]
    public void Stage_one_runs_its_four_story_pages_and_then_the_stage()
    {
        using var d = new ScreenDriver().OnWorldMap();
        var g = d.game;
        d.Click(g.btnStartWorldMap);
        d.Settle(Defines.ST_STORY);
        Assert.Equal(1, d.Events("level_start"));
        Assert.Equal("story1_0.png", SpriteName(g.imgStory));
        Assert.False(g.btnPrevStory!.visible);
        // Page 0 is already up, so three clicks reach page 3. Going back once shows page 2, which
        // is why two more clicks follow: one returns to page 3 and the next leaves the story for
        // the stage.
        for (int page = 1; page <= 3; page++)
        {
            d.Click(g.btnNextStory);
            Assert.Equal("story1_" + page + ".png", SpriteName(g.imgStory));
        }
        Assert.True(g.btnPrevStory.visible);
        d.Click(g.btnPrevStory);
        Assert.Equal("story1_2.png", SpriteName(g.imgStory));
        d.Click(g.btnNextStory);
        d.Click(g.btnNextStory);
        Assert.Equal(Defines.ST_GAME, g.currentState);
        Assert.Equal(1, g.currentStageID);
        // Still one event: the start is recorded when the story opens and must not be counted
        // again when play begins.
        Assert.Equal(1, d.Events("level_start"));
        var start = d.host.analytics.events.First(e => e.name == "level_start").parameters;
        Assert.Contains(start, p => p.name == "stage_id" && p.number == 1);
    }

    [Theory]
    [InlineData(3, Defines.ST_GAME)]
    [InlineData(6, Defines.ST_STORY)]
    [InlineData(12, Defines.ST_STORY)]
    public void Only_the_story_stages_show_pages_first(int stage, int firstState)
    {
        using var d = new ScreenDriver();
        d.game.unlockedStageID[1, 1] = 14;
        d.OnWorldMap();
        d.Click(d.game.btnMap[stage - 1]);
        d.Click(d.game.btnStartWorldMap);
        d.Settle(firstState);
        Assert.Equal(stage, d.game.currentStageID);
        Assert.Equal(1, d.Events("level_start"));
    }

    [Fact]
    public void The_selected_stage_shows_its_best_time_and_survival_its_best_wave_without_the_clock()
    {
        using var d = new ScreenDriver();
        var g = d.game;
        g.unlockedStageID[1, 1] = 5;
        g.hasSurvival = true;
        // The indexes are hero, difficulty and stage number, so this record belongs to btnMap[2].
        // The stage index is not shifted down by one as the button index is.
        g.bestTime[1, 1, 3] = 4321;   // 86.4 s
        g.bestWave[1] = 7;
        d.OnWorldMap();
        Assert.False(g.txtTime!.visible);   // stage 1 has no record yet
        d.Click(g.btnMap[2]);
        Assert.Equal("worldmapthumb3.png", SpriteName(g.imgMapThumb));
        Assert.True(g.txtTime.visible && g.imgClock!.enabled);
        Assert.Equal(Game.FormatBestTime(4321), g.txtTime.msg);
        d.Click(g.btnMap[101]);
        Assert.Equal(102, g.currentStageID);
        Assert.Equal(Game.FormatBestWave(7), g.txtTime.msg);
        Assert.True(g.txtTime.visible);
        // Survival reuses the time text for its wave count, so the clock icon has to go while the
        // text stays.
        Assert.False(g.imgClock.enabled);
        Assert.Equal("btnsurvival.png", SpriteName(g.btnMap[101]!.sr));
    }

    [Fact]
    public void The_ending_replays_from_the_map_and_grants_its_continue_and_next_mode_once()
    {
        using var d = new ScreenDriver();
        var g = d.game;
        g.savedDifficulty = 2f;
        // One past the last stage means all stages are cleared. The second index follows
        // savedDifficulty, set to 2 above, and the same pair is checked in claimedBonus below.
        g.unlockedStageID[1, 2] = Defines.MAX_STAGE + 1;
        g.myContinue = 2;
        d.OnWorldMap();
        Assert.True(g.btnEnding!.visible);
        Assert.Equal(1, g.currentStageID);   // all cleared: the road starts over
        // The first round takes myContinue from 2 to 3 and sets claimedBonus; the second replays
        // the same ending and must leave it at 3 with no message.
        for (int round = 0; round < 2; round++)
        {
            d.Click(g.btnEnding);
            d.Settle(Defines.ST_STORY);
            Assert.Equal(2, g.endingID);
            // The bound is inclusive because EndingMaxPage gives the last page's index; the click
            // on that page closes the ending and returns to the map.
            for (int page = 0; page <= Game.EndingMaxPage(2); page++)
            {
                Assert.Equal("ending2_" + page + ".png", SpriteName(g.imgStory));
                d.Click(g.btnNextStory);
            }
            d.Settle(Defines.ST_WORLDMAP);
            Assert.Equal(3, g.myContinue);
            Assert.True(g.hasGamerMode && g.claimedBonus[1, 2]);
            Assert.False(g.hasWankerMode);
            // the unlock is told once, on the map
            Assert.Equal(round == 0, g.msgBoxActive);
            if (round == 0)
            {
                Assert.Equal("Unlocked Gamer Mode!\ngain 1 Continue", g.txtMsgBox!.msg);
                // The box must be closed here, or it would still be active when the second round
                // checks that none appears.
                d.Click(g.btnMsgBoxOK);
            }
        }
        Assert.True(d.Restart().hasGamerMode);
    }

    [Fact]
    public void Back_saves_and_goes_to_hero_select()
    {
        using var d = new ScreenDriver().OnWorldMap();
        // Set after the map is entered, so a save made on entry could not hold this value; finding
        // it after the restart shows that leaving saved it.
        d.game.myCoin = 1234;
        d.Click(d.game.btnBackWorldMap);
        d.Settle(Defines.ST_SELECT);
        Assert.Equal(1234, d.Restart().myCoin);
    }

    [Fact]
    public void The_map_draws_every_picture_it_names()
    {
        using var d = new ScreenDriver();
        d.game.unlockedStageID[1, 1] = 3;
        d.game.bestTime[1, 1, 3] = 3000;   // the highest unlocked stage is selected, with its record
        // The list is static and may hold warnings from earlier work, so it is emptied just before
        // the map is built.
        Game.missingSpriteWarnings.Clear();
        d.OnWorldMap();
        // The draw list that Drawn searches is read after this step, which runs with drawing on.
        d.host.Step(draw: true);
        Assert.Empty(Game.missingSpriteWarnings);
        string[] pictures =
        {
            "worldmap.png", "worldmapbtn1.png", "worldmapbtn3.png", "worldmapbtn4locked.png", "worldmapbtn14locked.png",
            "btndungeonlocked.png", "btnsurvivallocked.png", "btnbettinglocked.png", "worldmapthumb3.png", "btnstart.png",
            "btnback.png", "uiclock.png",
        };
        foreach (var name in pictures) Assert.True(Drawn(d, name), name + " is not drawn");
        Assert.False(Drawn(d, "btnend.png"));   // nobody has reached the ending
    }

    /// <summary>
    /// Matches a draw item by texture and source rectangle, since the list carries no sprite names.
    /// The null check makes an unknown name fail the test, so a false result means the picture
    /// exists but was not drawn, which the btnend.png check relies on.
    /// </summary>
    static bool Drawn(ScreenDriver d, string spriteName)
    {
        var s = SpriteDB.Get(spriteName);
        Assert.NotNull(s);
        foreach (var item in d.host.drawList.Items)
            if (item.texture == s.texture && item.srcX == s.x && item.srcY == s.y && item.srcW == s.w && item.srcH == s.h) return true;
        return false;
    }
}
