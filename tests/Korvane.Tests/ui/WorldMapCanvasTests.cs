// The canvas world map: the selection it enters with, the medallions' pictures, bobbing and light, the record of the
// selection, and what its buttons do when clicked.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Medallions are indexed from zero while stages count from one: btnMap[i] chooses stage i + 1, so
/// the arenas at 100 to 102 are stages 101 to 103. OnWorldMap enters the map as a solo hero; tests
/// that need another way in set the fields themselves and call SetState.
/// </summary>
public class WorldMapCanvasTests
{
    /// <summary>
    /// Null when the button is missing, is not drawn by a CanvasImage or has no sprite, so a
    /// comparison with a name fails instead of throwing.
    /// </summary>
    static string? SpriteOf(CanvasButton? b) => (b?.rect.drawable as CanvasImage)?.sprite?.name;

    [Theory]
    [InlineData(15, 0, 1)]       // every stage cleared: the road starts over
    [InlineData(9, 12, 9)]       // beyond what the hero may play: the highest unlocked
    [InlineData(9, 4, 4)]        // an earlier stage stays chosen
    [InlineData(5, 102, 102)]    // an arena stays chosen
    public void Entering_keeps_a_playable_selection_and_shows_it(int unlocked, int selected, int expected)
    {
        using var m = new MapStoryGame();
        // Row 2 is the hero that enters below and column 1 the difficulty. Both must match the
        // entry, or the map would read another hero's progress.
        m.game.unlockedStageID[2, 1] = unlocked;
        m.game.currentStageID = selected;
        m.OnWorldMap(hero: 2);
        Assert.Equal(expected, m.game.currentStageID);
        // Name, description and thumbnail are compared with the corrected selection and not with
        // the one set before: with 9 unlocked and 12 selected, they must belong to stage 9.
        Assert.Equal(Localization.Get(Game.MapNameKey(expected)), m.Map.txtMapName!.Text);
        Assert.Equal(Localization.Get(Game.MapDescKey(expected)), m.Map.txtMapDescription!.Text);
        Assert.Equal("worldmapthumb" + expected, m.Map.imgMapThumb!.sprite!.name);
    }

    [Fact]
    public void A_new_hero_sees_later_stages_and_unearned_arenas_locked_until_they_open()
    {
        using var m = new MapStoryGame();
        // Unlocked up to 3 means that stage 3 (index 2) is open and stage 4 (index 3) is the first
        // locked one.
        m.game.unlockedStageID[1, 1] = 3;
        m.OnWorldMap();
        var map = m.Map;
        Assert.Equal("worldmapbtn3", SpriteOf(map.btnMap[2]));
        Assert.Equal("worldmapbtn4locked", SpriteOf(map.btnMap[3]));
        Assert.Equal("btndungeonlocked", SpriteOf(map.btnMap[100]));
        Assert.Equal("btnsurvivallocked", SpriteOf(map.btnMap[101]));
        Assert.Equal("btnbettinglocked", SpriteOf(map.btnMap[102]));
        Assert.False(map.btnEnding!.rect.activeSelf);
        Assert.True(map.btnMap[101]!.rect.activeSelf);
        m.game.hasSurvival = true;
        // The icons are redrawn on this call, without entering the map again.
        map.RefreshSpecialIcons();
        Assert.Equal("btnsurvival", SpriteOf(map.btnMap[101]));
        // a locked arena can still be chosen; its start then names what to beat
        m.game.hasSurvival = false;
        m.Click(map.btnMap[102]);
        // Index 102 is stage 103: being locked does not prevent the choice, just the start.
        Assert.Equal(103, m.game.currentStageID);
        m.Click(map.btnStartWorldMap);
        Assert.Equal("You need to beat The Black Castle", m.Message);
    }

    [Fact]
    public void Outside_solo_play_the_arenas_and_the_ending_hide_and_the_first_stage_is_chosen()
    {
        using var m = new MapStoryGame();
        // In solo play this progress would bring up the ending button, so its absence below is due
        // to isSolo alone. The selection of 5 would likewise be playable, yet it falls back to 1.
        m.game.unlockedStageID[1, 1] = Defines.MAX_STAGE + 1;
        m.game.currentStageID = 5;
        m.game.currentCharID = 1;
        m.game.isSolo = false;
        m.game.SetState(Defines.ST_WORLDMAP);
        m.Settle(Defines.ST_WORLDMAP);
        Assert.Equal(1, m.game.currentStageID);
        Assert.False(m.Map.btnEnding!.rect.activeSelf);
        for (int i = 100; i <= 102; i++) Assert.False(m.Map.btnMap[i]!.rect.activeSelf);
    }

