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
    /// <summary>Breaks the text into lines that fit the rect's width (best fit then also counts the lines).</summary>
    public bool wrap;

    // The wrapped text and its size, kept until what they were fitted to changes.
    readonly record struct WrapFit(string text, IFontAsset font, float width, float height, int size, bool bestFit, int min, int max);
    WrapFit wrapFit;
    string wrapped = "";
    int wrappedSize;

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

    /// <summary>The font size drawn: the set size, or with best fit the largest size in range that fits the rect.</summary>
    public int DrawnSize(float rectWidth, float rectHeight)
    {
        if (wrap && font != null && text.Length > 0) return Drawn(rectWidth, rectHeight).size;
        if (!resizeTextForBestFit || font == null) return fontSize;
        block.Measure(font, text);
        float fit = resizeTextMaxSize;
        if (block.widthPerPixel > 0f) fit = MathF.Min(fit, rectWidth / block.widthPerPixel);
        if (block.lineHeightPerPixel > 0f) fit = MathF.Min(fit, rectHeight / (block.lines * block.lineHeightPerPixel));
        return Math.Clamp((int)MathF.Floor(fit), Math.Min(resizeTextMinSize, resizeTextMaxSize), resizeTextMaxSize);
    }

    /// <summary>The text as drawn in a rect of that size, and its font size. Wrapped, it is broken to the rect's width
    /// at the largest size in range whose lines fit its height (the set size without best fit).</summary>
    public (string text, int size) Drawn(float rectWidth, float rectHeight)
    {
        if (!wrap || font == null || text.Length == 0) return (text, DrawnSize(rectWidth, rectHeight));
        var fit = new WrapFit(text, font!, rectWidth, rectHeight, fontSize, resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize);
        if (fit == wrapFit) return (wrapped, wrappedSize);
        wrapFit = fit;
        int max = resizeTextForBestFit ? resizeTextMaxSize : fontSize;
        int min = resizeTextForBestFit ? Math.Min(resizeTextMinSize, max) : max;
        for (int size = max; ; size--)
        {
            wrapped = TextWrap.Wrap(font!, text, size, rectWidth, out int lines);
            wrappedSize = size;
            if (size <= min || lines * font!.LineHeight(size) <= rectHeight) break;
        }
        return (wrapped, wrappedSize);
    }

    public override void Emit(DrawList list, in Matrix3x2 world, in DrawContext ctx)
    {
        if (font == null || text.Length == 0 || color.a <= 0f) return;
        var canvas = rect.Canvas;
        if (canvas == null) return;
        var (x, y, w, h) = rect.CanvasRect();
        var (shown, size) = Drawn(w, h);
        block.Measure(font, shown);
        float blockW = block.widthPerPixel * size, blockH = block.lines * block.lineHeightPerPixel * size;
        int column = alignment % 3, row = alignment / 3;
        float left = x + (w - blockW) * 0.5f * column;
        float top = y + h - (h - blockH) * 0.5f * row;
        var origin = canvas.ToScreen(0f, 0f);
        var m = rect.DrawnMatrix() * Matrix3x2.CreateScale(canvas.scaleFactor, -canvas.scaleFactor) * Matrix3x2.CreateTranslation(origin);
        GlyphRun.Emit(list, font, shown, size, 1f, left, top, blockW, column * 0.5f, m, color, canvas.sortingOrder, node.serial);
    }
}
