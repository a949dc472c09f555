// The first boss: its intro walk, the axe strike that sticks in the ground, the throw of a small enemy with the
// thrown body, and its death. Writes the boss's and the thrown body's fields, and screenShakeY.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int BROCK_INTRO_TICKS = 240, SHORT_INTRO_TICKS = 60;
    const int BETTING_WIND_UP = 2;

    /// <summary>Walks into the fight unhittable; the default state of the bosses that enter on foot.</summary>
    void DoBrockIntro(Obj obj, int t)
    {
        obj.defaultState = AIWALKCIRCLE;
        obj.invFrame = frameCount + 10;
        obj.x += obj.scaleX * 1.6f;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", frameCount / 7 % 8));
        int length = obj.isBoss && currentStageID < 100 ? BROCK_INTRO_TICKS : SHORT_INTRO_TICKS;
        if (t > length) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The wind-up of the first boss's moves: fixed in the betting arena, else growing with aiWarningRatio.</summary>
    int BrockWindUp() => isBetting ? BETTING_WIND_UP : TruncInt(aiWarningRatio * 5f);

    /// <summary>The axe strike: unstoppable wind-up, one knock-down blow that shakes the screen, then the axe stays stuck.</summary>
    void DoBrockAxeStuck(Obj obj, int t)
    {
        int w = BrockWindUp();
        if (t == 1)
        {
            PlaySound("bossbrockattack", 1f);
            obj.stunPercent = 0;
            obj.fallDamage = 200;
            obj.damage = obj.baseDamage;
        }
        obj.anchorX = 0.5f;
        obj.anchorY = 0.2f;
        int frame = Math.Max(0, t / 6 - w);
        if (t == 6 * w + 19)
        {
            Swoosh();
            Box(obj, obj.spriteScaleX * 70f, 0f, 80f, obj.spriteScaleY * 90f, 60f, 80f, 0);
            obj.stunPercent = 100;
            screenShakeY = 20f;
        }
        if (frame >= 3)
        {
            obj.spriteScaleY = obj.scale;
            obj.spriteScaleX = obj.scaleX * obj.scale;
            obj.anchorX = 0.45f;
            obj.anchorY = 0.25f;
            frame = t / 15 % 2 + 3;
        }
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "attack", frame));
        if (t > (isBetting ? 60 : 150)) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Throws a small enemy's body at the target.</summary>
    void DoBrockChuck(Obj obj, int t)
    {
        int w = BrockWindUp();
        obj.stunPercent = 0;
        obj.anchorX = 0.4f;
        obj.anchorY = 0.12f;
        int frame = Math.Min(Math.Max(0, t / 4 - w), 5);
        if (t == 1) PlaySound("bossbrockthrow", 1f);
        if (t == 4 * w + 21)
        {
            var body = SpawnObj("enemygilliusfall0.png", obj.x, obj.y, obj.z + 300f, AICHUCKED, GetNextID());
            body.velZ = -10f;
            body.fallDamage = 200;
            body.spriteScaleX = body.spriteScaleY = 2f;
            body.velX = obj.scaleX * 20f;
            body.isAI = obj.isAI;
            body.stunPercent = 100;
            body.damage = obj.baseDamage;
        }
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "chuck", frame));
        if (t > 70) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The thrown body: a heavy projectile that bounces off walls and floors for two seconds.</summary>
    void DoAIChucked(Obj obj, int t)
    {
        if (t == 1)
        {
            Box(obj, 0f, 0f, 0f, obj.spriteScaleY * 60f, 80f, 100f, 60);
            obj.fallDamage = 200;
            if (obj.damage == 0f) obj.damage = aiDamageRatio * 10f;
        }
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z)
        {
            obj.x -= obj.velX;
            obj.velX = -obj.velX;
        }
        obj.z += obj.velZ;
        int floor = GetMap(obj.x, obj.y);
        if (obj.z < floor)
        {
            obj.velZ = -0.5f * obj.velZ;
            obj.z = floor;
            obj.velX *= 0.7f;
        }
        obj.velZ -= 1f;
        if (t >= 101) RemoveObj(obj);
    }

    /// <summary>The death: a shudder, then the body lies blinking while a boss sheds its coins.</summary>
    void DoBrockDie(Obj obj, int t)
    {
        if (t == 1) SetTexture(obj.sprite, "bossbrockdie0.png");
        if (t == 20) RemoveProne(obj);
        if (t <= 99) obj.z += frameCount % 2 == 1 ? -4f : 4f;
        if (t <= 100) return;
        SetTexture(obj.sprite, t % 40 < 5 ? "bossbrockdie2.png" : "bossbrockdie1.png");
        if (obj.isBoss)
        {
            if (frameCount % 3 != 0) DoLootFrame(obj);
        }
        else if (t >= 150) RemoveObj(obj);
    }
}
