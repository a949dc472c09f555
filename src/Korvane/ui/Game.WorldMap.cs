// The world map: choosing a stage of the current hero and difficulty, its name, description, picture and record, the
// start checks, the analytics start and the way into the story or the stage. Writes: currentStageID, endingID,
// currentPageID, difficulty, isSurvival, isBetting, unlockedStageID (first set-up), fadeMusicFrame, fadeMusicRatio.
namespace Korvane;

public partial class Game
{
    const float MAP_BUTTON_SCALE = 0.9f;
    const float MAP_SELECTED_FLASH = 0.5f;
    /// <summary>What unlockedStageID holds once the last story stage is cleared.</summary>
    const int ALL_STAGES_CLEARED = Defines.MAX_STAGE + 1;
    public const int BETTING_STAGE = 103;
    /// <summary>A notice for the map to show once it is on screen (a state change hides any box shown before it).</summary>
    string? mapEntryMessage;

    // The localization keys of the map texts, by MapTextIndex.
    static readonly string[] MapNameKeys = MapTextKeys("_MAP_NAME");
    static readonly string[] MapDescKeys = MapTextKeys("_MAP_DESC");

    static string[] MapTextKeys(string suffix)
    {
        var keys = new string[Defines.MAX_STAGE + 3];
        for (int k = 0; k < keys.Length; k++)
        {
            int stage = k < Defines.MAX_STAGE ? k + 1 : DUNGEON_STAGE + k - Defines.MAX_STAGE;
            keys[k] = "STAGE_" + (stage < 100 ? stage.ToString("00") : stage.ToString()) + suffix;
        }
        return keys;
    }

    /// <summary>Index into the map text keys: stages 1 to 14, then 101 to 103; -1 for any other id.</summary>
    static int MapTextIndex(int stageID) =>
        stageID >= 1 && stageID <= Defines.MAX_STAGE ? stageID - 1
        : stageID >= DUNGEON_STAGE && stageID <= BETTING_STAGE ? Defines.MAX_STAGE + stageID - DUNGEON_STAGE
        : -1;

