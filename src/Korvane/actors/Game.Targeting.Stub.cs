// Stand-in for the AI's reachable-floor search, which player control needs for the left screen edge; delete it when
// the AI's own lands.
namespace Korvane;

public partial class Game
{
    /// <summary>The first x from wantX rightwards (within 600) whose floor is within 20 of the object's own floor.</summary>
    public float ReachableFloorX(float wantX, float fromX, Obj obj)
    {
        if (fromX < wantX) return wantX;
        int b = GetMap(fromX, obj.y);
        if (b < obj.z - 20f || b < 0 || b > 999) b = TruncInt(obj.z);
        if (b < 0 || b > 999) return wantX;
        for (float x = wantX; x < wantX + 600f; x += 20f)
        {
            int f = GetMap(x, obj.y);
            if (f >= 0 && f <= 999 && Math.Abs(f - b) <= 20) return x;
        }
        return wantX;
    }
}
