// The third hero's decoys: allied dummies that draw every enemy's attention, wander the view, punch or shoot, and
// burst when they die (from level 5 with a blast over the whole view). Writes the decoys, their pieces and blasts,
// and the enemies' targetID.
namespace Korvane;

public partial class Game
{
    const float DECOY_SCALE = 1.2f, DECOY_BIG_SCALE = 1.33f;
    const int DECOY_BIG_LEVEL = 21;
    const float DECOY_HP = 120f;
    const int DECOY_NEVER_FALLS = 999999;
    const float DECOY_GROW_STEP = 0.02f;
    // Attack period and walk speeds: from level 8 it attacks more often, from 17 also walks faster.
    const int DECOY_PERIOD = 60, DECOY_QUICK_LEVEL = 8, DECOY_QUICK_PERIOD = 40, DECOY_FAST_LEVEL = 17, DECOY_FAST_PERIOD = 25;
    const float DECOY_WALK_X = 7f, DECOY_WALK_Y = 5f, DECOY_FAST_WALK_X = 10f, DECOY_FAST_WALK_Y = 8f;
    const int DECOY_NEW_TARGET_TICKS = 180, DECOY_LIFE_TICKS = 3600;
    const float DECOY_REACH_Y = 90f, DECOY_PUNCH_REACH_X = 200f;
    const int DECOY_SHOOT_CHANCE = 70;
    const int DECOY_FRAMES = 8;
    const int DECOY_PUNCH_HIT_AT = 8, DECOY_PUNCH_END_AT = 15, DECOY_SHOOT_AT = 12, DECOY_SHOOT_END_AT = 14;
    const float DECOY_ATTACK_DAMAGE = 0.3f;
    const int DECOY_BLAST_LEVEL = 5, DECOY_DEBRIS = 6;
    const int BLAST_FADE_FROM = 8;
    const float BLAST_GROWTH = 1.2f;

    /// <summary>Makes an object a decoy of the caster's side that every enemy now fights.</summary>
    public void InitDecoy(Obj d, Obj? caster)
    {
        d.isAllie = true;
        d.defaultState = d.state;
        d.dieState = Defines.CHAR3DECOYDIE;
        d.hurtState = Defines.HURT;
        d.fallState = Defines.CHAR3DECOY1;
        if (d.ownerID.Length == 0 && caster != null)
            d.ownerID = caster.ownerID.Length > 0 ? caster.ownerID : caster.objectID;
        int order = mainInFrontOfFront ? SORT_FRONT_BASE : SORT_MAIN_BASE;
        d.imgBar1 ??= RentSprite(layerMain, "uiplayerbar1.png", order);
        d.imgBar2 ??= RentSprite(layerMain, "uiplayerbar2.png", order);
        d.imgShadow ??= RentSprite(layerMain, "shadow0.png", order);
        d.scale = d.level >= DECOY_BIG_LEVEL ? DECOY_BIG_SCALE : DECOY_SCALE;
        var image = d.sprite?.sprite;
        d.height = SpriteH(image) * d.scale - 20f;
        d.hp = d.maxHP = DECOY_HP;
        d.stunPercent = d.defaultStunPercent = 0;
        d.anchorX = 0.5f;
        d.anchorY = 0.05f;
        d.fallPoint = d.maxFallPoint = DECOY_NEVER_FALLS;
        d.shadowScaleX = SpriteW(image) / 200f * d.scale + 0.1f;
        d.shadowScaleY = d.shadowScaleX * 0.6f;
        AddProne(d, 0f, 0f, 30f, 30f, 30f, 30f);
        foreach (var o in objectMap.Values)
            if (o.isEnemy) o.targetID = d.objectID;
    }

