// Renders the bitmap fonts into "Fonts/<name>.fnt" (text BMFont description, y from the page top) and the glyph
// pages "Fonts/<name>_N.png" (the Latin and European letters on page 0, each CJK script on pages of its own).
using System.Globalization;
using System.Text;
using Korvane.ContentBuild.Atlas;
using SkiaSharp;

namespace Korvane.ContentBuild.Fonts;

/// <summary>
/// Turns font outlines into outlined, shaded glyph images, packs them on pages and describes them
/// for a BMFont reader. BuildAll loads the faces and the string table once, then handles the styles
/// in parallel: CharactersFor picks the characters, Render draws and packs them, and Write saves
/// the result. Render repeats RenderAtScale and TryPack at smaller scales until the glyphs fit.
/// RenderedFont carries the state between these steps; TryPack fills in its pages and the glyph
/// positions, so Write and Describe can only follow a successful pack. Coordinates follow Skia,
/// with y growing downwards and the baseline at 0.
/// </summary>
public sealed class RenderedGlyph
{
    /// <summary>
    /// Unicode code point, written as the char id.
    /// </summary>
    public int Code;
    /// <summary>
    /// Holds the outline, the shadow and a transparent margin as well as the letter; a blank
    /// character has a single empty pixel.
    /// </summary>
    public required PixelImage Image;
    public int XOffset, YOffset, XAdvance; // BMFont meanings: from the pen and the line top, in pixels
    public GlyphSet.Script Script;          // which page set it goes on
    public int Page, PageX, PageY;         // top-left on the page
}

public sealed class RenderedFont
{
    public required BitmapFontStyle Style;
    /// <summary>
    /// Base is the distance from the line top to the baseline. Both are rounded up to whole pixels
    /// and include the outline.
    /// </summary>
    public int Base, LineHeight;
    /// <summary>
    /// Filled by TryPack; the index in this list is the page number that glyphs refer to.
    /// </summary>
    public readonly List<(int width, int height)> Pages = new();
    public float Size;
    public readonly List<RenderedGlyph> Glyphs = new(); // by code
}

public static class BitmapFontBuilder
{
    /// <summary>
    /// Used for the error text alone. The real limit is the last entry of PageSizes, so keep the
    /// two equal.
    /// </summary>
    const int MAX_PAGE = 4096;
    /// <summary>
    /// TryPack adds this to each glyph's size and moves the glyph in by half of it, so it should
    /// stay even.
    /// </summary>
    const int SPACING = 2; // transparent pixels between glyphs on the page
    const float CJK_HEIGHT = 1.3f; // ideographs and Hangul stand this much taller than the display capitals

    /// <summary>
    /// Sorted from small to large, because TryPack takes the first size that fits.
    /// </summary>
    static readonly (int w, int h)[] PageSizes =
        { (256, 256), (512, 256), (512, 512), (1024, 512), (1024, 1024), (2048, 1024), (2048, 2048), (4096, 2048), (4096, 4096) };

