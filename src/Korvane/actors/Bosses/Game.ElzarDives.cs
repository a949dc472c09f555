// Elzar's moves under the ground: the burrow that leaps out near its target, the spray from the far side of the
// view, and the release of its brood. Writes Elzar's fields, its spit blobs' and its babies'.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int DIVE_HIDDEN_TICK = 15, FAR_SIDE_DX = 450;
    const int BURROW_UNHITTABLE_TICKS = 120, UNDERGROUND_UNHITTABLE_TICKS = 100;
    const int BURROW_AIM_TICK = 25, BURROW_SHOWN_TICK = 30, BURROW_LEAP_TICK = 32, BURROW_LEAP_END = 100;
    const int BURROW_DIVE_BACK_TICK = 101, BURROW_REPEAT_CHANCE = 70, BURROW_REPEAT_SHIFT = 80;
    const int BURROW_RESURFACE_TICK = 200, BURROW_STAND_TICK = 210, BURROW_END = 220;
    const int BURROW_AIM_STEPS = 30, BURROW_AIM_STEP_Y = 20, BURROW_AIM_MAX_RISE = 100;
    const float BURROW_LEAP_VEL_Z = 25f, BURROW_LEAP_VEL_X = 10f, BURROW_GRAVITY = 0.86f;
    const int SPRAY_UNHITTABLE_TICKS = 40, SPRAY_RESURFACE_TICK = 20, SPRAY_END = 100;
    const int SPRAY_FIRST_VOLLEY = 42, SPRAY_SECOND_VOLLEY = 80;
    const float SPRAY_SPREAD = 0.5f;
    const int BROOD_FIRST = 50, BROOD_LAST = 100, BROOD_EVERY = 5, BROOD_ENEMY_CAP = 15;
    const int BROOD_FAR_SIDE_TICK = 180, BROOD_RESURFACE_TICK = 190, BROOD_END = 210;
    const float BABY_SCALE = 0.4f, BETTING_BABY_HP_SHARE = 0.06f;

    static readonly string[] ElzarDiveFrames =
    [
        "bosselzardive0.png", "bosselzardive1.png", "bosselzardive2.png", "bosselzardive3.png",
        "bosselzardive4.png", "bosselzardive5.png", "bosselzardive6.png", "bosselzardive7.png",
    ];
    // the dive into the ground: frames 2 to 7 on these ticks
    static readonly int[] DiveDownTicks = [1, 4, 7, 9, 11, 13];

    /// <summary>Dives under the ground, leaps out near its target (again and again, seven times in ten), and comes up across the view.</summary>
    void DoElzarBurrow(Obj obj, int t)
    {
        float x0 = obj.x, z0 = obj.z;
        obj.phaseFrame = 0;
        if (t == 1)
        {
            obj.anchorX = 0.5f;
            obj.anchorY = 0.4f;
            obj.invFrame = frameCount + BURROW_UNHITTABLE_TICKS;
        }
        DiveDown(obj, t);
        if (t == DIVE_HIDDEN_TICK)
        {
            SetBodyShown(obj, false);
            obj.invFrame = frameCount + UNDERGROUND_UNHITTABLE_TICKS;
        }
        if (t == BURROW_AIM_TICK) AimBurrow(obj);
        if (t == BURROW_SHOWN_TICK)
        {
            PlaySound("bosselzarburrow");
            SetBodyShown(obj, true);
        }
        if (t == BURROW_LEAP_TICK)
        {
            obj.velZ = BURROW_LEAP_VEL_Z;
            obj.velX = obj.scaleX * BURROW_LEAP_VEL_X;
        }
        if (t >= BURROW_SHOWN_TICK && t <= BURROW_LEAP_END) Leap(obj, t);
        if (t == 35 || t == 80)
        {
            Box(obj, obj.spriteScaleX * 30f, 0f, 0f, obj.spriteScaleY * 80f, 100f, 200f, 0);
            obj.fallDamage = 100;
        }
        if (t == BURROW_DIVE_BACK_TICK)
        {
            SetBodyShown(obj, false);
            obj.invFrame = frameCount + UNDERGROUND_UNHITTABLE_TICKS;
            // another leap: the script runs on from tick 22
            if (rnd(100f, obj) < BURROW_REPEAT_CHANCE) obj.stateFrame += BURROW_REPEAT_SHIFT;
        }
        if (t == BURROW_RESURFACE_TICK) obj.x = cameraX + cameraMidX + obj.scaleX * FAR_SIDE_DX;
        Resurface(obj, t, BURROW_RESURFACE_TICK);
        if (t == BURROW_STAND_TICK)
        {
            obj.anchorX = 0.5f;
            obj.anchorY = 0.1f;
        }
        if (GetMap(obj.x, obj.y) > z0) obj.x = x0;
        if (t < 20 || (t >= 31 && t <= 49) || (t >= 81 && t <= 99) || t >= 201) SpawnDustBurst(obj);
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        if (t >= BURROW_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Underground: moves to the side of the view away from its target and creeps in depth toward it.</summary>
    void AimBurrow(Obj obj)
    {
        var target = GetTargetObj(obj);
        float mid = cameraX + cameraMidX;
        obj.scaleX = target.x > mid ? 1f : -1f;
        obj.x = mid - obj.scaleX * (rnd(300f, obj) + 200f);
        for (int i = 0; i < BURROW_AIM_STEPS; i++)
        {
            float dy = obj.y < target.y ? BURROW_AIM_STEP_Y : obj.y > target.y ? -BURROW_AIM_STEP_Y : 0f;
            obj.y += dy;
            if (GetMap(obj.x, obj.y) > obj.z + BURROW_AIM_MAX_RISE) obj.y -= dy;
        }
    }

    /// <summary>The leap out of the ground: it rises, falls back and stops where it lands.</summary>
    void Leap(Obj obj, int t)
    {
        SetTexture(obj.sprite, ElzarDiveFrames[Math.Min(7, (t - 23) / 9)]);
        obj.x += obj.velX;
        obj.z += obj.velZ;
        obj.velZ -= BURROW_GRAVITY;
        int f = GetMap(obj.x, obj.y);
        if (f > obj.z)
        {
            obj.z = f;
            obj.velX = 0f;
        }
    }

    /// <summary>Comes up across the view and spits two volleys of three blobs at its target.</summary>
    void DoElzarSpray(Obj obj, int t)
    {
        if (t == 1) obj.invFrame = frameCount + SPRAY_UNHITTABLE_TICKS;
        DiveDown(obj, t);
        if (t == DIVE_HIDDEN_TICK)
        {
            SetBodyShown(obj, false);
            obj.x = cameraX + cameraMidX + obj.scaleX * FAR_SIDE_DX;
        }
        Resurface(obj, t, SPRAY_RESURFACE_TICK);
        if (t == 40) SetTexture(obj.sprite, ElzarAttackFrames[0]);
        if (t >= SPRAY_FIRST_VOLLEY) SetTexture(obj.sprite, ElzarAttackFrames[t % 4 < 2 ? 1 : 2]);
        if (t == SPRAY_FIRST_VOLLEY || t == SPRAY_SECOND_VOLLEY) SpitVolley(obj);
        if (t < 30) SpawnDustBurst(obj);
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        if (t >= SPRAY_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Three blobs fanned round the line to the target.</summary>
    void SpitVolley(Obj obj)
    {
        var target = GetTargetObj(obj);
        float a = MathF.Atan2(target.x - obj.x, target.y - obj.y);
        for (int i = -1; i <= 1; i++)
        {
            var blob = SpawnObj("fxblob.png", obj.x + obj.scaleX * 100f, obj.y + 100f, obj.z + 100f, AIBULLET, GetNextID());
            blob.depthOffset = 110;
            blob.angle = a + i * SPRAY_SPREAD;
            blob.damage = obj.baseDamage;
            // a bullet carries its spin in velX
            blob.velX = 30f;
            blob.isAI = obj.isAI;
        }
        PlaySound("bosselzarspit");
    }

    /// <summary>Burrows, releases a baby every 5 ticks while the stage is not crowded, and comes up across the view.</summary>
    void DoElzarSpawnBabies(Obj obj, int t)
    {
        obj.invFrame = frameCount + 5;
        DiveDown(obj, t);
        if (t == DIVE_HIDDEN_TICK) SetBodyShown(obj, false);
        // this pass's tally is still being counted while objects run: the last full count of living enemies
        if (t >= BROOD_FIRST && t <= BROOD_LAST && t % BROOD_EVERY == 0 && prevEnemyCount < BROOD_ENEMY_CAP) SpawnElzarBaby(obj);
        if (t == BROOD_FAR_SIDE_TICK) obj.x = cameraX + cameraMidX + obj.scaleX * FAR_SIDE_DX;
        Resurface(obj, t, BROOD_RESURFACE_TICK);
        if (t < 20 || (t >= 41 && t <= 89) || t > BROOD_FAR_SIDE_TICK) SpawnDustBurst(obj);
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        if (t >= BROOD_END) SetObjState(obj, obj.defaultState);
    }

    void SpawnElzarBaby(Obj obj)
    {
        int x = TruncInt(obj.x - 200f + rnd(400f)), y = TruncInt(obj.y - 100f + rnd(200f));
        string id = string.Concat(obj.objectID, "_", obj.spawnID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        obj.spawnID++;
        var baby = SpawnAllie("bosselzarwalk0.png", "bosselzar", BOSSELZARBABY, x, y, obj.z, BABY_SCALE, id, obj.isAI);
        baby.rndID = obj.rndID;
        obj.rndID = (short)((obj.rndID + 1) % 100);
        SetEnemy(baby, BOSSELZARBABY);
        baby.baseDamage = obj.baseDamage;
        if (isBetting) baby.hp = baby.maxHP = BETTING_BABY_HP_SHARE * obj.maxHP;
    }

    /// <summary>The dive into the ground: it faces the middle of the view, then frames 2 to 7 with the digging sound.</summary>
    void DiveDown(Obj obj, int t)
    {
        if (t == 1) FaceViewMiddle(obj);
        int i = Array.IndexOf(DiveDownTicks, t);
        if (i >= 0) SetTexture(obj.sprite, ElzarDiveFrames[2 + i]);
        if (t == 7) PlaySound("bosselzarburrow");
    }

    /// <summary>Comes up out of the ground at tick `from`, turned round, and stands up ten ticks later.</summary>
    void Resurface(Obj obj, int t, int from)
    {
        if (t == from)
        {
            obj.scaleX = -obj.scaleX;
            SetBodyShown(obj, true);
            SetTexture(obj.sprite, ElzarDiveFrames[0]);
        }
        if (t == from + 3) SetTexture(obj.sprite, ElzarDiveFrames[1]);
        if (t == from + 6) SetTexture(obj.sprite, ElzarDiveFrames[2]);
        if (t == from + 10) SetTexture(obj.sprite, "bosselzarwalk0.png");
    }
}
