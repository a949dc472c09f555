// Builds the settings screen once: the canvas layout's controller when there is one, else the sprite-drawn screen.
// Writes: settingsController, btnBackSettings, btnMoreGamesSettings, btnRateSettings, txtRateSettings, btnCredits,
// btnSliderBG, btnSlider, btnBGM, btnSFX.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    const float MORE_GAMES_X = 910f, MORE_GAMES_Y = 530f, RATE_GAP = 18f, RATE_TEXT_HEIGHT = 36f;
    /// <summary>
    /// Used for the spacing and caption maths only when SpriteDB has no entry for the More Games
    /// picture.
    /// </summary>
    const float MORE_GAMES_FALLBACK_W = 220f, MORE_GAMES_FALLBACK_H = 90f;

    /// <summary>
    /// Stays null when the canvas layout does not load. DoSettings tests it every tick to pick the
    /// form to run, and while it is set the sprite fields below stay null because BuildSettingsUI
    /// returns early.
    /// </summary>
    public SettingsMenuController? settingsController;

    public UIButton? btnBackSettings, btnMoreGamesSettings, btnRateSettings, btnCredits, btnSliderBG, btnSlider, btnBGM, btnSFX;
    public TextObj? txtRateSettings;

    void BuildSettingsUI()
    {
        var sc = LoadScreenCanvas("UI/SettingsMenu", layerSettings, nameof(SettingsMenuController));
        if (sc != null)
        {
            settingsController = new SettingsMenuController(sc, this);
            return;
        }
        // AddButton is not passed a layer, so this stays set until the last button is made and is
        // cleared at the end.
        screenParent = layerSettings;
        var bg = CreateSprite(layerSettings, "settingsbg.png", 8000);
        PlaceSprite(bg, 0f, 740f, 0f, 1f, 2f, 2f, 0f);
        btnBackSettings = AddButton("btnBackSettings", "btnback.png", 10f, 55f, 0f, 1f, 1f, 1f, false, 8001);
        btnMoreGamesSettings = AddButton("btnMoreGamesSettings", "btnmoregames.png", MORE_GAMES_X, MORE_GAMES_Y, 0f, 1f, 1f, 1f, false, 8001);
        var moreGames = SpriteDB.Get("btnmoregames.png");
        float w = moreGames?.w ?? MORE_GAMES_FALLBACK_W, h = moreGames?.h ?? MORE_GAMES_FALLBACK_H;
        // With the fallback height this is 530 - 90 - 18 = 422.
        float rateTop = MORE_GAMES_Y - h - RATE_GAP;
        // the entry is its caption alone: a see-through button under it takes the press
        btnRateSettings = AddButton("btnRateSettings", "btnmoregames.png", MORE_GAMES_X, rateTop, 0f, 1f, 1f, 1f, false, 8002);
        SetAlpha(btnRateSettings.sr, 0f);
        // Button and caption both start hidden; EnterSpriteSettings shows them together once stage
        // 3 is cleared and the entry is still unused.
        SetButtonVisible(btnRateSettings, false);
        txtRateSettings = CreateTextDynamic("txtRateSettings", layerSettings, "Boulder Regular", Localization.Get("UI_RATE"),
            MORE_GAMES_X + w / 2f, rateTop + h / 2f, 0.5f, 0.5f, 8003, RATE_TEXT_HEIGHT);
        AddTextOutline(txtRateSettings, 0.16f, 0.1f, 0.25f, 1f, 2f);
        SetTextVisible(txtRateSettings, false);
        btnCredits = AddButton("credits", "credits.png", 380f, 595f, 0f, 1f, 1f, 1f, false, 8001);
        btnSliderBG = AddButton("btnSliderBG", "btnslider1.png", 550f, 280f, 0f, 1f, 2f, 2f, false, 8001);
        // The x here is only a starting value: EnterSpriteSettings moves the knob on the screen's
        // first tick to match dragRatioSaved, so a ratio of 5 puts it at 685 and 6 at 745.
        btnSlider = AddButton("btnSlider", "btnslider2.png", 525f, SLIDER_KNOB_Y, 0f, 1f, 1f, 1f, false, 8002);
        btnBGM = AddButton("btnBGM", "btnbgm.png", 190f, 280f, 0f, 1f, 1f, 1f, false, 8002);
        btnSFX = AddButton("btnSFX", "btnsfx.png", 370f, 280f, 0f, 1f, 1f, 1f, false, 8002);
        screenParent = null;
    }
}
