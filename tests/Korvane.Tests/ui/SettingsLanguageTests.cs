// The language button: its order, each language's name drawn in a font that has its letters, every caption and font
// following at once, and the choice surviving a restart; and the cloud line in the current language.
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// The language is held in two places, the static Localization class and the game's languageIndex,
/// which is also saved. The tests press the button and check that both agree and that the texts and
/// fonts on screen follow.
/// </summary>
public class SettingsLanguageTests
{
    [Fact]
    public void The_language_button_cycles_through_every_language_and_each_change_reaches_every_text()
    {
        using var s = new SettingsGame();
        s.EnterSettings();
        var c = s.Controller;
        // Kept from the start because the English name is expected to return to this very font,
        // while the other names use the font of their own locale.
        var english = c.txtLanguage!.Font;
        Assert.Equal("ENGLISH", c.txtLanguage.Text);
        // The list starts after English and ends with it, so twelve presses go full circle and
        // prove the wrap.
        var expected = new[]
        {
            GameLocale.ChineseTraditional, GameLocale.ChineseSimplified, GameLocale.Portuguese, GameLocale.Spanish,
            GameLocale.Russian, GameLocale.Korean, GameLocale.Japanese, GameLocale.German, GameLocale.French,
            GameLocale.Turkish, GameLocale.Indonesian, GameLocale.English,
        };
        var sensitivity = c.txtSensitivity!;
        foreach (var locale in expected)
        {
            s.Click(c.btnLanguage);
            // The enum's number, not the place in the list above, indexes the name table and is
            // what gets saved.
            int index = (int)locale;
            Assert.Equal(locale, Localization.Current);
            Assert.Equal(index, s.game.languageIndex);
            Assert.Equal(Localization.LanguageNames[index], c.txtLanguage.Text);
            var nameFont = locale == GameLocale.English ? english : Localization.GetFontForLocale(index);
            Assert.Same(nameFont, c.txtLanguage.Font);
            // the captions, the live labels and the cloud line speak the language, in its font
            Assert.Equal(Localization.Get("SETTINGS_SENSITIVITY"), sensitivity.Text);
            Assert.Same(Localization.GetFont(), sensitivity.Font);
            Assert.Same(Localization.GetFont(), c.txtControlType!.Font);
            Assert.Equal(Localization.Get(s.game.controlSizeSmall ? "UI_SMALL" : "UI_LARGE"), c.txtControlSize!.Text);
            // StatusText is an English sentence rather than a key, so it goes through Translate.
            Assert.Equal(Localization.Translate(CloudSync.StatusText), c.txtCloudSave!.Text);
            Assert.Same(Localization.GetFont(), c.txtCloudSave.Font);
            Assert.Equal(index, s.Saved().languageIndex);
        }
    }

    [Fact]
    public void The_chosen_language_and_its_fonts_come_back_after_a_restart()
    {
        using var s = new SettingsGame();
        s.EnterSettings();
        s.Click(s.Controller.btnLanguage);   // Traditional Chinese
        s.Click(s.Controller.btnLanguage);   // Simplified Chinese
        // Starts again from the saved record; the controller is fetched anew afterwards.
        s.Boot();
        Assert.Equal(GameLocale.ChineseSimplified, Localization.Current);
        Assert.Equal((int)GameLocale.ChineseSimplified, s.game.languageIndex);
        s.EnterSettings();
        var c = s.Controller;
        Assert.Equal("简体中文", c.txtLanguage!.Text);
        Assert.Same(Localization.GetFontForLocale((int)GameLocale.ChineseSimplified), c.txtLanguage.Font);
        Assert.Equal(Localization.Get("SETTINGS_MUSIC"), c.txtBGM!.Text);
        // Guards the line above, which would also pass if both sides had stayed English.
        Assert.NotEqual("MUSIC", c.txtBGM.Text);
        // the next press goes on from where the order left off
        s.Click(c.btnLanguage);
        Assert.Equal(GameLocale.Portuguese, Localization.Current);
    }

    [Fact]
    public void A_language_index_outside_the_table_shows_English_and_the_next_press_starts_the_order_again()
    {
        using var s = new SettingsGame();
        // Put directly into the field, past the button, to stand for an index that fits no
        // language.
        s.game.languageIndex = 40;
        s.EnterSettings();
        var c = s.Controller;
        // Called by hand so the caption is rebuilt from the bad index without a real change of
        // locale.
        c.OnLocaleChanged();
        Assert.Equal("ENGLISH", c.txtLanguage!.Text);
        s.Click(c.btnLanguage);
        // A press from index 40 acts as one from English and gives the first language in the
        // order.
        Assert.Equal(GameLocale.ChineseTraditional, Localization.Current);
    }

    [Fact]
    public void The_cloud_line_tells_the_sync_state_in_the_players_language()
    {
        using var s = new SettingsGame(cloud: new FakeCloudSaveProvider());
        s.EnterSettings();
        var c = s.Controller;
        Assert.True(CloudSync.Enabled);
        // Starts in English; the loop then presses on and ends because German is part of the
        // button's cycle.
        Assert.Equal("Cloud save: on", c.txtCloudSave!.Text);
        while (Localization.Current != GameLocale.German) s.Click(c.btnLanguage);
        Assert.Equal("Cloud-Speicher: an", c.txtCloudSave.Text);
    }

    [Fact]
    public void Signed_out_the_cloud_line_says_so()
    {
        using var s = new SettingsGame();
        s.EnterSettings();
        Assert.Equal(CloudSync.StatusText, s.Controller.txtCloudSave!.Text);
        // The line was compared with StatusText above; the literal pins the wording itself, so
        // both cannot be wrong together.
        Assert.Equal("Cloud save: not signed in", CloudSync.StatusText);
    }
}
