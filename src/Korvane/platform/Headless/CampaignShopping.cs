// What the campaign's player does in the inventory before a stage: buys stat points while the gold lasts, spins the
// fruit machine with what is left over, puts on the best item of each kind in the bag, then goes to play.
namespace Korvane.Platform.Headless;

public sealed partial class CampaignPlayer
{
    const int TAB_BAG = 0, TAB_SKILLS = 1, TAB_FRUIT = 3;
    /// <summary>Spins a visit may make, and the gold that must be left over for one (so stat points come first).</summary>
    const int SPINS_PER_VISIT = 2, SPIN_WHEN_GOLD_HOLDS = 2;
    // attack and defence count most, speed next, luck least: a point's price is weighed by these
    static readonly float[] StatWeights = { 1f, 1f, 1.3f, 1.6f };

    static readonly string[] StatNames = { "attack", "defense", "speed", "luck" };

    bool shopping;
    int spins, goldBefore;
    readonly int[] statsBefore = new int[4];
    readonly string[] gearBefore = new string[Game.EQUIP_SLOTS];

    CanvasButton? InventoryClick(Game g)
    {
        var inv = g.inventoryController;
        if (inv == null) return Unusable("the inventory");
        if (g.fruitSpinning) return null;
        if (!shopping) BeginShopping(g);
        // a step whose button is not there is skipped: on to play
        var step = ShoppingStep(g, inv);
        if (step != null) return step;
        shopping = false;
        Log.Info("[CAMPAIGN] before stage " + g.currentStageID + ": " + ShoppingDone(g));
        return Shown(inv.btnOK);
    }

    void BeginShopping(Game g)
    {
        shopping = true;
        spins = 0;
        goldBefore = g.myCoin;
        int c = g.currentCharID;
        for (int s = 0; s < statsBefore.Length; s++) statsBefore[s] = g.addStat[c, s];
        for (int slot = 0; slot < gearBefore.Length; slot++) gearBefore[slot] = g.equipList[c, slot];
    }

    /// <summary>The visit in a few words: points bought, spins, what was put on, the gold spent.</summary>
    string ShoppingDone(Game g)
    {
        int c = g.currentCharID;
        var done = new System.Text.StringBuilder();
        for (int s = 0; s < statsBefore.Length; s++)
            if (g.addStat[c, s] > statsBefore[s]) done.Append(StatNames[s]).Append(" +").Append(g.addStat[c, s] - statsBefore[s]).Append(", ");
        if (spins > 0) done.Append(spins).Append(" spins, ");
        for (int slot = 0; slot < gearBefore.Length; slot++)
            if (g.equipList[c, slot] != gearBefore[slot]) done.Append("put on ").Append(g.equipList[c, slot]).Append(", ");
        done.Append("gold ").Append(goldBefore).Append(" -> ").Append(g.myCoin);
        return done.ToString();
    }

    CanvasButton? ShoppingStep(Game g, InventoryMenuController inv)
    {
        int stat = StatToBuy(g);
        if (stat >= 0) return OnTab(inv, TAB_SKILLS) ?? Shown(inv.btnBuySkill[stat]);
        if (spins < SPINS_PER_VISIT && g.myCoin >= g.spinCost * SPIN_WHEN_GOLD_HOLDS)
        {
            var onTab = OnTab(inv, TAB_FRUIT);
            if (onTab != null) return onTab;
            spins++;
            return Shown(inv.btnSpin);
        }
        int bagIndex = BetterItemInBag(g);
        return bagIndex >= 0 ? OnTab(inv, TAB_BAG) ?? BagSlotOf(g, inv, bagIndex) : null;
    }

    /// <summary>The tab's button while another tab is shown.</summary>
    static CanvasButton? OnTab(InventoryMenuController inv, int tab) => inv.currentTab == tab ? null : Shown(inv.btnTab[tab]);

    /// <summary>The stat whose next point is cheapest for what it gives and can be paid; -1 when none can.</summary>
    public static int StatToBuy(Game g)
    {
        int c = g.currentCharID, best = -1;
        float bestCost = float.MaxValue;
        for (int s = 0; s < StatWeights.Length; s++)
        {
            if (g.addStat[c, s] >= g.charStatMax[c, s]) continue;
            int price = g.GetStatPrice(g.addStat[c, s]);
            // the game takes the point only with more gold than its price
            if (g.myCoin <= price || price * StatWeights[s] >= bestCost) continue;
            bestCost = price * StatWeights[s];
            best = s;
        }
        return best;
    }

    /// <summary>The bag entry that beats what its slot holds by the most stat points; -1 when every slot holds its best.</summary>
    public static int BetterItemInBag(Game g)
    {
        var bag = g.charItemList[g.currentCharID];
        if (bag == null) return -1;
        var weapon = g.GetEquipped(Game.SLOT_WEAPON);
        int best = -1, bestGain = 0;
        for (int i = 0; i < bag.Count; i++)
        {
            var item = StageDB.GetItem(bag[i]);
            if (item == null) continue;
            int slot = Game.EquipSlotOf(item.type);
            // the hero keeps to the kind of weapon it fights with
            if (slot < 0 || slot == Game.SLOT_WEAPON && weapon != null && item.type != weapon.type) continue;
            var held = g.GetEquipped(slot);
            int gain = Worth(item) - (held == null ? 0 : Worth(held));
            if (gain <= bestGain) continue;
            bestGain = gain;
            best = i;
        }
        return best;
    }

    /// <summary>An item's stat points, its hit points a tenth as much; a pet by its tier.</summary>
    static int Worth(ItemData item) => Game.IsPetType(item.type)
        ? item.level
        : (item.attack + item.defense + item.speed + item.luck) * 10 + item.hp / 10;

    /// <summary>The bag slot showing that entry, after the filter showing everything and the page holding it.</summary>
    static CanvasButton? BagSlotOf(Game g, InventoryMenuController inv, int bagIndex)
    {
        if (g.invFilter != 0) return Shown(inv.btnFilter);
        for (int v = 0; v < g.InvViewCount; v++)
        {
            if (g.BagIndexAtView(v) != bagIndex) continue;
            int page = v / Defines.MAX_INV_SLOT;
            if (g.currentPageID < page) return Shown(inv.btnNext);
            if (g.currentPageID > page) return Shown(inv.btnPrev);
            return Shown(inv.btnBagSlot[v % Defines.MAX_INV_SLOT]);
        }
        return null;
    }
}
