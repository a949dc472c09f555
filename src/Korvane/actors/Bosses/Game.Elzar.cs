// Elzar, stage 5's burrowing boss, and its brood of small copies: the intro crawl, the walk that picks the next move
// of its cycle, the lunging bite, and the deaths of both. Writes their fields.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int ELZAR_INTRO_STAGE = 4, ELZAR_INTRO_STAGE_TICKS = 300, ELZAR_INTRO_TICKS = 100;
    const float ELZAR_INTRO_SPEED = 2f;
    const int ELZAR_GOAL_EVERY = 80, ELZAR_BITE_CHECK_EVERY = 10, ELZAR_BITE_CHANCE = 30;
    const int ELZAR_MOVE_EVERY = 360, ELZAR_MOVES = 6;
    const int BABY_FADE_FROM = 21, ELZAR_DEATH_HIDE_FROM = 41, ELZAR_DEATH_DUST_UNTIL = 50, ELZAR_NOT_BOSS_GONE = 100;

    static readonly string[] ElzarAttackFrames = ["bosselzarattack0.png", "bosselzarattack1.png", "bosselzarattack2.png"];
    static readonly string[] ElzarDieFrames =
        ["bosselzardie0.png", "bosselzardie1.png", "bosselzardie2.png", "bosselzardie3.png", "bosselzardie4.png"];

    /// <summary>Crawls unhittable toward the middle of the view, then fights from its walk.</summary>
    void DoElzarIntro(Obj obj, int t)
    {
        obj.defaultState = ELZARWALK;
        obj.invFrame = frameCount + 10;
        obj.x = StepToward(obj.x, cameraX + cameraMidX, ELZAR_INTRO_SPEED);
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", ElzarCrawlFrame(t)));
        int length = isBetting ? 0 : currentStageID == ELZAR_INTRO_STAGE ? ELZAR_INTRO_STAGE_TICKS : ELZAR_INTRO_TICKS;
        if (t >= length) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The crawl's frames 0 1 2 3 2 1 0, six ticks each.</summary>
    static int ElzarCrawlFrame(int t)
    {
        int k = t / 6 % 7;
        return k < 3 ? k : 6 - k;
    }

    static float StepToward(float from, float to, float step) =>
        from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);

    /// <summary>
    /// Wanders round its target on the ground and bites when close; Elzar itself also takes the next move of its
    /// cycle (burrow, spray, spray, brood, burrow, brood) once the last one is 360 ticks old.
    /// </summary>
    void DoElzarWalk(Obj obj, int t)
    {
        var target = GetTargetObj(obj);
        if (t >= 2 && target == obj) return;
        obj.scaleX = obj.x < target.x ? 1f : -1f;
        bool elzar = obj.state == ELZARWALK;
        if (t % ELZAR_GOAL_EVERY == 1)
        {
            obj.rot = 0f;
            obj.targetX = target.x - rnd(500f, obj) * obj.scaleX;
            obj.targetY = target.y - 300f + rnd(600f);
            if (rnd(100f, obj) < 50f) obj.scaleX = -obj.scaleX;
            if (elzar)
            {
                // Elzar keeps close: up to 200 before or behind its target
                obj.targetX = target.x - obj.scaleX * rnd(200f, obj);
                obj.targetY = target.y - 100f + rnd(200f);
            }
        }
        obj.z = GetMap(obj.x, obj.y);
        obj.spriteScaleX = obj.spriteScaleY * obj.scaleX;
        WalkTowardGoal(obj);
        if (t % ELZAR_BITE_CHECK_EVERY == 0 && random.Next(100) < ELZAR_BITE_CHANCE && obj.ownerID == HERO_ID
            && MathF.Abs(obj.x - target.x) < obj.attackRangeX[0] && MathF.Abs(obj.y - target.y) < obj.attackRangeY[0])
        {
            FaceTarget(obj, target);
            SetObjState(obj, ELZARATTACK);
            return;
        }
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", ElzarCrawlFrame(t)));
        if (elzar && obj.ownerID == HERO_ID && obj.phaseFrame < frameCount) NextElzarMove(obj);
    }

    void NextElzarMove(Obj obj)
    {
        obj.phaseID = (short)((obj.phaseID + 1) % ELZAR_MOVES);
        obj.phaseFrame = frameCount + ELZAR_MOVE_EVERY;
        int move = obj.phaseID switch
        {
            0 or 2 => ELZARSPAWNBABIES,
            4 or 5 => ELZARSPRAY,
            _ => ELZARBURROW,
        };
        SetObjState(obj, move);
    }

    /// <summary>A lunging bite: it tilts back, shivers through the wind-up, then shoots forward and snaps.</summary>
    void DoElzarAttack(Obj obj, int t)
    {
        int w = TruncInt(aiWarningRatio * 35f + 15f);
        if (t == 1)
        {
            obj.damage = obj.baseDamage * 1.5f;
            SetTexture(obj.sprite, ElzarAttackFrames[0]);
        }
        if (t <= 4) obj.rot += obj.scaleX * -3f;
        else if (t <= 49) obj.rot += (t & 2) != 0 ? 2f : -2f;
        else if (t <= 53) obj.rot += obj.scaleX * 5f;
        if (t == w)
        {
            obj.velX = obj.scaleX * 40f;
            SetTexture(obj.sprite, ElzarAttackFrames[1]);
        }
        obj.x += obj.velX;
        if (OutsideVisibleView(obj.x)) obj.x -= obj.velX;
        obj.velX *= 0.75f;
        if (t == w + 3)
        {
            Box(obj, obj.spriteScaleX * 80f, 0f, 100f, obj.spriteScaleY * 140f, 100f, 50f, 5);
            if (obj.charID == BOSSELZAR) obj.fallDamage = 100;
        }
        if (t == w + 7) SetTexture(obj.sprite, ElzarAttackFrames[2]);
        if (t == w + 15) SetTexture(obj.sprite, ElzarAttackFrames[0]);
        if (t >= w + 30) SetObjState(obj, obj.defaultState);
    }

    /// <summary>A dying baby is flung up and back, spinning, and fades away.</summary>
    void DoElzarBabyDeath(Obj obj, int t)
    {
        if (t == 1)
        {
            if (obj.imgShadow != null) obj.imgShadow.enabled = false;
            SetTexture(obj.sprite, ElzarDiveFrames[3]);
            obj.velZ = 15f + rnd(15f);
            obj.velX = obj.scaleX * -15f - rnd(15f);
        }
        obj.x += obj.velX;
        obj.z += obj.velZ;
        obj.velZ -= 1f;
        obj.velX *= 0.96f;
        obj.rot += obj.velX * 0.2f;
        if (t < BABY_FADE_FROM) return;
        obj.opacity -= 5f / 255f;
        if (obj.opacity < 20f / 255f) RemoveObj(obj);
    }

    /// <summary>Shudders and sinks into the ground in a cloud of dust; the boss then sheds its coins out of sight.</summary>
    void DoElzarDeath(Obj obj, int t)
    {
        obj.anchorX = 0.5f;
        obj.anchorY = 0.3f;
        obj.invFrame = frameCount + 2;
        if (obj.imgShadow != null) obj.imgShadow.enabled = false;
        obj.z += (t % 2 == 1 ? 5f : -5f) - 1f;
        SetTexture(obj.sprite, ElzarDieFrames[Math.Min(t / 15, ElzarDieFrames.Length - 1)]);
        if (t < ELZAR_DEATH_DUST_UNTIL) SpawnDustBurst(obj);
        if (obj.isBoss)
        {
            if (t < ELZAR_DEATH_HIDE_FROM) return;
            if (obj.sprite != null) obj.sprite.enabled = false;
            if (frameCount % 3 != 0) DoLootFrame(obj);
        }
        else if (t >= ELZAR_NOT_BOSS_GONE) RemoveObj(obj);
    }
}
