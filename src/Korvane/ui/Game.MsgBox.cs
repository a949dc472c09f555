// The message box shown over any screen.
// Writes: msgBoxActive.
namespace Korvane;

public partial class Game
{
    public bool msgBoxActive;
}
