// The running stage's world state read across subsystems: the hero, the target, the camera and the game mode.
// Writes: player, target, cameraX, cameraY, isSolo, stageClearFrame.
namespace Korvane;

public partial class Game
{
    public Obj? player;
    public Obj? target;
    public float cameraX, cameraY;
    public bool isSolo = true;
    public int stageClearFrame;
}
