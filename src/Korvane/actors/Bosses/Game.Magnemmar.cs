// Magnemmar, stage 9's boss: it lies dormant at the stage's end until the view arrives, hops along twelve headings,
// kicks and throws sonic booms, and rises once more, larger and faster, after its first death. Writes its fields,
// bossIntroFrame, blockStageClearMusic, stageClearFrame and fadeMusicFrame.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const float MAGNEMMAR_HEADING_STEP = MathF.PI / 6f;
    /// <summary>How many ticks of camera travel short of the stage's end the dormant boss wakes.</summary>
    const float MAGNEMMAR_WAKE_LEAD_TICKS = 180f;
    const int MAGNEMMAR_SIT_UP_FROM = 201, MAGNEMMAR_SIT_UP_TO = 289, MAGNEMMAR_INTRO_END = 350;
    const float MAGNEMMAR_HOP_SPEED = 10f, MAGNEMMAR_GRAVITY = 2f;
    const float MAGNEMMAR_PROBE_X = 60f, MAGNEMMAR_PROBE_Y = 20f;
    const int MAGNEMMAR_AIM_AGAIN_AFTER = 40;
    const int KICK_LAST_MOVING_FRAME_TICK = 17, KICK_END = 41, KICK_BOX_TICKS = 5;
    static readonly int[] KickStrikeTicks = [7, 13, 16];
    /// <summary>Ticks the pending clear runs before the first death calls it off.</summary>
    const int MAGNEMMAR_CLEAR_CALLED_OFF_AFTER = 80;
    const int MAGNEMMAR_FALL_FROM = 31, MAGNEMMAR_FALL_TO = 149, MAGNEMMAR_SHUDDER_BEFORE = 30, MAGNEMMAR_SHUDDER_AFTER = 170;
    const int MAGNEMMAR_LOOT_FROM = 151, MAGNEMMAR_NON_BOSS_GONE = 170;
    const int MAGNEMMAR_RAGE_TICK = 250, MAGNEMMAR_STAND_FROM = 251, MAGNEMMAR_STAND_TO = 339, MAGNEMMAR_RISEN = 371;
    const int MAGNEMMAR_RISEN_MUSIC_TICKS = 300;

    static readonly string[] BossMusicByOddness = ["bgmboss2", "bgmboss1"];

    void LieOnBack(Obj obj)
    {
        SetTexture(obj.sprite, "bossmagnemmardie0.png");
        obj.velSpeed = 0f;
        obj.anchorX = 0.25f;
        obj.anchorY = 0.1f;
    }

    /// <summary>Lies on its back, unhittable; while dormant its clock stays at 1; awake, it sits up and starts the fight.</summary>
    void DoMagnemmarIntro(Obj obj, int t)
    {
        obj.invFrame = frameCount + 10;
        if (t == 1)
        {
            LieOnBack(obj);
            obj.defaultState = MAGNEMMARWALK;
            obj.rot = obj.scaleX * -90f;
        }
        if (obj.dormant)
        {
            if (borderRight - cameraWidth - MAGNEMMAR_WAKE_LEAD_TICKS * MathF.Max(cameraSpeedX, 0.1f) > cameraX)
            {
                obj.stateFrame = frameCount;
                return;
            }
            obj.dormant = false;
            if (bossIntroFrame < 1) bossIntroFrame = frameCount;
            UpdateBossBar();
        }
        if (t >= MAGNEMMAR_SIT_UP_FROM && t <= MAGNEMMAR_SIT_UP_TO) obj.rot += obj.scaleX;
        bool over = isSurvival || (isBetting ? stopBetFrame < frameCount : t > MAGNEMMAR_INTRO_END);
        if (over) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Turns to a heading toward the target (a multiple of 30 degrees), then hops along it, trying its attacks.</summary>
    void DoMagnemmarWalk(Obj obj, int t)
    {
        int w = TruncInt(aiWarningRatio * 25f + 5f);
        var target = GetTargetObj(obj);
        if (t >= 2 && target == obj) return;
        if (t == 1)
        {
            obj.anchorX = 0.5f;
            obj.anchorY = 0.1f;
            if (obj.phaseID < 1)
            {
                obj.phaseID++;
                obj.angle = obj.scaleX * MathF.PI / 2f;
            }
            obj.spriteScaleX = obj.scale;
            float a = MathF.Atan2(target.x - obj.x, target.y - obj.y);
            obj.targetAngle = MathF.Round(a / MAGNEMMAR_HEADING_STEP, MidpointRounding.ToEven) * MAGNEMMAR_HEADING_STEP;
            obj.velZ = 0f;
        }
        if (t < w)
        {
            obj.stunPercent = 0;
            obj.angle = TurnTo(obj.angle, obj.targetAngle, 0.4f);
        }
        else if (t > w) MagnemmarHop(obj, t, target);
        SetWalkerHeadingFrame(obj);
        // a new aim, which replaces an attack chosen this tick
        if (t > w + MAGNEMMAR_AIM_AGAIN_AFTER) SetObjState(obj, MAGNEMMARWALK);
    }

    /// <summary>One step along the heading with a hop that strikes whatever it lands on, and now and then an attack.</summary>
    void MagnemmarHop(Obj obj, int t, Obj target)
    {
        obj.stunPercent = 100;
        WalkerStep(obj);
        obj.z += obj.velZ;
        obj.velZ -= MAGNEMMAR_GRAVITY;
        if (GetMap(obj.x, obj.y) >= obj.z)
        {
            obj.velZ = MAGNEMMAR_HOP_SPEED;
            obj.damage = 0.5f * obj.baseDamage;
            Box(obj, 0f, 0f, 0f, obj.spriteScaleY * 25f, 25f, 150f, 15);
        }
        if ((aiAttackInterval <= 0 || t % aiAttackInterval == 1) && !target.isOtherPlayer)
            TryWalkerAttacks(obj, target, MAGNEMMAR_PROBE_X, MAGNEMMAR_PROBE_Y);
    }

    /// <summary>A sliding kick that strikes three times; other bosses and a pet use it too.</summary>
    void DoMagnemmarBisonKick(Obj obj, int t)
    {
        if (t == 1)
        {
            if (obj.charID == BOSSMAGNEMMAR) PlaySound("bossmagnemmarkick");
            obj.shakeDelay = 12;
            obj.fallDamage = 20;
            obj.damage = obj.baseDamage * 0.4f;
            obj.velX = obj.scaleX * 50f;
        }
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z + 50f || OutsideVisibleView(obj.x)) obj.x -= obj.velX;
        obj.velX *= 0.85f;
        obj.invFrame = obj.stateFrame + 6;
        if (Array.IndexOf(KickStrikeTicks, t) >= 0)
            Box(obj, obj.scaleX * 100f, 0f, 0f, obj.spriteScaleY * 100f, 50f, 150f, KICK_BOX_TICKS);
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "kick", t <= KICK_LAST_MOVING_FRAME_TICK ? t / 3 : 5));
        if (t >= KICK_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>
    /// Both deaths: it topples onto its back with a bounce. The first calls off the stage clear, makes the second
    /// final and stands up larger and angrier with 60% health; the final one sheds its coins.
    /// </summary>
    void DoMagnemmarDeath(Obj obj, int t)
    {
        obj.invFrame = frameCount + 10;
        if (t == 1)
        {
            LieOnBack(obj);
            obj.rot = 0f;
        }
        if (t < MAGNEMMAR_SHUDDER_BEFORE || t > MAGNEMMAR_SHUDDER_AFTER) obj.z += t % 2 == 1 ? 5f : -5f;
        if (t >= MAGNEMMAR_FALL_FROM && t <= MAGNEMMAR_FALL_TO) Topple(obj);
        if (obj.state == MAGNEMMARDIE) FinalMagnemmarDeath(obj, t);
        else RiseAgain(obj, t);
    }

    /// <summary>Tips over ever faster and bounces a little once flat on its back.</summary>
    static void Topple(Obj obj)
    {
        obj.velSpeed -= obj.scaleX * 0.14f;
        obj.rot += obj.velSpeed;
        if (MathF.Abs(obj.rot) < 90f) return;
        obj.velSpeed *= -0.25f;
        obj.rot = obj.scaleX * -90f;
    }

    void FinalMagnemmarDeath(Obj obj, int t)
    {
        blockStageClearMusic = false;
        if (t < MAGNEMMAR_LOOT_FROM) return;
        if (obj.isBoss)
        {
            if (frameCount % 3 != 0) DoLootFrame(obj);
        }
        else if (t >= MAGNEMMAR_NON_BOSS_GONE) RemoveObj(obj);
    }

    void RiseAgain(Obj obj, int t)
    {
        obj.hp = 0.1f;
        blockStageClearMusic = true;
        if (frameCount >= stageClearFrame + MAGNEMMAR_CLEAR_CALLED_OFF_AFTER) CallOffClear(obj);
        if (t == MAGNEMMAR_RAGE_TICK)
        {
            obj.attackState[0] = MAGNEMMARBISONKICK;
            obj.attackRangeX[0] = 320;
            obj.attackRangeY[0] = 80;
            obj.attackPercent[0] = 45;
            obj.attackState[1] = CORALINESONICBOOM;
            obj.attackRangeX[1] = 600;
            obj.attackRangeY[1] = 300;
            obj.attackPercent[1] = 22;
            obj.walkSpeedX *= 1.2f;
            obj.walkSpeedY *= 1.2f;
        }
        if (t >= MAGNEMMAR_STAND_FROM && t <= MAGNEMMAR_STAND_TO)
        {
            obj.spriteScaleY += 0.005f;
            obj.scale = obj.spriteScaleY;
            obj.spriteScaleX = obj.spriteScaleY * obj.scaleX;
            obj.rot += obj.scaleX;
        }
        if (t < MAGNEMMAR_RISEN) return;
        obj.isKilled = false;
        obj.fallPoint = obj.maxFallPoint;
        obj.hp = 0.6f * obj.maxHP;
        if (obj.isBoss) UpdateBossBar();
        SetObjState(obj, obj.defaultState);
    }

    /// <summary>
    /// The clear its first death set off is called off and the next death made final; the boss music comes back.
    /// In the betting arena the fight goes on only while both sides still stand.
    /// </summary>
    void CallOffClear(Obj obj)
    {
        obj.dieState = MAGNEMMARDIE;
        if (!isBetting)
        {
            FadeInMusic(BossMusicByOddness[currentStageID & 1], "bossmagnemmarrespawn");
            stageClearFrame = 0;
            fadeMusicFrame = MAGNEMMAR_RISEN_MUSIC_TICKS;
        }
        else if (GetBossHP() > 0f && GetAllieHP() > 0f) stageClearFrame = 0;
    }
}
