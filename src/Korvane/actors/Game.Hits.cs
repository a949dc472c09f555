// Hit resolution: what a blow does to its attacker and to its victim (block, stagger, fall points, damage, hit-stop,
// the boss check, the outcome), and the continue's knock-down of every enemy. Writes the two objects' fields and blockHitSoundFrame.
namespace Korvane;

public partial class Game
{
    const int HIT_SOUND_BLOCK_TICKS = 5;
    const int HIT_INVULNERABLE_TICKS = 2;
    const int HIT_FLASH_TICKS = 6;
    const float STAGGER_PUSH_REACH = 80f;
    const float STAGGER_PUSH = 20f;
    /// <summary>The picture of the burst a toppling body makes where it strikes.</summary>
    const int DOMINO_BURST = 5;
    const float STAGGER_PUSH_MAX_RISE = 30f;

    /// <summary>No new hit sound starts before this tick.</summary>
    public int blockHitSoundFrame;

    readonly List<Obj> knockScratch = new();

    /// <summary>The attacker's side of a hit: projectiles vanish, a few attackers react, and all its boxes are freed.</summary>
    void OnAttackAI(Obj attacker)
    {
        if (attacker.state == Defines.AIBULLET)
        {
            if (attacker.hurtState == Defines.FXBOOM1)
            {
                // a burst of flame that can hit again
                var boom = SpawnObj("fxscarfire0.png", attacker.x, attacker.y, attacker.z, Defines.FXBOOM1, GetNextID());
                boom.damage = attacker.damage;
                boom.fallDamage = attacker.fallDamage;
                boom.isAI = attacker.isAI;
                boom.stunRatio = attacker.stunRatio;
            }
            RemoveObj(attacker);
        }
        if (attacker.charID == Defines.FXHOMING || attacker.charID == Defines.CHAR3ARROW) RemoveObj(attacker);
        if (attacker.state == Defines.FXSONICBOOM) RemoveObj(attacker);
        if (attacker.charID == Defines.BG10_CHESS) SetObjState(attacker, Defines.BG10_CHESSHIT);
        if (attacker.state == Defines.OWLVEGAROLL && MathF.Abs(attacker.velX) > 10f) attacker.velX = attacker.scaleX * 10f;
        RemoveAttack(attacker);
    }

    /// <summary>The victim's side of a hit; the star point is where its effects appear.</summary>
    void OnHurtAI(Obj victim, Obj attacker, float starX, float starY, float starZ)
    {
        if ((victim.state == Defines.BG1_BARREL2 || victim.state == Defines.BG1_BARREL2HP)
            && victim.x > cameraX + visibleRightEdge - 50f) return;
        victim.grabableFrame = 0;
        victim.stunTime = victim.defaultStunTime * attacker.stunRatio;
        if (isSolo && (attacker.isEnemy || attacker.isAllie)) victim.targetID = attacker.objectID;
        if (TryBlock(victim, attacker, starX, starY, starZ)) return;

        PlayHitSound();
        SpawnHitSpark(attacker, starX, starY, starZ);
        bool staggered = random.Next(100) < victim.stunPercent && attacker.fallDamage >= 0;
        if (staggered) Stagger(victim, attacker);
        victim.fallPoint -= attacker.fallDamage;
        float damage = attacker.damage;
        if (attacker.isDomino) SpawnCriticalBurst(DOMINO_BURST, attacker.elementID, starX, starY, starZ);
        if (victim.hp <= 0f || victim.fallPoint <= 0 || attacker.charID == Defines.FXHOMING)
            damage = RollCritical(victim, attacker, damage, starX, starY, starZ);

        int d = frameCount + attacker.shakeDelay;
        victim.shakeFrame = d - 3;
        attacker.shakeFrame = d;
        victim.hp -= damage;
        if (victim.isBoss) HoldFinalBlow(victim, attacker);
        victim.flashFrame = frameCount + HIT_FLASH_TICKS;
        victim.invFrame = frameCount + HIT_INVULNERABLE_TICKS;
        SpawnDamageNumber(victim, damage);
        if (victim.hp < 0f) victim.hp = 0f;
        if (victim.isBoss) UpdateBossBar();
        if (random.Next(100) < victim.lootPercent && bossIntroFrame <= 0 && !isBetting) KnockCoinLoose(victim);
        if ((victim.state == Defines.CHAR1SNOWMAN || victim.state == Defines.CHAR1ROCKMAN) && victim.hp * victim.fallPoint <= 0f)
            BurstFrozenBlock(victim);
        ResolveOutcome(victim, staggered);
    }

