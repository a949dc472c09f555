// The one modal message box: showing and hiding it, its OK and Cancel answers with the follow-up named by a state key,
// and its claim on each tick's input. Writes: msgBoxState, msgBoxYesNo, msgBoxActive, blockEquipFrame, stateEnterFrameAll.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    /// <summary>Follow-up of a Yes/No box, set by the caller just before it shows the box; empty once the box hides.</summary>
    public string msgBoxState = "";
    public bool msgBoxYesNo;
    public bool msgBoxActive;
    /// <summary>The inventory ignores bag, equip and filter taps until this tick has passed, so a closing tap does not equip.</summary>
    public int blockEquipFrame;

    public bool IsMsgBoxActive => msgBoxActive;

    public void ShowMsgBox(string msg) => ShowMsgBox(msg, false);

    public void ShowMsgBoxYesNo(string msg) => ShowMsgBox(msg, true);

    /// <summary>Shows the box over any screen; a second show while it is up replaces its content.</summary>
    public void ShowMsgBox(string msg, bool yesNo)
    {
        string text = Localization.CapitalizeFirst(Localization.Translate(msg ?? ""));
        msgBoxYesNo = yesNo;
        if (!ShowCanvasMsgBox(text, yesNo)) ShowSpriteMsgBox(text, yesNo);
        msgBoxActive = true;
        // a touch already under way can press neither the box nor the screen behind it
        stateEnterFrameAll = frameCountAll;
    }

    public void HideMsgBox()
    {
        msgBoxYesNo = false;
        msgBoxActive = false;
        msgBoxState = "";
        HideCanvasMsgBox();
        HideSpriteMsgBox();
    }

    /// <summary>OK: hides the box and, for a Yes/No box only, carries out its state key.</summary>
    public void OnMsgBoxOK()
    {
        if (!msgBoxActive) return;
        string key = msgBoxState;
        bool yesNo = msgBoxYesNo;
        blockEquipFrame = frameCountAll + 10;
        HideMsgBox();
        if (yesNo) RunMsgBoxAction(key);
    }

    public void OnMsgBoxCancel()
    {
        blockEquipFrame = frameCountAll + 10;
        HideMsgBox();
    }

    void RunMsgBoxAction(string key)
    {
        switch (key)
        {
            case "exitGame":
                Platform.Platform.Quit();
                break;
            case "leaveGame":
                CloseInventory();
                SetState(Defines.ST_WORLDMAP);
                break;
            case "sellItem":
                DoSellCurrentItem();
                break;
            case ReviewPrompt.MsgBoxStateRate:
                ReviewPrompt.OpenStorePage();
                break;
        }
    }

    /// <summary>Called first by every screen handler: true when the box was up this tick, so the tick's input was the box's.</summary>
    public bool MsgBoxConsumesInput()
    {
        // the tap that closes the box must not also press what lies beneath it
        bool wasUp = msgBoxActive;
        if (wasUp) HandleSpriteMsgBoxButtons();
        return wasUp;
    }

    // The canvas box answers its own clicks; only the sprite box is read here.
    void HandleSpriteMsgBoxButtons()
    {
        if (btnMsgBoxOK == null) return;
        if (HitButton(btnMsgBoxOK, false)) OnMsgBoxOK();
        else if (HitButton(btnMsgBoxCancel, false) || HitButton(msgBoxMask, false)) HideMsgBox();
    }
}
