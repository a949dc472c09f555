// A dynamic font for the window host: the font file rendered into a glyph atlas at one pixel size and scaled when
// drawn. New characters are rasterised on a worker thread and added on fresh atlas rows; texts may ask for them ahead.
using Korvane.Platform;
using Raylib_cs;

namespace Korvane.Desktop;

public sealed unsafe class RaylibFont : IFontAsset
{
    const int ATLAS_PIXEL_SIZE = 64;
    const float LINE_SPACING = 1.15f;
    // The window library renders a face so that its ascent-to-descent span fills the pixel size, which makes faces
    // with tall spans (the CJK and Latin-extended ones) draw a third smaller than the English one. Sizes here mean the
    // em, and every face's baseline sits where the English face puts it.
    const float BASELINE_EM = 0.88f;

    /// <summary>A batch of new glyphs drawn and placed off the frame, with the pixels to upload.</summary>
    sealed class Drawn
    {
        public GlyphInfo* fresh;
        public int freshCount;
        public GlyphCell[] freshCells = Array.Empty<GlyphCell>();
        /// <summary>Set when every glyph was packed again: the old glyphs' new places, and a whole new atlas.</summary>
        public GlyphCell[]? repacked;
        public int height, bandTop, bandHeight, nextRow;
        public byte[] pixels = Array.Empty<byte>();
    }

    enum Need { Nothing, AtlasUnderWay, NewGlyphs }

    static readonly List<RaylibFont> drawingFonts = new();

    readonly byte[]? data;
    readonly FaceMetrics metrics;
    /// <summary>The characters the face has; others are never drawn (the text shows without them).</summary>
    readonly (int first, int last)[] characters;
    /// <summary>Characters asked for that neither the atlas nor the batch under way holds.</summary>
    readonly HashSet<int> wanted = new();
    int[]? drawingSet;
    Task<Drawn?>? drawing;

    // the glyphs on the atlas, in the order they were added; their images stay for repacking
    GlyphInfo[] glyphs = Array.Empty<GlyphInfo>();
    GlyphCell[] cells = Array.Empty<GlyphCell>();
    int glyphCount;
    readonly Dictionary<int, int> glyphIndex = new();
    int baseSize = ATLAS_PIXEL_SIZE;
    int nextRow;
    Texture2D texture;
    RaylibTexture? atlas;

    public string Name { get; }

    RaylibFont(string name, byte[]? data)
    {
        Name = name;
        this.data = data;
        metrics = data == null ? FaceMetrics.Plain : FaceMetrics.Read(data);
        characters = data == null ? Array.Empty<(int, int)>() : FontFile.CharacterRanges(data);
    }

    /// <summary>Renders a checked TrueType or OpenType face; none, with a warning, when the loader still refuses it.</summary>
    public static RaylibFont? Load(FontShelf.Face face)
    {
        var f = new RaylibFont(face.name, face.bytes);
        for (int c = 32; c < 127; c++) f.Want(c);
        for (int c = 160; c < 384; c++) f.Want(c);
        f.StartDrawing();
        if (f.FinishDrawing(wait: true)) return f;
        Log.Warn("[CONTENT] cannot load font " + face.name);
        return null;
    }

    /// <summary>The window library's own small font, for texts whose font is missing; it never grows.</summary>
    public static RaylibFont FromDefault(string name)
    {
        var f = new RaylibFont(name, null);
        var d = Raylib.GetFontDefault();
        f.baseSize = d.BaseSize;
        f.texture = d.Texture;
        f.atlas = new RaylibTexture(name, d.Texture);
        f.glyphs = new GlyphInfo[d.GlyphCount];
        f.cells = new GlyphCell[d.GlyphCount];
        for (int i = 0; i < d.GlyphCount; i++)
        {
            var r = d.Recs[i];
            f.glyphs[i] = d.Glyphs[i];
            f.cells[i] = new GlyphCell { x = (int)r.X, y = (int)r.Y, w = (int)r.Width, h = (int)r.Height };
            f.glyphIndex[d.Glyphs[i].Value] = i;
        }
        f.glyphCount = d.GlyphCount;
        return f;
    }

    public void Prepare(string text)
    {
        switch (Scan(text))
        {
            case Need.Nothing:
                return;
            case Need.AtlasUnderWay:
                FinishDrawing(wait: true);
                return;
            default:
                FinishDrawing(wait: true);
                if (drawing == null) StartDrawing();
                if (!FinishDrawing(wait: true)) Log.Warn("[CONTENT] cannot grow font " + Name);
                return;
        }
    }

