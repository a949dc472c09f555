// The table's look-ups and fallbacks, English literals, formatting, casing, the language and its fonts,
// and the captions that follow a language change.
using Korvane.Platform;
using L = Korvane.Localization;

namespace Korvane.Tests.UI;

public class LocalizationTests
{
    // Columns: English, Portuguese, Spanish, zh-TW, zh-CN, Russian, Korean, Japanese, German, French, Turkish, Indonesian.
    const string TABLE = """
    {
      "UI_YES": ["Yes", "Sim", "Sí", "是", "是", "Да", "예", "はい", "Ja", "Oui", "Evet", "Ya"],
      "MSG_EXIT": ["EXIT THE GAME?", "SAIR DO JOGO?", "", "", "", "", "", "", "", "", "", ""],
      "MSG_NOT_SUPPORTED": ["not supported", "não disponível", "", "", "", "", "", "", "", "", "", ""],
      "ONLY_ENGLISH": ["Only English"],
      "EMPTY_ENGLISH": ["", "Só português"],
      "ALL_EMPTY": ["", ""],
      "WITH_NULL": ["Plain", null, "Llano"],
      "A_NUMBER": [5, 6],
      "NOT_A_LIST": "just a text",
      "NULL_VALUE": null,
      "FIRST": ["Shared text", "primeiro"],
      "SECOND": ["Shared text", "segundo"],
      "BOSS_A": ["THE BROCK", "O BROCK"],
      "BOSS_B": ["DEATH", "MORTE"],
      "WAVE": ["Wave {0}", "Onda {0}"],
      "TIME": ["{0}:{1:00}", "{0}:{1:00}"],
      "TWO_ARGS": ["{0} and {1}", "{0} e {1}"],
      "BROKEN": ["{x} oops", "{x} ops"]
    }
    """;

    static FakeStrings Install(string? table = TABLE) => new FakeStrings { table = table }.Install();

    [Theory]
    [InlineData("", 1, "")]                           // an empty key gives the empty string
    [InlineData("NO_SUCH_KEY", 1, "NO_SUCH_KEY")]     // an absent key gives itself
    [InlineData("UI_YES", 1, "Sim")]
    [InlineData("MSG_EXIT", 2, "EXIT THE GAME?")]     // empty in Spanish: the English text
    [InlineData("ONLY_ENGLISH", 11, "Only English")]  // a short array leaves the other languages empty
    [InlineData("EMPTY_ENGLISH", 1, "Só português")]
    [InlineData("EMPTY_ENGLISH", 2, "EMPTY_ENGLISH")] // empty here and in English: the key
    [InlineData("ALL_EMPTY", 0, "ALL_EMPTY")]
    [InlineData("WITH_NULL", 1, "Plain")]             // null reads as empty
    [InlineData("WITH_NULL", 2, "Llano")]
    [InlineData("A_NUMBER", 1, "6")]                  // a number gives its text form
    [InlineData("NOT_A_LIST", 1, "NOT_A_LIST")]       // a member that is no array has no entry
    [InlineData("NULL_VALUE", 1, "NULL_VALUE")]
    public void Get_falls_back_to_english_and_then_to_the_key(string key, int locale, string expected)
    {
        Install();
        L.SetLocale(locale, false);
        Assert.Equal(expected, L.Get(key));
    }

    [Theory]
    [InlineData(15, GameLocale.Indonesian)]
    [InlineData(-3, GameLocale.English)]
    [InlineData(4, GameLocale.ChineseSimplified)]
    public void SetLocale_clamps_the_index(int index, GameLocale expected)
    {
        Install();
        L.SetLocale(index, false);
        Assert.Equal(expected, L.Current);
    }

