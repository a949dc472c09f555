// The inventory canvas redrawn from the game state on every tick while it is open: pages, filter, item panel, slots,
// hero, skills and reels. Numbers are rewritten only when they change and every picture name comes from a table.
// Writes: Game.currentPageID (kept inside the pages there are).
using System.Globalization;
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public sealed partial class InventoryMenuController
{
    /// <summary>
    /// Alpha runs from 0 to 1, so both values are written as parts of 255. FADED_ALPHA dims an
    /// unsellable item's sell button and the bag copy being worn; LOCKED_SKILL_ALPHA dims skills
    /// above the hero's level.
    /// </summary>
    const float FADED_ALPHA = 70f / 255f, LOCKED_SKILL_ALPHA = 100f / 255f;
    const float FILTER_ICON_HEIGHT = 34f, WEAPON_ICON_TURN = -45f;
    const float XP_BAR_X = 236f, XP_BAR_TOP = 230f;
    const float REEL_X = 75f, REEL_PITCH = 160f, REEL_SCALE = 2f, REEL_WINDOW_X = 280f, REEL_WINDOW_Y = 481f;

    // The numbers last written into each text, so an unchanged one builds no new string.
    const int SHOWN_COIN = 0, SHOWN_CONTINUE = 1, SHOWN_LEVEL = 2, SHOWN_PAGE = 3, SHOWN_PRICE = 4, SHOWN_FRUIT_PRICE = 5,
        SHOWN_SKILL_NEED = 6, SHOWN_HP = 7, SHOWN_STAT = 8, SHOWN_ITEM_STAT = SHOWN_STAT + STATS,
        SHOWN_UPGRADE = SHOWN_ITEM_STAT + STATS, SHOWN_COUNT = SHOWN_UPGRADE + STATS;
    /// <summary>
    /// One last-written value per SHOWN_ slot. The three stat blocks are STATS wide, so a new slot
    /// must not overlap their ranges and SHOWN_COUNT must stay the total.
    /// </summary>
    readonly int[] shown = NewShown();
    ItemData? shownItem;
    /// <summary>
    /// The tab whose no-item text is on screen, or -1 while an item is shown or nothing has been
    /// written.
    /// </summary>
    int shownNoItemTab = -1;
    /// <summary>
    /// No language has the value -1, so the first Refresh takes the language-change path.
    /// </summary>
    GameLocale shownLocale = (GameLocale)(-1);

    /// <summary>
    /// Filled with int.MinValue because a new array holds zeros, and a real value of 0 would then
    /// count as already shown and never be written.
    /// </summary>
    static int[] NewShown()
    {
        var s = new int[SHOWN_COUNT];
        Array.Fill(s, int.MinValue);
        return s;
    }

    /// <summary>Forgets what the texts show, so the next redraw writes them all in the current language.</summary>
    void ForgetShown()
    {
        Array.Fill(shown, int.MinValue);
        shownItem = null;
        shownNoItemTab = -1;
        writtenSkillName = writtenSkillDesc = null;
        // Emptying the fitted texts makes FitSkillTexts measure again, even when a name reads the
        // same in the new language's font.
        fittedSkillName = fittedSkillDesc = "";
    }

    /// <summary>
    /// Records the value as it compares, so a true result must be followed by the write. Callers
    /// test the label for null first; otherwise a missing label would use up the change.
    /// </summary>
    bool Changed(int slot, int value)
    {
        if (shown[slot] == value) return false;
        shown[slot] = value;
        return true;
    }

    void ShowNumber(CanvasLabel? t, int slot, int value)
    {
        if (t != null && Changed(slot, value)) SetText(t, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Hero ids run from 1 to MAX_CHAR and index the tables below, so any other id skips the
    /// redraw. The language check comes before all drawing, and DrawPages comes before DrawSlots,
    /// which uses the page it clamps.
    /// </summary>
    public void Refresh()
    {
        var g = Game.I;
        if (g == null) return;
        int c = g.currentCharID;
        if (c < 1 || c > Defines.MAX_CHAR) return;
        if (shownLocale != Localization.Current)
        {
            shownLocale = Localization.Current;
            ForgetShown();
        }
        DrawPages(g);
        DrawFilter(g);
        DrawSell(g);
        DrawItem(g);
        SetSprite(imgCharPreview, Game.HeroPreviewSprites[c]);
        DrawSlots(g);
        DrawHero(g, c);
        DrawSkills(g, c);
        if (currentTab == 3 && fruitGroup != null) DrawReels(g);
    }

    /// <summary>
    /// InvMaxPage is the index of the last page, counted from 0, while the label counts from 1.
    /// With last = 2 and a stored page of 5, the page becomes 2, the next button hides and the
    /// label reads 3.
    /// </summary>
    void DrawPages(Game g)
    {
        int last = g.InvMaxPage;
        g.currentPageID = Math.Clamp(g.currentPageID, 0, last);
        SetActive(btnPrev, g.currentPageID > 0);
        SetActive(btnNext, g.currentPageID < last);
        SetActive(txtPage, last > 0);
        ShowNumber(txtPage, SHOWN_PAGE, g.currentPageID + 1);
    }

    void DrawFilter(Game g)
    {
        int filter = Math.Clamp(g.invFilter, 0, Game.InvFilterSprites.Length - 1);
        SetFilterIcon(imgFilter, Game.InvFilterSprites[filter]);
        if (imgFilterArrow == null) return;
        // Filter 0 has no arrow; filters from 1 up each put it one slot pitch further right.
        imgFilterArrow.enabled = filter >= 1;
        if (filter < 1) return;
        // The sine swings the arrow up to FilterArrowBobAmp either way. Taking the clock's time
        // instead of adding a step per tick keeps the speed independent of the tick rate.
        float bob = FilterArrowBobAmp * MathF.Sin(FilterArrowBobRate * (float)Platform.Platform.Clock.RealSeconds);
        ((RectNode)imgFilterArrow.node).anchoredPosition =
            new Vector2(FilterArrowX0 + FilterArrowSlotPitch * (filter - 1) - 550f, 370f - FilterArrowBaseY + bob);
    }

    void DrawSell(Game g)
    {
        var item = g.currentItem;
        SetActive(btnSell, item != null && currentTab != 1);
        if (item == null || btnSell?.rect.drawable is not CanvasImage img) return;
        // Besides items the game marks unsellable, the last remaining weapon counts as unsellable.
        // This only fades the picture; the button stays active.
        bool unsellable = g.IsUnsellable(item.name) || (Game.IsWeaponType(item.type) && g.GetWeaponCount() < 2);
        SetAlpha(img, unsellable ? FADED_ALPHA : 1f);
    }

    void DrawItem(Game g)
    {
        var item = g.currentItem;
        if (item == null)
        {
            SetEnabled(imgElement, false);
            SetEnabled(imgInfoCoin, false);
            SetActive(txtItemPrice, false);
            ShowItemStats(false);
            SetActive(txtPetInfo, false);
            SetSprite(imgInfoHead, Game.InfoHeadSprites[1]);
            // The no-item text depends on the tab alone, blank on tab 3 and "no item" elsewhere,
            // so it is written once per tab.
            if (shownNoItemTab == currentTab && shownItem == null) return;
            shownNoItemTab = currentTab;
            shownItem = null;
            SetText(txtItemName, currentTab == 3 ? "" : "no item");
            return;
        }
        // Cleared so that dropping the selection later writes the no-item text again, even on the
        // same tab.
        shownNoItemTab = -1;
        // Element 0 or less means no element, and the upper bound keeps the index inside
        // ElementSprites.
        bool element = item.element1 > 0 && item.element1 < Game.ElementSprites.Length;
        SetEnabled(imgElement, element);
        if (element) SetSprite(imgElement, Game.ElementSprites[item.element1]);
        SetSprite(imgInfoHead, Game.InfoHeadSprites[Math.Clamp(g.GetRarity(item), 1, 5)]);
        SetEnabled(imgInfoCoin, true);
        SetActive(txtItemPrice, true);
        ShowNumber(txtItemPrice, SHOWN_PRICE, g.GetPrice(item));
        bool pet = Game.IsPetType(item.type);
        ShowItemStats(!pet);
        SetActive(txtPetInfo, pet);
        if (!pet)
            for (int i = 0; i < STATS; i++)
            {
                int stat = StatOf(item, i);
                var arrow = imgStatArrow[i];
                SetEnabled(arrow, stat != 0);
                // The arrow follows the sign and zero hides it: a stat of -3 shows the down arrow
                // beside "-3", a stat of 0 shows a plain "0".
                if (stat != 0) SetSprite(arrow, stat >= 1 ? Game.ARROW_UP : Game.ARROW_DOWN);
                ShowNumber(txtItemStat[i], SHOWN_ITEM_STAT + i, stat);
            }
        // Name and pet lines are rewritten only when the selected item changes. The icons, price
        // and stats above run on every tick and rely on their own checks.
        if (item == shownItem) return;
        shownItem = item;
        SetText(txtItemName, item.DisplayName());
        if (pet && txtPetInfo != null)
        {
            // Ability and power are translated one by one before joining, as each is its own entry
            // to look up.
            int tier = StageDB.PetTier(item);
            SetText(txtPetInfo, Localization.Translate(PetAbility(item.type)) + "\n\n" + Localization.Translate(PetPowerLine(tier)));
        }
    }

    /// <summary>
    /// The order attack, defense, speed, luck must match the item's stat labels and arrows, and
    /// DrawHero fills the hero's stats in the same order.
    /// </summary>
    static int StatOf(ItemData item, int stat) => stat switch
    {
        0 => item.attack,
        1 => item.defense,
        2 => item.speed,
        _ => item.luck,
    };

    /// <summary>
    /// Turning the stats on leaves the arrows alone, since DrawItem decides each one from its
    /// value.
    /// </summary>
    void ShowItemStats(bool on)
    {
        for (int i = 0; i < STATS; i++)
        {
            SetEnabled(imgStatIcon[i], on);
            if (!on) SetEnabled(imgStatArrow[i], false);
            SetActive(txtItemStat[i], on);
        }
    }

    void DrawSlots(Game g)
    {
        var bag = g.charItemList[g.currentCharID];
        // The cosine term runs from 0 to 1, so the scale swings between 0.95 and 1.10.
        float pulse = 0.95f + 0.15f * (0.5f - 0.5f * MathF.Cos(PULSE_RATE * (float)Platform.Platform.Clock.RealSeconds));
        for (int j = 0; j < BAG_SLOTS; j++)
        {
            // The slot's place in the filtered view, page offset plus j, is turned into an index
            // in the bag itself. A negative index means nothing is there and the slot is drawn
            // empty.
            int bagIndex = g.BagIndexAtView(Defines.MAX_INV_SLOT * g.currentPageID + j);
            var item = bagIndex < 0 || bag == null ? null : StageDB.GetItem(bag[bagIndex]);
            float pulsing = currentTab == 3 && bagIndex >= 0 && bagIndex == g.currentItemIndex ? pulse : 1f;
            // Written on every tick for each slot, so a slot that was pulsing returns to scale 1
            // once it is no longer selected or the tab changes.
            if (btnBagSlot[j] != null) btnBagSlot[j]!.rect.localScale = new Vector3(pulsing, pulsing, 1f);
            DrawSlot(imgBagSlot[j], imgBagSlotBg[j], item, item != null && g.IsBagCopyEquipped(bagIndex), g);
        }
        // Worn items pass false for equippedCopy, so only bag slots fade.
        for (int k = 0; k < EQUIP_SLOTS; k++) DrawSlot(imgEquipSlot[k], imgEquipSlotBg[k], g.GetEquipped(k), false, g);
    }

    static void DrawSlot(CanvasImage? icon, CanvasImage? frame, ItemData? item, bool equippedCopy, Game g)
    {
        if (item == null)
        {
            SetEnabled(icon, false);
            // An empty slot wears the same frame as rarity 1.
            SetSprite(frame, Game.SlotFrameSprites[1]);
            return;
        }
        SetSprite(frame, Game.SlotFrameSprites[Math.Clamp(g.GetRarity(item), 1, 5)]);
        if (icon == null) return;
        icon.enabled = true;
        SetIcon(icon, item.iconURL.Length > 0 ? item.iconURL : item.url);
        // A slot's image is reused for whatever item lands in it, so the turn must be set back to
        // 0 for other types.
        icon.node.rotationZ = item.type == Defines.TYPE_SWORD || item.type == Defines.TYPE_STAFF ? WEAPON_ICON_TURN : 0f;
        SetAlpha(icon, equippedCopy ? FADED_ALPHA : 1f);
    }

    void DrawHero(Game g, int c)
    {
        // Below 1000 the coins are padded to five digits, so 42 reads 00042; from 1000 up the
        // plain number is shown.
        if (txtCoin != null && Changed(SHOWN_COIN, g.myCoin))
            SetText(txtCoin, g.myCoin.ToString(g.myCoin < 1000 ? "D5" : "D", CultureInfo.InvariantCulture));
        ShowNumber(txtContinue, SHOWN_CONTINUE, g.myContinue);
        int level = g.charLevel[c];
        if (txtLv != null && Changed(SHOWN_LEVEL, level))
            SetText(txtLv, level >= Defines.MAX_LV
                ? Localization.Get("UI_LEVEL_MAX")
                : Localization.Get("UI_LEVEL_PREFIX") + level.ToString(CultureInfo.InvariantCulture));
        float max = g.GetMAXXP();
        // A maximum of 0 or less gives a full bar and avoids the division. The bar is pinned at
        // its left edge and stretched to twice the fill: 50 of 200 XP gives a scale of 1 x 0.25 x
        // 2 = 0.5.
        float fill = max > 0f ? Math.Clamp(g.charXP[c] / max, 0f, 1f) : 1f;
        PlaceImage(imgBarXP2, XP_BAR_X, XP_BAR_TOP, 0f, 1f, 2f * fill, 2f);
        var hero = g.player;
        if (hero != null)
        {
            // The text shows the maximum HP, rounded up (99.2 reads 100); the current HP appears
            // only in the bar below.
            if (txtHP != null && Changed(SHOWN_HP, (int)MathF.Ceiling(hero.maxHP)))
                SetText(txtHP, Localization.Get("UI_HP_PREFIX") + shown[SHOWN_HP].ToString(CultureInfo.InvariantCulture));
            // The bar's resting scale, position and width must have been captured first, since
            // each tick's size is worked out from them and not from the last one drawn.
            if (hpBarCaptured && imgBarHP2?.node is RectNode bar)
            {
                float f = hero.maxHP > 0f ? Math.Clamp(hero.hp / hero.maxHP, 0f, 1f) : 0f;
                float sx = hpBarScale.X * f;
                bar.localScale = new Vector3(sx, hpBarScale.Y, 1f);
                // Moves the bar's middle as it shrinks so the left edge stays put. With a width of
                // 100 and a resting scale of 2, half HP gives sx = 1 and a middle 50 right of
                // hpBarLeft; full HP gives 100.
                bar.anchoredPosition = new Vector2(hpBarLeft + hpBarWidth * sx / 2f, hpBarPos.Y);
            }
        }
        ShowNumber(txtStat[0], SHOWN_STAT, g.GetMyAttack());
        ShowNumber(txtStat[1], SHOWN_STAT + 1, g.GetMyDefense());
        ShowNumber(txtStat[2], SHOWN_STAT + 2, g.GetMySpeed());
        ShowNumber(txtStat[3], SHOWN_STAT + 3, g.GetMyLuck());
    }

    void DrawSkills(Game g, int c)
    {
        int level = g.charLevel[c];
        for (int k = 1; k <= SKILLS; k++)
        {
            // Skill ids start at 1, as in the game's tables, while the image array starts at 0.
            var icon = imgSkill[k - 1];
            SetSprite(icon, Game.SkillIconSprites[c, k]);
            SetAlpha(icon, level < g.skillLv[c, k] ? LOCKED_SKILL_ALPHA : 1f);
        }
        for (int l = 0; l < STATS; l++)
        {
            int held = g.addStat[c, l], cap = g.charStatMax[c, l];
            for (int m = 0; m < BAR_SEGMENTS; m++)
            {
                // The bars lie one after another in a flat array. With a cap of 5 and 2 held,
                // segments 0 and 1 are filled, 2 to 4 are free and the rest are hidden.
                var seg = imgSkillBar[l * BAR_SEGMENTS + m];
                SetEnabled(seg, m < cap);
                SetSprite(seg, m < held ? Game.STAT_BAR_HELD : Game.STAT_BAR_FREE);
            }
            bool buyable = held < cap;
            SetActive(btnBuySkill[l], buyable);
            SetActive(txtUpgradePrice[l], buyable);
            // The price follows from the number of points already held, so it is asked for only
            // while another can be bought.
            if (buyable) ShowNumber(txtUpgradePrice[l], SHOWN_UPGRADE + l, g.GetStatPrice(held));
        }
        int s = Math.Clamp(g.currentSkillID, 1, SKILLS);
        string name = g.GetSkillName(c, s), desc = g.GetSkillDesc(c, s);
        // Comparing references is cheap enough for every tick; an equal text in a new string only
        // costs one more SetText. An empty name leaves the old text standing.
        if (name.Length > 0 && txtSkillName != null && !ReferenceEquals(name, writtenSkillName))
        {
            writtenSkillName = name;
            SetText(txtSkillName, name);
        }
        if (desc.Length > 0 && txtDescription != null && !ReferenceEquals(desc, writtenSkillDesc))
        {
            writtenSkillDesc = desc;
            SetText(txtDescription, desc);
        }
        if (txtSkillNeed != null && Changed(SHOWN_SKILL_NEED, g.skillLv[c, s]))
            SetText(txtSkillNeed, Localization.Format("INV_NEED_LV", g.skillLv[c, s]));
        // Must follow the writes above, because it measures the text the labels hold now.
        FitSkillTexts();
    }

    // the skill texts last handed to SetText, so an unchanged skill is not translated again every tick
    string? writtenSkillName, writtenSkillDesc;

    void DrawReels(Game g)
    {
        ShowNumber(txtFruitPrice, SHOWN_FRUIT_PRICE, g.spinCost);
        for (int m = 0; m < REELS; m++)
            for (int k = 0; k < REEL_PICTURES; k++)
            {
                var img = imgFruit[m * REEL_PICTURES + k];
                if (img == null) continue;
                // The modulo repeats the strip from its start when a reel has more pictures than
                // MaxFruit.
                SetSprite(img, Game.FruitSprites[g.fruit[m, k % Game.MaxFruit]]);
                PlaceReel(img, REEL_X + REEL_PITCH * m, Game.FruitBaseY + Game.FruitSpacing * k + g.fruitY[m]);
            }
    }

    /// <summary>A reel picture sized to its sprite at scale 2, its top-left corner at (x, y) in design units measured
    /// upward, inside the reel window.</summary>
    public void PlaceReel(CanvasImage img, float x, float y)
    {
        var r = (RectNode)img.node;
        if (img.sprite != null) r.sizeDelta = new Vector2(img.sprite.UnitWidth, img.sprite.UnitHeight);
        r.anchorMin = r.anchorMax = new Vector2(0.5f, 0.5f);
        r.pivot = new Vector2(0f, 1f);
        r.localScale = new Vector3(REEL_SCALE, REEL_SCALE, 1f);
        // Shifts design units to the window's centre, where the anchors sit. The reels' left edges
        // at 75 and 235 become -205 and -45; y already points up, so it is not flipped as in
        // PlaceImage.
        r.anchoredPosition = new Vector2(x - REEL_WINDOW_X, y - REEL_WINDOW_Y);
    }

    /// <summary>Sizes the image to its sprite and puts the point (ax, ay) of it at (x, y from the top), scaled.</summary>
    public static void PlaceImage(CanvasImage? img, float x, float yTop, float ax, float ay, float sx, float sy)
    {
        if (img?.node is not RectNode r) return;
        if (img.sprite != null) r.sizeDelta = new Vector2(img.sprite.UnitWidth, img.sprite.UnitHeight);
        r.anchorMin = r.anchorMax = new Vector2(0.5f, 0.5f);
        r.pivot = new Vector2(ax, ay);
        r.localScale = new Vector3(sx, sy, 1f);
        // Turns a position from the top left into an offset from the centre with y up. The XP
        // bar's (236, 230) becomes (-314, 140).
        r.anchoredPosition = new Vector2(x - 550f, 370f - yTop);
    }

    /// <summary>The filter's icon, sized so that it stands 34 units tall on its plate.</summary>
    public static void SetFilterIcon(CanvasImage? img, string url)
    {
        if (img == null) return;
        SetIcon(img, url);
        // At least 1, so a missing or zero-height sprite cannot divide by zero. A sprite 68 units
        // tall is scaled by 0.5 both ways, keeping its proportions.
        float h = MathF.Max(1f, img.sprite?.UnitHeight ?? 1f);
        img.node.localScale = new Vector3(FILTER_ICON_HEIGHT / h, FILTER_ICON_HEIGHT / h, 1f);
    }

    public static void SetSprite(CanvasImage? img, string url)
    {
        if (img == null) return;
        var s = Game.I.ResolveSprite(url);
        // A picture name that does not resolve leaves the previous sprite in place.
        if (s != null) img.sprite = s;
    }

    /// <summary>Sets the sprite and sizes the image to it.</summary>
    public static void SetIcon(CanvasImage? img, string url)
    {
        SetSprite(img, url);
        if (img?.sprite != null && img.node is RectNode r) r.sizeDelta = new Vector2(img.sprite.UnitWidth, img.sprite.UnitHeight);
    }

    public static void SetActive(CanvasButton? b, bool on) => b?.rect.SetActive(on);

    public static void SetActive(CanvasLabel? t, bool on) => t?.node.SetActive(on);

    static void SetEnabled(CanvasImage? img, bool on)
    {
        if (img != null) img.enabled = on;
    }

    static void SetAlpha(CanvasImage? img, float a)
    {
        if (img != null) img.color = new Color(img.color.r, img.color.g, img.color.b, a);
    }

    /// <summary>Writes the translated text in the current language's font, only when it changed.</summary>
    public static void SetText(CanvasLabel? t, string s)
    {
        if (t == null) return;
        // Every text passes through here, numbers and joined lines included; a null translation
        // becomes an empty text.
        string text = Localization.Translate(s) ?? "";
        var font = Localization.GetFont();
        if (font != null && font != t.Font) t.Font = font;
        if (t.Text != text) t.Text = text;
    }

    /// <summary>Shrinks the skill's name to its width and its description to its height, once per new text.</summary>
    public void FitSkillTexts()
    {
        if (txtSkillName != null && txtSkillName.Text != fittedSkillName)
        {
            fittedSkillName = txtSkillName.Text;
            FitToWidth(txtSkillName);
        }
        if (txtDescription != null && txtDescription.Text != fittedSkillDesc)
        {
            fittedSkillDesc = txtDescription.Text;
            FitToHeight(txtDescription);
        }
    }

    public static void FitToWidth(CanvasLabel t)
    {
        // Best fit is switched off so that the size found here is the one used.
        t.resizeTextForBestFit = false;
        float room = t.rect.CanvasRect().w;
        // Steps down from the largest size and stops at the first that fits. The smallest size is
        // accepted unmeasured, so a very long name may still be wider than its room.
        for (t.fontSize = t.resizeTextMaxSize; t.fontSize > t.resizeTextMinSize; t.fontSize--)
            if (t.PreferredWidth <= room) break;
    }

    public static void FitToHeight(CanvasLabel t)
    {
        t.resizeTextForBestFit = false;
        float room = t.rect.CanvasRect().h;
        for (t.fontSize = t.resizeTextMaxSize; t.fontSize > t.resizeTextMinSize; t.fontSize--)
            if (t.PreferredHeight <= room) break;
    }

    /// <summary>
    /// These English lines are what DrawItem hands to Localization.Translate, so rewording one
    /// changes the text being looked up.
    /// </summary>
    public static string PetAbility(int type) => type switch
    {
        Defines.PET_DRAGON => "Breathes fire from range.",
        Defines.PET_CLUCKER => "Quick, light pecks.",
        Defines.PET_MONKEY => "Throws rocks from range.",
        Defines.PET_BURGER => "Heals you over time.",
        Defines.PET_WORMULOID => "Slow, heavy bite.",
        Defines.PET_BLOB => "Orbits around you.",
        Defines.PET_TOXICUS => "Spits poison.",
        Defines.PET_OWL => "Flies and drops bombs.",
        Defines.PET_BLOSSOM => "Summons rabbits and heals over time.",
        Defines.PET_GOLDCLUCKER => "Quick, light pecks.",
        Defines.PET_SCRATCH => "Fires powerful bolts.",
        _ => "A loyal pet that fights at your side.",
    };

    /// <summary>
    /// Any tier other than 1 or 2 gets the x2.0 line. The double spaces are part of the text looked
    /// up for translation.
    /// </summary>
    public static string PetPowerLine(int tier) => tier switch
    {
        1 => "Power:  x1.0  (Normal)",
        2 => "Power:  x1.5  (Hard)",
        _ => "Power:  x2.0  (Gamer)",
    };
}
