/*
 * Tests the plausibility check on a loaded profile: FirstMismatch, which returns null when nothing
 * is wrong, and Normalize, which acts on its finding. Plausible builds a profile that passes, and
 * the small helpers push one aspect of it up to or past a limit. The armour cases add an item to
 * the static StageDB.Items, so the theory empties that table after each run.
 */
namespace Korvane.Tests.Save;

public class SaveUtilityTests
{
    /// <summary>A profile that passes every check: four level-1 heroes with room under their caps, no play yet.</summary>
    static Game Plausible()
    {
        var g = new Game();
        for (int h = 1; h <= 4; h++)
        {
            g.charLevel[h] = 1;
            // Caps of 12 allow 48 points in all, so a total of 41 can break the limit of 40 with
            // no single stat above its cap.
            for (int s = 0; s < 4; s++) g.charStatMax[h, s] = 12;
        }
        return g;
    }

    /// <summary>
    /// Most limits are tested on both sides: stat totals of 40 and 41, 7199 and 7200 seconds, 1000
    /// and 1010 hit points. Great wealth after 5000 seconds passes with any one sign of progress: a
    /// level above 1, a best time, or stage 2 unlocked on difficulty 3. Before the first hour is
    /// over not even level 20 excuses it.
    /// </summary>
    [Theory]
    [InlineData("plausible", false)]
    [InlineData("stat total 41 within caps", true)]
    [InlineData("stat total 40", false)]
    [InlineData("stat above its cap", true)]
    [InlineData("negative stat", true)]
    [InlineData("level -1", true)]
    [InlineData("level 31", true)]
    [InlineData("all at 30 before 7200 s", true)]
    [InlineData("all at 30 after 7200 s", false)]
    [InlineData("rich after 5000 s with a level", false)]
    [InlineData("rich after 5000 s without progress", true)]
    [InlineData("rich after 5000 s with a stage-1 time", false)]
    [InlineData("rich after 5000 s with stage 2 on Gamer", false)]
    [InlineData("rich within the first hour", true)]
    [InlineData("gold at the ceiling", false)]
    [InlineData("hit points 1000", false)]
    [InlineData("hit points 1010", true)]     // 10 × defense + 90 above 1000
    public void The_check_finds_values_a_fair_game_cannot_reach(string profile, bool fails)
    {
        var g = Plausible();
        switch (profile)
        {
            case "stat total 41 within caps": SetStats(g, 2, 12, 11, 10, 8); break;
            case "stat total 40": SetStats(g, 2, 12, 11, 10, 7); break;
            case "stat above its cap": g.addStat[4, 3] = 13; break;
            case "negative stat": g.addStat[1, 0] = -1; break;
            case "level -1": g.charLevel[3] = -1; break;
            case "level 31": g.charLevel[1] = 31; break;
            case "all at 30 before 7200 s": AllLevels(g, 30); g.playSeconds = 7199; break;
            case "all at 30 after 7200 s": AllLevels(g, 30); g.playSeconds = 7200; break;
            case "rich after 5000 s with a level": Rich(g, 5000); g.charLevel[1] = 2; break;
            case "rich after 5000 s without progress": Rich(g, 5000); break;
            case "rich after 5000 s with a stage-1 time": Rich(g, 5000); g.bestTime[4, 2, 1] = 900; break;
            case "rich after 5000 s with stage 2 on Gamer": Rich(g, 5000); g.unlockedStageID[3, 3] = 2; break;
            case "rich within the first hour": Rich(g, 3599); g.charLevel[1] = 20; break;
            case "gold at the ceiling": g.myCoin = SaveUtility.CoinCeiling; break;
            // 10 × 91 + 90 = 1000, the highest value that passes; one more point of defense gives
            // 1010.
            case "hit points 1000": Armour(g, 3, 91); break;
            case "hit points 1010": Armour(g, 3, 92); break;
        }
        try
        {
            Assert.Equal(fails, SaveUtility.FirstMismatch(g) != null);
        }
        finally
        {
            // Cleared even when the assertion fails, so that the armour cannot reach another test
            // through the static table.
            StageDB.Items.Clear();
        }
    }

    /// <summary>Hero h wears armour that brings its defense to the given value.</summary>
    static void Armour(Game g, int h, int defense)
    {
        // GetMyDefense answers for the current hero, so h is selected while measuring and the
        // selection is reset afterwards. The measurement comes before the armour is put on; the
        // plate then supplies just the difference, for example 86 if the hero has 5 without it and
        // 91 is wanted.
        g.currentCharID = h;
        int without = g.GetMyDefense();
        g.currentCharID = 0;
        StageDB.Items["plate"] = new ItemData { name = "plate", type = Defines.TYPE_ARMOR, defense = defense - without };
        g.equipList[h, Game.SLOT_ARMOR] = "plate";
    }

    static void SetStats(Game g, int h, params int[] points)
    {
        for (int s = 0; s < points.Length; s++) g.addStat[h, s] = points[s];
    }

    static void AllLevels(Game g, int level)
    {
        for (int h = 1; h <= 4; h++) g.charLevel[h] = level;
    }

    static void Rich(Game g, int seconds)
    {
        // One above ten million, enough gold to need play time and progress behind it.
        g.myCoin = 10000001;
        g.playSeconds = seconds;
    }

    [Fact]
    public void Normalize_marks_the_save_and_changes_nothing()
    {
        using var fx = new SaveFixture();
        var g = Plausible();
        // An unusual selection, so that a check which forgets to restore the current hero is
        // noticed.
        g.currentCharID = 3;
        SaveUtility.Normalize(g);
        Assert.False(fx.Prefs.HasKey(SaveSystem.MarkerKey));

        g.myCoin = 20000000;
        // The whole record is compared as text before and after, so a correction to any saved
        // field would show, not just one to the gold.
        string before = SaveSystem.Serialize(g);
        SaveUtility.Normalize(g);
        Assert.Equal(1, fx.Prefs.GetInt(SaveSystem.MarkerKey));
        Assert.True(SaveSystem.WasAdjusted);
        Assert.Equal(before, SaveSystem.Serialize(g));
        Assert.Equal(3, g.currentCharID); // borrowed for the hit-point check, then given back
    }
}
