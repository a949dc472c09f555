// Short-lived effect objects of combat: hurt and hit sparks, slashes, smoke, debris, the boss knock-out flash,
// critical bursts with their fire ring and lightning heal, block flashes, level-up pictures, and a barrel breaking.
// Writes the effect objects' fields; the hero's hp (lightning heal).
namespace Korvane;

public partial class Game
{
    const int LEVELUP_LAST_FRAME = 5;
    /// <summary>
    /// Taken off y, not z. The spawn and FollowHero share it, so the burst doesn't jump when it
    /// starts following.
    /// </summary>
    const float LEVELUP_LIFT = 5f;
    const int DEBRIS_PIECES = 10;
    const int DEBRIS_KINDS = 5;
    /// <summary>
    /// Only the starting value of a piece's velSpeed: DoFxDebris damps it over the first 19 ticks,
    /// to about -0.39.
    /// </summary>
    const float DEBRIS_GRAVITY = -0.7f;
    /// <summary>
    /// Counted from the first floor contact, so a piece may still be bouncing while it runs.
    /// </summary>
    const int DEBRIS_REST_TICKS = 60;

    /// <summary>
    /// Indexed by currentCharID; an id outside the table gets a name built on the same pattern.
    /// </summary>
    static readonly string[] LevelUpClips = { "char0levelup", "char1levelup", "char2levelup", "char3levelup", "char4levelup" };

    // The progression's level-up shows this burst at the hero.
    void SpawnLevelUpEffect(Obj hero)
    {
        var fx = SpawnObj("levelup0.png", hero.x, hero.y - LEVELUP_LIFT, hero.z, Defines.FXLEVELUP, GetNextID());
        fx.spriteScaleX = fx.spriteScaleY = 2f;
    }

    static void SetSpriteScale(Obj obj, float sx, float sy)
    {
        obj.spriteScaleX = sx;
        obj.spriteScaleY = sy;
    }

    /// <summary>Lowers the opacity by step / 255 and removes the object once below limit / 255.</summary>
    void FadeAndEnd(Obj obj, float step, float limit)
    {
        // Step and limit are on a 0..255 scale, opacity on 0..1. From opacity 1, step 30 and limit
        // 50 remove the object on the 7th call (255 - 210 = 45).
        obj.opacity -= step / 255f;
        if (obj.opacity < limit / 255f) RemoveObj(obj);
    }

    void DoFxHurt(Obj obj, int t)
    {
        if (t == 1) SetSpriteScale(obj, 0.45f, 0.45f);
        else SetSpriteScale(obj, obj.spriteScaleX + 0.15f, obj.spriteScaleY + 0.15f);
        obj.rot += 60f;
        FadeAndEnd(obj, 30f, 50f);
    }

    void DoFxLevelUp(Obj obj, int t)
    {
        if (t > 60)
        {
            RemoveObj(obj);
            return;
        }
        obj.anchorX = 0.5f;
        obj.anchorY = 0.05f;
        FollowHero(obj, 0f);
        // Eight ticks a picture: t / 8 reaches 5 at tick 40, and the cap holds that last picture
        // until tick 60.
        SetTexture(obj.sprite, SpriteNames.Png("levelup", "", Math.Min(t / 8, LEVELUP_LAST_FRAME)));
    }

    void DoFxLevelUpText(Obj obj, int t)
    {
        if (t == 1)
        {
            PlaySound(currentCharID >= 0 && currentCharID < LevelUpClips.Length ? LevelUpClips[currentCharID] : "char" + currentCharID + "levelup");
            obj.rot = 0f;
        }
        FollowHero(obj, 180f);
        // Three phases: it grows until the y scale reaches 2, holds through tick 150, then grows
        // again while fading. Only y is tested; x grows by the same step.
        if (t >= 151 || obj.spriteScaleY < 2f) SetSpriteScale(obj, obj.spriteScaleX + 0.05f, obj.spriteScaleY + 0.05f);
        if (t >= 151) FadeAndEnd(obj, 20f, 30f);
    }

    void FollowHero(Obj obj, float lift)
    {
        // Without a player the effect stays where it was and plays on.
        if (player == null) return;
        obj.x = player.x;
        obj.y = player.y - LEVELUP_LIFT;
        obj.z = player.z + lift;
    }

