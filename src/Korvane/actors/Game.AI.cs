// The generic fighting AI of enemies and allies: waiting to be woken, circling the target, closing in and choosing
// an attack from the six attack slots, and the ally's wander with the view. Writes the running object's fields.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int WAKE_DELAY_TICKS = 40;
    const float JUMP_UP_VEL_Z = 35f;
    const int ATTACK_TIMEOUT_TICKS = 300;
    const int LEFT_BEHIND_AGE_TICKS = 1080;

    /// <summary>What a boss carries on a chain: its picture, its size and the share of the holder's damage it deals.</summary>
    readonly record struct HeldBall(int holder, string url, float spriteScale, float damageFactor);

    static readonly HeldBall[] HeldBalls =
    [
        new(BOSSBROCK, "fxbrockstone.png", 1.5f, 0.6f),
        new(BOSSGLOBULUS, "bossglobulusball.png", 2f, 0.5f),
    ];

    void DoAIIdle(Obj obj, int t)
    {
        if (t == 1)
        {
            if (obj.isEnemy)
                foreach (var o in objectMap.Values)
                    if (o.isAllie) obj.targetID = o.objectID;
            FaceViewMiddle(obj);
            for (int i = 0; i < HeldBalls.Length; i++)
                if (HeldBalls[i].holder == obj.charID && GetObj(obj.partID[0]) == null) GiveHeldBall(obj, HeldBalls[i]);
        }
        if (player == null) return;
        int wakeTick = isBetting ? stopBetFrame : obj.stateFrame + WAKE_DELAY_TICKS;
        if (frameCount <= wakeTick) return;
        bool inView = obj.x > cameraX + visibleLeftEdge + 80f && obj.x < cameraX + visibleRightEdge - 80f;
        if (inView || isBetting || player.x + 2f * extraViewWidth + obj.wakeRangeX > obj.x || bossIntroFrame > 0)
        {
            obj.ownerID = HERO_ID;
            SetObjState(obj, obj.defaultState);
        }
    }

    void FaceViewMiddle(Obj obj)
    {
        obj.scaleX = obj.x < cameraX + cameraMidX ? 1f : -1f;
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
    }

    void GiveHeldBall(Obj holder, HeldBall kind)
    {
        var ball = SpawnObj(kind.url, holder.x, holder.y, holder.z, FXGLOBULUSBALL, GetNextID());
        holder.partID[0] = ball.objectID;
        ball.partID[0] = holder.objectID;
        ball.spriteScaleX = ball.spriteScaleY = kind.spriteScale;
        ball.imgShadow = RentSprite(layerMain, "shadow0.png", SORT_MAIN);
        ball.shadowScaleX = ball.shadowScaleY = 0.7f;
        ball.isAI = holder.isAI;
        ball.damage = ball.baseDamage = holder.baseDamage * kind.damageFactor;
    }

    void DoAIWalkCircle(Obj obj, int t)
    {
        if (obj.mountID == 1)
        {
            SetObjState(obj, AIMOUNTBARGE);
            return;
        }
        if (obj.charID == BOSSBISON && obj.hp <= obj.maxHP * 0.6f) obj.attackState[5] = BISONTELEPORT;
        var target = GetTargetObj(obj);
        bool hasTarget = target != obj;
        if (!hasTarget && t > 1)
        {
            if (obj.isAllie && !isBetting) DoAllyWander(obj, t);
            return;
        }
        bool hunter = obj.ownerID == HERO_ID;
        if (t == 1)
        {
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", 0));
            obj.anchorX = 0.5f;
            obj.anchorY = 0.1f;
            if (MathF.Abs(target.y - obj.y) > 100f) RND(1f, obj);
            float r = rnd(200f, obj) + 300f;
            float a = MathF.Atan2(obj.x - target.x, obj.y - target.y) + RND(2f, obj) - 1f;
            obj.endFrame = (int)rnd(50f, obj) + 50;
            obj.targetX = target.x + r * MathF.Sin(a);
            obj.targetY = target.y + 0.7f * r * MathF.Cos(a);
            if (hunter && hasTarget && ShouldCloseIn(obj, target))
            {
                SetObjState(obj, obj.combatState);
                return;
            }
        }
        float oldY = obj.y;
        CircleStep(obj);
        ClampToView(obj);
        FaceTarget(obj, target);
        if (obj.mountID > 0) DoMount(obj);
        else WalkFrameByPosition(obj, oldY);
        if (hunter && t > obj.endFrame) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Close in when near with nobody of its side on this side, when nobody fights behind, or against a non-hero.</summary>
    bool ShouldCloseIn(Obj obj, Obj target)
    {
        if (target.state == FALL) return false;
        if (MathF.Abs(target.x - obj.x) < 300f && MathF.Abs(target.y - obj.y) < 120f && GetCombatCount(obj) < 1) return true;
        if (GetRearCombatCount(obj) < 1) return true;
        return (target.isAllie || target.isEnemy) && target.invFrame < frameCount;
    }

    /// <summary>One step toward the walk point: steps up to 200 are jumped, holes and walls stop it.</summary>
    void CircleStep(Obj obj)
    {
        float oldX = obj.x;
        int g = GetMap(oldX, obj.y);
        if (MathF.Abs(obj.targetX - obj.x) > obj.walkSpeedX)
        {
            obj.x += MathF.Sign(obj.targetX - obj.x) * obj.walkSpeedX;
            int f = GetMap(obj.x, obj.y);
            if (IsFloor(f) && f > obj.z + 20f)
            {
                obj.x = oldX;
                if (f < obj.z + 200f) obj.velZ = JUMP_UP_VEL_Z;
            }
            else if (f < 0 && MathF.Abs(obj.z - g) <= 20f) obj.x = oldX;
            else if (f >= MAP_WALL && g < MAP_WALL) obj.x = oldX;
        }
        StepY(obj, obj.targetY, obj.walkSpeedY);
        int floor = GetMap(obj.x, obj.y);
        if (floor < MAP_WALL)
        {
            obj.z += obj.velZ;
            obj.velZ -= 3f;
            if (obj.z < floor) obj.z = floor;
        }
        else obj.velZ = 0f;
    }

    /// <summary>Moves y toward wantY by speed when farther than that; undone over a hole or a floor more than 20 above.</summary>
    void StepY(Obj obj, float wantY, float speed)
    {
        if (MathF.Abs(wantY - obj.y) <= speed) return;
        float oldY = obj.y;
        obj.y += MathF.Sign(wantY - obj.y) * speed;
        int f = GetMap(obj.x, obj.y);
        if (f < 0 || f > obj.z + 20f) obj.y = oldY;
    }

    /// <summary>An ally with nobody to fight keeps pace with the view, strolling about its left part.</summary>
    void DoAllyWander(Obj obj, int t)
    {
        if (t % 60 == 2)
        {
            obj.scaleX = 1f;
            obj.spriteScaleX = obj.spriteScaleY;
            obj.targetX = 200f + (int)(500f * RandomValue());
            bool young = frameCount - obj.spawnFrame < 180;
            obj.targetY = young || player == null ? obj.y : player.y - 100f + (int)(200f * RandomValue());
        }
        float oldX = obj.x, oldY = obj.y;
        int g = GetMap(oldX, oldY);
        float wantX = cameraX + obj.targetX;
        if (MathF.Abs(wantX - obj.x) > 10f)
        {
            obj.x += MathF.Sign(wantX - obj.x) * 3f;
            int f = GetMap(obj.x, obj.y);
            if (f > obj.z + 100f) obj.x = oldX;
            else if (IsFloor(f) && IsFloor(g) && f < g - 20)
            {
                // it does not walk off a ledge: it stays and makes this its spot
                obj.x = oldX;
                obj.targetX = obj.x - cameraX;
            }
        }
        if (MathF.Abs(obj.targetY - obj.y) > 10f)
        {
            obj.y += MathF.Sign(obj.targetY - obj.y) * 2f;
            int f = GetMap(obj.x, obj.y);
            if (f < 0 || f > obj.z + 100f) obj.y = oldY;
        }
        obj.x += cameraSpeedX;
        int fNew = GetMap(obj.x, obj.y);
        if (fNew < 0)
        {
            SetObjState(obj, AIJUMP);
            return;
        }
        int gOld = GetMap(oldX, obj.y);
        float baseZ = IsFloor(gOld) ? gOld : obj.z;
        if (fNew < MAP_WALL && (fNew >= baseZ - 20f || obj.z > baseZ + 20f)) obj.z = fNew;
        WalkFrameByPosition(obj, oldY);
    }

    void DoAIWalkAttack(Obj obj, int t)
    {
        var target = GetTargetObj(obj);
        if (target == obj)
        {
            SetObjState(obj, obj.defaultState);
            return;
        }
        if (t == 1) ChooseStandPoint(obj, target);
        bool hunter = obj.ownerID == HERO_ID;
        if (!ApproachStandPoint(obj, target, hunter)) return;
        ClampToView(obj);
        obj.z += obj.velZ;
        obj.velZ -= 3f;
        int floor = GetMap(obj.x, obj.y);
        if (floor >= MAP_WALL) floor = 0;
        if (obj.z < floor) obj.z = floor;
        FaceTarget(obj, target);
        if (IsAttackTick() && obj.z <= floor)
        {
            if (hunter && (target.state == FALL || target.invFrame >= frameCount))
            {
                SetObjState(obj, AIWALKCIRCLE);
                return;
            }
            if (TryAttackSlots(obj, target)) return;
        }
        if (obj.mountID > 0) DoMount(obj);
        else
        {
            int n = obj.charID == BOSSVINDICTUSHEAD ? frameCount / 4 % 4 : CapWalkFrame(obj, frameCount / 3 % 8);
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", n));
        }
        if (t > ATTACK_TIMEOUT_TICKS) SetObjState(obj, obj.defaultState);
        else if (frameCount - obj.spawnFrame > LEFT_BEHIND_AGE_TICKS && obj.x < cameraX + visibleLeftEdge - 100f) RemoveObj(obj);
    }

    /// <summary>The offset from the target to stand at: its slot-0 reach, on the side with fewer of its own, kept on screen.</summary>
    void ChooseStandPoint(Obj obj, Obj target)
    {
        obj.damage = obj.baseDamage;
        obj.stunPercent = obj.defaultStunPercent;
        float s = obj.x < target.x ? 1f : -1f;
        int rear = GetRearCombatCount(obj);
        if (rear == 0 && GetCombatCount(obj) >= 2) s = -s;
        if (obj.x > cameraX + visibleRightEdge - 100f)
        {
            if (rear == 0) s = 1f;
        }
        else if (obj.x < cameraX + visibleLeftEdge + 100f && rear == 0) s = -1f;
        obj.targetX = -s * (obj.attackRangeX[0] - 30);
        float dy = rnd(20f, obj);
        obj.targetY = obj.y < target.y ? -dy : dy;
    }

    /// <summary>Walks to the stand point, fast round the target when on the wrong side; false when it left for a jump.</summary>
    bool ApproachStandPoint(Obj obj, Obj target, bool hunter)
    {
        float px = target.x + obj.targetX, py = target.y + obj.targetY;
        float oldX = obj.x, oldY = obj.y;
        int g = GetMap(oldX, oldY);
        bool wrongSide = obj.targetX < 0f ? obj.x > target.x : obj.targetX > 0f && obj.x < target.x;
        StepX(obj, px, (wrongSide ? 1.5f : 0.7f) * obj.walkSpeedX);
        int f = GetMap(obj.x, obj.y);
        if (IsFloor(f) && f > obj.z + 20f)
        {
            obj.x = oldX;
            bool jumpable = f < obj.z + 200f;
            if (jumpable) obj.velZ = JUMP_UP_VEL_Z;
            if (wrongSide || !jumpable)
            {
                obj.targetX = -obj.targetX;
                obj.targetY = 0f;
            }
        }
        if (!wrongSide) StepY(obj, py, 0.7f * obj.walkSpeedY);
        f = GetMap(obj.x, obj.y);
        if (f >= MAP_WALL && IsFloor(g)) obj.x = oldX;
        else if (f < 0 && MathF.Abs(obj.z - g) <= 20f)
        {
            obj.x = oldX;
            obj.y = oldY;
            if (hunter)
            {
                SetObjState(obj, AIJUMP);
                return false;
            }
        }
        return true;
    }

    static void StepX(Obj obj, float wantX, float speed)
    {
        if (MathF.Abs(wantX - obj.x) > speed) obj.x += MathF.Sign(wantX - obj.x) * speed;
    }

    /// <summary>The ticks on which fighters choose an attack, aiAttackInterval apart.</summary>
    bool IsAttackTick() => aiAttackInterval == 0 ? frameCount == 1 : frameCount % aiAttackInterval == 1;

    /// <summary>Each slot in reach draws from the object's random table; the first draw below its chance fires.</summary>
    bool TryAttackSlots(Obj obj, Obj target)
    {
        float dx = MathF.Abs(target.x - obj.x), dy = MathF.Abs(target.y - obj.y);
        for (int i = 0; i < 6; i++)
        {
            int state = obj.attackState[i];
            if (state <= 0 || dx >= obj.attackRangeX[i] || dy >= obj.attackRangeY[i]) continue;
            if (rnd(200f, obj) >= obj.attackPercent[i]) continue;
            FaceTarget(obj, target);
            SetObjState(obj, state);
            return true;
        }
        return false;
    }

    static void FaceTarget(Obj obj, Obj target)
    {
        obj.scaleX = obj.x < target.x ? 1f : -1f;
        obj.spriteScaleX = obj.scaleX * obj.scale;
    }

    /// <summary>Keeps fighters on screen: pulled in at the left (80 outside for enemies), held at the right.</summary>
    void ClampToView(Obj obj)
    {
        if (isBetting) return;
        float m = obj.isAllie ? 0f : 80f;
        float left = cameraX + visibleLeftEdge - m;
        if (obj.x < left) obj.x = ReachableFloorX(left, obj.x, obj);
        float right = cameraX + visibleRightEdge + m;
        if (obj.x > right && obj.spawnFrame != frameCount) obj.x = right;
    }

    /// <summary>The walk picture for where it stands: by y when it moved in depth this tick, else by x.</summary>
    void WalkFrameByPosition(Obj obj, float oldY)
    {
        float v = obj.y != oldY ? obj.y : obj.x;
        int n = CapWalkFrame(obj, Math.Abs(TruncInt(v / 15f)) % 8);
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", n));
    }

    // The two fliers have only four walk pictures.
    static int CapWalkFrame(Obj obj, int n) =>
        n > 3 && (obj.charID == BOSSSCAR || obj.charID == BOSSBRUTICUS) ? 3 : n;
}