    /// <summary>The map's buttons in the order they are handled: the story stages, then the arenas.</summary>
    static readonly int[] MapButtonOrder = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 100, 101, 102 };


    void DoWorldMap()
    {
        if (actionFrame == 1) EnterWorldMap();
        layerWorldMap.SetActive(true);
        if (actionFrame == 1 && mapEntryMessage != null)
        {
            ShowMsgBox(mapEntryMessage);
            mapEntryMessage = null;
        }
        if (worldMapController != null)
        {
            if (actionFrame == 1) worldMapController.OnEnter();
            else if (actionFrame == 2) worldMapController.RefreshSpecialIcons();
            if (MsgBoxConsumesInput()) return;
            worldMapController.node.SetActive(true);
            worldMapController.SetInputEnabled(true);
            worldMapController.Tick();
            return;
        }
        if (actionFrame == 1) RefreshMapButtons();
        else if (actionFrame == 2) RefreshSpecialMapButtons();
        if (MsgBoxConsumesInput()) return;
        if (HitButton(btnBackWorldMap, true))
        {
            SaveRecord();
            SetState(Defines.ST_SELECT);
            return;
        }
        StepMapButtons();
        BobSelectedMapButton();
        if (isSolo && HitButton(btnEnding, true))
        {
            PlayEnding();
            return;
        }
        if (HitButton(btnStartWorldMap, true)) StartSelectedStage(true);
    }

    /// <summary>The map's first tick: the mode, difficulty and stake of the next stage, and a selection that may be played.</summary>
    void EnterWorldMap()
    {
        isSurvival = isBetting = false;
        difficulty = savedDifficulty;
        endingID = 0;
        ResetBettingStake();
        int c = currentCharID;
        if (IsHeroID(c))
        {
            for (int d = 1; d <= 3; d++)
                if (unlockedStageID[c, d] <= 0) unlockedStageID[c, d] = 1;
            int u = unlockedStageID[c, DifficultyIndex];
            bool storyStage = currentStageID >= 1 && currentStageID <= 99;
            if (currentStageID <= 0 || (storyStage && currentStageID > u))
                currentStageID = u <= 0 || u == ALL_STAGES_CLEARED ? 1 : u;
        }
        if (!isSolo) currentStageID = 1;
        fadeMusicFrame = 0;
        fadeMusicRatio = 0f;
        if (!IsMusicPlaying("bgm0")) PlayMusic("bgm0");
    }

    /// <summary>Whether some hero has cleared the last stage at this difficulty, so the ending can be replayed.</summary>
    public bool AnyHeroReachedTheEnding()
    {
        for (int c = 1; c <= Defines.MAX_CHAR; c++)
            if (unlockedStageID[c, DifficultyIndex] > Defines.MAX_STAGE) return true;
        return false;
    }

    /// <summary>The highest story stage the current hero may play at this difficulty.</summary>
    public int UnlockedMapStage() => IsHeroID(currentCharID) ? unlockedStageID[currentCharID, DifficultyIndex] : 1;

    /// <summary>The picture of map button i (stage i + 1), open or locked; none for a slot without a button.</summary>
    public string? MapButtonSprite(int i, bool open) => open ? mapButtonSprite[i] : mapButtonLockedSprite[i];

    /// <summary>Whether an arena's button shows open: it has been earned.</summary>
    public bool SpecialStageOpen(int stage) => stage switch
    {
        DUNGEON_STAGE => hasDungeon,
        SURVIVAL_STAGE => hasSurvival,
        BETTING_STAGE => hasBetting,
        _ => false,
    };

    /// <summary>The stage buttons show whether the hero may play them; the arenas show only in solo play.</summary>
    void RefreshMapButtons()
    {
        SetButtonVisible(btnEnding, AnyHeroReachedTheEnding());
        int unlocked = UnlockedMapStage();
        for (int i = 0; i < Defines.MAX_STAGE; i++)
            SetTexture(btnMap[i], MapButtonSprite(i, i + 1 <= unlocked)!);
        for (int i = MAP_FIRST_SPECIAL; i < MAP_FIRST_SPECIAL + SpecialMapSprites.Length; i++)
            SetButtonVisible(btnMap[i], isSolo);
    }

    void RefreshSpecialMapButtons()
    {
        for (int stage = DUNGEON_STAGE; stage <= BETTING_STAGE; stage++)
            SetTexture(btnMap[stage - 1], MapButtonSprite(stage - 1, SpecialStageOpen(stage))!);
    }

    /// <summary>A tapped button (or, on the first tick, the selected stage's) becomes the selection and is shown larger and lit.</summary>
    void StepMapButtons()
    {
        int count = isSolo ? MapButtonOrder.Length : Defines.MAX_STAGE;
        for (int n = 0; n < count; n++)
        {
            int i = MapButtonOrder[n];
            var b = btnMap[i];
            if (b == null) continue;
            int stage = i + 1;
            float scale = MAP_BUTTON_SCALE, flash = 0f;
            bool tapped = HitButton(b, true);
            if (tapped || (actionFrame == 1 && stage == currentStageID))
            {
                ShowMapStage(stage);
                scale = 1f;
                flash = MAP_SELECTED_FLASH;
            }
            else if (stage == currentStageID)
            {
                scale = 1f;
                flash = MAP_SELECTED_FLASH;
            }
            if (i < Defines.MAX_STAGE) ApplyFlash(b.sr, flash);
            b.scaleX = b.scaleY = scale;
            b.anchorY = 1f;
            SetButtonPos(b);
        }
    }

    void BobSelectedMapButton()
    {
        int i = currentStageID - 1;
        if (i < 0 || i >= MAP_BUTTON_SLOTS || btnMap[i] == null) return;
        var b = btnMap[i]!;
        b.anchorY = 1f + 0.1f * MathF.Sin(frameCount / 5f);
        SetButtonPos(b);
    }

    /// <summary>Selects a stage: its picture, name, description and record.</summary>
    void ShowMapStage(int stage)
    {
        var thumb = MapThumbSprite(stage);
        if (thumb != null) SetTexture(imgMapThumb, thumb);
        PlaceSprite(imgMapThumb, 123f, 211f, 0f, 1f, MAP_THUMB_SCALE, MAP_THUMB_SCALE, 0f);
        SetMapText(stage);
        ShowBestTime(stage);
        currentStageID = stage;
    }

    /// <summary>The stage's name and description in the current language; other ids change nothing.</summary>
    public void SetMapText(int stageID)
    {
        int k = MapTextIndex(stageID);
        if (k < 0) return;
        SetText(txtMapName, Localization.Get(MapNameKeys[k]));
        SetText(txtMapDescription, Localization.Get(MapDescKeys[k]));
    }

    /// <summary>The localization keys of a stage's map name and description; none for an id the map does not show.</summary>
    public static string? MapNameKey(int stageID) => MapTextIndex(stageID) is int k and >= 0 ? MapNameKeys[k] : null;

    public static string? MapDescKey(int stageID) => MapTextIndex(stageID) is int k and >= 0 ? MapDescKeys[k] : null;

    /// <summary>The picture of a stage on the map; none for an id without one.</summary>
    public string? MapThumbSprite(int stageID) => stageID >= 1 && stageID <= MAP_BUTTON_SLOTS ? mapThumbSprite[stageID - 1] : null;

    /// <summary>The best wave for survival, else the best time beside the clock; nothing while there is none.</summary>
    void ShowBestTime(int stageID)
    {
        if (txtTime == null) return;
        bool survival = stageID == SURVIVAL_STAGE;
        int best = survival ? GetBestWave() : GetBestTime(stageID);
        if (imgClock != null) imgClock.enabled = !survival && best > 0;
        SetText(txtTime, survival ? FormatBestWave(best) : FormatBestTime(best));
        SetTextPos(txtTime, survival ? 826f : 864f, txtTime.y);
        SetTextVisible(txtTime, best > 0);
    }

    /// <summary>Why the stage cannot be started yet; none when it can.</summary>
    public string? StartRefusal(int stageID)
    {
        switch (stageID)
        {
            case BETTING_STAGE: return hasBetting ? null : "You need to beat The Black Castle";
            case SURVIVAL_STAGE: return hasSurvival ? null : "You need to beat Desert City";
            case DUNGEON_STAGE: return hasDungeon ? null : "You need to beat Scar's Keep on Hard Mode";
        }
        if (stageID < 1 || stageID > 99) return null;
        int unlocked = IsHeroID(currentCharID) ? unlockedStageID[currentCharID, DifficultyIndex] : 0;
        return unlocked >= stageID ? null : "You need to beat the previous stages first";
    }

    /// <summary>Starts the selected stage once its checks pass, through its story pages where it has them.</summary>
    public void StartSelectedStage(bool playSound)
    {
        string? refusal = StartRefusal(currentStageID);
        if (refusal != null)
        {
            ShowMsgBox(refusal);
            return;
        }
        if (playSound) PlaySound("btnstart");
        AnalyticsManager.LevelStart(currentStageID, difficulty, currentCharID);
        if (currentStageID == BETTING_STAGE) isBetting = true;
        if (currentStageID == SURVIVAL_STAGE) isSurvival = true;
        if (Array.IndexOf(StoryStages, currentStageID) >= 0)
        {
            currentPageID = 0;
            endingID = 0;
            SetState(Defines.ST_STORY);
        }
        else SetState(Defines.ST_GAME);
    }

    /// <summary>Replays the ending of the current difficulty.</summary>
    public void PlayEnding()
    {
        currentPageID = 0;
        endingID = (int)difficulty;
        SetState(Defines.ST_STORY);
    }
}
