/*
 * Checks how the content build packs sprites into atlas pages and writes the manifest. The packing
 * tests feed made-up name, size and ppu lists to AtlasBuilder.Pack, then inspect the returned
 * layout or the text ManifestJson makes from it, so they need no image files. Two others check the
 * group chosen from a sprite's name and the pixels written around a blitted sprite. The last two
 * register the art modules in SpriteRegistry, and the final one compares that registry with the
 * manifest and page images already built on disk, so the content build must have run first.
 */
using System.Text.Json;
using Korvane.ContentBuild.Atlas;
using Korvane.ContentBuild.Registry;

namespace Korvane.Tests.ContentBuild;

public class AtlasPackingTests
{
    /// <summary>
    /// Border in pixels on each side of a sprite. Two neighbours each bring their own, so their
    /// pictures end up at least 4 pixels apart.
    /// </summary>
    const int EXTRUDE = 2;

    /// <summary>
    /// The seed makes the list repeatable, so a failure can be replayed. Random.Next excludes its
    /// upper bound: maxSide 180 gives sides from 1 to 179.
    /// </summary>
    static List<(string name, int w, int h, float ppu)> Sprites(int count, int seed, int maxSide)
    {
        var rng = new Random(seed);
        var list = new List<(string, int, int, float)>();
        for (int i = 0; i < count; i++) list.Add(($"s{i:D4}", rng.Next(1, maxSide), rng.Next(1, maxSide), 1f));
        return list;
    }

    [Fact]
    public void Every_sprite_lies_inside_its_page_and_no_two_padded_rectangles_overlap()
    {
        // Small pages force several of them and crowd the free-space bookkeeping.
        var sprites = Sprites(400, 7, 180);
        // Nearly a full page long in one direction, yet still placeable with borders: 1000 + 4 =
        // 1004 and 1010 + 4 = 1014, both under 1024.
        sprites.Add(("wide", 1000, 30, 1f));
        sprites.Add(("tall", 20, 1010, 1f));
        var layout = AtlasBuilder.Pack(sprites, 1024, EXTRUDE, _ => { });

        Assert.True(layout.Pages.Count > 1);
        // The geometry checks below see just what was placed, so a silently dropped sprite would
        // pass them without this count.
        Assert.Equal(sprites.Count, layout.Entries.Count);
        var byPage = layout.Entries.GroupBy(e => e.Page);
        foreach (var page in byPage)
        {
            var (pw, ph) = layout.PageSizes[page.Key];
            Assert.True(pw <= 1024 && ph <= 1024);
            // Y is measured from the page bottom, so it is turned into a distance from the top: on
            // a page 1024 high, Y 982 and H 40 give top 2.
            var rects = page.Select(e => (e, top: ph - e.Y - e.H)).ToList();
            foreach (var (e, top) in rects)
            {
                Assert.True(e.X - EXTRUDE >= 0 && top - EXTRUDE >= 0, e.Name);
                Assert.True(e.X + e.W + EXTRUDE <= pw && top + e.H + EXTRUDE <= ph, e.Name);
            }
            for (int i = 0; i < rects.Count; i++)
                for (int j = i + 1; j < rects.Count; j++)
                {
                    var (a, at) = rects[i];
                    var (b, bt) = rects[j];
                    // Two padded rectangles are apart when one ends before the other begins on at
                    // least one axis. Borders may touch but not share a pixel: with X 2 and W 10
                    // the first ends at 14, so a neighbour at X 16 passes and one at X 15 fails.
                    bool apart = a.X + a.W + EXTRUDE <= b.X - EXTRUDE || b.X + b.W + EXTRUDE <= a.X - EXTRUDE
                        || at + a.H + EXTRUDE <= bt - EXTRUDE || bt + b.H + EXTRUDE <= at - EXTRUDE;
                    Assert.True(apart, $"{a.Name} overlaps {b.Name}");
                }
        }
    }

