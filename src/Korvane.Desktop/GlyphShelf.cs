// Places a font's glyph images on its atlas in rows, and composes the pixels to upload: a batch of new glyphs goes
// on fresh rows below the ones in use (only that band is uploaded), else every glyph is packed again on a taller atlas.
namespace Korvane.Desktop;

/// <summary>A glyph image's size, and its place on the atlas once packed.</summary>
public struct GlyphCell
{
    public int w, h;
    public int x, y;
}

public static class GlyphShelf
{
    public const int WIDTH = 2048;
    public const int PADDING = 2;      // empty pixels around each glyph, so filtering never reads a neighbour
    const int HEIGHT_STEP = 128;
    const float HEADROOM = 1.25f;      // a packed atlas keeps room for the characters of a few more texts

    /// <summary>Places the cells in rows from <paramref name="top"/> down; the bottom of the last row, or -1 when they
    /// do not fit above <paramref name="limit"/>.</summary>
    public static int Place(Span<GlyphCell> cells, ReadOnlySpan<int> order, int top, int limit)
    {
        int x = PADDING, y = top + PADDING, rowHeight = 0;
        foreach (int i in order)
        {
            ref var c = ref cells[i];
            if (x + c.w + PADDING > WIDTH)
            {
                y += rowHeight + 2 * PADDING;
                x = PADDING;
                rowHeight = 0;
            }
            if (y + c.h + PADDING > limit) return -1;
            c.x = x;
            c.y = y;
            x += c.w + 2 * PADDING;
            rowHeight = Math.Max(rowHeight, c.h);
        }
        return order.Length == 0 ? top : y + rowHeight + PADDING;
    }

    /// <summary>Tallest first, so rows waste little height.</summary>
    public static int[] TallestFirst(ReadOnlySpan<GlyphCell> cells)
    {
        var order = new int[cells.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        var heights = new int[cells.Length];
        for (int i = 0; i < heights.Length; i++) heights[i] = -cells[i].h;
        Array.Sort(heights, order);
        return order;
    }

    /// <summary>The height of an atlas that holds every cell with room to spare, and the cells placed on it.</summary>
    public static (int height, int used) PackAll(Span<GlyphCell> cells)
    {
        int used = Place(cells, TallestFirst(cells), 0, int.MaxValue);
        int height = (int)MathF.Ceiling(used * HEADROOM / HEIGHT_STEP) * HEIGHT_STEP;
        return (Math.Max(HEIGHT_STEP, height), used);
    }
}
