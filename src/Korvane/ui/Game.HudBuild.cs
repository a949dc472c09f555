// The sprite-drawn in-game HUD: the action buttons with their charge overlays, the pause button, the level and
// experience readouts, the stage title texts and the two masks. Writes: btnA, btnB, btnC, btnCombo, btnPauseGame,
// btnChargeCombo, btnChargeC, txtLv, txtDiff, txtDiffMeshHome, imgBarXP1, imgBarXP2, txtStageBegin, txtStageBegin2,
// txtWave, txtWaveMeshHome, imgMaskBlack, imgMaskWhite.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    const float ACTION_BUTTON_SCALE = 1.2f;
    const float CHARGE_OVERLAY_ALPHA = 150f / 255f;
    const string STAGE_TITLE_FONT = "Boulder Regular";
    const float STAGE_TITLE_HEIGHT = 80f;
    const float STAGE_TITLE_OUTLINE = 4f;
    const float WAVE_TEXT_HEIGHT = 34f;

    public UIButton? btnA, btnB, btnC, btnCombo;
    public HudVisual? btnChargeCombo, btnChargeC;
    /// <summary>The ready glows over combo and C; only a HUD canvas provides them.</summary>
    public HudVisual? btnComboReady, btnChargeCReady;
    public TextObj? txtLv;
    /// <summary>The difficulty and survival-wave readouts; each has a home as a sprite text and, once bound, on the canvas.</summary>
    public TextObj? txtDiff, txtWave;
    public Vector2 txtDiffMeshHome, txtWaveMeshHome, txtDiffHudHome, txtWaveHudHome;
    public HudVisual? imgBarXP1, imgBarXP2;
    public HudVisual? imgMaskWhite;
    /// <summary>The HUD canvas's safe-area root; none without a HUD canvas.</summary>
    public RectNode? hudSafeArea;

    /// <summary>The in-game HUD's controls and readouts, on the UI layer.</summary>
    void BuildInGameHud()
    {
        screenParent = layerUI;
        txtLv = CreateText("txtLv", layerUI, "miniwaku0", "Lv.1", 17f, 128f, 0f, 1f, 8002);
        SetTextScale(txtLv, 0.3f, 0.3f);
        txtDiff = CreateText("txtDiff", layerUI, "miniwaku0", "normal", 17f, 190f, 0f, 1f, 8002);
        SetTextScale(txtDiff, 0.3f, 0.3f);
        txtDiffMeshHome = new Vector2(txtDiff.x, txtDiff.y);
        imgBarXP1 = HudSprite("uixpbar3.png", 15f, 580f, 0f, 1f, 1f, 1f, 8001);
        imgBarXP2 = HudSprite("uixpbar4.png", 18f, 577f, 0f, 1f, 1f, 1f, 8002);
        btnPauseGame = AddButton("btnPauseGame", "btnpause.png", 10f, 40f, 0f, 1f, 1f, 1f, false, 8002);
        const float s = ACTION_BUTTON_SCALE;
        btnA = AddButton("btnA", "btna.png", 906.3f, 506.3f, 0f, 1f, s, s, true, 8003);
        btnB = AddButton("btnB", "btnb.png", 676.3f, 506.3f, 0f, 1f, s, s, true, 8003);
        btnCombo = AddButton("btnCombo", "uichar1buttonicon.png", 906.3f, 341.9f, 0f, 1f, s, s, true, 8003);
        btnChargeCombo = ChargeOverlay(906.3f, 398.1f, 2.4176471f, 8004);
        btnC = AddButton("btnC", "btnmagic.png", 921.4f, 40f, 0f, 1f, s, s, false, 8002);
        btnChargeC = ChargeOverlay(921.4f, 700f, 2.5235295f, 8003);
        screenParent = null;
    }

    /// <summary>The stage banner's texts and its backing mask on the game layer, and the white flash mask over the HUD.</summary>
    void BuildStageTitleAndMasks()
    {
        var game = layerGame!;
        txtStageBegin = StageTitleText("txtStageBegin", "HIGH CREEK", 110f);
        SetTextColor(txtStageBegin, 1f, 0.86f, 0.1f, 1f);
        txtStageBegin2 = StageTitleText("txtStageBegin2", "The cloud of evil gathers...", 170f);
        SetTextScale(txtStageBegin2, 0.7f, 0.7f);
        txtWave = CreateTextDynamic("txtWave", game, STAGE_TITLE_FONT, "Wave 1", 155f, 73f, 0f, 0.5f, 9000, WAVE_TEXT_HEIGHT);
        SetTextColor(txtWave, 1f, 1f, 0f, 1f);
        AddTextOutline(txtWave, 0f, 0f, 0f, 1f, STAGE_TITLE_OUTLINE);
        txtWaveMeshHome = new Vector2(txtWave.x, txtWave.y);
        // only the survival arena counts waves
        SetTextVisible(txtWave, false);
        imgMaskBlack = HudSprite(game, "maskblack.png", 0f, 740f, 0f, 1f, 5.2f, 1.4f, 7999);
        imgMaskBlack.color = new Color(1f, 1f, 1f, 120f / 255f);
        imgMaskWhite = HudSprite("maskwhite.png", 550f, 370f, 0.5f, 0.5f, 5f, 5f, 9002);
        imgMaskWhite.color = new Color(0f, 0f, 0f, 0f);
    }

    TextObj StageTitleText(string key, string msg, float yTop)
    {
        var t = CreateTextDynamic(key, layerGame!, STAGE_TITLE_FONT, msg, 550f, yTop, 0.5f, 0.5f, 9000, STAGE_TITLE_HEIGHT);
        AddTextOutline(t, 0f, 0f, 0f, 1f, STAGE_TITLE_OUTLINE);
        return t;
    }

    HudVisual ChargeOverlay(float x, float y, float scale, int order)
    {
        var hv = HudSprite("btncharge_19.png", x, y, 0f, 1f, scale, scale, order);
        hv.color = new Color(1f, 1f, 1f, CHARGE_OVERLAY_ALPHA);
        return hv;
    }

    HudVisual HudSprite(string url, float x, float y, float ax, float ay, float sx, float sy, int order) =>
        HudSprite(layerUI, url, x, y, ax, ay, sx, sy, order);

    /// <summary>A sprite placed with y from the bottom, as a HUD visual.</summary>
    HudVisual HudSprite(Node parent, string url, float x, float y, float ax, float ay, float sx, float sy, int order)
    {
        var sr = CreateSprite(parent, url, order);
        PlaceSprite(sr, x, y, ax, ay, sx, sy, 0f);
        return new HudVisual(sr);
    }
}
