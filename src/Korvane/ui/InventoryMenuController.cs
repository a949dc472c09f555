// The inventory's canvas screen: its widgets taken from the "UI/InventoryMenu" layout (the missing filter button,
// filter arrow and pet text made here), its buttons wired to the callbacks, and the groups shown per tab.
// The redraw from the game state is in InventoryMenuController.Draw.cs.
using System.Numerics;
using Korvane.Platform;
using static Korvane.ScreenButtons;

namespace Korvane;

public sealed partial class InventoryMenuController
{
    /// <summary>
    /// Positions here are design coordinates measured from the top left, and nodes want offsets
    /// from the centre, so the code turns them into (x - 550, 370 - y). The plate's X and Y name
    /// its centre: 614 gives 64 and 619 gives -249.
    /// </summary>
    public const float FilterPlateX = 614f, FilterPlateY = 619f, FilterPlateSize = 68f;
    /// <summary>
    /// The arrows' values are left edges, which PlaceAt turns into centres; the page number's value
    /// is a right edge, used with a top-right pivot.
    /// </summary>
    public const float PageArrowPrevX = 664f, PageArrowNextX = 792f, PageNumberRightEdge = 776f;
    public const float FilterArrowX0 = 107f, FilterArrowSlotPitch = 120f, FilterArrowBaseY = 317f;
    public const float FilterArrowBobRate = 3.4f, FilterArrowBobAmp = 3f;
    public const float PULSE_RATE = 6f;
    /// <summary>
    /// These are left and top edges, unlike FilterPlateX and FilterPlateY. With a 68-unit plate
    /// they agree: 580 + 34 = 614 and 585 + 34 = 619, so change both pairs together.
    /// </summary>
    const float PAGE_ROW_TOP = 585f, FILTER_PLATE_LEFT = 580f, PAGE_NUMBER_TOP = 600f;
    const float ITEM_STATS_SHIFT_X = -80f, SLOT_ICON_SCALE = 2f;
    /// <summary>
    /// These counts size the widget arrays and also drive the numbered names looked up in the
    /// layout, so raising one needs matching elements there (btnBagSlot0, btnBagSlot1 and so on).
    /// </summary>
    const int BAG_SLOTS = Defines.MAX_INV_SLOT, EQUIP_SLOTS = 4, STATS = 4, SKILLS = 15, BAR_SEGMENTS = 10;
    const int REELS = 3, REEL_PICTURES = 9;
    const string FALLBACK_FONT = "Boulder Regular";
    static readonly Color PetTextRim = new(50f / 255f, 43f / 255f, 25f / 255f, 1f);

    public readonly Game game;
    public readonly ScreenCanvas screen;
    public readonly CanvasLayout layout;

    /// <summary>
    /// Click handlers read these fields at the moment of the click, so they may be set or replaced
    /// after construction; a click with no callback does nothing.
    /// </summary>
    public Action? onOK, onBack, onPrev, onNext, onSell, onSpin, onFilter;
    /// <summary>
    /// The argument is the zero-based index of the button in its array, so skill 1 arrives as 0 and
    /// skill 15 as 14.
    /// </summary>
    public Action<int>? onTab, onBagSlot, onEquipSlot, onSkill, onSkillBuy;