    [Theory]
    [InlineData("12345", "12345")]                              // no Latin letter: passes through
    [InlineData("黑色城堡", "黑色城堡")]
    [InlineData("EXIT THE GAME?", "SAIR DO JOGO?")]
    [InlineData("exit   the game?", "SAIR DO JOGO?")]          // case and inner blanks differ: the normalised map
    [InlineData(" Exit the\ngame? ", "SAIR DO JOGO?")]
    [InlineData("UI_YES", "Sim")]                               // a key translates as a key
    [InlineData("EXIT THE GAME?\nLv.5", "SAIR DO JOGO?\nLv.5")] // only the known line changes
    [InlineData("Lv.5\nLv.6", "Lv.5\nLv.6")]
    [InlineData("THE BROCK / DEATH", "O BROCK / MORTE")]        // each side of " / " on its own
    [InlineData("THE BROCK / nobody", "O BROCK / nobody")]
    [InlineData("THE BROCK\nDEATH", "O BROCK\nMORTE")]
    [InlineData("nobody knows", "nobody knows")]
    [InlineData("", "")]
    public void Translate_turns_english_literals_into_the_current_language(string s, string expected)
    {
        Install();
        L.SetLocale((int)GameLocale.Portuguese, false);
        Assert.Equal(expected, L.Translate(s));
    }

    [Fact]
    public void When_two_keys_share_an_english_text_the_earlier_one_wins_both_look_ups()
    {
        Install();
        L.SetLocale((int)GameLocale.Portuguese, false);
        Assert.True(L.TryFindKey("Shared text", out var exact));
        Assert.True(L.TryFindKey("SHARED  TEXT", out var normalised));
        Assert.Equal(("FIRST", "FIRST"), (exact, normalised));
        Assert.Equal("primeiro", L.Translate("shared text"));
    }

    [Fact]
    public void Format_fills_the_placeholders_and_returns_the_text_unformatted_when_they_do_not_fit()
    {
        Install();
        Assert.Equal("Wave 3", L.Format("WAVE", 3));
        Assert.Equal("2:05", L.Format("TIME", 2, 5));
        Assert.Equal("Wave {0}", L.Format("WAVE"));
        Assert.Equal("{0} and {1}", L.Format("TWO_ARGS", 1));   // fewer arguments than placeholders
        Assert.Equal("{x} oops", L.Format("BROKEN", 1));         // not a composite format at all
        Assert.Equal("MISSING", L.Format("MISSING", 1));
        L.SetLocale((int)GameLocale.Portuguese, false);
        Assert.Equal("Onda 12", L.Format("WAVE", 12));
    }

    [Theory]
    [InlineData("  élan vital", "  Élan vital")]  // blanks kept, accented letter upper-cased
    [InlineData("3 gold!", "3 Gold!")]           // the digit is skipped
    [InlineData("Hello world", "Hello world")]   // already upper case: only the first letter is looked at
    [InlineData("ñandú", "Ñandú")]
    [InlineData("日本語 ok", "日本語 ok")]          // a script without case counts as the first letter
    [InlineData("...", "...")]
    [InlineData("", "")]
    public void CapitalizeFirst_upper_cases_only_the_first_letter(string s, string expected)
    {
        Assert.Equal(expected, L.CapitalizeFirst(s));
    }

    [Fact]
    public void A_missing_table_warns_once_and_leaves_keys_and_english_literals_as_they_are()
    {
        Install(table: null);
        L.Init();
        L.Init();
        Assert.Equal("UI_YES", L.Get("UI_YES"));
        Assert.Equal("EXIT THE GAME?", L.Translate("EXIT THE GAME?"));
        Assert.Equal("WAVE", L.Format("WAVE", 1));
        Assert.Single(Log.Recent, l => l.Contains("[LOCALIZATION] Resources/Localization/strings.json not found"));
    }

    [Fact]
    public void A_table_that_is_no_object_warns_that_it_did_not_parse()
    {
        Install(table: "[1, 2, 3]");
        Assert.Equal("UI_YES", L.Get("UI_YES"));
        Assert.Single(Log.Recent, l => l.Contains("[LOCALIZATION] strings.json did not parse as an object"));
    }