    /// <summary>A piece thrown up that tumbles, bounces on the floor, rests a second and fades.</summary>
    void DoFxDebris(Obj obj, int t)
    {
        if (t == 1)
        {
            // Zero counts as unset, so a spawner can preset any of the three speeds. Next excludes
            // its upper bound: x gets -15..14.
            if (obj.velX == 0f) obj.velX = random.Next(-15, 15);
            if (obj.velZ == 0f) obj.velZ = random.Next(-5, 25);
            if (obj.velY == 0f) obj.velY = random.Next(-6, 4);
            obj.velSpeed = DEBRIS_GRAVITY;
        }
        // x and y are tried and undone separately, so a piece stopped by higher floor on one axis
        // still slides along the other. Both tests use the height from before this tick's rise or
        // fall.
        float old = obj.x;
        obj.x += obj.velX;
        if (FloorAt(obj) > obj.z) obj.x = old;
        old = obj.y;
        obj.y += obj.velY;
        if (FloorAt(obj) > obj.z) obj.y = old;
        obj.z += obj.velZ;
        obj.velZ += obj.velSpeed;
        if (t <= 19)
        {
            obj.velZ *= 0.97f;
            obj.velSpeed *= 0.97f;
            obj.velX *= 0.96f;
            obj.velY *= 0.96f;
        }
        obj.rot += obj.velX;
        int floor = FloorAt(obj);
        if (obj.z <= floor)
        {
            // Each contact puts the piece on the floor, turns the fall into a rise of half the
            // speed (-8 becomes 4) and halves the sideways drift.
            obj.z = floor;
            obj.rot = 0f;
            obj.velZ *= -0.5f;
            obj.velX *= 0.5f;
            obj.velY *= 0.5f;
            // Set on the first contact only, or later bounces would keep postponing the fade. It
            // is in the object's own ticks t, not frameCount.
            if (obj.endFrame == 0) obj.endFrame = t + DEBRIS_REST_TICKS;
        }
        if (obj.endFrame > 0 && t > obj.endFrame) FadeAndEnd(obj, 20f, 50f);
    }

    void DoFxSlash(Obj obj, int t)
    {
        SetSpriteScale(obj, obj.spriteScaleX * 1.03f, obj.spriteScaleY * 1.15f);
        // The angle is in radians from the z axis: 0 moves the slash 20 up z per tick, pi / 2
        // moves it 20 along x.
        obj.x += MathF.Sin(obj.angle) * 20f;
        obj.z += MathF.Cos(obj.angle) * 20f;
        if (t >= 4) FadeAndEnd(obj, 50f, 60f);
    }

    void DoFxSmoke(Obj obj, int t)
    {
        if (t == 1) obj.rot = random.Next(180);
        obj.rot += 5f;
        SetSpriteScale(obj, obj.spriteScaleX - 0.05f, obj.spriteScaleY - 0.05f);
        FadeAndEnd(obj, 6f, 20f);
    }

    /// <summary>A wide flash that stretches out sideways as it fades.</summary>
    void DoFxBossKO(Obj obj, int t)
    {
        if (t == 1)
        {
            SetSpriteScale(obj, 38.4f, 12.7f);
            obj.opacity = 0.68f;
            // Leaving here shows the starting size and opacity for one tick. The fade then takes
            // 32 ticks, 0.68 - 32 * 0.02 = 0.04 being the first value under 0.05.
            return;
        }
        SetSpriteScale(obj, obj.spriteScaleX * 1.6f, obj.spriteScaleY + 0.7f);
        obj.opacity -= 0.02f;
        if (obj.opacity < 0.05f) RemoveObj(obj);
    }

    /// <summary>A hit spark of variant animID (1 or 2): frames of two ticks each, animID + 3 of them.</summary>
    void DoFxHit(Obj obj, int t)
    {
        // The x scale keeps the sign of scaleX, so a spark with scaleX -1 is drawn mirrored.
        if (t == 1) SetSpriteScale(obj, obj.scaleX * 2f, 2f);
        int k = t / 2;
        // Variant 1 shows pictures 0 to 3 and goes at tick 8, when k is 4; variant 2 has one more
        // and goes at tick 10.
        if (k > obj.animID + 2)
        {
            RemoveObj(obj);
            return;
        }
        SetTexture(obj.sprite, SpriteNames.Png("fxhit", obj.animID, "_", k));
    }

    void DoFxFadeImage(Obj obj)
    {
        obj.x += obj.velX;
        obj.y += obj.velY;
        obj.z += obj.velZ;
        FadeAndEnd(obj, 20f, 20f);
    }

