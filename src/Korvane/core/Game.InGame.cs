// The handler of ST_GAME: builds the stage on its first tick, then every tick collisions, spawners, the object loop,
// blocker release, camera scroll, parallax, scenery and the stage banner. Writes: enemyCount, allieCount,
// everSpawnedEnemy, cameraSpeedX, camBlockerX, screenShakeY, cameraOffsetY, bossIntroFrame, isContinue, goldGained,
// stopBetFrame, blockStageClearMusic, cameraX/Y, targetCameraY, trainX, the world layers' placement.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    /// <summary>
    /// Both the cadence of StepSpawners and the amount it takes off a delay, so spawnDelay stays in
    /// ticks: 25 runs 15, 5, -5 and the spawn comes on the fourth step.
    /// </summary>
    const int SPAWNER_STEP_TICKS = 10;
    const int FALL_OUT_Z = -300;

    /// <summary>
    /// RunObjects zeroes both before its loop, so the wave test in DoGame has to come after it.
    /// </summary>
    public int enemyCount, allieCount;
    /// <summary>
    /// The count of the tick before; OnWaveCleared needs the drop from above zero to zero, so an
    /// empty stage does not trigger it every tick.
    /// </summary>
    int prevEnemyCount;
    public bool everSpawnedEnemy;
    /// <summary>World units per tick.</summary>
    public float cameraSpeedX = 3f;
    public float screenShakeY;
    public float cameraOffsetY;
    /// <summary>Tick at which a boss appeared; 0 = none.</summary>
    public int bossIntroFrame;
    public bool isContinue;
    public int goldGained;
    public int stopBetFrame;
    public bool blockStageClearMusic;
    public UIButton? btnPauseGame;
    public TextObj? txtStageBegin, txtStageBegin2;
    public HudVisual? imgMaskBlack;

    /// <summary>
    /// Reused snapshot of the object ids, because behaviour may add objects and a dictionary must
    /// not grow while it is enumerated.
    /// </summary>
    readonly List<string> loopIds = new();

    /// <summary>Enters a stage straight away with the given hero and difficulty (the host's test options).</summary>
    public void StartInStage(int stage, int hero, int difficultyLevel)
    {
        currentStageID = stage;
        currentCharID = Math.Clamp(hero, 1, Defines.MAX_CHAR);
        difficulty = savedDifficulty = Math.Clamp(difficultyLevel, 1, 3);
        // Both flags follow from the stage number and are set before SetState, so the first tick
        // of ST_GAME already sees the right mode.
        isSurvival = stage == 102;
        isBetting = stage == 103;
        SetState(Defines.ST_GAME);
    }

    /// <summary>Enters a stage with the hero as the select screen hands it over: with its starting stat points.</summary>
    public void StartInStageAsPicked(int stage, int hero, int difficultyLevel)
    {
        // Clamped just as StartInStage does it, so the hero prepared is the hero played.
        PrepareHero(Math.Clamp(hero, 1, Defines.MAX_CHAR));
        StartInStage(stage, hero, difficultyLevel);
    }

    /// <summary>Opens a menu screen as a solo game with this hero and difficulty would reach it (story: the
    /// current stage's first page, the first stage's when none is chosen).</summary>
    public void OpenScreen(int state, int hero, int difficultyLevel)
    {
        currentCharID = Math.Clamp(hero, 1, Defines.MAX_CHAR);
        difficulty = savedDifficulty = Math.Clamp(difficultyLevel, 1, 3);
        isSolo = true;
        currentPageID = 0;
        endingID = 0;
        if (state == Defines.ST_STORY && currentStageID <= 0) currentStageID = 1;
        SetState(state);
    }

    /// <summary>
    /// Early returns cut the tick short: a message box, the open inventory or a stage clear that
    /// takes over leaves objects and camera where they are.
    /// </summary>
    void DoGame()
    {
        if (actionFrame == 1) EnterStage();
        if (MsgBoxConsumesInput()) return;
        if (actionFrame == 2) StartStageMusic();
        if (inventoryOpen)
        {
            // On tick 1 EnterStage may have just opened the inventory; the world still runs that
            // one tick, so objects and layers are placed behind it.
            if (actionFrame >= 2)
            {
                DoInventory();
                return;
            }
        }
        else if (HitButton(btnPauseGame, false) && !isContinue && gameOverFrame < 1)
        {
            ResetTouches();
            bgmPaused = true;
            PlaySound("pause");
            SaveRecord();
            OpenInventory();
            return;
        }
        DoGameOverWall();
        // Past x 3400 the stage 10 camera gains 0.5 per tick up to 20; from a speed of 3 that
        // takes 34 ticks.
        if (currentStageID == 10 && cameraX > 3400f && cameraSpeedX < 20f) cameraSpeedX += 0.5f;
        if (LvUpFrame > 0 && LvUpFrame < frameCount) DoLvUp();
        StepBossIntro();
        if (DoStageClear()) return;
        // Runs before the object loop, so boxes added there are tested at the start of the next
        // tick. AddHeroBox relies on this: its box has expired by then and is freed right after
        // its single test.
        DoAllCol();
        if (player != null) DoPlayerControl();
        TintActionButtons();
        if (actionFrame % 60 == 1 && isSolo) RetargetAll();
        if (actionFrame % SPAWNER_STEP_TICKS == 0) StepSpawners();
        RunObjects();
        if (enemyCount < 1 && prevEnemyCount > 0) OnWaveCleared();
        StepSurvival();
        ScrollCamera();
        PlaceWorldLayers();
        RunScenery();
        // Read before DoBettingPhase, so any change that makes to stopBetFrame counts for the
        // banner from the next tick on.
        bool bannerAllowed = !isBetting || frameCount > stopBetFrame;
        if (isBetting) DoBettingPhase();
        if (bannerAllowed) StepStageBanner();
        if (frameCount % 60 == 0) CheckDefeat();
        SetAIRatios();
    }

    void EnterStage()
    {
        InitStage();
        layerGame?.SetActive(true);
        layerUI.SetActive(true);
        OnStageHudShown();
        SetTextVisible(txtStageBegin, false);
        SetTextVisible(txtStageBegin2, false);
        if (imgMaskBlack != null)
        {
            imgMaskBlack.enabled = false;
            imgMaskBlack.color = new Color(1f, 1f, 1f, 15f / 255f);
        }
        // Start values for the steps of StepStageBanner: ten steps of 24 take the opacity from 15
        // to 255, and ten of 0.07 take the scales from 0.3 and 0 to 1.0 and 0.7.
        SetTextOpacity(txtStageBegin, 15f);
        SetTextOpacity(txtStageBegin2, 15f);
        SetTextScale(txtStageBegin, 0.3f, 0.3f);
        SetTextScale(txtStageBegin2, 0f, 0f);
        HideLvUp();
        ShowDifficultyLabel();
        isContinue = false;
        // Works before the player object exists, since the stat formulas read currentCharID and
        // not player.
        SnapshotStageStats();
        CreateStagePlayer();
        OpenInventoryBeforePlay();
    }

    void StartStageMusic()
    {
        // The special stages borrow a numbered track, as 103 plays bgm8; the others use their own
        // number.
        int n = currentStageID switch { 103 => 8, 101 => 5, 102 => 6, _ => currentStageID };
        PlayMusic("bgm" + n);
        if (currentStageID == 1) PlaySound("char" + currentCharID + "start");
    }

    void StepBossIntro()
    {
        // A boss spawned on tick 1000 sets the mark after this step has run, so the music fades in
        // on 1001 and the boss bar shows on 1360.
        if (bossIntroFrame <= 0 || bossIntroFrame >= frameCount) return;
        if (frameCount == bossIntroFrame + 1)
        {
            // Odd stages give 1 and even ones 2 (stage 7: 6 % 2 + 1 = 1); 101 is odd but takes 2.
            int n = currentStageID == 101 ? 2 : (currentStageID - 1) % 2 + 1;
            FadeInMusic("bgmboss" + n, "boss" + currentStageID + "intro");
        }
        else if (frameCount == bossIntroFrame + 360) SetBossBarVisible(true);
    }

    void RetargetAll()
    {
        foreach (var obj in objectMap.Values)
        {
            // Props are skipped, and so is whoever is held in BEARWOLFGRABBED, whose aim must not
            // change meanwhile.
            if ((!obj.isEnemy && !obj.isAllie) || obj.state == Defines.BEARWOLFGRABBED) continue;
            AimAtClosest(obj);
            obj.ownerID = "me";
        }
    }

    /// <summary>Every spawner the camera has come within reach of counts down its delay, then spawns in its rhythm.</summary>
    void StepSpawners()
    {
        for (int i = 0; i < spawners.Count; i++)
        {
            var sp = spawners[i];
            // A spent spawner stays in the list, which keeps the index used in object ids stable.
            if (sp.spawnCount <= 0) continue;
            float e = extraViewWidth;
            // on wide screens enemies enter just outside the visible edge
            float side = sp.spawnOffset < cameraWidth ? sp.spawnOffset - e : sp.spawnOffset + e;
            bool stage9Boss = currentStageID == 9 && sp.enemyType == Defines.BOSSMAGNEMMAR;
            // With x 2000 and spawnOffset 1200 the spawner wakes at cameraX 800, so without extra
            // width its first object appears near x 2000. The stage 9 boss does not wait for the
            // camera.
            if (cameraX < sp.x - sp.spawnOffset && !stage9Boss) continue;
            if (sp.spawnDelay > 0)
            {
                sp.spawnDelay -= SPAWNER_STEP_TICKS;
                continue;
            }
            if (frameCount < sp.spawnFrame) continue;
            // One spawn per step at most, so an interval below 10 still gives one every 10 ticks.
            sp.spawnFrame = frameCount + sp.spawnInterval;
            // Lowered before the id is built: a count of 3 on spawner 0 yields ai0_2, ai0_1 and
            // ai0_0, all distinct.
            sp.spawnCount--;
            SpawnFromSpawner(sp, i, side, stage9Boss);
        }
    }

    void SpawnFromSpawner(Spawner sp, int index, float side, bool stage9Boss)
    {
        string id = "ai" + index + "_" + sp.spawnCount;
        // A fade-in appears at its plain offset, inside the view if so placed, while the others
        // use the widened side.
        float x = stage9Boss ? sp.x : cameraX + (sp.introState == Defines.AIFADEIN ? sp.spawnOffset : side);
        float y = sp.y, z = sp.z;
        // An object meant to stand on a floor is moved when its spot is wall or outside the map; a
        // negative z or a fade-in keeps its x.
        if (z >= 0f && sp.introState != Defines.AIFADEIN && GetMap(x, y) > MAP_WALL) x = FindSpawnFloorX(x, y, z);
        var obj = SpawnAllie(sp.url, sp.skin, sp.enemyType, x, y, z, sp.scale, id, sp.enemyType > Defines.ALLIE3);
        everSpawnedEnemy = true;
        obj.mountID = sp.mountID;
        if (stage9Boss) obj.dormant = true;
        if (sp.isBoss)
        {
            if (obj.imgBar1 != null) obj.imgBar1.enabled = false;
            if (obj.imgBar2 != null) obj.imgBar2.enabled = false;
            obj.isBoss = true;
            // A dormant boss starts neither bar nor intro here; of several awake bosses the first
            // sets the intro tick and later ones leave it.
            if (!obj.dormant)
            {
                UpdateBossBar();
                if (bossIntroFrame <= 0) bossIntroFrame = frameCount;
            }
        }
        obj.scaleX = obj.x < cameraX + cameraMidX ? 1f : -1f;
        obj.spriteScaleX = obj.spriteScaleY * obj.scaleX;
        // Derived from place and remaining count, so the same spawn gets the same number: 2000 +
        // 40 + 2 gives 42. The cast to long keeps Abs from overflowing on the smallest int.
        obj.rndID = (short)(Math.Abs((long)TruncInt(sp.x + sp.y + sp.spawnCount)) % 100);
        SetEnemy(obj, sp.enemyType);
        if (obj.isEnemy || obj.isAllie)
        {
            AimAtClosest(obj);
            obj.ownerID = "me";
        }
        if (obj.mountID > 0 && sp.enemyType != Defines.ENEMYGNOME)
        {
            obj.wakeRangeX = 2000;
            DoMount(obj);
        }
        if (sp.introState > 0)
        {
            // written directly: the intro is not entered through the state machine
            obj.state = sp.introState;
            if (sp.introState == Defines.AIFADEIN) obj.opacity = 0f;
        }
        if (sp.afterlife > 0) obj.afterlife = (short)sp.afterlife;
    }

    /// <summary>Runs every object once (held still in hit-stop), then draws it; objects made now wait for the next tick.</summary>
    void RunObjects()
    {
        prevEnemyCount = enemyCount;
        enemyCount = allieCount = 0;
        // Done before the ids are collected, so objects already removed are not in this tick's
        // loop.
        RecycleRemovedObjects();
        loopIds.Clear();
        foreach (var id in objectMap.Keys) loopIds.Add(id);
        for (int i = 0; i < loopIds.Count; i++)
        {
            if (!objectMap.TryGetValue(loopIds[i], out var obj)) continue;
            if (obj == null)
            {
                objectMap.Remove(loopIds[i]);
                continue;
            }
            // Raising stateFrame along with frameCount freezes the state's age: at age 9 on tick
            // 499 and held on 500, the object runs age 10 on 501. The first tick of a state is not
            // held. An object whose stateFrame is the current tick is only drawn.
            if (frameCount < obj.shakeFrame && frameCount >= obj.stateFrame + 2) obj.stateFrame++;
            else if (obj.stateFrame < frameCount && !RunObject(obj)) continue;
            if (!obj.inPool) DrawObj(obj);
        }
    }

    /// <summary>One object's behaviour and its falls and wall rescues; false when it left the stage.</summary>
    bool RunObject(Obj obj)
    {
        if (obj.isChar && obj.y < 0f) obj.y = 0f;
        if (IsAIState(obj.state)) DoAIState(obj, frameCount - obj.stateFrame);
        else DoObjState(obj);
        // The behaviour may have removed the object; going on would move or drop coins from one
        // that is back in the pool.
        if (obj.inPool) return false;
        if (isBetting)
        {
            // Living fighters stay 80 inside the view; a defeated one may leave it.
            if (obj.isChar && obj.hp > 0f) obj.x = Math.Clamp(obj.x, cameraX + 80f, cameraX + cameraWidth - 80f);
        }
        else if (currentStageID == 11 && camBlockerX >= borderRight && obj == player && obj.x < cameraX + 90f)
            obj.x = cameraX + 90f;
        if (obj.z < FALL_OUT_Z && obj.canFallDie)
        {
            obj.velZ = 0f;
            if (obj != player)
            {
                if (bossIntroFrame <= 0) DropAllCoins(obj);
                RemoveObj(obj);
                return false;
            }
            RescueFallenHero(obj);
        }
        // Frees a character stuck below the top of a wall cell. It moves only when a nearby floor
        // lies more than 40 above it: at z 0 a floor at 50 lifts it, one at 30 does not.
        if (obj.isChar && obj != player && obj.z < MAP_WALL && GetMap(obj.x, obj.y) > MAP_WALL)
        {
            float g = FindSpawnFloorX(obj.x, obj.y, obj.z);
            int f = GetMap(g, obj.y);
            if (g != obj.x && f < MAP_WALL && f > obj.z + 40f)
            {
                obj.x = g;
                obj.z = f;
                obj.velZ = 0f;
            }
        }
        return true;
    }

    /// <summary>A hero who fell off the stage loses a tenth of its hit points and comes back near the left edge.</summary>
    void RescueFallenHero(Obj hero)
    {
        hero.hp = MathF.Max(0f, hero.hp - hero.maxHP / 10f);
        hero.x = cameraX + 100f;
        hero.y = 0f;
        hero.scaleX = hero.x < cameraX + cameraMidX ? 1f : -1f;
        // Tries y 0 first, then steps 20 in the facing direction and scans that column from y 400
        // down to 0. At 21 points a column, 100 tries reach about 100 units.
        for (int i = 0; i < 100; i++)
        {
            if (GetMap(hero.x, hero.y) < MAP_WALL) break;
            hero.y -= 20f;
            if (hero.y < 0f)
            {
                hero.y = 400f;
                hero.x += 20f * hero.scaleX;
            }
        }
        hero.z = GetMap(hero.x, hero.y);
        // Rebases the anchor so that anchor plus tx[0] equals the hero's new place in the view;
        // the old anchor would still refer to the spot before the fall.
        anchorX[0] = hero.x - cameraX - tx[0];
        anchorY[0] = hero.y + hero.z - cameraY - ty[0];
        SpawnDeductText(hero, TruncInt(hero.maxHP / 10f), 3);
    }

    void OnWaveCleared()
    {
        RemoveBlockerX(cameraX);
        // The flag makes the tub wall drop once, on the first cleared wave while it stands.
        if (!stage6TubWallActive) return;
        PaintMap(stage6TubWallX, stage6TubWallY, stage6TubWallW, stage6TubWallH, LOWERED_WALL_TOP);
        stage6TubWallActive = false;
        wallLoweredFrame = frameCount;
    }

    void ScrollCamera()
    {
        camBlockerX = GetBlockerX();
        // The camera waits out the first 150 ticks, unless its speed is 1 or less.
        if (actionFrame > 150 || cameraSpeedX <= 1f) cameraX += cameraSpeedX;
        // A blocker at 3000 stops a view 1100 wide at cameraX 1900. GetBlockerX still returns it
        // there, so the camera stays until the blocker is released.
        cameraX = MathF.Min(cameraX, camBlockerX - cameraWidth);
        if (stage6ArchFront1 != null && stage6ArchFadeX > 0f && stage6ArchFadeX <= cameraX
            && Platform.Platform.Screen.Width > 2f * Platform.Platform.Screen.Height)
            SetAlpha(stage6ArchFront1, MathF.Max(100f / 255f, stage6ArchFront1.color.a - 1f / 255f));
        targetCameraY = GetTargetCameraY();
        float dy = targetCameraY - cameraY;
        // Snapping below 5 ends the approach without jitter: from 20 away, eight steps of 2 leave
        // 4 and the ninth tick lands on the target.
        if (MathF.Abs(dy) < 5f) cameraY = targetCameraY;
        else cameraY += dy > 0f ? 2f : -2f;
        if (trainVelX == 0f) trainX = cameraX;
        // Flips the sign and loses 5% each tick: 10, -9.5, 9.025, until it is within 0.1.
        if (MathF.Abs(screenShakeY) > 0.1f) screenShakeY *= -0.95f;
    }

    /// <summary>Parallax: sky, background and front follow the camera by their ratios; the main layer turns about (2750, 148).</summary>
    void PlaceWorldLayers()
    {
        float l = viewShiftX, m = -(cameraX - l);
        layerSky.localPosition = new Vector3(speedRatioSky * m, -cameraY * speedRatioSky, 0f);
        layerBG.localPosition = new Vector3(speedRatioBG * m, -cameraY * speedRatioBG, 0f);
        float S = layerMainScale, theta = -layerMainRotation * (MathF.PI / 180f);
        float c = MathF.Cos(theta), s = MathF.Sin(theta);
        // The terms with c and s hold the pivot still while the layer turns. At rotation 0 they
        // vanish, leaving minus the camera position times the scale, plus the shake.
        layerMain.localPosition = new Vector3(
            S * (148f * s + 2750f * (1f - c)) - (cameraX - l) * S,
            screenShakeY - (cameraY + cameraOffsetY) * S + S * (148f * (1f - c) - 2750f * s), 0f);
        layerMain.rotationZ = -layerMainRotation;
        // Set after the main layer is placed, so it shows on the next tick; the sway is 10 either
        // way over about 126 ticks.
        if (currentStageID == 11) cameraOffsetY = 10f * MathF.Sin(0.05f * frameCount);
        layerFront.localPosition = new Vector3(speedRatioFront * m, -cameraY * speedRatioFront, 0f);
    }

    void StepStageBanner()
    {
        int n = actionFrame;
        if (n >= 31 && n <= 40)
        {
            SetBannerVisible(true);
            GrowBanner(0.07f, 24f, 12f / 255f);
        }
        else if (n >= 41 && n <= 44) GrowBanner(-0.02f, 0f, 0f);
        else if (n >= 161 && txtStageBegin != null && txtStageBegin.visible)
        {
            // From 255, losing 4 a tick from tick 161, the opacity reaches 7 after 62 steps and
            // the banner is hidden on tick 223.
            if (txtStageBegin.opacity < 10f) SetBannerVisible(false);
            else GrowBanner(0.003f, -4f, -2f / 255f);
        }
    }

    void SetBannerVisible(bool visible)
    {
        SetTextVisible(txtStageBegin, visible);
        SetTextVisible(txtStageBegin2, visible);
        if (imgMaskBlack != null) imgMaskBlack.enabled = visible;
    }

    void GrowBanner(float scale, float opacity, float maskAlpha)
    {
        ChangeBannerText(txtStageBegin, scale, opacity);
        ChangeBannerText(txtStageBegin2, scale, opacity);
        // A mask step of 0 leaves the mask as it is while the text settles back on ticks 41 to 44.
        if (imgMaskBlack == null || maskAlpha == 0f) return;
        var c = imgMaskBlack.color;
        c.a = Math.Clamp(c.a + maskAlpha, 0f, 1f);
        imgMaskBlack.color = c;
    }

    void ChangeBannerText(TextObj? t, float scale, float opacity)
    {
        if (t == null) return;
        SetTextScale(t, t.scaleX + scale, t.scaleY + scale);
        if (opacity != 0f) SetTextOpacity(t, t.opacity + opacity);
    }
}
