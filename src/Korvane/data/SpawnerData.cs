// One enemy spawner of a stage file; enemyType is a Defines name resolved when the stage is built.
namespace Korvane;

public sealed class SpawnerData
{
    public string url = "";
    public string skin = "";
    public string enemyType = "";
    public float x, y, z;
    public float scale;
    public int spawnOffset, spawnCount, spawnDelay, spawnInterval;
    public bool isBoss;
    public int mountID, introState, afterlife;
}
