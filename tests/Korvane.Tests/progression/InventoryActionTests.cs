// The inventory's actions driven by clicks on the sprite-drawn screen: opening, equipping per slot and kind, emptying
// slots, the sale question, stat points at their exact prices, closing into play or leaving for the map.

namespace Korvane.Tests.Progression;

/// <summary>
/// The tests drive an InventoryGame, whose Click helpers press the screen's buttons, then read the
/// game's own fields. Two numberings must be kept apart: charItemList holds the bag in its own
/// order, while invView lists bag indexes in the order shown, so a test looks up
/// invView.IndexOf(bagIndex) before it taps. In equipList[hero, slot] the slots are 0 weapon, 1
/// armour, 2 ring and 3 pet, and an empty string means nothing is worn there.
/// </summary>
public class InventoryActionTests
{
    [Theory]
    [InlineData(1, 5, true)]     // past stage 3: the stage opens on the inventory
    [InlineData(3, 4, true)]     // any hero's progress counts, not only the one playing
    [InlineData(1, 3, false)]    // stage 3 itself is not enough
    public void A_stage_opens_on_the_inventory_once_any_hero_went_past_stage_3(int hero, int unlocked, bool opens)
    {
        // The inventory must not be opened in advance, or the check couldn't tell whether the
        // stage start opened it.
        using var inv = new InventoryGame(openBeforePlay: false);
        var g = inv.game;
        g.unlockedStageID[hero, 1] = unlocked;
        g.StartInStage(1, 1, 1);
        inv.Tick(3);
        Assert.Equal(opens, g.inventoryOpen);
        Assert.Equal(opens, g.layerInventory!.activeSelf);
    }

