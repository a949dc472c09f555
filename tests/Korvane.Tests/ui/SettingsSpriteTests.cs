// The sprite-drawn settings screen: volume taps and their dimmed buttons, the knob dragged by touch with the same
// sensitivities as the canvas knob, the rate entry once stage 3 is cleared, and leaving with a save.
using System.Numerics;

namespace Korvane.Tests.UI;

/// <summary>
/// Without the layout the buttons belong to the game itself, so these tests read its fields where
/// the canvas tests read the controller.
/// </summary>
public class SettingsSpriteTests
{
    static SettingsGame Sprites() => new(layouts: false);

    /// <summary>
    /// In design units, and taken afresh before each drag because the knob moves.
    /// </summary>
    static Vector2 KnobCentre(Game g) => SettingsGame.Centre(g.btnSlider!);

    [Fact]
    public void Volume_taps_step_zero_to_six_and_a_silent_button_is_dimmed()
    {
        using var s = Sprites();
        s.EnterSettings();
        var g = s.game;
        // The level starts at 6, so press 0 wraps to 0 and each later press i lands on level i.
        for (int i = 0; i < 7; i++)
        {
            s.Click(g.btnBGM);
            Assert.Equal(i, g.musicVolumeLevel);
            Assert.Equal(i > 0, g.bgmSource.IsPlaying);
            Assert.Equal(i > 0 ? 1f : 60f / 255f, g.btnBGM!.sr!.color.a, 4);
        }
        s.Click(g.btnSFX);
        Assert.Equal(0, g.soundVolumeLevel);
        Assert.Equal(60f / 255f, g.btnSFX!.sr!.color.a, 4);
        Assert.Equal(0, s.Saved().soundVolumeLevel);
    }

    [Fact]
    public void The_knob_opens_at_the_stored_sensitivity_and_drags_to_the_same_ends_as_the_canvas_knob()
    {
        using var s = Sprites();
        s.game.dragRatioSaved = 6f;
        s.EnterSettings();
        var g = s.game;
        // The middle of the track is x 685, and a sensitivity of 6 lies one step of 60 units to
        // its right.
        Assert.Equal(745f, g.btnSlider!.x, 3);   // 60 units right of the middle
        Assert.Equal(345f, g.btnSlider.y, 3);     // it opens lower than it rides once dragged
        var from = s.host.DesignToScreen(KnobCentre(g).X, KnobCentre(g).Y);

        s.DragPixels(from, s.host.DesignToScreen(0f, 350f));
        Assert.Equal(5f - 160f / 60f, g.dragRatioSaved, 4);
        // Let go at x 0 the knob stops at 685 - 160 = 525, and its height is the fixed 320, not
        // the pointer's 350.
        Assert.Equal((525f, 320f), (g.btnSlider.x, g.btnSlider.y));
        Assert.False(g.isDragSense);
        Assert.Equal(5f - 160f / 60f, s.Saved().dragRatioSaved, 4);

        from = s.host.DesignToScreen(KnobCentre(g).X, KnobCentre(g).Y);
        s.DragPixels(from, s.host.DesignToScreen(1090f, 350f));
        Assert.Equal(7.5f, g.dragRatioSaved, 4);
        // The right end is 685 + 150 = 835.
        Assert.Equal(835f, g.btnSlider.x, 3);

        // a touch well away from the knob moves nothing
        s.DragPixels(s.host.DesignToScreen(600f, 600f), s.host.DesignToScreen(560f, 600f));
        Assert.Equal(7.5f, g.dragRatioSaved, 4);
    }

    [Fact]
    public void More_games_says_not_supported_and_back_saves_and_leaves()
    {
        using var s = Sprites();
        s.EnterSettings();
        s.Click(s.game.btnMoreGamesSettings);
        Assert.True(s.game.msgBoxActive);
        // The message box blocks the buttons behind it, so it is hidden and two frames run before
        // back is pressed.
        s.game.HideMsgBox();
        s.host.Run(2);
        s.game.dragRatioSaved = 4f;
        s.Click(s.game.btnBackSettings);
        Assert.Equal(Defines.ST_TITLE, s.game.currentState);
        Assert.Equal(4f, s.Saved().dragRatioSaved, 4);
    }

    [Fact]
    public void The_rate_entry_shows_once_stage_3_is_cleared_and_goes_for_good_once_used()
    {
        using var s = Sprites();
        s.EnterSettings();
        Assert.False(s.game.btnRateSettings!.visible);
        Assert.False(s.game.txtRateSettings!.visible);
        // The entry's visibility is settled on entering the settings, so the test leaves and comes
        // back after changing the stages.
        s.game.SetState(Defines.ST_TITLE);
        // Having stage 4 unlocked is what counts as having cleared stage 3.
        s.game.unlockedStageID[3, 2] = 4;   // any hero, any difficulty
        s.EnterSettings();
        Assert.True(s.game.btnRateSettings.visible);
        Assert.Equal(Korvane.Localization.Get("UI_RATE"), s.game.txtRateSettings.msg);
        s.Click(s.game.btnRateSettings);
        Assert.Equal(new[] { MakerLinks.StoreWebUrl }, s.host.links.opened);
        Assert.False(s.game.btnRateSettings.visible);
        Assert.True(ReviewPrompt.HasUsedEntry);
        // Comes back with stage 4 still unlocked, so only the recorded use can be keeping the
        // entry hidden.
        s.game.SetState(Defines.ST_TITLE);
        s.EnterSettings();
        Assert.False(s.game.btnRateSettings.visible);
    }
}