    /// <summary>CHAR3DECOY1 to CHAR3DECOY4: grows in, wanders toward a point of the view, attacks nearby enemies.</summary>
    void DoChar3Decoy(Obj obj, int t)
    {
        if (t == 1) PickDecoyWalk(obj);
        if (obj.spriteScaleY < obj.scale) obj.spriteScaleY += DECOY_GROW_STEP;
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        if (cameraX < GetBlockerX() - cameraWidth) obj.x += cameraSpeedX;
        WalkDecoy(obj);
        if (CrossDecoyGap(obj)) return;
        int f = MathF.Abs(obj.y - (obj.targetY + cameraY)) > obj.walkSpeedY
            ? TruncInt(MathF.Floor(obj.y / 15f)) % DECOY_FRAMES
            : TruncInt(MathF.Floor(obj.x / 15f)) % DECOY_FRAMES;
        SetTexture(obj.sprite, SpriteNames.Png("char3decoy", "", Math.Max(0, f)));
        int period = obj.endFrame > 0 ? obj.endFrame : DECOY_PERIOD;
        if (t % period == 0 && TryDecoyAttack(obj)) return;
        int age = frameCount - obj.spawnFrame;
        if (age >= DECOY_LIFE_TICKS) SetObjState(obj, obj.dieState);
        else if (age % DECOY_NEW_TARGET_TICKS == 0) SetObjState(obj, obj.state);
    }

    void PickDecoyWalk(Obj obj)
    {
        if (obj.defaultState == 0) InitDecoy(obj, player);
        obj.targetX = 300f + rnd(cameraWidth - 600, obj);
        obj.targetY = (player?.y ?? obj.y) - 100f + rnd(200f, obj);
        bool fast = obj.level >= DECOY_FAST_LEVEL;
        obj.endFrame = fast ? DECOY_FAST_PERIOD : obj.level >= DECOY_QUICK_LEVEL ? DECOY_QUICK_PERIOD : DECOY_PERIOD;
        obj.walkSpeedX = fast ? DECOY_FAST_WALK_X : DECOY_WALK_X;
        obj.walkSpeedY = fast ? DECOY_FAST_WALK_Y : DECOY_WALK_Y;
        obj.scaleX = obj.x < obj.targetX + cameraX ? 1f : -1f;
    }

    // One step toward the walk point on each axis; a step into a wall is taken back.
    void WalkDecoy(Obj obj)
    {
        float dx = obj.targetX + cameraX - obj.x;
        if (MathF.Abs(dx) > obj.walkSpeedX)
        {
            float x0 = obj.x;
            obj.x += MathF.Sign(dx) * obj.walkSpeedX;
            if (FloorAt(obj) > MAP_WALL) obj.x = x0;
        }
        float dy = obj.targetY - obj.y;
        if (MathF.Abs(dy) > obj.walkSpeedY)
        {
            float y0 = obj.y;
            obj.y += MathF.Sign(dy) * obj.walkSpeedY;
            if (FloorAt(obj) > MAP_WALL) obj.y = y0;
        }
        int floor = FloorAt(obj);
        if (floor >= 0 && floor < MAP_WALL) obj.z = floor;
    }

    // Jumps a gap it can land beyond; pulled out of a wall it finds a depth with floor. True once it jumped.
    bool CrossDecoyGap(Obj obj)
    {
        int near = GetMap(obj.x + obj.scaleX * 20f, obj.y), far = GetMap(obj.x + obj.scaleX * 200f, obj.y);
        if (near < 0 && far >= 0 && far < MAP_WALL)
        {
            SetObjState(obj, Defines.AIJUMP);
            return true;
        }
        if (FloorAt(obj) <= MAP_WALL) return false;
        obj.x = cameraX + 20f;
        bool up = obj.y < 150f;
        for (int i = 0; i < 100; i++)
        {
            int f = FloorAt(obj);
            if (f >= 0 && f < MAP_WALL) break;
            obj.y += up ? 20f : -20f;
            if (obj.y < 0f) obj.y = 400f;
            else if (obj.y > 400f) obj.y = 0f;
            obj.x += 3f;
        }
        return false;
    }

