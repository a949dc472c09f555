// A live enemy spawner of the running stage; the in-game tick steps it every 10 ticks.
namespace Korvane;

public sealed class Spawner
{
    public string url = "";
    public string skin = "";
    public int enemyType;
    public float x, y, z;
    public float scale;
    public int spawnOffset, spawnCount, spawnDelay, spawnInterval;
    /// <summary>Tick of the next spawn; 0 at first.</summary>
    public int spawnFrame;
    public bool isBoss;
    public int mountID, introState, afterlife;
}