    [Fact]
    public void Opening_starts_on_the_first_bag_page_showing_all_with_the_weapon_selected_and_the_world_still()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        inv.Bag("wooden_sword", "leather_vest", "copper_ring");
        // Filter and page are left away from their defaults, so the zeros checked after reopening
        // can only come from the opening itself.
        g.invFilter = 2;
        g.currentPageID = 1;
        inv.ClickOK();
        inv.Tick(2);
        inv.ClickPause();
        Assert.True(g.inventoryOpen);
        Assert.Equal(0, g.currentPageID);
        Assert.Equal(0, g.invFilter);
        Assert.Equal("wooden_sword", g.currentItem!.name);
        Assert.True(g.layerInvBag!.activeSelf);
        Assert.False(g.layerInvSkills!.activeSelf || g.layerInvFruit!.activeSelf);
        // The frame count stands for the world: twenty ticks pass with the inventory open and it
        // must not move.
        int frame = g.frameCount;
        inv.Tick(20);
        Assert.Equal(frame, g.frameCount);
    }

    [Fact]
    public void The_pause_button_holds_the_music_and_OK_goes_on_with_it_and_with_play()
    {
        using var inv = new InventoryGame(openBeforePlay: false);
        var g = inv.game;
        inv.Tick(5);
        Assert.False(g.inventoryOpen);
        inv.ClickPause();
        Assert.True(g.inventoryOpen);
        Assert.True(g.bgmPaused);
        // The flag alone could be set while the music plays on, so the channel itself is asked
        // too.
        Assert.True(((Korvane.Platform.Headless.HeadlessChannel)g.bgmSource).IsPaused);
        // The save is on disk while the inventory is still open, before OK is pressed.
        Assert.True(File.Exists(Path.Combine(inv.DataDir, SaveSystem.FileName)));
        inv.ClickOK();
        Assert.False(g.inventoryOpen);
        Assert.False(g.bgmPaused);
        Assert.True(g.bgmSource.IsPlaying);
        Assert.True(inv.Played("btnstart"));
        // With the inventory closed each tick is a frame of play again, so ten ticks add exactly
        // ten.
        int frame = g.frameCount;
        inv.Tick(10);
        Assert.Equal(frame + 10, g.frameCount);
    }

    [Theory]
    [InlineData("leather_vest", 1, "interfaceequiparmor")]
    [InlineData("copper_ring", 2, "interfaceequiptrinket")]
    [InlineData("dragon", 3, "interfaceequippet")]
    [InlineData("short_sword", 0, "interfaceequipweapon")]
    [InlineData("twin_shivs", 0, "interfaceequipweapon")]   // daggers are weapons too
    public void A_bag_tap_on_the_bag_page_puts_the_item_in_its_kinds_slot(string name, int slot, string sound)
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        // The item under test has bag index 1. The short sword and twin shivs have to take slot 0
        // over from the wooden sword.
        inv.Bag("wooden_sword", name);
        // sorted by rarity, then newest first: find where the item stands
        int view = g.invView.IndexOf(1);
        inv.ClickBagSlot(view);
        Assert.Equal(name, g.equipList[1, slot]);
        Assert.Equal(name, g.currentItem!.name);
        // The selection is kept as a bag index, not as the place tapped, and IsBagCopyEquipped
        // below takes the same index.
        Assert.Equal(1, g.currentItemIndex);
        Assert.True(inv.Played(sound));
        Assert.True(g.IsBagCopyEquipped(1));
    }

    [Fact]
    public void A_bag_tap_on_the_fruit_page_only_selects()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        inv.Bag("wooden_sword", "leather_vest");
        // The bag stays in view beside the fruit machine, so the same tap is possible on both
        // pages but equips only on the bag page.
        inv.ClickTab(3);
        inv.ClickBagSlot(g.invView.IndexOf(1));
        Assert.Equal("leather_vest", g.currentItem!.name);
        Assert.Equal("", g.equipList[1, 1]);
    }

    [Theory]
    [InlineData(0, "wooden_sword", "wooden_sword", false)]   // the weapon slot is never emptied
    [InlineData(1, "leather_vest", "", true)]
    [InlineData(2, "copper_ring", "", true)]
    [InlineData(3, "dragon", "", true)]
    public void An_equip_slot_tap_empties_it_except_the_weapon(int slot, string held, string after, bool sound)
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        inv.Bag("wooden_sword", "leather_vest", "copper_ring", "dragon");
        g.equipList[1, slot] = held;
        // The slot was written directly, so the screen has to be refreshed before its button can
        // be tapped.
        g.UpdateInv();
        inv.ClickEquipSlot(slot);
        Assert.Equal(after, g.equipList[1, slot]);
        // The refused weapon tap is silent; the sound goes only with a slot that was emptied.
        Assert.Equal(sound, inv.Played("interfacemoveweapon"));
    }

    [Theory]
    [InlineData("gold_clucker", "This pet can't be sold")]
    [InlineData("wooden_sword", "You need to keep 1 weapon")]   // the only weapon, though other items are in the bag
    public void A_sale_is_refused_with_its_reason_and_changes_nothing(string name, string reason)
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        inv.Bag("wooden_sword", "gold_clucker", "leather_vest", "copper_ring");
        g.myCoin = 40;
        // Selected directly instead of by a bag tap, which would also equip it.
        g.currentItem = StageDB.GetItem(name);
        inv.ClickSell();
        Assert.True(g.msgBoxActive);
        // A refusal is a plain notice with OK, not a yes or no question.
        Assert.False(g.msgBoxYesNo);
        Assert.Equal(reason, inv.BoxLine);
        inv.ClickBoxOK();
        Assert.False(g.msgBoxActive);
        Assert.Equal(40, g.myCoin);
        Assert.Equal(4, g.charItemList[1]!.Count);
    }

    [Fact]
    public void Yes_sells_the_selected_item_and_No_keeps_it()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        inv.Bag("wooden_sword", "leather_vest", "copper_ring");
        g.myCoin = 40;
        int ring = g.invView.IndexOf(2);
        // This tap both selects the ring and puts it on, so the sale below is of a worn item.
        inv.ClickBagSlot(ring);
        Assert.Equal("copper_ring", g.equipList[1, 2]);
        inv.ClickSell();
        Assert.True(g.msgBoxYesNo);
        Assert.Equal("Sell item?", inv.BoxLine);
        Assert.Equal("sellItem", g.msgBoxState);
        inv.ClickBoxNo();
        Assert.False(g.msgBoxActive);
        Assert.Contains("copper_ring", g.charItemList[1]!);
        // Lets the ten ticks in which taps are ignored after a box closes run out.
        inv.Tick(12);
        inv.ClickSell();
        inv.ClickBoxYes();
        int price = g.GetPrice(StageDB.GetItem("copper_ring"));
        // The sale pays the full GetPrice amount on top of the 40 already held.
        Assert.Equal(40 + price, g.myCoin);
        Assert.DoesNotContain("copper_ring", g.charItemList[1]!);
        // Selling the worn ring must clear its slot too, or the hero would wear an item no longer
        // in the bag.
        Assert.Equal("", g.equipList[1, 2]);
        Assert.Equal("wooden_sword", g.currentItem!.name);   // on the bag page the weapon is selected again
    }

    [Fact]
    public void The_canvas_box_asks_with_the_price_and_its_Yes_sells_without_equipping_what_lies_beneath()
    {
        // With the layouts loaded the question appears in the canvas box of msgBoxController
        // instead of the sprite-drawn one, so its own nodes are read and clicked.
        using var inv = new InventoryGame(withLayouts: true);
        var g = inv.game;
        Assert.NotNull(g.msgBoxController);
        inv.Bag("wooden_sword", "leather_vest", "copper_ring", "iron_ring");
        g.myCoin = 0;
        inv.ClickBagSlot(g.invView.IndexOf(3));
        inv.ClickSell();
        Assert.True(g.msgBoxActive);
        var box = g.msgBoxController!;
        Assert.Equal(g.GetPrice(StageDB.GetItem("iron_ring")).ToString(), box.txtSellPrice!.Text);
        string[] before = g.charItemList[1]!.ToArray();
        // The click lands over the inventory, and the same press must not reach a bag slot under
        // the box. The checks below expect one item fewer and nothing newly equipped.
        inv.host.ClickNode(box.rtOK);
        Assert.False(g.msgBoxActive);
        Assert.Equal(g.GetPrice(StageDB.GetItem("iron_ring")), g.myCoin);
        Assert.Equal(before.Length - 1, g.charItemList[1]!.Count);
        Assert.Equal("", g.equipList[1, 2]);
        int vest = g.invView.IndexOf(1);
        inv.ClickBagSlot(vest);
        // The box has only just closed, so this tap is ignored; after ten more ticks the same tap
        // puts the vest on.
        Assert.Equal("", g.equipList[1, 1]);
        inv.Tick(10);
        inv.ClickBagSlot(vest);
        Assert.Equal("leather_vest", g.equipList[1, 1]);
    }

    [Fact]
    public void For_ten_ticks_after_the_box_closes_bag_and_equip_taps_do_nothing()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        inv.Bag("wooden_sword", "leather_vest", "copper_ring");
        g.equipList[1, 2] = "copper_ring";
        inv.ClickSell();
        inv.ClickBoxNo();
        int vest = g.invView.IndexOf(1);
        inv.ClickBagSlot(vest);
        inv.ClickEquipSlot(2);
        // Both taps fell within the hold, so the vest is not put on and the ring is not taken off.
        Assert.Equal("", g.equipList[1, 1]);
        Assert.Equal("copper_ring", g.equipList[1, 2]);
        inv.Tick(8);
        inv.ClickBagSlot(vest);
        inv.ClickEquipSlot(2);
        Assert.Equal("leather_vest", g.equipList[1, 1]);
        Assert.Equal("", g.equipList[1, 2]);
    }

    [Theory]
    [InlineData(0, 1000, false)]    // exactly the price is not enough
    [InlineData(0, 1001, true)]
    [InlineData(2, 5500, false)]
    [InlineData(2, 5501, true)]
    public void A_stat_point_needs_more_gold_than_its_price(int held, int gold, bool bought)
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        // Sets the points already held in stat 0, which decide the price of the next one: 1000
        // with none held, 5500 with two.
        g.addStat[1, 0] = held;
        g.myCoin = gold;
        inv.ClickTab(1);
        Assert.Equal(g.GetStatPrice(held).ToString(), g.txtUpgradePrice[0]!.msg);
        inv.ClickBuyStat(0);
        Assert.Equal(bought ? held + 1 : held, g.addStat[1, 0]);
        // The comparison is strict: 1000 gold buys nothing at a price of 1000, while 1001 buys the
        // point and leaves 1. The fruit machine differs, as there the exact price is enough.
        Assert.Equal(bought ? gold - g.GetStatPrice(held) : gold, g.myCoin);
        Assert.Equal(bought, inv.Played("interfaceskillup"));
        // A bought attack point reaches the hero at once, without closing the inventory.
        if (bought) Assert.Equal(g.GetMyAttack(), g.player!.attack);
    }

    [Fact]
    public void A_stat_at_its_cap_offers_no_price_and_no_button()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        g.addStat[1, 3] = g.charStatMax[1, 3];
        // Gold is plentiful, so only the cap can be what hides the button.
        g.myCoin = 100000;
        inv.ClickTab(1);
        Assert.False(g.btnBuySkill[3]!.visible);
        Assert.False(g.txtUpgradePrice[3]!.visible);
        Assert.True(g.btnBuySkill[2]!.visible);
        // Clicks where the hidden button stands, which must neither spend gold nor pass the cap.
        inv.ClickBuyStat(3);
        Assert.Equal(g.charStatMax[1, 3], g.addStat[1, 3]);
        Assert.Equal(100000, g.myCoin);
    }

    [Fact]
    public void Closing_puts_the_equipment_on_the_hero_daggers_in_both_hands_and_a_sword_in_one()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        inv.Bag("wooden_sword", "twin_shivs", "ember_sword", "leather_vest");
        var hero = g.player!;
        hero.hp = 50f;
        // Writing equipList changes only the choice; closing with OK is what carries it over to
        // the hero object.
        g.equipList[1, 0] = "twin_shivs";
        g.equipList[1, 1] = "leather_vest";
        inv.ClickOK();
        Assert.Equal("twin_shivs", hero.weaponName);
        Assert.Equal(Defines.DAGGER, hero.weaponType);
        // The empty pet slot is filled with the NO_PET marker on closing.
        Assert.Equal(Game.NO_PET, g.equipList[1, 3]);
        Assert.Equal(50f, hero.hp);                         // a new armour never heals
        // The maximum still follows the new defense, although the current hit points stay at 50.
        Assert.Equal(Game.HitPointsForStat(g.GetMyDefense()), hero.maxHP);
        // The dagger for the second hand is an object of its own, found through partID[1];
        // partID[0] leads to the first.
        var second = g.GetObj(hero.partID[1]);
        Assert.NotNull(second);
        Assert.Equal("mewep2", second!.objectID);
        Assert.Equal(Defines.WEAPON, second.state);
        Assert.Equal("twin_shivs", second.weaponName);

        inv.Tick(3);
        inv.ClickPause();
        // Going from daggers to a sword tests the way back: the second object has to go and its
        // partID entry become empty, while the first takes the new weapon's name.
        g.equipList[1, 0] = "ember_sword";
        inv.ClickOK();
        var ember = StageDB.GetItem("ember_sword")!;
        Assert.Equal(0, hero.weaponType);
        Assert.Equal(ember.element1, hero.elementID);
        // The element is stored twice, as the current and as the default one, and both must follow
        // the weapon.
        Assert.Equal(ember.element1, hero.defaultElementID);
        Assert.Equal("", hero.partID[1]);
        Assert.Null(g.GetObj("mewep2"));
        Assert.Equal("ember_sword", g.GetObj(hero.partID[0])!.weaponName);
    }

    [Fact]
    public void Back_asks_and_Yes_leaves_the_stage_for_the_map()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        inv.ClickBack();
        Assert.Equal("leaveGame", g.msgBoxState);
        Assert.Equal("Leave the game now?", inv.BoxLine);
        // No has to leave both the inventory and the game state as they were, so Back can be
        // pressed again.
        inv.ClickBoxNo();
        Assert.True(g.inventoryOpen);
        Assert.Equal(Defines.ST_GAME, g.currentState);
        inv.ClickBack();
        inv.ClickBoxYes();
        // Gives the change of state time to happen before it is checked.
        inv.Tick(2);
        Assert.False(g.inventoryOpen);
        Assert.Equal(Defines.ST_WORLDMAP, g.currentState);
    }

    [Fact]
    public void Pages_hold_twelve_and_the_filter_button_cycles_the_kinds()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        var names = new List<string> { "wooden_sword" };
        foreach (var item in StageDB.Items.Values)
            if (item.type == Defines.TYPE_ARMOR && names.Count < 13) names.Add(item.name);
        // One sword and twelve armours make thirteen items: twelve on the first page and one on
        // the second.
        inv.Bag(names.ToArray());
        // InvMaxPage is the index of the last page, not the number of pages, so two pages give 1.
        Assert.Equal(1, g.InvMaxPage);
        Assert.False(g.btnPrevItem!.visible);
        Assert.True(g.txtInvPage!.visible);
        Assert.Equal("1", g.txtInvPage.msg);
        inv.ClickNextPage();
        Assert.Equal(1, g.currentPageID);
        // The page is counted from 0 inside and shown from 1.
        Assert.Equal("2", g.txtInvPage.msg);
        Assert.False(g.btnNextItem!.visible);
        Assert.True(g.btnBagSlot[0]!.visible);
        // The thirteenth item takes the first slot alone and the slots after it are hidden.
        Assert.False(g.btnBagSlot[1]!.visible);
        inv.ClickPrevPage();
        Assert.Equal(0, g.currentPageID);
        inv.ClickFilter();
        Assert.Equal(1, g.invFilter);
        // The first filter keeps weapons, here just the sword. One page is enough for it, so the
        // page number disappears.
        Assert.Equal(1, g.InvViewCount);
        Assert.True(g.srFilterArrow!.enabled);
        Assert.False(g.txtInvPage.visible);
        inv.ClickFilter();
        Assert.Equal(2, g.invFilter);
        // The second filter keeps the twelve armours, which fill one page exactly.
        Assert.Equal(12, g.InvViewCount);
    }
}
