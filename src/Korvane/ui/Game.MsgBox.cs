// The message box shown over any screen, and whether it takes this tick's input from the screen below it.
// Writes: msgBoxActive.
namespace Korvane;

public partial class Game
{
    public bool msgBoxActive;

    /// <summary>Called first by every screen handler: true while the box is up, after the box had this tick's input.</summary>
    public bool MsgBoxConsumesInput()
    {
        if (msgBoxActive) HandleSpriteMsgBoxButtons();
        return msgBoxActive;
    }

    partial void HandleSpriteMsgBoxButtons();
}
