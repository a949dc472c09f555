// A live scenery element of the running stage; scenery scripts run the tiles whose action is above 0.
using Korvane.Platform;

namespace Korvane;

public sealed class Tile
{
    public string url = "";
    public string skin = "";
    public float x, y, z;
    public float anchorX, anchorY;
    /// <summary>Degrees, clockwise.</summary>
    public float rot;
    public float sx, sy;
    /// <summary>A Defines value; 0 = static.</summary>
    public int action;
    public int endFrame = 1;
    public int animSpeed = 3;
    public SpriteRenderer? sprite;
    /// <summary>False once removed; the tile keeps its place in the list until the next stage.</summary>
    public bool used;
    public int villagerSet = -1;
    /// <summary>Spare values the scenery scripts keep (a home point, a width).</summary>
    public float w, h;
}
