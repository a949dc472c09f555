// The story screen: a stage's pages before it starts, and the endings with their rewards and mode unlocks.
// Writes: currentPageID, claimedBonus, myContinue, hasBetting, hasHardMode, hasGamerMode, hasWankerMode, mapEntryMessage.
namespace Korvane;

public partial class Game
{
    /// <summary>The last page index of a stage's story: the first two stages tell more.</summary>
    public static int StoryMaxPage(int stageID) => stageID < 3 ? 3 : 1;

    /// <summary>The last page index of the ending of a difficulty.</summary>
    public static int EndingMaxPage(int ending) => ending switch { 1 => 2, 2 => 4, 3 => 7, _ => 0 };

    public int MaxPageID() => endingID > 0 ? EndingMaxPage(endingID) : StoryMaxPage(currentStageID);

    partial void DoStory()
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
        var pages = endingID > 0
            ? (endingID < endingPageSprites.Length ? endingPageSprites[endingID] : null)
            : (currentStageID >= 0 && currentStageID < storyPageSprites.Length ? storyPageSprites[currentStageID] : null);
        if (pages != null && currentPageID >= 0 && currentPageID < pages.Length) SetTexture(imgStory, pages[currentPageID]);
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
            myContinue++;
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
