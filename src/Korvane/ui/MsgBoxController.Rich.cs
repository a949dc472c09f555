// The message box's rich layouts: a reward notice with an item icon, a sell question with the price, and a
// locked-character notice with pictures; their nodes come from the layout or are made on first use.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public sealed partial class MsgBoxController
{
    /// <summary>
    /// The two sell values are in the sell row's own units, before ShowSell scales the row: at a
    /// drawn panel height of 330 the scale is 330 / 600 = 0.55, so the coin of 80 is drawn 44 wide.
    /// </summary>
    const float ICON_INSET = 8f, SELL_ROW_SPACING = 26f, SELL_COIN_SIZE = 80f;
    const int REWARD_TITLE_MAX = 46, REWARD_LINE_MAX = 38, LOCKED_HEADER_MAX = 46, LOCKED_BODY_MAX = 42;
    /// <summary>
    /// RICH_MIN_SIZE and the MAX values above bound the best fit of the labels made here;
    /// PRICE_SIZE is a fixed size, shrunk only by the sell row's scale.
    /// </summary>
    const int RICH_BASE_SIZE = 32, RICH_MIN_SIZE = 14, PRICE_SIZE = 104;
    // the ribbon art's proportions
    const float RIBBON_ASPECT = 63f / 544f;

    /// <summary>
    /// Null means that the layout lacks the node and the Ensure methods have not made it; the
    /// layouts skip a null part rather than fail.
    /// </summary>
    public CanvasLabel? txtTitle, txtReward, txtSellPrice, txtHeader, txtBody;
    public CanvasImage? imgBox, imgIcon, imgSellCoin, imgHeader, imgLockedLeft, imgLockedLeft2, imgLockedRight;
    public RectNode? sellRow;
    /// <summary>
    /// The OK button's height in each rich box, set anew at each showing from the panel's metrics
    /// at that moment.
    /// </summary>
    public float rewardOkY, sellOkY, lockedOkY;

    /// <summary>The rich nodes the layout itself provides; the others are made when first needed.</summary>
    void FindRichNodes()
    {
        // Runs once, from the constructor. A field left null here is what later makes an Ensure
        // method fill it with ??=, so nodes from the layout win over made ones.
        txtTitle = RefLabel("txtTitle");
        txtReward = RefLabel("txtReward");
        txtSellPrice = RefLabel("txtSellPrice");
        txtHeader = RefLabel("txtHeader");
        txtBody = RefLabel("txtBody");
        imgBox = RefImage("imgBox");
        imgIcon = RefImage("imgIcon");
        imgSellCoin = RefImage("imgSellCoin");
        imgHeader = RefImage("imgHeader");
        imgLockedLeft = RefImage("imgLockedLeft");
        imgLockedLeft2 = RefImage("imgLockedLeft2");
        imgLockedRight = RefImage("imgLockedRight");
        sellRow = layout.Ref("sellRow");
    }

    /// <summary>
    /// A node that exists but draws something other than a label also gives null, and so counts as
    /// missing.
    /// </summary>
    CanvasLabel? RefLabel(string name) => layout.Ref(name)?.drawable as CanvasLabel;
    CanvasImage? RefImage(string name) => layout.Ref(name)?.drawable as CanvasImage;

    /// <summary>The prize notice: title, line and the item in its rarity frame, with OK.</summary>
    public void ShowReward(string title, string line, string iconUrl, int rarity, bool weapon)
    {
        // Must come before the parts are switched on: when it makes nodes it ends by hiding the
        // reward and sell parts.
        EnsureRewardNodes();
        txtMsg?.node.SetActive(false);
        SetRewardParts(true);
        SetSellRow(false);
        SetLockedParts(false);
        // Undoes the height of a sell box or the scale of a locked box shown earlier. It must
        // precede PanelMetrics, which measures the panel as it now stands.
        SetPanel(0f, 0f);
        LabelButtons(false);
        SetRichText(txtTitle, title);
        SetRichText(txtReward, line);
        ShowIcon(iconUrl, rarity, weapon);
        PanelMetrics(out float ph, out float pw, out var pc);
        // Heights are fractions of the drawn panel, counted from its centre. With the default
        // metrics (330 high, 556 wide, centre at -10) the title stands at -10 + 132 = 122.
        Place(txtTitle?.rect, 0f, pc.Y + 0.4f * ph, 0.82f * pw, 0.12f * ph);
        Place(txtReward?.rect, 0f, pc.Y + 0.24f * ph, 0.82f * pw, 0.16f * ph);
        // The smaller limit keeps the frame square and inside both measures: min(144.6, 85.8) =
        // 85.8 with the default metrics.
        float side = MathF.Min(0.26f * pw, 0.26f * ph);
        Place(imgBox?.node as RectNode, 0f, pc.Y, side, side);
        rewardOkY = pc.Y - 0.3f * ph;
        PlaceButtons(false, rewardOkY, rewardOkY);
        layout.canvas.SetActive(true);
    }

    /// <summary>The sale question: the message, the price beside a coin and the item, with Yes and No.</summary>
    public void ShowSell(string msg, int price, string iconUrl, int rarity, bool weapon)
    {
        EnsureRewardNodes();
        SetRewardParts(false);
        if (txtMsg != null)
        {
            ApplyFont(txtMsg);
            txtMsg.Text = msg;
            txtMsg.node.SetActive(true);
        }
        // Set before LayoutSellRow, which measures this text to find the row's width.
        SetRichText(txtSellPrice, price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetSellRow(true);
        SetLockedParts(false);
        SetPanel(SELL_PANEL_H, 0f);
        LabelButtons(true);
        ShowIcon(iconUrl, rarity, weapon);
        // SetRewardParts(false) above also hid the frame, which both boxes share; an icon made
        // here is the frame's child and would stay hidden with it.
        imgBox?.node.SetActive(true);
        PanelMetrics(out float ph, out float pw, out var pc);
        if (txtMsg != null)
        {
            Place(txtMsg.rect, 0f, pc.Y + 0.33f * ph, 0.82f * pw, 0.14f * ph);
            SetTextStyle(txtMsg, MSG_MIN_SIZE, MSG_MAX_SIZE, cut: true);
        }
        if (sellRow != null)
        {
            // The row's position is worked out from the panel's own anchoredPosition, so the row
            // has to share the panel's parent for the two to line up.
            var rowParent = panelRt?.parent ?? ContentParent;
            if (rowParent != null && sellRow.parent != rowParent) sellRow.SetParent(rowParent);
            LayoutSellRow();
            // Place is not used here because it would overwrite the size LayoutSellRow has just
            // given the row.
            sellRow.anchorMin = sellRow.anchorMax = sellRow.pivot = new Vector2(0.5f, 0.5f);
            sellRow.anchoredPosition = new Vector2(0f, pc.Y + 0.13f * ph);
            sellRow.rotationZ = 0f;
            float s = ph / 600f;
            sellRow.localScale = new Vector3(s, s, 1f);
        }
        float side = MathF.Min(0.24f * pw, 0.22f * ph);
        Place(imgBox?.node as RectNode, 0f, pc.Y - 0.08f * ph, side, side);
        sellOkY = pc.Y - 0.33f * ph;
        PlaceButtons(true, sellOkY, sellOkY);
        layout.canvas.SetActive(true);
    }

    /// <summary>Why a hero is locked: a header on a ribbon, the body, the pictures of what unlocks it, with OK.</summary>
    public void ShowLockedCharacter(string header, string body, string leftSprite, string left2Sprite, string rightSprite)
    {
        EnsureLockedNodes();
        SetRewardParts(false);
        SetSellRow(false);
        // Keeps the designed height but sets both scales to LOCKED_PANEL_SCALE; the next box's
        // SetPanel call brings the designed scale back.
        SetPanel(0f, LOCKED_PANEL_SCALE);
        LabelButtons(false);
        txtMsg?.node.SetActive(false);
        // Translate takes an English text or a key and returns unknown text unchanged, so a header
        // already in the current language passes through.
        SetRichText(txtHeader, (Localization.CapitalizeFirst(Localization.Translate(header)) ?? "").ToUpperInvariant());
        SetRichText(txtBody, Localization.CapitalizeFirst(Localization.Translate(body)) ?? "");
        // The sprites must be set before the layout and SetLockedParts below, since both read them
        // to decide what to place and show.
        SetPicture(imgLockedLeft, leftSprite);
        SetPicture(imgLockedLeft2, left2Sprite);
        SetPicture(imgLockedRight, rightSprite);
        PanelMetrics(out float ph, out float pw, out var pc);
        // The upper edge of the panel; ribbon and body are placed down from it. With the default
        // metrics it is -10 + 165 = 155, which puts the ribbon at 105.5.
        float top = pc.Y + ph / 2f;
        float w = 0.82f * pw, ribbonH = w * RIBBON_ASPECT;
        Place(imgHeader?.node as RectNode, 0f, top - 0.15f * ph, w, ribbonH);
        Place(txtHeader?.rect, 0f, top - 0.15f * ph, 0.92f * w, 0.86f * ribbonH);
        Place(txtBody?.rect, 0f, top - 0.42f * ph, w, 0.25f * ph);
        // 21% of the panel's height above its lower edge, -105.7 with the default metrics. The
        // pictures are centred on the same height, to the left and right of OK.
        lockedOkY = pc.Y - ph / 2f + 0.21f * ph;
        LayOutLockedPictures(ph, pw, lockedOkY);
        SetLockedParts(true);
        PlaceButtons(false, lockedOkY, lockedOkY);
        layout.canvas.SetActive(true);
    }

    /// <summary>Two left pictures share one factor and stand side by side; one is fitted alone.</summary>
    void LayOutLockedPictures(float ph, float pw, float y)
    {
        float leftX = -0.3f * pw, maxH = 0.3f * ph;
        var left2 = imgLockedLeft2?.sprite;
        if (left2 != null)
        {
            var left = imgLockedLeft?.sprite;
            float gap = 0.015f * pw;
            float wL = left?.UnitWidth ?? 0f, hL = left?.UnitHeight ?? 0f;
            float wL2 = left2.UnitWidth, hL2 = left2.UnitHeight;
            // The largest factor at which both widths plus the gap fit 0.28 of the panel's width
            // and the taller picture fits maxH. The floors of 1 prevent a division by zero. Two
            // 100 x 100 sprites on the default panel give min(147.34 / 200, 99 / 100) = 0.737.
            float f = MathF.Min((0.28f * pw - gap) / MathF.Max(wL + wL2, 1f), maxH / MathF.Max(MathF.Max(hL, hL2), 1f));
            // Each picture is shifted by half the gap and half the other's width, which centres
            // the pair on leftX even when the widths differ.
            if (left != null && wL > 0f && hL > 0f)
                Place(imgLockedLeft!.node as RectNode, leftX - (gap + wL2 * f) / 2f, y, wL * f, hL * f);
            if (wL2 > 0f && hL2 > 0f)
                Place(imgLockedLeft2!.node as RectNode, leftX + (gap + wL * f) / 2f, y, wL2 * f, hL2 * f);
        }
        else FitPicture(imgLockedLeft, leftX, y, 0.28f * pw, maxH);
        FitPicture(imgLockedRight, 0.3f * pw, y, 0.24f * pw, maxH);
    }

    /// <summary>Keeps the sprite's proportions, enlarging it when it is small; a picture without a usable sprite stays put.</summary>
    static void FitPicture(CanvasImage? img, float x, float y, float maxW, float maxH)
    {
        var s = img?.sprite;
        if (s == null || s.UnitWidth <= 0f || s.UnitHeight <= 0f) return;
        // The tighter side decides: a 50 x 100 sprite in 155.7 x 99 gets min(3.11, 0.99) = 0.99
        // and becomes 49.5 x 99.
        float f = MathF.Min(maxW / s.UnitWidth, maxH / s.UnitHeight);
        Place(img!.node as RectNode, x, y, s.UnitWidth * f, s.UnitHeight * f);
    }

    static void SetPicture(CanvasImage? img, string sprite)
    {
        if (img == null) return;
        // An empty name clears the sprite, so a picture from an earlier notice does not stay
        // behind.
        img.sprite = string.IsNullOrEmpty(sprite) ? null : SpriteDB.Get(sprite);
        img.enabled = img.sprite != null;
        img.color = Color.white;
    }

    /// <summary>The rarity frame (a rarity outside 1..5 counts as 1) and the item; a weapon lies turned and doubled.</summary>
    void ShowIcon(string iconUrl, int rarity, bool weapon)
    {
        if (imgBox != null)
        {
            int r = rarity >= 1 && rarity <= 5 ? rarity : 1;
            // Rarity 3 asks for uislot3.png and rarity 7 for uislot1.png, which also serves when
            // the wanted frame is not found.
            imgBox.sprite = SpriteDB.Get("uislot" + r + ".png") ?? SpriteDB.Get("uislot1.png");
        }
        if (imgIcon == null) return;
        imgIcon.sprite = string.IsNullOrEmpty(iconUrl) ? null : SpriteDB.Get(iconUrl);
        imgIcon.enabled = imgIcon.sprite != null;
        var rt = (RectNode)imgIcon.node;
        // Turn and scale are set for both kinds, otherwise an item shown after a weapon would keep
        // the weapon's pose.
        rt.rotationZ = weapon ? -45f : 0f;
        float s = weapon ? 2f : 1f;
        rt.localScale = new Vector3(s, s, 1f);
    }

    /// <summary>
    /// Applies the font at each showing, so a label made under another language picks up the
    /// current one.
    /// </summary>
    static void SetRichText(CanvasLabel? label, string text)
    {
        if (label == null) return;
        ApplyFont(label);
        label.Text = text;
    }

    /// <summary>Coin and price side by side, centred, each at its preferred size; the row fits around them.</summary>
    void LayoutSellRow()
    {
        // Needs the price text set and sellRow not null; ShowSell sees to both. A missing part
        // counts as width 0 and drops the gap. A price 150 wide gives a row of 80 + 26 + 150 =
        // 256, with the coin at -88 and the price at 53.
        float coinW = imgSellCoin != null ? SELL_COIN_SIZE : 0f;
        float priceW = txtSellPrice?.PreferredWidth ?? 0f;
        float priceH = txtSellPrice?.Font?.LineHeight(txtSellPrice.fontSize) ?? 0f;
        float gap = coinW > 0f && priceW > 0f ? SELL_ROW_SPACING : 0f;
        float width = coinW + gap + priceW, height = MathF.Max(coinW > 0f ? SELL_COIN_SIZE : 0f, priceH);
        sellRow!.sizeDelta = new Vector2(width, height);
        Place(imgSellCoin?.node as RectNode, -width / 2f + coinW / 2f, 0f, coinW, SELL_COIN_SIZE);
        Place(txtSellPrice?.rect, width / 2f - priceW / 2f, 0f, priceW, priceH);
    }

    void SetRewardParts(bool on)
    {
        txtTitle?.node.SetActive(on);
        txtReward?.node.SetActive(on);
        imgBox?.node.SetActive(on);
    }

    void SetSellRow(bool on) => sellRow?.SetActive(on);

    /// <summary>
    /// Reads the sprites at the moment of the call, so a picture given its sprite afterwards stays
    /// hidden until the next call.
    /// </summary>
    void SetLockedParts(bool on)
    {
        imgHeader?.node.SetActive(on);
        txtHeader?.node.SetActive(on);
        txtBody?.node.SetActive(on);
        // a picture shows only with a sprite
        imgLockedLeft?.node.SetActive(on && imgLockedLeft.sprite != null);
        imgLockedLeft2?.node.SetActive(on && imgLockedLeft2.sprite != null);
        imgLockedRight?.node.SetActive(on && imgLockedRight.sprite != null);
    }

    /// <summary>Makes the reward and sell nodes the layout lacks, under the message's rectangle; then hides them.</summary>
    public void EnsureRewardNodes()
    {
        // With all nodes present this returns without hiding anything, so callers set the
        // visibility themselves.
        if (txtTitle != null && txtReward != null && imgBox != null && imgIcon != null && imgSellCoin != null
            && txtSellPrice != null && sellRow != null) return;
        var parent = ContentParent;
        if (parent == null) return;
        // The frame comes first because the icon is made as its child.
        imgBox ??= MakeImage("imgRewardBox", parent, null, keepAspect: false);
        if (imgIcon == null)
        {
            imgIcon = MakeImage("imgRewardIcon", (RectNode)imgBox.node, null, keepAspect: true);
            var rt = (RectNode)imgIcon.node;
            rt.Stretch();
            // The icon keeps this inset as the frame is resized: a frame of 85.8 leaves it 69.8.
            rt.offsetMin = new Vector2(ICON_INSET, ICON_INSET);
            rt.offsetMax = new Vector2(-ICON_INSET, -ICON_INSET);
        }
        txtTitle ??= MakeRichText("txtRewardTitle", parent, RewardYellow, REWARD_TITLE_MAX, cut: false);
        txtReward ??= MakeRichText("txtRewardLine", parent, Color.white, REWARD_LINE_MAX, cut: false);
        sellRow ??= new RectNode("sellCoinRow", parent);
        imgSellCoin ??= MakeImage("imgSellCoin", sellRow, SpriteDB.Get("coin.png"), keepAspect: true);
        if (txtSellPrice == null)
        {
            // Made without best fit, unlike the other texts: LayoutSellRow sizes the label's
            // rectangle from the text, so the text cannot take its size from the rectangle.
            txtSellPrice = new CanvasLabel(new RectNode("txtSellPrice", sellRow))
            {
                fontSize = PRICE_SIZE, alignment = 4, color = RewardBrown,
                outline = true, outlineColor = Color.white, outlineDistance = new Vector2(3f, 3f),
            };
            ApplyFont(txtSellPrice);
        }
        SetRewardParts(false);
        SetSellRow(false);
    }

    /// <summary>Makes the locked-character nodes the layout lacks, under the message's rectangle; then hides them.</summary>
    public void EnsureLockedNodes()
    {
        if (imgHeader != null && imgLockedLeft != null && imgLockedLeft2 != null && imgLockedRight != null
            && txtHeader != null && txtBody != null) return;
        var parent = ContentParent;
        // Without a parent nothing is made; the fields stay null and the next call tries again.
        if (parent == null) return;
        imgHeader ??= MakeImage("imgLockedHeaderRibbon", parent, SpriteDB.Get("settingsHeader.png"), keepAspect: false);
        imgLockedLeft ??= MakeImage("imgLockedLeft", parent, null, keepAspect: true);
        imgLockedLeft2 ??= MakeImage("imgLockedLeft2", parent, null, keepAspect: true);
        imgLockedRight ??= MakeImage("imgLockedRight", parent, null, keepAspect: true);
        txtHeader ??= MakeRichText("txtLockedHeader", parent, Color.white, LOCKED_HEADER_MAX, cut: true);
        txtBody ??= MakeRichText("txtLockedBody", parent, Color.white, LOCKED_BODY_MAX, cut: true);
        SetLockedParts(false);
    }

    static CanvasImage MakeImage(string name, RectNode parent, Sprite? sprite, bool keepAspect) =>
        new(new RectNode(name, parent), Platform.Platform.Resources.WhiteTexture)
        {
            sprite = sprite, preserveAspect = keepAspect, raycastTarget = false,
        };

    /// <summary>Centred, best-fitted, wrapped text with a brown outline.</summary>
    static CanvasLabel MakeRichText(string name, RectNode parent, Color color, int maxSize, bool cut)
    {
        var label = new CanvasLabel(new RectNode(name, parent))
        {
            fontSize = RICH_BASE_SIZE, alignment = 4, color = color,
            outline = true, outlineColor = RewardBrown, outlineDistance = new Vector2(2.5f, 2.5f),
        };
        // Best fit then picks a size from RICH_MIN_SIZE to maxSize for the rectangle that Place
        // gives the label later.
        SetTextStyle(label, RICH_MIN_SIZE, maxSize, cut);
        ApplyFont(label);
        return label;
    }
}
