// The fourth hero's skills: the spinning charge (combo button) and the summoning (C) with its two screen strikes,
// the guardian spirit that heals, slashes and sends rabbits, its flash and its rising slashes.
// Writes the hero's attack fields and hit points (healing), the guardian, its flash, slashes and rabbits.
namespace Korvane;

public partial class Game
{
    // Spinning charge by level: from this level on, fall damage and length (ticks) of the charge.
    static readonly (int minLevel, int fallDamage, int length)[] ChargeByLevel = { (0, 40, 25), (5, 30, 32), (9, 25, 38) };
    const int CHARGE_CRITICAL_LEVEL = 9, CHARGE_FIRE_LEVEL = 17;
    const float CHARGE_POSE_SCALE = 1.33f, CHARGE_DAMAGE = 0.4f, CHARGE_STEP = 7f, CHARGE_MAX_CLIMB = 20f;
    const float CHARGE_ANCHOR_X = 0.5f, CHARGE_ANCHOR_Y = 0.2f, CHARGE_MOUNTED_ANCHOR_Y = -0.08f;
    const int CHARGE_WINDUP_TICKS = 3, CHARGE_BOXES_FROM = 7, CHARGE_BOX_EVERY = 5, CHARGE_FRONT_AT = 0, CHARGE_BACK_AT = 3;
    const int CHARGE_FRAMES = 8;

    const float SUMMON_POSE_SCALE = 1.5f;
    const int SUMMON_DIZZY_LEVEL = 21, SUMMON_AT = 30, SUMMON_END_AFTER = 40;
    static readonly int[] SummonStrikeAt = { 32, 40 };
    const int SUMMON_FALL_DAMAGE = 80;
    const float SUMMON_DAMAGE = 0.6f;
    // The guardian's picture by level: from this level on, "char4magic" + v.
    static readonly (int minLevel, int picture)[] GuardianPictures = { (0, 1), (8, 2), (11, 3), (21, 4) };

    // Guardian: its appearing by tick (up to this tick: sprite scale and opacity steps), then a slow fade.
    static readonly (int until, float scale, float opacity)[] GuardianAppear =
    {
        (3, 0.75f, 50f / 255f), (6, -0.45f, -10f / 255f), (9, 0.15f, 20f / 255f),
    };
    const int GUARDIAN_SHORT_LIFE = 420, GUARDIAN_LONG_LIFE = 600, GUARDIAN_LONG_LEVEL = 6;
    const float GUARDIAN_FADE = 0.99f, GUARDIAN_PULSE = 0.003f;
    const int GUARDIAN_HEAL_EVERY = 30, GUARDIAN_STRONG_HEAL_LEVEL = 8;
    const float GUARDIAN_HEAL = 0.3f, GUARDIAN_STRONG_HEAL = 0.4f;
    // Rabbits run on ticks with t mod 20 = 19 before this window closes (none below level 8).
    static readonly (int minLevel, int window)[] RabbitWindow = { (0, 0), (8, 120), (11, 180) };
    const int RABBIT_EVERY = 20, GUARDIAN_SLASH_EVERY = 5;
    const float RABBIT_DAMAGE = 0.2f;

    const int DUST_FADE_IN_UNTIL = 24, DUST_FADE_FROM = 36;
    const float DUST_RISE = 0.13f;

