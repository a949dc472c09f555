// Which form the settings take: the shipped layout complete, the sprite form when the layout is missing or names no
// controller, and a layout lacking elements running without them (the cloud line and the rate button made for it).
using System.Text.RegularExpressions;
using Korvane.Platform;

namespace Korvane.Tests.UI;

public class SettingsFallbackTests
{
    [Fact]
    public void The_shipped_layout_names_every_element_and_every_picture_exists()
    {
        using var s = new SettingsGame();
        Assert.DoesNotContain(Log.Recent, m => m.Contains("[UI]") || m.Contains("[SPRITE]"));
        var c = s.Controller;
        Assert.Empty(c.screen.layout.missingRefs);
        foreach (var b in new[] { c.btnBack, c.btnMoreGames, c.btnPrivacy, c.btnBGM, c.btnSFX, c.btnControlType, c.btnControlSize,
                     c.btnLayout, c.btnLanguage, c.btnRate })
            Assert.NotNull(b);
        foreach (var l in new[] { c.txtControlType, c.txtControlSize, c.txtLayout, c.txtLanguage, c.txtBGM, c.txtSFX, c.txtSensitivity,
                     c.txtCloudSave, c.rateLabel })
            Assert.NotNull(l);
        Assert.NotNull(c.imgSlider);
        Assert.NotSame(c.screen.layout.root, c.sliderArea);
        Assert.NotEmpty(c.musicBars);
        Assert.Equal(c.musicBars.Count, c.sfxBars.Count);
        Assert.NotNull(c.barOn);
        Assert.NotNull(c.barOff);
        Assert.Null(s.game.btnBGM);   // no sprite form beside the canvas
        // every picture the layout names is in the atlas
        var text = SettingsGame.Shipped("UI/SettingsMenu");
        foreach (Match m in Regex.Matches(text, "\"sprite\": \"([^\"]+)\""))
            Assert.True(SpriteDB.Get(m.Groups[1].Value) != null, m.Groups[1].Value);
        // the language button's caption is never rebound: it shows the name of the language, not a key
        Assert.True(Localization.IsDynamic(c.txtLanguage));
    }

    [Fact]
    public void Without_its_layout_the_screen_is_sprite_drawn_and_works()
    {
        using var s = new SettingsGame(layouts: false);
        Assert.Null(s.game.settingsController);
        s.EnterSettings();
        s.Click(s.game.btnBGM);
        Assert.Equal(0, s.game.musicVolumeLevel);
        s.Click(s.game.btnBackSettings);
        Assert.Equal(Defines.ST_TITLE, s.game.currentState);
    }

    [Fact]
    public void A_layout_whose_root_names_no_controller_leaves_the_sprite_form()
    {
        var layout = SettingsGame.Shipped("UI/SettingsMenu").Replace("\"controller\": \"SettingsMenuController\"", "\"controller\": \"\"");
        using var s = new SettingsGame(served: new() { ["UI/SettingsMenu"] = layout });
        Assert.Null(s.game.settingsController);
        Assert.Contains(Log.Recent, m => m.Contains("[UI] layout UI/SettingsMenu names no SettingsMenuController"));
        s.EnterSettings();
        Assert.NotNull(s.game.btnSlider);
        s.Click(s.game.btnSFX);
        Assert.Equal(0, s.game.soundVolumeLevel);
    }

    [Fact]
    public void A_layout_lacking_elements_runs_without_them_and_makes_the_cloud_line_and_the_rate_button()
    {
        // no cloud line, no rate button, no track, no knob, no music button, no bars
        var layout = Regex.Replace(SettingsGame.Shipped("UI/SettingsMenu"),
            "\"(txtCloudSave|btnRate|sliderArea|imgSlider|btnBGM|musicBarsRoot)\": \"[^\"]+\"", "\"$1\": \"gone\"");
        using var s = new SettingsGame(served: new() { ["UI/SettingsMenu"] = layout });
        var c = s.Controller;
        Assert.Null(c.btnBGM);
        Assert.Null(c.imgSlider);
        Assert.Same(c.screen.layout.root, c.sliderArea);
        Assert.Empty(c.musicBars);
        Assert.NotNull(c.txtCloudSave);
        Assert.Equal("txtCloudSave", c.txtCloudSave!.node.name);
        Assert.NotNull(c.btnRate);
        Assert.Same(c.btnMoreGames!.rect.parent, c.btnRate!.rect.parent);
        Assert.NotNull(c.rateLabel);
        s.game.unlockedStageID[2, 1] = 4;
        s.EnterSettings();
        Assert.Equal(CloudSync.StatusText, c.txtCloudSave.Text);
        Assert.True(c.btnRate.rect.activeSelf);
        Assert.Equal(Localization.Get("UI_RATE"), c.rateLabel!.Text);
        s.Click(c.btnRate);
        Assert.Equal(new[] { MakerLinks.StoreWebUrl }, s.host.links.opened);
        s.Click(c.btnSFX);
        Assert.Equal(0, s.game.soundVolumeLevel);
        Assert.Contains(Log.Recent, m => m.Contains("[UI] layout UI/SettingsMenu lacks the element"));
    }
}