    /// <summary>Draws the text's characters on a worker thread; they join the atlas at a later frame.</summary>
    public void PrepareAhead(string text)
    {
        if (Scan(text) == Need.NewGlyphs && drawing == null) StartDrawing();
    }

    /// <summary>Once a frame, between two frames: fonts whose new glyphs are drawn add them to their atlas.</summary>
    public static void TakeDrawnGlyphs()
    {
        for (int i = drawingFonts.Count - 1; i >= 0; i--)
            if (i < drawingFonts.Count && drawingFonts[i].drawing!.IsCompleted) drawingFonts[i].FinishDrawing(wait: false);
    }

    /// <summary>Notes the text's characters that are not drawn yet and says what the text waits for.</summary>
    Need Scan(string text)
    {
        if (data == null) return Need.Nothing;
        var need = Need.Nothing;
        for (int i = 0; i < text.Length; i++)
        {
            int code = GlyphRun.NextCodepoint(text, ref i);
            if (code < 32 || glyphIndex.ContainsKey(code) || !FontFile.InRanges(characters, code)) continue;
            if (drawingSet != null && Array.BinarySearch(drawingSet, code) >= 0)
            {
                if (need == Need.Nothing) need = Need.AtlasUnderWay;
            }
            else
            {
                wanted.Add(code);
                need = Need.NewGlyphs;
            }
        }
        return need;
    }

    void Want(int code)
    {
        if (FontFile.InRanges(characters, code)) wanted.Add(code);
    }

    void StartDrawing()
    {
        var added = new int[wanted.Count];
        wanted.CopyTo(added);
        wanted.Clear();
        Array.Sort(added);
        drawingSet = added;
        var bytes = data!;
        // what the worker reads of the atlas in use; nothing changes it before this batch is taken
        var old = glyphs;
        var oldCells = cells;
        int oldCount = glyphCount, height = atlas == null ? 0 : texture.Height, row = nextRow;
        drawing = Task.Run(() => Draw(bytes, added, old, oldCells, oldCount, height, row));
        drawingFonts.Add(this);
    }

    /// <summary>Worker thread: rasterises the characters, places them below the rows in use (or packs every glyph
    /// again when they do not fit) and composes the gray-alpha pixels to upload.</summary>
    static Drawn? Draw(byte[] bytes, int[] added, GlyphInfo[] old, GlyphCell[] oldCells, int oldCount, int height, int row)
    {
        var d = new Drawn();
        fixed (byte* file = bytes)
        fixed (int* codes = added)
            d.fresh = Raylib.LoadFontData(file, bytes.Length, ATLAS_PIXEL_SIZE, codes, added.Length, FontType.Default);
        if (d.fresh == null) return null;
        d.freshCount = added.Length;
        d.freshCells = new GlyphCell[added.Length];
        for (int i = 0; i < added.Length; i++) d.freshCells[i] = new GlyphCell { w = d.fresh[i].Image.Width, h = d.fresh[i].Image.Height };
        int bottom = height == 0 ? -1 : GlyphShelf.Place(d.freshCells, GlyphShelf.TallestFirst(d.freshCells), row, height);
        if (bottom >= 0)
        {
            d.height = height;
            d.bandTop = row;
            d.bandHeight = bottom - row;
            d.nextRow = bottom;
            d.pixels = Compose(d.bandTop, d.bandHeight, d.fresh, d.freshCells, d.freshCount);
            return d;
        }
        var all = new GlyphCell[oldCount + added.Length];
        for (int i = 0; i < oldCount; i++) all[i] = new GlyphCell { w = oldCells[i].w, h = oldCells[i].h };
        for (int i = 0; i < added.Length; i++) all[oldCount + i] = d.freshCells[i];
        var (newHeight, used) = GlyphShelf.PackAll(all);
        d.repacked = all[..oldCount];
        Array.Copy(all, oldCount, d.freshCells, 0, added.Length);
        d.height = newHeight;
        d.bandTop = 0;
        d.bandHeight = newHeight;
        d.nextRow = used;
        d.pixels = Compose(0, newHeight, d.fresh, d.freshCells, d.freshCount);
        fixed (GlyphInfo* oldGlyphs = old) Blit(d.pixels, 0, oldGlyphs, d.repacked, oldCount);
        return d;
    }

    /// <summary>A band of the atlas, the full width: white everywhere (so filtering adds no dark fringe) and each
    /// glyph's coverage as alpha.</summary>
    static byte[] Compose(int top, int rows, GlyphInfo* g, GlyphCell[] at, int count)
    {
        var pixels = new byte[GlyphShelf.WIDTH * rows * 2];
        for (int i = 0; i < pixels.Length; i += 2) pixels[i] = 255;
        Blit(pixels, top, g, at, count);
        return pixels;
    }

