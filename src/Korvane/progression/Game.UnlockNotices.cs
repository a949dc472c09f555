// Telling the player once when heroes 3 and 4 become playable, and why a locked one cannot be picked yet.
// Writes: charUnlockNotified, msgBoxYesNo, msgBoxActive, stateEnterFrameAll.
namespace Korvane;

public partial class Game
{
    /// <summary>Shown whenever the character select screen appears; each unlock step is told once.</summary>
    public void CheckCharacterUnlockNotice()
    {
        int reached = hasChar4Unlocked ? 4 : hasChar3Unlocked ? 3 : 0;
        if (charUnlockNotified >= reached) return;
        int toldBefore = charUnlockNotified;
        charUnlockNotified = reached;
        SaveRecord();
        ShowMsgBox(CharacterUnlockMessage(toldBefore));
    }

    /// <summary>The notice for what was told before; both heroes in one line when neither had been told.</summary>
    public string CharacterUnlockMessage(int toldBefore)
    {
        if (toldBefore <= 2 && hasChar3Unlocked && hasChar4Unlocked) return "Unlocked Bishop & Alyssa!";
        return hasChar4Unlocked ? "Unlocked Alyssa!" : "Unlocked Bishop!";
    }

    /// <summary>Why the tapped hero 3 or 4 is still locked.</summary>
    public void ShowLockedCharacterMsg(int charID)
    {
        if (charID == 3)
            ShowLockedCharacterBox(Localization.Get("MSG_BISHOP_LOCKED_TITLE"), Localization.Get("MSG_BISHOP_LOCKED_BODY"),
                "charselectchar2.png", "charselectchar1.png", "worldmapbtn8.png");
        else
            ShowLockedCharacterBox(Localization.Get("MSG_ALYSSA_LOCKED_TITLE"), Localization.Get("MSG_ALYSSA_LOCKED_BODY"),
                "char3attack4.png", "", "worldmapbtn14.png");
    }

    /// <summary>An information box with the pictures on the canvas box; the plain box carries the header and body as text.</summary>
    public void ShowLockedCharacterBox(string header, string body, string leftSprite, string left2Sprite, string rightSprite)
    {
        if (msgBoxController != null)
        {
            msgBoxYesNo = false;
            msgBoxController.ShowLockedCharacter(header, body, leftSprite, left2Sprite, rightSprite);
        }
        else ShowMsgBox(header + "\n\n" + body);
        msgBoxActive = true;
        // the box's input debounce counts from now
        stateEnterFrameAll = frameCountAll;
    }
}
