// The wall that lowers once a wave is cleared: a stage file's "loweringWall" record paints it and arms it as a scene
// template's area-wall marker would, and its pictures ("bg6_wall.png") sink with it. Writes: stage6TubWall*,
// wallLoweredFrame, the sinking tiles' z.
namespace Korvane;

public partial class Game
{
    /// <summary>A painted rectangle above this is a wall that lowers.</summary>
    public const int LOWERING_WALL_MIN_TOP = 400;
    public const int LOWERED_WALL_TOP = 280;
    /// <summary>Ticks the wall's picture takes to sink to the lowered height.</summary>
    const int WALL_SINK_TICKS = 60;
    const string WALL_PICTURE = "bg6_wall.png";

    /// <summary>The tick the armed wall was lowered; 0 while it stands or there is none.</summary>
    public int wallLoweredFrame;
    /// <summary>How far the wall comes down: from its painted top to the lowered one.</summary>
    float loweringWallDrop;

    void PaintLoweringWall(PaintRect r)
    {
        int x = TruncInt(r.x), y = TruncInt(r.y), w = TruncInt(r.w), h = TruncInt(r.h), top = TruncInt(r.top);
        PaintMap(x, y, w, h, top);
        wallLoweredFrame = 0;
        if (top <= LOWERING_WALL_MIN_TOP) return;
        stage6TubWallActive = true;
        stage6TubWallX = x;
        stage6TubWallY = y;
        stage6TubWallW = w;
        stage6TubWallH = h;
        loweringWallDrop = top - LOWERED_WALL_TOP;
    }

    /// <summary>While the lowered wall sinks, its pictures go down with it, evenly over the sinking ticks.</summary>
    void SinkLoweredWall()
    {
        if (wallLoweredFrame <= 0 || frameCount >= wallLoweredFrame + WALL_SINK_TICKS) return;
        float step = loweringWallDrop / WALL_SINK_TICKS;
        for (int i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (!tile.used || tile.url != WALL_PICTURE) continue;
            tile.z -= step;
            PlaceSprite(tile.sprite, tile.x, tile.y + tile.z, tile.anchorX, tile.anchorY, tile.sx, tile.sy, tile.rot);
        }
    }
}
