// Which characters a bitmap font carries: printable ASCII for all; the fonts that show translated text add
// the European letters and every character of the string table, remembering which languages use each.
using System.Text.Json;

namespace Korvane.ContentBuild.Fonts;

public static class GlyphSet
{
    [Flags]
    public enum Usage { None = 0, Korean = 1, Japanese = 2, ChineseTraditional = 4, ChineseSimplified = 8 }

    /// <summary>The page set a character goes on: the European letters, Hangul, the ideographs two or more of the
    /// Chinese and Japanese tables share, and what only one of them uses.</summary>
    public enum Script { Latin, Korean, SharedHan, ChineseSimplified, ChineseTraditional, Japanese }

    public static Script ScriptOf(int code, Usage usage)
    {
        // letters, digits and punctuation stay with the Latin page even where a CJK text uses them
        if (code < 0x2E80 && (code < 0x1100 || code >= 0x1200)) return Script.Latin;
        var han = usage & ~Usage.Korean;
        if (han == Usage.None) return usage == Usage.None ? Script.Latin : Script.Korean;
        if ((han & (han - 1)) != 0) return Script.SharedHan;
        return han switch
        {
            Usage.ChineseSimplified => Script.ChineseSimplified,
            Usage.ChineseTraditional => Script.ChineseTraditional,
            _ => Script.Japanese,
        };
    }

    // Column of each language in the string table.
    const int COL_TW = 3, COL_CN = 4, COL_KO = 6, COL_JA = 7;

    public static IEnumerable<int> Ascii() => Enumerable.Range(0x20, 0x7F - 0x20);

    /// <summary>Latin-1, Latin Extended-A, Cyrillic and common punctuation: what the European languages need.</summary>
    public static IEnumerable<int> European() =>
        Enumerable.Range(0xA0, 0x180 - 0xA0)
            .Concat(Enumerable.Range(0x400, 0x460 - 0x400))
            .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122 });

    /// <summary>Every character of the string table with the languages that use it; empty (and a log line) when it is missing or broken.</summary>
    public static Dictionary<int, Usage> FromStringTable(string path, Action<string> log)
    {
        var chars = new Dictionary<int, Usage>();
        if (!File.Exists(path))
        {
            log($"fonts: no string table at '{path}'; bitmap fonts carry the European set only");
            return chars;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.Array) continue;
                int col = 0;
                foreach (var cell in member.Value.EnumerateArray())
                {
                    if (cell.ValueKind == JsonValueKind.String) Add(chars, cell.GetString()!, ColumnUsage(col));
                    col++;
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            log($"warning: string table '{path}' unreadable ({e.Message}); bitmap fonts carry the European set only");
            chars.Clear();
        }
        return chars;
    }

    static Usage ColumnUsage(int col) => col switch
    {
        COL_KO => Usage.Korean,
        COL_JA => Usage.Japanese,
        COL_TW => Usage.ChineseTraditional,
        COL_CN => Usage.ChineseSimplified,
        _ => Usage.None,
    };

    static void Add(Dictionary<int, Usage> chars, string text, Usage usage)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c < 0x20 || c >= 0x10000 || (c >= 0x7F && c < 0xA0)) continue; // the glyph table holds the basic plane only
            chars[c] = chars.TryGetValue(c, out var u) ? u | usage : usage;
        }
    }
}
