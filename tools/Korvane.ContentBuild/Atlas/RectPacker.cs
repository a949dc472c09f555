// Packs rectangles into fixed-size pages (max-rects, best short side fit), in the order given.
// Pure and single-threaded so the same input always gives the same layout.
namespace Korvane.ContentBuild.Atlas;

public struct PackedRect
{
    public int Page, X, Y; // top-left corner on the page, y down
}

public sealed class RectPacker
{
    readonly int pageWidth, pageHeight;
    readonly List<List<Rect>> freePages = new();
    readonly List<(int w, int h)> usedExtent = new();

    public RectPacker(int pageWidth, int pageHeight)
    {
        this.pageWidth = pageWidth;
        this.pageHeight = pageHeight;
    }

    public int PageCount => freePages.Count;

    /// <summary>The right and bottom edge of everything placed on a page.</summary>
    public (int width, int height) Extent(int page) => usedExtent[page];

    /// <summary>Places a w × h rectangle on the first page with room, opening pages as needed; false when it can never fit.</summary>
    public bool TryPlace(int w, int h, out PackedRect placed)
    {
        placed = default;
        if (w <= 0 || h <= 0 || w > pageWidth || h > pageHeight) return false;
        for (int p = 0; ; p++)
        {
            if (p == freePages.Count)
            {
                freePages.Add(new List<Rect> { new(0, 0, pageWidth, pageHeight) });
                usedExtent.Add((0, 0));
            }
            if (TryPlaceOnPage(p, w, h, out int x, out int y))
            {
                placed = new PackedRect { Page = p, X = x, Y = y };
                var (ew, eh) = usedExtent[p];
                usedExtent[p] = (Math.Max(ew, x + w), Math.Max(eh, y + h));
                return true;
            }
        }
    }

    bool TryPlaceOnPage(int page, int w, int h, out int bestX, out int bestY)
    {
        var free = freePages[page];
        int bestShort = int.MaxValue, bestLong = int.MaxValue;
        bestX = bestY = -1;
        foreach (var f in free)
        {
            if (f.W < w || f.H < h) continue;
            int leftW = f.W - w, leftH = f.H - h;
            int shortSide = Math.Min(leftW, leftH), longSide = Math.Max(leftW, leftH);
            if (shortSide < bestShort || (shortSide == bestShort && longSide < bestLong)
                || (shortSide == bestShort && longSide == bestLong && (f.Y < bestY || (f.Y == bestY && f.X < bestX))))
            {
                bestShort = shortSide; bestLong = longSide; bestX = f.X; bestY = f.Y;
            }
        }
        if (bestX < 0) return false;
        Split(free, new Rect(bestX, bestY, w, h));
        return true;
    }

    static void Split(List<Rect> free, Rect used)
    {
        var added = new List<Rect>();
        for (int i = free.Count - 1; i >= 0; i--)
        {
            var f = free[i];
            if (!f.Intersects(used)) continue;
            free.RemoveAt(i);
            if (used.X > f.X) added.Add(new Rect(f.X, f.Y, used.X - f.X, f.H));
            if (used.Right < f.Right) added.Add(new Rect(used.Right, f.Y, f.Right - used.Right, f.H));
            if (used.Y > f.Y) added.Add(new Rect(f.X, f.Y, f.W, used.Y - f.Y));
            if (used.Bottom < f.Bottom) added.Add(new Rect(f.X, used.Bottom, f.W, f.Bottom - used.Bottom));
        }
        // Keep the free list maximal: a new piece inside another free rectangle adds nothing.
        // Untouched rectangles cannot lie inside a new piece, since each piece lies inside a removed one.
        int kept = free.Count;
        for (int i = 0; i < added.Count; i++)
        {
            var a = added[i];
            bool redundant = false;
            for (int k = 0; k < kept && !redundant; k++) redundant = free[k].Contains(a);
            for (int j = 0; j < added.Count && !redundant; j++)
                redundant = j != i && added[j].Contains(a) && (!added[j].Equals(a) || j < i);
            if (!redundant) free.Add(a);
        }
    }

    readonly record struct Rect(int X, int Y, int W, int H)
    {
        public int Right => X + W;
        public int Bottom => Y + H;
        public bool Intersects(Rect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;
        public bool Contains(Rect o) => o.X >= X && o.Y >= Y && o.Right <= Right && o.Bottom <= Bottom;
    }
}
