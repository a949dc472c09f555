// The inventory overlay that pauses a stage: opening it (on pause or before play), showing one page, and closing it
// with the chosen equipment put on the hero, in its canvas form or its sprite-drawn one. Writes: inventoryOpen,
// inventoryController, layerInventory, the page layers, invCharGroup,
// invItemGroup, currentPageID, invFilter, invViewDirty, currentItem, currentItemIndex, equipList (no pet), the hero's
// weapon, element and weapon parts.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    const float ITEM_STATS_SHIFT_X = -80f;

    public bool inventoryOpen;
    /// <summary>The canvas form; none when its layout is missing, and the sprite-drawn form is used.</summary>
    public InventoryMenuController? inventoryController;
    public Node? layerInventory;
    /// <summary>One per page: bag (tab 0), skills (tab 1), fruit machine (tab 3).</summary>
    public Node? layerInvBag, layerInvSkills, layerInvFruit;
    /// <summary>The selected item's stat icons, arrows and numbers.</summary>
    public Node? layerInvItemStats;
    /// <summary>The nodes of the hero block (bag and skills pages) and of the item block (bag and fruit pages); each
    /// holds its elements, so showing a block never overrides what the redraw shows or hides inside it.</summary>
    public readonly List<Node> invCharGroup = new(), invItemGroup = new();

    /// <summary>Opens on the bag page, first page, every item shown and the equipped weapon selected.</summary>
    void OpenInventory()
    {
        if (player == null) return;
        inventoryOpen = true;
        layerInventory?.SetActive(true);
        // the pause button asked for the music to hold; before play it was stopped instead
        if (bgmPaused) bgmSource.Pause();
        currentPageID = 0;
        invFilter = 0;
        invViewDirty = true;
        currentItem = GetEquipped(SLOT_WEAPON);
        currentItemIndex = -1;
        SetInvLayer(layerInvBag);
        if (inventoryController != null)
        {
            inventoryController.SetTab(0);
            inventoryController.Show();
            return;
        }
        ForgetInvTexts();
        UpdateInv();
    }

    /// <summary>Redraws whichever form the screen has; a closed screen is left as it is.</summary>
    void RedrawInv()
    {
        if (inventoryController == null) UpdateInv();
        else if (inventoryOpen) inventoryController.Refresh();
    }

    /// <summary>The bag page is the one shown: the open canvas form's tab 0, or the sprite-drawn bag layer.</summary>
    bool InvBagPageShown => inventoryController != null
        ? inventoryOpen && inventoryController.currentTab == 0
        : layerInvBag != null && layerInvBag.activeInHierarchy;

    /// <summary>Once any hero has gone past stage 3 on Normal, a solo stage opens on the inventory, music stopped.</summary>
    void OpenInventoryBeforePlay()
    {
        if (!isSolo || isBetting) return;
        bool pastStage3 = false;
        for (int c = 1; c <= Defines.MAX_CHAR; c++)
            if (unlockedStageID[c, 1] > 3) pastStage3 = true;
        if (!pastStage3) return;
        bgmSource.Stop();
        OpenInventory();
    }

    /// <summary>Back to play: the equipment chosen takes effect on the hero now.</summary>
    void CloseInventory()
    {
        inventoryOpen = false;
        inventoryController?.Hide();
        layerInventory?.SetActive(false);
        int c = currentCharID;
        if (!IsHeroID(c)) return;
        if (equipList[c, SLOT_PET].Length == 0) equipList[c, SLOT_PET] = NO_PET;
        var hero = player;
        if (hero == null) return;
        hero.weaponName = equipList[c, SLOT_WEAPON];
        hero.petName = equipList[c, SLOT_PET];
        UpdateStatsKeepHP();
        ReloadPlayerPet();
        var weapon = GetEquipped(SLOT_WEAPON);
        if (weapon != null) ApplyWeapon(hero, weapon);
    }

    /// <summary>The hero takes up the weapon: its element, its kind, and one weapon part, or two for daggers.</summary>
    void ApplyWeapon(Obj hero, ItemData weapon)
    {
        hero.elementID = hero.defaultElementID = (short)weapon.element1;
        hero.weaponType = weapon.type - Defines.TYPE_SWORD;
        var first = GetObj(hero.partID[0]);
        if (first != null) DressWeaponPart(first, weapon);
        if (hero.weaponType == Defines.DAGGER)
        {
            var second = GetObj(hero.partID[1]);
            if (second == null)
            {
                float scale = first != null ? MathF.Abs(first.spriteScaleY) : hero.scale;
                hero.partID[1] = SpawnWeaponPart(hero, weapon, PART_WEP2, scale, BACK_PART_DEPTH);
                second = GetObj(hero.partID[1]);
            }
            if (second != null) DressWeaponPart(second, weapon);
        }
        else if (hero.partID[1].Length > 0)
        {
            RemoveObj(GetObj(hero.partID[1]));
            hero.partID[1] = "";
        }
    }

    void DressWeaponPart(Obj wep, ItemData weapon)
    {
        SetTexture(wep.sprite, weapon.url);
        wep.weaponName = weapon.name;
        wep.skin = WeaponSkinName(weapon.url) ?? "";
        wep.endFrame = WeaponFrameCount(wep.skin);
        wep.spriteScaleComp = WeaponArtScale(wep.skin);
    }

    /// <summary>Shows exactly the given page with the blocks that belong to it.</summary>
    public void SetInvLayer(Node? layer)
    {
        layerInvBag?.SetActive(layer == layerInvBag);
        layerInvSkills?.SetActive(layer == layerInvSkills);
        layerInvFruit?.SetActive(layer == layerInvFruit);
        bool skills = layer == layerInvSkills;
        for (int i = 0; i < invCharGroup.Count; i++) invCharGroup[i].SetActive(layer == layerInvBag || skills);
        for (int i = 0; i < invItemGroup.Count; i++) invItemGroup[i].SetActive(!skills);
        if (layerInvItemStats != null)
            layerInvItemStats.localPosition = new Vector3(skills ? 0f : ITEM_STATS_SHIFT_X, 0f, 0f);
    }

    /// <summary>The page of a tab: 0 the bag, 1 the skills, any other the fruit machine.</summary>
    Node? InvPageOfTab(int tab) => tab switch
    {
        0 => layerInvBag,
        1 => layerInvSkills,
        _ => layerInvFruit,
    };
}
