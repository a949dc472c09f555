// A dynamic-font text drawn at its node in world space: glyph quads from the font's atlas, anchored as a block.
using System.Numerics;

namespace Korvane.Platform;

/// <summary>Lines are left aligned within the block unless lineAlign says otherwise.</summary>
public sealed class TextMesh : FontText
{
    /// <summary>Requested pixel size of the font.</summary>
    public int fontSize = 80;
    /// <summary>Local units per font pixel.</summary>
    public float characterSize = 1f;
    /// <summary>Which point of the block sits on the node, row by row: upper left 0 … lower right 8.</summary>
    public int anchor;
    /// <summary>Where each line sits in the block: 0 left, 0.5 centred, 1 right.</summary>
    public float lineAlign;
    /// <summary>When above zero, the text is broken into lines no wider than this many local units.</summary>
    public float wrapWidth;

    // The wrapped text, kept until the text, font or width in font pixels changes.
    readonly record struct WrapFit(string text, IFontAsset font, int size, float widthPixels);
    readonly TextWrap wrapper = new();
    WrapFit wrapFit;
    string wrapped = "";

    public TextMesh(Node node) : base(node) { }

    /// <summary>The text as drawn: broken to wrapWidth when that is set.</summary>
    public string DrawnText
    {
        get
        {
            if (wrapWidth <= 0f || font == null || text.Length == 0 || characterSize <= 0f) return text;
            var fit = new WrapFit(text, font, fontSize, wrapWidth / characterSize);
            if (fit == wrapFit) return wrapped;
            wrapFit = fit;
            wrapped = wrapper.Wrap(font, text, fontSize, fit.widthPixels, out _);
            return wrapped;
        }
    }

    /// <summary>Size of the text block in the node's units: the widest line by all lines; zero without text.</summary>
    public Vector2 LocalSize
    {
        get
        {
            if (font == null || text.Length == 0) return Vector2.Zero;
            block.Measure(font, DrawnText);
            float px = fontSize * characterSize;
            return new Vector2(block.widthPerPixel * px, block.lines * block.lineHeightPerPixel * px);
        }
    }

    /// <summary>The height of one line of the font in the node's units, with or without text.</summary>
    public float LineHeight => font == null ? 0f : font.LineHeight(fontSize) * characterSize;

    public override void Emit(DrawList list, in Matrix3x2 world, in DrawContext ctx)
    {
        if (font == null || text.Length == 0 || color.a <= 0f) return;
        var size = LocalSize;
        int column = anchor % 3, row = anchor / 3;
        float left = -size.X * 0.5f * column, top = size.Y * 0.5f * row;
        var m = world * ctx.worldToScreen;
        GlyphRun.Emit(list, font, DrawnText, fontSize, characterSize, left, top, size.X, lineAlign, m, color, sortingOrder, node.serial);
    }
}