    static void Blit(byte[] pixels, int top, GlyphInfo* g, GlyphCell[] at, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var image = g[i].Image;
            if (image.Data == null || image.Format != PixelFormat.UncompressedGrayscale) continue;
            var src = (byte*)image.Data;
            for (int y = 0; y < image.Height; y++)
            {
                int dst = ((at[i].y - top + y) * GlyphShelf.WIDTH + at[i].x) * 2 + 1;
                for (int x = 0; x < image.Width; x++) pixels[dst + 2 * x] = src[y * image.Width + x];
            }
        }
    }

    /// <summary>Uploads the batch under way and adds its glyphs; false when there is none or it failed.</summary>
    bool FinishDrawing(bool wait)
    {
        if (drawing == null || (!wait && !drawing.IsCompleted)) return false;
        var d = drawing.Result;
        var added = drawingSet!;
        drawing = null;
        drawingSet = null;
        drawingFonts.Remove(this);
        // a failed batch leaves the atlas as it is; its characters are not asked for again
        if (d == null || !Upload(d))
        {
            if (d != null) FreeFresh(d);
            return false;
        }
        if (d.repacked != null) Array.Copy(d.repacked, cells, glyphCount);
        if (glyphs.Length < glyphCount + d.freshCount)
        {
            int size = Math.Max(glyphCount + d.freshCount, glyphs.Length * 2);
            Array.Resize(ref glyphs, size);
            Array.Resize(ref cells, size);
        }
        for (int i = 0; i < d.freshCount; i++)
        {
            glyphs[glyphCount] = d.fresh[i];
            cells[glyphCount] = d.freshCells[i];
            glyphIndex[added[i]] = glyphCount++;
        }
        Raylib.MemFree(d.fresh); // the list only: the glyph images are kept for repacking
        nextRow = d.nextRow;
        // what was asked for while this batch was drawn goes into the next
        if (wanted.Count > 0) StartDrawing();
        return true;
    }

    /// <summary>Texts are laid out from the atlas only while a frame is built, so it may change between frames.</summary>
    bool Upload(Drawn d)
    {
        fixed (byte* p = d.pixels)
        {
            if (d.repacked == null)
            {
                Raylib.UpdateTextureRec(texture, new Rectangle(0, d.bandTop, GlyphShelf.WIDTH, d.bandHeight), p);
                return true;
            }
            var image = new Image { Data = p, Width = GlyphShelf.WIDTH, Height = d.height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var fresh = Raylib.LoadTextureFromImage(image);
            if (fresh.Id == 0) return false;
            Raylib.SetTextureFilter(fresh, TextureFilter.Bilinear);
            if (atlas != null) Raylib.UnloadTexture(texture);
            texture = fresh;
            atlas = new RaylibTexture(Name, fresh);
            return true;
        }
    }

    static void FreeFresh(Drawn d)
    {
        for (int i = 0; i < d.freshCount; i++) Raylib.UnloadImage(d.fresh[i].Image);
        Raylib.MemFree(d.fresh);
    }

    public bool TryGetGlyph(int codepoint, float pixelSize, out FontGlyph glyph)
    {
        glyph = default;
        if (atlas == null || !glyphIndex.TryGetValue(codepoint, out int i)) return false;
        float s = pixelSize * metrics.span / Math.Max(1, baseSize);
        ref readonly var info = ref glyphs[i];
        ref readonly var at = ref cells[i];
        glyph.texture = atlas;
        glyph.srcX = at.x;
        glyph.srcW = at.w;
        glyph.srcH = at.h;
        glyph.srcY = atlas.Height - at.y - at.h;
        glyph.offsetX = info.OffsetX * s;
        glyph.offsetY = info.OffsetY * s - (metrics.ascent - BASELINE_EM) * pixelSize;
        glyph.width = at.w * s;
        glyph.height = at.h * s;
        // the library's own rule: a glyph without an advance moves the pen by its width
        glyph.advance = (info.AdvanceX == 0 ? at.w : info.AdvanceX) * s;
        return true;
    }

    public float MeasureWidth(string text, float pixelSize)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int code = GlyphRun.NextCodepoint(text, ref i);
            if (TryGetGlyph(code, pixelSize, out var g)) w += g.advance;
        }
        return w;
    }

    public float LineHeight(float pixelSize) => pixelSize * LINE_SPACING;
}
