// Enemy set-up: the difficulty ratios, the enemy and ally bodies the spawners release, and turning a body into a
// fighter of its kind from the set-up table. Writes: the ai*/boss* ratios, and the new fighter's fields.
using Korvane.Platform;
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    public float aiHPRatio = 1f, aiDamageRatio = 1f, bossHPRatio = 1f, bossDamageRatio = 1f;
    /// <summary>Seconds an enemy staggers by default.</summary>
    public float aiStunTime = 0.5f;
    public float aiWalkSpeedRatio = 1f;
    /// <summary>Length factor of the wind-up before enemy attacks.</summary>
    public float aiWarningRatio = 1f;
    /// <summary>Ticks between two attack choices.</summary>
    public int aiAttackInterval = 10;
    public int aiMaxFallPoint = 100;

    /// <summary>Attack defaults of a kind's six slots: no state, in reach at 250 × 35, chance 40 of 200.</summary>
    const int SLOT_RANGE_X = 250, SLOT_RANGE_Y = 35, SLOT_PERCENT = 40;

    readonly record struct DifficultyRatios(float warning, int interval, int maxFallPoint, float hp, float damage,
        float bossHP, float bossDamage, float stunTime, float walkSpeed);

    // Normal, Hard, Gamer
    static readonly DifficultyRatios[] RatiosByDifficulty =
    [
        new(1f, 10, 100, 1f, 1f, 1f, 1f, 0.5f, 1f),
        new(0.5f, 6, 120, 2.5f, 2f, 2f, 2f, 0.3f, 1.2f),
        new(0.3f, 3, 150, 4.8f, 3.6f, 4.4f, 3.2f, 0.15f, 1.6f),
    ];

    /// <summary>The ratios of the current difficulty and stage; story stages grow harder stage by stage below Gamer.</summary>
    public void SetAIRatios()
    {
        var r = RatiosByDifficulty[difficulty == 1f ? 0 : difficulty == 2f ? 1 : 2];
        aiWarningRatio = r.warning;
        aiAttackInterval = r.interval;
        aiMaxFallPoint = r.maxFallPoint;
        aiHPRatio = r.hp;
        aiDamageRatio = r.damage;
        bossHPRatio = r.bossHP;
        bossDamageRatio = r.bossDamage;
        aiStunTime = r.stunTime;
        aiWalkSpeedRatio = r.walkSpeed;
        if (difficulty < 3f && currentStageID < 100)
        {
            aiHPRatio *= 1f + 0.02f * currentStageID;
            aiDamageRatio *= 1f + 0.02f * currentStageID;
            bossHPRatio *= 1f + 0.03f * currentStageID;
            bossDamageRatio *= 1f + 0.03f * currentStageID;
        }
        if (isBetting) aiAttackInterval = 5;
    }

    public Obj SpawnEnemy(string url, string skin, int enemyType, float x, float y, float z, float scale, string objectID) =>
        SpawnAllie(url, skin, enemyType, x, y, z, scale, objectID, true);

    /// <summary>A fighter of either side: an enemy when isAI, otherwise an ally that keeps its own bar colour.</summary>
    public Obj SpawnAllie(string url, string skin, int enemyType, float x, float y, float z, float scale, string objectID, bool isAI)
    {
        var obj = SpawnChar(url, skin, enemyType, x, y, z, scale, objectID);
        obj.isAI = obj.isEnemy = isAI;
        obj.isAllie = !isAI;
        if (isAI) SetTexture(obj.imgBar2, "uienemybar.png");
        obj.charID = enemyType;
        obj.defaultState = AIWALKCIRCLE;
        obj.name = skin;
        obj.hp = obj.maxHP = 100f;
        obj.damage = obj.baseDamage = 3f;
        AddEnemyProne(obj);
        return obj;
    }

    /// <summary>The body's one hurt box, sized by its scale.</summary>
    public void AddEnemyProne(Obj obj)
    {
        RemoveProne(obj);
        float s = obj.scale;
        AddProne(obj, 0f, 0f, TruncInt(s * 40f), TruncInt(s * 20f), 20f, TruncInt(s * 40f));
    }

    /// <summary>Makes the body a fighter of its kind and enters the kind's first state; a kind without a row keeps every default.</summary>
    public void SetEnemy(Obj obj, int enemyType)
    {
        var row = EnemyKinds.Find(enemyType, obj.scale, currentStageID, isBetting) ?? EnemyKinds.Plain;
        obj.defaultStunTime = aiStunTime;
        obj.lootPercent = 20;
        obj.lootPercentDie = (short)(currentStageID == 6 || currentStageID == 14 ? 10 : 34);
        obj.wakeRangeX = 500;
        obj.defaultStunPercent = 100;
        obj.maxFallPoint = aiMaxFallPoint;
        obj.maxHP = aiHPRatio * 9f;
        obj.baseDamage = aiDamageRatio * 10f;
        obj.walkSpeedX = 7f;
        obj.walkSpeedY = 5f;
        obj.defaultState = AIWALKCIRCLE;
        obj.combatState = AIWALKATTACK;
        for (int i = 0; i < 6; i++) SetAttackSlot(obj, i, 0, SLOT_RANGE_X, SLOT_RANGE_Y, SLOT_PERCENT);
        if (obj.isBoss)
        {
            obj.lootPercent = 0;
            obj.lootPercentDie = 100;
        }
        int coinOverride = ApplyKindRow(obj, row);
        if (enemyType == ENEMYGNOME) GiveGnomeFoodAndDog(obj);

        float h = obj.lootPercentDie > 0 ? 100f / obj.lootPercentDie : 0f;
        obj.walkSpeedX *= aiWalkSpeedRatio;
        obj.walkSpeedY *= aiWalkSpeedRatio;
        float a = row.a + (difficulty - 1f) * 0.5f;
        if (obj.xp < 1) obj.xp = TruncInt(a * obj.maxHP);
        obj.hp = obj.maxHP;
        obj.stunPercent = obj.defaultStunPercent;
        obj.fallPoint = obj.maxFallPoint;
        obj.damage = obj.baseDamage;
        int coins = coinOverride > 0 ? coinOverride : TruncInt(a * h * obj.maxHP);
        if (obj.isBoss)
        {
            SetBossBarName(obj.name);
            coins = StageBossCoins();
            if (enemyType == BOSSPOLARBOYS) coins /= 2;  // two bodies share the bonus
        }
        obj.coinDie = ToShort(TruncInt(coinRatio * coins));
        SetObjState(obj, row.entryState ?? AIIDLE);
    }

    /// <summary>Writes the row's values over the defaults; returns the kind's fixed coin count (0 when it has none).</summary>
    int ApplyKindRow(Obj obj, EnemyKind row)
    {
        if (row.name.Length > 0)
        {
            obj.name = row.name;
            obj.shortName = row.shortName;
        }
        var hp = !obj.isBoss && row.maxHPNotBoss.HasValue ? row.maxHPNotBoss : row.maxHP;
        if (hp.HasValue) obj.maxHP = hp.Value.Of(this);
        if (row.baseDamage.HasValue) obj.baseDamage = row.baseDamage.Value.Of(this);
        if (row.walkX.HasValue) obj.walkSpeedX = row.walkX.Value;
        if (row.walkY.HasValue) obj.walkSpeedY = row.walkY.Value;
        if (row.stunTime.HasValue) obj.defaultStunTime = row.stunTime.Value;
        if (row.fallPoint.HasValue) obj.maxFallPoint = TruncInt(row.fallPoint.Value.Of(this));
        if (row.wake.HasValue) obj.wakeRangeX = row.wake.Value;
        if (row.stunPercent.HasValue) obj.defaultStunPercent = row.stunPercent.Value;
        if (row.blockPercent.HasValue) obj.blockPercent = row.blockPercent.Value;
        if (row.blockState.HasValue) obj.blockState = row.blockState.Value;
        if (row.depthOffset.HasValue) obj.depthOffset = row.depthOffset.Value;
        if (row.phaseID.HasValue) obj.phaseID = row.phaseID.Value;
        if (row.deathSound.HasValue) obj.hasDeathSound = row.deathSound.Value;
        if (row.canFallDie.HasValue) obj.canFallDie = row.canFallDie.Value;
        if (row.ally)
        {
            obj.isEnemy = false;
            obj.isAllie = true;
        }
        if (row.defaultState.HasValue) obj.defaultState = row.defaultState.Value;
        if (row.hurtState.HasValue) obj.hurtState = (short)row.hurtState.Value;
        if (row.fallState.HasValue) obj.fallState = (short)row.fallState.Value;
        if (row.dieState.HasValue) obj.dieState = row.dieState.Value;
        if (row.afterlife.HasValue) obj.afterlife = row.afterlife.Value;
        if (row.lootPercent.HasValue) obj.lootPercent = row.lootPercent.Value;
        if (row.deathCoins.HasValue) obj.lootPercentDie = row.deathCoins.Value;
        if (row.xp.HasValue) obj.xp = TruncInt(row.xp.Value.Of(this));
        for (int i = 0; i < row.slots.Length && i < 6; i++)
        {
            var s = row.slots[i];
            SetAttackSlot(obj, i, s.state, s.rangeX, s.rangeY, s.percent);
        }
        return row.coinOverride.HasValue ? TruncInt(row.coinOverride.Value.Of(this)) : 0;
    }

    static void SetAttackSlot(Obj obj, int i, int state, int rangeX, int rangeY, int percent)
    {
        obj.attackState[i] = state;
        obj.attackRangeX[i] = rangeX;
        obj.attackRangeY[i] = rangeY;
        obj.attackPercent[i] = percent;
    }

    /// <summary>The gnome's food (hits before it bursts) and, for a lucky hero past level 2, a dog to ride.</summary>
    void GiveGnomeFoodAndDog(Obj gnome)
    {
        int luck = GetMyLuck();
        if (isSurvival) gnome.hpDrop = (short)(1 + rnd(2f, gnome));
        else gnome.hpDrop = (short)(2 + (luck / 30f * 100f > rnd(100f) ? 1 : 0));
        if (luck + 50 > random.Next(100) && charLevel[currentCharID] > 2)
        {
            int t = random.Next(100);
            gnome.mountID = t < 20 ? 2 : t < 50 ? 3 : 1;
        }
    }

    /// <summary>The coins a stage's boss carries: a bonus that grows with the stage and the difficulty.</summary>
    int StageBossCoins()
    {
        int s = currentStageID;
        float worth = (s < 101 ? s * 6000f : 90000f) / 14.3f;
        float c = MathF.Ceiling((worth + 100f) / 3f / 100f) * 100f;
        if (difficulty == 2f) c *= 1.8f;
        else if (difficulty == 3f) c *= 2.5f;
        return TruncInt(c);
    }

    static short ToShort(int v) => (short)Math.Clamp(v, short.MinValue, short.MaxValue);
}
