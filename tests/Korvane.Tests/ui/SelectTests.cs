/*
 * Drives the character select screen of a ScreensGame by pressing fixed screen positions, then
 * reads the game's fields, the sounds played and the sprites drawn. Tests get their game from
 * InSelect, which sets the lock flags before entering the screen, since the portraits depend on
 * them. The stage and stat rules are checked by calling PickHero directly, with no press involved.
 * Presses that change the screen are followed by Settle before the state is read, and those that
 * must change nothing by a run of ticks.
 */
namespace Korvane.Tests.UI;

public class SelectTests
{
    // the centre of hero n's portrait, y from the top
    static float PortraitX(int hero) => 160f + 260f * (hero - 1);
    /// <summary>
    /// The drawing test finds each card's top-left corner at x 40 plus 260 per hero and y 115, so
    /// the pressed point lies 120 right of that corner and 245 below it.
    /// </summary>
    const float PORTRAIT_Y = 360f;

    /// <summary>
    /// The flags must be set before Enter, which puts up the portraits. The caller disposes the
    /// game.
    /// </summary>
    static ScreensGame InSelect(bool hero3 = false, bool hero4 = false)
    {
        var s = new ScreensGame();
        s.game.hasChar3Unlocked = hero3;
        s.game.hasChar4Unlocked = hero4;
        s.Enter(Defines.ST_SELECT);
        return s;
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(2, false)] // the first two heroes are never locked
    public void A_locked_hero_is_refused_with_its_message_and_an_unlocked_one_is_picked(int hero, bool unlocked)
    {
        using var s = InSelect(hero3: hero == 3 && unlocked, hero4: hero == 4 && unlocked);
        var g = s.game;
        bool playable = unlocked || hero <= 2;
        // Only heroes 3 and 4 have a locked picture to tell apart here; the pictures of heroes 1
        // and 2 are checked by the drawing test.
        if (hero >= 3)
        {
            string shown = g.btnPortrait[hero - 1]!.sr!.sprite!.name;
            Assert.Equal("charselectportrait" + hero + (playable ? "" : "locked"), shown);
        }
        s.Click(PortraitX(hero), PORTRAIT_Y);
        Assert.True(s.Played(playable ? "btnstart" : "btnfail"));
        // The opposite sound is ruled out too, so a press that played both would fail.
        Assert.False(s.Played(playable ? "btnfail" : "btnstart"));
        if (playable)
        {
            s.Settle();
            Assert.Equal(Defines.ST_WORLDMAP, g.currentState);
            Assert.Equal(hero, g.currentCharID);
        }
        else
        {
            // Gives a wrongly accepted pick twenty ticks to reach another screen before the state
            // is read.
            s.Tick(20);
            Assert.Equal(Defines.ST_SELECT, g.currentState);
            Assert.Equal(1, g.currentCharID);
            Assert.True(g.msgBoxActive);
        }
    }

    [Fact]
    public void While_the_message_box_is_up_the_portraits_do_nothing()
    {
        using var s = InSelect();
        s.game.ShowLockedCharacterMsg(3);
        // Hero 2 needs no unlocking, so the message box is the only thing that can stop this
        // press.
        s.Click(PortraitX(2), PORTRAIT_Y);
        s.Tick(20);
        Assert.Equal(Defines.ST_SELECT, s.game.currentState);
        Assert.Equal(1, s.game.currentCharID);
    }

    [Theory]
    [InlineData(9, 5, 5)]   // beyond the unlocked stage: the unlocked one
    [InlineData(9, 1, 1)]
    [InlineData(3, 5, 3)]   // within it: kept
    [InlineData(0, 5, 5)]   // no stage yet
    [InlineData(15, 0, 1)]  // nothing unlocked on this difficulty: stage 1
    public void Picking_a_hero_moves_the_stage_within_what_it_has_unlocked(int stage, int unlocked, int expected)
    {
        using var s = InSelect();
        var g = s.game;
        // The difficulty is a float but selects a whole-number place in the table: hero 2 at 2f
        // reads unlockedStageID[2, 2].
        g.difficulty = 2f;
        g.currentStageID = stage;
        g.unlockedStageID[2, 2] = unlocked;
        g.PickHero(2);
        Assert.Equal(expected, g.currentStageID);
    }

