// What the fight tests ask of the bodies on a stage, whichever fixture made them: the picture shown, the attack boxes
// owned, the objects in a state, and one blow delivered the way a stage delivers it (through the collision pass).
global using static Korvane.Tests.Fixtures.Bodies;

namespace Korvane.Tests.Fixtures;

public static class Bodies
{
    /// <summary>The name of the sprite the object shows, without its extension; "" when it shows none.</summary>
    public static string Picture(Obj o) => o.sprite?.sprite?.name ?? "";

    /// <summary>The attack boxes the object owns now.</summary>
    public static List<Col> BoxesOf(Game g, Obj obj) => g.attack.FindAll(c => c.obj == obj);

    /// <summary>Objects now in the state.</summary>
    public static List<Obj> InState(Game g, int state) => g.objectMap.Values.Where(o => o.state == state).ToList();

    /// <summary>How many objects are now in the state.</summary>
    public static int CountIn(Game g, int state) => g.objectMap.Values.Count(o => o.state == state);

    /// <summary>One blow onto the victim's body, resolved now by the collision pass.</summary>
    public static void Strike(Game g, Obj attacker, Obj victim, float damage, int fallDamage = 35)
    {
        attacker.damage = damage;
        attacker.fallDamage = fallDamage;
        g.AddAttack(attacker, victim.x - attacker.x, victim.y - attacker.y, victim.z + 40f - attacker.z, 10f, 10f, 10f);
        g.DoAllCol();
    }
}
