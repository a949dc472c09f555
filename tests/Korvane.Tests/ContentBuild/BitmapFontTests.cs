/*
 * Checks the built bitmap fonts by reading their .fnt descriptions and page images from the built
 * content, which must exist before the tests run. Fnt.Parse turns a description into page names
 * and glyph rectangles, and each test parses its font afresh, so no state passes between them. The
 * tests then look at glyph geometry against the real image sizes, at which page each script sits
 * on, and at whether the characters of the translated strings have glyphs.
 */
using System.Text.Json;

namespace Korvane.Tests.ContentBuild;

public class BitmapFontTests
{
    /// <summary>Reads a text BMFont description the way the game does: trimmed lines, keys found by their first occurrence.</summary>
    sealed class Fnt
    {
        /// <summary>
        /// The starting values survive just when there is no common line; a common line that lacks
        /// a key sets that field to 0.
        /// </summary>
        public int ScaleW = 1, ScaleH = 1, Base, LineHeight = 1;
        public readonly Dictionary<int, string> Pages = new();
        /// <summary>
        /// Keyed by character code; if a code is listed twice, the later line wins.
        /// </summary>
        public readonly Dictionary<int, (int x, int y, int w, int h, int xoff, int yoff, int xadv, int page)> Glyphs = new();

        /// <summary>
        /// Lines of other kinds are skipped, including the "chars count=" line, which does not
        /// match "char id=". Trimming also removes the carriage return of Windows line ends.
        /// </summary>
        public static Fnt Parse(string text)
        {
            var f = new Fnt();
            foreach (var raw in text.Split('\n'))
            {
                var line = raw.Trim();
                if (line.StartsWith("common "))
                {
                    f.ScaleW = Int(line, "scaleW="); f.ScaleH = Int(line, "scaleH=");
                    f.Base = Int(line, "base="); f.LineHeight = Int(line, "lineHeight=");
                }
                else if (line.StartsWith("page id="))
                {
                    // The file name is what stands between the two quotes; a page line without
                    // both makes the range throw, failing the test.
                    int a = line.IndexOf('"'), b = line.IndexOf('"', a + 1);
                    f.Pages[Int(line, "id=")] = line[(a + 1)..b];
                }
                else if (line.StartsWith("char id="))
                    f.Glyphs[Int(line, "id=")] = (Int(line, "x="), Int(line, "y="), Int(line, "width="), Int(line, "height="),
                        Int(line, "xoffset="), Int(line, "yoffset="), Int(line, "xadvance="), Int(line, "page="));
            }
            return f;
        }

        /// <summary>
        /// Reads the digits and minus signs after the key: "xoffset=-3" gives -3. A missing key and
        /// an unreadable number both give 0, so a char line without "page=" counts as page 0.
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

    /// <summary>
    /// MemberData needs a public static member. Each name stands for a .fnt file and the page
    /// images it lists.
    /// </summary>
    public static readonly TheoryData<string> Fonts = new() { "miniwaku0", "miniwaku1", "miniwaku2", "miniwaku3", "obelix0", "obelix1" };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Each_font_parses_back_with_its_pages_and_every_printable_ascii_glyph_on_page_0(string name)
    {
        var fnt = Fnt.Parse(File.ReadAllText(BuiltContent.At("Fonts", name + ".fnt")));
        Assert.Equal(name + "_0.png", fnt.Pages[0]);
        // Glyph coordinates are in pixels of the page, so the declared size has to match the real
        // image.
        Assert.Equal((fnt.ScaleW, fnt.ScaleH), BuiltContent.PngSize(BuiltContent.At("Fonts", fnt.Pages[0])));
        Assert.InRange(fnt.Base, 1, fnt.LineHeight);
        // Runs from space to tilde, 95 characters; 0x7F is a control code and is left out.
        for (int c = 0x20; c < 0x7F; c++) Assert.True(fnt.Glyphs.TryGetValue(c, out var g) && g.page == 0, $"'{(char)c}' missing on page 0 of {name}");
        Assert.True(fnt.Glyphs['0'].xadv > 0 && fnt.Glyphs['0'].h > 0);

        foreach (var page in fnt.Glyphs.Values.GroupBy(g => g.page))
        {
            Assert.True(fnt.Pages.ContainsKey(page.Key), $"{name} has glyphs on page {page.Key}, which it does not list");
            // Measured for each page, as the pages of a font need not share one size.
            var (pw, ph) = BuiltContent.PngSize(BuiltContent.At("Fonts", fnt.Pages[page.Key]));
            foreach (var g in page)
                Assert.True(g.x >= 0 && g.y >= 0 && g.x + g.w <= pw && g.y + g.h <= ph, $"glyph outside page {page.Key} of {name}");
            // Sorting by x keeps the overlap check near linear for pages with many glyphs.
            var byX = page.Where(g => g.w > 1).OrderBy(g => g.x).ToList();
            // The inner loop can stop at the first glyph starting at or beyond the right edge,
            // since later ones start no further left: with x 10 and w 20, a glyph at 29 is
            // compared and one at 30 ends the loop. Columns already overlap inside the loop, so
            // the rows alone decide.
            for (int i = 0; i < byX.Count; i++)
                for (int j = i + 1; j < byX.Count && byX[j].x < byX[i].x + byX[i].w; j++)
                    Assert.False(byX[i].y < byX[j].y + byX[j].h && byX[j].y < byX[i].y + byX[i].h, $"glyphs overlap on page {page.Key} of {name}");
        }
    }

    [Theory]
    [InlineData("miniwaku0")]
    [InlineData("obelix1")]
    public void Each_script_sits_on_pages_of_its_own_so_english_text_reads_page_0_alone(string name)
    {
        var fnt = Fnt.Parse(File.ReadAllText(BuiltContent.At("Fonts", name + ".fnt")));
        // A character without a glyph makes the indexer throw, so these checks also prove the
        // characters are present.
        int Page(char c) => fnt.Glyphs[c].page;
        Assert.All("AzÉЖ…", c => Assert.Equal(0, Page(c)));
        Assert.NotEqual(0, Page('한'));
        Assert.NotEqual(0, Page('の'));
        Assert.NotEqual(Page('한'), Page('の'));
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
        // Checked even when there is no string table. The sorted set drops repeats and lists
        // missing characters in code order.
        var needed = new SortedSet<int>("ÀÉÎÕÜßçñğışŞİЖЯ".Select(c => (int)c));
        if (File.Exists(table))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(table), new JsonDocumentOptions { AllowTrailingCommas = true });
            // Values that are not arrays and cells that are not strings are passed over. Reading
            // by runes joins surrogate pairs, so characters above U+FFFF are skipped whole, as are
            // control codes such as line breaks: "é", a newline and an emoji add just U+00E9.
            foreach (var m in doc.RootElement.EnumerateObject())
                if (m.Value.ValueKind == JsonValueKind.Array)
                    foreach (var cell in m.Value.EnumerateArray())
                        if (cell.ValueKind == JsonValueKind.String)
                            foreach (var r in cell.GetString()!.EnumerateRunes())
                                if (r.Value >= 0x20 && r.Value < 0x10000) needed.Add(r.Value);
        }
        var missing = needed.Where(c => !fnt.Glyphs.ContainsKey(c)).Select(c => $"U+{c:X4}").ToList();
        // The whole list decides the result; the message shows at most 30 codes to stay readable.
        Assert.True(missing.Count == 0, $"{name} lacks {string.Join(" ", missing.Take(30))}");
    }
}