    void DoChar4Special(Obj obj, int t)
    {
        var charge = ChargeByLevel[0];
        for (int i = 1; i < ChargeByLevel.Length; i++)
            if (obj.level >= ChargeByLevel[i].minLevel) charge = ChargeByLevel[i];
        obj.fallDamage = charge.fallDamage;
        if (obj.level >= CHARGE_CRITICAL_LEVEL)
        {
            obj.criticalChance = 100;
            obj.elementID = obj.level >= CHARGE_FIRE_LEVEL ? (short)Defines.EL_FIRE : (short)Defines.EL_NONE;
        }
        // untouchable for the first half of the charge
        if (t * 2 < charge.length) obj.invFrame = frameCount + 10;
        if (t == 1) PlaySound("char4skill2");
        HidePartSprite(obj.partID[0]);
        HidePartSprite(obj.partID[1]);
        SetAttackPoseScale(obj, CHARGE_POSE_SCALE);
        obj.anchorX = CHARGE_ANCHOR_X;
        obj.anchorY = obj.mountID > 0 ? CHARGE_MOUNTED_ANCHOR_Y : CHARGE_ANCHOR_Y;
        obj.damage = obj.baseDamage * CHARGE_DAMAGE;
        if (t == CHARGE_WINDUP_TICKS)
        {
            AddHeroBox(obj, TruncInt(obj.spriteScaleX * 50f), 80f, TruncInt(obj.spriteScaleY * 80f), 60f, 60f);
            if (obj.level >= CHARGE_FIRE_LEVEL)
                SpawnRabbit(obj.x + obj.scaleX * 20f, obj.y, obj.z, obj.scaleX, obj.isAI, obj.baseDamage * RABBIT_DAMAGE);
        }
        if (t <= CHARGE_WINDUP_TICKS)
        {
            // the wind-up blow never knocks down
            SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "spin", 0));
            obj.fallDamage = 0;
            obj.shakeDelay = 11;
            return;
        }
        if (t >= CHARGE_BOXES_FROM)
        {
            int phase = t % CHARGE_BOX_EVERY;
            if (phase == CHARGE_FRONT_AT || phase == CHARGE_BACK_AT)
            {
                float side = phase == CHARGE_FRONT_AT ? 70f : -70f;
                AddHeroBox(obj, TruncInt(obj.spriteScaleX * side), 80f, TruncInt(obj.spriteScaleY * 70f), 60f, 80f);
            }
        }
        float x0 = obj.x;
        obj.x += obj.scaleX * CHARGE_STEP;
        int floor = FloorAt(obj);
        // a wall higher than a step stops the charge; into a hole it goes, and the fall rescue takes over
        if (floor > obj.z + CHARGE_MAX_CLIMB) obj.x = x0;
        else obj.z = floor;
        obj.shakeDelay = 7;
        SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "spin", frameCount / 2 % CHARGE_FRAMES + 1));
        // The box made on this tick is tested after the entry has restored the hero's attack values.
        if (t > charge.length) SetObjState(obj, obj.defaultState);
    }

    /// <summary>A rabbit that runs along the ground with little hops and kicks whatever it meets.</summary>
    void SpawnRabbit(float x, float y, float z, float scaleX, bool isAI, float damage)
    {
        var rabbit = SpawnObj("rabbit0.png", x, y, z, Defines.FXBLOSSOMRABBIT, GetNextID());
        rabbit.scaleX = scaleX;
        rabbit.spriteScaleX = scaleX * 1.6f;
        rabbit.spriteScaleY = 1.6f;
        rabbit.angle = scaleX * (MathF.PI / 2f);
        rabbit.fallDamage = 15;
        rabbit.hurtState = Defines.FXBOOM1;
        rabbit.velSpeed = 25f;
        rabbit.isAI = isAI;
        rabbit.stunRatio = 0.05f;
        rabbit.damage = damage;
        rabbit.imgShadow = RentSprite(layerMain, "shadow0.png", mainInFrontOfFront ? SORT_FRONT_BASE : SORT_MAIN_BASE);
        rabbit.shadowScaleX = rabbit.shadowScaleY = 0.4f;
        rabbit.anchorX = 0.5f;
        rabbit.anchorY = 0.1f;
    }

    void DoChar4Magic(Obj obj, int t)
    {
        HidePartSprite(obj.partID[0]);
        HidePartSprite(obj.partID[1]);
        if (obj.level >= SUMMON_DIZZY_LEVEL)
        {
            obj.criticalChance = 100;
            obj.elementID = Defines.EL_DIZZY;
        }
        obj.invFrame = frameCount + 10;
        SetAttackPoseScale(obj, SUMMON_POSE_SCALE);
        SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "spell", SpellPoseFrame(t)));
        if (t == 1) PlaySound("char4skill1");
        if (t == SUMMON_AT) SummonGuardian(obj);
        for (int i = 0; i < SummonStrikeAt.Length; i++)
        {
            if (t != SummonStrikeAt[i]) continue;
            obj.fallDamage = SUMMON_FALL_DAMAGE;
            obj.damage = obj.baseDamage * SUMMON_DAMAGE;
            AddHeroBox(obj, 0f, 80f, cameraWidth, cameraHeight, 300f);
        }
        if (t > SUMMON_END_AFTER) SetObjState(obj, obj.defaultState);
    }

    void SummonGuardian(Obj hero)
    {
        int v = 1;
        for (int i = 0; i < GuardianPictures.Length; i++)
            if (hero.level >= GuardianPictures[i].minLevel) v = GuardianPictures[i].picture;
        float midX = cameraX + cameraMidX;
        var guardian = SpawnObj(SpriteNames.Png("char4magic", "", v), midX, hero.y + 130f, hero.z, Defines.CHAR4MAGIC1, GetNextID());
        guardian.level = hero.level;
        guardian.damage = guardian.baseDamage = hero.baseDamage;
        guardian.opacity = 50f / 255f;
        var flash = SpawnObj("fxcharge1.png", midX, hero.y + 180f, hero.z, Defines.CHAR4NUKE, GetNextID());
        flash.spriteScaleX = 1.8f;
    }

    /// <summary>CHAR4MAGIC1: the guardian appears with a bounce, heals the hero, sends rabbits and slashes, then goes.</summary>
    void DoChar4Guardian(Obj obj, int t)
    {
        int life = obj.level >= GUARDIAN_LONG_LEVEL ? GUARDIAN_LONG_LIFE : GUARDIAN_SHORT_LIFE;
        if (t == 1)
        {
            obj.depthOffset = -100;
            obj.y = MathF.Min(obj.y, 250f);
        }
        for (int i = 0; i < GuardianAppear.Length; i++)
        {
            var step = GuardianAppear[i];
            if (t > step.until) continue;
            obj.spriteScaleX += step.scale;
            obj.spriteScaleY += step.scale;
            obj.opacity += step.opacity;
            break;
        }
        if (t > GUARDIAN_SHORT_LIFE) obj.opacity *= GUARDIAN_FADE;
        obj.spriteScaleX += MathF.Sin(frameCount / 12f) * GUARDIAN_PULSE;
        obj.spriteScaleY += MathF.Cos(frameCount / 18f) * GUARDIAN_PULSE;
        if (t % GUARDIAN_HEAL_EVERY == 0) GuardianHeal(obj);
        int window = 0;
        for (int i = 0; i < RabbitWindow.Length; i++)
            if (obj.level >= RabbitWindow[i].minLevel) window = RabbitWindow[i].window;
        if (t % RABBIT_EVERY == RABBIT_EVERY - 1 && t < window)
            SpawnRabbit(cameraX, 70f + random.Next(200), obj.z, obj.scaleX, obj.isAI, obj.baseDamage * RABBIT_DAMAGE);
        if (frameCount % GUARDIAN_SLASH_EVERY == 0) SpawnGuardianSlash(obj);
        if (t > life) RemoveObj(obj);
    }

    void GuardianHeal(Obj guardian)
    {
        var hero = player;
        if (hero == null || hero.hp <= 0f) return;
        float amount = hero.maxHP / 20f * (guardian.level >= GUARDIAN_STRONG_HEAL_LEVEL ? GUARDIAN_STRONG_HEAL : GUARDIAN_HEAL);
        hero.hp = MathF.Min(hero.maxHP, hero.hp + amount);
        // the number shows the whole heal even when the hero was already full; float error never adds one to it
        SpawnDeductText(hero, CeilTick(amount), 2);
    }

    void SpawnGuardianSlash(Obj guardian)
    {
        var slash = SpawnObj("fxslash.png", guardian.x - 350f + random.Next(700), guardian.y + random.Next(180), guardian.z,
            Defines.CHAR4DUST, GetNextID());
        float s = 0.3f + RND(0.3f);
        if (random.Next(100) <= 19) s += 0.5f;
        slash.spriteScaleX = slash.spriteScaleY = s;
    }

    void DoChar4Nuke(Obj obj, int t) => GrowAndFadeBlast(obj, t);

    /// <summary>CHAR4DUST: a slash that fades in, rises ever faster while it stretches, and fades out.</summary>
    void DoChar4Dust(Obj obj, int t)
    {
        if (t <= DUST_FADE_IN_UNTIL) obj.opacity = 10f * t / 255f;
        obj.z += obj.velZ;
        obj.velZ += DUST_RISE;
        obj.spriteScaleX *= 1.015f;
        obj.spriteScaleY *= 1.02f;
        if (t >= DUST_FADE_FROM) FadeAndEnd(obj, 10f, 20f);
    }
}
