// A world object: hero, enemy, boss, ally, pet, mount, projectile, effect, prop or loot.
namespace Korvane;

public class Obj
{
    public string id = "";
    public float x, y, z;
}
