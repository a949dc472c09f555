/*
 * Pins down the text form of the game record: which keys are written and in what order, how
 * missing, unreadable or extreme values are read, and how the older preference save is imported.
 * FilledGame supplies a record full of recognisable values for the round trip, the key order and
 * the reset to defaults; the other tests start from a new Game and set just what they need.
 * Capture gives the keys and values as a dictionary, Serialize the same record as text, and
 * Deserialize reads text into an existing Game. Every test opens a SaveFixture first, which also
 * provides the preferences.
 */
namespace Korvane.Tests.Save;

public class SaveRecordTests
{
    /// <summary>
    /// The stage numbers that have a best-time key. They jump from 14 to 101, so loops go through
    /// this list instead of counting.
    /// </summary>
    static readonly int[] BestTimeStages = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 101, 102 };

    /// <summary>Every field the record keeps, each off its default and distinct from its neighbours.</summary>
    static Game FilledGame()
    {
        // Volume and flag have to agree, here 0 with off and 4 with on: reading derives the flag
        // from the level, so a contradictory pair would not come back as it was set.
        var g = new Game
        {
            soundVolumeLevel = 0, isSoundOn = false, musicVolumeLevel = 4, isMusicOn = true,
            controlTypeIndex = 2, controlSizeSmall = true, layoutSwapAB = true, languageIndex = 7,
            savedDifficulty = 2.5f, myCoin = 123456, playSeconds = 98765, myContinue = 3,
            dragRatioSaved = 2.3333333f, coinRatio = 1.85f, hasChar3Unlocked = true, hasChar4Unlocked = true,
            firstClearCount = 9, lastSeenAt = 1_790_000_000_123L, regenSec = 77, charUnlockNotified = 4,
            hasGallery = true, hasDungeon = true, hasSurvival = true, hasBetting = true,
            hasHardMode = true, hasGamerMode = true, hasWankerMode = true,
        };
        for (int h = 1; h <= 4; h++)
        {
            g.charLevel[h] = 10 + h;
            g.charXP[h] = 1000 * h + 7;
            g.charXPAccumilated[h] = 50000 * h + 11;
            for (int s = 0; s < 4; s++)
            {
                // The formulas build the indexes into the value, so a swapped hero or slot shows
                // in a failed comparison: hero 2, slot 3 holds 23, and the best time of hero 2,
                // difficulty 3, stage 101 is 203101.
                g.addStat[h, s] = h * 10 + s;
                g.equipList[h, s] = "item_" + h + "_" + s;
            }
            for (int d = 1; d <= 3; d++)
            {
                g.unlockedStageID[h, d] = h + d;
                g.claimedBonus[h, d] = (h + d) % 2 == 0;
                foreach (int t in BestTimeStages) g.bestTime[h, d, t] = h * 100000 + d * 1000 + t;
            }
            g.bestWave[h] = 20 + h;
            // The repeated sword checks that a bag is an ordered list in which duplicates count.
            g.charItemList[h] = new List<string> { "sword_" + h, "ring", "sword_" + h };
        }
        g.claimedBonus[1, 1] = true;
        return g;
    }

    [Fact]
    public void Every_field_comes_back_from_its_text()
    {
        using var fx = new SaveFixture();
        var a = FilledGame();
        var b = new Game();
        // The target is a new Game, so a field that is not written, or not read, stays at its
        // default and differs from a.
        SaveSystem.Deserialize(SaveSystem.Serialize(a), b);

        Assert.Equal((a.isSoundOn, a.isMusicOn, a.soundVolumeLevel, a.musicVolumeLevel), (b.isSoundOn, b.isMusicOn, b.soundVolumeLevel, b.musicVolumeLevel));
        Assert.Equal((a.controlTypeIndex, a.controlSizeSmall, a.layoutSwapAB, a.languageIndex), (b.controlTypeIndex, b.controlSizeSmall, b.layoutSwapAB, b.languageIndex));
        Assert.Equal((a.savedDifficulty, a.myCoin, a.playSeconds, a.myContinue), (b.savedDifficulty, b.myCoin, b.playSeconds, b.myContinue));
        Assert.Equal((a.dragRatioSaved, a.coinRatio, a.hasChar3Unlocked, a.hasChar4Unlocked), (b.dragRatioSaved, b.coinRatio, b.hasChar3Unlocked, b.hasChar4Unlocked));
        Assert.Equal((a.firstClearCount, a.lastSeenAt, a.regenSec, a.charUnlockNotified), (b.firstClearCount, b.lastSeenAt, b.regenSec, b.charUnlockNotified));
        Assert.Equal((a.hasGallery, a.hasDungeon, a.hasSurvival, a.hasBetting), (b.hasGallery, b.hasDungeon, b.hasSurvival, b.hasBetting));
        Assert.Equal((a.hasHardMode, a.hasGamerMode, a.hasWankerMode), (b.hasHardMode, b.hasGamerMode, b.hasWankerMode));
        // The arrays are compared whole, so a value read into a wrong index fails as well,
        // including index 0, which FilledGame leaves alone.
        Assert.Equal(a.charLevel, b.charLevel);
        Assert.Equal(a.charXP, b.charXP);
        Assert.Equal(a.charXPAccumilated, b.charXPAccumilated);
        Assert.Equal(a.addStat, b.addStat);
        Assert.Equal(a.equipList, b.equipList);
        Assert.Equal(a.unlockedStageID, b.unlockedStageID);
        Assert.Equal(a.claimedBonus, b.claimedBonus);
        Assert.Equal(a.bestTime, b.bestTime);
        Assert.Equal(a.bestWave, b.bestWave);
        for (int h = 1; h <= 4; h++) Assert.Equal(a.charItemList[h], b.charItemList[h]);
    }

    [Fact]
    public void The_keys_come_in_the_fixed_order()
    {
        using var fx = new SaveFixture();
        var g = FilledGame();
        g.charItemList[3] = null; // a hero without a bag writes no bag line
        // The list is spelled out by hand and not taken from Capture, so that moving, renaming or
        // dropping a key fails here.
        var expected = new List<string>
        {
            "v", "isSoundOn", "isMusicOn", "soundVolumeLevel", "musicVolumeLevel", "controlTypeIndex", "controlSizeSmall",
            "layoutSwapAB", "languageIndex", "savedDifficulty", "myCoin", "playSeconds", "myContinue", "dragRatioSaved",
            "coinRatio", "hasChar3Unlocked", "hasChar4Unlocked", "firstClearCount", "lastSeenAt", "regenSec",
            "charUnlockNotified", "hasGallery", "hasDungeon", "hasSurvival", "hasBetting", "hasHardMode", "hasGamerMode",
            "hasWankerMode",
        };
        for (int h = 1; h <= 4; h++)
        {
            expected.Add($"charLevel{h}");
            expected.Add($"charXP{h}");
            // Stat and equipment alternate slot by slot: charStat1_0, equipList1_0, charStat1_1
            // and so on.
            for (int s = 0; s < 4; s++) { expected.Add($"charStat{h}_{s}"); expected.Add($"equipList{h}_{s}"); }
            expected.Add($"charXPAccumilated{h}");
            for (int d = 1; d <= 3; d++) expected.Add($"unlockedStageID{h}_{d}");
            for (int d = 1; d <= 3; d++) expected.Add($"claimedBonus{h}_{d}");
            for (int d = 1; d <= 3; d++) foreach (int t in BestTimeStages) expected.Add($"bestTime{h}_{d}_{t}");
            expected.Add($"bestWave{h}");
            if (h != 3) expected.Add($"charItem{h}");
        }
        var fresh = new Game();
        // Going through text into a new Game also checks that the missing bag of hero 3 is still
        // missing after a load, rather than turned into an empty one.
        SaveSystem.Deserialize(SaveSystem.Serialize(g), fresh);
        Assert.Equal(expected, SaveSystem.Capture(fresh).Keys);
        // 28 general keys, then 66 for each hero: level and experience 2, stats and equipment 8,
        // accumulated experience 1, unlocked stages 3, bonuses 3, best times 3 × 16 = 48, best
        // wave 1. The last 3 are the bag lines, 295 in all.
        Assert.Equal(28 + 4 * 66 + 3, expected.Count);
    }

    [Fact]
    public void An_empty_text_loads_a_fresh_record()
    {
        using var fx = new SaveFixture();
        var g = FilledGame();
        // Loading over a filled record means each default below must be actively written; a key
        // that is absent does not leave the old value standing.
        SaveSystem.Deserialize("", g);
        Assert.Equal((6, true, 6, true), (g.soundVolumeLevel, g.isSoundOn, g.musicVolumeLevel, g.isMusicOn));
        Assert.Equal((0, Game.DefaultControlSizeSmall, false), (g.controlTypeIndex, g.controlSizeSmall, g.layoutSwapAB));
        Assert.Equal(Localization.DetectDeviceLocale(), g.languageIndex);
        Assert.Equal((1f, 0, 5, 5f, 1f), (g.savedDifficulty, g.myCoin, g.myContinue, g.dragRatioSaved, g.coinRatio));
        // A missing play time gets this value, whereas one that is present but unreadable becomes
        // 0, as the "playSeconds=abc" case below shows.
        Assert.Equal(SaveSystem.MigratedPlaySeconds, g.playSeconds);
        Assert.False(g.hasChar3Unlocked || g.hasGallery || g.claimedBonus[1, 1]);
        Assert.Equal((0, 0f, 0, ""), (g.charLevel[1], g.charXP[1], g.bestTime[2, 1, 101], g.equipList[4, 0]));
        Assert.Empty(g.charItemList[1]!); // an existing bag is emptied, never dropped
    }

    /// <summary>
    /// Each row loads a small body into a new Game. Ranges are closed at both ends: volume 0 to 6,
    /// language 0 to 11, control type up to 2. "hasUnlockedChar=1" opens heroes 3 and 4 together,
    /// even against an explicit hasChar3Unlocked=0. In the bag "a;;b;a;" the empty entries vanish
    /// while the second "a" stays.
    /// </summary>
    [Theory]
    [InlineData("soundVolumeLevel=9", "sound", "6 on")]
    [InlineData("soundVolumeLevel=0\nisSoundOn=1", "sound", "0 off")]  // the level decides the flag
    [InlineData("isSoundOn=0", "sound", "0 off")]                     // no level: the flag picks it
    [InlineData("soundVolumeLevel=x", "sound", "6 on")]               // present but unreadable
    [InlineData("musicVolumeLevel=-4", "music", "0 off")]
    [InlineData("languageIndex=12", "language", "11")]
    [InlineData("languageIndex=-3", "language", "0")]
    [InlineData("controlTypeIndex=5", "control", "2")]
    [InlineData("controlSizeSmall=0", "small", "False")]
    [InlineData("playSeconds=-20", "play", "0")]
    [InlineData("playSeconds=abc", "play", "0")]
    [InlineData("regenSec=-5\nlastSeenAt=-1", "regen", "0 0")]
    [InlineData("hasUnlockedChar=1\nhasChar3Unlocked=0", "heroes", "True True")]
    [InlineData("hasChar4Unlocked=1", "heroes", "False True")]
    [InlineData("charItem1=a;;b;a;", "bag", "a,b,a")]
    [InlineData("charXP1=12.75", "xp", "12.75")]
    public void Reading_applies_defaults_and_clamps(string body, string what, string expected)
    {
        using var fx = new SaveFixture();
        var g = new Game();
        SaveSystem.Deserialize(body, g);
        // Fields of different types are turned into one string so that the rows can share a
        // signature. An unknown name throws, so a mistyped row cannot pass. Experience is
        // formatted with the invariant culture, since a decimal comma would break "12.75".
        string actual = what switch
        {
            "sound" => g.soundVolumeLevel + (g.isSoundOn ? " on" : " off"),
            "music" => g.musicVolumeLevel + (g.isMusicOn ? " on" : " off"),
            "language" => g.languageIndex.ToString(),
            "control" => g.controlTypeIndex.ToString(),
            "small" => g.controlSizeSmall.ToString(),
            "play" => g.playSeconds.ToString(),
            "regen" => g.regenSec + " " + g.lastSeenAt,
            "heroes" => g.hasChar3Unlocked + " " + g.hasChar4Unlocked,
            "bag" => string.Join(",", g.charItemList[1]!),
            "xp" => g.charXP[1].ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => throw new ArgumentException(what),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Experience_is_written_whole_and_a_bag_line_only_for_a_hero_with_a_bag()
    {
        using var fx = new SaveFixture();
        var g = new Game();
        // Writing cuts the fraction off and does not round, as 99.9 becoming "99" shows. Reading
        // does accept a fraction, so such values lose it at the next save.
        g.charXP[1] = 12.75f;
        g.charXPAccumilated[1] = 99.9f;
        g.charItemList[1] = new List<string> { "a", "b", "a" };
        // An empty bag writes a key with an empty value, unlike a null bag, which writes no key.
        g.charItemList[2] = new List<string>();
        // The text holds one key=value pair per line, so a line break inside a name would split
        // the entry; both break characters are removed on writing.
        g.equipList[1, 0] = "bad\nname\r";
        var d = SaveSystem.Capture(g);
        Assert.Equal("12", d["charXP1"]);
        Assert.Equal("99", d["charXPAccumilated1"]);
        Assert.Equal("a;b;a", d["charItem1"]);
        Assert.Equal("", d["charItem2"]);
        Assert.False(d.ContainsKey("charItem3"));
        Assert.Equal("badname", d["equipList1_0"]);
    }

    [Fact]
    public void The_old_preference_save_is_imported_once_and_cleared()
    {
        using var fx = new SaveFixture();
        var p = fx.Prefs;
        Assert.False(SaveSystem.HasLegacyPrefs());
        p.SetInt("isSoundOn", 0);
        // Fractional numbers are stored as strings in the old preferences, whole numbers and flags
        // as ints.
        p.SetString("savedDifficulty", "2");
        // Above the highest language index, so the import brings it down to 11.
        p.SetInt("languageIndex", 14);
        p.SetInt("myCoin", 4321);
        p.SetString("coinRatio", "1.5");
        p.SetInt("hasUnlockedChar", 1);
        p.SetInt("hasSurvival", 1);
        p.SetInt("charLevel2", 12);
        p.SetString("charXP2", "123.5");
        p.SetString("charItem1", "chopper;;sai");
        p.SetString("equipList1_0", "chopper");
        p.SetInt("charStat3_2", 4);
        p.SetInt("unlockedStageID4_3", 6);
        p.SetInt("claimedBonus4_2", 1);
        p.SetInt("bestTime1_2_102", 4000);
        // These fields have no key in the old preferences; values off their defaults show whether
        // the import leaves them alone.
        var g = new Game { regenSec = 30, controlTypeIndex = 1 };
        g.bestWave[1] = 8;
        g.charItemList[1] = new List<string> { "wooden_sword" };

        Assert.True(SaveSystem.HasLegacyPrefs());
        SaveSystem.LoadLegacyInto(g);

        // No volume was stored, so the flag picks it: sound off gives 0, and music, with no key at
        // all, comes out on at 6.
        Assert.Equal((false, 0, true, 6), (g.isSoundOn, g.soundVolumeLevel, g.isMusicOn, g.musicVolumeLevel));
        // Continues (5) and drag ratio (5) were not stored and take the same defaults as an empty
        // save text.
        Assert.Equal((2f, 11, 4321, 5, 1.5f, 5f), (g.savedDifficulty, g.languageIndex, g.myCoin, g.myContinue, g.coinRatio, g.dragRatioSaved));
        Assert.Equal((SaveSystem.MigratedPlaySeconds, Game.DefaultControlSizeSmall), (g.playSeconds, g.controlSizeSmall));
        Assert.True(g.hasChar3Unlocked && g.hasChar4Unlocked && g.hasSurvival);
        Assert.False(g.hasGallery);
        Assert.Equal((12, 123.5f), (g.charLevel[2], g.charXP[2]));
        Assert.Equal(new[] { "wooden_sword", "chopper", "sai" }, g.charItemList[1]); // appended, not emptied first
        Assert.Equal(("chopper", 4, 6), (g.equipList[1, 0], g.addStat[3, 2], g.unlockedStageID[4, 3]));
        Assert.True(g.claimedBonus[4, 2]);
        Assert.Equal(4000, g.bestTime[1, 2, 102]);
        Assert.Equal((8, 30, 1), (g.bestWave[1], g.regenSec, g.controlTypeIndex)); // not in the old save: left alone

        // The mark lives in the same preferences as the old save, so clearing must remove the old
        // keys one by one and leave it in place. Once they are gone, HasLegacyPrefs answers false
        // and the import is not offered again.
        p.SetInt(SaveSystem.MarkerKey, 1);
        SaveSystem.ClearLegacyPrefs();
        Assert.False(SaveSystem.HasLegacyPrefs());
        Assert.True(p.HasKey(SaveSystem.MarkerKey));
    }
}
