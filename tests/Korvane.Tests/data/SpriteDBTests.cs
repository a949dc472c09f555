/*
 * Checks how SpriteDB turns resource files into sprites, audio clips and fonts, using a
 * RuntimeGame whose resources are in-memory dictionaries. The first class covers the atlas
 * manifest, single sprites, clips and dynamic fonts: a test fills the resources, calls LoadContent
 * and then queries SpriteDB. The second covers bitmap fonts, which are read on the first GetBMFont
 * call and need no LoadContent. The resource object records the paths it is asked for, and several
 * tests count them to tell a cached result from a repeated read.
 */
using Korvane.Platform;

namespace Korvane.Tests.Data;

public class SpriteDBTests
{
    /// <summary>
    /// An entry holds page index, x, y, width, height and pixels per unit, in that order. "five"
    /// lacks the sixth number and "word" is no list, so both are dropped. The 5 among the pages
    /// checks that "flat" still finds p2 at index 2.
    /// </summary>
    const string Manifest = """
        {"pages": ["p0", 5, "p2"],
         "sprites": {"hero0": [0, 10, 20, 30, 40, 2],
                     "five": [0, 1, 2, 3, 4],
                     "flat": [2, 0, 0, 8, 8, 0],
                     "word": "x"}}
        """;

    /// <summary>
    /// LoadContent is left to the caller, so that a test can add further textures before anything
    /// is read. The caller also disposes the game.
    /// </summary>
    static RuntimeGame WithManifest(string manifest)
    {
        var g = new RuntimeGame();
        g.res.texts["Data/atlas_manifest"] = manifest;
        g.res.textures["AtlasPages/p0"] = (256, 256);
        g.res.textures["AtlasPages/p2"] = (64, 64);
        return g;
    }