    [Fact]
    public void Each_tick_the_selected_medallion_bobs_full_size_and_lit_while_the_others_sit_smaller()
    {
        using var m = new MapStoryGame();
        m.game.unlockedStageID[1, 1] = 5;
        m.game.currentStageID = 4;
        m.OnWorldMap();
        var map = m.Map;
        Assert.True(map.basePosCached);
        // The resting place of stage 4's button, taken from the layout. The bobbing is measured
        // from this stored value; measured from the current position, the offsets would add up and
        // the button would drift away.
        Assert.Equal(new Vector2(670, -70), map.basePos[3]);
        // Visits frames 3, 12, 21, 30 and 39, which catch the wave on both sides of its resting
        // place.
        for (int frame = 3; frame <= 40; frame += 9)
        {
            // The frame number is set by hand and the map ticked directly, so that the sine below
            // has a known argument.
            m.game.frameCount = frame;
            map.Tick();
            var sel = map.btnMap[3]!.rect;
            // The swing is a tenth of the button's height. At frame 3 the sine of 0.6 is about
            // 0.565, so y lies about 0.056 of the height below -70.
            float expectedY = -70f - 0.1f * MathF.Sin(frame / 5f) * sel.sizeDelta.Y;
            Assert.Equal(expectedY, sel.anchoredPosition.Y, 3);
            Assert.Equal(670f, sel.anchoredPosition.X);
            Assert.Equal(1f, sel.localScale.X);
            // An unselected medallion stays exactly at its resting place.
            Assert.Equal(new Vector2(250, -75), map.btnMap[1]!.rect.anchoredPosition);
        }
        Assert.Equal(0.9f, map.btnMap[1]!.rect.localScale.X);
        Assert.Equal(0.9f, map.btnMap[101]!.rect.localScale.X);
        Assert.Equal(new Color(1.5f, 1.5f, 1.5f, 1f), ((CanvasImage)map.btnMap[3]!.rect.drawable!).color);
        Assert.Equal(Color.white, ((CanvasImage)map.btnMap[1]!.rect.drawable!).color);
        // the light shows: a colour past white is drawn as a lift toward white, which a plain tint cannot do
        m.host.Step(draw: true);
        var lit = Drawn(m, "worldmapbtn4");
        // A red of 1.5 is split into a tint of white and a flash of the 0.5 above it.
        Assert.Equal((0.5f, Color.white), (lit.flash.r, lit.tint));
        // The unlit medallion is drawn without a flash, shown by its alpha of zero.
        Assert.Equal(0f, Drawn(m, "worldmapbtn2").flash.a);
        // a chosen arena grows but is not lit, and the stage buttons go dark again
        m.Click(map.btnMap[100]);
        Assert.Equal(101, m.game.currentStageID);
        Assert.Equal(1f, map.btnMap[100]!.rect.localScale.X);
        Assert.Equal(Color.white, ((CanvasImage)map.btnMap[100]!.rect.drawable!).color);
        Assert.Equal(Color.white, ((CanvasImage)map.btnMap[3]!.rect.drawable!).color);
        // Losing the selection must put the button back at its resting place, wherever in its
        // swing it was.
        Assert.Equal(new Vector2(670, -70), map.btnMap[3]!.rect.anchoredPosition);
    }

    /// <summary>
    /// Finds the draw call by texture and source rectangle, since a draw item is not matched by
    /// name here. A frame must have been stepped with draw: true beforehand, and the first match
    /// wins. Assert.Fail throws, so the final return merely satisfies the compiler.
    /// </summary>
    static DrawItem Drawn(MapStoryGame m, string sprite)
    {
        var s = SpriteDB.Get(sprite)!;
        foreach (var it in m.host.drawList.Items)
            if (it.texture == s.texture && it.srcX == s.x && it.srcY == s.y && it.srcW == s.w) return it;
        Assert.Fail(sprite + " is not drawn");
        return default;
    }

    [Fact]
    public void The_record_shows_the_best_time_beside_the_clock_and_the_best_wave_in_the_wider_box()
    {
        using var m = new MapStoryGame();
        var g = m.game;
        g.unlockedStageID[1, 1] = 5;
        g.hasSurvival = true;
        // The last index is the stage: stage 3 gets a time, while stage 1, selected on entry, has
        // none.
        g.bestTime[1, 1, 3] = 4321;
        g.bestWave[1] = 7;
        g.currentStageID = 1;
        m.OnWorldMap();
        var map = m.Map;
        var clock = map.imgClock!.node;
        var time = map.txtTime!;
        Assert.False(clock.activeSelf || time.node.activeSelf);   // stage 1 has no record yet
        m.Click(map.btnMap[2]);
        Assert.True(clock.activeSelf && time.node.activeSelf);
        Assert.Equal(Game.FormatBestTime(4321), time.Text);
        Assert.Equal(WorldMapMenuController.TimeBoxLeft, time.rect.anchoredPosition.X);
        // Left edge plus width gives BoxRight for the time and for the wave alike. The right edge
        // stays put, and the left one moves to use the room of the hidden clock.
        Assert.Equal(WorldMapMenuController.BoxRight - WorldMapMenuController.TimeBoxLeft, time.rect.sizeDelta.X, 3);
        m.Click(map.btnMap[101]);
        Assert.Equal(102, g.currentStageID);
        Assert.False(clock.activeSelf);
        Assert.True(time.node.activeSelf);
        Assert.Equal(Game.FormatBestWave(7), time.Text);
        Assert.Equal(WorldMapMenuController.WaveBoxLeft, time.rect.anchoredPosition.X);
        Assert.Equal(WorldMapMenuController.BoxRight - WorldMapMenuController.WaveBoxLeft, time.rect.sizeDelta.X, 3);
        // Zero waves count as no record, so the text is hidden instead of showing a zero.
        g.bestWave[1] = 0;
        map.ShowBestTime(102);
        Assert.False(time.node.activeSelf);
    }

