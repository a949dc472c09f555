// Texts on a canvas: the label drawn from a dynamic font inside its rect, and the base of texts the game draws
// from its own glyph images (the canvas bitmap text).
using System.Numerics;

namespace Korvane.Platform;

/// <summary>A canvas text the game lays out from its own glyph images; what the text primitives need of it.</summary>
public abstract class CanvasBitmapText
{
    public readonly RectNode rect;

    protected CanvasBitmapText(RectNode rect) => this.rect = rect;

    /// <summary>Shows text in the tint, rebuilding only what changed.</summary>
    public abstract void Set(string text, Color tint);
}

/// <summary>A dynamic-font text inside its rect node, optionally shrunk to fit the rect (best fit).</summary>
public sealed class CanvasLabel : FontText
{

    public int fontSize = 14;
    /// <summary>Where the block sits in the rect, numbered like a text mesh's anchor: upper left 0 … lower right 8.</summary>
    public int alignment = 4;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10, resizeTextMaxSize = 40;
    public bool raycastTarget;
    /// <summary>Breaks lines to the rect's width (best fit then picks the largest size whose lines fit).</summary>
    public bool wrap;
    /// <summary>Lines below the rect's bottom are not drawn.</summary>
    public bool cutOverflow;
    /// <summary>Draws the text four more times behind itself, shifted by ±outlineDistance, in outlineColor times
    /// the text's alpha.</summary>
    public bool outline;
    public Color outlineColor = Color.black;
    public Vector2 outlineDistance = new(1f, 1f);

    // the text as drawn (wrapped and cut) and its size, kept until the text, font, rect or sizes change
    readonly TextWrap wrapper = new();
    string? laidText;
    IFontAsset? laidFont;
    float laidW = -1f, laidH = -1f;
    int laidKey = int.MinValue;
    string drawnText = "";
    int drawnSize;

    public CanvasLabel(RectNode node) : base(node) { }

    public RectNode rect => (RectNode)node;

    /// <summary>Width of the widest line at the current font size, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            if (font == null || text.Length == 0) return 0f;
            block.Measure(font, text);
            return block.widthPerPixel * fontSize;
        }
    }

    /// <summary>Height of the text's lines at the current font size, in canvas units.</summary>
    public float PreferredHeight
    {
        get
        {
            if (font == null || text.Length == 0) return 0f;
            block.Measure(font, text);
            return block.lines * block.lineHeightPerPixel * fontSize;
        }
    }

    /// <summary>The font size drawn: the set size, or with best fit the largest size in range that fits the rect.</summary>
    public int DrawnSize(float rectWidth, float rectHeight)
    {
        if (!resizeTextForBestFit || font == null) return fontSize;
        block.Measure(font, text);
        float fit = resizeTextMaxSize;
        if (block.widthPerPixel > 0f) fit = MathF.Min(fit, rectWidth / block.widthPerPixel);
        if (block.lineHeightPerPixel > 0f) fit = MathF.Min(fit, rectHeight / (block.lines * block.lineHeightPerPixel));
        return Math.Clamp((int)MathF.Floor(fit), Math.Min(resizeTextMinSize, resizeTextMaxSize), resizeTextMaxSize);
    }

    /// <summary>The text as drawn in a rect of that size (wrapped and cut as asked) and its font size.</summary>
    public string DrawnText(float rectWidth, float rectHeight, out int size)
    {
        if (!wrap && !cutOverflow)
        {
            size = DrawnSize(rectWidth, rectHeight);
            return text;
        }
        int key = HashCode.Combine(fontSize, resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize, wrap, cutOverflow);
        if (!ReferenceEquals(laidText, text) || !ReferenceEquals(laidFont, font) || laidW != rectWidth || laidH != rectHeight || laidKey != key)
        {
            laidText = text; laidFont = font; laidW = rectWidth; laidH = rectHeight; laidKey = key;
            drawnText = LayOut(rectWidth, rectHeight, out drawnSize);
        }
        size = drawnSize;
        return drawnText;
    }

    string LayOut(float w, float h, out int size)
    {
        size = fontSize;
        if (font == null || text.Length == 0) return text;
        string laid = text;
        int lines = 1;
        float lineHeightPerPixel = font.LineHeight(100f) / 100f;
        if (!wrap) size = DrawnSize(w, h);
        else if (!resizeTextForBestFit) laid = wrapper.Wrap(font, text, size, w, out lines);
        else
        {
            // the largest size whose lines fit the height with no word broken inside
            int min = Math.Min(resizeTextMinSize, resizeTextMaxSize);
            float widestWord = TextWrap.WidestWord(font, text, 100f) / 100f;
            for (size = resizeTextMaxSize; ; size--)
            {
                laid = wrapper.Wrap(font, text, size, w, out lines);
                if (size <= min || (lines * lineHeightPerPixel * size <= h && widestWord * size <= w)) break;
            }
        }
        if (!wrap) lines = CountLines(laid);
        if (cutOverflow && lines * lineHeightPerPixel * size > h)
            laid = TextWrap.FirstLines(laid, Math.Max(1, (int)(h / (lineHeightPerPixel * size))));
        return laid;
    }

    static int CountLines(string s)
    {
        int n = 1;
        for (int i = 0; i < s.Length; i++) if (s[i] == '\n') n++;
        return n;
    }

    public override void Emit(DrawList list, in Matrix3x2 world, in DrawContext ctx)
    {
        if (font == null || text.Length == 0 || color.a <= 0f) return;
        var canvas = rect.Canvas;
        if (canvas == null) return;
        var (x, y, w, h) = rect.CanvasRect();
        string shown = DrawnText(w, h, out int size);
        block.Measure(font, shown);
        float blockW = block.widthPerPixel * size, blockH = block.lines * block.lineHeightPerPixel * size;
        int column = alignment % 3, row = alignment / 3;
        float left = x + (w - blockW) * 0.5f * column;
        float top = y + h - (h - blockH) * 0.5f * row;
        var origin = canvas.ToScreen(0f, 0f);
        var m = rect.DrawnMatrix() * Matrix3x2.CreateScale(canvas.scaleFactor, -canvas.scaleFactor) * Matrix3x2.CreateTranslation(origin);
        if (outline)
        {
            var tint = new Color(outlineColor.r, outlineColor.g, outlineColor.b, outlineColor.a * color.a);
            for (int k = 0; k < 4; k++)
            {
                float dx = (k & 1) == 0 ? outlineDistance.X : -outlineDistance.X;
                float dy = k < 2 ? outlineDistance.Y : -outlineDistance.Y;
                GlyphRun.Emit(list, font, shown, size, 1f, left + dx, top + dy, blockW, column * 0.5f, m, tint, canvas.sortingOrder, node.serial);
            }
        }
        GlyphRun.Emit(list, font, shown, size, 1f, left, top, blockW, column * 0.5f, m, color, canvas.sortingOrder, node.serial);
    }
}
