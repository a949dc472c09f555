// An image cut from a texture: pixel rectangle (y from the texture's bottom), pixels per unit, pivot in its centre.
namespace Korvane.Platform;

public sealed class Sprite
{
    public readonly string name;
    public readonly ITexture texture;
    public readonly int x, y, w, h;
    public readonly float pixelsPerUnit;

    public Sprite(string name, ITexture texture, int x, int y, int w, int h, float pixelsPerUnit)
    {
        this.name = name;
        this.texture = texture;
        this.x = x; this.y = y; this.w = w; this.h = h;
        this.pixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 1f;
    }

    /// <summary>Size in world units.</summary>
    public float UnitWidth => w / pixelsPerUnit;
    public float UnitHeight => h / pixelsPerUnit;
}
