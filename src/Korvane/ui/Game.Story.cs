// The story screen: a stage's pages before it starts, and the endings with their rewards and mode unlocks.
// Writes: currentPageID, txtStory (its text and size), claimedBonus, myContinue, hasBetting, hasHardMode, hasGamerMode,
// hasWankerMode, mapEntryMessage.
namespace Korvane;

public partial class Game
{
    const float STORY_TEXT_SHRINK = 0.95f, STORY_TEXT_MIN_RATIO = 0.5f;

    /// <summary>The last page index of a stage's story: the first two stages tell more.</summary>
    public static int StoryMaxPage(int stageID) => stageID < 3 ? 3 : 1;

    /// <summary>The last page index of the ending of a difficulty.</summary>
    public static int EndingMaxPage(int ending) => ending switch { 1 => 2, 2 => 4, 3 => 7, _ => 0 };

    public int MaxPageID() => endingID > 0 ? EndingMaxPage(endingID) : StoryMaxPage(currentStageID);

    void DoStory()
    {
        layerStory.SetActive(true);
        if (storyController != null)
        {
            if (actionFrame == 1) storyController.OnEnter();
            storyController.SetInputEnabled(!MsgBoxConsumesInput());
            return;
        }
        SetButtonVisible(btnBackStory, isSolo);
        if (MsgBoxConsumesInput()) return;
        if (HitButton(btnBackStory, true))
        {
            SetState(Defines.ST_WORLDMAP);
            return;
        }
        if (HitButton(btnPrevStory, true) && currentPageID > 0) currentPageID--;
        if (HitButton(btnNextStory, true) && NextStoryPage()) return;
        SetButtonVisible(btnPrevStory, currentPageID > 0);
        ShowStoryPage();
    }

    /// <summary>Turns to the next page; past the last one the story ends. True when it ended.</summary>
    public bool NextStoryPage()
    {
        currentPageID++;
        if (currentPageID <= MaxPageID()) return false;
        PlaySound("btnstart");
        FinishStory();
        return true;
    }

    void ShowStoryPage()
    {
        int page = currentPageID;
        var pictures = PagesOfStory(storyPageSprites, endingPageSprites);
        if (pictures != null && page >= 0 && page < pictures.Length) SetTexture(imgStory, pictures[page]);
        var keys = PagesOfStory(storyPageKeys, endingPageKeys);
        if (keys != null && page >= 0 && page < keys.Length) ShowStoryText(keys[page]);
    }

    /// <summary>The entries of the ending shown, or of the current stage's story.</summary>
    string[]? PagesOfStory(string[]?[] byStage, string[]?[] byEnding) => endingID > 0
        ? (endingID < byEnding.Length ? byEnding[endingID] : null)
        : (currentStageID >= 0 && currentStageID < byStage.Length ? byStage[currentStageID] : null);

    /// <summary>The page's text in the current language, set again only when the page, the language or its font changed.</summary>
    void ShowStoryText(string key)
    {
        var mesh = txtStory?.mesh;
        if (mesh == null) return;
        string msg = Localization.Get(key);
        if (msg == txtStory!.msg && mesh.Font == Localization.GetFont()) return;
        SetText(txtStory, msg);
        // long texts (and wide scripts) shrink until their lines fit the parchment
        mesh.characterSize = storyTextSize;
        while (mesh.LocalSize.Y > STORY_TEXT_HEIGHT && mesh.characterSize > storyTextSize * STORY_TEXT_MIN_RATIO)
            mesh.characterSize *= STORY_TEXT_SHRINK;
    }

    /// <summary>A stage's pages lead into the stage; an ending grants its continue once, unlocks the next mode and returns to the map.</summary>
    public void FinishStory()
    {
        if (endingID == 0)
        {
            SetState(Defines.ST_GAME);
            return;
        }
        int c = currentCharID, d = DifficultyIndex;
        if (IsHeroID(c) && !claimedBonus[c, d] && unlockedStageID[c, d] > Defines.MAX_STAGE)
        {
            claimedBonus[c, d] = true;
            myContinue = Saturating.Add(myContinue, 1);
        }
        if (endingID == 1 && !hasHardMode)
        {
            hasBetting = hasHardMode = true;
            mapEntryMessage = "Unlocked Hard Mode\nBoss V Boss + 1 Continue";
        }
        else if (endingID == 2 && !hasGamerMode)
        {
            hasGamerMode = true;
            mapEntryMessage = "Unlocked Gamer Mode!\ngain 1 Continue";
        }
        else if (endingID == 3 && !hasWankerMode)
        {
            hasWankerMode = true;
            mapEntryMessage = "Awesome! You beat Gamer Mode!\ngain 1 Continue";
        }
        SaveRecord();
        SetState(Defines.ST_WORLDMAP);
    }
}
