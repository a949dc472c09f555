// Every character each language shows exists in the font of that language's group.
namespace Korvane.Tests.Content;

/// <summary>
/// Compares texts with fonts by code point: Missing reads a font's character map and lists what the
/// texts use and the map lacks. Both theories run once per GameLocale value, which also serves as
/// the index into FontOf, the table's columns and LanguageNames, so their orders must agree.
/// </summary>
public class FontCoverageTests
{
    // The font file of each language group, by GameLocale value.
    static readonly string[] FontOf =
    {
        "Boulder Regular.otf", "Movavi Grotesque Black.ttf", "Movavi Grotesque Black.ttf", "NotoSansTC-Bold.otf",
        "NotoSansCJKsc-Bold.otf", "Movavi Grotesque Black.ttf", "DoHyeon-Regular.ttf", "NotoSansJP-ExtraBold.otf",
        "Movavi Grotesque Black.ttf", "Movavi Grotesque Black.ttf", "Movavi Grotesque Black.ttf", "Movavi Grotesque Black.ttf",
    };

    public static TheoryData<GameLocale> Languages()
    {
        var data = new TheoryData<GameLocale>();
        foreach (var l in Enum.GetValues<GameLocale>()) data.Add(l);
        return data;
    }

    static List<string> Missing(string fontFile, IEnumerable<(string where, string text)> texts)
    {
        var cmap = FontCmap.Read(RepoContent.At("Fonts", fontFile));
        var missing = new SortedDictionary<int, string>();
        // Runes join surrogate pairs, so a character beyond U+FFFF is looked up whole. TryAdd
        // keeps the first place a missing character was met.
        foreach (var (where, text) in texts)
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value != '\n' && !cmap.Contains(rune.Value)) missing.TryAdd(rune.Value, where);
        return missing.Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' ({m.Value})").ToList();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_a_language_is_in_its_font(GameLocale language)
    {
        int column = (int)language;
        // Rows too short for this column, or without a text in it, are passed over here;
        // StringTableLintTests reports them.
        var texts = RepoContent.Table()
            .Where(r => r.key != "titleEN" && r.texts.Count > column && r.texts[column] is string)
            .Select(r => (r.key, (string)r.texts[column]!));
        var missing = Missing(FontOf[column], texts);
        Assert.True(missing.Count == 0, $"{FontOf[column]} lacks:\n" + string.Join("\n", missing));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_language_name_is_in_the_font_it_is_shown_in(GameLocale language)
    {
        int i = (int)language;
        Assert.Empty(Missing(FontOf[i], new[] { ("LanguageNames", Korvane.Localization.LanguageNames[i]) }));
    }
}
