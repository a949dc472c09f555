// Stand-ins for what the title and the back key call in the message box, until its owner lands;
// delete each entry when its owner declares it. Writes: msgBoxState, msgBoxActive, stateEnterFrameAll.
namespace Korvane;

public partial class Game
{
    // the message box: the follow-up action of a Yes/No box
    public string msgBoxState = "";

    /// <summary>The Yes/No box; until the box's own form lands, shown as the plain one.</summary>
    public void ShowMsgBoxYesNo(string msg)
    {
        ShowMsgBox(msg);
        msgBoxActive = true;
        stateEnterFrameAll = frameCountAll;
    }
}
