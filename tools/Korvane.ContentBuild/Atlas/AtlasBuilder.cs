// Renders every registered sprite, packs them onto atlas pages and writes the pages and the manifest
// ("AtlasPages/<group>_N.png", "Data/atlas_manifest.json": [page, x, y from the page bottom, w, h, ppu]).
using System.Globalization;
using System.Text;
using Korvane.ContentBuild.Registry;

namespace Korvane.ContentBuild.Atlas;

/// <summary>
/// Turns the registered sprites into page images and a manifest. Build draws the recipes in
/// parallel, passes the sizes of those that succeeded to Pack, then paints the pages from the
/// resulting layout and writes ManifestJson's text. Pack only computes positions and touches no
/// pixels or files. Sorting by ordinal name throughout keeps page numbers and manifest order
/// independent of the order of registration. Positions are measured from the top while packing and
/// painting, but from the bottom in AtlasEntry and the manifest.
/// </summary>
public sealed class AtlasEntry
{
    public required string Name;
    /// <summary>
    /// The rectangle covers the sprite alone, without the extruded border around it. Page is an
    /// index into both Pages and PageSizes of the layout.
    /// </summary>
    public int Page, X, Y, W, H; // Y from the page's bottom edge to the rectangle's bottom
    public float Ppu;
}

public sealed class AtlasLayout
{
    /// <summary>
    /// Pages and PageSizes run in step: index p names the same page in both, so add to them
    /// together.
    /// </summary>
    public readonly List<string> Pages = new();
    public readonly List<AtlasEntry> Entries = new(); // ordered by name
    public readonly List<(int width, int height)> PageSizes = new();
}

public static class AtlasBuilder
{
    // Small enough that a page decodes and uploads within a frame's budget; the largest picture still fits.
    public const int MAX_PAGE = 2048;
    /// <summary>
    /// The border takes 2 * EXTRUDE from each dimension, so with MAX_PAGE at 2048 a sprite wider or
    /// taller than 2044 cannot be placed.
    /// </summary>
    public const int EXTRUDE = 2;     // edge pixels repeated around each sprite
    const int BLEED_PASSES = 2;

    /// <summary>Packs sprite sizes onto pages, each group of <see cref="AtlasGroups"/> on pages of its own named
    /// group + "_" + number; pure, for the packer tests too.</summary>
    public static AtlasLayout Pack(IReadOnlyList<(string name, int w, int h, float ppu)> sizes, int maxPage, int extrude, Action<string> log)
    {
        var layout = new AtlasLayout();
        // Results are stored by position in sizes, so the packing order and the later name order
        // can differ without losing track of a sprite.
        var placed = new (bool ok, int page, PackedRect at)[sizes.Count];
        var groups = Enumerable.Range(0, sizes.Count).GroupBy(i => AtlasGroups.Of(sizes[i].name)).OrderBy(g => g.Key, StringComparer.Ordinal);
        foreach (var group in groups)
        {
            // Tallest first, then widest; the name settles ties, so equal sizes are packed in the
            // same order on each run.
            var order = group.OrderByDescending(i => sizes[i].h).ThenByDescending(i => sizes[i].w)
                .ThenBy(i => sizes[i].name, StringComparer.Ordinal).ToArray();
            // A fresh packer per group is what keeps two groups from sharing a page.
            var packer = new RectPacker(maxPage, maxPage);
            foreach (int i in order)
            {
                var s = sizes[i];
                placed[i].ok = packer.TryPlace(s.w + 2 * extrude, s.h + 2 * extrude, out placed[i].at);
                // The packer counts pages from 0 within the group, and layout.Pages does not grow
                // until this loop ends, so its count is the index of the group's first page. With
                // 3 pages already laid out, the packer's page 1 becomes page 4. For a sprite that
                // did not fit, the value is never read.
                placed[i].page = layout.Pages.Count + placed[i].at.Page;
                if (!placed[i].ok) log($"warning: sprite '{s.name}' ({s.w}x{s.h}) does not fit on a {maxPage}x{maxPage} page; left out");
            }
            for (int p = 0; p < packer.PageCount; p++)
            {
                var (w, h) = packer.Extent(p);
                layout.Pages.Add(group.Key + "_" + p.ToString(CultureInfo.InvariantCulture));
                layout.PageSizes.Add((RoundUp4(w), RoundUp4(h)));
            }
        }
        // This needs a second pass, since flipping Y takes the final page height, known only once
        // the whole group is packed.
        foreach (int i in Enumerable.Range(0, sizes.Count).OrderBy(i => sizes[i].name, StringComparer.Ordinal))
        {
            if (!placed[i].ok) continue;
            var s = sizes[i];
            var at = placed[i].at;
            // The packed spot includes the border, so the sprite starts extrude pixels further in.
            // For a sprite 40 high at packed y 0 on a page 44 high, top is 2 and Y is 44 - (2 +
            // 40) = 2.
            int top = at.Y + extrude;
            layout.Entries.Add(new AtlasEntry
            {
                Name = s.name, Page = placed[i].page, X = at.X + extrude, W = s.w, H = s.h, Ppu = s.ppu,
                Y = layout.PageSizes[placed[i].page].height - (top + s.h),
            });
        }
        return layout;
    }