    /// <summary>
    /// A widget stays null when the layout lacks it, so code using these fields has to allow for
    /// that; only the filter button is created when absent.
    /// </summary>
    public CanvasButton? btnOK, btnBack, btnPrev, btnNext, btnSell, btnFilter, btnSpin;
    /// <summary>
    /// btnTab is indexed by tab number, and entry 2 stays null because no tab has that number.
    /// </summary>
    public readonly CanvasButton?[] btnTab = new CanvasButton?[4], btnBagSlot = new CanvasButton?[BAG_SLOTS],
        btnEquip = new CanvasButton?[EQUIP_SLOTS], btnSkill = new CanvasButton?[SKILLS], btnBuySkill = new CanvasButton?[STATS];
    public CanvasImage? imgFilter, imgFilterArrow;
    public RectNode? charGroup, itemGroup, itemStatsGroup, bagGroup, skillsGroup, fruitGroup;
    public RectNode? fruitWindow;
    /// <summary>Reel m's picture g at m * 9 + g.</summary>
    public readonly CanvasImage?[] imgFruit = new CanvasImage?[REELS * REEL_PICTURES];
    public CanvasLabel? txtFruitPrice;
    public CanvasImage? imgCharPreview, imgInfoHead, imgElement, imgInfoCoin, imgBarXP2;
    public CanvasImage? uiHPbar1, imgBarHP2;
    public CanvasLabel? txtHP;
    public readonly CanvasImage?[] imgStatIcon = new CanvasImage?[STATS], imgStatArrow = new CanvasImage?[STATS];
    /// <summary>
    /// The Bg arrays hold the slot frames, the others the icons that SplitSlotIcon makes as
    /// children of the slot buttons. A slot without a button has no icon, even when its frame
    /// exists.
    /// </summary>
    public readonly CanvasImage?[] imgBagSlot = new CanvasImage?[BAG_SLOTS], imgEquipSlot = new CanvasImage?[EQUIP_SLOTS],
        imgBagSlotBg = new CanvasImage?[BAG_SLOTS], imgEquipSlotBg = new CanvasImage?[EQUIP_SLOTS];
    /// <summary>Skill s (1 to 15) at s - 1; bar segment m of stat l at l * 10 + m.</summary>
    public readonly CanvasImage?[] imgSkill = new CanvasImage?[SKILLS], imgSkillStatIcon = new CanvasImage?[STATS],
        imgSkillBar = new CanvasImage?[STATS * BAR_SEGMENTS];
    public CanvasLabel? txtCoin, txtContinue, txtLv, txtItemName, txtItemPrice, txtPage, txtPetInfo, txtSkillName,
        txtSkillNeed, txtDescription;
    public readonly CanvasLabel?[] txtStat = new CanvasLabel?[STATS], txtItemStat = new CanvasLabel?[STATS],
        txtUpgradePrice = new CanvasLabel?[STATS];
    public string fittedSkillName = "", fittedSkillDesc = "";
    /// <summary>0 bag, 1 skills, 3 fruit machine.</summary>
    public int currentTab;
    /// <summary>
    /// The four values below mean something only once this is true; with no fill image in the
    /// layout it stays false and they stay zero.
    /// </summary>
    public bool hpBarCaptured;
    public Vector2 hpBarPos, hpBarScale;
    public float hpBarLeft, hpBarWidth;

    /// <summary>
    /// The order matters: references come first, then name searches and created widgets fill the
    /// gaps, then placement and slot splitting work on the finished set. Clicks are connected after
    /// that, so that a created filter button is wired too, and the screen ends hidden until Show.
    /// Run it once per layout, since it adds nodes and click listeners.
    /// </summary>
    public InventoryMenuController(ScreenCanvas screen, Game game)
    {
        this.screen = screen;
        this.game = game;
        layout = screen.layout;
        layout.root.AddComponent(this);
        TakeReferences();
        // The frames are not taken from the layout's refs but searched by node name, and must be
        // known before SplitSlotIcon copies their rectangles below.
        for (int j = 0; j < BAG_SLOTS; j++) imgBagSlotBg[j] ??= FindImage(itemGroup, "bagSlot" + j);
        for (int j = 0; j < EQUIP_SLOTS; j++) imgEquipSlotBg[j] ??= FindImage(bagGroup, "equipSlot" + j);
        // The button may be listed in the refs as btnFilter or merely exist as a node called
        // btnFilterItem; only when both lookups fail is a new one made.
        btnFilter ??= (itemGroup?.FindDeep("btnFilterItem") as RectNode)?.GetComponent<CanvasButton>();
        if (btnFilter == null) CreateFilterButton();
        else imgFilter ??= FindImage(btnFilter.rect, "icon") ?? CreateFilterIcon(btnFilter.rect);
        // Three sources in order: the ref taken earlier, a node of that name under the bag group,
        // then a new arrow.
        imgFilterArrow ??= FindImage(bagGroup, "imgFilterArrow") ?? CreateFilterArrow();
        PlaceFilterRow();
        // Each call adds another icon child to the button, so these loops must not run twice.
        for (int i = 0; i < BAG_SLOTS; i++) imgBagSlot[i] = SplitSlotIcon(btnBagSlot[i], imgBagSlotBg[i]);
        for (int i = 0; i < EQUIP_SLOTS; i++) imgEquipSlot[i] = SplitSlotIcon(btnEquip[i], imgEquipSlotBg[i]);
        uiHPbar1 ??= FindImage(charGroup, "uiHPbar1");
        imgBarHP2 ??= FindImage(charGroup, "imgBarHP2");
        txtHP ??= FindText(charGroup, "txtHP");
        // Must run before anything resizes or moves the fill, because the rectangle found now is
        // taken as the full bar.
        CaptureHPBar();
        txtPetInfo ??= CreatePetInfoText();
        // the reels show only through their window
        for (int i = 0; i < imgFruit.Length; i++)
            if (imgFruit[i] != null) imgFruit[i]!.clip = fruitWindow;
        ConnectClicks();
        layout.root.SetActive(false);
    }

