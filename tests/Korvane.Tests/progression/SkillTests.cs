/*
 * Checks the skill table, the title casing of its names, and the stat points bought with gold.
 * InitInventoryData fills the skill levels and texts, so a bare Game must call it before they are
 * read, while a ProgressionGame arrives already loaded. BuyStatPoint works on currentCharID,
 * compares myCoin with GetStatPrice for the points held, and saves when it buys.
 */
namespace Korvane.Tests.Progression;

public class SkillTests
{
    [Fact]
    public void Skills_unlock_one_a_level_to_10_then_every_second_level_to_21_for_every_hero()
    {
        var g = new Game();
        g.InitInventoryData();
        // Skill j up to 10 unlocks at level j + 1, later ones at 11 + 2 × (j - 10), so skill 15
        // comes at 21. Entry 0 is filler, as skills count from 1.
        int[] expected = { 0, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 15, 17, 19, 21 };
        for (int c = 1; c <= 4; c++)
            for (int j = 1; j <= 15; j++) Assert.Equal(expected[j], g.skillLv[c, j]);
    }

    [Theory]
    [InlineData("raise the odds", "Raise the Odds")]
    [InlineData("double up trick", "Double up Trick")]
    [InlineData("the destroyer", "The Destroyer")]          // a small word opening the text is still capitalised
    [InlineData("from parts unknown", "From Parts Unknown")]
    [InlineData("that's not fat", "That's Not Fat")]
    [InlineData("peace  of\nmind", "Peace  of\nMind")]        // breaks are copied as they are
    [InlineData("argh!", "Argh!")]
    [InlineData("x OF", "X OF")]                             // small words are recognised in any case, left as written
    [InlineData("", "")]
    public void Title_case_keeps_small_words_low(string text, string expected) =>
        Assert.Equal(expected, Game.TitleCase(text));

    [Fact]
    public void The_skill_table_holds_the_cased_literals()
    {
        var g = new Game();
        g.InitInventoryData();
        for (int c = 1; c <= 4; c++) Assert.Equal("Strong Attack", g.GetSkillName(c, 1));
        // Descriptions keep their own casing and line breaks; title case is for the names.
        Assert.Equal("Press (b) to perform a strong \nattack", g.GetSkillDesc(4, 1));
        Assert.Equal("Raise the Odds", g.GetSkillName(3, 6));
        Assert.Equal("Dragon's Gambit", g.GetSkillName(1, 2));
        Assert.Equal("Atomic Boots", g.GetSkillName(2, 11));
        Assert.Equal("Your decoy has learned a \na couple more tricks", g.GetSkillDesc(3, 7));
        Assert.Equal("Increase the power and duration \nof nova.  Cute side effects", g.GetSkillDesc(4, 7));
        Assert.Equal("Super Nova", g.GetSkillName(4, 15));
        // Heroes run 1 to 4 and skills 1 to 15; a number just outside either range gives an empty
        // text instead of an exception.
        Assert.Equal("", g.GetSkillName(0, 1));
        Assert.Equal("", g.GetSkillName(5, 1));
        Assert.Equal("", g.GetSkillDesc(1, 0));
        Assert.Equal("", g.GetSkillDesc(1, 16));
    }

    [Fact]
    public void Stat_points_cost_more_with_each_point_held()
    {
        var g = new Game();
        // The index is the number of points already held, so the third point, with two held, costs
        // 5500.
        int[] prices = { 1000, 3000, 5500, 8500, 12500, 17000, 22000, 28000, 35000, 42500 };
        for (int held = 0; held < prices.Length; held++) Assert.Equal(prices[held], g.GetStatPrice(held));
    }

    [Fact]
    public void A_stat_point_takes_more_gold_than_its_price_and_stops_at_the_cap()
    {
        using var p = new ProgressionGame();
        var g = p.game;
        g.currentCharID = 3;
        g.addStat[3, 1] = 2;
        // Exactly the price is refused: two points held make it 5500, and the purchase goes
        // through at 5501, leaving 1. The refusal also writes no save file.
        g.myCoin = 5500;
        g.BuyStatPoint(1);
        Assert.Equal(2, g.addStat[3, 1]);
        Assert.Equal(5500, g.myCoin);
        Assert.False(File.Exists(p.SavePath));

        g.myCoin = 5501;
        g.BuyStatPoint(1);
        Assert.Equal(3, g.addStat[3, 1]);
        Assert.Equal(1, g.myCoin);
        Assert.True(File.Exists(p.SavePath));

        g.addStat[3, 1] = g.charStatMax[3, 1];
        // Far more gold than any price above, so the cap of 6 is the one thing left that can
        // refuse.
        g.myCoin = 10000000;
        g.BuyStatPoint(1);
        Assert.Equal(6, g.addStat[3, 1]);
        Assert.Equal(10000000, g.myCoin);
    }

    [Fact]
    public void Base_stats_and_caps_are_set_for_every_hero_at_load()
    {
        using var p = new ProgressionGame();
        var g = p.game;
        int[,] baseStats = { { 1, 1, 2, 1 }, { 2, 1, 0, 1 }, { 1, 0, 2, 1 }, { 1, 2, 1, 1 } };
        int[,] caps = { { 9, 8, 7, 7 }, { 10, 8, 6, 7 }, { 7, 6, 8, 10 }, { 6, 10, 10, 7 } };
        for (int c = 1; c <= 4; c++)
        {
            for (int s = 0; s < 4; s++)
            {
                // The tables here start at 0 but heroes at 1, hence c - 1.
                Assert.Equal(baseStats[c - 1, s], g.charStat[c, s]);
                Assert.Equal(caps[c - 1, s], g.charStatMax[c, s]);
            }
            for (int s = 4; s < 10; s++) Assert.Equal(0, g.charStat[c, s]);
        }
    }
}
