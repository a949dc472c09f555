// The font faces the bitmap fonts draw with: the two display faces and the per-script fallbacks
// (the committed language fonts), and the rule that picks a face for each character.
using SkiaSharp;

namespace Korvane.ContentBuild.Fonts;

/// <summary>Where the builder's own source fonts (not shipped with the game) live.</summary>
public static class FontSources
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "FontSources");
}

public sealed class FaceSet : IDisposable
{
    public const string DISPLAY = "display", TITLE = "title", LATIN = "latin", KO = "ko", SC = "sc", TC = "tc", JA = "ja";

    // Face key -> file; the language fonts double as fallbacks for characters the display faces lack.
    static readonly (string key, string folder, string file)[] Files =
    {
        (DISPLAY, "content", "Boulder Regular.otf"),
        (TITLE, "sources", "LeagueSpartan-Black.otf"),
        (LATIN, "content", "Movavi Grotesque Black.ttf"),
        (KO, "content", "DoHyeon-Regular.ttf"),
        (SC, "content", "NotoSansCJKsc-Bold.otf"),
        (TC, "content", "NotoSansTC-Bold.otf"),
        (JA, "content", "NotoSansJP-ExtraBold.otf"),
    };

    static readonly string[] CjkOrder = { SC, TC, JA, KO };

    readonly Dictionary<string, SKTypeface> faces = new(StringComparer.Ordinal);

    public FaceSet(string fontsDir, Action<string> log)
    {
        foreach (var (key, folder, file) in Files)
        {
            var path = Path.Combine(folder == "content" ? fontsDir : FontSources.Folder, file);
            var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (face == null) log($"warning: font '{path}' missing or unreadable; its characters fall back to other faces");
            else faces[key] = face;
        }
    }

    public SKTypeface? Get(string key) => faces.TryGetValue(key, out var f) ? f : null;

    public bool Has(string key, int code) => faces.TryGetValue(key, out var f) && f.ContainsGlyph(code);

    /// <summary>
    /// The face that draws <paramref name="code"/> in a font whose own face is <paramref name="primary"/>:
    /// the primary when it has the glyph, else the script's language font (Han by the language that uses it).
    /// </summary>
    public string? Choose(string primary, int code, GlyphSet.Usage usage)
    {
        if (Has(primary, code)) return primary;
        if (IsHangul(code) && Has(KO, code)) return KO;
        if (IsCjk(code))
        {
            string preferred = usage.HasFlag(GlyphSet.Usage.Japanese) ? JA
                : usage.HasFlag(GlyphSet.Usage.ChineseTraditional) ? TC
                : usage.HasFlag(GlyphSet.Usage.Korean) && Has(KO, code) ? KO : SC;
            if (Has(preferred, code)) return preferred;
        }
        if (Has(LATIN, code)) return LATIN;
        foreach (var k in CjkOrder) if (Has(k, code)) return k;
        return null;
    }

    static bool IsHangul(int c) => (c >= 0x1100 && c <= 0x11FF) || (c >= 0x3130 && c <= 0x318F) || (c >= 0xAC00 && c <= 0xD7AF);

    static bool IsCjk(int c) => (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFFEF);

    public void Dispose()
    {
        foreach (var f in faces.Values) f.Dispose();
    }
}
