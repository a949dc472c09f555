// The HUD canvas: "UI/HudCanvas" loaded over the sprite-drawn HUD, its elements bound to the HUD's sprites, buttons and
// texts; every frame its scale, visibility and pointer presses. Writes: hudCanvas, hudSafeArea, the bound records.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const string HUD_CANVAS_PATH = "UI/HudCanvas";

    public Canvas? hudCanvas;
    public HudController? hudController;
    /// <summary>
    /// Kept across frames as one instance, and left un-updated while the message box is shown.
    /// </summary>
    readonly CanvasPointer hudPointer = new();

    /// <summary>Loads the HUD canvas when it exists and binds it over the HUD just built; without it the sprites stay.</summary>
    void BuildHudCanvas()
    {
        // Both early returns leave hudCanvas null, so UpdateHudCanvas stops at its null test. A
        // missing layout is accepted silently; one whose root names another controller logs a
        // warning.
        var layout = CanvasLayout.Load(HUD_CANVAS_PATH);
        if (layout == null) return;
        if (layout.controller != nameof(HudController))
        {
            Log.Warn("[UI] layout " + HUD_CANVAS_PATH + " names no HudController on its root; the HUD stays sprite-drawn");
            return;
        }
        hudCanvas = layout.canvas;
        scene.AddRoot(hudCanvas);
        // bound before the first frame sets the scales, so the presets are read at one design unit per canvas unit
        hudCanvas.scaleFactor = MathF.Max(hudScale, 0.0001f);
        // Stays null when the layout has no "HudRoot" or it is no RectNode; ApplyHudSafeArea then
        // does nothing.
        hudSafeArea = layout.root.FindDeep("HudRoot") as RectNode;
        hudController = new HudController(layout.root);
        // The bind methods rewrite existing records and skip null ones, so the sprite HUD has to
        // be built before this call.
        BindHudCanvas(hudController);
    }

    /// <summary>Every frame: the canvas follows the HUD layer's visibility and the screen's scale, then takes presses.</summary>
    void UpdateHudCanvas()
    {
        // Comes before the null test so the message box is updated even without a HUD canvas, and
        // before its IsShown state is read below.
        UpdateMsgBoxCanvas();
        if (hudCanvas == null) return;
        // The floor keeps the factor above zero while hudScale is still 0.
        hudCanvas.scaleFactor = MathF.Max(hudScale, 0.0001f);
        hudCanvas.SetActive(layerUI.activeInHierarchy);
        // the box is modal: while it is up, presses are its own
        if (msgBoxController?.IsShown != true) hudPointer.Update(hudCanvas, Platform.Platform.Input);
    }

    /// <summary>
    /// Moves the HUD's records onto the canvas images, element by element; an element the layout
    /// lacks keeps its sprite. The order matters at the end: buttons and overlays must have their
    /// images before the action layout is captured from them.
    /// </summary>
    public void BindHudCanvas(HudController c)
    {
        // These callbacks just raise flags, so a click changes no game state from inside the
        // pointer update.
        HookCanvasButton(c, "btnContinue", () => continueClicked = true);
        HookCanvasButton(c, "btnEarnContinue", () => earnContinueClicked = true);
        HookCanvasButton(c, "btnGiveUp", () => giveUpClicked = true);
        // These five buttons take no canvas presses; HitButton tests them against the record's
        // rectangle. The three bound with BindCanvasButton below are raycast targets instead.
        BindButtonVisual(btnPauseGame, c);
        BindButtonVisual(btnA, c);
        BindButtonVisual(btnB, c);
        BindButtonVisual(btnC, c);
        BindButtonVisual(btnCombo, c);
        BindCanvasButton(btnContinue, c);
        BindCanvasButton(btnEarnContinue, c);
        BindCanvasButton(btnGiveUp, c);
        BindHudVisual(bossBar1, c, "bossBar1");
        BindHudVisual(bossBar2, c, "bossBar2");
        // Keeps the designed x scale of the bar as its reference width, read from the image now
        // that it is bound.
        if (bossBar2?.img != null) bossBar2ScaleX = bossBar2.img.node.localScale.X;
        PivotLeft(bossBar2);
        // With no sprite record to copy from, the icons start with the visibility of the first
        // boss bar, and hidden when there is none.
        iconBoss = CanvasOnlyVisual(c, "iconBoss", bossBar1 != null && bossBar1.enabled);
        iconBoss2 = CanvasOnlyVisual(c, "iconBoss2", bossBar1 != null && bossBar1.enabled);
        // Alpha 0 makes the second icon start fully transparent while keeping its designed tint.
        if (iconBoss2 != null) iconBoss2.color = new Color(iconBoss2.color.r, iconBoss2.color.g, iconBoss2.color.b, 0f);
        for (int i = 0; i < fighterBar.Length; i++) BindHudVisual(fighterBar[i], c, "fighterBar" + i);
        BindHudVisual(imgBarXP1, c, "imgBarXP1");
        BindHudVisual(imgBarXP2, c, "imgBarXP2");
        PivotLeft(imgBarXP2);
        BindHudVisual(btnChargeCombo, c, "btnChargeCombo");
        BindHudVisual(btnChargeC, c, "btnChargeC");
        // A layout without the overlay leaves the field as it was.
        btnComboReady = ReadyOverlay(c, "btnComboReady") ?? btnComboReady;
        btnChargeCReady = ReadyOverlay(c, "btnChargeCReady") ?? btnChargeCReady;
        BindHudVisual(imgMaskWhite, c, "imgMaskWhite");
        BindStageClear(c);
        BindLabel(txtBossBar, c, "txtBossName");
        for (int d = 0; d < txtFighterBar.Length; d++) BindLabel(txtFighterBar[d], c, "txtFighterBar" + d);
        BindBitmapText(txtLv, c);
        // The canvas home is stored only when a real label was bound; the bitmap fallback inside
        // BindLabel returns null and leaves the home unchanged.
        if (BindLabel(txtDiff, c, "txtDiff") is { } diff) txtDiffHudHome = diff.rect.anchoredPosition;
        if (BindLabel(txtWave, c, "txtWave") is { } wave) txtWaveHudHome = wave.rect.anchoredPosition;
        BindLabel(txtContinue, c, "txtHearts");
        BindLabel(txtContinueTimer, c, "txtContinueTimer");
        HideContinueTimer();
        var ad = c.GetImage("iconad");
        if (ad != null)
        {
            ad.raycastTarget = false;
            ad.enabled = false;
            // The old sprite is hidden first, because the next line drops the record that refers
            // to it.
            if (hudAdIcon?.sr != null) hudAdIcon.sr.enabled = false;
            hudAdIcon = new HudVisual(ad);
        }
        // Capture must precede Apply: Apply does nothing until the presets are ready, and it then
        // moves and scales the same images. Capturing afterwards would compound the setting: a
        // designed scale of 1 shown at the small size is 0.8, and read back as a preset it would
        // become 0.64.
        CaptureHudActionLayout();
        ApplyHudActionLayout();
    }

    /// <summary>The named image's button, when there is one, clicks with the click sound and then calls back.</summary>
    public void HookCanvasButton(HudController c, string name, Action onClick)
    {
        var img = c.GetImage(name);
        var button = img?.node.GetComponent<CanvasButton>();
        if (button == null)
        {
            Log.Warn("[UI] layout " + HUD_CANVAS_PATH + " lacks the button '" + name + "'");
            return;
        }
        // Clearing first means binding again does not make one click call back twice.
        button.RemoveAllClickListeners();
        button.AddClickListener(() =>
        {
            PlaySound("click");
            onClick();
        });
    }

    /// <summary>A sprite button drawn by its canvas image; the record is rewritten from the image so hit tests match it.</summary>
    public void BindButtonVisual(UIButton? b, HudController c)
    {
        // A button without a sprite is left alone; BindCanvasButton accepts one.
        if (b?.sr == null) return;
        var img = c.GetImage(b.name);
        if (img == null) return;
        img.raycastTarget = false;
        img.enabled = b.visible;
        b.hud = new HudVisual(img);
        b.sr.enabled = false;
        var rect = (RectNode)img.node;
        var centre = DesignCentre(rect);
        var (_, _, w, h) = rect.CanvasRect();
        float sx = rect.localScale.X, sy = rect.localScale.Y;
        // Turns the image's centre back into the record's anchor point, with y counted from the
        // top. For anchors (0, 1), a 100 by 100 image at scale 1.2 and centre (500, 200): x = 500
        // - 120 * 0.5 = 440, the left edge, and y = 740 - 200 - 120 * 0.5 = 480, the top edge.
        b.x = centre.X - w * sx * (0.5f - b.anchorX);
        b.y = 740f - centre.Y + h * sy * (0.5f - b.anchorY);
        b.scaleX = sx;
        b.scaleY = sy;
        // The sign flips between canvas and sprite rotation, as in AdoptCanvasToProcedural.
        b.rot = -rect.rotationZ;
    }

    /// <summary>
    /// For buttons pressed through the canvas pointer: the image stays a raycast target, and the
    /// record's position, scale and rotation are not rewritten. Node and image both follow the
    /// visible flag, as in SetButtonVisible.
    /// </summary>
    public void BindCanvasButton(UIButton? b, HudController c)
    {
        if (b == null) return;
        var img = c.GetImage(b.name);
        if (img == null) return;
        img.raycastTarget = true;
        img.enabled = b.visible;
        img.node.SetActive(b.visible);
        if (b.sr != null) b.sr.enabled = false;
        b.hud = new HudVisual(img);
    }

    /// <summary>
    /// Hands a visual over to its canvas image, keeping its current enabled state, and then moves
    /// the hidden sprite to the image's place.
    /// </summary>
    public void BindHudVisual(HudVisual? hv, HudController c, string name)
    {
        if (hv == null) return;
        var img = c.GetImage(name);
        if (img == null) return;
        img.raycastTarget = false;
        img.enabled = hv.enabled;
        if (hv.sr != null)
        {
            var p = hv.sr.node.localPosition;
            // The offset from the sprite's position to the image's design centre, which
            // PlaceSprite later passes on so that moves given in design units keep the designer's
            // shift. A canvas centre of (100, 50) at unit 1 is design (650, 420); with the sprite
            // at (640, 400) the delta is (10, 20). It must be taken before AdoptCanvasToProcedural
            // moves the sprite, or the shift would be lost.
            hv.canvasDelta = CanvasCentre((RectNode)img.node) * AspectHudCanvasUnit + new Vector2(550f, 370f) - new Vector2(p.X, p.Y);
        }
        hv.Bind(img, true);
        AdoptCanvasToProcedural(hv);
    }

    // A bar shrinking by its x scale shrinks towards its left edge, kept where its drawn (scaled) left edge was.
    static void PivotLeft(HudVisual? hv)
    {
        if (hv?.img == null) return;
        var rect = (RectNode)hv.img.node;
        var (_, _, w, _) = rect.CanvasRect();
        // Needs the old pivot, so it runs before the pivot is zeroed. With pivot 0.5, width 200
        // and scale 1.5, x drops by 150, which is where the left edge already was. A pivot of 0
        // gives no shift, so a second call changes nothing.
        rect.anchoredPosition.X -= rect.pivot.X * w * rect.localScale.X;
        rect.pivot.X = 0f;
    }

    /// <summary>
    /// Wraps an image that has no sprite counterpart; null when the layout lacks it.
    /// </summary>
    static HudVisual? CanvasOnlyVisual(HudController c, string name, bool enabled)
    {
        var img = c.GetImage(name);
        if (img == null) return null;
        img.raycastTarget = false;
        img.enabled = enabled;
        return new HudVisual(img);
    }

    static HudVisual? ReadyOverlay(HudController c, string name)
    {
        var img = c.GetImage(name);
        if (img == null) return null;
        img.raycastTarget = false;
        // The node is switched on and the image off, so toggling the visual's enabled flag is
        // enough to show the glow.
        img.node.SetActive(true);
        img.enabled = false;
        return new HudVisual(img);
    }

    /// <summary>The banner and its continue-award cue move to the canvas; the flying heart is made beside it.</summary>
    void BindStageClear(HudController c)
    {
        var stage = c.root.Find("stageclear") as RectNode;
        if (stage == null) return;
        // Hides the banner used so far before its reference is replaced.
        hudStageClear?.SetActive(false);
        hudStageClear = stage;
        stage.SetActive(false);
        if (stage.drawable is CanvasImage own)
        {
            own.raycastTarget = false;
            if (imgStageClear?.sr != null) imgStageClear.sr.enabled = false;
            imgStageClear = new HudVisual(own);
        }
        var heart = c.GetImage("heart");
        if (heart != null)
        {
            heart.raycastTarget = false;
            heart.node.SetActive(false);
            hudAwardHeart = new HudVisual(heart);
        }
        var award = c.GetLabel("txtAwardContinue");
        if (award != null && hudAwardContinue != null)
        {
            award.raycastTarget = false;
            award.node.SetActive(false);
            BindLabel(hudAwardContinue, c, "txtAwardContinue");
        }
        // The flying copy needs the heart for its size and sprite, and the banner's parent to hang
        // from.
        if (heart == null || stage.parent == null) return;
        var heartRect = (RectNode)heart.node;
        var (_, _, w, h) = heartRect.CanvasRect();
        // A sibling of the banner, not a child, so it can be seen while the banner itself is
        // inactive.
        var flyNode = new RectNode("heartFly", stage.parent) { sizeDelta = new Vector2(w, h) };
        var fly = new CanvasImage(flyNode, Platform.Platform.Resources.WhiteTexture)
        {
            sprite = heart.sprite, preserveAspect = true, raycastTarget = false, enabled = false,
        };
        heartFly = new HudVisual(fly);
    }

    /// <summary>A text drawn by its canvas label (or, lacking one, by the layout's bitmap text of the record's name);
    /// the label when it was one.</summary>
    public CanvasLabel? BindLabel(TextObj? t, HudController c, string labelName)
    {
        if (t == null) return null;
        // An empty name skips the label lookup and goes straight to the bitmap text.
        var label = labelName.Length == 0 ? null : c.GetLabel(labelName);
        if (label == null)
        {
            BindBitmapText(t, c);
            return null;
        }
        label.raycastTarget = false;
        t.label = label;
        // A text that already has a node keeps it; the label's node fills in only when there was
        // none.
        t.go ??= label.node;
        var centre = DesignCentre(label.rect);
        t.x = centre.X;
        t.y = centre.Y;
        t.scaleX = label.node.localScale.X;
        t.scaleY = label.node.localScale.Y;
        HideTextBackEnds(t);
        // The layout may hold a bitmap text of the same name as well; it is hidden so the words
        // are not drawn twice.
        c.GetText(t.name)?.rect.SetActive(false);
        PushText(t);
        return label;
    }

    /// <summary>
    /// Binds by the record's own name and takes anchors, position and scale from the layout;
    /// without such a bitmap text the record is unchanged.
    /// </summary>
    public void BindBitmapText(TextObj? t, HudController c)
    {
        if (t == null) return;
        var bmp = c.GetText(t.name);
        if (bmp == null) return;
        t.bmp = bmp;
        // An empty font name in the layout keeps the record's font.
        if (bmp.fontName.Length > 0) t.fontName = bmp.fontName;
        t.anchorX = bmp.anchorX;
        t.anchorY = bmp.anchorY;
        HideTextBackEnds(t);
        // Canvas positions count from the screen's centre, which is (550, 370) in design units;
        // MoveReadout subtracts the same amount on the way back.
        t.x = bmp.rect.anchoredPosition.X + 550f;
        t.y = bmp.rect.anchoredPosition.Y + 370f;
        t.scaleX = bmp.rect.localScale.X;
        t.scaleY = bmp.rect.localScale.Y;
        PushText(t);
    }

    /// <summary>
    /// Switches off the glyph sprites, the mesh and its outline copies, which would otherwise show
    /// behind the canvas text.
    /// </summary>
    static void HideTextBackEnds(TextObj t)
    {
        for (int i = 0; i < t.glyphs.Count; i++) t.glyphs[i].enabled = false;
        t.mesh?.node.SetActive(false);
        if (t.outline != null)
            for (int i = 0; i < t.outline.Length; i++) t.outline[i].node.SetActive(false);
    }

    /// <summary>
    /// Sends the record's message, scale and visibility through the usual setters, replacing the
    /// layout's sample text. Both bind methods call it last, once the new back end and scale are in
    /// the record.
    /// </summary>
    void PushText(TextObj t)
    {
        SetText(t, t.msg);
        SetTextScale(t, t.scaleX, t.scaleY);
        SetTextVisible(t, t.visible);
    }
}