    /// <summary>
    /// Names without a ref simply leave null; several of those gaps are filled afterwards in the
    /// constructor.
    /// </summary>
    void TakeReferences()
    {
        btnOK = Button("btnOK");
        btnBack = Button("btnBack");
        btnPrev = Button("btnPrev");
        btnNext = Button("btnNext");
        btnSell = Button("btnSell");
        btnFilter = Button("btnFilter");
        btnSpin = Button("btnSpin");
        // Tab 2 is skipped, leaving the numbers 0, 1 and 3 that ApplyGroupVisibility tests.
        for (int t = 0; t < btnTab.Length; t++) if (t != 2) btnTab[t] = Button("btnTab" + t);
        for (int i = 0; i < BAG_SLOTS; i++) btnBagSlot[i] = Button("btnBagSlot" + i);
        for (int i = 0; i < EQUIP_SLOTS; i++) btnEquip[i] = Button("btnEquip" + i);
        for (int s = 0; s < SKILLS; s++)
        {
            btnSkill[s] = Button("btnSkill" + s);
            // The skill's picture is the button's own drawable, so it is null when the button is
            // missing or draws something other than an image.
            imgSkill[s] = btnSkill[s]?.rect.drawable as CanvasImage;
        }
        imgFilterArrow = Image("imgFilterArrow");
        charGroup = layout.Ref("charGroup");
        itemGroup = layout.Ref("itemGroup");
        itemStatsGroup = layout.Ref("itemStatsGroup");
        bagGroup = layout.Ref("bagGroup");
        skillsGroup = layout.Ref("skillsGroup");
        fruitGroup = layout.Ref("fruitGroup");
        fruitWindow = layout.Ref("fruitWindow");
        // Names run from imgFruit0 to imgFruit26; reel 2, picture 4 is imgFruit22 (2 * 9 + 4).
        for (int i = 0; i < imgFruit.Length; i++) imgFruit[i] = Image("imgFruit" + i);
        txtFruitPrice = Text("txtFruitPrice");
        imgCharPreview = Image("imgCharPreview");
        imgInfoHead = Image("imgInfoHead");
        imgElement = Image("imgElement");
        imgInfoCoin = Image("imgInfoCoin");
        imgBarXP2 = Image("imgBarXP2");
        uiHPbar1 = Image("uiHPbar1");
        imgBarHP2 = Image("imgBarHP2");
        txtHP = Text("txtHP");
        for (int i = 0; i < STATS; i++)
        {
            imgStatIcon[i] = Image("imgStatIcon" + i);
            imgStatArrow[i] = Image("imgStatArrow" + i);
            imgSkillStatIcon[i] = Image("imgSkillStatIcon" + i);
            txtStat[i] = Text("txtStat" + i);
            txtItemStat[i] = Text("txtItemStat" + i);
            txtUpgradePrice[i] = Text("txtUpgradePrice" + i);
            btnBuySkill[i] = Button("btnBuySkill" + i);
        }
        // Names run from imgSkillBar0 to imgSkillBar39; segment 3 of stat 2 is imgSkillBar23.
        for (int i = 0; i < imgSkillBar.Length; i++) imgSkillBar[i] = Image("imgSkillBar" + i);
        txtCoin = Text("txtCoin");
        txtContinue = Text("txtContinue");
        txtLv = Text("txtLv");
        txtItemName = Text("txtItemName");
        txtItemPrice = Text("txtItemPrice");
        txtPage = Text("txtPage");
        txtPetInfo = Text("txtPetInfo");
        txtSkillName = Text("txtSkillName");
        txtSkillNeed = Text("txtSkillNeed");
        txtDescription = Text("txtDescription");
    }

