// A dynamic font for the window host: the font file rendered into a glyph atlas at one pixel size and scaled
// when drawn. The atlas starts with the Latin characters and is rendered again when a text brings new ones.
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

    readonly byte[]? data;
    readonly string fileType = ".ttf";
    readonly bool owned;
    readonly HashSet<int> codepoints = new();
    readonly Dictionary<int, int> glyphIndex = new();
    readonly FaceMetrics metrics;
    Font font;
    RaylibTexture? atlas;

    public string Name { get; }

    RaylibFont(string name, byte[]? data, string fileType, bool owned)
    {
        Name = name;
        this.data = data;
        this.fileType = fileType;
        this.owned = owned;
        metrics = data == null ? FaceMetrics.Plain : FaceMetrics.Read(data);
    }

    /// <summary>Renders a checked TrueType or OpenType face; none, with a warning, when the loader still refuses it.</summary>
    public static RaylibFont? Load(FontShelf.Face face)
    {
        var f = new RaylibFont(face.name, face.bytes, Path.GetExtension(face.file).ToLowerInvariant(), owned: true);
        for (int c = 32; c < 127; c++) f.codepoints.Add(c);
        for (int c = 160; c < 384; c++) f.codepoints.Add(c);
        if (f.Render()) return f;
        Log.Warn("[CONTENT] cannot load font " + face.name);
        return null;
    }

    /// <summary>The window library's own small font, for texts whose font is missing; it never grows.</summary>
    public static RaylibFont FromDefault(string name)
    {
        var f = new RaylibFont(name, null, "", owned: false);
        f.Adopt(Raylib.GetFontDefault());
        return f;
    }

    public void Prepare(string text)
    {
        if (data == null) return;
        bool grew = false;
        for (int i = 0; i < text.Length; i++)
        {
            int code = GlyphRun.NextCodepoint(text, ref i);
            if (code >= 32 && codepoints.Add(code)) grew = true;
        }
        if (grew && !Render()) Log.Warn("[CONTENT] cannot grow font " + Name);
    }

    bool Render()
    {
        var cps = new int[codepoints.Count];
        codepoints.CopyTo(cps);
        Array.Sort(cps);
        var f = Raylib.LoadFontFromMemory(fileType, data!, ATLAS_PIXEL_SIZE, cps, cps.Length);
        if (f.Texture.Id == 0 || f.GlyphCount == 0) return false;
        // texts are laid out from the atlas only while a frame is built, never across a re-render
        if (atlas != null && owned) Raylib.UnloadFont(font);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        Adopt(f);
        return true;
    }

    void Adopt(Font f)
    {
        font = f;
        atlas = new RaylibTexture(Name, f.Texture);
        glyphIndex.Clear();
        for (int i = 0; i < f.GlyphCount; i++) glyphIndex[f.Glyphs[i].Value] = i;
    }

    public bool TryGetGlyph(int codepoint, float pixelSize, out FontGlyph glyph)
    {
        glyph = default;
        if (atlas == null || !glyphIndex.TryGetValue(codepoint, out int i)) return false;
        float s = pixelSize * metrics.span / Math.Max(1, font.BaseSize);
        var info = font.Glyphs[i];
        var rec = font.Recs[i];
        glyph.texture = atlas;
        glyph.srcX = (int)rec.X;
        glyph.srcW = (int)rec.Width;
        glyph.srcH = (int)rec.Height;
        glyph.srcY = atlas.Height - (int)rec.Y - glyph.srcH;
        glyph.offsetX = info.OffsetX * s;
        glyph.offsetY = info.OffsetY * s - (metrics.ascent - BASELINE_EM) * pixelSize;
        glyph.width = rec.Width * s;
        glyph.height = rec.Height * s;
        // the library's own rule: a glyph without an advance moves the pen by its width
        glyph.advance = (info.AdvanceX == 0 ? rec.Width : info.AdvanceX) * s;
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
