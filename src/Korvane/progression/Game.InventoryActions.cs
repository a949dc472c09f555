// The inventory's tick while it is open and the actions behind its buttons (both forms: the canvas form calls them
// through the callbacks wired here): pages, filter, tabs, equipping from the bag, emptying a slot, the sale question,
// skills, stat points, the spin, and leaving to play or to the map.
// Writes: currentPageID, currentItem, currentItemIndex, currentSkillID, equipList, msgBoxState, blockEquipFrame, bgmPaused.

namespace Korvane;

public partial class Game
{
    public const string MSG_LEAVE_GAME = "Leave the game now?";
    public const string MSG_SELL_ITEM = "Sell item?";
    public const string MSG_PET_UNSELLABLE = "this pet can't be sold";
    public const string MSG_KEEP_WEAPON = "You need to keep 1 weapon";
    static readonly int[] InvTabs = { 0, 1, 3 };

    /// <summary>Once per game tick while the inventory is open: the world stands still meanwhile.</summary>
    void DoInventory()
    {
        var canvas = inventoryController;
        if (msgBoxActive)
        {
            canvas?.SetInputEnabled(false);
            // the canvas box answers its own clicks; the sprite box is read here, and its closing tap equips nothing
            if (msgBoxController == null)
            {
                blockEquipFrame = frameCountAll + 10;
                HandleSpriteMsgBoxButtons();
            }
            return;
        }
        if (canvas != null)
        {
            // the canvas answers its own clicks; the reels turn and the screen follows them
            canvas.SetInputEnabled(!fruitSpinning);
            if (canvas.currentTab == 3) UpdateFruitMachine();
            canvas.Refresh();
            return;
        }
        bool fruitPage = layerInvFruit != null && layerInvFruit.activeSelf;
        if (!fruitSpinning && HitInventoryButtons(fruitPage)) return;
        if (fruitPage) UpdateFruitMachine();
    }

    /// <summary>The buttons in their order of precedence; true when OK or back ended the tick.</summary>
    bool HitInventoryButtons(bool fruitPage)
    {
        for (int k = 0; k < InvTabs.Length; k++)
            if (HitButton(btnTab[InvTabs[k]], true)) InvTab(InvTabs[k]);
        // a locked skill can still be chosen, to read what it does and when it comes
        for (int s = 0; s < iconSkill.Length; s++)
            if (HitButton(iconSkill[s], true)) InvSkill(s);
        UpdateInv();
        if (HitButton(btnPrevItem, true)) InvPrevPage();
        if (HitButton(btnNextItem, true)) InvNextPage();
        if (HitButton(btnFilter, true)) CycleInvFilter();
        if (HitButton(btnOKInventory, false))
        {
            InvOK();
            return true;
        }
        if (HitButton(btnBackInventory, true))
        {
            InvBack();
            return true;
        }
        for (int i = 0; i < btnBagSlot.Length; i++)
            if (HitButton(btnBagSlot[i], false)) InvBagSlot(i);
        for (int i = 0; i < btnEquip.Length; i++)
            if (HitButton(btnEquip[i], false)) InvEquipSlot(i);
        if (HitButton(btnSell, true)) InvSell();
        for (int s = 0; s < btnBuySkill.Length; s++)
            if (HitButton(btnBuySkill[s], true)) InvBuyStat(s);
        if (fruitPage && HitButton(btnSpin, true)) InvSpin();
        return false;
    }

    /// <summary>The canvas form's buttons call the actions below.</summary>
    void WireInventoryController()
    {
        var c = inventoryController;
        if (c == null) return;
        c.onOK = InvOKCanvas;
        c.onBack = InvBack;
        c.onPrev = InvPrevPage;
        c.onNext = InvNextPage;
        c.onFilter = InvFilterTap;
        c.onTab = InvTab;
        c.onBagSlot = InvBagSlot;
        c.onEquipSlot = InvEquipSlot;
        c.onSkill = InvSkill;
        c.onSkillBuy = InvBuyStat;
        c.onSell = InvSell;
        c.onSpin = InvSpin;
    }

    /// <summary>Back to play, the music going on where the pause held it.</summary>
    /// <summary>The sprite-drawn OK: the music goes on where the pause button held it.</summary>
    public void InvOK()
    {
        PlaySound("btnstart", 1f);
        if (bgmPaused)
        {
            bgmPaused = false;
            bgmSource.Resume();
        }
        // before play the stage music starts on the stage's next tick
        else if (isMusicOn && actionFrame >= 2) bgmSource.Play();
        CloseInventory();
    }

