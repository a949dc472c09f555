// Every button of the canvas inventory does what its action does: a click on it and a direct call of the action,
// on two games set up alike, leave the same state behind (and not the state before).
namespace Korvane.Tests.UI;

public class InventoryCanvasButtonTests
{
    const string RING = "copper_ring";

    [Theory]
    [InlineData("btnOK", 0)]
    [InlineData("btnBack", 0)]
    [InlineData("btnNext", 0)]
    [InlineData("btnPrev", 0)]          // set up on page 2
    [InlineData("btnFilter", 0)]
    [InlineData("btnTab1", 0)]
    [InlineData("btnTab3", 0)]
    [InlineData("btnTab0", 3)]          // back to the bag selects the weapon again
    [InlineData("btnBagSlot1", 0)]      // the ring, put on
    [InlineData("btnBagSlot1", 3)]      // on the fruit tab only selected
    [InlineData("btnEquip2", 0)]        // the ring slot emptied
    [InlineData("btnSell", 0)]          // the ring selected: the sale question
    [InlineData("btnSkill4", 1)]
    [InlineData("btnBuySkill0", 1)]
    [InlineData("btnSpin", 3)]
    public void A_click_and_its_action_leave_the_same_state(string button, int tab)
    {
        string before, clicked, called;
        using (var a = Arranged(button, tab))
        {
            before = Snapshot(a.game);
            a.Click(button);
            clicked = Snapshot(a.game);
        }
        using (var b = Arranged(button, tab))
        {
            b.Tick(2);
            Act(b.game, button);
            b.Tick();
            called = Snapshot(b.game);
        }
        Assert.Equal(called, clicked);
        Assert.NotEqual(before, clicked);
    }

    static CanvasInventoryGame Arranged(string button, int tab)
    {
        var inv = new CanvasInventoryGame();
        var g = inv.game;
        var bag = new List<string> { "wooden_sword", RING, "leather_vest" };
        // thirteen items of one rarity: two pages, each item in the slot of its bag index
        for (int i = 0; i < 10; i++) bag.Add("wooden_sword");
        inv.Bag(bag.ToArray());
        g.equipList[1, 2] = RING;
        g.myCoin = 20000;
        g.InvTab(tab);
        if (button == "btnPrev") g.InvNextPage();
        if (button == "btnSell") g.InvBagSlot(1);
        if (button.StartsWith("btnBagSlot")) g.equipList[1, 2] = "";
        inv.Tick();
        return inv;
    }

    static void Act(Game g, string button)
    {
        switch (button)
        {
            case "btnOK": g.InvOKCanvas(); break;
            case "btnBack": g.InvBack(); break;
            case "btnNext": g.InvNextPage(); break;
            case "btnPrev": g.InvPrevPage(); break;
            case "btnFilter": g.InvFilterTap(); break;
            case "btnTab0": g.InvTab(0); break;
            case "btnTab1": g.InvTab(1); break;
            case "btnTab3": g.InvTab(3); break;
            case "btnBagSlot1": g.InvBagSlot(1); break;
            case "btnEquip2": g.InvEquipSlot(2); break;
            case "btnSell": g.InvSell(); break;
            case "btnSkill4": g.InvSkill(4); break;
            case "btnBuySkill0": g.InvBuyStat(0); break;
            case "btnSpin": g.InvSpin(); break;
        }
    }

    /// <summary>What the inventory's actions change (the reels' offsets left out: a click lands a tick earlier).</summary>
    static string Snapshot(Game g)
    {
        var c = g.inventoryController!;
        string equip = string.Join(",", g.equipList[1, 0], g.equipList[1, 1], g.equipList[1, 2], g.equipList[1, 3]);
        return string.Join("|", g.inventoryOpen, g.msgBoxActive, g.msgBoxState, g.currentPageID, g.invFilter, c.currentTab,
            g.currentItem?.name, g.currentItemIndex, equip, g.myCoin, g.addStat[1, 0], g.currentSkillID, g.fruitSpinning,
            string.Join(",", g.charItemList[1]!));
    }
}
