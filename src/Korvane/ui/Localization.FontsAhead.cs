// Hands a language's whole text to its font before the texts are set, so a host that draws glyphs draws them in one
// go and off the frame: for the language shown, and for every language once the settings screen (where it changes) opens.
using System.Text;

namespace Korvane;

public static partial class Localization
{
    /// <summary>Every text of one language and every language's name, once per language; empty until the table is read.</summary>
    static readonly Dictionary<GameLocale, string> allTexts = new();

    public static void PrepareFontAhead(GameLocale locale)
    {
        Init();
        GetFontForLocale((int)locale)?.PrepareAhead(AllTextsOf(locale));
    }

    /// <summary>Every language's font its language's text; the English font, which also stands in for missing ones
    /// and shows the stage titles in every language, every language's text.</summary>
    public static void PrepareAllFontsAhead()
    {
        var english = GetFontForLocale((int)GameLocale.English);
        for (int i = 0; i < LocaleCount; i++)
        {
            PrepareFontAhead((GameLocale)i);
            english?.PrepareAhead(AllTextsOf((GameLocale)i));
        }
    }

    static string AllTextsOf(GameLocale locale)
    {
        if (allTexts.TryGetValue(locale, out var text)) return text;
        var sb = new StringBuilder();
        int column = (int)locale;
        // the language button shows every language's name in the font of the one chosen
        foreach (var name in LanguageNames) sb.Append(name);
        if (table != null)
            foreach (var texts in table.Values)
                if (column < texts.Length && texts[column] != null) sb.Append(texts[column]);
        text = sb.ToString();
        if (table != null) allTexts[locale] = text;
        return text;
    }
}