    [Fact]
    public void Y_counts_from_the_page_bottom_to_the_rectangle_bottom()
    {
        // The tallest sprite is placed first, in the page's top-left corner.
        var layout = AtlasBuilder.Pack(new List<(string, int, int, float)> { ("tall", 10, 40, 1f), ("small", 8, 8, 2f) }, 4096, EXTRUDE, _ => { });
        var tall = layout.Entries.Single(e => e.Name == "tall");
        // Taken from the layout rather than from the 4096 limit, so the expected Y holds for
        // whatever height the page was given.
        int pageHeight = layout.PageSizes[0].height;
        Assert.Equal(EXTRUDE, tall.X);
        Assert.Equal(pageHeight - EXTRUDE - 40, tall.Y);
        Assert.Equal(2f, layout.Entries.Single(e => e.Name == "small").Ppu);
    }

    [Fact]
    public void Packing_is_the_same_whatever_the_order_sprites_arrive_in()
    {
        var sprites = Sprites(300, 11, 300);
        // AsEnumerable selects LINQ's Reverse, which leaves the first list untouched; List's own
        // Reverse would turn it round in place.
        var shuffled = sprites.AsEnumerable().Reverse().ToList();
        string a = AtlasBuilder.ManifestJson(AtlasBuilder.Pack(sprites, 2048, EXTRUDE, _ => { }));
        string b = AtlasBuilder.ManifestJson(AtlasBuilder.Pack(shuffled, 2048, EXTRUDE, _ => { }));
        // Comparing the text covers positions, page numbers and the order in which pages and
        // sprites are written.
        Assert.Equal(a, b);
    }

    [Fact]
    public void A_sprite_larger_than_a_page_is_left_out_with_a_log_line()
    {
        var log = new List<string>();
        // 5000 is wider than the 4096 limit, and the small sprite shows that packing carries on
        // after leaving one out.
        var layout = AtlasBuilder.Pack(new List<(string, int, int, float)> { ("huge", 5000, 10, 1f), ("ok", 10, 10, 1f) }, 4096, EXTRUDE, log.Add);
        Assert.Equal(new[] { "ok" }, layout.Entries.Select(e => e.Name));
        Assert.Contains(log, l => l.Contains("'huge'"));
    }

    [Fact]
    public void Manifest_lists_pages_and_six_numbers_per_sprite_with_raw_characters()
    {
        var layout = AtlasBuilder.Pack(new List<(string, int, int, float)> { ("enemyhit0", 30, 20, 1f), ("café", 5, 5, 1.5f) }, 4096, EXTRUDE, _ => { });
        string json = AtlasBuilder.ManifestJson(layout);
        Assert.Contains("\"café\"", json);
        Assert.DoesNotContain("\\u", json);

        using var doc = JsonDocument.Parse(json);
        Assert.Equal(new[] { "fight_0", "ui_0" }, doc.RootElement.GetProperty("pages").EnumerateArray().Select(p => p.GetString()));
        var entry = doc.RootElement.GetProperty("sprites").GetProperty("enemyhit0").EnumerateArray().Select(n => n.GetDouble()).ToArray();
        var e = layout.Entries.Single(x => x.Name == "enemyhit0");
        // The order is page index, x, y, width, height, ppu. Page 0 is fight_0, the first name in
        // the pages list.
        Assert.Equal(new double[] { 0, e.X, e.Y, 30, 20, 1 }, entry);
        Assert.Equal(1.5, doc.RootElement.GetProperty("sprites").GetProperty("café")[5].GetDouble());
    }

    /// <summary>
    /// The near misses matter most: bg and char need a number straight after them to form a group,
    /// so bgm and charselectportrait1 fall to ui, while bg102 keeps all its digits.
    /// </summary>
    [Theory]
    [InlineData("bg3_far", "bg3")]
    [InlineData("bg102_crowd_0", "bg102")]
    [InlineData("char2walk3", "char2")]
    [InlineData("charselectportrait1", "ui")]
    [InlineData("enemygoblinwalk0", "fight")]
    [InlineData("bossbrockdie2", "fight")]
    [InlineData("fxfire_0", "ui")]
    [InlineData("story3", "story")]
    [InlineData("ending1", "story")]
    [InlineData("titlelogo0", "ui")]
    [InlineData("btnstart", "ui")]
    [InlineData("bgm", "ui")]
    public void A_picture_goes_to_the_group_its_name_says(string name, string group) =>
        Assert.Equal(group, AtlasGroups.Of(name));

