// Continues after a defeat: the buttons' click flags, the game-over tick, and the saved continue counters.
// Writes: continueClicked, earnContinueClicked, giveUpClicked, gameOverFrame, myContinue, firstClearCount, lastSeenAt, regenSec.
namespace Korvane;

public partial class Game
{
    public bool continueClicked, earnContinueClicked, giveUpClicked;
    public int gameOverFrame;
    public int myContinue = 5;
    /// <summary>First clears of story stages so far.</summary>
    public int firstClearCount;
    /// <summary>UTC Unix seconds when regeneration last looked; 0 or less is never.</summary>
    public long lastSeenAt;
    /// <summary>Seconds gathered toward the next continue.</summary>
    public int regenSec;
}
