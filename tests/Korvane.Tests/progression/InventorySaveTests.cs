// What the inventory buys, sells, wins and equips is in the save the next start reads.
namespace Korvane.Tests.Progression;

public class InventorySaveTests
{
    [Fact]
    public void Stat_points_sales_prizes_and_equipment_survive_a_restart()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        inv.Bag("wooden_sword", "leather_vest", "copper_ring", "iron_ring");
        g.myCoin = 9000;
        inv.ClickBagSlot(g.invView.IndexOf(1));                  // the vest goes on
        inv.ClickBagSlot(g.invView.IndexOf(2));                  // the copper ring goes on ...
        inv.ClickSell();
        inv.ClickBoxYes();                                       // ... and is sold
        inv.Tick(12);
        inv.ClickTab(1);
        inv.ClickBuyStat(1);                                     // 1000 for the first defense point
        g.fruitRandom = new FixedRandom(0.5);
        inv.ClickTab(3);
        g.DoFruitResult(3, 3, 1);                                // a ring from the machine
        string prize = g.charItemList[1]![0];
        var bag = g.charItemList[1]!.ToArray();
        int gold = g.myCoin;
        Assert.Equal(9000 + g.GetPrice(StageDB.GetItem("copper_ring")) - 1000, gold);

        var again = inv.Reboot();
        Assert.Equal(gold, again.myCoin);
        Assert.Equal(1, again.addStat[1, 1]);
        Assert.Equal(bag, again.charItemList[1]);
        Assert.Equal(prize, again.charItemList[1]![0]);
        Assert.Equal("leather_vest", again.equipList[1, 1]);
        Assert.Equal("", again.equipList[1, 2]);
        Assert.Equal("wooden_sword", again.equipList[1, 0]);
    }
}
