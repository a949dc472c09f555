// Lints the real string table: complete rows, matching placeholders, raw characters, every key the game asks for,
// and a row for every item name the item file can show.
using System.Text.RegularExpressions;
using L = Korvane.Localization;

namespace Korvane.Tests.Content;

/// <summary>
/// Checks the string table both as parsed rows and as raw text. In a row, column 0 is English and
/// the column number is the GameLocale value. The game reaches rows in two ways, and both are
/// covered: by key, from KeysTheGameAsksFor and the map stages, and by exact English text, from
/// LiteralsTheGameShows and the item names. The second way is why an English text may belong to one
/// key only. Row checks collect their findings and assert once at the end, so one failure lists
/// them all.
/// </summary>
public class StringTableLintTests
{
    /// <summary>
    /// Matches {0} as well as {1:00}. The format part belongs to the match, so a translation that
    /// turns {0:00} into {0} counts as different.
    /// </summary>
    static readonly Regex Placeholder = new(@"\{\d+(:[^}]*)?\}");

    // Keys the code looks up by name.
    static readonly string[] KeysTheGameAsksFor =
    {
        "UI_YES", "UI_NO", "UI_OK", "UI_LEVEL_PREFIX", "UI_LEVEL_MAX", "UI_HP_PREFIX", "UI_RATE",
        "UI_ORIGINAL_DOT", "UI_FLOATING_JOYSTICK", "UI_FIXED_JOYSTICK", "UI_AB_LAYOUT", "UI_BA_LAYOUT", "UI_LARGE", "UI_SMALL",
        "HUD_TIME_FORMAT", "HUD_WAVE_N", "HUD_CONTINUE_TIMER", "HUD_CONTINUE_TIMER_HM", "HUD_DOUBLE_KO",
        "HUD_FIGHTER_WINS", "HUD_WIN_GOLD", "HUD_YOU_LOSE", "HUD_REFUND",
        "MSG_BONUS_XP", "MSG_MAX_LEVEL_GOLD", "MSG_GOLD_EXCLAMATION", "MSG_WON_GOLD",
        "MSG_BISHOP_LOCKED_TITLE", "MSG_BISHOP_LOCKED_BODY", "MSG_ALYSSA_LOCKED_TITLE", "MSG_ALYSSA_LOCKED_BODY",
        "INV_NEED_LV", "WORLDMAP_BEST_WAVE", "titleEN",
    };

    // English literals the code shows through Translate, each of which needs a row of exactly that English text.
    static readonly string[] LiteralsTheGameShows =
    {
        "EXIT THE GAME?", "not supported", "online mode not supported", "Leave the game now?", "this pet can't be sold",
        "You need to keep 1 weapon", "Sell item?", "You Won", "no item", "no ad available\nright now", "no reward\nearned",
        "Unlocked Bishop & Alyssa!", "Unlocked Alyssa!", "Unlocked Bishop!", "Unlocked Survival Mode!", "Unlocked the Dungeon!",
        "You need to beat The Black Castle", "You need to beat Desert City", "You need to beat Scar's Keep on Hard Mode",
        "You need to beat the previous stages first", "Unlocked Hard Mode\nBoss V Boss + 1 Continue",
        "Unlocked Gamer Mode!\ngain 1 Continue", "Awesome! You beat Gamer Mode!\ngain 1 Continue", "LEVEL UP!",
        "GUESS THE WINNER", "Normal", "Hard", "Gamer", "Cloud save: off", "Cloud save: not signed in",
        "Cloud save: update the app to sync", "Cloud save: on",
        "LOOKOUT'S BRIDGE", "WILD SEA", "MONSTER'S ARENA", "The cloud of evil gathers", "They're terrorizing the villagers",
        "take the midnight express", "Watch your step", "The hungry dead lie in wait...", "March under a scorching sun",
        "Take the fiends path", "The fallen will rise", "Footsteps echo, cackles bellow", "A room guarded by the bearwolf",
        "Sailing to the Black Island", "In the hall of the mountain kings", "the secret passage to the lair",
        "Confrontation with Mister Big", "Prepare for death", "How long can you last?", "Guess the winner",
        "BOSS", "THE BROCK", "BROCK", "BRUTICUS", "CAPTAIN STRAXARR", "STRAXARR", "ELZAR THE TERRIBLE", "ELZAR",
        "THE BROODFATHER", "BROOD", "DEATH", "LORD OF THE OWLS", "OWL", "VINDICTUS", "MAGNEMMAR", "MAGNEMAR",
        "GRUNTER THE BEARWOLF", "BEARWOLF", "WORMULON THE GREAT", "WORMULON", "POLAR BOYS", "POLAR", "GLOBULUS", "SCAR", "MR.B",
        "Breathes fire from range.", "Quick, light pecks.", "Throws rocks from range.", "Heals you over time.",
        "Slow, heavy bite.", "Orbits around you.", "Spits poison.", "Flies and drops bombs.",
        "Summons rabbits and heals over time.", "Fires powerful bolts.", "A loyal pet that fights at your side.",
        "Power:  x1.0  (Normal)", "Power:  x1.5  (Hard)", "Power:  x2.0  (Gamer)", "Sponsor", "Close",
    };

