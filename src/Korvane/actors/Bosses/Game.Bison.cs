// The Bison (MR.B), the last story boss: its statue intro, the flight straight through the screen, the shadow ball,
// the leap onto the target's head, the teleport once weakened, and its death. Writes its fields and its ball's.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int BISON_STATUE_TICKS = 421;
    const float BISON_STATUE_X = 7740f, BISON_STATUE_RAISE = 100f;
    const float BISON_SUPERMAN_SPEED = 20f, BISON_SUPERMAN_DRAG = 0.92f;
    const int BISON_SUPERMAN_BOX_EVERY = 15, BISON_SUPERMAN_DRAG_AFTER = 25, BISON_SUPERMAN_END_AFTER = 50;
    const int BISON_CHUCK_THROW_TICK = 9, BISON_CHUCK_END = 41;
    const int SHADOW_BALL_BOX_EVERY = 90;
    const float SHADOW_BALL_SPEED = 3f;
    const int BISON_STOMP_AIR_TICKS = 30, BISON_STOMP_CATCH_FROM = 25, BISON_STOMP_STAND_TICKS = 20;
    const float BISON_STOMP_LIFT = 40.5f, BISON_STOMP_GRAVITY = 2.7f, BISON_STOMP_STEP_MARGIN = 50f;
    const float BISON_STOMP_BOUNCE_LIFT = 15f, BISON_STOMP_BOUNCE_SPEED = 15f, BISON_STOMP_BOUNCE_GRAVITY = 4f;
    const int BISON_TELEPORT_JUMP_TICK = 15, BISON_TELEPORT_END = 20, BISON_TELEPORT_TRIES = 99;
    const float BISON_TELEPORT_FLASH_STEP = 50f / 255f, BISON_TELEPORT_FADE_STEP = 25f / 255f, BISON_TELEPORT_SHOW_STEP = 50f / 255f;
    const int BISON_LYING_TICK_STAGE14 = 720, BISON_LYING_TICK = 100;

    static readonly string[] BisonStatueFrames = ["bg14bison_0.png", "bg14bison_1.png"];
    static readonly string[] SupermanFrames = ["bossbisonsuper1.png", "bossbisonsuper2.png", "bossbisonsuper3.png", "bossbisonsuper4.png"];
    static readonly string[] ShadowBallFrames = ["fxshadowball0.png", "fxshadowball1.png", "fxshadowball2.png", "fxshadowball3.png"];

    /// <summary>A stage can stand the Bison on its pedestal as a statue, unhittable and without a shadow, until it wakes.</summary>
    void DoBisonIntro(Obj obj, int t)
    {
        SetTexture(obj.sprite, BisonStatueFrames[t / 30 % 2]);
        obj.defaultState = AIWALKCIRCLE;
        obj.spriteScaleX = obj.scale;
        int f = GetMap(obj.x, obj.y);
        obj.x = BISON_STATUE_X;
        obj.z = f + BISON_STATUE_RAISE;
        obj.invFrame = frameCount + 10;
        bool awake = t >= BISON_STATUE_TICKS;
        if (obj.imgShadow != null) obj.imgShadow.enabled = awake;
        if (awake) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Winds up unhittable, then flies straight along its facing, striking all the way, until it slows and lands.</summary>
    void DoBisonSuperman(Obj obj, int t)
    {
        int w = TruncInt(aiWarningRatio * 30f);
        obj.invFrame = obj.stateFrame + w;
        if (t == 1)
        {
            obj.invFrame = frameCount + w + 20;
            PlaySound("bossbisoncharge");
            // a wind-up shorter than two ticks would leave it standing
            obj.velX = obj.scaleX * BISON_SUPERMAN_SPEED;
        }
        if (t < w)
        {
            SetTexture(obj.sprite, "bossbisonsuper0.png");
            obj.velX = obj.scaleX * BISON_SUPERMAN_SPEED;
        }
        else
        {
            if (t % BISON_SUPERMAN_BOX_EVERY == 1)
                Box(obj, obj.spriteScaleX * 20f, 0f, 0f, obj.spriteScaleY * 60f, 40f, 100f, BISON_SUPERMAN_BOX_EVERY - 1);
            SetTexture(obj.sprite, SupermanFrames[t / 3 % 4]);
            obj.x += obj.velX;
            if (GetMap(obj.x, obj.y) > obj.z + 50f || OutsideVisibleView(obj.x)) obj.x -= obj.velX;
        }
        if (t > w + BISON_SUPERMAN_DRAG_AFTER) obj.velX *= BISON_SUPERMAN_DRAG;
        if (t > w + BISON_SUPERMAN_END_AFTER) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Throws a slow shadow ball straight at the target.</summary>
    void DoBisonChuckBall(Obj obj, int t)
    {
        if (t == 1)
        {
            PlaySound("bossbisonfireball");
            SetTexture(obj.sprite, "bossbisonchuck0.png");
        }
        if (t == 5) SetTexture(obj.sprite, "bossbisonchuck1.png");
        if (t == BISON_CHUCK_THROW_TICK)
        {
            SetTexture(obj.sprite, "bossbisonchuck2.png");
            var target = GetTargetObj(obj);
            var ball = SpawnObj("fxshadowball0.png", obj.x, obj.y, obj.z + 70f, FXBISONBALL, GetNextID());
            ball.shadowScaleX = ball.shadowScaleY = 0.7f;
            ball.spriteScaleX = ball.spriteScaleY = 1.5f;
            GiveShadow(ball);
            ball.isAI = obj.isAI;
            ball.damage = obj.baseDamage;
            ball.angle = MathF.Atan2(target.x - obj.x, target.y - obj.y);
        }
        if (t >= BISON_CHUCK_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The shadow ball: rolls along its angle, striking in 89-tick spells, until it leaves the view.</summary>
    void DoBisonBall(Obj obj, int t)
    {
        if (t == 1)
        {
            if (obj.damage <= 0f) obj.damage = aiDamageRatio * 5f;
            if (obj.velX == 0f) obj.rot = obj.angle * 180f / MathF.PI;
        }
        if (t % SHADOW_BALL_BOX_EVERY == 1) Box(obj, 0f, 0f, 0f, 40f, 40f, 100f, SHADOW_BALL_BOX_EVERY - 1);
        if (obj.velSpeed <= 0f) obj.velSpeed = SHADOW_BALL_SPEED;
        obj.rot += obj.velX;
        obj.x += MathF.Sin(obj.angle) * obj.velSpeed;
        obj.y += MathF.Cos(obj.angle) * obj.velSpeed;
        SetTexture(obj.sprite, ShadowBallFrames[t % 4]);
        if (OutsideVisibleView(obj.x) || obj.y < -100f || obj.y > 740f) RemoveObj(obj);
    }

    /// <summary>A leap toward the target that lands on its head when it comes down close enough, else beside it.</summary>
    void DoBisonStomp(Obj obj, int t)
    {
        var target = GetTargetObj(obj);
        if (t == 1)
        {
            SetTexture(obj.sprite, "bossbisonjump0.png");
            obj.velZ = BISON_STOMP_LIFT;
            obj.velX = (target.x - obj.x) / BISON_STOMP_AIR_TICKS;
            obj.velY = (target.y - obj.y) / BISON_STOMP_AIR_TICKS;
        }
        obj.invFrame = frameCount + 2;
        BlockedStepX(obj, BISON_STOMP_STEP_MARGIN);
        BlockedStepY(obj, BISON_STOMP_STEP_MARGIN);
        obj.z += obj.velZ;
        obj.velZ -= BISON_STOMP_GRAVITY;
        int f = GetMap(obj.x, obj.y);
        if (t >= BISON_STOMP_CATCH_FROM && MathF.Abs(obj.x - target.x) < 100f && obj.ownerID == HERO_ID
            && MathF.Abs(obj.y - target.y) < 60f)
        {
            obj.z = target.z + 90f + target.height * 0.5f;
            SetObjState(obj, BISONSTOMPHIT);
            return;
        }
        if (f <= obj.z) return;
        obj.z = f;
        SetObjState(obj, obj.defaultState);
    }

    /// <summary>Stands on the target's head with one blow, then bounces off toward the middle of the view.</summary>
    void DoBisonStompHit(Obj obj, int t)
    {
        if (t == 1)
        {
            SetTexture(obj.sprite, "bossbisonstomp0.png");
            obj.velZ = BISON_STOMP_BOUNCE_LIFT;
            obj.velX = obj.x < cameraX + cameraMidX ? BISON_STOMP_BOUNCE_SPEED : -BISON_STOMP_BOUNCE_SPEED;
            Box(obj, 0f, 0f, 0f, obj.spriteScaleY * 150f, 90f, 300f, 2);
        }
        if (t <= BISON_STOMP_STAND_TICKS)
        {
            obj.invFrame = frameCount + 2;
            return;
        }
        SetTexture(obj.sprite, "bossbisonjump0.png");
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) >= 1) obj.x -= obj.velX;
        obj.z += obj.velZ;
        obj.velZ -= BISON_STOMP_BOUNCE_GRAVITY;
        int f = GetMap(obj.x, obj.y);
        if (f <= obj.z) return;
        obj.z = f;
        SetObjState(obj, obj.defaultState);
    }

    /// <summary>Once weakened: flashes white and fades out, reappears on a free spot beside the target, and fades back in.</summary>
    void DoBisonTeleport(Obj obj, int t)
    {
        obj.invFrame = frameCount + 10;
        if (t == 1)
        {
            PlaySound("bossbisonteleport");
            SetTexture(obj.sprite, "bossbisonteleport0.png");
        }
        if (t <= 5) obj.flashRatio += BISON_TELEPORT_FLASH_STEP;
        if (t >= 5 && t <= BISON_TELEPORT_JUMP_TICK) obj.opacity -= BISON_TELEPORT_FADE_STEP;
        if (t == BISON_TELEPORT_JUMP_TICK) TeleportBesideTarget(obj, GetTargetObj(obj));
        if (t > BISON_TELEPORT_JUMP_TICK)
        {
            obj.opacity += BISON_TELEPORT_SHOW_STEP;
            obj.flashRatio -= BISON_TELEPORT_FLASH_STEP;
        }
        if (t < BISON_TELEPORT_END) return;
        obj.flashRatio = 0f;   // five steps up and five down; no rounding left over
        SetObjState(obj, obj.defaultState);
    }

    /// <summary>The first of 99 spots on the side away from a near view edge, on open floor and well away from where it stands.</summary>
    void TeleportBesideTarget(Obj obj, Obj target)
    {
        for (int i = 0; i < BISON_TELEPORT_TRIES; i++)
        {
            if (target.x < cameraX + 300f) obj.scaleX = 1f;
            if (target.x > cameraX + cameraWidth - 300f) obj.scaleX = -1f;
            float tx = target.x + obj.scaleX * (100f + rnd(400f, obj));
            float ty = target.y - 120f + rnd(240f, obj);
            int f = GetMap(TruncInt(tx), TruncInt(ty));
            if (f >= MAP_WALL || MathF.Abs(tx - obj.x) <= 200f) continue;
            obj.x = tx;
            obj.y = ty;
            obj.z = f;
            return;
        }
    }

    /// <summary>Writhes on the ground and lies still at last (long on its own stage, for the ending), shedding its coins quietly.</summary>
    void DoBisonDeath(Obj obj, int t)
    {
        int lying = currentStageID == 14 ? BISON_LYING_TICK_STAGE14 : BISON_LYING_TICK;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "die", t >= lying ? 4 : t / 10 % 3));
        blockCoinSoundFrame = frameCount + 10;
        if (obj.isBoss && t >= 101 && frameCount % 3 != 0) DoLootFrame(obj);
    }
}
