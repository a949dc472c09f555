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
}
