// The AI states around the fight: the gnome's wandering, the spawners' fade-in and march entrances, the block
// and being held by a grabbing enemy. Writes the running object's fields.
using Korvane.Platform;
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int GNOME_NEW_POINT_TICKS = 70;
    const int FADE_IN_FIRST_STAGE_TICK = 301;
    const int MARCH_TICKS = 180, MARCH_SHORT_TICKS = 50;
    const int BLOCK_SHAKE_TICKS = 19;
    const float BLOCK_SHAKE = 3f;

    void DoGnomeWalk(Obj obj, int t)
    {
        if ((t - 1) % GNOME_NEW_POINT_TICKS == 0)
        {
            // late in its life it runs off to the left with its food
            obj.targetX = frameCount - obj.spawnFrame > LEFT_BEHIND_AGE_TICKS ? 0f : cameraX + 200f + rnd(cameraWidth - 200, obj);
            obj.targetY = cameraY + rnd(400f, obj);
            obj.scaleX = obj.x < obj.targetX ? 1f : -1f;
            obj.spriteScaleX = obj.scaleX * obj.scale;
        }
        float oldX = obj.x, oldY = obj.y;
        bool leaving = obj.targetX == 0f;
        StepX(obj, obj.targetX, obj.walkSpeedX);
        if (!leaving && GetMap(obj.x, obj.y) > obj.z) obj.x = oldX;
        if (MathF.Abs(obj.targetY - obj.y) > obj.walkSpeedY)
        {
            obj.y += MathF.Sign(obj.targetY - obj.y) * obj.walkSpeedY;
            if (GetMap(obj.x, obj.y) > obj.z) obj.y = oldY;
        }
        int f = GetMap(obj.x, obj.y);
        if (f < MAP_WALL) obj.z = f;
        WalkFrameByPosition(obj, oldY);
        if (obj.x < cameraX - obj.removeRangeX) RemoveObj(obj);
    }

    /// <summary>A spawner's entrance: hidden and unhittable until the hero comes near, then a puff of smoke and a fade.</summary>
    void DoAIFadeIn(Obj obj, int t)
    {
        if (t == 1) obj.opacity = 0f;
        if (player != null) obj.invFrame = frameCount + 10;
        if (obj.opacity <= 0f)
        {
            bool near = player != null && player.x + 300f > obj.x;
            if (actionFrame >= FADE_IN_FIRST_STAGE_TICK && (near || bossIntroFrame > 0)) Appear(obj);
        }
        else obj.opacity = MathF.Min(1f, obj.opacity + 50f / 255f);
        var tint = new Color(1f, 1f, 1f, obj.opacity);
        if (obj.imgBar1 != null) obj.imgBar1.color = tint;
        if (obj.imgBar2 != null) obj.imgBar2.color = tint;
        if (obj.imgShadow != null) obj.imgShadow.color = tint;
        if (obj.opacity >= 1f)
        {
            obj.ownerID = HERO_ID;
            SetObjState(obj, obj.defaultState);
        }
    }

    void Appear(Obj obj)
    {
        int f = GetMap(obj.x - 200f, obj.y);
        if (IsFloor(f) && MathF.Abs(f - obj.z) <= 100f)
        {
            obj.x -= 200f;
            obj.z = f;
        }
        obj.opacity = 5f / 255f;
        for (int i = 0; i < 5; i++)
        {
            var puff = SpawnObj("fxsmokebrown.png", TruncInt(obj.x - 20f + rnd(40f)), TruncInt(obj.y - 5f),
                TruncInt(obj.z + 50f + rnd(150f)), FXSMOKE, GetNextID());
            puff.spriteScaleX = puff.spriteScaleY = 2.5f;
        }
    }

    /// <summary>Marching in from the side for a fixed time, climbing small steps, unhittable on the way.</summary>
    void DoAIMarch(Obj obj, int t, int ticks)
    {
        if ((t - 1) % 60 == 0) PlayBGSound("marching", 59);
        if (t == 1) obj.marchZ = obj.z;
        obj.x += obj.scaleX * (extraViewWidth / ticks + 2f);
        int f = GetMap(obj.x, obj.y);
        if (IsFloor(f) && f <= obj.marchZ)
        {
            if (obj.z < f) obj.z = MathF.Min(f, obj.z + 20f);
            else obj.z = f;
        }
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", Math.Abs(TruncInt(obj.x / 15f)) % 8));
        obj.invFrame = frameCount + 2;
        if (t >= ticks) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The block: pushed back, shaking, for stunTime × 50 ticks.</summary>
    void DoAIBlock(Obj obj, int t)
    {
        if (t == 1)
        {
            PlaySound("block1");
            obj.velX = obj.scaleX * -30f;
        }
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "block0"));
        if (t <= BLOCK_SHAKE_TICKS) obj.z += t % 2 == 1 ? -BLOCK_SHAKE : BLOCK_SHAKE;
        // a shake dipped below the floor holds it in place for that tick, so the push carries about 120
        float oldX = obj.x;
        obj.x += obj.velX;
        int f = GetMap(obj.x, obj.y);
        if (f < 0 || f > obj.z) obj.x = oldX;
        obj.velX *= 0.9f;
        if (t > obj.stunTime * 50f) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Held by a grabbing enemy, which moves it; dropped the moment the holder is hurt, falls or dies.</summary>
    void DoGrabbed(Obj obj)
    {
        var holder = GetObj(obj.partID[3]);
        if (holder != null && holder.hp > 0f && holder.state != HURT && holder.state != FALL) return;
        obj.partID[3] = "";
        SetObjState(obj, obj.fallState);
    }
}
