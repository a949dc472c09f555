// Telling the player once, in the message box on a menu screen, that progress is not being kept: the data folder
// could not be made at start-up, or a save could not be written. Writes: saveNoticeKey, saveNoticeTold.
namespace Korvane;

public partial class Game
{
    public const string MSG_PROGRESS_NOT_KEPT = "MSG_PROGRESS_NOT_KEPT";
    public const string MSG_PROGRESS_NOT_SAVED = "MSG_PROGRESS_NOT_SAVED";

    /// <summary>The string key of the notice waiting for a menu screen; empty when none waits.</summary>
    public string saveNoticeKey = "";
    // one notice a run: a folder that cannot be made fails every save after it, which says nothing new
    bool saveNoticeTold;

    void TellSaveTrouble(string key)
    {
        if (saveNoticeTold) return;
        saveNoticeTold = true;
        saveNoticeKey = key;
    }

    /// <summary>Each handled tick: the waiting notice goes up on a menu screen, never over a fight, once no box
    /// and no fade is in the way.</summary>
    void ShowWaitingSaveNotice()
    {
        if (saveNoticeKey.Length == 0 || currentState == Defines.ST_GAME || msgBoxActive || fadePhase != 0) return;
        ShowMsgBox(saveNoticeKey);
        saveNoticeKey = "";
    }
}
