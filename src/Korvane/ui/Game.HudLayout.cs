// The design space's fit to the screen: conversions between pixels, canvas units and design units, the per-frame fit
// of the masks, the stage title and the HUD's safe area, and the layout of the action buttons and their overlays.
// Writes: hudA, hudB, hudCombo, hudC, hudChargeCombo, hudChargeC, hudReadyCombo, hudReadyC, hudPresetsReady.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const float HudSmallScale = 0.8f;
    public const float HudSmallMagicScale = 0.85f;
    public const float FULLSCREEN_MASK_OVERSCAN = 1.2f;
    public const float TOP_MASK_WIDTH_OVERSCAN = 1.04f;
    const float STAGE_TITLE_Y = 630f, STAGE_SUBTITLE_Y = 570f;

    /// <summary>An element's preset as the HUD canvas's designer placed it.</summary>
    public struct HudSlot
    {
        /// <summary>The element's centre.</summary>
        public float cx, cy;
        /// <summary>The centre minus the element's anchor point.</summary>
        public float ox, oy;
        /// <summary>The element's own x scale.</summary>
        public float scale;
    }

    public HudSlot hudA, hudB, hudCombo, hudC, hudChargeCombo, hudChargeC, hudReadyCombo, hudReadyC;
    public bool hudPresetsReady;

    public float DesignX(float px) => (px - Platform.Platform.Screen.Width * 0.5f) / rootScaleX + 550f;
    public float DesignY(float py) => (py - Platform.Platform.Screen.Height * 0.5f) / rootScaleY + 370f;

    /// <summary>Design units per canvas unit; 1 until both scales are known.</summary>
    public float HudCanvasUnit => hudScale > 0f && rootScaleX > 0f ? hudScale / rootScaleX : 1f;

    /// <summary>The canvas unit in design units from the screen's shape alone.</summary>
    public static float AspectHudCanvasUnit
    {
        get
        {
            var screen = Platform.Platform.Screen;
            float w = screen.Width, h = screen.Height;
            float design = MathF.Min(w / 1100f, h / 740f);
            return design > 0f ? MathF.Min(w / 1100f, h / 770f) / design : 1f;
        }
    }

    /// <summary>An element's centre in canvas units from the screen's centre.</summary>
    public Vector2 CanvasCentre(RectNode rt) => CanvasAnchorPoint(rt) + rt.anchoredPosition + (new Vector2(0.5f) - rt.pivot) * RectSize(rt);

    public Vector2 DesignCentre(RectNode rt) => CanvasCentre(rt) * HudCanvasUnit + new Vector2(550f, 370f);

    /// <summary>The design position of the element's anchor point.</summary>
    public Vector2 HudCorner(RectNode rt) => CanvasAnchorPoint(rt) * HudCanvasUnit + new Vector2(550f, 370f);

    // The parent counts as a full-screen rectangle inset by its offsets (the safe-area root) or as the screen itself.
    Vector2 CanvasAnchorPoint(RectNode rt)
    {
        var screen = Platform.Platform.Screen;
        float h = hudScale > 0f ? hudScale : MathF.Min(screen.Width / 1100f, screen.Height / 770f);
        if (h <= 0f) h = 1f;
        var half = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f) / h;
        Vector2 min = -half, max = half;
        if (rt.parent is RectNode p && p is not Canvas)
        {
            min = p.offsetMin - half;
            max = half + p.offsetMax;
        }
        var a = Vector2.Clamp(rt.anchorMin, Vector2.Zero, Vector2.One);
        return min + (max - min) * a;
    }

    static Vector2 RectSize(RectNode rt)
    {
        var (_, _, w, h) = rt.CanvasRect();
        return new Vector2(w, h);
    }

    /// <summary>Puts the hidden sprite of a canvas-bound visual where its image is.</summary>
    public void AdoptCanvasToProcedural(HudVisual? hv)
    {
        if (hv?.img == null || hv.sr == null) return;
        var rect = (RectNode)hv.img.node;
        var c = DesignCentre(rect);
        var node = hv.sr.node;
        node.localPosition = new Vector3(c.X, c.Y, 0f);
        node.localScale = rect.localScale;
        node.rotationZ = -rect.rotationZ;
    }

    /// <summary>Moves a readout to a design home position.</summary>
    public void MoveReadout(TextObj? t, Vector2 home)
    {
        if (t?.go == null) return;
        if (t.bmp != null) t.bmp.rect.anchoredPosition = home - new Vector2(550f, 370f);
        else t.go.localPosition = new Vector3(home.X, home.Y, t.go.localPosition.Z);
    }

    /// <summary>The white mask covers the whole screen with some overscan.</summary>
    public void FitFullScreenMask(HudVisual? hv)
    {
        if (hv == null) return;
        if (hv.img != null)
        {
            var rect = (RectNode)hv.img.node;
            rect.Stretch();
            rect.pivot = new Vector2(0.5f, 0.5f);
            rect.localScale = new Vector3(FULLSCREEN_MASK_OVERSCAN, FULLSCREEN_MASK_OVERSCAN, 1f);
            rect.rotationZ = 0f;
            return;
        }
        var s = hv.sr?.sprite;
        if (s == null || s.w <= 0 || s.h <= 0 || rootScaleX <= 0f || rootScaleY <= 0f) return;
        var screen = Platform.Platform.Screen;
        var node = hv.sr!.node;
        node.localPosition = new Vector3(550f, 370f, node.localPosition.Z);
        node.localScale = new Vector3(screen.Width / rootScaleX / s.UnitWidth * FULLSCREEN_MASK_OVERSCAN,
            screen.Height / rootScaleY / s.UnitHeight * FULLSCREEN_MASK_OVERSCAN, 1f);
        node.rotationZ = 0f;
    }

    /// <summary>The black banner mask spans the screen's width with its top edge on the screen's top.</summary>
    public void FitTopMask(HudVisual? hv)
    {
        if (hv == null) return;
        if (hv.img != null)
        {
            var rect = (RectNode)hv.img.node;
            float height = RectSize(rect).Y;
            rect.anchorMin = new Vector2(0f, 1f);
            rect.anchorMax = new Vector2(1f, 1f);
            rect.pivot = new Vector2(0.5f, 1f);
            rect.anchoredPosition = Vector2.Zero;
            rect.sizeDelta = new Vector2(0f, height);
            rect.localScale = new Vector3(TOP_MASK_WIDTH_OVERSCAN, 1f, 1f);
            rect.rotationZ = 0f;
            return;
        }
        var s = hv.sr?.sprite;
        if (s == null || s.w <= 0 || s.h <= 0 || rootScaleX <= 0f || rootScaleY <= 0f) return;
        var screen = Platform.Platform.Screen;
        var node = hv.sr!.node;
        float c = node.localScale.Y;
        node.localScale = new Vector3(screen.Width / rootScaleX / s.UnitWidth * TOP_MASK_WIDTH_OVERSCAN, c, 1f);
        node.localPosition = new Vector3(550f, screen.Height / rootScaleY * 0.5f + 370f - s.UnitHeight * c * 0.5f, node.localPosition.Z);
        node.rotationZ = 0f;
    }

    /// <summary>On a screen taller than the design space the stage title rises with the screen's top.</summary>
    public void FitStageTitle()
    {
        if (txtStageBegin == null || rootScaleY <= 0f || rootScaleX <= 0f) return;
        float extra = MathF.Max(Platform.Platform.Screen.Height / rootScaleY * 0.5f + 370f - 740f, 0f);
        SetTextPos(txtStageBegin, txtStageBegin.x, STAGE_TITLE_Y + extra);
        if (txtStageBegin2 != null) SetTextPos(txtStageBegin2, txtStageBegin2.x, STAGE_SUBTITLE_Y + extra);
    }

    /// <summary>Insets the HUD canvas's safe-area root by the screen's safe area; very wide screens get a minimum.</summary>
    public void ApplyHudSafeArea()
    {
        if (hudSafeArea == null) return;
        var screen = Platform.Platform.Screen;
        float w = screen.Width, h = screen.Height;
        var safe = screen.SafeArea;
        bool wide = h > 0f && w / h > 2f;
        float left = MathF.Max(safe.x, 0f), bottom = MathF.Max(safe.y, 0f);
        float right = MathF.Max(w - (safe.x + safe.w), 0f), top = MathF.Max(h - (safe.y + safe.h), 0f);
        if (wide)
        {
            left = MathF.Max(left, 60f);
            right = MathF.Max(right, 60f);
            bottom = MathF.Max(bottom, 30f);
        }
        float d = MathF.Max(hudScale, 0.0001f);
        hudSafeArea.offsetMin = new Vector2(left / d, bottom / d);
        hudSafeArea.offsetMax = new Vector2(-right / d, -top / d);
    }

    public HudSlot ReadHudSlot(HudVisual? hv)
    {
        if (hv?.img == null) return default;
        var rect = (RectNode)hv.img.node;
        var c = DesignCentre(rect);
        var corner = HudCorner(rect);
        return new HudSlot { cx = c.X, cy = c.Y, ox = c.X - corner.X, oy = c.Y - corner.Y, scale = rect.localScale.X };
    }

    /// <summary>Remembers where the designer put the action buttons and overlays; once, when the HUD canvas is bound.</summary>
    public void CaptureHudActionLayout()
    {
        hudA = ReadHudSlot(btnA?.hud);
        hudB = ReadHudSlot(btnB?.hud);
        hudCombo = ReadHudSlot(btnCombo?.hud);
        hudC = ReadHudSlot(btnC?.hud);
        hudChargeCombo = ReadHudSlot(btnChargeCombo);
        hudChargeC = ReadHudSlot(btnChargeC);
        hudReadyCombo = ReadHudSlot(btnComboReady);
        hudReadyC = ReadHudSlot(btnChargeCReady);
        hudPresetsReady = hudA.scale > 0f;
    }

    /// <summary>Places the action buttons from their presets for the control-size and swap settings.</summary>
    public void ApplyHudActionLayout()
    {
        if (!hudPresetsReady) return;
        float u = HudCanvasUnit;
        float s = controlSizeSmall ? HudSmallScale : 1f;
        float b = s * u;
        var cornerA = CornerOf(btnA);
        var cornerCombo = CornerOf(btnCombo);
        var cornerC = CornerOf(btnC);
        var homeA = cornerA + b * new Vector2(hudA.ox, hudA.oy);
        var homeB = cornerA + b * new Vector2(hudB.ox, hudB.oy);
        var spotA = layoutSwapAB ? homeB : homeA;
        var spotB = layoutSwapAB ? homeA : homeB;
        float scaleC = s * hudC.scale * (controlSizeSmall ? HudSmallMagicScale : 1f);
        var centreCombo = cornerCombo + b * new Vector2(hudCombo.ox, hudCombo.oy);
        Vector2 centreC;
        if (controlSizeSmall)
        {
            float hA = RectSizeOf(btnA).Y, hC = RectSizeOf(btnC).Y;
            centreC = new Vector2(homeA.X, homeA.Y + (s * hA * hudA.scale / 2f + scaleC * hC) * u);
            centreC.Y = ClearAbove(centreC, RectSizeOf(btnC) * scaleC * u, centreCombo, RectSizeOf(btnCombo) * s * hudCombo.scale * u);
        }
        else centreC = cornerC + b * new Vector2(hudC.ox, hudC.oy);
        PlaceHudAction(btnA, spotA.X, spotA.Y, s * hudA.scale);
        PlaceHudAction(btnB, spotB.X, spotB.Y, s * hudB.scale);
        PlaceHudAction(btnCombo, centreCombo.X, centreCombo.Y, s * hudCombo.scale);
        PlaceHudAction(btnC, centreC.X, centreC.Y, scaleC);
        PlaceOverlay(btnChargeCombo, hudChargeCombo, hudCombo, centreCombo, b, s);
        PlaceOverlay(btnComboReady, hudReadyCombo, hudCombo, centreCombo, b, s);
        float r = hudC.scale > 0f ? scaleC / hudC.scale : s;
        PlaceOverlay(btnChargeC, hudChargeC, hudC, centreC, r * u, r);
        PlaceOverlay(btnChargeCReady, hudReadyC, hudC, centreC, r * u, r);
    }

    // The combo button stands over A too, so a C stacked over A's home would sit on it: C then rises to stand on
    // the combo button instead, a tenth of its own height above it.
    static float ClearAbove(Vector2 centre, Vector2 size, Vector2 below, Vector2 belowSize)
    {
        bool sideBySide = MathF.Abs(centre.X - below.X) >= (size.X + belowSize.X) / 2f;
        float belowTop = below.Y + belowSize.Y / 2f;
        bool clear = centre.Y - size.Y / 2f >= belowTop || centre.Y + size.Y / 2f <= below.Y - belowSize.Y / 2f;
        if (sideBySide || clear) return centre.Y;
        return belowTop + size.Y * 0.6f;
    }

    Vector2 CornerOf(UIButton? b) => b?.hud?.img != null ? HudCorner((RectNode)b.hud.img.node) : Vector2.Zero;

    static Vector2 RectSizeOf(UIButton? b) => b?.hud?.img != null ? RectSize((RectNode)b.hud.img.node) : Vector2.Zero;

    // An overlay keeps its designed offset from its button, grown with the button.
    void PlaceOverlay(HudVisual? hv, HudSlot overlay, HudSlot button, Vector2 centre, float offsetScale, float scale) =>
        PlaceHudVisual(hv, centre.X + offsetScale * (overlay.cx - button.cx), centre.Y + offsetScale * (overlay.cy - button.cy),
            scale * overlay.scale);

    /// <summary>Centres a canvas-bound visual on the design point (cx, cy) at the given scale.</summary>
    public void PlaceHudVisual(HudVisual? hv, float cx, float cy, float scale)
    {
        if (hv?.img == null) return;
        var rect = (RectNode)hv.img.node;
        var corner = HudCorner(rect);
        var size = RectSize(rect);
        float u = HudCanvasUnit;
        rect.anchoredPosition = new Vector2((cx - corner.X) / u - (0.5f - rect.pivot.X) * size.X,
            (cy - corner.Y) / u - (0.5f - rect.pivot.Y) * size.Y);
        rect.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>PlaceHudVisual for a canvas-bound button, written back into the record for hit tests.</summary>
    public void PlaceHudAction(UIButton? b, float cx, float cy, float scale)
    {
        if (b?.hud?.img == null) return;
        PlaceHudVisual(b.hud, cx, cy, scale);
        var size = RectSize((RectNode)b.hud.img.node);
        float u = HudCanvasUnit;
        b.scaleX = b.scaleY = scale;
        b.x = cx - u * size.X * scale / 2f;
        b.y = 740f - (cy + u * size.Y * scale / 2f);
    }
}