    [Theory]
    [InlineData(7)]               // fits at the largest size
    [InlineData(123456789)]       // shrinks to the largest size that fits
    public void The_record_is_one_line_at_the_largest_size_that_fits_its_box(int waves)
    {
        using var m = new MapStoryGame();
        m.game.currentCharID = 1;
        m.game.bestWave[1] = waves;
        var time = m.Map.txtTime!;
        m.Map.ShowBestTime(102);
        float width = time.rect.sizeDelta.X;
        // Best fit would choose a size while drawing, whereas the checks below take fontSize as
        // the size in use.
        Assert.False(time.resizeTextForBestFit);
        Assert.True(time.PreferredWidth <= width || time.fontSize == time.resizeTextMinSize);
        // Proves that the size is the largest possible: one step up must overflow the box. A text
        // left at the maximum size skips this, which is allowed just for the short number, so the
        // nine-digit one has to shrink.
        if (time.fontSize < time.resizeTextMaxSize)
        {
            time.fontSize++;
            Assert.True(time.PreferredWidth > width, "a larger size would have fitted");
        }
        else Assert.True(waves < 1000);
    }

    [Fact]
    public void A_text_wider_than_any_allowed_size_takes_the_smallest()
    {
        using var m = new MapStoryGame();
        var label = m.Map.txtTime!;
        label.Text = "a very long record that fits nowhere at all";
        // Twenty units is far too narrow for this text at the sizes allowed, so the search has to
        // end at its lower limit and accept the overflow.
        label.rect.sizeDelta = new Vector2(20f, 40f);
        WorldMapMenuController.FitToWidth(label);
        Assert.Equal(label.resizeTextMinSize, label.fontSize);
    }

    /// <summary>
    /// Three kinds of lock: stage 10 is one past the 9 unlocked, while the two arenas stay shut
    /// even with 14 unlocked and each names its own condition.
    /// </summary>
    [Theory]
    [InlineData(10, 9, "You need to beat the previous stages first")]
    [InlineData(102, 14, "You need to beat Desert City")]
    [InlineData(101, 14, "You need to beat Scar's Keep on Hard Mode")]
    public void Starting_a_locked_stage_stays_on_the_map_with_its_message(int stage, int unlocked, string message)
    {
        using var m = new MapStoryGame();
        m.game.unlockedStageID[1, 1] = unlocked;
        m.OnWorldMap();
        m.Click(m.Map.btnMap[stage - 1]);
        // The locked stage is accepted as the selection; the refusal comes with the start button.
        Assert.Equal(stage, m.game.currentStageID);
        m.Click(m.Map.btnStartWorldMap);
        // Twenty frames give a wrongly started fade time to change the state before it is checked.
        m.host.Run(20);
        Assert.Equal(Defines.ST_WORLDMAP, m.game.currentState);
        Assert.Equal(message, m.Message);
        Assert.Equal(0, m.Events("level_start"));
    }

    [Theory]
    [InlineData(3, Defines.ST_GAME)]
    [InlineData(102, Defines.ST_GAME)]
    [InlineData(6, Defines.ST_STORY)]
    public void Starting_records_the_start_once_with_one_start_sound_and_enters_the_story_or_the_stage(int stage, int next)
    {
        using var m = new MapStoryGame();
        // Opens stages 3 and 6; the survival arena, stage 102, depends on hasSurvival instead.
        m.game.unlockedStageID[1, 1] = 14;
        m.game.hasSurvival = true;
        m.OnWorldMap();
        m.Click(m.Map.btnMap[stage - 1]);
        Assert.Equal(1, m.Plays("click"));
        m.Click(m.Map.btnStartWorldMap);
        Assert.Equal(1, m.Plays("btnstart"));
        // Still the one click from the medallion: the start button plays its own sound in place of
        // the usual one.
        Assert.Equal(1, m.Plays("click"));
        Assert.Equal(1, m.Events("level_start"));
        m.Settle(next);
        Assert.Equal(stage, m.game.currentStageID);
        Assert.Equal(stage == 102, m.game.isSurvival);
        // The start is recorded at the press, so arriving in the story or the stage must not
        // record it a second time.
        Assert.Equal(1, m.Events("level_start"));
    }

    [Fact]
    public void Back_saves_and_leaves_for_hero_select()
    {
        using var m = new MapStoryGame().OnWorldMap();
        // Changed after the map was entered, so the coins can reach the restarted game just by a
        // save made on the way out.
        m.game.myCoin = 4321;
        m.Click(m.Map.btnBackWorldMap);
        m.Settle(Defines.ST_SELECT);
        Assert.Equal(1, m.Plays("click"));
        Assert.Equal(4321, m.Restart().myCoin);
    }
}