    [Fact]
    public void Every_english_literal_the_game_shows_has_a_row_of_its_exact_text()
    {
        // Ordinal comparison: case, punctuation and line breaks must agree, so a row "HARD" would
        // not serve the literal "Hard".
        var english = RepoContent.Table().Select(r => (string)r.texts[0]!).ToHashSet(StringComparer.Ordinal);
        var missing = LiteralsTheGameShows.Where(s => !english.Contains(s)).ToList();
        Assert.True(missing.Count == 0, "no row for: " + string.Join(" | ", missing));
    }

    /// <summary>
    /// Each of these stages needs two rows, a map name and a map description; a new stage on the
    /// map has to be added here to be checked.
    /// </summary>
    static readonly int[] MapStages = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 101, 102, 103 };

    [Fact]
    public void Every_key_has_twelve_non_empty_texts()
    {
        var bad = new List<string>();
        foreach (var (key, texts) in RepoContent.Table())
        {
            // A wrong count does not end the row's check: the loop runs to the row's own length,
            // so a short row is reported without an index error and its texts are still looked at.
            if (texts.Count != L.LocaleCount) bad.Add($"{key}: {texts.Count} entries");
            for (int k = 0; k < texts.Count; k++)
                if (texts[k] is not string s || s.Length == 0) bad.Add($"{key}: entry {k} ({(GameLocale)k}) empty or not a text");
        }
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    [Fact]
    public void Format_placeholders_match_english_in_every_language()
    {
        var bad = new List<string>();
        foreach (var (key, texts) in RepoContent.Table())
        {
            // English sets the pattern, so the comparison starts at column 1.
            string english = Placeholders(texts[0]);
            for (int k = 1; k < texts.Count; k++)
                if (Placeholders(texts[k]) != english) bad.Add($"{key} in {(GameLocale)k}: {texts[k]}");
        }
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    /// <summary>
    /// Sorting lets a translation reorder its placeholders: "{1} of {0}" and "{0}: {1}" both become
    /// "{0} {1}". Repeats are kept, so using {0} twice differs from using it once. A null or
    /// non-text entry gives an empty result, which matches only an English text without
    /// placeholders.
    /// </summary>
    static string Placeholders(object? text) =>
        string.Join(" ", Placeholder.Matches(text as string ?? "").Select(m => m.Value).OrderBy(v => v, StringComparer.Ordinal));

    [Fact]
    public void The_table_is_raw_utf8_with_only_the_escapes_the_reader_understands()
    {
        // Works on the undecoded file text, because parsing would already have turned the escapes
        // into characters.
        string text = RepoContent.TableText;
        // The loop below moves on by two, past the escaped character. In an escaped backslash
        // followed by n, the second backslash is therefore not taken for the start of a new
        // escape. Only n, a quote and a backslash are accepted after a backslash.
        Assert.DoesNotContain("\\u", text);
        // the game's reader decodes \n, \t and escaped quotes and backslashes; \r, \b, \f would read as letters
        for (int i = text.IndexOf('\\'); i >= 0; i = text.IndexOf('\\', i + 2))
            Assert.True("n\"\\".Contains(text[i + 1]), $"escape \\{text[i + 1]} at {i}");
    }

    [Fact]
    public void Every_key_the_game_asks_for_is_in_the_table()
    {
        var keys = RepoContent.Table().Select(r => r.key).ToHashSet(StringComparer.Ordinal);
        var wanted = KeysTheGameAsksFor.Concat(MapStages.SelectMany(s =>
        {
            // Numbers below 100 are padded to two digits: stage 3 asks for STAGE_03_MAP_NAME,
            // stage 101 for STAGE_101_MAP_NAME.
            string nn = s < 100 ? s.ToString("00") : s.ToString();
            return new[] { "STAGE_" + nn + "_MAP_NAME", "STAGE_" + nn + "_MAP_DESC" };
        }));
        var missing = wanted.Where(k => !keys.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_english_text_belongs_to_one_key_only()
    {
        // Maps each English text to the first key that has it. TryAdd leaves that entry alone on a
        // repeat, so a third row with the same text is also reported against the first.
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var twice = new List<string>();
        foreach (var (key, texts) in RepoContent.Table())
            if (!seen.TryAdd((string)texts[0]!, key)) twice.Add($"{key} repeats {seen[(string)texts[0]!]}");
        Assert.True(twice.Count == 0, string.Join("\n", twice));
    }

    // The name an item shows: "lightsaber" is the one exception; the level suffix goes; words are capitalised
    // except the small joining words after the first.
    static string DisplayName(string name)
    {
        if (name == "lightsaber") return "Laser Sword";
        // At most one suffix is removed, so "scratch_normal", "scratch_hard" and "scratch" all
        // show as "Scratch" and share one row.
        foreach (var suffix in new[] { "_normal", "_hard" })
            if (name.EndsWith(suffix, StringComparison.Ordinal)) { name = name[..^suffix.Length]; break; }
        // Dropping empty parts means each word has a first letter to capitalise, even after a
        // doubled underscore. "ring_of_fire" becomes "Ring of Fire", while "the_harbinger" becomes
        // "The Harbinger" because position 0 is always capitalised.
        var words = name.Split(new[] { '_', ' ' }, StringSplitOptions.RemoveEmptyEntries)
            .Select((w, i) =>
            {
                w = w.ToLowerInvariant();
                return i > 0 && w is "of" or "the" or "a" or "and" ? w : char.ToUpperInvariant(w[0]) + w[1..];
            });
        return string.Join(" ", words);
    }

    [Fact]
    public void Every_item_of_the_item_file_has_its_display_name_in_the_table()
    {
        string items = RepoContent.At("Data", "items.json");
        if (!File.Exists(items)) return; // no item file, nothing to show
        var english = RepoContent.Table().Select(r => (string)r.texts[0]!).ToHashSet(StringComparer.Ordinal);
        var list = Assert.IsType<List<object?>>(SimpleJson.Parse(File.ReadAllText(items)));
        // Entries that are not objects are dropped, and a record without a name turns into an
        // empty one that the filter removes. Distinct runs on the display names, so variants
        // sharing one are listed once.
        var missing = list.OfType<Dictionary<string, object?>>()
            .Select(m => m.GetValueOrDefault("name") as string ?? "")
            .Where(n => n.Length > 0 && !english.Contains(DisplayName(n)))
            .Select(DisplayName).Distinct().ToList();
        Assert.True(missing.Count == 0, "no row for: " + string.Join(", ", missing));
    }
}
