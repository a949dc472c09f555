// A dynamic-font text drawn at its node in world space: glyph quads from the font's atlas, anchored as a block.
using System.Numerics;

namespace Korvane.Platform;

/// <summary>Lines are left aligned within the block.</summary>
public sealed class TextMesh : FontText
{
    /// <summary>Requested pixel size of the font.</summary>
    public int fontSize = 80;
    /// <summary>Local units per font pixel.</summary>
    public float characterSize = 1f;
    /// <summary>Which point of the block sits on the node, row by row: upper left 0 … lower right 8.</summary>
    public int anchor;

    public TextMesh(Node node) : base(node) { }

    /// <summary>Size of the text block in the node's units: the widest line by all lines; zero without text.</summary>
    public Vector2 LocalSize
    {
        get
        {
            if (font == null || text.Length == 0) return Vector2.Zero;
            block.Measure(font, text);
            float px = fontSize * characterSize;
            return new Vector2(block.widthPerPixel * px, block.lines * block.lineHeightPerPixel * px);
        }
    }

    public override void Emit(DrawList list, in Matrix3x2 world, in DrawContext ctx)
    {
        if (font == null || text.Length == 0 || color.a <= 0f) return;
        var size = LocalSize;
        int column = anchor % 3, row = anchor / 3;
        float left = -size.X * 0.5f * column, top = size.Y * 0.5f * row;
        var m = world * ctx.worldToScreen;
        GlyphRun.Emit(list, font, text, fontSize, characterSize, left, top, size.X, 0f, m, color, sortingOrder, node.serial);
    }
}
