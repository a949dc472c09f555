// Critical hits and their elements, and the status objects a critical leaves behind: dizzy sparkles, poison skulls
// and the flash over the hero healed by lightning. Writes the victim's isDizzy, isDomino, blockPoisonFrame and hp.
namespace Korvane;

public partial class Game
{
    const int POISON_BLOCK_TICKS = 30;
    const int POISON_START_TICK = 50;
    const int POISON_INTERVAL = 30;
    const int POISON_LAST_TICK = 700;
    const float ORBIT_RADIUS_X = 50f, ORBIT_RADIUS_Y = 35f;

    // three status objects share an orbit a third of a turn apart
    static readonly float[] OrbitAngles = { 0f, 2.07f, 4.14f };

    /// <summary>Rolls the attacker's critical chance; a critical multiplies the damage and brings the element's effect.</summary>
    float RollCritical(Obj victim, Obj attacker, float damage, float starX, float starY, float starZ)
    {
        if (rnd(100f) >= attacker.criticalChance) return damage;
        int element = attacker.elementID;
        damage *= element == Defines.EL_FIRE ? 4f : 3f;
        SpawnNumber(Defines.FXCRITICAL, starX, starY - 10f, starZ, "crit", TruncInt(damage), "miniwaku1");
        SpawnCriticalBurst(element, element, starX, starY, starZ);
        switch (element)
        {
            case Defines.EL_DIZZY:
                victim.isDizzy = true;
                SpawnOrbiters("fxsparkle.png", Defines.FXDIZZY, victim, 0f, starX, starY, starZ);
                break;
            case Defines.EL_KNOCKBACK:
                victim.isDomino = true;
                break;
            case Defines.EL_POISON:
                if (victim.blockPoisonFrame >= frameCount) break;
                victim.blockPoisonFrame = frameCount + POISON_BLOCK_TICKS;
                SpawnOrbiters("fxskull.png", Defines.FXSKULL, victim, attacker.baseDamage, starX, starY, starZ);
                break;
        }
        return damage;
    }

    /// <summary>A burst at the star point carrying an element; its fire ring and lightning heal are the effect's own.
    /// A critical shows its element's picture, a toppling body always the fifth.</summary>
    void SpawnCriticalBurst(int picture, int element, float starX, float starY, float starZ)
    {
        var burst = SpawnObj(SpriteNames.Png("fxcrit", "", picture), starX, starY, starZ, Defines.FXCRITICAL2, GetNextID());
        burst.elementID = burst.defaultElementID = (short)element;
    }

    void SpawnOrbiters(string url, int state, Obj owner, float baseDamage, float x, float y, float z)
    {
        for (int i = 0; i < OrbitAngles.Length; i++)
        {
            var o = SpawnObj(url, x, y, z, state, GetNextID());
            o.ownerID = owner.objectID;
            o.angle = OrbitAngles[i];
            o.damage = o.baseDamage = baseDamage;
        }
    }

    /// <summary>A sparkle circling a fallen or dizzy victim; it goes once the victim is up again.</summary>
    public void DoFxDizzy(Obj obj, int t)
    {
        var owner = GetObj(obj.ownerID);
        if (owner == null || (owner.state != Defines.FALL && owner.state != Defines.DIZZY))
        {
            RemoveObj(obj);
            return;
        }
        float a = obj.angle + t / 11f;
        obj.x = owner.x + ORBIT_RADIUS_X * MathF.Sin(a);
        obj.y = owner.y + ORBIT_RADIUS_Y * MathF.Cos(a);
        obj.spriteScaleX = obj.spriteScaleY = 0.6f + 0.2f * MathF.Cos(a);
    }

    /// <summary>
    /// A poison skull circling its victim; one of the three deals a tenth of the poisoner's base damage every 30 ticks.
    /// A victim killed already (a boss rising again holds a sliver of health) is poisoned no more.
    /// </summary>
    public void DoFxSkull(Obj obj, int t)
    {
        var owner = GetObj(obj.ownerID);
        if (owner == null || owner.hp <= 0f || owner.isKilled || t > POISON_LAST_TICK)
        {
            RemoveObj(obj);
            return;
        }
        float a = obj.angle + t / 11f;
        obj.x = owner.x + ORBIT_RADIUS_X * MathF.Sin(a);
        obj.y = owner.y + ORBIT_RADIUS_Y * MathF.Cos(a);
        obj.spriteScaleX = obj.spriteScaleY = 0.8f + 0.2f * MathF.Cos(a);
        if (t <= POISON_START_TICK || t % POISON_INTERVAL != 1 || obj.angle != 0f) return;
        float amount = MathF.Max(1f, obj.baseDamage * 0.1f);
        SpawnDeductText(owner, TruncInt(amount), 0);
        owner.hp -= amount;
        if (owner.hp > 0f) return;
        owner.hp = 0f;
        if (owner.isBoss) UpdateBossBar();
        SetObjState(owner, owner.dieState);
    }

    /// <summary>The flickering flash over the hero that lightning healed; it thins and fades after 20 ticks.</summary>
    public void DoFxLightning2(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.anchorX = 0.5f;
            obj.anchorY = 0f;
            obj.spriteScaleY = 2f;
        }
        float sx = 0.2f + 0.8f * RandomValue();
        int phase = t % 4;
        obj.spriteScaleX = phase == 2 || phase == 3 ? -sx : sx;
        if (t > 20)
        {
            obj.opacity -= 10f / 255f;
            obj.spriteScaleY *= 0.95f;
            if (obj.opacity < 15f / 255f)
            {
                RemoveObj(obj);
                return;
            }
        }
        if (player == null) return;
        obj.x = player.x;
        obj.y = player.y;
    }
}
