// Targeting of enemies and allies: who an AI object fights, the nearest living opponent, how many of its side
// already fight on either side of the target, and the floor and turning helpers the AI states share.
// Writes: the object's targetID.
namespace Korvane;

public partial class Game
{
    /// <summary>The owner id of every object that hunts the hero's side.</summary>
    public const string HERO_ID = "me";

    /// <summary>The object it fights; else its owner (the vanished target is forgotten); else itself, meaning none.</summary>
    public Obj GetTargetObj(Obj obj)
    {
        var target = GetObj(obj.targetID);
        if (target != null) return target;
        obj.targetID = "";
        return GetObj(obj.ownerID) ?? obj;
    }

    /// <summary>The nearest living opponent by |dx| + |dy|, written to targetID as found; itself when there is none.</summary>
    public Obj GetClosestObj(Obj obj)
    {
        Obj best = obj;
        float bestDist = 9999f;
        foreach (var o in objectMap.Values)
        {
            if (o.hp <= 0f) continue;
            bool opponent = obj.isAllie ? o.isEnemy : o.isAllie || o == player;
            if (!opponent) continue;
            float d = MathF.Abs(o.x - obj.x) + MathF.Abs(o.y - obj.y);
            if (d >= bestDist) continue;
            bestDist = d;
            best = o;
            obj.targetID = o.objectID;
        }
        return best;
    }

    void AimAtClosest(Obj obj) => obj.targetID = GetClosestObj(obj).objectID;

    /// <summary>Fighters of its owner standing on its side of their target (itself included) and in their fighting state.</summary>
    public int GetCombatCount(Obj obj) => CountFighters(obj, sameSide: true);

    /// <summary>The same for the far side of the target.</summary>
    public int GetRearCombatCount(Obj obj) => CountFighters(obj, sameSide: false);

    int CountFighters(Obj obj, bool sameSide)
    {
        int side = MathF.Sign(obj.targetX), n = 0;
        foreach (var o in objectMap.Values)
            if (o.state == o.combatState && o.ownerID == obj.ownerID && (MathF.Sign(o.targetX) == side) == sameSide) n++;
        return n;
    }

    /// <summary>
    /// From the right of wantX: the first x within 600 of wantX whose floor is within 20 of the floor it stands on,
    /// so a body pushed in from the left lands on ground it could have walked to.
    /// </summary>
    public float ReachableFloorX(float wantX, float fromX, Obj obj)
    {
        if (fromX < wantX) return wantX;
        int b = GetMap(fromX, obj.y), z = TruncInt(obj.z);
        if (b < z - 20 || !IsFloor(b)) b = z;
        if (!IsFloor(b)) return wantX;
        for (float x = wantX; x < wantX + 600f; x += 20f)
        {
            int f = GetMap(x, obj.y);
            if (IsFloor(f) && Math.Abs(f - b) <= 20) return x;
        }
        return wantX;
    }

    /// <summary>A floor height: neither a hole (below 0) nor a wall (1000 and above).</summary>
    static bool IsFloor(int f) => f >= 0 && f < MAP_WALL;

    /// <summary>Turns an angle toward another by at most speed, the short way round.</summary>
    public static float TurnTo(float startAngle, float targetAngle, float speed)
    {
        const float TWO_PI = MathF.PI * 2f;
        if (startAngle < 0f) startAngle += TWO_PI;
        else if (startAngle > TWO_PI) startAngle -= TWO_PI;
        if (targetAngle < 0f) targetAngle += TWO_PI;
        else if (targetAngle > TWO_PI) targetAngle -= TWO_PI;
        float diff = targetAngle - startAngle;
        if (MathF.Abs(diff) * 100f < speed * 100f) return targetAngle;
        return diff > MathF.PI || (diff > -MathF.PI && diff < 0f) ? startAngle - speed : startAngle + speed;
    }
}
