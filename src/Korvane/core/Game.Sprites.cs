// The sprite primitives every screen uses: create a named sprite, change its image by name, place it by an anchor
// point with scale and clockwise rotation, sizes and alpha. Writes: solidSprite, missingSpriteWarnings.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public static Sprite? solidSprite;
    public static readonly HashSet<string> missingSpriteWarnings = new(StringComparer.Ordinal);

    /// <summary>A node "spr_" + url under parent showing the named image (none when not found).</summary>
    public SpriteRenderer CreateSprite(Node parent, string url, int order)
    {
        var node = new Node("spr_" + url, parent);
        return new SpriteRenderer(node, ResolveSprite(url), order);
    }

    /// <summary>The named image; a name found nowhere is reported once for the whole run.</summary>
    public Sprite? ResolveSprite(string url)
    {
        var s = SpriteDB.Get(url);
        if (s == null && missingSpriteWarnings.Add(url ?? ""))
            Log.Warn("[SPRITE] not found: '" + url + "'\n  -> the renderer keeps whatever it already had (an old animation frame, or nothing at all for a newly created sprite). Check the name/skin that produced it.");
        return s;
    }

    /// <summary>Shows the named image; an unknown name leaves the image as it is.</summary>
    public void SetTexture(SpriteRenderer? sprite, string url)
    {
        if (sprite == null) return;
        var s = ResolveSprite(url);
        if (s != null) sprite.sprite = s;
    }

    /// <summary>The canvas-image form of SetTexture, for HUD visuals bound to the canvas.</summary>
    public void SetTexture(CanvasImage? image, string url)
    {
        if (image == null) return;
        var s = ResolveSprite(url);
        if (s != null) image.sprite = s;
    }

    /// <summary>Puts the point (ax, ay) of the image box (0..1 from the bottom left) on (x, y), scaled, rotated rot degrees clockwise.</summary>
    public void PlaceSprite(SpriteRenderer? sprite, float x, float y, float ax, float ay, float sx, float sy, float rot)
    {
        if (sprite == null) return;
        var size = SpriteSize(sprite);
        var (dx, dy, theta) = AnchorOffset(size.X, size.Y, ax, ay, sx, sy, rot);
        var node = sprite.node;
        node.localPosition = new Vector3(x + dx, y + dy, 0f);
        node.localScale = new Vector3(sx, sy, 1f);
        node.rotationZ = theta * (180f / MathF.PI);
    }

    /// <summary>PlaceSprite for a HUD visual bound to a canvas image; canvasDelta is the designer's offset of the image.</summary>
    public void PlaceCanvasImage(CanvasImage? image, Vector2 canvasDelta, float x, float y, float ax, float ay, float sx, float sy, float rot)
    {
        if (image == null) return;
        float w = image.sprite == null ? 1f : image.sprite.UnitWidth;
        float h = image.sprite == null ? 1f : image.sprite.UnitHeight;
        var (dx, dy, theta) = AnchorOffset(w, h, ax, ay, sx, sy, rot);
        float c = hudScale > 0f && rootScaleX > 0f ? hudScale / rootScaleX : 1f;
        var rect = (RectNode)image.node;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(w, h);
        rect.anchoredPosition = new Vector2((x - 550f + dx + canvasDelta.X) / c, (y - 370f + dy + canvasDelta.Y) / c);
        rect.localScale = new Vector3(sx, sy, 1f);
        rect.rotationZ = theta * (180f / MathF.PI);
    }

    // The pivot is the image's centre, so the anchor point's offset from it is turned with the image.
    static (float dx, float dy, float theta) AnchorOffset(float w, float h, float ax, float ay, float sx, float sy, float rot)
    {
        var d = RotateVec(new Vector2((0.5f - ax) * w * sx, (0.5f - ay) * h * sy), -rot);
        return (d.X, d.Y, -rot * (MathF.PI / 180f));
    }

    public float SpriteW(Sprite? image) => image == null ? 1f : image.w;
    public float SpriteH(Sprite? image) => image == null ? 1f : image.h;

    /// <summary>The shown image's size in world units; (1, 1) without one.</summary>
    public Vector2 SpriteSize(SpriteRenderer? sprite)
    {
        var s = sprite?.sprite;
        return s == null ? Vector2.One : new Vector2(s.UnitWidth, s.UnitHeight);
    }

    public void SetAlpha(SpriteRenderer? sprite, float a)
    {
        if (sprite == null || Approximately(sprite.color.a, a)) return;
        var c = sprite.color;
        c.a = a;
        sprite.color = c;
    }

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>The shared 1 × 1 white image.</summary>
    public Sprite MakeSolidSprite() =>
        solidSprite ??= new Sprite("solid", Platform.Platform.Resources.WhiteTexture, 0, 0, 1, 1, 1f);
}
