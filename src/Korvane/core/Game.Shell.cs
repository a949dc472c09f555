// Start-up, the per-frame work, the fixed tick with its gates, and the screen state machine with its black fade.
// Writes: currentState, frameCount, frameCountAll, stateFrame, stateEnterFrameAll, actionFrame, fade*, playSeconds*,
// the layer tree, cam, rootScaleX/Y, hudScale.
using System.Globalization;
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int FADE_IN_FRAMES = 5;
    public const int FADE_HOLD_FRAMES = 4;
    public const int FADE_OUT_FRAMES = 6;
    public const float FIXED_DELTA = 0.02f;
    public const int TARGET_FRAME_RATE = 50;
    /// <summary>
    /// Slack for rounding in playSecondsFrac, which sums steps of FIXED_DELTA. It must stay far
    /// below one step of 0.02, or a second would close a tick early.
    /// </summary>
    const float PLAY_SECONDS_EPSILON = 1e-4f;

    public static bool DefaultControlSizeSmall => true;

    public readonly Scene scene = new();

    public int currentState;
    /// <summary>
    /// Clock of the game logic. TickCore advances it only on ticks that pass its gates, so delays
    /// measured with it stand still during a dark fade or the solo inventory.
    /// </summary>
    public int frameCount;
    /// <summary>
    /// Counts every tick, including those the gates stop.
    /// </summary>
    public int frameCountAll;
    public int stateFrame;
    public int stateEnterFrameAll;
    public int actionFrame;
    /// <summary>
    /// 0 means no fade, 1 darkening, 2 held black, 3 lightening. Ticks are blocked in 1 and 2 only.
    /// </summary>
    public int fadePhase;
    public int fadeFrame;
    /// <summary>
    /// Read when phase 1 reaches black. It is not reset afterwards, so outside that phase it holds
    /// a stale value.
    /// </summary>
    public int fadePendingState = -1;
    public int fadeInFrames = FADE_IN_FRAMES;
    public CanvasImage? imgFade;
    public int playSeconds;
    public float playSecondsFrac;

    public Node layerRoot = null!;
    public Node layerSky = null!, layerBG = null!, layerMain = null!, layerForeground = null!, layerFront = null!;
    public Node layerUI = null!, layerTitle = null!, layerSelect = null!, layerSettings = null!, layerHelp = null!;
    public Node layerMsgBox = null!, layerWorldMap = null!, layerStory = null!, layerGallery = null!;
    /// <summary>
    /// Not created by BuildLayers, so it can still be null when a state is applied.
    /// </summary>
    public Node? layerGame;
    public Camera cam = null!;
    public float rootScaleX = 1f, rootScaleY = 1f;
    public float hudScale = 1f;

    /// <summary>Start-up, once, before the first frame.</summary>
    public void Start()
    {
        // Set before the databases load, so number and date text is read and written the same way
        // whatever the device's language. This covers new threads, and the next line the current
        // one.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        I = this;
        SpriteDB.Init();
        StageDB.Init();
        AnimDB.Init();
        Localization.Init();
        InitRnd();
        BuildLayers();
        BuildHUD();
        LoadRecord();
        if (!Directory.Exists(Platform.Platform.DataDirectory)) TellSaveTrouble(MSG_PROGRESS_NOT_KEPT);
        Localization.SetLocale(languageIndex, true);
        AdsManager.Init();
        TickContinueRegen();
        AnalyticsManager.Init();
        ReviewPrompt.OnAppStart();
        CloudSync.Init();
        // Needs the layers and the music channel, both made in BuildLayers, because ApplyState
        // switches layers without null checks.
        SetState(Defines.ST_TITLE);
    }

    /// <summary>Every rendered frame: fit the design space, the masks and the HUD to the screen, read touches and
    /// redraw the joystick. No game logic.</summary>
    public void Frame()
    {
        FitDesignScales();
        UpdateHudCanvas();
        UpdateScreenCanvases();
        FitFullScreenMask(imgMaskWhite);
        FitTopMask(imgMaskBlack);
        FitStageTitle();
        ApplyHudSafeArea();
        HandleTouches();
        UpdateJoystickVisuals();
        HandleBackButton();
    }

    /// <summary>The design space and the HUD canvas fitted to the screen's size.</summary>
    void FitDesignScales()
    {
        var screen = Platform.Platform.Screen;
        // At least 1, so a zero-sized screen cannot give a zero scale.
        int w = Math.Max(1, screen.Width), h = Math.Max(1, screen.Height);
        // The smaller ratio keeps the whole 1100 × 740 area visible. A 2200 × 1110 screen gives
        // min(2, 1.5) = 1.5.
        float s = MathF.Min(w / 1100f, h / 740f);
        rootScaleX = rootScaleY = s;
        layerRoot.localScale = new Vector3(s, s, 1f);
        // Fitted to 770 units of height, so it is at most rootScaleX. PlaceCanvasImage divides by
        // the ratio of the two to line HUD images up with the design space.
        hudScale = MathF.Min(w / 1100f, h / 770f);
        cam.orthographicSize = h * 0.5f;
        // The camera is not a child of layerRoot, so the design centre (550, 370) has to be scaled
        // by hand. Spare screen space then falls equally on both sides.
        cam.localPosition = new Vector3(550f * s, 370f * s, -10f);
    }

    /// <summary>Every fixed tick of 0.02 s.</summary>
    public void FixedTick()
    {
        HandleKeyboard();
        TickCore();
    }

    public void TickCore()
    {
        // Counted ahead of the gates because the stage-clear slowdown tests its parity. A counter
        // frozen by that same gate would never leave an even value.
        frameCountAll++;
        playSecondsFrac += FIXED_DELTA;
        // 50 float steps of 0.02 fall just short of 1; the tolerance keeps a second 50 ticks long.
        if (playSecondsFrac >= 1f - PLAY_SECONDS_EPSILON)
        {
            // A sum of 0.99999 becomes 1.00009 and truncates to 1, where the bare sum would give
            // 0. The remainder is then slightly negative, hence the clamp to 0 below.
            int whole = (int)(playSecondsFrac + PLAY_SECONDS_EPSILON);
            playSeconds = Saturating.Add(playSeconds, whole);
            playSecondsFrac = MathF.Max(0f, playSecondsFrac - whole);
        }
        if (UpdateFade()) return;
        if (inventoryOpen && isSolo)
        {
            DoInventory();
            return;
        }
        // With gameOverFrame at 500, play runs on until frameCount is 560. The counter then stops,
        // so this branch repeats each tick until the state changes or gameOverFrame is cleared, as
        // ApplyState does.
        if (currentState == Defines.ST_GAME && gameOverFrame > 0 && frameCount >= gameOverFrame + 60)
        {
            DoGameOverWall();
            return;
        }
        // Half speed after a stage clear: even ticks are dropped. With stageClearFrame at 1000
        // this holds while frameCount is 1004 to 1089, so those 86 steps take about 172 ticks.
        if (stageClearFrame > 0 && stageClearFrame + 3 < frameCount && frameCount < stageClearFrame + 90 && frameCountAll % 2 == 0)
            return;
        frameCount++;
        actionFrame = frameCount - stateFrame;
        // Must follow the increment and stay behind the gates: the cue sound is matched by
        // frameCount equality, and here each value is met once.
        StepMusicChange();
        // ApplyState sets stateFrame to the current frameCount, so the next tick through the gates
        // gives 1 and a screen's handler starts counting from there.
        if (actionFrame < 1) return;
        ShowWaitingSaveNotice();
        switch (currentState)
        {
            case Defines.ST_TITLE: DoTitle(); break;
            case Defines.ST_SELECT: DoSelect(); break;
            case Defines.ST_WORLDMAP: DoWorldMap(); break;
            case Defines.ST_STORY: DoStory(); break;
            case Defines.ST_GAME: DoGame(); break;
            case Defines.ST_GALLERY: DoGallery(); break;
            case Defines.ST_HELP: DoHelp(); break;
            case Defines.ST_SETTINGS: DoSettings(); break;
            case Defines.ST_WAIT: DoWait(); break;
        }
    }

    static bool IsFadeState(int state) => state == Defines.ST_SELECT || state == Defines.ST_WORLDMAP;

    /// <summary>
    /// Fades when either the old or the new state is the select screen or the world map, otherwise
    /// switches at once. Callers cannot assume that currentState has changed on return.
    /// </summary>
    public void SetState(int state)
    {
        if ((!IsFadeState(state) && !IsFadeState(currentState)) || imgFade == null)
        {
            ApplyState(state);
            return;
        }
        // A fading request made while the screen darkens or is black is dropped, not queued; the
        // first one wins.
        if (fadePhase == 1 || fadePhase == 2) return;
        // Leaving the game skips the darkening: the screen turns black and the state changes
        // within this call, and only the lightening is left to run.
        if (currentState == Defines.ST_GAME)
        {
            SetFadeAlpha(1f);
            ApplyState(state);
            fadePhase = 3;
            fadeFrame = 0;
            return;
        }
        fadePendingState = state;
        PrepareStatePages(state);
        // Restores the usual length, since an earlier FadeToState may have left its own.
        fadeInFrames = FADE_IN_FRAMES;
        fadePhase = 1;
        fadeFrame = 0;
    }

    /// <summary>
    /// Fades between any two states, with a darkening of inFrames ticks; 0 or less counts as 1.
    /// Without a fade image it switches at once.
    /// </summary>
    public void FadeToState(int state, int inFrames)
    {
        if (imgFade == null)
        {
            ApplyState(state);
            return;
        }
        if (fadePhase == 1 || fadePhase == 2) return;
        fadePendingState = state;
        PrepareStatePages(state);
        fadeInFrames = Math.Max(1, inFrames);
        fadePhase = 1;
        fadeFrame = 0;
    }

    /// <summary>Steps the fade; true while the screen darkens or is held black, when the tick must stop.</summary>
    public bool UpdateFade()
    {
        if (fadePhase == 0) return false;
        fadeFrame++;
        switch (fadePhase)
        {
            case 1:
                SetFadeAlpha(Smooth(MathF.Min(1f, fadeFrame / (float)fadeInFrames)));
                if (fadeFrame >= fadeInFrames)
                {
                    SetFadeAlpha(1f);
                    // The layers are swapped under full black. fadePhase is still 1 during the
                    // call, so a fading SetState made from inside it is ignored.
                    ApplyState(fadePendingState);
                    fadePhase = 2;
                    fadeFrame = 0;
                }
                return true;
            case 2:
                SetFadeAlpha(1f);
                if (fadeFrame > FADE_HOLD_FRAMES - 1)
                {
                    fadePhase = 3;
                    fadeFrame = 0;
                }
                return true;
            default:
                // Returning false here lets the new screen run while it brightens, for 6 ticks.
                SetFadeAlpha(Smooth(MathF.Max(0f, 1f - fadeFrame / (float)FADE_OUT_FRAMES)));
                if (fadeFrame > FADE_OUT_FRAMES - 1)
                {
                    SetFadeAlpha(0f);
                    fadePhase = 0;
                }
                return false;
        }
    }

    void SetFadeAlpha(float alpha)
    {
        if (imgFade != null) imgFade.color = new Color(0f, 0f, 0f, alpha);
    }

    /// <summary>
    /// Eases in and out with zero slope at both ends: 0.25 gives about 0.156, 0.5 gives 0.5.
    /// Expects t in 0..1, which the callers ensure by clamping.
    /// </summary>
    public static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>
    /// Switches state immediately: clears input and per-state flags, hides the screens' layers,
    /// then lets ShowStateLayer turn on what the new state needs.
    /// </summary>
    public void ApplyState(int state)
    {
        ResetTouches();
        // Compared before currentState is overwritten, so entering the same state again reports no
        // new view.
        if (state != currentState) OnScreenView(state);
        OnStatePages(state);
        currentState = state;
        // Cancels a scheduled music change, so a FadeInMusic call meant for the new state has to
        // come after this point.
        OnStateEnteredSound();
        continueClicked = earnContinueClicked = giveUpClicked = false;
        touchFrame = releaseFrame = 0;
        stateEnterFrameAll = frameCountAll;
        stateFrame = frameCount;
        layerSettings.SetActive(false);
        layerHelp.SetActive(false);
        layerMsgBox.SetActive(false);
        HideCanvasMsgBox();
        layerTitle.SetActive(false);
        layerSelect.SetActive(false);
        layerWorldMap.SetActive(false);
        layerStory.SetActive(false);
        layerGallery.SetActive(false);
        layerUI.SetActive(false);
        layerGame?.SetActive(false);
        msgBoxActive = false;
        inventoryOpen = false;
        gameOverFrame = 0;
        OnStateEnteredContinues();
        layerInventory?.SetActive(false);
        ShowStateLayer(state);
    }

    void DoWait()
    {
        // ApplyState hid the game layer on entry; this brings it back for the wait, which ends on
        // tick 61, about 1.2 s in.
        layerGame?.SetActive(true);
        if (actionFrame > 60) SetState(Defines.ST_TITLE);
    }

    /// <summary>The platform paused or resumed the application, or it lost or gained focus.</summary>
    public void OnPauseOrFocus() => OnLifecycleSave();

    public static Node MakeLayer(string name, Node parent) => new(name, parent);

    /// <summary>
    /// Run once: a second call would add another root to the scene and 12 more effect channels to
    /// the pool.
    /// </summary>
    void BuildLayers()
    {
        layerRoot = new Node("LayerRoot");
        scene.AddRoot(layerRoot);
        cam = new Camera("MainCamera")
        {
            localPosition = new Vector3(0, 0, -10),
            backgroundColor = new Color(0.04f, 0.04f, 0.06f, 1f),
            orthographic = true,
        };
        scene.camera = cam;
        layerSky = MakeLayer("LayerSky", layerRoot);
        layerBG = MakeLayer("LayerBG", layerRoot);
        layerMain = MakeLayer("LayerMain", layerRoot);
        // A child of layerMain, unlike the other layers, so it moves, scales and hides with it.
        layerForeground = MakeLayer("LayerForeground", layerMain);
        layerFront = MakeLayer("LayerFront", layerRoot);
        layerUI = MakeLayer("LayerUI", layerRoot);
        layerTitle = MakeLayer("LayerTitle", layerRoot);
        layerSelect = MakeLayer("LayerSelect", layerRoot);
        layerSettings = MakeLayer("LayerSettings", layerRoot);
        layerHelp = MakeLayer("LayerHelp", layerRoot);
        layerMsgBox = MakeLayer("LayerMsgBox", layerRoot);
        layerWorldMap = MakeLayer("LayerWorldMap", layerRoot);
        layerStory = MakeLayer("LayerStory", layerRoot);
        layerGallery = MakeLayer("LayerGallery", layerRoot);
        BuildSoundChannels();
    }
}
