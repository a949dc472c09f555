// Straxarr, stage 3's spell caster: sky bolts that fall on the target, the bouncing ball, and its death. It walks
// in and fights with the generic walker, staff combo and escape jump. Writes its fields and its projectiles'.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int SKY_BOLT_EVERY = 35, SKY_BOLTS_END = 71, BALL_SPELL_END = 41;
    const float SPELL_DAMAGE_FACTOR = 0.6f;
    const int BALL_BOX_EVERY = 60, BALL_FADE_FROM = 301;
    const float BALL_EDGE_MARGIN = 30f, BALL_BOUNCE_HEIGHT = 60f;
    const int BOLT_FALL_FROM = 7, BOLT_GONE = 51;

    static readonly string[] BallFrames = ["fxstraxarrball0.png", "fxstraxarrball1.png", "fxstraxarrball2.png", "fxstraxarrball3.png"];
    static readonly string[] BoltFrames = ["char1magic4_0.png", "char1magic4_1.png", "char1magic4_2.png", "char1magic4_3.png"];

    /// <summary>Calls three bolts of light down on the target, one every 35 ticks; it cannot be staggered meanwhile.</summary>
    void DoStraxarrPattern1(Obj obj, int t)
    {
        obj.stunPercent = 0;
        if (t == 1)
        {
            PlaySound("bossstraxarrskybolt");
            SetTexture(obj.sprite, "bossstraxarrspell0.png");
        }
        if (t == 5) SetTexture(obj.sprite, "bossstraxarrspell1.png");
        if (t == 10) SetTexture(obj.sprite, "bossstraxarrspell2.png");
        if (t % SKY_BOLT_EVERY == 1) CastSkyBolt(obj);
        if (t >= SKY_BOLTS_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>A bolt high above the target's x at the caster's own depth; none while the target is out of the camera's span.</summary>
    void CastSkyBolt(Obj obj)
    {
        int x = TruncInt(GetTargetObj(obj).x);
        if (x <= cameraX || x >= cameraX + cameraWidth) return;
        var bolt = SpawnObj("fxstraxarrball0.png", x, obj.y, obj.z + 450f, STRAXARRLIGHT, GetNextID());
        ArmSpell(bolt, obj);
    }

    void ArmSpell(Obj spell, Obj caster)
    {
        spell.scaleX = caster.scaleX;
        spell.isAI = caster.isAI;
        spell.damage = SPELL_DAMAGE_FACTOR * caster.damage;
    }

    /// <summary>Throws a ball that bounces about the view.</summary>
    void DoStraxarrTargetSpell(Obj obj, int t)
    {
        obj.stunPercent = 0;
        if (t == 1)
        {
            PlaySound("bossstraxarball");
            SetTexture(obj.sprite, "bossstraxarrmagic0.png");
        }
        if (t == 5) SetTexture(obj.sprite, "bossstraxarrmagic1.png");
        if (t == 10)
        {
            SetTexture(obj.sprite, "bossstraxarrmagic2.png");
            var ball = SpawnObj("fxstraxarrball0.png", obj.x + obj.scaleX * 100f, obj.y, obj.z + 180f, STRAXARRBALL, GetNextID());
            ArmSpell(ball, obj);
        }
        if (t >= BALL_SPELL_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The ball: bounces between walls, the screen sides and the floor, strikes in 59-tick spells, fades after 300 ticks.</summary>
    void DoStraxarrBall(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.velZ = 20f;
            obj.shadowScaleX = obj.shadowScaleY = 0.4f;
            obj.spriteScaleX = obj.spriteScaleY = 1.7f;
            obj.velX = obj.scaleX * 7f;
            GiveShadow(obj);
        }
        SetTexture(obj.sprite, BallFrames[t % 4]);
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z || obj.x <= cameraX + visibleLeftEdge + BALL_EDGE_MARGIN
            || obj.x >= cameraX + visibleRightEdge - BALL_EDGE_MARGIN)
        {
            obj.x -= obj.velX;
            obj.velX = -obj.velX;
        }
        obj.z += obj.velZ;
        float bottom = GetMap(obj.x, obj.y) + BALL_BOUNCE_HEIGHT;
        if (obj.z < bottom)
        {
            obj.z = bottom;
            obj.velZ = 33f;
        }
        else obj.velZ -= 2f;
        if (t % BALL_BOX_EVERY == 1) Box(obj, 0f, 0f, 0f, 50f, 100f, 50f, BALL_BOX_EVERY - 1);
        if (t < BALL_FADE_FROM) return;
        obj.opacity -= 10f / 255f;
        FadeShadowWith(obj);
        if (obj.opacity < 20f / 255f) RemoveObj(obj);
    }

    /// <summary>A bolt of light: hangs a moment, falls, and spreads on the ground until it goes.</summary>
    void DoStraxarrLight(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.anchorX = 0.5f;
            obj.anchorY = 0.1f;
            obj.spriteScaleX = 0.6f;
            obj.spriteScaleY = 2.5f;
            obj.shadowScaleX = obj.shadowScaleY = 0.4f;
            GiveShadow(obj);
            Box(obj, 0f, 0f, 0f, 40f, 100f, 100f, 59);
        }
        SetTexture(obj.sprite, BoltFrames[t % 4]);
        if (t >= BOLT_FALL_FROM)
        {
            obj.z -= 15f;
            int f = GetMap(obj.x, obj.y);
            if (obj.z < f)
            {
                obj.z = f;
                obj.spriteScaleX *= 1.06f;
            }
        }
        if (t >= BOLT_GONE) RemoveObj(obj);
    }

    void DoStraxarrDeath(Obj obj, int t)
    {
        DoBossDeath(obj, t, "bossstraxarrdie0.png", "bossstraxarrdie1.png");
        if (t == 120) SetTexture(obj.sprite, "bossstraxarrdie2.png");
    }
}
