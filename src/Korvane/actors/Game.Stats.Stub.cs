// Stand-in for the hero's stat formulas until they land: only the bought defense points count. Delete it then.
// Writes no Game fields.
namespace Korvane;

public partial class Game
{
    public int GetMyDefense() => addStat[currentCharID, 1];
}
