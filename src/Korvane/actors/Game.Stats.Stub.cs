// Stand-in for the hero's stat formulas until they land: only the bought points count. Delete it then.
// Writes no Game fields.
namespace Korvane;

public partial class Game
{
    public int GetMyAttack() => addStat[currentCharID, 0];
    public int GetMyDefense() => addStat[currentCharID, 1];
    public int GetMySpeed() => addStat[currentCharID, 2];
    public int GetMyLuck() => addStat[currentCharID, 3];
}