    [Theory]
    [InlineData("pt-BR", GameLocale.Portuguese)]
    [InlineData("zh", GameLocale.ChineseSimplified)]
    [InlineData("zh-Hans-CN", GameLocale.ChineseSimplified)]
    [InlineData("zh-Hant", GameLocale.ChineseTraditional)]
    [InlineData("zh_TW", GameLocale.ChineseTraditional)]
    [InlineData("in", GameLocale.Indonesian)]    // the retired code some phones still report
    [InlineData("tr-TR", GameLocale.Turkish)]
    [InlineData("nl-NL", GameLocale.English)]
    [InlineData("", GameLocale.English)]
    public void DetectDeviceLocale_maps_the_device_language(string language, GameLocale expected)
    {
        var fake = Install();
        fake.system.Language = language;
        Assert.Equal((int)expected, L.DetectDeviceLocale());
    }

    [Fact]
    public void Fonts_load_once_per_language_group_and_fall_back_to_english()
    {
        var fake = Install();
        fake.fonts.UnionWith(new[] { "Fonts/Boulder Regular", "Fonts/Movavi Grotesque Black", "Fonts/NotoSansJP-ExtraBold" });

        var pt = L.GetFontForLocale((int)GameLocale.Portuguese);
        Assert.Same(pt, L.GetFontForLocale((int)GameLocale.Turkish));          // one group, one load
        var ru = L.GetFontForLocale((int)GameLocale.Russian);
        Assert.NotSame(pt, ru);                                               // same file, a slot of its own
        Assert.Equal("Fonts/NotoSansJP-ExtraBold", L.GetFontForLocale((int)GameLocale.Japanese)!.Name);
        Assert.Same(pt, L.GetFontForLocale(99));                               // clamped to Indonesian
        Assert.Equal("Fonts/Boulder Regular", L.GetFontForLocale(-5)!.Name);   // clamped to English
        Assert.Equal(2, fake.fontLoads.Count(p => p == "Fonts/Movavi Grotesque Black"));

        // Korean is missing: the English font stands in, and the next call tries the Korean file again.
        Assert.Equal("Fonts/Boulder Regular", L.GetFontForLocale((int)GameLocale.Korean)!.Name);
        L.GetFontForLocale((int)GameLocale.Korean);
        Assert.Equal(2, fake.fontLoads.Count(p => p == "Fonts/DoHyeon-Regular"));

        L.SetLocale((int)GameLocale.Japanese, false);
        Assert.Equal("Fonts/NotoSansJP-ExtraBold", L.GetFont()!.Name);
    }

    [Fact]
    public void Without_the_english_font_a_missing_font_gives_none()
    {
        Install();
        Assert.Null(L.GetFontForLocale((int)GameLocale.Korean));
    }

    /// <summary>Runs the body over a scene of its own under a "LayerRoot", as the game's; the game before comes back.</summary>
    static void InScene(Action<Node> body)
    {
        var previous = Game.I;
        try
        {
            Game.I = new Game();
            var root = new Node("LayerRoot");
            Game.I.scene.AddRoot(root);
            body(root);
        }
        finally
        {
            Game.I = previous;
        }
    }

    static CanvasLabel Label(string name, Node parent, string text)
    {
        var node = new RectNode(name, parent);
        return new CanvasLabel(node) { Text = text };
    }