    /// <summary>Renders and writes the atlas into <paramref name="outDir"/>; returns the files written.</summary>
    public static List<string> Build(string outDir, Action<string> log)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var recipes = SpriteRegistry.All.Values.OrderBy(r => r.Name, StringComparer.Ordinal).ToArray();
        var images = new PixelImage?[recipes.Length];
        // Each iteration writes only its own slot of images, so the array needs no lock. A recipe
        // that throws leaves its slot null and the others carry on.
        Parallel.For(0, recipes.Length, i =>
        {
            try
            {
                using var bmp = ContactSheet.Render(recipes[i]);
                var img = PixelImage.FromBitmap(bmp);
                img.BleedIntoTransparent(BLEED_PASSES);
                images[i] = img;
            }
            catch (Exception e)
            {
                // Several workers can fail at once; the lock lets them call log one at a time.
                lock (recipes) log($"warning: sprite '{recipes[i].Name}' ({recipes[i].Module}) failed to draw: {e.GetType().Name}: {e.Message}");
            }
        });
        var drawn = Enumerable.Range(0, recipes.Length).Where(i => images[i] != null).ToArray();
        var layout = Pack(drawn.Select(i => (recipes[i].Name, recipes[i].Width, recipes[i].Height, recipes[i].PixelsPerUnit)).ToList(), MAX_PAGE, EXTRUDE, log);

        // Keyed by name because layout entries carry no recipe index; a duplicate name would throw
        // here.
        var byName = drawn.ToDictionary(i => recipes[i].Name, i => images[i]!, StringComparer.Ordinal);
        var files = new List<string>();
        var pageFiles = new string[layout.Pages.Count];
        Parallel.For(0, layout.Pages.Count, p =>
        {
            var (w, h) = layout.PageSizes[p];
            var page = new PixelImage(w, h);
            // BlitExtruded takes a top-based y, so this undoes the flip made in Pack: 44 - 2 - 40
            // gives 2 again.
            foreach (var e in layout.Entries)
                if (e.Page == p) page.BlitExtruded(byName[e.Name], e.X, h - e.Y - e.H, EXTRUDE);
            // Stored by page index, so the returned list follows page order whichever worker
            // finishes first. The paths are relative to outDir.
            pageFiles[p] = Path.Combine("AtlasPages", layout.Pages[p] + ".png");
            page.SavePng(Path.Combine(outDir, pageFiles[p]));
        });
        files.AddRange(pageFiles);
        var manifest = Path.Combine("Data", "atlas_manifest.json");
        OutputFiles.WriteText(Path.Combine(outDir, manifest), ManifestJson(layout));
        files.Add(manifest);
        log($"atlas: {layout.Entries.Count} sprites on {layout.Pages.Count} page(s) in {clock.Elapsed.TotalSeconds:0.0} s");
        return files;
    }

    /// <summary>The manifest text: raw UTF-8, one sprite per line, names in ordinal order.</summary>
    public static string ManifestJson(AtlasLayout layout)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"pages\": [");
        for (int i = 0; i < layout.Pages.Count; i++) sb.Append(i == 0 ? "" : ", ").Append(JsonText.Quote(layout.Pages[i]));
        sb.Append("],\n  \"sprites\": {");
        // The invariant culture keeps the decimal point a point on any machine. The ppu is rounded
        // to four decimals at most and drops trailing zeros: 12.5 is written as 12.5 and 100 as
        // 100.
        var inv = CultureInfo.InvariantCulture;
        for (int i = 0; i < layout.Entries.Count; i++)
        {
            var e = layout.Entries[i];
            sb.Append(i == 0 ? "\n    " : ",\n    ").Append(JsonText.Quote(e.Name)).Append(": [")
              .Append(e.Page.ToString(inv)).Append(", ").Append(e.X.ToString(inv)).Append(", ").Append(e.Y.ToString(inv)).Append(", ")
              .Append(e.W.ToString(inv)).Append(", ").Append(e.H.ToString(inv)).Append(", ").Append(e.Ppu.ToString("0.####", inv)).Append(']');
        }
        sb.Append(layout.Entries.Count == 0 ? "}\n}\n" : "\n  }\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Rounds up to a multiple of 4, with 4 as the least: 0 gives 4, 45 gives 48 and 48 stays 48.
    /// As 2048 is itself such a multiple, rounding cannot push a page past MAX_PAGE.
    /// </summary>
    static int RoundUp4(int v) => Math.Max(4, (v + 3) & ~3);
}
