// The stage-clear timeline, counted from stageClearFrame (reward, victory music, banner, fade, then unlocks, best time,
// save and the way out), and the defeat check. Writes: gameOverFrame, unlockedStageID, the unlock flags, currentStageID,
// currentPageID, endingID, fadeSoundFrame, bossBar2Scale (at stage start), imgMaskWhite's colour.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int STAGE_CLEAR_BANNER_DELAY_FRAMES = 240;
    const int CLEAR_REWARD_TICK = 1;
    const int CLEAR_MUSIC_TICK = 2;
    const int CLEAR_BETTING_RESULT_TICK = 129;
    const int CLEAR_JINGLE_DELAY = 200;
    const int CLEAR_END_AFTER_FADE = 90;
    const float CLEAR_FADE_STEP = 3f / 255f;

    /// <summary>The ending the story screen shows after the last stage: the difficulty it was cleared on.</summary>
    public int endingID;
    /// <summary>Survival waves reached in the running game; counted by the survival waves.</summary>
    public int survivalWaveCount;
    bool stageClearEnded;

    /// <summary>Ticks after the clear at which the fade to black begins.</summary>
    public int StageClearFadeDelay => currentStageID == 14 ? 900 : isBetting ? 200 : 480;

    /// <summary>The difficulty as an index of the per-difficulty records, 1 to 3.</summary>
    public int DifficultyIndex => Math.Clamp(TruncInt(difficulty), 1, 3);

    /// <summary>The clear timeline, counted from the clear tick; true once it has left the stage.</summary>
    bool DoStageClear()
    {
        int C = stageClearFrame, F = frameCount;
        if (C < 1)
        {
            stageClearEnded = false;
            UpdateBossNameDefeat(false);
            ShowStageClear(false);
            return false;
        }
        if (!isBetting && !isSurvival) UpdateBossIconDefeat(C);
        UpdateBossNameDefeat(true);
        if (F == C + CLEAR_REWARD_TICK) GiveClearReward();
        if (F == C + STAGE_CLEAR_BANNER_DELAY_FRAMES && !isBetting) ShowClearBanner();
        if (isBetting && F == C + CLEAR_BETTING_RESULT_TICK) DoBettingResult();
        if (F == C + CLEAR_MUSIC_TICK && !blockStageClearMusic && !isBetting && currentStageID != 14)
        {
            FadeInMusic("", "char" + currentCharID + "clear" + (1 + random.Next(2)));
            fadeSoundFrame = F + CLEAR_JINGLE_DELAY;
        }
        int B = StageClearFadeDelay;
        if (F > C + B) StepClearFade();
        if (F > C + B + CLEAR_END_AFTER_FADE && !stageClearEnded)
        {
            stageClearEnded = true;
            EndClearedStage();
            return true;
        }
        return false;
    }

    /// <summary>The stage's experience and the level's end, one tick after a true clear; the boss-KO flash crosses the view.</summary>
    void GiveClearReward()
    {
        if (imgMaskWhite != null)
        {
            imgMaskWhite.enabled = true;
            imgMaskWhite.color = new Color(0f, 0f, 0f, 0f);
        }
        var flash = SpawnObj("whiteSquare.png", cameraX + 550f, cameraY + 450f, 0f, Defines.FXBOSSKO, GetNextID());
        flash.spriteScaleX = 24f;
        flash.spriteScaleY = 12f;
        // a boss that rises again makes its first fall no clear: the stage pays once, when it truly ends
        if (!IsBossTrulyDefeated()) return;
        AddXP(GetStageBonus(currentStageID));
        if (!isBetting) AnalyticsManager.LevelEnd(currentStageID, difficulty, currentCharID, true);
    }

    void ShowClearBanner()
    {
        if (isSurvival || !IsBossTrulyDefeated()) return;
        ShowStageClear(true);
        if (currentStageID <= 99 && IsHeroID(currentCharID) && currentStageID >= unlockedStageID[currentCharID, DifficultyIndex])
            AwardFirstClearContinue();
    }

    void StepClearFade()
    {
        if (imgMaskWhite == null) return;
        var c = imgMaskWhite.color;
        if (c.a < 1f) imgMaskWhite.color = new Color(0f, 0f, 0f, MathF.Min(1f, c.a + CLEAR_FADE_STEP));
        SetStageClearFade(1f - imgMaskWhite.color.a);
    }

    /// <summary>Unlocks, the best time, the save and the way out to the world map, or to the ending after the last stage.</summary>
    void EndClearedStage()
    {
        int stage = currentStageID, hero = currentCharID, d = DifficultyIndex;
        if (stage <= 99 && IsHeroID(hero) && stage >= unlockedStageID[hero, d]) unlockedStageID[hero, d] = stage + 1;
        // the unlocks look only at the stage number, so the modes above 13 set them too
        if (stage > 7) hasChar3Unlocked = true;
        if (stage > 13 && hero == 3) hasChar4Unlocked = true;
        if (stage > 13) hasGallery = true;
        RecordBestTime(stage, stageClearFrame - stageStartFrame);
        SaveRecord();
        if (!isBetting && !isSurvival && (stage < 14 || stage == DUNGEON_STAGE)) OnStageClearedReview(stage);
        if (stage > 99)
        {
            SetState(Defines.ST_WORLDMAP);
            return;
        }
        if (stage == 14)
        {
            currentPageID = 0;
            endingID = d;
            SetState(Defines.ST_STORY);
            return;
        }
        currentStageID = stage + 1;
        SetState(Defines.ST_WORLDMAP);
        if (!hasSurvival && stage > 6)
        {
            hasSurvival = true;
            ShowMsgBox("Unlocked Survival Mode!");
            SaveRecord();
        }
        if (!hasDungeon && stage >= 10 && difficulty >= 2f)
        {
            hasDungeon = true;
            ShowMsgBox("Unlocked the Dungeon!");
            SaveRecord();
        }
    }

    /// <summary>Every 60 ticks: a hero without health marks the defeat, unless the stage was cleared.</summary>
    void CheckDefeat()
    {
        if (player != null && player.hp > 0f) return;
        if (gameOverFrame >= 1 || stageClearFrame >= 1 || isBetting) return;
        gameOverFrame = frameCount;
        AnalyticsManager.LevelEnd(currentStageID, difficulty, currentCharID, false);
        if (!isSurvival) return;
        RecordBestTime(currentStageID, frameCount - stageStartFrame);
        RecordBestWave(survivalWaveCount);
        SaveRecord();
    }

    void ResetStageClearDisplay()
    {
        // a bar left from an abandoned boss fight would end the next stage at its first boss-health query
        bossBar2Scale = 0f;
        if (imgMaskWhite != null) imgMaskWhite.color = new Color(0f, 0f, 0f, 0f);
        ShowStageClear(false);
    }
}
