// Builds every screen and the HUD once at start-up; owns the world layers' group and the fade overlay canvas.
// Writes: layerGame, imgFade.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int FADE_CANVAS_ORDER = 10900;

    public Canvas? fadeCanvas;

    void BuildHUD()
    {
        BuildGameLayer();
        // menu screens
        BuildTitleUI();
        BuildSelectUI();
        BuildSettingsUI();
        BuildHelpUI();
        // the in-game HUD
        BuildInGameHud();
        BuildBossBarHUD();
        BuildBettingUI();
        BuildContinueControls();
        BuildStageTitleAndMasks();
        BuildFadeOverlay();
        BuildMsgBox();
        BuildWorldMapUI();
        BuildGalleryUI();
        BuildStageClearBanner();
        BuildInventoryUI();
        BuildHudCanvas();
        BuildJoystick();
        ApplyUILayouts();
        Localization.BindStaticTexts(layerRoot);
        Localization.ApplyFontsToAllText();
        layerGame!.SetActive(false);
        layerUI.SetActive(false);
        layerTitle.SetActive(false);
        layerSelect.SetActive(false);
        layerSettings.SetActive(false);
        layerHelp.SetActive(false);
    }

    /// <summary>"LayerGame" groups the world layers so that play can be shown and hidden as one.</summary>
    void BuildGameLayer()
    {
        layerGame = MakeLayer("LayerGame", layerRoot);
        // every layer sits at the origin, so moving them keeps their world positions
        layerSky.SetParent(layerGame);
        layerBG.SetParent(layerGame);
        layerMain.SetParent(layerGame);
        layerFront.SetParent(layerGame);
    }

    /// <summary>A full-screen black image above everything, transparent until a fade drives it.</summary>
    void BuildFadeOverlay()
    {
        fadeCanvas = new Canvas("FadeCanvas", FADE_CANVAS_ORDER);
        scene.AddRoot(fadeCanvas);
        var node = new RectNode("imgFade", fadeCanvas);
        node.Stretch();
        imgFade = new CanvasImage(node, Platform.Platform.Resources.WhiteTexture) { color = new Color(0, 0, 0, 0) };
    }
}