    /// <summary>A rolled block turns the victim to the attacker and into its block state; the blow does nothing else.</summary>
    bool TryBlock(Obj victim, Obj attacker, float starX, float starY, float starZ)
    {
        float roll = rnd(100f, victim);
        if (roll >= victim.blockPercent || victim.state == Defines.HURT || victim.mountID > 0 || victim.hp <= 0f) return false;
        victim.scaleX = attacker.x > victim.x ? 1f : -1f;
        if (victim.blockState == Defines.AIBLOCK) SpawnObj("fxblock.png", starX, starY, starZ, Defines.FXBLOCK, GetNextID());
        SetObjState(victim, victim.blockState);
        return true;
    }

    void PlayHitSound()
    {
        if (blockHitSoundFrame >= frameCount) return;
        PlaySound(SpriteNames.Clip("hitflesh", "", 1 + random.Next(3)));
        blockHitSoundFrame = frameCount + HIT_SOUND_BLOCK_TICKS;
    }

    void SpawnHitSpark(Obj attacker, float starX, float starY, float starZ)
    {
        int n = 1 + random.Next(2);
        var spark = SpawnObj(SpriteNames.Png("fxhit", n, "_", 0), starX, starY, starZ, Defines.FXHIT, GetNextID());
        spark.animID = (byte)n;
        if (n == 1)
        {
            spark.anchorX = 0.2f;
            spark.anchorY = 0.5f;
        }
        spark.scaleX = -attacker.scaleX;
    }

    /// <summary>A staggered victim turns to the attacker and, when close, is pushed back unless the floor forbids it.</summary>
    void Stagger(Obj victim, Obj attacker)
    {
        victim.scaleX = attacker.x > victim.x ? 1f : -1f;
        victim.spriteScaleX = victim.scaleX * victim.spriteScaleY;
        if (MathF.Abs(attacker.x - victim.x) >= STAGGER_PUSH_REACH) return;
        float old = victim.x;
        victim.x += attacker.scaleX * STAGGER_PUSH;
        int floor = GetMap(victim.x, victim.y);
        if (floor < 0 || floor > victim.z + STAGGER_PUSH_MAX_RISE) victim.x = old;
    }

    /// <summary>A boss blow that leaves the enemy bosses without health freezes the pair longer, most of all the blow that ended the stage.</summary>
    void HoldFinalBlow(Obj victim, Obj attacker)
    {
        if (GetBossHP(false) > 0f) return;
        if (frameCount > stageClearFrame + 120 && !isSurvival) RemoveProne(victim);
        int extra = frameCount == stageClearFrame ? 35 : 5;
        victim.shakeFrame += extra;
        attacker.shakeFrame += extra;
    }

    void ResolveOutcome(Obj victim, bool staggered)
    {
        if (victim.hp <= 0f)
        {
            if (victim.isBoss && victim.isEnemy && !string.IsNullOrEmpty(stageDropName)) DropStageItem(victim);
            if ((bossIntroFrame <= 0 || currentStageID > 100) && random.Next(100) < victim.lootPercentDie
                && victim.coinDie > 0 && !isBetting) DropAllCoins(victim);
            if (isSurvival) victim.isBoss = false;
            SetObjState(victim, victim.dieState);
        }
        else if (victim.fallPoint <= 0)
        {
            victim.fallPoint = victim.maxFallPoint;
            SetObjState(victim, victim.fallState);
        }
        else if (staggered) SetObjState(victim, victim.hurtState);
    }

    /// <summary>Every standing enemy that can fall is knocked down (a continue clears the hero's way).</summary>
    public void KnockDownEnemies()
    {
        knockScratch.Clear();
        foreach (var obj in objectMap.Values)
            // one still dormant (a boss asleep at the stage's end) is no standing enemy: knocked down, it would never wake
            if (obj.isEnemy && obj.hp > 0f && !obj.dormant && obj.state != Defines.CORPSE && obj.fallState == Defines.FALL)
                knockScratch.Add(obj);
        for (int i = 0; i < knockScratch.Count; i++) SetObjState(knockScratch[i], Defines.FALL);
        knockScratch.Clear();
    }
}