    [Fact]
    public void Bound_captions_follow_the_language_while_live_texts_are_never_bound()
    {
        var fake = Install();
        fake.fonts.UnionWith(new[] { "Fonts/Boulder Regular", "Fonts/Movavi Grotesque Black" });
        var root = new Node("LayerRoot");
        var caption = Label("txtExit", root, "EXIT THE GAME?");
        var hp = Label("txtHP", root, "EXIT THE GAME?");
        var button = new Node("btnLanguage", root);
        var languageName = Label("txtLanguage", button, "EXIT THE GAME?");
        var unknown = Label("txtOther", root, "no such caption");
        var gone = Label("txtGone", root, "not supported");

        L.BindStaticTexts(root);
        L.BindStaticTexts(root); // a second pass binds nothing twice
        Assert.Equal("Fonts/Boulder Regular", caption.Font!.Name);
        Assert.Equal("Fonts/Boulder Regular", unknown.Font!.Name); // unbound labels still get the font
        Assert.Null(hp.Font);

        int raised = 0;
        L.LocaleChanged += () => raised++;
        gone.node.Destroy();
        L.SetLocale((int)GameLocale.Portuguese, true);

        Assert.Equal("SAIR DO JOGO?", caption.Text);
        Assert.Equal("EXIT THE GAME?", hp.Text);
        Assert.Equal("EXIT THE GAME?", languageName.Text);
        Assert.Equal("no such caption", unknown.Text);
        Assert.Equal(1, raised);

        L.SetLocale((int)GameLocale.English, true);
        Assert.Equal("EXIT THE GAME?", caption.Text);
        Assert.Equal(2, raised);
    }

    [Theory]
    [InlineData("txtHP", "Panel", true)]
    [InlineData("txtItemName", "Panel", true)]     // by prefix
    [InlineData("txtStageBegin2", "Panel", true)]
    [InlineData("txtTitle", "btnControlSize", true)] // by its parent
    [InlineData("txtTitle", "Panel", false)]
    [InlineData("txtHPBar", "Panel", false)]       // only the exact name counts
    public void IsDynamic_knows_the_labels_that_show_live_values(string name, string parent, bool expected)
    {
        var label = Label(name, new Node(parent), "x");
        Assert.Equal(expected, L.IsDynamic(label));
    }

    [Fact]
    public void A_language_change_gives_every_label_and_mesh_the_new_font_but_the_language_button_keeps_its_own()
    {
        var fake = Install();
        fake.fonts.UnionWith(new[] { "Fonts/Boulder Regular", "Fonts/NotoSansCJKsc-Bold" });
        InScene(root =>
        {
            var hidden = new Node("LayerSettings", root);
            hidden.SetActive(false);
            var label = Label("txtBGM", hidden, "MUSIC");
            var languageName = Label("txtLanguage", new Node("btnLanguage", hidden), "ENGLISH");
            var mesh = new TextMesh(new Node("txt_title", root));

            L.SetLocale((int)GameLocale.ChineseSimplified, true);

            Assert.Equal("Fonts/NotoSansCJKsc-Bold", label.Font!.Name);
            Assert.Equal("Fonts/NotoSansCJKsc-Bold", mesh.Font!.Name);
            Assert.Null(languageName.Font);
        });
    }

    [Fact]
    public void A_language_change_hands_the_whole_language_to_its_font_ahead_and_readies_each_text_with_the_new_font_only()
    {
        var fake = Install();
        fake.fonts.UnionWith(new[] { "Fonts/Boulder Regular", "Fonts/Movavi Grotesque Black" });
        InScene(root =>
        {
            var caption = Label("txtExit", root, "EXIT THE GAME?");
            var wave = Label("txtWave", root, "Wave 3"); // a live text its screen sets again on the change
            L.BindStaticTexts(root);
            L.LocaleChanged += () => wave.Text = L.Format("WAVE", 3);
            var english = (RecordingFont)L.GetFontForLocale((int)GameLocale.English)!;
            var portuguese = (RecordingFont)L.GetFontForLocale((int)GameLocale.Portuguese)!;
            english.prepared.Clear();

            L.SetLocale((int)GameLocale.Portuguese, true);

            Assert.Contains(portuguese.preparedAhead, t => t.Contains("SAIR DO JOGO?") && t.Contains("Onda {0}") && t.Contains("日本語"));
            Assert.Empty(english.prepared);
            Assert.Contains("SAIR DO JOGO?", portuguese.prepared);
            Assert.Contains("Onda 3", portuguese.prepared);
            Assert.DoesNotContain("Wave 3", portuguese.prepared); // the old text never reaches the new font
        });
    }
}
