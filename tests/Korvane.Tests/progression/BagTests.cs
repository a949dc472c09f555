/*
 * Tests the hero's bag: adding, equipping, viewing, filtering, paging and selling items. The bag
 * is a list of names with the newest at index 0, so a slot remembers both a name and an ordinal
 * saying which of several equal copies it means. EmptyBag prepares a known state and the items,
 * and Fill lays out a bag in reading order. The view is a separate sorted list of bag indexes,
 * reached in these tests through InvViewCount and BagIndexAtView.
 */
namespace Korvane.Tests.Progression;

public class BagTests
{
    /// <summary>Hero 1 with an empty bag and empty slots, and a few items of each kind.</summary>
    static ProgressionGame EmptyBag()
    {
        // The caller owns the returned fixture and must dispose it.
        var p = new ProgressionGame();
        var g = p.game;
        g.charItemList[1]!.Clear();
        // An empty string marks a slot with nothing in it.
        for (int s = 0; s < 4; s++) g.equipList[1, s] = "";
        ProgressionGame.AddItem("sword1", Defines.TYPE_SWORD, attack: 1);           // rarity 1
        ProgressionGame.AddItem("sword3", Defines.TYPE_SWORD, attack: 3);           // rarity 3
        ProgressionGame.AddItem("armor2", Defines.TYPE_ARMOR, defense: 2);          // rarity 2
        ProgressionGame.AddItem("ring", Defines.TYPE_RING);                         // rarity 1
        ProgressionGame.AddItem("owl", Defines.PET_OWL, poolID: 13);                // rarity 4
        ProgressionGame.AddItem("odd", 50);
        return p;
    }

    static void Fill(Game g, params string[] newestFirst)
    {
        // AddItem inserts at the front, so the names go in from last to first and the argument
        // order ends up matching the bag indexes.
        for (int i = newestFirst.Length - 1; i >= 0; i--) g.AddItem(1, newestFirst[i]);
    }

    [Fact]
    public void Items_enter_at_the_front_duplicates_allowed_unknown_names_never()
    {
        using var p = EmptyBag();
        var g = p.game;
        // Cleared first, so that the true seen below can only come from the adds.
        g.invViewDirty = false;
        g.AddItem(1, "sword1");
        g.AddItem(1, "ring");
        g.AddItem(1, "sword1");
        g.AddItem(1, "no_such_item");
        // There is no bag for hero 7: the call must return without throwing and leave hero 1's bag
        // alone.
        g.AddItem(7, "ring");
        Assert.Equal(new[] { "sword1", "ring", "sword1" }, g.charItemList[1]);
        Assert.True(g.invViewDirty);
        Assert.Equal(2, g.GetBagCount("sword1"));
        Assert.Equal(0, g.GetBagCount(""));
    }

    [Fact]
    public void A_second_copy_in_front_keeps_the_old_one_equipped()
    {
        using var p = EmptyBag();
        var g = p.game;
        g.AddItem(1, "sword1");
        g.EquipBagCopy(0);
        g.AddItem(1, "sword1");
        // The old copy moves from index 0 to index 1, so its ordinal has to rise from 0 to 1 or
        // the mark would jump to the new copy.
        Assert.Equal(1, g.equipCopyOrdinal[1, 0]);
        Assert.False(g.IsBagCopyEquipped(0));
        Assert.True(g.IsBagCopyEquipped(1));
    }

    [Fact]
    public void Copy_ordinals_count_the_same_names_in_front()
    {
        using var p = EmptyBag();
        var g = p.game;
        Fill(g, "sword1", "ring", "sword1", "sword1");
        // The sword at index 2 has one equal name in front of it and the one at index 3 has two;
        // the ring between them does not count.
        int[] expected = { 0, 0, 1, 2 };
        for (int i = 0; i < 4; i++) Assert.Equal(expected[i], g.CopyOrdinal(i));
        Assert.Equal(0, g.CopyOrdinal(-1));
        Assert.Equal(0, g.CopyOrdinal(4));
        // an ordinal past the copies held marks the last copy
        g.equipList[1, 0] = "sword1";
        // Only three swords are held, so ordinal 9 falls back to the last of them, at index 3.
        g.equipCopyOrdinal[1, 0] = 9;
        Assert.True(g.IsBagCopyEquipped(3));
        Assert.False(g.IsBagCopyEquipped(0));
        Assert.False(g.IsBagCopyEquipped(4));
    }

