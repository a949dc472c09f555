// Redraws the sprite-drawn inventory from the game state; it runs every tick while the screen is open, so numbers
// are rewritten only when they change and every picture name comes from a table. Writes: currentPageID (clamped) and
// the elements of the sprite-drawn screen.
using System.Globalization;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    const float FADED_ALPHA = 70f / 255f, LOCKED_SKILL_ALPHA = 100f / 255f;
    const float FILTER_ICON_HEIGHT = 34f;
    const float WEAPON_ICON_TURN = 45f;

    // Picture names shared by both forms of the screen.
    /// <summary>InvFilterIcons + ".png"; made on first use, so the list it comes from exists whatever order the files
    /// initialise in.</summary>
    internal static string[] InvFilterSprites => invFilterSprites ??= PngNames(InvFilterIcons);
    static string[]? invFilterSprites;
    internal static readonly string[] SlotFrameSprites = NumberedPngs("uislot", 5);
    internal static readonly string[] InfoHeadSprites = NumberedPngs("uiinfohead", 5);
    internal static readonly string[] ElementSprites = NumberedPngs("uielement", 5);
    internal static readonly string[] HeroPreviewSprites = NumberedPngs("uichar", Defines.MAX_CHAR);
    internal const string ARROW_UP = "uiinfoarrow1.png", ARROW_DOWN = "uiinfoarrow2.png";
    internal const string STAT_BAR_HELD = "uistatbar2.png", STAT_BAR_FREE = "uistatbar1.png";
    /// <summary>"uichar" + hero + "skill" + skill + ".png" for heroes 1 to 4 and skills 1 to 15.</summary>
    internal static readonly string[,] SkillIconSprites = MakeSkillIconSprites();

    // The numbers last written into each text, so an unchanged one builds no new string.
    const int SHOWN_COIN = 0, SHOWN_CONTINUE = 1, SHOWN_LEVEL = 2, SHOWN_PAGE = 3, SHOWN_PRICE = 4, SHOWN_FRUIT_PRICE = 5,
        SHOWN_SKILL_NEED = 6, SHOWN_HERO_STAT = 7, SHOWN_ITEM_STAT = SHOWN_HERO_STAT + STAT_COUNT,
        SHOWN_UPGRADE = SHOWN_ITEM_STAT + STAT_COUNT, SHOWN_COUNT = SHOWN_UPGRADE + STAT_COUNT;
    readonly int[] invShown = NewShownNumbers();
    ItemData? invShownItem;
    bool invShownNoItem;

    static string[] PngNames(string[] bases)
    {
        var names = new string[bases.Length];
        for (int i = 0; i < bases.Length; i++) names[i] = bases[i] + ".png";
        return names;
    }

    /// <summary>Index n is prefix + n + ".png" for n 1 to last; index 0 repeats the first.</summary>
    static string[] NumberedPngs(string prefix, int last)
    {
        var names = new string[last + 1];
        for (int n = 1; n <= last; n++) names[n] = prefix + n.ToString(CultureInfo.InvariantCulture) + ".png";
        names[0] = names[1];
        return names;
    }

    static string[,] MakeSkillIconSprites()
    {
        var names = new string[Defines.MAX_CHAR + 1, SKILL_COUNT + 1];
        for (int c = 1; c <= Defines.MAX_CHAR; c++)
            for (int s = 1; s <= SKILL_COUNT; s++) names[c, s] = "uichar" + c + "skill" + s + ".png";
        return names;
    }

    static int[] NewShownNumbers()
    {
        var shown = new int[SHOWN_COUNT];
        Array.Fill(shown, int.MinValue);
        return shown;
    }

    /// <summary>Forgets what the texts show, so the next redraw writes them all (a new language, a new opening).</summary>
    void ForgetInvTexts()
    {
        Array.Fill(invShown, int.MinValue);
        invShownItem = null;
        invShownNoItem = false;
    }

    bool InvNumberChanged(int slot, int value)
    {
        if (invShown[slot] == value) return false;
        invShown[slot] = value;
        return true;
    }

    void ShowInvNumber(TextObj? t, int slot, int value)
    {
        if (InvNumberChanged(slot, value)) SetText(t, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The sprite-drawn screen from the game state; nothing while it is closed.</summary>
    public void UpdateInv()
    {
        int c = currentCharID;
        if (!inventoryOpen || layerInventory == null || !IsHeroID(c)) return;
        DrawInvPages();
        DrawInvFilter();
        DrawInvItem();
        for (int i = 0; i < btnBagSlot.Length; i++)
        {
            int bagIndex = BagIndexAtView(Defines.MAX_INV_SLOT * currentPageID + i);
            var item = bagIndex < 0 ? null : StageDB.GetItem(CurrentBag![bagIndex]);
            DrawInvSlot(btnBagSlot[i], invBagSlotBg[i], item, item != null && IsBagCopyEquipped(bagIndex));
        }
        for (int k = 0; k < btnEquip.Length; k++) DrawInvSlot(btnEquip[k], invEquipSlotBg[k], GetEquipped(k), false);
        DrawInvHero(c);
        DrawInvSkills(c);
        ShowInvNumber(txtFruitPrice, SHOWN_FRUIT_PRICE, spinCost);
    }

    void DrawInvPages()
    {
        int last = InvMaxPage;
        currentPageID = Math.Clamp(currentPageID, 0, last);
        SetButtonVisible(btnPrevItem, currentPageID > 0);
        SetButtonVisible(btnNextItem, currentPageID < last);
        SetTextVisible(txtInvPage, last > 0);
        ShowInvNumber(txtInvPage, SHOWN_PAGE, currentPageID + 1);
    }

    /// <summary>The filter's icon on its plate, and the arrow bobbing over the slot of the filtered kind.</summary>
    void DrawInvFilter()
    {
        int filter = Math.Clamp(invFilter, 0, InvFilterSprites.Length - 1);
        if (srFilterIcon != null)
        {
            SetTexture(srFilterIcon, InvFilterSprites[filter]);
            float s = FILTER_ICON_HEIGHT / MathF.Max(1f, SpriteSize(srFilterIcon).Y);
            PlaceSprite(srFilterIcon, 614f, 121f, 0.5f, 0.5f, s, s, 0f);
        }
        if (srFilterArrow == null) return;
        srFilterArrow.enabled = filter >= 1;
        if (filter < 1) return;
        float bob = 3f * MathF.Sin(3.4f * (float)Platform.Platform.Clock.RealSeconds);
        PlaceSprite(srFilterArrow, 120f * filter - 13f, 423f + bob, 0.5f, 0.5f, 1f, 1f, 180f);
    }

    /// <summary>The selected item's name, price, element, rarity header and stats, and whether it can be sold.</summary>
    void DrawInvItem()
    {
        var item = currentItem;
        bool onSkills = layerInvSkills != null && layerInvSkills.activeSelf;
        SetButtonVisible(btnSell, item != null && !onSkills);
        if (btnSell?.sr != null && item != null)
            SetAlpha(btnSell.sr, IsUnsellable(item.name) || (IsWeaponType(item.type) && GetWeaponCount() < 2) ? FADED_ALPHA : 1f);
        if (invInfoCoin != null) invInfoCoin.enabled = item != null;
        for (int i = 0; i < STAT_COUNT; i++)
        {
            int stat = item == null ? 0 : ItemStat(item, i);
            if (invStatIcon[i] != null) invStatIcon[i]!.enabled = item != null;
            var arrow = invStatArrow[i];
            if (arrow != null)
            {
                arrow.enabled = item != null && stat != 0;
                if (arrow.enabled) SetTexture(arrow, stat >= 1 ? ARROW_UP : ARROW_DOWN);
            }
            SetTextVisible(txtItemStat[i], item != null);
            if (item != null) ShowInvNumber(txtItemStat[i], SHOWN_ITEM_STAT + i, stat);
        }
        if (item == null)
        {
            if (invElement != null) invElement.enabled = false;
            SetTexture(invInfoHead, InfoHeadSprites[1]);
            if (invShownNoItem) return;
            invShownNoItem = true;
            invShownItem = null;
            SetText(txtItemName, "no item");
            SetText(txtItemPrice, "");
            invShown[SHOWN_PRICE] = int.MinValue;
            return;
        }
        if (invElement != null)
        {
            bool element = item.element1 > 0 && item.element1 < ElementSprites.Length;
            invElement.enabled = element;
            if (element) SetTexture(invElement, ElementSprites[item.element1]);
        }
        SetTexture(invInfoHead, InfoHeadSprites[GetRarity(item)]);
        ShowInvNumber(txtItemPrice, SHOWN_PRICE, GetPrice(item));
        if (item == invShownItem) return;
        invShownItem = item;
        invShownNoItem = false;
        SetText(txtItemName, item.DisplayName());
    }

    /// <summary>A bag or equipment slot: the item's icon in its rarity's frame (swords and staves turned), or empty.</summary>
    void DrawInvSlot(UIButton? b, SpriteRenderer? frame, ItemData? item, bool equippedCopy)
    {
        if (b == null) return;
        if (item == null)
        {
            SetButtonVisible(b, false);
            SetTexture(frame, SlotFrameSprites[1]);
            return;
        }
        SetButtonVisible(b, true);
        SetTexture(b, item.iconURL.Length > 0 ? item.iconURL : item.url);
        SetTexture(frame, SlotFrameSprites[GetRarity(item)]);
        b.rot = item.type == Defines.TYPE_SWORD || item.type == Defines.TYPE_STAFF ? WEAPON_ICON_TURN : 0f;
        SetButtonPos(b);
        SetAlpha(b.sr, equippedCopy ? FADED_ALPHA : 1f);
    }

    /// <summary>Gold, continues, the hero's picture, level, experience and stats.</summary>
    void DrawInvHero(int c)
    {
        if (InvNumberChanged(SHOWN_COIN, myCoin))
            SetText(txtInvCoin, myCoin.ToString(myCoin < 1000 ? "D5" : "D", CultureInfo.InvariantCulture));
        ShowInvNumber(txtInvContinue, SHOWN_CONTINUE, myContinue);
        SetTexture(invCharPreview, HeroPreviewSprites[c]);
        int level = charLevel[c];
        if (InvNumberChanged(SHOWN_LEVEL, level))
            SetText(txtInvLv, level >= Defines.MAX_LV
                ? Localization.Get("UI_LEVEL_MAX")
                : Localization.Get("UI_LEVEL_PREFIX") + level.ToString(CultureInfo.InvariantCulture));
        float max = GetMAXXP();
        float fill = max > 0f ? Math.Clamp(charXP[c] / max, 0f, 1f) : 1f;
        PlaceSprite(invBarXP2, 236f, 510f, 0f, 1f, 2f * fill, 2f, 0f);
        ShowInvNumber(txtInvStat[STAT_ATTACK], SHOWN_HERO_STAT + STAT_ATTACK, GetMyAttack());
        ShowInvNumber(txtInvStat[STAT_DEFENSE], SHOWN_HERO_STAT + STAT_DEFENSE, GetMyDefense());
        ShowInvNumber(txtInvStat[STAT_SPEED], SHOWN_HERO_STAT + STAT_SPEED, GetMySpeed());
        ShowInvNumber(txtInvStat[STAT_LUCK], SHOWN_HERO_STAT + STAT_LUCK, GetMyLuck());
    }

    /// <summary>Skill icons (faded while locked), the chosen skill's text, and the stat bars with their prices.</summary>
    void DrawInvSkills(int c)
    {
        int level = charLevel[c];
        for (int s = 1; s <= SKILL_COUNT; s++)
        {
            var b = iconSkill[s - 1];
            if (b == null) continue;
            SetTexture(b, SkillIconSprites[c, s]);
            SetAlpha(b.sr, level < skillLv[c, s] ? LOCKED_SKILL_ALPHA : 1f);
        }
        for (int j = 0; j < STAT_COUNT; j++)
        {
            int held = addStat[c, j], cap = charStatMax[c, j];
            for (int i = 0; i < STAT_BAR_SEGMENTS; i++)
            {
                var seg = skillBar[j, i];
                if (seg == null) continue;
                seg.enabled = i < cap;
                SetTexture(seg, i < held ? STAT_BAR_HELD : STAT_BAR_FREE);
            }
            bool buyable = held < cap;
            SetButtonVisible(btnBuySkill[j], buyable);
            SetTextVisible(txtUpgradePrice[j], buyable);
            if (buyable) ShowInvNumber(txtUpgradePrice[j], SHOWN_UPGRADE + j, GetStatPrice(held));
        }
        DoDescription(currentSkillID);
        int skill = Math.Clamp(currentSkillID, 1, SKILL_COUNT);
        if (InvNumberChanged(SHOWN_SKILL_NEED, skillLv[c, skill]))
            SetText(txtSkillNeed, Localization.Format("INV_NEED_LV", skillLv[c, skill]));
    }
}
