// Continues after a defeat: the buttons' click flags and the game-over tick.
// Writes: continueClicked, earnContinueClicked, giveUpClicked, gameOverFrame.
namespace Korvane;

public partial class Game
{
    public bool continueClicked, earnContinueClicked, giveUpClicked;
    public int gameOverFrame;
}
