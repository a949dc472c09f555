// The localization table: texts by key or by their English form in the current language, with fallbacks,
// and the language itself. Static, filled on first use; writes no Game fields.
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Korvane.Platform;

namespace Korvane;

public static partial class Localization
{
    public const int LocaleCount = 12;
    const string TABLE = "Localization/strings";

    /// <summary>Each language's own name in its own script, by GameLocale value.</summary>
    public static readonly string[] LanguageNames =
    {
        "ENGLISH", "PORTUGUÊS", "ESPAÑOL", "繁體中文", "简体中文", "РУССКИЙ",
        "한국어", "日本語", "DEUTSCH", "FRANÇAIS", "TÜRKÇE", "BAHASA INDONESIA",
    };

    public static GameLocale Current { get; set; } = GameLocale.English;

    /// <summary>Raised after every applied language change.</summary>
    public static event Action? LocaleChanged;

    static Dictionary<string, string[]>? table;
    // English text to key: the normalised form and the exact form; the first key of a text wins both.
    static Dictionary<string, string>? reverse;
    static Dictionary<string, string>? reverseExact;

    public static void Init()
    {
        // loads once for the run, also when the load failed
        if (table != null) return;
        table = new Dictionary<string, string[]>(StringComparer.Ordinal);
        reverse = new Dictionary<string, string>(StringComparer.Ordinal);
        reverseExact = new Dictionary<string, string>(StringComparer.Ordinal);
        string? json = ReadTable();
        if (json == null)
        {
            Log.Warn("[LOCALIZATION] Resources/Localization/strings.json not found");
            return;
        }
        if (SimpleJson.Parse(json) is not Dictionary<string, object?> doc)
        {
            Log.Warn("[LOCALIZATION] strings.json did not parse as an object");
            return;
        }
        foreach (var (key, value) in doc)
        {
            if (value is not List<object?> list) continue;
            var texts = new string[LocaleCount];
            for (int k = 0; k < LocaleCount; k++) texts[k] = k < list.Count ? TextOf(list[k]) : "";
            table[key] = texts;
            string english = texts[0];
            if (english.Length == 0) continue;
            reverseExact.TryAdd(english, key);
            reverse.TryAdd(Norm(english), key);
        }
    }

    /// <summary>Forgets the table, language, bindings and fonts, so the next Init reads the content afresh.</summary>
    public static void Reset()
    {
        table = null;
        reverse = null;
        reverseExact = null;
        Current = GameLocale.English;
        LocaleChanged = null;
        bindings.Clear();
        bound.Clear();
        fontEn = fontPt = fontTw = fontCn = fontRu = fontKo = fontJa = null;
        allTexts.Clear();
    }

