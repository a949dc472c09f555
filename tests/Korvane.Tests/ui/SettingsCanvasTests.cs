// The canvas settings screen: volumes heard and drawn as bars, the knob and its sensitivity, control settings that
// move the HUD's action buttons, the links, and leaving with everything saved.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Tests enter the settings and press buttons through the controller, then compare three places:
/// the live game, what the screen shows and the record returned by Saved(). Checking Saved()
/// straight after a press shows that the change was stored at that moment, before the screen is
/// left.
/// </summary>
public class SettingsCanvasTests
{
    /// <summary>
    /// Gives the centre of a HUD button's picture in design units, so places measured before and
    /// after a layout change can be compared. The button must have a HUD image; the null-forgiving
    /// marks do not guard against a missing one.
    /// </summary>
    static Vector2 ImageCentre(Game g, UIButton? b) => g.DesignCentre((RectNode)b!.hud!.img!.node);

    /// <summary>
    /// A bar counts as lit when it carries the controller's barOn sprite.
    /// </summary>
    static int Lit(SettingsMenuController c, List<CanvasImage> bars) => bars.Count(b => b.sprite == c.barOn);

    [Fact]
    public void Seven_presses_on_music_go_off_then_up_to_full_heard_on_the_music_and_drawn_as_bars()
    {
        using var s = new SettingsGame();
        s.EnterSettings();
        var c = s.Controller;
        var music = s.game.bgmSource;
        Assert.True(music.IsPlaying);   // the title's tune plays on
        Assert.Equal(6, Lit(c, c.musicBars));

        // The level starts at its top, 6, so the first press wraps round to 0 and silences the
        // music.
        s.Click(c.btnBGM);
        Assert.Equal(0, s.game.musicVolumeLevel);
        Assert.False(s.game.isMusicOn);
        Assert.False(music.IsPlaying);
        Assert.Equal(0, Lit(c, c.musicBars));
        // A silent button stays in place but is dimmed to an alpha of 60/255, about 0.24.
        Assert.Equal(60f / 255f, ((CanvasImage)c.btnBGM!.rect.drawable!).color.a, 4);

        for (int level = 1; level <= 6; level++)
        {
            s.Click(c.btnBGM);
            Assert.Equal(level, s.game.musicVolumeLevel);
            Assert.True(music.IsPlaying);
            // Full music is 0.75 of the source's volume, shared over six steps: level 3 gives
            // 0.375 and level 6 gives 0.75.
            Assert.Equal(level / 6f * 0.75f, music.Volume, 4);
            Assert.Equal(level, Lit(c, c.musicBars));
        }
        Assert.Equal(1f, ((CanvasImage)c.btnBGM!.rect.drawable!).color.a);
    }

