// A small HUD canvas made by hand: a safe-area root with the four action buttons anchored to the bottom-right and
// top-right corners and their overlays centred on them, bound to the game's HUD records as the canvas binding would.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.Control;

public sealed class HandMadeHud
{
    public readonly Canvas canvas = new("HudCanvas", 8500);
    public readonly RectNode root;
    public readonly Dictionary<string, RectNode> rects = new();

    static readonly Vector2 BottomRight = new(1f, 0f), TopRight = new(1f, 1f);

    /// <summary>Builds and binds the canvas, then captures the presets as start-up does, before any frame has set the scales.</summary>
    public HandMadeHud(Game g)
    {
        root = new RectNode("HudRoot", canvas);
        root.Stretch();
        g.hudSafeArea = root;
        var white = Platform.Platform.Resources.WhiteTexture;
        g.btnA!.hud = Image("btnA", BottomRight, new(-100f, 100f), 150f, 1.2f, white);
        g.btnB!.hud = Image("btnB", BottomRight, new(-290f, 100f), 150f, 1.2f, white);
        g.btnCombo!.hud = Image("btnCombo", BottomRight, new(-100f, 290f), 137f, 1.2f, white);
        g.btnChargeCombo = Image("btnChargeCombo", BottomRight, new(-100f, 290f), 68f, 2.4f, white);
        g.btnComboReady = Image("btnComboReady", BottomRight, new(-100f, 290f), 68f, 2.4f, white);
        g.btnC!.hud = Image("btnC", TopRight, new(-100f, -100f), 143f, 1.2f, white);
        g.btnChargeC = Image("btnChargeC", TopRight, new(-100f, -100f), 68f, 2.5f, white);
        g.btnChargeCReady = Image("btnChargeCReady", TopRight, new(-100f, -100f), 68f, 2.5f, white);
        float hud = g.hudScale, root0 = g.rootScaleX;
        g.hudScale = g.rootScaleX = 1f;
        g.CaptureHudActionLayout();
        g.hudScale = hud;
        g.rootScaleX = root0;
    }

    HudVisual Image(string name, Vector2 anchor, Vector2 pos, float size, float scale, ITexture white)
    {
        var n = new RectNode(name, root)
        {
            anchorMin = anchor, anchorMax = anchor, anchoredPosition = pos, sizeDelta = new(size, size),
            localScale = new Vector3(scale, scale, 1f),
        };
        rects[name] = n;
        return new HudVisual(new CanvasImage(n, white));
    }
}
