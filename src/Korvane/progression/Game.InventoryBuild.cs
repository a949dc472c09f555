// Builds the inventory once with the HUD: its layers, the canvas form when its layout exists, the sprite-drawn screen
// at fixed design coordinates (sprites placed with y from the bottom, buttons and texts with y from the top; parked
// hidden under the canvas form) and the level-up popup. Writes: layerInventory, the page layers, inventoryController,
// invCharGroup, invItemGroup and every element field of the sprite-drawn screen (screenParent while building).
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    const string INV_FONT = "obelix0", INV_DESC_FONT = "obelix1";
    const int INV_ORDER = 9520;
    const int STAT_BAR_SEGMENTS = 10;
    const float FILTER_PLATE_SCALE = 0.562f;
    const float INV_SIDE_WIDTH = 2000f;

    // equip slot k is labelled with these stat icons: weapon, armour, ring, pet
    static readonly int[] EquipLabelIcons = { 1, 2, 5, 6 };

    public readonly UIButton?[] btnTab = new UIButton?[4];
    public readonly UIButton?[] btnBagSlot = new UIButton?[Defines.MAX_INV_SLOT];
    public readonly SpriteRenderer?[] invBagSlotBg = new SpriteRenderer?[Defines.MAX_INV_SLOT];
    public readonly UIButton?[] btnEquip = new UIButton?[EQUIP_SLOTS];
    public readonly SpriteRenderer?[] invEquipSlotBg = new SpriteRenderer?[EQUIP_SLOTS];
    public UIButton? btnSell, btnOKInventory, btnBackInventory, btnPrevItem, btnNextItem, btnFilter, btnSpin;
    public SpriteRenderer? srFilterIcon, srFilterArrow;
    public TextObj? txtItemName, txtItemPrice, txtInvCoin, txtInvLv, txtInvContinue, txtInvPage, txtSkillNeed, txtSkillName,
        txtDescription, txtFruitPrice;
    public readonly TextObj?[] txtInvStat = new TextObj?[STAT_COUNT], txtItemStat = new TextObj?[STAT_COUNT],
        txtUpgradePrice = new TextObj?[STAT_COUNT];
    public SpriteRenderer? invBarXP2, invInfoHead, invElement, invInfoCoin, invCharPreview;
    public readonly SpriteRenderer?[] invStatIcon = new SpriteRenderer?[STAT_COUNT], invStatArrow = new SpriteRenderer?[STAT_COUNT];
    public readonly UIButton?[] btnBuySkill = new UIButton?[STAT_COUNT];
    public readonly SpriteRenderer?[,] skillBar = new SpriteRenderer?[STAT_COUNT, STAT_BAR_SEGMENTS];
    /// <summary>Skill s (1 to 15) at index s - 1.</summary>
    public readonly UIButton?[] iconSkill = new UIButton?[SKILL_COUNT];
    public readonly SpriteRenderer?[,] imgFruit = new SpriteRenderer?[REELS, REEL_PICTURES];
    /// <summary>The reel window: the reel pictures show only inside it.</summary>
    public Node? fruitMask;

    public const string INVENTORY_LAYOUT_PATH = "UI/InventoryMenu";

    /// <summary>Once, with the HUD: the inventory's layers, its canvas form when the layout has one, and its
    /// sprite-drawn screen, hidden until opened.</summary>
    void BuildInventoryUI()
    {
        InitInventoryData();
        layerInventory = MakeLayer("LayerInventory", layerRoot);
        // the canvas shows while the inventory's layer is active
        var sc = LoadScreenCanvas(INVENTORY_LAYOUT_PATH, layerInventory, nameof(InventoryMenuController));
        if (sc != null)
        {
            inventoryController = new InventoryMenuController(sc, this);
            WireInventoryController();
        }
        layerInvBag = MakeLayer("LayerInvBag", layerInventory);
        layerInvSkills = MakeLayer("LayerInvSkills", layerInventory);
        layerInvFruit = MakeLayer("LayerInvFruit", layerInventory);
        layerInvItemStats = MakeLayer("LayerInvItemStats", layerInventory);
        var heroBlock = MakeLayer("InvHeroBlock", layerInventory);
        var itemBlock = MakeLayer("InvItemBlock", layerInventory);
        invCharGroup.Add(heroBlock);
        invItemGroup.Add(itemBlock);
        invItemGroup.Add(layerInvItemStats);
        var building = screenParent;
        BuildInvFrame();
        BuildInvHeroBlock(heroBlock);
        BuildInvItemBlock(itemBlock);
        BuildInvBagPage();
        BuildInvSkillsPage();
        BuildInvFruitPage();
        screenParent = building;
        BuildLvUpPopup();
        SetInvLayer(layerInvBag);
        if (inventoryController != null) ParkSpriteInventory(layerInventory);
        layerInventory.SetActive(false);
    }

    /// <summary>With the canvas form in use the sprite-drawn one stays built but hidden, under "LayerInventoryProc".</summary>
    void ParkSpriteInventory(Node inventory)
    {
        var proc = new Node("LayerInventoryProc");
        while (inventory.children.Count > 0) inventory.children[0].SetParent(proc);
        proc.SetParent(inventory);
        proc.SetActive(false);
    }

    SpriteRenderer InvSprite(Node parent, string url, float x, float y, float ax, float ay, float s, int order)
    {
        var sr = CreateSprite(parent, url, order);
        PlaceSprite(sr, x, y, ax, ay, s, s, 0f);
        return sr;
    }

    TextObj InvText(string key, Node parent, string msg, float x, float yTop, float ax, float s, int order, string font = INV_FONT)
    {
        var t = CreateText(key, parent, font, msg, x, yTop, ax, 1f, order);
        SetTextScale(t, s, s);
        return t;
    }

    /// <summary>What every page shows: the backdrop, the tabs, gold and continues, OK and back.</summary>
    void BuildInvFrame()
    {
        var inv = layerInventory!;
        screenParent = inv;
        var backdrop = InvSprite(inv, "uibg.png", 0f, 740f, 0f, 1f, 2f, INV_ORDER);
        FillInvSides(inv, backdrop.sprite);
        for (int k = 0; k < InvTabs.Length; k++)
        {
            int t = InvTabs[k];
            btnTab[t] = AddButton("btnTab" + t, "uiicon" + (t + 1) + ".png", 665f + 105f * t, 95f, 0.5f, 0.5f, 1f, 1f, false, INV_ORDER + 3);
        }
        InvSprite(inv, "coin.png", 340f, 680f, 0f, 1f, 1f, INV_ORDER + 2);
        InvSprite(inv, "uicontinue.png", 215f, 684f, 0f, 1f, 1f, INV_ORDER + 2);
        txtInvCoin = InvText("txtInvCoin", inv, "00000", 390f, 65f, 0f, 0.4f, INV_ORDER + 4);
        txtInvContinue = InvText("txtInvContinue", inv, "0", 260f, 65f, 0f, 0.4f, INV_ORDER + 4);
        btnOKInventory = AddButton("btnOKInventory", "btnok.png", 890f, 610f, 0f, 1f, 1f, 1f, false, INV_ORDER + 3);
        btnBackInventory = AddButton("btnBackInventory", "btnback.png", 10f, 40f, 0f, 1f, 1f, 1f, false, INV_ORDER + 3);
    }

    /// <summary>Beyond the design space of a wide window the backdrop's edge colours go on, so the paused stage and
    /// its HUD do not show beside the screen.</summary>
    void FillInvSides(Node parent, Sprite? backdrop)
    {
        if (backdrop == null || backdrop.w < 4) return;
        for (int side = 0; side < 2; side++)
        {
            // one column of pixels just inside the edge, stretched outward
            int column = side == 0 ? backdrop.x + 1 : backdrop.x + backdrop.w - 2;
            var edge = new Sprite(backdrop.name + "_edge", backdrop.texture, column, backdrop.y, 1, backdrop.h, backdrop.pixelsPerUnit);
            var sr = new SpriteRenderer(new Node("spr_uibg_edge" + side, parent), edge, INV_ORDER - 1);
            PlaceSprite(sr, side == 0 ? 0f : 1100f, 740f, side == 0 ? 1f : 0f, 1f, INV_SIDE_WIDTH / edge.UnitWidth, 2f, 0f);
        }
    }

    /// <summary>The hero's picture, stats, level and experience (bag and skills pages).</summary>
    void BuildInvHeroBlock(Node block)
    {
        invCharPreview = InvSprite(block, "uichar1.png", 60f, 630f, 0f, 1f, 1f, INV_ORDER + 1);
        InvSprite(block, "uistatbox.png", 235f, 630f, 0f, 1f, 2f, INV_ORDER + 1);
        InvSprite(block, "uixpbar1.png", 236f, 510f, 0f, 1f, 2f, INV_ORDER + 2);
        invBarXP2 = InvSprite(block, "uixpbar2.png", 236f, 510f, 0f, 1f, 2f, INV_ORDER + 3);
        txtInvLv = InvText("txtInvLv", block, "LV. 0", 245f, 234f, 0f, 0.4f, INV_ORDER + 4);
        for (int i = 0; i < STAT_COUNT; i++)
            txtInvStat[i] = InvText("txtInvStat" + i, block, "0", i % 2 == 0 ? 312f : 422f, i < 2 ? 125f : 175f, 0f, 0.4f, INV_ORDER + 4);
    }

    /// <summary>The selected item's panel, the page and filter controls and the bag (bag and fruit pages).</summary>
    void BuildInvItemBlock(Node block)
    {
        screenParent = block;
        InvSprite(block, "uiinfobox.png", 55f, 210f, 0f, 1f, 2f, INV_ORDER + 1);
        invInfoHead = InvSprite(block, "uiinfohead1.png", 40f, 225f, 0f, 1f, 2f, INV_ORDER + 2);
        invElement = InvSprite(block, "uielement1.png", 70f, 200f, 0.5f, 0.5f, 0.7f, INV_ORDER + 2);
        btnPrevItem = AddButton("btnPrevItem", "btnprevious.png", 664f, 585f, 0f, 1f, 1f, 1f, false, INV_ORDER + 3);
        btnNextItem = AddButton("btnNextItem", "btnnext.png", 792f, 585f, 0f, 1f, 1f, 1f, false, INV_ORDER + 3);
        btnFilter = AddButton("btnFilter", "btnsquare.png", 580f, 585f, 0f, 1f, FILTER_PLATE_SCALE, FILTER_PLATE_SCALE, false, INV_ORDER + 2);
        srFilterIcon = CreateSprite(block, InvFilterSprites[0], INV_ORDER + 4);
        invInfoCoin = InvSprite(block, "coin.png", 415f, 215f, 0f, 1f, 0.7f, INV_ORDER + 2);
        txtInvPage = CreateText("txtInvPage", block, INV_FONT, "1", 776f, 600f, 1f, 1f, INV_ORDER + 4);
        SetTextScale(txtInvPage, 0.6f, 0.6f);
        txtItemName = InvText("txtItemName", block, "Sword of Omens", 92f, 525f, 0f, 0.4f, INV_ORDER + 4);
        txtItemPrice = InvText("txtItemPrice", block, "0", 450f, 530f, 0f, 0.3f, INV_ORDER + 4);
        btnSell = AddButton("btnSell", "btnsell.png", 345f, 570f, 0f, 1f, 1f, 1f, false, INV_ORDER + 3);
        var stats = layerInvItemStats!;
        for (int i = 0; i < STAT_COUNT; i++)
        {
            invStatIcon[i] = InvSprite(stats, "uistaticon" + (i + 1) + ".png", 165f + 70f * i, 170f, 0f, 1f, 1f, INV_ORDER + 2);
            invStatArrow[i] = InvSprite(stats, "uiinfoarrow1.png", 155f + 70f * i, 130f, 0f, 1f, 1.5f, INV_ORDER + 2);
            txtItemStat[i] = InvText("txtItemStat" + i, stats, "0", 172f + 70f * i, 622f, 0f, 0.4f, INV_ORDER + 4);
        }
        for (int n = 0; n < Defines.MAX_INV_SLOT; n++)
        {
            int col = n % 4, row = n / 4;
            invBagSlotBg[n] = InvSprite(block, "uislot1.png", 580f + 120f * col, 580f - 133f * row, 0f, 1f, 2f, INV_ORDER + 1);
            btnBagSlot[n] = AddButton("btnBagSlot" + n, "item_weapon_31_0.png", 635f + 120f * col, 215f + 133f * row, 0.5f, 0.5f, 2f, 2f, false, INV_ORDER + 2);
        }
    }

    /// <summary>The four equipment slots with their labels and the arrow over the filtered kind.</summary>
    void BuildInvBagPage()
    {
        var page = layerInvBag!;
        screenParent = page;
        for (int k = 0; k < EQUIP_SLOTS; k++)
        {
            InvSprite(page, "uistaticon" + EquipLabelIcons[k] + ".png", 85f + 120f * k, 275f, 0f, 1f, 1f, INV_ORDER + 1);
            invEquipSlotBg[k] = InvSprite(page, "uislot1.png", 50f + 120f * k, 400f, 0f, 1f, 2f, INV_ORDER + 1);
            btnEquip[k] = AddButton("btnEquip" + k, "item_weapon_0_icon.png", 107f + 120f * k, 397f, 0.5f, 0.5f, 2f, 2f, false, INV_ORDER + 2);
        }
        srFilterArrow = CreateSprite(page, "uiinfoarrow1.png", INV_ORDER + 4);
        srFilterArrow.enabled = false;
    }

    /// <summary>The skill icons with the chosen skill's text, and the stat bars with their stat-point buttons.</summary>
    void BuildInvSkillsPage()
    {
        var page = layerInvSkills!;
        screenParent = page;
        InvSprite(page, "uiinfobox.png", 580f, 285f, 0f, 1f, 2f, INV_ORDER + 1);
        txtSkillName = InvText("txtSkillName", page, "FLURRY", 595f, 467f, 0f, 0.4f, INV_ORDER + 4);
        txtSkillNeed = CreateText("txtSkillNeed", page, INV_FONT, "need Lv.4", 1035f, 468f, 1f, 1f, INV_ORDER + 4);
        SetTextScale(txtSkillNeed, 0.3f, 0.3f);
        txtDescription = InvText("txtDescription", page, "Combo attack (A+B) perform \na series of finishing strikes",
            595f, 505f, 0f, 0.4f, INV_ORDER + 4, INV_DESC_FONT);
        for (int j = 0; j < STAT_COUNT; j++)
        {
            InvSprite(page, "uistaticon" + (j + 1) + ".png", 585f, 570f - 75f * j, 0f, 1f, 1f, INV_ORDER + 2);
            for (int i = 0; i < STAT_BAR_SEGMENTS; i++)
                skillBar[j, i] = InvSprite(page, "uistatbar2.png", 635f + 30f * i, 585f - 75f * j, 0f, 1f, 2f, INV_ORDER + 1);
            btnBuySkill[j] = AddButton("btnBuySkill" + j, "btnbuy.png", 950f, 160f + 75f * j, 0f, 1f, 2f, 2f, false, INV_ORDER + 3);
            txtUpgradePrice[j] = CreateText("txtUpgradePrice" + j, page, INV_FONT, "500", 1008f, 173f + 75f * j, 0.5f, 1f, INV_ORDER + 4);
            SetTextScale(txtUpgradePrice[j], 0.4f, 0.4f);
        }
        for (int s = 1; s <= SKILL_COUNT; s++)
            iconSkill[s - 1] = AddButton("iconSkill" + s, SkillIconSprites[1, s], 80f + 105f * (s % 4), 280f + 105f * (s / 4),
                0f, 1f, 1f, 1f, false, INV_ORDER + 2);
    }

    /// <summary>The slot machine: body, pay-line frames, spin button with its price, and the reels behind their window.</summary>
    void BuildInvFruitPage()
    {
        var page = layerInvFruit!;
        screenParent = page;
        InvSprite(page, "uislotmachine1.png", 35f, 615f, 0f, 1f, 2f, INV_ORDER + 1);
        InvSprite(page, "uislotmachine2.png", 45f, 540f, 0f, 1f, 2f, INV_ORDER + 3);
        InvSprite(page, "uislotmachine2.png", 45f, 420f, 0f, 1f, 2f, INV_ORDER + 3);
        btnSpin = AddButton("btnSpin", "btnspin.png", 135f, 405f, 0f, 1f, 1.33f, 1.33f, false, INV_ORDER + 2);
        InvSprite(page, "coin.png", 230f, 275f, 0f, 1f, 0.6f, INV_ORDER + 1);
        txtFruitPrice = InvText("txtFruitPrice", page, "700", 260f, 465f, 0f, 0.3f, INV_ORDER + 3);
        fruitMask = new Node("fruitMask", page)
        {
            localPosition = new System.Numerics.Vector3(280f, 481f, 0f),
            localScale = new System.Numerics.Vector3(464f, 242f, 1f),
        };
        for (int r = 0; r < REELS; r++)
            for (int j = 0; j < REEL_PICTURES; j++)
            {
                var sr = CreateSprite(page, FruitSprites[fruit[r, j % MaxFruit]], INV_ORDER + 2);
                sr.clip = fruitMask;
                imgFruit[r, j] = sr;
            }
        UpdateFruitMachine();
    }
}