    [Fact]
    public void The_sound_button_steps_the_effects_and_clicks_at_the_new_volume()
    {
        using var s = new SettingsGame();
        s.EnterSettings();
        var c = s.Controller;
        s.Click(c.btnSFX);
        Assert.Equal(0, s.game.soundVolumeLevel);
        Assert.False(s.game.isSoundOn);
        // Drops the calls recorded so far, so only the click of the press from 0 to 1 is counted
        // below.
        s.host.audio.calls.Clear();
        s.Click(c.btnSFX);
        Assert.Equal(1, s.game.soundVolumeLevel);
        // pressing plays nothing of its own: the one click comes after the change, at level 1
        var clicks = s.host.audio.calls.Where(x => x.StartsWith("play ") && x.Contains("/click ")).ToList();
        Assert.Single(clicks);
        // One sixth is written as 0.167. The invariant culture keeps the decimal point on machines
        // whose own culture uses a comma.
        Assert.Contains("vol=" + (1f / 6f).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture), clicks[0]);
        Assert.Equal(1, Lit(c, c.sfxBars));
        Assert.Equal(1, s.Saved().soundVolumeLevel);   // kept at once
    }

    [Fact]
    public void Music_that_was_off_since_start_up_starts_the_menus_tune_when_turned_on()
    {
        using var s = new SettingsGame();
        // Silence has to be saved before Boot, which starts again from the stored record; that way
        // the tune has never been started when the button is pressed.
        s.game.SetMusicLevel(0);
        s.game.SaveRecord();
        s.Boot();
        Assert.False(s.game.bgmSource.IsPlaying);
        s.EnterSettings();
        s.Click(s.Controller.btnBGM);
        Assert.True(s.game.bgmSource.IsPlaying);
        // The clip's name may carry a path, so only its last part is compared.
        Assert.Equal("bgm0", s.game.bgmSource.Clip?.Name?.Split('/').Last());
        Assert.Equal(0.75f / 6f, s.game.bgmSource.Volume, 4);
    }

    [Fact]
    public void A_music_change_under_way_keeps_its_fading_volume()
    {
        using var s = new SettingsGame();
        s.EnterSettings();
        s.game.bgmSource.Volume = 0.2f;
        // While fade frames remain, the fade owns the source's volume: setting level 3 leaves it
        // at 0.2. Once the count is zero, a new level sets the volume directly.
        s.game.fadeMusicFrame = 10;
        s.game.SetMusicLevel(3);
        Assert.Equal(0.2f, s.game.bgmSource.Volume);
        s.game.fadeMusicFrame = 0;
        s.game.SetMusicLevel(9);
        Assert.Equal(6, s.game.musicVolumeLevel);   // clamped
        Assert.Equal(0.75f, s.game.bgmSource.Volume, 4);
    }

    [Theory]
    [InlineData(12, 3, 6)]   // half the level, half the bars
    [InlineData(12, 6, 12)]
    [InlineData(5, 3, 2)]    // whole-number division: 3 × 5 / 6 = 2
    [InlineData(5, 0, 0)]
    [InlineData(6, 9, 6)]    // a level above 6 counts as 6
    public void Of_n_bars_those_left_of_level_times_n_over_six_are_lit(int bars, int level, int lit)
    {
        var layout = SettingsGame.Shipped("UI/SettingsMenu");
        // the music group gets n bars, listed right to left so the order must come from their places
        string row = string.Join(", ", Enumerable.Range(0, bars).Reverse().Select(i =>
            $"{{ \"name\": \"bar{i}\", \"anchor\": [0, 0.5], \"pivot\": [0, 0.5], \"pos\": [{i * 20}, 0], \"size\": [14, 30], \"image\": {{ \"sprite\": \"uistatbar1\" }} }}"));
        // Replaces only the children of musicBarsRoot. The first group keeps the text up to the
        // list's opening bracket and the second its closing one; the lazy matches stop at the
        // first fit, and Singleline lets them cross line breaks.
        layout = System.Text.RegularExpressions.Regex.Replace(layout, "(\"name\": \"musicBarsRoot\".*?\"children\": \\[).*?(\\] \\})",
            m => m.Groups[1].Value + row + m.Groups[2].Value, System.Text.RegularExpressions.RegexOptions.Singleline);
        using var s = new SettingsGame(served: new() { ["UI/SettingsMenu"] = layout, ["UI/HudCanvas"] = SettingsGame.Shipped("UI/HudCanvas") });
        s.EnterSettings();
        var c = s.Controller;
        // Confirms that the replaced row was read before anything is said about its lighting.
        Assert.Equal(bars, c.musicBars.Count);
        // Written straight to the field, past the clamp in SetMusicLevel, so a level of 9 reaches
        // UpdateLayout and has to be held to 6 there.
        s.game.musicVolumeLevel = level;
        c.UpdateLayout();
        // Bars light from the left: with 5 bars at level 3, bars 0 and 1 are on and bars 2 to 4
        // are off.
        for (int i = 0; i < bars; i++) Assert.Equal(i < lit ? c.barOn : c.barOff, c.musicBars[i].sprite);
        // bar0 was listed last but has the smallest x, so finding it first shows that the bars are
        // sorted by place.
        Assert.Equal("bar0", c.musicBars[0].node.name);
    }

    [Fact]
    public void The_knob_drags_between_its_ends_and_the_sensitivity_follows()
    {
        using var s = new SettingsGame();
        s.EnterSettings();
        var c = s.Controller;
        var knob = (RectNode)c.imgSlider!.node;
        Assert.Equal(c.knobHome, knob.anchoredPosition);   // 5 in the middle sits at home
        var from = CanvasClicks.CentrePixels(knob);
        float scale = knob.Canvas!.scaleFactor;
        // grabbed off-centre: the knob keeps the grab point under the pointer
        var grab = from + new Vector2(6f * scale, 0f);
        s.DragPixels(grab, grab + new Vector2(30f * scale, 0f), grab + new Vector2(60f * scale, 0f));
        Assert.Equal(c.knobHome.X + 60f, knob.anchoredPosition.X, 2);
        // Sixty units of travel make one step of sensitivity, so 60 right of the middle gives 5 +
        // 60/60 = 6.
        Assert.Equal(6f, s.game.dragRatioSaved, 3);
        Assert.Equal(6f, s.Saved().dragRatioSaved, 3);   // kept when the knob is let go

        // Far beyond the track, so the knob stops at its left end: 160 units from home, a
        // sensitivity of 5 - 160/60, about 2.33.
        s.DragPixels(CanvasClicks.CentrePixels(knob), new Vector2(-5000f, from.Y));
        Assert.Equal(5f - 160f / 60f, s.game.dragRatioSaved, 4);
        Assert.Equal(c.knobHome.X - 160f, knob.anchoredPosition.X, 2);
        s.DragPixels(CanvasClicks.CentrePixels(knob), new Vector2(5000f, from.Y));
        // The right end is nearer, at 150 units, which gives 5 + 150/60 = 7.5.
        Assert.Equal(7.5f, s.game.dragRatioSaved, 4);
        Assert.Equal(c.knobHome.X + 150f, knob.anchoredPosition.X, 2);

        // after the release the mouse moves on without the knob
        s.host.input.MousePosition = from;
        s.host.Run(3);
        Assert.Equal(7.5f, s.game.dragRatioSaved, 4);
    }

    [Fact]
    public void A_stored_sensitivity_outside_the_track_is_drawn_and_kept_at_its_end()
    {
        using var s = new SettingsGame();
        // Must be set before entering, since opening the screen places the knob. A value of 20
        // would lie 900 units right of home, so it is held to the end at 150 and the stored number
        // becomes 7.5.
        s.game.dragRatioSaved = 20f;
        s.EnterSettings();
        Assert.Equal(7.5f, s.game.dragRatioSaved, 4);
        Assert.Equal(s.Controller.knobHome.X + 150f, ((RectNode)s.Controller.imgSlider!.node).anchoredPosition.X, 2);
    }

    [Fact]
    public void Control_type_size_and_button_layout_cycle_their_labels_and_move_the_hud_at_once()
    {
        using var s = new SettingsGame();
        var g = s.game;
        // Fixes a known starting layout and applies it before measuring, so the places of A and B
        // below belong to large, unswapped buttons.
        g.controlSizeSmall = false;
        g.layoutSwapAB = false;
        g.ApplyHudActionLayout();
        var a = ImageCentre(g, g.btnA);
        var b = ImageCentre(g, g.btnB);
        float scaleA = g.btnA!.scaleX;
        s.EnterSettings();
        var c = s.Controller;
        Assert.Equal(Localization.Get("UI_LARGE"), c.txtControlSize!.Text);
        Assert.Equal(Localization.Get("UI_AB_LAYOUT"), c.txtLayout!.Text);

        s.Click(c.btnLayout);
        Assert.True(g.layoutSwapAB);
        Assert.Equal(Localization.Get("UI_BA_LAYOUT"), c.txtLayout.Text);
        // A stands where B stood, and B where A stood
        Assert.True(Vector2.Distance(b, ImageCentre(g, g.btnA)) < 0.01f);
        Assert.True(Vector2.Distance(a, ImageCentre(g, g.btnB)) < 0.01f);

        s.Click(c.btnControlSize);
        Assert.True(g.controlSizeSmall);
        Assert.Equal(Localization.Get("UI_SMALL"), c.txtControlSize.Text);
        // The label shrinks with the buttons it describes, to 0.8 of its own home scale.
        Assert.Equal(c.controlSizeTextHome.X * 0.8f, c.txtControlSize.node.localScale.X, 4);
        Assert.Equal(scaleA * 0.8f, g.btnA!.scaleX, 4);

        for (int i = 1; i <= 3; i++)
        {
            s.Click(c.btnControlType);
            // Three presses give 1, 2 and 0, so the choice is back at the first type, as the saved
            // record shows below.
            Assert.Equal(i % 3, g.controlTypeIndex);
            Assert.Equal(Localization.Get(SettingsMenuController.ControlTypeNames[i % 3]), c.txtControlType!.Text);
        }

        var saved = s.Saved();
        Assert.True(saved.layoutSwapAB);
        Assert.True(saved.controlSizeSmall);
        Assert.Equal(0, saved.controlTypeIndex);
    }

    [Fact]
    public void An_unknown_control_type_shows_the_first_name()
    {
        using var s = new SettingsGame();
        s.game.controlTypeIndex = 7;
        s.EnterSettings();
        Assert.Equal(Localization.Get("UI_ORIGINAL_DOT"), s.Controller.txtControlType!.Text);
    }

    [Fact]
    public void More_games_and_privacy_open_their_pages_and_back_saves_and_returns_to_the_title()
    {
        using var s = new SettingsGame();
        s.EnterSettings();
        var c = s.Controller;
        s.Click(c.btnMoreGames);
        s.Click(c.btnPrivacy);
        // The whole list is compared, so the pages must open once each and in the order pressed.
        Assert.Equal(new[] { MakerLinks.MoreGamesWebUrl, MakerLinks.PrivacyUrl }, s.host.links.opened);
        s.game.dragRatioSaved = 6.5f;   // not yet on disk
        s.Click(c.btnBack);
        Assert.Equal(Defines.ST_TITLE, s.game.currentState);
        Assert.Equal(6.5f, s.Saved().dragRatioSaved, 4);
    }

    [Fact]
    public void The_back_key_saves_and_returns_to_the_title()
    {
        using var s = new SettingsGame();
        s.EnterSettings();
        s.game.dragRatioSaved = 3f;
        // The key is down for one frame and up for the next, which makes a single press.
        s.host.input.BackPressed = true;
        s.host.Step();
        s.host.input.BackPressed = false;
        s.host.Step();
        Assert.Equal(Defines.ST_TITLE, s.game.currentState);
        Assert.Equal(3f, s.Saved().dragRatioSaved, 4);
    }

    [Fact]
    public void Behind_the_message_box_the_buttons_answer_nothing()
    {
        using var s = new SettingsGame();
        s.EnterSettings();
        s.game.ShowMsgBox("not supported");
        s.Click(s.Controller.btnBGM);
        // The level was at 6, so a press that got through would have wrapped it to 0.
        Assert.Equal(6, s.game.musicVolumeLevel);
        Assert.Equal(Defines.ST_SETTINGS, s.game.currentState);
    }
}
