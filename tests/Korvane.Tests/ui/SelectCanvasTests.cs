// The canvas character select: picking heroes and refusing locked ones, the levels, the skills overlay, the press
// sounds and the way back.

namespace Korvane.Tests.UI;

/// <summary>
/// Each test builds its own game through InSelect and disposes it. Presses go in at a button's
/// rect, and results are read from the game's fields, the counted sounds and the message shown.
/// Heroes are numbered from 1, while the screen's arrays start at 0, so hero 3 is btnPortrait[2].
/// </summary>
public class SelectCanvasTests
{
    /// <summary>
    /// The lock flags are written before the screen is entered, because the portraits take their
    /// locked or open picture as the screen appears. The caller owns the returned game and must
    /// dispose it.
    /// </summary>
    static CanvasScreensGame InSelect(bool hero3 = false, bool hero4 = false)
    {
        var s = new CanvasScreensGame();
        s.game.hasChar3Unlocked = hero3;
        s.game.hasChar4Unlocked = hero4;
        s.Enter(Defines.ST_SELECT);
        s.Tick();
        return s;
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(1, false)] // the first two heroes are never locked
    [InlineData(2, false)]
    public void A_locked_hero_is_refused_with_its_message_and_an_unlocked_one_is_picked(int hero, bool unlocked)
    {
        // Only the flag of the hero under test is raised, so unlocking hero 3 leaves hero 4
        // locked. For heroes 1 and 2 both flags stay false, which shows that they need none.
        using var s = InSelect(hero3: hero == 3 && unlocked, hero4: hero == 4 && unlocked);
        var g = s.game;
        bool playable = unlocked || hero <= 2;
        var portrait = s.select.btnPortrait[hero - 1]!;
        string sprite = ((Korvane.Platform.CanvasImage)portrait.rect.drawable!).sprite!.name;
        Assert.Equal("charselectportrait" + hero + (playable ? "" : "locked"), sprite);
        // a locked card's ribbon reads in the player's language, and goes with the lock
        Assert.Equal(!playable, portrait.rect.Find("txtLocked")?.activeSelf ?? false);
        // Starts from a hero other than the one pressed, so finding the pressed hero afterwards
        // proves a change: hero 1 starts from 2, the others from 1.
        g.currentCharID = hero == 1 ? 2 : 1;
        int before = g.currentCharID;
        s.Click(portrait.rect);
        // Both sounds are counted, so playing the right one twice, or the wrong one beside it,
        // fails.
        Assert.Equal(playable ? 1 : 0, s.Plays("btnstart"));
        Assert.Equal(playable ? 0 : 1, s.Plays("btnfail"));
        if (playable)
        {
            s.Settle();
            Assert.Equal(Defines.ST_WORLDMAP, g.currentState);
            Assert.Equal(hero, g.currentCharID);
            Assert.Contains(s.host.analytics.events, e => e.name == "select_character" && e.parameters[0].number == hero);
        }
        else
        {
            // A refusal has no state change to wait for, so twenty ticks pass to let a wrongly
            // started one show itself.
            s.Tick(20);
            Assert.Equal(Defines.ST_SELECT, g.currentState);
            Assert.Equal(before, g.currentCharID);
            Assert.True(g.msgBoxActive);
            // Only the start is compared, and without regard to case, so text after the title or
            // different capitals still pass.
            Assert.StartsWith(Localization.Get(hero == 3 ? "MSG_BISHOP_LOCKED_TITLE" : "MSG_ALYSSA_LOCKED_TITLE"), s.ShownMessage(), StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void A_hero_unlocked_while_away_shows_its_portrait_and_start_sound_the_next_time_the_screen_appears()
    {
        using var s = InSelect();
        s.Enter(Defines.ST_TITLE);
        s.game.hasChar3Unlocked = true;
        // With this at zero, the message told on the next appearance is CharacterUnlockMessage(0),
        // which is checked below.
        s.game.charUnlockNotified = 0;
        s.Enter(Defines.ST_SELECT);
        s.Tick();
        var portrait = s.select.btnPortrait[2]!;
        Assert.Equal("charselectportrait3", ((Korvane.Platform.CanvasImage)portrait.rect.drawable!).sprite!.name);
        // the screen tells of the unlock as it appears
        Assert.True(s.game.msgBoxActive);
        Assert.Equal(s.game.CharacterUnlockMessage(0), s.ShownMessage());
        // The box has to go first, because portraits ignore presses while it is up.
        s.game.HideMsgBox();
        s.Tick(2);
        s.Click(portrait.rect);
        Assert.Equal(1, s.Plays("btnstart"));
        Assert.Equal(0, s.Plays("btnfail"));
    }

    [Theory]
    [InlineData(9, 5, 5)]   // beyond the unlocked stage: the unlocked one
    [InlineData(9, 1, 1)]
    [InlineData(3, 5, 3)]   // within it: kept
    [InlineData(0, 5, 5)]   // no stage yet
    [InlineData(15, 0, 1)]  // nothing unlocked on this difficulty: stage 1
    public void Picking_by_portrait_moves_the_stage_within_what_the_hero_has_unlocked(int stage, int unlocked, int expected)
    {
        using var s = InSelect();
        var g = s.game;
        g.difficulty = 2f;
        g.currentStageID = stage;
        // The entry for hero 2 at difficulty 2, the pair in force once the portrait is pressed.
        g.unlockedStageID[2, 2] = unlocked;
        s.Click(s.select.btnPortrait[1]!.rect);
        // Read without Settle: the hero and stage have changed by the time the click returns,
        // while the first test waits for the move to the world map.
        Assert.Equal(2, g.currentCharID);
        Assert.Equal(expected, g.currentStageID);
    }

    [Fact]
    public void Picking_by_portrait_raises_bought_stats_to_the_base_stats_and_never_lowers_them()
    {
        using var s = InSelect();
        var g = s.game;
        // Each stat ends at the larger of base and bought: stat 0 goes from 2 up to 7, and stat 1
        // stays at 9 over a base of 3.
        g.charStat[1, 0] = 7;
        g.charStat[1, 1] = 3;
        g.addStat[1, 0] = 2;
        g.addStat[1, 1] = 9;
        s.Click(s.select.btnPortrait[0]!.rect);
        Assert.Equal((7, 9), (g.addStat[1, 0], g.addStat[1, 1]));
    }

    [Fact]
    public void The_level_labels_show_each_heros_level_and_max_from_thirty_each_time_the_screen_appears()
    {
        using var s = InSelect();
        var labels = s.select.txtCharLvl;
        Assert.All(labels, l => Assert.Equal("Lv.1", l!.Text));
        var g = s.game;
        // Levels are indexed by hero number, so charLevel[1] feeds labels[0]. The values 29, 30
        // and 31 lie on either side of the change to MAX.
        g.charLevel[1] = 5;
        g.charLevel[2] = 29;
        g.charLevel[3] = 30;
        g.charLevel[4] = 31;
        s.Enter(Defines.ST_TITLE);
        s.Enter(Defines.ST_SELECT);
        s.Tick();
        Assert.Equal(new[] { "Lv.5", "Lv.29", "Lv.MAX", "Lv.MAX" }, Array.ConvertAll(labels, l => l!.Text));
        // The locale is set through the static Localization class, so English is put back even
        // when an assertion fails; other tests compare English text.
        try
        {
            Localization.SetLocale((int)GameLocale.German, true);
            s.select.RefreshLevels();
            Assert.Equal(new[] { "Stufe 5", "Stufe 29", "Stufe MAX", "Stufe MAX" }, Array.ConvertAll(labels, l => l!.Text));
        }
        finally { Localization.SetLocale((int)GameLocale.English, true); }
    }

    [Fact]
    public void The_help_button_shows_and_hides_every_skills_overlay_and_the_overlay_starts_hidden_each_time()
    {
        using var s = InSelect();
        var c = s.select;
        Assert.All(c.imgPortraitHelp, i => Assert.False(i!.enabled));
        s.Click(c.btnHelp!.rect);
        Assert.All(c.imgPortraitHelp, i => Assert.True(i!.enabled));
        Assert.Equal(1, s.Plays("click"));
        // a shown overlay lets the portrait beneath it be picked still
        Assert.Same(c.btnPortrait[1], Korvane.Platform.CanvasPointer.HitTest(c.screen.layout.canvas,
            CanvasClicks.CentrePixels(c.btnPortrait[1]!.rect) / c.screen.layout.canvas.scaleFactor));
        s.Click(c.btnHelp.rect);
        Assert.All(c.imgPortraitHelp, i => Assert.False(i!.enabled));
        // Shows the overlays once more before leaving, so finding them hidden on return proves
        // that entering resets them.
        s.Click(c.btnHelp.rect);
        s.Enter(Defines.ST_TITLE);
        s.Enter(Defines.ST_SELECT);
        s.Tick();
        Assert.All(c.imgPortraitHelp, i => Assert.False(i!.enabled));
    }

    [Fact]
    public void The_back_button_returns_to_the_title()
    {
        using var s = InSelect();
        s.Click(s.select.btnBack!.rect);
        Assert.Equal(1, s.Plays("click"));
        s.Settle();
        Assert.Equal(Defines.ST_TITLE, s.game.currentState);
    }

    [Fact]
    public void While_the_message_box_is_up_the_portraits_do_nothing()
    {
        using var s = InSelect();
        s.game.ShowLockedCharacterMsg(3);
        s.Tick();
        // Hero 2 is open to pick, so only the message box stands between this press and a change
        // of hero.
        s.host.ClickPixels(CanvasClicks.CentrePixels(s.select.btnPortrait[1]!.rect));
        s.Tick(20);
        Assert.Equal(Defines.ST_SELECT, s.game.currentState);
        Assert.Equal(1, s.game.currentCharID);
    }
}