    [Theory]
    [InlineData("sword1", 0)]
    [InlineData("armor2", 1)]
    [InlineData("ring", 2)]
    [InlineData("owl", 3)]
    [InlineData("odd", -1)] // fits no slot
    public void Equipping_goes_by_kind(string name, int slot)
    {
        using var p = EmptyBag();
        var g = p.game;
        Fill(g, name, "sword3", name);
        // Index 2 is the second copy of the name, hence the expected ordinal 1 in its slot. For
        // "odd" nothing may change in any slot.
        g.EquipBagCopy(2);
        for (int s = 0; s < 4; s++)
        {
            Assert.Equal(s == slot ? name : "", g.equipList[1, s]);
            Assert.Equal(s == slot ? 1 : 0, g.equipCopyOrdinal[1, s]);
        }
        if (slot >= 0) Assert.Same(StageDB.GetItem(name), g.GetEquipped(slot));
    }

    [Fact]
    public void Empty_slots_and_the_stand_in_pet_give_no_item()
    {
        using var p = EmptyBag();
        var g = p.game;
        // This name is not empty, so GetEquipped must recognise it as meaning no pet.
        g.equipList[1, 3] = Game.NO_PET;
        Assert.Null(g.GetEquipped(3));
        Assert.Null(g.GetEquipped(1));
        Assert.Null(g.GetEquipped(-1));
        Assert.Null(g.GetEquipped(4));
        Fill(g, "sword1", "ring", "sword3", "odd", "owl");
        // Only the two swords count as weapons.
        Assert.Equal(2, g.GetWeaponCount());
    }

    [Fact]
    public void The_view_filters_and_sorts_by_rarity_then_newest()
    {
        using var p = EmptyBag();
        var g = p.game;
        Fill(g, "sword1", "armor2", "owl", "sword3", "ring", "sword3");
        // Added straight to the list because AddItem would refuse an unknown name.
        g.charItemList[1]!.Add("ghost"); // a name the item file lacks never shows
        // The rarities by index are 1, 2, 4, 3, 1, 3. Sorting them from high to low, with the
        // lower index first among equals, gives 2, 3, 5, 1, 0, 4.
        Assert.Equal(new[] { 2, 3, 5, 1, 0, 4 }, ViewOf(g));
        g.SetInvFilter(1);
        // Filter 1 keeps the weapons, still in rarity order.
        Assert.Equal(new[] { 3, 5, 0 }, ViewOf(g));
        g.SetInvFilter(4);
        Assert.Equal(new[] { 2 }, ViewOf(g));
    }

    static int[] ViewOf(Game g)
    {
        var view = new int[g.InvViewCount];
        for (int i = 0; i < view.Length; i++) view[i] = g.BagIndexAtView(i);
        return view;
    }

