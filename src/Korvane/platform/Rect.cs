// A rectangle of floats: position of its lower-left corner and its size.
namespace Korvane.Platform;

public struct Rect
{
    public float x, y, width, height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x; this.y = y; this.width = width; this.height = height;
    }
}
