// The walker that hops along one of six headings, re-aiming after each cycle and leaving to the left after its stay.
// Writes the walker's fields and the boxes its hops make.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const float WALKER_HEADING_STEP = MathF.PI / 3f;
    const int WALKER_TURN_TICKS = 49, WALKER_WALK_FROM = 50, WALKER_REAIM_TICK = 121;
    /// <summary>How long a walker stays before it heads off to the left.</summary>
    const int WALKER_STAY_TICKS = 840;
    const int WALKER_FRAMES = 16;
    const float WALKER_PROBE_X = 100f, WALKER_PROBE_Y = 50f;

    void DoSethWalk(Obj obj, int t)
    {
        var target = GetTargetObj(obj);
        if (t >= 2 && target == obj) return;
        if (t == 1) AimWalker(obj, target);
        if (t <= WALKER_TURN_TICKS) obj.angle = TurnTo(obj.angle, obj.targetAngle, 0.1f);
        bool walking = t > WALKER_WALK_FROM;
        if (walking)
        {
            WalkerStep(obj);
            if ((aiAttackInterval <= 0 || frameCount % aiAttackInterval == 0) && !target.isOtherPlayer)
                TryWalkerAttacks(obj, target, WALKER_PROBE_X, WALKER_PROBE_Y);
        }
        int floor = GetMap(obj.x, obj.y);
        obj.z += obj.velZ;
        obj.velZ -= obj.velSpeed;
        if (floor >= obj.z)
        {
            obj.z = floor;
            if (walking)
            {
                obj.velZ = 8f * obj.velSpeed;
                Box(obj, 0f, 0f, 0f, obj.spriteScaleY * 25f, 25f, 150f, 0);
                // each cycle ends on a landing: a new aim, which also replaces an attack chosen this tick
                if (t >= WALKER_REAIM_TICK) SetObjState(obj, SETHWALK);
            }
        }
        SetWalkerHeadingFrame(obj);
        if (obj.x < cameraX - 50f) RemoveObj(obj);
    }

    /// <summary>
    /// A heading at the target or at random, on a multiple of 60 degrees; the first cycle walks at once about its facing,
    /// and once its stay is over it leaves to the left, faster.
    /// </summary>
    void AimWalker(Obj obj, Obj target)
    {
        obj.spriteScaleX = obj.scale;
        float a = MathF.Atan2(target.x - obj.x, target.y - obj.y);
        if (rnd(100f, obj) < 50f) a = RND(MathF.PI * 2f, obj);
        if (obj.x > cameraX + cameraWidth) a = -MathF.PI / 2f;
        obj.targetAngle = MathF.Round(a / WALKER_HEADING_STEP, MidpointRounding.ToEven) * WALKER_HEADING_STEP;
        obj.velZ = 0f;
        obj.velSpeed = 0.5f;
        if (obj.phaseID < 1)
        {
            obj.phaseID++;
            obj.phaseFrame = frameCount + WALKER_STAY_TICKS;
            obj.targetAngle = obj.scaleX * MathF.PI / 2f;
            obj.angle = obj.targetAngle + RND(1f, obj) - 0.1f;
            obj.stateFrame -= 80;
        }
        else if (frameCount > obj.phaseFrame)
        {
            obj.walkSpeedX = 10f;
            obj.velSpeed = 1f;
            obj.angle = obj.targetAngle = -MathF.PI / 2f;
            obj.stateFrame -= 50;
        }
    }

    /// <summary>One step along the heading, each axis undone over a hole or a floor more than 100 above.</summary>
    void WalkerStep(Obj obj)
    {
        float oldX = obj.x;
        obj.x += MathF.Sin(obj.angle) * obj.walkSpeedX;
        int f = GetMap(obj.x, obj.y);
        if (f < 0 || f > obj.z + 100f) obj.x = oldX;
        float oldY = obj.y;
        obj.y += MathF.Cos(obj.angle) * obj.walkSpeedY;
        f = GetMap(obj.x, obj.y);
        if (f < 0 || f > obj.z + 100f) obj.y = oldY;
    }

    /// <summary>The walk picture of the heading: 16 pictures round the circle.</summary>
    void SetWalkerHeadingFrame(Obj obj)
    {
        int n = (int)MathF.Round(obj.angle / (MathF.PI * 2f) * WALKER_FRAMES, MidpointRounding.ToEven);
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", (n % WALKER_FRAMES + WALKER_FRAMES) % WALKER_FRAMES));
    }

    /// <summary>
    /// The slots in reach of a point (aheadX, aheadY) along the heading each draw; every one that fires is entered,
    /// so the last wins.
    /// </summary>
    void TryWalkerAttacks(Obj obj, Obj target, float aheadX, float aheadY)
    {
        int px = TruncInt(obj.x + MathF.Sin(obj.angle) * aheadX), py = TruncInt(obj.y + MathF.Cos(obj.angle) * aheadY);
        float dx = MathF.Abs(px - target.x), dy = MathF.Abs(py - target.y);
        for (int i = 0; i < 6; i++)
        {
            int state = obj.attackState[i];
            if (state < 1 || obj.attackRangeX[i] <= dx || obj.attackRangeY[i] <= dy) continue;
            if (rnd(200f, obj) >= obj.attackPercent[i]) continue;
            FaceTarget(obj, target);
            SetObjState(obj, state);
        }
    }
}