    [Fact]
    public void Picking_raises_bought_stats_to_the_base_stats_and_never_lowers_them()
    {
        using var s = InSelect();
        var g = s.game;
        g.charStat[1, 0] = 7;
        g.charStat[1, 1] = 3;
        g.addStat[1, 0] = 2;
        g.addStat[1, 1] = 9;
        g.charStat[1, 4] = 5; // only the first four stats take part
        g.PickHero(1);
        // Stat 0 rises from 2 to its base of 7 and stat 1 keeps 9 over a base of 3. Stat 4 stays
        // at 0 although its base is 5.
        Assert.Equal((7, 9, 0), (g.addStat[1, 0], g.addStat[1, 1], g.addStat[1, 4]));
    }

    [Fact]
    public void The_help_button_shows_and_hides_every_skills_overlay_together()
    {
        using var s = InSelect();
        var g = s.game;
        Assert.All(g.imgPortraitHelp, b => Assert.False(b!.visible));
        s.Click(841f, 76f);
        Assert.All(g.imgPortraitHelp, b => Assert.True(b!.visible));
        s.Click(841f, 76f);
        s.Tick();
        Assert.All(g.imgPortraitHelp, b => Assert.False(b!.visible));
        // shown overlays are hidden again the next time the screen appears
        s.Click(841f, 76f);
        s.Enter(Defines.ST_TITLE);
        s.Enter(Defines.ST_SELECT);
        Assert.All(g.imgPortraitHelp, b => Assert.False(b!.visible));
    }

    [Fact]
    public void The_back_button_returns_to_the_title()
    {
        using var s = InSelect();
        // The back button sits near the lower left corner of the 1100 by 740 screen.
        s.Click(60f, 665f);
        s.Settle();
        Assert.Equal(Defines.ST_TITLE, s.game.currentState);
    }

    [Fact]
    public void The_select_screen_draws_its_backdrop_over_the_whole_screen_and_the_four_heroes_above_it()
    {
        using var s = InSelect();
        // Single both fetches the drawn sprite and fails if the backdrop is missing or drawn
        // twice.
        var bg = Assert.Single(s.Drawn("charselectbg.png"));
        Assert.Equal(8000, bg.order);
        Assert.Equal(0f, bg.p0.X, 2);
        Assert.Equal(0f, bg.p0.Y, 2);
        // p0 and p2 are opposite corners, so together they prove that the picture spans the full
        // 1100 by 740.
        Assert.Equal(1100f, bg.p2.X, 2);
        Assert.Equal(740f, bg.p2.Y, 2);
        for (int hero = 1; hero <= 4; hero++)
        {
            // InSelect was called without unlocks, so heroes 3 and 4 must show their locked
            // pictures.
            string portrait = "charselectportrait" + hero + (hero >= 3 ? "locked" : "") + ".png";
            var p = Assert.Single(s.Drawn(portrait));
            // Orders run 8000 for the backdrop, 8002 for the cards and 8004 for the figures, which
            // keeps each figure above its card.
            Assert.Equal(8002, p.order);
            Assert.Equal(40f + 260f * (hero - 1), p.p0.X, 2); // top-left corner, screen y down
            Assert.Equal(115f, p.p0.Y, 2);
            var c = Assert.Single(s.Drawn("charselectchar" + hero + ".png"));
            Assert.Equal(8004, c.order);
            // Rounded to whole units, so a fraction in the figure's place is tolerated. Hero 3 is
            // expected at x 60 + 520 = 580.
            Assert.Equal((60f + 260f * (hero - 1), 390f), (MathF.Round(c.p0.X), MathF.Round(c.p0.Y)));
        }
        // The title's backdrop must be gone, and a hidden skills overlay must not be drawn at all.
        Assert.Empty(s.Drawn("titlebg.png"));
        Assert.Empty(s.Drawn("charselectportrait1skills.png"));
    }
}
