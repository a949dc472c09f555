// Stand-in for the current hero and the difficulty until the world's game-mode fields land; delete it then.
// Writes: currentCharID, difficulty, savedDifficulty.
namespace Korvane;

public partial class Game
{
    public int currentCharID = 1;
    /// <summary>1 Normal, 2 Hard, 3 Gamer.</summary>
    public float difficulty = 1f;
    public float savedDifficulty = 1f;
}
