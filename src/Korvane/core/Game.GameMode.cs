// The game mode of the running or next stage, read across subsystems: which stage, hero and difficulty, and what
// kind of game it is. Writes: currentStageID, difficulty, savedDifficulty, isSolo, isSurvival, isBetting,
// stageClearFrame.
namespace Korvane;

public partial class Game
{
    public int currentStageID;
    /// <summary>1 Normal, 2 Hard, 3 Gamer.</summary>
    public float difficulty = 1f;
    public float savedDifficulty = 1f;
    public bool isSolo = true;
    public bool isSurvival;
    public bool isBetting;
    public int stageClearFrame;
}
