// The wall a beaten hero meets in a stage, driven by clicks at its buttons: continue, a continue paid by an advert
// (its answer heard once), a continue earned to keep with the heart that flies to the count, and giving up.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Progression;

/// <summary>
/// Drives the screen shown when a hero falls in a stage, and checks the count of continues, the
/// buttons and what a restart reads back. Beaten builds the common start: a fallen hero in stage 1
/// with gameOverFrame set, ticked until the buttons show. From there a test clicks a button, or
/// requests the earned continue directly, and looks at gameOverFrame: above zero the wall is still
/// up, zero means play has resumed. The scripted advert host decides whether an advert is there and
/// how it ends. The last test covers the stage-clear banner and needs no beaten hero.
/// </summary>
public class ContinueWallTests
{
    /// <summary>Stage 1 with a beaten stand-in hero and the wall's buttons up.</summary>
    static ScreenDriver Beaten(int continues, bool canvas = false)
    {
        var d = new ScreenDriver(canvas);
        var g = d.game;
        g.StartInStage(1, 1, 1);
        d.Tick(5);
        var hero = g.SpawnObj("shadow.png", 300f, 200f, 0f, Defines.STANDPLAYER, "me");
        hero.maxHP = 120f;
        hero.hp = 0f;
        hero.isKilled = true;
        hero.defaultState = Defines.STANDPLAYER;
        g.player = hero;
        g.myContinue = continues;
        // Set last, once the hero and the count are in place, because the wall's delay is counted
        // from this frame. The limit of 80 ticks below leaves some room over the 60 it takes.
        g.gameOverFrame = g.frameCount;
        Assert.True(d.host.Until(() => g.btnGiveUp!.visible, 80), "the wall never offered its buttons");
        return d;
    }

    [Fact]
    public void The_wall_offers_its_buttons_sixty_ticks_after_the_defeat_and_holds_the_game_still()
    {
        using var d = Beaten(continues: 2);
        var g = d.game;
        Assert.Equal(g.gameOverFrame + 60, g.frameCount);
        Assert.True(g.btnContinue!.visible && g.btnEarnContinue!.visible && g.txtContinue!.visible);
        Assert.Equal("2", g.txtContinue.msg);
        Assert.True(g.txtContinueTimer!.visible);   // below five, the next continue is on its way
        Assert.False(g.hudAdIcon!.enabled);          // continues are held, so no advert is offered
        int frozen = g.frameCount;
        d.Tick(30);
        // The host goes on ticking while the game's own frame counter stands still, so anything
        // timed by frameCount waits behind the wall.
        Assert.Equal(frozen, g.frameCount);
    }

    [Fact]
    public void Continue_spends_one_and_stands_the_hero_up_with_full_health()
    {
        using var d = Beaten(continues: 2);
        var g = d.game;
        d.Click(g.btnContinue);
        Assert.Equal(1, g.myContinue);
        Assert.Equal(0, g.gameOverFrame);
        Assert.Equal(120f, g.player!.hp);
        Assert.False(g.player.isKilled);
        Assert.Equal(Defines.STANDPLAYER, g.player.state);
        Assert.False(g.btnContinue!.visible || g.btnGiveUp!.visible || g.txtContinue!.visible);
        Assert.Equal(0, d.host.ads.shows);
        int before = g.frameCount;
        d.Tick(5);
        Assert.True(g.frameCount > before);
        // The spent continue must already be on disk, or a restart would give it back.
        Assert.Equal(1, d.Restart().myContinue);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]   // a count below zero must not make the paid continue ask for another advert
    public void Without_continues_an_advert_pays_one_that_is_spent_at_once_and_only_once(int continues)
    {
        using var d = Beaten(continues);
        var g = d.game;
        Assert.True(g.hudAdIcon!.enabled);
        d.Click(g.btnContinue);
        // Long enough for a second request or a second answer to show up in the counts below.
        d.Tick(100);
        Assert.Equal(1, d.host.ads.shows);
        // Both rows end at zero. From -3, merely adding one would give -2 and leave nothing to
        // spend, so the advert has to bring the count up to one before it is used.
        Assert.Equal(0, g.myContinue);
        Assert.Equal(0, g.gameOverFrame);
        Assert.Equal(120f, g.player!.hp);
        Assert.False(g.isContinue);
        Assert.Equal(0, d.Restart().myContinue);
    }

    [Fact]
    public void An_advert_closed_early_pays_nothing_and_brings_the_continue_back()
    {
        using var d = Beaten(continues: 0);
        var g = d.game;
        d.host.ads.show = ScriptedShow.ClosedEarly;
        d.Click(g.btnContinue);
        d.Tick(5);
        Assert.Equal(1, d.host.ads.shows);
        Assert.Equal(0, g.myContinue);
        // Nothing was paid, so the hero stays down and the button has to return for another try.
        Assert.True(g.gameOverFrame > 0);
        Assert.True(g.btnContinue!.visible && g.txtContinue!.visible);
        Assert.False(g.isContinue);
    }

