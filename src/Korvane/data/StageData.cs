// One stage as read from its stage file; the stage builder turns it into the running stage.
// A fresh record (empty lists, zero numbers) is also what a missing or unusable file gives.
using System.Numerics;

namespace Korvane;

public sealed class StageData
{
    public List<TileData> tiles = new();
    public List<SpawnerData> spawners = new();
    public List<PaintRect> paintMap = new();
    public List<int> blockerX = new();
    /// <summary>Camera triggers: once the camera passes x it heads for height y.</summary>
    public List<Vector2> camera = new();
    public float speedRatioSky, speedRatioBG, speedRatioFront;
    /// <summary>Right end of the stage in world units.</summary>
    public float borderRight;
    public float spawnPlayerX, spawnPlayerY;
    /// <summary>The wall that lowers when a wave is cleared ("loweringWall"); none on most stages.</summary>
    public PaintRect? loweringWall;
}
