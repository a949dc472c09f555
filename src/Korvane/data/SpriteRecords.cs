// Plain records of the sprite and font database: atlas manifest entries and bitmap fonts with their glyphs.
// Filled by SpriteDB; read by the text primitives and the canvas bitmap text.
using Korvane.Platform;

namespace Korvane;

/// <summary>One atlas manifest entry: a pixel rectangle on a page (y from the page's bottom) and its pixels per unit.</summary>
public sealed class PageSprite
{
    public int page;
    public int x, y, w, h;
    public float ppu;
}

/// <summary>A bitmap font read from its text description; an empty one (no texture, no glyphs) stands for a font that failed.</summary>
public sealed class BMFontData
{
    /// <summary>Page 0, the Latin letters' page.</summary>
    public ITexture? tex;
    /// <summary>Every page by its id (page 0 is <see cref="tex"/>); a page that failed to load is none.</summary>
    public ITexture?[] pages = System.Array.Empty<ITexture?>();
    public float baseLine;
    public float lineHeight;
    public readonly Dictionary<int, Glyph> glyphs = new();

    public Glyph? Get(int code) => glyphs.TryGetValue(code, out var g) ? g : null;

    public ITexture? Page(int page) => page >= 0 && page < pages.Length ? pages[page] : null;
}

/// <summary>One character of a bitmap font: its rectangle on the page as fractions (from the bottom) and its pixel metrics.</summary>
public sealed class Glyph
{
    /// <summary>The page it is on; <see cref="uv"/> is a rectangle of that page.</summary>
    public int page;
    public Rect uv;
    public float w, h;
    public float xoff, yoff;
    public float xadv;
}
