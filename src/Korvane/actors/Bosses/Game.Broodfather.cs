// The Broodfather, stage 4's boss, and its pack: they circle the target, one at a time closes in, they swipe, belly
// flop and spit blobs, and the large ones die like the other bosses. Writes the Broodfathers' fields and their blobs'.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const float PACK_ANGLE_STEP = 0.7f, PACK_ORBIT_X = 500f, PACK_ORBIT_Y = 400f, PACK_TURN = 0.013f;
    const int SWIPE_CHECK_EVERY = 10, CLOSE_IN_CHECK_EVERY = 30;
    const int SPIT_EVERY = 100, SPIT_EVERY_BETTING = 40, SPIT_CHANCE = 40;
    const int SWIPE_STRIKE_TICK = 12, SWIPE_END = 20;

    /// <summary>Circles the target with its pack, swipes when close, sends one member in at a time, and spits.</summary>
    void DoBroodfatherWalk(Obj obj, int t)
    {
        var target = GetTargetObj(obj);
        if (t >= 2 && target == obj) return;
        if (obj.angle == 0f) obj.angle = PackStartAngle(obj);
        obj.scaleX = obj.x < target.x ? 1f : -1f;
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        if (t % 60 < 50)
        {
            obj.targetX = Math.Clamp(target.x + MathF.Sin(obj.angle) * PACK_ORBIT_X, cameraX, cameraX + cameraWidth);
            obj.targetY = target.y + MathF.Cos(obj.angle) * PACK_ORBIT_Y;
        }
        if (t % 100 < 80) obj.angle += PACK_TURN;
        obj.z = GetMap(obj.x, obj.y);
        WalkTowardGoal(obj);
        if (t % SWIPE_CHECK_EVERY == 0 && random.Next(100) < 50
            && MathF.Abs(obj.x - target.x) < obj.attackRangeX[0] && MathF.Abs(obj.y - target.y) < obj.attackRangeY[0])
        {
            FaceTarget(obj, target);
            SetObjState(obj, BROODFATHERSWIPE);
            return;
        }
        if (t % CLOSE_IN_CHECK_EVERY == 0 && !PackMemberBusy()) SetObjState(obj, AIWALKATTACK);
        if (obj.scale >= 1f && t % (isBetting ? SPIT_EVERY_BETTING : SPIT_EVERY) == 0 && rnd(100f, obj) < SPIT_CHANCE)
            SpitBlob(obj, target);
        int frame = TruncInt(obj.x / 15f) % 8;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", frame < 0 ? frame + 8 : frame));
    }

    /// <summary>0.7 for each Broodfather met in the object map up to and including this one.</summary>
    float PackStartAngle(Obj obj)
    {
        float sum = 0f;
        foreach (var o in objectMap.Values)
        {
            if (o.charID == BOSSBROODFATHER) sum += PACK_ANGLE_STEP;
            if (o == obj) break;
        }
        return sum;
    }

    /// <summary>True while a member of the pack is hurt, belly-flopping or closing in.</summary>
    bool PackMemberBusy()
    {
        foreach (var o in objectMap.Values)
            if (o.charID == BOSSBROODFATHER && (o.state == HURT || o.state == BROODFATHERSPLAT || o.state == AIWALKATTACK)) return true;
        return false;
    }

    /// <summary>A step toward (targetX, targetY) at walking speed on each axis, not onto higher floor.</summary>
    void WalkTowardGoal(Obj obj)
    {
        if (obj.x < obj.targetX) StepUnlessHigher(obj, obj.walkSpeedX, 0f);
        if (obj.x > obj.targetX) StepUnlessHigher(obj, -obj.walkSpeedX, 0f);
        if (obj.y < obj.targetY) StepUnlessHigher(obj, 0f, obj.walkSpeedY);
        if (obj.y > obj.targetY) StepUnlessHigher(obj, 0f, -obj.walkSpeedY);
    }

    void StepUnlessHigher(Obj obj, float dx, float dy)
    {
        obj.x += dx;
        obj.y += dy;
        if (GetMap(obj.x, obj.y) <= obj.z) return;
        obj.x -= dx;
        obj.y -= dy;
    }

    void SpitBlob(Obj obj, Obj target)
    {
        var blob = SpawnObj("fxblob.png", obj.x + obj.scaleX * 50f, obj.y, obj.z + 80f, AIBULLET, GetNextID());
        blob.depthOffset = 110;
        blob.velX = 30f;
        blob.isAI = obj.isAI;
        blob.isAllie = obj.isAllie;
        blob.isEnemy = obj.isEnemy;
        blob.angle = MathF.Atan2(target.x - obj.x, target.y - obj.y);
        blob.spriteScaleX = blob.spriteScaleY = 0.9f;
        blob.damage = obj.baseDamage;
    }

    /// <summary>A lunging swipe that slides to a stop.</summary>
    void DoBroodfatherSwipe(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.fallDamage = 10;
            obj.velX = obj.scaleX * 20f;
        }
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z || OutsideVisibleView(obj.x)) obj.x -= obj.velX;
        obj.velX *= 0.85f;
        if (t == SWIPE_STRIKE_TICK) Box(obj, obj.spriteScaleX * 80f, 0f, 100f, obj.spriteScaleY * 100f, 100f, 100f, 0);
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "swipe", t / 4));
        if (t >= SWIPE_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>A belly flop toward the target's depth: the first hard landing strikes, then it bounces to rest and closes in.</summary>
    void DoBroodfatherSplat(Obj obj, int t)
    {
        if (t == 1)
        {
            if (random.Next(100) < 40) PlaySound("bossbroodfatherbellyflop");
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "jump0"));
            obj.velX = obj.scaleX * 6f;
            var target = GetTargetObj(obj);
            if (obj.y < target.y - 30f) obj.velY = 3f;
            else if (obj.y > target.y + 30f) obj.velY = -3f;
            obj.velZ = 29f;
            obj.invFrame = frameCount + 20;
        }
        obj.x += obj.velX;
        obj.y += obj.velY;
        if (GetMap(obj.x, obj.y) > obj.z)
        {
            obj.x -= obj.velX;
            obj.y -= obj.velY;
        }
        if (OutsideVisibleView(obj.x)) obj.x -= obj.velX;
        obj.z += obj.velZ;
        int f = GetMap(obj.x, obj.y);
        if (obj.z < f)
        {
            if (MathF.Abs(obj.velZ) > 8f) Box(obj, obj.spriteScaleX * 20f, 0f, 100f, obj.spriteScaleY * 130f, 60f, 100f, 0);
            obj.z = f;
            obj.velZ = -0.2f * obj.velZ;
            if (MathF.Abs(obj.velZ) < 0.5f)
            {
                SetObjState(obj, AIWALKATTACK);
                return;
            }
        }
        obj.velZ -= 1.5f;
    }

    void DoBroodfatherDeath(Obj obj, int t) =>
        DoBossDeath(obj, t, SpriteNames.Png(obj.skin, "fall0"), SpriteNames.Png(obj.skin, "fall1"));
}
