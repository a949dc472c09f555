// Selling the selected item: its gold, the newest copy out of the bag, emptied slots and a weapon kept in hand.
// Writes: myCoin, charItemList, equipList, invViewDirty, currentItem, currentItemIndex.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    /// <summary>Sells currentItem once the player confirmed it.</summary>
    public void DoSellCurrentItem()
    {
        var item = currentItem;
        if (item == null || IsUnsellable(item.name)) return;
        int c = currentCharID;
        var bag = CurrentBag;
        int index = bag?.IndexOf(item.name) ?? -1;
        if (bag == null || index < 0)
        {
            // nothing to hand over, so no gold either
            Log.Warn("[INV] Cannot sell '" + item.name + "': it is not in the bag");
            return;
        }
        myCoin = Saturating.Add(myCoin, GetPrice(item));
        PlaySound("interfacecoins", 1f);
        bag.RemoveAt(index);
        invViewDirty = true;
        if (!bag.Contains(item.name))
            for (int slot = 0; slot < EQUIP_SLOTS; slot++)
                if (equipList[c, slot] == item.name) equipList[c, slot] = "";
        currentItem = null;
        currentItemIndex = -1;
        if (equipList[c, SLOT_WEAPON].Length == 0) EquipFirstWeapon(c, bag);
        if (player != null) UpdateStatsKeepHP();
        if (InvBagPageShown) currentItem = GetEquipped(SLOT_WEAPON);
        SaveRecord();
        RedrawInv();
    }

    /// <summary>The frontmost weapon of the bag into the empty weapon slot; its copy ordinal is left as it was.</summary>
    void EquipFirstWeapon(int c, List<string> bag)
    {
        for (int i = 0; i < bag.Count; i++)
        {
            var item = StageDB.GetItem(bag[i]);
            if (item == null || !IsWeaponType(item.type)) continue;
            equipList[c, SLOT_WEAPON] = item.name;
            return;
        }
    }
}
