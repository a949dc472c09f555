// One collision box: an attack box or a hurt box, offset from its owner's position with half extents.
namespace Korvane;

public sealed class Col
{
    /// <summary>Owner; none marks a free slot.</summary>
    public Obj? obj;
    public float x, y, z;
    public float rangeX, rangeY, rangeZ;
    /// <summary>Attack boxes: freed once frameCount reaches it; 0 = until freed.</summary>
    public int endFrame;
    /// <summary>Attack boxes: true when it hits the hurt boxes of AI objects.</summary>
    public bool isAI;

    public void Set(Obj owner, float x, float y, float z, float rangeX, float rangeY, float rangeZ)
    {
        obj = owner;
        this.x = x; this.y = y; this.z = z;
        this.rangeX = rangeX; this.rangeY = rangeY; this.rangeZ = rangeZ;
        endFrame = 0;
        isAI = false;
    }
}
