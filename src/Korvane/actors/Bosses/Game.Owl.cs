// The Lord of the Owls, stage 7's boss: a hopping slash, a rolling dive, a back flip when it blocks, and a climb
// high above the fight from where it hunts the target and drops bombs. Writes its fields and its bombs'.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int OWL_SLASH_END = 21;
    const int OWL_ROLL_TICKS = 15, OWL_ROLL_LAND_TICK = 16, OWL_ROLL_STRIKES_BEFORE = 24, OWL_ROLL_END = 26;
    /// <summary>
    /// Both the lift given on the roll's first tick and the least clearance kept above the floor
    /// while it rolls.
    /// </summary>
    const float OWL_ROLL_HEIGHT = 80f;
    const int OWL_FLIP_END = 26, OWL_FLIP_ROLL_CHANCE = 65;
    /// <summary>
    /// Hunting starts only after a wind-up scaled by aiWarningRatio: at a ratio of 1 it covers
    /// ticks 61 to 239, ending just as the climb limit of 240 cuts the lift.
    /// </summary>
    const int OWL_FLY_UNHITTABLE = 40, OWL_FLY_CLIMB_UNTIL = 240, OWL_FLY_HUNT_TICKS = 180;
    const float OWL_FLY_HEIGHT = 350f, OWL_FLY_STEP_MARGIN = 30f;
    const float OWL_BOMB_DAMAGE = 0.4f, OWL_BOMB_DAMAGE_BETTING = 0.3f;
    const int OWL_BOMB_FIRES = 3;

    /// <summary>
    /// Shared by two moves: the slash shows pictures 1 to 3, and the roll's landing runs through
    /// all four.
    /// </summary>
    static readonly string[] OwlFlipAttackFrames =
        ["bossowlflipattack0.png", "bossowlflipattack1.png", "bossowlflipattack2.png", "bossowlflipattack3.png"];
    static readonly string[] OwlFlyFrames = ["bossowlfly0.png", "bossowlfly1.png", "bossowlfly2.png", "bossowlfly3.png"];

    /// <summary>A short hop on the spot, then a slash in front.</summary>
    void DoOwlSlash(Obj obj, int t)
    {
        if (t == 1)
        {
            SetTexture(obj.sprite, "bossowlslash0.png");
            obj.anchorX = 0.5f;
            obj.anchorY = 0.2f;
        }
        if (t <= 9) obj.z += t % 2 == 1 ? -4f : 4f;
        if (t == 10) SetTexture(obj.sprite, OwlFlipAttackFrames[1]);
        if (t == 12)
        {
            SetTexture(obj.sprite, OwlFlipAttackFrames[2]);
            Box(obj, obj.scaleX * 80f, 0f, 100f, obj.spriteScaleY * 100f, 60f, 100f, 2);
        }
        if (t == 14) SetTexture(obj.sprite, OwlFlipAttackFrames[3]);
        if (t >= OWL_SLASH_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>A rolling dive forward, held above the floor while it rolls, striking every five ticks; it lands slashing.</summary>
    void DoOwlVegaRoll(Obj obj, int t)
    {
        if (t == 1)
        {
            PlaySound("bossowlflipattack");
            SetTexture(obj.sprite, "bossowlflip0.png");
            obj.anchorX = obj.anchorY = 0.5f;
            obj.z += OWL_ROLL_HEIGHT;
            // The speed holds until tick 16, which still moves before zeroing it, so an unblocked
            // roll covers 16 steps of 25, or 400.
            obj.velX = obj.scaleX * 25f;
            obj.damage = obj.baseDamage * 0.4f;
            obj.invFrame = frameCount + 2;
        }
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z + 100f || OutsideVisibleView(obj.x)) obj.x -= obj.velX;
        obj.z += obj.velZ;
        // Gravity builds up even while the clearance below holds it aloft, so it drops fast once
        // released. Entering with velZ 0 on flat ground, it leaves tick 15 at height 80 with velZ
        // -30, passes 50 and 18, and reaches the floor on tick 18.
        obj.velZ -= 2f;
        int f = GetMap(obj.x, obj.y);
        if (f < 0 || f > obj.z + 50f) obj.x -= obj.velX;
        if (t <= OWL_ROLL_TICKS)
        {
            obj.rot += obj.scaleX * 25f;
            obj.z = MathF.Max(obj.z, GetMap(obj.x, obj.y) + OWL_ROLL_HEIGHT);
        }
        if (t == OWL_ROLL_LAND_TICK)
        {
            obj.velX = 0f;
            obj.anchorY = 0.3f;
            obj.rot = 0f;
            SetTexture(obj.sprite, OwlFlipAttackFrames[0]);
        }
        // Ticks 18, 20 and 22 give pictures 1, 2 and 3, following picture 0 from the landing tick.
        if (t == 18 || t == 20 || t == 22) SetTexture(obj.sprite, OwlFlipAttackFrames[(t - 16) / 2]);
        if (t > OWL_ROLL_LAND_TICK)
        {
            f = GetMap(obj.x, obj.y);
            if (f >= obj.z)
            {
                obj.z = f;
                obj.velX *= 0.8f;
            }
        }
        // Strikes on ticks 1, 6, 11, 16 and 21, so the last one falls after the roll has stopped
        // and belongs to the landing slash.
        if (t < OWL_ROLL_STRIKES_BEFORE && t % 5 == 1)
        {
            obj.shakeDelay = 12;
            obj.fallDamage = 20;
            Box(obj, obj.scaleX * 20f, 0f, 0f, obj.spriteScaleY * 80f, 60f, 150f, 2);
        }
        if (t >= OWL_ROLL_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Its block: a back flip away from the blow, landing on its feet; most often it rolls straight back in.</summary>
    void DoOwlBackFlip(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.invFrame = frameCount + 20;
            SetTexture(obj.sprite, "bossowlslash0.png");
            obj.anchorX = 0.5f;
            obj.anchorY = 0.4f;
            obj.velZ = 20f;
            obj.z += 100f;
            obj.velX = obj.scaleX * -20f;
        }
        if (t == 8)
        {
            SetTexture(obj.sprite, "bossowlflip1.png");
            obj.anchorX = obj.anchorY = 0.5f;
        }
        obj.x += obj.velX;
        // The spin follows velX, so it turns the way it travels and slows as the speed decays.
        obj.rot += obj.velX * 1.3f;
        int f = GetMap(obj.x, obj.y);
        if (f < 0 || f > obj.z + 50f || OutsideVisibleView(obj.x)) obj.x -= obj.velX;
        obj.z += obj.velZ;
        obj.velZ -= 3f;
        // The floor is read again because the sideways step may just have been undone.
        f = GetMap(obj.x, obj.y);
        // Touchdown counts from 100 above the floor, the same height the first tick added, and
        // snaps it down from there. On flat ground it rises to 177 and lands on tick 15. This
        // branch then repeats each tick until the state ends, holding it upright and braking the
        // slide.
        if (IsFloor(f) && obj.z < f + 100f)
        {
            obj.rot = 0f;
            obj.z = f;
            SetTexture(obj.sprite, "bossowljump0.png");
            obj.velZ = 0f;
            obj.anchorX = 0.5f;
            obj.anchorY = 0.1f;
            obj.velX *= 0.7f;
        }
        obj.velX *= 0.97f;
        if (t < OWL_FLIP_END) return;
        // A draw below 65 chains into the roll; otherwise it returns to its default state.
        SetObjState(obj, rnd(100f, obj) < OWL_FLIP_ROLL_CHANCE ? OWLVEGAROLL : obj.defaultState);
    }

    /// <summary>It climbs high, hunts the target from above dropping a bomb every ten ticks, and ends when it is down again.</summary>
    void DoOwlFly(Obj obj, int t)
    {
        int w = TruncInt(aiWarningRatio * 60f);
        var target = GetTargetObj(obj);
        if (t == 1)
        {
            obj.velZ = 2f;
            obj.z += 20f;
        }
        obj.stunPercent = 0;
        // Counted from the state's start, not from the current frame, so setting it every tick
        // does not prolong it: the protection runs out 40 ticks in, and it can be hit for the rest
        // of the flight.
        obj.invFrame = obj.stateFrame + OWL_FLY_UNHITTABLE;
        int f = GetMap(obj.x, obj.y);
        // Thrust works only below the flying height, so it hovers around 350 above the floor. With
        // the damping on the next line, the climb levels off at 7 a tick; once thrust stops after
        // tick 239, the fall approaches 20 a tick.
        if (t < OWL_FLY_CLIMB_UNTIL && obj.z < f + OWL_FLY_HEIGHT) obj.velZ += 3f;
        obj.velZ = obj.velZ * 0.9f - 2f;
        obj.z += obj.velZ;
        if (t > w && t < w + OWL_FLY_HUNT_TICKS) HuntFromAbove(obj, target, t, f);
        else
        {
            int k = t / 2 % 6;
            // The six steps, two ticks each, show pictures 0 1 2 3 2 1, so the loop never holds an
            // end picture twice.
            SetTexture(obj.sprite, OwlFlyFrames[k < 4 ? k : 6 - k]);
        }
        if (GetMap(obj.x, obj.y) > obj.z) SetObjState(obj, obj.defaultState);
    }

    /// <summary>
    /// Steers toward the target with gradual acceleration, so it overshoots and swings back. The
    /// caller passes f, the floor under it before this tick's move; each axis is tested against it
    /// separately, so a ledge more than 30 higher stops one direction while the other still moves.
    /// </summary>
    void HuntFromAbove(Obj obj, Obj target, int t, int f)
    {
        obj.velX += obj.x < target.x ? 2f : -2f;
        obj.velY += obj.y < target.y ? 2f : -2f;
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > f + OWL_FLY_STEP_MARGIN) obj.x -= obj.velX;
        obj.y += obj.velY;
        if (GetMap(obj.x, obj.y) > f + OWL_FLY_STEP_MARGIN) obj.y -= obj.velY;
        obj.velX *= 0.96f;
        obj.velY *= 0.96f;
        // The bomb picture appears six ticks before each release, which comes when t % 10 is 7.
        if (t % 10 == 1) SetTexture(obj.sprite, "bossowlbomb0.png");
        if (t % 10 != 7) return;
        SetTexture(obj.sprite, "bossowlbomb1.png");
        var bomb = SpawnObj("fxbomb.png", obj.x, obj.y, obj.z, OWLBOMB, GetNextID());
        bomb.spriteScaleX = bomb.spriteScaleY = 2f;
        bomb.isAI = obj.isAI;
        bomb.damage = (isBetting ? OWL_BOMB_DAMAGE_BETTING : OWL_BOMB_DAMAGE) * obj.baseDamage;
        // One draw scales both speeds, so it varies how far the bomb is thrown but not its slant.
        // As the bomb loses 8% of its speed each tick, a draw near 1 carries it at most about 250
        // across and 62 in depth.
        float r = RND(1f, obj);
        bomb.velX = r * (obj.x < target.x ? 20f : -20f);
        bomb.velY = r * (obj.y < target.y ? 5f : -5f);
    }

    /// <summary>The Owl's bomb: it tumbles down, never onto a wall, and bursts into three fires where it lands.</summary>
    void DoOwlBomb(Obj obj, int t)
    {
        if (t == 1)
        {
            PlayBGSound("bossowlbomb", 40);
            obj.shadowScaleX = obj.shadowScaleY = 0.4f;
            GiveShadow(obj);
        }
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > MAP_WALL) obj.x -= obj.velX;
        obj.y += obj.velY;
        if (GetMap(obj.x, obj.y) > MAP_WALL) obj.y -= obj.velY;
        obj.z += obj.velZ;
        obj.velZ -= 1f;
        obj.rot += 5f;
        obj.velX *= 0.92f;
        obj.velY *= 0.92f;
        // It keeps falling while at or above the floor and bursts on the first tick it is below.
        if (GetMap(obj.x, obj.y) <= obj.z) return;
        for (int i = 0; i < OWL_BOMB_FIRES; i++)
        {
            var fire = SpawnObj("fxscarfire0.png", TruncInt(obj.x - 40f + random.Next(80)), obj.y,
                TruncInt(obj.z + random.Next(50)), FXBOOM1, GetNextID());
            fire.spriteScaleX = fire.spriteScaleY = 1.3f;
            fire.isAI = obj.isAI;
            // Each of the three fires carries the bomb's full damage; it is not divided among
            // them.
            fire.damage = obj.damage;
        }
        RemoveObj(obj);
    }

    /// <summary>The common death, held behind the others, through its last three pictures from tick 100.</summary>
    void DoOwlDeath(Obj obj, int t)
    {
        obj.depthOffset = -50;
        // Gives picture 1 for ticks 100 to 104, 2 for 105 to 109 and 3 from 110 on, where the cap
        // holds it.
        if (t > BOSS_DEATH_LIE_TICK) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "die", Math.Min((t - 95) / 5, 3)));
        DoBossDeath(obj, t, SpriteNames.Png(obj.skin, "die0"), SpriteNames.Png(obj.skin, "die1"));
    }
}
