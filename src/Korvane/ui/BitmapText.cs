// A canvas text drawn from the glyph images of a bitmap font; glyph and outline images are pooled between builds,
// so a readout that keeps changing allocates nothing once its longest text has been shown.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

/// <summary>
/// Turns a string into one image node per drawable character under its rect. Set stores the text
/// and tint and calls Rebuild only when the text differs or no glyph image exists yet. Rebuild
/// works in two passes: it first measures the characters into the placed buffer, because the anchor
/// shift needs the full width and line count, then lays out the images and hides the leftovers.
/// After changing the font, anchor or outline fields directly, call Rebuild, since Set with the
/// same text only recolours the glyphs.
/// </summary>
public sealed class BitmapText : CanvasBitmapText
{
    const float MISSING_FONT_LINE_HEIGHT = 70f, MISSING_FONT_BASE_LINE = 58f, MISSING_GLYPH_ADVANCE = 35f;
    static readonly float[] OutlineSignX = { 1f, -1f, 1f, -1f };
    static readonly float[] OutlineSignY = { 1f, 1f, -1f, -1f };

    public string fontName = "miniwaku0";
    public float anchorX;
    public float anchorY = 1f;
    public Color color = Color.white;
    /// <summary>The designer's initial text, shown when the text first becomes active.</summary>
    public string text = "";
    public bool outline;
    public Color outlineColor = Color.black;
    public Vector2 outlineOffset = new(1f, -1f);
    /// <summary>The text currently shown.</summary>
    public string msg = "";
    public readonly List<CanvasImage> glyphs = new();
    public readonly List<CanvasImage> outlineGlyphs = new();
    public RectNode? outlineRoot;
    /// <summary>Line height and base line of the last build.</summary>
    public float lineHeight, baseLine;

    struct Placed
    {
        public Sprite sprite;
        public float penX, xoff, yoff, w, h, lineY;
    }

    Placed[] placed = new Placed[32];

    public BitmapText(RectNode rect) : base(rect) => rect.AddComponent(this);

    /// <summary>The first time the text becomes active it shows the designer's text.</summary>
    public void OnEnable()
    {
        // Text already shown through Set stays, because the designer's text only fills an empty
        // msg.
        if (text.Length > 0 && msg.Length == 0) Set(text, color);
    }

    public override void Set(string text, Color tint)
    {
        color = tint;
        text ??= "";
        // The tint is stored before this shortcut, so a later Rebuild still uses it. Hidden pool
        // images are tinted too, which does not matter because Lay sets the colour again.
        if (text == msg && glyphs.Count > 0)
        {
            for (int i = 0; i < glyphs.Count; i++) glyphs[i].color = tint;
            return;
        }
        msg = text;
        Rebuild();
    }

    public void Rebuild()
    {
        var font = SpriteDB.GetBMFont(fontName);
        // A font with neither texture nor glyphs counts as missing, and the fixed metrics then
        // keep the lines apart.
        bool known = font.tex != null || font.glyphs.Count > 0;
        lineHeight = known ? font.lineHeight : MISSING_FONT_LINE_HEIGHT;
        baseLine = known ? font.baseLine : MISSING_FONT_BASE_LINE;
        float L = lineHeight;
        int count = 0, lines = 1;
        float penX = 0f, lineY = 0f, width = 0f;
        for (int i = 0; i < msg.Length; i++)
        {
            char ch = msg[i];
            if (ch == '\n')
            {
                lines++;
                lineY -= L;
                penX = 0f;
                continue;
            }
            var g = font.Get(ch);
            if (g == null)
            {
                // An unknown character leaves a gap, so its neighbours do not slide together.
                penX += MISSING_GLYPH_ADVANCE;
            }
            else
            {
                var sprite = SpriteDB.GetGlyph(fontName, ch);
                if (sprite != null)
                {
                    // The buffer is kept between builds and doubles when full: the 33rd glyph
                    // grows it from 32 to 64.
                    if (count == placed.Length) Array.Resize(ref placed, count * 2);
                    placed[count++] = new Placed { sprite = sprite, penX = penX, xoff = g.xoff, yoff = g.yoff, w = g.w, h = g.h, lineY = lineY };
                }
                penX += g.xadv;
            }
            // The widest line sets the block's width; shorter lines start at the same left edge.
            width = MathF.Max(width, penX);
        }

        if (outline && outlineRoot == null) outlineRoot = new RectNode("outline", rect);
        if (outlineRoot != null)
        {
            outlineRoot.SetActive(outline);
            if (outline && rect.children.Count > 0 && rect.children[0] != outlineRoot)
            {
                // behind the glyphs
                rect.children.Remove(outlineRoot);
                rect.children.Insert(0, outlineRoot);
            }
        }
        // With anchorX 0.5 and width 200 the block starts at -100; with anchorY 0, two lines of
        // height 70 put its top at 140, and anchorY 1 puts it at 0.
        float originX = -anchorX * width, originY = (1f - anchorY) * lines * L;
        int outlineUsed = 0;
        if (outline && outlineRoot != null)
        {
            for (int i = 0; i < count; i++)
                for (int k = 0; k < 4; k++)
                {
                    // Each glyph gets four copies, one per diagonal: an offset of (1, -1) gives
                    // (1, -1), (-1, -1), (1, 1) and (-1, 1).
                    var img = Image(outlineGlyphs, outlineRoot, "o", outlineUsed++);
                    Lay(img, placed[i], originX + OutlineSignX[k] * outlineOffset.X, originY + OutlineSignY[k] * outlineOffset.Y, outlineColor);
                }
        }
        for (int i = 0; i < count; i++) Lay(Image(glyphs, rect, "g", i), placed[i], originX, originY, color);
        Deactivate(glyphs, count);
        Deactivate(outlineGlyphs, outlineUsed);
    }

    static CanvasImage Image(List<CanvasImage> pool, RectNode parent, string prefix, int index)
    {
        // Callers count index up from 0, so a missing image is always the next one to append.
        if (index < pool.Count) return pool[index];
        // glyphs are only drawn: a press on a text goes to whatever lies under it
        var img = new CanvasImage(new RectNode(prefix + index, parent), null) { raycastTarget = false };
        pool.Add(img);
        return img;
    }

    static void Lay(CanvasImage img, in Placed p, float originX, float originY, Color tint)
    {
        var node = (RectNode)img.node;
        img.sprite = p.sprite;
        img.color = tint;
        img.enabled = true;
        // Undoes Deactivate for an image that a shorter text had hidden.
        node.SetActive(true);
        node.anchorMin = node.anchorMax = node.pivot = new Vector2(0.5f, 0.5f);
        node.sizeDelta = new Vector2(p.w, p.h);
        // The node is placed by its centre, hence the half sizes; y grows upward, so yoff moves
        // the glyph down.
        node.anchoredPosition = new Vector2(originX + p.penX + p.xoff + p.w * 0.5f, originY + p.lineY - p.yoff - p.h * 0.5f);
    }

    static void Deactivate(List<CanvasImage> pool, int used)
    {
        for (int i = used; i < pool.Count; i++) pool[i].node.SetActive(false);
    }
}
