// The fruit machine: the price of a spin, reels that always stop the same way for the same random value, and the
// prizes of two or three equal pictures.
namespace Korvane.Tests.Progression;

public class FruitMachineTests
{
    static InventoryGame OnFruitPage(double random = 0.5)
    {
        var inv = new InventoryGame();
        inv.game.fruitRandom = new FixedRandom(random);
        inv.ClickTab(3);
        Assert.True(inv.game.layerInvFruit!.activeSelf);
        return inv;
    }

    [Theory]
    [InlineData(699, false)]
    [InlineData(700, true)]     // exactly the price is enough, and leaves nothing
    public void A_spin_needs_at_least_its_price(int gold, bool spins)
    {
        using var inv = OnFruitPage();
        var g = inv.game;
        Assert.Equal(700, g.spinCost);
        g.myCoin = gold;
        inv.ClickSpin();
        Assert.Equal(spins, g.fruitSpinning);
        Assert.Equal(spins ? 0 : gold, g.myCoin);
        Assert.Equal(spins, inv.Played("interfaceslot"));
        Assert.Equal(spins ? 0 : 1, inv.EventParams("spin_slot_no_gold").Count);
        Assert.Equal(spins ? 1 : 0, inv.EventParams("spin_slot").Count);
    }

    /// <summary>Spins from the reels' first offsets with this random value; the pictures shown and the ticks it took.</summary>
    static (int[] shown, int ticks) SpinOnce(double random)
    {
        using var inv = OnFruitPage(random);
        var g = inv.game;
        g.myCoin = 700;
        inv.ClickSpin();
        Assert.True(inv.host.Until(() => !g.fruitSpinning, 2000), "the reels never stopped");
        for (int i = 0; i < 3; i++)
        {
            // a stopped reel stands on a place, or settled within half a unit below it
            float place = -Game.FruitSpacing * g.fruitID[i];
            Assert.InRange(g.fruitY[i], place - 0.5f, place);
            Assert.InRange(g.fruitID[i], 0, 5);
            Assert.Equal(0f, g.fruitVelY[i]);
        }
        return (new[] { g.ShownFruit(0), g.ShownFruit(1), g.ShownFruit(2) }, g.frameCountAll);
    }

    [Theory]
    [InlineData(0.0, 5, 6, 1)]
    [InlineData(0.37, 6, 5, 2)]
    [InlineData(0.5, 2, 6, 2)]     // a pair of armour
    [InlineData(0.999, 6, 5, 2)]
    public void The_same_random_value_always_stops_the_reels_on_the_same_pictures(double random, int f1, int f2, int f3)
    {
        var first = SpinOnce(random);
        var second = SpinOnce(random);
        Assert.Equal(new[] { f1, f2, f3 }, first.shown);
        Assert.Equal(first.shown, second.shown);
        Assert.Equal(first.ticks, second.ticks);
    }

    [Fact]
    public void While_the_reels_spin_the_buttons_do_nothing_and_the_settled_reels_pay_once_and_save()
    {
        using var inv = OnFruitPage();
        var g = inv.game;
        g.myCoin = 5000;
        inv.ClickSpin();
        inv.ClickTab(0);
        Assert.True(g.layerInvFruit!.activeSelf);
        inv.ClickOK();
        Assert.True(g.inventoryOpen);
        Assert.True(inv.host.Until(() => !g.fruitSpinning, 2000));
        Assert.Single(inv.EventParams("slot_result"));
        Assert.True(File.Exists(Path.Combine(inv.DataDir, SaveSystem.FileName)));
    }

    [Theory]
    [InlineData(5, 5, 1, 1750)]      // a pair of gold at a price of 700
    [InlineData(5, 5, 5, 16800)]     // three of gold
    [InlineData(1, 2, 3, 0)]         // nothing alike
    [InlineData(6, 1, 5, 0)]
    public void Gold_pays_two_and_a_half_spins_for_a_pair_and_twenty_four_for_three(int f1, int f2, int f3, int won)
    {
        using var inv = OnFruitPage();
        var g = inv.game;
        g.myCoin = 100;
        g.DoFruitResult(f1, f2, f3);
        Assert.Equal(100 + won, g.myCoin);
        Assert.Equal(won > 0, g.msgBoxActive);
        if (won > 0) Assert.Equal("You Won " + won + " GOLD!", inv.BoxLine);
        var result = inv.EventParams("slot_result");
        Assert.Single(result);
        Assert.Equal(won > 0 ? "gold" : "none", Text(result[0], "prize"));
        Assert.Equal(won, Number(result[0], "amount"));
    }

    [Theory]
    [InlineData(2, 2, 5, 2, Defines.TYPE_ARMOR, 1)]   // a pair on Normal early on draws from pool 1
    [InlineData(3, 3, 3, 2, Defines.TYPE_RING, 2)]    // three of a kind from one pool higher
    [InlineData(1, 1, 6, 9, -1, 2)]                   // past stage 8 one pool higher again (any weapon type)
    [InlineData(4, 4, 2, 2, 800100, 11)]              // pets take the pool of the difficulty
    public void Two_or_three_item_pictures_win_an_item_of_that_kind_from_the_stages_pool(int f1, int f2, int f3,
        int unlocked, int type, int pool)
    {
        using var inv = OnFruitPage();
        var g = inv.game;
        g.unlockedStageID[1, 1] = unlocked;
        int before = g.charItemList[1]!.Count;
        g.DoFruitResult(f1, f2, f3);
        Assert.Equal(before + 1, g.charItemList[1]!.Count);
        var item = StageDB.GetItem(g.charItemList[1]![0])!;
        if (type == -1) Assert.True(Game.IsWeaponType(item.type));
        else if (type >= Defines.PET_DRAGON) Assert.True(Game.IsPetType(item.type));
        else Assert.Equal(type, item.type);
        Assert.Equal(pool, item.poolID);
        Assert.Equal("You Won " + item.DisplayName() + "!", inv.BoxLine);
        Assert.Equal("item", Text(inv.EventParams("slot_result")[0], "prize"));
    }

    [Fact]
    public void Experience_pays_the_stage_bonus_and_a_hero_at_the_top_level_gets_gold_instead()
    {
        using var inv = OnFruitPage();
        var g = inv.game;
        g.unlockedStageID[1, 1] = 5;
        g.charLevel[1] = 5;
        g.charXP[1] = 0f;
        g.DoFruitResult(6, 6, 6);
        int bonus = g.GetStageBonus(5);
        Assert.Equal(bonus * 5, g.charXP[1]);
        Assert.Equal("You Won +" + (int)Math.Round(bonus * 5 * 100.0 / g.GetMAXXP(), MidpointRounding.ToEven) + "% XP!", inv.BoxLine);
        inv.ClickBoxOK();

        g.charLevel[1] = Defines.MAX_LV;
        g.myCoin = 0;
        g.DoFruitResult(6, 2, 6);
        Assert.Equal(1750, g.myCoin);
        Assert.Equal("You Won Max level! 1750 gold instead", inv.BoxLine);
    }

    static string? Text(Korvane.Platform.AnalyticsParam[] ps, string name)
    {
        foreach (var p in ps) if (p.name == name) return p.text;
        return null;
    }

    static long Number(Korvane.Platform.AnalyticsParam[] ps, string name)
    {
        foreach (var p in ps) if (p.name == name) return p.number;
        return -1;
    }
}