    [Fact]
    public void The_view_follows_a_grown_bag_and_another_hero_without_being_told()
    {
        using var p = EmptyBag();
        var g = p.game;
        Fill(g, "sword1");
        Assert.Equal(1, g.InvViewCount);
        // Adding to the list directly cannot set the dirty flag, so the view has to notice the new
        // count by itself. Switching hero below is likewise only a field change.
        g.charItemList[1]!.Add("ring");
        Assert.Equal(2, g.InvViewCount);
        g.currentCharID = 2;
        Assert.Equal(g.charItemList[2]!.Count, g.InvViewCount);
        Assert.Equal(-1, g.BagIndexAtView(5));
        Assert.Equal(-1, g.BagIndexAtView(-1));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    [InlineData(25, 2)]
    public void Pages_hold_twelve(int items, int maxPage)
    {
        using var p = EmptyBag();
        var g = p.game;
        for (int i = 0; i < items; i++) g.AddItem(1, "ring");
        // Pages count from zero: twelve items still fit page 0, the thirteenth opens page 1, and
        // an empty bag also gives 0.
        Assert.Equal(maxPage, g.InvMaxPage);
    }

    /// <summary>
    /// Large values wrap, as 7 becomes 2 and 5 becomes 0, but -1 goes to 0 and not round to 4.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-1, 0)]
    [InlineData(5, 0)]
    [InlineData(4, 4)]
    public void A_filter_wraps_to_the_five_there_are_and_resets_the_page(int filter, int expected)
    {
        using var p = EmptyBag();
        var g = p.game;
        // Starting away from the reset values makes the resets visible.
        g.currentPageID = 3;
        g.currentItemIndex = 2;
        g.invViewDirty = false;
        g.SetInvFilter(filter);
        Assert.Equal(expected, g.invFilter);
        Assert.Equal(0, g.currentPageID);
        Assert.Equal(-1, g.currentItemIndex);
        Assert.True(g.invViewDirty);
        g.invFilter = 4;
        g.CycleInvFilter();
        Assert.Equal(0, g.invFilter);
    }

    [Fact]
    public void Selling_one_of_two_copies_removes_the_newest_and_keeps_the_slot()
    {
        using var p = EmptyBag();
        var g = p.game;
        Fill(g, "sword3", "ring", "sword3");
        g.EquipBagCopy(2);
        g.myCoin = 50;
        g.currentItem = StageDB.GetItem("sword3");
        g.currentItemIndex = 2;
        g.DoSellCurrentItem();
        // The copy at index 0 goes although index 2 was selected, so the equipped older copy stays
        // in the bag.
        Assert.Equal(new[] { "ring", "sword3" }, g.charItemList[1]);
        Assert.Equal("sword3", g.equipList[1, 0]);
        // The sword brings 600 on top of the 50 already held.
        Assert.Equal(650, g.myCoin);
        Assert.Null(g.currentItem);
        Assert.Equal(-1, g.currentItemIndex);
        Assert.True(File.Exists(p.SavePath));
    }

    [Fact]
    public void Selling_the_last_copy_empties_its_slots_and_the_weapon_slot_takes_the_frontmost_weapon()
    {
        using var p = EmptyBag();
        var g = p.game;
        Fill(g, "armor2", "sword1", "ring", "sword3");
        g.EquipBagCopy(3);
        g.EquipBagCopy(0);
        g.currentItem = StageDB.GetItem("sword3");
        g.DoSellCurrentItem();
        // With no copy of the sold sword left, the weapon slot moves to the first weapon from the
        // front, "sword1" at index 1.
        Assert.Equal("sword1", g.equipList[1, 0]);
        g.currentItem = StageDB.GetItem("armor2");
        g.DoSellCurrentItem();
        // Other slots get no replacement; the armour slot is simply emptied.
        Assert.Equal("", g.equipList[1, 1]);
        Assert.Equal(new[] { "sword1", "ring" }, g.charItemList[1]);
        Assert.Equal(600 + 400, g.myCoin);
    }

    [Fact]
    public void What_cannot_be_sold_or_is_not_in_the_bag_brings_no_gold()
    {
        using var p = EmptyBag();
        var g = p.game;
        Fill(g, "gold_clucker", "sword1");
        // Three refusals follow: an item that is held but not for sale, one that is not in the
        // bag, and no selection at all.
        g.currentItem = StageDB.GetItem("gold_clucker");
        g.DoSellCurrentItem();
        g.currentItem = StageDB.GetItem("sword3");
        g.DoSellCurrentItem();
        g.currentItem = null;
        g.DoSellCurrentItem();
        Assert.Equal(0, g.myCoin);
        Assert.Equal(2, g.charItemList[1]!.Count);
        // A refused sale must also stop before saving, so no file appears.
        Assert.False(File.Exists(p.SavePath));
    }
}