    /// <summary>
    /// Null both when the name has no ref and when its node carries no button.
    /// </summary>
    CanvasButton? Button(string name) => layout.Ref(name)?.GetComponent<CanvasButton>();
    /// <summary>
    /// The cast gives null for a node that draws something else, so a label under an image's name
    /// counts as missing.
    /// </summary>
    CanvasImage? Image(string name) => layout.Ref(name)?.drawable as CanvasImage;
    CanvasLabel? Text(string name) => layout.Ref(name)?.drawable as CanvasLabel;

    /// <summary>The image of the first node of that name below root, inactive ones included.</summary>
    public static CanvasImage? FindImage(Node? root, string name) => root?.FindDeep(name)?.drawable as CanvasImage;

    /// <summary>
    /// The label counterpart of FindImage: a null root, an unknown name or a node that draws no
    /// label gives null.
    /// </summary>
    public static CanvasLabel? FindText(Node? root, string name) => root?.FindDeep(name)?.drawable as CanvasLabel;

    /// <summary>A plate of the designed size with the filter's icon, when the layout has none.</summary>
    public void CreateFilterButton()
    {
        // Without an item group the button hangs on the root, where ApplyGroupVisibility no longer
        // hides it with the tab. PlaceFilterRow positions it again right after construction.
        var rect = new RectNode("btnFilterItem", (Node?)itemGroup ?? layout.root)
        {
            sizeDelta = new Vector2(FilterPlateSize, FilterPlateSize),
            anchoredPosition = new Vector2(FilterPlateX - 550f, 370f - FilterPlateY),
        };
        var plate = new CanvasImage(rect, Platform.Platform.Resources.WhiteTexture) { preserveAspect = true };
        SetSprite(plate, "btnsquare.png");
        btnFilter = new CanvasButton(rect);
        imgFilter = CreateFilterIcon(rect);
    }

    /// <summary>
    /// The icon ignores touches so that they reach the button beneath it, and it starts with zero
    /// size.
    /// </summary>
    public static CanvasImage CreateFilterIcon(RectNode parent) =>
        new(new RectNode("icon", parent) { sizeDelta = Vector2.Zero }, Platform.Platform.Resources.WhiteTexture)
        {
            raycastTarget = false,
        };

    /// <summary>The arrow pointing down at the equip slot of the filtered kind; hidden until a kind is filtered.</summary>
    public CanvasImage CreateFilterArrow()
    {
        // The offset works out at (107 - 550, 370 - 317) = (-443, 53). The half turn makes the
        // picture point down.
        var rect = new RectNode("imgFilterArrow", (Node?)bagGroup ?? layout.root)
        {
            rotationZ = 180f,
            sizeDelta = new Vector2(37f, 34f),
            anchoredPosition = new Vector2(FilterArrowX0 - 550f, 370f - FilterArrowBaseY),
        };
        // Disabled rather than inactive: the node stays active and only its image is held back
        // until a kind is filtered.
        var img = new CanvasImage(rect, Platform.Platform.Resources.WhiteTexture) { raycastTarget = false, enabled = false };
        SetIcon(img, "uiinfoarrow1.png");
        return img;
    }

    /// <summary>The selected pet's ability and power, where the item stats stand for other items.</summary>
    public CanvasLabel CreatePetInfoText()
    {
        // The pivot is the top-left corner, so the box grows right and down from the given point:
        // from -458 to -18 across and from -200 to -330 down. The node's name matters too, as
        // Localization lists it among the live texts that caption binding must leave alone.
        var rect = new RectNode("txtPetInfo", (Node?)itemGroup ?? layout.root)
        {
            pivot = new Vector2(0f, 1f),
            sizeDelta = new Vector2(440f, 130f),
            anchoredPosition = new Vector2(-458f, -200f),
        };
        // The language's font is preferred, with the bundled one used when none can be had. Long
        // pet texts wrap and shrink from size 24 down to 14 to fit the box.
        return new CanvasLabel(rect)
        {
            Font = Localization.GetFont() ?? SpriteDB.GetFont(FALLBACK_FONT),
            fontSize = 24,
            resizeTextForBestFit = true,
            resizeTextMinSize = 14,
            resizeTextMaxSize = 24,
            alignment = 0,
            wrap = true,
            color = Color.white,
            outline = true,
            outlineColor = PetTextRim,
            outlineDistance = new Vector2(2f, 2f),
        };
    }