    [Fact]
    public void Each_group_has_pages_of_its_own()
    {
        // Sizes that would share one page if packed together.
        var sprites = new List<(string, int, int, float)>
        {
            ("bg1_far", 300, 200, 1f), ("bg1_ground", 300, 100, 1f), ("bg2_far", 300, 200, 1f),
            ("char1walk0", 100, 100, 1f), ("enemygoblinwalk0", 100, 100, 1f), ("btnok", 50, 50, 1f),
        };
        var layout = AtlasBuilder.Pack(sprites, 1024, EXTRUDE, _ => { });

        // Both bg1 sprites share bg1_0, while bg2_far gets a page of its own although it also
        // starts with bg.
        Assert.Equal(new[] { "bg1_0", "bg2_0", "char1_0", "fight_0", "ui_0" }, layout.Pages);
        foreach (var e in layout.Entries)
            Assert.Equal(AtlasGroups.Of(e.Name) + "_0", layout.Pages[e.Page]);
    }

    [Fact]
    public void An_empty_registry_still_gives_a_valid_manifest()
    {
        // Both properties must be present even with nothing to list, since GetProperty throws on a
        // missing name.
        using var doc = JsonDocument.Parse(AtlasBuilder.ManifestJson(AtlasBuilder.Pack(new List<(string, int, int, float)>(), 4096, EXTRUDE, _ => { })));
        Assert.Equal(0, doc.RootElement.GetProperty("pages").GetArrayLength());
        Assert.Empty(doc.RootElement.GetProperty("sprites").EnumerateObject());
    }

    [Fact]
    public void Extruded_blit_repeats_the_edge_pixels_around_the_sprite()
    {
        var sprite = new PixelImage(2, 2);
        // Rgba holds four bytes per pixel, row by row, so i * 4 is the red byte of pixel i.
        for (int i = 0; i < 4; i++) sprite.Rgba[i * 4] = (byte)(10 * (i + 1)); // red 10, 20 / 30, 40
        var page = new PixelImage(8, 8);
        // The sprite covers 3 to 4 on both axes and its border widens that to 1 to 6, leaving the
        // outermost ring of the 8 by 8 page untouched.
        page.BlitExtruded(sprite, 3, 3, EXTRUDE);
        byte Red(int x, int y) => page.Rgba[(y * 8 + x) * 4];
        Assert.Equal(10, Red(1, 1));   // above-left corner repeats the top-left pixel
        Assert.Equal(20, Red(6, 3));   // right of the top row
        Assert.Equal(40, Red(6, 6));   // below-right corner
        Assert.Equal(30, Red(3, 5));   // below the bottom-left pixel
        Assert.Equal(0, Red(0, 0));    // outside the extrusion
    }

    [Fact]
    public void Art_modules_register_without_clashing_names_or_failures()
    {
        // The registry is static and the next test registers too, so a repeated call must not be
        // reported as a clash.
        SpriteRegistry.RegisterAllModules();
        Assert.True(SpriteRegistry.Problems.Count == 0, string.Join("\n", SpriteRegistry.Problems));
    }

    [Fact]
    public void Built_manifest_names_only_pages_that_exist_and_every_registered_sprite()
    {
        SpriteRegistry.RegisterAllModules();
        using var doc = JsonDocument.Parse(File.ReadAllBytes(BuiltContent.At("Data", "atlas_manifest.json")));
        var pages = doc.RootElement.GetProperty("pages").EnumerateArray().Select(p => p.GetString()!).ToList();
        // Kept in the order of the pages list, because a sprite's first number is an index into
        // it.
        var sizes = pages.Select(p => BuiltContent.PngSize(BuiltContent.At("AtlasPages", p + ".png"))).ToList();
        var sprites = doc.RootElement.GetProperty("sprites");
        foreach (var name in SpriteRegistry.All.Keys)
        {
            Assert.True(sprites.TryGetProperty(name, out var e), $"'{name}' missing from the manifest");
            // The cast drops the fraction of the ppu in the sixth place, which does no harm as the
            // first five numbers alone are used here.
            var n = e.EnumerateArray().Select(x => (int)x.GetDouble()).ToArray();
            var (w, h) = sizes[n[0]];
            // No flip of y is needed: staying between 0 and the page height means the same from
            // either edge.
            Assert.True(n[1] >= 0 && n[2] >= 0 && n[1] + n[3] <= w && n[2] + n[4] <= h, $"'{name}' outside page {n[0]}");
        }
    }
}