    /// <summary>The canvas OK starts the music channel over, paused or not.</summary>
    public void InvOKCanvas()
    {
        PlaySound("btnstart", 1f);
        bgmPaused = false;
        // before play the stage music starts on the stage's next tick
        if (isMusicOn && actionFrame >= 2) bgmSource.Play();
        CloseInventory();
    }

    /// <summary>Asks whether to leave the stage; Yes goes to the world map.</summary>
    public void InvBack()
    {
        SaveRecord();
        msgBoxState = "leaveGame";
        ShowMsgBoxYesNo(MSG_LEAVE_GAME);
    }

    public void InvPrevPage()
    {
        currentItemIndex = -1;
        currentPageID = Math.Max(currentPageID - 1, 0);
        RedrawInv();
    }

    public void InvNextPage()
    {
        currentItemIndex = -1;
        currentPageID = Math.Min(currentPageID + 1, InvMaxPage);
        RedrawInv();
    }

    /// <summary>The canvas form's filter plate; like a slot, it ignores the tap that closed a message box.</summary>
    public void InvFilterTap()
    {
        if (blockEquipFrame >= frameCountAll) return;
        CycleInvFilter();
    }

    /// <summary>Shows a tab's page; the canvas form selects the equipped weapon on the bag tab, else nothing is selected.</summary>
    public void InvTab(int tab)
    {
        currentItem = tab == 0 && inventoryController != null ? GetEquipped(SLOT_WEAPON) : null;
        currentItemIndex = -1;
        SetInvLayer(InvPageOfTab(tab));
        inventoryController?.SetTab(tab);
        RedrawInv();
    }

    /// <summary>Selects the item of a bag slot; on the bag page it is put on as well.</summary>
    public void InvBagSlot(int slot)
    {
        if (blockEquipFrame >= frameCountAll) return;
        int bagIndex = BagIndexAtView(slot + Defines.MAX_INV_SLOT * currentPageID);
        if (bagIndex < 0) return;
        var item = StageDB.GetItem(CurrentBag![bagIndex]);
        if (item == null) return;
        currentItem = item;
        currentItemIndex = bagIndex;
        if (InvBagPageShown)
        {
            EquipBagCopy(bagIndex);
            // the canvas form shows the hero's stats with the item on at once; the sprite form on closing
            if (inventoryController != null) UpdateStatsKeepHP();
        }
        RedrawInv();
    }

    /// <summary>Empties armour, ring or pet slot; the weapon slot is never emptied.</summary>
    public void InvEquipSlot(int slot)
    {
        if (slot < SLOT_ARMOR || slot >= EQUIP_SLOTS || blockEquipFrame >= frameCountAll) return;
        int c = currentCharID;
        if (!IsHeroID(c) || equipList[c, slot].Length == 0) return;
        equipList[c, slot] = "";
        PlaySound("interfacemoveweapon", 1f);
        if (inventoryController != null) UpdateStatsKeepHP();
        RedrawInv();
    }

    /// <summary>The sale question for the selected item, or why it cannot be sold.</summary>
    public void InvSell()
    {
        var item = currentItem;
        if (item == null) return;
        if (IsUnsellable(item.name))
        {
            ShowMsgBox(MSG_PET_UNSELLABLE);
            return;
        }
        if (IsWeaponType(item.type) && GetWeaponCount() < 2)
        {
            ShowMsgBox(MSG_KEEP_WEAPON);
            return;
        }
        msgBoxState = "sellItem";
        string icon = item.iconURL.Length > 0 ? item.iconURL : item.url;
        ShowSellMsgBox(MSG_SELL_ITEM, GetPrice(item), icon, GetRarity(item),
            item.type == Defines.TYPE_SWORD || item.type == Defines.TYPE_STAFF);
    }

    /// <summary>Shows skill i + 1's name, text and level; a locked one too.</summary>
    public void InvSkill(int i)
    {
        currentSkillID = i + 1;
        RedrawInv();
    }

    public void InvBuyStat(int stat)
    {
        BuyStatPoint(stat);
        RedrawInv();
    }

    public void InvSpin()
    {
        StartFruitSpin();
        // the reels take no taps until they stand
        if (fruitSpinning) inventoryController?.SetInputEnabled(false);
        RedrawInv();
    }
}
