// Item rules: kind and slot, price and rarity, drop pools, the bag (newest first, duplicates allowed) and which copy
// in it is the equipped one. Writes: charItemList, equipList, equipCopyOrdinal, invViewDirty.
namespace Korvane;

public partial class Game
{
    public const string POOL_FALLBACK_ITEM = "wooden_sword";
    public const string NO_PET = "no_pet";
    public const int SLOT_WEAPON = 0, SLOT_ARMOR = 1, SLOT_RING = 2, SLOT_PET = 3;
    public const int EQUIP_SLOTS = 4;

    // by slot: weapon, armour, ring, pet
    static readonly string[] EquipSounds = { "interfaceequipweapon", "interfaceequiparmor", "interfaceequiptrinket", "interfaceequippet" };

    /// <summary>Draws drop-pool items; any uniform source will do, so tests may put in their own.</summary>
    public Random poolRandom = DrawnRandom();

    public static bool IsWeaponType(int type) => type <= Defines.TYPE_DAGGER;
    public static bool IsPetType(int type) => type >= Defines.PET_DRAGON;

    /// <summary>The equipment slot an item type goes in; -1 when it fits none.</summary>
    public static int EquipSlotOf(int type) => type switch
    {
        Defines.TYPE_ARMOR => SLOT_ARMOR,
        Defines.TYPE_RING => SLOT_RING,
        >= Defines.PET_DRAGON => SLOT_PET,
        <= Defines.TYPE_DAGGER => SLOT_WEAPON,
        _ => -1,
    };

    /// <summary>Gold paid for an item when sold; never below 100. The item file's own price plays no part.</summary>
    public int GetPrice(ItemData? item)
    {
        if (item == null) return 100;
        int price = 200 * (item.attack + item.defense + item.speed + item.luck);
        if (item.element1 >= 1) price += 500;
        if (item.type == Defines.TYPE_RING) price += 200;
        if (IsPetType(item.type))
            price += GetRarity(item) switch { 2 => 600, 3 => 700, 4 => 800, _ => 1000 };
        return price <= 100 ? 100 : price;
    }

    /// <summary>1 to 5: by price for gear, by pool tier for pets (the two rarest pets are 5 at the top tier).</summary>
    public int GetRarity(ItemData? item)
    {
        if (item == null) return 1;
        if (!IsPetType(item.type))
        {
            int r = Math.Min(5, GetPrice(item) / 200);
            return r < 2 ? 1 : r;
        }
        return StageDB.PetTier(item) switch
        {
            1 => 2,
            2 => 3,
            _ => item.type == Defines.PET_BLOSSOM || item.type == Defines.PET_SCRATCH ? 5 : 4,
        };
    }

    public bool IsUnsellable(string? itemName) => itemName == LEVEL_GIFT_PET;

    /// <summary>A random item of a drop pool and kind (1 weapon, 2 armour, 3 ring, 4 or more pet); pets take their pool
    /// from the difficulty. The fallback is the plainest sword.</summary>
    public string GetPoolItem(int colorID, int poolID)
    {
        if (colorID > 3) poolID = 10 + Math.Clamp((int)difficulty, 1, 3);
        int count = 0;
        foreach (var item in StageDB.Items.Values)
            if (item.poolID == poolID && MatchesPoolKind(item.type, colorID)) count++;
        if (count == 0) return POOL_FALLBACK_ITEM;
        int pick = poolRandom.Next(count);
        foreach (var item in StageDB.Items.Values)
        {
            if (item.poolID != poolID || !MatchesPoolKind(item.type, colorID)) continue;
            if (pick-- == 0) return item.name;
        }
        return POOL_FALLBACK_ITEM;
    }

    static bool MatchesPoolKind(int type, int colorID) => colorID switch
    {
        <= 0 => false,
        1 => type >= 0 && type <= Defines.TYPE_DAGGER,
        2 => type == Defines.TYPE_ARMOR,
        3 => type == Defines.TYPE_RING,
        _ => IsPetType(type),
    };

    /// <summary>Puts a known item at the front of a hero's bag, keeping the equipped copy the one that was equipped.</summary>
    public void AddItem(int charID, string name)
    {
        if (StageDB.GetItem(name) == null || !IsHeroID(charID)) return;
        var bag = charItemList[charID] ??= new List<string>();
        bool had = bag.Contains(name);
        bag.Insert(0, name);
        invViewDirty = true;
        if (!had) return;
        for (int slot = 0; slot < EQUIP_SLOTS; slot++)
            if (equipList[charID, slot] == name) equipCopyOrdinal[charID, slot]++;
    }

    List<string>? CurrentBag => IsHeroID(currentCharID) ? charItemList[currentCharID] : null;

    public int GetBagCount(string? itemName)
    {
        var bag = CurrentBag;
        if (bag == null || string.IsNullOrEmpty(itemName)) return 0;
        int n = 0;
        for (int i = 0; i < bag.Count; i++)
            if (bag[i] == itemName) n++;
        return n;
    }

    /// <summary>How many entries of the same name stand in front of this one.</summary>
    public int CopyOrdinal(int bagIndex)
    {
        var bag = CurrentBag;
        if (bag == null || bagIndex <= 0 || bagIndex >= bag.Count) return 0;
        string name = bag[bagIndex];
        int n = 0;
        for (int i = 0; i < bagIndex; i++)
            if (bag[i] == name) n++;
        return n;
    }

    public bool IsBagCopyEquipped(int bagIndex)
    {
        var bag = CurrentBag;
        if (bag == null || bagIndex < 0 || bagIndex >= bag.Count) return false;
        string name = bag[bagIndex];
        int c = currentCharID;
        for (int slot = 0; slot < EQUIP_SLOTS; slot++)
        {
            if (equipList[c, slot] != name) continue;
            int k = Math.Clamp(equipCopyOrdinal[c, slot], 0, GetBagCount(name) - 1);
            if (CopyOrdinal(bagIndex) == k) return true;
        }
        return false;
    }

    /// <summary>Equips this copy in its kind's slot with the slot's sound; the callers recompute the stats.</summary>
    public void EquipBagCopy(int bagIndex)
    {
        var bag = CurrentBag;
        if (bag == null || bagIndex < 0 || bagIndex >= bag.Count) return;
        var item = StageDB.GetItem(bag[bagIndex]);
        if (item == null) return;
        int slot = EquipSlotOf(item.type);
        if (slot < 0) return;
        int c = currentCharID;
        equipList[c, slot] = item.name;
        equipCopyOrdinal[c, slot] = CopyOrdinal(bagIndex);
        PlaySound(EquipSounds[slot], 1f);
    }

    /// <summary>The record of the item in a slot; null for an empty slot or a name the item file lacks ("no_pet").</summary>
    public ItemData? GetEquipped(int slot)
    {
        if (!IsHeroID(currentCharID) || slot < 0 || slot >= EQUIP_SLOTS) return null;
        return StageDB.GetItem(equipList[currentCharID, slot]);
    }

    /// <summary>Bag entries that are weapons.</summary>
    public int GetWeaponCount()
    {
        var bag = CurrentBag;
        if (bag == null) return 0;
        int n = 0;
        for (int i = 0; i < bag.Count; i++)
        {
            var item = StageDB.GetItem(bag[i]);
            if (item != null && item.type < Defines.TYPE_ARMOR) n++;
        }
        return n;
    }
}
