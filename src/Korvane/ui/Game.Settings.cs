// The settings screen's tick (the canvas controller's layout, or the sprite-drawn buttons and knob) and the volume
// and control changes both forms make. Writes: musicVolumeLevel, soundVolumeLevel, isMusicOn, isSoundOn, bgmPaused,
// dragRatioSaved, isDragSense (and the music channel: started, stopped, its volume).
namespace Korvane;

public partial class Game
{
    /// <summary>The sprite knob's x at the middle sensitivity, its travel per sensitivity step and its row.</summary>
    public const float SLIDER_KNOB_X = 685f, SLIDER_KNOB_STEP = 60f, SLIDER_KNOB_Y = 320f;
    /// <summary>The knob opens lower on the track than it rides once dragged.</summary>
    public const float SLIDER_KNOB_OPEN_Y = 345f;
    public const float SLIDER_KNOB_MIN_X = 525f, SLIDER_KNOB_MAX_X = 835f;
    /// <summary>How far from the knob a touch still grabs it, and where the knob sits under the finger.</summary>
    public const float SLIDER_GRAB_RANGE = 30f, SLIDER_GRAB_OFFSET = 50f;
    /// <summary>The middle of the drag sensitivity range.</summary>
    public const float DRAG_RATIO_MID = 5f;
    /// <summary>A volume button at level 0 is drawn at 60 of 255.</summary>
    public const float VOLUME_OFF_ALPHA = 60f / 255f;

    /// <summary>The sprite-drawn knob is being dragged.</summary>
    public bool isDragSense;

    void DoSettings()
    {
        layerSettings.SetActive(true);
        if (settingsController != null)
        {
            if (MsgBoxConsumesInput()) return;
            settingsController.UpdateLayout();
            return;
        }
        if (actionFrame == 1) EnterSpriteSettings();
        if (MsgBoxConsumesInput()) return;
        if (HitButton(btnBGM, true)) StepMusicLevel();
        if (HitButton(btnSFX, true)) StepSoundLevel();
        TintVolumeButton(btnBGM, musicVolumeLevel);
        TintVolumeButton(btnSFX, soundVolumeLevel);
        if (HitButton(btnMoreGamesSettings, true)) ShowMsgBox("not supported");
        if (HitButton(btnRateSettings, true))
        {
            ReviewPrompt.OpenReviewEntry();
            ShowRateEntry(false);
        }
        DragSpriteKnob();
        if (HitButton(btnBackSettings, true)) LeaveSettings();
    }

    void EnterSpriteSettings()
    {
        isDragSense = false;
        PlaceSpriteKnob((dragRatioSaved - DRAG_RATIO_MID) * SLIDER_KNOB_STEP + SLIDER_KNOB_X, SLIDER_KNOB_OPEN_Y);
        ShowRateEntry(ReviewPrompt.HasClearedStage3(this) && !ReviewPrompt.HasUsedEntry);
        SetText(txtRateSettings, Localization.Get("UI_RATE"));
    }

    void ShowRateEntry(bool on)
    {
        SetButtonVisible(btnRateSettings, on);
        SetTextVisible(txtRateSettings, on);
    }

    void TintVolumeButton(UIButton? b, int level) => SetAlpha(b?.sr, level > 0 ? 1f : VOLUME_OFF_ALPHA);

    /// <summary>A touch that begins on the knob drags it; the sensitivity follows the knob, and the release keeps it.</summary>
    void DragSpriteKnob()
    {
        if (btnSlider == null) return;
        if (touchFrame == frameCountAll && HitArea(btnSlider, touchX, touchY, SLIDER_GRAB_RANGE)) isDragSense = true;
        if (isDragSense)
        {
            float x = Math.Clamp(touchX - SLIDER_GRAB_OFFSET, SLIDER_KNOB_MIN_X, SLIDER_KNOB_MAX_X);
            PlaceSpriteKnob(x, SLIDER_KNOB_Y);
            dragRatioSaved = (x - SLIDER_KNOB_X) / SLIDER_KNOB_STEP + DRAG_RATIO_MID;
        }
        if (releaseFrame == frameCountAll && isDragSense)
        {
            isDragSense = false;
            SaveRecord();
        }
    }

    void PlaceSpriteKnob(float x, float y)
    {
        if (btnSlider == null) return;
        btnSlider.x = x;
        btnSlider.y = y;
        SetButtonPos(btnSlider);
    }

    /// <summary>Back to the title with the settings saved.</summary>
    public void LeaveSettings()
    {
        isDragSense = false;
        SaveRecord();
        SetState(Defines.ST_TITLE);
    }

    /// <summary>Each press steps the volume 0, 1, ... 6 and back to 0.</summary>
    public void StepMusicLevel()
    {
        SetMusicLevel((musicVolumeLevel + 1) % (MaxVolumeLevel + 1));
        SaveRecord();
    }

    public void StepSoundLevel()
    {
        SetSoundLevel((soundVolumeLevel + 1) % (MaxVolumeLevel + 1));
        SaveRecord();
    }

    /// <summary>The music level, heard at once: off stops the music, on starts it and sets its volume unless a music
    /// change is fading it.</summary>
    public void SetMusicLevel(int level)
    {
        isMusicOn = level > 0;
        musicVolumeLevel = Math.Clamp(level, 0, MaxVolumeLevel);
        bgmPaused = false;
        if (bgmSource == null) return;
        if (!isMusicOn)
        {
            bgmSource.Stop();
            return;
        }
        // music that was off since start-up has no clip yet: the menus' own tune
        if (bgmSource.Clip == null) PlayMusic("bgm0");
        else if (!bgmSource.IsPlaying) bgmSource.Play();
        if (fadeMusicFrame <= 0) bgmSource.Volume = MusicVolumeScale * MUSIC_BASE_VOLUME;
    }

    public void SetSoundLevel(int level)
    {
        isSoundOn = level > 0;
        soundVolumeLevel = Math.Clamp(level, 0, MaxVolumeLevel);
    }

    /// <summary>A control setting changed: the HUD's action buttons take their places now, and the change is kept.</summary>
    public void ApplyControlSettings()
    {
        ApplyHudActionLayout();
        SaveRecord();
    }
}