    // The first living enemy near in depth is shot at (from level 8, mostly) or punched when close.
    bool TryDecoyAttack(Obj obj)
    {
        foreach (var e in objectMap.Values)
        {
            if (!e.isEnemy || e.hp <= 0f || MathF.Abs(e.y - obj.y) >= DECOY_REACH_Y) continue;
            int attack;
            if (obj.level >= DECOY_QUICK_LEVEL && rnd(100f, obj) < DECOY_SHOOT_CHANCE) attack = Defines.CHAR3DECOYSHOOT;
            else if (MathF.Abs(e.x - obj.x) < DECOY_PUNCH_REACH_X) attack = Defines.CHAR3DECOYPUNCH;
            else continue;
            obj.scaleX = e.x > obj.x ? 1f : -1f;
            obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
            SetObjState(obj, attack);
            return true;
        }
        return false;
    }

    void DoChar3DecoyPunch(Obj obj, int t)
    {
        if (t >= DECOY_PUNCH_END_AT)
        {
            SetObjState(obj, obj.defaultState);
            return;
        }
        obj.fallDamage = -1;
        obj.damage = obj.baseDamage * DECOY_ATTACK_DAMAGE;
        SetTexture(obj.sprite, SpriteNames.Png("char3decoyattack_", "", t / 3));
        if (t == DECOY_PUNCH_HIT_AT)
            AddHeroBox(obj, TruncInt(obj.spriteScaleX * 80f), 80f, TruncInt(obj.spriteScaleY * 90f), 80f, 80f);
    }

    void DoChar3DecoyShoot(Obj obj, int t)
    {
        if (t >= DECOY_SHOOT_END_AT)
        {
            SetObjState(obj, obj.defaultState);
            return;
        }
        SetTexture(obj.sprite, SpriteNames.Png("char3decoyarrow_", "", t / 2));
        if (t == DECOY_SHOOT_AT) SpawnPlainArrow(obj, 70f, obj.scaleX * 1.35f, obj.baseDamage * DECOY_ATTACK_DAMAGE);
    }

    /// <summary>On entering CHAR3DECOYDIE: head, body and pieces fly off, from level 5 a blast, and the decoy is gone.</summary>
    void BurstDecoy(Obj obj)
    {
        SpawnObj("char3decoyhead.png", obj.x, obj.y, obj.z + 200f, Defines.FXDEBRIS, GetNextID());
        SpawnObj("char3decoybody.png", obj.x, obj.y, obj.z + 50f, Defines.FXDEBRIS, GetNextID());
        for (int i = 0; i < DECOY_DEBRIS; i++)
        {
            var piece = SpawnObj(SpriteNames.Png("fxdebris", "", random.Next(5)), obj.x - 50f + RND(100f), obj.y,
                obj.z + 50f + RND(150f), Defines.FXDEBRIS, GetNextID());
            piece.scale = piece.spriteScaleX = piece.spriteScaleY = 1f + RND(2f);
        }
        if (obj.level >= DECOY_BLAST_LEVEL)
        {
            var blast = SpawnObj("fxcrit2.png", obj.x, obj.y, obj.z + 50f, Defines.FXDECOYNUKE, GetNextID());
            blast.damage = blast.baseDamage = obj.baseDamage;
        }
        RemoveObj(obj);
    }

    /// <summary>FXDECOYNUKE: one strike over the whole view for twice its damage, then the flash grows and fades.</summary>
    void DoFxDecoyNuke(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.fallDamage = 200;
            obj.damage = obj.baseDamage * 2f;
            AddHeroBox(obj, 0f, 80f, cameraWidth, cameraHeight, 300f);
        }
        GrowAndFadeBlast(obj, t);
    }

    /// <summary>A flash that grows by 1.2 a tick and from its eighth tick fades out.</summary>
    void GrowAndFadeBlast(Obj obj, int t)
    {
        obj.spriteScaleX *= BLAST_GROWTH;
        obj.spriteScaleY *= BLAST_GROWTH;
        if (t >= BLAST_FADE_FROM) FadeAndEnd(obj, 15f, 30f);
    }
}