    [Fact]
    public void With_no_advert_to_show_the_continue_steps_aside_and_giving_up_remains()
    {
        using var d = Beaten(continues: 0);
        var g = d.game;
        // Must come before LoadRewarded; otherwise the reload would simply fetch another advert.
        d.host.ads.fill = false;
        AdsManager.LoadRewarded();   // the held advert goes and no new one comes
        d.Tick();
        Assert.False(g.hudAdIcon!.enabled);
        d.Click(g.btnContinue);
        d.Tick(10);
        Assert.Equal(0, d.host.ads.shows);
        Assert.False(g.btnContinue!.visible || g.txtContinue!.visible);
        // Giving up has to stay on offer here, as it is the way off the wall when there is neither
        // a continue nor an advert.
        Assert.True(g.btnGiveUp!.visible);
        Assert.True(g.gameOverFrame > 0);
    }

    [Fact]
    public void Earning_with_no_advert_says_so_in_a_box_that_closes_on_the_still_wall()
    {
        using var d = Beaten(continues: 1);
        var g = d.game;
        d.host.ads.fill = false;
        AdsManager.LoadRewarded();
        d.Click(g.btnEarnContinue);
        Assert.True(g.msgBoxActive);
        Assert.Equal("No ad available\nright now", g.txtMsgBox!.msg);
        Assert.Equal(1, g.myContinue);
        d.Click(g.btnMsgBoxOK);
        Assert.False(g.msgBoxActive);
        Assert.Equal((1, true), (g.myContinue, g.gameOverFrame > 0));   // the tap that closed the box pressed nothing below it
        d.Click(g.btnContinue);   // the wall takes taps again
        // The one continue held is spent by this click, which shows that the closed box no longer
        // blocks the buttons.
        Assert.Equal(0, g.gameOverFrame);
    }

    [Fact]
    public void An_earned_continue_flies_a_heart_between_the_canvas_buttons_to_the_count_and_is_kept()
    {
        using var d = Beaten(continues: 1, canvas: true);
        var g = d.game;
        Assert.True(g.btnEarnContinue!.hud?.isCanvas == true && g.btnContinue!.hud?.isCanvas == true);
        // The count goes up and is saved at once, while the label keeps the old number until the
        // heart arrives. Code that needs the true count must read myContinue and not the text.
        Assert.True(g.RequestEarnContinue());
        Assert.Equal(2, g.myContinue);
        Assert.True(g.heartFlyStart > 0 && g.heartFly!.enabled);
        Assert.Equal("1", g.txtContinue!.msg);
        Assert.True(d.host.Until(() => g.heartFlyStart == 0, Game.EARN_HEART_FLY_FRAMES + 5));
        Assert.Equal("2", g.txtContinue.msg);
        Assert.False(g.heartFly!.enabled);
        // The trailing space ends the clip's name, so a longer name that begins the same way does
        // not match.
        Assert.Contains(d.host.audio.calls, c => c.Contains("Audio/food "));
        Assert.True(g.gameOverFrame > 0);   // still on the wall, to spend it
        Assert.Equal(2, d.Restart().myContinue);
    }

    [Fact]
    public void On_the_sprite_drawn_wall_an_earned_continue_shows_its_count_at_once()
    {
        using var d = Beaten(continues: 1);
        var g = d.game;
        d.Click(g.btnEarnContinue);
        Assert.Equal(2, g.myContinue);
        Assert.Equal(0, g.heartFlyStart);
        // The heart may never have been created on this wall, so a missing one counts as not
        // shown.
        Assert.False(g.heartFly?.enabled ?? false);
        Assert.Equal("2", g.txtContinue!.msg);
        Assert.True(g.txtContinue.visible && g.btnContinue!.visible);
    }

    [Fact]
    public void Giving_up_fades_out_to_the_world_map()
    {
        using var d = Beaten(continues: 3);
        var g = d.game;
        d.Click(g.btnGiveUp);
        Assert.Equal(Defines.ST_GAME, g.currentState);
        Assert.True(g.fadePhase == 1);
        // Three ticks short of the fade's length the stage must still be current; the change to
        // the map comes only when the fade is done.
        d.Tick(Game.GIVEUP_FADE_FRAMES - 3);
        Assert.Equal(Defines.ST_GAME, g.currentState);
        d.Settle(Defines.ST_WORLDMAP);
        // Leaving costs no continue.
        Assert.Equal(3, g.myContinue);
        Assert.False(g.btnGiveUp!.visible);
    }

    [Fact]
    public void The_banner_fades_with_the_clear_and_hiding_it_resets_it()
    {
        using var d = new ScreenDriver();
        var g = d.game;
        g.ShowStageClear(true);
        g.ShowContinueAwardCue();
        Assert.True(g.hudStageClear!.activeSelf && g.hudAwardHeart!.enabled && g.hudAwardContinue!.visible);
        g.SetStageClearFade(0.25f);
        Assert.Equal(0.25f, g.imgStageClear!.color.a);
        // The image takes alpha from 0 to 1 but the text takes opacity from 0 to 255, so a fade of
        // 0.25 has to reach the text as 63.75.
        Assert.Equal(0.25f * 255f, g.hudAwardContinue.opacity);
        // Values below zero are held at 0, so a fade that runs past its end does no harm.
        g.SetStageClearFade(-2f);
        Assert.Equal(0f, g.stageClearAlpha);
        g.ShowStageClear(false);
        Assert.False(g.hudStageClear.activeSelf);
        // Hiding restores full alpha; without that the next banner would appear as faint as this
        // one ended.
        Assert.Equal(1f, g.imgStageClear.color.a);
        Assert.False(g.hudAwardHeart.enabled || g.hudAwardContinue.visible);
    }
}
