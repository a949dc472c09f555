// Vindictus, stage 8's boss: a leap that lands on the target's place with a shock ring, and its head, which hops
// about the view, bites, and bounces away when it dies (the ring fades in the shared boss effects). Writes their fields.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int STOMP_UNHITTABLE = 30, STOMP_STUN_PERCENT = 20, STOMP_STRIKE_AFTER = 5, STOMP_END_AFTER = 20;
    const float STOMP_GRAVITY = 0.8f, STOMP_RISE = 0.4f;
    const int HEAD_REAIM_EVERY = 70, HEAD_WALK_END = 301;
    const float HEAD_HOP = 14f, HEAD_GRAVITY = 1.2f, HEAD_PUSH = 5f;
    const int HEAD_BITE_STRIKE = 13, HEAD_BITE_END = 21;
    const int HEAD_DEATH_LOOT_FROM = 101, HEAD_DEATH_REMOVE = 150;

    static readonly string[] HeadBiteFrames =
        ["bossvindictusheadattack0.png", "bossvindictusheadattack1.png", "bossvindictusheadattack2.png"];

    /// <summary>The leap: it rises toward the target's place so as to land there after the wind-up, where a ring spreads and the ground strikes.</summary>
    void DoVindictusStomp(Obj obj, int t)
    {
        int w = TruncInt(aiWarningRatio * 25f + 25f);
        obj.invFrame = obj.stateFrame + STOMP_UNHITTABLE;
        if (t == 1)
        {
            obj.stunPercent = STOMP_STUN_PERCENT;
            PlaySound("bossvindictusstomp");
            var target = GetTargetObj(obj);
            FaceTarget(obj, target);
            obj.velZ = STOMP_RISE * w;
            obj.velX = (target.x - obj.x) / w;
            obj.velY = (target.y - obj.y) / w;
        }
        int f0 = GetMap(obj.x, obj.y);
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > MAP_WALL) obj.x -= obj.velX;
        obj.y += obj.velY;
        if (GetMap(obj.x, obj.y) > MAP_WALL) obj.y -= obj.velY;
        obj.z += obj.velZ;
        obj.velZ -= STOMP_GRAVITY;
        bool landed = f0 > obj.z;
        if (landed)
        {
            obj.velX = obj.velY = obj.velZ = 0f;
            obj.z = f0;
        }
        obj.anchorX = 0.7f;
        obj.anchorY = 0.25f;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "stomp", landed ? 3 : t < 24 ? t / 8 : 2));
        if (t == w)
        {
            var ring = SpawnObj("fxcharge1.png", obj.x, obj.y, obj.z, FXVINDICTUSSTOMP, GetNextID());
            ring.depthOffset = -100;
            ring.spriteScaleX = 4f;
            ring.spriteScaleY = 2f;
        }
        if (t == w + STOMP_STRIKE_AFTER) Box(obj, 0f, 0f, 0f, obj.spriteScaleY * 100f, 100f, 150f, 1);
        if (t > w + STOMP_END_AFTER) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The head hops toward a fresh point of the view every 70 ticks, on one floor level, tries its bites, and closes in after a while.</summary>
    void DoVindictusHeadWalk(Obj obj, int t)
    {
        var target = GetTargetObj(obj);
        if (t >= 2 && target == obj) return;
        if (t % HEAD_REAIM_EVERY == 1)
        {
            obj.targetX = cameraX + 200f + rnd(cameraWidth - 200f, obj);
            obj.targetY = cameraY + rnd(400f, obj);
            obj.anchorX = 0.5f;
            obj.anchorY = 0.1f;
        }
        FaceTarget(obj, target);
        int f = GetMap(obj.x, obj.y);
        if (f >= obj.z) HeadHop(obj);
        obj.x += obj.velX;
        obj.z += obj.velZ;
        obj.velZ -= HEAD_GRAVITY;
        if (GetMap(obj.x, obj.y) != f) obj.x -= obj.velX;
        obj.y += obj.velY;
        if (GetMap(obj.x, obj.y) != f) obj.y -= obj.velY;
        int next = frameCount % Math.Max(aiAttackInterval, 1) == 0 && !target.isOtherPlayer ? HeadAttackSlot(obj, target) : 0;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", t / 4 % 4));
        if (t >= HEAD_WALK_END) next = AIWALKATTACK;
        if (next != 0) SetObjState(obj, next);
    }

    /// <summary>A hop from the ground: half its speed kept, pushed toward its point on each axis still farther than a step.</summary>
    static void HeadHop(Obj obj)
    {
        obj.velZ = HEAD_HOP;
        obj.velX *= 0.5f;
        obj.velY *= 0.5f;
        if (MathF.Abs(obj.targetX - obj.x) > obj.walkSpeedX) obj.velX += obj.x < obj.targetX ? HEAD_PUSH : -HEAD_PUSH;
        if (MathF.Abs(obj.targetY - obj.y) > obj.walkSpeedY) obj.velY += obj.y < obj.targetY ? HEAD_PUSH : -HEAD_PUSH;
    }

    /// <summary>Every slot in reach of its own position draws; the last that fires is the move, and it turns to the target for each.</summary>
    int HeadAttackSlot(Obj obj, Obj target)
    {
        int next = 0;
        float dx = MathF.Abs(obj.x - target.x), dy = MathF.Abs(obj.y - target.y);
        for (int i = 0; i < 6; i++)
        {
            if (obj.attackState[i] < 1 || dx >= obj.attackRangeX[i] || dy >= obj.attackRangeY[i]) continue;
            if (rnd(200f, obj) >= obj.attackPercent[i]) continue;
            FaceTarget(obj, target);
            next = obj.attackState[i];
        }
        return next;
    }

    /// <summary>The bite: a lunge that slides to a stop, snapping shut on tick 13.</summary>
    void DoVindictusHeadBite(Obj obj, int t)
    {
        if (t == 1) obj.velX = obj.scaleX * 20f;
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z || OutsideVisibleView(obj.x)) obj.x -= obj.velX;
        obj.velX *= 0.8f;
        SetTexture(obj.sprite, HeadBiteFrames[Math.Min(t / 4, 2)]);
        if (t == HEAD_BITE_STRIKE) Box(obj, obj.scaleX * 50f, 0f, 0f, obj.spriteScaleY * 50f, 60f, 150f, 1);
        if (t >= HEAD_BITE_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The head's death: it is knocked flying and bounces off walls, the view's sides and the floor; on stage 8 it can still be struck about.</summary>
    void DoVindictusHeadDeath(Obj obj, int t)
    {
        if (t == 1)
        {
            PlaySound("bossvindictusdeath");
            SetTexture(obj.sprite, "bossvindictusheadfall0.png");
            obj.velZ = 30f;
            obj.anchorX = obj.anchorY = 0.5f;
            obj.velX = obj.scaleX * -20f;
        }
        if (currentStageID != 8) obj.invFrame = frameCount + 10;
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z)
        {
            obj.x -= obj.velX;
            obj.velX *= -0.8f;
        }
        float left = cameraX + visibleLeftEdge, right = cameraX + visibleRightEdge;
        if (obj.x <= left || obj.x >= right)
        {
            obj.x = Math.Clamp(obj.x, left, right);
            obj.velX *= -0.8f;
        }
        obj.z += obj.velZ;
        int f = GetMap(obj.x, obj.y);
        if (obj.z <= f)
        {
            obj.velZ *= -0.6f;
            obj.z = f;
            obj.velX *= 0.9f;
        }
        obj.rot += obj.velX;
        obj.velZ -= 1f;
        if (t < HEAD_DEATH_LOOT_FROM) return;
        if (obj.isBoss)
        {
            if (frameCount % 3 != 0) DoLootFrame(obj);
        }
        else if (t >= HEAD_DEATH_REMOVE) RemoveObj(obj);
    }
}