    [Fact]
    public void Manifest_keeps_page_slots_and_only_entries_of_six_numbers_or_more()
    {
        using var g = WithManifest(Manifest);
        g.LoadContent();
        Assert.Equal(3, SpriteDB.PageCount);
        Assert.Null(SpriteDB.PageNames[1]); // a non-text page gives no name but keeps the indices after it
        Assert.Equal(new[] { "flat", "hero0" }, SpriteDB.PageSprites.Keys.Order(StringComparer.Ordinal));
        Assert.Contains("[SpriteDB] pages=3 pageSprites=2", Log.Recent);

        var hero = SpriteDB.Get("hero0")!;
        Assert.Equal((10, 20, 30, 40), (hero.x, hero.y, hero.w, hero.h));
        // A width of 30 pixels at 2 pixels per unit.
        Assert.Equal(15f, hero.UnitWidth);
        Assert.Equal("AtlasPages/p0", hero.texture.Name);
        Assert.Equal(1f, SpriteDB.Get("flat")!.pixelsPerUnit); // ppu 0 means one pixel per unit
        Assert.Equal("AtlasPages/p2", SpriteDB.Get("flat")!.texture.Name);
        Assert.Null(SpriteDB.Get("five"));
        // Slot 1 exists but has no name, and slot 3 is one past the end; both give null instead of
        // throwing.
        Assert.Null(SpriteDB.GetPageTexture(1));
        Assert.Null(SpriteDB.GetPageTexture(3));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    public void An_unusable_manifest_counts_as_absent(string? manifest)
    {
        using var g = new RuntimeGame();
        // With null the key is not set at all, so the two unusable texts are held to the same
        // result as a truly absent manifest.
        if (manifest != null) g.res.texts["Data/atlas_manifest"] = manifest;
        g.res.textures["Sprites/logo"] = (8, 8);
        g.LoadContent();
        Assert.Equal(0, SpriteDB.PageCount);
        // The preloaded single sprite shows that loading went on to the fallback path.
        Assert.True(SpriteDB.Sprites.ContainsKey("logo"));
    }

    [Fact]
    public void Single_sprites_are_preloaded_only_when_the_manifest_has_no_entries()
    {
        // A page list alone does not count: the sprite map is empty, so the single sprites are
        // still loaded up front.
        using (var g = WithManifest("""{"pages": ["p0"], "sprites": {}}"""))
        {
            g.res.textures["Sprites/logo"] = (12, 6);
            g.LoadContent();
            Assert.True(SpriteDB.Sprites.ContainsKey("logo"));
        }
        using (var g = WithManifest(Manifest))
        {
            g.res.textures["Sprites/logo"] = (12, 6);
            g.LoadContent();
            // This must come before the Get below, which loads the sprite on demand.
            Assert.False(SpriteDB.Sprites.ContainsKey("logo"));
            var logo = SpriteDB.Get("logo")!; // still found on demand
            Assert.Equal((12, 6), (logo.w, logo.h));
        }
    }

    [Fact]
    public void Get_with_and_without_png_returns_one_cached_sprite_and_misses_are_retried()
    {
        using var g = WithManifest(Manifest);
        g.LoadContent();
        var a = SpriteDB.Get("hero0.png");
        var b = SpriteDB.Get("hero0");
        Assert.NotNull(a);
        Assert.Same(a, b);
        // Two lookups of the sprite cost one read of its page texture.
        Assert.Single(g.res.reads, p => p == "AtlasPages/p0");

        Assert.Null(SpriteDB.Get("ghost.png"));
        Assert.Null(SpriteDB.Get("ghost"));
        // Both spellings ask for the same path without the ending, and the miss is not remembered,
        // so each call reads once. A sprite added later can therefore still be found.
        Assert.Equal(2, g.res.reads.Count(p => p == "Sprites/ghost"));
        Assert.Null(SpriteDB.Get(""));
    }

    /// <summary>
    /// In the last row only the final ".mp3" goes, which leaves "boom.wav", and no clip has that
    /// name.
    /// </summary>
    [Theory]
    [InlineData("boom.mp3", "boom")]   // the ending is dropped
    [InlineData("boom", "boom")]
    [InlineData("boom.wav", null)]     // any other ending must match exactly
    [InlineData("boom.wav.mp3", null)]
    public void GetClip_drops_only_an_mp3_ending(string asked, string? found)
    {
        using var g = new RuntimeGame();
        g.res.clips["Audio/boom"] = new FakeClip("boom", 1f);
        g.LoadContent();
        Assert.Equal(found, SpriteDB.GetClip(asked)?.Name);
    }

    [Fact]
    public void Fonts_load_by_resource_name_and_others_fall_back_to_the_system_font()
    {
        using var g = new RuntimeGame();
        g.res.fonts.Add("Fonts/Boulder Regular");
        g.res.texts["Fonts/miniwaku0"] = "info face=x"; // a bitmap-font description in the same folder is no dynamic font
        g.LoadContent();
        Assert.Equal("Fonts/Boulder Regular", SpriteDB.GetFont("Boulder Regular")!.Name);
        // The only font is Boulder Regular: neither the bitmap description nor the system font is
        // entered in Fonts.
        Assert.Single(SpriteDB.Fonts);
        Assert.Equal(("Helvetica", 70), g.res.systemFontAsked);
        // An unknown name gives the shared fallback object, not null and not a new font per call.
        Assert.Same(SpriteDB.FallbackFont, SpriteDB.GetFont("nope"));
    }
}

public class BitmapFontTests
{
    /// <summary>
    /// Glyph y counts down from the top of the page, while the uv rectangles and sprites count up
    /// from the bottom. The page line is indented and code 66 appears twice on purpose, to check
    /// trimming and replacement.
    /// </summary>
    const string Font = """
        info face="Test" size=32
        common lineHeight=40 base=31 scaleW=128 scaleH=64 pages=1
          page id=0 file="tiny_0.png"
        chars count=4
        char id=65 x=10 y=4 width=12 height=20 xoffset=-1 yoffset=3 xadvance=14 page=0
        char id=70000 x=0 y=0 width=5 height=5 xoffset=0 yoffset=0 xadvance=5 page=0
        char id=66 x=0 y=0 width=1 height=1 xoffset=0 yoffset=0 xadvance=1 page=0
        char id=66 x=30 y=8 width=10 height=16 xoffset=0 yoffset=2 xadvance=11 page=0
        """;

    [Fact]
    public void A_description_gives_metrics_and_uv_rectangles_counted_from_the_page_bottom()
    {
        using var g = new RuntimeGame();
        g.res.texts["Fonts/tiny"] = Font.Replace("\n", "\r\n"); // lines are trimmed, so CRLF files read the same
        g.res.textures["Fonts/tiny_0"] = (128, 64);
        var f = SpriteDB.GetBMFont("tiny");
        Assert.Equal(40f, f.lineHeight);
        Assert.Equal(31f, f.baseLine);
        Assert.Equal("Fonts/tiny_0", f.tex!.Name);
        Assert.Equal(2, f.glyphs.Count); // 70000 is outside the character range
        var a = f.Get(65)!;
        Assert.Equal((-1f, 3f, 14f), (a.xoff, a.yoff, a.xadv));
        Assert.Equal(10f / 128f, a.uv.x);
        // The glyph's lower edge lies at 4 + 20 = 24 pixels from the top of a 64 pixel page, so
        // its bottom is at 1 - 24/64 = 0.625.
        Assert.Equal(1f - 24f / 64f, a.uv.y);
        Assert.Equal(12f / 128f, a.uv.width);
        Assert.Equal(11f, f.Get(66)!.xadv); // a later line of the same code wins

        var sprite = SpriteDB.GetGlyph("tiny", 65)!;
        // The same flip in pixels: 64 - (4 + 20) = 40. Width and height are unchanged.
        Assert.Equal((10, 40, 12, 20), (sprite.x, sprite.y, sprite.w, sprite.h));
        Assert.Equal(1f, sprite.pixelsPerUnit);
        Assert.Equal("tiny_65", sprite.name);
        Assert.Same(sprite, SpriteDB.GetGlyph("tiny", 65));
        // A code without a glyph gives null, so callers must check before drawing.
        Assert.Null(SpriteDB.GetGlyph("tiny", 67));
    }

