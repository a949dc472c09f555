// One rectangle of a stage file painted into the floor-height map with the given top.
namespace Korvane;

public sealed class PaintRect
{
    public float x, y, w, h, top;
}