    /// <summary>The filter plate and the page arrows in one row under the bag, the page number right of them.</summary>
    public void PlaceFilterRow()
    {
        // Missing buttons are skipped by PlaceAt, so the rest of the row is still laid out.
        PlaceAt(btnFilter, FILTER_PLATE_LEFT, PAGE_ROW_TOP);
        PlaceAt(btnPrev, PageArrowPrevX, PAGE_ROW_TOP);
        PlaceAt(btnNext, PageArrowNextX, PAGE_ROW_TOP);
        if (txtPage == null) return;
        var r = txtPage.rect;
        // The design-to-centre conversion holds only for nodes anchored at the centre, so whatever
        // anchors the layout gave are replaced first.
        r.anchorMin = r.anchorMax = new Vector2(0.5f, 0.5f);
        r.pivot = new Vector2(1f, 1f);
        // Gives (226, -230) for the top-right corner; with that corner fixed, a wider box extends
        // to the left, away from the next arrow.
        r.anchoredPosition = new Vector2(PageNumberRightEdge - 550f, 370f - PAGE_NUMBER_TOP);
        txtPage.alignment = 2;
    }

    /// <summary>Puts a button's top-left corner at a design point (y from the top), anchored at the centre.</summary>
    public static void PlaceAt(CanvasButton? button, float x, float yTop)
    {
        if (button == null) return;
        var r = button.rect;
        // The scaled size is what shows on screen, so a button at half scale is offset by a
        // quarter of its sizeDelta.
        float w = r.sizeDelta.X * r.localScale.X, h = r.sizeDelta.Y * r.localScale.Y;
        r.anchorMin = r.anchorMax = r.pivot = new Vector2(0.5f, 0.5f);
        // Half the size leads from the corner to the centre, where the pivot now lies. A 68-unit
        // unscaled plate at (580, 585) gets (580 + 34 - 550, 370 - 585 - 34) = (64, -249).
        r.anchoredPosition = new Vector2(x + w / 2f - 550f, 370f - yTop - h / 2f);
    }

    /// <summary>The slot's upright, invisible hit area over its frame, and a child icon that may turn; returns the icon.</summary>
    public static CanvasImage? SplitSlotIcon(CanvasButton? btn, CanvasImage? box)
    {
        if (btn == null) return null;
        var r = btn.rect;
        if (r.drawable is CanvasImage hit)
        {
            // Only alpha is cleared: the image must stay as a touch target while the child icon
            // does the showing.
            hit.color = new Color(hit.color.r, hit.color.g, hit.color.b, 0f);
            hit.raycastTarget = true;
        }
        // Any turn belongs to the child icon; a turned button would tilt the hit area as well.
        r.rotationZ = 0f;
        if (box?.node is RectNode frame)
        {
            // The frame's values are relative to its own parent, so the copy lines up only if
            // button and frame share a parent or have parents with the same rectangle. The
            // button's scale is left as it was, and without a frame the button keeps its own
            // rectangle.
            r.anchorMin = frame.anchorMin;
            r.anchorMax = frame.anchorMax;
            r.pivot = frame.pivot;
            r.sizeDelta = frame.sizeDelta;
            r.anchoredPosition = frame.anchoredPosition;
        }
        // the icons keep the size the sprite screen draws them at
        var icon = new RectNode("icon", r) { sizeDelta = Vector2.Zero, localScale = new Vector3(SLOT_ICON_SCALE, SLOT_ICON_SCALE, 1f) };
        return new CanvasImage(icon, Platform.Platform.Resources.WhiteTexture) { raycastTarget = false };
    }

