// Every picture, sound clip and font of the game by name: atlas sprites cut lazily from the manifest's pages, single
// sprites, clips and fonts loaded at start-up, bitmap fonts on first use; texture pixels are read when first drawn.
using Korvane.Platform;

namespace Korvane;

public static class SpriteDB
{
    const string MANIFEST = "Data/atlas_manifest";
    const int FALLBACK_FONT_SIZE = 70;
    const int MAX_FONT_PAGES = 16;

    public static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Sprite> FullNames = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, IAudioClip> Clips = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, IFontAsset> Fonts = new(StringComparer.Ordinal);
    public static IFontAsset? FallbackFont;
    /// <summary>Page names by page index; a slot without a name has no texture.</summary>
    public static string?[] PageNames = Array.Empty<string?>();
    public static readonly Dictionary<string, PageSprite> PageSprites = new(StringComparer.Ordinal);
    public static readonly Dictionary<int, ITexture> PageTextures = new();
    public static readonly Dictionary<string, BMFontData> BMFonts = new(StringComparer.Ordinal);
    // Keyed by (font, code) rather than a built "font:code" text so text rebuilds build no strings.
    static readonly Dictionary<(string font, int code), Sprite> GlyphSprites = new();

    static IResources Res => Platform.Platform.Resources;

    public static int PageCount => PageNames.Length;

    public static void Init()
    {
        if (Sprites.Count > 0) return;
        LoadPageManifest();
        Log.Info("[SpriteDB] pages=" + PageNames.Length + " pageSprites=" + PageSprites.Count);
        if (PageSprites.Count == 0)
        {
            foreach (var path in Res.List("Sprites"))
            {
                string name = ResourceName(path);
                if (Sprites.ContainsKey(name)) continue;
                var s = LoadSingleSprite(path, name);
                if (s != null) Sprites[name] = s;
            }
        }
        foreach (var path in Res.List("Audio"))
        {
            string name = ResourceName(path);
            if (Clips.ContainsKey(name)) continue;
            var clip = Res.LoadClip(path);
            if (clip != null) Clips[name] = clip;
        }
        foreach (var path in Res.List("Fonts"))
        {
            string name = ResourceName(path);
            if (Fonts.ContainsKey(name)) continue;
            // bitmap-font descriptions and their page images share the folder and load as no font
            var font = Res.LoadFont(path);
            if (font != null) Fonts[name] = font;
        }
        FallbackFont = Res.LoadSystemFont("Helvetica", FALLBACK_FONT_SIZE);
    }

    /// <summary>Forgets everything loaded, so the next Init reads the content afresh.</summary>
    public static void Reset()
    {
        Sprites.Clear();
        FullNames.Clear();
        Clips.Clear();
        Fonts.Clear();
        FallbackFont = null;
        PageNames = Array.Empty<string?>();
        PageSprites.Clear();
        PageTextures.Clear();
        BMFonts.Clear();
        GlyphSprites.Clear();
    }

    public static void LoadPageManifest()
    {
        if (SimpleJson.Parse(Res.ReadText(MANIFEST)) is not Dictionary<string, object?> root) return;
        if (root.TryGetValue("pages", out var p) && p is List<object?> pages)
        {
            var names = new string?[pages.Count];
            for (int i = 0; i < pages.Count; i++) names[i] = pages[i] as string;
            PageNames = names;
        }
        if (root.TryGetValue("sprites", out var s) && s is Dictionary<string, object?> sprites)
        {
            foreach (var kv in sprites)
            {
                if (kv.Value is not List<object?> v || v.Count < 6) continue;
                PageSprites[kv.Key] = new PageSprite
                {
                    page = (int)SimpleJson.Num(v[0]),
                    x = (int)SimpleJson.Num(v[1]),
                    y = (int)SimpleJson.Num(v[2]),
                    w = (int)SimpleJson.Num(v[3]),
                    h = (int)SimpleJson.Num(v[4]),
                    ppu = (float)SimpleJson.Num(v[5]),
                };
            }
        }
    }

