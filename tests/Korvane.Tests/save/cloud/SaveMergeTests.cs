/*
 * Checks how SaveMerge joins this device's save with a cloud copy. Classify picks a rule from the
 * key's name, and Merge applies it: most keys are settled by their own two values, a hero's keys
 * move together, and the economy keys come as one block from a single side. An optional base, the
 * state both sides started from, shows which side's economy has changed. Dict builds records from
 * "key=value;" text and Text turns them back, so whole results compare as strings.
 */
using static Korvane.Tests.Fixtures.CloudData;

namespace Korvane.Tests.Save.Cloud;

public class SaveMergeTests
{
    /// <summary>
    /// For bestTime keys 0 means no record, so a plain minimum would be wrong: 0 against 4210 must
    /// give 4210. The keys ending in 3 and in 102 get the same two times, 3900 and 4210, and only
    /// that last number reverses which one wins.
    /// </summary>
    [Theory]
    [InlineData("v", "1", "2", "2")]                               // the later version
    [InlineData("hasGamerMode", "0", "1", "1")]                    // an unlock on either side counts
    [InlineData("hasGamerMode", "1", null, "1")]
    [InlineData("hasGamerMode", "0", null, "0")]                   // a present value beats a missing one
    [InlineData("claimedBonus2_3", null, "0", "0")]
    [InlineData("unlockedStageID2_1", "5", "7", "7")]
    [InlineData("playSeconds", "9000", "4000", "9000")]
    [InlineData("bestWave3", "4", "11", "11")]
    [InlineData("bestTime1_1_3", "0", "4210", "4210")]             // no record loses to any record
    [InlineData("bestTime1_1_3", "3900", "4210", "3900")]          // the shorter time wins
    [InlineData("bestTime1_1_3", "4210", "0", "4210")]
    [InlineData("bestTime1_1_3", "4210", "4210", "4210")]
    [InlineData("bestTime1_1_102", "3900", "4210", "4210")]        // survival: the longer time wins
    [InlineData("bestTime1_1_3", null, "0", "0")]
    [InlineData("soundVolumeLevel", "2", "10", "2")]               // device settings stay this device's
    [InlineData("coinRatio", null, "2.5", "2.5")]
    [InlineData("languageIndex", "3", "5", "3")]                   // no rule: local wins
    [InlineData("futureKey", null, "x", "x")]                      // no rule, cloud only: taken from the cloud
    public void A_key_merges_by_its_rule(string key, string? local, string? remote, string expected)
    {
        // Each side holds at most the one key under test, and null leaves it out, which is not the
        // same as holding an empty or zero value.
        var l = Dict("");
        var r = Dict("");
        if (local != null) l[key] = local;
        if (remote != null) r[key] = remote;
        Assert.Equal(expected, SaveMerge.Merge(l, r, null)[key]);
    }

    /// <summary>
    /// The hero prefixes count only when a number follows, so "charXPx" and a bare "charLevel" fall
    /// through to Unknown, where the local value wins.
    /// </summary>
    [Theory]
    [InlineData("charXPAccumilated3", SaveMerge.Rule.Hero)]
    [InlineData("charXP3", SaveMerge.Rule.Hero)]
    [InlineData("charLevel12", SaveMerge.Rule.Hero)]
    [InlineData("charXPx", SaveMerge.Rule.Unknown)]                // not a hero number
    [InlineData("charLevel", SaveMerge.Rule.Unknown)]
    [InlineData("charStat2_1", SaveMerge.Rule.Economy)]
    [InlineData("charItem4", SaveMerge.Rule.Economy)]
    [InlineData("hasUnlockedChar", SaveMerge.Rule.Or)]
    [InlineData("lastSeenAt", SaveMerge.Rule.Max)]
    [InlineData("languageIndex", SaveMerge.Rule.Unknown)]
    public void Keys_are_classified_by_name(string key, SaveMerge.Rule rule) => Assert.Equal(rule, SaveMerge.Classify(key));

    [Fact]
    public void A_hero_comes_whole_from_the_side_with_more_accumulated_experience()
    {
        // Hero 2 has 7000 here against 8000 in the cloud, so the cloud's level 8 replaces the
        // higher local level 9. Hero 1 has 300 against 200 and stays local. Choosing key by key
        // would pair a level with experience from the other save.
        var local = Dict("charLevel2=9;charXP2=10;charXPAccumilated2=7000;charLevel1=5;charXPAccumilated1=300");
        var cloud = Dict("charLevel2=8;charXP2=900;charXPAccumilated2=8000;charLevel1=4;charXPAccumilated1=200");
        var m = SaveMerge.Merge(local, cloud, null);
        Assert.Equal("charLevel2=8;charXP2=900;charXPAccumilated2=8000;charLevel1=5;charXPAccumilated1=300", Text(m));
        // a tie takes the cloud copy's
        Assert.Equal("4", SaveMerge.Merge(Dict("charLevel1=5"), Dict("charLevel1=4"), null)["charLevel1"]);
    }

    /// <summary>
    /// The common starting point for the rows below. The play time is kept next to the economy keys
    /// because time played since the base decides when both sides changed.
    /// </summary>
    const string BASE = "playSeconds=1000;myCoin=500;myContinue=3;charStat1_0=2;equipList1_0=wooden_sword;charItem1=wooden_sword";

