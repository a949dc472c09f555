// Death, stage 6's boss: it splits into two weaker copies each time it has lost a fifth of its health, whirls,
// dashes in two steps through smoke, and dies like the other bosses. Writes its fields, its copies' and its effects'.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    /// <summary>phaseID of a copy; the real Death holds the tenths of health that the next split waits for.</summary>
    const short DEATH_COPY_MARK = -999;
    const float DEATH_COPY_HEALTH = 0.2f, DEATH_COPY_DAMAGE = 0.8f;
    const int DEATH_SPLIT_DRIFT_TICK = 31, DEATH_SPLIT_END = 121;
    const int DEATH_SPIN_DASH_TICK = 30, DEATH_SPIN_END = 61;
    const int DEATH_STAB_SMOKE_FROM = 21, DEATH_STAB_SMOKE_TO = 59, DEATH_STAB_STRIKE = 40, DEATH_STAB_END = 91;
    const float DEATH_STAB_OPACITY = 180f / 255f;

    static readonly string[] DeathSpinFrames =
        ["bossdeathspin0.png", "bossdeathspin1.png", "bossdeathspin2.png", "bossdeathspin3.png", "bossdeathspin4.png", "bossdeathspin5.png"];
    static readonly string[] DeathDieFrames =
        ["bossdeathdie0.png", "bossdeathdie1.png", "bossdeathdie2.png", "bossdeathdie3.png", "bossdeathdie4.png"];

    static bool IsDeathCopy(Obj obj) => obj.phaseID == DEATH_COPY_MARK;

    /// <summary>The split: the real Death, once it has lost enough since the last one, casts two copies that drift apart;
    /// before that it teleports instead. A copy only shows the spell.</summary>
    void DoDeathMultiply(Obj obj, int t)
    {
        if (t == 1)
        {
            bool copy = IsDeathCopy(obj);
            if (!copy && obj.maxHP * obj.phaseID / 10f < obj.hp)
            {
                SetObjState(obj, SPECTRETELEPORT);
                return;
            }
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "spell0"));
            if (!copy)
            {
                PlaySound("bossdeathsplit");
                obj.phaseID = (short)TruncInt(obj.hp / obj.maxHP * 10f - 2f);
                SpawnDeathCopy(obj, -1f);
                SpawnDeathCopy(obj, 1f);
            }
        }
        obj.invFrame = frameCount + 2;
        if (t == 10) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "spell1"));
        if (t >= DEATH_SPLIT_DRIFT_TICK) obj.x += obj.velX;
        if (t < DEATH_SPLIT_END) return;
        obj.opacity = 1f;
        SetObjState(obj, obj.defaultState);
    }

    /// <summary>A copy on side s: a fifth of Death's health, no bar, no coins, no death of its own (it falls), never splits.</summary>
    void SpawnDeathCopy(Obj death, float s)
    {
        string id = death.objectID + "_" + death.spawnID;
        death.spawnID++;
        var copy = SpawnAllie("bossdeathwalk0.png", "bossdeath", BOSSDEATH, death.x, death.y, death.z, death.scale, id, death.isAI);
        copy.rndID = death.rndID;
        death.rndID++;
        copy.depthOffset = -10;
        SetEnemy(copy, BOSSDEATH);
        if (copy.inPool) return;
        copy.targetID = death.targetID;
        copy.ownerID = death.ownerID;
        copy.phaseID = DEATH_COPY_MARK;
        copy.attackState[2] = SPECTRETELEPORT;
        copy.dieState = FALL;
        copy.coinDie = 0;
        copy.hasDeathSound = false;
        SetObjState(copy, DEATHMULTIPLY);
        copy.velX = s;
        copy.hp = copy.maxHP = DEATH_COPY_HEALTH * death.maxHP;
        copy.baseDamage = DEATH_COPY_DAMAGE * death.baseDamage;
        if (copy.imgBar1 != null) copy.imgBar1.enabled = false;
        if (copy.imgBar2 != null) copy.imgBar2.enabled = false;
        copy.scaleX = death.scaleX;
        copy.spriteScaleX = copy.scaleX * copy.spriteScaleY;
        copy.invFrame = frameCount + 2;
    }

    /// <summary>The whirlwind: it spins on the spot, then races forward, striking every six ticks.</summary>
    void DoDeathSpinAttack(Obj obj, int t)
    {
        obj.damage = obj.baseDamage * 0.3f;
        obj.fallDamage = 30;
        obj.shakeDelay = 10;
        obj.anchorX = 0.5f;
        obj.anchorY = 0.35f;
        if (t == 1) PlaySound("bossdeathwhirlwind");
        if (t == DEATH_SPIN_DASH_TICK) obj.velX = obj.scaleX * 10f;
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z || OutsideVisibleView(obj.x)) obj.x -= obj.velX;
        if (t == 2 || (t >= 11 && t % 6 == 0)) Box(obj, 0f, 0f, 100f, obj.spriteScaleY * 150f, 120f, 50f, 5);
        SetTexture(obj.sprite, DeathSpinFrames[t < 10 ? 0 : t % 5 + 1]);
        if (t >= DEATH_SPIN_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The running stab: half seen, it steps back when close (or in), then dashes at the target's depth through smoke.</summary>
    void DoDeathRunStab(Obj obj, int t)
    {
        int w = TruncInt(aiWarningRatio * 20f);
        if (t == 1)
        {
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "staff6"));
            obj.opacity = DEATH_STAB_OPACITY;
            obj.anchorX = obj.anchorY = 0.3f;
            obj.invFrame = frameCount + 15;
        }
        if (t == w)
        {
            var target = GetTargetObj(obj);
            obj.velX = obj.scaleX * (MathF.Abs(obj.x - target.x) < 200f ? -30f : 20f);
            obj.velY = obj.y < target.y ? 25f : -25f;
        }
        if (t == w + 15)
        {
            obj.velX = obj.scaleX * 40f;
            obj.velY = obj.y < GetTargetObj(obj).y ? 20f : -20f;
        }
        if (t == w + 20)
        {
            obj.opacity = 1f;
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "staff7"));
        }
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z || OutsideVisibleView(obj.x)) obj.x -= obj.velX;
        obj.y += obj.velY;
        if (GetMap(obj.x, obj.y) > obj.z) obj.y -= obj.velY;
        obj.velX *= 0.9f;
        obj.velY *= 0.9f;
        if (t >= DEATH_STAB_SMOKE_FROM && t <= DEATH_STAB_SMOKE_TO)
        {
            SpawnSmokePuff(obj);
            if (t % 2 == 0) SpawnAfterImage(obj, SpriteNames.Png(obj.skin, "staff6"));
        }
        if (t == DEATH_STAB_STRIKE) Box(obj, obj.spriteScaleX * 50f, 0f, 100f, obj.spriteScaleY * 90f, 60f, 50f, 5);
        if (t >= DEATH_STAB_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The common death, held behind the others, sinking through its last four pictures from tick 100.</summary>
    void DoDeathDeath(Obj obj, int t)
    {
        obj.depthOffset = -50;
        if (t > BOSS_DEATH_LIE_TICK) SetTexture(obj.sprite, DeathDieFrames[Math.Min((t - 95) / 5, 4)]);
        DoBossDeath(obj, t, DeathDieFrames[0], DeathDieFrames[1]);
    }
}
