// One scenery element of a stage file: a sprite on a named layer, optionally driven by a Defines action.
namespace Korvane;

public sealed class TileData
{
    public string layer = "";
    public string url = "";
    public float x, y, z;
    public float anchorX, anchorY;
    /// <summary>Degrees.</summary>
    public float rot;
    public float sx, sy;
    /// <summary>A Defines name, or empty for a static tile.</summary>
    public string action = "";
    public string? skin;
    public int endFrame;
    public int animSpeed;
}