    [Theory]
    // no base: both count as changed, the longer play wins, a tie goes to the cloud
    [InlineData(null, "playSeconds=2000;myCoin=10", "playSeconds=1500;myCoin=99", "10")]
    [InlineData(null, "playSeconds=1500;myCoin=10", "playSeconds=1500;myCoin=99", "99")]
    // only the local economy moved: it wins even though the cloud played longer
    [InlineData(BASE, "playSeconds=1100;myCoin=120;myContinue=3;charStat1_0=2;equipList1_0=wooden_sword;charItem1=wooden_sword",
        "playSeconds=9000;myCoin=500;myContinue=3;charStat1_0=2;equipList1_0=wooden_sword;charItem1=wooden_sword", "120")]
    // only the cloud's moved
    [InlineData(BASE, BASE, "playSeconds=1000;myCoin=700;myContinue=3;charStat1_0=2;equipList1_0=wooden_sword;charItem1=wooden_sword", "700")]
    // both moved: the longer play since the base wins
    [InlineData(BASE, "playSeconds=1200;myCoin=50;myContinue=3;charStat1_0=2;equipList1_0=wooden_sword;charItem1=wooden_sword",
        "playSeconds=1600;myCoin=800;myContinue=3;charStat1_0=2;equipList1_0=wooden_sword;charItem1=wooden_sword", "800")]
    public void The_economy_comes_from_one_side(string? baseSave, string local, string cloud, string coin)
    {
        // In the last row the local side played 1200 - 1000 = 200 seconds since the base and the
        // cloud 1600 - 1000 = 600, so the cloud's 800 coins win. In the row with 120 coins the
        // cloud's economy equals the base, so its 8000 extra seconds carry no weight.
        var m = SaveMerge.Merge(Dict(local), Dict(cloud), baseSave == null ? null : Dict(baseSave));
        Assert.Equal(coin, m["myCoin"]);
    }

    [Fact]
    public void An_economy_key_gone_since_the_base_is_a_change_and_stays_gone()
    {
        // Equal to BASE except that charItem1 is gone. The cloud still holds that key, so a merge
        // that filled gaps from the other side would bring a removed item back.
        var local = Dict("playSeconds=1000;myCoin=500;myContinue=3;charStat1_0=2;equipList1_0=wooden_sword");
        var m = SaveMerge.Merge(local, Dict(BASE), Dict(BASE));
        Assert.True(SaveMerge.EconomyChanged(local, Dict(BASE)));
        Assert.False(m.ContainsKey("charItem1"));
    }

    [Theory]
    [InlineData("myCoin=500", "myCoin=500;charItem1=", false)]    // a missing value counts as the empty text
    [InlineData("myCoin=500;charItem1=", "myCoin=500", false)]
    [InlineData("myCoin=500", "myCoin=500;charItem1=a", true)]
    [InlineData("myCoin=500;languageIndex=2", "myCoin=500", false)]  // only economy keys count
    public void The_economy_changed_when_an_economy_value_differs_from_the_base(string side, string baseSave, bool changed) =>
        Assert.Equal(changed, SaveMerge.EconomyChanged(Dict(side), Dict(baseSave)));

    [Fact]
    public void Gold_spent_on_two_devices_is_never_added_and_the_losers_own_economy_keys_drop_out()
    {
        // Since this base the local side spent 600 coins in 100 seconds and the cloud 300 in 50.
        // The local block wins whole: the coins stay at 400, and charStat1_2 and equipList1_1
        // disappear although only the cloud had them.
        var b = Dict("playSeconds=100;myCoin=1000;charItem1=a");
        var local = Dict("playSeconds=200;myCoin=400;charItem1=a,b");
        var cloud = Dict("playSeconds=150;myCoin=700;charItem1=a;charStat1_2=3;equipList1_1=ring");
        var m = SaveMerge.Merge(local, cloud, b);
        Assert.Equal("playSeconds=200;myCoin=400;charItem1=a,b", Text(m));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_record_merged_with_itself_is_unchanged(bool withBase)
    {
        // The keys cover several rules, an unset time of 0 and a key without a rule, and the text
        // comparison also requires their order to survive. With the base given, both sides count
        // as changed and tie on play time, yet either choice holds the same values.
        var d = Dict("v=1;soundVolumeLevel=3;myCoin=42;playSeconds=77;hasGallery=1;charLevel1=3;charXPAccumilated1=50;" +
                     "bestTime1_1_1=900;bestTime1_1_102=0;unlockedStageID1_1=4;charItem1=a,b;languageIndex=2;futureKey=z");
        var m = SaveMerge.Merge(d, d, withBase ? Dict("myCoin=1") : null);
        Assert.Equal(Text(d), Text(m));
    }

    [Fact]
    public void Missing_sides_are_refused_by_name()
    {
        // The parameter name shows which argument was refused. A null base is legal and means that
        // no common state is known.
        Assert.Equal("local", Assert.Throws<ArgumentNullException>(() => SaveMerge.Merge(null!, Dict(""), null)).ParamName);
        Assert.Equal("remote", Assert.Throws<ArgumentNullException>(() => SaveMerge.Merge(Dict(""), null!, null)).ParamName);
    }
}
