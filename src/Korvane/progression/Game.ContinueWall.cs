// The game-over wall after a defeat: the continue, earn-a-continue and give-up buttons with the count, the countdown
// and the advert mark; spending a continue; and the heart that flies to the count when one is earned.
// Writes: gameOverFrame, isContinue, the wall's buttons and texts, heartFly*, wallOffered, player hp and state.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int EARN_HEART_FLY_FRAMES = 45;
    public const int GIVEUP_FADE_FRAMES = 30;
    /// <summary>Ticks after the defeat at which the wall offers its buttons (the game tick stops there).</summary>
    const int WALL_OFFER_TICK = 60;
    const int WALL_ORDER = 9010;
    const float CONTINUE_COUNT_SCALE = 0.9f, CONTINUE_TIMER_SCALE = 0.5f;

    /// <summary>Game tick of the defeat; 0 while there is no wall.</summary>
    public int gameOverFrame;
    public UIButton? btnContinue, btnEarnContinue, btnGiveUp;
    public TextObj? txtContinue, txtContinueTimer;
    /// <summary>The heart that flies from the earn button to the continue button.</summary>
    public HudVisual? heartFly;
    /// <summary>frameCountAll when the flight began; 0 while none flies.</summary>
    public int heartFlyStart;
    /// <summary>The count shown once the heart lands.</summary>
    public int heartFlyCount;
    public bool heartFlyFoodPlayed;
    // the wall has put up its buttons for this defeat
    bool wallOffered;

    /// <summary>The wall's sprite-drawn controls on the HUD layer, hidden until a defeat.</summary>
    void BuildContinueControls()
    {
        // no screen is being built, so the buttons land on the HUD layer
        screenParent = null;
        btnContinue = AddButton("btnContinue", "btncontinue.png", 550f, 430f, 0.5f, 0.5f, 1f, 1f, false, WALL_ORDER);
        btnEarnContinue = AddButton("btnEarnContinue", "btnearncontinue.png", 550f, 300f, 0.5f, 0.5f, 1f, 1f, false, WALL_ORDER);
        btnGiveUp = AddButton("btnGiveUp", "btngiveup.png", 550f, 560f, 0.5f, 0.5f, 1f, 1f, false, WALL_ORDER);
        // the count stands just right of the button, so it is hung by its left edge
        txtContinue = CreateText("txtContinue", layerUI, "miniwaku0", "3", 700f, 430f, 0f, 0.5f, WALL_ORDER + 1);
        SetTextScale(txtContinue, CONTINUE_COUNT_SCALE, CONTINUE_COUNT_SCALE);
        txtContinueTimer = CreateText("txtContinueTimer", layerUI, "miniwaku0", "", 550f, 620f, 0.5f, 0.5f, WALL_ORDER + 1);
        SetTextScale(txtContinueTimer, CONTINUE_TIMER_SCALE, CONTINUE_TIMER_SCALE);
        var adIcon = CreateSprite(layerUI, "uiadicon.png", WALL_ORDER + 2);
        PlaceSprite(adIcon, 686f, 740f - 392f, 0.5f, 0.5f, 1f, 1f, 0f);
        hudAdIcon = adIcon;
        HideWallControls();
    }

    /// <summary>The wall belongs to one defeat: its controls go away on every change of screen.</summary>
    void HideWallControls()
    {
        SetButtonVisible(btnContinue, false);
        SetButtonVisible(btnEarnContinue, false);
        SetButtonVisible(btnGiveUp, false);
        SetTextVisible(txtContinue, false);
        HideContinueTimer();
        HideAdIcon();
    }

    /// <summary>One tick of the wall; acts only after a defeat.</summary>
    void DoGameOverWall()
    {
        if (gameOverFrame <= 0 || gameOverFrame >= frameCount) return;
        int t = frameCount - gameOverFrame;
        TickEarnContinueHeart();
        if (t == 1) RaiseWall();
        if (t == WALL_OFFER_TICK) KeepWallOffer();
        if (MsgBoxConsumesInput()) return;
        ReadWallButtons();
        if (continueClicked)
        {
            continueClicked = false;
            isContinue = true;
            if (myContinue > 0) DoContinue();
            else OfferRewardedContinue();
        }
        if (earnContinueClicked)
        {
            earnContinueClicked = false;
            RequestEarnContinue();
        }
        if (giveUpClicked)
        {
            giveUpClicked = false;
            FadeToState(Defines.ST_WORLDMAP, GIVEUP_FADE_FRAMES);
        }
    }

    void RaiseWall()
    {
        ClearWhiteMask();
        TickContinueRegen();
        SetText(txtContinue, myContinue.ToString());
        SaveRecord();
        HideContinueTimer();
        HideAdIcon();
        wallOffered = false;
    }

    /// <summary>The game tick stands still at the offer, so this runs every tick from then on: the buttons go up once,
    /// continues keep regenerating and the countdown and the advert mark stay current.</summary>
    void KeepWallOffer()
    {
        if (!wallOffered)
        {
            wallOffered = true;
            SetTextVisible(txtContinue, true);
            SetButtonVisible(btnContinue, true);
            SetButtonVisible(btnEarnContinue, true);
            SetButtonVisible(btnGiveUp, true);
        }
        if (TickContinueRegen())
        {
            SetText(txtContinue, myContinue.ToString());
            SaveRecord();
            // a continue is held again, so it can be spent
            SetTextVisible(txtContinue, true);
            SetButtonVisible(btnContinue, true);
        }
        UpdateContinueTimer();
        UpdateAdIcon();
    }

    /// <summary>Taps on the sprite-drawn buttons raise the same flags as the canvas buttons' clicks.</summary>
    void ReadWallButtons()
    {
        if (btnContinue is { IsBound: false } && HitButton(btnContinue, true)) continueClicked = true;
        if (btnEarnContinue is { IsBound: false } && HitButton(btnEarnContinue, true)) earnContinueClicked = true;
        if (btnGiveUp is { IsBound: false } && HitButton(btnGiveUp, true)) giveUpClicked = true;
    }

    /// <summary>No continue is held: the continue offer steps aside and an advert may pay for one.</summary>
    void OfferRewardedContinue()
    {
        // hidden first: an advert that answers at once may bring the button straight back
        SetButtonVisible(btnContinue, false);
        SetTextVisible(txtContinue, false);
        HideAdIcon();
        RequestRewardedContinue();
    }

    /// <summary>Spends a continue: the hero stands up with full health and every enemy is knocked down.</summary>
    public void DoContinue()
    {
        if (myContinue > 0) SpendContinue();
        else
        {
            CancelEarnContinueHeart();
            OfferRewardedContinue();
        }
    }

    /// <summary>Spends one held continue; never offers an advert, so a paid continue cannot ask for another.</summary>
    void SpendContinue()
    {
        CancelEarnContinueHeart();
        myContinue--;
        isContinue = true;
        gameOverFrame = 0;
        ClearWhiteMask();
        HideWallControls();
        if (player != null)
        {
            player.isKilled = false;
            player.hp = player.maxHP;
            player.fallPoint = player.maxFallPoint;
            SetObjState(player, player.defaultState);
        }
        KnockDownEnemies();
        isContinue = false;
        SaveRecord();
    }

    /// <summary>An earned continue: the count shows one less until the heart lands on it.</summary>
    public void StartEarnContinueHeart(int newCount)
    {
        if (gameOverFrame <= 0) return;
        if (heartFlyStart > 0) FinishEarnContinueHeart();
        heartFlyCount = newCount;
        SetText(txtContinue, (newCount - 1).ToString());
        SetTextVisible(txtContinue, true);
        SetButtonVisible(btnContinue, true);
        if (heartFly == null)
        {
            SetText(txtContinue, newCount.ToString());
            return;
        }
        heartFlyFoodPlayed = false;
        heartFlyStart = frameCountAll;
        heartFly.color = Color.white;
        heartFly.enabled = true;
        TickEarnContinueHeart();
    }

    /// <summary>Moves the heart along its curve by real ticks, so it flies while the game tick stands still.</summary>
    public void TickEarnContinueHeart()
    {
        if (heartFlyStart <= 0 || heartFly == null) return;
        if (!EarnContinueHeartAnchors(out var from, out var to))
        {
            FinishEarnContinueHeart();
            return;
        }
        float u = Math.Clamp((frameCountAll - heartFlyStart) / (float)EARN_HEART_FLY_FRAMES, 0f, 1f);
        var pos = Bezier(from, from + new Vector2(150f, 0f), new Vector2(from.X + 150f, to.Y - 60f), to, u);
        float scale = 1f + 0.15f * MathF.Sin(MathF.PI * u);
        PlaceSprite(heartFly, pos.X, pos.Y, 0.5f, 0.5f, scale, scale, 0f);
        heartFly.color = new Color(1f, 1f, 1f, u < 0.75f ? 1f : Math.Clamp(4f * (1f - u), 0f, 1f));
        if (!heartFlyFoodPlayed && u >= 0.8f)
        {
            heartFlyFoodPlayed = true;
            PlaySound("food");
        }
        if (u >= 1f) FinishEarnContinueHeart();
    }

    static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u)
    {
        float v = 1f - u;
        return v * v * v * p0 + 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u * p3;
    }

    /// <summary>Where the heart starts (the earn button's right edge) and lands (on the continue button), in design units.</summary>
    public bool EarnContinueHeartAnchors(out Vector2 from, out Vector2 to)
    {
        from = to = Vector2.Zero;
        if (!ButtonCentre(btnEarnContinue, out var earn, out float earnHalfWidth)) return false;
        if (!ButtonCentre(btnContinue, out var cont, out _)) return false;
        from = earn + new Vector2(earnHalfWidth, 0f);
        to = cont + new Vector2(60f, 0f);
        return true;
    }

    /// <summary>The centre and half width of a button's canvas image in design units; false when it has none.</summary>
    bool ButtonCentre(UIButton? b, out Vector2 centre, out float halfWidth)
    {
        centre = Vector2.Zero;
        halfWidth = 0f;
        if (b?.hud?.img == null) return false;
        var rect = (RectNode)b.hud.img.node;
        centre = DesignCentre(rect);
        halfWidth = RectSize(rect).X * MathF.Abs(b.scaleX) * 0.5f * HudCanvasUnit;
        return true;
    }

    public void FinishEarnContinueHeart()
    {
        heartFlyStart = 0;
        heartFlyFoodPlayed = false;
        if (heartFly != null) heartFly.enabled = false;
        if (gameOverFrame <= 0) return;
        SetText(txtContinue, heartFlyCount.ToString());
        SetTextVisible(txtContinue, true);
        SetButtonVisible(btnContinue, true);
    }

    public void CancelEarnContinueHeart()
    {
        heartFlyStart = 0;
        if (heartFly != null) heartFly.enabled = false;
    }

    /// <summary>The full-screen mask a clear fades through stays on, fully transparent, over the wall.</summary>
    void ClearWhiteMask()
    {
        if (imgMaskWhite == null) return;
        imgMaskWhite.enabled = true;
        imgMaskWhite.color = new Color(0f, 0f, 0f, 0f);
    }

}
