// The spectre's moves: the dash through smoke to a point beside the target, the split into two halves, and the
// running stab with after-images. Writes the mover's fields, the double it makes and the smoke and images it leaves.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int TELEPORT_END_TICK = 26, TELEPORT_REAIM_TICK = 12;
    const int TELEPORT_POINT_TRIES = 100;
    const float TELEPORT_OPACITY = 80f / 255f, DOUBLE_OPACITY = 180f / 255f;
    /// <summary>A spectre above this share of its health dashes away instead of splitting.</summary>
    const float SPLIT_HEALTH_LIMIT = 0.7f, SPLIT_HEALTH = 0.6f;
    const int DOUBLE_DRIFT_TICK = 31, DOUBLE_END_TICK = 121;
    const int RUNSTAB_END_TICK = 61;

    /// <summary>A dash through smoke to the far side of the target (or back to its near side), re-aimed halfway.</summary>
    void DoSpectreTeleport(Obj obj, int t)
    {
        var target = GetTargetObj(obj);
        if (t == 1)
        {
            if (obj.charID == BOSSDEATH) PlaySound("bossdeathteleport");
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "jump0"));
            obj.opacity = TELEPORT_OPACITY;
            float s = obj.x < target.x ? 1f : -1f;
            if (rnd(100f, obj) < 30f) s = -s;
            // never toward an edge the target stands close to
            if (target.x < cameraX + visibleLeftEdge + 200f) s = 1f;
            if (target.x > cameraX + visibleRightEdge - 200f) s = -1f;
            obj.scaleX = s;
            AimTeleport(obj, target, 20f);
        }
        else if (t == TELEPORT_REAIM_TICK) AimTeleport(obj, target, 15f);
        obj.invFrame = frameCount + 2;
        BlockedStepX(obj, 50f);
        BlockedStepY(obj, 50f);
        SpawnSmokePuff(obj);
        if (t % 2 == 0) SpawnAfterImage(obj, SpriteNames.Png(obj.skin, "jump0"));
        if (t >= TELEPORT_END_TICK)
        {
            obj.opacity = 1f;
            SetObjState(obj, obj.defaultState);
        }
    }

    /// <summary>A landing point on the facing side of the target, on a floor it can reach, kept inside the view; the speed to get there in the given ticks.</summary>
    void AimTeleport(Obj obj, Obj target, float ticks)
    {
        for (int i = 0; i < TELEPORT_POINT_TRIES; i++)
        {
            obj.targetX = target.x + obj.scaleX * (100f + rnd(500f, obj));
            obj.targetY = target.y - 200f + rnd(400f, obj);
            if (GetMap(obj.targetX, obj.targetY) < obj.z + 100f) break;
        }
        float left = cameraX + visibleLeftEdge + 100f, right = cameraX + visibleRightEdge - 100f;
        obj.targetX = MathF.Max(left, MathF.Min(right, obj.targetX));
        obj.velX = (obj.targetX - obj.x) / ticks;
        obj.velY = (obj.targetY - obj.y) / ticks;
    }

    /// <summary>A spell that splits a weakened spectre in two (once per spectre); a healthy one dashes away instead.</summary>
    void DoSpectreDouble(Obj obj, int t)
    {
        if (t == 1)
        {
            bool canSplit = obj.attackState[3] > 0;
            if (canSplit && obj.hp > SPLIT_HEALTH_LIMIT * obj.maxHP)
            {
                SetObjState(obj, SPECTRETELEPORT);
                return;
            }
            obj.opacity = DOUBLE_OPACITY;
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "spell0"));
            if (canSplit) SplitSpectre(obj);
            return;
        }
        obj.invFrame = frameCount + 2;
        if (t == 10) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "spell1"));
        if (t >= DOUBLE_DRIFT_TICK) obj.x += obj.velX;
        if (t >= DOUBLE_END_TICK)
        {
            obj.opacity = 1f;
            SetObjState(obj, SPECTRETELEPORT);
        }
    }

    /// <summary>Makes the double: both halves lose the split, dash where they would have split, and share 60% health each.</summary>
    void SplitSpectre(Obj obj)
    {
        string id = string.Concat(obj.objectID, "_", obj.spawnID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        obj.spawnID++;
        var twin = SpawnAllie("enemyspectrewalk0.png", "enemyspectre", ENEMYSPECTRE, obj.x, obj.y, obj.z, obj.scale, id, obj.isAI);
        twin.rndID = obj.rndID;
        obj.rndID = (short)((obj.rndID + 1) % 100);
        SetEnemy(twin, ENEMYSPECTRE);
        LoseSplit(obj);
        obj.velX = 0.5f;
        obj.invFrame = frameCount + 2;
        if (twin.inPool) return;
        LoseSplit(twin);
        twin.scaleX = obj.scaleX;
        twin.spriteScaleX = obj.spriteScaleX;
        SetObjState(twin, SPECTREDOUBLE);
        // after the entry, which stills the body, so that the two drift apart
        twin.velX = -0.5f;
        twin.invFrame = frameCount + 2;
    }

    void LoseSplit(Obj spectre)
    {
        spectre.attackState[3] = 0;
        spectre.attackState[1] = SPECTRETELEPORT;
        spectre.blockState = SPECTRETELEPORT;
        spectre.hp = SPLIT_HEALTH * spectre.maxHP;
    }

    /// <summary>A crouch, then a dash forward with a stab, trailing smoke and after-images.</summary>
    void DoSpectreRunStab(Obj obj, int t)
    {
        if (t == 1)
        {
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "staff6"));
            obj.anchorX = obj.anchorY = 0.3f;
            obj.invFrame = frameCount + 10;
        }
        if (t == 20) obj.velX = obj.scaleX * 35f;
        if (t == 25)
        {
            obj.opacity = 1f;
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "staff7"));
            Box(obj, obj.spriteScaleX * 70f, 0f, 100f, obj.spriteScaleY * 90f, 60f, 50f, 5);
        }
        float oldX = obj.x;
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z || obj.x < cameraX + visibleLeftEdge || obj.x > cameraX + visibleRightEdge) obj.x = oldX;
        BlockedStepY(obj, 0f);
        obj.velX *= 0.9f;
        if (t >= 21 && t <= 34)
        {
            SpawnSmokePuff(obj);
            if (t % 2 == 0) SpawnAfterImage(obj, SpriteNames.Png(obj.skin, "staff6"));
        }
        if (t >= RUNSTAB_END_TICK) SetObjState(obj, obj.defaultState);
    }

    /// <summary>y += velY, taken back when the floor there is more than margin above the object.</summary>
    void BlockedStepY(Obj obj, float margin)
    {
        obj.y += obj.velY;
        if (GetMap(obj.x, obj.y) > obj.z + margin) obj.y -= obj.velY;
    }

    void SpawnSmokePuff(Obj obj)
    {
        var puff = SpawnObj("fxsmokebrown.png", obj.x, obj.y, obj.z, FXSMOKE, GetNextID());
        puff.spriteScaleX = puff.spriteScaleY = 2.5f;
    }

    /// <summary>A fading copy of the mover in the given picture, drifting at a third of its speed.</summary>
    Obj SpawnAfterImage(Obj obj, string url)
    {
        var image = SpawnObj(url, obj.x, obj.y, obj.z, FXFADEIMAGE, GetNextID());
        image.velX = 0.3f * obj.velX;
        image.velY = 0.3f * obj.velY;
        image.velZ = 0.3f * obj.velZ;
        image.spriteScaleX = obj.spriteScaleX;
        image.spriteScaleY = obj.spriteScaleY;
        image.anchorX = obj.anchorX;
        image.anchorY = obj.anchorY;
        return image;
    }
}
