// The Polar Boys, two brawler bosses fought as one side: the double punch, the ice slide that leaves burning ice
// behind (one brother at a time), the burning ice, and the death. Writes the brothers' and the ice patches' fields.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int POLAR_SLIDE_COOLDOWN_TICKS = 300, POLAR_DEATH_LIE_TICK = 120;
    const float POLAR_SLIDE_SPEED = 2.8f;
    const int ICE_BOX_EVERY_TICKS = 120, ICE_FADE_FROM_TICK = 481;

    static readonly string[] PolarPunchFrames = Frames("bosspolarboyspunch", 8);
    static readonly string[] PolarSlideFrames = Frames("bosspolarboysice", 6);
    static readonly string[] PolarFireFrames = Frames("fxpolarfire", 5);

    /// <summary>A one-two punch: two short knock-back blows.</summary>
    void DoPolarBoysPunch(Obj obj, int t)
    {
        obj.anchorX = 0.35f;
        obj.anchorY = 0.1f;
        SetTexture(obj.sprite, PolarPunchFrames[t < 24 ? t / 3 : 7]);
        if (t == 1) PlaySound("bosspolarboysorb");
        if (t == 10 || t == 22)
        {
            obj.fallDamage = 60;
            obj.damage = obj.baseDamage * 0.6f;
            Box(obj, obj.spriteScaleX * 80f, 0f, 0f, obj.spriteScaleY * 80f, 60f, 100f, 2);
        }
        if (t >= 31) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Slides after the target on ice, hard to hit, dropping burning ice; refused while the brother slides or cools down.</summary>
    void DoPolarBoysTrail(Obj obj, int t)
    {
        if (t == 1)
        {
            if (frameCount < obj.phaseFrame || AnotherInState(obj, POLARBOYSTRAIL))
            {
                SetObjState(obj, obj.defaultState);
                return;
            }
            obj.opacity = 150f / 255f;
            PlaySound("bosspolarboysblock");
        }
        obj.phaseFrame = frameCount + POLAR_SLIDE_COOLDOWN_TICKS;
        obj.invFrame = frameCount + 5;
        var target = GetTargetObj(obj);
        float h = MathF.Atan2(target.x - obj.x, target.y - obj.y);
        float dx = MathF.Sin(h) * POLAR_SLIDE_SPEED;
        obj.x += dx;
        if (GetMap(obj.x, obj.y) >= MAP_WALL + 1) obj.x -= dx;
        float dy = MathF.Cos(h) * POLAR_SLIDE_SPEED * 0.7f;
        obj.y += dy;
        if (GetMap(obj.x, obj.y) >= MAP_WALL + 1) obj.y -= dy;
        obj.scaleX = obj.x < target.x ? 1f : -1f;
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        SetTexture(obj.sprite, PolarSlideFrames[t / 3 % 6]);
        if (t % (isBetting ? 50 : 25) == 0)
        {
            var ice = SpawnObj("fxpolarfire0.png", obj.x, obj.y, obj.z, FXPOLARBOYSTRAIL, GetNextID());
            ice.spriteScaleX = ice.spriteScaleY = 1.4f;
            ice.isAI = obj.isAI;
            ice.damage = obj.baseDamage * 0.2f;
        }
        if (t > (isBetting ? 300 : 360)) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Whether any object but this one is in the state (walking the object map).</summary>
    bool AnotherInState(Obj obj, int state)
    {
        foreach (var o in objectMap.Values)
            if (o != obj && o.state == state) return true;
        return false;
    }

    /// <summary>A patch of burning ice: it flickers, burns on and off, and melts away after a while.</summary>
    void DoPolarIce(Obj obj, int t)
    {
        if (t == 1) obj.rndID = (short)random.Next(0, 100);
        SetTexture(obj.sprite, PolarFireFrames[(t + obj.rndID) / 3 % 5]);
        if (t % ICE_BOX_EVERY_TICKS == 1)
        {
            obj.anchorX = 0.5f;
            obj.anchorY = 0.3f;
            Box(obj, 0f, 0f, 0f, 30f, 15f, 50f, ICE_BOX_EVERY_TICKS / 2 - 1);
        }
        if (t < ICE_FADE_FROM_TICK) return;
        obj.opacity -= 1f / 51f;
        if (obj.opacity < 30f / 255f) RemoveObj(obj);
    }

    /// <summary>Reels, then lies down; the loot falls only once both brothers are down.</summary>
    void DoPolarBoysDeath(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.anchorX = 0.5f;
            obj.anchorY = 0.4f;
            SetTexture(obj.sprite, "bosspolarboyshurt2.png");
        }
        obj.invFrame = frameCount + 10;
        if (t < POLAR_DEATH_LIE_TICK) obj.z += t % 4 < 2 ? 4f : -4f;
        if (t == POLAR_DEATH_LIE_TICK) SetTexture(obj.sprite, "bosspolarboysdie0.png");
        if (!obj.isBoss)
        {
            if (t >= 150) RemoveObj(obj);
        }
        else if (t >= POLAR_DEATH_LIE_TICK && frameCount % 3 != 0 && GetBossHP() <= 0f) DoLootFrame(obj);
    }
}
