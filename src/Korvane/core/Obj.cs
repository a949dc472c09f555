// A world object: hero, enemy, boss, ally, pet, mount, projectile, effect, prop or loot.
namespace Korvane;

public class Obj
{
    public string id = "";
    public float x, y, z;
    /// <summary>Height of the body above its feet.</summary>
    public float height;
    /// <summary>The mount it rides; 0 = none.</summary>
    public int mountID;
}