    /// <summary>Builds every font of <see cref="BitmapFontStyles.All"/> into <paramref name="outDir"/>; returns the files written.</summary>
    public static List<string> BuildAll(string fontsDir, string stringTable, string outDir, Action<string> log)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var faces = new FaceSet(fontsDir, log);
        var table = GlyphSet.FromStringTable(stringTable, log);
        // One slot per style, so the parallel passes never share a list and the returned order
        // follows the styles, whichever finishes first.
        var files = new List<string>[BitmapFontStyles.All.Length];
        // Blocks until all styles are done, so the faces are disposed only afterwards. The passes
        // share the faces and the log, which are therefore used from several threads at once. A
        // failure in Render reaches the caller wrapped in an AggregateException.
        Parallel.For(0, BitmapFontStyles.All.Length, i =>
        {
            var style = BitmapFontStyles.All[i];
            var font = Render(style, faces, CharactersFor(style, table), log);
            files[i] = Write(font, outDir);
        });
        log($"fonts: {string.Join(", ", BitmapFontStyles.All.Select(s => s.Name))} ({table.Count} string-table characters) in {clock.Elapsed.TotalSeconds:0.0} s");
        return files.SelectMany(f => f).ToList();
    }

    static SortedDictionary<int, GlyphSet.Usage> CharactersFor(BitmapFontStyle style, Dictionary<int, GlyphSet.Usage> table)
    {
        var chars = new SortedDictionary<int, GlyphSet.Usage>();
        foreach (int c in GlyphSet.Ascii()) chars[c] = GlyphSet.Usage.None;
        // Untranslated fonts stop at ASCII and ignore the string table.
        if (!style.Translated) return chars;
        foreach (int c in GlyphSet.European()) chars[c] = GlyphSet.Usage.None;
        // Comes last so that the usage found in the string table replaces None for a character
        // that is also in the ASCII or European set.
        foreach (var (c, u) in table) chars[c] = u;
        return chars;
    }

    /// <summary>Renders and packs one font, shrinking it when its glyphs would not fit one page.</summary>
    public static RenderedFont Render(BitmapFontStyle style, FaceSet faces, SortedDictionary<int, GlyphSet.Usage> chars, Action<string> log)
    {
        // Falls by a tenth per failed try: 1, 0.9, 0.81 and so on. Attempts 0 to 8 make nine
        // tries, the last at about 0.43, before the exception.
        float scale = 1f;
        for (int attempt = 0; ; attempt++)
        {
            // The whole font is drawn anew, even if just one script was too large, so its scripts
            // keep matching sizes. Missing characters are the same at each scale and are reported
            // once.
            var font = RenderAtScale(style, faces, chars, scale, log, reportMissing: attempt == 0);
            if (TryPack(font)) return font;
            if (attempt >= 8) throw new InvalidOperationException($"bitmap font '{style.Name}' does not fit a {MAX_PAGE}x{MAX_PAGE} page");
            scale *= 0.9f;
            log($"warning: bitmap font '{style.Name}' ({font.Glyphs.Count} glyphs) does not fit one page; drawing it at {scale:0.00} of its size");
        }
    }

    static RenderedFont RenderAtScale(BitmapFontStyle style, FaceSet faces, SortedDictionary<int, GlyphSet.Usage> chars, float scale, Action<string> log, bool reportMissing)
    {
        // Falls back from the style's face to the Latin one and then to the system default. This
        // face sets the capital height, the baseline and the line height for all glyphs of the
        // font.
        var primary = faces.Get(style.Face) ?? faces.Get(FaceSet.LATIN) ?? SKTypeface.Default;
        string primaryKey = faces.Get(style.Face) != null ? style.Face : FaceSet.LATIN;
        float size = style.Size * scale, outline = style.Outline * scale, shadow = style.ShadowY * scale;
        using var primaryFont = new SKFont(primary, size);
        float capHeight = GlyphHeight(primaryFont, 'H', size * 0.7f);
        // Fallback faces are scaled to the display capitals; ideographs and Hangul are also centred on them.
        var sizes = new Dictionary<string, float>(StringComparer.Ordinal) { [primaryKey] = size };
        // Vertical shift per face, added to the outline before drawing; a negative value raises
        // the glyph.
        var lifts = new Dictionary<string, float>(StringComparer.Ordinal) { [primaryKey] = 0 };
        foreach (var key in new[] { FaceSet.LATIN, FaceSet.KO, FaceSet.SC, FaceSet.TC, FaceSet.JA })
        {
            // Passes over the primary face, which already has its size, and faces that are not
            // available.
            if (sizes.ContainsKey(key) || faces.Get(key) is not { } face) continue;
            int reference = key == FaceSet.LATIN ? 'H' : key == FaceSet.KO ? '한' : '中';
            float target = key == FaceSet.LATIN ? capHeight : capHeight * CJK_HEIGHT;
            using var probe = new SKFont(face, size);
            // Glyph height grows in step with font size, so one probe is enough. With size 40 and
            // capitals 28 high the CJK target is 36.4; a reference glyph 35 high then gives 40 *
            // 36.4 / 35 = 41.6. If the reference is missing, GlyphHeight returns the target itself
            // and the size stays unchanged.
            float scaled = size * target / GlyphHeight(probe, reference, target);
            sizes[key] = scaled;
            // Moves the glyph's middle to that of the capitals. With capitals 28 high and a middle
            // at -16, the lift is -14 + 16 = 2, which lowers it to -14.
            lifts[key] = key == FaceSet.LATIN ? 0 : -capHeight / 2 - GlyphMiddle(face, scaled, reference);
        }

        var list = chars.ToList();
        // Indexed like the character list, so the parallel loop keeps code order. A slot stays
        // null when no face draws its character.
        var glyphs = new RenderedGlyph?[list.Count];
        var missing = new List<int>();
        int baseLine = (int)MathF.Ceiling(-primaryFont.Metrics.Ascent + outline);
        Parallel.For(0, list.Count, i =>
        {
            var (code, usage) = list[i];
            var key = faces.Choose(primaryKey, code, usage);
            // The list is shared by the loop's threads, hence the lock.
            if (key == null) { lock (missing) missing.Add(code); return; }
            // Choose has to return a key that was given a size above, or the lookup throws. The
            // dictionaries are only read while the loop runs.
            glyphs[i] = RenderGlyph(code, faces.Get(key)!, sizes[key], lifts[key], outline, shadow, capHeight, style, baseLine);
            glyphs[i]!.Script = GlyphSet.ScriptOf(code, usage);
        });
        if (reportMissing && missing.Count > 0)
        {
            // The threads add codes in no fixed order, so sorting keeps the message stable. It
            // shows the first 20 at most.
            missing.Sort();
            log($"warning: bitmap font '{style.Name}': no face draws {missing.Count} character(s): {string.Join(" ", missing.Take(20).Select(c => "U+" + c.ToString("X4")))}");
        }
        // Skia gives the ascent as a negative number. An ascent of -37.2, a descent of 9.6 and an
        // outline of 2 give a base of 40 (from 39.2) and a line height of 51 (from 50.8).
        var m = primaryFont.Metrics;
        var font = new RenderedFont
        {
            Style = style, Size = size, Base = baseLine,
            LineHeight = (int)MathF.Ceiling(-m.Ascent + m.Descent + 2 * outline),
        };
        foreach (var g in glyphs) if (g != null) font.Glyphs.Add(g);
        return font;
    }

    static float GlyphHeight(SKFont font, int code, float fallback)
    {
        ushort id = font.GetGlyph(code);
        // Glyph 0 means that the face lacks the character. An empty outline ends in the fallback
        // too, so callers can divide by the result as long as their fallback is above zero.
        if (id == 0) return fallback;
        using var path = font.GetGlyphPath(id);
        float h = path?.TightBounds.Height ?? 0;
        return h > 0 ? h : fallback;
    }

    /// <summary>Vertical middle of a glyph's ink, relative to the baseline (negative above it).</summary>
    static float GlyphMiddle(SKTypeface face, float size, int code)
    {
        using var font = new SKFont(face, size);
        ushort id = font.GetGlyph(code);
        using var path = id == 0 ? null : font.GetGlyphPath(id);
        // The default is half of the 0.7 capital height that RenderAtScale assumes when there is
        // no 'H'.
        return path == null || path.TightBounds.IsEmpty ? -size * 0.35f : path.TightBounds.MidY;
    }

    static RenderedGlyph RenderGlyph(int code, SKTypeface face, float size, float lift, float outline, float shadow, float capHeight, BitmapFontStyle style, int baseLine)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true };
        ushort id = font.GetGlyph(code);
        float advance = font.GetGlyphWidths(new[] { id })[0];
        // Widens the step by one outline. MathF.Round takes halves to the even number, so 12.5
        // becomes 12.
        int xAdvance = (int)MathF.Round(advance + outline);
        using var path = font.GetGlyphPath(id);
        // Shifts the path itself, so the bounds taken next and the drawing both include the lift.
        path?.Offset(0, lift);
        var b = path?.TightBounds ?? SKRect.Empty;
        // A space has no ink but must still move the pen, so it keeps its advance and gets a
        // one-pixel image.
        if (path == null || b.IsEmpty)
            return new RenderedGlyph { Code = code, Image = new PixelImage(1, 1), XOffset = 0, YOffset = baseLine, XAdvance = xAdvance };

        // Room for the outline plus one pixel for soft edges: an outline of 2.4 gives 4.
        int pad = (int)MathF.Ceiling(outline) + 1;
        // Rounds outwards, so no ink is cut off: a left edge of 1.3 with a pad of 4 starts at -3.
        // The shadow falls downwards and therefore extends the bottom alone.
        int left = (int)MathF.Floor(b.Left) - pad, top = (int)MathF.Floor(b.Top) - pad;
        int right = (int)MathF.Ceiling(b.Right) + pad, bottom = (int)MathF.Ceiling(b.Bottom + shadow) + pad;
        using var bmp = new SKBitmap(new SKImageInfo(right - left, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            c.Translate(-left, -top);
            // A stroke lies half inside the path and half outside, so twice the width leaves one
            // full outline visible around the letter.
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 2 * outline, StrokeJoin = SKStrokeJoin.Round };
            // The shadow is drawn first, then the outline, then the fill, each covering part of
            // the one before.
            if (shadow > 0)
            {
                edge.Color = style.OutlineColor.WithAlpha(140);
                c.Save();
                c.Translate(0, shadow);
                c.DrawPath(path, edge);
                c.Restore();
            }
            edge.Color = style.OutlineColor;
            c.DrawPath(path, edge);
            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
            // One band from cap height to the baseline for every glyph, so a row of digits shades alike.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -capHeight), new SKPoint(0, 0),
                new[] { style.FillTop, style.FillMiddle, style.FillBottom }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        var image = PixelImage.FromBitmap(bmp);
        image.BleedIntoTransparent(1);
        // The offsets place the padded image, not the ink. With a baseline of 40 and a top of -32
        // it starts 8 pixels below the line top.
        return new RenderedGlyph { Code = code, Image = image, XOffset = left, YOffset = baseLine + top, XAdvance = xAdvance };
    }

    /// <summary>Places each script's glyphs on a page of their own, the smallest size that holds them all, so the game
    /// reads the pages of the language it shows and no other.</summary>
    static bool TryPack(RenderedFont font)
    {
        font.Pages.Clear();
        // Sorted by script, so the page numbers come out in the same order for the same glyphs.
        foreach (var script in font.Glyphs.GroupBy(g => g.Script).OrderBy(g => g.Key))
        {
            // Tall glyphs go first, which helps the packer fill its space; the code settles ties
            // and keeps the layout repeatable.
            var order = script.OrderByDescending(g => g.Image.Height).ThenByDescending(g => g.Image.Width).ThenBy(g => g.Code).ToList();
            bool placed = false;
            foreach (var (w, h) in PageSizes)
            {
                var packer = new RectPacker(w, h);
                bool ok = true;
                foreach (var g in order)
                {
                    // A place on any page but the packer's first means that this size is too
                    // small. Positions already stored are overwritten by the next size tried.
                    if (!packer.TryPlace(g.Image.Width + SPACING, g.Image.Height + SPACING, out var at) || at.Page != 0) { ok = false; break; }
                    // The page is added only after all glyphs fit, so the current count is already
                    // its index.
                    g.Page = font.Pages.Count;
                    g.PageX = at.X + SPACING / 2;
                    g.PageY = at.Y + SPACING / 2;
                }
                if (!ok) continue;
                font.Pages.Add((w, h));
                placed = true;
                break;
            }
            // Leaves the font half packed; Render discards it and draws a new one.
            if (!placed) return false;
        }
        return true;
    }

    static List<string> Write(RenderedFont font, string outDir)
    {
        string name = font.Style.Name;
        var files = new List<string>();
        for (int p = 0; p < font.Pages.Count; p++)
        {
            var page = new PixelImage(font.Pages[p].width, font.Pages[p].height);
            foreach (var g in font.Glyphs) if (g.Page == p) page.Blit(g.Image, g.PageX, g.PageY);
            var png = Path.Combine("Fonts", PageFile(name, p));
            page.SavePng(Path.Combine(outDir, png));
            // The path is relative to the output folder and uses the platform's separator;
            // ContentBuilder turns it into '/' later.
            files.Add(png);
        }
        var fnt = Path.Combine("Fonts", name + ".fnt");
        OutputFiles.WriteText(Path.Combine(outDir, fnt), Describe(font));
        files.Add(fnt);
        return files;
    }

    static string PageFile(string font, int page) => font + "_" + page.ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>The text BMFont description of a rendered font.</summary>
    public static string Describe(RenderedFont font)
    {
        // Needs a packed font with at least one page, because the size of page 0 is read below.
        // The invariant culture keeps the numbers the same on each machine.
        var inv = CultureInfo.InvariantCulture;
        var s = font.Style;
        var sb = new StringBuilder();
        sb.Append(inv, $"info face=\"{s.Name}\" size={(int)MathF.Round(font.Size)} bold=1 italic=0 charset=\"\" unicode=1 stretchH=100 smooth=1 aa=1 padding=0,0,0,0 spacing={SPACING},{SPACING} outline={(int)MathF.Round(s.Outline)}\n");
        // scaleW and scaleH are page 0's size; the other pages' sizes are their images'
        sb.Append(inv, $"common lineHeight={font.LineHeight} base={font.Base} scaleW={font.Pages[0].width} scaleH={font.Pages[0].height} pages={font.Pages.Count} packed=0\n");
        // The ids are positions in Pages, and PageFile gives the same names that Write saved the
        // images under.
        for (int p = 0; p < font.Pages.Count; p++) sb.Append(inv, $"page id={p} file=\"{PageFile(s.Name, p)}\"\n");
        sb.Append(inv, $"chars count={font.Glyphs.Count}\n");
        foreach (var g in font.Glyphs)
            sb.Append(inv, $"char id={g.Code} x={g.PageX} y={g.PageY} width={g.Image.Width} height={g.Image.Height} xoffset={g.XOffset} yoffset={g.YOffset} xadvance={g.XAdvance} page={g.Page} chnl=15\n");
        return sb.ToString();
    }
}
