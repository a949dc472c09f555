/*
 * Pins how a hero gains experience: the points each level costs, what one award does to level and
 * points, how the bar and level text follow, and what a stage clear pays. Most tests build a
 * ProgressionGame, write the per-hero arrays directly, call AddXP once or twice and read the same
 * arrays back. AddXP works on the hero in currentCharID, and tests that leave it alone rely on
 * hero 1 being current. The curve and stage bonus tests need no such setup.
 */
using Korvane.Platform;

namespace Korvane.Tests.Progression;

public class ExperienceTests
{
    /// <summary>
    /// Entry i is the cost of leaving level i + 5, so 6000 belongs to level 5 and the last entry,
    /// 179000, to level 29. A higher MAX_LV needs more entries here, or the loop below runs past
    /// the end.
    /// </summary>
    static readonly int[] StepsFromLevel5 =
    {
        6000, 9000, 12000, 15000, 19000, 23000, 28000, 33000, 38000, 44000, 50000, 57000, 64000, 71000, 79000, 87000,
        96000, 105000, 114000, 124000, 134000, 145000, 156000, 167000, 179000,
    };

    [Fact]
    public void The_curve_matches_its_table_and_takes_a_hero_to_level_30_with_1858650()
    {
        Assert.Equal(new[] { 100, 400, 750, 2400 }, new[] { Game.XPForLevel(1), Game.XPForLevel(2), Game.XPForLevel(3), Game.XPForLevel(4) });
        int total = 0;
        // Stops below the top level, since 29 steps lead from 1 to 30: 3650 for the first four and
        // 1855000 from the table.
        for (int level = 1; level < Defines.MAX_LV; level++)
        {
            if (level >= 5) Assert.Equal(StepsFromLevel5[level - 5], Game.XPForLevel(level));
            total += Game.XPForLevel(level);
        }
        Assert.Equal(1858650, total);
    }

    [Theory]
    [InlineData(1, 0, 99, 1, 99)]         // just short of the threshold
    [InlineData(1, 0, 100, 2, 0)]         // exactly the threshold
    [InlineData(1, 0, 1000, 2, 0)]        // enough for several levels: one level, the rest dropped
    [InlineData(1, 50, 60, 2, 0)]         // what was gathered counts toward the threshold
    [InlineData(4, 2000, 399, 4, 2399)]
    [InlineData(29, 178999, 1, 30, 0)]    // the last level
    [InlineData(30, 500, 1000, 30, 1500)] // the top: experience piles up, no level
    public void AddXP_rises_at_most_one_level(int level, float xp, float add, int expectedLevel, float expectedXP)
    {
        using var p = new ProgressionGame();
        var g = p.game;
        g.currentCharID = 2;
        g.charLevel[2] = level;
        g.charXP[2] = xp;
        // The running total starts apart from the level's own points, so the two can't be
        // confused: an award of 1000 at level 1 leaves 0 points but a total of 11000.
        g.charXPAccumilated[2] = 10000f;
        g.AddXP(add);
        Assert.Equal(expectedLevel, g.charLevel[2]);
        Assert.Equal(expectedXP, g.charXP[2]);
        Assert.Equal(10000f + add, g.charXPAccumilated[2]);
        Assert.Equal(expectedLevel > level ? g.frameCount + 30 : 0, g.LvUpFrame);
    }

    [Theory]
    [InlineData(3, 375f, 0.5f)]
    [InlineData(30, 2500f, 1f)] // the top level's bar stays full
    [InlineData(30, 0f, 1f)]    // ... even with nothing gathered
    public void The_bar_shows_the_share_of_the_level_and_the_text_the_level(int level, float xp, float fill)
    {
        using var p = new ProgressionGame();
        var g = p.game;
        g.txtLv = g.CreateTextDynamic("txtLvTest", g.layerUI, "Boulder Regular", "", 0f, 0f, 0f, 1f, 9000, 20f);
        g.imgBarXP2 = new HudVisual(g.CreateSprite(g.layerUI, "uibarxp2.png", 9000));
        g.charLevel[1] = level;
        g.charXP[1] = xp;
        // An award of zero still redraws, so the points stay as set: 375 of the 750 for level 3
        // fill half the bar.
        g.AddXP(0f);
        Assert.Equal(fill, g.imgBarXP2.sr!.node.localScale.X, 4);
        Assert.Equal(Localization.Get("UI_LEVEL_PREFIX") + level, g.txtLv.msg);
    }

    [Fact]
    public void The_betting_arena_gives_no_experience_and_does_not_redraw()
    {
        using var p = new ProgressionGame();
        var g = p.game;
        g.txtLv = g.CreateTextDynamic("txtLvTest", g.layerUI, "Boulder Regular", "before", 0f, 0f, 0f, 1f, 9000, 20f);
        g.isBetting = true;
        g.AddXP(5000f);
        Assert.Equal(1, g.charLevel[1]);
        Assert.Equal(0f, g.charXP[1]);
        Assert.Equal(0f, g.charXPAccumilated[1]);
        // A redraw would have replaced this text with the level prefix and number.
        Assert.Equal("before", g.txtLv.msg);
    }

    [Fact]
    public void Hero_1_gets_the_gold_clucker_once_from_level_7_and_the_others_never()
    {
        using var p = new ProgressionGame();
        var g = p.game;
        g.charLevel[1] = 6;
        // Exactly the threshold, which also leaves 0 points, so the next award can again be
        // exactly one level's cost.
        g.AddXP(Game.XPForLevel(6));
        Assert.Equal(7, g.charLevel[1]);
        Assert.Equal(Game.LEVEL_GIFT_PET, g.charItemList[1]![0]);
        g.AddXP(Game.XPForLevel(7));
        Assert.Equal(8, g.charLevel[1]);
        // Counts this item only; other items in the bag don't matter.
        Assert.Single(g.charItemList[1]!, Game.LEVEL_GIFT_PET);

        g.currentCharID = 2;
        g.charLevel[2] = 6;
        g.AddXP(Game.XPForLevel(6));
        Assert.Equal(7, g.charLevel[2]);
        Assert.DoesNotContain(Game.LEVEL_GIFT_PET, g.charItemList[2]!);
    }

    [Theory]
    [InlineData(1, 200, 360, 500)]
    [InlineData(2, 400, 720, 1000)]
    [InlineData(3, 500, 900, 1250)]
    [InlineData(5, 800, 1440, 2000)]
    [InlineData(10, 1500, 2700, 3750)]
    [InlineData(14, 2000, 3600, 5000)]
    [InlineData(101, 2200, 3960, 5500)]
    [InlineData(103, 2200, 3960, 5500)]
    public void A_stage_clear_gives_its_bonus_by_difficulty(int stage, int normal, int hard, int gamer)
    {
        var g = new Game();
        int[] expected = { normal, hard, gamer };
        for (int d = 1; d <= 3; d++)
        {
            g.difficulty = d;
            // In these rows hard pays 1.8 times and gamer 2.5 times the normal bonus: 200, 360,
            // 500.
            Assert.Equal(expected[d - 1], g.GetStageBonus(stage));
        }
    }
}