    /// <summary>Remembers where the hit-point fill stands full, so a partial fill keeps its left edge there.</summary>
    void CaptureHPBar()
    {
        // The flag keeps a later call from taking an already shortened bar for the full one.
        if (hpBarCaptured || imgBarHP2?.node is not RectNode r) return;
        hpBarPos = r.anchoredPosition;
        hpBarScale = new Vector2(r.localScale.X, r.localScale.Y);
        hpBarWidth = r.sizeDelta.X;
        // Half the scaled width left of the position, which assumes a centred pivot: position 100,
        // width 200 and scale 0.5 give a left edge of 50.
        hpBarLeft = hpBarPos.X - hpBarWidth * hpBarScale.X / 2f;
        hpBarCaptured = true;
    }

    /// <summary>
    /// Listeners are added, not replaced, so a second call would make every click fire twice.
    /// </summary>
    void ConnectClicks()
    {
        Connect(btnOK, () => onOK?.Invoke());
        Connect(btnBack, () => onBack?.Invoke());
        Connect(btnPrev, () => onPrev?.Invoke());
        Connect(btnNext, () => onNext?.Invoke());
        Connect(btnSell, () => onSell?.Invoke());
        Connect(btnSpin, () => onSpin?.Invoke());
        Connect(btnFilter, () => onFilter?.Invoke());
        for (int t = 0; t < btnTab.Length; t++)
        {
            // A for loop has one variable shared by all its lambdas; without this copy each tab
            // would report 4, the value after the loop. The loops below copy their index for the
            // same reason.
            int tab = t;
            Connect(btnTab[t], () => onTab?.Invoke(tab));
        }
        for (int i = 0; i < btnEquip.Length; i++)
        {
            int slot = i;
            Connect(btnEquip[i], () => onEquipSlot?.Invoke(slot));
        }
        for (int i = 0; i < btnBagSlot.Length; i++)
        {
            int slot = i;
            Connect(btnBagSlot[i], () => onBagSlot?.Invoke(slot));
        }
        for (int i = 0; i < btnSkill.Length; i++)
        {
            int skill = i;
            Connect(btnSkill[i], () => onSkill?.Invoke(skill));
        }
        for (int i = 0; i < btnBuySkill.Length; i++)
        {
            int stat = i;
            Connect(btnBuySkill[i], () => onSkillBuy?.Invoke(stat));
        }
    }

    /// <summary>
    /// The sound belongs to the press and the action to the click, so the sound is heard even if
    /// the press does not end in a click. A null button is ignored.
    /// </summary>
    static void Connect(CanvasButton? b, Action click) => Wire(b, click, ClickSound);

    /// <summary>
    /// The root is activated first and then redrawn, so changes made to the game while the screen
    /// was hidden show up at once.
    /// </summary>
    public void Show()
    {
        layout.root.SetActive(true);
        Refresh();
    }

    /// <summary>
    /// Only the root is switched off; the tab and the group states are kept for the next Show.
    /// </summary>
    public void Hide() => layout.root.SetActive(false);

    /// <summary>
    /// Switches groups without redrawing their contents. The number is not checked: 2, or any other
    /// value without a page, hides every group.
    /// </summary>
    public void SetTab(int tab)
    {
        currentTab = tab;
        ApplyGroupVisibility();
    }

    public void SetInputEnabled(bool on) => screen.inputEnabled = on;

    /// <summary>The hero on the bag and skills tabs, the item panel on the bag and fruit tabs, one page each.</summary>
    void ApplyGroupVisibility()
    {
        int t = currentTab;
        // The hero group serves two tabs, so the hit-point widgets are switched one by one below;
        // otherwise they would also show on the skills tab.
        charGroup?.SetActive(t == 0 || t == 1);
        itemGroup?.SetActive(t == 0 || t == 3);
        bagGroup?.SetActive(t == 0);
        uiHPbar1?.node.SetActive(t == 0);
        imgBarHP2?.node.SetActive(t == 0);
        txtHP?.node.SetActive(t == 0);
        skillsGroup?.SetActive(t == 1);
        fruitGroup?.SetActive(t == 3);
        // Only X moves, to 0 on the skills tab and to -80 on the others; Y keeps the layout's
        // value.
        if (itemStatsGroup != null)
            itemStatsGroup.anchoredPosition = new Vector2(t == 1 ? 0f : ITEM_STATS_SHIFT_X, itemStatsGroup.anchoredPosition.Y);
    }
}
