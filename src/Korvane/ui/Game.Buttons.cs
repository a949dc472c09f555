// Sprite-drawn buttons: making, placing, showing, re-skinning and hit-testing them, and the HUD-visual forms of the
// sprite primitives. Buttons act on the tick of a touch release, only for touches that began after the screen appeared.
// Writes: buttons, screenParent.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public readonly Dictionary<string, UIButton> buttons = new(StringComparer.Ordinal);
    /// <summary>The layer new buttons go under while a screen is being built; none otherwise.</summary>
    public Node? screenParent;

    public UIButton AddButton(string name, string url, float x, float yTop, float ax, float ay, float sx, float sy, bool onGameLayer, int order)
    {
        var parent = onGameLayer || screenParent == null ? layerUI : screenParent;
        var sr = CreateSprite(parent, url, order);
        var b = new UIButton
        {
            name = name, sr = sr, hud = sr, x = x, y = yTop, anchorX = ax, anchorY = ay, scaleX = sx, scaleY = sy,
            onGameLayer = onGameLayer, orderBase = order,
        };
        PlaceSprite(sr, x, 740f - yTop, ax, ay, sx, sy, 0f);
        buttons[name] = b;
        return b;
    }

    public void SetButtonPos(UIButton? b)
    {
        if (b == null) return;
        if (b.IsBound) PlaceSprite(b.hud, b.x, 740f - b.y, b.anchorX, b.anchorY, b.scaleX, b.scaleY, b.rot);
        else PlaceSprite(b.sr, b.x, 740f - b.y, b.anchorX, b.anchorY, b.scaleX, b.scaleY, b.rot);
    }

    public void SetButtonVisible(UIButton? b, bool vis)
    {
        if (b == null) return;
        b.visible = vis;
        if (b.sr != null) b.sr.enabled = vis && !b.IsBound;
        var img = b.hud?.img;
        if (img == null) return;
        img.enabled = vis;
        img.node.SetActive(vis);
    }

    /// <summary>A name that does not resolve leaves the button's image as it was.</summary>
    public void SetTexture(UIButton? b, string url)
    {
        if (b == null) return;
        var s = ResolveSprite(url);
        if (s == null) return;
        if (b.sr != null) b.sr.sprite = s;
        if (b.hud != null) b.hud.sprite = s;
    }

    public void SetTexture(HudVisual? v, string url)
    {
        if (v == null) return;
        if (v.img != null) SetTexture(v.img, url);
        else SetTexture(v.sr, url);
    }

    public void PlaceSprite(HudVisual? v, float x, float y, float ax, float ay, float sx, float sy, float rot)
    {
        if (v == null) return;
        if (v.img != null) PlaceCanvasImage(v.img, v.canvasDelta, x, y, ax, ay, sx, sy, rot);
        else PlaceSprite(v.sr, x, y, ax, ay, sx, sy, rot);
    }

    /// <summary>True on the tick a touch that began after this screen appeared is released on the visible button.</summary>
    public bool HitButton(UIButton? b, bool hasClickSound)
    {
        if (frameCountAll != releaseFrame || b == null || stateEnterFrameAll >= touchFrame || !b.visible) return false;
        if (!HitArea(b, touchX, touchY, 0f)) return false;
        if (hasClickSound) PlaySound("click");
        return true;
    }

    /// <summary>Whether a design point lies on the button's rectangle grown by range + 10 in x and 10 in y.</summary>
    public bool HitArea(UIButton? b, float x, float y, float range)
    {
        if (b?.sr == null || !b.visible) return false;
        var img = b.hud?.img;
        if (img == null && !b.sr.enabled) return false;
        if (!(img?.node ?? b.sr.node).activeInHierarchy) return false;
        float left, right, bottom, top;
        if (img != null)
        {
            float u = CanvasUnit();
            var (cx, cy, hw, hh) = CanvasCentreAndHalfSize((RectNode)img.node, u);
            hw *= MathF.Abs(b.scaleX);
            hh *= MathF.Abs(b.scaleY);
            left = cx - hw; right = cx + hw; bottom = cy - hh; top = cy + hh;
        }
        else
        {
            var s = b.sr.sprite;
            float w = (s == null ? 1f : s.UnitWidth) * MathF.Abs(b.scaleX);
            float h = (s == null ? 1f : s.UnitHeight) * MathF.Abs(b.scaleY);
            left = b.x - w * MathF.Abs(b.anchorX);
            right = left + w;
            bottom = 740f - b.y - h * MathF.Abs(b.anchorY);
            top = bottom + h;
        }
        return left - (range + 10f) < x && x < right + (range + 10f) && bottom - 10f < y && y < top + 10f;
    }

    /// <summary>Design units per canvas unit; 1 until both scales are known.</summary>
    float CanvasUnit() => hudScale > 0f && rootScaleX > 0f ? hudScale / rootScaleX : 1f;

    /// <summary>A canvas element's centre in design coordinates and its half size in design units.</summary>
    static (float cx, float cy, float hw, float hh) CanvasCentreAndHalfSize(RectNode rect, float u)
    {
        var (x, y, w, h) = rect.CanvasRect();
        var canvas = rect.Canvas;
        float midX = canvas == null ? 0f : canvas.Width * 0.5f, midY = canvas == null ? 0f : canvas.Height * 0.5f;
        return ((x + w * 0.5f - midX) * u + 550f, (y + h * 0.5f - midY) * u + 370f, w * 0.5f * u, h * 0.5f * u);
    }
}