    static string? ReadTable()
    {
        try
        {
            return Platform.Platform.Resources.ReadText(TABLE);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static string TextOf(object? value) => value switch
    {
        null => "",
        string s => s,
        double d => d.ToString(CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        _ => value.ToString() ?? "",
    };

    public static void SetLocale(int index, bool apply)
    {
        Init();
        Current = (GameLocale)Math.Clamp(index, 0, LocaleCount - 1);
        if (apply) PrepareFontAhead(Current);
        if (apply) ApplyAll();
    }

    /// <summary>Re-sets every bound caption, gives every text the current font and tells the subscribers.</summary>
    public static void ApplyAll()
    {
        Init();
        var font = GetFont();
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.text.node.destroyed) continue;
            // the language button keeps the font chosen for the name it shows
            if (font == null || b.text.node.parent?.name == "btnLanguage") b.text.Text = Get(b.key);
            else b.text.Show(font, Get(b.key));
        }
        // the fonts change before the screens refresh their own texts, so glyphs are readied for the new texts only
        ApplyFontsToAllText(prepare: false);
        LocaleChanged?.Invoke();
        PrepareAllText();
    }

    /// <summary>The device's language as a GameLocale value; English when it reports none we have.</summary>
    public static int DetectDeviceLocale()
    {
        string? language = null;
        try
        {
            language = Platform.Platform.System?.Language;
        }
        catch (InvalidOperationException)
        {
            // no host yet: no device language
        }
        return (int)LocaleForLanguage(language);
    }

    /// <summary>A language tag such as "pt-BR", "zh-Hant" or "zh_TW" to the language the game shows.</summary>
    static GameLocale LocaleForLanguage(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return GameLocale.English;
        var parts = tag.Trim().ToLowerInvariant().Split('-', '_');
        switch (parts[0])
        {
            case "zh":
                for (int i = 1; i < parts.Length; i++)
                    if (parts[i] is "hant" or "tw" or "hk" or "mo") return GameLocale.ChineseTraditional;
                return GameLocale.ChineseSimplified;
            case "fr": return GameLocale.French;
            case "de": return GameLocale.German;
            // older phone systems still report Indonesian by its retired code
            case "id" or "in": return GameLocale.Indonesian;
            case "ja": return GameLocale.Japanese;
            case "ko": return GameLocale.Korean;
            case "pt": return GameLocale.Portuguese;
            case "ru": return GameLocale.Russian;
            case "es": return GameLocale.Spanish;
            case "tr": return GameLocale.Turkish;
            default: return GameLocale.English;
        }
    }

    /// <summary>The text of a key in the current language, else in English, else the key itself.</summary>
    public static string Get(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        Init();
        if (!table!.TryGetValue(key, out var texts)) return key;
        int lang = (int)Current;
        if ((uint)lang >= LocaleCount) lang = 0;
        if (texts[lang].Length > 0) return texts[lang];
        return texts[0].Length > 0 ? texts[0] : key;
    }

    /// <summary>Get(key) with {0}, {1} ... filled in; the unformatted text when the arguments do not fit it.</summary>
    public static string Format(string? key, params object?[]? args)
    {
        string text = Get(key);
        if (args == null || args.Length == 0) return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>The current-language form of an English literal (or of a key); anything unknown unchanged.</summary>
    [return: NotNullIfNotNull(nameof(s))]
    public static string? Translate(string? s)
    {
        if (string.IsNullOrEmpty(s) || !HasAsciiLetter(s)) return s;
        Init();
        if (table!.ContainsKey(s)) return Get(s);
        if (TryFindKey(s, out var key)) return Get(key);
        if (s.IndexOf('\n') >= 0)
        {
            var lines = s.Split('\n');
            bool changed = false;
            for (int i = 0; i < lines.Length; i++)
            {
                if (string.IsNullOrWhiteSpace(lines[i])) continue;
                string t = Translate(lines[i]);
                if (t != lines[i]) changed = true;
                lines[i] = t;
            }
            if (changed) return string.Join('\n', lines);
        }
        if (s.Contains(" / ", StringComparison.Ordinal))
        {
            var pieces = s.Split(" / ");
            for (int i = 0; i < pieces.Length; i++) pieces[i] = Translate(pieces[i]);
            return string.Join(" / ", pieces);
        }
        return s;
    }

    static bool HasAsciiLetter(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if ((c >= 'A' && c <= 'Z') || (c >= 'a' && c <= 'z')) return true;
        }
        return false;
    }

    /// <summary>The key whose English text is s, exactly or after normalising case and blanks.</summary>
    public static bool TryFindKey(string? s, [NotNullWhen(true)] out string? key)
    {
        key = null;
        if (string.IsNullOrEmpty(s)) return false;
        Init();
        return reverseExact!.TryGetValue(s, out key) || reverse!.TryGetValue(Norm(s), out key);
    }

    /// <summary>s with its first letter (of any script) upper-cased; digits, blanks and punctuation before it kept.</summary>
    [return: NotNullIfNotNull(nameof(s))]
    public static string? CapitalizeFirst(string? s)
    {
        if (string.IsNullOrEmpty(s)) return s;
        for (int i = 0; i < s.Length; i++)
        {
            if (!char.IsLetter(s[i])) continue;
            char upper = char.ToUpperInvariant(s[i]);
            if (upper == s[i]) return s;
            return string.Concat(s.AsSpan(0, i), new ReadOnlySpan<char>(in upper), s.AsSpan(i + 1));
        }
        return s;
    }

    /// <summary>Every run of white space one space, trimmed, lower case by the invariant rules.</summary>
    public static string Norm(string? s)
    {
        if (string.IsNullOrEmpty(s)) return "";
        if (IsNormal(s)) return s;
        var sb = new System.Text.StringBuilder(s.Length);
        bool pendingSpace = false;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (char.IsWhiteSpace(c))
            {
                pendingSpace = sb.Length > 0;
                continue;
            }
            if (pendingSpace) sb.Append(' ');
            pendingSpace = false;
            sb.Append(char.ToLowerInvariant(c));
        }
        return sb.ToString();
    }

    // Most lookups are already normal; checking first spares building a copy.
    static bool IsNormal(string s)
    {
        if (char.IsWhiteSpace(s[0]) || char.IsWhiteSpace(s[^1])) return false;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (char.IsWhiteSpace(c) && (c != ' ' || s[i - 1] == ' ')) return false;
            if (char.ToLowerInvariant(c) != c) return false;
        }
        return true;
    }
}