    /// <summary>The burst of a critical hit; lightning heals the hero once, fire throws a ring of flames.</summary>
    void DoFxCritical2(Obj obj, int t)
    {
        if (t == 1) SetSpriteScale(obj, 1.3f, 1.5f);
        // Testing for exactly tick 7 makes the heal happen once, and the hp test keeps it from
        // raising a hero who has none left.
        if (obj.elementID == Defines.EL_LIGHTNING && t == 7 && player != null && player.hp > 0f) LightningHeal(player);
        // Starting at opacity 1, the burst fades out on tick 21, so flames fly on odd ticks 3 to
        // 21: ten of them.
        if (obj.elementID == Defines.EL_FIRE && t >= 3 && t <= 30 && t % 2 == 1) ThrowFlame(obj);
        obj.rot += 30f;
        SetSpriteScale(obj, obj.spriteScaleX * 1.05f, obj.spriteScaleY * 1.05f);
        if (t >= 6) FadeAndEnd(obj, 15f, 20f);
    }

    void LightningHeal(Obj hero)
    {
        // Five percent of full health, held to 3..20: a maxHP of 40 gives 3, 200 gives 10, 600
        // gives 20.
        float heal = Math.Clamp(hero.maxHP * 0.05f, 3f, 20f);
        hero.hp = MathF.Min(hero.maxHP, hero.hp + heal);
        SpawnDeductText(hero, TruncInt(heal), 2);
        SpawnObj("fxlightning2.png", hero.x, hero.y - 10f, hero.z + 100f, Defines.FXLIGHTNING2, GetNextID());
    }

    void ThrowFlame(Obj burst)
    {
        // The burst's own angle carries the ring from call to call; ten steps of 0.6 make 6
        // radians, nearly a full circle. The ring lies in x and y, at radius 70 to 109.
        burst.angle += 0.6f;
        float r = 70 + random.Next(40);
        var flame = SpawnObj("fxscarfire0.png", burst.x + MathF.Sin(burst.angle) * r, burst.y + MathF.Cos(burst.angle) * r, burst.z,
            Defines.FXBOOM1, GetNextID());
        flame.fallDamage = 10;
        // Set at the spawn because DoFxBoom1 gives a flame whose damage is still 0 a default on
        // its first tick.
        flame.damage = (player?.baseDamage ?? 0f) * 0.3f;
        flame.depthOffset = 60;
        flame.scale = 1f;
        // This also sizes the blow: DoFxBoom1 multiplies its box's x range by the y scale, 50 *
        // 1.1^4 or about 73 on the 4th tick.
        SetSpriteScale(flame, 1f, 1f);
    }

    void DoFxBlock(Obj obj, int t)
    {
        if (t == 1) SetSpriteScale(obj, 0.66f, 1.98f);
        else SetSpriteScale(obj, obj.spriteScaleX * 1.1f, obj.spriteScaleY * 1.1f);
        FadeAndEnd(obj, 20f, 30f);
    }

    /// <summary>A barrel breaks on entering its die state: ten pieces, its loot, its footprint cleared, gone.</summary>
    void SmashBarrel(Obj barrel)
    {
        PlaySound("barrel");
        var image = barrel.sprite?.sprite;
        float w = SpriteW(image) * barrel.spriteScaleX, h = SpriteH(image) * barrel.spriteScaleY;
        // The picture's corner, found from the anchor: x 300, width 100 and anchorX 0.5 give 250.
        // With a negative x scale w is negative too, and the pieces still spread over the picture.
        float left = barrel.x - w * barrel.anchorX, bottom = barrel.z - h * barrel.anchorY;
        for (int i = 0; i < DEBRIS_PIECES; i++)
        {
            var piece = SpawnObj(SpriteNames.Png("fxdebris", "", random.Next(DEBRIS_KINDS)),
                left + RND(1f) * w, barrel.y, bottom + RND(1f) * h, Defines.FXDEBRIS, GetNextID());
            float s = 1f + RND(2f);
            SetSpriteScale(piece, s, s);
        }
        if (barrel.lootID > 0)
        {
            // Relies on the food ids forming one unbroken range. SpawnFood gets only a position,
            // so the exact food id isn't passed on.
            bool food = barrel.lootID >= Defines.LOOT_APPLE && barrel.lootID <= Defines.LOOT_CHICKEN;
            if (food) SpawnFood(barrel.x, barrel.y, barrel.z + 100f);
            else SpawnPickup(barrel.lootID, barrel.lootURL, barrel.x, barrel.y, barrel.z + 100f);
        }
        if (barrel.charID == Defines.BG1_BARREL2) EraseMapObj(barrel);
        RemoveObj(barrel);
    }
}
