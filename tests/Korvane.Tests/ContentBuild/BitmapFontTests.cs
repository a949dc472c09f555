/*
 * Checks the bitmap fonts that the content build wrote. The nested Fnt class parses a font
 * description into page size, line measures and a table of glyph rectangles keyed by character
 * code. One test uses it to check each font's page image, its ASCII coverage and that its glyphs
 * don't overlap. The other gathers the characters of the translated string table and looks for
 * each of them in the fonts that show such text.
 */
using System.Text.Json;

namespace Korvane.Tests.ContentBuild;

public class BitmapFontTests
{
    /// <summary>Reads a text BMFont description the way the game does: trimmed lines, keys found by their first occurrence.</summary>
    sealed class Fnt
    {
        public int ScaleW = 1, ScaleH = 1, Base, LineHeight = 1;
        public string? Page;
        public readonly Dictionary<int, (int x, int y, int w, int h, int xoff, int yoff, int xadv)> Glyphs = new();

        public static Fnt Parse(string text)
        {
            // Trimming also removes the carriage return of Windows line endings. Lines of other
            // kinds are passed over, and a glyph id listed twice keeps its last entry.
            var f = new Fnt();
            foreach (var raw in text.Split('\n'))
            {
                var line = raw.Trim();
                if (line.StartsWith("common "))
                {
                    f.ScaleW = Int(line, "scaleW="); f.ScaleH = Int(line, "scaleH=");
                    f.Base = Int(line, "base="); f.LineHeight = Int(line, "lineHeight=");
                }
                else if (line.StartsWith("page id=0 file="))
                {
                    int a = line.IndexOf('"'), b = line.IndexOf('"', a + 1);
                    f.Page = line[(a + 1)..b];
                }
                else if (line.StartsWith("char id="))
                    f.Glyphs[Int(line, "id=")] = (Int(line, "x="), Int(line, "y="), Int(line, "width="), Int(line, "height="),
                        Int(line, "xoffset="), Int(line, "yoffset="), Int(line, "xadvance="));
            }
            return f;
        }

        /// <summary>
        /// Returns 0 when the key is missing or no number follows it. For "char id=65 x=12" and the
        /// key "x=", the search stops at index 11, the digits span 13 to 15 and the result is 12. A
        /// key must not occur earlier in the line inside another word.
        /// </summary>
        static int Int(string line, string key)
        {
            int i = line.IndexOf(key, StringComparison.Ordinal);
            if (i < 0) return 0;
            int j = i + key.Length, k = j;
            while (k < line.Length && (char.IsDigit(line[k]) || line[k] == '-')) k++;
            return int.TryParse(line[j..k], out int v) ? v : 0;
        }
    }

    public static readonly TheoryData<string> Fonts = new() { "miniwaku0", "miniwaku1", "miniwaku2", "miniwaku3", "obelix0", "obelix1" };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Each_font_parses_back_with_its_page_and_every_printable_ascii_glyph(string name)
    {
        var fnt = Fnt.Parse(File.ReadAllText(BuiltContent.At("Fonts", name + ".fnt")));
        Assert.Equal(name + "_0.png", fnt.Page);
        // Glyph rectangles are in pixels of the declared page size, so a PNG of another size would
        // shift each glyph that is drawn.
        Assert.Equal((fnt.ScaleW, fnt.ScaleH), BuiltContent.PngSize(BuiltContent.At("Fonts", fnt.Page!)));
        Assert.InRange(fnt.Base, 1, fnt.LineHeight);
        // Runs from the space to the tilde, 95 characters; 0x7F is a control character and stays
        // out.
        for (int c = 0x20; c < 0x7F; c++) Assert.True(fnt.Glyphs.ContainsKey(c), $"'{(char)c}' missing in {name}");
        Assert.True(fnt.Glyphs['0'].xadv > 0 && fnt.Glyphs['0'].h > 0);

        var rects = fnt.Glyphs.Values.ToList();
        foreach (var g in rects)
            Assert.True(g.x >= 0 && g.y >= 0 && g.x + g.w <= fnt.ScaleW && g.y + g.h <= fnt.ScaleH, $"glyph outside the page of {name}");
        // Sorting by x keeps the overlap check near linear for fonts with thousands of glyphs.
        var byX = rects.Where(g => g.w > 1).OrderBy(g => g.x).ToList();
        // The inner loop stops at the first glyph that starts at or past the current one's right
        // edge, since later ones start no further left. A glyph at x 10 with width 10 is compared
        // only with those starting before 20. The assertion then needs to test the vertical ranges
        // alone.
        for (int i = 0; i < byX.Count; i++)
            for (int j = i + 1; j < byX.Count && byX[j].x < byX[i].x + byX[i].w; j++)
                Assert.False(byX[i].y < byX[j].y + byX[j].h && byX[j].y < byX[i].y + byX[i].h, $"glyphs overlap in {name}");
    }

    [Theory]
    [InlineData("miniwaku0")]
    [InlineData("miniwaku1")]
    [InlineData("obelix0")]
    [InlineData("obelix1")]
    public void Fonts_that_show_translated_text_carry_every_character_of_the_string_table(string name)
    {
        var fnt = Fnt.Parse(File.ReadAllText(BuiltContent.At("Fonts", name + ".fnt")));
        var table = BuiltContent.At("Localization", "strings.json");
        // These characters are required even when there is no string table, so the test still
        // checks something then.
        var needed = new SortedSet<int>("ÀÉÎÕÜßçñğışŞİЖЯ".Select(c => (int)c));
        if (File.Exists(table))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(table), new JsonDocumentOptions { AllowTrailingCommas = true });
            foreach (var m in doc.RootElement.EnumerateObject())
                if (m.Value.ValueKind == JsonValueKind.Array)
                    foreach (var cell in m.Value.EnumerateArray())
                        if (cell.ValueKind == JsonValueKind.String)
                            foreach (var r in cell.GetString()!.EnumerateRunes())
                                if (r.Value >= 0x20 && r.Value < 0x10000) needed.Add(r.Value);
        }
        var missing = needed.Where(c => !fnt.Glyphs.ContainsKey(c)).Select(c => $"U+{c:X4}").ToList();
        Assert.True(missing.Count == 0, $"{name} lacks {string.Join(" ", missing.Take(30))}");
    }
}
