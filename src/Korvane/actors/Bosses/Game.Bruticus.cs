// Bruticus, stage 2's flying boss: its fly-in, the tail whip that slams the ground behind it, and its fall that
// never knocks it down. It flies, breathes fire and stomps in the fliers' shared states. Writes its fields and screenShakeY.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int BRUTICUS_INTRO_STAGE_TICKS = 300, BRUTICUS_INTRO_TICKS = 120;
    const float BRUTICUS_INTRO_Z = 150f, BRUTICUS_INTRO_SPEED = 7f;
    const int WHIP_BETTING_WIND_UP = 15, WHIP_DUST_PUFFS = 10;
    const int BRUTICUS_FALL_GUARD_TICKS = 180;

    /// <summary>Flies into view high and unhittable, then fights from the flying state.</summary>
    void DoBruticusIntro(Obj obj, int t)
    {
        obj.defaultState = SCARFLY;
        obj.invFrame = frameCount + 10;
        obj.z = BRUTICUS_INTRO_Z;
        obj.x += obj.scaleX * BRUTICUS_INTRO_SPEED;
        obj.shadowScaleX = 2.5f;
        obj.shadowScaleY = 1f;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", FlyerWingFrame(t)));
        int length = isBetting ? 0 : currentStageID == 2 ? BRUTICUS_INTRO_STAGE_TICKS : BRUTICUS_INTRO_TICKS;
        if (t > length) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The tail whip: it turns its back, sinks to the ground and slams the tail down on the side it faced.</summary>
    void DoBruticusWhip(Obj obj, int t)
    {
        int w = isBetting ? WHIP_BETTING_WIND_UP : TruncInt(aiWarningRatio * 30f);
        if (t == 1)
        {
            PlaySound("bossbruticustail");
            obj.spriteScaleX = -obj.spriteScaleX;
            SetTexture(obj.sprite, "bossbruticuswhip0.png");
            obj.invFrame = frameCount + w + 6;
        }
        if (GetMap(obj.x, obj.y) < obj.z) obj.z -= 8f;
        obj.z += t % 4 < 2 ? 4f : -4f;
        if (t == w) SetTexture(obj.sprite, "bossbruticuswhip1.png");
        if (t == w + 6) WhipSlam(obj);
        if (t >= w + 90) SetObjState(obj, obj.defaultState);
    }

    void WhipSlam(Obj obj)
    {
        SetTexture(obj.sprite, "bossbruticuswhip2.png");
        screenShakeY = 10f;
        obj.damage = obj.baseDamage * 1.5f;
        // spriteScaleX was turned round, so minus it is the side the target is on
        Box(obj, obj.spriteScaleX * -120f, 0f, 0f, obj.scale * 120f, 80f, 80f, 2);
        int f = GetMap(obj.x, obj.y);
        for (int i = 0; i < WHIP_DUST_PUFFS; i++)
        {
            SpawnDustPuff(obj.x - obj.spriteScaleX * 23f * i, obj.y - 40f + rnd(80f), f);
            MaybeSpawnDebris(obj.x - obj.spriteScaleX * 22f * i, obj.y, f);
        }
    }

    /// <summary>Its fall state: it stays in the air, unhittable and flashing for a while.</summary>
    void DoBruticusFall(Obj obj)
    {
        obj.invFrame = obj.flashFrame = frameCount + BRUTICUS_FALL_GUARD_TICKS;
        SetObjState(obj, obj.defaultState);
    }
}
