// The stage-clear banner of the HUD and its continue-award cue, shown by the clear timeline and faded with its mask.
// Writes: hudStageClear, imgStageClear, hudAwardHeart, hudAwardContinue, stageClearAlpha.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    const int BANNER_ORDER = 9003;

    /// <summary>The banner's root: shown while it is up.</summary>
    public Node? hudStageClear;
    public HudVisual? imgStageClear, hudAwardHeart;
    public TextObj? hudAwardContinue;
    /// <summary>The banner's opacity as the clear fade takes it, 0 to 1.</summary>
    public float stageClearAlpha = 1f;

    /// <summary>The sprite-drawn banner on the HUD layer, hidden until a clear.</summary>
    void BuildStageClearBanner()
    {
        hudStageClear = new Node("stageclear", layerUI);
        var banner = CreateSprite(hudStageClear, "uistageclear.png", BANNER_ORDER);
        PlaceSprite(banner, 550f, 470f, 0.5f, 0.5f, 1f, 1f, 0f);
        imgStageClear = banner;
        var heart = CreateSprite(hudStageClear, "uiheart.png", BANNER_ORDER + 1);
        PlaceSprite(heart, 430f, 360f, 0.5f, 0.5f, 0.8f, 0.8f, 0f);
        hudAwardHeart = heart;
        hudAwardContinue = CreateText("txtAwardContinue", hudStageClear, "miniwaku1", Localization.Get("HUD_AWARD_CONTINUE"),
            465f, 740f - 360f, 0f, 0.5f, BANNER_ORDER + 1);
        SetTextScale(hudAwardContinue, 0.55f, 0.55f);
        HideContinueAwardCue();
        hudStageClear.SetActive(false);
    }

    public void ShowStageClear(bool show)
    {
        if (hudStageClear == null) return;
        if (hudStageClear.activeSelf != show) hudStageClear.SetActive(show);
        if (show) return;
        SetStageClearFade(1f);
        HideContinueAwardCue();
    }

    /// <summary>Fades the banner with the mask that darkens the screen at the end of a cleared stage.</summary>
    public void SetStageClearFade(float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        // the timeline hides the banner on every tick before a clear; an unchanged alpha costs nothing then
        if (alpha == stageClearAlpha) return;
        stageClearAlpha = alpha;
        SetVisualAlpha(imgStageClear, stageClearAlpha);
        SetVisualAlpha(hudAwardHeart, stageClearAlpha);
        SetTextOpacity(hudAwardContinue, stageClearAlpha * 255f);
    }


    /// <summary>A first clear that paid a continue says so on the banner.</summary>
    public void ShowContinueAwardCue()
    {
        if (hudAwardHeart != null) hudAwardHeart.enabled = true;
        if (hudAwardContinue != null)
        {
            SetText(hudAwardContinue, Localization.Get("HUD_AWARD_CONTINUE"));
            SetTextVisible(hudAwardContinue, true);
        }
    }

    /// <summary>The clear timeline's step for a stage cleared for the first time.</summary>
    void AwardFirstClearContinue()
    {
        if (AwardContinueForFirstClear()) ShowContinueAwardCue();
    }

    public void HideContinueAwardCue()
    {
        if (hudAwardHeart != null) hudAwardHeart.enabled = false;
        SetTextVisible(hudAwardContinue, false);
    }
}
