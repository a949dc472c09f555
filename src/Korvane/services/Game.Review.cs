// The review prompt told of each cleared story stage or dungeon (the thresholds are its own). Writes nothing.
namespace Korvane;

public partial class Game
{
    void OnStageClearedReview(int stage) => ReviewPrompt.OnStageCleared(this, stage);
}
