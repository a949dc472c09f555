/*
 * Checks what a player's profile holds after a first start, after a save and reload, and after an
 * import of old preferences. ProgressionGame supplies a game and its save location; a test changes
 * fields on the game, calls SaveRecord, then calls Boot to get a new game that reads the same
 * storage. Assertions after Boot must use the returned game, since the earlier one still holds its
 * values in memory. Heroes are numbered from 1, so index 0 of the per-hero arrays goes unchecked
 * here.
 */
using Korvane.Platform.Headless;

namespace Korvane.Tests.Progression;

public class ProfileTests
{
    [Fact]
    public void A_first_start_sets_up_four_heroes_with_their_weapon()
    {
        using var p = new ProgressionGame();
        var g = p.game;
        // The empty first entry only keeps the index equal to the hero number.
        string[] weapons = { "", "wooden_sword", "nail_plank", "chopper", "sai" };
        for (int c = 1; c <= 4; c++)
        {
            Assert.Equal(1, g.charLevel[c]);
            Assert.Equal(0f, g.charXP[c]);
            Assert.Equal(0f, g.charXPAccumilated[c]);
            Assert.Equal(1, g.unlockedStageID[c, 1]);
            Assert.Equal(0, g.unlockedStageID[c, 2]);
            Assert.Equal(weapons[c], g.equipList[c, 0]);
            Assert.Equal("no_pet", g.equipList[c, 3]);
            Assert.Equal(new[] { weapons[c] }, g.charItemList[c]);
            Assert.Equal(0, g.addStat[c, 0]);
        }
        Assert.Equal(0, g.playSeconds);
        Assert.Equal(1f, g.difficulty);
        Assert.Equal(1.8f, g.coinRatio);
        Assert.Equal(Game.SkillUnlockLevel(15), g.skillLv[4, 15]);
        Assert.False(File.Exists(p.SavePath)); // a fresh profile is not written until something saves
    }

    /// <summary>
    /// The NaN row matters because NaN compares false with any number: a plain "less than 1.8" test
    /// would let it through, yet it must load as 1.8.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2.5f)]
    [InlineData(1.8f, 1.8f)]
    [InlineData(1.2f, 1.8f)]
    [InlineData(0.5f, 1.8f)]
    [InlineData(float.NaN, 1.8f)]
    public void A_stored_coin_ratio_below_1_8_is_raised_to_it(float stored, float loaded)
    {
        using var p = new ProgressionGame();
        p.game.coinRatio = stored;
        p.game.SaveRecord();
        Assert.Equal(loaded, p.Boot().coinRatio);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 3f)]
    public void The_difficulty_in_effect_is_the_saved_one_at_least_normal(float saved, float loaded)
    {
        using var p = new ProgressionGame();
        // It is savedDifficulty that is stored; on loading, the difficulty in effect is set from
        // it, and a saved 0 lifts both to 1.
        p.game.savedDifficulty = saved;
        p.game.SaveRecord();
        var g = p.Boot();
        Assert.Equal(loaded, g.savedDifficulty);
        Assert.Equal(loaded, g.difficulty);
    }

    [Fact]
    public void A_hero_already_set_up_is_left_as_saved()
    {
        using var p = new ProgressionGame();
        var g = p.game;
        g.charLevel[2] = 9;
        g.equipList[2, 0] = "chopper";
        // A blank pet slot and an emptied item list differ from what a first start fills in,
        // "no_pet" and the weapon, so a set-up run again by mistake would show.
        g.equipList[2, 3] = "";
        g.charItemList[2]!.Clear();
        g.addStat[2, 3] = 2;
        g.SaveRecord();
        g = p.Boot();
        Assert.Equal(9, g.charLevel[2]);
        Assert.Equal("chopper", g.equipList[2, 0]);
        Assert.Equal("", g.equipList[2, 3]);
        Assert.Empty(g.charItemList[2]!);
        Assert.Equal(2, g.addStat[2, 3]);
    }

    [Fact]
    public void Experience_saved_by_one_run_is_loaded_by_the_next()
    {
        using var p = new ProgressionGame();
        var g = p.game;
        g.currentCharID = 3;
        g.AddXP(450f);
        // The 450 takes hero 3 to level 2 with nothing carried over, so this 250 stands alone in
        // charXP while the accumulated total reaches 700.
        g.AddXP(250f);
        g.currentCharID = 1;
        g.charLevel[1] = 6;
        g.AddXP(Game.XPForLevel(6));
        g.RecordBestTime(2, 4321);
        g.myCoin = 777;
        g.SaveRecord();

        var second = p.Boot();
        Assert.NotSame(g, second);
        Assert.Equal(2, second.charLevel[3]);
        Assert.Equal(250f, second.charXP[3]);
        Assert.Equal(700f, second.charXPAccumilated[3]);
        Assert.Equal(7, second.charLevel[1]);
        // Reaching level 7 added gold_clucker, and it is listed ahead of the starting weapon.
        Assert.Equal(new[] { "gold_clucker", "wooden_sword" }, second.charItemList[1]);
        Assert.Equal(4321, second.bestTime[1, 1, 2]);
        Assert.Equal(777, second.myCoin);
        Assert.False(SaveSystem.WasAdjusted);
    }

    [Fact]
    public void A_booted_game_that_levels_and_saves_boots_again_where_it_was()
    {
        using var g = new HeadlessGame();
        // Ticks run at 50 a second, so 100 of them make the 2 play seconds expected after the
        // reload.
        g.Tick(100);
        g.game.currentCharID = 4;
        g.game.AddXP(130f);
        g.game.SaveRecord();

        var again = new HeadlessHost(g.dataDir).Boot();
        Assert.Equal(2, again.charLevel[4]);
        Assert.Equal(0f, again.charXP[4]);
        Assert.Equal(130f, again.charXPAccumilated[4]);
        Assert.Equal(2, again.playSeconds); // a loaded save keeps its play time
        Assert.Equal(1, again.charLevel[1]);
    }

    [Fact]
    public void An_old_preference_save_is_imported_once_and_written_as_a_save_file()
    {
        using var p = new ProgressionGame();
        var prefs = p.host.services.preferences;
        // No save file exists yet, as nothing has called SaveRecord, so the next Boot finds just
        // the preferences.
        prefs.SetInt(SaveKeys.MyCoin, 1234);
        prefs.Save();
        var g = p.Boot();
        Assert.Equal(1234, g.myCoin);
        Assert.True(File.Exists(p.SavePath));
        Assert.False(p.host.services.preferences.HasKey(SaveKeys.MyCoin));
        // What the old save does not mention gets the first-start values.
        Assert.Equal(1, g.charLevel[4]);
    }
}