    [Fact]
    public void A_glyph_on_a_further_page_is_cut_from_that_page_at_that_page_size()
    {
        using var g = new RuntimeGame();
        // The common line still says 128 x 64, but page 1 is a 32 x 32 image. Dividing by the
        // common size would give a uv x of 8/128 instead of 8/32 = 0.25.
        g.res.texts["Fonts/tiny"] = Font + "\npage id=1 file=\"tiny_1.png\"\nchar id=54620 x=8 y=0 width=16 height=8 xoffset=0 yoffset=0 xadvance=16 page=1" +
            "\nchar id=54621 x=0 y=0 width=4 height=4 xoffset=0 yoffset=0 xadvance=4 page=2";
        g.res.textures["Fonts/tiny_0"] = (128, 64);
        g.res.textures["Fonts/tiny_1"] = (32, 32);
        var f = SpriteDB.GetBMFont("tiny");
        var han = f.Get(54620)!;
        Assert.Equal((1, 0.25f, 0.75f), (han.page, han.uv.x, han.uv.y));
        Assert.Null(f.Get(54621)); // a page the font does not list
        var sprite = SpriteDB.GetGlyph("tiny", 54620)!;
        Assert.Equal("Fonts/tiny_1", sprite.texture.Name);
        // Flipped within the 32 pixel page: 32 - (0 + 8) = 24.
        Assert.Equal((8, 24, 16, 8), (sprite.x, sprite.y, sprite.w, sprite.h));
        Assert.Equal("Fonts/tiny_0", SpriteDB.GetGlyph("tiny", 65)!.texture.Name);
    }

    [Theory]
    [InlineData("common lineHeight=40\nchar id=65 x=0 y=0 width=1 height=1")]      // no page line
    [InlineData("page id=0 file=\"tiny_0.png\"\ncommon lineHeight=40")]             // no glyph line
    [InlineData("page id=0 file=\"other_0.png\"\nchar id=65 x=0 y=0 width=1 height=1")] // page image missing
    public void An_unusable_font_loads_empty_and_is_not_read_again(string description)
    {
        using var g = new RuntimeGame();
        g.res.texts["Fonts/tiny"] = description;
        // The page image exists, so the first two rows fail because of their description alone.
        // The third names another image, which is absent.
        g.res.textures["Fonts/tiny_0"] = (128, 64);
        var f = SpriteDB.GetBMFont("tiny");
        Assert.Null(f.tex);
        Assert.Empty(f.glyphs);
        // The empty font is cached like a good one. A font added under this name after a failed
        // load would not be picked up from the cache.
        Assert.Same(f, SpriteDB.GetBMFontData("tiny"));
        Assert.Single(g.res.reads, p => p == "Fonts/tiny");
        Assert.Null(SpriteDB.GetGlyph("tiny", 65));
    }

    [Fact]
    public void A_font_without_a_page_size_takes_the_page_image_size()
    {
        using var g = new RuntimeGame();
        g.res.texts["Fonts/tiny"] = "common lineHeight=40\npage id=0 file=\"tiny_0.png\"\nchar id=65 x=32 y=0 width=32 height=16";
        g.res.textures["Fonts/tiny_0"] = (128, 64);
        // The uv values come from the 128 x 64 image: x is 32/128 = 0.25 and y is 1 - 16/64 =
        // 0.75.
        var a = SpriteDB.GetBMFont("tiny").Get(65)!;
        Assert.Equal(0.25f, a.uv.x);
        Assert.Equal(0.75f, a.uv.y);
        Assert.Contains(Log.Recent, l => l.Contains("[SpriteDB] bitmap font 'tiny' has no page size"));
    }

    /// <summary>
    /// The number must start directly after the key and runs over signs as well as digits, so "1-2"
    /// is one run that fails as a whole. Each failure reads 0, which a caller cannot tell from a
    /// written 0.
    /// </summary>
    [Theory]
    [InlineData("char id=65 x=10 y=4", "x=", 10)]
    [InlineData("char id=65 xoffset=-3 x=7", "xoffset=", -3)]
    [InlineData("char id=65 x=7 xoffset=-3", "x=", 7)]      // the first occurrence counts
    [InlineData("common base=1-2", "base=", 0)]             // a run that does not parse
    [InlineData("common base= 5", "base=", 0)]              // nothing right after the key
    [InlineData("common base=5", "scaleW=", 0)]             // key absent
    [InlineData("page id=4 file=\"a5.png\"", "id=", 4)]    // the run ends at the space
    public void ParseInt_reads_the_run_right_after_the_key(string line, string key, float expected) =>
        Assert.Equal(expected, SpriteDB.ParseInt(line, key));
}
