// The dragons' shared states, the fire-breathing fliers (Bruticus, and Scar's own variants): Scar's walk-in, flying
// about the target, the fire breath with its particles, the leap that lands with a quake (and for Scar rocks from the
// sky), and the death in a shower of explosions with Scar's item drop. Writes the flier's, its particles' and rocks'
// fields, screenShakeY.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int FLY_REAIM_TICK = 121;
    const int FLY_MOVES = 5, FLY_FLAME_MOVES = 3, FLY_AFTER_FLAME_TICKS = 360, FLY_AFTER_JUMP_TICKS = 120;
    const float FLY_FLOOR_CLEARANCE = 300f;
    const int FLAME_FIRE_TICKS = 120, FLAME_END_AFTER_WIND_UP = 156;
    const int FIRE_FADE_TICK = 31;
    const int JUMP_END_AFTER_LANDING = 40;
    const int DEATH_BOOMS_FROM = 6, DEATH_BOOMS_TO = 149, DEATH_BOOMS_PER_TICK = 5;
    const int SCAR_INTRO_END = 181;
    const float SCAR_INTRO_SPEED = 1.6f;
    const int SKY_ROCK_EVERY = 9, SKY_ROCK_SPOT_TRIES = 50;
    const float SKY_ROCK_DROP_HEIGHT = 550f, SKY_ROCK_SPOT_ABOVE = 100f;
    const string SCAR_DROP_FALLBACK_URL = "item_pet11_2.png";

    static readonly string[] FallingRocks = ["fxrock1.png", "fxrock2.png"];

    /// <summary>Wing frames 0 1 2 3 2 1 0, five ticks each.</summary>
    static int FlyerWingFrame(int t)
    {
        int k = t / 5 % 7;
        return k < 4 ? k : 6 - k;
    }

    static bool IsScar(Obj obj) => obj.charID == BOSSSCAR;

    /// <summary>Scar walks in slowly, unhittable, then takes to the air.</summary>
    void DoScarIntro(Obj obj, int t)
    {
        if (t == 1) PlaySound("bossscarintro");
        obj.defaultState = SCARFLY;
        obj.x += obj.scaleX * SCAR_INTRO_SPEED;
        obj.invFrame = frameCount + 10;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", FlyerWingFrame(t)));
        if (t >= SCAR_INTRO_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Flying about the target: aims at a point beside it, steers there, picks its moves, and tries its slots.</summary>
    void DoScarFly(Obj obj, int t)
    {
        var target = GetTargetObj(obj);
        if (t >= 2 && target == obj) return;
        bool scar = IsScar(obj);
        if (obj.imgShadow != null)
        {
            obj.shadowScaleX = 2.5f;
            obj.shadowScaleY = 1f;
        }
        if (t == 1) AimFlight(obj, target, scar);
        else SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", FlyerWingFrame(t)));
        SteerFlight(obj, target);
        int next = 0;
        if (frameCount > obj.phaseFrame)
        {
            obj.phaseID = (short)((obj.phaseID + 1) % FLY_MOVES);
            bool flame = obj.phaseID < FLY_FLAME_MOVES;
            obj.phaseFrame = frameCount + (flame ? FLY_AFTER_FLAME_TICKS : FLY_AFTER_JUMP_TICKS);
            next = flame ? SCARFLAME1 : SCARJUMP;
        }
        if (t >= FLY_REAIM_TICK) next = SCARFLY;
        if (IsAttackTick() && (obj.z < GetMap(obj.x, obj.y) + FLY_FLOOR_CLEARANCE || obj.z < 0f))
        {
            if (target.state == FALL && obj.ownerID == HERO_ID) next = AIWALKCIRCLE;
            else if (target != obj) next = FlightAttackSlot(obj, target, next);
        }
        if (next != 0) SetObjState(obj, next);
    }

    void AimFlight(Obj obj, Obj target, bool scar)
    {
        obj.anchorX = 0.5f;
        obj.anchorY = 0.1f;
        float d = scar ? 500f : 300f;
        bool leftOfMiddle = target.x < cameraX + cameraMidX;
        obj.targetX = leftOfMiddle ? target.x + d : target.x - d;
        if (rnd(100f, obj) < 30f) obj.targetX = leftOfMiddle ? target.x - d : target.x + d;
        if (OutsideVisibleView(obj.x)) obj.targetX = cameraX;
        obj.targetY = rnd(300f, obj);
        if (!scar) obj.targetY = rnd(150f, obj) + 50f;
        RemoveProne(obj);
        AddProne(obj, 0f, 0f, TruncInt(obj.scale * 40f), TruncInt(obj.scale * 150f), 20f, TruncInt(obj.scale * 40f));
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", 0));
    }

    void SteerFlight(Obj obj, Obj target)
    {
        if (obj.x < obj.targetX) obj.velX += 2f;
        else if (obj.x > obj.targetX) obj.velX -= 2f;
        if (obj.y < 290f && target.y > obj.y + 8f) obj.velY += 8f;
        if (target.y < obj.y - 8f) obj.velY -= 8f;
        if (obj.z < obj.targetY) obj.velZ += 2f;
        else if (obj.z > obj.targetY) obj.velZ -= 2f;
        obj.x += obj.velX;
        obj.y = MathF.Max(obj.y + obj.velY, 40f);
        if (GetMap(obj.x, obj.y) > MAP_WALL) obj.y -= obj.velY;
        obj.z += obj.velZ;
        obj.velX *= 0.9f;
        obj.velZ *= 0.9f;
        obj.velY = 0f;
        obj.scaleX = obj.x < target.x ? 1f : -1f;
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
    }

    /// <summary>Each slot in reach draws; the last one whose draw passes is the move (it faces the target for it).</summary>
    int FlightAttackSlot(Obj obj, Obj target, int next)
    {
        float dx = MathF.Abs(obj.x - target.x), dy = MathF.Abs(obj.y - target.y);
        for (int i = 0; i < 6; i++)
        {
            if (obj.attackState[i] < 1 || dx >= obj.attackRangeX[i] || dy >= obj.attackRangeY[i]) continue;
            if (rnd(200f, obj) >= obj.attackPercent[i]) continue;
            obj.scaleX = obj.x < target.x ? 1f : -1f;
            obj.spriteScaleX = obj.scaleX * obj.scale;
            next = obj.attackState[i];
        }
        return next;
    }

    /// <summary>The fire breath: it rises to the side of the view facing the middle, then sweeps a stream of fire across.</summary>
    void DoScarFlame(Obj obj, int t)
    {
        bool scar = IsScar(obj);
        int w = TruncInt(aiWarningRatio * 20f + 30f);
        var target = GetTargetObj(obj);
        obj.invFrame = frameCount + 10;
        if (t == 1) BeginFlame(obj, scar);
        float middle = cameraX + cameraMidX;
        if (t < w)
        {
            if (obj.x < middle && obj.x > cameraX + visibleLeftEdge - 200f) obj.velX -= 3f;
            if (obj.x > middle && obj.x < cameraX + visibleRightEdge + 200f) obj.velX += 3f;
            if (obj.z < obj.targetY) obj.velZ += 3f;
            else if (obj.z > obj.targetY) obj.velZ -= 3f;
            if (obj.y < 290f && target.y > obj.y + 10f) obj.y += 10f;
            if (target.y < obj.y - 10f) obj.y -= 10f;
        }
        else
        {
            if (obj.z > 600f) obj.velX += obj.scaleX * 0.7f;
            else if (obj.z < 600f) obj.velX += obj.scaleX * 0.3f;
            if (obj.z > 400f) obj.angle += obj.scaleX * -0.003f;
        }
        obj.x += obj.velX;
        obj.z += obj.velZ;
        obj.velX *= 0.9f;
        obj.velZ *= 0.9f;
        obj.rot = obj.angle * 180f / MathF.PI;
        if (t == 10) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "flame1"));
        if (t == w) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "flame0"));
        if (t == w + 5) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "flame2"));
        obj.z += t % 4 < 2 ? 5f : -5f;
        if (t % 2 == 0 && t > w + 5 && t < w + FLAME_FIRE_TICKS) BreatheFire(obj, target, scar);
        if (t > w + FLAME_END_AFTER_WIND_UP) SetObjState(obj, obj.defaultState);
    }

    void BeginFlame(Obj obj, bool scar)
    {
        PlaySound(scar ? "bossscarfire" : "bossbruticusfirebreath");
        if (obj.z > 1000f) obj.z = 200f;
        obj.anchorX = 0.8f;
        obj.anchorY = 0.5f;
        obj.scaleX = obj.x < cameraX + cameraMidX ? 1f : -1f;
        obj.angle = obj.scaleX * 1.5707964f;
        obj.targetY = rnd(900f, obj);
        // the higher it flies, the more it aims downward
        if (obj.targetY > 200f) obj.angle += obj.scaleX * 0.5f;
        if (obj.targetY > 400f) obj.angle += obj.scaleX * 0.3f;
        if (obj.targetY > 600f) obj.angle += obj.scaleX * 0.2f;
        obj.spriteScaleX = obj.angle > 0f ? obj.spriteScaleY : -obj.spriteScaleY;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "flame0"));
    }

    /// <summary>A fire particle from the mouth, at the target's depth, kept on top of any floor it would start inside.</summary>
    void BreatheFire(Obj obj, Obj target, bool scar)
    {
        int r = TruncInt(obj.scale * 170f);
        float a = obj.angle - obj.scaleX * 0.5f;
        int fx = TruncInt(obj.x + MathF.Sin(a) * r), fy = TruncInt(target.y), fz = TruncInt(obj.z + MathF.Cos(a) * r);
        int f = GetMap(Math.Max(fx, 0), fy);
        if (f < MAP_WALL && f >= fz) fz = f;
        var fire = SpawnObj("fxscarfire0.png", fx, fy, fz, FXSCARFIRE1, GetNextID());
        fire.spriteScaleX = fire.spriteScaleY = 1.5f;
        fire.angle = obj.angle;
        fire.isAI = obj.isAI;
        fire.damage = scar ? obj.baseDamage * 0.5f : bossDamageRatio * 3f;
        Box(fire, 0f, 0f, 20f, 20f, 80f, 20f, -1);
    }

    /// <summary>A fire particle: flies along its angle, grows and spins, bounces off floors and the fire shield, fades.</summary>
    void DoScarFire(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.angle += RND(1.2f) - 0.6f;
            obj.velX = MathF.Sin(obj.angle) * 16f;
            obj.velZ = MathF.Cos(obj.angle) * 16f;
        }
        obj.x += obj.velX;
        obj.spriteScaleY *= 1.03f;
        obj.spriteScaleX = obj.spriteScaleY;
        obj.rot += 30f;
        int f = GetMap(Math.Max(TruncInt(obj.x), 0), TruncInt(obj.y));
        if (f < MAP_WALL && f > obj.z) obj.x -= obj.velX;
        if (MathF.Abs(obj.x - fireShieldX) < 80f && MathF.Abs(obj.z + obj.y - fireShieldY) < 80f)
        {
            obj.x -= obj.velX;
            obj.velX *= -0.2f;
            obj.velZ *= 0.5f;
        }
        float oldVelZ = obj.velZ;
        obj.z += obj.velZ;
        f = GetMap(Math.Max(TruncInt(obj.x), 0), TruncInt(obj.y));
        if (f < MAP_WALL && obj.z < f)
        {
            obj.z -= oldVelZ;
            obj.velZ = oldVelZ * -0.2f;
            obj.velX *= 0.6f;
        }
        if (MathF.Abs(obj.x - fireShieldX) < 70f && MathF.Abs(obj.z + obj.y - fireShieldY) < 60f)
        {
            obj.z -= obj.velZ;
            obj.velZ *= -0.2f;
            obj.velX *= 0.5f;
        }
        obj.velZ -= 1f;
        if (t < FIRE_FADE_TICK) return;
        obj.opacity -= 30f / 255f;
        if (obj.opacity < 40f / 255f) RemoveObj(obj);
    }

    /// <summary>A leap near the target that lands with a quake on both sides; unstoppable and unhittable on the way up.</summary>
    void DoScarJump(Obj obj, int t)
    {
        bool scar = IsScar(obj);
        int j = scar ? 30 : 50;
        if (t == 1) BeginLeap(obj, GetTargetObj(obj), scar, j);
        float startZ = obj.z;
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > MAP_WALL) obj.x -= obj.velX;
        obj.y += obj.velY;
        if (GetMap(obj.x, obj.y) > MAP_WALL) obj.y -= obj.velY;
        obj.z += obj.velZ;
        obj.velZ -= 1.5f;
        int f = GetMap(obj.x, obj.y);
        if (f > MAP_WALL) f = 0;
        if (f < obj.z) return;
        obj.z = f;
        obj.velX = obj.velY = 0f;
        obj.rot = 0f;
        if (startZ > f && !obj.stompLanded) LandStomp(obj, scar);
        if (scar && t % SKY_ROCK_EVERY == 1) DropSkyRock(obj);
        obj.x += t % 4 < 2 ? 4f : -4f;
        if (t > j + JUMP_END_AFTER_LANDING) SetObjState(obj, obj.defaultState);
    }

    void BeginLeap(Obj obj, Obj target, bool scar, int j)
    {
        obj.stunPercent = 0;
        obj.stompLanded = false;
        obj.invFrame = frameCount + j;
        obj.rot = obj.scaleX * -10f;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "jump0"));
        obj.velZ = j * 1.5f * 0.5f;
        int ax = TruncInt(target.x - 200f + rnd(400f, obj));
        float ay = target.y;
        obj.velX = (ax - obj.x) / j;
        obj.velY = (ay - obj.y) / j;
        if (!scar) return;
        obj.velY = 0f;
        obj.y = target.y;
        int f = GetMap(obj.x, obj.y);
        if (f < MAP_WALL && f > obj.z) obj.z = f;
    }

    void LandStomp(Obj obj, bool scar)
    {
        obj.stompLanded = true;
        PlaySound(scar ? "bossscarstomp" : "bossbruticusstomp");
        screenShakeY = 20f;
        if (isBetting)
        {
            Box(obj, 0f, 0f, 0f, obj.scale * 125f, 50f, 50f, 2);
            return;
        }
        // the quake strikes on both sides, not under the body
        Box(obj, obj.scale * -110f, 0f, 0f, obj.scale * 30f, 50f, 50f, 2);
        Box(obj, obj.scale * 110f, 0f, 0f, obj.scale * 30f, 50f, 50f, 2);
    }

    /// <summary>A rock falls from high above somewhere in the view, at the hero's depth, where the floor is not far above Scar.</summary>
    void DropSkyRock(Obj obj)
    {
        int ry = TruncInt(player != null ? player.y : obj.y);
        for (int i = 0; i < SKY_ROCK_SPOT_TRIES; i++)
        {
            int rx = TruncInt(cameraX + rnd(cameraWidth, obj));
            if (obj.z + SKY_ROCK_SPOT_ABOVE <= GetMap(rx, ry)) continue;
            var rock = SpawnObj(FallingRocks[random.Next(0, 2)], rx, ry, TruncInt(obj.z + SKY_ROCK_DROP_HEIGHT), BEARWOLFROCK, GetNextID());
            rock.shadowScaleX = rock.shadowScaleY = 0.8f;
            rock.spriteScaleX = rock.spriteScaleY = 1.6f;
            GiveShadow(rock);
            rock.damage = obj.baseDamage;
            rock.isAI = obj.isAI;
            return;
        }
    }

    /// <summary>Scar's drop on death: a roll against the difficulty's odds; the rarest things only on Gamer.</summary>
    void DropScarItem(Obj obj)
    {
        string? name = ScarDropName(difficulty, RND(100f));
        if (name == null) return;
        var item = StageDB.GetItem(name);
        SpawnItemLoot(item?.url ?? SCAR_DROP_FALLBACK_URL, name, item?.type ?? 0, obj.x, obj.y - 1f, obj.z + 200f, PET_SCRATCH);
    }

    /// <summary>What a roll r in [0, 100) of Scar's death drops on a difficulty, or nothing.</summary>
    public static string? ScarDropName(float difficulty, float r)
    {
        if (difficulty <= 1f) return r < 25f ? "scratch_normal" : null;
        if (difficulty < 3f) return r < 15f ? "scratch_hard" : null;
        return r < 5f ? "scratch" : r < 8f ? "dragonblaze" : r < 11f ? "the_harbinger" : null;
    }

    /// <summary>The fliers' death: it tips over and sinks in a storm of harmless explosions, then sheds its coins.</summary>
    void DoScarDeath(Obj obj, int t)
    {
        if (t == 1)
        {
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "hurt0"));
            if (IsScar(obj)) DropScarItem(obj);
        }
        obj.invFrame = frameCount + 10;
        obj.z += (t % 4 < 2 ? 4f : -4f) - 2f;
        if (t % 6 == 1 && MathF.Abs(obj.rot) < 45f) obj.rot -= obj.scaleX;
        if (t >= DEATH_BOOMS_FROM && t <= DEATH_BOOMS_TO)
        {
            for (int i = 0; i < DEATH_BOOMS_PER_TICK; i++)
            {
                float bx = obj.x - 300f + rnd(600f);
                float bz = 50f + obj.z + rnd(400f);
                var boom = SpawnObj("fxscarfire0.png", TruncInt(bx), obj.y, TruncInt(bz), FXBOOM1, GetNextID());
                boom.damage = -1f;
                boom.spriteScaleX = boom.spriteScaleY = RND(1f) + 1f;
            }
            if (t % 10 == 1) PlaySound("boom1");
        }
        if (!obj.isBoss)
        {
            if (t >= DEAD_NON_BOSS_REMOVE_TICK) RemoveObj(obj);
        }
        else if (t >= 101 && frameCount % 3 != 0) DoLootFrame(obj);
    }
}
