// The help screen's tick: one picture, a way back to the title and the maker's other games. Writes nothing.
namespace Korvane;

public partial class Game
{
    void DoHelp()
    {
        layerHelp.SetActive(true);
        if (helpController != null || MsgBoxConsumesInput()) return;
        if (HitButton(btnMoreGamesHelp, true)) ShowMsgBox("not supported");
        if (HitButton(btnBackHelp, true)) SetState(Defines.ST_TITLE);
    }
}
