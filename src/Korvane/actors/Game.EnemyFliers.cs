// The fliers: the bee that crosses the screen and its fall, the hovering bomber with its whip, harpoon and sonic
// boom, and the boom's curving flight. Writes the flier's fields and the bombs, booms and boxes it makes.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    /// <summary>How far right of the view a bee that left at the left comes back.</summary>
    const float BEE_RETURN_X = 1400f;
    const float FLIER_HOVER_HEIGHT = 200f, FLIER_KEEP_OFF = 400f;
    const int FLIER_LAND_TICK = 181, FLIER_TURN_TICKS = 60, FLIER_BOMB_TICKS = 90;
    const int SONIC_BOOM_LIFE = 601, SONIC_BOOM_BOX_TICKS = 20;

    static readonly int[] BeeWingFrames = [0, 1, 2, 3, 2, 1];
    static readonly string[] BeeFrames = ["enemybarnabee0.png", "enemybarnabee1.png", "enemybarnabee2.png", "enemybarnabee3.png"];
    static readonly string[] SonicBoomFrames = NumberedNames("fxsonicboom", 8);

    static string[] NumberedNames(string word, int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = word + i + ".png";
        return names;
    }

    /// <summary>The bee flies ever faster along its heading, swerving at a target about 250 ahead; it stings once.</summary>
    void DoBarnabeeFly(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.velX = obj.scaleX * 2f;
            Box(obj, obj.scaleX * 20f, 0f, 100f, obj.spriteScaleY * 20f, 60f, 100f, -1);
        }
        obj.velX += obj.scaleX * 0.5f;
        obj.x += obj.velX;
        var target = GetTargetObj(obj);
        if (MathF.Abs(obj.x + obj.scaleX * 250f - target.x) < 200f)
        {
            obj.velY += MathF.Sign(target.y - obj.y) * 1.4f;
            obj.velX += obj.scaleX * 0.3f;
        }
        obj.velX *= 0.93f;
        obj.velY *= 0.9f;
        obj.y += obj.velY;
        SetTexture(obj.sprite, BeeFrames[BeeWingFrames[frameCount / 2 % 6]]);
        if (obj.x >= cameraX) return;
        // It left at the left: most bees are gone, the others come back from the right on their heading.
        obj.velY = 0f;
        obj.velX = obj.scaleX * 2f;
        obj.y += rnd(200f, obj) - 100f;
        obj.x = cameraX + BEE_RETURN_X;
        if (rnd(100f, obj) < 60f) RemoveObj(obj);
    }

    /// <summary>The bee tumbles off the screen, out of reach.</summary>
    void DoBarnabeeDie(Obj obj, int t)
    {
        obj.invFrame = frameCount + 10;
        if (t == 1)
        {
            // a dead bee stings no more
            RemoveAttack(obj);
            obj.velZ = 30f;
            obj.anchorX = 0.5f;
            obj.anchorY = 0.4f;
            obj.rot = obj.scaleX * -60f;
            obj.velX = obj.scaleX * -3f;
            SetTexture(obj.sprite, BeeFrames[2]);
        }
        obj.z += obj.velZ;
        obj.x += obj.velX;
        obj.y += 5f;
        obj.rot -= obj.scaleX * 2f;
        obj.velZ -= 2f;
        if (obj.z + obj.y < 0f) RemoveObj(obj);
    }

    /// <summary>Hovers 200 over the floor 400 off the target on its facing side, dropping bombs; later it lands to fight.</summary>
    void DoCoralineFly(Obj obj, int t)
    {
        var target = GetTargetObj(obj);
        if (obj.z < GetMap(obj.x, obj.y) + FLIER_HOVER_HEIGHT) obj.velZ += 1f;
        obj.velX += MathF.Sign(obj.targetX - obj.x);
        obj.x += obj.velX;
        obj.velY += MathF.Sign(target.y - obj.y);
        if (GetMap(obj.x, obj.y) > obj.z + 100f) obj.x -= obj.velX;
        BlockedStepY(obj, 100f);
        obj.z += obj.velZ;
        obj.velX *= 0.9f;
        obj.velY *= 0.9f;
        obj.velZ *= 0.9f;
        if (obj.ownerID == HERO_ID && t >= FLIER_LAND_TICK)
        {
            SetObjState(obj, AIWALKATTACK);
            return;
        }
        if (t % FLIER_TURN_TICKS == 0) obj.scaleX = cameraX + cameraMidX > target.x ? -1f : 1f;
        if (t % FLIER_BOMB_TICKS == 0) DropFlierBomb(obj, target);
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        obj.targetX = target.x - FLIER_KEEP_OFF * obj.scaleX;
        obj.x = MathF.Max(cameraX, MathF.Min(cameraX + cameraWidth, obj.x));
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", t / 3 % 8));
    }

    void DropFlierBomb(Obj obj, Obj target)
    {
        var bomb = SpawnObj("fxbomb.png", obj.x, obj.y, obj.z + 70f, AISLOWBOMB, GetNextID());
        bomb.spriteScaleX = bomb.spriteScaleY = 1f;
        bomb.velZ = 2f;
        bomb.velX = (RND(0.2f, obj) + 0.9f) * (obj.x < target.x ? 7f : -7f);
        // its flames burn the flier's foes, as every enemy projectile does
        bomb.isAI = obj.isAI;
    }

    /// <summary>A harpoon thrust that strikes on tick 7 and is drawn back.</summary>
    void DoCoralineHarpoon(Obj obj, int t)
    {
        if (t >= 15)
        {
            SetObjState(obj, AIWALKCIRCLE);
            return;
        }
        obj.anchorX = 0.25f;
        obj.anchorY = 0.15f;
        if (t == 7) Box(obj, obj.scaleX * 100f, 0f, 0f, obj.spriteScaleY * 100f, 50f, 150f, 1);
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "harpoon", t < 9 ? t / 3 : 4 - t / 3));
    }

    /// <summary>A light whip lash that strikes on tick 7.</summary>
    void DoCoralineWhip(Obj obj, int t)
    {
        if (t >= 15)
        {
            SetObjState(obj, AIWALKCIRCLE);
            return;
        }
        obj.anchorX = 0.3f;
        obj.anchorY = 0.15f;
        if (t == 7)
        {
            obj.damage = obj.baseDamage * 0.4f;
            Box(obj, obj.scaleX * 100f, 0f, 0f, obj.spriteScaleY * 100f, 50f, 150f, 1);
        }
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "whip", t / 3));
    }

    /// <summary>Throws a sonic boom on tick 3.</summary>
    void DoCoralineSonicBoom(Obj obj, int t)
    {
        if (t == 3)
        {
            if (obj.charID == BOSSMAGNEMMAR) PlaySound("bossmagnemmarsonicboom");
            var boom = SpawnObj("fxsonicboom0.png", obj.x, obj.y, obj.z + 70f, FXSONICBOOM, GetNextID());
            boom.scaleX = obj.scaleX;
            boom.isAI = obj.isAI;
            boom.spriteScaleX = 1.4f;
            boom.spriteScaleY = 0.8f;
            boom.damage = 0.6f * obj.baseDamage;
        }
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "chuck", t / 2));
        if (t >= 6) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The sonic boom: a wave turning slowly on an ellipse, held near the view, that vanishes when it hits.</summary>
    void DoFxSonicBoom(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.angle = obj.scaleX * MathF.PI / 2f - 0.5f;
            if (obj.velSpeed <= 0f) obj.velSpeed = 10f;
            obj.fallDamage = 20;
        }
        if (t % SONIC_BOOM_BOX_TICKS == 1) Box(obj, 0f, 0f, 0f, obj.spriteScaleY * 60f, 40f, 150f, SONIC_BOOM_BOX_TICKS - 1);
        if (obj.x < cameraX) obj.x += 1f;
        else if (obj.x > cameraX + cameraWidth) obj.x -= 1f;
        if (obj.y < 0f) obj.y += 1f;
        else if (obj.y > 500f) obj.y -= 1f;
        obj.angle += 0.025f;
        obj.x += MathF.Sin(obj.angle) * obj.velSpeed;
        obj.y += MathF.Cos(obj.angle) * obj.velSpeed * 0.4f;
        SetTexture(obj.sprite, SonicBoomFrames[t % 8]);
        if (t >= SONIC_BOOM_LIFE) RemoveObj(obj);
    }
}