    /// <summary>A sprite by name, with or without ".png"; none when it exists nowhere (and then not cached).</summary>
    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (Sprites.TryGetValue(name, out var s)) return s;
        // names asked for with ".png" every frame are remembered as asked, so the look-up builds no string
        if (FullNames.TryGetValue(name, out s)) return s;
        string key = name.EndsWith(".png", StringComparison.Ordinal) ? name[..^4] : name;
        if (Sprites.TryGetValue(key, out s))
        {
            if (key.Length != name.Length) FullNames[name] = s;
            return s;
        }
        if (PageSprites.TryGetValue(key, out var e))
        {
            var page = GetPageTexture(e.page);
            if (page != null) s = new Sprite(key, page, e.x, e.y, e.w, e.h, e.ppu <= 0 ? 1f : e.ppu);
        }
        s ??= LoadSingleSprite("Sprites/" + key, key);
        if (s != null)
        {
            Sprites[key] = s;
            if (key.Length != name.Length) FullNames[name] = s;
        }
        return s;
    }

    public static ITexture? GetPageTexture(int page)
    {
        if (PageTextures.TryGetValue(page, out var tex)) return tex;
        if (page < 0 || page >= PageNames.Length || string.IsNullOrEmpty(PageNames[page])) return null;
        tex = Res.LoadTexture("AtlasPages/" + PageNames[page]);
        if (tex != null) PageTextures[page] = tex;
        return tex;
    }

    /// <summary>The group a page belongs to: its name up to the last "_" ("bg3_0" -> "bg3"); pages of one group hold
    /// what one stage or screen draws.</summary>
    public static string PageGroup(int page)
    {
        string? name = page >= 0 && page < PageNames.Length ? PageNames[page] : null;
        if (name == null) return "";
        int cut = name.LastIndexOf('_');
        return cut < 0 ? name : name[..cut];
    }

    /// <summary>Starts reading every page of a group, so its pictures draw without a wait.</summary>
    public static void PreparePages(string group)
    {
        for (int p = 0; p < PageNames.Length; p++)
            if (PageGroup(p) == group) GetPageTexture(p)?.Prepare();
    }

    /// <summary>Starts reading the page a picture is on (with or without ".png"); nothing for a name not in the manifest.</summary>
    public static void PreparePageOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return;
        string key = name.EndsWith(".png", StringComparison.Ordinal) ? name[..^4] : name;
        if (PageSprites.TryGetValue(key, out var e)) GetPageTexture(e.page)?.Prepare();
    }

    /// <summary>Starts reading the bitmap-font pages of every character laid out so far, and each font's Latin page.</summary>
    public static void PrepareFontPages()
    {
        foreach (var font in BMFonts.Values) font.tex?.Prepare();
        foreach (var glyph in GlyphSprites.Values) glyph.texture.Prepare();
    }

    /// <summary>Lets go of the pixels of every page whose group is picked; a page drawn again is read again.</summary>
    public static void ReleasePages(Func<string, bool> pick)
    {
        foreach (var (page, tex) in PageTextures)
            if (pick(PageGroup(page))) tex.Release();
    }

    public static IAudioClip? GetClip(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (Clips.TryGetValue(name, out var clip)) return clip;
        if (name.EndsWith(".mp3", StringComparison.Ordinal) && Clips.TryGetValue(name[..^4], out clip)) return clip;
        return null;
    }

    public static IFontAsset? GetFont(string? name) =>
        name != null && Fonts.TryGetValue(name, out var f) ? f : FallbackFont;

    public static BMFontData GetBMFont(string name)
    {
        if (BMFonts.TryGetValue(name, out var f)) return f;
        f = LoadBMFont(name) ?? new BMFontData();
        BMFonts[name] = f;
        return f;
    }

    public static BMFontData GetBMFontData(string name) => GetBMFont(name);

    /// <summary>Reads a bitmap font from its BMFont text description and page images; none when page 0 or the glyphs
    /// are unusable. Page 0 holds the Latin letters; further pages (each script's own) are read only when drawn.</summary>
    public static BMFontData? LoadBMFont(string name)
    {
        string? text = Res.ReadText("Fonts/" + name);
        if (text == null) return null;
        float scaleW = 1, scaleH = 1, baseLine = 0, lineHeight = 1;
        var pageFiles = new List<string?>();
        var charLines = new List<string>();
        foreach (var raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (line.StartsWith("common ", StringComparison.Ordinal))
            {
                scaleW = ParseInt(line, "scaleW=");
                scaleH = ParseInt(line, "scaleH=");
                baseLine = ParseInt(line, "base=");
                lineHeight = ParseInt(line, "lineHeight=");
            }
            else if (line.StartsWith("page id=", StringComparison.Ordinal))
            {
                int id = (int)ParseInt(line, "id=");
                int q1 = line.IndexOf('"');
                int q2 = q1 < 0 ? -1 : line.IndexOf('"', q1 + 1);
                if (id < 0 || id >= MAX_FONT_PAGES || q2 <= q1) continue;
                while (pageFiles.Count <= id) pageFiles.Add(null);
                pageFiles[id] = line.Substring(q1 + 1, q2 - q1 - 1);
            }
            else if (line.StartsWith("char id=", StringComparison.Ordinal))
            {
                charLines.Add(line);
            }
        }
        if (pageFiles.Count == 0 || string.IsNullOrEmpty(pageFiles[0]) || charLines.Count == 0) return null;
        var pages = new ITexture?[pageFiles.Count];
        for (int p = 0; p < pages.Length; p++)
            if (!string.IsNullOrEmpty(pageFiles[p])) pages[p] = Res.LoadTexture("Fonts/" + pageFiles[p]!.Replace(".png", "", StringComparison.Ordinal));
        var tex = pages[0];
        if (tex == null) return null;
        if (scaleW <= 0 || scaleH <= 0)
        {
            // uv fractions need the page size; the image itself is the only other source of it
            Log.Warn("[SpriteDB] bitmap font '" + name + "' has no page size; using its image's " + tex.Width + "x" + tex.Height);
            scaleW = tex.Width;
            scaleH = tex.Height;
        }
        var font = new BMFontData { tex = tex, pages = pages, baseLine = baseLine, lineHeight = lineHeight };
        foreach (var line in charLines)
        {
            int code = (int)ParseInt(line, "id=");
            if (code < 0 || code >= 65536) continue;
            int page = (int)ParseInt(line, "page=");
            if (page < 0 || page >= pages.Length || pages[page] == null) continue;
            // the common line gives page 0's size; the other pages' sizes are their images'
            float pw = page == 0 ? scaleW : pages[page]!.Width, ph = page == 0 ? scaleH : pages[page]!.Height;
            float x = ParseInt(line, "x="), y = ParseInt(line, "y=");
            float w = ParseInt(line, "width="), h = ParseInt(line, "height=");
            font.glyphs[code] = new Glyph
            {
                page = page,
                uv = new Rect(x / pw, 1f - (y + h) / ph, w / pw, h / ph),
                w = w,
                h = h,
                xoff = ParseInt(line, "xoffset="),
                yoff = ParseInt(line, "yoffset="),
                xadv = ParseInt(line, "xadvance="),
            };
        }
        return font;
    }

    /// <summary>The sprite of one bitmap-font character, cut from its page on first use.</summary>
    public static Sprite? GetGlyph(string fontName, int code)
    {
        if (GlyphSprites.TryGetValue((fontName, code), out var s)) return s;
        var font = GetBMFont(fontName);
        var g = font.Get(code);
        var page = g == null ? null : font.Page(g.page);
        if (g == null || page == null) return null;
        int pw = page.Width, ph = page.Height;
        s = new Sprite(fontName + "_" + code, page,
            (int)MathF.Round(g.uv.x * pw), (int)MathF.Round(g.uv.y * ph),
            (int)MathF.Round(g.uv.width * pw), (int)MathF.Round(g.uv.height * ph), 1f);
        GlyphSprites[(fontName, code)] = s;
        return s;
    }

    /// <summary>The number written right after the first occurrence of key (digits and minus signs); 0 when absent or unreadable.</summary>
    public static float ParseInt(string line, string key)
    {
        int at = line.IndexOf(key, StringComparison.Ordinal);
        if (at < 0) return 0;
        int start = at + key.Length, end = start;
        while (end < line.Length && (char.IsAsciiDigit(line[end]) || line[end] == '-')) end++;
        return int.TryParse(line.AsSpan(start, end - start), System.Globalization.NumberStyles.AllowLeadingSign,
            System.Globalization.CultureInfo.InvariantCulture, out int v) ? v : 0;
    }

    static Sprite? LoadSingleSprite(string path, string name)
    {
        var tex = Res.LoadTexture(path);
        return tex == null ? null : new Sprite(name, tex, 0, 0, tex.Width, tex.Height, 1f);
    }

    /// <summary>"Audio/bgm0" -> "bgm0".</summary>
    static string ResourceName(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
