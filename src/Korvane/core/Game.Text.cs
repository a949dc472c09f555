// The text primitives: creating bitmap-font and dynamic-font texts, their outline, the setters that push a
// TextObj's fields to whichever back-end draws it, and the glyph layout. Writes: texts.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    /// <summary>
    /// Pen movement for a character the bitmap font lacks, so it leaves a gap instead of drawing
    /// its neighbours on top of each other.
    /// </summary>
    const float MISSING_GLYPH_ADVANCE = 35f;
    /// <summary>
    /// The size the font is rendered at, not the size seen: CreateTextDynamic reaches the requested
    /// height through characterSize.
    /// </summary>
    const int DYNAMIC_FONT_SIZE = 80;
    const float OUTLINE_DEPTH = 0.02f;

    static readonly string[] OutlineNames = { "o0", "o1", "o2", "o3" };
    /// <summary>
    /// Read in pairs with OutlineDY, giving the four diagonals (1, 1), (-1, 1), (1, -1) and (-1,
    /// -1).
    /// </summary>
    static readonly float[] OutlineDX = { 1f, -1f, 1f, -1f };
    static readonly float[] OutlineDY = { 1f, 1f, -1f, -1f };

    /// <summary>
    /// Creating a text under a key already present replaces the record held here.
    /// </summary>
    public readonly Dictionary<string, TextObj> texts = new(StringComparer.Ordinal);

    /// <summary>
    /// A glyph's place before alignment. RebuildText needs the widest line and the line count to
    /// align, and knows them only after walking the whole message.
    /// </summary>
    struct GlyphPlace
    {
        public Sprite sprite;
        public float penX, lineY, xoff, yoff, w, h;
    }

    /// <summary>
    /// Shared by every rebuild and doubled when full. Only the entries written during the current
    /// call count; the rest are leftovers.
    /// </summary>
    static GlyphPlace[] glyphScratch = new GlyphPlace[64];

    /// <summary>A bitmap-font text: node "txt_" + key under parent at (x, 740 - yTop), laid out in glyph sprites.</summary>
    public TextObj CreateText(string key, Node parent, string fontName, string msg, float x, float yTop, float ax, float ay, int order)
    {
        // yTop is measured downwards from the top of the 740-unit view while node positions grow
        // upwards, so a yTop of 40 becomes y 700.
        var node = new Node("txt_" + key, parent) { localPosition = new Vector3(x, 740f - yTop, 0f) };
        var t = NewTextRecord(key, node, fontName, msg, x, yTop, ax, ay, order);
        RebuildText(t);
        return t;
    }

    /// <summary>A dynamic-font text heightUnits design units tall, in the current language's font.</summary>
    public TextObj CreateTextDynamic(string key, Node parent, string fontName, string msg, float x, float yTop, float ax, float ay, int order, float heightUnits)
    {
        var node = new Node("txt_" + key, parent) { localPosition = new Vector3(x, 740f - yTop, -1f) };
        var mesh = new TextMesh(node)
        {
            Font = Localization.GetFont() ?? SpriteDB.GetFont(fontName),
            fontSize = DYNAMIC_FONT_SIZE,
            characterSize = 1f,
            anchor = MeshAnchor(ax, ay),
            color = Color.white,
            Text = msg,
            sortingOrder = order,
        };
        // the rendered height at character size 1, in the node's own units; a text made empty and filled later is
        // sized as one line, or its first message would come out many times the height asked for
        float scaleY = node.WorldScale.Y;
        // Scaling by the world scale and dividing it out again gives the height in the node's own
        // units; a zero or negative scale is not divided by. With a height of 100 and heightUnits
        // 40, characterSize becomes 0.4.
        float boundsHeight = MathF.Max(mesh.LocalSize.Y, mesh.LineHeight) * MathF.Abs(scaleY);
        float h = scaleY > 1e-4f ? boundsHeight / scaleY : boundsHeight;
        // The fallback avoids dividing by a height of nearly zero. The size is fixed here once,
        // and SetText does not measure again.
        mesh.characterSize = h > 1e-4f ? heightUnits / h : heightUnits / 5f;
        var t = NewTextRecord(key, node, fontName, msg, x, yTop, ax, ay, order);
        t.mesh = mesh;
        return t;
    }

    /// <summary>
    /// Null strings become empty ones, because RebuildText reads the message's length unchecked.
    /// </summary>
    TextObj NewTextRecord(string key, Node node, string fontName, string msg, float x, float yTop, float ax, float ay, int order)
    {
        var t = new TextObj
        {
            name = key,
            go = node,
            msg = msg ?? "",
            fontName = fontName ?? "",
            x = x,
            y = 740f - yTop,
            anchorX = ax,
            anchorY = ay,
            orderBase = order,
        };
        texts[key] = t;
        return t;
    }

    /// <summary>Four copies of a mesh text behind it, offset diagonally by offsetUnits.</summary>
    public void AddTextOutline(TextObj? t, float r, float g, float b, float a, float offsetUnits)
    {
        // Only mesh texts have an outline; for others the call does nothing.
        if (t?.mesh == null || t.go == null) return;
        var root = new Node("outline", t.go);
        var copies = new TextMesh[4];
        // The copies start at the text's own opacity, so an outline added to a faded text does not
        // show stronger than the text.
        var tint = new Color(r, g, b, Math.Clamp(t.opacity / 255f, 0f, 1f));
        for (int k = 0; k < 4; k++)
        {
            var node = new Node(OutlineNames[k], root)
            {
                localPosition = new Vector3(OutlineDX[k] * offsetUnits, OutlineDY[k] * offsetUnits, OUTLINE_DEPTH),
            };
            // Font, sizes and message are taken as they are now. SetText later passes on new
            // messages and fonts, and SetTextOrder keeps the copies one step behind.
            copies[k] = new TextMesh(node)
            {
                Font = t.mesh.Font,
                fontSize = t.mesh.fontSize,
                characterSize = t.mesh.characterSize,
                anchor = t.mesh.anchor,
                Text = t.mesh.Text,
                color = tint,
                sortingOrder = t.orderBase - 1,
            };
        }
        t.outline = copies;
        t.outlineColor = new Color(r, g, b, a);
    }

    /// <summary>
    /// The first back-end present wins, in the order bmp, label, mesh, then glyph sprites. Null
    /// text counts as empty.
    /// </summary>
    public void SetText(TextObj? t, string? msg)
    {
        if (t?.go == null) return;
        msg ??= "";
        // Only labels and meshes are translated, so for them t.msg holds the translated text, and
        // the comparison below is made against that.
        if (t.label != null || t.mesh != null) msg = Localization.Translate(msg);
        if (t.bmp != null)
        {
            t.msg = msg;
            t.bmp.Set(msg, TextTint(t));
        }
        else if (t.label != null)
        {
            var font = Localization.GetFont();
            if (font != null && font != t.label.Font) t.label.Font = font;
            t.msg = msg;
            t.label.Text = msg;
        }
        else if (t.mesh != null)
        {
            // Comes before the early return, since a language change can need another font even
            // when the message stays the same.
            ApplyLanguageFont(t);
            if (msg == t.msg) return;
            t.msg = msg;
            t.mesh.Text = msg;
            if (t.outline != null)
                for (int k = 0; k < t.outline.Length; k++) t.outline[k].Text = t.mesh.Text;
        }
        else if (msg != t.msg || (t.glyphs.Count == 0 && msg.Length > 0))
        {
            // Glyph texts are laid out again only for a changed message, or when there is text but
            // no glyph sprite yet.
            t.msg = msg;
            RebuildText(t);
        }
    }

    /// <summary>
    /// With no language font the current one stays. The outline is checked separately so that it
    /// matches its text.
    /// </summary>
    void ApplyLanguageFont(TextObj t)
    {
        var font = Localization.GetFont();
        if (font == null || t.mesh == null) return;
        if (t.mesh.Font != font) t.mesh.Font = font;
        if (t.outline == null) return;
        for (int k = 0; k < t.outline.Length; k++)
            if (t.outline[k].Font != font) t.outline[k].Font = font;
    }

    /// <summary>
    /// Here y counts upwards from the bottom, unlike the yTop of the create methods.
    /// </summary>
    public void SetTextPos(TextObj? t, float x, float y)
    {
        if (t?.go == null) return;
        t.x = x;
        t.y = y;
        // Interface rects are placed from the centre of the 1100 by 740 view, so (550, 370)
        // becomes (0, 0), while t.x and t.y keep the uncentred values.
        var anchored = new Vector2(x - 550f, y - 370f);
        if (t.bmp != null) t.bmp.rect.anchoredPosition = anchored;
        if (t.label != null) t.label.rect.anchoredPosition = anchored;
        // The old z is kept, since dynamic texts sit at -1 and bitmap ones at 0.
        if (t.bmp == null && t.label == null) t.go.localPosition = new Vector3(x, y, t.go.localPosition.Z);
    }

    public void SetTextScale(TextObj? t, float sx, float sy)
    {
        if (t?.go == null) return;
        t.scaleX = sx;
        t.scaleY = sy;
        // The node that is scaled belongs to whichever back-end draws the text; SetTextVisible
        // chooses the same way.
        Node node = t.bmp?.rect ?? t.label?.node ?? t.go;
        node.localScale = new Vector3(sx, sy, 1f);
    }

    public void SetTextVisible(TextObj? t, bool vis)
    {
        if (t?.go == null) return;
        t.visible = vis;
        Node node = t.bmp?.rect ?? t.label?.node ?? t.go;
        node.SetActive(vis);
    }

    /// <summary>
    /// Opacity runs from 0 to 255 and reaches the back-ends as alpha through TextTint.
    /// </summary>
    public void SetTextOpacity(TextObj? t, float op)
    {
        if (t?.go == null) return;
        t.opacity = op;
        var tint = TextTint(t);
        if (t.bmp != null)
        {
            t.bmp.Set(t.msg, tint);
        }
        else if (t.label != null)
        {
            // Only alpha changes, so the label keeps the colour it is showing.
            var c = t.label.color;
            c.a = tint.a;
            t.label.color = c;
        }
        else if (t.mesh != null)
        {
            t.mesh.color = tint;
            SetOutlineAlpha(t, tint.a);
        }
        else
        {
            ColorGlyphs(t, tint);
        }
    }

    /// <summary>Sets the colour; the alpha argument is ignored because opacity is its own setting.</summary>
    public void SetTextColor(TextObj? t, float r, float g, float b, float a)
    {
        if (t?.go == null) return;
        t.color = new Color(r, g, b, t.color.a);
        var tint = TextTint(t);
        if (t.bmp != null)
        {
            t.bmp.Set(t.msg, tint);
        }
        else if (t.label != null)
        {
            // The label's current alpha is kept, as opacity is set through SetTextOpacity.
            t.label.color = new Color(r, g, b, t.label.color.a);
        }
        else if (t.mesh != null)
        {
            t.mesh.color = tint;
            SetOutlineAlpha(t, tint.a);
        }
        else
        {
            ColorGlyphs(t, tint);
        }
    }

    public void SetTextOrder(TextObj? t, int order)
    {
        if (t?.go == null) return;
        // Stored for glyph texts as well, because RebuildText gives this order to the sprites it
        // lays out.
        t.orderBase = order;
        if (t.bmp != null) return;
        if (t.mesh != null)
        {
            t.mesh.sortingOrder = order;
            // the outline stays just behind its text wherever the text moves
            if (t.outline != null)
                for (int k = 0; k < t.outline.Length; k++) t.outline[k].sortingOrder = order - 1;
            return;
        }
        for (int i = 0; i < t.glyphs.Count; i++) t.glyphs[i].sortingOrder = order;
    }

    /// <summary>
    /// Combines the stored outline colour with the given alpha, which lets the outline fade
    /// together with its text.
    /// </summary>
    public void SetOutlineAlpha(TextObj? t, float alpha)
    {
        if (t?.outline == null) return;
        var c = new Color(t.outlineColor.r, t.outlineColor.g, t.outlineColor.b, alpha);
        for (int k = 0; k < t.outline.Length; k++) t.outline[k].color = c;
    }

    /// <summary>Shrinks a label's font until its text fits maxWidth, between its best-fit sizes.</summary>
    public void FitLabelWidth(TextObj? t, float maxWidth)
    {
        var label = t?.label;
        if (label == null || label.Text.Length == 0 || maxWidth <= 0f) return;
        // Best fit would choose a size of its own and override the one computed here.
        label.resizeTextForBestFit = false;
        int max = label.resizeTextMaxSize > 0 ? label.resizeTextMaxSize : Math.Max(1, label.fontSize);
        // Measuring starts from the largest size, so where resizeTextMaxSize is set, a shorter
        // text grows back after a long one. Otherwise the current size is the ceiling.
        label.fontSize = max;
        float preferred = label.PreferredWidth;
        if (preferred > maxWidth && preferred > 1e-4f)
        {
            int min = Math.Clamp(label.resizeTextMinSize, 1, max);
            // Width is taken as proportional to font size: at size 40, a text 500 wide with 300
            // allowed gets 24. The minimum wins over the fit, so a very long text can still be
            // wider than maxWidth.
            label.fontSize = Math.Clamp((int)MathF.Floor(max * maxWidth / preferred), min, max);
        }
    }

    /// <summary>A mesh text at the given scale, or smaller so that it is no wider than maxWidth design units.</summary>
    public void FitTextWidth(TextObj? t, float maxWidth, float scale)
    {
        if (t?.mesh == null) return;
        // The width is measured without the node's scale, so repeated calls do not shrink the text
        // further. At scale 1, a width of 400 with 300 allowed gives 0.75 on both axes.
        float width = t.mesh.LocalSize.X * scale;
        float s = width > maxWidth && width > 1e-4f ? scale * maxWidth / width : scale;
        SetTextScale(t, s, s);
    }

    /// <summary>
    /// Alpha comes from opacity alone; an opacity of 127.5 gives 0.5, and t.color.a is not used.
    /// </summary>
    public Color TextTint(TextObj t) =>
        new(t.color.r, t.color.g, t.color.b, Math.Clamp(t.opacity / 255f, 0f, 1f));

    /// <summary>The mesh anchor of a block anchor: upper left 0 … lower right 8, row by row.</summary>
    public int MeshAnchor(float ax, float ay)
    {
        // Only exactly 0.5 counts as the middle: (0.5, 0.5) gives row 1, column 1, so 4.
        int row = ay > 0.5f ? 0 : ay < 0.5f ? 2 : 1;
        int column = ax < 0.5f ? 0 : ax > 0.5f ? 2 : 1;
        return row * 3 + column;
    }

    void ColorGlyphs(TextObj t, Color tint)
    {
        // Includes glyphs switched off for now, so they have the right colour when a longer
        // message uses them again.
        for (int i = 0; i < t.glyphs.Count; i++) t.glyphs[i].color = tint;
    }

    /// <summary>Lays the message out in glyph sprites of its bitmap font, reusing the sprites of earlier builds.</summary>
    public void RebuildText(TextObj? t)
    {
        if (t?.go == null) return;
        var font = SpriteDB.GetBMFont(t.fontName);
        float lineHeight = font.lineHeight;
        float penX = 0f, lineY = 0f, width = 0f;
        int lines = 1, count = 0;
        string msg = t.msg;
        for (int i = 0; i < msg.Length; i++)
        {
            char c = msg[i];
            if (c == '\n')
            {
                // Lines go down from 0, so the second line is at minus one line height.
                lines++;
                lineY -= lineHeight;
                penX = 0f;
                continue;
            }
            float advance = MISSING_GLYPH_ADVANCE;
            var g = font.Get(c);
            if (g != null)
            {
                // A character with metrics but no sprite still moves the pen and draws nothing.
                advance = g.xadv;
                var sprite = SpriteDB.GetGlyph(t.fontName, c);
                if (sprite != null)
                {
                    if (count == glyphScratch.Length) Array.Resize(ref glyphScratch, count * 2);
                    glyphScratch[count++] = new GlyphPlace
                    {
                        sprite = sprite, penX = penX, lineY = lineY, xoff = g.xoff, yoff = g.yoff, w = g.w, h = g.h,
                    };
                }
            }
            penX += advance;
            // The widest line sets the width, so the anchor shifts the block as a whole and lines
            // are not centred one by one.
            width = MathF.Max(width, penX);
        }
        // Height of the first line's top above the node. Two lines of 40 give 0 at anchorY 1, 40
        // at 0.5 and 80 at 0.
        float originY = lineHeight * lines * (1f - t.anchorY);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref glyphScratch[i];
            SpriteRenderer sr;
            if (i < t.glyphs.Count)
            {
                sr = t.glyphs[i];
            }
            else
            {
                // a new glyph takes the text's tint so it matches the glyphs already coloured
                sr = new SpriteRenderer(new Node("g" + i, t.go)) { color = TextTint(t) };
                t.glyphs.Add(sr);
            }
            sr.sprite = p.sprite;
            sr.sortingOrder = t.orderBase;
            // The sprite is placed by its centre, hence the half sizes. With pen 10, xoff 2, width
            // 20, a block 100 wide and anchorX 0.5, x is 10 + 2 + 10 - 50 = -28.
            sr.node.localPosition = new Vector3(
                p.penX + p.xoff + p.w / 2f - width * t.anchorX,
                p.lineY - p.yoff - p.h / 2f + originY, 0f);
            sr.enabled = true;
        }
        // Surplus sprites of a longer earlier message are hidden, not destroyed, and wait for
        // reuse.
        for (int i = count; i < t.glyphs.Count; i++) t.glyphs[i].enabled = false;
    }
}
