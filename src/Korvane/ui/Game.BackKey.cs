// The system back key (Escape on the desktop), read once per rendered frame: on each screen it leads back one
// step, and on the title it asks whether to quit. Writes: msgBoxState (through the exit question).
namespace Korvane;

public partial class Game
{
    void HandleBackButton()
    {
        if (!Platform.Platform.Input.BackPressed || BackBlocked()) return;
        switch (currentState)
        {
            case Defines.ST_TITLE:
                msgBoxState = "exitGame";
                ShowMsgBoxYesNo("EXIT THE GAME?");
                break;
            case Defines.ST_SELECT:
            case Defines.ST_GALLERY:
            case Defines.ST_HELP:
                SetState(Defines.ST_TITLE);
                break;
            case Defines.ST_WORLDMAP:
                SaveRecord();
                SetState(Defines.ST_SELECT);
                break;
            case Defines.ST_SETTINGS:
                SaveRecord();
                SetState(Defines.ST_TITLE);
                break;
        }
    }
}
