/*
 * Checks that FontFile.Problem accepts sound fonts and describes broken ones, and that FontShelf
 * replaces a damaged font with a usable one. The first tests pass raw bytes to the checker, where
 * null means no problem. The last builds a temporary content folder holding one cut font and one
 * whole font, then reads the shared log to see what was reported.
 */
using System.Buffers.Binary;
using Korvane.Platform;

namespace Korvane.Tests.PlatformLayer;

public class FontFileTests
{
    public static readonly TheoryData<string> ShippedFonts = new()
    {
        "Boulder Regular.otf", "DoHyeon-Regular.ttf", "Movavi Grotesque Black.ttf", "NotoSansJP-ExtraBold.otf",
    };

    static byte[] Shipped(string file) => File.ReadAllBytes(BuiltContent.At("Fonts", file));

    [Theory]
    [MemberData(nameof(ShippedFonts))]
    public void A_shipped_font_passes_and_every_truncated_copy_of_it_is_turned_away(string file)
    {
        var bytes = Shipped(file);
        Assert.Null(FontFile.Problem(bytes));
        // The lengths cover no data, one byte less than the 12-byte header, a cut after five whole
        // table records, half the file, and a file missing only its last 4096 bytes.
        foreach (int length in new[] { 0, 11, 100, bytes.Length / 2, bytes.Length - 4096 })
            Assert.NotNull(FontFile.Problem(bytes.AsSpan(0, length)));
    }

    [Fact]
    public void A_table_that_points_past_the_end_is_named()
    {
        var bytes = Shipped("Movavi Grotesque Black.ttf");
        // The header takes 12 bytes, and a table record holds a tag and a checksum of 4 bytes each
        // before its offset, hence 12 + 8. An offset equal to the file length leaves no room for
        // any data.
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + 8), (uint)bytes.Length); // the first table's offset
        Assert.Contains("runs past the end of the file", FontFile.Problem(bytes));
        Assert.Equal("not a TrueType or OpenType font", FontFile.Problem("not a font, just some text"u8));
    }

    [Fact]
    public void A_damaged_font_is_reported_once_by_name_and_its_text_takes_a_sound_face()
    {
        string dir = Path.Combine(Path.GetTempPath(), "korvane-fonts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "Fonts"));
        try
        {
            var movavi = Shipped("Movavi Grotesque Black.ttf");
            File.WriteAllBytes(Path.Combine(dir, "Fonts", "Movavi Grotesque Black.ttf"), movavi[..(movavi.Length / 3)]);
            File.WriteAllBytes(Path.Combine(dir, "Fonts", "Boulder Regular.otf"), Shipped("Boulder Regular.otf"));
            // The log is shared by the whole process, so older entries are cleared before the
            // single-entry checks below.
            Log.ClearRecent();
            var shelf = new FontShelf(new ContentFolder(dir));

            // Opening twice must give the same substitute both times but add no second report.
            for (int i = 0; i < 2; i++)
                Assert.Equal("Fonts/Boulder Regular", shelf.Open("Fonts/Movavi Grotesque Black")!.Value.name);
            Assert.Equal("Fonts/Boulder Regular", shelf.Open("Fonts/Boulder Regular")!.Value.name);
            // A font that does not exist gives null; only a damaged one gets a substitute.
            Assert.Null(shelf.Open("Fonts/Nowhere"));

            Assert.Single(Log.Recent, l => l.Contains("font Fonts/Movavi Grotesque Black is damaged"));
            Assert.Single(Log.Recent, l => l.Contains("the text of font Fonts/Movavi Grotesque Black uses Fonts/Boulder Regular"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
