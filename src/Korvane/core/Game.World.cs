// The game mode of the running or next stage, read across subsystems: which stage, hero and difficulty, and what
// kind of game it is, and the difficulty ratios. Writes: currentStageID, difficulty, savedDifficulty, isSolo,
// isSurvival, isBetting, stageClearFrame, the ai*/boss* ratios.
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

    // Difficulty ratios: set from the difficulty and the stage by enemy set-up, read by props, enemies and bosses.
    public float aiHPRatio = 1f, aiDamageRatio = 1f, bossHPRatio = 1f, bossDamageRatio = 1f;
    public float aiStunTime = 0.5f, aiWalkSpeedRatio = 1f, aiWarningRatio = 1f;
    public int aiAttackInterval = 10, aiMaxFallPoint = 100;
}
